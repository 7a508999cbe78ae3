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
