using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// Gives a placed prop an extra position, rotation and scale, applied in the prop's own frame. The base adds
/// nothing: position zero, no rotation, scale one.
/// </summary>
public class TransformationRule
{
    /// <summary>
    /// The extra transform of a prop at <paramref name="socket"/>; <paramref name="propTransform"/> is the prop's
    /// transform so far and <paramref name="random"/> the generator's seeded source.
    /// </summary>
    public virtual void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        position = Vector3.Zero;
        rotation = Quaternion.Identity;
        scale = Vector3.One;
    }
}
