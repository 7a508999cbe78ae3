using System.Runtime.InteropServices;

namespace Ostrel.Platform.UI;

/// <summary>
/// The interface to draw this frame, rebuilt by the <see cref="UISystem"/> after the late updates and read by
/// the backend while rendering: world-space canvases first, then screen overlays by sorting order, each in
/// depth-first sibling order. Walking the spans allocates nothing; do not keep them past the frame.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIDrawItem> items = new(256);
    private readonly List<UIGlyphQuad> glyphs = new(1024);

    /// <summary>The draw items, back to front.</summary>
    public ReadOnlySpan<UIDrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>The glyphs of every text item, addressed by <see cref="UIDrawItem.GlyphStart"/> and <see cref="UIDrawItem.GlyphCount"/>.</summary>
    public ReadOnlySpan<UIGlyphQuad> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The glyphs of one text item.</summary>
    public ReadOnlySpan<UIGlyphQuad> GlyphsOf(in UIDrawItem item) => Glyphs.Slice(item.GlyphStart, item.GlyphCount);

    /// <summary>The number of draw items.</summary>
    public int Count => items.Count;

    internal void Clear() { items.Clear(); glyphs.Clear(); }

    internal void Add(in UIDrawItem item) => items.Add(item);

    internal void AddGlyph(in UIGlyphQuad glyph) => glyphs.Add(glyph);

    internal int GlyphCount => glyphs.Count;
}
