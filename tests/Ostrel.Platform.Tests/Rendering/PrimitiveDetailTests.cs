using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class PrimitiveDetailTests
{
    // Unit primitives have half-sizes of 0.5 (the capsule 0.5 x 1 x 0.5): the girth is the middle one, scaled.
    [Theory]
    [InlineData(PrimitiveType.Capsule, 0.2f, 3f, 0.2f, 0f, 0.1f)]   // a long thin limb: its radius, not its length
    [InlineData(PrimitiveType.Sphere, 2f, 2f, 0.1f, 0f, 1f)]        // a flat disc: its radius
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f, 0f, 0.5f)]        // a ball
    [InlineData(PrimitiveType.Capsule, 0.2f, 3f, 0.2f, 90f, 0.1f)]  // turned on its side: the same
    public void GirthIsTheMiddleHalfSize(PrimitiveType kind, float sx, float sy, float sz, float rollDegrees, float girth)
    {
        var m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationZ(rollDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(4, 5, 6);
        Assert.Equal(girth, PrimitiveDetail.Girth(m, Mesh.Primitive(kind).Bounds.Extents), 3);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void FewerPixelsDrawFewerTrianglesDownToTheTinyCopy(PrimitiveType kind)
    {
        int last = int.MaxValue;
        foreach (float px in new[] { 200f, 30f, 12f, 5f, 2f })
        {
            var mesh = PrimitiveDetail.For(kind, px);
            Assert.True(mesh.TriangleCount < last, $"{kind} at {px} px: {mesh.TriangleCount} triangles");
            Assert.True(mesh.IsReadOnly);
            Assert.Equal(kind, mesh.PrimitiveKind);
            // Every level keeps the shape's size.
            Assert.True(Vector3.Distance(Mesh.Primitive(kind).Bounds.Size, mesh.Bounds.Size) < 0.15f, $"{kind} at {px} px: {mesh.Bounds.Size}");
            last = mesh.TriangleCount;
        }
        Assert.Same(PrimitiveDetail.Tiny(kind), PrimitiveDetail.For(kind, 5f));
        Assert.Same(PrimitiveDetail.Speck(kind), PrimitiveDetail.For(kind, 2f));
    }

    public static TheoryData<PrimitiveType, float> RoundAtEverySize()
    {
        var data = new TheoryData<PrimitiveType, float>();
        foreach (var kind in new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Cube })
            foreach (float px in new[] { 200f, 30f, 12f, 5f, 2f }) data.Add(kind, px);
        return data;
    }

    // Every edge of a closed shape is shared by exactly two triangles, met in opposite directions (the corners
    // compared by position: seams and poles repeat vertices), and no triangle is a sliver of no area that the
    // rasteriser would still set up.
    [Theory]
    [MemberData(nameof(RoundAtEverySize))]
    public void EveryCopyIsClosedWithoutEmptyTriangles(PrimitiveType kind, float px)
    {
        var mesh = PrimitiveDetail.For(kind, px);
        var v = mesh.Vertices;
        var x = mesh.Indices;
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        for (int t = 0; t < x.Length; t += 3)
        {
            var (a, b, c) = (v[x[t]], v[x[t + 1]], v[x[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-5f, $"{mesh.Name} triangle {t / 3} has no area");
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                var e = (Key(p), Key(q));
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        }
        foreach (var ((p, q), count) in edges)
        {
            Assert.Equal(1, count);
            Assert.True(edges.ContainsKey((q, p)), $"{mesh.Name} at {px} px: the edge {p}-{q} borders a hole");
        }
    }

    [Fact]
    public void BoxesAndFlatShapesHaveOneLevel()
    {
        foreach (var kind in new[] { PrimitiveType.Cube, PrimitiveType.Plane, PrimitiveType.Quad })
        {
            Assert.Null(PrimitiveDetail.Tiny(kind));
            Assert.Null(PrimitiveDetail.Speck(kind));
            Assert.Same(Mesh.Primitive(kind), PrimitiveDetail.For(kind, 2f));
            Assert.Equal(0, Mesh.Primitive(kind, 2).Lod);
        }
    }
}
