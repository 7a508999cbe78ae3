using Ostrel.Platform.Core;

namespace Ostrel.Platform.Animation;

/// <summary>
/// The animator of an actor: parameters drive the states of its controller; the current state's clip plays
/// at <see cref="Speed"/> in game time (or real time when <see cref="UpdateUnscaled"/>), its events call
/// handlers by name on the object's components, and its pose tracks move the actor's parts.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, bool> bools = new();
    private AnimatorController? controller;
    private bool parametersChanged = true;
    internal int slot = -1;

    /// <summary>The controller; setting it resets the parameters to its defaults and restarts the entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Override = null;
            ints.Clear(); bools.Clear();
            Array.Clear(floats, 0, floatCount);
            floatCount = 0;
            if (value != null)
            {
                foreach (var (k, v) in value.Ints) ints[k] = v;
                foreach (var (k, v) in value.Floats) SetFloat(k, v);
                foreach (var (k, v) in value.Bools) bools[k] = v;
            }
            Rebind();
        }
    }

    /// <summary>
    /// Looks up the handlers of every event on the clips of the controller's states (through the override), on
    /// the object's components, as the actor is made: its first blow or step in play then reflects over nothing.
    /// </summary>
    public void PrepareEvents()
    {
        if (controller == null) return;
        var states = controller.States;
        for (int i = 0; i < states.Count; i++)
        {
            var clip = ClipOf(states[i].Clip);
            if (clip == null) continue;
            var events = clip.Events;
            for (int e = 0; e < events.Count; e++) PrepareMessage(events[e].FunctionName);
        }
    }

    /// <summary>An override controller built over <see cref="Controller"/> whose clips replace the library's.</summary>
    public AnimatorOverrideController? Override
    {
        get => overrideController;
        // Set as the actor is made (a monster's clip events): its tables are sized for the override's clips now,
        // not at its first pose in the middle of play.
        set { overrideController = value; SizeForController(); }
    }

    private AnimatorOverrideController? overrideController;

    /// <summary>Playback speed; 0 freezes the animator.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the animator plays in real time, going on while game time is stopped.</summary>
    public bool UpdateUnscaled { get; set; }

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value)
    {
        if (ints.TryGetValue(name, out var old) && old == value) return;
        ints[name] = value;
        parametersChanged = true;
    }

    /// <summary>An integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    // The float parameters as names and values, searched in order: an actor has a few and reads one every
    // frame for its state's speed, and one small array is found with fewer reads than a table's three parts.
    private struct FloatParameter
    {
        public string Name;
        public float Value;
    }

    private FloatParameter[] floats = [];
    private int floatCount;

    private int FloatSlot(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var f = floats;
        // Names are nearly always the same string objects (the game's constants): compared by reference first.
        for (int i = 0; i < floatCount; i++) if (ReferenceEquals(f[i].Name, name)) return i;
        for (int i = 0; i < floatCount; i++) if (string.Equals(f[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        int i = FloatSlot(name);
        if (i < 0)
        {
            if (floatCount == floats.Length) Array.Resize(ref floats, Math.Max(4, floatCount * 2));
            i = floatCount++;
            floats[i].Name = name;
        }
        floats[i].Value = value;
    }

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name)
    {
        int i = FloatSlot(name);
        return i >= 0 ? floats[i].Value : 0f;
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter (false when unknown).</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>The clip a state name plays: through the override controller when there is one, else the controller's own clip, else the library's.</summary>
    public AnimationClip? ClipOf(string clipName)
        => Override != null ? Override[clipName] : controller?.FindClip(clipName) ?? Runtime.Services.Get<AnimationLibrary>().FindClip(clipName);

    /// <inheritdoc />
    protected override void OnEnable() => AnimationSystem.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => AnimationSystem.Of(Runtime).Remove(this);
}
