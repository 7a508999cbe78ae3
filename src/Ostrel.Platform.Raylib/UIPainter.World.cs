/*
 * Draws world-space interface items as quads spanned from each item's origin along the camera's
 * right and down axes. PrepareWorld first puts their icons into the icon cache, and DrawWorld
 * later looks them up there; both go through IsWorldIcon and WorldIconPixels, so they agree on
 * which items are icons and at what size. Text goes to the font set, cached icons become textured
 * quads, and the remaining items become plain coloured quads. Vertices go straight to Rlgl instead
 * of into ScreenQuads, so the active 3D mode's matrices place them.
 */
using System.Numerics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

internal sealed partial class UIPainter
{
    /// <summary>The pixel size of the longer side of an icon drawn on a world-space canvas.</summary>
    private const int WorldIconSide = 48;

    /// <summary>
    /// Draws the icons of the world-space items into the icon cache; call before any texture or 3D mode,
    /// since the world pass runs inside the camera's.
    /// </summary>
    public void PrepareWorld(UIDrawList list)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!IsWorldIcon(in item)) continue;
            var (w, h) = WorldIconPixels(item.Rect);
            // Only the pixel size matters here, so the rectangle sits at 0, 0; DrawWorld asks for
            // the same width and height.
            icons.Prepare(item.Sprite!, new UIRect(0, 0, w, h));
        }
    }

    /// <summary>
    /// Filled images are left out because DrawWorld cuts them as plain quads. The positive width
    /// and height also keep WorldIconPixels from dividing by zero.
    /// </summary>
    private static bool IsWorldIcon(in UIDrawItem item)
        => item.Space == UIDrawSpace.World && item.Kind == UIDrawKind.Image && item.Sprite != null
            && !UIShapes.Is(item.Sprite) && item.ImageType != ImageType.Filled && item.Color.W > 0
            && item.Rect.Width > 0 && item.Rect.Height > 0;

    /// <summary>
    /// Scales the longer side to WorldIconSide and keeps the proportions: 2 by 0.5 gives 48 by 12.
    /// A very thin side that rounds to 0 is raised to 1.
    /// </summary>
    private static (int W, int H) WorldIconPixels(UIRect r)
    {
        float longer = MathF.Max(r.Width, r.Height);
        return (Math.Max(1, (int)MathF.Round(WorldIconSide * r.Width / longer)), Math.Max(1, (int)MathF.Round(WorldIconSide * r.Height / longer)));
    }

    /// <summary>
    /// Draws the world-space items facing the camera (its right and down axes), inside the camera's 3D
    /// pass, over the scene so labels and bars stay readable.
    /// </summary>
    public void DrawWorld(UIDrawList list, Vector3 right, Vector3 down)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Space != UIDrawSpace.World) continue;
            if (item.Kind == UIDrawKind.Text)
            {
                var glyphs = list.GlyphsOf(in item);
                for (int g = 0; g < glyphs.Length; g++)
                {
                    ref readonly var q = ref glyphs[g];
                    fonts.DrawWorld(q.Char, q.FontSize, q.Rect.X, q.Rect.Y, item.WorldOrigin, right, down, Convert.ToColor(q.TopLeft));
                }
                continue;
            }
            var r = item.Rect;
            var color = item.Color;
            if (IsWorldIcon(in item))
            {
                var (w, h) = WorldIconPixels(r);
                if (icons.TryUv(item.Sprite!, w, h, out var texture, out var uv))
                {
                    TexturedQuad(item.WorldOrigin, right, down, r, texture, uv, Convert.ToColor(color));
                    continue;
                }
            }
            // Filled icons and icons the cache could not supply get here; the drawing's fill
            // colour, times the tint, takes the picture's place.
            if (item.Kind == UIDrawKind.Image && item.Sprite != null && !UIShapes.Is(item.Sprite)) color *= icons.Drawing(item.Sprite).Fill;
            if (item.Kind == UIDrawKind.Image && item.ImageType == ImageType.Filled && item.FillMethod == FillMethod.Horizontal)
            {
                // With X -1, width 2 and amount 0.25, w is 0.5: origin 1 starts at 0.5 and ends on
                // the right edge, others start at -1.
                float w = r.Width * Math.Clamp(item.FillAmount, 0f, 1f);
                r = new UIRect(item.FillOrigin == 1 ? r.XMax - w : r.X, r.Y, w, r.Height);
            }
            else if (item.Kind == UIDrawKind.Image && item.ImageType == ImageType.Filled)
            {
                // Takes every fill method but the horizontal one. Origin 1 keeps the top edge,
                // others the bottom, as Y grows downward.
                float h = r.Height * Math.Clamp(item.FillAmount, 0f, 1f);
                r = new UIRect(r.X, item.FillOrigin == 1 ? r.Y : r.YMax - h, r.Width, h);
            }
            Quad(item.WorldOrigin, right, down, r, Convert.ToColor(color));
        }
    }

    private static void TexturedQuad(Vector3 origin, Vector3 right, Vector3 down, UIRect r, Texture2D texture, Vector4 uv, Color c)
    {
        if (c.A == 0) return;
        var p00 = origin + right * r.XMin + down * r.YMin;
        var p01 = origin + right * r.XMin + down * r.YMax;
        var p11 = origin + right * r.XMax + down * r.YMax;
        var p10 = origin + right * r.XMax + down * r.YMin;
        // Corners run counter-clockwise as the camera sees them, the winding OpenGL treats as
        // front-facing by default. X and Y of uv belong to the top left, Z and W to the bottom
        // right.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Immediate.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p00.X, p00.Y, p00.Z);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex3f(p01.X, p01.Y, p01.Z);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex3f(p11.X, p11.Y, p11.Z);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex3f(p10.X, p10.Y, p10.Z);
        Immediate.End();
    }

    private static void Quad(Vector3 origin, Vector3 right, Vector3 down, UIRect r, Color c)
    {
        // An item filled to 0 has no width or height left and ends here.
        if (r.Width <= 0 || r.Height <= 0 || c.A == 0) return;
        var p00 = origin + right * r.XMin + down * r.YMin;
        var p01 = origin + right * r.XMin + down * r.YMax;
        var p11 = origin + right * r.XMax + down * r.YMax;
        var p10 = origin + right * r.XMax + down * r.YMin;
        Immediate.BeginPlainQuads();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p00.X, p00.Y, p00.Z);
        Rlgl.Vertex3f(p01.X, p01.Y, p01.Z);
        Rlgl.Vertex3f(p11.X, p11.Y, p11.Z);
        Rlgl.Vertex3f(p10.X, p10.Y, p10.Z);
        Immediate.End();
    }
}
