namespace Ostrel.Tests.Shared;

/// <summary>Measures what a piece of steady work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes one of several rounds of <paramref name="round"/> allocates, after a warm-up round.
    /// A real allocation per call shows in every round; a one-off of the runtime (a method compiled again at a
    /// higher tier, a type loaded on first use) shows in one round at most, so it cannot fail a test.
    /// </summary>
    public static long Least(Action round, int rounds = 5)
    {
        round();
        long least = long.MaxValue;
        for (int i = 0; i < rounds && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
