using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>One cell of a grid layout.</summary>
public sealed class Cell
{
    internal readonly List<int> adjacent = new(4);

    /// <summary>The cell's id, unique within its layout.</summary>
    public int Id { get; }

    /// <summary>The cell's box in grid units.</summary>
    public GridBounds Bounds { get; internal set; }

    /// <summary>The cell's kind.</summary>
    public CellType CellType { get; internal set; }

    /// <summary>Ids of the cells that share a tile edge with this one, in the order they were found.</summary>
    public IReadOnlyList<int> AdjacentCells => adjacent;

    /// <summary>Centre of the cell's floor in grid units (see <see cref="GridBounds.Center"/>).</summary>
    public Vector3 Center => Bounds.Center;

    internal Cell(int id, GridBounds bounds, CellType type) { Id = id; Bounds = bounds; CellType = type; }

    internal void AddAdjacent(int id)
    {
        if (id != Id && !adjacent.Contains(id)) adjacent.Add(id);
    }

    /// <inheritdoc />
    public override string ToString() => $"{CellType} {Id} at {Bounds.Location} size {Bounds.Size}";
}
