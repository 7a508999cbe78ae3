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
        MakeLaunches();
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
        var launch = FreeLaunch();
        launch.Handle = StartRoutine(launch.Begin(), launch.Handle);
    }

    /// <summary>Takes the missile, marks the target's spot, then launches it; it runs through hit reactions and stuns.</summary>
    public IEnumerator _MagicShot() => FreeLaunch().Begin();

    // The guardian's launches, each a routine object used again once its missile has flown (or was given up), so
    // a guardian firing all fight makes no garbage; two are made with it, more only if more overlap.
    private readonly List<MissileLaunch> launches = new(2);

    private MissileLaunch FreeLaunch()
    {
        for (int i = 0; i < launches.Count; i++)
            if (!launches[i].Busy) return launches[i];
        var made = new MissileLaunch(this);
        launches.Add(made);
        return made;
    }

    private void MakeLaunches()
    {
        while (launches.Count < 2) launches.Add(new MissileLaunch(this));
    }

    /// <summary>One missile: taken and held, the mark after <see cref="MarkDelay"/>, the launch <see cref="LaunchDelay"/> later.</summary>
    private sealed class MissileLaunch(Enemy_FallenGuardian guardian) : StepRoutine
    {
        private GameObject? missile;
        private Rigidbody? body;
        private Vector3 direction;

        public Routine? Handle;

        // Taken by a launch that has not finished; a launch stopped with its owner (death, switched off) is free
        // again once its routine is done.
        public bool Busy => Stage is 1 or 2 && (Handle == null || !Handle.IsDone);

        protected override void OnBegin()
        {
            missile = null;
            body = null;
        }

        protected override bool Step()
        {
            var g = guardian;
            switch (Stage)
            {
                case 0:
                {
                    var from = g.dummy != null ? g.dummy.Transform.Position : g.Transform.Position;
                    missile = ObjectPool.Instance?.RocketMissileFire.TakeOrNone(from, g.Transform.LocalRotation);
                    if (missile == null || g.Target == null) return Done();
                    // It hangs at the launch point until it is launched, whatever speed its template gives it when taken.
                    body = missile.GetComponent<Rigidbody>();
                    if (body != null) body.Velocity = Vector3.Zero;
                    g.MarkAttacker(missile);
                    var toTarget = g.Target.Position - missile.Transform.Position;
                    direction = toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : g.Transform.Forward;
                    g.waiting.Add(missile);
                    Stage = 1;
                    return Yield(Wait.Seconds(MarkDelay));
                }
                case 1:
                {
                    var mark = g.Target == null ? null : ObjectPool.Instance?.Sign_Scope.TakeOrNone(g.Target.Position, Quaternion.Identity);
                    if (mark == null)
                    {
                        // Without its mark the missile is never launched: it goes back rather than hang in the air.
                        g.Release(missile!);
                        return Done();
                    }
                    if (mark.GetComponent<FadeDisable>() is { } fade)
                    {
                        fade.SetHold(MarkFreeze);
                        fade.SetSize(MarkSize);
                    }
                    Stage = 2;
                    return Yield(Wait.Seconds(LaunchDelay));
                }
                case 2:
                    g.waiting.Remove(missile!);
                    if (body != null) body.Velocity = direction * MissileSpeed;
                    PlayKindSound(SoundNames.Lich_Attack);
                    return Done();
                default:
                    return Finish();
            }
        }

        private bool Done()
        {
            Stage = 3;
            missile = null;
            body = null;
            return Finish();
        }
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
