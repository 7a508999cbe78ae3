namespace Ostrel.Platform.Core;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Whether the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <inheritdoc />
    public override string ToString() => Name;
}

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unloads every scene but the persistent one, then loads.</summary>
    Single,

    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive,
}

/// <summary>A scene load in progress; yield it from a routine to wait for it.</summary>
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

    /// <summary>Whether the scene is loaded (or unloaded).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>0 to 1.</summary>
    public float Progress => IsDone ? 1f : 0.9f * (TotalFrames - FramesLeft) / TotalFrames;

    /// <inheritdoc />
    public bool IsReady() => IsDone;
}
