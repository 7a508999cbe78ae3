namespace Ostrel.Platform.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, to <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,

    /// <summary>Nothing: what the camera drew before stays, and each frame draws over it (a render texture that keeps what it was shown).</summary>
    Nothing,
}
