using System.Buffers.Binary;

namespace Ostrel.Platform.Text;

/// <summary>
/// The horizontal metrics of a TrueType font (or the first font of a collection), read from its tables: the
/// glyph of a character, its advance and its box in font units, and the font's ascent and descent. Enough to
/// measure text the way the rasteriser the desktop uses places it, without drawing anything.
/// </summary>
public sealed class TrueTypeMetrics
{
    private readonly byte[] data;
    private readonly int cmap, hmtx, loca, glyf;
    private readonly int longMetrics, glyphCount;
    private readonly bool longOffsets, cmapFull;

    /// <summary>The ascent above the baseline in font units.</summary>
    public int Ascent { get; }

    /// <summary>The descent below the baseline in font units (negative).</summary>
    public int Descent { get; }

    /// <summary>Reads the tables of a font file's bytes; throws <see cref="InvalidDataException"/> when one is missing or bad.</summary>
    public TrueTypeMetrics(byte[] fontData)
    {
        data = fontData;
        int font = 0;
        if (data.Length >= 16 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f') font = (int)U32(12);
        int tables = U16(font + 4);
        int head = 0, hhea = 0, maxp = 0, cmapTable = 0;
        for (int i = 0; i < tables; i++)
        {
            int entry = font + 12 + 16 * i;
            int offset = (int)U32(entry + 8);
            switch (System.Text.Encoding.ASCII.GetString(data, entry, 4))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "maxp": maxp = offset; break;
                case "cmap": cmapTable = offset; break;
                case "hmtx": hmtx = offset; break;
                case "loca": loca = offset; break;
                case "glyf": glyf = offset; break;
            }
        }
        if (head == 0 || hhea == 0 || maxp == 0 || cmapTable == 0 || hmtx == 0) throw new InvalidDataException("not a TrueType font with horizontal metrics");
        Ascent = S16(hhea + 4);
        Descent = S16(hhea + 6);
        longMetrics = U16(hhea + 34);
        glyphCount = U16(maxp + 4);
        longOffsets = S16(head + 50) != 0;
        (cmap, cmapFull) = FindCharacterMap(cmapTable);
        if (cmap == 0) throw new InvalidDataException("the font has no Unicode character map");
    }

    /// <summary>Reads a font file.</summary>
    public static TrueTypeMetrics Read(string path) => new(File.ReadAllBytes(path));

    /// <summary>The glyph of a character, 0 (the missing glyph) when the font has none.</summary>
    public int GlyphOf(int codepoint) => cmapFull ? GlyphFull(codepoint) : GlyphBasic(codepoint);

    /// <summary>How far the pen moves after a glyph, in font units.</summary>
    public int AdvanceOf(int glyph)
    {
        if (longMetrics == 0) return 0;
        return U16(hmtx + 4 * Math.Min(glyph, longMetrics - 1));
    }

    /// <summary>The box of a glyph's outline in font units (all 0 for an empty glyph or a font without outlines).</summary>
    public (int XMin, int YMin, int XMax, int YMax) BoxOf(int glyph)
    {
        if (loca == 0 || glyf == 0 || glyph < 0 || glyph >= glyphCount) return default;
        int start = longOffsets ? (int)U32(loca + 4 * glyph) : U16(loca + 2 * glyph) * 2;
        int end = longOffsets ? (int)U32(loca + 4 * glyph + 4) : U16(loca + 2 * glyph + 2) * 2;
        if (end <= start) return default;
        int g = glyf + start;
        return (S16(g + 2), S16(g + 4), S16(g + 6), S16(g + 8));
    }

    /// <summary>The scale from font units to pixels for text whose ascent to descent is <paramref name="pixelHeight"/>.</summary>
    public float ScaleForPixelHeight(float pixelHeight) => pixelHeight / (Ascent - Descent);

    // Prefers the full Unicode map (format 12), else the basic plane's (format 4).
    private (int Offset, bool Full) FindCharacterMap(int table)
    {
        int count = U16(table + 2);
        int basic = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = table + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            int sub = table + (int)U32(rec + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(sub);
            if (format == 12) return (sub, true);
            if (format == 4 && basic == 0) basic = sub;
        }
        return (basic, false);
    }

    private int GlyphBasic(int c)
    {
        if (c > 0xFFFF) return 0;
        int segments = U16(cmap + 6) / 2;
        int ends = cmap + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        int lo = 0, hi = segments - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int end = U16(ends + 2 * mid);
            if (end < c) { lo = mid + 1; continue; }
            int start = U16(starts + 2 * mid);
            if (start > c) { hi = mid - 1; continue; }
            int delta = U16(deltas + 2 * mid), range = U16(ranges + 2 * mid);
            if (range == 0) return (c + delta) & 0xFFFF;
            int at = ranges + 2 * mid + range + 2 * (c - start);
            int g = U16(at);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    private int GlyphFull(int c)
    {
        int groups = (int)U32(cmap + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int rec = cmap + 16 + 12 * mid;
            uint start = U32(rec), end = U32(rec + 4);
            if ((uint)c < start) hi = mid - 1;
            else if ((uint)c > end) lo = mid + 1;
            else return (int)(U32(rec + 8) + ((uint)c - start));
        }
        return 0;
    }

    private int U16(int at)
    {
        if (at < 0 || at + 2 > data.Length) throw new InvalidDataException("font table out of the file");
        return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    }

    private int S16(int at)
    {
        if (at < 0 || at + 2 > data.Length) throw new InvalidDataException("font table out of the file");
        return BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    }

    private uint U32(int at)
    {
        if (at < 0 || at + 4 > data.Length) throw new InvalidDataException("font table out of the file");
        return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
    }
}
