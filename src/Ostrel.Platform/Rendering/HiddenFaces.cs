using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Finds the triangles of a rigid group of parts (one baked mesh: parts that move together and look alike) that
/// lie wholly inside another part of the group, where no view from outside can reach them: a closed convex solid
/// holds every segment between two of its inner points, so a triangle with its three corners inside one is inside
/// it, behind its surface from every side. Bodies built from primitives overlap a lot (eyes set into a head, a
/// snout into a face, a belt round a trunk); the software rasteriser sets up every front-facing triangle it is
/// given, seen or not, so these are left out of the bake. Only corners strictly inside (by a small margin) count:
/// a face lying on another's surface (a plate on a box) stays.
/// </summary>
internal static class HiddenFaces
{
    /// <summary>A part of the group: its placed corners and its triangles in the group's arrays.</summary>
    public readonly record struct Piece(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, bool Solid);

    // How far inside a part's faces a corner must be, as a share of the part's size.
    private const float Margin = 1e-4f;

    private static readonly ConditionalWeakTable<Mesh, object> solids = new();

    /// <summary>
    /// Whether a mesh encloses a convex volume: every corner on or behind every face's plane, the faces closed
    /// (every edge, corners welded by place, shared by exactly two triangles), the middle of its corners strictly
    /// inside. The answer is kept for a read-only mesh.
    /// </summary>
    public static bool IsClosedConvex(Mesh mesh)
    {
        if (!mesh.IsReadOnly) return Check(mesh);
        if (solids.TryGetValue(mesh, out var known)) return (bool)known;
        bool solid = Check(mesh);
        solids.AddOrUpdate(mesh, solid);
        return solid;
    }

    private static bool Check(Mesh mesh)
    {
        var v = mesh.Vertices;
        var x = mesh.Indices;
        if (x.Length < 12 || v.Length < 4) return false;
        var middle = Vector3.Zero;
        foreach (var p in v) middle += p;
        middle /= v.Length;
        float size = mesh.Bounds.Size.Length();
        if (!(size > 0f)) return false;
        float tolerance = size * Margin;
        int faces = 0;
        for (int i = 0; i < x.Length; i += 3)
        {
            if (!Plane(v[x[i]], v[x[i + 1]], v[x[i + 2]], middle, out var n, out float d)) continue;
            faces++;
            if (Vector3.Dot(n, middle) - d > -tolerance) return false;
            foreach (var p in v)
                if (Vector3.Dot(n, p) - d > tolerance) return false;
        }
        if (faces < 4) return false;
        // Closed: every edge, between corners welded by place, borders exactly two triangles.
        float step = tolerance;
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int i = 0; i < x.Length; i += 3)
        {
            if (Area2(v[x[i]], v[x[i + 1]], v[x[i + 2]]) <= 0f) continue;
            for (int k = 0; k < 3; k++)
            {
                var a = Weld(v[x[i + k]], step);
                var b = Weld(v[x[i + (k + 1) % 3]], step);
                var key = Less(a, b) ? (a, b) : (b, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var count in edges.Values)
            if (count != 2) return false;
        return true;
    }

    private static Vector3 Weld(Vector3 p, float step)
        => new(MathF.Round(p.X / step), MathF.Round(p.Y / step), MathF.Round(p.Z / step));

    private static bool Less(Vector3 a, Vector3 b)
        => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;

    private static float Area2(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared();

    // The plane of a triangle, its normal turned away from a point inside; false for a triangle without area.
    private static bool Plane(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, out Vector3 normal, out float distance)
    {
        normal = Vector3.Cross(b - a, c - a);
        float length = normal.Length();
        if (!(length > 1e-12f))
        {
            distance = 0f;
            return false;
        }
        normal /= length;
        distance = Vector3.Dot(normal, a);
        if (Vector3.Dot(normal, inside) > distance)
        {
            normal = -normal;
            distance = -distance;
        }
        return true;
    }

    /// <summary>
    /// Marks in <paramref name="hidden"/> (a flag per triangle of <paramref name="indices"/>) each triangle that
    /// lies inside a solid piece other than its own; gives how many it marked.
    /// </summary>
    public static int Mark(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<ushort> indices, ReadOnlySpan<Piece> pieces, Span<bool> hidden)
    {
        int marked = 0;
        Span<sbyte> state = vertices.Length <= 4096 ? stackalloc sbyte[vertices.Length] : new sbyte[vertices.Length];
        var planes = new List<Vector4>();
        for (int s = 0; s < pieces.Length; s++)
        {
            var solid = pieces[s];
            if (!solid.Solid || solid.IndexCount < 12) continue;
            var corners = vertices.Slice(solid.FirstVertex, solid.VertexCount);
            var middle = Vector3.Zero;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in corners)
            {
                middle += p;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            middle /= corners.Length;
            float margin = (max - min).Length() * Margin;
            planes.Clear();
            for (int i = solid.FirstIndex; i < solid.FirstIndex + solid.IndexCount; i += 3)
            {
                if (!Plane(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], middle, out var n, out float d)) continue;
                // A quad's two halves share a plane: test it once.
                if (planes.Count > 0 && planes[^1] is var last && Vector3.Dot(new Vector3(last.X, last.Y, last.Z), n) > 0.999999f && MathF.Abs(last.W - d) <= margin * 0.01f) continue;
                planes.Add(new Vector4(n, d));
            }
            state.Clear();
            for (int o = 0; o < pieces.Length; o++)
            {
                if (o == s) continue;
                var piece = pieces[o];
                for (int i = piece.FirstIndex; i < piece.FirstIndex + piece.IndexCount; i += 3)
                {
                    if (hidden[i / 3]) continue;
                    if (Inside(indices[i], vertices, state, planes, min, max, margin) && Inside(indices[i + 1], vertices, state, planes, min, max, margin)
                        && Inside(indices[i + 2], vertices, state, planes, min, max, margin))
                    {
                        hidden[i / 3] = true;
                        marked++;
                    }
                }
            }
        }
        return marked;
    }

    // Whether a corner is strictly inside a solid (its bounds and planes), worked out once per corner and solid.
    private static bool Inside(int at, ReadOnlySpan<Vector3> vertices, Span<sbyte> state, List<Vector4> planes, Vector3 min, Vector3 max, float margin)
    {
        if (state[at] != 0) return state[at] > 0;
        var p = vertices[at];
        bool inside = p.X > min.X && p.Y > min.Y && p.Z > min.Z && p.X < max.X && p.Y < max.Y && p.Z < max.Z;
        for (int k = 0; inside && k < planes.Count; k++)
        {
            var plane = planes[k];
            inside = plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z - plane.W < -margin;
        }
        state[at] = inside ? (sbyte)1 : (sbyte)-1;
        return inside;
    }
}
