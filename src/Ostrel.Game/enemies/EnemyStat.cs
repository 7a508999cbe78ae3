namespace Ostrel.Game.Enemies;

/// <summary>
/// An enemy's stats: attack and health as decimals (scaled by the floor counter and the play mode), the rest
/// floats. Computed when an enemy is set up, then multiplied for champions, juniors and uniques.
/// </summary>
public struct EnemyStat
{
    /// <summary>The attack the hero's and companions' damage taken starts from.</summary>
    public decimal nAttackPower;
    /// <summary>Critical chance; no fighting rule reads it.</summary>
    public float fCritProb;
    /// <summary>Critical power; no fighting rule reads it.</summary>
    public float fCritPower;
    /// <summary>Physical defence ratio in the hero's damage formula; 0 after the floor scaling.</summary>
    public float nPhixDefRtioByFloor;
    /// <summary>Resistance ratio; nothing reads or writes it.</summary>
    public float nResRatioByFloor;
    /// <summary>Chance to ignore a hit reaction.</summary>
    public float fHitResist;
    /// <summary>Debuff resistance; exactly 1 makes the enemy immune to debuffs.</summary>
    public float fDebuffResist;
    /// <summary>Maximum health.</summary>
    public decimal nMaxHP;
    /// <summary>Experience multiplier at death.</summary>
    public float fXpRatio;
}
