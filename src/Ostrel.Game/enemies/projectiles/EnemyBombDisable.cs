using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A lobbed bomb, thrown by an enemy (type 1, an <see cref="EnemyWeaponInfo"/> on its explosion) or by the
/// gunner companion (type 2, a <see cref="HeroWeaponInfo"/>). The throw works out the launch speed that would
/// land the arc on the target's spot and flies it for half as long again; the first contact stops it and sets
/// off the explosion, whose collider hurts for 0.2 s; 2 s after the contact the bomb is back in its pool. A
/// bomb that touches nothing vanishes at the end of its flight without exploding.
/// </summary>
public sealed class EnemyBombDisable : PooledObject
{
    /// <summary>The child holding the bomb models.</summary>
    public const string BombTypeName = "BombType";
    /// <summary>The child holding the explosions.</summary>
    public const string ExplosionTypeName = "ExplosionType";
    /// <summary>The bomb model of both types.</summary>
    public const string BombModelName = "Mouse_Bomb";
    /// <summary>The explosion of both types.</summary>
    public const string ExplosionName = "explosion01";

    /// <summary>Seconds the explosion's collider hurts.</summary>
    public const float ExplosionHitTime = 0.2f;
    /// <summary>Seconds the explosion shows after its collider is off; then the bomb goes back.</summary>
    public const float ExplosionAfterTime = 1.8f;
    /// <summary>How long the enemy's aiming sign holds, and its size.</summary>
    public const float SignHoldTime = 0.5f, SignSize = 0.7f;

    /// <summary>
    /// Seconds a bomb taken from its pool but never thrown (no thrower or no target) waits for a contact before
    /// it goes back to its pool by itself, so a throw that never happened cannot keep a copy forever.
    /// </summary>
    public const float UnthrownLifetime = 5f;

    /// <summary>Launch angle in degrees; 45 until a throw sets it.</summary>
    public float firingAngle = 45f;
    /// <summary>Downward acceleration of the flight; 9.8 until a throw sets it.</summary>
    public float gravity = 9.8f;
    /// <summary>The explosion's descriptor when a companion throws the bomb; the thrower fills its attacker.</summary>
    public HeroWeaponInfo? heroweaponinfo;
    /// <summary>The enemy that threw it; none for a companion's bomb.</summary>
    public EnemyBase? enemy;
    /// <summary>What it is thrown at.</summary>
    public Transform? Target;
    /// <summary>Set once the bomb has started exploding.</summary>
    public bool bExplosion;
    /// <summary>1 an enemy's bomb, 2 a companion's bomb, -1 none.</summary>
    public int nType = -1;

    private Transform? bombTypes, explosionTypes;
    private GameObject? bombModel, explosion;
    private Collider? ownCollider, explosionCollider;
    private EnemyWeaponInfo? explosionInfo;
    private bool created, flying;
    private float vx, vy, flightTime, elapsed, sinceEnabled, explosionAge;
    private int throwFrame = -1, contactFrame = -1;

    /// <summary>Whether the bomb is on its arc.</summary>
    public bool IsFlying => flying;

    /// <summary>The flight time of the current throw (one and a half times the time to the target's spot).</summary>
    public float FlightTime => flightTime;

    /// <summary>The explosion's collider, or none when the template has no explosion.</summary>
    public Collider? ExplosionCollider => explosionCollider;

    /// <inheritdoc />
    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        ownCollider = GameObject.GetComponent<Collider>();
        bombTypes = Transform.Find(BombTypeName);
        explosionTypes = Transform.Find(ExplosionTypeName);
        bombModel = bombTypes?.Find(BombModelName)?.GameObject;
        explosion = explosionTypes?.Find(ExplosionName)?.GameObject;
        explosionCollider = explosion?.GetComponent<Collider>();
        explosionInfo = explosion?.GetComponent<EnemyWeaponInfo>();
        heroweaponinfo ??= explosion?.GetComponent<HeroWeaponInfo>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Create();
        nType = -1;
        enemy = null;
        HideChildren(bombTypes, disableColliders: false);
        HideChildren(explosionTypes, disableColliders: true);
        if (ownCollider != null) ownCollider.Enabled = true;
        bExplosion = false;
        flying = false;
        elapsed = sinceEnabled = explosionAge = 0f;
        throwFrame = contactFrame = -1;
    }

    /// <inheritdoc />
    // Back in its pool the bomb forgets its thrower and target: a dead thrower, and the destroyed floor it
    // stood in, stayed in memory until the copy was thrown again.
    protected override void OnReturned()
    {
        enemy = null;
        Target = null;
    }

    /// <summary>An enemy's throw at <paramref name="target"/>: without a thrower the bomb does not fly.</summary>
    public void Bomb(Transform? target, EnemyBase? enemy, int nType, float fAngle, float fGravity)
    {
        this.enemy = enemy;
        Target = target;
        firingAngle = fAngle;
        gravity = fGravity;
        if (enemy == null) return;
        SetBombType(nType);
        StartFlight();
    }

    /// <summary>A companion's throw at <paramref name="target"/>: without a target the bomb does not fly.</summary>
    public void Bomb(Transform? target, int nType, float fAngle, float fGravity)
    {
        Target = target;
        firingAngle = fAngle;
        gravity = fGravity;
        if (target == null) return;
        SetBombType(nType);
        StartFlight();
    }

    /// <summary>Shows the model of <paramref name="nType"/>; an enemy's bomb also marks the target's spot.</summary>
    public void SetBombType(int nType)
    {
        this.nType = nType;
        HideChildren(bombTypes, disableColliders: false);
        if (nType != 1 && nType != 2) return;
        bombModel?.SetActive(true);
        if (nType != 1 || Target == null) return;
        var sign = ObjectPool.Instance?.Sign_Scope.TakeOrNone(Target.Position, Quaternion.Identity)?.GetComponent<FadeDisable>();
        if (sign == null) return;
        sign.SetHold(SignHoldTime);
        sign.SetSize(SignSize);
    }

    /// <summary>Hides every explosion with its collider off; types 1 and 2 then show theirs with its sound.</summary>
    public void SetExplsionType(int nType)
    {
        HideChildren(explosionTypes, disableColliders: true);
        if (nType != 1 && nType != 2) return;
        explosion?.SetActive(true);
        SoundManager.Instance?.PlaySound(SoundNames.Explo01, true);
    }

    /// <summary>Switches the explosion's collider on or off; an enemy's explosion names its thrower as the attacker.</summary>
    public void SetCollider(int nType, bool bOn)
    {
        if (nType != 1 && nType != 2) return;
        if (explosionCollider != null) explosionCollider.Enabled = bOn;
        if (nType == 1 && explosionInfo != null) explosionInfo.enemy = enemy;
    }

    // Launch speed for the arc through the target's spot, taken once at the throw; the first step flies at once.
    private void StartFlight()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        var from = Transform.Position;
        var to = Target.Position;
        float d = Vector3.Distance(from, to);
        var (_, x, y, t) = Ballistics.Solve(d, firingAngle, gravity);
        vx = x;
        vy = y;
        flightTime = t;
        if (to != from) Transform.Rotation = MathEx.LookRotation(to - from, Vector3.UnitY);
        elapsed = 0f;
        if (!(flightTime > 0f))
        {
            Disable();
            return;
        }
        flying = true;
        throwFrame = Time.FrameCount;
        Fly(Time.DeltaTime);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (bExplosion)
        {
            Explode(dt);
            return;
        }
        if (flying)
        {
            if (Time.FrameCount != throwFrame) Fly(dt);
            return;
        }
        sinceEnabled += dt;
        if (sinceEnabled >= UnthrownLifetime) Disable();
    }

    private void Fly(float dt)
    {
        if (elapsed >= flightTime)
        {
            flying = false;
            Disable(); // touched nothing: gone without a blast
            return;
        }
        var step = new Vector3(0f, (vy - gravity * elapsed) * dt, vx * dt);
        Transform.Position += Vector3.Transform(step, Transform.Rotation);
        elapsed += dt;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (bExplosion) return;
        bExplosion = true;
        flying = false;
        Transform.Rotation = Quaternion.Identity;
        if (ownCollider != null) ownCollider.Enabled = false;
        HideChildren(bombTypes, disableColliders: false);
        SetExplsionType(nType);
        SetCollider(nType, true);
        explosionAge = 0f;
        contactFrame = Time.FrameCount;
    }

    // The explosion's clock starts with the frame after the contact, as a wait started at the contact would.
    private void Explode(float dt)
    {
        if (Time.FrameCount == contactFrame) return;
        float before = explosionAge;
        explosionAge += dt;
        if (before < ExplosionHitTime && explosionAge >= ExplosionHitTime) SetCollider(nType, false);
        if (explosionAge >= ExplosionHitTime + ExplosionAfterTime) Disable();
    }

    private static void HideChildren(Transform? holder, bool disableColliders)
    {
        if (holder == null) return;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i).GameObject;
            child.SetActive(false);
            if (disableColliders && child.GetComponent<Collider>() is { } c) c.Enabled = false;
        }
    }
}
