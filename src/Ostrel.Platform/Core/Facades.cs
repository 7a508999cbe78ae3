namespace Ostrel.Platform.Core;

/// <summary>Clocks of the current run.</summary>
public static class Time
{
    private static Runtime R => Runtime.Current;

    /// <summary>Game seconds of the last frame, or of the physics step inside one.</summary>
    public static float DeltaTime => R.DeltaTime;

    /// <summary>Real seconds of the last frame.</summary>
    public static float UnscaledDeltaTime => R.RealDelta;

    /// <summary>The game speed; 0 stops game time.</summary>
    public static float TimeScale { get => R.TimeScale; set => R.TimeScale = value; }

    /// <summary>Game seconds since start-up.</summary>
    public static float GameTime => R.GameTime;

    /// <summary>Real seconds since start-up.</summary>
    public static float RealTimeSinceStartup => R.RealTimeSinceStartup;

    /// <summary>Frames stepped so far.</summary>
    public static int FrameCount => R.FrameCount;

    /// <summary>The physics step length.</summary>
    public static float FixedDeltaTime => R.FixedDeltaTime;

    /// <summary>The wall clock: local time in ticks of 100 ns.</summary>
    public static long WallTicks => R.Clock.Ticks;

    /// <summary>The local date and time.</summary>
    public static DateTime LocalNow => R.Clock.LocalNow;
}

/// <summary>Scene loading of the current run.</summary>
public static class SceneManager
{
    /// <inheritdoc cref="SceneRegistry.Register(string, Action{Scene})"/>
    public static void Register(string name, Action<Scene> build) => Runtime.Current.Scenes.Register(name, build);

    /// <inheritdoc cref="SceneRegistry.Register(string, Func{Scene, System.Collections.IEnumerator})"/>
    public static void Register(string name, Func<Scene, System.Collections.IEnumerator> build) => Runtime.Current.Scenes.Register(name, build);

    /// <inheritdoc cref="SceneRegistry.Load"/>
    public static SceneLoad LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.Current.Scenes.Load(name, mode);

    /// <inheritdoc cref="SceneRegistry.LoadAsync"/>
    public static SceneLoad LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single, int frames = 2) => Runtime.Current.Scenes.LoadAsync(name, mode, frames);

    /// <inheritdoc cref="SceneRegistry.Unload"/>
    public static SceneLoad UnloadScene(string name) => Runtime.Current.Scenes.Unload(name);

    /// <inheritdoc cref="SceneRegistry.GetScene"/>
    public static Scene? GetScene(string name) => Runtime.Current.Scenes.GetScene(name);

    /// <inheritdoc cref="SceneRegistry.ActiveScene"/>
    public static Scene ActiveScene => Runtime.Current.Scenes.ActiveScene;
}

/// <summary>Object templates of the current run.</summary>
public static class Templates
{
    /// <inheritdoc cref="TemplateRegistry.Register"/>
    public static void Register(string path, Func<Transform?, GameObject> build) => Runtime.Current.Templates.Register(path, build);

    /// <inheritdoc cref="TemplateRegistry.Exists"/>
    public static bool Exists(string path) => Runtime.Current.Templates.Exists(path);

    /// <inheritdoc cref="TemplateRegistry.Instantiate(string, Transform?)"/>
    public static GameObject Instantiate(string path, Transform? parent = null) => Runtime.Current.Templates.Instantiate(path, parent);

    /// <inheritdoc cref="TemplateRegistry.Instantiate(string, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>
    public static GameObject Instantiate(string path, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => Runtime.Current.Templates.Instantiate(path, position, rotation, parent);

    /// <inheritdoc cref="TemplateRegistry.Reserve"/>
    public static void Reserve(string path, int count, Transform holder, List<GameObject>? made = null)
        => Runtime.Current.Templates.Reserve(path, count, holder, made);

    /// <inheritdoc cref="TemplateRegistry.ClearReserve(string, Transform)"/>
    public static void ClearReserve(string path, Transform holder) => Runtime.Current.Templates.ClearReserve(path, holder);

    /// <inheritdoc cref="TemplateRegistry.ReservedCount(string, Transform)"/>
    public static int ReservedCount(string path, Transform holder) => Runtime.Current.Templates.ReservedCount(path, holder);
}

/// <summary>Named layers of the current run.</summary>
public static class Layers
{
    /// <inheritdoc cref="LayerTable.Define"/>
    public static void Define(int index, string name) => Runtime.Current.Layers.Define(index, name);

    /// <inheritdoc cref="LayerTable.NameToLayer"/>
    public static int NameToLayer(string name) => Runtime.Current.Layers.NameToLayer(name);

    /// <inheritdoc cref="LayerTable.LayerToName"/>
    public static string LayerToName(int index) => Runtime.Current.Layers.LayerToName(index);

    /// <inheritdoc cref="LayerTable.GetMask(string)"/>
    public static int GetMask(string layer) => Runtime.Current.Layers.GetMask(layer);

    /// <inheritdoc cref="LayerTable.GetMask(string, string)"/>
    public static int GetMask(string a, string b) => Runtime.Current.Layers.GetMask(a, b);

    /// <inheritdoc cref="LayerTable.GetMask(string, string, string)"/>
    public static int GetMask(string a, string b, string c) => Runtime.Current.Layers.GetMask(a, b, c);

    /// <inheritdoc cref="LayerTable.GetMask(string, string, string, string)"/>
    public static int GetMask(string a, string b, string c, string d) => Runtime.Current.Layers.GetMask(a, b, c, d);

    /// <inheritdoc cref="LayerTable.GetMask(string[])"/>
    public static int GetMask(params string[] names) => Runtime.Current.Layers.GetMask(names);
}
