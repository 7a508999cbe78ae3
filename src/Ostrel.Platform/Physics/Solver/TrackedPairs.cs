namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The trigger pairs that overlap, kept from step to step: a pair found again is only marked, a new one is
/// added with its first step, and a pair no longer found is taken out. One hash look-up per found pair.
/// </summary>
internal sealed class TrackedPairs
{
    private readonly Dictionary<PairKey, int> index = new(1024);
    private readonly List<int> seenStep = new(1024);
    private readonly List<int> firstStep = new(1024);

    public readonly List<ShapePair> Pairs = new(1024);

    public int Count => Pairs.Count;

    /// <summary>Records that the pair overlaps in <paramref name="step"/>.</summary>
    public void Touch(in ShapePair pair, int step)
    {
        var key = pair.Key;
        if (index.TryGetValue(key, out int i)) { seenStep[i] = step; return; }
        index.Add(key, Pairs.Count);
        Pairs.Add(pair);
        seenStep.Add(step);
        firstStep.Add(step);
    }

    public int SeenStep(int i) => seenStep[i];

    public void MarkSeen(int i, int step) => seenStep[i] = step;

    public int FirstStep(int i) => firstStep[i];

    /// <summary>Takes a pair out; the last pair moves into its place.</summary>
    public void RemoveAt(int i)
    {
        index.Remove(Pairs[i].Key);
        int last = Pairs.Count - 1;
        if (i != last)
        {
            Pairs[i] = Pairs[last];
            seenStep[i] = seenStep[last];
            firstStep[i] = firstStep[last];
            index[Pairs[i].Key] = i;
        }
        Pairs.RemoveAt(last);
        seenStep.RemoveAt(last);
        firstStep.RemoveAt(last);
    }
}
