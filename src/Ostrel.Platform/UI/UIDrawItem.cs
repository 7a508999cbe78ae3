using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>
/// One thing to draw, in order (later items on top). Coordinates are in <see cref="Space"/>: screen pixels
/// (origin top left, y down), or for world-space canvases world units on a camera-facing plane through
/// <see cref="WorldOrigin"/> (x to the camera's right, y down), which the backend scales by its projection.
/// <see cref="Rect"/> is the unrotated rectangle; <see cref="Rotation"/> turns it about its centre.
/// </summary>
public struct UIDrawItem
{
    /// <summary>Image, raw image or text.</summary>
    public UIDrawKind Kind;

    /// <summary>Screen pixels or a world-space plane.</summary>
    public UIDrawSpace Space;

    /// <summary>The rectangle (see the type's remarks on coordinates).</summary>
    public UIRect Rect;

    /// <summary>Degrees, clockwise on screen, about the centre of <see cref="Rect"/>.</summary>
    public float Rotation;

    /// <summary>The world point the item's coordinates are relative to (world space only).</summary>
    public Vector3 WorldOrigin;

    /// <summary>The colour to tint with, canvas-group alpha and control tint included (texts carry theirs per glyph).</summary>
    public Vector4 Color;

    /// <summary>The sprite's icon path of an image, the texture name of a raw image; null for a plain rectangle or none.</summary>
    public string? Sprite;

    /// <summary>The part of the texture shown by a raw image, in texture fractions.</summary>
    public UIRect UvRect;

    /// <summary>Simple or filled (images).</summary>
    public ImageType ImageType;

    /// <summary>The fill method of a filled image.</summary>
    public FillMethod FillMethod;

    /// <summary>The fill origin of a filled image (see <see cref="UIImage.FillOrigin"/>).</summary>
    public int FillOrigin;

    /// <summary>The share shown by a filled image, 0 to 1.</summary>
    public float FillAmount;

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise;

    /// <summary>Whether <see cref="ClipRect"/> applies.</summary>
    public bool Clipped;

    /// <summary>The screen-pixel rectangle outside which nothing of the item shows (scroll views).</summary>
    public UIRect ClipRect;

    /// <summary>The first glyph of a text in <see cref="UIDrawList.Glyphs"/>.</summary>
    public int GlyphStart;

    /// <summary>The number of glyphs of a text.</summary>
    public int GlyphCount;

    /// <summary>The graphic drawn (for debugging and picking); never change it while walking the list.</summary>
    public UIGraphic Source;
}
