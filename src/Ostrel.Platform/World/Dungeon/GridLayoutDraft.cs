namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// A grid layout drawn by hand: cells, doors and stairs placed one by one, then made into a layout that answers
/// like a generated one (tile records, door flags, adjacency by shared tile edges). For fixtures and tools
/// that need an exact layout rather than one from a seed.
/// </summary>
public sealed class GridLayoutDraft
{
    private readonly GridDungeonConfig config;
    private readonly List<Cell> cells = new();
    private readonly List<CellDoor> doors = new();
    private readonly List<StairInfo> stairs = new();
    private readonly List<(int a, int b)> links = new();
    private int nextId = 1;
    private bool built;

    /// <summary>A draft on a configuration (its grid cell size is the one the layout reports).</summary>
    public GridLayoutDraft(GridDungeonConfig? config = null) => this.config = config ?? new GridDungeonConfig();

    /// <summary>Adds a cell with its corner and size in grid units; returns its id (from 1, in order).</summary>
    public int AddCell(CellType type, IntVector3 location, IntVector3 size)
    {
        var cell = new Cell(nextId++, new GridBounds(location, size), type);
        cells.Add(cell);
        return cell.Id;
    }

    /// <summary>Adds a door between a room's tile and the neighbouring tile of another cell.</summary>
    public void AddDoor(int roomId, int otherId, IntVector3 roomTile, IntVector3 otherTile)
        => doors.Add(new CellDoor(roomId, otherId, roomTile, otherTile));

    /// <summary>Adds a stair on a tile of the lower cell, climbing one tile step along <paramref name="direction"/>.</summary>
    public void AddStair(int lowerId, int upperId, IntVector3 position, IntVector3 direction)
        => stairs.Add(new StairInfo(lowerId, upperId, position, direction));

    /// <summary>Makes two cells adjacent even though no tile edge joins them.</summary>
    public void Link(int a, int b) => links.Add((a, b));

    /// <summary>The layout, made once. A tile covered by several cells belongs to the cell added last.</summary>
    public GridDungeonModel Build()
    {
        if (built) throw new InvalidOperationException("a draft makes one layout; start a new draft for another");
        built = true;
        var model = new GridDungeonModel(config);
        var owner = new Dictionary<(int, int), int>();
        foreach (var c in cells) GridCellTiles.Claim(owner, c);
        var byId = new Dictionary<int, Cell>();
        foreach (var c in cells) byId[c.Id] = c;
        GridCellTiles.JoinAdjacent(cells, owner);
        foreach (var (a, b) in links)
            if (byId.TryGetValue(a, out var ca) && byId.TryGetValue(b, out var cb)) { ca.AddAdjacent(b); cb.AddAdjacent(a); }
        model.DoorManager.doors.AddRange(doors);
        model.stairs.AddRange(stairs);
        model.Finish(cells, owner);
        return model;
    }
}
