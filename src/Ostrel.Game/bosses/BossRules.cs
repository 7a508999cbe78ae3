using Ostrel.Game.Items;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Bosses;

/// <summary>The keepers' numbers that need no scene: the loot of a boss, its phase by health, its relic chance and rolls.</summary>
public static class BossRules
{
    /// <summary>Picks from the drop table at a keeper's death, and in a challenge run (gold only).</summary>
    public const int Picks = 15, ChallengePicks = 40;

    /// <summary>The greatest stack a relic reaches through keeper drops.</summary>
    public const int RelicCap = 1000;

    /// <summary>The chance in percent on the best floor reached; each two floors below lose 3.</summary>
    public const int RelicBaseChance = 65;

    /// <summary>Health ratios: below the first the fight is in its second phase, at or below the second in its third.</summary>
    public const float SecondPhaseBelow = 0.85f, ThirdPhaseFrom = 0.5f;

    /// <summary>
    /// A keeper's drop table from the one its set-up made: a leader's (three times the item kinds and relics,
    /// twice the enchants and the better rarities; gold, the common rarities and the level bonus as they were)
    /// with half the chance of nothing. In a challenge run everything but gold is gone, so each pick is gold or
    /// nothing.
    /// </summary>
    public static TreasureClass ScaleDrops(TreasureClass tc, bool challenge)
    {
        tc = Enemies.EnemyDropTable.Leader(tc);
        tc.NoDrop /= 2;
        if (challenge)
        {
            tc.NoDrop = tc.Weapon = tc.Armor = tc.Accessory = tc.Relic = tc.Enchant = 0;
        }
        return tc;
    }

    /// <summary>
    /// The phase after a hit leaves <paramref name="ratio"/> of the health: the third at half or less, the
    /// second strictly between half and 0.85, otherwise the phase stays.
    /// </summary>
    public static ePhaseState PhaseAfterHit(ePhaseState current, float ratio)
    {
        if (ratio <= ThirdPhaseFrom) return ePhaseState.PhaseState_03;
        if (ratio < SecondPhaseBelow) return ePhaseState.PhaseState_02;
        return current;
    }

    /// <summary>The relic chance in percent: 65 less 3 for every two counters the floor lies below the best.</summary>
    public static int RelicChance(int best, int floor) => RelicBaseChance - (best - floor) / 2 * 3;

    /// <summary>
    /// The relic rolls: one on the best floor, one more for every two counters above it, none below; never so
    /// many that the stack would pass 1000, and none once it is there.
    /// </summary>
    public static int RelicRolls(int floor, int best, int stack)
    {
        if (stack >= RelicCap) return 0;
        int rolls = (floor - best) / 2 + 1;
        if (stack + rolls > RelicCap) rolls = RelicCap - stack;
        return Math.Max(rolls, 0);
    }

    /// <summary>A keeper's attack is 1.2 times as strong above this floor counter (from the third floor shown).</summary>
    public const int StrongerAttackAbove = 4;

    /// <summary>A keeper rolls for its relic above this floor counter (from the fourth floor shown).</summary>
    public const int RelicAbove = 6;

    /// <summary>The multiplication of a decimal stat in single precision, as the scaling stores it.</summary>
    public static decimal Times(decimal value, float factor) => (decimal)((float)value * factor);
}
