using System.Numerics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Item icons drawn once per path and pixel size into one render texture, then shown as a single
/// textured quad each frame. An icon is dozens of small shapes (rounded tile, outline, marks, the
/// shape itself); redrawing them every frame costs the software renderer far more than copying the
/// finished picture. Icons are opaque tiles, so the cached picture tinted by the item's colour is the
/// same as the shapes tinted one by one. When the texture is full it is emptied and refilled on demand.
/// </summary>
internal sealed class IconCache : IDisposable
{
    private const int Size = 1024;
    private const int Gap = 1;

    /// <summary>The tile's outline lies outside its rectangle: each cell keeps this much room around it.</summary>
    private static int Margin(int width, int height) => (int)MathF.Ceiling(MathF.Max(1f, Math.Min(width, height) * 0.03f)) + 1;

    private readonly Dictionary<(string Path, int Width, int Height), Rectangle> cells = new();
    private readonly Dictionary<string, IconDrawing> drawings = new();
    private RenderTexture2D target;
    private int shelfX, shelfY, shelfHeight;
    private bool cleared;

    /// <summary>The largest icon side cached; larger sprites are drawn as panels.</summary>
    public const int MaxSide = 160;

    /// <summary>The drawing of an icon path, worked out once per path.</summary>
    public IconDrawing Drawing(string path)
    {
        if (drawings.TryGetValue(path, out var d)) return d;
        if (drawings.Count >= 4096) drawings.Clear();
        d = IconPainter.Paint(path);
        drawings[path] = d;
        return d;
    }

    /// <summary>
    /// Makes sure the icon of <paramref name="path"/> at the size of <paramref name="r"/> is in the texture;
    /// call outside any texture or scissor mode (it draws into the cache's own texture).
    /// </summary>
    public void Prepare(string path, UIRect r)
    {
        var key = Key(path, r);
        if (key.Width <= 0 || key.Height <= 0 || key.Width > MaxSide || key.Height > MaxSide || cells.ContainsKey(key)) return;
        if (target.Id == 0)
        {
            target = RL.LoadRenderTexture(Size, Size);
            RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        int m = Margin(key.Width, key.Height);
        int cw = key.Width + 2 * m, chh = key.Height + 2 * m;
        if (shelfX + cw > Size)
        {
            shelfX = 0;
            shelfY += shelfHeight + Gap;
            shelfHeight = 0;
        }
        if (shelfY + chh > Size)
        {
            // Full: start again with only what is shown now.
            cells.Clear();
            shelfX = shelfY = shelfHeight = 0;
            cleared = false;
        }
        var cell = new Rectangle(shelfX, shelfY, cw, chh);
        shelfX += cw + Gap;
        shelfHeight = Math.Max(shelfHeight, chh);
        RL.BeginTextureMode(target);
        if (!cleared) { RL.ClearBackground(new Color(0, 0, 0, 0)); cleared = true; }
        IconDrawer.Draw(Drawing(path), new UIRect(cell.X + m, cell.Y + m, r.Width, r.Height), Vector4.One);
        RL.EndTextureMode();
        cells[key] = cell;
    }

    /// <summary>
    /// Writes a prepared icon into <paramref name="r"/> tinted by <paramref name="tint"/> as a quad of
    /// <paramref name="quads"/>; false when it is not cached.
    /// </summary>
    public bool TryDraw(string path, UIRect r, Color tint, ScreenQuads quads)
    {
        var key = Key(path, r);
        if (!cells.TryGetValue(key, out var cell)) return false;
        int m = Margin(key.Width, key.Height);
        // Render textures are stored bottom-up: a negative source height flips the cell upright.
        var src = new Rectangle(cell.X, Size - cell.Y - cell.Height, cell.Width, -cell.Height);
        quads.Image(target.Texture.Id, Size, Size, src, new Vector2(r.X - m, r.Y - m), cell.Width, cell.Height, Vector2.Zero, 0f, tint);
        return true;
    }

    /// <summary>
    /// The texture coordinates of a prepared icon's own picture (without its cell's margin) at that pixel
    /// size, for drawing it on a quad of the caller's own; false when it is not cached.
    /// </summary>
    public bool TryUv(string path, int width, int height, out Texture2D texture, out Vector4 uv)
    {
        texture = target.Texture;
        uv = default;
        if (!cells.TryGetValue((path, width, height), out var cell)) return false;
        int m = Margin(width, height);
        float x0 = cell.X + m, y0 = cell.Y + m;
        // Render textures are stored bottom-up: the cell's top row is the higher texture coordinate.
        uv = new Vector4(x0 / Size, (Size - y0) / Size, (x0 + width) / Size, (Size - y0 - height) / Size);
        return true;
    }

    private static (string Path, int Width, int Height) Key(string path, UIRect r) => (path, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <inheritdoc />
    public void Dispose()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = default;
        cells.Clear();
    }
}
