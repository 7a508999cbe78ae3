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

    // A flat disc is given twice its girth (its outline shows whole, in one colour); anything thicker its girth.
    [Theory]
    [InlineData(PrimitiveType.Cylinder, 4f, 0.02f, 4f, 4f)]   // a ring on the ground
    [InlineData(PrimitiveType.Sphere, 2f, 0.48f, 2f, 2f)]     // a lens, just flat enough
    [InlineData(PrimitiveType.Sphere, 2f, 0.52f, 2f, 1f)]     // a lens just too thick: its girth
    [InlineData(PrimitiveType.Capsule, 0.2f, 3f, 0.2f, 0.1f)] // a long thin limb is no disc
    public void FlatDiscsAreGivenTwiceTheirGirth(PrimitiveType kind, float sx, float sy, float sz, float size)
    {
        var m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationX(0.7f);
        Assert.Equal(size, PrimitiveDetail.DetailSize(m, Mesh.Primitive(kind).Bounds.Extents), 3);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void FewerPixelsDrawFewerTrianglesDownToTheSpeck(PrimitiveType kind)
    {
        int last = int.MaxValue;
        Mesh? previous = null;
        var fine = Mesh.Primitive(kind).Bounds.Size;
        foreach (float px in new[] { 200f, 60f, 30f, 17f, 12f, 5f, 3f })
        {
            var mesh = PrimitiveDetail.For(kind, px);
            if (ReferenceEquals(mesh, previous)) continue;
            Assert.True(mesh.TriangleCount < last, $"{kind} at {px} px: {mesh.TriangleCount} triangles");
            Assert.True(mesh.IsReadOnly);
            Assert.Equal(kind, mesh.PrimitiveKind);
            // Every level keeps the shape's size: its corners lie on the round outline, so it is no larger, and
            // at least as wide as a hexagon across its flats (a thread's triangle three quarters of the width,
            // from a corner to the side across).
            bool thread = ReferenceEquals(mesh, PrimitiveDetail.Thread(kind));
            var size = mesh.Bounds.Size;
            for (int axis = 0; axis < 3; axis++)
                Assert.InRange(size[axis] / fine[axis], thread ? 0.74f : 0.86f, 1.001f);
            last = mesh.TriangleCount;
            previous = mesh;
        }
        // Each coarser copy from under its girth on; a ball has a small copy and no thread, a limb and a spike a
        // thread and no small copy, a cylinder neither.
        var small = PrimitiveDetail.Small(kind);
        var threadMesh = PrimitiveDetail.Thread(kind);
        Assert.Equal(kind == PrimitiveType.Sphere, small != null);
        Assert.Equal(kind is PrimitiveType.Capsule or PrimitiveType.Cone, threadMesh != null);
        Assert.Same(PrimitiveDetail.Tiny(kind), PrimitiveDetail.For(kind, PrimitiveDetail.TinyBelow - 0.01f));
        Assert.NotSame(PrimitiveDetail.Tiny(kind), PrimitiveDetail.For(kind, PrimitiveDetail.TinyBelow));
        if (small != null)
        {
            Assert.Same(small, PrimitiveDetail.For(kind, PrimitiveDetail.SmallBelow - 0.01f));
            Assert.Same(PrimitiveDetail.Tiny(kind), PrimitiveDetail.For(kind, PrimitiveDetail.SmallBelow));
        }
        Assert.Same(small ?? PrimitiveDetail.Tiny(kind), PrimitiveDetail.For(kind, PrimitiveDetail.SpeckBelow));
        Assert.Same(PrimitiveDetail.Speck(kind), PrimitiveDetail.For(kind, PrimitiveDetail.SpeckBelow - 0.01f));
        Assert.Same(PrimitiveDetail.Speck(kind), PrimitiveDetail.For(kind, PrimitiveDetail.ThreadBelow));
        Assert.Same(threadMesh ?? PrimitiveDetail.Speck(kind), PrimitiveDetail.For(kind, PrimitiveDetail.ThreadBelow - 0.01f));
    }

    // Each level is drawn up to the girth at which its outline falls OutlineError pixels inside the true
    // one: measured on the mesh itself, the corners' and the sides' middles' distances from the axis.
    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cone)]
    public void AtTheLargestGirthItIsDrawnAtALevelStraysNoMoreThanTheOutlineError(PrimitiveType kind)
    {
        Mesh? previous = null;
        for (float px = 1f; px < 400f; px *= 1.01f)
        {
            var mesh = PrimitiveDetail.For(kind, px);
            if (previous != null && !ReferenceEquals(mesh, previous) || px * 1.01f >= 400f)
            {
                // The previous level's largest girth was the last step's.
                float girth = px / 1.01f;
                var ring = RingOf(previous!);
                float corner = ring.Max(), side = corner * MathF.Cos(MathF.PI / ring.Length);
                float error = MathF.Max(corner - 0.5f, 0.5f - side) / 0.5f * girth;
                // The finest level is drawn at any size above its start.
                if (ring.Length < 24)
                {
                    Assert.True(error <= PrimitiveDetail.OutlineError * 1.02f, $"{previous!.Name} ({ring.Length} sides) at {girth:F1} px strays {error:F2} px");
                    Assert.True(error >= PrimitiveDetail.OutlineError * 0.9f, $"{previous!.Name} ({ring.Length} sides) is finer than it needs at {girth:F1} px: {error:F2} px");
                }
            }
            previous = mesh;
        }

        // The distances from the axis of the widest ring's distinct corners, one per side.
        static float[] RingOf(Mesh m)
        {
            float widest = 0f;
            foreach (var v in m.Vertices) widest = MathF.Max(widest, new Vector2(v.X, v.Z).Length());
            var corners = new HashSet<(int, int)>();
            var list = new List<float>();
            foreach (var v in m.Vertices)
            {
                float d = new Vector2(v.X, v.Z).Length();
                if (d > widest - 1e-4f && corners.Add(((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Z * 1e4f)))) list.Add(d);
            }
            return [.. list];
        }
    }

    public static TheoryData<PrimitiveType, float> RoundAtEverySize()
    {
        var data = new TheoryData<PrimitiveType, float>();
        foreach (var kind in new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Cube })
            foreach (float px in new[] { 200f, 30f, 12f, 5f, 2f }) data.Add(kind, px);
        return data;
    }

    // Every edge of a closed shape is shared by exactly two triangles, met in opposite directions (the corners
    // compared by position: hard edges repeat a position with another normal), no triangle is a sliver of no
    // area that the rasteriser would still set up, and no vertex repeats another's position and normal (one
    // the driver would shade twice).
    [Theory]
    [MemberData(nameof(RoundAtEverySize))]
    public void EveryCopyIsClosedWithoutEmptyTrianglesOrRepeatedCorners(PrimitiveType kind, float px)
    {
        var mesh = PrimitiveDetail.For(kind, px);
        var v = mesh.Vertices;
        var x = mesh.Indices;
        var corners = new HashSet<(Vector3, Vector3)>();
        for (int i = 0; i < v.Length; i++)
            Assert.True(corners.Add((Vector3.Round(v[i] * 1e4f), Vector3.Round(mesh.Normals[i] * 1e4f))), $"{mesh.Name} at {px} px: vertex {i} repeats one before it");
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
            Assert.Null(PrimitiveDetail.Small(kind));
            Assert.Null(PrimitiveDetail.Thread(kind));
            Assert.Same(Mesh.Primitive(kind), PrimitiveDetail.For(kind, 2f));
            Assert.Equal(0, Mesh.Primitive(kind, 2).Lod);
        }
    }
}
