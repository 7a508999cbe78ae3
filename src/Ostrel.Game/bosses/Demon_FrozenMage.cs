using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The frozen mage, a floor keeper: a towering ice caster that strikes close with its staff ("Coll_Weapon" for
/// both its blow and its slash), raises a row of ice spikes in front of it and calls a shower of ice meteors
/// onto the hero. It never rages, its rim is not faded at death, and its body is thrown away from the hero
/// when it falls.
/// </summary>
public sealed partial class Demon_FrozenMage : DemonBase
{
    /// <summary>The bounds of the death push's strength.</summary>
    public const float PushMin = 700f, PushMax = 1100f;

    /// <summary>Seconds of the chase's clock in phases 1 and 2, and in phase 3.</summary>
    public const float ChaseInterval = 2f, HurtChaseInterval = 1f;

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return AttackOrChase(d2, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_02:
            case ePhaseState.PhaseState_03:
                return AttackOrEitherSpecial(d2, BossIdleOutcome.ChaseAfterWait);
            default:
                return BossIdleOutcome.None;
        }
    }

    /// <inheritdoc />
    protected override bool ChaseSpecialStep(float d2) => EitherSpecialChaseStep(ChaseInterval, HurtChaseInterval);

    /// <summary>Through the ice line and the meteor shower the keeper keeps turning to its target.</summary>
    protected override bool TurnsDuring(eEnemyState special) =>
        special is eEnemyState.State_SpecialAttack01 or eEnemyState.State_SpecialAttack02;

    /// <summary>The death cry, then the body freed and pushed away from the hero with a plain force of 700 to 1100.</summary>
    protected override void DeathExtras()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Lich_Die, true);
        if (rg == null) return;
        rg.IsKinematic = false;
        rg.UseGravity = true;
        var hero = Hero.Instance;
        var away = hero == null ? -Transform.Forward : Transform.Position - hero.Transform.Position;
        if (away.LengthSquared() < 1e-8f) away = -Transform.Forward;
        rg.AddForce(Vector3.Normalize(away) * Rng.Shared.Range(PushMin, PushMax), ForceMode.Force);
    }

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        Disable_Coll_NormalAttack();
    }
}
