using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The juggernaut: a heavy brawler with two blow patterns, a leap that lands on where its target stood, a thrown
/// punch from its right hand and a whirl of three blows. Instead of a rage it speeds up once on entering each
/// hurt phase, to 1.25 and then 1.5 times its speeds at set-up (the two replace each other, never compound).
/// </summary>
public sealed class Demon_Juggernaut : DemonBase
{
    /// <summary>The child names of the jump collider and of the points and objects the keeper uses.</summary>
    public const string JumpCollName = "Coll_JumpAttack", EffectPosName = "JAttackeffect_Pos", RightHandName = "Right_Hand";

    /// <summary>The animator float of running, which the speed-ups raise.</summary>
    public const string AnimRunSpeed = "RunSpeed";

    /// <summary>The speed factors of the second and third phases.</summary>
    public const float Phase2Speed = 1.25f, Phase3Speed = 1.5f;
    /// <summary>The leap's agent speed and acceleration.</summary>
    public const float JumpSpeed = 100f, JumpAccel = 50f;
    /// <summary>The punch's speed and how far above the target it is aimed.</summary>
    public const float PunchSpeed = 20f, AimLift = 1.5f;
    /// <summary>Special clock intervals of the first two phases and of the third, seconds.</summary>
    public const float ChaseInterval = 2f, RagedChaseInterval = 1f;

    public Transform? JAttackeffect_Pos;
    public Transform? Right_Hand;
    public GameObject? Coll_JumpAttack;
    /// <summary>The second-phase speed-up has been applied.</summary>
    public bool bRageAble;
    public GameObject? FootStep_Left, FootStep_Right, Attack01, Attack02, Swing01, Swing02, Jump, Whirl, Die;
    /// <summary>The agent's speed and acceleration saved at the leap's take-off.</summary>
    public float fAgentSpeed, fAccel;

    // Between take-off and landing: a leap cut short still gives the agent its speed back.
    private bool airborne;

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        Coll_JumpAttack = WeaponCollider(JumpCollName);
        JAttackeffect_Pos = DirectChild(EffectPosName)?.Transform;
        Right_Hand = DirectChild(RightHandName)?.Transform;
        FootStep_Left = DirectChild(nameof(FootStep_Left));
        FootStep_Right = DirectChild(nameof(FootStep_Right));
        Attack01 = DirectChild(nameof(Attack01));
        Attack02 = DirectChild(nameof(Attack02));
        Swing01 = DirectChild(nameof(Swing01));
        Swing02 = DirectChild(nameof(Swing02));
        Jump = DirectChild(nameof(Jump));
        Whirl = DirectChild(nameof(Whirl));
        Die = DirectChild(nameof(Die));
    }

    // ---- Decisions -----------------------------------------------------------------------------------

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return AttackOrChase(d2, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_02:
                SpeedUpForPhase();
                return AttackOrSpecial(d2, 3, BossIdleOutcome.Special03, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_03:
                SpeedUpForPhase();
                return AttackOrSpecial(d2, 2, BossIdleOutcome.Special03, BossIdleOutcome.Chase);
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
            case ePhaseState.PhaseState_03:
                // The speed-up does not end the step: the clock runs in the same frame.
                SpeedUpForPhase();
                if (!SpecialClock(phaseState == ePhaseState.PhaseState_03 ? RagedChaseInterval : ChaseInterval)) return false;
                return rng.Range(0, 3) switch
                {
                    0 => RequestSpecial(eEnemyState.State_SpecialAttack01),
                    1 => RequestSpecial(eEnemyState.State_SpecialAttack02),
                    _ => false,
                };
            default:
                return false;
        }
    }

    /// <summary>
    /// The once-only speed-up of the current phase: the second phase's 1.25 while it has not been applied, the
    /// third phase's 1.5 while that one has not. Both scale the speed the keeper had at set-up.
    /// </summary>
    public void SpeedUpForPhase()
    {
        if (phaseState == ePhaseState.PhaseState_02 && !bRageAble)
        {
            bRageAble = true;
            SetSpeeds(Phase2Speed);
        }
        else if (phaseState == ePhaseState.PhaseState_03 && !bRage)
        {
            bRage = true;
            SetSpeeds(Phase3Speed);
        }
    }

    private void SetSpeeds(float factor)
    {
        AnimatorControl?.SetFloat(AnimAttackSpeed, factor);
        AnimatorControl?.SetFloat(AnimRunSpeed, factor);
        if (agent != null) agent.Speed = fInitAgentSpeed * factor;
    }

    // ---- States --------------------------------------------------------------------------------------

    /// <summary>Faces the target and plays one of its two blow patterns (or a skill pose), each with its own object.</summary>
    protected override void Begin_Attack()
    {
        var rng = Rng.Shared;
        LookAtTarget();
        float r = NumAnimation_Skill >= 1 ? rng.Value : 99f;
        if (r > ProbabilitySkill)
        {
            if (rng.Range(0, 2) == 0)
            {
                SetAnimState(20);
                Play(Attack01);
            }
            else
            {
                SetAnimState(21);
                Play(Attack02);
            }
        }
        else SetAnimState(30 + rng.Range(0, NumAnimation_Skill));
        BillboardHealthBar();
        JoinCombat();
    }

    /// <summary>The leap: the base's pose, its shout, and the keeper keeps turning toward its target.</summary>
    protected override void Begin_SpecialAttack01()
    {
        base.Begin_SpecialAttack01();
        Play(Attack02);
    }

    /// <inheritdoc />
    protected override bool TurnsDuring(eEnemyState special) => special == eEnemyState.State_SpecialAttack01;

    /// <summary>The whirl: the base's pose and its sound.</summary>
    protected override void Begin_SpecialAttack03()
    {
        base.Begin_SpecialAttack03();
        Play(Whirl);
    }

    /// <inheritdoc />
    protected override void End_SpecialAttack01()
    {
        base.End_SpecialAttack01();
        if (airborne) JumpEnd();
    }

    /// <inheritdoc />
    protected override void DeathExtras() => Play(Die);

    // ---- Clip handlers -------------------------------------------------------------------------------

    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>The landing's collider and its dust ring at the effect point, unless the keeper is dead.</summary>
    public void Enable_Coll_JumpAttack()
    {
        if (state == eEnemyState.State_Die) return;
        Coll_JumpAttack?.SetActive(true);
        var at = (JAttackeffect_Pos ?? Transform).Position;
        ObjectPool.Instance?.Demon_JumpAttack.TakeOrNone(at, Quaternion.Identity);
    }

    public void Disable_Coll_JumpAttack() => Coll_JumpAttack?.SetActive(false);

    /// <summary>The take-off: the agent rushes at speed 100 to where the target stands now.</summary>
    public void JumpStart()
    {
        SetObstacle(false);
        SetAgent(true);
        if (agent != null)
        {
            if (!airborne)
            {
                fAccel = agent.Acceleration;
                fAgentSpeed = agent.Speed;
            }
            agent.Acceleration = JumpAccel;
            agent.Speed = JumpSpeed;
            airborne = true;
            if (!HasTarget) SetTargetByAggro();
            if (HasTarget && agent.IsActiveAndEnabled) agent.SetDestination(Target!.Position);
        }
        Play(Jump);
    }

    /// <summary>The landing: the agent stops and gets back the speed and acceleration it had at take-off.</summary>
    public void JumpEnd()
    {
        SetAgent(false);
        SetObstacle(true);
        if (agent != null && airborne)
        {
            agent.Acceleration = fAccel;
            agent.Speed = fAgentSpeed;
        }
        airborne = false;
    }

    /// <summary>Throws a punch from the right hand at 20 units per second, 1.5 above the target; none when the pool is spent.</summary>
    public void Punch()
    {
        var hand = Right_Hand ?? Transform;
        var shot = ObjectPool.Instance?.Demon_Punch.TakeOrNone(hand.Position, Quaternion.Identity);
        if (shot == null) return;
        if (shot.GetComponent<EnemyWeaponInfo>() is { } info) info.SetAttacker(this);
        if (!HasTarget) SetTargetByAggro();
        var body = shot.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = AimVelocity(hand.Position, HasTarget ? Target!.Position : hand.Position + Transform.Forward, PunchSpeed);
    }

    /// <summary>A throw from <paramref name="from"/> at <paramref name="speed"/> toward a point 1.5 above <paramref name="target"/>.</summary>
    public static Vector3 AimVelocity(Vector3 from, Vector3 target, float speed)
    {
        var d = target + new Vector3(0f, AimLift, 0f) - from;
        return d.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(d) * speed;
    }

    public void _Swing01() => Play(Swing01);
    public void _Swing02() => Play(Swing02);
    public void FootStepLeft() => Play(FootStep_Left);
    public void FootStepRight() => Play(FootStep_Right);
}
