namespace Ostrel.Platform.Core;

/// <summary>
/// A run-wide service's reference to something that lives in a scene (a manager the scene's builder made):
/// bound together with its scene, and dropped when that scene unloads, so the service falls back to
/// <see cref="Fallback"/> instead of calling into a destroyed scene or keeping it alive.
/// </summary>
/// <typeparam name="T">What is referred to, often an interface the scene's manager implements.</typeparam>
public sealed class SceneBound<T> : ISceneBinding where T : class
{
    private T? value;

    /// <summary>Creates an unbound reference answering <paramref name="fallback"/>.</summary>
    public SceneBound(T fallback) => Fallback = fallback ?? throw new ArgumentNullException(nameof(fallback));

    /// <summary>What <see cref="Value"/> answers while nothing is bound.</summary>
    public T Fallback { get; }

    /// <summary>The bound value, or <see cref="Fallback"/>.</summary>
    public T Value => value ?? Fallback;

    /// <summary>Whether a value is bound (its scene has not unloaded since).</summary>
    public bool IsBound => value != null;

    /// <summary>The scene the value is bound to, or null.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Binds <paramref name="bound"/> until <paramref name="scene"/> unloads, replacing an earlier binding.</summary>
    public void Bind(T bound, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(bound);
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded) throw new InvalidOperationException($"scene '{scene.Name}' is not loaded");
        Clear();
        value = bound;
        Scene = scene;
        scene.bindings.Add(this);
    }

    /// <summary>
    /// Binds <paramref name="bound"/> to its own scene: a component's object's scene, else the scene objects
    /// are being made in (the scene under construction during a build, else the active one).
    /// </summary>
    public void Bind(T bound)
    {
        ArgumentNullException.ThrowIfNull(bound);
        Bind(bound, bound is Component c ? c.GameObject.Scene : Runtime.Current.Scenes.CreationScene);
    }

    /// <summary>Unbinds: <see cref="Value"/> answers the fallback again.</summary>
    public void Clear()
    {
        Scene?.bindings.Remove(this);
        value = null;
        Scene = null;
    }

    void ISceneBinding.Release(Scene scene)
    {
        if (Scene != scene) return;
        value = null;
        Scene = null;
    }
}
