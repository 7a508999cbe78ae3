namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// A stair between two cells one grid unit apart in height. It stands on <see cref="Position"/>, a tile of the
/// lower cell, and rises one grid unit toward the tile <see cref="Direction"/> away, which belongs to the upper cell.
/// </summary>
public sealed class StairInfo
{
    /// <summary>The lower cell.</summary>
    public int FromCellId { get; }

    /// <summary>The upper cell.</summary>
    public int ToCellId { get; }

    /// <summary>The stair's tile, at the lower cell's height.</summary>
    public IntVector3 Position { get; }

    /// <summary>One tile step in the direction the stair climbs (x or z is ±1).</summary>
    public IntVector3 Direction { get; }

    internal StairInfo(int from, int to, IntVector3 position, IntVector3 direction)
    {
        FromCellId = from; ToCellId = to; Position = position; Direction = direction;
    }

    /// <summary>Whether the stair joins the two cells, in either order.</summary>
    public bool Joins(int a, int b) => (FromCellId == a && ToCellId == b) || (FromCellId == b && ToCellId == a);
}
