namespace Ostrel.Game.Bosses;

// A keeper's decision tables asked directly, without running its steps: what an idle step of the current
// phase would decide at a squared distance, and what a chase frame's special step would ask for.
public abstract partial class DemonBase
{
    /// <summary>The idle decision of the current phase at squared distance <paramref name="d2"/>.</summary>
    internal BossIdleOutcome DecideIdle(float d2) => IdleDecision(d2);

    /// <summary>One chase frame's special step at squared distance <paramref name="d2"/>; true when it asked for a special or the rage.</summary>
    internal bool StepChaseSpecial(float d2) => ChaseSpecialStep(d2);
}
