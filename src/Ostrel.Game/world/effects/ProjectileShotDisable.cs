using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A projectile that flies until its time runs out or it hits something. Out of time it stops, lets its
/// flight particles die out and switches itself off the frame after none is left; on a hit it stops at once
/// and either bursts into its explosion (whose collider is on for 0.1 s and whose particles end it) or, with no
/// explosion, switches itself off. A shot that passes through everything ends only by its time.
/// </summary>
public sealed class ProjectileShotDisable : PooledObject
{
    /// <summary>Seconds the explosion's collider is on.</summary>
    public const float ExplosionColliderTime = 0.1f;

    /// <summary>Seconds in flight.</summary>
    public float timer;

    /// <summary>Whether the flight clock runs.</summary>
    public bool bTimer = true;

    /// <summary>The flight time.</summary>
    public float DisableTime = 1f;

    /// <summary>The particle systems of the flight.</summary>
    public ParticleSystem[] ProjectileEffect = [];

    /// <summary>The explosion's object, or none.</summary>
    public GameObject? ExpolsionEffect;

    /// <summary>Objects shown in flight only.</summary>
    public GameObject[] HideObjects = [];

    /// <summary>Passes through everything.</summary>
    public bool bAlwaysThrough;

    /// <summary>Its own rigid body.</summary>
    public Rigidbody? rg;

    /// <summary>The explosion's particle system.</summary>
    public ParticleSystem? ExpolsionParticle;

    /// <summary>The explosion's collider.</summary>
    public Collider? ExpolsionCollider;

    /// <summary>Whether it has exploded.</summary>
    public bool bExpolsion;

    private Collider? ownCollider;
    private bool created, stopping, noneAlive, exploding, explosionColliderOff;
    private float explosionAge;

    /// <summary>Whether it is in its stop (out of time, its particles dying out).</summary>
    public bool IsStopping => stopping;

    /// <inheritdoc />
    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        if (ExpolsionEffect != null) ExpolsionCollider ??= ExpolsionEffect.GetComponent<Collider>();
        ownCollider = GameObject.GetComponent<Collider>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Create();
        if (ExpolsionEffect != null)
        {
            if (ExpolsionCollider != null) ExpolsionCollider.Enabled = true;
            ExpolsionParticle = EffectEnd.FindParticles(ExpolsionEffect, children: true);
            ExpolsionEffect.SetActive(false);
        }
        for (int i = 0; i < ProjectileEffect.Length; i++) ProjectileEffect[i].Play();
        for (int i = 0; i < HideObjects.Length; i++) HideObjects[i].SetActive(true);
        rg = GameObject.GetComponent<Rigidbody>();
        if (ownCollider != null) ownCollider.Enabled = true;
        bTimer = true;
        timer = 0f;
        bExpolsion = false;
        stopping = noneAlive = exploding = explosionColliderOff = false;
        explosionAge = 0f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (exploding && UpdateExplosion()) return;
        if (stopping)
        {
            if (noneAlive)
            {
                stopping = false;
                // An explosion in the meantime ends it instead.
                if (!bExpolsion)
                {
                    Disable();
                    return;
                }
            }
            else noneAlive = !AnyAlive();
        }
        if (bTimer)
        {
            timer += Time.DeltaTime;
            if (timer > DisableTime) Stop();
        }
    }

    private void Stop()
    {
        if (rg != null) rg.Velocity = Vector3.Zero;
        bTimer = false;
        StopFlight();
        stopping = true;
        noneAlive = !AnyAlive(); // tested at once, then once a frame
    }

    private void StopFlight()
    {
        for (int i = 0; i < ProjectileEffect.Length; i++) ProjectileEffect[i].Stop();
        for (int i = 0; i < HideObjects.Length; i++) HideObjects[i].SetActive(false);
    }

    private bool AnyAlive()
    {
        for (int i = 0; i < ProjectileEffect.Length; i++)
            if (ProjectileEffect[i].IsAlive()) return true;
        return false;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        // A second contact in the same step finds the shot already spent.
        if (bAlwaysThrough || bExpolsion) return;
        bTimer = false;
        bExpolsion = true;
        if (rg != null) rg.Velocity = Vector3.Zero;
        StopFlight();
        if (ExpolsionEffect == null)
        {
            Disable();
            return;
        }
        if (ownCollider != null) ownCollider.Enabled = false;
        ExpolsionEffect.SetActive(true);
        exploding = true;
        explosionAge = 0f;
        explosionColliderOff = false;
    }

    // The explosion: its collider for a tenth of a second, then it lasts as long as its particles. An explosion
    // without particles could never say it is over, so it ends with its collider.
    private bool UpdateExplosion()
    {
        if (!explosionColliderOff)
        {
            explosionAge += Time.DeltaTime;
            if (explosionAge < ExplosionColliderTime) return false;
            explosionColliderOff = true;
            if (ExpolsionCollider != null) ExpolsionCollider.Enabled = false;
        }
        if (ExpolsionParticle != null && ExpolsionParticle.IsAlive()) return false;
        Disable();
        return true;
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        ExpolsionEffect?.SetActive(false);
    }
}
