using System.Numerics;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

internal sealed unsafe partial class FontSet
{
    /// <summary>
    /// Writes one character as a quad of <paramref name="quads"/> from the top-left of its box on screen, with a
    /// colour per corner.
    /// </summary>
    public void Draw(char c, float fontSize, Vector2 topLeft, Color tl, Color tr, Color br, Color bl, ScreenQuads quads)
    {
        if (c <= ' ' || !TryGlyph(c, fontSize, out var g, out float s)) return;
        float x0 = topLeft.X + g.X * s, y0 = topLeft.Y + g.Y * s;
        float x1 = x0 + g.W * s, y1 = y0 + g.H * s;
        quads.Texture(atlas.Id);
        quads.Quad(new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0),
            new(g.U0, g.V0), new(g.U0, g.V1), new(g.U1, g.V1), new(g.U1, g.V0), tl, bl, br, tr);
    }

    /// <summary>
    /// Draws one character in the world on a plane through <paramref name="origin"/> spanned by
    /// <paramref name="right"/> and <paramref name="down"/> (world units per interface unit), box top-left at
    /// (<paramref name="x"/>, <paramref name="y"/>) of that plane.
    /// </summary>
    public void DrawWorld(char c, float fontSize, float x, float y, Vector3 origin, Vector3 right, Vector3 down, Color color)
    {
        if (c <= ' ' || !glyphs.TryGetValue(c, out var g)) return;
        float s = fontSize / BaseSize;
        float x0 = x + g.X * s, y0 = y + g.Y * s, x1 = x0 + g.W * s, y1 = y0 + g.H * s;
        var p00 = origin + right * x0 + down * y0;
        var p01 = origin + right * x0 + down * y1;
        var p11 = origin + right * x1 + down * y1;
        var p10 = origin + right * x1 + down * y0;
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(Immediate.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(g.U0, g.V0); Rlgl.Vertex3f(p00.X, p00.Y, p00.Z);
        Rlgl.TexCoord2f(g.U0, g.V1); Rlgl.Vertex3f(p01.X, p01.Y, p01.Z);
        Rlgl.TexCoord2f(g.U1, g.V1); Rlgl.Vertex3f(p11.X, p11.Y, p11.Z);
        Rlgl.TexCoord2f(g.U1, g.V0); Rlgl.Vertex3f(p10.X, p10.Y, p10.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
