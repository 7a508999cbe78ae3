namespace Ostrel.Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns screen pixels into interface units.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor (<see cref="CanvasScaler.ScaleFactor"/>) whatever the screen size.</summary>
    ConstantPixelSize,
    /// <summary>A factor that fits the reference resolution to the screen, blending width and height matching.</summary>
    ScaleWithScreenSize,
}
