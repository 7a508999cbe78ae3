using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.World.Batching;

/// <summary>
/// Combines the meshes of many objects into a few: one batch root per call, under a container, holding one
/// combined mesh per grid cell and material (split when a mesh would pass the vertex limit). Source
/// objects are destroyed or kept with their renderers hidden. Each batcher destroys its own batches.
/// </summary>
public sealed class MeshBatcher(string name)
{
    private readonly List<Batch> batches = new();
    private readonly List<MeshRenderer> found = new();

    private sealed class Batch
    {
        public GameObject Root = null!;
        public readonly List<MeshRenderer> HiddenSources = new();
    }

    private sealed class Bucket
    {
        public readonly List<Vector3> Vertices = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector4> Colors = new();
        public readonly List<int> Indices = new();
        public int Layer;
    }

    /// <summary>The batcher's name, used for its batch roots.</summary>
    public string Name { get; } = name;

    /// <summary>The batch roots made and not yet destroyed, in creation order.</summary>
    public IEnumerable<GameObject> Roots { get { foreach (var b in batches) yield return b.Root; } }

    /// <summary>
    /// Combines the renderers of <paramref name="objects"/> and their children (null entries ignored) into a
    /// new batch root under <paramref name="container"/>, returned.
    /// </summary>
    public GameObject CombineMeshes(IReadOnlyList<GameObject?> objects, Transform container, bool destroyOriginalObjects,
        bool keepOriginalObjectReferences, bool combineByGrid, MeshBatcherGridType gridType, float gridSize)
    {
        var root = new GameObject($"{Name} Batch {batches.Count}", container);
        root.Transform.LocalPosition = Vector3.Zero;
        root.Transform.LocalRotation = Quaternion.Identity;
        root.Transform.LocalScale = Vector3.One;
        var toLocal = root.Transform.WorldToLocal;
        var batch = new Batch { Root = root };
        var buckets = new Dictionary<(int X, int Y, int Z, string Material, int Layer), List<Bucket>>();
        foreach (var go in objects)
        {
            if (go == null || go.IsDestroyed) continue;
            found.Clear();
            go.GetComponentsInChildren(found);
            foreach (var r in found)
            {
                // A see-through renderer is drawn blended, in order from far to near: it keeps its own draw.
                if (r.Mesh == null || !r.Visible || r.EffectiveAlpha < 0.999f) continue;
                var world = r.Transform.LocalToWorld;
                // Cameras choose what they draw by layer: renderers of different layers never share a batch.
                var key = CellOf(r.WorldBounds.Center, combineByGrid, gridType, gridSize, r.MaterialKey ?? "Default", r.GameObject.Layer);
                if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<Bucket> { new() { Layer = r.GameObject.Layer } };
                var bucket = list[^1];
                if (bucket.Vertices.Count + r.Mesh.VertexCount > Mesh.MaxVertices) list.Add(bucket = new Bucket { Layer = r.GameObject.Layer });
                Append(bucket, r, world * toLocal);
                if (!destroyOriginalObjects) { r.Visible = false; if (keepOriginalObjectReferences) batch.HiddenSources.Add(r); }
            }
        }
        int n = 0;
        foreach (var ((x, y, z, material, _), list) in buckets)
            foreach (var bucket in list)
            {
                var part = new GameObject($"Batch {x}_{y}_{z} {material} {n++}", root.Transform) { Layer = bucket.Layer };
                var mr = part.AddComponent<MeshRenderer>();
                mr.MaterialKey = material;
                mr.Mesh = new Mesh(part.Name, bucket.Vertices.ToArray(), bucket.Normals.ToArray(), bucket.Colors.ToArray(), bucket.Indices.ToArray());
            }
        if (destroyOriginalObjects)
            foreach (var go in objects) if (go != null) GameObject.Destroy(go);
        batches.Add(batch);
        return root;
    }

    private static (int, int, int, string, int) CellOf(Vector3 p, bool byGrid, MeshBatcherGridType type, float size, string material, int layer)
    {
        if (!byGrid || size <= 0) return (0, 0, 0, material, layer);
        int x = (int)MathF.Floor(p.X / size), z = (int)MathF.Floor(p.Z / size);
        int y = type == MeshBatcherGridType.Grid3D ? (int)MathF.Floor(p.Y / size) : 0;
        return (x, y, z, material, layer);
    }

    private static void Append(Bucket b, MeshRenderer r, Matrix4x4 m)
    {
        var mesh = r.Mesh!;
        int first = b.Vertices.Count;
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var tint = r.BaseColor;
        tint.W *= r.Alpha;
        for (int i = 0; i < verts.Length; i++)
        {
            b.Vertices.Add(Vector3.Transform(verts[i], m));
            var nrm = Vector3.TransformNormal(normals[i], m);
            b.Normals.Add(nrm.LengthSquared() > 0 ? Vector3.Normalize(nrm) : Vector3.UnitY);
            b.Colors.Add((i < colors.Length ? colors[i] : Vector4.One) * tint);
        }
        var idx = mesh.Indices;
        // A mirrored transform turns triangles inside out: swap the winding back.
        bool mirrored = m.GetDeterminant() < 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            b.Indices.Add(first + idx[i]);
            b.Indices.Add(first + (mirrored ? idx[i + 2] : idx[i + 1]));
            b.Indices.Add(first + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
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
