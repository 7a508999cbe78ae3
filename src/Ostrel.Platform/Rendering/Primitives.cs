using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>Builds the primitive meshes.</summary>
internal static class Primitives
{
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

    public static Mesh Sphere(int segments, int rings)
    {
        var b = new MeshBuilder();
        LatLong(b, segments, rings, 0.5f, 0f, 0, rings);
        return b.Build("Sphere");
    }

    /// <summary>
    /// A ball of twenty triangles: a corner at each pole and two rings of five between, the lower turned half a
    /// step from the upper, at the height where every side is as long as the others (the twenty-sided regular
    /// solid stood on a corner). Seen from any side its outline strays about as far inside the round one as a
    /// six-sided ring of four rows does, which takes 36 triangles. The rings are turned a little round the axis
    /// so no axis falls between two corners by much: the ball is as wide as the round one within 12 percent.
    /// </summary>
    public static Mesh Ball20()
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        float lat = MathF.Atan(0.5f);
        float y = MathF.Sin(lat), ring = MathF.Cos(lat);
        int top = b.Vertex(new Vector3(0, r, 0), Vector3.UnitY);
        int upper = b.VertexCount;
        for (int s = 0; s < 5; s++) Corner(s * 72f + 9f, y);
        int lower = b.VertexCount;
        for (int s = 0; s < 5; s++) Corner(s * 72f + 45f, -y);
        int bottom = b.Vertex(new Vector3(0, -r, 0), -Vector3.UnitY);
        for (int s = 0; s < 5; s++)
        {
            int n = (s + 1) % 5;
            b.Triangle(top, upper + s, upper + n);
            b.Triangle(upper + s, lower + s, upper + n);
            b.Triangle(upper + n, lower + s, lower + n);
            b.Triangle(bottom, lower + n, lower + s);
        }
        return b.Build("Sphere");

        void Corner(float degrees, float height)
        {
            float a = degrees * MathF.PI / 180f;
            var n = new Vector3(ring * MathF.Cos(a), height, ring * MathF.Sin(a));
            b.Vertex(n * r, n);
        }
    }

    public static Mesh Capsule(int segments, int ringsPerCap)
    {
        var b = new MeshBuilder();
        // Upper cap from the pole to the equator lifted by 0.5, lower cap from its equator down.
        var upper = LatLong(b, segments, ringsPerCap * 2, 0.5f, 0.5f, 0, ringsPerCap);
        var lower = LatLong(b, segments, ringsPerCap * 2, 0.5f, -0.5f, ringsPerCap, ringsPerCap * 2);
        // The side joins the upper equator ring (last ring of the upper cap) to the lower one (first ring).
        int top = upper[^1], bottom = lower[0];
        for (int s = 0; s < segments; s++)
        {
            int n = (s + 1) % segments;
            b.Quad(top + s, top + n, bottom + n, bottom + s);
        }
        return b.Build("Capsule");
    }

    /// <summary>
    /// Rings <paramref name="fromRing"/>..<paramref name="toRing"/> of a sphere cut in <paramref name="rings"/> rings,
    /// lifted by <paramref name="lift"/>; gives each ring's first vertex. A pole is one vertex and a ring closes on
    /// its first (there are no texture coordinates to tell the seam's sides apart), so no corner is shaded twice.
    /// </summary>
    private static int[] LatLong(MeshBuilder b, int segments, int rings, float radius, float lift, int fromRing, int toRing)
    {
        var starts = new int[toRing - fromRing + 1];
        for (int r = fromRing; r <= toRing; r++)
        {
            starts[r - fromRing] = b.VertexCount;
            if (r == 0 || r == rings)
            {
                var pole = r == 0 ? Vector3.UnitY : -Vector3.UnitY;
                b.Vertex(pole * radius + new Vector3(0, lift, 0), pole);
                continue;
            }
            float theta = MathF.PI * r / rings;
            float y = MathF.Cos(theta), ring = MathF.Sin(theta);
            for (int s = 0; s < segments; s++)
            {
                float phi = 2 * MathF.PI * s / segments;
                var n = new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
                b.Vertex(n * radius + new Vector3(0, lift, 0), n);
            }
        }
        for (int r = fromRing; r < toRing; r++)
        {
            int upper = starts[r - fromRing], lower = starts[r + 1 - fromRing];
            bool upperPole = r == 0, lowerPole = r + 1 == rings;
            for (int s = 0; s < segments; s++)
            {
                int n = (s + 1) % segments;
                int a = upperPole ? upper : upper + s, a1 = upperPole ? upper : upper + n;
                int c = lowerPole ? lower : lower + s, c1 = lowerPole ? lower : lower + n;
                // At a pole the quad is a triangle: the builder leaves out its empty half.
                b.Quad(a, a1, c1, c);
            }
        }
        return starts;
    }

    public static Mesh Cylinder(int segments)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        int top = b.VertexCount;
        for (int s = 0; s < segments; s++)
        {
            var d = Dir(s, segments);
            b.Vertex(d * r + new Vector3(0, 1, 0), d);
            b.Vertex(d * r - new Vector3(0, 1, 0), d);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = top + s * 2, n = top + (s + 1) % segments * 2;
            b.Quad(a, n, n + 1, a + 1);
        }
        Cap(b, segments, r, 1f, Vector3.UnitY);
        Cap(b, segments, r, -1f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    public static Mesh Cone(int segments)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        const float h = 1f;
        // The slant normal tilts up by the cone's half-angle; the base corners are shared by neighbouring sides,
        // and each side has its own apex with the normal of its middle.
        int rim = b.VertexCount;
        for (int s = 0; s < segments; s++)
        {
            var d = Dir(s, segments);
            b.Vertex(d * r - new Vector3(0, h / 2, 0), d * h + Vector3.UnitY * r);
        }
        for (int s = 0; s < segments; s++)
        {
            var mid = Dir(s + 0.5f, segments);
            int apex = b.Vertex(new Vector3(0, h / 2, 0), mid * h + Vector3.UnitY * r);
            b.Triangle(rim + s, rim + (s + 1) % segments, apex);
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
