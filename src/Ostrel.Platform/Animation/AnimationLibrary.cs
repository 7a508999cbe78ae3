namespace Ostrel.Platform.Animation;

/// <summary>The run's animation assets: clips and controllers by name. Events added to a clip stay for the run.</summary>
public sealed class AnimationLibrary
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly Dictionary<string, AnimatorController> controllers = new();

    /// <summary>Adds (or replaces) a clip.</summary>
    public AnimationClip Add(AnimationClip clip) { clips[clip.Name] = clip; return clip; }

    /// <summary>Adds (or replaces) a controller.</summary>
    public AnimatorController Add(AnimatorController controller) { controllers[controller.Name] = controller; return controller; }

    /// <summary>A clip by name, or null.</summary>
    public AnimationClip? FindClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>A controller by name, or null.</summary>
    public AnimatorController? FindController(string name) => controllers.TryGetValue(name, out var c) ? c : null;

    /// <summary>Every clip.</summary>
    public IEnumerable<AnimationClip> Clips => clips.Values;
}
