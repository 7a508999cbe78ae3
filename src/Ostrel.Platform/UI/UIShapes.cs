namespace Ostrel.Platform.UI;

/// <summary>
/// Shapes an image can name as its sprite instead of an icon path: the backend draws them in the image's
/// colour (a rounded rectangle, or an ellipse filling the rectangle). Filled images of a shape fill their
/// rectangle as plain images do.
/// </summary>
public static class UIShapes
{
    /// <summary>What every shape's name starts with.</summary>
    public const string Prefix = "shape:";

    /// <summary>A rectangle with rounded corners.</summary>
    public const string Round = "shape:round";

    /// <summary>An ellipse inside the rectangle (a circle in a square).</summary>
    public const string Circle = "shape:circle";

    /// <summary>Whether <paramref name="sprite"/> names a shape.</summary>
    public static bool Is(string? sprite) => sprite != null && sprite.StartsWith(Prefix, StringComparison.Ordinal);
}
