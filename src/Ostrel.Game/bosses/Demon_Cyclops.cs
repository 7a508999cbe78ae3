using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The cyclops keeper: a giant with a club (collider "Coll_Weapon") and spinning swings ("Coll_Skill02"), a
/// spike row raised in front of it while it keeps turning to its target, a spin in reach from the second
/// phase, and in the third phase one roar that makes it half again as fast and tints it red-orange.
/// </summary>
public sealed class Demon_Cyclops : DemonBase
{
    /// <summary>The second weapon collider's child name.</summary>
    public const string Skill02Name = "Coll_Skill02";

    /// <summary>The rage's factor on attacks, runs and the agent's speed.</summary>
    public const float RageSpeed = 1.5f;

    /// <summary>The rim colour of the rage.</summary>
    public static readonly Vector4 RageRim = new(1f, 0.227f, 0f, 1f);

    /// <summary>The animator float of running, which the rage raises.</summary>
    public const string AnimRunSpeed = "RunSpeed";

    /// <summary>The spinning swings' collider.</summary>
    public GameObject? Coll_Skill02;

    public GameObject? sound_Attack01, sound_Attack02, sound_Skill01, sound_AttackStandby, sound_Roar, sound_Die;
    public GameObject? FootStep_Left, FootStep_Right, Swing01, Swing02;

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        Coll_Skill02 = WeaponCollider(Skill02Name);
        sound_Attack01 = DirectChild(nameof(sound_Attack01));
        sound_Attack02 = DirectChild(nameof(sound_Attack02));
        sound_Skill01 = DirectChild(nameof(sound_Skill01));
        sound_AttackStandby = DirectChild(nameof(sound_AttackStandby));
        sound_Roar = DirectChild(nameof(sound_Roar));
        sound_Die = DirectChild(nameof(sound_Die));
        FootStep_Left = DirectChild(nameof(FootStep_Left));
        FootStep_Right = DirectChild(nameof(FootStep_Right));
        Swing01 = DirectChild(nameof(Swing01));
        Swing02 = DirectChild(nameof(Swing02));
    }

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return AttackOrChase(d2, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_02:
                return AttackOrSpecial(d2, 4, BossIdleOutcome.Special02, BossIdleOutcome.ChaseAfterWait);
            case ePhaseState.PhaseState_03:
                if (!bRage) return BossIdleOutcome.Rage;
                return AttackOrSpecial(d2, 3, BossIdleOutcome.Special02, BossIdleOutcome.ChaseAfterWait);
            default:
                return BossIdleOutcome.None;
        }
    }

    /// <inheritdoc />
    protected override bool ChaseSpecialStep(float d2)
    {
        var rng = Rng.Shared;
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return SpecialClock(2f) && rng.Range(0, 3) != 0 && RequestSpecial(eEnemyState.State_SpecialAttack01);
            case ePhaseState.PhaseState_02:
                return SpecialClock(2f) && rng.Range(0, 2) == 0 && RequestSpecial(eEnemyState.State_SpecialAttack01);
            case ePhaseState.PhaseState_03:
                if (!bRage) return RequestRage();
                return SpecialClock(1f) && rng.Range(0, 2) == 0 && RequestSpecial(eEnemyState.State_SpecialAttack01);
            default:
                return false;
        }
    }

    /// <summary>The base's attack, with one of the two attack sounds.</summary>
    protected override void Begin_Attack()
    {
        base.Begin_Attack();
        Play(Rng.Shared.Range(0, 2) == 0 ? sound_Attack01 : sound_Attack02);
    }

    /// <summary>The spike row's attack: its sound, and the keeper keeps turning to its target until it ends.</summary>
    protected override void Begin_SpecialAttack01()
    {
        base.Begin_SpecialAttack01();
        Play(sound_Skill01);
    }

    /// <inheritdoc />
    protected override bool TurnsDuring(eEnemyState special) => special == eEnemyState.State_SpecialAttack01;

    /// <summary>The spin: its wind-up sound.</summary>
    protected override void Begin_SpecialAttack02()
    {
        base.Begin_SpecialAttack02();
        Play(sound_AttackStandby);
    }

    /// <summary>The roar: half again as fast in attacks, runs and walking, until death.</summary>
    protected override void Begin_SpecialAttack05()
    {
        base.Begin_SpecialAttack05();
        Play(sound_Roar);
        SpeedUpForRage(RageSpeed);
    }

    /// <inheritdoc />
    protected override void DeathExtras() => Play(sound_Die);

    // ---- Clip handlers -------------------------------------------------------------------------------

    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);
    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);
    public void Enable_Coll_Skill02() => EnableCollider(Coll_Skill02);
    public void Disable_Coll_Skill02() => Coll_Skill02?.SetActive(false);

    /// <summary>Raises the spike row along the keeper's facing.</summary>
    public void Spike() => spike?.Boom();

    /// <summary>The rage's tint: the rim colour of every renderer that still exists.</summary>
    public void Rage()
    {
        foreach (var r in renderers)
            if (r is { IsDestroyed: false } && r.Material is { } m) m.SetColor(RimColorProperty, RageRim);
    }

    public void _Swing01() => Play(Swing01);
    public void _Swing02() => Play(Swing02);
    public void FootStepLeft() => Play(FootStep_Left);
    public void FootStepRight() => Play(FootStep_Right);

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        Disable_Coll_NormalAttack();
        Disable_Coll_Skill02();
    }
}
