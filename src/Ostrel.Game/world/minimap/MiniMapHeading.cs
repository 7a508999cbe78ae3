using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Minimap;

/// <summary>Turns the hero's arrow on the minimap to the hero's heading (its turn about the vertical only).</summary>
public sealed class MiniMapHeading : Component
{
    private Transform? hero;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (hero == null || hero.IsDestroyed)
        {
            hero = GameObject.FindWithTag(GameTags.Player)?.Transform;
            if (hero == null) return;
        }
        var f = hero.Forward;
        if (f.X * f.X + f.Z * f.Z < 1e-8f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(f.X, f.Z));
    }
}
