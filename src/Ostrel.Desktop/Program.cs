using Ostrel.Desktop;
using Ostrel.Game;
using Ostrel.Platform.Core;
using Ostrel.Platform.Raylib;
using Ostrel.Platform.Settings;

// The composition root: the runtime with the desktop window, input, renderer and sound, the settings, and
// the game's first scene.
var options = CommandLine.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.CheckScreenshot != null) return ScreenshotCheck.Run(options.CheckScreenshot);
using var log = new DesktopLog(options.LogPath);
AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write(Ostrel.Platform.Diagnostics.LogLevel.Error, "crash: " + e.ExceptionObject);
try
{
    // Settings and data are checked before the window opens: a fault is a message and an exit code, never a black window.
    var runtime = StartUpGate.Open(log, out int refused);
    if (runtime == null) return refused;
    GameEntry.Register(runtime);
    BenchScene.Register(runtime);
    FloorBenchScene.Register(runtime);
    var texts = new List<string>(GameEntry.ShownTexts);
    texts.AddRange(BenchScene.Texts);
    // A wrong scene name is refused before the window and the sound device open.
    string first = options.Bench ? FloorBenchScene.Name
        : options.Scene ?? (options.PlayMode != null ? Ostrel.Game.Player.CharacterSelect.SceneName : GameEntry.FirstScene);
    var driver = options.PlayMode is int mode ? new PlayDriver(mode, options.Window, options.Language, options.Floor) : null;
    var crowd = options.Crowd > 0 ? new CrowdRun(runtime, options.Crowd) : null;
    if (!runtime.Scenes.IsRegistered(first))
    {
        Console.Error.WriteLine($"unknown scene '{first}'");
        return 2;
    }
    if (!DesktopHost.HasDisplay())
    {
        Console.Error.WriteLine("no display: run under xvfb-run or set DISPLAY");
        return 3;
    }
    if (options.EndNote != null) Console.WriteLine(options.EndNote);
    using var host = new DesktopHost(runtime, new DesktopOptions
    {
        TargetFps = options.Bench || options.Frames > 0 ? 0 : 60,
        FixedFrameTime = options.FixedDt,
        ThreadedDriver = !options.NoDriverThread,
        ExtraTexts = texts,
    });
    string? shotWritten = null;
    bool shotFailed = false;
    host.Renderer.ScreenshotTaken += p =>
    {
        shotWritten = p;
        shotFailed = p == null;
        // The smoke test reads this line to check the picture shows the scene it expects.
        if (p != null) Console.WriteLine($"screenshot: {p} scene={runtime.Scenes.ActiveScene.Name}");
    };
    runtime.Scenes.Load(first);
    if (options.Bench)
    {
        int code = FloorBench.Run(host, runtime, options.Frames, options.Screenshot);
        runtime.Dispose();
        return code;
    }
    int frames = host.Run(options.Frames, f =>
    {
        driver?.Step(runtime);
        crowd?.Step(host, f);
        if (options.Screenshot != null && f == options.Frames - 1) host.Renderer.RequestScreenshot(options.Screenshot);
    });
    if (options.Screenshot != null && shotWritten == null && !shotFailed)
    {
        // Quit before the last planned frame (window closed): draw one more for the picture.
        host.Renderer.RequestScreenshot(options.Screenshot);
        runtime.Step(options.FixedDt > 0f ? options.FixedDt : 1f / 60f);
    }
    // However the run ended (the window closed, the game quit, the planned frames), play is saved first.
    bool kept = runtime.End();
    if (!kept) log.Write(Ostrel.Platform.Diagnostics.LogLevel.Error, "the game could not save on closing: play since the last save is lost");
    FrameReport.Print(host, frames, options.Bench);
    crowd?.Report(host);
    runtime.Dispose();
    if (!kept) return 1;
    if (options.Screenshot != null && shotWritten == null)
    {
        log.Write(Ostrel.Platform.Diagnostics.LogLevel.Error, $"screenshot {options.Screenshot} was not written");
        return 1;
    }
    return 0;
}
catch (Exception e)
{
    log.Write(Ostrel.Platform.Diagnostics.LogLevel.Error, "crash: " + e);
    return 1;
}
