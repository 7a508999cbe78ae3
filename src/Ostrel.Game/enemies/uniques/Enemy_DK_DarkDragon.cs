using System.Collections;
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The dark dragon: a bite, a fire breath that burns in six short windows, and a leap on its wings that lands
/// in a blast, with a warning sign on the ground where it takes off.
/// </summary>
public sealed class Enemy_DK_DarkDragon : EnemyDKBase
{
    /// <summary>Seconds of each fire window, of the gap after it, and the number of windows.</summary>
    public const float FireWindow = 0.165f;
    public const int FireWindows = 6;

    /// <summary>The ground sign of the take-off: how long it holds and how big it is.</summary>
    public const float WingSignHold = 1f, WingSignSize = 2.3f;

    /// <summary>The flames of the breath; their object is on only while it burns.</summary>
    public ParticleSystem? FireParticle;

    /// <summary>The breath's hit box, opened in short windows.</summary>
    public Collider? coll_Fire;

    /// <summary>The blast of the leap's landing, with its hit descriptor.</summary>
    public GameObject? JumpAttack;

    /// <summary>The blast's hit sphere.</summary>
    public Collider? coll_JumpAttack;

    /// <summary>The wing beat of the take-off, sounding when switched on.</summary>
    public GameObject? wingSound;

    private Routine? fireRoutine;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        FireParticle?.Stop(true);
        if (coll_Fire != null) coll_Fire.Enabled = false;
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <summary>The leap lands: the blast shows and its sphere hurts.</summary>
    public void StartJumpAttack()
    {
        Restart(JumpAttack);
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = true;
    }

    /// <summary>The take-off: the wing beat, and a red sign on the ground for a second.</summary>
    public void WingSound()
    {
        Restart(wingSound);
        var sign = ObjectPool.Instance?.Sign_Magic.TakeOrNone(Transform.Position, Quaternion.Identity);
        if (sign?.GetComponent<FadeDisable>() is { } fade)
        {
            fade.fFreezeTime = WingSignHold;
            fade.SetSize(WingSignSize);
        }
    }

    /// <summary>The breath starts: the flames show and the fire windows begin.</summary>
    public void StartFire()
    {
        if (state == eEnemyState.State_Die) return;
        if (FireParticle != null)
        {
            FireParticle.GameObject.SetActive(true);
            FireParticle.Play();
        }
        if (fireRoutine is { IsDone: false }) StopRoutine(fireRoutine);
        fireRoutine = StartRoutine(_startColl_Fire());
    }

    /// <summary>
    /// The breath ends: the flames stop, the hit box closes and the windows still due are given up, so a
    /// dragon hit or killed in the middle of its breath never burns again until its next breath.
    /// </summary>
    public void EndFire()
    {
        if (fireRoutine is { IsDone: false }) StopRoutine(fireRoutine);
        fireRoutine = null;
        FireParticle?.Stop();
        if (coll_Fire != null) coll_Fire.Enabled = false;
    }

    /// <summary>Whether fire windows are still due.</summary>
    public bool IsBreathing => fireRoutine is { IsDone: false };

    /// <summary>
    /// Six windows of 0.165 s, 0.33 s apart, the first 0.165 s after the start; 1.98 s in all. Each switch falls
    /// on the first frame at or after its time from the start, so frame steps do not add up over the breath.
    /// </summary>
    public IEnumerator _startColl_Fire()
    {
        float start = Time.GameTime;
        for (int i = 0; i < FireWindows; i++)
        {
            float open = start + FireWindow * (1 + 2 * i);
            while (Time.GameTime < open) yield return null;
            if (coll_Fire != null) coll_Fire.Enabled = true;
            while (Time.GameTime < open + FireWindow) yield return null;
            if (coll_Fire != null) coll_Fire.Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void Begin_Hit()
    {
        EndFire();
        base.Begin_Hit();
    }

    /// <inheritdoc />
    protected override void Begin_HitNHit()
    {
        EndFire();
        base.Begin_HitNHit();
    }

    // The leap's blast stays shown as long as it lasts, but it hurts only while the attack it belongs to runs.
    /// <inheritdoc />
    protected override void End_Attack()
    {
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        if (coll_Fire != null) coll_Fire.Enabled = false;
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <inheritdoc />
    protected override void DieCleanUp() => EndFire();
}
