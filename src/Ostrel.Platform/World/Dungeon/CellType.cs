namespace Ostrel.Platform.World.Dungeon;

/// <summary>The kind of a layout cell.</summary>
public enum CellType
{
    /// <summary>A room.</summary>
    Room = 0,

    /// <summary>A corridor piece between rooms.</summary>
    Corridor = 1,

    /// <summary>The widening beside a corridor.</summary>
    CorridorPadding = 2,

    /// <summary>A cell of no known kind.</summary>
    Unknown = 3,
}
