using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>The goblin wizard: two casting clips, each sending a spark from its staff ("Dummy") along its facing.</summary>
public sealed class Enemy_GoblinWizard : EnemyMonster
{
    /// <summary>The spark's speed, and the share of the clip after which the wizard idles again.</summary>
    public const float ShotSpeed = 10f, AttackEnd = 1f;

    /// <summary>Where the spark starts, set in the template.</summary>
    public Transform? Dummy;

    /// <summary>Casts one spark.</summary>
    public void Shot()
        => FireShot(ObjectPool.Instance?.GoblinWizardShot, (Dummy ?? Transform).Position, Quaternion.Identity, Transform.Forward * ShotSpeed, SoundNames.Lich_Attack);

    /// <inheritdoc />
    protected override void Begin_Attack() => BeginStandingShot();

    /// <inheritdoc />
    protected override IEnumerator Process_Attack() => StandingShotLoop(AttackEnd);

    // A shot every attack, each a couple of seconds in the air.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign) => pools.GoblinWizardShot?.Reserve(3 * sign);
}
