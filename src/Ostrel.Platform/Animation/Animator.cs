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
    private readonly Dictionary<string, float> floats = new();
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
            ints.Clear(); floats.Clear(); bools.Clear();
            if (value != null)
            {
                foreach (var (k, v) in value.Ints) ints[k] = v;
                foreach (var (k, v) in value.Floats) floats[k] = v;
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

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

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
