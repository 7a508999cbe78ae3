using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// Chase, patrol and rest.
public abstract partial class EnemyBase
{
    // The walk pose of chase and patrol.
    private const int WalkPose = 10;
    // A patrol gives up after this long, or after this long without a path.
    private const float PatrolLimit = 5f, PatrolNoPathLimit = 1f;

    private IEnumerator? restLoop;

    /// <summary>Walk pose, fresh ranges and ranged cooldown, bar in place, in combat; champions start their skills.</summary>
    protected virtual void Begin_Chase()
    {
        var rng = Rng.Shared;
        SetAnimState(WalkPose);
        fAttackRange = rng.Range(fAttackMinRange, fAttackMaxRange);
        fRangeAttackRange = rng.Range(fRangeAttackMinRange, fRangeAttackMaxRange);
        fRetryRangeAttackSec = rng.Range(fMinRetryRangeAttackSec, fMaxRetryRangeAttackSec);
        BillboardHealthBar();
        JoinCombat();
        if (useChampSkill && !bChampSkillProcess) StartChampSkills();
    }

    /// <summary>
    /// Every frame of a chase: attack in reach, shoot when ready, sleep when very far, and refresh the path at
    /// intervals; a path that cannot reach the target makes the enemy patrol or rest instead, one time in three each.
    /// </summary>
    protected virtual void Process_Chase()
    {
        BillboardHealthBar();
        fRetryAccumTime += Time.DeltaTime;
        float d2 = TargetDistanceSq();
        bool can = CanAttak();
        if (d2 < fAttackRange && can)
        {
            fChaseDeltaTime = 0f;
            state = eEnemyState.State_Attack;
            return;
        }
        var rng = Rng.Shared;
        if (bRangeAttack && fRetryRangeAttackSec <= fRetryAccumTime && d2 < fRangeAttackRange && d2 < fRangeAttackMaxRange && can)
        {
            fRetryAccumTime = 0f;
            if (rng.Value <= fRangeAttackProb)
            {
                state = eEnemyState.State_RangeAttack;
                fChaseDeltaTime = 0f;
                return;
            }
        }
        if (d2 > 4f * fFindRange)
        {
            fChaseDeltaTime = 0f;
            state = eEnemyState.State_NONE;
            return;
        }
        if (agent == null || !HasTarget) return;
        fChaseDeltaTime += Time.DeltaTime;
        if (fChaseDeltaTime >= fChaseTime)
        {
            if (agent.PathStatus == NavMeshPathStatus.PathPartial)
            {
                switch (rng.Range(0, 3))
                {
                    case 1:
                        state = eEnemyState.State_Patrol;
                        return;
                    case 0:
                        fRestTime = rng.Range(1f, 3f);
                        state = eEnemyState.State_Rest;
                        return;
                }
            }
            fChaseDeltaTime = 0f;
            fChaseTime = rng.Range(fChaseMinTime, fChaseMaxTime);
            agent.SetDestination(Target!.Position);
        }
        else if (!agent.HasPath && !agent.PathPending) agent.SetDestination(Target!.Position);
    }

    /// <summary>
    /// Picks a spot of the shared grid around the enemy, snapped to the mesh; with none near, rests instead.
    /// </summary>
    protected void Begin_Patrol()
    {
        var spot = Transform.Position + EnemySpawner.GetRandomSpwnPoint() * 1.5f;
        patrolPostion = EnemySpawner.GetValidPointOnNavMesh(spot, out bool found);
        if (found)
        {
            fPatrolAccumTime = 0f;
            BillboardHealthBar();
            LeaveCombat();
        }
        else
        {
            fRestTime = Rng.Shared.Range(1f, 3f);
            state = eEnemyState.State_Rest;
        }
    }

    // The start of the walk, once the patrol's first frame has passed.
    internal void StartPatrolWalk()
    {
        SetObstacle(false);
        SetAgent(true);
        SetAnimState(WalkPose);
        agent?.SetDestination(patrolPostion);
    }

    /// <summary>Every frame of a patrol: give up after 5 seconds, or after 1 second without a path; rest on a partial path.</summary>
    protected void Process_Patrol()
    {
        fPatrolAccumTime += Time.DeltaTime;
        if (fPatrolAccumTime > PatrolLimit)
        {
            if (agent is { IsActiveAndEnabled: true }) agent.IsStopped = true;
            state = eEnemyState.State_Idle;
            return;
        }
        BillboardHealthBar();
        if (agent == null) return;
        if (!agent.HasPath && !agent.PathPending && fPatrolAccumTime > PatrolNoPathLimit)
        {
            if (agent.IsActiveAndEnabled) agent.IsStopped = true;
            state = eEnemyState.State_Idle;
        }
        else if (agent.PathStatus == NavMeshPathStatus.PathPartial)
        {
            fRestTime = Rng.Shared.Range(1f, 3f);
            state = eEnemyState.State_Rest;
        }
    }

    /// <summary>An idle pose for the rest, out of combat.</summary>
    protected void Begin_Rest()
    {
        SetAnimState(Rng.Shared.Range(0, NumAnimation_Idle));
        fRestAccumTime = 0f;
        LeaveCombat();
    }

    /// <summary>Rests until <see cref="fRestTime"/> has passed.</summary>
    protected virtual IEnumerator Process_Rest() => restLoop ??= RestLoop();

    private IEnumerator RestLoop()
    {
        while (true)
        {
            while (state == eEnemyState.State_Rest)
            {
                fRestAccumTime += Time.DeltaTime;
                if (fRestAccumTime > fRestTime) state = eEnemyState.State_Idle;
                else yield return null;
            }
            yield return ProcessDone;
        }
    }
}
