using Ostrel.Platform.Rendering;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The meshes uploaded to the graphics card, one per engine mesh, uploaded again when the mesh's data
/// changes and freed when not drawn for a while (meshes made at run time come and go).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int FramesKept = 600;

    private sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<OMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<OMesh> stale = new();
    private int frame;

    /// <summary>The uploaded mesh for an engine mesh, uploading it when new or changed.</summary>
    public Raylib_cs.Mesh Get(OMesh mesh) => Get(mesh, default);

    /// <summary>The uploaded joined body mesh, each vertex's slot in its first texture coordinate.</summary>
    public Raylib_cs.Mesh Get(BodyMesh body) => Get(body.Mesh, body.Slots);

    private Raylib_cs.Mesh Get(OMesh mesh, ReadOnlySpan<byte> slots)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version) return e.Gpu;
            RL.UnloadMesh(e.Gpu);
        }
        else
        {
            e = new Entry();
            entries[mesh] = e;
        }
        e.Gpu = Upload(mesh, slots);
        e.Version = mesh.Version;
        e.LastUsed = frame;
        return e.Gpu;
    }

    internal static Raylib_cs.Mesh Upload(OMesh mesh) => Upload(mesh, default);

    private static Raylib_cs.Mesh Upload(OMesh mesh, ReadOnlySpan<byte> slots)
    {
        var m = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        if (slots.Length == mesh.VertexCount && slots.Length > 0)
        {
            m.AllocTexCoords();
            var uv = m.TexCoordsAs<System.Numerics.Vector2>();
            for (int i = 0; i < slots.Length; i++) uv[i] = new System.Numerics.Vector2(slots[i], 0f);
        }
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        mesh.Vertices.CopyTo(m.VerticesAs<System.Numerics.Vector3>());
        mesh.Normals.CopyTo(m.NormalsAs<System.Numerics.Vector3>());
        var colors = m.ColorsAs<Color>();
        var src = mesh.Colors;
        for (int i = 0; i < src.Length; i++) colors[i] = Convert.ToColor(src[i]);
        mesh.Indices.CopyTo(m.IndicesAs<ushort>());
        RL.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Ends a frame: frees meshes not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, e) in entries)
            if (frame - e.LastUsed > FramesKept) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            RL.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
