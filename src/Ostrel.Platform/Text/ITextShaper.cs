namespace Ostrel.Platform.Text;

/// <summary>
/// Turns a run of text of one font into placed glyphs: marks stacked on their bases, letters joined or
/// substituted as the script needs. Positions are in em units and scale linearly with the size drawn.
/// </summary>
public interface ITextShaper
{
    /// <summary>
    /// The glyphs of <paramref name="text"/> in visual order. Each glyph's <see cref="ShapedGlyph.Cluster"/>
    /// is the index in <paramref name="text"/> of the first character it was made from;
    /// <see cref="ShapedGlyph.OffsetY"/> points up.
    /// </summary>
    ShapedGlyph[] Shape(ReadOnlySpan<char> text);
}
