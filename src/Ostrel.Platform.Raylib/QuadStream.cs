using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Quads handed to the driver without copying them through its command queue: the vertices are written into a
/// buffer the driver keeps mapped (<see cref="UploadRing"/>, a ring of the stream's own, its regions changed when a
/// picture is shown) and drawn with indexed draws under a vertex array of the stream's, from a quad index buffer
/// made once, each draw starting at its quads' first vertex. Raylib's immediate batch copies each batch's vertices
/// into the queue with a buffer update, and a threaded driver's queue, full of the crowd's draws, makes the game
/// thread wait for room. Where the context has no persistent buffers (or the ring's region is full this frame),
/// the vertices go to a buffer of a small ring of the stream's own with one update instead. A kind of stream
/// says how its vertex inputs read a vertex (<see cref="PointInputs"/>).
/// </summary>
internal abstract unsafe class QuadStream : IDisposable
{
    protected const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private const int CopiedBuffers = 3;
    private const int QuadsPerDraw = EffectVertices.QuadsPerDraw;

    private readonly int vertexBytes;
    private readonly uint vao, indices;
    private readonly UploadRing? ring;
    private readonly Action? advanceRing;
    private readonly uint[] copied = new uint[CopiedBuffers];
    private readonly int[] copiedRoom = new int[CopiedBuffers];
    private int copiedSlot;
    // The buffer and byte offset the vertex array's inputs point at.
    private uint pointedBuffer;
    private int pointedOffset = -1;

    /// <summary>
    /// Makes the vertex array, its index buffer and a mapped ring whose regions start at
    /// <paramref name="regionBytes"/>, for vertices of <paramref name="vertexBytes"/>; the window must be open.
    /// </summary>
    protected QuadStream(int vertexBytes, int regionBytes)
    {
        GlDraw.Load();
        this.vertexBytes = vertexBytes;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        // Bound under our vertex array, the element buffer stays with it.
        var quadIndices = EffectVertices.QuadIndices(QuadsPerDraw);
        fixed (ushort* i = quadIndices) indices = Rlgl.LoadVertexBufferElement(i, quadIndices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        ring = UploadRing.TryCreate(regionBytes, vertexBytes);
        if (ring != null)
        {
            advanceRing = ring.Advance;
            FramePresenter.Presented += advanceRing;
        }
    }

    /// <summary>Whether the vertices go into a mapped buffer (else they are copied, one update a draw).</summary>
    public bool Mapped => ring != null;

    /// <summary>Draw calls of the last draw.</summary>
    public int LastDraws { get; protected set; }

    /// <summary>Points the vertex inputs at a vertex starting <paramref name="offset"/> bytes into the bound buffer.</summary>
    protected abstract void PointInputs(int offset);

    /// <summary>
    /// Hands <paramref name="bytes"/> (whole vertices) to the driver and binds the stream's vertex array; returns
    /// the buffer they are in and the first one's vertex number there, for <see cref="DrawQuads"/>.
    /// </summary>
    protected (uint Buffer, int FirstVertex) Upload(ReadOnlySpan<byte> bytes)
    {
        int offset = ring?.Write(bytes) ?? -1;
        uint buffer;
        if (offset >= 0) buffer = ring!.Buffer;
        else
        {
            buffer = Copy(bytes);
            offset = 0;
        }
        Rlgl.EnableVertexArray(vao);
        // Pointed anew each upload: a grown ring or a new copy buffer may carry a deleted buffer's name.
        pointedBuffer = 0;
        return (buffer, offset / vertexBytes);
    }

    /// <summary>Draws <paramref name="quads"/> quads from vertex <paramref name="from"/> of <paramref name="buffer"/> on, in order.</summary>
    protected void DrawQuads(uint buffer, int from, int quads)
    {
        for (int q = 0; q < quads; q += QuadsPerDraw)
        {
            int count = Math.Min(QuadsPerDraw, quads - q);
            int first = from + q * 4;
            if (GlDraw.HasBaseVertex)
            {
                Point(buffer, 0);
                GlDraw.Triangles(count * 6, 0, 1, first, 0);
            }
            else
            {
                Point(buffer, first * vertexBytes);
                GlDraw.Triangles(count * 6, 0, 1, 0, 0);
            }
            LastDraws++;
        }
    }

    /// <summary>One vertex input reading <paramref name="components"/> of <paramref name="type"/> at <paramref name="offset"/>.</summary>
    protected void Input(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, vertexBytes, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 0);
    }

    // The inputs read the buffer from the byte offset on (moved only when either changes).
    private void Point(uint buffer, int offset)
    {
        if (buffer == pointedBuffer && offset == pointedOffset) return;
        Rlgl.EnableVertexBuffer(buffer);
        PointInputs(offset);
        pointedBuffer = buffer;
        pointedOffset = offset;
    }

    // The copying way: the next buffer of a small ring (the one written was last drawn from two uploads ago).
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

    /// <summary>Frees the buffers and the vertex array.</summary>
    public virtual void Dispose()
    {
        if (advanceRing != null) FramePresenter.Presented -= advanceRing;
        ring?.Dispose();
        for (int i = 0; i < CopiedBuffers; i++)
            if (copied[i] != 0) Rlgl.UnloadVertexBuffer(copied[i]);
        Array.Clear(copied);
        if (indices != 0) Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vao);
    }
}
