using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// One vertex buffer and one index buffer that hold many meshes side by side, with vertex arrays over them
/// that every mesh shares: drawing another mesh then changes no vertex array and no attribute pointer, only the
/// draw's first index and base vertex (a software driver spends most of a small draw on taking up a new vertex
/// array). Vertices are interleaved: position, the body slot (the first texture coordinate), normal, colour.
/// Ranges come from an allocator each for vertices and indices; when one is full the owner lays every mesh
/// again into larger buffers (<see cref="Reset"/>), which is rare: meshes are made at loading and baking.
/// </summary>
internal sealed unsafe class MeshBuffers : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    /// <summary>One vertex as the buffer holds it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
    {
        public Vector3 Position;
        public float Slot;
        public Vector3 Normal;
        public Color Color;
    }

    /// <summary>Bytes a vertex takes.</summary>
    public static readonly int VertexBytes = sizeof(Vertex);

    private static readonly int SlotAt = (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Slot));
    private static readonly int NormalAt = (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Normal));
    private static readonly int ColorAt = (int)Marshal.OffsetOf<Vertex>(nameof(Vertex.Color));

    private readonly List<(uint Vao, int Position, int Slot, int Normal, int Color)> arrays = new();
    private readonly uint uploadArray;
    private uint vbo, ebo;
    private Vertex[] staging = new Vertex[1024];

    /// <summary>Buffers of room for <paramref name="vertices"/> vertices and <paramref name="indices"/> indices; the window must be open.</summary>
    public MeshBuffers(int vertices, int indices)
    {
        uploadArray = Rlgl.LoadVertexArray();
        Rlgl.DisableVertexArray();
        Make(vertices, indices);
    }

    /// <summary>The vertices' ranges.</summary>
    public RangeAllocator Vertices { get; private set; } = null!;

    /// <summary>The indices' ranges.</summary>
    public RangeAllocator Indices { get; private set; } = null!;

    /// <summary>
    /// A new vertex array over the buffers for a program whose vertex inputs (position, body slot, normal, colour)
    /// are at these locations (-1 for one it lacks, which is then left alone: the linker may have put one of the
    /// program's own inputs there). Kept pointed when the buffers are made anew; the caller adds its own inputs
    /// (the instance values). Left bound.
    /// </summary>
    public uint NewVertexArray(int position, int slot, int normal, int color)
    {
        uint vao = Rlgl.LoadVertexArray();
        arrays.Add((vao, position, slot, normal, color));
        Point(arrays[^1]);
        return vao;
    }

    /// <summary>Writes a mesh's vertices (with each one's body slot, or 0) and indices at ranges taken from the allocators.</summary>
    public void Write(OMesh mesh, ReadOnlySpan<byte> slots, int firstVertex, int firstIndex)
    {
        int count = mesh.VertexCount;
        if (staging.Length < count) staging = new Vertex[Math.Max(count, staging.Length * 2)];
        Pack(mesh, slots, staging.AsSpan(0, count));
        // The element buffer is bound through a vertex array of ours: binding it with none bound is not allowed in
        // a core context, and binding it under a vertex array of raylib's would change that array.
        Rlgl.EnableVertexArray(uploadArray);
        fixed (Vertex* v = staging) Rlgl.UpdateVertexBuffer(vbo, v, count * VertexBytes, firstVertex * VertexBytes);
        fixed (ushort* i = mesh.Indices) Rlgl.UpdateVertexBufferElements(ebo, i, mesh.Indices.Length * sizeof(ushort), firstIndex * sizeof(ushort));
        Rlgl.DisableVertexArray();
    }

    /// <summary>A mesh's vertices as the buffer holds them: colours to bytes, each vertex's slot where given (else 0).</summary>
    internal static void Pack(OMesh mesh, ReadOnlySpan<byte> slots, Span<Vertex> into)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        bool slotted = slots.Length == positions.Length;
        for (int i = 0; i < positions.Length; i++)
            into[i] = new Vertex
            {
                Position = positions[i],
                Slot = slotted ? slots[i] : 0f,
                Normal = normals[i],
                Color = Convert.ToColor(colors[i]),
            };
    }

    /// <summary>
    /// Throws the buffers away for empty ones of the given room (fresh allocators, every vertex array pointed at
    /// them): the owner writes its meshes again. Draws issued before read the old buffers, which the driver keeps
    /// until they are done.
    /// </summary>
    public void Reset(int vertices, int indices)
    {
        Release();
        Make(vertices, indices);
        foreach (var a in arrays) Point(a);
        Rlgl.DisableVertexArray();
    }

    private void Make(int vertices, int indices)
    {
        Vertices = new RangeAllocator(vertices);
        Indices = new RangeAllocator(indices);
        Rlgl.EnableVertexArray(uploadArray);
        vbo = Rlgl.LoadVertexBuffer(null, vertices * VertexBytes, false);
        ebo = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    private void Point((uint Vao, int Position, int Slot, int Normal, int Color) a)
    {
        Rlgl.EnableVertexArray(a.Vao);
        Rlgl.EnableVertexBuffer(vbo);
        Input(a.Position, 3, GlFloat, false, 0);
        Input(a.Slot, 1, GlFloat, false, SlotAt);
        Input(a.Normal, 3, GlFloat, false, NormalAt);
        Input(a.Color, 4, GlUnsignedByte, true, ColorAt);
        Rlgl.EnableVertexBufferElement(ebo);
    }

    private static void Input(int at, int size, int type, bool normalized, int offset)
    {
        if (at < 0) return;
        Rlgl.EnableVertexAttribute((uint)at);
        Rlgl.SetVertexAttribute((uint)at, size, type, normalized, VertexBytes, offset);
        Rlgl.SetVertexAttributeDivisor((uint)at, 0);
    }

    private void Release()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (ebo != 0) Rlgl.UnloadVertexBuffer(ebo);
        vbo = ebo = 0;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Release();
        foreach (var a in arrays) Rlgl.UnloadVertexArray(a.Vao);
        arrays.Clear();
        Rlgl.UnloadVertexArray(uploadArray);
    }
}
