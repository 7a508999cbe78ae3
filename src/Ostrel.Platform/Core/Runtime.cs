using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Input;
using Ostrel.Platform.Net;
using Ostrel.Platform.Random;
using Ostrel.Platform.Settings;
using Ostrel.Platform.Storage;
using Ostrel.Platform.Text;

namespace Ostrel.Platform.Core;

/// <summary>
/// The ambient run: time, scenes, services and the shared random source of one host. Every static
/// <c>Instance</c> of the game resolves through <see cref="Current"/>, so each host (and each test) has its own.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> current = new();

    static Runtime() => LogSinks.Resolver = static () => current.Value?.Log;

    internal readonly ComponentRegistry Components;

    /// <summary>Changes whenever a component that listens for visibility is added to or removed from an object.</summary>
    internal int visibilityListenersVersion;

    /// <summary>Changes whenever an object's layer changes.</summary>
    internal int layersVersion;

    internal readonly RoutineScheduler Routines;
    internal readonly InvokeScheduler Invokes;

    /// <summary>Creates a runtime with a clock and an input source, and makes it current.</summary>
    public Runtime(IClock? clock = null, IInputSource? input = null, ILogSink? log = null, AppSettings? settings = null)
    {
        Clock = clock ?? new SystemClock();
        InputSource = input;
        Log = log ?? LogSinks.Fallback;
        Settings = settings ?? AppSettings.Empty;
        Components = new ComponentRegistry(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(this);
        Services = new ServiceRegistry(this);
        MakeCurrent();
    }

    /// <summary>The runtime of the calling host; throws when no host was created.</summary>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("no runtime: create a host first");

    /// <summary>The runtime of the calling host, or null.</summary>
    public static Runtime? CurrentOrNull => current.Value;

    /// <summary>
    /// The run-wide gameplay generator (drops, item rolls, AI choices); reseed it for repeatable runs. Visuals
    /// never draw from it, so a new particle or shake cannot shift a seeded drop sequence.
    /// </summary>
    public Rng Random { get; } = new(Environment.TickCount);

    /// <summary>The run-wide cosmetic generator (particles, text jitter, shakes): draw anything only seen from it.</summary>
    public Rng CosmeticRandom { get; } = new(Environment.TickCount ^ 0x5F3759DF);

    /// <summary>Reseeds both generators from one seed (the cosmetic one from a value derived from it).</summary>
    public void ReseedRandom(int seed)
    {
        Random.Reseed(seed);
        CosmeticRandom.Reseed(Rng.CosmeticSeedOf(seed));
    }

    /// <summary>Scenes by name and the objects that survive loads.</summary>
    public SceneRegistry Scenes { get; }

    /// <summary>Object templates by resource path.</summary>
    public TemplateRegistry Templates { get; }

    /// <summary>The run's services and the cached scene services.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Named layers 0 to 31.</summary>
    public LayerTable Layers { get; } = new();

    /// <summary>The diagnostic log; never shown to players.</summary>
    public ILogSink Log { get; set; }

    /// <summary>The build settings of this run (settings.json and OSTREL_ overrides).</summary>
    public AppSettings Settings { get; set; }

    /// <summary>Whole-file text storage in <see cref="DataFolder"/>.</summary>
    public FileStore Files => files ??= new FileStore(DataFolder);

    private FileStore? files;

    /// <summary>The localised-text table, loaded from the game's data folder on first use.</summary>
    public TextTable Texts
    {
        get => texts ??= new TextTable(TextTable.DefaultDataFolder);
        set => texts = value;
    }

    private TextTable? texts;

    /// <summary>The HTTP client for the game's web server (address and time-out from the settings).</summary>
    public HttpService Web
    {
        get => web ??= new HttpService(Settings);
        set => web = value;
    }

    private HttpService? web;

    /// <summary>Opens web addresses in the desktop's browser.</summary>
    public AddressOpener Addresses { get; set; } = new();

    /// <summary>The wall clock (ticks of 100 ns and local date and time).</summary>
    public IClock Clock { get; set; }

    /// <summary>The source polled for input at the start of each frame.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The physics world stepped inside each physics step; set by the world layer.</summary>
    public IPhysicsSimulation? Physics { get; set; }

    /// <summary>The backend drawing the frame, or null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Systems called once per frame after the late updates (animation, navigation, interface layout).</summary>
    public List<IFrameSystem> FrameSystems { get; } = new();

    /// <summary>The persistent data folder of this run.</summary>
    public string DataFolder { get => dataFolder ??= Ostrel.Platform.Storage.DataFolder.Resolve(Settings); set { dataFolder = value; files = null; } }

    private string? dataFolder;

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? QuitRequested;

    /// <summary>Whether the game has asked to quit.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Asks the host to quit after this frame.</summary>
    public void Quit()
    {
        IsQuitting = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Makes this runtime the ambient one of the calling flow.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <inheritdoc />
    public void Dispose()
    {
        Scenes.DestroyAll();
        web?.Dispose();
        if (current.Value == this) current.Value = null;
    }
}
