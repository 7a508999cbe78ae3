using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The enemy spawner of a dungeon template: cleans up the floor's waypoint graph and fills its waypoints with
/// the theme's monsters (switched off until the hero touches their waypoint), the champions and uniques of the
/// floor and, now and then, an epic chest. Each dungeon template carries its own spawn rows and unique names.
/// </summary>
public sealed partial class EnemySpawner : Component, IFloorSpawner
{
    /// <summary>The corridor count from which corridors are merged and thinned.</summary>
    public const int MergeNeedNumCorr = 13;

    /// <summary>Most enemies one waypoint takes in one pass.</summary>
    public const int LimitGenByWaypoint = 25;

    /// <summary>Most enemies one waypoint takes in one pass (set when the spawner is made, whatever the template holds).</summary>
    public int nLimitGenByWaypoint = LimitGenByWaypoint;

    /// <summary>Names of the theme's unique-monster templates, each under "Enemy/".</summary>
    public string[] UniqueMonList = [];

    /// <summary>The theme's spawn rows.</summary>
    public SpawnEnemyInfo[] SpwanInfo = [];

    /// <summary>The scene object "Enemies": every placed enemy goes under it.</summary>
    public GameObject? parentNode;

    /// <summary>The rows chosen for the waypoint being filled.</summary>
    public readonly List<SpawnEnemyInfo> EnemySpawnList = new();

    /// <summary>Usable room waypoints, and usable waypoints of every other kind, at the last count.</summary>
    public int nNumRoom, nNumCorridor;

    /// <summary>The corridor count from which corridors are merged and thinned.</summary>
    public int nMergeNeedNumCorr = MergeNeedNumCorr;

    /// <summary>The end waypoint of the graph (the keeper's room).</summary>
    public Waypoint? EndWayPoint;

    /// <inheritdoc />
    public int AllEnemyCount { get; private set; }

    /// <inheritdoc />
    public List<Waypoint> listWaypoint { get; } = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        nLimitGenByWaypoint = LimitGenByWaypoint;
        parentNode = GameObject.Find(GameScenePaths.Enemies);
    }

    /// <summary>Starts a pass: no enemy counted, the enemies' node switched on, the grid full.</summary>
    public void Init()
    {
        AllEnemyCount = 0;
        if (parentNode == null || parentNode.IsDestroyed) parentNode = GameObject.Find(GameScenePaths.Enemies);
        parentNode?.SetActive(true);
        ResetSpawnPoint();
    }
}
