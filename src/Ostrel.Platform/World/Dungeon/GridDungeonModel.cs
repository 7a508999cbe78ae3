namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// A grid layout: rooms, corridors and corridor padding as boxes of whole tiles at whole heights, the doors
/// between rooms and their corridors, and the stairs between corridor cells at different heights.
/// </summary>
public sealed partial class GridDungeonModel : DungeonModel
{
    internal readonly List<Cell> cells = new();
    internal readonly List<StairInfo> stairs = new();
    private readonly Dictionary<int, Cell> byId = new();
    private GridCellInfo?[] tiles = Array.Empty<GridCellInfo?>();
    private int tileX0, tileZ0, tileW, tileD;

    /// <summary>The layout's configuration.</summary>
    public GridDungeonConfig GridConfig { get; }

    /// <inheritdoc />
    public override DungeonConfig Config => GridConfig;

    /// <summary>Every cell, in the layout's order: rooms first, then each corridor followed by its padding.</summary>
    public IReadOnlyList<Cell> Cells => cells;

    /// <summary>The doors.</summary>
    public DoorManager DoorManager { get; } = new();

    /// <summary>The stairs.</summary>
    public IReadOnlyList<StairInfo> Stairs => stairs;

    /// <summary>Lowest tile corner covered by any cell (x, lowest height, z).</summary>
    public IntVector3 Min { get; private set; }

    /// <summary>One past the highest tile covered by any cell (x, highest height + 1, z).</summary>
    public IntVector3 Max { get; private set; }

    internal GridDungeonModel(GridDungeonConfig config) => GridConfig = config;

    /// <summary>The cell with the id, or null.</summary>
    public Cell? GetCell(int id) => byId.TryGetValue(id, out var c) ? c : null;

    /// <summary>The record of the tile (x, z), or null when no cell covers it.</summary>
    public GridCellInfo? GetGridCellLookup(int x, int z)
    {
        int i = x - tileX0, k = z - tileZ0;
        if (i < 0 || k < 0 || i >= tileW || k >= tileD) return null;
        return tiles[k * tileW + i];
    }

    /// <summary>Whether a stair joins the two cells.</summary>
    public bool ContainsStair(int cellA, int cellB)
    {
        for (int i = 0; i < stairs.Count; i++) if (stairs[i].Joins(cellA, cellB)) return true;
        return false;
    }

    /// <summary>Whether a stair stands on the tile (x, z).</summary>
    public bool ContainsStairAtLocation(int x, int z)
    {
        for (int i = 0; i < stairs.Count; i++) if (stairs[i].Position.x == x && stairs[i].Position.z == z) return true;
        return false;
    }

    /// <summary>The stair standing on the tile (x, z), or null.</summary>
    public StairInfo? GetStairAtLocation(int x, int z)
    {
        for (int i = 0; i < stairs.Count; i++) if (stairs[i].Position.x == x && stairs[i].Position.z == z) return stairs[i];
        return null;
    }

    /// <summary>
    /// Whether a walker can pass straight from one cell into the other: through a door when either is a room;
    /// otherwise when both lie at the same height or a stair joins them.
    /// </summary>
    public bool CanWalkBetween(Cell a, Cell b)
    {
        if (!a.adjacent.Contains(b.Id)) return false;
        if (a.CellType == CellType.Room || b.CellType == CellType.Room) return DoorManager.ContainsDoorBetweenCells(a.Id, b.Id);
        return a.Bounds.Location.y == b.Bounds.Location.y || ContainsStair(a.Id, b.Id);
    }

    internal void Finish(List<Cell> all, Dictionary<(int, int), int> owner)
    {
        cells.AddRange(all);
        foreach (var c in all) byId[c.Id] = c;
        int x0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, z1 = int.MinValue, y0 = int.MaxValue, y1 = int.MinValue;
        foreach (var c in all)
        {
            var b = c.Bounds;
            x0 = Math.Min(x0, b.Location.x); z0 = Math.Min(z0, b.Location.z);
            x1 = Math.Max(x1, b.Location.x + b.Size.x); z1 = Math.Max(z1, b.Location.z + b.Size.z);
            y0 = Math.Min(y0, b.Location.y); y1 = Math.Max(y1, b.Location.y + b.Size.y);
        }
        if (all.Count == 0) { x0 = z0 = y0 = x1 = z1 = y1 = 0; }
        Min = new IntVector3(x0, y0, z0);
        Max = new IntVector3(x1, y1, z1);
        tileX0 = x0; tileZ0 = z0; tileW = x1 - x0; tileD = z1 - z0;
        tiles = new GridCellInfo?[tileW * tileD];
        foreach (var ((x, z), id) in owner)
        {
            var c = byId[id];
            tiles[(z - z0) * tileW + (x - x0)] = new GridCellInfo(id, c.CellType);
        }
        foreach (var d in DoorManager.doors)
        {
            // A door drawn by hand may name a tile no cell covers; such a tile has no record to mark.
            if (GetGridCellLookup(d.RoomTile.x, d.RoomTile.z) is { } room) room.ContainsDoor = true;
            if (GetGridCellLookup(d.OtherTile.x, d.OtherTile.z) is { } other) other.ContainsDoor = true;
        }
    }
}
