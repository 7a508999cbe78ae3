using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The necromancer: a caster that walks up to its target and strikes with its staff, and adds as it loses
/// health a fire ball thrown from its left hand, a staff strike, and a rain of meteors that fall where the hero
/// stands (two in auto mode, six in control mode). It has no rage.
/// </summary>
public sealed class Demon_Necromancer : DemonBase
{
    /// <summary>The staff strike's collider, bound and kept off.</summary>
    public const string StaffStrikeName = "Coll_StaffStrike";
    /// <summary>The child the fire balls leave from, and the staff strike's effect child.</summary>
    public const string LeftHandName = "Left_Hand", StaffEffectName = "effect_SttafStrike";

    /// <summary>The fire ball's speed and how far above the target it is aimed.</summary>
    public const float FireBallSpeed = 20f, AimLift = 1.5f;
    /// <summary>The idle clock's interval in the third phase and the chase intervals, seconds.</summary>
    public const float IdleInterval = 2f, ChaseInterval = 2f, HurtChaseInterval = 1f;
    /// <summary>The meteors of one rain and the wait between them, by play mode.</summary>
    public const int ControlMeteors = 6, AutoMeteors = 2;
    public const float ControlMeteorWait = 0.8f, AutoMeteorWait = 2f;
    /// <summary>How long each meteor's warning sign holds before it fades.</summary>
    public const float SignHold = 0.5f;

    public GameObject? effect_SttafStrike;
    public Transform? Left_Hand;
    public GameObject? Coll_StaffStrike;
    public GameObject? sound_Attack01, sound_Skill01, sound_Die;

    /// <summary>Meteors dropped by rains so far (a rain the keeper's death cut short stops counting).</summary>
    public int nMeteorsDropped { get; private set; }

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        Coll_StaffStrike = WeaponCollider(StaffStrikeName);
        effect_SttafStrike = DirectChild(StaffEffectName);
        Left_Hand = DirectChild(LeftHandName)?.Transform;
        sound_Attack01 = DirectChild(nameof(sound_Attack01));
        sound_Skill01 = DirectChild(nameof(sound_Skill01));
        sound_Die = DirectChild(nameof(sound_Die));
    }

    // ---- Decisions -----------------------------------------------------------------------------------

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        var rng = Rng.Shared;
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return AttackOrChase(d2, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_02:
                return AttackOrSpecial(d2, 3, BossIdleOutcome.Special02, BossIdleOutcome.ChaseAfterWait);
            case ePhaseState.PhaseState_03:
                if (fSkillAccumTime > IdleInterval)
                {
                    fSkillAccumTime = 0f;
                    int r = rng.Range(0, 3);
                    // The clock's specials come only while the keeper is in the hero's fight.
                    if (bCombating && r < 2)
                    {
                        fChaseDeltaTime = 0f;
                        return r == 0 ? BossIdleOutcome.Special02 : BossIdleOutcome.Special03;
                    }
                }
                return AttackOrChase(d2, BossIdleOutcome.ChaseAfterWait);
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
                return SpecialClock(ChaseInterval) && rng.Range(0, 3) != 0 && RequestSpecial(eEnemyState.State_SpecialAttack01);
            case ePhaseState.PhaseState_02:
                return SpecialClock(ChaseInterval) && rng.Range(0, 2) == 0 && RequestSpecial(eEnemyState.State_SpecialAttack01);
            case ePhaseState.PhaseState_03:
                if (!SpecialClock(HurtChaseInterval)) return false;
                return rng.Range(0, 3) switch
                {
                    1 => RequestSpecial(eEnemyState.State_SpecialAttack03),
                    0 => RequestSpecial(eEnemyState.State_SpecialAttack01),
                    _ => false,
                };
            default:
                return false;
        }
    }

    // ---- States --------------------------------------------------------------------------------------

    /// <summary>The base's blow and its sound.</summary>
    protected override void Begin_Attack()
    {
        base.Begin_Attack();
        Play(sound_Attack01);
    }

    /// <summary>The fire ball: the base's pose, the spell's sound, and the keeper keeps turning toward its target.</summary>
    protected override void Begin_SpecialAttack01()
    {
        base.Begin_SpecialAttack01();
        Play(sound_Skill01);
    }

    /// <inheritdoc />
    protected override bool TurnsDuring(eEnemyState special) => special == eEnemyState.State_SpecialAttack01;

    /// <summary>The staff strike: the base's pose and the spell's sound.</summary>
    protected override void Begin_SpecialAttack02()
    {
        base.Begin_SpecialAttack02();
        Play(sound_Skill01);
    }

    /// <inheritdoc />
    protected override void DeathExtras() => Play(sound_Die);

    // ---- Clip handlers -------------------------------------------------------------------------------

    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    public void SttafStrike() => Play(effect_SttafStrike);

    /// <summary>Throws a fire ball from the left hand at 20 units per second, 1.5 above the target; none when the pool is spent.</summary>
    public void FireBall()
    {
        if (!HasTarget) SetTargetByAggro();
        var hand = Left_Hand ?? Transform;
        var ball = ObjectPool.Instance?.Demon_FireBall.TakeOrNone(hand.Position, Quaternion.Identity);
        if (ball == null) return;
        if (ball.GetComponent<EnemyWeaponInfo>() is { } info) info.SetAttacker(this);
        var body = ball.GetComponent<Rigidbody>();
        if (body != null)
            body.Velocity = Demon_Juggernaut.AimVelocity(hand.Position, HasTarget ? Target!.Position : hand.Position + Transform.Forward, FireBallSpeed);
    }

    /// <summary>Starts the meteor rain, which runs on after the spell and ends with the keeper's death.</summary>
    public void Skill03() => StartRoutine(StartSkill03());

    /// <summary>
    /// The meteor rain: a drop at once where the hero stands; in auto mode one more 2 seconds later; in control
    /// mode one every 0.8 seconds until six have fallen. It never touches the keeper's state.
    /// </summary>
    public IEnumerator StartSkill03()
    {
        DropMeteo();
        if (Character?.nMode == 1)
        {
            yield return Wait.Seconds(AutoMeteorWait);
            DropMeteo();
            yield break;
        }
        yield return Wait.Seconds(ControlMeteorWait);
        DropMeteo();
        if (Character?.nMode == 1) yield break;
        for (int i = 2; i < ControlMeteors; i++)
        {
            yield return Wait.Seconds(ControlMeteorWait);
            DropMeteo();
        }
    }

    // One drop where the hero stands now, whatever the keeper's target: the warning sign and the meteor over it.
    // A spent pool skips its object and the rain goes on.
    private void DropMeteo()
    {
        var hero = Hero.Instance;
        var pools = ObjectPool.Instance;
        if (hero == null || pools == null) return;
        var at = hero.Transform.Position;
        var sign = pools.Sign_Magic.TakeOrNone(at, Quaternion.Identity);
        if (sign?.GetComponent<FadeDisable>() is { } fade) fade.SetHold(SignHold);
        var meteo = pools.Demon_Meteo.TakeOrNone(DemonMeteoDisable.DropPoint(at), Quaternion.Identity);
        if (meteo != null)
        {
            var coll = meteo.Transform.Find(DemonMeteoDisable.CollName);
            if (coll?.GameObject.GetComponent<EnemyWeaponInfo>() is { } info) info.SetAttacker(this);
        }
        nMeteorsDropped++;
    }
}
