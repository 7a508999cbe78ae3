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
/// The screen items are written as quads (<see cref="ScreenQuads"/>) and handed to the driver in one piece
/// (<see cref="ScreenStream"/>).
/// </summary>
internal sealed partial class UIPainter(FontSet fonts, RenderTargets targets) : IDisposable
{
    private readonly IconCache icons = new();
    private readonly ScreenQuads quads = new();
    private readonly ScreenStream stream = new();

    /// <summary>Whether the screen interface's program compiled.</summary>
    public bool IsValid => stream.IsValid;

    /// <summary>
    /// Whether the screen interface's vertices are copied through the driver's queue (the context has no mapped
    /// buffers): a copy that large waits for the queue to run dry.
    /// </summary>
    public bool CopiesVertices => !stream.Mapped;

    /// <summary>Items drawn in the last frame.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>Quads and draw calls of the screen interface in the last frame.</summary>
    public (int Quads, int Draws) LastScreen { get; private set; }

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

    /// <summary>
    /// Draws every screen-space item, back to front (its icons prepared by <see cref="PrepareScreen"/>), into the
    /// current target of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// </summary>
    public void DrawScreen(UIDrawList list, int width, int height)
    {
        ItemsDrawn = 0;
        var shapes = RL.GetShapesTexture();
        var white = RL.GetShapesTextureRectangle();
        quads.Begin(shapes.Id, new Vector2((white.X + white.Width * 0.5f) / shapes.Width, (white.Y + white.Height * 0.5f) / shapes.Height));
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Space != UIDrawSpace.Screen) continue;
            ClipTo(in item);
            switch (item.Kind)
            {
                case UIDrawKind.Image: Image(in item); break;
                case UIDrawKind.RawImage: Raw(in item); break;
                case UIDrawKind.Text: Text(list, in item); break;
            }
            ItemsDrawn++;
        }
        stream.Draw(quads, width, height);
        LastScreen = (quads.Quads, stream.LastDraws);
    }

    // The item's own clip rectangle, in whole pixels covering it, or none.
    private void ClipTo(in UIDrawItem item)
    {
        if (!item.Clipped) { quads.NoClip(); return; }
        var c = item.ClipRect;
        quads.Clip((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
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
        // An icon the cache dropped this frame (it filled up and started again) shows as its tile until the next.
        else if (!icons.TryDraw(item.Sprite, r, Convert.ToColor(tint), quads))
            quads.Rounded(r.X, r.Y, r.Width, r.Height, 0.2f, 4, Convert.ToColor(icon.Background * tint));
    }

    private void Rect(UIRect r, float rotation, Color c)
    {
        if (rotation == 0) { quads.Rect(r.X, r.Y, r.Width, r.Height, c); return; }
        quads.Rotated(r.Center, r.Width, r.Height, new Vector2(r.Width / 2, r.Height / 2), rotation, c);
    }

    private void Shape(UIRect r, string shape, Color c)
    {
        if (shape == UIShapes.Circle)
        {
            var centre = r.Center;
            quads.Ellipse(new Vector2(MathF.Round(centre.X), MathF.Round(centre.Y)), r.Width / 2f, r.Height / 2f, c);
            return;
        }
        // Corners of a quarter of the short side, at most 12 px, so small and large panels read alike; the
        // rounding is the corner radius as a share of half the short side.
        float half = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f);
        float radius = MathF.Min(12f, half * 0.5f);
        quads.Rounded(r.X, r.Y, r.Width, r.Height, radius / half, 8, c);
    }

    private void Panel(UIRect r, IconDrawing icon, Vector4 tint)
    {
        float round = 12f / MathF.Max(8f, MathF.Min(r.Width, r.Height));
        quads.Rounded(r.X, r.Y, r.Width, r.Height, round, 6, Convert.ToColor(icon.Background * tint));
        quads.RoundedOutline(r.X, r.Y, r.Width, r.Height, round, 6, 2f, Convert.ToColor(icon.Fill * tint));
    }

    private void Fill(in UIDrawItem item, Color c)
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
                quads.Rect(x, r.Y, w, r.Height, c);
                break;
            }
            case FillMethod.Vertical:
            {
                // Origin 0 is the bottom (screen y grows down).
                float h = r.Height * a;
                float y = item.FillOrigin == 1 ? r.Y : r.YMax - h;
                quads.Rect(r.X, y, r.Width, h, c);
                break;
            }
            default:
                Radial(in item, a, c);
                break;
        }
    }

    private void Radial(in UIDrawItem item, float amount, Color c)
    {
        var r = item.Rect;
        if (amount >= 0.999f) { quads.Rect(r.X, r.Y, r.Width, r.Height, c); return; }
        // Angles grow clockwise on screen from +X; origins 0 bottom, 1 right, 2 top, 3 left.
        float start = (item.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
        float sweep = 360f * amount;
        float from = item.FillClockwise ? start : start - sweep;
        float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) * 0.5f + 1f;
        // A slice of a circle round the rectangle, cut to the rectangle (and to the item's own clip, if any).
        var (clipped, cx, cy, cw, ch) = quads.CurrentClip;
        var cut = Cut((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), clipped, cx, cy, cw, ch);
        quads.Clip(cut.X, cut.Y, cut.Width, cut.Height);
        quads.Sector(r.Center, radius, from, from + sweep, Math.Max(4, (int)(sweep / 6f)), c);
        if (clipped) quads.Clip(cx, cy, cw, ch);
        else quads.NoClip();
    }

    /// <summary>
    /// The rectangle (<paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>, <paramref name="height"/>)
    /// cut to the clip rectangle when <paramref name="clipped"/>; an empty one (no width or no height) where they miss.
    /// </summary>
    internal static (int X, int Y, int Width, int Height) Cut(int x, int y, int width, int height, bool clipped, int cx, int cy, int cw, int ch)
    {
        if (!clipped) return (x, y, width, height);
        int x0 = Math.Max(x, cx), y0 = Math.Max(y, cy);
        int x1 = Math.Min(x + width, cx + cw), y1 = Math.Min(y + height, cy + ch);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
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
        quads.Image(tex.Texture.Id, tex.Texture.Width, tex.Texture.Height, src, r.Center, r.Width, r.Height,
            new Vector2(r.Width / 2, r.Height / 2), item.Rotation, Convert.ToColor(item.Color));
    }

    private void Text(UIDrawList list, in UIDrawItem item)
    {
        fonts.DrawRun(list.GlyphsOf(in item), quads);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        icons.Dispose();
        stream.Dispose();
    }
}
