using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The per-frame data the driver reads (instance values, body slots) written straight into one buffer the
/// driver keeps mapped for good (buffer storage, persistent and coherent: OpenGL 4.4). A copy into it is a
/// plain memory copy: no upload call for the driver to copy, and none a threaded driver must stop the game
/// thread for (it waits for its whole queue before a large buffer or texture upload from the game's memory).
/// <para>
/// The buffer is cut into <see cref="Frames"/> regions used in turn, one from each picture shown to the next
/// (<see cref="Advance"/>, called right after a picture is shown): slices are only ever added to the current
/// region, never written over, and a region is written again only once the driver is done with every command
/// that read it. At each switch a fence goes in behind the commands issued so far, and the region taken next
/// waits on the fence put in when it was last left, two switches back. On a software driver that fence has long
/// passed (showing a picture waits for the driver's queue and its fill threads, and the vertex stage, which
/// reads this data, runs before either ends); on a graphics card the wait is what keeps a frame still in flight
/// from being overwritten. Both calls come right after a picture was shown, when a threaded driver's queue has
/// just run dry, so their wait for that queue costs nothing.
/// </para>
/// A stretch that needs more than a region gets what fits; the rest goes the copying way and the buffer
/// grows at the next switch.
/// </summary>
internal sealed unsafe class UploadRing : IDisposable
{
    /// <summary>Regions, one per frame the driver may still be reading.</summary>
    public const int Frames = 3;

    private const uint ArrayBuffer = 0x8892, PixelUnpackBuffer = 0x88EC;
    private const uint MapWrite = 0x2, MapPersistent = 0x40, MapCoherent = 0x80;
    private const uint SyncGpuCommandsComplete = 0x9117, SyncFlushCommands = 0x1;
    private const uint AlreadySignaled = 0x911A, TimeoutExpired = 0x911B, ConditionSatisfied = 0x911C;

    private readonly delegate* unmanaged<int, uint*, void> genBuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteBuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    private readonly delegate* unmanaged<uint, nint, void*, uint, void> bufferStorage;
    private readonly delegate* unmanaged<uint, nint, nint, uint, void*> mapBufferRange;
    private readonly delegate* unmanaged<uint, uint, void*> fenceSync;
    private readonly delegate* unmanaged<void*, uint, ulong, uint> clientWaitSync;
    private readonly delegate* unmanaged<void*, void> deleteSync;
    private readonly void*[] fences = new void*[Frames];
    private readonly UploadRegions regions;
    private uint buffer;
    private byte* mapped;

    private UploadRing(int regionBytes, int alignment)
    {
        regions = new UploadRegions(regionBytes, alignment, Frames);
        genBuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glGenBuffers");
        deleteBuffers = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glDeleteBuffers");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)GlEntry.Find("glBindBuffer");
        bufferStorage = (delegate* unmanaged<uint, nint, void*, uint, void>)GlEntry.Find("glBufferStorage");
        mapBufferRange = (delegate* unmanaged<uint, nint, nint, uint, void*>)GlEntry.Find("glMapBufferRange");
        fenceSync = (delegate* unmanaged<uint, uint, void*>)GlEntry.Find("glFenceSync");
        clientWaitSync = (delegate* unmanaged<void*, uint, ulong, uint>)GlEntry.Find("glClientWaitSync");
        deleteSync = (delegate* unmanaged<void*, void>)GlEntry.Find("glDeleteSync");
    }

    /// <summary>
    /// A ring of regions of <paramref name="regionBytes"/> bytes whose every slice starts at a multiple of
    /// <paramref name="alignment"/> bytes; null when the context lacks buffer storage or the buffer could not be
    /// mapped (the callers then upload as before), or when OSTREL_COPY_UPLOADS is set (to compare both ways).
    /// </summary>
    public static UploadRing? TryCreate(int regionBytes, int alignment)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("OSTREL_COPY_UPLOADS")))
        {
            Log.Info("uploads: copied through the driver (OSTREL_COPY_UPLOADS)");
            return null;
        }
        int version = GlEntry.ContextVersion();
        if (version < 44)
        {
            Log.Info($"uploads: OpenGL {version / 10}.{version % 10} has no persistent buffers, data is copied through the driver");
            return null;
        }
        var ring = new UploadRing(regionBytes, alignment);
        if (ring.genBuffers == null || ring.deleteBuffers == null || ring.bindBuffer == null || ring.bufferStorage == null
            || ring.mapBufferRange == null || ring.fenceSync == null || ring.clientWaitSync == null || ring.deleteSync == null
            || !ring.Allocate())
        {
            Log.Warn("uploads: the persistent buffer could not be made, data is copied through the driver");
            ring.Dispose();
            return null;
        }
        Log.Info($"uploads: written into a mapped buffer, {Frames} regions of {ring.regions.RegionBytes / 1024} KB");
        return ring;
    }

    /// <summary>The buffer's name, to bind as vertex data or as the source of a texture upload.</summary>
    public uint Buffer => buffer;

    /// <summary>The bytes each frame may write.</summary>
    public int RegionBytes => regions.RegionBytes;

    /// <summary>
    /// Leaves the current region: fences its use, grows the buffer if it ran out, and waits until the driver is
    /// done with the region taken next. Call right after a picture was shown.
    /// </summary>
    public void Advance()
    {
        if (mapped == null) return;
        fences[regions.Region] = fenceSync(SyncGpuCommandsComplete, 0);
        if (regions.WantsToGrow && regions.Grow())
        {
            Release();
            if (!Allocate())
            {
                // Every slice is refused from now on: the data goes the copying way.
                Release();
                Log.Warn("uploads: the mapped buffer could not grow, data is copied through the driver from now on");
                return;
            }
            Log.Info($"uploads: the mapped buffer grew to {Frames} regions of {regions.RegionBytes / 1024} KB");
        }
        regions.NextFrame();
        int region = regions.Region;
        var fence = fences[region];
        if (fence == null) return;
        fences[region] = null;
        // Nanoseconds; a wait that runs out is waited again: the region must not be written before the driver is done.
        uint state;
        do state = clientWaitSync(fence, SyncFlushCommands, 1_000_000_000UL);
        while (state == TimeoutExpired);
        if (state != AlreadySignaled && state != ConditionSatisfied) Log.Warn($"uploads: waiting for the driver failed ({state:X})");
        deleteSync(fence);
    }

    /// <summary>
    /// Takes <paramref name="bytes"/> of this frame's region: returns the offset of the slice in the buffer and
    /// where to write it, or -1 when the region is full (the buffer grows at the next switch).
    /// </summary>
    public int Reserve(int bytes, out byte* at)
    {
        int offset = mapped != null ? regions.Reserve(bytes) : -1;
        at = offset >= 0 ? mapped + offset : null;
        return offset;
    }

    /// <summary>Copies <paramref name="data"/> into this frame's region; its offset, or -1 when the region is full.</summary>
    public int Write(ReadOnlySpan<byte> data)
    {
        int offset = Reserve(data.Length, out var at);
        if (offset >= 0) data.CopyTo(new Span<byte>(at, data.Length));
        return offset;
    }

    /// <summary>Binds the buffer as the source of texture uploads: their data pointer is then an offset into it.</summary>
    public void BindAsTextureSource() => bindBuffer(PixelUnpackBuffer, buffer);

    /// <summary>Texture uploads read from the game's memory again.</summary>
    public void UnbindTextureSource() => bindBuffer(PixelUnpackBuffer, 0);

    private bool Allocate()
    {
        uint id = 0;
        genBuffers(1, &id);
        if (id == 0) return false;
        buffer = id;
        nint size = (nint)regions.TotalBytes;
        bindBuffer(ArrayBuffer, id);
        bufferStorage(ArrayBuffer, size, null, MapWrite | MapPersistent | MapCoherent);
        mapped = (byte*)mapBufferRange(ArrayBuffer, 0, size, MapWrite | MapPersistent | MapCoherent);
        bindBuffer(ArrayBuffer, 0);
        return mapped != null;
    }

    // Deleting the buffer unmaps it; the driver keeps its storage until the commands that read it are done.
    private void Release()
    {
        for (int i = 0; i < Frames; i++)
        {
            if (fences[i] != null) deleteSync(fences[i]);
            fences[i] = null;
        }
        if (buffer != 0)
        {
            uint id = buffer;
            deleteBuffers(1, &id);
        }
        buffer = 0;
        mapped = null;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (deleteBuffers != null && deleteSync != null) Release();
    }
}
