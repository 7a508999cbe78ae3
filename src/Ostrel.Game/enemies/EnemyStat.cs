namespace Ostrel.Game.Enemies;

/// <summary>
/// An enemy's stats: attack and health as decimals (scaled by the floor and the play mode), the rest floats.
/// The enemy subsystem computes them when an enemy is set up.
/// </summary>
public struct EnemyStat
{
    public decimal nAttackPower;
    public decimal nMaxHP;
    public float fCritProb;
    public float fCritPower;
    public float nPhixDefRtioByFloor;
    public float nResRatioByFloor;
    public float fHitResist;
    public float fDebuffResist;
    public float fXpRatio;
}
