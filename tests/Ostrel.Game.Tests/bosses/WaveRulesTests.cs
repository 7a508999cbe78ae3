/*
 * Checks the wave's pure rules without running a floor: portal counts, champion steps, random
 * waits, mark positions and the choice of scene. Fixed rules are compared with tables of expected
 * values, while the random ones are drawn thousands of times to check both their limits and their
 * reach.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Tests.Bosses;

public class WaveRulesTests
{
    [Theory]
    // counter, points in the group, portals in phases 1 to 4, portals in phase 5
    [InlineData(10, 3, 1, 1)]
    [InlineData(11, 3, 1, 1)]
    [InlineData(20, 3, 2, 1)]
    [InlineData(21, 4, 2, 1)]
    [InlineData(30, 3, 2, 1)]
    [InlineData(31, 1, 1, 1)]
    [InlineData(40, 4, 4, 2)]
    [InlineData(99, 3, 3, 2)]
    [InlineData(40, 1, 1, 1)]
    [InlineData(50, 0, 0, 0)]
    [InlineData(24, 3, 3, 1)]
    [InlineData(12, 2, 2, 1)]
    public void Portals_by_floor_counter_never_exceed_the_groups_points(int counter, int points, int early, int last)
    {
        // Phases 1 to 4 share one count, capped by the group's points: counter 40 opens 4 portals
        // with 4 points but 1 with a single point.
        for (int phase = 1; phase <= 4; phase++) Assert.Equal(early, WaveRules.PortalCount(counter, phase, points));
        Assert.Equal(last, WaveRules.PortalCount(counter, 5, points));
    }

    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 5, 10 })]
    [InlineData(3, new int[0])]
    [InlineData(4, new[] { 0, 7, 14 })]
    [InlineData(5, new int[0])]
    public void Champions_come_at_the_steps_of_phases_2_and_4(int phase, int[] steps)
    {
        // Tries every step from 0 up, so a champion at an unexpected step fails too.
        var found = Enumerable.Range(0, WaveRules.EnemiesPerPortal).Where(i => WaveRules.IsChampionStep(phase, i));
        Assert.Equal(steps, found);
    }

    [Theory]
    [InlineData(1, 1.3f)]
    [InlineData(4, 1.3f)]
    [InlineData(5, 1.0f)]
    public void Spawn_waits_stay_within_the_phases_bounds(int phase, float most)
    {
        // A fixed seed makes the draws the same on each run.
        var rng = new Rng(7);
        var waits = Enumerable.Range(0, 4000).Select(_ => WaveRules.SpawnWait(phase, rng)).ToList();
        Assert.All(waits, w => Assert.InRange(w, 0.6f, most));
        // Staying within the bounds is not enough: a range that is too narrow would pass the check
        // above.
        Assert.True(waits.Max() > most - 0.02f && waits.Min() < 0.62f, "the draws do not reach both bounds");
        var steps = Enumerable.Range(0, 4000).Select(_ => WaveRules.UniqueStep(rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 15).ToHashSet(), steps);
    }

    [Theory]
    [InlineData(1, 917f)]
    [InlineData(2, 843f)]
    [InlineData(3, 769f)]
    [InlineData(4, 695f)]
    [InlineData(5, 621f)]
    public void Phase_marks_wait_in_a_row_74_apart(int phase, float x) => Assert.Equal(x, WaveRules.MarkStartX(phase));

    /// <summary>
    /// Whole division comes first: floor 35 gives 7, and 7 mod 3 is 1; floor 15 gives 3, which
    /// wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(20, 1)]
    [InlineData(35, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 0)]
    [InlineData(30, 0)]
    public void A_wave_floor_loads_scene_entry_floor_over_five_mod_three(int floor, int entry)
        => Assert.Equal(entry, Gamemanager.WaveSceneIndex(floor, 3));
}
