using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>
/// One glyph of a text item: the character, its font size in the item's units (pixels on screen), the box
/// it occupies (same space as its item; the character is drawn from the box's top-left corner) and the
/// colours of its four corners after mesh modifiers, canvas-group alpha and tint.
/// </summary>
public struct UIGlyphQuad
{
    /// <summary>The character.</summary>
    public char Char;

    /// <summary>The font size, in the item's units.</summary>
    public float FontSize;

    /// <summary>The glyph's box.</summary>
    public UIRect Rect;

    /// <summary>The top-left corner's colour.</summary>
    public Vector4 TopLeft;

    /// <summary>The top-right corner's colour.</summary>
    public Vector4 TopRight;

    /// <summary>The bottom-right corner's colour.</summary>
    public Vector4 BottomRight;

    /// <summary>The bottom-left corner's colour.</summary>
    public Vector4 BottomLeft;
}
