using System.Collections;

namespace Ostrel.Platform.Core;

/// <summary>
/// The scenes of a run: builders registered by name, the loaded scenes and the persistent scene of objects
/// that survive single loads. Loads and unloads are applied at the end of a frame.
/// </summary>
/// <remarks>
/// A builder is either a method that makes the whole scene in one call, or a routine that makes it over
/// several frames (<see cref="Register(string, Func{Scene, IEnumerator})"/>), run by the <see cref="SceneLoader"/>
/// in the persistent scene. While a routine build runs, the scenes it replaces stay loaded and playing (the
/// loading screen among them); the new scene is loaded but <see cref="Scene.IsBuilding"/>, and its
/// components start only when the builder has returned. A single load then unloads the scenes that were
/// loaded when its build began and makes the new scene the active one.
/// </remarks>
public sealed partial class SceneRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly Dictionary<string, Func<Scene, IEnumerator>> routineBuilders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<SceneLoad> pending = new();
    private readonly List<SceneLoad> builds = new();
    private Scene? building;
    private SceneLoader? loader;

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

    /// <summary>The scene new root objects go to when no build is running.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The loaded scenes, the persistent one included (a scene under construction too).</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene new root objects go to now: the one whose builder is running, else the active one.</summary>
    public Scene CreationScene => building ?? ActiveScene;

    /// <summary>
    /// The first load asked for and not yet done (waiting for its frames or building), for a loading screen
    /// to show; null when none is under way.
    /// </summary>
    public SceneLoad? CurrentLoad
    {
        get
        {
            if (builds.Count > 0) return builds[0];
            foreach (var op in pending) if (!op.IsUnload) return op;
            return null;
        }
    }

    /// <summary>Raised after a scene was built (for a routine builder, once it has finished).</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Registers a builder that makes the whole scene in one call.</summary>
    public void Register(string name, Action<Scene> build)
    {
        routineBuilders.Remove(name);
        builders[name] = build;
    }

    /// <summary>
    /// Registers a routine builder: it makes the scene over several frames, yielding what a routine yields,
    /// and may report its progress with <see cref="Scene.ReportBuildProgress"/>.
    /// </summary>
    public void Register(string name, Func<Scene, IEnumerator> build)
    {
        builders.Remove(name);
        routineBuilders[name] = build;
    }

    /// <summary>Whether a scene of that name can be loaded.</summary>
    public bool IsRegistered(string name) => builders.ContainsKey(name) || routineBuilders.ContainsKey(name);

    /// <summary>A loaded scene by name, or null.</summary>
    public Scene? GetScene(string name)
    {
        foreach (var s in loaded) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Loads a scene at the end of this frame (a routine builder begins there and runs on).</summary>
    public SceneLoad Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(name, mode, 1);

    /// <summary>
    /// Loads a scene after <paramref name="frames"/> frames: a one-frame builder is called at the end of the
    /// last one, a routine builder begins there.
    /// </summary>
    public SceneLoad LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, int frames = 2)
    {
        if (!IsRegistered(name)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        var op = new SceneLoad(name, mode, frames) { IsRoutine = routineBuilders.ContainsKey(name) };
        pending.Add(op);
        return op;
    }

    /// <summary>Unloads a loaded scene at the end of this frame, destroying its objects (and stopping its build).</summary>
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
            if (op.IsUnload) { UnloadNow(op.SceneName); op.IsDone = true; }
            else if (op.IsRoutine) BeginBuild(op);
            else { LoadNow(op.SceneName, op.Mode); op.IsDone = true; }
        }
        FinishBuilds();
    }

    private void LoadNow(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
                if (i < loaded.Count && loaded[i] != Persistent) UnloadNow(loaded[i]);
        }
        var scene = new Scene(name) { IsLoaded = true };
        loaded.Insert(loaded.Count - 1, scene);
        if (mode == LoadSceneMode.Single || ActiveScene.IsLoaded == false) ActiveScene = scene;
        var previous = EnterBuild(scene);
        try { builders[name](scene); }
        catch (Exception e) { LogBuildFailure(name, e); }
        finally { LeaveBuild(previous); }
        SceneLoaded?.Invoke(scene, mode);
    }

    internal Scene? EnterBuild(Scene scene)
    {
        var previous = building;
        building = scene;
        return previous;
    }

    internal void LeaveBuild(Scene? previous) => building = previous;

    internal void LogBuildFailure(string name, Exception e) => runtime.Log.Error($"scene '{name}' failed to build: {e}");

    private void UnloadNow(string name)
    {
        var scene = GetScene(name);
        if (scene != null) UnloadNow(scene);
    }

    private void UnloadNow(Scene scene)
    {
        if (scene == Persistent || !scene.IsLoaded) return;
        if (scene.IsBuilding) AbandonBuild(scene);
        for (int i = scene.roots.Count - 1; i >= 0; i--)
            if (i < scene.roots.Count) GameObject.DestroyImmediate(scene.roots[i]);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        scene.ReleaseBindings();
        runtime.Services.ForgetScene(scene);
        if (ActiveScene == scene)
        {
            Scene? next = null;
            foreach (var s in loaded) if (s != Persistent && !s.IsBuilding) { next = s; break; }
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
