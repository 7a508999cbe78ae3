namespace Ostrel.Platform.Core;

/// <summary>
/// A scene load in progress; yield it from a routine to wait for it. A loading screen shows
/// <see cref="Progress"/>; <see cref="SceneRegistry.CurrentLoad"/> is the load under way.
/// </summary>
public sealed class SceneLoad : IYieldCondition
{
    internal SceneLoad(string name, LoadSceneMode mode, int frames) { SceneName = name; Mode = mode; FramesLeft = Math.Max(1, frames); TotalFrames = FramesLeft; }

    /// <summary>The scene being loaded (or unloaded).</summary>
    public string SceneName { get; }

    /// <summary>Single or additive.</summary>
    public LoadSceneMode Mode { get; }

    internal int FramesLeft;
    internal readonly int TotalFrames;
    internal bool IsUnload;

    // A routine build: the routine running it on the loader, whether its builder returned, and for a single
    // load the scenes that were loaded when it began (unloaded once it has finished).
    internal Routine? BuildRoutine;
    internal bool BuildFinished;
    internal List<Scene>? Replaces;
    internal bool IsRoutine;

    /// <summary>The scene made by this load, once its build has begun; null before and for an unload.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>
    /// Whether the load (or unload) is over. A build cut short because its scene was unloaded on the way
    /// (another single load finished first) is over too, with <see cref="Scene"/> no longer loaded.
    /// </summary>
    public bool IsDone { get; internal set; }

    /// <summary>
    /// 0 to 1: the frames waited and then, for a routine builder, the share it reported; below 1 until the
    /// scene is built and, for a single load, the old scenes are gone.
    /// </summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            // Waiting frames weigh 0.9 of a one-frame build, 0.1 of a routine build (the build is the long part).
            float waited = (float)(TotalFrames - FramesLeft) / TotalFrames;
            if (!IsRoutine) return 0.9f * waited;
            if (Scene is { IsBuilding: true } s) return Math.Min(0.1f + 0.89f * s.BuildProgress, 0.99f);
            return 0.1f * waited;
        }
    }

    /// <inheritdoc />
    public bool IsReady() => IsDone;
}
