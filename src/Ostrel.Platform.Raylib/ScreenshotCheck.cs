using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>Tells a real picture from a blank one: a drawn frame has many distinct colours.</summary>
public static unsafe class ScreenshotCheck
{
    /// <summary>The fewest distinct colours a drawn frame must have.</summary>
    public const int MinColors = 16;

    /// <summary>Counts the distinct colours of a PNG (no window needed); prints the result and returns the exit code, 0 for a real picture.</summary>
    public static int Run(string path)
    {
        if (!File.Exists(path)) { Console.Error.WriteLine($"screenshot check: {path} does not exist"); return 1; }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = RL.LoadImage(path);
        if (image.Width == 0 || image.Height == 0) { Console.Error.WriteLine($"screenshot check: {path} is not an image"); return 1; }
        var colors = RL.LoadImageColors(image);
        var distinct = new HashSet<uint>();
        int n = image.Width * image.Height;
        for (int i = 0; i < n && distinct.Count < 100_000; i++)
        {
            var c = colors[i];
            distinct.Add((uint)(c.R | (c.G << 8) | (c.B << 16)));
        }
        RL.UnloadImageColors(colors);
        RL.UnloadImage(image);
        bool ok = distinct.Count >= MinColors;
        Console.WriteLine($"screenshot check: {path} {image.Width}x{image.Height}, {distinct.Count} distinct colours: {(ok ? "ok" : "BLANK")}");
        return ok ? 0 : 1;
    }
}
