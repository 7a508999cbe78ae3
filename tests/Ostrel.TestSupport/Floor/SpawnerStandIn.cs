using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.TestSupport.Floor;

/// <summary>
/// An enemy spawner for tests and benches of a floor without enemies: its clean-up keeps every waypoint but the
/// start, the end and the useless ones; it places no enemy (logged once).
/// </summary>
public sealed class SpawnerStandIn : Component, IFloorSpawner
{
    private readonly List<Waypoint> all = new();

    /// <inheritdoc />
    public List<Waypoint> listWaypoint { get; } = new();
    /// <inheritdoc />
    public int AllEnemyCount { get; private set; }

    /// <summary>The end room's waypoint, once cleaned up.</summary>
    public Waypoint? EndWaypoint { get; private set; }

    /// <inheritdoc />
    public void OptimizeWaypoint()
    {
        listWaypoint.Clear();
        EndWaypoint = null;
        all.Clear();
        GameObject.FindObjectsOfType(all);
        foreach (var w in all)
        {
            if (w.bEndPoint) { EndWaypoint = w; continue; }
            if (w.bStartPoint || w.bUseless) continue;
            listWaypoint.Add(w);
        }
    }

    /// <inheritdoc />
    public void BuildEnemy()
    {
        AllEnemyCount = 0;
        LogOnce.NotYet("spawner", "enemy placement", "the stand-in serves it");
    }
}
