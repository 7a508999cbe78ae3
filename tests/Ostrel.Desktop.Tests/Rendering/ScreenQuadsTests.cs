using System.Numerics;
using Ostrel.Platform.Raylib;
using Raylib_cs;

namespace Ostrel.Desktop.Tests.Rendering;

public class ScreenQuadsTests
{
    private static readonly Color Ink = new(200, 120, 40, 180);

    private static ScreenQuads Fresh()
    {
        var q = new ScreenQuads();
        q.Begin(7, new Vector2(0.01f, 0.02f));
        return q;
    }

    // How many of the quads' triangles (cut as the quad index buffer cuts them) hold the point.
    private static int Coverage(ScreenQuads q, Vector2 p)
    {
        var v = q.Written;
        int n = 0;
        for (int i = 0; i < v.Length; i += 4)
        {
            if (Inside(p, v[i].Position, v[i + 1].Position, v[i + 2].Position)) n++;
            if (Inside(p, v[i].Position, v[i + 2].Position, v[i + 3].Position)) n++;
        }
        return n;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        // A triangle folded flat holds nothing.
        if (MathF.Abs(Cross(b - a, c - a)) < 1e-6f) return false;
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    // Walks a grid over the box and checks each point clear of the shape's edge (by more than `band` pixels) is
    // covered once inside and not at all outside: no gap, no overlap (a see-through shape would show it darker),
    // nothing outside.
    private static void AssertCovers(ScreenQuads q, float x0, float y0, float x1, float y1, Func<Vector2, float> signedDistance, float band)
    {
        int checkedInside = 0;
        // Off the whole and half pixels, so no point sits on an edge two triangles share.
        for (float y = y0 + 0.0731f; y <= y1; y += 0.37f)
            for (float x = x0 + 0.0419f; x <= x1; x += 0.37f)
            {
                var p = new Vector2(x, y);
                float d = signedDistance(p);
                if (MathF.Abs(d) <= band) continue;
                int expected = d < 0 ? 1 : 0;
                int got = Coverage(q, p);
                if (got != expected) Assert.Fail($"point ({x:F2}, {y:F2}) at {d:F2} px from the edge is covered {got} times, expected {expected}");
                checkedInside += expected;
            }
        Assert.True(checkedInside > 0, "no point inside the shape was checked");
    }

    private static float RoundedDistance(Vector2 p, float x, float y, float w, float h, float r)
    {
        var half = new Vector2(w, h) * 0.5f;
        var q = Vector2.Abs(p - new Vector2(x, y) - half) - (half - new Vector2(r));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    // The most a chord of a corner cut in `segments` steps lies inside its arc.
    private static float Sag(float radius, int segments) => radius * (1f - MathF.Cos(MathF.PI / 4f / segments));

    [Theory]
    [InlineData(10f, 20f, 120f, 40f, 0.5f, 8)]
    [InlineData(3.5f, 7.25f, 30f, 90f, 1f, 6)]
    [InlineData(0f, 0f, 200f, 12f, 0.2f, 4)]
    [InlineData(5f, 5f, 24f, 24f, 2f, 5)] // a rounding past 1 is a circle's worth
    public void ARoundedRectangleCoversItsShapeOnce(float x, float y, float w, float h, float roundness, int segments)
    {
        var q = Fresh();
        q.Rounded(x, y, w, h, roundness, segments, Ink);
        float r = ScreenQuads.Radius(w, h, roundness);
        Assert.Equal(MathF.Min(w, h) * MathF.Min(roundness, 1f) / 2f, r);
        AssertCovers(q, x - 3, y - 3, x + w + 3, y + h + 3, p => RoundedDistance(p, x, y, w, h, r), Sag(r, segments) + 0.05f);
        Assert.All(q.Written.ToArray(), v => Assert.Equal(Ink, v.Color));
    }

    [Theory]
    [InlineData(0f, 40f, 20f)]
    [InlineData(0.5f, 0.5f, 40f)]
    [InlineData(0.5f, 20f, 0.8f)]
    public void ARoundedRectangleUnderAPixelOrOfNoRoundnessIsPlain(float roundness, float w, float h)
    {
        var q = Fresh();
        q.Rounded(2f, 3f, w, h, roundness, 8, Ink);
        Assert.Equal(1, q.Quads);
        var v = q.Written;
        Assert.Equal(new Vector2(2f, 3f), v[0].Position);
        Assert.Equal(new Vector2(2f + w, 3f + h), v[2].Position);
    }

    [Theory]
    [InlineData(100f, 50f, 300f, 80f, 0.15f, 6, 2f)]
    [InlineData(20f, 20f, 40f, 40f, 0.6f, 4, 3.5f)]
    public void ARoundedOutlineCoversTheBandOutsideTheShapeOnce(float x, float y, float w, float h, float roundness, int segments, float thickness)
    {
        var q = Fresh();
        q.RoundedOutline(x, y, w, h, roundness, segments, thickness, Ink);
        float r = ScreenQuads.Radius(w, h, roundness);
        // Inside the band: further than 0 and nearer than the thickness from the shape's edge.
        float Band(Vector2 p)
        {
            float d = RoundedDistance(p, x, y, w, h, r);
            return MathF.Max(-d, d - thickness);
        }
        AssertCovers(q, x - thickness - 3, y - thickness - 3, x + w + thickness + 3, y + h + thickness + 3, Band, Sag(r + thickness, segments) + 0.05f);
    }

    [Fact]
    public void AnOutlineOfNoRoundnessIsFourBarsRoundTheRectangle()
    {
        var q = Fresh();
        q.RoundedOutline(10f, 10f, 50f, 20f, 0f, 6, 2f, Ink);
        Assert.Equal(4, q.Quads);
        float Band(Vector2 p)
        {
            float d = RoundedDistance(p, 10f, 10f, 50f, 20f, 0f);
            return MathF.Max(-d, d - 2f);
        }
        // Square outer corners: the distance to a rectangle grown by 2 px is not round, so the corners are left out.
        AssertCovers(q, 8.5f, 8.5f, 61.5f, 31.5f, p => MathF.Abs(p.X - 35f) > 24f && MathF.Abs(p.Y - 20f) > 9f ? 0f : Band(p), 0.05f);
    }

    [Theory]
    [InlineData(40f, 40f, 38f, 38f)]
    [InlineData(100.5f, 20f, 42f, 13f)]
    [InlineData(8f, 8f, 8f, 8f)]
    public void AnEllipseCoversItsShapeOnceInThirtySixSlices(float cx, float cy, float rx, float ry)
    {
        var q = Fresh();
        q.Ellipse(new Vector2(cx, cy), rx, ry, Ink);
        Assert.Equal(36, q.Quads);
        float Distance(Vector2 p)
        {
            float dx = (p.X - cx) / rx, dy = (p.Y - cy) / ry;
            return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
        }
        AssertCovers(q, cx - rx - 2, cy - ry - 2, cx + rx + 2, cy + ry + 2, Distance, MathF.Max(rx, ry) * (1f - MathF.Cos(MathF.PI / 36f)) + 0.05f);
    }

    [Theory]
    [InlineData(90f, 180f, 15)]
    [InlineData(-45f, 200f, 7)]
    [InlineData(270f, 275f, 4)]
    [InlineData(0f, 360f, 60)]
    [InlineData(120f, 30f, 16)] // the two ends given the other way round
    public void ASectorCoversItsSliceOnce(float from, float to, int segments)
    {
        var q = Fresh();
        var c = new Vector2(50f, 50f);
        const float radius = 30f;
        q.Sector(c, radius, from, to, segments, Ink);
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        Assert.Equal(segments, q.Quads);
        float step = (hi - lo) / segments;
        float inner = radius * MathF.Cos(step * MathF.PI / 360f);
        float span = hi - lo;
        // Negative inside the slice, positive outside it, 0 where a point is too near an edge to tell.
        float Distance(Vector2 p)
        {
            var d = p - c;
            float dist = d.Length();
            if (dist < 0.3f) return 0f; // the centre, where the slices meet
            float along = ((MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - lo) % 360f + 360f) % 360f; // clockwise from the start
            if (span < 360f && MathF.Min(MathF.Min(along, 360f - along), MathF.Abs(along - span)) * MathF.PI / 180f * dist < 0.3f) return 0f;
            if (span < 360f && along > span) return 1f;
            if (dist < inner - 0.05f) return -1f;
            return dist > radius + 0.05f ? 1f : 0f;
        }
        AssertCovers(q, 18f, 18f, 82f, 82f, Distance, 0.05f);
    }

    [Fact]
    public void AQuarterTurnRotatesTheRectangleClockwiseAboutItsOrigin()
    {
        var q = Fresh();
        q.Rotated(new Vector2(100f, 100f), 40f, 10f, new Vector2(20f, 5f), 90f, Ink);
        var v = q.Written;
        // Top left, bottom left, bottom right, top right: turned clockwise on screen (y down) about the centre.
        Vector2[] expected = [new(105f, 80f), new(95f, 80f), new(95f, 120f), new(105f, 120f)];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, v[i].Position.X, 3);
            Assert.Equal(expected[i].Y, v[i].Position.Y, 3);
        }
    }

    // A render texture's picture is stored bottom-up: a source of negative height shows its top rows at the top of
    // the quad; a negative width mirrors it.
    [Theory]
    [InlineData(16f, 32f, 64f, 48f, 0.125f, 0.25f, 0.625f, 0.625f)]
    [InlineData(16f, 32f, 64f, -48f, 0.125f, 0.625f, 0.625f, 0.25f)]
    [InlineData(16f, 32f, -64f, 48f, 0.625f, 0.25f, 0.125f, 0.625f)]
    public void AnImageSamplesItsSourceTheWayUp(float sx, float sy, float sw, float sh, float leftU, float topV, float rightU, float bottomV)
    {
        var q = Fresh();
        q.Image(42, 128, 128, new Rectangle(sx, sy, sw, sh), new Vector2(10f, 20f), 30f, 40f, Vector2.Zero, 0f, Ink);
        var v = q.Written;
        Assert.Equal(42u, q.Runs[0].Texture);
        Assert.Equal(new Vector2(10f, 20f), v[0].Position);
        Assert.Equal(new Vector2(40f, 60f), v[2].Position);
        Assert.Equal(new Vector2(leftU, bottomV), v[1].Uv); // bottom left
        Assert.Equal(new Vector2(rightU, topV), v[3].Uv); // top right
        Assert.Equal(new Vector2(leftU, topV), v[0].Uv);
    }

    // Operations, one a word: "s" a plain quad, "t5" a quad of texture 5 ("t0": the shapes texture), "c" clip
    // to a rectangle, "C" clip to another, "n" no clip. The runs: texture:quads, with * for clipped.
    [Theory]
    [InlineData("s s s", "7:3")]
    [InlineData("s t5 s t5", "7:1 5:1 7:1 5:1")]
    [InlineData("t5 t5 c t5 t5 n t5", "5:2 5:2* 5:1")]
    [InlineData("c s C s C s n s", "7:1* 7:2* 7:1")]
    [InlineData("c n c s", "7:1*")]
    [InlineData("t0 s t7", "7:3")]
    [InlineData("", "")]
    public void QuadsShareARunWhileTextureAndClipStay(string ops, string expected)
    {
        var q = Fresh();
        foreach (var op in ops.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (op[0])
            {
                case 's': q.Rect(0f, 0f, 4f, 4f, Ink); break;
                case 't':
                    q.Texture(uint.Parse(op[1..]));
                    q.Quad(Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, default, default, default, default, Ink, Ink, Ink, Ink);
                    break;
                case 'c': q.Clip(1, 2, 30, 40); break;
                case 'C': q.Clip(5, 2, 30, 40); break;
                case 'n': q.NoClip(); break;
            }
        }
        var runs = q.Runs.ToArray();
        Assert.Equal(expected, string.Join(' ', runs.Select(r => $"{r.Texture}:{r.Quads}{(r.Clipped ? "*" : "")}")));
        // The runs lie one after the other and take every quad.
        int next = 0;
        foreach (var r in runs)
        {
            Assert.Equal(next, r.FirstQuad);
            next += r.Quads;
        }
        Assert.Equal(q.Quads, next);
    }

    // A quad transparent at every corner would change no pixel: it takes no room and breaks no run; one corner
    // with any alpha keeps it.
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(255, 0, 0, 0, 1)]
    public void AWhollyTransparentQuadIsLeftOut(byte a, byte b, byte c, byte d, int kept)
    {
        var q = Fresh();
        q.Rect(0f, 0f, 4f, 4f, Ink);
        q.Texture(5);
        Color Faded(byte alpha) => new(Ink.R, Ink.G, Ink.B, alpha);
        q.Quad(Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, default, default, default, default, Faded(a), Faded(b), Faded(c), Faded(d));
        q.Rect(0f, 0f, 4f, 4f, Faded(0));
        q.Rect(0f, 0f, 4f, 4f, Ink);
        Assert.Equal(2 + kept, q.Quads);
        Assert.Equal(kept == 0 ? "7:2" : "7:1 5:1 7:1", string.Join(' ', q.Runs.ToArray().Select(r => $"{r.Texture}:{r.Quads}")));
    }

    [Fact]
    public void BeginEmptiesTheFrameAndGrowsPastTheFirstArrays()
    {
        var q = Fresh();
        for (int i = 0; i < 3000; i++)
        {
            if (i % 2 == 0) q.Clip(i, 0, 10, 10);
            q.Rect(i, 0f, 1f, 1f, Ink);
        }
        Assert.Equal(3000, q.Quads);
        Assert.Equal(1500, q.Runs.Length);
        Assert.Equal(new Vector2(2999f, 0f), q.Written[2999 * 4].Position);
        q.Begin(9, Vector2.Zero);
        Assert.Equal(0, q.Quads);
        Assert.Equal(0, q.Runs.Length);
        Assert.False(q.CurrentClip.Clipped);
        q.Rect(0f, 0f, 1f, 1f, Ink);
        Assert.Equal(9u, q.Runs[0].Texture);
    }

    [Theory]
    [InlineData(10, 10, 20, 20, false, 0, 0, 0, 0, 10, 10, 20, 20)]
    [InlineData(10, 10, 20, 20, true, 0, 0, 15, 100, 10, 10, 5, 20)]
    [InlineData(10, 10, 20, 20, true, 25, 5, 100, 10, 25, 10, 5, 5)]
    [InlineData(10, 10, 20, 20, true, 50, 50, 10, 10, 50, 50, 0, 0)]
    [InlineData(10, 10, 20, 20, true, 0, 0, 100, 100, 10, 10, 20, 20)]
    public void ARadialFillIsCutToItsRectangleAndItsItemsClip(int x, int y, int w, int h, bool clipped, int cx, int cy, int cw, int ch,
        int ex, int ey, int ew, int eh)
        => Assert.Equal((ex, ey, ew, eh), UIPainter.Cut(x, y, w, h, clipped, cx, cy, cw, ch));
}
