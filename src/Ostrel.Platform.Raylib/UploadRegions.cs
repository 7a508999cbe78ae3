namespace Ostrel.Platform.Raylib;

/// <summary>
/// Where each frame's slices go in a buffer cut into equal regions used in turn, one per frame: a slice starts
/// at a multiple of the alignment, lies wholly in the current frame's region, and a slice that does not fit is
/// refused (and the regions asked to grow) instead of running into the region of a frame still being read.
/// </summary>
internal sealed class UploadRegions
{
    private const int MaxRegionBytes = 1 << 28;
    private readonly int alignment;
    private int used;

    /// <summary><paramref name="frames"/> regions of at least <paramref name="regionBytes"/> bytes each.</summary>
    public UploadRegions(int regionBytes, int alignment, int frames)
    {
        if (alignment <= 0 || frames <= 0 || regionBytes <= 0) throw new ArgumentOutOfRangeException(nameof(regionBytes));
        this.alignment = alignment;
        Frames = frames;
        RegionBytes = RoundUp(regionBytes, alignment);
    }

    /// <summary>Regions, one per frame in flight.</summary>
    public int Frames { get; }

    /// <summary>The bytes of one region (a multiple of the alignment).</summary>
    public int RegionBytes { get; private set; }

    /// <summary>The bytes of the whole buffer.</summary>
    public long TotalBytes => (long)RegionBytes * Frames;

    /// <summary>The region the current frame writes.</summary>
    public int Region { get; private set; }

    /// <summary>Whether a slice was refused since the regions last grew.</summary>
    public bool WantsToGrow { get; private set; }

    /// <summary>Moves to the next frame's region, empty.</summary>
    public void NextFrame()
    {
        Region = (Region + 1) % Frames;
        used = 0;
    }

    /// <summary>The offset in the buffer of a slice of <paramref name="bytes"/> in this frame's region, or -1 when it does not fit.</summary>
    public int Reserve(int bytes)
    {
        int start = RoundUp(used, alignment);
        if (bytes < 0 || (long)start + bytes > RegionBytes)
        {
            WantsToGrow = true;
            return -1;
        }
        used = start + bytes;
        return Region * RegionBytes + start;
    }

    /// <summary>
    /// Doubles the regions (the buffer must be made anew) and starts the current one empty; false, and nothing
    /// changed, when they are as large as they may get.
    /// </summary>
    public bool Grow()
    {
        WantsToGrow = false;
        if (RegionBytes >= MaxRegionBytes) return false;
        RegionBytes = RoundUp(RegionBytes * 2, alignment);
        used = 0;
        return true;
    }

    private static int RoundUp(int value, int step) => (int)(((long)value + step - 1) / step * step);
}
