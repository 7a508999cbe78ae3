using System.Collections;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// Init, dormant and idle: the states that think at intervals, so that far enemies cost little.
public abstract partial class EnemyBase
{
    // Dormant enemies wake when their target is within 30 units, and no farther than the idle state keeps
    // them awake (twice the sight): one woken beyond that would fall dormant again at its first thought, and
    // in the band between the two it switched its animation and collider off and on every frame or two.
    private const float WakeRangeSq = 900f;
    // The think delay while there is nothing to target.
    private const float NoTargetThink = 0.5f;

    private IEnumerator? dormantLoop, idleLoop;

    /// <summary>
    /// The init state's routine: reset, the animator on at its first pose, then dormant. The dispatcher goes on
    /// with whatever state is set when it ends.
    /// </summary>
    protected virtual IEnumerator State_Init()
    {
        initSteps ??= new InitSteps(this);
        initSteps.Reset();
        return initSteps;
    }

    private InitSteps? initSteps;

    // The init routine's steps, one object per enemy made with it: every wake runs it.
    private sealed class InitSteps(EnemyBase enemy) : StepRoutine
    {
        protected override bool Step()
        {
            switch (Stage)
            {
                case 0:
                    enemy.InitVariable();
                    if (enemy.AnimatorControl != null) enemy.AnimatorControl.Enabled = true;
                    enemy.SetAnimState(0);
                    Stage = 1;
                    return NextFrame();
                case 1:
                    enemy.state = eEnemyState.State_NONE;
                    Stage = 2;
                    return NextFrame();
                default:
                    return Finish();
            }
        }
    }

    /// <summary>Dormant: no animation and no body collider (it cannot be hit), out of combat, bar in place.</summary>
    protected void Begin_NONE()
    {
        if (AnimatorControl != null) AnimatorControl.Enabled = false;
        if (collider != null) collider.Enabled = false;
        fFindTime = 0f;
        LeaveCombat();
        BillboardHealthBar();
    }

    /// <summary>Checks the distance to the target at intervals that grow with it; wakes within 30 units and twice its sight.</summary>
    protected IEnumerator Process_NONE() => dormantLoop ??= DormantLoop();

    private IEnumerator DormantLoop()
    {
        while (true)
        {
            while (state == eEnemyState.State_NONE)
            {
                if (fFindTime != 0f)
                {
                    yield return Wait.Seconds(fFindTime);
                    if (state != eEnemyState.State_NONE) break;
                }
                float d2 = TargetDistanceSq();
                if (d2 < WakeRangeSq && d2 <= 4f * fFindRange)
                {
                    LookAtTarget();
                    state = eEnemyState.State_Idle;
                    break;
                }
                // With no target at all (no hero in the scene) the enemy looks again at the usual pace.
                fFindTime = HasTarget ? 0.2f + 0.00035f * d2 : NoTargetThink;
                yield return null;
            }
            yield return ProcessDone;
        }
    }

    /// <summary>Animation and body collider on again.</summary>
    protected void End_NONE()
    {
        if (AnimatorControl != null) AnimatorControl.Enabled = true;
        if (collider != null) collider.Enabled = true;
    }

    /// <summary>An idle pose, and the first think step at once.</summary>
    protected virtual void Begin_Idle()
    {
        SetAnimState(Rng.Shared.Range(0, NumAnimation_Idle));
        fFindTime = 0f;
    }

    /// <summary>
    /// Thinks at intervals: attack in reach, shoot when the ranged attack is ready, chase within sight (or just
    /// after an attack), patrol now and then when far, leave combat otherwise, go dormant when very far.
    /// </summary>
    protected virtual IEnumerator Process_Idle() => idleLoop ??= IdleLoop();

    private IEnumerator IdleLoop()
    {
        var rng = Rng.Shared;
        while (true)
        {
            while (state == eEnemyState.State_Idle)
            {
                if (fFindTime != 0f)
                {
                    fRetryAccumTime += fFindTime;
                    fThinkTime += fFindTime;
                    fBeginPatrolAccumTime += fFindTime;
                    yield return Wait.Seconds(fFindTime);
                    if (state != eEnemyState.State_Idle) break;
                }
                float dt = Time.DeltaTime;
                fThinkTime += dt;
                fRetryAccumTime += dt;

                // A dead hero, or one that may not be fought, leaves the enemy standing in combat.
                var hero = Hero.Instance;
                if (hero == null || hero.bDie || hero.bNonAttacking)
                {
                    yield return null;
                    continue;
                }

                float d2 = TargetDistanceSq();
                fFindTime = HasTarget ? 0.2f + 0.0006f * d2 : NoTargetThink;
                if (d2 > 4f * fFindRange)
                {
                    fChaseDeltaTime = 0f;
                    state = eEnemyState.State_NONE;
                    break;
                }
                fBeginPatrolAccumTime += dt;
                bool can = CanAttak();

                if (can && d2 < fAttackRange)
                {
                    float p = rng.Range(0f, fAttackDelay);
                    if (p > 0f) yield return Wait.Seconds(p);
                    if (!IsDead)
                    {
                        fChaseDeltaTime = 99999f;
                        state = eEnemyState.State_Attack;
                    }
                    break;
                }

                bool declined = false;
                if (bRangeAttack && fRetryAccumTime >= fRetryRangeAttackSec && d2 < fRangeAttackRange
                    && d2 < fRangeAttackMaxRange && can)
                {
                    if (rng.Value <= fRangeAttackProb)
                    {
                        float p = rng.Range(0f, fRangeAttackDelay);
                        if (p > 0f) yield return Wait.Seconds(p);
                        if (!IsDead)
                        {
                            fRetryAccumTime = 0f;
                            state = eEnemyState.State_RangeAttack;
                            fChaseDeltaTime = 0f;
                        }
                        break;
                    }
                    // A declined shot restarts the cooldown; this pass neither chases nor attacks.
                    fRetryAccumTime = 0f;
                    declined = true;
                }

                if (!declined)
                {
                    // Just after an attack (or in the first second awake) the enemy chases from anywhere in reach.
                    if (d2 < fFindRange || fThinkTime < 1f)
                    {
                        yield return Wait.Seconds(rng.Range(0f, 0.5f));
                        if (!IsDead)
                        {
                            SetObstacle(false);
                            fChaseDeltaTime = 99999f;
                            state = eEnemyState.State_Chase;
                        }
                        break;
                    }
                    if (d2 > 1.5f * fFindRange && fBeginPatrolAccumTime > 3f)
                    {
                        fBeginPatrolAccumTime = rng.Range(0.5f, 1.5f);
                        if (rng.Range(0, 2) == 0)
                        {
                            state = eEnemyState.State_Patrol;
                            break;
                        }
                    }
                }

                if (bCombating && state == eEnemyState.State_Idle)
                {
                    ClearAggro();
                    Target = null;
                    LeaveCombat();
                }
                yield return null;
            }
            yield return ProcessDone;
        }
    }
}
