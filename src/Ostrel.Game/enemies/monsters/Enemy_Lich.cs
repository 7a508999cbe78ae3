using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The lich: it floats where it stands and casts a bolt from above its head along its facing; it turns back to
/// idle at 80 % of its casting clip, and dies where it floats.
/// </summary>
public sealed class Enemy_Lich : EnemyMonster
{
    /// <summary>The bolt's start above the lich, and its speed.</summary>
    public static readonly Vector3 ShotOffset = new(0f, 2f, 0f);

    /// <summary>The bolt's speed, and the share of the clip after which the lich idles again.</summary>
    public const float ShotSpeed = 10f, AttackEnd = 0.8f;

    /// <summary>Casts one bolt.</summary>
    public void Shot()
        => FireShot(ObjectPool.Instance?.Lich_Magic, Transform.Position + ShotOffset, Quaternion.Identity, Transform.Forward * ShotSpeed, SoundNames.Lich_Attack);

    /// <inheritdoc />
    protected override void Begin_Attack() => BeginStandingShot();

    /// <inheritdoc />
    protected override IEnumerator Process_Attack() => StandingShotLoop(AttackEnd);

    /// <inheritdoc />
    public override void AddEventAnimationClip()
    {
        base.AddEventAnimationClip();
        AnimatorControl?.Rebind();
    }

    // A shot every attack, each a couple of seconds in the air.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign) => pools.Lich_Magic?.Reserve(3 * sign);
}
