using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World;

/// <summary>Builds the floor's waypoint graph: a node per cell, linked where the hero can walk across directly.</summary>
/// <remarks>
/// Only grid layouts get a graph. The city layouts' road-tile linking has no counterpart here: the generator
/// makes no city layouts, so there are no road cells to link.
/// </remarks>
public sealed class WaypointGenerator : Component
{
    /// <summary>Template path of a waypoint object (scene).</summary>
    public string waypointTemplate = WaypointTemplate.Path;
    /// <summary>Parent of every waypoint of the floor (scene).</summary>
    public GameObject? waypointParent;
    public Vector3 waypointOffset = new(0, 1, 0);
    public Vector3 vScale;
    public Vector3 heroPosition;
    public Vector3 dkPosition;

    // Reused from floor to floor: the build itself is not per frame, but there is no need to make them anew.
    private readonly Dictionary<int, Waypoint> byCell = new();
    private readonly List<int> order = new();
    private readonly List<Waypoint> neighbours = new();
    private readonly HashSet<int> seen = new();
    private readonly List<GameObject> doomed = new();

    /// <summary>Stores the floor's scale and anchors and builds the graph.</summary>
    public void BuildWaypoints(DungeonModel? model, IReadOnlyList<PropSocket> markers, Vector3 heroPos, Vector3 dkPos, Vector3 vWorldSclae)
    {
        vScale = vWorldSclae;
        heroPosition = heroPos;
        dkPosition = dkPos;
        if (model is GridDungeonModel grid) BuildGridWaypoints(grid, markers);
        else Log.Warn("waypoints: the floor's layout is not a grid layout; it gets no waypoints");
    }

    /// <summary>Makes a node per cell but the start room's, then links each to the neighbours it can walk to.</summary>
    /// <remarks>The markers are not used.</remarks>
    public void BuildGridWaypoints(GridDungeonModel model, IReadOnlyList<PropSocket> markers)
    {
        byCell.Clear();
        order.Clear();
        // With a padding of one tile the padding cells come in pairs along a corridor: every other one is
        // enough to spawn on.
        bool thinPadding = model.GridConfig.CorridorPadding == 1;
        bool toggle = false;
        int nextId = 1;
        // Without a parent set by the scene the floor makes its own, so the teardown still finds every node.
        if (waypointParent == null || waypointParent.IsDestroyed) waypointParent = new GameObject("Waypoints");
        var parent = waypointParent.Transform;
        var cells = model.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            bool useless = false;
            if (thinPadding && cell.CellType == CellType.CorridorPadding)
            {
                useless = !toggle;
                toggle = !toggle;
            }
            var position = FloorCellPosition.Of(model, cell, vScale);
            // The hero's start room gets no node, and takes no id.
            if (FloorCellPosition.Same(position, heroPosition)) continue;
            var go = Templates.Instantiate(waypointTemplate, position + waypointOffset, Quaternion.Identity, parent);
            var node = go.GetComponent<Waypoint>() ?? throw new InvalidOperationException("the template '" + waypointTemplate + "' has no Waypoint");
            node.id = nextId++;
            node.type = cell.CellType;
            node.bUseless = useless;
            node.bEndPoint = FloorCellPosition.Same(position, dkPosition);
            byCell[cell.Id] = node;
            order.Add(cell.Id);
        }

        foreach (int cellId in order)
        {
            var cell = model.GetCell(cellId)!;
            neighbours.Clear();
            seen.Clear();
            var adjacent = cell.AdjacentCells;
            for (int k = 0; k < adjacent.Count; k++)
            {
                int a = adjacent[k];
                if (seen.Contains(GetHash(cellId, a))) continue;
                var other = model.GetCell(a);
                if (other == null || !HasDirectPath(model, cell, other)) continue;
                // A link toward the start room is dropped: it has no node.
                if (!byCell.TryGetValue(a, out var node)) continue;
                neighbours.Add(node);
                seen.Add(GetHash(cellId, a));
                seen.Add(GetHash(a, cellId));
            }
            byCell[cellId].AdjacentWaypoints = neighbours.ToArray();
        }
        // Only the build reads them; kept, they would hold this floor's nodes past its teardown.
        byCell.Clear();
        neighbours.Clear();
    }

    /// <summary>
    /// Whether the hero walks from one cell into the other without a detour: through a door when either is a
    /// room; otherwise when both start at the same height, or a stair joins them.
    /// </summary>
    public bool HasDirectPath(GridDungeonModel model, Cell cellA, Cell cellB)
    {
        if (cellA.CellType == CellType.Room || cellB.CellType == CellType.Room)
            return model.DoorManager.ContainsDoorBetweenCells(cellA.Id, cellB.Id);
        if (cellA.Bounds.Location.y == cellB.Bounds.Location.y) return true;
        return model.ContainsStair(cellA.Id, cellB.Id);
    }

    /// <summary>The key of the link from cell <paramref name="a"/> to cell <paramref name="b"/>.</summary>
    public static int GetHash(int a, int b) => (a << 16) | b;

    /// <summary>Removes every waypoint of the floor.</summary>
    public void DestroyAllWaypoints()
    {
        if (waypointParent == null || waypointParent.IsDestroyed) return;
        // Collected first: destroying while walking the children would skip every other one.
        doomed.Clear();
        var t = waypointParent.Transform;
        for (int i = 0; i < t.ChildCount; i++) doomed.Add(t.GetChild(i).GameObject);
        foreach (var go in doomed)
        {
            // Switched off at once, so a search for the floor's nodes in this same frame (the rebuild's clean-up)
            // no longer finds them; the objects themselves go at the end of the frame.
            go.SetActive(false);
            GameObject.Destroy(go);
        }
        doomed.Clear();
    }

    /// <summary>The vector with its y and z swapped.</summary>
    public static Vector3 FlipYZ(Vector3 v) => new(v.X, v.Z, v.Y);
}
