using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Input;
using Ostrel.Platform.Settings;

namespace Ostrel.Platform.Hosting;

/// <summary>
/// A host without a window for tests and benchmarks: a fresh runtime, a fixed frame step, a settable wall
/// clock, scripted input and a temporary data folder deleted on dispose.
/// </summary>
/// <remarks>
/// Like the desktop smoke run, the host treats an Error line in its log as a failure: the frame after which
/// one appears throws <see cref="UnexpectedErrorLogException"/>, and so does <see cref="Dispose"/> for one
/// written outside the frames. A test of a failure path opts out with <see cref="ExpectErrors"/> or, better,
/// <see cref="ExpectError"/> naming the line it provokes, and asserts that line in <see cref="Log"/>.
/// </remarks>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>Creates the host and makes its runtime current.</summary>
    public HeadlessHost(float frameStep = 1f / 60f, int seed = 12345, AppSettings? settings = null)
    {
        FrameStep = frameStep;
        Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Input = new ScriptedInput();
        Log = new MemoryLogSink();
        Runtime = new Runtime(Clock, Input, Log, settings ?? AppSettings.Empty);
        Runtime.ReseedRandom(seed);
        DataFolder = Path.Combine(Path.GetTempPath(), "ostrel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Runtime.DataFolder = DataFolder;
    }

    /// <summary>The runtime of this host.</summary>
    public Runtime Runtime { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameStep { get; set; }

    /// <summary>The wall clock, moving on with the frames.</summary>
    public ManualClock Clock { get; }

    /// <summary>Keys and pointer set by the test.</summary>
    public ScriptedInput Input { get; }

    /// <summary>Every log line of the run.</summary>
    public MemoryLogSink Log { get; }

    /// <summary>A temporary persistent data folder.</summary>
    public string DataFolder { get; }

    /// <summary>Sets the wall clock's local date and time.</summary>
    public void SetWallClock(DateTime local) => Clock.Set(local);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(FrameStep);
            CheckErrors();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameStep - 1e-4f));

    /// <summary>Runs frames until the condition holds (checked before each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Step(FrameStep);
            CheckErrors();
        }
        return condition();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        CheckErrors();
    }

    private bool disposed;
}
