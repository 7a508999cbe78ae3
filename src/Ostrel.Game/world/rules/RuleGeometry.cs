using System.Numerics;

namespace Ostrel.Game.World.Rules;

/// <summary>The small pieces of geometry the selector and transformation rules share.</summary>
internal static class RuleGeometry
{
    /// <summary>The grid tile (x, z) under a point in layout units: each axis divided by the cell size and rounded down.</summary>
    public static (int x, int z) Tile(Vector3 point, Vector3 cellSize)
        => ((int)MathF.Floor(point.X / cellSize.X), (int)MathF.Floor(point.Z / cellSize.Z));
}
