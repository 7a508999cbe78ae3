using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Sets a grave a little askew: a turn about y of up to <see cref="maxRotationAngle"/> either way, then an offset
/// on x and on z each from -<see cref="maxOffsetDistance"/> to <see cref="maxOffsetDistance"/>, in that order.
/// </summary>
public class RandomGraveTransformRule : TransformationRule
{
    /// <summary>Largest turn either way, in degrees.</summary>
    public float maxRotationAngle = 20f;

    /// <summary>Largest offset on x and on z, in world units.</summary>
    public float maxOffsetDistance = 0.2f;

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        rotation = MathEx.Euler(0, maxRotationAngle * (2f * random.U() - 1f), 0);
        float x = Blend(-maxOffsetDistance, maxOffsetDistance, random.U());
        float z = Blend(-maxOffsetDistance, maxOffsetDistance, random.U());
        position = new Vector3(x, 0, z);
        scale = Vector3.One;
    }

    private static float Blend(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>
/// The grave props' rule: the grave rule with offsets of up to 2 units. It sets <see cref="RandomGraveTransformRule.maxOffsetDistance"/>
/// to 2 on every call, so a theme's own value (or the 0.2 it starts with) never takes effect.
/// </summary>
public class RandomGravePropTransform : RandomGraveTransformRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        maxOffsetDistance = 2f;
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
    }
}

/// <summary>A pair of materials for a theme's material swap, kept beside the grave rules; nothing in play reads it.</summary>
public sealed record MaterialReplaceInfo(string? sourceMat, string? targetMat);
