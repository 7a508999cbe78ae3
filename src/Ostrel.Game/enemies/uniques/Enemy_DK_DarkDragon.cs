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

    // The breath runs on a clock this dragon advances every frame, so a breath starts no routine and
    // allocates nothing: the game time it started at, and whether windows are still due.
    private float fireStart;
    private bool breathing;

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
            fade.SetHold(WingSignHold);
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
        fireStart = Time.GameTime;
        breathing = true;
        if (coll_Fire != null) coll_Fire.Enabled = false;
    }

    /// <summary>
    /// The breath ends: the flames stop, the hit box closes and the windows still due are given up, so a
    /// dragon hit or killed in the middle of its breath never burns again until its next breath.
    /// </summary>
    public void EndFire()
    {
        breathing = false;
        FireParticle?.Stop();
        if (coll_Fire != null) coll_Fire.Enabled = false;
    }

    /// <summary>Whether fire windows are still due.</summary>
    public bool IsBreathing => breathing;

    /// <summary>
    /// Whether the breath's box is open <paramref name="t"/> seconds after the breath started: six windows of
    /// 0.165 s, 0.33 s apart, the first 0.165 s after the start; the breath is over after 1.98 s.
    /// </summary>
    public static bool FireOpenAt(float t) => t >= 0f && t < FireWindow * 2 * FireWindows && (int)(t / FireWindow) % 2 == 1;

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (!breathing) return;
        // Each switch falls on the first frame at or after its time from the start.
        float t = Time.GameTime - fireStart;
        bool open = FireOpenAt(t);
        if (coll_Fire != null && coll_Fire.Enabled != open) coll_Fire.Enabled = open;
        if (t >= FireWindow * 2 * FireWindows) breathing = false;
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
