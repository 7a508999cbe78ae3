using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.World.Batching;

/// <summary>
/// Combines the meshes of many objects into a few: one batch root per call, under a container, holding one
/// combined mesh per grid cell and material (split when a mesh would pass the vertex limit). Source
/// objects are destroyed or kept with their renderers hidden. Each batcher destroys its own batches.
/// <para>
/// Round primitives (and copies of them in their own colours) go into meshes of their own, which carry a
/// coarser copy (<see cref="Mesh.Coarser"/>) for the play camera's scale on screen and below, each part as coarse
/// as <see cref="PrimitiveDetail"/> would draw it alone there: the floor draws its pillars, rocks and lamps with
/// the triangles that scale shows, its boxes as they are.
/// </para>
/// </summary>
public sealed class MeshBatcher(string name)
{
    private readonly List<Batch> batches = new();
    private readonly List<MeshRenderer> found = new();
    // Reused between calls: the renderers taken with their bucket, the buckets in creation order, and the
    // bucket each cell, material and layer is filling now.
    private readonly List<(MeshRenderer Renderer, int Bucket, Matrix4x4 ToRoot)> taken = new();
    private readonly List<Bucket> buckets = new();
    private readonly Dictionary<(int X, int Y, int Z, string Material, int Layer, bool Round), int> open = new();
    private readonly List<(MeshRenderer Renderer, Matrix4x4 ToRoot, Mesh Coarse)> round = new();

    /// <summary>
    /// The scale on screen, in pixels per world unit, at and below which a round mesh draws its coarser copy: the
    /// play camera's in windows up to 930 pixels high. The copy's parts are as fine as 48 pixels a unit needs (a
    /// step of 1.19 below). One copy only: each would cost the floor build a few milliseconds.
    /// </summary>
    public const float CoarserAtScale = 57f;
    private const float DesignScale = CoarserAtScale / 1.1892f;

    private sealed class Batch
    {
        public GameObject Root = null!;
        public readonly List<MeshRenderer> HiddenSources = new();
    }

    private struct Bucket
    {
        public (int X, int Y, int Z, string Material, int Layer, bool Round) Key;
        public int VertexCount, IndexCount;
        public Vector3 Min, Max;
        public Vector3[] Vertices, Normals;
        public Vector4[] Colors;
        public ushort[] Indices;
    }

    /// <summary>The batcher's name, used for its batch roots.</summary>
    public string Name { get; } = name;

    /// <summary>The batch roots made and not yet destroyed, in creation order.</summary>
    public IEnumerable<GameObject> Roots { get { foreach (var b in batches) yield return b.Root; } }

    /// <summary>
    /// Combines the renderers of <paramref name="objects"/> and their children (null entries ignored) into a
    /// new batch root under <paramref name="container"/>, returned. The parts are made in the order their
    /// first renderer was met.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GameObject CombineMeshes(IReadOnlyList<GameObject?> objects, Transform container, bool destroyOriginalObjects,
        bool keepOriginalObjectReferences, bool combineByGrid, MeshBatcherGridType gridType, float gridSize)
    {
        var root = new GameObject($"{Name} Batch {batches.Count}", container);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalRotation = Quaternion.Identity;
        root.Transform.LocalScale = Vector3.One;
        var toLocal = root.Transform.WorldToLocal;
        var batch = new Batch { Root = root };
        taken.Clear();
        buckets.Clear();
        open.Clear();
        // First pass: each renderer's bucket, and the size of every bucket, so its arrays are made once.
        foreach (var go in objects)
        {
            if (go == null || go.IsDestroyed) continue;
            found.Clear();
            go.GetComponentsInChildren(found);
            foreach (var r in found)
            {
                // A see-through renderer is drawn blended, in order from far to near: it keeps its own draw.
                if (r.Mesh == null || !r.Visible || r.EffectiveAlpha < 0.999f || r.Mesh.VertexCount == 0) continue;
                // Cameras choose what they draw by layer: renderers of different layers never share a batch. The
                // centre of the world box is the mesh box's centre carried by the transform.
                var world = r.Transform.LocalToWorld;
                var centre = Vector3.Transform(r.Mesh.Bounds.Center, world);
                var (cx, cy, cz, material, layer) = CellOf(centre, combineByGrid, gridType, gridSize, r.MaterialKey ?? "Default", r.GameObject.Layer);
                var key = (cx, cy, cz, material, layer, RoundKind(r.Mesh) != null);
                int vertices = r.Mesh.VertexCount;
                if (!open.TryGetValue(key, out int index) || buckets[index].VertexCount + vertices > Mesh.MaxVertices)
                {
                    index = buckets.Count;
                    buckets.Add(new Bucket { Key = key });
                    open[key] = index;
                }
                var b = buckets[index];
                b.VertexCount += vertices;
                b.IndexCount += r.Mesh.Indices.Length;
                buckets[index] = b;
                taken.Add((r, index, world * toLocal));
                if (!destroyOriginalObjects) { r.Visible = false; if (keepOriginalObjectReferences) batch.HiddenSources.Add(r); }
            }
        }
        // Reused between calls: kept, the last source's renderers would outlive the floor they belong to.
        found.Clear();
        // Second pass: the vertices written straight into their bucket's arrays.
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            // Every element is written below: the arrays need not be cleared first.
            b.Vertices = GC.AllocateUninitializedArray<Vector3>(b.VertexCount);
            b.Normals = GC.AllocateUninitializedArray<Vector3>(b.VertexCount);
            b.Colors = GC.AllocateUninitializedArray<Vector4>(b.VertexCount);
            b.Indices = GC.AllocateUninitializedArray<ushort>(b.IndexCount);
            b.VertexCount = b.IndexCount = 0;
            b.Min = new Vector3(float.PositiveInfinity);
            b.Max = new Vector3(float.NegativeInfinity);
            buckets[i] = b;
        }
        var all = CollectionsMarshal.AsSpan(buckets);
        foreach (var (r, index, toRoot) in taken) Append(ref all[index], r, r.Mesh!, toRoot);
        for (int i = 0; i < buckets.Count; i++)
        {
            ref var b = ref all[i];
            var (x, y, z, material, layer, isRound) = b.Key;
            var part = new GameObject($"Batch {x}_{y}_{z} {material} {i}", root.Transform) { Layer = layer };
            var mr = part.AddComponent<MeshRenderer>();
            mr.MaterialKey = material;
            // Every index was written from a checked mesh into its own range, and the box measured on the way.
            var mesh = Mesh.FromTrustedArrays(part.Name, b.Vertices, b.Normals, b.Colors, b.Indices, new Bounds(b.Min, b.Max));
            if (isRound) AddCoarser(mesh, i);
            mr.Mesh = mesh;
            b = default;
        }
        taken.Clear();
        buckets.Clear();
        open.Clear();
        if (destroyOriginalObjects)
            foreach (var go in objects) if (go != null) GameObject.Destroy(go);
        batches.Add(batch);
        return root;
    }

    // The round primitive a mesh draws (itself shared, or a copy in colours of its own), or null.
    private static PrimitiveType? RoundKind(Mesh mesh)
    {
        var kind = mesh.PrimitiveKind ?? mesh.CopiedShape;
        return kind is PrimitiveType.Sphere or PrimitiveType.Capsule or PrimitiveType.Cylinder or PrimitiveType.Cone && mesh.Lod == 0 ? kind : null;
    }

    // The coarser copy of bucket `index`'s mesh, linked at the bucket's bounding radius on screen at
    // CoarserAtScale; none when every part would be drawn as it is.
    private void AddCoarser(Mesh finest, int index)
    {
        round.Clear();
        bool changed = false;
        int vertices = 0, indices = 0;
        foreach (var (r, bucket, toRoot) in taken)
        {
            if (bucket != index) continue;
            var source = r.Mesh!;
            var level = PrimitiveDetail.For(RoundKind(source)!.Value, DesignScale * PrimitiveDetail.DetailSize(toRoot, source.Bounds.Extents));
            var mesh = source.PrimitiveKind != null ? level : source.CoarseInOwnColours(level);
            changed |= !ReferenceEquals(mesh, source);
            round.Add((r, toRoot, mesh));
            vertices += mesh.VertexCount;
            indices += mesh.Indices.Length;
        }
        if (changed)
        {
            var b = new Bucket
            {
                Vertices = GC.AllocateUninitializedArray<Vector3>(vertices),
                Normals = GC.AllocateUninitializedArray<Vector3>(vertices),
                Colors = GC.AllocateUninitializedArray<Vector4>(vertices),
                Indices = GC.AllocateUninitializedArray<ushort>(indices),
                Min = new Vector3(float.PositiveInfinity),
                Max = new Vector3(float.NegativeInfinity),
            };
            foreach (var (r, toRoot, mesh) in round) Append(ref b, r, mesh, toRoot);
            var coarser = Mesh.FromTrustedArrays(finest.Name, b.Vertices, b.Normals, b.Colors, b.Indices, new Bounds(b.Min, b.Max));
            coarser.MarkReadOnly();
            finest.SetCoarser(coarser, MathF.Max(finest.Bounds.Extents.Length(), 1e-4f) * CoarserAtScale);
        }
        round.Clear();
    }

    private static (int, int, int, string, int) CellOf(Vector3 p, bool byGrid, MeshBatcherGridType type, float size, string material, int layer)
    {
        if (!byGrid || size <= 0) return (0, 0, 0, material, layer);
        int x = (int)MathF.Floor(p.X / size), z = (int)MathF.Floor(p.Z / size);
        int y = type == MeshBatcherGridType.Grid3D ? (int)MathF.Floor(p.Y / size) : 0;
        return (x, y, z, material, layer);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Append(ref Bucket b, MeshRenderer r, Mesh mesh, Matrix4x4 m)
    {
        int first = b.VertexCount;
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var tint = r.BaseColor;
        tint.W *= r.Alpha;
        var outV = b.Vertices.AsSpan(first, verts.Length);
        var outN = b.Normals.AsSpan(first, verts.Length);
        var outC = b.Colors.AsSpan(first, verts.Length);
        // Every mesh has one colour per vertex; a turn with the same scale on every axis (nearly every prop)
        // carries unit normals to normals of one known length, so they need no root per vertex.
        var sx = new Vector3(m.M11, m.M12, m.M13);
        var sy = new Vector3(m.M21, m.M22, m.M23);
        var sz = new Vector3(m.M31, m.M32, m.M33);
        float lx = sx.LengthSquared(), ly = sy.LengthSquared(), lz = sz.LengthSquared();
        bool even = lx > 1e-12f && MathF.Abs(lx - ly) <= 1e-4f * lx && MathF.Abs(lx - lz) <= 1e-4f * lx
            && MathF.Abs(Vector3.Dot(sx, sy)) <= 1e-4f * lx && MathF.Abs(Vector3.Dot(sx, sz)) <= 1e-4f * lx
            && MathF.Abs(Vector3.Dot(sy, sz)) <= 1e-4f * lx;
        Vector3 min = b.Min, max = b.Max;
        for (int i = 0; i < verts.Length; i++)
        {
            var v = Vector3.Transform(verts[i], m);
            outV[i] = v;
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
            outC[i] = colors[i] * tint;
        }
        b.Min = min;
        b.Max = max;
        if (even)
        {
            float inv = 1f / MathF.Sqrt(lx);
            for (int i = 0; i < verts.Length; i++) outN[i] = Vector3.TransformNormal(normals[i], m) * inv;
        }
        else
            for (int i = 0; i < verts.Length; i++)
            {
                var nrm = Vector3.TransformNormal(normals[i], m);
                float len = nrm.LengthSquared();
                outN[i] = len > 0 ? nrm / MathF.Sqrt(len) : Vector3.UnitY;
            }
        b.VertexCount += verts.Length;
        var idx = mesh.Indices;
        var outI = b.Indices.AsSpan(b.IndexCount, idx.Length);
        // A mirrored transform turns triangles inside out: swap the winding back.
        bool mirrored = m.GetDeterminant() < 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            // A part holds at most MaxVertices vertices: every index fits 16 bits.
            outI[i] = (ushort)(first + idx[i]);
            outI[i + 1] = (ushort)(first + (mirrored ? idx[i + 2] : idx[i + 1]));
            outI[i + 2] = (ushort)(first + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
        b.IndexCount += idx.Length;
    }

    /// <summary>Destroys the batch under <paramref name="root"/> (and shows the kept sources again); false when it is not this batcher's.</summary>
    public bool DestroyBatch(GameObject root)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            if (batches[i].Root != root) continue;
            foreach (var r in batches[i].HiddenSources) if (!r.IsDestroyed) r.Visible = true;
            GameObject.DestroyImmediate(root);
            batches.RemoveAt(i);
            return true;
        }
        return false;
    }
}
