using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// The standard facing test: admits a marker whose facing (its rotation applied to +X) lies within a dot of
/// 0.707 of +X or +Z, so that walls between the camera and the play area are left out.
/// </summary>
public class NonViewBlockingSelectionRule : SelectorRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
    {
        var facing = Vector3.TransformNormal(Vector3.UnitX, socket.Transform);
        float len = facing.Length();
        if (len < 1e-6f) return false;
        facing /= len;
        return Vector3.Dot(facing, Vector3.UnitX) > 0.707f || Vector3.Dot(facing, Vector3.UnitZ) > 0.707f;
    }
}
