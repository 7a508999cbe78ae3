using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World;

/// <summary>
/// World positions of the cells of a generated floor. Placement and the waypoint graph both go through here:
/// the graph finds the start and end rooms by comparing its positions with the placement's, so the two must
/// come from the very same arithmetic.
/// </summary>
public static class FloorCellPosition
{
    /// <summary>Two positions closer than this count as the same place.</summary>
    public const float SameDistance = 0.00001f;

    /// <summary>
    /// The cell's centre in grid units (x + width / 2, y, z + length / 2), times the layout's grid cell size,
    /// times the floor's world scale, component by component.
    /// </summary>
    public static Vector3 Of(GridDungeonModel model, Cell cell, Vector3 worldScale)
        => cell.Center * model.GridConfig.GridCellSize * worldScale;

    /// <summary>Whether two positions are the same place.</summary>
    public static bool Same(Vector3 a, Vector3 b) => (a - b).Length() < SameDistance;
}
