using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

// Rules that break the regularity of tiled dungeons with turns and small moves drawn from the seeded source.
// Each starts from the base values (no move, no turn, scale one) and changes what it names.

/// <summary>Tilts a floor tile a little: Euler angles each from -maxAngle to maxAngle, drawn x, then y, then z.</summary>
public class BrokenTilesTransformRule : TransformationRule
{
    /// <summary>Largest tilt per axis, in degrees.</summary>
    public float maxAngle = 5f;

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        float x = random.FloatRange(-maxAngle, maxAngle);
        float y = random.FloatRange(-maxAngle, maxAngle);
        float z = random.FloatRange(-maxAngle, maxAngle);
        rotation = MathEx.Euler(x, y, z);
    }
}

/// <summary>Moves a prop by a tiny amount in a random direction, so coplanar surfaces do not flicker.</summary>
public class ZFightingFixTransformRule : TransformationRule
{
    /// <summary>How far the prop is moved, in world units.</summary>
    public float movementDistance = 0.01f;

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        position = random.OnUnitSphere() * movementDistance;
    }
}

/// <summary>Turns a prop about its z axis by a whole number of degrees from 0 to 360 (both can come up).</summary>
public class RandRotZTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        rotation = MathEx.Euler(0, 0, random.IntRange(0, 360));
    }
}

/// <summary>Turns a prop about its z axis by 0 or 90 degrees.</summary>
public class RandomRotZTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        rotation = MathEx.Euler(0, 0, 90 * random.IntRange(0, 1));
    }
}

/// <summary>Turns a prop about its y axis by 0 or 90 degrees.</summary>
public class RandomRotY90TransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        rotation = MathEx.Euler(0, 90 * random.IntRange(0, 1), 0);
    }
}

/// <summary>Turns a prop about its y axis by any angle (u × 360 degrees).</summary>
public class RandomRotYTransformRule : TransformationRule
{
    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        rotation = MathEx.Euler(0, random.U() * 360f, 0);
    }
}

/// <summary>
/// Turns a cliff piece about y by any angle (drawn first), then moves it by a point on the unit sphere scaled
/// (0.25, -1, 0.25): at most a quarter unit sideways and one unit up or down.
/// </summary>
public class RandomCliffTransformRule : TransformationRule
{
    private static readonly Vector3 Reach = new(0.25f, -1f, 0.25f);

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        rotation = MathEx.Euler(0, random.U() * 360f, 0);
        position = random.OnUnitSphere() * Reach;
    }
}

/// <summary>
/// Moves a cliff tile anywhere within its tile (x, then z, each from -half to half the tile width) and turns it
/// about y by a whole number of degrees from 0 to 360.
/// </summary>
public class CliffTileRandomTransformer : TransformationRule
{
    /// <summary>Width of a cliff tile, in world units.</summary>
    public float tileWidth = 3f;

    /// <inheritdoc />
    public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random,
        out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        float half = tileWidth * 0.5f;
        float x = random.FloatRange(-half, half);
        float z = random.FloatRange(-half, half);
        position = new Vector3(x, 0, z);
        rotation = MathEx.Euler(0, random.IntRange(0, 360), 0);
        scale = Vector3.One;
    }
}
