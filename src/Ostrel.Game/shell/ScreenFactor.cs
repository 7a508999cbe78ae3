using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>The scale factor of layouts on screens narrower than 16:9: 0.5625 / (height / width), in single precision.</summary>
public static class ScreenFactor
{
    /// <summary>The factor of a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static float Of(int width, int height) => 0.5625f / ((float)height / (float)width);

    /// <summary>The factor of the current screen; 1 (no change) when its size is unknown.</summary>
    public static float Current()
    {
        var size = Runtime.Current.Input.ScreenSize;
        int w = (int)size.X, h = (int)size.Y;
        if (w <= 0 || h <= 0)
        {
            Log.Warn("screen size " + w + " x " + h + " unknown: layouts keep their size");
            return 1f;
        }
        return Of(w, h);
    }
}
