using Ostrel.Game.Content;

namespace Ostrel.Game.Enemies;

// The authored values a kind's template gives the enemy before its set-up (the family sets its own dissolve
// wait; the bar's place over the head comes with the body's look).
public abstract partial class EnemyBase
{
    /// <summary>Takes the authored values of <paramref name="kind"/>; call before the set-up runs.</summary>
    public void ApplyKind(EnemyKind kind)
    {
        ApplyTemplateValues(kind);
        fAttackDelay = kind.fAttackDelay;
        bRangeAttack = kind.bRangeAttack;
        fRangeAttackMinRange = kind.fRangeAttackMinRange;
        fRangeAttackMaxRange = kind.fRangeAttackMaxRange;
        fMinRetryRangeAttackSec = kind.fMinRetryRangeAttackSec;
        fMaxRetryRangeAttackSec = kind.fMaxRetryRangeAttackSec;
        fRangeAttackProb = kind.fRangeAttackProb;
        fRangeAttackDelay = kind.fRangeAttackDelay;
        isSummon = kind.isSummon;
        fMinChampSkillTime = kind.fMinChampSkillTime;
        fMaxChampSkillTime = kind.fMaxChampSkillTime;
        nNumTCPick = kind.nNumTCPick;
    }

    /// <summary>
    /// Takes the values every enemy template is authored with (a keeper's as much as a monster's): ranges, times,
    /// clip counts, the skill chance, the bar's width and the death splat. The agent's speed and the body's mass
    /// go to the template's own components when it is built.
    /// </summary>
    protected void ApplyTemplateValues(EnemyTemplateValues values)
    {
        fFindRange = values.fFindRange;
        fChaseMinTime = values.fChaseMinTime;
        fChaseMaxTime = values.fChaseMaxTime;
        fAttackMinRange = values.fAttackMinRange;
        fAttackMaxRange = values.fAttackMaxRange;
        NumAnimation_Idle = values.NumAnimation_Idle;
        NumAnimation_Attack = values.NumAnimation_Attack;
        NumAnimation_Hit = values.NumAnimation_Hit;
        NumAnimation_Die = values.NumAnimation_Die;
        NumAnimation_Skill = values.NumAnimation_Skill;
        ProbabilitySkill = values.ProbabilitySkill;
        HealthBarSize = values.HealthBarSize;
        crushType = (CrushEffectType)values.crushType;
    }
}
