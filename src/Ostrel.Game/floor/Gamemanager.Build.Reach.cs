using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.World.Navigation;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

// The reachability test of a new floor: every waypoint enemies may stand on must be walkable from the start.
public sealed partial class Gamemanager
{
    private readonly NavMeshPath reachPath = new();

    /// <summary>
    /// Tests the spawner's waypoints in list order from the hero's start. On the first unreachable one the
    /// layout is refused and the floor is built again with the next seed (true is never returned then); after
    /// <see cref="FloorRules.MaxBuildAttempts"/> layouts the last is kept, without its unreachable waypoints, so
    /// no enemy stands where the hero cannot go.
    /// </summary>
    private bool TestReachability(int floor)
    {
        var spawner = enemySpawner;
        if (spawner == null) return true;
        var list = spawner.listWaypoint;
        var start = heroAndDKSpawner?.startPosition ?? Vector3.Zero;
        int first = -1;
        for (int i = 0; i < list.Count; i++)
        {
            if (Reachable(start, list[i])) continue;
            first = i;
            break;
        }
        if (first < 0) return true;

        if (nBuildAttempt < FloorRules.MaxBuildAttempts)
        {
            Log.Info("floor " + floor + ": waypoint " + list[first].id + " cannot be reached; the floor is built again");
            list.Clear();
            WayGen?.DestroyAllWaypoints();
            curDungeonName = "";
            TempColliders.Clear();
            rebuildAfterFailedTest = true;
            // This routine ends here; the new build must not stop it mid-step.
            floorBuild = null;
            Build();
            return false;
        }

        int dropped = 0;
        for (int i = list.Count - 1; i >= first; i--)
        {
            if (Reachable(start, list[i])) continue;
            list.RemoveAt(i);
            dropped++;
        }
        Log.Warn("floor " + floor + ": " + FloorRules.MaxBuildAttempts + " layouts had unreachable waypoints; the last (seed "
            + dungeon?.Config.Seed + ") is kept without its " + dropped + " unreachable waypoints");
        return true;
    }

    private bool Reachable(Vector3 start, Waypoint waypoint)
    {
        var target = waypoint.Transform.Position;
        bool found = DummyAgent != null && DummyAgent.IsActiveAndEnabled
            ? DummyAgent.CalculatePath(target, reachPath)
            : NavMesh.CalculatePath(start, target, reachPath);
        return found && reachPath.Status == NavMeshPathStatus.PathComplete;
    }
}
