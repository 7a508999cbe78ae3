using Ostrel.Platform.Random;

namespace Ostrel.Game.Floor;

/// <summary>
/// The rules of a dungeon floor that depend only on numbers: which floor a counter names, which floors are
/// wave floors, the template and layout seed of a floor, and the kill goal of the progress bar. The floor
/// counter is the character's <c>nCurrentFloor</c>, twice the floor shown.
/// </summary>
public static class FloorRules
{
    /// <summary>The highest floor shown that a counter may name; a save beyond it is taken back to it.</summary>
    public const int MaxFloor = 99_999;

    /// <summary>Floor 1's fixed layout seed.</summary>
    public const uint Floor1Seed = 830143872;

    /// <summary>What each rebuild after a failed reachability test adds to the seed.</summary>
    public const uint SeedStep = 100000;

    /// <summary>Layouts tried on one floor before an unreachable one is kept as it is.</summary>
    public const int MaxBuildAttempts = 10;

    /// <summary>Share of the floor's enemies to kill before the keeper comes, in control mode.</summary>
    public const float GoalShareControl = 0.85f;

    /// <summary>Share of the floor's enemies to kill before the keeper comes, in auto mode.</summary>
    public const float GoalShareAuto = 0.9f;

    /// <summary>Layout seeds of floors 2 to 20 (index = floor - 2); floors 5, 10, 15 and 20 are wave floors.</summary>
    public static readonly uint[] MapSeeds =
    [
        491941952, 210525216, 1328333440, 214905632, 269869088, 1774351104, 344587808, 626494528, 149753872,
        332418848, 2087300608, 1084393856, 1217279872, 2142868480, 354278944, 302538272, 1506356096, 1848576,
        1658939392,
    ];

    /// <summary>
    /// A counter a save can hold, made one the floor flow can play: below floor 1 it is floor 1, above
    /// <see cref="MaxFloor"/> it is that floor, and an odd counter is taken down to the even one of its floor.
    /// </summary>
    public static int ClampFloorCounter(int counter)
    {
        if (counter < 2) return 2;
        if (counter > 2 * MaxFloor) return 2 * MaxFloor;
        return counter & ~1;
    }

    /// <summary>The floor shown for a counter (after <see cref="ClampFloorCounter"/>).</summary>
    public static int FloorOf(int counter) => ClampFloorCounter(counter) / 2;

    /// <summary>Every fifth floor is a wave floor.</summary>
    public static bool IsWaveFloor(int floor) => floor % 5 == 0;

    /// <summary>
    /// The template index of a floor among <paramref name="templateCount"/> templates: 0 on floor 1, else drawn
    /// from 1 up to the count on <paramref name="random"/> reseeded with the floor, so a floor always gets the
    /// same one. With a single template every floor takes it. The caller reseeds the generator afterwards.
    /// </summary>
    public static int TemplateIndex(int floor, int templateCount, Rng random)
    {
        if (floor == 1 || templateCount < 2) return 0;
        random.Reseed(floor);
        return random.Range(1, templateCount);
    }

    /// <summary>
    /// The seed a floor (not floor 1) derives from its number: the three special floors, the table for floors 2
    /// to 20, the floor itself otherwise. A table entry that was never filled falls back to the floor number.
    /// </summary>
    public static uint DerivedSeed(int floor, uint[] table)
    {
        switch (floor)
        {
            case 989: return 9890000;
            case 34: return 989000;
            case 69: return 690000;
        }
        int i = floor - 2;
        if (floor >= 2 && floor <= 20 && i < table.Length && table[i] != 0) return table[i];
        return (uint)Math.Max(floor, 1);
    }

    /// <summary>
    /// The layout seed of a build. Floor 1 takes its fixed seed, stepped once per layout already refused
    /// (<paramref name="failedTests"/>), and leaves <paramref name="curDungeonSeed"/> alone. Any other floor
    /// steps the seed it used last when one is kept, else derives it, and keeps the result.
    /// </summary>
    public static uint NextSeed(int floor, ref uint curDungeonSeed, uint[] table, int failedTests)
    {
        if (floor == 1) return unchecked(Floor1Seed + SeedStep * (uint)Math.Max(failedTests, 0));
        curDungeonSeed = curDungeonSeed != 0 ? unchecked(curDungeonSeed + SeedStep) : DerivedSeed(floor, table);
        // 0 means "derive again"; a wrap landing exactly on it would lose the step.
        if (curDungeonSeed == 0) curDungeonSeed = SeedStep;
        return curDungeonSeed;
    }

    /// <summary>
    /// The kill goal of a floor with <paramref name="enemyCount"/> enemies: the cut share of the count, at least 1
    /// whenever there is an enemy, so a floor of one enemy still calls its keeper; 0 with no enemy.
    /// </summary>
    public static int Goal(int enemyCount, bool autoMode)
    {
        if (enemyCount < 1) return 0;
        float f = autoMode ? GoalShareAuto : GoalShareControl;
        return Math.Max(1, (int)(f * enemyCount));
    }
}
