/*
 * Pins down what callers of Rng may rely on: repeatable sequences per seed, integer ranges that
 * leave out the upper bound, and float ranges that include both ends. Each test builds its own
 * generator with a fixed seed, so a failure repeats on the next run. Bounds are checked by drawing
 * many values, up to 200 million, so some of these loops take noticeable time.
 */
using Ostrel.Platform.Random;

namespace Ostrel.Platform.Tests.Random;

public class RngTests
{
    [Fact]
    public void Same_seed_gives_the_same_sequence_and_reseed_restarts_it()
    {
        var a = new Rng(1234);
        var b = new Rng(1234);
        var first = new List<int>();
        for (int i = 0; i < 100; i++)
        {
            int x = a.Range(0, 1000);
            Assert.Equal(x, b.Range(0, 1000));
            first.Add(x);
            // Float draws are mixed with the integer ones, so the two generators must stay in step
            // across both kinds.
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
        }
        a.Reseed(1234);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(first[i], a.Range(0, 1000));
            // The value is dropped, but the draw is needed: the first pass took a float after each
            // integer, and without it first[i] would be compared with the wrong position.
            a.Range(-5f, 5f);
        }
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        var a = new Rng(1);
        var b = new Rng(2);
        int same = 0;
        for (int i = 0; i < 64; i++)
            if (a.NextUInt() == b.NextUInt()) same++;
        // Leaves room for one chance match among the 64 pairs.
        Assert.True(same < 2);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 10)]
    [InlineData(-3, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_range_excludes_the_upper_bound_and_reaches_the_lower(int min, int max)
    {
        var rng = new Rng(7);
        bool sawMin = false;
        for (int i = 0; i < 20000; i++)
        {
            int x = rng.Range(min, max);
            // For the widest case the largest allowed value is int.MaxValue - 1, and the width
            // does not fit an int.
            Assert.InRange(x, min, max - 1);
            if (x == min) sawMin = true;
        }
        // The lower bound is demanded only of narrow ranges, where 20000 draws are ample. The cast
        // matters: in int arithmetic the widest range would wrap to -1 and wrongly count as
        // narrow.
        if ((long)max - min <= 10) Assert.True(sawMin);
    }

    [Fact]
    public void Integer_range_of_two_values_gives_both()
    {
        var rng = new Rng(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(rng.Range(4, 6));
        // Sorted first, because a HashSet promises no order.
        Assert.Equal(new[] { 4, 5 }, seen.Order());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(0, int.MinValue)]
    public void Integer_range_gives_min_when_max_is_not_above_it(int min, int max)
    {
        var rng = new Rng(9);
        // Covers an empty range, a reversed one and a reversed one of extreme width; none of them
        // throws.
        Assert.Equal(min, rng.Range(min, max));
    }

    [Fact]
    public void Float_range_includes_both_bounds()
    {
        var rng = new Rng(11);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 200000; i++)
        {
            float x = rng.Range(-1f, 1f);
            Assert.InRange(x, -1f, 1f);
            lo = Math.Min(lo, x);
            hi = Math.Max(hi, x);
        }
        // Asks that the draws come within 0.001 of each end.
        Assert.True(lo < -0.999f && hi > 0.999f);
    }

    [Fact]
    public void Float_range_reaches_exactly_its_bounds()
    {
        // The float step is 2^-24: over enough draws, 0 and 1 themselves come out.
        var rng = new Rng(5);
        bool zero = false, one = false;
        // Stops as soon as both ends were seen. The cap is about twelve times the 2^24 =
        // 16,777,216 steps and keeps the loop finite if one end never comes.
        for (int i = 0; i < 200_000_000 && !(zero && one); i++)
        {
            float v = rng.Value;
            if (v == 0f) zero = true;
            else if (v == 1f) one = true;
        }
        Assert.True(zero && one);
    }

    [Theory]
    [InlineData(-69.69585f, 6.2008867f)] // min + (max - min) rounds above max
    [InlineData(0.3f, 0.7f)]
    [InlineData(-1e-3f, 1e7f)]
    [InlineData(6.2008867f, -69.69585f)] // bounds given the other way round
    public void Float_range_never_rounds_past_its_bounds(float min, float max)
    {
        var rng = new Rng(13);
        // Sorted here because one case passes its bounds in descending order.
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        for (int i = 0; i < 50_000_000; i++)
        {
            float x = rng.Range(min, max);
            // A plain comparison keeps 50 million rounds cheap, and the message is built only on
            // failure. The R format shows enough digits to tell neighbouring floats apart.
            if (x < lo || x > hi) Assert.Fail($"draw {i}: {x:R} outside [{lo:R}, {hi:R}]");
        }
    }

    [Fact]
    public void Float_range_with_equal_bounds_gives_that_value()
    {
        var rng = new Rng(1);
        Assert.Equal(2.5f, rng.Range(2.5f, 2.5f));
    }
}
