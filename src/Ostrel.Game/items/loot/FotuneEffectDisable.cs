using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Items;

/// <summary>
/// A gold, gem or ruby pickup: it bursts out where it is thrown, lands, and flies to the hero (at once in auto
/// mode, when the hero or the porter comes near, or pulled by the item-drop boost); reaching the point 1.3 above
/// the hero it adds its amount to the purse, once, and goes back to its pool.
/// </summary>
public sealed class FotuneEffectDisable : PooledObject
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

    // The sensing sphere off at the drop; in auto mode the pickup rests after 0.5 s and flies to the hero (the
    // takeoff), in control mode the sphere comes on after 0.9 s; in both the porter may come for it 1 s later.
    private sealed class Landing(FotuneEffectDisable p) : StepRoutine, IDisposable
    {
        public bool InUse { get; private set; }

        protected override void OnBegin() => InUse = true;

        protected override bool Step()
        {
            switch (Stage)
            {
                case 0:
                    if (p.HeroColl != null)
                    {
                        p.HeroColl.Radius = p.fInitCollRadius;
                        p.HeroColl.GameObject.SetActive(false);
                    }
                    if (MyInfo.Instance.currentCharInfo?.nMode == 1)
                    {
                        Stage = 1;
                        return Yield(Wait.Seconds(0.5f));
                    }
                    Stage = 10;
                    return Yield(Wait.Seconds(0.9f));
                case 1:
                    p.Rest();
                    p.Enabled = true;
                    p.bFollowHero = true;
                    Stage = 2;
                    return Yield(p.StartFollowHero());
                case 2:
                    Stage = 3;
                    return Yield(Wait.Seconds(1f));
                case 10:
                    p.HeroColl?.GameObject.SetActive(true);
                    Stage = 3;
                    return Yield(Wait.Seconds(1f));
                case 3:
                    p.bCanPorter = true;
                    Stage = -1;
                    return End();
                default:
                    return End();
            }
        }

        private bool End()
        {
            InUse = false;
            return Finish();
        }

        // The scheduler lets go of a run stopped part-way (the copy switched off, put back in its pool).
        public void Dispose() => InUse = false;
    }

    // The sensing sphere off at once; a frame later the pickup flies: hero-only layer, a trigger, physics on and a spin.
    private sealed class Takeoff(FotuneEffectDisable p) : StepRoutine, IDisposable
    {
        public bool InUse { get; private set; }

        protected override void OnBegin() => InUse = true;

        protected override bool Step()
        {
            if (Stage == 0)
            {
                if (p.HeroColl != null) p.HeroColl.Enabled = false;
                Stage = 1;
                return NextFrame();
            }
            if (Stage == 1) p.Spin();
            Stage = -1;
            InUse = false;
            return Finish();
        }

        public void Dispose() => InUse = false;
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

    private void Eat()
    {
        if (bEaten) return;
        bEaten = true;
        if (bGem || bRuby) EatGemRuby();
        else EatCoin();
    }

    /// <summary>Adds the gold to the purse and tells of the pick-up (a single coin counts toward the floor's gold).</summary>
    public void EatCoin()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Eat_Coin, true);
        var gm = Gamemanager.Instance;
        if (fotune != null) PickUps.Raise(new PickUpNotice(fotune, DropPickupKind.Coin));
        AddToPurse();
        PutAway(gm);
        UI_EatFotuneEffect.Show(gm?.UI_GoldEffect, MyInfo.Instance.currentCharInfo?.nMoney ?? 0);
    }

    /// <summary>Adds the gems or rubies to the purse and tells of the pick-up (a single gem counts toward the floor's gems).</summary>
    public void EatGemRuby()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Eat_Gem, true);
        AddToPurse();
        var gm = Gamemanager.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        if (bRuby) UI_EatFotuneEffect.Show(gm?.UI_RubyEffect, info?.nRuby ?? 0);
        else UI_EatFotuneEffect.Show(gm?.UI_GemEffect, info?.nSP ?? 0);
        if (fotune != null) PickUps.Raise(new PickUpNotice(fotune, bRuby ? DropPickupKind.Ruby : DropPickupKind.Gem));
        PutAway(gm);
    }

    // The run's listeners of pick-ups, looked up once per pile object.
    private PickUpNotices? pickUps;

    private PickUpNotices PickUps => pickUps ??= PickUpNotices.Instance;

    private void AddToPurse()
    {
        if (fotune == null) return;
        var inventory = Inventory.Instance;
        if (inventory != null) inventory.AddItem(fotune, false);
        else PayDirect(fotune);
    }

    // Without the inventory the amount still reaches the purse.
    private static void PayDirect(ItemBase reward)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        LogOnce.Warn("items", "pickup without inventory", "no inventory in the scene; pickups pay into the purse directly");
        if (reward is Item_Gold gold) info.nMoney = Inventory.SaturatingAdd(info.nMoney, Math.Max(0, gold.Gold));
        else if (reward is Item_Gem { bRuby: true } ruby) info.nRuby = Inventory.SaturatingAdd(info.nRuby, Math.Max(0, ruby.GemCount));
        else if (reward is Item_Gem gem) info.nSP = Inventory.SaturatingAdd(info.nSP, Math.Max(0, gem.GemCount));
    }

    private void PutAway(Gamemanager? gm)
    {
        gm?.Loot.RemoveFotune(GameObject);
        Disable();
    }

    /// <summary>
    /// Throws a pickup already taken from its pool with a reward (the death penalty's stake), enlarged to size
    /// class 2. A copy that is not a pickup pays the reward back into the purse and goes back to its pool.
    /// </summary>
    public static void Throw(GameObject copy, ItemBase reward, bool bGem)
    {
        if (copy.GetComponent<FotuneEffectDisable>() is not { } pickup)
        {
            LogOnce.Warn("items", "reward copy " + copy.Name, "a copy of " + copy.Name + " is no pickup; the reward goes back to the purse");
            if (Inventory.Instance is { } inventory) inventory.AddItem(reward, false);
            else PayDirect(reward);
            copy.SetActive(false);
            return;
        }
        pickup.fotune = reward;
        pickup.bGem = bGem;
        pickup.bRuby = false;
        pickup.BigSize(2);
        pickup.Drop();
    }

    /// <summary>
    /// Throws a reward as a pickup of a pool at a point: its record, gem and ruby flags, size class and sound.
    /// With no free pickup the reward is paid into the purse at once, so nothing is lost; false then.
    /// </summary>
    public static bool ThrowReward(Platform.Pooling.Pool? pool, Vector3 at, ItemBase reward, bool gem, bool ruby, int? size, string sound)
    {
        if (pool == null || !pool.TryTake(at, Quaternion.Identity, out var go) || go?.GetComponent<FotuneEffectDisable>() is not { } pickup)
        {
            LogOnce.Warn("items", "reward pool " + (pool?.Name ?? "none"), "no free pickup in " + (pool?.Name ?? "a missing pool") + "; the reward goes to the purse at once");
            var inventory = Inventory.Instance;
            if (inventory != null) inventory.AddItem(reward, false);
            else PayDirect(reward);
            return false;
        }
        pickup.fotune = reward;
        pickup.bGem = gem;
        pickup.bRuby = ruby;
        if (size is { } s) pickup.BigSize(s);
        pickup.Drop();
        SoundManager.Instance?.PlaySound(sound, true);
        return true;
    }
}
