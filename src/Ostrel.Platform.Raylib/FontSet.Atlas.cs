using Ostrel.Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

internal sealed unsafe partial class FontSet
{
    /// <summary>Side of the white block under the glyphs, which plain shapes sample.</summary>
    private const int WhiteBlock = 4;

    private Texture2D atlas;

    /// <summary>
    /// The one texture every glyph of every script and every plain shape is drawn from: the script
    /// atlases stacked, with a white block below them. A single texture lets raylib batch a whole
    /// interface (panels, icons, texts in every script) into a few draw calls instead of one per change
    /// of texture.
    /// </summary>
    public Texture2D Atlas => atlas;

    /// <summary>Stacks the loaded script atlases into <see cref="Atlas"/> and points the glyphs and raylib's shapes at it.</summary>
    private void BuildAtlas()
    {
        // A clear gap under the white block keeps filtering at a glyph's edge from picking it up.
        int width = WhiteBlock, height = WhiteBlock * 2;
        var top = new int[fonts.Length];
        for (int s = 0; s < fonts.Length; s++)
        {
            if (!loaded[s]) continue;
            top[s] = height;
            width = Math.Max(width, fonts[s].Texture.Width);
            height += fonts[s].Texture.Height;
        }
        // Spare rows below the scripts take the glyphs rasterised later at larger sizes.
        sizedTop = height + WhiteBlock;
        width = Math.Max(width, SizedWidth);
        height = sizedTop + SizedRows;
        var image = RL.GenImageColor(width, height, new Color(255, 255, 255, 0));
        byte* dst = (byte*)image.Data;
        // The white block sits at the top left, above the first script.
        for (int y = 0; y < WhiteBlock; y++)
            for (int x = 0; x < WhiteBlock; x++)
                dst[(y * width + x) * 4 + 3] = 255;
        for (int s = 0; s < fonts.Length; s++)
        {
            if (!loaded[s]) continue;
            var src = RL.LoadImageFromTexture(fonts[s].Texture);
            RL.ImageFormat(ref src, PixelFormat.UncompressedR8G8B8A8);
            byte* from = (byte*)src.Data;
            for (int y = 0; y < src.Height; y++)
                Buffer.MemoryCopy(from + y * src.Width * 4, dst + ((top[s] + y) * width) * 4, src.Width * 4, src.Width * 4);
            RL.UnloadImage(src);
        }
        atlas = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (atlas.Id == 0)
        {
            Log.Error("font atlas did not load");
            return;
        }
        RL.SetTextureFilter(atlas, TextureFilter.Bilinear);
        var keys = new List<char>(glyphs.Keys);
        foreach (char c in keys)
        {
            var g = glyphs[c];
            var font = fonts[g.Font];
            float sw = font.Texture.Width, sh = font.Texture.Height;
            g.U0 = g.U0 * sw / width; g.U1 = g.U1 * sw / width;
            g.V0 = (g.V0 * sh + top[g.Font]) / height; g.V1 = (g.V1 * sh + top[g.Font]) / height;
            glyphs[c] = g;
        }
        // Shapes sample the middle of the white block: bilinear filtering stays inside it.
        RL.SetShapesTexture(atlas, new Rectangle(1, 1, WhiteBlock - 2, WhiteBlock - 2));
    }
}
