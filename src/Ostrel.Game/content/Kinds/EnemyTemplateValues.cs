namespace Ostrel.Game.Content;

/// <summary>
/// The values every enemy template is authored with, a floor boss's as much as a monster's: sight, chase and
/// attack ranges (squared distances) and times (seconds), the clip counts, the skill chance, the bar's width
/// and the body (the agent's walking speed, the rigid body's mass and the death splat, a CrushEffectType).
/// A monster kind and a boss kind each set the defaults of their own rows.
/// </summary>
public abstract record EnemyTemplateValues
{
    public float fFindRange { get; init; }
    public float fChaseMinTime { get; init; }
    public float fChaseMaxTime { get; init; } = 1;
    public float fAttackMinRange { get; init; }
    public float fAttackMaxRange { get; init; }
    public int NumAnimation_Idle { get; init; } = 1;
    public int NumAnimation_Attack { get; init; } = 1;
    public int NumAnimation_Hit { get; init; } = 1;
    public int NumAnimation_Die { get; init; } = 1;
    public int NumAnimation_Skill { get; init; }
    public float ProbabilitySkill { get; init; } = 0.2f;
    public float HealthBarSize { get; init; }
    public float fAgentSpeed { get; init; }
    public float fMass { get; init; }
    public int crushType { get; init; }

    /// <summary>A kind whose rows default to these values where a row leaves a key out.</summary>
    protected EnemyTemplateValues(float findRange, float chaseMinTime, float attackMinRange, float attackMaxRange, float healthBarSize,
        float agentSpeed, float mass, int crush)
    {
        fFindRange = findRange;
        fChaseMinTime = chaseMinTime;
        fAttackMinRange = attackMinRange;
        fAttackMaxRange = attackMaxRange;
        HealthBarSize = healthBarSize;
        fAgentSpeed = agentSpeed;
        fMass = mass;
        crushType = crush;
    }
}
