/*
 * Checks the counting rules behind a spawn pass: how many champions, group monsters and uniques a
 * floor counter gives, when the epic chest is wanted, and how champions give way when waypoints
 * run short. The two random counts open a SpawnFixture and go through AssertBand, which samples
 * the method and compares the results with the whole expected band. The other three rules take
 * their draw as an argument, so a single call settles each row.
 */
using Ostrel.Game.Enemies;

namespace Ostrel.Game.Tests.Enemies;

public class SpawnCountTests
{
    // Many draws at one counter give every count of the band and nothing outside it.
    private static void AssertBand(Func<int, int> count, int c, int min, int max)
    {
        // The widest band listed holds four values, so 600 draws leave practically no chance of
        // missing one when the draw is roughly even.
        var seen = new HashSet<int>();
        for (int i = 0; i < 600; i++) seen.Add(count(c));
        // Range takes a length, not an end: 2 to 4 needs 4 - 2 + 1 = 3 values. The set is sorted
        // because its own order is not promised.
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    /// <summary>
    /// Rows stand on both sides of each step, as with 19 (1 to 2) and 20 (2 to 3), so a step moved
    /// by one counter fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 1, 1)]
    [InlineData(6, 1, 2)]
    [InlineData(19, 1, 2)]
    [InlineData(20, 2, 3)]
    [InlineData(39, 2, 3)]
    [InlineData(40, 2, 4)]
    [InlineData(59, 2, 4)]
    [InlineData(60, 3, 4)]
    [InlineData(79, 3, 4)]
    [InlineData(80, 3, 5)]
    [InlineData(1978, 3, 5)]
    public void Champions_by_floor_counter(int c, int min, int max)
    {
        using var f = new SpawnFixture();
        AssertBand(EnemySpawner.GetNumChampByLevel, c, min, max);
    }

    /// <summary>
    /// From 30 to 80 both ends rise by one per ten counters; at 90 they jump by two to 13 to 15,
    /// which still holds at 400.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(5, 3, 5)]
    [InlineData(7, 3, 5)]
    [InlineData(8, 4, 5)]
    [InlineData(11, 4, 6)]
    [InlineData(14, 4, 7)]
    [InlineData(17, 5, 7)]
    [InlineData(19, 5, 7)]
    [InlineData(20, 5, 8)]
    [InlineData(30, 6, 8)]
    [InlineData(40, 7, 9)]
    [InlineData(50, 8, 10)]
    [InlineData(60, 9, 11)]
    [InlineData(70, 10, 12)]
    [InlineData(80, 11, 13)]
    [InlineData(89, 11, 13)]
    [InlineData(90, 13, 15)]
    [InlineData(400, 13, 15)]
    public void Group_monsters_and_champion_juniors_by_floor_counter(int c, int min, int max)
    {
        using var f = new SpawnFixture();
        AssertBand(EnemySpawner.GetNumSpawnMonsterByLevel, c, min, max);
    }

    /// <summary>
    /// The result is the smaller of the draw and a cap set by the counter: 0 at 6, 1 from 7, 2 from
    /// 20, 3 from 40.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 0)]
    [InlineData(7, 1, 1)]
    [InlineData(19, 3, 1)]
    [InlineData(20, 1, 1)]
    [InlineData(20, 3, 2)]   // the draw of 3 still gives two below counter 40
    [InlineData(39, 2, 2)]
    [InlineData(40, 3, 3)]
    [InlineData(40, 1, 1)]
    public void Uniques_by_floor_counter_and_draw(int c, int d, int uniques)
        => Assert.Equal(uniques, EnemySpawner.NumUnique(c, d));

    /// <summary>
    /// The last two rows pass both the counter and the draw, so the challenge flag or the mode
    /// alone refuses the chest.
    /// </summary>
    [Theory]
    [InlineData(28, 0, false, 0, true)]
    [InlineData(27, 0, false, 0, false)]
    [InlineData(28, 1, false, 0, false)]
    [InlineData(60, 0, true, 0, false)]   // a challenge run
    [InlineData(60, 0, false, 1, false)]  // auto mode
    public void The_epic_chest_is_wanted_in_control_mode_from_counter_28_on_one_draw_in_nine(int c, int draw, bool challenge, int mode, bool wanted)
        => Assert.Equal(wanted, EnemySpawner.WantsEpicChest(c, draw, challenge, mode));

    /// <summary>
    /// Champions get what uniques and chest leave, held between zero and the number wanted: 3
    /// waypoints - 1 unique - 1 chest = 1, while 2 - 2 - 1 = -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, 3, 1)]   // three waypoints for two champions, a unique and the chest
    [InlineData(2, 1, true, 4, 2)]
    [InlineData(2, 1, false, 2, 1)]
    [InlineData(3, 2, true, 2, 0)]   // champions give way first, never below none
    [InlineData(1, 0, false, 0, 0)]
    public void Too_few_waypoints_cut_the_champions_first(int champions, int uniques, bool chest, int waypoints, int fitted)
        => Assert.Equal(fitted, EnemySpawner.FitChampions(champions, uniques, chest, waypoints));
}
