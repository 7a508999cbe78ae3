namespace Ostrel.Platform.UI;

/// <summary>What a <see cref="UIDrawItem"/> draws.</summary>
public enum UIDrawKind
{
    /// <summary>An image: a sprite by icon path (or a plain colour rectangle when it has none), simple or filled.</summary>
    Image,
    /// <summary>A raw image: a texture by name with a UV rectangle.</summary>
    RawImage,
    /// <summary>A text: its glyph quads in <see cref="UIDrawList.Glyphs"/>.</summary>
    Text,
}
