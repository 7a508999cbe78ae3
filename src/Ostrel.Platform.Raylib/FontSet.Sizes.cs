using Ostrel.Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

internal sealed unsafe partial class FontSet
{
    /// <summary>Rows of the atlas below the base glyphs kept for glyphs rasterised at larger sizes.</summary>
    private const int SizedRows = 1024;

    /// <summary>The smallest width of the atlas, so the rows for larger glyphs are wide enough.</summary>
    private const int SizedWidth = 1024;

    /// <summary>Sizes above the base are rasterised in steps of this many pixels.</summary>
    private const int TierStep = 8;

    /// <summary>The largest size rasterised; larger text scales up from it.</summary>
    private const int MaxTier = 256;

    private readonly Dictionary<(char, int), Glyph> sized = new();
    private int sizedTop, shelfX, shelfY, shelfHeight;
    private bool sizedFull;

    /// <summary>
    /// The raster size text of <paramref name="fontSize"/> pixels is drawn from: 0 for the base atlas (up to
    /// a little above the base size: shrinking stays sharp, enlarging blurs), else the size rounded up to a
    /// step, so a title is drawn from glyphs of about its own size.
    /// </summary>
    public static int TierOf(float fontSize)
    {
        if (!(fontSize > BaseSize * 1.125f)) return 0;
        if (fontSize >= MaxTier) return MaxTier;
        return (int)MathF.Ceiling(fontSize / TierStep) * TierStep;
    }

    /// <summary>The glyph of a character to draw at a size, and the scale from its metrics to the screen.</summary>
    private bool TryGlyph(char c, float fontSize, out Glyph g, out float scale)
    {
        int tier = TierOf(fontSize);
        if (tier > 0 && TrySized(c, tier, out g))
        {
            scale = fontSize / tier;
            return true;
        }
        scale = fontSize / BaseSize;
        return glyphs.TryGetValue(c, out g);
    }

    /// <summary>The glyph of a character rasterised for a tier, made on first use in the atlas's spare rows.</summary>
    private bool TrySized(char c, int tier, out Glyph g)
    {
        if (sized.TryGetValue((c, tier), out g)) return g.W > 0;
        g = default;
        if (sizedFull || !glyphs.TryGetValue(c, out var baseGlyph) || fontData[baseGlyph.Font] is not { } data) return false;
        int script = baseGlyph.Font;
        int raster = Math.Max(1, (int)MathF.Round(rasterSizes[script] * (float)tier / BaseSize));
        int cp = c;
        GlyphInfo* info;
        fixed (byte* p = data) info = RL.LoadFontData(p, data.Length, raster, &cp, 1, FontType.Default);
        if (info == null) { sized[(c, tier)] = default; return false; }
        try
        {
            var image = info[0].Image;
            // One clear pixel around the glyph keeps filtering from reaching its neighbours.
            int w = image.Width + 2, h = image.Height + 2;
            if (!Place(w, h, out int x, out int y))
            {
                sizedFull = true;
                Log.Warn("font atlas: no room left for large glyphs; larger text is scaled");
                return false;
            }
            var pixels = new byte[w * h * 4];
            byte* src = (byte*)image.Data;
            for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = 255; pixels[i + 1] = 255; pixels[i + 2] = 255; }
            if (src != null && image.Format == PixelFormat.UncompressedGrayscale)
                for (int row = 0; row < image.Height; row++)
                    for (int col = 0; col < image.Width; col++)
                        pixels[((row + 1) * w + col + 1) * 4 + 3] = src[row * image.Width + col];
            RL.UpdateTextureRec(atlas, new Rectangle(x, y, w, h), pixels);
            float aw = atlas.Width, ah = atlas.Height, k = (float)tier / BaseSize;
            g = new Glyph
            {
                Font = script,
                U0 = x / aw, V0 = y / ah, U1 = (x + w) / aw, V1 = (y + h) / ah,
                X = info[0].OffsetX - 1, Y = info[0].OffsetY - 1 + baselineShift[script] * k, W = w, H = h,
                Advance = baseGlyph.Advance * k,
            };
            sized[(c, tier)] = g;
            return true;
        }
        finally
        {
            RL.UnloadFontData(info, 1);
        }
    }

    /// <summary>Finds room for a box in the spare rows, shelf by shelf.</summary>
    private bool Place(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w > atlas.Width) return false;
        if (shelfX + w > atlas.Width)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (sizedTop + shelfY + h > atlas.Height) return false;
        x = shelfX;
        y = sizedTop + shelfY;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
