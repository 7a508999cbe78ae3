namespace Ostrel.Platform.Physics.Solver;

/// <summary>A reusable set of shape pairs: a list for order and a hash set for membership. Cleared, never reallocated.</summary>
internal sealed class PairSet
{
    private readonly HashSet<PairKey> keys = new(512);

    public readonly List<ShapePair> Items = new(512);

    public int Count => Items.Count;

    public bool Contains(PairKey key) => keys.Contains(key);

    /// <summary>Adds the pair unless it is present; true when added.</summary>
    public bool Add(in ShapePair pair)
    {
        if (!keys.Add(pair.Key)) return false;
        Items.Add(pair);
        return true;
    }

    public void Clear()
    {
        keys.Clear();
        Items.Clear();
    }
}
