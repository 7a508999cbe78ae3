using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Enemies;

// The clean-up of the floor's waypoint graph before enemies are placed (the navigation mesh is built by
// then): padding nodes pulled toward the nodes the generator thinned out, corridor nodes merged in pairs and
// pruned when a floor has many of them, and the list of nodes enemies may stand on.
public sealed partial class EnemySpawner
{
    // Every waypoint of the scene, in the order the scene query returns them; reused floor to floor.
    private readonly List<Waypoint> allWaypoints = new();

    /// <inheritdoc />
    public void OptimizeWaypoint()
    {
        allWaypoints.Clear();
        GameObject.FindObjectsOfType(allWaypoints);
        OptimizeWaypoint(allWaypoints);
    }

    /// <summary>The clean-up over a given set of waypoints, in that order.</summary>
    public void OptimizeWaypoint(List<Waypoint> waypoints)
    {
        RecalculateCorridorPadding(waypoints);
        CalcNumRoomNCorridor(waypoints);
        if (nNumCorridor >= nMergeNeedNumCorr)
        {
            MergeCorridor(waypoints);
            CalcNumRoomNCorridor(waypoints);
            DeleteAloneCorridor(waypoints);
            CalcNumRoomNCorridor(waypoints);
            if (nNumCorridor >= nMergeNeedNumCorr)
            {
                DeleteRoomCorridor(waypoints);
                CalcNumRoomNCorridor(waypoints);
            }
        }

        listWaypoint.Clear();
        EndWayPoint = null;
        foreach (var w in waypoints)
        {
            if (w.bEndPoint) { EndWayPoint = w; continue; }
            if (w.bStartPoint) continue;
            if (w.bUseless) { w.GameObject.SetActive(false); continue; }
            listWaypoint.Add(w);
        }
    }

    /// <summary>A padding node next to a discarded one moves halfway toward the first such neighbour.</summary>
    public static void RecalculateCorridorPadding(List<Waypoint> waypoints)
    {
        foreach (var w in waypoints)
        {
            if (w.type != CellType.CorridorPadding || w.bUseless) continue;
            var useless = FirstNeighbour(w, n => n.bUseless);
            if (useless != null) MoveHalfway(w, useless);
        }
    }

    /// <summary>Counts the nodes still in use: rooms into <see cref="nNumRoom"/>, every other kind into <see cref="nNumCorridor"/>.</summary>
    public void CalcNumRoomNCorridor(List<Waypoint> waypoints)
    {
        nNumRoom = 0;
        nNumCorridor = 0;
        foreach (var w in waypoints)
        {
            if (w.bUseless) continue;
            if (w.type == CellType.Room) nNumRoom++;
            else nNumCorridor++;
        }
    }

    /// <summary>
    /// Merges neighbouring corridor nodes: the first corridor node (in order) with a corridor neighbour moves to
    /// their midpoint and the neighbour is discarded, then the scan starts over. Every merge discards one node,
    /// so the scan ends.
    /// </summary>
    public static void MergeCorridor(List<Waypoint> waypoints)
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            foreach (var w in waypoints)
            {
                if (!IsLiveCorridor(w)) continue;
                var other = FirstNeighbour(w, IsLiveCorridor);
                if (other == null) continue;
                MoveHalfway(w, other);
                w.MarkMergedCorridor();
                other.MarkUseless();
                merged = true;
                break;
            }
        }
    }

    /// <summary>A padding node whose only neighbour was discarded is discarded too (one pass).</summary>
    public static void DeleteAloneCorridor(List<Waypoint> waypoints)
    {
        foreach (var w in waypoints)
        {
            var adjacent = w.AdjacentWaypoints;
            if (w.type == CellType.CorridorPadding && adjacent.Length == 1 && adjacent[0] != null && adjacent[0].bUseless)
                w.MarkUseless();
        }
    }

    /// <summary>Every corridor node still in use that has a room for a neighbour is discarded.</summary>
    public static void DeleteRoomCorridor(List<Waypoint> waypoints)
    {
        foreach (var w in waypoints)
            if (IsLiveCorridor(w) && FirstNeighbour(w, n => n.type == CellType.Room) != null) w.MarkUseless();
    }

    private static bool IsLiveCorridor(Waypoint w) => w.type != CellType.Room && !w.bUseless;

    private static Waypoint? FirstNeighbour(Waypoint w, Func<Waypoint, bool> match)
    {
        foreach (var n in w.AdjacentWaypoints)
            if (n != null && !n.IsDestroyed && match(n)) return n;
        return null;
    }

    // A node moves to the midpoint between itself and another only when something can stand there: the
    // midpoint of two corridor cells around a corner lies in the wall between them, and that of a stair's
    // foot and head floats over the steps, where no enemy can be placed and the hero cannot walk.
    private static void MoveHalfway(Waypoint w, Waypoint toward)
    {
        var mid = (w.Transform.Position + toward.Transform.Position) * 0.5f;
        if (NavigationWorld.Current.IsOnMesh(mid)) w.Transform.Position = mid;
    }
}
