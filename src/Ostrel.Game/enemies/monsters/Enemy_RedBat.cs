using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>The red bat: it hovers and spits a slow blood shot from its mouth ("Dummy") along its facing.</summary>
public sealed class Enemy_RedBat : EnemyMonster
{
    /// <summary>The shot's speed, and the share of the clip after which the bat idles again.</summary>
    public const float ShotSpeed = 5f, AttackEnd = 1f;

    /// <summary>Where the shot starts, set in the template.</summary>
    public Transform? Dummy;

    /// <summary>Spits one shot.</summary>
    public void Shot()
        => FireShot(ObjectPool.Instance?.RedBatShot, (Dummy ?? Transform).Position, Quaternion.Identity, Transform.Forward * ShotSpeed, SoundNames.Lich_Attack);

    /// <inheritdoc />
    protected override void Begin_Attack() => BeginStandingShot();

    /// <inheritdoc />
    protected override IEnumerator Process_Attack() => StandingShotLoop(AttackEnd);

    // A shot every attack, each a couple of seconds in the air.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign) => pools.RedBatShot?.Reserve(3 * sign);
}
