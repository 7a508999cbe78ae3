namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// Names of the markers the grid builder emits. Ground markers sit at the centre of every tile at floor height;
/// wall, fence and door markers sit at the middle of a tile edge, their local +X axis pointing out of their
/// cell through the edge; stair markers sit at the centre of the stair's tile at the lower height, their local
/// +Z axis pointing up the stair.
/// </summary>
public static class DungeonMarkerNames
{
    /// <summary>A floor tile.</summary>
    public const string Ground = "Ground";

    /// <summary>An edge closed by a wall: the cell's side toward empty space, an unjoined cell, or a higher cell.</summary>
    public const string Wall = "Wall";

    /// <summary>An edge of a cell toward a lower cell it does not join (a ledge).</summary>
    public const string Fence = "Fence";

    /// <summary>A door on the edge between a room and its corridor.</summary>
    public const string Door = "Door";

    /// <summary>A stair.</summary>
    public const string Stair = "Stair";
}
