using Ostrel.Game.Content;

namespace Ostrel.Game.Enemies;

// The authored values a kind's template gives the enemy before its set-up (the family sets its own dissolve
// wait; the bar's place over the head comes with the body's look).
public abstract partial class EnemyBase
{
    /// <summary>Takes the authored values of <paramref name="kind"/>; call before the set-up runs.</summary>
    public void ApplyKind(EnemyKind kind)
    {
        fFindRange = kind.fFindRange;
        fChaseMinTime = kind.fChaseMinTime;
        fChaseMaxTime = kind.fChaseMaxTime;
        fAttackMinRange = kind.fAttackMinRange;
        fAttackMaxRange = kind.fAttackMaxRange;
        fAttackDelay = kind.fAttackDelay;
        bRangeAttack = kind.bRangeAttack;
        fRangeAttackMinRange = kind.fRangeAttackMinRange;
        fRangeAttackMaxRange = kind.fRangeAttackMaxRange;
        fMinRetryRangeAttackSec = kind.fMinRetryRangeAttackSec;
        fMaxRetryRangeAttackSec = kind.fMaxRetryRangeAttackSec;
        fRangeAttackProb = kind.fRangeAttackProb;
        fRangeAttackDelay = kind.fRangeAttackDelay;
        NumAnimation_Idle = kind.NumAnimation_Idle;
        NumAnimation_Attack = kind.NumAnimation_Attack;
        NumAnimation_Hit = kind.NumAnimation_Hit;
        NumAnimation_Die = kind.NumAnimation_Die;
        NumAnimation_Skill = kind.NumAnimation_Skill;
        ProbabilitySkill = kind.ProbabilitySkill;
        HealthBarSize = kind.HealthBarSize;
        isSummon = kind.isSummon;
        fMinChampSkillTime = kind.fMinChampSkillTime;
        fMaxChampSkillTime = kind.fMaxChampSkillTime;
        nNumTCPick = kind.nNumTCPick;
        crushType = (CrushEffectType)kind.crushType;
    }
}
