using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// Moves a dressing prop off its tile's centre, turns it about the vertical and sizes it a little, all from the
/// generator's seeded source, so that dressing does not stand in rows and the same seed gives the same floor.
/// </summary>
public sealed class ScatterRule : TransformationRule
{
    /// <summary>Largest move from the tile's centre along each floor axis, in layout units.</summary>
    public float Spread { get; init; } = 1f;

    /// <summary>Smallest size factor.</summary>
    public float MinScale { get; init; } = 0.8f;

    /// <summary>Largest size factor.</summary>
    public float MaxScale { get; init; } = 1.2f;

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        float dx = (float)(random.NextDouble() * 2 - 1) * Spread;
        float dz = (float)(random.NextDouble() * 2 - 1) * Spread;
        position = new Vector3(dx, 0, dz);
        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(random.NextDouble() * MathF.Tau));
        scale = new Vector3(MinScale + (float)random.NextDouble() * (MaxScale - MinScale));
    }
}
