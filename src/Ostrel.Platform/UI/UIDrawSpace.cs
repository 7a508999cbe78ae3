namespace Ostrel.Platform.UI;

/// <summary>The coordinate space of a <see cref="UIDrawItem"/>.</summary>
public enum UIDrawSpace
{
    /// <summary>Screen pixels, origin top left, y down.</summary>
    Screen,
    /// <summary>World units on a camera-facing plane through <see cref="UIDrawItem.WorldOrigin"/>, x right and y down.</summary>
    World,
}
