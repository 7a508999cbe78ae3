using System.Numerics;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>Gives a minimap ground tile the minimap's ground scale of the build in progress.</summary>
public sealed class MiniMapGroundTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        scale = MiniMapGenerator.minimapGroundScale;
    }
}
