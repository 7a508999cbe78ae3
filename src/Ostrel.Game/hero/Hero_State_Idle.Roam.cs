using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// Roaming with nothing to fight: loot, the wave chest, the exit, the keeper or the next waypoint.
public partial class Hero_State_Idle
{
    /// <summary>
    /// Where to go with nothing to fight: loot, the wave chest, the exit portal after a clear, the keeper, or
    /// the nearest waypoint not yet reached.
    /// </summary>
    public void GoCloseWaypoint()
    {
        var manager = Gamemanager.Instance;
        if (manager == null) return;
        var services = HeroAutoHooks.Instance.Services;

        willEatItem = null;
        var items = manager.Loot.ItemsOnFloor;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var go = ObjectOf(it);
            if (go == null || !it.CheckItemNameVisable() || !services.CheckAutoEatItem(it) || !services.CanEatItem(it)) continue;
            if (DistanceSq(go) < 999999f) willEatItem = it;
        }
        if (willEatItem != null)
        {
            EatItem();
            return;
        }

        if (manager.currentGameMode == GameMode.GameMode_Wave && !manager.bClearStage)
        {
            var chest = services.WaveChest;
            if (chest != null)
            {
                if (services.WaveChestEndDrop)
                {
                    manager.Flow.ClearStage();
                    return;
                }
                if (!bOpenWaveBox && chest.ActiveInHierarchy)
                {
                    if (DistanceSq(chest) < 6f)
                    {
                        Stand();
                        bOpenWaveBox = true;
                    }
                    else WalkTo(chest.Transform.Position);
                    return;
                }
            }
        }

        if (manager.bClearStage)
        {
            fAcumTimeStateClear += Time.DeltaTime;
            if (fAcumTimeStateClear <= ClearWait)
            {
                Stand();
                return;
            }
            var portal = GameObject.Find(Gamemanager.ExitPortalName);
            if (portal == null) return;
            if (DistanceSq(portal) < 1f)
            {
                Stand();
                bClearStage = true;
                services.OpenLevelResultWindow();
            }
            else WalkTo(portal.Transform.Position);
            return;
        }

        if (manager.heroAndDKSpawner?.DKEnemy is { IsDestroyed: false } keeper && keeper.GameObject.ActiveInHierarchy)
        {
            WalkTo(keeper.Transform.Position);
            return;
        }

        if (hero.currentCloseWayPoint == null || hero.currentCloseWayPoint.IsDestroyed || hero.currentCloseWayPoint.bAutoModeArrived)
            hero.currentCloseWayPoint = hero.FindCloseWayPoint();
        if (hero.currentCloseWayPoint is { } goal && HeldUpAt(goal))
        {
            LogOnce.Info("hero", "auto waypoint", "auto mode gave up a waypoint it could not get nearer to and went on to the next");
            goal.MarkAutoModeArrived();
            hero.currentCloseWayPoint = hero.FindCloseWayPoint();
        }
        if (hero.currentCloseWayPoint == null) Stand();
        else WalkTo(hero.currentCloseWayPoint.Transform.Position);
    }

    /// <summary>Game seconds of roaming toward one waypoint without getting nearer before the loop gives it up.</summary>
    public const float WaypointGiveUpSeconds = 6f;

    /// <summary>How much nearer (in units along the way) the hero must get to count as getting on.</summary>
    public const float WaypointProgress = 1f;

    private Waypoint? roamGoal;
    private float roamBest, roamHeld;

    // Whether the roam toward the waypoint has stood still for too long: the planner may find a way that the walk
    // cannot follow (a corner it swings round, a gap too narrow for the body), or the hero may stand on a node whose
    // trigger it never touches. Only the passes that roam toward it count, so fights on the way cost it nothing.
    private bool HeldUpAt(Waypoint goal)
    {
        var agent = hero.agent;
        var to = goal.Transform.Position - hero.Transform.Position;
        float left = agent is { IsActiveAndEnabled: true, HasPath: true } && (agent.Destination - goal.Transform.Position).LengthSquared() < SameGoalSq
            ? agent.RemainingDistance
            : new Vector2(to.X, to.Z).Length();
        if (goal != roamGoal || left < roamBest - WaypointProgress)
        {
            roamGoal = goal;
            roamBest = left;
            roamHeld = 0f;
            return false;
        }
        roamHeld += Time.DeltaTime;
        if (roamHeld <= WaypointGiveUpSeconds) return false;
        roamGoal = null;
        return true;
    }

    /// <summary>Walks to the wanted item when a complete path leads there; else the hero stays and tries again next pass.</summary>
    public void EatItem()
    {
        var go = ObjectOf(willEatItem);
        if (go == null) return;
        var at = go.Transform.Position;
        if (!hero.PathComplete(at)) return;
        fAcumTimeStateClear = 0f;
        WalkTo(at);
    }
}
