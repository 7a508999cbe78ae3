using Ostrel.Platform.Core;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The gatling giant, a floor keeper: a hulking gunner with a rotary gun under its forearm. It strikes close with
/// its fist ("Coll_Weapon"), fires a homing rocket at the hero and sprays bursts of bullets from the gun's muzzle
/// ("dummy_Shot"), already one time in three in reach from the first phase. It never rages, has no spike row,
/// and its rim is not faded at death.
/// </summary>
public sealed partial class Demon_GatlingGiant : DemonBase
{
    /// <summary>The muzzle's child name.</summary>
    public const string MuzzleName = "dummy_Shot";

    /// <summary>Seconds of the chase's clock in phases 1 and 2, and in phase 3.</summary>
    public const float ChaseInterval = 2f, HurtChaseInterval = 1f;

    /// <summary>The gun's muzzle, child "dummy_Shot": rockets, bullets and flashes start here.</summary>
    public Transform? dummy_Shot;
    /// <summary>The sound objects: the reload, the two shots, the spin-down, death and the stomp.</summary>
    public GameObject? sound_Reload, sound_Attack01, sound_Attack02F, sound_Attack02T, sound_Die, sound_ST;

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        dummy_Shot = DirectChild(MuzzleName)?.Transform;
        sound_Reload = DirectChild(nameof(sound_Reload));
        sound_Attack01 = DirectChild(nameof(sound_Attack01));
        sound_Attack02F = DirectChild(nameof(sound_Attack02F));
        sound_Attack02T = DirectChild(nameof(sound_Attack02T));
        sound_Die = DirectChild(nameof(sound_Die));
        sound_ST = DirectChild(nameof(sound_ST));
    }

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        if (phaseState is < ePhaseState.PhaseState_01 or > ePhaseState.PhaseState_03) return BossIdleOutcome.None;
        return AttackOrEitherSpecial(d2, phaseState == ePhaseState.PhaseState_01 ? BossIdleOutcome.Chase : BossIdleOutcome.ChaseAfterWait);
    }

    /// <inheritdoc />
    protected override bool ChaseSpecialStep(float d2) => EitherSpecialChaseStep(ChaseInterval, HurtChaseInterval);

    /// <summary>Through the rocket and the burst the keeper keeps turning to its target.</summary>
    protected override bool TurnsDuring(eEnemyState special) =>
        special is eEnemyState.State_SpecialAttack01 or eEnemyState.State_SpecialAttack02;

    /// <inheritdoc />
    protected override void DeathExtras() => Play(sound_Die);

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        Disable_Coll_NormalAttack();
    }
}
