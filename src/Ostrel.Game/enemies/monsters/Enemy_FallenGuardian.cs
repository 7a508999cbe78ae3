using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The fallen guardian: a heavy blow, and a magic missile that hangs at its launch point ("dummy") while an
/// aiming mark shows where the target stood, then flies at the spot where the target was when it was taken.
/// </summary>
public sealed class Enemy_FallenGuardian : EnemyMonster
{
    /// <summary>The missile's wait before the mark, the mark's wait before the launch, and its speed.</summary>
    public const float MarkDelay = 0.45f, LaunchDelay = 0.5f, MissileSpeed = 25f;

    /// <summary>How long the aiming mark holds, and its size.</summary>
    public const float MarkFreeze = 0.6f, MarkSize = 0.6f;

    /// <summary>The child holding the missile's hit descriptor.</summary>
    public const string ExplosionName = "Explosion";

    /// <summary>The missile's launch point, the child "dummy".</summary>
    public GameObject? dummy;

    // Missiles taken and not yet launched. Death stops the routines that would launch them, so they are sent
    // back to their pool then instead of hanging at the launch point until the floor ends.
    private readonly List<GameObject> waiting = new(4);

    /// <summary>Missiles taken and not yet launched.</summary>
    public int WaitingMissiles => waiting.Count;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        dummy = DirectChildNamed(DummyName);
    }

    // A missile waiting or flying with its mark, now and then two.
    /// <inheritdoc />
    protected override void ReserveShots(ObjectPool pools, int sign)
    {
        pools.RocketMissileFire?.Reserve(2 * sign);
        pools.Sign_Scope?.Reserve(2 * sign);
    }

    /// <summary>Starts one missile at the target; nothing without a target.</summary>
    public void MagicShot()
    {
        if (Target == null) return;
        StartRoutine(_MagicShot());
    }

    /// <summary>Takes the missile, marks the target's spot, then launches it; it runs through hit reactions and stuns.</summary>
    public IEnumerator _MagicShot()
    {
        var from = dummy != null ? dummy.Transform.Position : Transform.Position;
        var pools = ObjectPool.Instance;
        var missile = pools?.RocketMissileFire.TakeOrNone(from, Transform.LocalRotation);
        if (missile == null || Target == null) yield break;
        // It hangs at the launch point until it is launched, whatever speed its template gives it when taken.
        var body = missile.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        MarkAttacker(missile);
        var toTarget = Target.Position - missile.Transform.Position;
        var direction = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Transform.Forward;
        waiting.Add(missile);
        yield return Wait.Seconds(MarkDelay);

        var mark = Target == null ? null : pools?.Sign_Scope.TakeOrNone(Target.Position, Quaternion.Identity);
        if (mark == null)
        {
            // Without its mark the missile is never launched: it goes back rather than hang in the air.
            Release(missile);
            yield break;
        }
        if (mark.GetComponent<FadeDisable>() is { } fade)
        {
            fade.fFreezeTime = MarkFreeze;
            fade.SetSize(MarkSize);
        }
        yield return Wait.Seconds(LaunchDelay);

        waiting.Remove(missile);
        if (body != null) body.Velocity = direction * MissileSpeed;
        PlayKindSound(SoundNames.Lich_Attack);
    }

    /// <inheritdoc />
    protected override void Begin_Die()
    {
        base.Begin_Die();
        while (waiting.Count > 0) Release(waiting[^1]);
    }

    private void Release(GameObject missile)
    {
        waiting.Remove(missile);
        if (missile.ActiveSelf) missile.SetActive(false);
    }
}
