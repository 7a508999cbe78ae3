namespace Ostrel.Platform.Animation;

/// <summary>
/// An animator controller as data: parameters with defaults and states. A state is entered when its
/// condition holds (an integer parameter equal to a value; the first matching state wins), and optionally
/// left for an exit state when its clip has played once. The entry state is the first state. A controller may
/// carry clips of its own, found by name before the library's, so that kinds of actor whose clips share a
/// name ("attack1") each play their own.
/// </summary>
public sealed class AnimatorController(string name)
{
    /// <summary>The controller's name.</summary>
    public string Name { get; } = name;

    /// <summary>The states, the entry state first.</summary>
    public List<AnimatorStateDef> States { get; } = new();

    /// <summary>Default integer parameters.</summary>
    public Dictionary<string, int> Ints { get; } = new();

    /// <summary>Default float parameters.</summary>
    public Dictionary<string, float> Floats { get; } = new();

    /// <summary>Default bool parameters.</summary>
    public Dictionary<string, bool> Bools { get; } = new();

    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    /// <summary>The controller's own clips by name.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    /// <summary>Adds (or replaces) a clip of the controller's own.</summary>
    public AnimationClip AddClip(AnimationClip clip) { clips[clip.Name] = clip; return clip; }

    /// <summary>The controller's own clip of that name, or null.</summary>
    public AnimationClip? FindClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>Seconds of cross-fade between states (the layer is in a transition meanwhile).</summary>
    public float TransitionSeconds = 0.05f;

    /// <summary>Adds a state chosen when int parameter <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public AnimatorStateDef AddState(string stateName, string clip, int value, string tag = "", string parameter = "state")
    {
        var s = new AnimatorStateDef { Name = stateName, Clip = clip, Tag = tag, Parameter = parameter, Value = value };
        States.Add(s);
        if (!Ints.ContainsKey(parameter)) Ints[parameter] = 0;
        return s;
    }

    internal AnimatorStateDef? Resolve(Dictionary<string, int> ints)
    {
        foreach (var s in States)
            if (s.Parameter != null && (ints.TryGetValue(s.Parameter, out var v) ? v : 0) == s.Value) return s;
        return null;
    }

    internal AnimatorStateDef? Find(string stateName)
    {
        foreach (var s in States) if (s.Name == stateName) return s;
        return null;
    }
}

/// <summary>One state of a controller.</summary>
public sealed class AnimatorStateDef
{
    /// <summary>The state's name.</summary>
    public string Name = "";

    /// <summary>The clip played, by name (an override controller may replace it).</summary>
    public string Clip = "";

    /// <summary>The tag the game tests ("Attack", "Hit", "CW" ...).</summary>
    public string Tag = "";

    /// <summary>The integer parameter of the condition, or null for a state entered only by exit.</summary>
    public string? Parameter = "state";

    /// <summary>The parameter value that selects this state.</summary>
    public int Value;

    /// <summary>Playback speed of the state.</summary>
    public float Speed = 1f;

    /// <summary>A float parameter multiplying the speed ("ComboSpeed", "MoveSpeed"), or null.</summary>
    public string? SpeedParameter;

    /// <summary>The state entered when the clip has played once, or null to hold.</summary>
    public string? ExitTo;
}
