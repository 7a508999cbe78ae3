using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>The queen: she hurls a purple fireball from her hand ("MagicStartPos") along her facing.</summary>
public sealed class Enemy_Queen : EnemyMonster
{
    /// <summary>The fireball's speed.</summary>
    public const float ShotSpeed = 15f;

    /// <summary>Where the fireball starts, set in the template.</summary>
    public Transform? MagicStartPos;

    /// <summary>Hurls one fireball.</summary>
    public void Shot()
        => FireShot(ObjectPool.Instance?.Puple_Fireball, (MagicStartPos ?? Transform).Position, Transform.LocalRotation, Transform.Forward * ShotSpeed, SoundNames.Lich_Attack);

    // A shot every attack, each a couple of seconds in the air.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign) => pools.Puple_Fireball?.Reserve(3 * sign);
}
