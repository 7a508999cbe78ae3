using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The per-instance values of a frame's instanced draws in one vertex buffer: each group of draws adds its
/// instances one after the other, the new ones go to the card in one upload, and each draw reads its own from
/// its first instance on (a base instance, or the attribute pointers moved there where the context has none).
/// A ring of buffers, one a frame: the one written was last drawn from frames ago, so a driver that still
/// reads the frame before need not wait (the upload is ordered after earlier draws anyway; the ring only spares
/// a driver the wait or the copy).
/// </summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    private const int Ring = 3;

    private readonly int stride;
    private readonly uint[] buffers = new uint[Ring];
    private readonly int[] room = new int[Ring];
    private float[] staging;
    private int slot;
    // Floats written to the staging copy this frame, and of those the ones sent to the card (the first instance unused).
    private int written, uploaded;

    /// <summary>A stream of instances of <paramref name="floatsPerInstance"/> floats each.</summary>
    public InstanceStream(int floatsPerInstance)
    {
        stride = floatsPerInstance;
        staging = new float[floatsPerInstance * 4096];
        written = uploaded = stride;
    }

    /// <summary>The buffer the draws of this frame read (it changes when a frame begins or the buffer grows).</summary>
    public uint Buffer => buffers[slot];

    /// <summary>Starts a frame on the next buffer of the ring.</summary>
    public void BeginFrame()
    {
        slot = (slot + 1) % Ring;
        // The first instance of a buffer is left unused: a threaded driver queues an upload at an offset past 0
        // (copying the data), where one at 0 larger than a few kilobytes makes it finish its queue first.
        written = uploaded = stride;
    }

    /// <summary>Adds the first <paramref name="count"/> instances of <paramref name="data"/>; the index of the first of them this frame.</summary>
    public int Add(float[] data, int count)
    {
        int floats = count * stride;
        int first = written / stride;
        if (written + floats > staging.Length) Array.Resize(ref staging, Math.Max(written + floats, staging.Length * 2));
        data.AsSpan(0, floats).CopyTo(staging.AsSpan(written));
        written += floats;
        return first;
    }

    /// <summary>Sends the instances added since the last upload to the card, before the draws that read them.</summary>
    public void Upload()
    {
        if (written == uploaded) return;
        int bytes = written * sizeof(float);
        if (buffers[slot] == 0 || bytes > room[slot])
        {
            // A larger buffer for this frame: the draws issued already read the old one, which the driver keeps
            // until they are done; the new one takes the whole frame's instances so far.
            if (buffers[slot] != 0) Rlgl.UnloadVertexBuffer(buffers[slot]);
            room[slot] = Math.Max(bytes * 2, stride * sizeof(float) * 4096);
            buffers[slot] = Rlgl.LoadVertexBuffer(null, room[slot], true);
            uploaded = stride;
        }
        fixed (float* data = staging)
            Rlgl.UpdateVertexBuffer(buffers[slot], data + uploaded, (written - uploaded) * sizeof(float), uploaded * sizeof(float));
        uploaded = written;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        for (int i = 0; i < Ring; i++)
            if (buffers[i] != 0) Rlgl.UnloadVertexBuffer(buffers[i]);
        Array.Clear(buffers);
    }
}
