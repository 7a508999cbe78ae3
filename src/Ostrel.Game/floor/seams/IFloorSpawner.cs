using Ostrel.Game.World;

namespace Ostrel.Game.Floor;

/// <summary>
/// The enemy spawner of a dungeon template as the floor build calls it; the enemies' spawner implements it.
/// </summary>
public interface IFloorSpawner
{
    /// <summary>The waypoints enemies may occupy, after the clean-up.</summary>
    List<Waypoint> listWaypoint { get; }

    /// <summary>Enemies placed on the floor.</summary>
    int AllEnemyCount { get; }

    /// <summary>Cleans up the waypoint graph and fills <see cref="listWaypoint"/>.</summary>
    void OptimizeWaypoint();

    /// <summary>Places the floor's enemies on the waypoints, inactive until the hero reaches them.</summary>
    void BuildEnemy();
}
