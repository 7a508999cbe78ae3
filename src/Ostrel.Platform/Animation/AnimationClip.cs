namespace Ostrel.Platform.Animation;

/// <summary>A named clip: its authored length, whether it loops, its events and its pose tracks.</summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<AnimationEvent> events = new();

    /// <summary>The clip's name, by which controllers and events find it.</summary>
    public string Name { get; } = name;

    /// <summary>Length in seconds (at least one millisecond).</summary>
    public float Length { get; } = Math.Max(0.001f, length);

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; } = loop;

    /// <summary>The part motions the renderer poses.</summary>
    public List<PoseTrack> Tracks { get; } = new();

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a copy of <paramref name="e"/> (the caller may reuse its object for the next clip).</summary>
    public void AddEvent(AnimationEvent e)
    {
        var copy = e.Clone();
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > copy.Time) i--;
        events.Insert(i, copy);
    }

    /// <summary>Removes every event.</summary>
    public void ClearEvents() => events.Clear();
}
