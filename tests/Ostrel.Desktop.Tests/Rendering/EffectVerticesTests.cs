/*
 * Checks the vertices EffectVertices gathers for effects and the indices that cut them into
 * triangles, on plain arrays without a window. Quads are written four vertices at a time, and
 * QuadIndices turns each four into two triangles. The fan test puts both together, since a fan is
 * right only once its quads are cut by those indices. The remaining tests cover empty input,
 * growth, clearing and the size of a vertex.
 */
using System.Numerics;
using Ostrel.Platform.Raylib;
using Raylib_cs;

namespace Ostrel.Desktop.Tests.Rendering;

public class EffectVerticesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(EffectVertices.QuadsPerDraw)]
    public void QuadIndicesSplitEachQuadAlongItsFirstDiagonal(int quads)
    {
        var indices = EffectVertices.QuadIndices(quads);
        Assert.Equal(quads * 6, indices.Length);
        for (int q = 0; q < quads; q++)
        {
            // Quad 1 starts at vertex 4, so its indices are 4, 5, 6 and 4, 6, 7: both triangles
            // share the diagonal from its first corner to its third. With no quads the array is
            // empty.
            int v = q * 4;
            Assert.Equal(new[] { v, v + 1, v + 2, v, v + 2, v + 3 }, indices.AsSpan(q * 6, 6).ToArray().Select(i => (int)i));
        }
    }

    /// <summary>
    /// A 16-bit index reaches vertex 65535, which is 16384 quads of four vertices at the most. The
    /// largest count allowed is itself accepted in the test above.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(EffectVertices.QuadsPerDraw + 1)]
    public void QuadIndicesRefuseWhatSixteenBitIndicesCannotReach(int quads)
        => Assert.Throws<ArgumentOutOfRangeException>(() => EffectVertices.QuadIndices(quads));

    // The fan's triangles, as the quad indices cut them, less the ones folded flat, are its slices in order: each
    // has the centre and two neighbouring rim points one slice's angle apart, and together they sweep the cone.
    [Theory]
    [InlineData(1, 90f)]
    [InlineData(2, 60f)]
    [InlineData(3, 120f)]
    [InlineData(7, 200f)]
    [InlineData(36, 360f)]
    public void AFanDrawsEverySliceOnceAndNothingElse(int segments, float degrees)
    {
        var v = new EffectVertices();
        var centre = new Vector3(2f, 0.5f, -1f);
        // The fan takes half its cone in radians: 90 degrees becomes about 0.785 to either side of
        // the heading.
        float heading = 0.3f, half = degrees * 0.5f * MathF.PI / 180f, radius = 1.5f;
        var colour = new Color(200, 30, 20, 90);
        v.Fan(centre, heading, half, segments, radius, colour);
        Assert.Equal(segments, v.Quads);
        var written = v.Written.ToArray();
        Assert.All(written, x => Assert.Equal(colour, x.Color));

        // Three segments give 3 quads, 18 indices and 6 triangles, of which 3 are folded flat and
        // dropped, leaving 3 slices.
        var indices = EffectVertices.QuadIndices(v.Quads);
        var slices = new List<(Vector3 A, Vector3 B)>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            var p = written[indices[t]].Position;
            var a = written[indices[t + 1]].Position;
            var b = written[indices[t + 2]].Position;
            // The length of the cross product is twice the triangle's area. The thinnest slice
            // here, 10 degrees at radius 1.5, gives about 0.39, so the limit drops only flat
            // triangles.
            if (Vector3.Cross(a - p, b - p).Length() < 1e-6f) continue;
            Assert.Equal(centre, p);
            slices.Add((a, b));
        }
        Assert.Equal(segments, slices.Count);
        float step = 2f * half / segments;
        for (int i = 0; i < segments; i++)
        {
            // Angles start at +Z and grow towards +X, hence the sine in X and the cosine in Z.
            // Slice i must run from a0 to a0 + step in that order; swapped rim points would turn
            // the triangle's winding round.
            float a0 = heading - half + step * i;
            AssertNear(centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius, slices[i].A);
            AssertNear(centre + new Vector3(MathF.Sin(a0 + step), 0, MathF.Cos(a0 + step)) * radius, slices[i].B);
        }
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 0f)]
    public void AFanOfNoSlicesOrNoRadiusAddsNothing(int segments, float radius)
    {
        var v = new EffectVertices();
        v.Fan(Vector3.Zero, 0f, 1f, segments, radius, Color.Red);
        Assert.Equal(0, v.Count);
    }

    [Fact]
    public void QuadsKeepTheirOrderAndCornersThroughGrowthAndStartOverWhenCleared()
    {
        var v = new EffectVertices();
        const int quads = 5000; // past the first array's room
        // Each position holds its quad's number in X and its corner in Y, so a vertex lost or
        // moved by growth shows up. The first two corners take the first colour and the last two
        // the second; the remainder by 256 keeps the number within a byte.
        for (int q = 0; q < quads; q++)
            v.Quad(new(q, 0, 0), new(q, 1, 0), new(q, 2, 0), new(q, 3, 0), new Color(q % 256, 0, 0, 255), new Color(0, q % 256, 0, 255));
        Assert.Equal(quads, v.Quads);
        var w = v.Written;
        for (int q = 0; q < quads; q += 999)
            for (int c = 0; c < 4; c++)
            {
                Assert.Equal(new Vector3(q, c, 0), w[q * 4 + c].Position);
                Assert.Equal(c < 2 ? new Color(q % 256, 0, 0, 255) : new Color(0, q % 256, 0, 255), w[q * 4 + c].Color);
            }
        v.Clear();
        Assert.Equal(0, v.Quads);
        // After Clear the next quad must land at index 0, not behind the 5000 written before.
        v.Quad(Vector3.One, Vector3.One, Vector3.One, Vector3.One, Color.Blue);
        Assert.Equal(Vector3.One, v.Written[0].Position);
        Assert.Equal(4, v.Count);
    }

    /// <summary>
    /// Position takes 12 bytes and the colour 4. A field added to the vertex, or padding, would
    /// break the match with VertexBytes.
    /// </summary>
    [Fact]
    public void AVertexIsTheSixteenBytesTheStreamPointsItsInputsAt()
        => Assert.Equal(EffectVertices.VertexBytes, System.Runtime.CompilerServices.Unsafe.SizeOf<EffectVertices.Vertex>());

    /// <summary>
    /// Rim points come from angles summed in floats, so they are compared within a tolerance; the
    /// centre is compared exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
