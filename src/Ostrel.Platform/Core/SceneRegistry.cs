namespace Ostrel.Platform.Core;

/// <summary>
/// The scenes of a run: builders registered by name, the loaded scenes and the persistent scene of objects
/// that survive single loads. Loads and unloads are applied at the end of a frame.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoad> pending = new();
    private Scene? building;

    internal SceneRegistry(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad") { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(ActiveScene);
        loaded.Add(Persistent);
    }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The loaded scenes, the persistent one included.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    internal Scene CreationScene => building ?? ActiveScene;

    /// <summary>Raised after a scene was built.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(string name, Action<Scene> build) => builders[name] = build;

    /// <summary>Whether a scene of that name can be loaded.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetScene(string name)
    {
        foreach (var s in loaded) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public SceneLoad Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(name, mode, 1);

    /// <summary>Loads a scene over <paramref name="frames"/> frames; it is built at the end of the last one.</summary>
    public SceneLoad LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, int frames = 2)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        var op = new SceneLoad(name, mode, frames);
        pending.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene at the end of this frame, destroying its objects.</summary>
    public SceneLoad Unload(string name)
    {
        var op = new SceneLoad(name, LoadSceneMode.Additive, 1) { IsUnload = true };
        pending.Add(op);
        return op;
    }

    internal void ApplyPending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var op = pending[i];
            if (--op.FramesLeft > 0) continue;
            pending.RemoveAt(i--);
            if (op.IsUnload) UnloadNow(op.SceneName);
            else LoadNow(op.SceneName, op.Mode);
            op.IsDone = true;
        }
    }

    private void LoadNow(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
                if (loaded[i] != Persistent) UnloadNow(loaded[i].Name);
        }
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Insert(loaded.Count - 1, scene);
        if (mode == LoadSceneMode.Single || ActiveScene.IsLoaded == false) ActiveScene = scene;
        var previous = building;
        building = scene;
        try { builders[name](scene); }
        catch (Exception e) { runtime.Log.Error($"scene '{name}' failed to build: {e}"); }
        finally { building = previous; }
        SceneLoaded?.Invoke(scene, mode);
    }

    private void UnloadNow(string name)
    {
        var scene = GetScene(name);
        if (scene == null || scene == Persistent) return;
        for (int i = scene.roots.Count - 1; i >= 0; i--)
            if (i < scene.roots.Count) GameObject.DestroyImmediate(scene.roots[i]);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        runtime.Services.ForgetScene(scene);
        if (ActiveScene == scene)
        {
            Scene? next = null;
            foreach (var s in loaded) if (s != Persistent) { next = s; break; }
            ActiveScene = next ?? AddEmpty();
        }
    }

    private Scene AddEmpty()
    {
        var s = new Scene("Untitled") { IsLoaded = true };
        loaded.Insert(0, s);
        return s;
    }

    internal void DestroyAll()
    {
        foreach (var s in loaded.ToArray())
            for (int i = s.roots.Count - 1; i >= 0; i--)
                if (i < s.roots.Count) GameObject.DestroyImmediate(s.roots[i]);
    }
}
