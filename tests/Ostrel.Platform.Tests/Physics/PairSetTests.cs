/*
 * Checks that the solver's pair set treats (a, b) and (b, a) as one pair and can be filled again
 * after Clear.
 */
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Tests.Physics;

public class PairSetTests
{
    private static ShapePair Pair(int a, int b) => new() { IdA = a, IdB = b };

    [Theory]
    [InlineData(10)]
    [InlineData(5000)] // well past the first table: members survive the growth
    public void PairsAreKeptOnceEitherWayRoundAndAClearForgetsThemAll(int count)
    {
        var set = new PairSet();
        // Three rounds on one set show that Clear leaves no old members behind to make a later Add
        // return false.
        for (int step = 0; step < 3; step++)
        {
            for (int i = 0; i < count; i++) Assert.True(set.Add(Pair(i, i + 1)));
            for (int i = 0; i < count; i++) Assert.False(set.Add(Pair(i + 1, i)));
            Assert.Equal(count, set.Count);
            Assert.True(set.Contains(new PairKey(count, count - 1)));
            // Only neighbouring numbers were paired, so (0, 2) must be missing.
            Assert.False(set.Contains(new PairKey(0, 2)));
            set.Clear();
            Assert.Equal(0, set.Count);
            Assert.False(set.Contains(new PairKey(0, 1)));
        }
    }
}
