/*
 * Draws one icon as a stack of raylib 2D shapes, straight into whatever target is current. Draw
 * tints the drawing's colours, lays down the tile, hands the middle to Shape, then adds the marks
 * and the outline; later calls cover earlier ones, so their order is part of the picture. Shape
 * places its pieces on a grid centred on the tile, partly through P, so one set of numbers serves
 * every size. Nothing is kept between calls: IconCache draws here once with a tint of one and
 * tints the finished picture later.
 */
using System.Numerics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>Draws an <see cref="IconDrawing"/> into a screen rectangle with raylib's 2D shapes.</summary>
internal static class IconDrawer
{
    public static void Draw(in IconDrawing icon, UIRect r, Vector4 tint)
    {
        var fill = Convert.ToColor(icon.Fill * tint);
        var edge = Convert.ToColor(icon.Edge * tint);
        var back = Convert.ToColor(icon.Background * tint);
        var box = new Rectangle(r.X, r.Y, r.Width, r.Height);
        RL.DrawRectangleRounded(box, 0.2f, 4, back);
        // The shorter side sets the scale, so in a tile that is not square the shape keeps its
        // proportions and stays centred: 40 by 20 gives s = 20 and u = 2.
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        float u = s / 10f; // one unit of the 10×10 icon grid
        Shape(icon.Shape, c, u, fill, edge);
        var mark = Convert.ToColor(icon.MarkColor * tint);
        // Marks run leftwards from the top right corner. Centres are 1.6 units apart and each mark
        // is 1.2 wide, leaving gaps of 0.4; on a square tile the sixth, centred 9.4 units in, just
        // touches the left edge.
        for (int i = 0; i < icon.MarkCount; i++)
            RL.DrawCircleV(new Vector2(r.XMax - u * (1.4f + i * 1.6f), r.Y + u * 1.4f), u * 0.6f, mark);
        // Drawn last so that it covers the tile's rim. The thickness, 3% of the shorter side but
        // at least 1 pixel, is repeated in IconCache.Margin; a thicker line here needs a larger
        // margin there, or it spills into neighbouring cells.
        RL.DrawRectangleRoundedLinesEx(box, 0.2f, 4, MathF.Max(1f, u * 0.3f), edge);
    }

    /// <summary>
    /// Turns grid units from the centre into pixels, y pointing down: with c = (32, 32) and u =
    /// 6.4, (-3, 3) lands at (12.8, 51.2), lower left.
    /// </summary>
    private static Vector2 P(Vector2 c, float u, float x, float y) => new(c.X + x * u, c.Y + y * u);

    /// <summary>
    /// The grid reaches from -5 to 5 along the shorter side, and the shapes stay inside it to clear
    /// the outline.
    /// </summary>
    private static void Shape(IconShape shape, Vector2 c, float u, Color fill, Color edge)
    {
        switch (shape)
        {
            case IconShape.Blade:
                RL.DrawLineEx(P(c, u, -3, 3), P(c, u, 3.2f, -3.2f), u * 1.2f, fill);
                RL.DrawLineEx(P(c, u, -3.2f, 1), P(c, u, -1, 3.2f), u * 0.8f, edge);
                RL.DrawCircleV(P(c, u, -3.4f, 3.4f), u * 0.6f, edge);
                break;
            case IconShape.Gun:
                RL.DrawRectangleRec(new Rectangle(c.X - 3.5f * u, c.Y - 2 * u, 7 * u, 1.6f * u), fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 3 * u, c.Y - 0.6f * u, 1.8f * u, 3.6f * u), edge);
                break;
            case IconShape.Bow:
                // The end angle is 405, not 45, so that the arc sweeps 270 degrees through zero.
                RL.DrawRing(c, 3 * u, 3.8f * u, 135, 405, 16, fill);
                RL.DrawLineEx(P(c, u, -2.4f, -2.4f), P(c, u, -2.4f, 2.4f), u * 0.3f, edge);
                break;
            case IconShape.Staff:
                RL.DrawLineEx(P(c, u, -2.5f, 3.8f), P(c, u, 1.5f, -2f), u * 0.8f, edge);
                RL.DrawCircleV(P(c, u, 2, -2.6f), u * 1.5f, fill);
                break;
            case IconShape.Armor:
                RL.DrawRectangleRounded(new Rectangle(c.X - 2.5f * u, c.Y - 3 * u, 5 * u, 6.5f * u), 0.3f, 4, fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 4 * u, c.Y - 3 * u, 8 * u, 2 * u), fill);
                RL.DrawLineEx(P(c, u, 0, -2), P(c, u, 0, 3.2f), u * 0.3f, edge);
                break;
            case IconShape.Helmet:
                // Angles grow clockwise on screen, so 180 to 360 is the upper half; the band drawn
                // next covers its flat side.
                RL.DrawCircleSector(P(c, u, 0, 1), 3.5f * u, 180, 360, 16, fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 3.5f * u, c.Y + 0.8f * u, 7 * u, 1.2f * u), edge);
                break;
            case IconShape.Shield:
                RL.DrawRectangleRec(new Rectangle(c.X - 3 * u, c.Y - 3.5f * u, 6 * u, 3.5f * u), fill);
                // The corners go left, bottom, right, counter-clockwise on screen; raylib does not
                // show a triangle wound the other way.
                RL.DrawTriangle(P(c, u, -3, 0), P(c, u, 0, 4), P(c, u, 3, 0), fill);
                RL.DrawLineEx(P(c, u, 0, -3.5f), P(c, u, 0, 3.5f), u * 0.4f, edge);
                break;
            case IconShape.Boots:
                RL.DrawRectangleRec(new Rectangle(c.X - 2.5f * u, c.Y - 3.5f * u, 2.5f * u, 6 * u), fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 2.5f * u, c.Y + 1.5f * u, 5.5f * u, 2 * u), fill);
                break;
            case IconShape.Glove:
                RL.DrawRectangleRounded(new Rectangle(c.X - 2.5f * u, c.Y - 1 * u, 5 * u, 4.5f * u), 0.4f, 4, fill);
                // Fingers are 1 unit wide at steps of 1.25, from -2.4 to 2.35, within the palm's
                // 2.5, and reach half a unit into it so no gap shows.
                for (int i = 0; i < 4; i++) RL.DrawRectangleRec(new Rectangle(c.X + (-2.4f + i * 1.25f) * u, c.Y - 3.5f * u, 1f * u, 3f * u), fill);
                break;
            case IconShape.Belt:
                RL.DrawRectangleRec(new Rectangle(c.X - 4 * u, c.Y - 1 * u, 8 * u, 2 * u), fill);
                RL.DrawRectangleLinesEx(new Rectangle(c.X - 1.2f * u, c.Y - 1.6f * u, 2.4f * u, 3.2f * u), u * 0.5f, edge);
                break;
            case IconShape.Ring:
                RL.DrawRing(P(c, u, 0, 0.8f), 2.2f * u, 3.2f * u, 0, 360, 24, fill);
                // Four sides at rotation 0 put the corners on the axes, giving a diamond whose
                // lower tip overlaps the band.
                RL.DrawPoly(P(c, u, 0, -2.6f), 4, 1.3f * u, 0, edge);
                break;
            case IconShape.Amulet:
                RL.DrawRing(P(c, u, 0, -1.5f), 2.5f * u, 2.9f * u, 180, 360, 16, edge);
                RL.DrawPoly(P(c, u, 0, 1.5f), 6, 2 * u, 0, fill);
                break;
            case IconShape.Gem:
                RL.DrawPoly(c, 6, 3.5f * u, 30, fill);
                // The three hexagons share the 30 degree rotation, which keeps their sides
                // parallel.
                RL.DrawPolyLinesEx(c, 6, 3.5f * u, 30, u * 0.4f, edge);
                RL.DrawPoly(c, 6, 1.5f * u, 30, edge);
                break;
            case IconShape.Coin:
                RL.DrawCircleV(c, 3.5f * u, fill);
                RL.DrawRing(c, 2.4f * u, 2.9f * u, 0, 360, 24, edge);
                break;
            case IconShape.Potion:
                RL.DrawCircleV(P(c, u, 0, 1.2f), 2.8f * u, fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 0.8f * u, c.Y - 3.8f * u, 1.6f * u, 2.8f * u), edge);
                break;
            case IconShape.Scroll:
                RL.DrawRectangleRec(new Rectangle(c.X - 3 * u, c.Y - 3 * u, 6 * u, 6 * u), fill);
                RL.DrawRectangleRec(new Rectangle(c.X - 3.6f * u, c.Y - 3.6f * u, 7.2f * u, 1.2f * u), edge);
                RL.DrawRectangleRec(new Rectangle(c.X - 3.6f * u, c.Y + 2.4f * u, 7.2f * u, 1.2f * u), edge);
                break;
            case IconShape.Star:
                RL.DrawPoly(c, 3, 3.8f * u, 0, fill);
                // The same triangle turned by 180 degrees makes a six-pointed star with the one
                // before.
                RL.DrawPoly(c, 3, 3.8f * u, 180, fill);
                RL.DrawCircleV(c, 1.2f * u, edge);
                break;
            case IconShape.Relic:
                RL.DrawRing(c, 3.2f * u, 3.8f * u, 0, 360, 24, edge);
                RL.DrawPoly(c, 4, 2.6f * u, 0, fill);
                break;
            case IconShape.Chest:
                RL.DrawRectangleRec(new Rectangle(c.X - 3.5f * u, c.Y - 1.5f * u, 7 * u, 4.5f * u), fill);
                RL.DrawRectangleRounded(new Rectangle(c.X - 3.5f * u, c.Y - 3.5f * u, 7 * u, 2.4f * u), 0.5f, 4, fill);
                // The clasp comes last because it spans the seam where lid and body overlap.
                RL.DrawRectangleRec(new Rectangle(c.X - 0.6f * u, c.Y - 1.8f * u, 1.2f * u, 1.8f * u), edge);
                break;
            // A shape without a case of its own still gets a plain rounded block, so the tile is
            // not left empty.
            default:
                RL.DrawRectangleRounded(new Rectangle(c.X - 3 * u, c.Y - 3 * u, 6 * u, 6 * u), 0.3f, 4, fill);
                break;
        }
    }
}
