using Ostrel.Game.Items;

namespace Ostrel.Game.Enemies;

/// <summary>
/// What makes a unique elite tougher and richer than a champion, applied after the floor scaling: its drop
/// table, its attack and health multipliers, and how many relic tries its death gives and at what chance.
/// </summary>
public static class UniqueRules
{
    /// <summary>Experience multiplier of a unique.</summary>
    public const float XpRatio = 10f;
    /// <summary>Factor on the squared sight range.</summary>
    public const float FindRangeFactor = 1.3f;
    /// <summary>Drop rolls on death.</summary>
    public const int NumTCPick = 8;
    /// <summary>Chance to ignore a hit reaction.</summary>
    public const float HitResist = 0.75f;
    /// <summary>Attack factor.</summary>
    public const float AttackFactor = 1.15f;
    /// <summary>Health factor in control mode and in auto mode.</summary>
    public const float HealthFactorControl = 10f, HealthFactorAuto = 12f;
    /// <summary>A relic kind's stack never grows past this.</summary>
    public const int RelicStackCap = 3000;
    /// <summary>Relic chance in percent on the best floor reached.</summary>
    public const int RelicBaseChance = 65;

    /// <summary>The unique's drop table from an enemy's: a leader's, with half the chance of nothing.</summary>
    public static TreasureClass Loot(TreasureClass tc)
    {
        tc.NoDrop /= 2;
        return EnemyDropTable.Leader(tc);
    }

    /// <summary>The health factor of play mode <paramref name="nMode"/> (0 control, anything else auto).</summary>
    public static float HealthFactor(int nMode) => nMode == 0 ? HealthFactorControl : HealthFactorAuto;

    /// <summary>A decimal stat times a factor, the product formed in single precision like every enemy stat.</summary>
    public static decimal Times(decimal value, float factor) => (decimal)((float)value * factor);

    /// <summary>
    /// The relic tries of a unique's death for floor counter <paramref name="c"/>, best counter
    /// <paramref name="m"/> (both twice a floor) and the relic's present <paramref name="stack"/>: one try on the
    /// best floor, one more for every floor beyond it, none below it, and never more than the stack can still
    /// take. The chance is in percent and grows by 3 a floor beyond the best.
    /// </summary>
    public static (int chance, int tries) RelicTries(int c, int m, int stack)
    {
        int chance = RelicBaseChance - 3 * ((m - c) / 2);
        if (stack >= RelicStackCap) return (chance, 0);
        int tries = (c - m) / 2 + 1;
        if (stack + tries > RelicStackCap) tries = RelicStackCap - stack;
        return (chance, Math.Max(tries, 0));
    }
}
