namespace Ostrel.Platform.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed class DesktopOptions
{
    /// <summary>The window's width in pixels at start.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>The window's height in pixels at start.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Ostrel";

    /// <summary>Frames per second to hold; 0 runs as fast as possible.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The folder of the text files whose characters the fonts load.</summary>
    public string TextFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data", "text");

    /// <summary>Texts shown that are not in the text files (their characters are loaded too).</summary>
    public IReadOnlyList<string> ExtraTexts { get; init; } = [];

    /// <summary>
    /// Seconds every frame steps the game by, whatever the clock says (0: the measured frame time). Runs
    /// with a fixed step reach the same picture after the same number of frames on any machine.
    /// </summary>
    public float FixedFrameTime { get; init; }

    /// <summary>
    /// Whether to ask the graphics driver to take the drawing calls on a thread of its own (Mesa's threaded
    /// dispatch); a value of mesa_glthread set in the environment wins either way.
    /// </summary>
    public bool ThreadedDriver { get; init; } = true;

    /// <summary>
    /// Whether a frame that ran late is shown when the next one starts drawing, so that the next frame's logic
    /// runs while the driver finishes it; otherwise every frame is shown at its end.
    /// </summary>
    public bool LatePresent { get; init; } = true;

    /// <summary>Whether to open the sound device.</summary>
    public bool Audio { get; init; } = true;
}
