using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Builds the primitive meshes. A round one cut coarsely may be widened (<see cref="Widening"/>): its polygon
/// then runs as far outside the true outline at its corners as inside it at its sides' middles, so it keeps the
/// shape's size instead of shrinking at every coarser level.
/// </summary>
internal static class Primitives
{
    /// <summary>How much to widen a polygon of <paramref name="sides"/> round a circle so it strays from it equally inside and out.</summary>
    public static float Widening(int sides) => 2f / (1f + MathF.Cos(MathF.PI / sides));

    public static Mesh Cube()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            b.FlatQuad(c + (-u - v) * h, c + (u - v) * h, c + (u + v) * h, c + (-u + v) * h, n);
        }
        return b.Build("Cube");
    }

    public static Mesh Sphere(int segments, int rings, float widen = 1f)
    {
        var b = new MeshBuilder();
        LatLong(b, segments, rings, 0.5f * widen, 0f, 0, rings);
        return b.Build("Sphere");
    }

    public static Mesh Capsule(int segments, int ringsPerCap, float widen = 1f)
    {
        var b = new MeshBuilder();
        // Upper cap from the pole to the equator lifted by 0.5, lower cap from its equator down.
        int upperStart = b.VertexCount;
        LatLong(b, segments, ringsPerCap * 2, 0.5f * widen, 0.5f, 0, ringsPerCap);
        int lowerStart = b.VertexCount;
        LatLong(b, segments, ringsPerCap * 2, 0.5f * widen, -0.5f, ringsPerCap, ringsPerCap * 2);
        // The side joins the upper equator ring (last ring of the upper cap) to the lower one (first ring).
        int upperEquator = upperStart + ringsPerCap * (segments + 1);
        for (int s = 0; s < segments; s++)
            b.Quad(upperEquator + s, upperEquator + s + 1, lowerStart + s + 1, lowerStart + s);
        return b.Build("Capsule");
    }

    /// <summary>Rings <paramref name="fromRing"/>..<paramref name="toRing"/> of a sphere cut in <paramref name="rings"/> rings, lifted by <paramref name="lift"/>.</summary>
    private static void LatLong(MeshBuilder b, int segments, int rings, float radius, float lift, int fromRing, int toRing)
    {
        int start = b.VertexCount;
        for (int r = fromRing; r <= toRing; r++)
        {
            float theta = MathF.PI * r / rings;
            float y = MathF.Cos(theta), ring = MathF.Sin(theta);
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2 * MathF.PI * s / segments;
                var n = new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
                b.Vertex(n * radius + new Vector3(0, lift, 0), n);
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < toRing - fromRing; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * stride + s;
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
    }

    public static Mesh Cylinder(int segments, float widen = 1f)
    {
        var b = new MeshBuilder();
        float r = 0.5f * widen;
        int top = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            var d = Dir(s, segments);
            b.Vertex(d * r + new Vector3(0, 1, 0), d);
            b.Vertex(d * r - new Vector3(0, 1, 0), d);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = top + s * 2;
            b.Quad(a, a + 2, a + 3, a + 1);
        }
        Cap(b, segments, r, 1f, Vector3.UnitY);
        Cap(b, segments, r, -1f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(int segments, float widen = 1f)
    {
        var b = new MeshBuilder();
        float r = 0.5f * widen;
        const float h = 1f;
        for (int s = 0; s < segments; s++)
        {
            // The slant normal tilts up by the cone's half-angle; the apex gets the normal of the middle.
            var d0 = Dir(s, segments);
            var d1 = Dir(s + 1, segments);
            var mid = Dir(s + 0.5f, segments);
            int i0 = b.Vertex(d0 * r - new Vector3(0, h / 2, 0), d0 * h + Vector3.UnitY * r);
            int i1 = b.Vertex(d1 * r - new Vector3(0, h / 2, 0), d1 * h + Vector3.UnitY * r);
            int apex = b.Vertex(new Vector3(0, h / 2, 0), mid * h + Vector3.UnitY * r);
            b.Triangle(i0, i1, apex);
        }
        Cap(b, segments, r, -h / 2, -Vector3.UnitY);
        return b.Build("Cone");
    }

    // A flat end: the rim's polygon in segments - 2 triangles, all from its first corner (a fan from a centre
    // vertex would draw two more for the same face).
    private static void Cap(MeshBuilder b, int segments, float radius, float y, Vector3 normal)
    {
        int first = b.VertexCount;
        for (int s = 0; s < segments; s++) b.Vertex(Dir(s, segments) * radius + new Vector3(0, y, 0), normal);
        for (int s = 1; s < segments - 1; s++) b.Triangle(first, first + s, first + s + 1);
    }

    private static Vector3 Dir(float s, int segments)
    {
        float phi = 2 * MathF.PI * s / segments;
        return new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
    }

    public static Mesh Plane()
    {
        var b = new MeshBuilder();
        b.FlatQuad(new(-5, 0, -5), new(5, 0, -5), new(5, 0, 5), new(-5, 0, 5), Vector3.UnitY);
        return b.Build("Plane");
    }

    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        b.FlatQuad(new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), -Vector3.UnitZ);
        return b.Build("Quad");
    }
}
