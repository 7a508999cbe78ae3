namespace Ostrel.Platform.Core;

/// <summary>
/// Services of one run: plain services created on first use and kept for the run, and scene services found
/// in the loaded scenes on first use and cached until their scene unloads or they are destroyed.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> plain = new();
    private readonly Dictionary<Type, Component> scene = new();
    // Scene services looked for and not found: asked again only after a scene load or when a component that
    // could be one is added, so a missing service does not walk every object on every call.
    private readonly HashSet<Type> misses = new();

    internal ServiceRegistry(Runtime runtime) => runtime.Scenes.SceneLoaded += (_, _) => misses.Clear();

    /// <summary>The run's service of type <typeparamref name="T"/>, created on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (plain.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        plain[typeof(T)] = created;
        return created;
    }

    /// <summary>The registered service of type <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => plain.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Registers a service (a test's fake, or one built with arguments) before first use.</summary>
    public void Register<T>(T service) where T : class => plain[typeof(T)] = service;

    /// <summary>Removes a registered service.</summary>
    public void Remove<T>() where T : class => plain.Remove(typeof(T));

    /// <summary>
    /// The scene service of type <typeparamref name="T"/>: found in the loaded scenes (inactive ones included),
    /// or null. A miss is remembered until the next scene load or until a component of that type is added.
    /// </summary>
    public T? Scene<T>() where T : Component
    {
        if (scene.TryGetValue(typeof(T), out var c) && !c.IsDestroyed) return (T)c;
        if (misses.Contains(typeof(T))) return null;
        var found = GameObject.FindObjectOfType<T>(includeInactive: true);
        if (found != null) scene[typeof(T)] = found;
        else { scene.Remove(typeof(T)); misses.Add(typeof(T)); }
        return found;
    }

    /// <summary>Caches a scene service explicitly (the object registers itself when created).</summary>
    public void SetScene<T>(T component) where T : Component
    {
        scene[typeof(T)] = component;
        misses.Remove(typeof(T));
    }

    /// <summary>A component was added: a miss of its type or of a base type may now find it.</summary>
    internal void Added(Component c)
    {
        if (misses.Count == 0) return;
        for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType) misses.Remove(t);
    }

    internal void Forget(Component c)
    {
        if (scene.TryGetValue(c.GetType(), out var cached) && cached == c) scene.Remove(c.GetType());
    }

    internal void ForgetScene(Scene unloaded)
    {
        List<Type>? gone = null;
        foreach (var (type, c) in scene)
            if (c.IsDestroyed || c.GameObject.Scene == unloaded) (gone ??= new()).Add(type);
        if (gone != null) foreach (var t in gone) scene.Remove(t);
    }
}
