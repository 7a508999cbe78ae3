using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The configuration of a grid layout: the size of one grid unit and how rooms and corridors are made.</summary>
public sealed class GridDungeonConfig : DungeonConfig
{
    /// <summary>Size of one grid unit in layout units (x, height step y, z).</summary>
    public Vector3 GridCellSize = new(4, 2, 4);

    /// <summary>Width in tiles of the padding on each side of a corridor (0 for none).</summary>
    public int CorridorPadding = 1;

    /// <summary>How many rooms the layout tries to place.</summary>
    public int RoomCount = 8;

    /// <summary>Smallest room edge in tiles.</summary>
    public int MinRoomSize = 3;

    /// <summary>Largest room edge in tiles.</summary>
    public int MaxRoomSize = 7;

    /// <summary>Edge in tiles of the square area rooms are placed in; 0 sizes it from the room count.</summary>
    public int LayoutSize;

    /// <summary>Fewest free tiles between two rooms.</summary>
    public int RoomSpacing = 3;

    /// <summary>Longest corridor cell in tiles; longer runs are split into several cells.</summary>
    public int MaxCorridorCellLength = 8;

    /// <summary>Chance that an extra corridor closes a loop between two already joined rooms.</summary>
    public float LoopProbability = 0.15f;

    /// <summary>Chance that a room lies one height step above or below the room it is reached from.</summary>
    public float HeightVariationProbability = 0.35f;

    /// <summary>Highest room height in grid units (rooms lie from 0 to this).</summary>
    public int MaxHeight = 2;

    /// <inheritdoc />
    public override DungeonConfig Clone() => (GridDungeonConfig)MemberwiseClone();
}
