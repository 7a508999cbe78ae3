namespace Ostrel.Platform.Text;

/// <summary>
/// One glyph of a shaped run, as a character the backend's fonts hold (a shaper maps the glyphs it makes
/// back to characters of the font's map) and its placement in em units of the font.
/// </summary>
public readonly record struct ShapedGlyph(char Char, int Cluster, float Advance, float OffsetX, float OffsetY)
{
    /// <summary>Whether the glyph stands where the pen is without moving it (a mark placed on its base).</summary>
    public bool IsMark => Advance == 0f;
}
