using System.Numerics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Draws the interface toolkit's draw list: screen items in pixels on top of the picture, world-space
/// items on camera-facing planes inside the camera's 3D pass. Images without a sprite are plain
/// rectangles, images with one are drawn from their icon path, raw images show a render texture by name.
/// </summary>
internal sealed partial class UIPainter(FontSet fonts, RenderTargets targets) : IDisposable
{
    private readonly IconCache icons = new();

    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>
    /// Draws the screen items' icons not seen before into the icon cache; call before <see cref="DrawScreen"/>,
    /// outside any texture or scissor mode (the cache draws into a texture of its own).
    /// </summary>
    public void PrepareScreen(UIDrawList list)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Space == UIDrawSpace.Screen && item.Kind == UIDrawKind.Image && item.Sprite != null
                && !UIShapes.Is(item.Sprite) && item.ImageType != ImageType.Filled && item.Color.W > 0)
                icons.Prepare(item.Sprite, item.Rect);
        }
    }

    /// <summary>Draws every screen-space item, back to front (its icons prepared by <see cref="PrepareScreen"/>).</summary>
    public void DrawScreen(UIDrawList list)
    {
        ItemsDrawn = 0;
        var items = list.Items;
        bool scissor = false;
        UIRect current = default;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Space != UIDrawSpace.Screen) continue;
            if (item.Clipped != scissor || (item.Clipped && item.ClipRect != current))
            {
                if (scissor) RL.EndScissorMode();
                scissor = item.Clipped;
                current = item.ClipRect;
                if (scissor)
                {
                    var c = item.ClipRect;
                    RL.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                }
            }
            switch (item.Kind)
            {
                case UIDrawKind.Image: Image(in item); break;
                case UIDrawKind.RawImage: Raw(in item); break;
                case UIDrawKind.Text: Text(list, in item); break;
            }
            ItemsDrawn++;
        }
        if (scissor) RL.EndScissorMode();
    }

    private void Image(in UIDrawItem item)
    {
        var r = item.Rect;
        if (r.Width <= 0 || r.Height <= 0 || item.Color.W <= 0) return;
        var tint = item.Color;
        if (item.Sprite == null || UIShapes.Is(item.Sprite))
        {
            if (item.ImageType == ImageType.Filled) Fill(in item, Convert.ToColor(tint));
            else if (item.Sprite == null) Rect(r, item.Rotation, Convert.ToColor(tint));
            else Shape(r, item.Sprite, Convert.ToColor(tint));
            return;
        }
        var icon = icons.Drawing(item.Sprite);
        if (item.ImageType == ImageType.Filled)
        {
            Fill(in item, Convert.ToColor(icon.Fill * tint));
            return;
        }
        // Large sprites are panels and frames, not item icons: a tinted panel with a rim.
        if (r.Width > IconCache.MaxSide || r.Height > IconCache.MaxSide) Panel(r, icon, tint);
        else if (!icons.TryDraw(item.Sprite, r, Convert.ToColor(tint))) IconDrawer.Draw(icon, r, tint);
    }

    private static void Rect(UIRect r, float rotation, Color c)
    {
        if (rotation == 0) { RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), c); return; }
        var centre = r.Center;
        RL.DrawRectanglePro(new Rectangle(centre.X, centre.Y, r.Width, r.Height), new Vector2(r.Width / 2, r.Height / 2), rotation, c);
    }

    private static void Shape(UIRect r, string shape, Color c)
    {
        if (shape == UIShapes.Circle)
        {
            var centre = r.Center;
            RL.DrawEllipse((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y), r.Width / 2f, r.Height / 2f, c);
            return;
        }
        // Corners of a quarter of the short side, at most 12 px, so small and large panels read alike; Raylib
        // takes the corner radius as a share of half the short side.
        float half = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f);
        float radius = MathF.Min(12f, half * 0.5f);
        RL.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), radius / half, 8, c);
    }

    private static void Panel(UIRect r, IconDrawing icon, Vector4 tint)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        float round = 12f / MathF.Max(8f, MathF.Min(r.Width, r.Height));
        RL.DrawRectangleRounded(rect, round, 6, Convert.ToColor(icon.Background * tint));
        RL.DrawRectangleRoundedLinesEx(rect, round, 6, 2f, Convert.ToColor(icon.Fill * tint));
    }

    private static void Fill(in UIDrawItem item, Color c)
    {
        var r = item.Rect;
        float a = Math.Clamp(item.FillAmount, 0f, 1f);
        if (a <= 0) return;
        switch (item.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * a;
                float x = item.FillOrigin == 1 ? r.XMax - w : r.X;
                RL.DrawRectangleRec(new Rectangle(x, r.Y, w, r.Height), c);
                break;
            }
            case FillMethod.Vertical:
            {
                // Origin 0 is the bottom (screen y grows down).
                float h = r.Height * a;
                float y = item.FillOrigin == 1 ? r.Y : r.YMax - h;
                RL.DrawRectangleRec(new Rectangle(r.X, y, r.Width, h), c);
                break;
            }
            default:
                Radial(in item, a, c);
                break;
        }
    }

    private static void Radial(in UIDrawItem item, float amount, Color c)
    {
        var r = item.Rect;
        if (amount >= 0.999f) { RL.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), c); return; }
        // Raylib's angles grow clockwise on screen from +X; origins 0 bottom, 1 right, 2 top, 3 left.
        float start = (item.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        float sweep = 360f * amount;
        float from = item.FillClockwise ? start : start - sweep;
        float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) * 0.5f + 1f;
        RL.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        RL.DrawCircleSector(r.Center, radius, from, from + sweep, Math.Max(4, (int)(sweep / 6f)), c);
        RL.EndScissorMode();
        if (item.Clipped)
        {
            var k = item.ClipRect;
            RL.BeginScissorMode((int)MathF.Floor(k.X), (int)MathF.Floor(k.Y), (int)MathF.Ceiling(k.Width), (int)MathF.Ceiling(k.Height));
        }
    }

    private void Raw(in UIDrawItem item)
    {
        var r = item.Rect;
        if (item.Sprite == null || !targets.TryGet(item.Sprite, out var tex))
        {
            Rect(r, item.Rotation, Convert.ToColor(item.Color * new Vector4(0.2f, 0.2f, 0.2f, 1f)));
            return;
        }
        float w = tex.Texture.Width, h = tex.Texture.Height;
        var uv = item.UvRect;
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var src = new Rectangle(uv.X * w, uv.Y * h, uv.Width * w, -uv.Height * h);
        var centre = r.Center;
        RL.DrawTexturePro(tex.Texture, src, new Rectangle(centre.X, centre.Y, r.Width, r.Height), new Vector2(r.Width / 2, r.Height / 2), item.Rotation, Convert.ToColor(item.Color));
    }

    private void Text(UIDrawList list, in UIDrawItem item)
    {
        fonts.DrawRun(list.GlyphsOf(in item));
    }

    /// <inheritdoc />
    public void Dispose() => icons.Dispose();
}
