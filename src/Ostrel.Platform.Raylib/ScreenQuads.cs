using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// A frame's screen interface as quads of four vertices in screen pixels (origin top left, y down), in drawing
/// order, cut into runs that share a texture and a clip rectangle: what the interface's stream hands to the driver
/// in one piece and draws with one call a run. A quad is drawn as the triangles (0, 1, 2) and (0, 2, 3).
/// <para>
/// The shapes are laid out as raylib's 2D shapes lay theirs (the same points and triangles), so the picture is the
/// same pixel for pixel; plain shapes sample the white texel of the shapes texture set by
/// <see cref="Begin"/>. The arrays grow to the largest frame seen and are kept.
/// </para>
/// </summary>
internal sealed class ScreenQuads
{
    /// <summary>One vertex as the driver reads it: position, texture coordinate and colour, twenty bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
    {
        public Vector2 Position;
        public Vector2 Uv;
        public Color Color;
    }

    /// <summary>A stretch of quads drawn with one texture and one clip rectangle.</summary>
    internal struct Run
    {
        public uint Texture;
        public int FirstQuad;
        public int Quads;
        public bool Clipped;
        /// <summary>The clip rectangle in whole pixels from the top left (when <see cref="Clipped"/>).</summary>
        public int ClipX, ClipY, ClipWidth, ClipHeight;
    }

    /// <summary>Bytes a vertex takes.</summary>
    public const int VertexBytes = 20;

    private Vertex[] vertices = new Vertex[4096];
    private Run[] runs = new Run[64];
    private int runCount;
    private uint shapes;
    private Vector2 white;
    private uint texture;
    private bool clipped;
    private int clipX, clipY, clipWidth, clipHeight;

    /// <summary>Vertices written since <see cref="Begin"/>; always a multiple of four.</summary>
    public int Count { get; private set; }

    /// <summary>Quads written since <see cref="Begin"/>.</summary>
    public int Quads => Count / 4;

    /// <summary>The vertices written.</summary>
    public ReadOnlySpan<Vertex> Written => vertices.AsSpan(0, Count);

    /// <summary>The runs of the quads written, in order.</summary>
    public ReadOnlySpan<Run> Runs => runs.AsSpan(0, runCount);

    /// <summary>
    /// Starts an empty frame: plain shapes sample <paramref name="whiteUv"/> of <paramref name="shapesTexture"/>,
    /// which is the texture until <see cref="Texture"/> sets another; nothing is clipped.
    /// </summary>
    public void Begin(uint shapesTexture, Vector2 whiteUv)
    {
        Count = 0;
        runCount = 0;
        shapes = shapesTexture;
        white = whiteUv;
        texture = shapesTexture;
        clipped = false;
    }

    /// <summary>The texture of the quads written next (0: the shapes texture).</summary>
    public void Texture(uint id) => texture = id == 0 ? shapes : id;

    /// <summary>Quads written next show only inside this rectangle of whole pixels (from the top left).</summary>
    public void Clip(int x, int y, int width, int height)
    {
        clipped = true;
        clipX = x;
        clipY = y;
        clipWidth = Math.Max(0, width);
        clipHeight = Math.Max(0, height);
    }

    /// <summary>Quads written next are not clipped.</summary>
    public void NoClip() => clipped = false;

    /// <summary>Whether quads written next are clipped, and to what.</summary>
    public (bool Clipped, int X, int Y, int Width, int Height) CurrentClip => (clipped, clipX, clipY, clipWidth, clipHeight);

    /// <summary>
    /// A quad of the current texture, corners in drawing order with their texture coordinates and colours. A quad
    /// wholly transparent at every corner would leave every pixel as it was (the colour and the coverage both blend
    /// by the source's alpha): it is not written, and a text faded out costs no fill.
    /// </summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD,
        Color colA, Color colB, Color colC, Color colD)
    {
        if ((colA.A | colB.A | colC.A | colD.A) == 0) return;
        var v = Take();
        v[0] = new Vertex { Position = a, Uv = uvA, Color = colA };
        v[1] = new Vertex { Position = b, Uv = uvB, Color = colB };
        v[2] = new Vertex { Position = c, Uv = uvC, Color = colC };
        v[3] = new Vertex { Position = d, Uv = uvD, Color = colD };
    }

    /// <summary>A quad of one colour in the shapes texture's white (none for a wholly transparent colour, as <see cref="Quad"/>).</summary>
    public void Plain(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour)
    {
        if (colour.A == 0) return;
        Texture(0);
        Quad(a, b, c, d, white, white, white, white, colour, colour, colour, colour);
    }

    /// <summary>A rectangle of one colour.</summary>
    public void Rect(float x, float y, float width, float height, Color colour)
        => Plain(new(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y), colour);

    /// <summary>
    /// A rectangle of one colour turned by <paramref name="degrees"/> (clockwise on screen) about
    /// <paramref name="origin"/> (from its top left), placed with that point at <paramref name="at"/>.
    /// </summary>
    public void Rotated(Vector2 at, float width, float height, Vector2 origin, float degrees, Color colour)
    {
        Corners(at, width, height, origin, degrees, out var tl, out var tr, out var bl, out var br);
        Plain(tl, bl, br, tr, colour);
    }

    /// <summary>
    /// A part of <paramref name="textureId"/> (<paramref name="source"/> in texels of a texture of
    /// <paramref name="textureWidth"/> by <paramref name="textureHeight"/>; a negative height shows it upside down,
    /// as render textures need) on a rectangle of <paramref name="width"/> by <paramref name="height"/> turned by
    /// <paramref name="degrees"/> about <paramref name="origin"/>, that point at <paramref name="at"/>.
    /// </summary>
    public void Image(uint textureId, int textureWidth, int textureHeight, Rectangle source, Vector2 at, float width, float height,
        Vector2 origin, float degrees, Color tint)
    {
        float w = Math.Max(1, textureWidth), h = Math.Max(1, textureHeight);
        bool flipX = source.Width < 0;
        if (flipX) source.Width = -source.Width;
        if (source.Height < 0) source.Y -= source.Height;
        Corners(at, MathF.Abs(width), MathF.Abs(height), origin, degrees, out var tl, out var tr, out var bl, out var br);
        float u0 = source.X / w, u1 = (source.X + source.Width) / w;
        if (flipX) (u0, u1) = (u1, u0);
        float v0 = source.Y / h, v1 = (source.Y + source.Height) / h;
        Texture(textureId);
        Quad(tl, bl, br, tr, new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0), tint, tint, tint, tint);
    }

    /// <summary>An ellipse of one colour: 36 slices of 10 degrees about <paramref name="centre"/>.</summary>
    public void Ellipse(Vector2 centre, float radiusX, float radiusY, Color colour)
    {
        for (int i = 0; i < 360; i += 10)
            Slice(centre, Rim(centre, radiusX, radiusY, i + 10), Rim(centre, radiusX, radiusY, i), colour);
    }

    /// <summary>
    /// One triangle as a quad whose second triangle is folded flat. Two slices of a fan as one quad (centre and three
    /// rim points) lost the first slice now and then on the software rasteriser where the quad's corners sat just so
    /// (a corner ending level with its centre); a slice a quad draws every time.
    /// </summary>
    private void Slice(Vector2 centre, Vector2 a, Vector2 b, Color colour) => Plain(centre, a, b, centre, colour);

    /// <summary>
    /// A slice of a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise on screen
    /// from +X) in <paramref name="segments"/> steps, raised to one step per quarter turn at least.
    /// </summary>
    public void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments, Color colour)
    {
        if (radius <= 0f) radius = 0.1f;
        if (toDegrees < fromDegrees) (fromDegrees, toDegrees) = (toDegrees, fromDegrees);
        int least = (int)MathF.Ceiling((toDegrees - fromDegrees) / 90f);
        if (segments < least) segments = Math.Max(least, 1);
        if (segments <= 0) return;
        Fan(centre, radius, fromDegrees, (toDegrees - fromDegrees) / segments, segments, colour);
    }

    /// <summary>
    /// A rectangle with rounded corners, the corner radius <paramref name="roundness"/> (at most 1) of half the short
    /// side, each corner in <paramref name="segments"/> steps (one at least); a rectangle under a pixel on a side, or
    /// of no roundness, is plain.
    /// </summary>
    public void Rounded(float x, float y, float width, float height, float roundness, int segments, Color colour)
    {
        if (roundness <= 0f || width < 1f || height < 1f)
        {
            Rect(x, y, width, height, colour);
            return;
        }
        float r = Radius(width, height, roundness);
        if (r <= 0f) return;
        segments = Math.Max(1, segments);
        float step = 90f / segments;
        Vector2 p8 = new(x + r, y + r), p9 = new(x + width - r, y + r), p10 = new(x + width - r, y + height - r), p11 = new(x + r, y + height - r);
        Fan(p8, r, 180f, step, segments, colour);
        Fan(p9, r, 270f, step, segments, colour);
        Fan(p10, r, 0f, step, segments, colour);
        Fan(p11, r, 90f, step, segments, colour);
        Vector2 p0 = new(x + r, y), p1 = new(x + width - r, y), p2 = new(x + width, y + r), p3 = new(x + width, y + height - r);
        Vector2 p4 = new(x + width - r, y + height), p5 = new(x + r, y + height), p6 = new(x, y + height - r), p7 = new(x, y + r);
        Plain(p0, p8, p9, p1, colour);
        Plain(p2, p9, p10, p3, colour);
        Plain(p11, p5, p4, p10, colour);
        Plain(p7, p6, p11, p8, colour);
        Plain(p8, p11, p10, p9, colour);
    }

    /// <summary>
    /// The outline of <see cref="Rounded"/>'s shape, <paramref name="thickness"/> pixels wide, drawn outside the
    /// rectangle (its inner edge is the shape's edge).
    /// </summary>
    public void RoundedOutline(float x, float y, float width, float height, float roundness, int segments, float thickness, Color colour)
    {
        if (thickness <= 0f) return;
        if (roundness <= 0f)
        {
            float t = thickness;
            Rect(x - t, y - t, width + 2 * t, t, colour);
            Rect(x - t, y + height, width + 2 * t, t, colour);
            Rect(x - t, y, t, height, colour);
            Rect(x + width, y, t, height, colour);
            return;
        }
        float inner = Radius(width, height, roundness), outer = inner + thickness;
        if (inner <= 0f) return;
        segments = Math.Max(1, segments);
        float step = 90f / segments;
        Vector2 c0 = new(x + inner, y + inner), c1 = new(x + width - inner, y + inner);
        Vector2 c2 = new(x + width - inner, y + height - inner), c3 = new(x + inner, y + height - inner);
        Arc(c0, inner, outer, 180f, step, segments, colour);
        Arc(c1, inner, outer, 270f, step, segments, colour);
        Arc(c2, inner, outer, 0f, step, segments, colour);
        Arc(c3, inner, outer, 90f, step, segments, colour);
        float th = thickness;
        Plain(new(x + inner, y - th), new(x + inner, y), new(x + width - inner, y), new(x + width - inner, y - th), colour);
        Plain(new(x + width + th, y + inner), new(x + width, y + inner), new(x + width, y + height - inner), new(x + width + th, y + height - inner), colour);
        Plain(new(x + inner, y + height), new(x + inner, y + height + th), new(x + width - inner, y + height + th), new(x + width - inner, y + height), colour);
        Plain(new(x, y + inner), new(x - th, y + inner), new(x - th, y + height - inner), new(x, y + height - inner), colour);
    }

    // A fan of a disc from `from` degrees on, `step` degrees a slice.
    private void Fan(Vector2 centre, float r, float from, float step, int segments, Color colour)
    {
        float angle = from;
        for (int i = 0; i < segments; i++)
        {
            Slice(centre, Rim(centre, r, r, angle + step), Rim(centre, r, r, angle), colour);
            angle += step;
        }
    }

    // A quarter of a ring between two radii from `from` degrees on, a quad a segment.
    private void Arc(Vector2 centre, float inner, float outer, float from, float step, int segments, Color colour)
    {
        float angle = from;
        for (int i = 0; i < segments; i++)
        {
            Plain(Rim(centre, inner, inner, angle), Rim(centre, inner, inner, angle + step),
                Rim(centre, outer, outer, angle + step), Rim(centre, outer, outer, angle), colour);
            angle += step;
        }
    }

    /// <summary>The corner radius of a rounding: that share (at most all) of half the short side.</summary>
    public static float Radius(float width, float height, float roundness) => MathF.Min(width, height) * MathF.Min(roundness, 1f) * 0.5f;

    private static Vector2 Rim(Vector2 centre, float rx, float ry, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        return new(centre.X + MathF.Cos(a) * rx, centre.Y + MathF.Sin(a) * ry);
    }

    private static void Corners(Vector2 at, float width, float height, Vector2 origin, float degrees,
        out Vector2 tl, out Vector2 tr, out Vector2 bl, out Vector2 br)
    {
        if (degrees == 0f)
        {
            float x = at.X - origin.X, y = at.Y - origin.Y;
            tl = new(x, y);
            tr = new(x + width, y);
            bl = new(x, y + height);
            br = new(x + width, y + height);
            return;
        }
        float s = MathF.Sin(degrees * (MathF.PI / 180f)), c = MathF.Cos(degrees * (MathF.PI / 180f));
        float dx = -origin.X, dy = -origin.Y;
        tl = new(at.X + dx * c - dy * s, at.Y + dx * s + dy * c);
        tr = new(at.X + (dx + width) * c - dy * s, at.Y + (dx + width) * s + dy * c);
        bl = new(at.X + dx * c - (dy + height) * s, at.Y + dx * s + (dy + height) * c);
        br = new(at.X + (dx + width) * c - (dy + height) * s, at.Y + (dx + width) * s + (dy + height) * c);
    }

    // Room for one more quad, in the run of the current texture and clip (a new run when either changed).
    private Span<Vertex> Take()
    {
        if (Count + 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        int quad = Count / 4;
        if (runCount == 0 || !SameState(in runs[runCount - 1]))
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = new Run
            {
                Texture = texture, FirstQuad = quad, Clipped = clipped,
                ClipX = clipX, ClipY = clipY, ClipWidth = clipWidth, ClipHeight = clipHeight,
            };
        }
        runs[runCount - 1].Quads++;
        var span = vertices.AsSpan(Count, 4);
        Count += 4;
        return span;
    }

    private bool SameState(in Run r)
        => r.Texture == texture && r.Clipped == clipped
            && (!clipped || (r.ClipX == clipX && r.ClipY == clipY && r.ClipWidth == clipWidth && r.ClipHeight == clipHeight));
}
