using System.Numerics;
using System.Text.Json;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Text;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// One font per script (Latin/Greek/Cyrillic, CJK, Thai), each loaded with exactly the characters the
/// game's texts use (collected from every text file at start-up, plus ASCII and Latin-1). A character is
/// drawn with the font of its script. Runs with marks are shaped (see <see cref="DrawRun"/>), and text
/// drawn well above the base size is rasterised at its own size (see <see cref="TierOf"/>), so titles
/// are as sharp as body text. Also the interface toolkit's text measure, so the layout matches the drawn
/// glyphs.
/// </summary>
internal sealed unsafe partial class FontSet : ITextMeasure, IDisposable
{
    /// <summary>The pixel size the glyphs are rasterised at; drawn sizes scale from it.</summary>
    public const int BaseSize = FontFileTextMeasure.BaseSize;

    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = FontFileTextMeasure.LineSpacing;

    // The layout's advances, read from the same font files at the same raster sizes: the toolkit measures a
    // text headless exactly as it is drawn here.
    private FontFileTextMeasure? measure;

    private readonly Font[] fonts = new Font[3];
    private readonly bool[] loaded = new bool[3];
    private readonly byte[]?[] fontData = new byte[3][];
    private readonly int[] rasterSizes = new int[3];
    private readonly float[] baselineShift = new float[3];
    private readonly HarfBuzzShaper?[] shapers = new HarfBuzzShaper?[3];
    private readonly ShapedRunCache?[] shapedRuns = new ShapedRunCache?[3];
    private readonly Dictionary<char, Glyph> glyphs = new();

    private struct Glyph
    {
        public int Font;
        public float U0, V0, U1, V1;
        public float X, Y, W, H; // box relative to the pen's top-left, at the base size
        public float Advance;
    }

    private FontSet() { }

    /// <summary>The number of characters that have a glyph.</summary>
    public int GlyphCount => glyphs.Count;

    /// <summary>The script font a character is drawn with: 0 Latin, 1 CJK, 2 Thai.</summary>
    public static int ScriptOf(int cp) => FontFileTextMeasure.ScriptOf(cp);

    /// <summary>Loads the fonts for the characters of every text file in <paramref name="textFolder"/> and of <paramref name="extraTexts"/>.</summary>
    public static FontSet Load(string textFolder, IEnumerable<string> extraTexts)
    {
        var chars = new SortedSet<int>();
        for (int c = 32; c < 127; c++) chars.Add(c);
        for (int c = 160; c < 256; c++) chars.Add(c);
        foreach (var t in extraTexts) AddChars(chars, t);
        if (Directory.Exists(textFolder))
            foreach (var file in Directory.EnumerateFiles(textFolder, "*.json"))
                CollectFile(file, chars);
        var set = new FontSet();
        var perScript = new List<int>[] { new(), new(), new() };
        foreach (int c in chars) perScript[ScriptOf(c)].Add(c);
        // Shaping can give any letter or mark of the Thai block, and the font's variant glyphs (marks
        // lowered or moved left, letters without their tail) that it maps in the private-use area.
        if (perScript[2].Count > 0)
            foreach (int c in ThaiCharacters())
                if (!chars.Contains(c)) perScript[2].Add(c);
        string?[] paths =
        [
            FontFiles.Find(FontFiles.Latin, "DejaVu Sans"),
            FontFiles.Find(FontFiles.Cjk, "sans:lang=zh-cn"),
            FontFiles.Find(FontFiles.Thai, "sans:lang=th"),
        ];
        for (int s = 0; s < 3; s++)
        {
            if (perScript[s].Count == 0) continue;
            if (paths[s] == null) { Log.Warn($"no font for script {s}: {perScript[s].Count} characters will not show"); continue; }
            int raster = s == 2 && set.loaded[0] ? set.MatchedSize(paths[s]!, ThaiReference) : BaseSize;
            set.LoadScript(s, paths[s]!, perScript[s].ToArray(), raster);
            if (s == 2) set.AlignBaseline(2, ThaiReference);
        }
        if (!set.loaded[0]) Log.Error("no Latin font found: install fonts-dejavu-core");
        set.BuildAtlas();
        set.BindMeasure();
        Log.Info($"fonts: {set.glyphs.Count} characters ({perScript[0].Count} Latin, {perScript[1].Count} CJK, {perScript[2].Count} Thai)");
        return set;
    }

    private static void CollectFile(string file, SortedSet<int> chars)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { AllowTrailingCommas = true });
            Collect(doc.RootElement, chars);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warn($"fonts: text file {file} not read: {e.Message}");
        }
    }

    private static void Collect(JsonElement e, SortedSet<int> chars)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) Collect(p.Value, chars); break;
            case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) Collect(v, chars); break;
            case JsonValueKind.String: AddChars(chars, e.GetString() ?? ""); break;
        }
    }

    private static void AddChars(SortedSet<int> chars, string text)
    {
        foreach (char c in text)
            if (c >= 32 && !char.IsSurrogate(c)) chars.Add(c);
    }

    /// <summary>The characters of the Thai block and the private-use slots where Thai fonts map their variant glyphs.</summary>
    public static IEnumerable<int> ThaiCharacters()
    {
        for (int c = 0x0E01; c <= 0x0E5B; c++) yield return c;
        for (int c = 0xF700; c <= 0xF71A; c++) yield return c;
    }

    /// <summary>The Thai letter ko kai: sits on the baseline at the height of a Latin x.</summary>
    private const char ThaiReference = '\u0E01';

    /// <summary>
    /// The raster size at which a font's <paramref name="reference"/> letter is as tall as the Latin 'x':
    /// Thai fonts leave room for stacked marks and look small at the same nominal size.
    /// </summary>
    private int MatchedSize(string path, char reference)
    {
        if (!glyphs.TryGetValue('x', out var x)) return BaseSize;
        byte[] data;
        try { data = FontFiles.ReadTrueType(path); }
        catch (Exception e) when (e is IOException or InvalidDataException) { return BaseSize; }
        var probe = RL.LoadFontFromMemory(".ttf", data, BaseSize, [reference], 1);
        if (probe.GlyphCount == 0) return BaseSize;
        float h = probe.Recs[0].Height;
        RL.UnloadFont(probe);
        float xHeight = x.H - 2 * fonts[0].GlyphPadding;
        return h > 0 ? (int)MathF.Round(BaseSize * Math.Clamp(xHeight / h, 0.8f, 2f)) : BaseSize;
    }

    /// <summary>Moves a script's glyphs so its reference letter stands on the Latin baseline.</summary>
    private void AlignBaseline(int script, char reference)
    {
        if (!glyphs.TryGetValue('x', out var x) || !glyphs.TryGetValue(reference, out var r)) return;
        float shift = (x.Y + x.H) - (r.Y + r.H);
        baselineShift[script] = shift;
        var keys = new List<char>();
        foreach (var (c, g) in glyphs) if (g.Font == script) keys.Add(c);
        foreach (char c in keys)
        {
            var g = glyphs[c];
            g.Y += shift;
            glyphs[c] = g;
        }
    }

    private void LoadScript(int script, string path, int[] codepoints, int rasterSize)
    {
        byte[] data;
        try { data = FontFiles.ReadTrueType(path); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error($"font {path} not read: {e.Message}");
            return;
        }
        // A font's map may lack some of the private-use variants asked for: leave those out.
        HarfBuzzShaper? shaper = null;
        try
        {
            shaper = new HarfBuzzShaper(data);
            codepoints = Array.FindAll(codepoints, c => c < 0xE000 || c > 0xF8FF || shaper.HasGlyph(c));
            shaper.MapCharacters(codepoints);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warn($"text shaping is off: {e.Message}");
            shaper?.Dispose();
            shaper = null;
        }
        // Glyph metrics are kept in base-size units: a font rasterised larger is drawn larger.
        var font = RL.LoadFontFromMemory(".ttf", data, rasterSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Error($"font {path} did not load");
            return;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[script] = font;
        loaded[script] = true;
        fontData[script] = data;
        rasterSizes[script] = rasterSize;
        if (shaper != null)
        {
            shapers[script] = shaper;
            shapedRuns[script] = new ShapedRunCache(shaper);
        }
        float tw = font.Texture.Width, th = font.Texture.Height, pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            if (info.Value < 32 || info.Value > 0xFFFF) continue;
            glyphs[(char)info.Value] = new Glyph
            {
                Font = script,
                U0 = (rec.X - pad) / tw,
                V0 = (rec.Y - pad) / th,
                U1 = (rec.X + rec.Width + pad) / tw,
                V1 = (rec.Y + rec.Height + pad) / th,
                X = info.OffsetX - pad,
                Y = info.OffsetY - pad,
                W = rec.Width + 2 * pad,
                H = rec.Height + 2 * pad,
                Advance = info.AdvanceX > 0 ? info.AdvanceX : (ScriptOf(info.Value) == 2 ? 0 : rec.Width),
            };
        }
    }

    // The shared measure over the loaded fonts at their raster sizes; the glyphs whose advance it would give
    // otherwise than the rasteriser are counted in the log.
    private void BindMeasure()
    {
        var metrics = new TrueTypeMetrics?[3];
        for (int s = 0; s < 3; s++)
        {
            if (!loaded[s] || fontData[s] == null) continue;
            try { metrics[s] = new TrueTypeMetrics(fontData[s]!); }
            catch (InvalidDataException e) { Log.Warn($"font metrics of script {s} not read: {e.Message}"); }
        }
        measure = new FontFileTextMeasure(metrics[0], metrics[1], metrics[2], rasterSizes);
        int differ = 0;
        var examples = new System.Text.StringBuilder();
        foreach (var (c, g) in glyphs)
        {
            if (metrics[g.Font] == null || measure.BaseAdvance(c) is not { } a || MathF.Abs(a - g.Advance) <= 0.01f) continue;
            if (differ++ < 6) examples.Append($" U+{(int)c:X4} {a}/{g.Advance}");
        }
        if (differ > 0) Log.Info($"fonts: {differ} of {glyphs.Count} characters advance otherwise in the layout than in the atlas:{examples}");
    }

    /// <inheritdoc />
    public float Advance(char c, float fontSize)
    {
        if (c == '\n' || c == '\r') return 0f;
        if (measure != null && measure.BaseAdvance(c) is { } a) return a * fontSize / BaseSize;
        float scale = fontSize / BaseSize;
        return glyphs.TryGetValue(c, out var g) ? g.Advance * scale : fontSize * 0.5f;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <inheritdoc />
    public void Dispose()
    {
        for (int i = 0; i < fonts.Length; i++)
        {
            if (loaded[i]) RL.UnloadFont(fonts[i]);
            shapers[i]?.Dispose();
            shapers[i] = null;
            shapedRuns[i] = null;
        }
        sized.Clear();
        if (atlas.Id != 0)
        {
            // Hand raylib its own shapes texture back before the atlas goes.
            RL.SetShapesTexture(default, default);
            RL.UnloadTexture(atlas);
            atlas = default;
        }
        glyphs.Clear();
    }
}
