using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>The small pieces of geometry the selector and transformation rules share.</summary>
internal static class RuleGeometry
{
    /// <summary>The smallest dot product with a valid direction that still admits a marker (a little under 45 degrees).</summary>
    public const float FacingDot = 0.707f;

    /// <summary>Where a marker faces: its rotation applied to +X (the matrix's scale taken out).</summary>
    public static Vector3 Facing(in Matrix4x4 transform)
    {
        var x = new Vector3(transform.M11, transform.M12, transform.M13);
        float len = x.Length();
        return len < 1e-6f ? Vector3.Zero : x / len;
    }

    /// <summary>Whether the marker faces within <see cref="FacingDot"/> of one of <paramref name="directions"/>.</summary>
    public static bool FacesAny(in Matrix4x4 transform, Vector3[] directions)
    {
        var facing = Facing(transform);
        for (int i = 0; i < directions.Length; i++)
            if (Vector3.Dot(facing, directions[i]) > FacingDot) return true;
        return false;
    }

    /// <summary>The grid tile (x, z) under a point in layout units: each axis divided by the cell size and rounded down.</summary>
    public static (int x, int z) Tile(Vector3 point, Vector3 cellSize)
        => ((int)MathF.Floor(point.X / cellSize.X), (int)MathF.Floor(point.Z / cellSize.Z));
}
