namespace Ostrel.Platform.UI;

/// <summary>An axis of a rectangle.</summary>
public enum RectAxis
{
    /// <summary>The width.</summary>
    Horizontal,
    /// <summary>The height.</summary>
    Vertical,
}
