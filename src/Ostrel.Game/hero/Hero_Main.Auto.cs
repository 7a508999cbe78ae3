using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Heroes;

// The auto mode's waypoint bookkeeping: which waypoints the hero has reached, and the nearest one it has not.
public partial class Hero_Main
{
    /// <summary>Game seconds between two looks at the waypoints.</summary>
    public const float WaypointMarkInterval = 0.5f;

    /// <summary>A shown waypoint nearer than this (squared) counts as reached.</summary>
    public const float WaypointArrivedSq = 200f;

    /// <summary>The waypoint the hero roams toward, or none.</summary>
    public Waypoint? currentCloseWayPoint;

    private readonly NavMeshPath autoPath = new();

    private static List<Waypoint>? FloorWaypoints => Gamemanager.Instance?.enemySpawner?.listWaypoint;

    /// <summary>
    /// The waypoint-marking routine of auto mode: every half second, every shown waypoint of the spawner's list
    /// within reach is marked reached. Without a spawner nothing is marked.
    /// </summary>
    public IEnumerator _AutoProcess()
    {
        var wait = Wait.Seconds(WaypointMarkInterval);
        while (true)
        {
            MarkArrivedWaypoints();
            yield return wait;
        }
    }

    /// <summary>Marks every shown, not yet reached waypoint within reach as reached.</summary>
    public void MarkArrivedWaypoints()
    {
        var list = FloorWaypoints;
        if (list == null) return;
        var at = Transform.Position;
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w == null || w.IsDestroyed || w.bAutoModeArrived || !w.bShow) continue;
            if ((w.Transform.Position - at).LengthSquared() < WaypointArrivedSq) w.MarkAutoModeArrived();
        }
    }

    /// <summary>
    /// The reachable waypoint not yet reached with the shortest path (the first wins ties); the first of the
    /// list when none qualifies; none without a spawner, without waypoints or off the navigation mesh.
    /// </summary>
    public Waypoint? FindCloseWayPoint()
    {
        var list = FloorWaypoints;
        if (list == null || list.Count == 0 || agent == null || !agent.IsOnNavMesh) return null;
        Waypoint? best = null;
        float bestLength = 999999f;
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w == null || w.IsDestroyed || w.bAutoModeArrived) continue;
            float length = GetPathLength(w.Transform.Position);
            if (length >= 0f && length < bestLength)
            {
                bestLength = length;
                best = w;
            }
        }
        return best ?? list[0];
    }

    /// <summary>The length of the agent's path to a point along its corners; −1 when no complete path leads there.</summary>
    public float GetPathLength(Vector3 destination)
    {
        if (agent == null || !agent.IsOnNavMesh) return -1f;
        if (!agent.CalculatePath(destination, autoPath) || autoPath.Status != NavMeshPathStatus.PathComplete) return -1f;
        var corners = autoPath.Corners;
        float sum = 0f;
        for (int i = 1; i < corners.Length; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    /// <summary>Whether the agent finds a complete path to a point.</summary>
    public bool PathComplete(Vector3 destination) => GetPathLength(destination) >= 0f;
}
