namespace Ostrel.Platform.UI;

/// <summary>How a canvas is placed.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen, sized to it (through its scaler).</summary>
    ScreenSpaceOverlay,
    /// <summary>Placed in the world by its transform; the backend projects it through the camera.</summary>
    WorldSpace,
}
