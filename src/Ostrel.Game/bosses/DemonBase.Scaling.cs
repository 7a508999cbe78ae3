namespace Ostrel.Game.Bosses;

// The boss scaling, run once by the enemy set-up with the floor counter.
public abstract partial class DemonBase
{
    /// <summary>Experience ratio of a keeper's kill.</summary>
    public const float BossXpRatio = 15f;

    /// <summary>Factor on the sight range, and on the attack above counter 4.</summary>
    public const float FindRangeFactor = 1.3f, StrongerAttackFactor = 1.2f;

    /// <summary>
    /// The enemy scaling, then the keeper's: the orange bar, 15 times the experience, a longer sight, the
    /// keeper's drop table and picks (gold only in a challenge run), one champion skill in control mode, a
    /// stronger attack from floor counter 5, the health multiplier of the play mode, and immunity to hit
    /// reactions and debuffs.
    /// </summary>
    public override void ChangeStatByLevel(int nLevel)
    {
        base.ChangeStatByLevel(nLevel);
        HealthBar?.SetChampionBar();
        stat.fXpRatio = BossXpRatio;
        fFindRange *= FindRangeFactor;
        bool challenge = Manager?.bChalangeMode ?? false;
        TC = BossRules.ScaleDrops(TC, challenge);
        nNumTCPick = challenge ? BossRules.ChallengePicks : BossRules.Picks;
        CreateSkills(false);
        if (nLevel > BossRules.StrongerAttackAbove) stat.nAttackPower = BossRules.Times(stat.nAttackPower, StrongerAttackFactor);
        stat.nMaxHP = BossRules.Times(stat.nMaxHP, Boss.HealthMultiplier(Character?.nMode ?? 0));
        stat.fHitResist = 1f;
        stat.fDebuffResist = 1f;
    }
}
