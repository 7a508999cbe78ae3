using System.Globalization;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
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

    /// <summary>Takes the node out of the graph the spawner and the auto-mode walk use.</summary>
    public void MarkUseless() => bUseless = true;

    /// <summary>The corridor node took over a neighbour merged into it.</summary>
    public void MarkMergedCorridor() => bMergedCorridor = true;

    /// <summary>The auto-mode hero has come near the node.</summary>
    public void MarkAutoModeArrived() => bAutoModeArrived = true;

    /// <summary>Registers an enemy spawned here (inactive until the node is touched).</summary>
    public void AddEnemy(GameObject enemy) => EnemyList.Add(enemy);

    /// <summary>Switches every enemy of the node on, in list order.</summary>
    public void ShowEnemy()
    {
        // The node does not own its enemies: one removed meanwhile (killed by a skill through a wall, or
        // taken by the teardown) is passed over.
        for (int i = 0; i < EnemyList.Count; i++)
        {
            var enemy = EnemyList[i];
            if (enemy != null && !enemy.IsDestroyed) enemy.SetActive(true);
        }
    }

    /// <summary>The number of enemies spawned here.</summary>
    public int GetEnemyCount() => EnemyList.Count;

    /// <inheritdoc />
    protected override void Awake() => bShow = false;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        // Whatever reaches the trigger counts: the template's layer lets only the hero's collider in.
        bShow = true;
        ShowEnemy();
        // Once per node and floor: the hero has met a group.
        if (EnemyList.Count > 0) Ostrel.Platform.Diagnostics.Log.Info(WokeLine(EnemyList.Count));
        GameObject.SetActive(false);
    }

    // The lines of a group met, made once per size: a floor meets dozens of groups and the line is the same.
    private static readonly string?[] wokeLines = new string?[16];

    private static string WokeLine(int count)
    {
        if (count >= wokeLines.Length) return Line(count);
        return wokeLines[count] ??= Line(count);

        static string Line(int n) => "waypoint group: the hero woke " + n + " monsters";
    }

    /// <summary>The node's world position as vector text, or "null" once its object is gone.</summary>
    public override string ToString()
    {
        if (IsDestroyed || GameObject.IsDestroyed) return "null";
        var p = Transform.Position;
        return string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
    }
}
