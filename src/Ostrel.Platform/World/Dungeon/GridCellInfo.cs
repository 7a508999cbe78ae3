namespace Ostrel.Platform.World.Dungeon;

/// <summary>What the layout records for one grid tile: the cell it belongs to, the cell's kind, and whether a door touches it.</summary>
public sealed class GridCellInfo
{
    /// <summary>Id of the cell covering the tile.</summary>
    public int CellId { get; }

    /// <summary>Kind of that cell.</summary>
    public CellType CellType { get; }

    /// <summary>Whether a door opens on an edge of this tile.</summary>
    public bool ContainsDoor { get; internal set; }

    internal GridCellInfo(int cellId, CellType type) { CellId = cellId; CellType = type; }
}
