namespace Ostrel.Platform.Animation;

/// <summary>A controller's clips replaced by name; clips not overridden come from the base controller's own clips, then the library.</summary>
public sealed class AnimatorOverrideController(AnimatorController baseController, AnimationLibrary library)
{
    private readonly Dictionary<string, AnimationClip> overrides = new();

    /// <summary>The controller this one is built over.</summary>
    public AnimatorController BaseController { get; } = baseController;

    /// <summary>The clip played under a name: the override, else the base controller's own, else the library's clip, else null.</summary>
    public AnimationClip? this[string clipName]
    {
        get => overrides.TryGetValue(clipName, out var c) ? c : BaseController.FindClip(clipName) ?? library.FindClip(clipName);
        set { if (value == null) overrides.Remove(clipName); else overrides[clipName] = value; }
    }
}
