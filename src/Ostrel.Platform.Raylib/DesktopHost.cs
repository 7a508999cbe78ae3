using System.Diagnostics;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Runs a runtime in a desktop window: opens the resizable window, the fonts, the renderer, the input and
/// the sound device, hooks them into the runtime, and steps it frame after frame with the real frame time.
/// Check <see cref="HasDisplay"/> first: without a display, opening the window ends the process.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Runtime runtime;
    private readonly FontSet fonts;
    private readonly RaylibAudio? audio;
    private readonly ImmediateBatch immediate;
    private readonly List<double> frameMs = new(4096);
    private readonly float fixedFrameTime;
    private readonly int targetFps;

    /// <summary>The first frames load scenes and upload meshes; figures leave them out.</summary>
    public const int WarmUpFrames = 10;

    /// <summary>Whether a display to open a window on exists (DISPLAY or WAYLAND_DISPLAY set).</summary>
    public static bool HasDisplay()
        => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and hooks the backend into <paramref name="runtime"/>.</summary>
    /// <exception cref="InvalidOperationException">No display, or the window or its shaders failed.</exception>
    public DesktopHost(Runtime runtime, DesktopOptions options)
    {
        if (!HasDisplay()) throw new InvalidOperationException("no display: run under xvfb-run or set DISPLAY");
        this.runtime = runtime;
        fixedFrameTime = options.FixedFrameTime;
        NativeLogs.Install();
        DriverThread.Request(options.ThreadedDriver);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window did not open");
        RL.SetWindowMinSize(640, 360);
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        immediate = new ImmediateBatch();
        FramePresenter.Late = options.LatePresent;
        // Frames are paced here by sleeping: raylib's own frame limit waits in a busy loop that holds a
        // core for the whole gap between frames.
        RL.SetTargetFPS(0);
        targetFps = Math.Max(0, options.TargetFps);
        var clock = Stopwatch.StartNew();
        fonts = FontSet.Load(options.TextFolder, options.ExtraTexts);
        Log.Info($"fonts loaded in {clock.ElapsedMilliseconds} ms");
        Renderer = new SceneRenderer(fonts);
        if (!Renderer.IsValid) throw new InvalidOperationException("the shaders did not compile");
        runtime.Renderer = Renderer;
        runtime.InputSource = new RaylibInput(runtime);
        runtime.Input.ScreenSize = new System.Numerics.Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        UISystem.For(runtime).TextMeasure = fonts;
        if (options.Audio)
        {
            audio = new RaylibAudio();
            AudioSystem.Of(runtime).Output = audio;
        }
    }

    /// <summary>The renderer (screenshots, frame figures).</summary>
    public SceneRenderer Renderer { get; }

    /// <summary>The length in milliseconds of every frame run so far (logic and drawing).</summary>
    public IReadOnlyList<double> FrameTimes => frameMs;

    /// <summary>
    /// Steps the runtime until the window is closed, the game quits, or <paramref name="maxFrames"/> frames
    /// ran (0 for no limit). <paramref name="beforeFrame"/> is called with each frame's number first.
    /// Returns the number of frames run.
    /// </summary>
    public int Run(int maxFrames = 0, Action<int>? beforeFrame = null)
    {
        var sw = Stopwatch.StartNew();
        double last = sw.Elapsed.TotalSeconds;
        int frame = 0;
        double period = targetFps > 0 ? 1.0 / targetFps : 0, due = 0;
        while (!RL.WindowShouldClose() && !runtime.IsQuitting && (maxFrames <= 0 || frame < maxFrames))
        {
            beforeFrame?.Invoke(frame);
            double now = sw.Elapsed.TotalSeconds;
            float dt = (float)Math.Clamp(now - last, 0.0, 0.25);
            last = now;
            double start = sw.Elapsed.TotalMilliseconds;
            runtime.Step(fixedFrameTime > 0f ? fixedFrameTime : frame == 0 ? 1f / 60f : dt);
            frameMs.Add(sw.Elapsed.TotalMilliseconds - start);
            frame++;
            if (frame == WarmUpFrames) Renderer.ResetRenderTime();
            if (period > 0) due = Pace(sw, due, period);
        }
        FramePresenter.PresentPending();
        return frame;
    }

    /// <summary>
    /// Sleeps until the frame's due time and returns the next one. Due times step by the period, so
    /// sleeps cut to whole milliseconds still average the target rate; a frame that ran late starts the
    /// count again instead of rushing the frames after it. A frame that sleeps is shown when it wakes, at its
    /// due time (the driver finished it during the sleep); one with no time to sleep is left to be shown once
    /// the next frame's lists are built, so the driver finishes it while the next frame's logic runs.
    /// </summary>
    private static double Pace(Stopwatch sw, double due, double period)
    {
        double now = sw.Elapsed.TotalSeconds;
        due = due == 0 || now - due > period ? now + period : due + period;
        int ms = (int)((due - now) * 1000);
        if (ms <= 0) return due;
        Thread.Sleep(ms);
        FramePresenter.PresentPending();
        return due;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (runtime.Renderer == Renderer) runtime.Renderer = null;
        FramePresenter.PresentPending();
        audio?.Dispose();
        Renderer.Dispose();
        fonts.Dispose();
        immediate.Dispose();
        RL.CloseWindow();
    }
}
