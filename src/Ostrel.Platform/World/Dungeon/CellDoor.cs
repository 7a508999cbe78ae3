namespace Ostrel.Platform.World.Dungeon;

/// <summary>A door on the tile edge between two cells.</summary>
public sealed class CellDoor
{
    /// <summary>The room the door belongs to.</summary>
    public int RoomId { get; }

    /// <summary>The cell on the other side.</summary>
    public int OtherCellId { get; }

    /// <summary>The tile inside the room.</summary>
    public IntVector3 RoomTile { get; }

    /// <summary>The tile on the other side.</summary>
    public IntVector3 OtherTile { get; }

    internal CellDoor(int roomId, int otherId, IntVector3 roomTile, IntVector3 otherTile)
    {
        RoomId = roomId; OtherCellId = otherId; RoomTile = roomTile; OtherTile = otherTile;
    }

    /// <summary>Whether the door joins the two cells, in either order.</summary>
    public bool Joins(int a, int b) => (RoomId == a && OtherCellId == b) || (RoomId == b && OtherCellId == a);
}
