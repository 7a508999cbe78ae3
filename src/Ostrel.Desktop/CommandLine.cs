using System.Globalization;

namespace Ostrel.Desktop;

/// <summary>The desktop program's options.</summary>
internal sealed class CommandLine
{
    /// <summary>The text --help prints: the options and the scenes, from <see cref="HelpText"/>.</summary>
    public static readonly string Usage = HelpText.Build();

    /// <summary>The longest fixed frame time accepted: the desktop host clamps real frames to the same.</summary>
    public const float MaxFixedDt = 0.25f;

    /// <summary>Print the usage and exit.</summary>
    public bool Help;

    /// <summary>Quit after this many frames (0: run until the window closes).</summary>
    public int Frames;

    /// <summary>Step each frame by this many seconds instead of the measured frame time (0: the clock).</summary>
    public float FixedDt;

    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot;

    /// <summary>Write the log here.</summary>
    public string? LogPath;

    /// <summary>Run the drawing benchmark and print frame times, draw calls and the result line.</summary>
    public bool Bench;

    /// <summary>Only check that this PNG is a real picture (not blank), then exit.</summary>
    public string? CheckScreenshot;

    /// <summary>A scene to start instead of the first scene (the showcases "Demo" and "WorldDemo").</summary>
    public string? Scene;

    /// <summary>Create a new character of this mode (0 control, 1 auto) and play, pressing the way in; null: off.</summary>
    public int? PlayMode;

    /// <summary>A window of play to open once play has started (<see cref="PlayDriver.Windows"/>), or none.</summary>
    public string? Window;

    /// <summary>A language code to pick on the character screen before the character is made, or none.</summary>
    public string? Language;

    /// <summary>The floor a new character starts on (its best floor too), or none.</summary>
    public int? Floor;

    /// <summary>Leave the graphics driver's threaded dispatch off (it is asked for otherwise).</summary>
    public bool NoDriverThread;

    /// <summary>Enemies to place round the hero once play starts (0: none).</summary>
    public int Crowd;

    /// <summary>How a run ends, for the terminal: a benchmark without a frame count runs its full length.</summary>
    public string? EndNote => Bench && Frames == 0
        ? "bench: about 1,450 frames (or until the window is closed); give --frames N to share N frames among its runs"
        : null;

    /// <summary>Reads the options; null with a message for a bad command line.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var o = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out o.Frames) || o.Frames <= 0) { error = "--frames needs a positive number"; return null; }
                    break;
                case "--fixed-dt":
                    if (!float.TryParse(Next(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out o.FixedDt) || !(o.FixedDt > 0f) || o.FixedDt > MaxFixedDt)
                    {
                        error = $"--fixed-dt needs a time in seconds above 0 and at most {MaxFixedDt.ToString(CultureInfo.InvariantCulture)}";
                        return null;
                    }
                    break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a path"; return null; } break;
                case "--log": o.LogPath = Next(); if (o.LogPath == null) { error = "--log needs a path"; return null; } break;
                case "--check-screenshot": o.CheckScreenshot = Next(); if (o.CheckScreenshot == null) { error = "--check-screenshot needs a path"; return null; } break;
                case "--bench": o.Bench = true; break;
                case "--no-driver-thread": o.NoDriverThread = true; break;
                case "--crowd":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out o.Crowd) || o.Crowd <= 0 || o.Crowd > 5000) { error = "--crowd needs a number of enemies from 1 to 5000"; return null; }
                    break;
                case "--play":
                    o.PlayMode = PlayDriver.ModeOf(Next() ?? "");
                    if (o.PlayMode == null) { error = "--play needs a mode: control or auto"; return null; }
                    break;
                case "--window":
                    o.Window = Next();
                    if (o.Window == null || !PlayDriver.Windows.ContainsKey(o.Window)) { error = "--window needs a window: " + string.Join(", ", PlayDriver.Windows.Keys); return null; }
                    break;
                case "--language":
                    o.Language = Next();
                    if (o.Language == null || !PlayDriver.IsLanguage(o.Language)) { error = "--language needs a code: " + string.Join(", ", Ostrel.Platform.Text.LanguageCodes.All); return null; }
                    break;
                case "--floor":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int floor) || floor <= 0 || floor > 10000) { error = "--floor needs a floor from 1 to 10000"; return null; }
                    o.Floor = floor;
                    break;
                case "--scene": o.Scene = Next(); if (string.IsNullOrEmpty(o.Scene)) { error = "--scene needs a name"; return null; } break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        if (o.Bench && o.Scene != null) { error = "--bench runs its own scene: leave out --scene"; return null; }
        if (o.Bench && o.PlayMode != null) { error = "--bench runs its own scene: leave out --play"; return null; }
        if (o.Window != null && o.PlayMode == null) { error = "--window opens a window of play: give --play too"; return null; }
        if ((o.Language != null || o.Floor != null) && o.PlayMode == null) { error = "--language and --floor shape the character --play makes: give --play too"; return null; }
        if (o.Crowd > 0 && o.PlayMode == null) { error = "--crowd places enemies in play: give --play too"; return null; }
        return o;
    }
}
