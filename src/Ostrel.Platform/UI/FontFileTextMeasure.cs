using Ostrel.Platform.Text;

namespace Ostrel.Platform.UI;

/// <summary>
/// The text measure of the game's fonts, one per script (Latin/Greek/Cyrillic, CJK, Thai), read from the font
/// files: each character advances as the desktop's rasteriser places it, a whole number of pixels at
/// <see cref="BaseSize"/> scaled to the size drawn. The desktop lays its texts out with it, and a test can
/// measure a text without a window exactly as the screen shows it.
/// </summary>
public sealed class FontFileTextMeasure : ITextMeasure
{
    /// <summary>The pixel size glyphs are rasterised at; drawn sizes scale from it.</summary>
    public const int BaseSize = 32;

    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>Font files of Latin, Greek, Cyrillic and Vietnamese, first found first.</summary>
    public static readonly string[] LatinFiles = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];

    /// <summary>Font files of Chinese, Japanese and Korean.</summary>
    public static readonly string[] CjkFiles = ["/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc"];

    /// <summary>Font files of Thai.</summary>
    public static readonly string[] ThaiFiles = ["/usr/share/fonts/truetype/tlwg/Garuda.ttf", "/usr/share/fonts/truetype/tlwg/Loma.ttf", "/usr/share/fonts/truetype/tlwg/Norasi.ttf"];

    /// <summary>The Thai letter ko kai, which sits on the baseline as high as a Latin 'x'.</summary>
    public const char ThaiReference = '\u0E01';

    private readonly TrueTypeMetrics?[] fonts = new TrueTypeMetrics?[3];
    private readonly int[] rasterSizes = new int[3];
    private readonly Dictionary<char, float> advances = new();

    /// <summary>
    /// A measure of the fonts given by script (0 Latin, 1 CJK, 2 Thai; null: that script's characters advance
    /// half the size), each rasterised at its size (null: <see cref="BaseSize"/>, Thai matched to the Latin 'x').
    /// </summary>
    public FontFileTextMeasure(TrueTypeMetrics? latin, TrueTypeMetrics? cjk, TrueTypeMetrics? thai, int[]? rasterSizes = null)
    {
        fonts[0] = latin;
        fonts[1] = cjk;
        fonts[2] = thai;
        for (int s = 0; s < 3; s++)
            this.rasterSizes[s] = rasterSizes != null && rasterSizes[s] > 0 ? rasterSizes[s] : s == 2 ? MatchedThaiSize(latin, thai) : BaseSize;
    }

    /// <summary>The measure of the first font file found of each script; throws when no Latin font is installed.</summary>
    public static FontFileTextMeasure FromInstalledFonts()
    {
        var latin = First(LatinFiles) ?? throw new FileNotFoundException("no Latin font installed: " + string.Join(", ", LatinFiles));
        return new FontFileTextMeasure(latin, First(CjkFiles), First(ThaiFiles));
    }

    private static TrueTypeMetrics? First(string[] files)
    {
        foreach (var f in files) if (File.Exists(f)) return TrueTypeMetrics.Read(f);
        return null;
    }

    /// <summary>The script font a character is drawn with: 0 Latin, 1 CJK, 2 Thai.</summary>
    public static int ScriptOf(int cp)
    {
        if (cp >= 0x0E00 && cp <= 0x0E7F) return 2;
        if ((cp >= 0x1100 && cp <= 0x11FF) || (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xA960 && cp <= 0xA97F)
            || (cp >= 0xAC00 && cp <= 0xD7FF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFE30 && cp <= 0xFE4F)
            || (cp >= 0xFF00 && cp <= 0xFFEF)) return 1;
        return 0;
    }

    /// <summary>
    /// The raster size at which the Thai reference letter is as tall in pixels as the Latin 'x' at the base size:
    /// Thai fonts leave room for stacked marks and look small at the same nominal size.
    /// </summary>
    public static int MatchedThaiSize(TrueTypeMetrics? latin, TrueTypeMetrics? thai)
    {
        if (latin == null || thai == null) return BaseSize;
        float x = PixelHeight(latin, latin.GlyphOf('x'), BaseSize), k = PixelHeight(thai, thai.GlyphOf(ThaiReference), BaseSize);
        return k > 0 && x > 0 ? (int)MathF.Round(BaseSize * Math.Clamp(x / k, 0.8f, 2f)) : BaseSize;
    }

    // The rows of pixels a glyph's bitmap takes at a raster size.
    private static float PixelHeight(TrueTypeMetrics font, int glyph, int size)
    {
        float scale = font.ScaleForPixelHeight(size);
        var box = font.BoxOf(glyph);
        return MathF.Ceiling(-box.YMin * scale) - MathF.Floor(-box.YMax * scale);
    }

    /// <summary>The raster size of a script (0 Latin, 1 CJK, 2 Thai).</summary>
    public int RasterSize(int script) => rasterSizes[script];

    /// <summary>The advance of a character at the base size, in whole pixels as the rasteriser rounds it; null without a font for its script.</summary>
    public float? BaseAdvance(char c)
    {
        if (advances.TryGetValue(c, out float known)) return known;
        int script = ScriptOf(c);
        var font = fonts[script];
        if (font == null) return null;
        int glyph = font.GlyphOf(c);
        float scale = font.ScaleForPixelHeight(rasterSizes[script]);
        float advance = (int)(font.AdvanceOf(glyph) * scale);
        if (advance <= 0 && script != 2)
        {
            var box = font.BoxOf(glyph);
            advance = MathF.Ceiling(box.XMax * scale) - MathF.Floor(box.XMin * scale);
        }
        advances[c] = advance;
        return advance;
    }

    /// <inheritdoc />
    public float Advance(char c, float fontSize)
    {
        if (c == '\n' || c == '\r') return 0f;
        return BaseAdvance(c) is { } a ? a * fontSize / BaseSize : fontSize * 0.5f;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
