using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World;

/// <summary>A node of the floor's waypoint graph: wakes the enemies spawned at it the first time it is touched.</summary>
public sealed class Waypoint : Component
{
    public int id;
    public CellType type;
    public bool bUseless;
    public bool bMergedCorridor;
    public bool bStartPoint;
    public bool bEndPoint;
    public bool bAutoModeArrived;
    private Waypoint[] adjacentWaypoints = [];
    public readonly List<GameObject> EnemyList = new();
    public bool bShow;

    /// <summary>The neighbours that can be walked to directly.</summary>
    public Waypoint[] AdjacentWaypoints { get => adjacentWaypoints; set => adjacentWaypoints = value; }

    /// <summary>Registers an enemy spawned here (inactive until the node is touched).</summary>
    public void AddEnemy(GameObject enemy) => EnemyList.Add(enemy);

    /// <summary>Switches every enemy of the node on, in list order.</summary>
    public void ShowEnemy() => throw new NotImplementedException();

    /// <summary>The number of enemies spawned here.</summary>
    public int GetEnemyCount() => EnemyList.Count;
}
