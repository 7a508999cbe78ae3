using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// The standard facing test: admits a marker whose facing (its rotation applied to +X) lies within a dot of
/// 0.707 of +X or +Z, so that walls between the camera and the play area are left out.
/// </summary>
public class NonViewBlockingSelectionRule : SelectorRule
{
    /// <summary>The smallest dot product with a direction that still counts as facing it (a little under 45 degrees).</summary>
    public const float FacingDot = 0.707f;

    private static readonly Vector3[] Open = { Vector3.UnitX, Vector3.UnitZ };

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => FacesAny(socket.Transform, Open);

    /// <summary>Where a marker faces: its rotation applied to +X (the matrix's scale taken out); zero for a degenerate matrix.</summary>
    public static Vector3 Facing(in Matrix4x4 transform)
    {
        var x = new Vector3(transform.M11, transform.M12, transform.M13);
        float len = x.Length();
        return len < 1e-6f ? Vector3.Zero : x / len;
    }

    /// <summary>Whether a marker faces within <see cref="FacingDot"/> of one of <paramref name="directions"/> (unit vectors).</summary>
    public static bool FacesAny(in Matrix4x4 transform, ReadOnlySpan<Vector3> directions)
    {
        var facing = Facing(transform);
        for (int i = 0; i < directions.Length; i++)
            if (Vector3.Dot(facing, directions[i]) > FacingDot) return true;
        return false;
    }
}
