namespace Ostrel.Platform.World.Dungeon;

/// <summary>The doors of a layout.</summary>
public sealed class DoorManager
{
    internal readonly List<CellDoor> doors = new();

    /// <summary>Every door, in the order the layout made them.</summary>
    public IReadOnlyList<CellDoor> Doors => doors;

    /// <summary>Whether a door joins the two cells.</summary>
    public bool ContainsDoorBetweenCells(int cellA, int cellB)
    {
        for (int i = 0; i < doors.Count; i++) if (doors[i].Joins(cellA, cellB)) return true;
        return false;
    }

    internal bool DoorOnEdge(IntVector3 a, IntVector3 b)
    {
        for (int i = 0; i < doors.Count; i++)
        {
            var d = doors[i];
            if ((Same(d.RoomTile, a) && Same(d.OtherTile, b)) || (Same(d.RoomTile, b) && Same(d.OtherTile, a))) return true;
        }
        return false;
    }

    private static bool Same(IntVector3 p, IntVector3 q) => p.x == q.x && p.z == q.z;
}
