using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Items;

/// <summary>
/// A gold, gem or ruby pickup: it bursts out where it is thrown, lands, and flies to the hero (at once in auto
/// mode, when the hero or the porter comes near, or pulled by the item-drop boost); reaching the point 1.3 above
/// the hero it adds its amount to the purse, once, and goes back to its pool.
/// </summary>
public sealed partial class FotuneEffectDisable : PooledObject
{
    /// <summary>The carried reward: an <see cref="Item_Gold"/>, or an <see cref="Item_Gem"/> for gem and ruby pickups.</summary>
    public ItemBase? fotune;

    public Rigidbody? rg;
    public Vector3 dir = new(0.7f, 0.7f, 0f);
    public bool LayerChange;
    public bool bFollowHero;
    public BoxCollider? boxCollider;

    /// <summary>The sensing sphere on the child object that notices the hero or the porter.</summary>
    public SphereCollider? HeroColl;

    public float faccumTime;

    /// <summary>Maps the flight factor to the blend from rising to heading for the hero.</summary>
    public FloatCurve VelocityScale = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.35f), new Keyframe(1f, 1f));

    public bool bGem;
    public bool bRuby;
    public bool bBig;
    public float fInitCollRadius;
    public Vector3 InitSize = Vector3.One;
    public bool bCanPorter;

    /// <summary>Below this height a pickup has fallen through the floor and flies to the hero.</summary>
    public const float LostHeight = -1f;

    /// <summary>The pickup is eaten within this squared distance of the point 1.3 above the hero.</summary>
    public const float EatDistanceSq = 1f;

    /// <summary>Whether the pickup has been eaten since it was last thrown (it pays once).</summary>
    public bool bEaten;

    /// <inheritdoc />
    protected override void Awake()
    {
        rg = GameObject.GetComponent<Rigidbody>();
        boxCollider = GameObject.GetComponent<BoxCollider>();
        InitSize = Transform.LocalScale;
        HeroColl ??= GameObject.GetComponentInChildren<SphereCollider>();
        if (HeroColl != null) fInitCollRadius = HeroColl.Radius;
    }

    /// <inheritdoc />
    protected override void OnTaken()
    {
        bBig = false;
        Transform.LocalScale = InitSize;
        Enabled = true;
    }

    /// <summary>Enlarges the pickup: × 1.3 for size class 0, × 1.8 for 1, × 2.3 for any other.</summary>
    public void BigSize(int nSize)
    {
        bBig = true;
        float k = nSize switch { 0 => 1.3f, 1 => 1.8f, _ => 2.3f };
        Transform.LocalScale = InitSize * k;
    }

    /// <summary>Bursts the prepared pickup out, mostly upward, and starts its sensing timers.</summary>
    public void Drop()
    {
        var random = ItemManager.Instance.Random;
        dir = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), 5f, random.Range(-1f, 1f)));
        GameObject.Layer = GameLayers.Index(GameLayers.Fotune);
        if (boxCollider != null)
        {
            boxCollider.Enabled = true;
            boxCollider.IsTrigger = false;
        }
        if (rg != null)
        {
            rg.IsKinematic = false;
            rg.Velocity = Vector3.Zero;
            rg.WakeUp();
            rg.AddForce(dir * random.Range(12500, 13500));
            rg.AddTorque(dir * 6000f);
            rg.UseGravity = true;
        }
        LayerChange = false;
        faccumTime = 0f;
        bFollowHero = false;
        bEaten = false;
        if (HeroColl != null) HeroColl.Enabled = true;
        bCanPorter = false;
        Enabled = true;
        Gamemanager.Instance?.Loot.AddFotune(GameObject);
        RunRoutine(CollEnable());
    }

    /// <summary>Whether the porter may go for this pickup: it is out, ready and its sensing sphere is on.</summary>
    public bool isHeroColl()
        => GameObject.ActiveInHierarchy && bCanPorter && HeroColl != null && HeroColl.GameObject.ActiveSelf && HeroColl.Enabled;

    // The pickup's two routines run at every drop of a pooled copy: each is an object the copy keeps, made with
    // it and taken again once its last run is over (a run still going, or one left by a copy switched off
    // mid-way and not yet let go, gets a fresh object).
    private Landing landing;
    private Takeoff takeoff;

    /// <summary>Makes the pickup with its landing and takeoff, so a copy's first drop in play makes neither.</summary>
    public FotuneEffectDisable()
    {
        landing = new Landing(this);
        takeoff = new Takeoff(this);
    }

    private IEnumerator CollEnable()
    {
        var run = !landing.InUse ? landing : landing = new Landing(this);
        return run.Begin();
    }

    private IEnumerator StartFollowHero()
    {
        var run = !takeoff.InUse ? takeoff : takeoff = new Takeoff(this);
        return run.Begin();
    }

    // Stopped falling: no more physics for the pickup until its flight.
    private void Rest()
    {
        if (rg != null) rg.IsKinematic = true;
        if (boxCollider != null) boxCollider.Enabled = false;
        LayerChange = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!LayerChange && rg != null)
        {
            if (rg.IsSleeping())
            {
                Rest();
                var hero = Gamemanager.Hero;
                if (hero != null && !hero.bDie && Gamemanager.Services.Boost_isBoost(Shop.BoostType.Boost_ItemDropProbability)) Follow();
                // At rest nothing is left to do each frame: the sensing sphere and the timers wake it.
                else Enabled = false;
            }
            else if (Transform.Position.Y < LostHeight)
            {
                Rest();
                Follow();
            }
        }
        if (bFollowHero) Fly(Time.DeltaTime);
    }

    private void Follow()
    {
        if (bFollowHero) return;
        Enabled = true;
        bFollowHero = true;
        RunRoutine(StartFollowHero());
    }

    private void Fly(float dt)
    {
        var hero = Gamemanager.Hero;
        if (hero == null || hero.GameObject.IsDestroyed) return;
        var d = hero.GameObject.Transform.Position + new Vector3(0f, 1.3f, 0f) - Transform.Position;
        if (d.LengthSquared() < EatDistanceSq)
        {
            Eat();
            return;
        }
        d = Vector3.Normalize(d);
        faccumTime = MathF.Min(faccumTime + dt * 0.7f, 1f);
        float c = VelocityScale.Evaluate(faccumTime);
        var v = Vector3.Lerp(Vector3.UnitY, d, Math.Clamp(c, 0f, 1f)) * (1f + c) * 6f;
        if (rg == null) return;
        rg.Velocity = v;
        // A pickup that came to rest sleeps; its flight wakes it.
        if (rg.IsSleeping()) rg.WakeUp();
    }

    private void Spin()
    {
        GameObject.Layer = GameLayers.Index(GameLayers.PlayerOnly);
        if (boxCollider != null) boxCollider.IsTrigger = true;
        if (rg != null)
        {
            rg.IsKinematic = false;
            rg.WakeUp();
        }
        var random = ItemManager.Instance.Random;
        var spin = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        dir = spin.LengthSquared() > 1e-6f ? Vector3.Normalize(spin) : Vector3.UnitY;
        rg?.AddTorque(dir * 4000f);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => Follow();
}
