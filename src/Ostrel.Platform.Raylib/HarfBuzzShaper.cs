using System.Buffers.Binary;
using HarfBuzzSharp;
using Ostrel.Platform.Text;
using HbBuffer = HarfBuzzSharp.Buffer;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Shapes text with HarfBuzz from one font file, and maps the glyphs it makes back to characters of the
/// font's map (the atlas holds glyphs by character). A glyph with no character of its own (a variant with
/// nothing in the map) is drawn as the character its cluster started with.
/// </summary>
internal sealed class HarfBuzzShaper : ITextShaper, IDisposable
{
    private readonly Blob blob;
    private readonly Face face;
    private readonly Font font;
    private readonly HbBuffer buffer = new();
    private readonly Dictionary<uint, char> charOfGlyph = new();
    private readonly float em;

    /// <summary>Opens the font of <paramref name="fontData"/> (a single font, see <see cref="FontFiles.ReadTrueType"/>).</summary>
    public unsafe HarfBuzzShaper(byte[] fontData)
    {
        // HarfBuzz keeps a copy: the managed array may move after this.
        fixed (byte* p = fontData) blob = new Blob((IntPtr)p, fontData.Length, MemoryMode.Duplicate);
        face = new Face(blob, 0);
        font = new Font(face);
        font.SetFunctionsOpenType();
        UnitsPerEm = face.UnitsPerEm;
        font.SetScale(UnitsPerEm, UnitsPerEm);
        em = UnitsPerEm;
        var (ascender, descender) = HorizontalHeader(fontData);
        PixelHeightInEm = ascender - descender > 0 ? (ascender - descender) / (float)UnitsPerEm : 1f;
    }

    /// <summary>The font's design units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>
    /// The font's line height (ascender minus descender of its horizontal header) in em: a font rasterised
    /// at pixel height h has an em of h / <see cref="PixelHeightInEm"/> pixels.
    /// </summary>
    public float PixelHeightInEm { get; }

    /// <summary>Adds characters the glyphs can map back to; the first character of a glyph wins.</summary>
    public void MapCharacters(IEnumerable<int> codepoints)
    {
        foreach (int cp in codepoints)
            if (cp is > 0 and <= 0xFFFF && font.TryGetGlyph((uint)cp, out uint glyph) && glyph != 0)
                charOfGlyph.TryAdd(glyph, (char)cp);
    }

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => font.TryGetGlyph((uint)codepoint, out uint glyph) && glyph != 0;

    /// <inheritdoc />
    public ShapedGlyph[] Shape(ReadOnlySpan<char> text)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (int i = 0; i < infos.Length; i++)
        {
            int cluster = (int)infos[i].Cluster;
            char c = charOfGlyph.TryGetValue(infos[i].Codepoint, out char mapped) ? mapped
                : cluster < text.Length ? text[cluster] : ' ';
            ref readonly var p = ref positions[i];
            glyphs[i] = new ShapedGlyph(c, cluster, p.XAdvance / em, p.XOffset / em, p.YOffset / em);
        }
        return glyphs;
    }

    /// <summary>Ascender and descender of the 'hhea' table, which a raster size in pixels spans.</summary>
    private static (int Ascender, int Descender) HorizontalHeader(byte[] data)
    {
        if (data.Length < 12) return (0, 0);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (record + 16 > data.Length) break;
            if (data[record] != 'h' || data[record + 1] != 'h' || data[record + 2] != 'e' || data[record + 3] != 'a') continue;
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            if (offset + 8 > data.Length) break;
            return (BinaryPrimitives.ReadInt16BigEndian(data.AsSpan((int)offset + 4)), BinaryPrimitives.ReadInt16BigEndian(data.AsSpan((int)offset + 6)));
        }
        return (0, 0);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        buffer.Dispose();
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
