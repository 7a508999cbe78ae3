using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// How many champions, uniques and group monsters a floor gets, by its floor counter c (twice the floor shown).
public sealed partial class EnemySpawner
{
    /// <summary>The floor counter from which a control-mode floor may hold the epic chest.</summary>
    public const int EpicChestFromCounter = 28;

    // (first counter of the band, fewest, most): the last band whose first counter is at most c applies.
    private static readonly (int From, int Min, int Max)[] ChampBands =
        [(0, 0, 0), (4, 1, 1), (6, 1, 2), (20, 2, 3), (40, 2, 4), (60, 3, 4), (80, 3, 5)];

    private static readonly (int From, int Min, int Max)[] MonsterBands =
    [
        (int.MinValue, 2, 3), (3, 2, 4), (5, 3, 5), (8, 4, 5), (11, 4, 6), (14, 4, 7), (17, 5, 7), (20, 5, 8),
        (30, 6, 8), (40, 7, 9), (50, 8, 10), (60, 9, 11), (70, 10, 12), (80, 11, 13), (90, 13, 15),
    ];

    /// <summary>Champions of a floor with counter <paramref name="c"/> (a counter below 0 counts as 0).</summary>
    public static int GetNumChampByLevel(int c) => Draw(ChampBands, Math.Max(c, 0));

    /// <summary>Monsters of a regular group, and juniors of a champion, on a floor with counter <paramref name="c"/>.</summary>
    public static int GetNumSpawnMonsterByLevel(int c) => Draw(MonsterBands, c);

    /// <summary>
    /// Uniques of a floor with counter <paramref name="c"/>, given a draw <paramref name="d"/> of 1 to 3: none
    /// below 7, one up to 19, d but at most 2 up to 39, d from 40.
    /// </summary>
    public static int NumUnique(int c, int d) => c < 7 ? 0 : c <= 19 ? 1 : c <= 39 ? Math.Min(d, 2) : d;

    /// <summary>Whether a floor wants the epic chest, given a draw of 0 to 8: one in nine control-mode floors from counter 28, never in a challenge run.</summary>
    public static bool WantsEpicChest(int c, int draw, bool challenge, int mode)
        => draw == 0 && !challenge && mode != 1 && c >= EpicChestFromCounter;

    /// <summary>
    /// The champion count that fits a list of <paramref name="waypoints"/> beside the uniques and the chest:
    /// champions give way first; zero or less means none.
    /// </summary>
    public static int FitChampions(int champions, int uniques, bool chest, int waypoints)
    {
        int wanted = champions + uniques + (chest ? 1 : 0);
        if (waypoints >= wanted) return champions;
        return Math.Max(0, waypoints - uniques - (chest ? 1 : 0));
    }

    private static int Draw((int From, int Min, int Max)[] bands, int c)
    {
        var band = bands[0];
        foreach (var b in bands)
            if (c >= b.From) band = b;
        return Rng.Shared.Range(band.Min, band.Max + 1);
    }
}
