using System.Collections;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

// The keeper's steps: its start on a dungeon floor, idle with its decision by phase, the chase with its
// special step, the attack, and the phase change after every hit.
public abstract partial class DemonBase
{
    /// <summary>Seconds between the looks of a keeper that has not yet seen the hero.</summary>
    public const float UnseenLookSec = 0.1f;

    /// <summary>The longest wait of a chase after a short wait.</summary>
    public const float ChaseWaitMax = 0.5f;

    private const int WalkPose = 10;

    private IEnumerator? bossIdleLoop, bossAttackLoop;
    private bool walkingUnseen;

    /// <summary>
    /// The keeper's decision in an idle step of phases 1 to 3, with the squared distance to its target. Every
    /// keeper tests reach first (<see cref="InReach"/>), then sight (<see cref="InSight"/>).
    /// </summary>
    protected abstract BossIdleOutcome IdleDecision(float d2);

    /// <summary>
    /// The keeper's special step of a chase frame; true when it asked for a special attack or the rage, which
    /// ends the frame's step. <see cref="SpecialClock"/> runs the clock; <see cref="RequestSpecial"/> and
    /// <see cref="RequestRage"/> ask.
    /// </summary>
    protected abstract bool ChaseSpecialStep(float d2);

    /// <summary>The state the rage plays (the fifth special for most keepers).</summary>
    protected virtual eEnemyState RageState => eEnemyState.State_SpecialAttack05;

    /// <summary>The longest wait of a chase after a short wait (the wolf's raged chase waits less).</summary>
    protected virtual float ChaseWaitLimit => ChaseWaitMax;

    /// <summary>Whether a chase's start resets the special clock (the wolf keeps the base's start).</summary>
    protected virtual bool ResetsClockOnChase => true;

    /// <summary>Advances the keeper's clock in idle and attack steps; the wolf runs its summon clock instead.</summary>
    protected virtual void AdvanceClock(float dt) => fSkillAccumTime += dt;

    /// <summary>Whether the keeper keeps turning to its target through <paramref name="special"/> until it ends.</summary>
    protected virtual bool TurnsDuring(eEnemyState special) => false;

    /// <inheritdoc />
    protected override void Begin_SpecialAttack01() { base.Begin_SpecialAttack01(); TurnIfAsked(eEnemyState.State_SpecialAttack01); }

    /// <inheritdoc />
    protected override void Begin_SpecialAttack02() { base.Begin_SpecialAttack02(); TurnIfAsked(eEnemyState.State_SpecialAttack02); }

    /// <inheritdoc />
    protected override void Begin_SpecialAttack03() { base.Begin_SpecialAttack03(); TurnIfAsked(eEnemyState.State_SpecialAttack03); }

    /// <inheritdoc />
    protected override void Begin_SpecialAttack04() { base.Begin_SpecialAttack04(); TurnIfAsked(eEnemyState.State_SpecialAttack04); }

    private void TurnIfAsked(eEnemyState special)
    {
        if (TurnsDuring(special)) bLookAtAttacking = true;
    }

    /// <summary>The hero is in reach: within the attack range and nothing blocks the blow.</summary>
    protected bool InReach(float d2) => d2 < fAttackRange && CanAttak();

    /// <summary>The hero is in sight.</summary>
    protected bool InSight(float d2) => d2 < fFindRange;

    /// <summary>The plain idle answer: the blow in reach, else <paramref name="chase"/> in sight, else nothing.</summary>
    protected BossIdleOutcome AttackOrChase(float d2, BossIdleOutcome chase) =>
        InReach(d2) ? BossIdleOutcome.Attack : InSight(d2) ? chase : BossIdleOutcome.None;

    /// <summary>
    /// The idle answer with a special in reach: one roll in <paramref name="oneIn"/> takes <paramref name="special"/>
    /// in place of the blow; out of reach <paramref name="chase"/> in sight, else nothing. Only a keeper in reach rolls.
    /// </summary>
    protected BossIdleOutcome AttackOrSpecial(float d2, int oneIn, BossIdleOutcome special, BossIdleOutcome chase)
    {
        if (InReach(d2)) return Rng.Shared.Range(0, oneIn) == 0 ? special : BossIdleOutcome.Attack;
        return InSight(d2) ? chase : BossIdleOutcome.None;
    }

    /// <summary>
    /// The idle answer of a keeper with two specials: in reach a roll of six takes the first special on 0, the
    /// second on 1 and the blow otherwise; out of reach <paramref name="chase"/> in sight, else nothing.
    /// </summary>
    protected BossIdleOutcome AttackOrEitherSpecial(float d2, BossIdleOutcome chase)
    {
        if (InReach(d2))
            return Rng.Shared.Range(0, 6) switch
            {
                0 => BossIdleOutcome.Special01,
                1 => BossIdleOutcome.Special02,
                _ => BossIdleOutcome.Attack,
            };
        return InSight(d2) ? chase : BossIdleOutcome.None;
    }

    /// <summary>
    /// The chase's special clock: advanced by the frame time; true (and back to 0) when it has passed
    /// <paramref name="interval"/>, the moment the keeper rolls for a special.
    /// </summary>
    protected bool SpecialClock(float interval)
    {
        fSkillAccumTime += Time.DeltaTime;
        if (fSkillAccumTime <= interval) return false;
        fSkillAccumTime = 0f;
        return true;
    }

    /// <summary>
    /// The chase's special step of a keeper with two specials and no rage: in phases 1 and 2 each pass of
    /// <paramref name="interval"/> takes the first special one roll in three, the second one in three, and
    /// nothing otherwise; in phase 3 each pass of <paramref name="hurtInterval"/> takes one of the two at even odds.
    /// </summary>
    protected bool EitherSpecialChaseStep(float interval, float hurtInterval)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
            case ePhaseState.PhaseState_02:
                if (!SpecialClock(interval)) return false;
                return Rng.Shared.Range(0, 3) switch
                {
                    0 => RequestSpecial(eEnemyState.State_SpecialAttack01),
                    1 => RequestSpecial(eEnemyState.State_SpecialAttack02),
                    _ => false,
                };
            case ePhaseState.PhaseState_03:
                if (!SpecialClock(hurtInterval)) return false;
                return RequestSpecial(Rng.Shared.Range(0, 2) == 0 ? eEnemyState.State_SpecialAttack01 : eEnemyState.State_SpecialAttack02);
            default:
                return false;
        }
    }

    /// <summary>Asks for a special attack from the chase; always true, so a step can end with it.</summary>
    protected bool RequestSpecial(eEnemyState special)
    {
        fChaseDeltaTime = 0f;
        state = special;
        return true;
    }

    /// <summary>
    /// The rage's speed-up, kept until death: the attack and run clips play at <paramref name="factor"/> and the
    /// agent walks <paramref name="factor"/> times as fast as it did.
    /// </summary>
    protected void SpeedUpForRage(float factor)
    {
        AnimatorControl?.SetFloat(AnimAttackSpeed, factor);
        AnimatorControl?.SetFloat(Content.BossLooks.RunSpeed, factor);
        if (agent != null) agent.Speed *= factor;
    }

    /// <summary>Asks for the once-only rage; always true, so a step can end with it.</summary>
    protected bool RequestRage()
    {
        bRage = true;
        state = RageState;
        return true;
    }

    /// <summary>The state a special outcome asks for.</summary>
    public static eEnemyState SpecialState(BossIdleOutcome outcome) => outcome switch
    {
        BossIdleOutcome.Special01 => eEnemyState.State_SpecialAttack01,
        BossIdleOutcome.Special02 => eEnemyState.State_SpecialAttack02,
        BossIdleOutcome.Special03 => eEnemyState.State_SpecialAttack03,
        BossIdleOutcome.Special04 => eEnemyState.State_SpecialAttack04,
        BossIdleOutcome.Special05 => eEnemyState.State_SpecialAttack05,
        _ => throw new ArgumentOutOfRangeException(nameof(outcome), outcome, "not a special attack"),
    };

    // ---- Start ---------------------------------------------------------------------------------------

    /// <summary>The start on a dungeon floor: reset and animator on, then idle a frame later.</summary>
    protected override IEnumerator State_Init()
    {
        InitVariable();
        if (AnimatorControl != null) AnimatorControl.Enabled = true;
        yield return null;
        state = eEnemyState.State_Idle;
        yield return null;
    }

    // ---- Idle ----------------------------------------------------------------------------------------

    /// <summary>One step a frame: before the hero is sighted, look every 0.1 s and walk toward it; after, the keeper's decision.</summary>
    protected override IEnumerator Process_Idle() => bossIdleLoop ??= IdleSteps();

    private IEnumerator IdleSteps()
    {
        var rng = Rng.Shared;
        while (true)
        {
            while (state == eEnemyState.State_Idle)
            {
                float d2 = TargetDistanceSq();
                AdvanceClock(Time.DeltaTime);
                if (phaseState == ePhaseState.PhaseState_00)
                {
                    yield return Wait.Seconds(UnseenLookSec);
                    if (state != eEnemyState.State_Idle) break;
                    if (phaseState == ePhaseState.PhaseState_00)
                    {
                        if (d2 < fFindRange) phaseState = ePhaseState.PhaseState_01;
                        else WalkTowardHero();
                    }
                    if (phaseState != ePhaseState.PhaseState_00) StopUnseenWalk();
                    yield return null;
                    continue;
                }
                StopUnseenWalk();
                if (phaseState is >= ePhaseState.PhaseState_01 and <= ePhaseState.PhaseState_03)
                {
                    var outcome = IdleDecision(d2);
                    if (outcome == BossIdleOutcome.ChaseAfterWait)
                    {
                        float wait = rng.Range(0f, ChaseWaitLimit);
                        if (wait > 0f) yield return Wait.Seconds(wait);
                    }
                    Apply(outcome);
                }
                yield return null;
            }
            yield return ProcessDone;
        }
    }

    // What an idle outcome does; a dead keeper changes nothing.
    private void Apply(BossIdleOutcome outcome)
    {
        if (outcome == BossIdleOutcome.None || IsDead) return;
        switch (outcome)
        {
            case BossIdleOutcome.Rage:
                RequestRage();
                return;
            case BossIdleOutcome.Attack:
                state = eEnemyState.State_Attack;
                break;
            case BossIdleOutcome.Chase:
            case BossIdleOutcome.ChaseAfterWait:
                SetObstacle(false);
                state = eEnemyState.State_Chase;
                break;
            default:
                state = SpecialState(outcome);
                break;
        }
        JoinCombat();
    }

    // Before it has seen anyone the keeper walks to where the hero is.
    private void WalkTowardHero()
    {
        var hero = Hero.Instance;
        if (agent == null || hero == null) return;
        if (!agent.Enabled)
        {
            SetObstacle(false);
            SetAgent(true);
        }
        if (!walkingUnseen) SetAnimState(WalkPose);
        walkingUnseen = true;
        if (agent.IsActiveAndEnabled) agent.SetDestination(hero.Transform.Position);
    }

    // Once the keeper has seen the hero (or a hit has changed its phase) it no longer walks: it stands until
    // the hero is in sight, rather than going on to the last place it was sent.
    private void StopUnseenWalk()
    {
        if (!walkingUnseen) return;
        walkingUnseen = false;
        SetAgent(false);
        SetAnimState(0);
    }

    // ---- Chase ---------------------------------------------------------------------------------------

    /// <summary>The base's chase start, then the special clock from 0.</summary>
    protected override void Begin_Chase()
    {
        walkingUnseen = false;
        base.Begin_Chase();
        if (ResetsClockOnChase) fSkillAccumTime = 0f;
    }

    /// <summary>
    /// Every chase frame: the bar in place, the keeper's special step, an attack in reach, and the path
    /// refreshed at its interval. A keeper never gives up a chase.
    /// </summary>
    protected override void Process_Chase()
    {
        BillboardHealthBar();
        float d2 = TargetDistanceSq();
        if (ChaseSpecialStep(d2)) return;
        if (InReach(d2))
        {
            fChaseDeltaTime = 0f;
            state = eEnemyState.State_Attack;
            return;
        }
        if (agent is not { IsActiveAndEnabled: true } || !HasTarget) return;
        fChaseDeltaTime += Time.DeltaTime;
        if (fChaseDeltaTime < fChaseTime)
        {
            if (agent.HasPath || agent.PathPending) return;
            agent.SetDestination(Target!.Position);
            return;
        }
        fChaseDeltaTime = 0f;
        fChaseTime = Rng.Shared.Range(fChaseMinTime, fChaseMaxTime);
        agent.SetDestination(Target!.Position);
    }

    // ---- Attack --------------------------------------------------------------------------------------

    /// <summary>Until the attack pose has played out (the clock running), then idle.</summary>
    protected override IEnumerator Process_Attack() => bossAttackLoop ??= AttackSteps();

    private IEnumerator AttackSteps()
    {
        while (true)
        {
            while (state == eEnemyState.State_Attack)
            {
                AdvanceClock(Time.DeltaTime);
                // A blend from the last attack still shows that attack played out: wait for the new one.
                if (!(AnimatorControl?.IsInTransition(0) ?? false) && PlayedOut(TagAttack) && !IsDead)
                    state = eEnemyState.State_Idle;
                yield return null;
            }
            yield return ProcessDone;
        }
    }

    // ---- Hits ----------------------------------------------------------------------------------------

    /// <summary>The enemy's hit, then the phase by the health left.</summary>
    public override void SetDamage(HeroWeaponInfo WeaponInfo)
    {
        base.SetDamage(WeaponInfo);
        if (stat.nMaxHP <= 0m) return;
        phaseState = BossRules.PhaseAfterHit(phaseState, (float)currentHP / (float)stat.nMaxHP);
    }
}
