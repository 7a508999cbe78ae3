using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// The auto routine: one pass a frame, from loot over the class's skills and the normal attack to roaming.
public partial class Hero_State_Idle
{
    /// <summary>A target farther than this (squared) from a melee hero may be charged…</summary>
    public const float ChargeMin = 50f;
    /// <summary>…when nearer than this (squared).</summary>
    public const float ChargeMax = 140f;
    /// <summary>Game seconds between two charges.</summary>
    public const float ChargeGap = 3f;
    /// <summary>The force of a charge at squared distance <see cref="ChargeMax"/>.</summary>
    public const float ChargeForce = 3500f;
    /// <summary>Game seconds the hero stands after a clear before walking to the exit.</summary>
    public const float ClearWait = 2.5f;

    private enum Check { None, NoWall, RangeAttack }

    /// <summary>One entry of a class's skill chain.</summary>
    private readonly record struct Entry(Func<Hero, IHeroState> State, int Slot, Func<Hero_Main, CollTargets?>? Sensor, int Min, bool Champions, Check Check, bool Face);

    private static readonly Entry[] MeleeChain =
    [
        new(h => h.state_OmniSlash, 5, null, 0, false, Check.None, false),
        new(h => h.state_PillarFire, 2, h => h.CollSkillTargets_PillarFire, 5, true, Check.None, false),
        new(h => h.state_Earthquake, 4, h => h.CollSkillTargets_EarthQuake, 5, false, Check.NoWall, true),
    ];

    private static readonly Entry[] GunChain =
    [
        new(h => h.state_Turret, 5, h => h.CollSkillTargets_Turret, 3, true, Check.NoWall, false),
        new(h => h.state_Grenade, 2, h => h.CollSkillTargets_Generade, 4, false, Check.NoWall, false),
        new(h => h.state_JumpAttack, 4, h => h.CollSkillTargets_JumpAttack, 4, true, Check.RangeAttack, false),
        new(h => h.state_Nansa, 3, h => h.CollSkillTargets_Nansa, 5, false, Check.NoWall, false),
    ];

    private static readonly Entry[] MagicChain =
    [
        new(h => h.state_FireBird, 3, h => h.CollSkillTargets_Eagle, 3, false, Check.NoWall, true),
        new(h => h.state_Meteo, 5, h => h.CollSkillTargets_Meteor, 5, true, Check.NoWall, false),
        new(h => h.state_Orb, 2, h => h.CollSkillTargets_Orb, 3, false, Check.NoWall, true),
        new(h => h.state_Hydra, 4, h => h.CollSkillTargets_Hydra, 3, true, Check.NoWall, false),
    ];

    private static readonly Entry Whirlwind = new(h => h.state_Whirlwind, 3, h => h.CollSkillTargets_WhirlWind, 1, false, Check.NoWall, false);

    // The pass's locals that live across its waits.
    private GameObject? target;
    private bool bCanAttack;
    private bool toldMissingSensor;

    /// <summary>Copies the squared reach of the weapon in hand; another type leaves it as it is.</summary>
    public void SetRangeFromWeapon()
    {
        switch (weaponItem?.weaponType)
        {
            case eWeaponType.eWeaponType_DoubleHand: hero.fRange_NormalAttack = hero.fNorAttRange_DoubleSword; break;
            case eWeaponType.eWeaponType_TwoHand: hero.fRange_NormalAttack = hero.fNorAttRange_TwoHandSword; break;
            case eWeaponType.eWeaponType_Pistol: hero.fRange_NormalAttack = hero.fNorAttRange_Pistol; break;
            case eWeaponType.eWeaponType_HeavyGun: hero.fRange_NormalAttack = hero.fNorAttRange_ShotGun; break;
            case eWeaponType.eWeaponType_Wand: hero.fRange_NormalAttack = hero.fNorAttRange_Wand; break;
            case eWeaponType.eWeaponType_Staff: hero.fRange_NormalAttack = hero.fNorAttRange_Staff; break;
        }
    }

    private float DistanceSq(GameObject go) => (go.Transform.Position - hero.Transform.Position).LengthSquared();

    private static GameObject? ObjectOf(IDroppedItem? item) => item is Component c && !c.IsDestroyed ? c.GameObject : null;

    private Entry[]? Chain() => (int)(weaponItem?.weaponType ?? eWeaponType.eWeaponType_NONE) switch
    {
        1 or 2 => MeleeChain,
        3 or 4 => GunChain,
        5 or 6 => MagicChain,
        _ => null,
    };

    /// <summary>The start of a pass: true when there is a target to fight (the rest of the pass follows).</summary>
    private bool PassStart()
    {
        bCanAttack = false;
        if (hero.bPause || hero.bDie) return false;
        var manager = Gamemanager.Instance;
        if (manager == null || !manager.bStartGame || bClearStage) return false;

        target = hero.FindCloseEnemy(99999f);
        target = UnlessStuckAtProp(target);
        if (target == null)
        {
            GoCloseWaypoint();
            return false;
        }

        // Loot before fighting, when the item is clearly nearer than the enemy.
        var item = ObjectOf(willEatItem);
        if (willEatItem != null && (item == null || !item.ActiveInHierarchy)) willEatItem = null;
        else if (item != null && DistanceSq(target) > 1.5f * DistanceSq(item))
        {
            EatItem();
            target = null;
            return false;
        }
        return true;
    }

    /// <summary>Game seconds the loop keeps at one breakable prop before it gives the prop up.</summary>
    public const float PropGiveUpSeconds = 6f;

    private GameObject? propTarget;
    private float propSince;

    // A prop that stays whole however long the hero keeps at it (an attack that cannot break it, a prop out of
    // reach of the blade) would hold the loop for good: after a while it leaves the list of possible targets
    // until it enters the target sphere again, and the next target (or the roaming) takes over.
    private GameObject? UnlessStuckAtProp(GameObject? t)
    {
        if (t == null || t.GetComponent<World.Breakables.BreakableObject>() == null)
        {
            propTarget = null;
            return t;
        }
        if (t != propTarget)
        {
            propTarget = t;
            propSince = Time.GameTime;
            return t;
        }
        if (Time.GameTime - propSince <= PropGiveUpSeconds) return t;
        LogOnce.Info("hero", "auto prop", "auto mode gave up a breakable prop it could not break and went on");
        hero.DelPossibleTarget(t);
        propTarget = null;
        return hero.FindCloseEnemy(99999f);
    }

    /// <summary>The end of a pass: with nothing launched, walk to the target (a prop behind a wall: roam instead).</summary>
    private void Finish()
    {
        if (bCanAttack) return;
        NextSkill = null;
        if (target is not { IsDestroyed: false } t) return;
        if (t.Layer == nBreakLayer && hero.WallCheck(t.Transform.Position)) GoCloseWaypoint();
        else WalkTo(t.Transform.Position);
    }
}
