using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A homing rocket, fired by a floor boss (an <see cref="EnemyWeaponInfo"/> on the rocket) or by the gunner
/// companion (a <see cref="HeroWeaponInfo"/>). On every physics step while its body shows it steers in the
/// horizontal plane toward its target, keeping its height: straight at it for the first half second, then only
/// 6.5 % of the way per step. Any contact, or running out of time, makes it explode: it stops, its body hides
/// and 2 s later it is back in its pool.
/// </summary>
public sealed class EnemyRocketDisable : PooledObject
{
    /// <summary>Seconds during which the rocket points straight at its target.</summary>
    public const float SnapTime = 0.5f;
    /// <summary>The share of the way to the wanted direction turned per physics step after the snap.</summary>
    public const float TurnShare = 0.065f;
    /// <summary>Seconds the explosion shows before the rocket goes back to its pool.</summary>
    public const float ExplosionTime = 2f;

    /// <summary>Seconds in flight, counted in physics steps while the body shows.</summary>
    public float timer;
    /// <summary>The rocket explodes by itself after this many seconds.</summary>
    public float DisableTime = 3f;
    /// <summary>Flight speed.</summary>
    public float fTargetedSpeed = 25f;
    /// <summary>The exhaust trail.</summary>
    public ParticleSystem? part;
    /// <summary>The explosion, shown when the rocket explodes.</summary>
    public GameObject? Explo;
    /// <summary>The rocket's body; the rocket is in flight while it shows.</summary>
    public GameObject? RocketMesh;
    /// <summary>The descriptor a companion's rocket carries; the shooter fills its attacker.</summary>
    public HeroWeaponInfo? heroweaponinfo;
    /// <summary>The rocket's own body.</summary>
    public Rigidbody? rg;
    /// <summary>What it steers toward; cleared whenever the rocket is switched off.</summary>
    public Transform? target;

    private bool created, exploding;
    private float explosionAge;
    private int explodeFrame = -1;

    /// <summary>Whether the rocket is exploding.</summary>
    public bool IsExploding => exploding;

    /// <inheritdoc />
    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        rg = GameObject.GetComponent<Rigidbody>();
        heroweaponinfo ??= GameObject.GetComponent<HeroWeaponInfo>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Create();
        if (part != null)
        {
            part.GameObject.SetActive(true);
            part.Play();
        }
        RocketMesh?.SetActive(true);
        Explo?.SetActive(false);
        timer = 0f;
        exploding = false;
        explosionAge = 0f;
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        Explo?.SetActive(false);
        target = null;
    }

    /// <summary>Aims at <paramref name="enemy"/> and leaves at full speed toward it; none clears the target.</summary>
    public void SetTarget(Transform? enemy)
    {
        if (enemy == null)
        {
            target = null;
            return;
        }
        target = enemy;
        if (Wanted(out var w) && rg != null) rg.Velocity = w * fTargetedSpeed;
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (RocketMesh == null || !RocketMesh.ActiveSelf) return;
        timer += Time.FixedDeltaTime;
        if (Wanted(out var w))
        {
            float k = timer < SnapTime ? 1f : TurnShare;
            var turned = Vector3.Lerp(Transform.Forward, w, k);
            if (turned.LengthSquared() > 1e-12f)
            {
                var forward = Vector3.Normalize(turned);
                Transform.Rotation = MathEx.LookRotation(forward, Vector3.UnitY);
                if (rg != null) rg.Velocity = forward * fTargetedSpeed;
            }
        }
        if (timer > DisableTime) Explode();
    }

    // The wanted direction: toward the target at the rocket's own height. None without a living target or
    // when the target stands right above or below the rocket.
    private bool Wanted(out Vector3 w)
    {
        w = default;
        if (target == null || target.GameObject.IsDestroyed) return false;
        var p = Transform.Position;
        var to = new Vector3(target.Position.X, p.Y, target.Position.Z) - p;
        if (to.LengthSquared() < 1e-12f) return false;
        w = Vector3.Normalize(to);
        return true;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Explode();

    /// <summary>
    /// Stops the rocket, ends its trail, shows the explosion and hides the body. A further contact does the same
    /// again; the rocket still goes back 2 s after the first.
    /// </summary>
    public void Explode()
    {
        if (rg != null) rg.Velocity = Vector3.Zero;
        part?.Stop();
        Explo?.SetActive(true);
        RocketMesh?.SetActive(false);
        if (exploding) return;
        exploding = true;
        explosionAge = 0f;
        explodeFrame = Time.FrameCount;
    }


    /// <inheritdoc />
    protected override void Update()
    {
        if (!exploding || Time.FrameCount == explodeFrame) return;
        explosionAge += Time.DeltaTime;
        if (explosionAge >= ExplosionTime) Disable();
    }
}
