using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Where a mesh lies on the graphics card: the vertex array to draw it under and its indices' and vertices'
/// place there. In shared buffers a mesh has no vertex array of its own (0: the caller draws it under one of the
/// buffers' arrays, from its first index and vertex); otherwise each has its own, from 0.
/// </summary>
internal readonly record struct GpuMesh(uint VertexArray, int FirstIndex, int IndexCount, int FirstVertex, int VertexCount)
{
    /// <summary>The mesh's triangles.</summary>
    public int TriangleCount => IndexCount / 3;
}

/// <summary>
/// The meshes uploaded to the graphics card, one per engine mesh, uploaded again when the mesh's data
/// changes and freed when not drawn for a while (meshes made at run time come and go). Where the context draws
/// from a base vertex, all of them lie in one pair of shared buffers (<see cref="MeshBuffers"/>), laid out anew
/// and larger when full; otherwise (or with OSTREL_OWN_VERTEX_ARRAYS set, to compare) each is a mesh of raylib's
/// with a vertex array of its own.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int FramesKept = 600;
    private const int FirstVertices = 1 << 18, FirstIndices = 1 << 20;

    private sealed class Entry
    {
        public OMesh Mesh = null!;
        public BodyMesh? Body;
        public Raylib_cs.Mesh Own;
        public GpuMesh Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<OMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<OMesh> stale = new();
    private readonly MeshBuffers? shared;
    private int frame;

    /// <summary>A cache drawing from shared buffers where the window's context can; the window must be open.</summary>
    public GpuMeshCache()
    {
        GlDraw.Load();
        if (!GlDraw.HasBaseVertex) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("OSTREL_OWN_VERTEX_ARRAYS")))
        {
            // To compare both ways on one build.
            Log.Info("meshes: each in a vertex array of its own (OSTREL_OWN_VERTEX_ARRAYS)");
            return;
        }
        shared = new MeshBuffers(FirstVertices, FirstIndices);
    }

    /// <summary>Whether every mesh lies in the shared buffers, under the vertex arrays of <see cref="NewVertexArray"/>.</summary>
    public bool Shared => shared != null;

    /// <summary>Times the shared buffers were laid out anew, larger, since the start.</summary>
    public int Relayouts { get; private set; }

    /// <summary>
    /// A vertex array over the shared buffers (0 without them) for a program with its vertex inputs at these
    /// locations (-1 for one it lacks), left bound for the caller to add its own inputs; it stays valid when the
    /// buffers are laid out anew.
    /// </summary>
    public uint NewVertexArray(int position, int slot, int normal, int color)
        => shared?.NewVertexArray(position, slot, normal, color) ?? 0;

    /// <summary>The uploaded mesh for an engine mesh, uploading it when new or changed.</summary>
    public GpuMesh Get(OMesh mesh) => Get(mesh, null);

    /// <summary>The uploaded joined body mesh, each vertex's slot in its first texture coordinate.</summary>
    public GpuMesh Get(BodyMesh body) => Get(body.Mesh, body);

    private GpuMesh Get(OMesh mesh, BodyMesh? body)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            e.LastUsed = frame;
            if (e.Version == mesh.Version) return e.Gpu;
            Release(e);
        }
        else
        {
            e = new Entry { Mesh = mesh, Body = body };
            entries[mesh] = e;
        }
        e.LastUsed = frame;
        Place(e);
        return e.Gpu;
    }

    // Uploads an entry's mesh as it is now.
    private void Place(Entry e)
    {
        var mesh = e.Mesh;
        e.Version = mesh.Version;
        if (shared == null)
        {
            e.Own = Upload(mesh, e.Body != null ? e.Body.Slots : default);
            e.Gpu = new GpuMesh(e.Own.VaoId, 0, mesh.Indices.Length, 0, mesh.VertexCount);
            return;
        }
        if (mesh.VertexCount == 0 || mesh.Indices.Length == 0)
        {
            e.Gpu = new GpuMesh(0, 0, 0, 0, 0);
            return;
        }
        if (!TryPlace(e, out var gpu))
        {
            Relayout(mesh.VertexCount, mesh.Indices.Length);
            if (!TryPlace(e, out gpu)) throw new InvalidOperationException($"mesh '{mesh.Name}' does not fit the shared buffers after they grew");
        }
        e.Gpu = gpu;
    }

    private bool TryPlace(Entry e, out GpuMesh gpu)
    {
        gpu = default;
        var mesh = e.Mesh;
        int v = shared!.Vertices.Allocate(mesh.VertexCount);
        if (v < 0) return false;
        int i = shared.Indices.Allocate(mesh.Indices.Length);
        if (i < 0)
        {
            shared.Vertices.Free(v, mesh.VertexCount);
            return false;
        }
        shared.Write(mesh, e.Body != null ? e.Body.Slots : default, v, i);
        gpu = new GpuMesh(0, i, mesh.Indices.Length, v, mesh.VertexCount);
        return true;
    }

    // The shared buffers are full (or too broken up) for a mesh of this size: every held mesh is laid out again,
    // one after the other, into buffers with room for half as much again as all of them and the new one.
    private void Relayout(int vertices, int indices)
    {
        long needVertices = vertices, needIndices = indices;
        foreach (var e in entries.Values)
        {
            if (e.Gpu.IndexCount == 0) continue;
            needVertices += e.Mesh.VertexCount;
            needIndices += e.Mesh.Indices.Length;
        }
        int roomVertices = Room(needVertices, shared!.Vertices.Capacity);
        int roomIndices = Room(needIndices, shared.Indices.Capacity);
        Log.Info($"the shared mesh buffers grow to {roomVertices} vertices and {roomIndices} indices ({entries.Count} meshes laid out again)");
        shared.Reset(roomVertices, roomIndices);
        Relayouts++;
        foreach (var e in entries.Values)
        {
            if (e.Gpu.IndexCount == 0) continue;
            // Laid out as the mesh is now: a mesh changed since its upload is current here at once.
            e.Version = e.Mesh.Version;
            if (!TryPlace(e, out e.Gpu)) throw new InvalidOperationException("the meshes held do not fit the shared buffers made for them");
        }
    }

    private static int Room(long need, int now)
    {
        long room = Math.Max(now, 1024);
        while (room < need + need / 2) room *= 2;
        return (int)Math.Min(room, int.MaxValue / 64);
    }

    private void Release(Entry e)
    {
        if (shared == null) RL.UnloadMesh(e.Own);
        else if (e.Gpu.IndexCount > 0)
        {
            shared.Vertices.Free(e.Gpu.FirstVertex, e.Gpu.VertexCount);
            shared.Indices.Free(e.Gpu.FirstIndex, e.Gpu.IndexCount);
        }
        e.Own = default;
        e.Gpu = default;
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
            Release(entries[mesh]);
            entries.Remove(mesh);
        }
        stale.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var e in entries.Values) Release(e);
        entries.Clear();
        shared?.Dispose();
    }
}
