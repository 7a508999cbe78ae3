using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Hands a view's effect quads to the driver without copying them through its command queue: the vertices are
/// written into a buffer the driver keeps mapped (<see cref="UploadRing"/>, its own ring, regions changed when a
/// picture is shown) and drawn with a few indexed draws under a vertex array of ours, from a quad index buffer
/// made once, each draw starting at its slice's first vertex. Raylib's immediate batch copies each batch's
/// vertices into the queue with a buffer update, and a threaded driver's queue, full of the crowd's draws, makes
/// the game thread wait for room. Where the context has no persistent buffers (or the ring's region is full this
/// frame), the vertices go to a buffer of a small ring of our own with one update per view instead.
/// </summary>
internal sealed unsafe class EffectStream : IDisposable
{
    private const string VertexProgram = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = viewProj * vec4(vertexPosition, 1.0);
        }
        """;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private const int CopiedBuffers = 3;

    private readonly Shader shader;
    private readonly int locPosition, locColor, locViewProj;
    private readonly uint vao, indices;
    private readonly UploadRing? ring;
    private readonly Action? advanceRing;
    private readonly uint[] copied = new uint[CopiedBuffers];
    private readonly int[] copiedRoom = new int[CopiedBuffers];
    private int copiedSlot;
    // The buffer and byte offset the vertex array's inputs point at.
    private uint pointedBuffer;
    private int pointedOffset = -1;

    /// <summary>Makes the program, the vertex array and the index buffer; the window must be open.</summary>
    public EffectStream()
    {
        shader = RL.LoadShaderFromMemory(VertexProgram, Shaders.LitFragment);
        locPosition = RL.GetShaderLocationAttrib(shader, "vertexPosition");
        locColor = RL.GetShaderLocationAttrib(shader, "vertexColor");
        locViewProj = RL.GetShaderLocation(shader, "viewProj");
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        // Bound under our vertex array, the element buffer stays with it.
        var quadIndices = EffectVertices.QuadIndices(EffectVertices.QuadsPerDraw);
        fixed (ushort* i = quadIndices) indices = Rlgl.LoadVertexBufferElement(i, quadIndices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        ring = UploadRing.TryCreate(256 * 1024, EffectVertices.VertexBytes);
        if (ring != null)
        {
            advanceRing = ring.Advance;
            FramePresenter.Presented += advanceRing;
        }
    }

    /// <summary>Whether the program compiled with both its inputs.</summary>
    public bool IsValid => shader.Id > 0 && locPosition >= 0 && locColor >= 0;

    /// <summary>Draw calls of the last <see cref="Draw"/>.</summary>
    public int LastDraws { get; private set; }

    /// <summary>
    /// Draws the quads of <paramref name="vertices"/> in their order with the current blend and depth state;
    /// <paramref name="viewProj"/> is in raylib's convention. Leaves no program and no vertex array bound.
    /// </summary>
    public void Draw(EffectVertices vertices, Matrix4x4 viewProj)
    {
        LastDraws = 0;
        if (vertices.Quads == 0 || !IsValid) return;
        var bytes = MemoryMarshal.AsBytes(vertices.Written);
        int offset = ring?.Write(bytes) ?? -1;
        uint buffer;
        if (offset >= 0) buffer = ring!.Buffer;
        else
        {
            buffer = Copy(bytes);
            offset = 0;
        }
        Rlgl.EnableShader(shader.Id);
        RL.SetShaderValueMatrix(shader, locViewProj, viewProj);
        Rlgl.EnableVertexArray(vao);
        // Pointed anew each view: a grown ring or a new copy buffer may carry a deleted buffer's name.
        pointedBuffer = 0;
        int firstVertex = offset / EffectVertices.VertexBytes;
        for (int q = 0; q < vertices.Quads; q += EffectVertices.QuadsPerDraw)
        {
            int quads = Math.Min(EffectVertices.QuadsPerDraw, vertices.Quads - q);
            int from = firstVertex + q * 4;
            if (GlDraw.HasBaseVertex)
            {
                Point(buffer, 0);
                GlDraw.Triangles(quads * 6, 0, 1, from, 0);
            }
            else
            {
                Point(buffer, from * EffectVertices.VertexBytes);
                GlDraw.Triangles(quads * 6, 0, 1, 0, 0);
            }
            LastDraws++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    // The inputs read the buffer from the byte offset on (moved only when either changes).
    private void Point(uint buffer, int offset)
    {
        if (buffer == pointedBuffer && offset == pointedOffset) return;
        Rlgl.EnableVertexBuffer(buffer);
        Rlgl.EnableVertexAttribute((uint)locPosition);
        Rlgl.SetVertexAttribute((uint)locPosition, 3, GlFloat, false, EffectVertices.VertexBytes, offset);
        Rlgl.SetVertexAttributeDivisor((uint)locPosition, 0);
        Rlgl.EnableVertexAttribute((uint)locColor);
        Rlgl.SetVertexAttribute((uint)locColor, 4, GlUnsignedByte, true, EffectVertices.VertexBytes, offset + 12);
        Rlgl.SetVertexAttributeDivisor((uint)locColor, 0);
        pointedBuffer = buffer;
        pointedOffset = offset;
    }

    // The copying way: the next buffer of a small ring (the one written was last drawn from two views ago).
    private uint Copy(ReadOnlySpan<byte> bytes)
    {
        copiedSlot = (copiedSlot + 1) % CopiedBuffers;
        if (copied[copiedSlot] == 0 || bytes.Length > copiedRoom[copiedSlot])
        {
            if (copied[copiedSlot] != 0) Rlgl.UnloadVertexBuffer(copied[copiedSlot]);
            copiedRoom[copiedSlot] = Math.Max(bytes.Length * 2, 64 * 1024);
            copied[copiedSlot] = Rlgl.LoadVertexBuffer(null, copiedRoom[copiedSlot], true);
        }
        fixed (byte* data = bytes) Rlgl.UpdateVertexBuffer(copied[copiedSlot], data, bytes.Length, 0);
        return copied[copiedSlot];
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (advanceRing != null) FramePresenter.Presented -= advanceRing;
        ring?.Dispose();
        for (int i = 0; i < CopiedBuffers; i++)
            if (copied[i] != 0) Rlgl.UnloadVertexBuffer(copied[i]);
        Array.Clear(copied);
        if (indices != 0) Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vao);
        RL.UnloadShader(shader);
    }
}
