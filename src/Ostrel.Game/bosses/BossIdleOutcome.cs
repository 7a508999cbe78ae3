namespace Ostrel.Game.Bosses;

/// <summary>What a keeper's idle decision asks for in one step.</summary>
public enum BossIdleOutcome
{
    /// <summary>Nothing this step: the keeper stands and decides again next frame.</summary>
    None,
    Attack,
    Special01,
    Special02,
    Special03,
    Special04,
    Special05,
    /// <summary>Chase at once.</summary>
    Chase,
    /// <summary>Chase after a uniform wait of up to half a second.</summary>
    ChaseAfterWait,
    /// <summary>The once-only rage.</summary>
    Rage,
}
