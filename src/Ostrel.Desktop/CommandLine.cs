using System.Globalization;

namespace Ostrel.Desktop;

/// <summary>The desktop program's options.</summary>
internal sealed class CommandLine
{
    public const string Usage = "usage: Ostrel.Desktop [--frames N] [--screenshot PATH] [--log PATH] [--bench] [--scene NAME] [--check-screenshot PATH]";

    /// <summary>Quit after this many frames (0: run until the window closes).</summary>
    public int Frames;

    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot;

    /// <summary>Write the log here.</summary>
    public string? LogPath;

    /// <summary>Run the rendering benchmark scene and print frame times.</summary>
    public bool Bench;

    /// <summary>Only check that this PNG is a real picture (not blank), then exit.</summary>
    public string? CheckScreenshot;

    /// <summary>A scene to start instead of the first scene (the showcases "Demo" and "WorldDemo").</summary>
    public string? Scene;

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
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out o.Frames) || o.Frames <= 0) { error = "--frames needs a positive number"; return null; }
                    break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a path"; return null; } break;
                case "--log": o.LogPath = Next(); if (o.LogPath == null) { error = "--log needs a path"; return null; } break;
                case "--check-screenshot": o.CheckScreenshot = Next(); if (o.CheckScreenshot == null) { error = "--check-screenshot needs a path"; return null; } break;
                case "--bench": o.Bench = true; break;
                case "--scene": o.Scene = Next(); if (o.Scene == null) { error = "--scene needs a name"; return null; } break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        return o;
    }
}
