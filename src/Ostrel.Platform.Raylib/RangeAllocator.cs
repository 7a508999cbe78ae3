namespace Ostrel.Platform.Raylib;

/// <summary>
/// Hands out ranges of a fixed span of slots (the vertices or indices of a shared buffer): first fit over a list
/// of free ranges kept sorted by start, neighbours joined when a range comes back. A range given back must be one
/// handed out and still held; anything else (twice given back, overlapping a free range, outside the span) throws,
/// as it would corrupt the meshes sharing the buffer.
/// </summary>
internal sealed class RangeAllocator
{
    private readonly List<(int Start, int Length)> free = new();

    /// <summary>An allocator over <paramref name="capacity"/> slots, all free.</summary>
    public RangeAllocator(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Capacity = capacity;
        if (capacity > 0) free.Add((0, capacity));
    }

    /// <summary>The slots of the span.</summary>
    public int Capacity { get; }

    /// <summary>The slots handed out and not given back.</summary>
    public int Used { get; private set; }

    /// <summary>The longest free range (what the next allocation can take at most).</summary>
    public int LargestFree
    {
        get
        {
            int most = 0;
            foreach (var r in free) most = Math.Max(most, r.Length);
            return most;
        }
    }

    /// <summary>The start of a free range of <paramref name="length"/> slots, now held, or -1 when none is long enough.</summary>
    public int Allocate(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        for (int i = 0; i < free.Count; i++)
        {
            var (start, len) = free[i];
            if (len < length) continue;
            if (len == length) free.RemoveAt(i);
            else free[i] = (start + length, len - length);
            Used += length;
            return start;
        }
        return -1;
    }

    /// <summary>Gives back the range at <paramref name="start"/> of <paramref name="length"/> slots.</summary>
    public void Free(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        if (start < 0 || start > Capacity - length)
            throw new ArgumentOutOfRangeException(nameof(start), $"range {start}+{length} lies outside the {Capacity} slots");
        // The first free range starting after this one.
        int lo = 0, hi = free.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (free[mid].Start <= start) lo = mid + 1; else hi = mid;
        }
        int at = lo;
        bool joinBefore = false, joinAfter = false;
        if (at > 0)
        {
            var before = free[at - 1];
            if (before.Start + before.Length > start)
                throw new InvalidOperationException($"range {start}+{length} is free already (overlaps free {before.Start}+{before.Length})");
            joinBefore = before.Start + before.Length == start;
        }
        if (at < free.Count)
        {
            var after = free[at];
            if (start + length > after.Start)
                throw new InvalidOperationException($"range {start}+{length} is free already (overlaps free {after.Start}+{after.Length})");
            joinAfter = start + length == after.Start;
        }
        if (joinBefore && joinAfter)
        {
            var before = free[at - 1];
            free[at - 1] = (before.Start, before.Length + length + free[at].Length);
            free.RemoveAt(at);
        }
        else if (joinBefore) free[at - 1] = (free[at - 1].Start, free[at - 1].Length + length);
        else if (joinAfter) free[at] = (start, length + free[at].Length);
        else free.Insert(at, (start, length));
        Used -= length;
    }
}
