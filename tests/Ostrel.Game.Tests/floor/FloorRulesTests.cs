using Ostrel.Game.Floor;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Tests.Floor;

public class FloorRulesTests
{
    [Theory]
    // counter, floor played, wave floor
    [InlineData(2, 1, false)]
    [InlineData(4, 2, false)]
    [InlineData(10, 5, true)]
    [InlineData(11, 5, true)]     // odd: still floor 5
    [InlineData(12, 6, false)]
    [InlineData(40, 20, true)]
    [InlineData(43, 21, false)]
    [InlineData(70, 35, true)]
    // what a bad save can hold
    [InlineData(0, 1, false)]     // floor 0 would count as a wave floor
    [InlineData(1, 1, false)]
    [InlineData(-8, 1, false)]
    [InlineData(int.MinValue, 1, false)]
    [InlineData(int.MaxValue, FloorRules.MaxFloor, false)]
    [InlineData(2 * FloorRules.MaxFloor + 2, FloorRules.MaxFloor, false)]
    public void CounterNamesItsFloorAndBadCountersAreClamped(int counter, int floor, bool wave)
    {
        int clamped = FloorRules.ClampFloorCounter(counter);
        Assert.Equal(floor, FloorRules.FloorOf(counter));
        Assert.Equal(floor * 2, clamped);
        Assert.Equal(wave, FloorRules.IsWaveFloor(FloorRules.FloorOf(counter)));
        Assert.Equal(clamped, FloorRules.ClampFloorCounter(clamped));
    }

    [Theory]
    [InlineData(1, 830143872u)]
    [InlineData(2, 491941952u)]
    [InlineData(3, 210525216u)]
    [InlineData(7, 1774351104u)]
    [InlineData(12, 2087300608u)]
    [InlineData(19, 1848576u)]
    [InlineData(20, 1658939392u)]
    [InlineData(21, 21u)]
    [InlineData(33, 33u)]
    [InlineData(34, 989000u)]
    [InlineData(69, 690000u)]
    [InlineData(989, 9890000u)]
    [InlineData(990, 990u)]
    [InlineData(FloorRules.MaxFloor, (uint)FloorRules.MaxFloor)]
    public void FirstLayoutOfAFloorTakesItsOwnSeed(int floor, uint seed)
    {
        uint cur = 0;
        Assert.Equal(seed, FloorRules.NextSeed(floor, ref cur, FloorRules.MapSeeds, failedTests: 0));
        // Floor 1 never reads or keeps the stored seed; the others keep theirs for a rebuild.
        Assert.Equal(floor == 1 ? 0u : seed, cur);
    }

    [Fact]
    public void EachRefusedLayoutStepsTheSeedOnEveryFloorFloorOneIncluded()
    {
        uint cur = 0;
        Assert.Equal(1774351104u, FloorRules.NextSeed(7, ref cur, FloorRules.MapSeeds, 0));
        Assert.Equal(1774451104u, FloorRules.NextSeed(7, ref cur, FloorRules.MapSeeds, 1));
        Assert.Equal(1774551104u, FloorRules.NextSeed(7, ref cur, FloorRules.MapSeeds, 2));

        uint one = 0;
        Assert.Equal(830143872u, FloorRules.NextSeed(1, ref one, FloorRules.MapSeeds, 0));
        Assert.Equal(830243872u, FloorRules.NextSeed(1, ref one, FloorRules.MapSeeds, 1));
        Assert.Equal(830143872u + 9 * 100000u, FloorRules.NextSeed(1, ref one, FloorRules.MapSeeds, 9));
        Assert.Equal(0u, one);

        // The step wraps modulo 2^32 and never lands on 0, which would mean "derive again".
        uint high = uint.MaxValue - 49_999;
        Assert.Equal(50_000u, FloorRules.NextSeed(40, ref high, FloorRules.MapSeeds, 1));
        uint edge = uint.MaxValue - 99_999;
        Assert.NotEqual(0u, FloorRules.NextSeed(41, ref edge, FloorRules.MapSeeds, 1));
    }

    [Fact]
    public void AnUnfilledSeedTableFallsBackToTheFloorNumber()
    {
        uint cur = 0;
        Assert.Equal(7u, FloorRules.NextSeed(7, ref cur, new uint[19], 0));
        cur = 0;
        Assert.Equal(7u, FloorRules.NextSeed(7, ref cur, [], 0));
    }

    [Fact]
    public void TemplateDependsOnlyOnTheFloor()
    {
        var random = new Rng(99);
        var first = new Dictionary<int, int>();
        for (int floor = 1; floor <= 60; floor++) first[floor] = FloorRules.TemplateIndex(floor, 7, random);
        // Whatever the generator went through in between, a floor gets its template again.
        for (int i = 0; i < 1000; i++) random.NextUInt();
        for (int floor = 60; floor >= 1; floor--) Assert.Equal(first[floor], FloorRules.TemplateIndex(floor, 7, new Rng(floor * 31)));

        Assert.Equal(0, first[1]);
        for (int floor = 2; floor <= 60; floor++) Assert.InRange(first[floor], 1, 6);
        // Floors are spread over the shared templates, not all given one.
        Assert.True(first.Values.Distinct().Count() >= 5, string.Join(",", first.Values));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 0)]
    [InlineData(1, 0)]
    public void FewTemplatesNeverGiveAnIndexOutOfTheList(int floor, int count)
        => Assert.Equal(0, FloorRules.TemplateIndex(floor, count, new Rng(1)));

    [Theory]
    // enemies, goal in control mode, goal in auto mode
    [InlineData(20, 17, 18)]
    [InlineData(100, 85, 90)]
    [InlineData(7, 5, 6)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 1, 1)]         // the cut share would be 0 and the keeper never called
    [InlineData(0, 0, 0)]
    [InlineData(-3, 0, 0)]
    public void GoalIsTheCutShareAndAtLeastOneEnemy(int count, int control, int auto)
    {
        Assert.Equal(control, FloorRules.Goal(count, autoMode: false));
        Assert.Equal(auto, FloorRules.Goal(count, autoMode: true));
    }
}
