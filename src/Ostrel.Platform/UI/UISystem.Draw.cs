/*
 * Turns one graphic met by the gathering walk into a draw item, plus glyph quads when it is a
 * text, in the shared draw list. Gather calls Emit only while drawing, once it knows the object's
 * corners and inherited state; Emit calls EmitGlyphs for a text before adding the item itself.
 * Both read worldCanvas, set for the canvas being walked, to choose between screen pixels and
 * offsets from a world origin. Items are only appended, so the order of the walk is the order of
 * painting.
 */
using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

public sealed partial class UISystem
{
    private void Emit(UIGraphic graphic, in NodeState state, Matrix4x4 toOut, Vector3 w0, Vector3 w1, Vector3 w2, Vector3 w3)
    {
        var item = new UIDrawItem
        {
            Source = graphic,
            Space = worldCanvas ? UIDrawSpace.World : UIDrawSpace.Screen,
            Clipped = state.Clipped && !worldCanvas,
            ClipRect = state.Clip,
            UvRect = new UIRect(0, 0, 1, 1),
        };
        var color = graphic.DrawnColor;
        // The group alpha fades the alpha channel only; red, green and blue stay as the graphic
        // gives them.
        color.W *= state.Alpha;
        item.Color = color;
        float w = Vector3.Distance(w0, w1), h = Vector3.Distance(w0, w3);
        if (worldCanvas)
        {
            item.WorldOrigin = (w0 + w2) * 0.5f;
            item.Rect = new UIRect(-w * 0.5f, -h * 0.5f, w, h);
        }
        else
        {
            // The box is stored unrotated about its centre, with the turn kept apart in degrees.
            // Pixels run y down, so a top edge pointing straight down the screen gives 90, a
            // clockwise quarter turn.
            var centre = new Vector2(w0.X + w2.X, w0.Y + w2.Y) * 0.5f;
            item.Rect = new UIRect(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
            item.Rotation = w > 0 ? MathF.Atan2(w1.Y - w0.Y, w1.X - w0.X) * MathEx.Rad2Deg : 0f;
        }
        switch (graphic)
        {
            case UIImage image:
                item.Kind = UIDrawKind.Image;
                item.Sprite = image.Sprite;
                item.ImageType = image.Type;
                item.FillMethod = image.FillMethod;
                item.FillOrigin = image.FillOrigin;
                item.FillAmount = image.FillAmount;
                item.FillClockwise = image.FillClockwise;
                break;
            case RawImage raw:
                item.Kind = UIDrawKind.RawImage;
                item.Sprite = raw.Texture;
                item.UvRect = raw.UvRect;
                break;
            case UIText text:
                item.Kind = UIDrawKind.Text;
                // All texts share one glyph list, so the start is read before emitting and the
                // count is the growth: from 40 to 52 glyphs gives 12.
                item.GlyphStart = drawList.GlyphCount;
                EmitGlyphs(text, in item, state.Alpha, toOut, w0, w1, w3, h);
                item.GlyphCount = drawList.GlyphCount - item.GlyphStart;
                break;
        }
        drawList.Add(in item);
    }

    private void EmitGlyphs(UIText text, in UIDrawItem item, float groupAlpha, Matrix4x4 toOut, Vector3 w0, Vector3 w1, Vector3 w3, float outHeight)
    {
        var mesh = text.Mesh;
        var tint = text.stateTint * new Vector4(1, 1, 1, text.shownAlpha * groupAlpha);
        float localHeight = text.RectTransform.Rect.Height;
        // Output units per interface unit: a rectangle 30 high drawn 60 pixels high gives 2, so a
        // size 14 glyph becomes 28. A rectangle without height is measured by transforming a unit
        // step instead.
        float unit = localHeight > 0 ? outHeight / localHeight : Vector3.Distance(Vector3.Transform(Vector3.Zero, toOut), Vector3.Transform(Vector3.UnitY, toOut));
        var right = w1 - w0;
        var down = w3 - w0;
        if (worldCanvas)
        {
            right = right.LengthSquared() > 0 ? Vector3.Normalize(right) : Vector3.UnitX;
            down = down.LengthSquared() > 0 ? Vector3.Normalize(down) : -Vector3.UnitY;
        }
        // Four vertices make a quad, so 10 vertices allow 2 quads at most, whatever QuadCount
        // says; this keeps the reads below in range.
        int quads = Math.Min(mesh.QuadCount, mesh.VertexCount / 4);
        for (int q = 0; q < quads; q++)
        {
            var tl = mesh.GetVertex(q * 4);
            var tr = mesh.GetVertex(q * 4 + 1);
            var br = mesh.GetVertex(q * 4 + 2);
            var bl = mesh.GetVertex(q * 4 + 3);
            var a = Vector3.Transform(tl.Position, toOut);
            var b = Vector3.Transform(br.Position, toOut);
            UIRect rect;
            if (worldCanvas)
            {
                // Projecting the offsets on the text's own right and down axes flattens the glyph
                // into the plane of the item's rectangle.
                var pa = a - item.WorldOrigin;
                var pb = b - item.WorldOrigin;
                float ax = Vector3.Dot(pa, right), ay = Vector3.Dot(pa, down), bx = Vector3.Dot(pb, right), by = Vector3.Dot(pb, down);
                rect = new UIRect(MathF.Min(ax, bx), MathF.Min(ay, by), MathF.Abs(bx - ax), MathF.Abs(by - ay));
            }
            else rect = new UIRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            drawList.AddGlyph(new UIGlyphQuad
            {
                Char = mesh.GetGlyph(q).Char,
                FontSize = mesh.GetGlyph(q).Size * unit,
                Rect = rect,
                TopLeft = tl.Color * tint,
                TopRight = tr.Color * tint,
                BottomRight = br.Color * tint,
                BottomLeft = bl.Color * tint,
            });
        }
    }
}
