using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>The bomber: a blow with its blade, and a bomb lobbed from its satchel ("dummy") onto where its target stands.</summary>
public sealed class Enemy_Bomber : EnemyMonster
{
    /// <summary>The bomb's angle of throw, degrees, and the pull of its arc.</summary>
    public const float ThrowAngle = 40f, ThrowGravity = 22f;

    /// <summary>The bomb's launch point, the child "dummy".</summary>
    public GameObject? dummy;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        dummy = DirectChildNamed(DummyName);
    }

    // A bomb in the air and its landing mark, now and then two.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign)
    {
        pools.Enemy_Bomb?.Reserve(2 * sign);
        pools.Sign_Scope?.Reserve(2 * sign);
    }

    /// <summary>Throws one bomb at the target (nothing without a target or a free bomb).</summary>
    public void Bomb()
    {
        if (Target == null) return;
        var from = dummy != null ? dummy.Transform.Position : Transform.Position;
        var bomb = ObjectPool.Instance?.Enemy_Bomb.TakeOrNone(from, System.Numerics.Quaternion.Identity);
        bomb?.GetComponent<EnemyBombDisable>()?.Bomb(Target, this, 1, ThrowAngle, ThrowGravity);
    }
}
