namespace Ostrel.Platform.Core;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();
    internal readonly List<ISceneBinding> bindings = new();
    private float buildProgress;

    internal Scene(string name) => Name = name;

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Whether the scene is loaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// Whether a routine builder is still making the scene: its components get <c>Awake</c> and <c>OnEnable</c>
    /// as they are made, <c>Start</c> and the per-frame calls only once the build has finished.
    /// </summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>The share of the build done, 0 to 1, as the builder last reported it (1 once built).</summary>
    public float BuildProgress => IsBuilding ? buildProgress : 1f;

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Called by a routine builder to say how far it got (0 to 1), for the loading screen.</summary>
    public void ReportBuildProgress(float fraction) => buildProgress = Math.Clamp(fraction, 0f, 1f);

    /// <summary>Drops every run-wide reference bound to this scene; called as it unloads.</summary>
    internal void ReleaseBindings()
    {
        // Released back to front: a release may unbind and so remove its own entry.
        for (int i = bindings.Count - 1; i >= 0; i--)
            if (i < bindings.Count) bindings[i].Release(this);
        bindings.Clear();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
