namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The pairs found in one step, in the order found, with a set for membership. The set is an open-addressed
/// table whose slots carry the clear count they were written in, so clearing it each step costs nothing:
/// a hash set cleared every step zeroes its whole table, and one crowded moment (a floor's props settling)
/// leaves that table large for the rest of the run.
/// </summary>
internal sealed class PairSet
{
    private struct Slot
    {
        public long Key;
        public int Stamp;
    }

    private Slot[] slots = new Slot[1024];
    private int stamp = 1, used;

    public readonly List<ShapePair> Items = new(512);

    public int Count => Items.Count;

    public bool Contains(PairKey key)
    {
        int mask = slots.Length - 1;
        for (int i = key.GetHashCode() & mask; ; i = (i + 1) & mask)
        {
            ref var s = ref slots[i];
            if (s.Stamp != stamp) return false;
            if (s.Key == key.Value) return true;
        }
    }

    /// <summary>Adds the pair unless it is present; true when added.</summary>
    public bool Add(in ShapePair pair)
    {
        if (!Insert(pair.Key)) return false;
        Items.Add(pair);
        return true;
    }

    public void Clear()
    {
        Items.Clear();
        used = 0;
        if (++stamp != int.MaxValue) return;
        Array.Clear(slots); // the stamp wrapped: old stamps must not match again
        stamp = 1;
    }

    private bool Insert(PairKey key)
    {
        // Kept at most half full, so probes stay short and always find a free slot.
        if ((used + 1) * 2 > slots.Length) Grow();
        int mask = slots.Length - 1;
        for (int i = key.GetHashCode() & mask; ; i = (i + 1) & mask)
        {
            ref var s = ref slots[i];
            if (s.Stamp == stamp)
            {
                if (s.Key == key.Value) return false;
                continue;
            }
            s.Key = key.Value;
            s.Stamp = stamp;
            used++;
            return true;
        }
    }

    private void Grow()
    {
        var old = slots;
        int oldStamp = stamp;
        slots = new Slot[old.Length * 2];
        stamp = 1;
        used = 0;
        int mask = slots.Length - 1;
        for (int j = 0; j < old.Length; j++)
        {
            if (old[j].Stamp != oldStamp) continue;
            long key = old[j].Key;
            int i = new PairKey(key).GetHashCode() & mask;
            while (slots[i].Stamp == stamp) i = (i + 1) & mask;
            slots[i].Key = key;
            slots[i].Stamp = stamp;
            used++;
        }
    }
}
