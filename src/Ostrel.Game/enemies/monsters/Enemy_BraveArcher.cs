using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The brave archer: a single arrow along its facing, or a fan of three slower arrows, 15 degrees to either
/// side and straight on, from its bow ("ArrowStartPos"). Its arrows make no sound of their own.
/// </summary>
public sealed class Enemy_BraveArcher : EnemyMonster
{
    /// <summary>The single arrow's speed, the fan's arrows' speed, and the fan's half angle in degrees.</summary>
    public const float ShotSpeed = 20f, FanSpeed = 16f, FanDegrees = 15f;

    /// <summary>Where the arrows start, set in the template.</summary>
    public Transform? ArrowStartPos;

    /// <summary>Looses one arrow.</summary>
    public void Shot()
        => FireShot(ObjectPool.Instance?.Brave_Arrow, (ArrowStartPos ?? Transform).Position, Transform.LocalRotation, Transform.Forward * ShotSpeed, "");

    /// <summary>Looses the fan, left to right; it stops at the first arrow the pool cannot give.</summary>
    public void TripleShot()
    {
        var pool = ObjectPool.Instance?.Brave_Arrow;
        var from = (ArrowStartPos ?? Transform).Position;
        for (int i = -1; i <= 1; i++)
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * FanDegrees * MathF.PI / 180f);
            var velocity = Vector3.Transform(Transform.Forward, yaw) * FanSpeed;
            if (FireShot(pool, from, Transform.LocalRotation * yaw, velocity, "") == null) return;
        }
    }

    // A fan of three arrows, or one, every attack, each a couple of seconds in the air.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign) => pools.Brave_Arrow?.Reserve(6 * sign);
}
