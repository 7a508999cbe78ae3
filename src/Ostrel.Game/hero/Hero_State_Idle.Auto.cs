using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>A skill state the auto loop aims before requesting it (the grenade's landing point, the charge's goal).</summary>
public interface IAutoAimedState
{
    /// <summary>Where the skill goes.</summary>
    Vector3 vTarget { get; set; }
}

/// <summary>The melee charge as the auto loop sets it up.</summary>
public interface IAutoChargeState : IAutoAimedState
{
    /// <summary>The push of the charge.</summary>
    float fForce { get; set; }
}

/// <summary>The fury skill as the auto loop asks it: whether its pillar still stands.</summary>
public interface IPillarFireState
{
    /// <summary>The pillar is out and has not ended.</summary>
    bool IsPillarStanding { get; }
}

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

    /// <summary>
    /// The auto routine: a frame's wait, the weapon's reach, then one pass a frame. A pass waits only for the
    /// physics step of a sensor test; everything else is decided within the frame, without allocating. One
    /// object per state, started over each time the hero comes back to idle: the hero is idle between every two
    /// actions, and a new routine each time made an object each time.
    /// </summary>
    private sealed class AutoLoop(Hero_State_Idle idle) : StepRoutine
    {
        private enum Phase : byte { First, Reach, Pass, Chain, AfterSensor, AfterWhirl, EndPass }

        private Phase phase;
        private Entry[]? chain;
        private int i;
        private CollTargets? sensor;
        private bool reserved;

        protected override void OnBegin()
        {
            phase = Phase.First;
            chain = null;
            sensor = null;
        }

        protected override bool Step()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.First:
                        phase = Phase.Reach;
                        return NextFrame();
                    case Phase.Reach:
                        idle.SetRangeFromWeapon();
                        phase = Phase.Pass;
                        continue;
                    case Phase.Pass:
                        if (!idle.PassStart()) { phase = Phase.EndPass; continue; }
                        // The class's skill chain, each sensor tested over one physics step.
                        chain = idle.Chain();
                        i = 0;
                        phase = Phase.Chain;
                        continue;
                    case Phase.Chain:
                        for (; chain != null && i < chain.Length && !idle.bCanAttack; i++)
                        {
                            sensor = idle.SkillBegin(chain[i]);
                            if (sensor == null) continue;
                            phase = Phase.AfterSensor;
                            return Yield(Wait.FixedUpdate);
                        }
                        // The normal attack, the whirlwind within reach or a charge.
                        if (chain != null && !idle.bCanAttack && idle.target is { IsDestroyed: false })
                        {
                            sensor = idle.AttackBegin(melee: chain == MeleeChain, out reserved);
                            if (sensor != null)
                            {
                                phase = Phase.AfterWhirl;
                                return Yield(Wait.FixedUpdate);
                            }
                        }
                        idle.Finish();
                        phase = Phase.EndPass;
                        continue;
                    case Phase.AfterSensor:
                        idle.SkillEnd(chain![i], sensor!);
                        sensor = null;
                        i++;
                        phase = Phase.Chain;
                        continue;
                    case Phase.AfterWhirl:
                        idle.WhirlwindEnd(sensor!, reserved);
                        sensor = null;
                        idle.Finish();
                        phase = Phase.EndPass;
                        continue;
                    case Phase.EndPass:
                        idle.target = null;
                        phase = Phase.Pass;
                        return NextFrame();
                }
            }
        }
    }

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

    // Step 8: the normal attack or a melee charge; returns the whirlwind's sensor when it must be tested first.
    private CollTargets? AttackBegin(bool melee, out bool reserved)
    {
        reserved = false;
        var t = target!;
        float d = DistanceSq(t);
        var at = t.Transform.Position;
        bool inReach = d < hero.fRange_NormalAttack && hero.CanRangeAttack(at);
        if (!melee)
        {
            if (inReach) NormalAttack();
            return null;
        }
        if (inReach)
        {
            var sensor = WhirlwindBegin(out reserved);
            if (sensor == null && !bCanAttack) NormalAttack();
            return sensor;
        }
        if (d < ChargeMax && d > ChargeMin && Time.GameTime - fLastChargingTime > ChargeGap && hero.CanRangeAttack(at))
        {
            fLastChargingTime = Time.GameTime;
            var charge = hero.state_Charging as IAutoChargeState;
            if (charge == null) LogOnce.NotYet("hero", "aiming the melee charge", "the hero skips it");
            if (charge != null) charge.fForce = d / ChargeMax * ChargeForce;
            StopAgent();
            hero.NextState = hero.state_Charging;
            LookAt(at);
            if (charge != null) charge.vTarget = new Vector3(at.X, hero.Transform.Position.Y, at.Z);
            bCanAttack = true;
            NextSkill = null;
        }
        return null;
    }

    private void NormalAttack()
    {
        StopAgent();
        hero.OnDown_NormalAttack();
        bCanAttack = true;
        NextSkill = null;
    }

    private bool Launch(int slot) => slot switch
    {
        1 => hero.OnDown_Skill01(false),
        2 => hero.OnDown_Skill02(false),
        3 => hero.OnDown_Skill03(false),
        4 => hero.OnDown_Skill04(false),
        _ => hero.OnDown_Skill05(false),
    };

    private void Launched()
    {
        StopAgent();
        bCanAttack = true;
    }

    // The whirlwind inside reach (row M4). A reserved one that cannot be used loses its reservation; the
    // non-reserved try needs more than 50 mana. Returns the sensor switched on for its physics step, or none.
    private CollTargets? WhirlwindBegin(out bool reserved)
    {
        reserved = false;
        var s = hero.state_Whirlwind;
        var sensor = hero.CollSkillTargets_WhirlWind;
        if (!s.CanSkill())
        {
            if (ReserveSkill == s) ReserveSkill = null;
            return null;
        }
        if (sensor == null)
        {
            LogOnce.Info("hero", "sensor whirlwind", "the hero has no whirlwind sensor; the auto loop skips the whirlwind");
            return null;
        }
        if (ReserveSkill == s)
        {
            reserved = true;
            sensor.GameObject.SetActive(true);
            return sensor;
        }
        if (ReserveSkill != null || (NextSkill != null && NextSkill != s)) return null;
        if (MyInfo.Instance.currentCharInfo is not { } info || info.stat.fCurMP <= 50f) return null;
        NextSkill = null;
        sensor.GameObject.SetActive(true);
        return sensor;
    }

    // After the whirlwind sensor's physics step: launch (the sensor stays on for the whirlwind state) or attack.
    private void WhirlwindEnd(CollTargets sensor, bool reserved)
    {
        if (reserved)
        {
            Launch(Whirlwind.Slot);
            ReserveSkill = null;
            Launched();
            return;
        }
        var chosen = sensor.GetTargetObj(Whirlwind.Min);
        if (chosen == null || hero.WallCheck(chosen.Transform.Position))
        {
            sensor.GameObject.SetActive(false);
            if (target is { IsDestroyed: false }) NormalAttack();
            return;
        }
        Launch(Whirlwind.Slot);
        Launched();
    }

    // The first half of a chain entry: steps 1 to 4. Launches at once (reserved, or without a sensor) or
    // returns the entry's sensor switched on; none to go on with the next entry.
    private CollTargets? SkillBegin(Entry e)
    {
        var s = e.State(hero);
        if (!s.CanSkill()) return null;
        if (s == hero.state_Earthquake && hero.state_PillarFire is IPillarFireState { IsPillarStanding: true }) return null;
        if (ReserveSkill == s)
        {
            if (e.Face && target is { IsDestroyed: false } t) LookAt(t.Transform.Position);
            Launch(e.Slot);
            ReserveSkill = null;
            if (e.Sensor == null) NextSkill = null;
            Launched();
            return null;
        }
        if (ReserveSkill != null || (NextSkill != null && NextSkill != s)) return null;
        // The fury goes on only when a normal attack asked for it.
        if (s == hero.state_PillarFire && NextSkill != s) return null;

        NextSkill = null;
        if (e.Sensor == null)
        {
            Launch(e.Slot);
            Launched();
            return null;
        }
        var sensor = e.Sensor(hero);
        if (sensor == null)
        {
            if (!toldMissingSensor) LogOnce.Info("hero", "auto sensor", "the hero lacks the sensor of " + s.GetType().Name + "; the auto loop skips such skills");
            toldMissingSensor = true;
            return null;
        }
        sensor.GameObject.SetActive(true);
        return sensor;
    }

    // The second half, after the sensor's physics step: the query, the check and the launch.
    private void SkillEnd(Entry e, CollTargets sensor)
    {
        var s = e.State(hero);
        var chosen = sensor.GetTargetObj(e.Min);
        if (e.Champions && chosen == null) chosen = sensor.GetInculdeCampEnemy()?.GameObject;
        GameObject? aim = chosen != null && s == hero.state_Grenade ? sensor.GetCloseEnemyFromColl(chosen, hero) : null;
        sensor.GameObject.SetActive(false);
        if (chosen == null) return;
        var at = chosen.Transform.Position;
        if (e.Check == Check.NoWall && hero.WallCheck(at)) return;
        if (e.Check == Check.RangeAttack && !hero.CanRangeAttack(at)) return;
        if (s == hero.state_Grenade)
        {
            if (hero.state_Grenade is IAutoAimedState grenade) grenade.vTarget = aim?.Transform.Position ?? hero.Transform.Position;
            else LogOnce.NotYet("hero", "aiming the grenade", "the hero skips it");
        }
        if (e.Face) LookAt(at);
        Launch(e.Slot);
        Launched();
    }

    // ---- Roaming --------------------------------------------------------------------------------

    /// <summary>
    /// Where to go with nothing to fight: loot, the wave chest, the exit portal after a clear, the keeper, or
    /// the nearest waypoint not yet reached.
    /// </summary>
    public void GoCloseWaypoint()
    {
        var manager = Gamemanager.Instance;
        if (manager == null) return;
        var services = HeroAutoHooks.Instance.Services;

        willEatItem = null;
        var items = manager.Loot.ItemsOnFloor;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var go = ObjectOf(it);
            if (go == null || !it.CheckItemNameVisable() || !services.CheckAutoEatItem(it) || !services.CanEatItem(it)) continue;
            if (DistanceSq(go) < 999999f) willEatItem = it;
        }
        if (willEatItem != null)
        {
            EatItem();
            return;
        }

        if (manager.currentGameMode == GameMode.GameMode_Wave && !manager.bClearStage)
        {
            var chest = services.WaveChest;
            if (chest != null)
            {
                if (services.WaveChestEndDrop)
                {
                    manager.Flow.ClearStage();
                    return;
                }
                if (!bOpenWaveBox && chest.ActiveInHierarchy)
                {
                    if (DistanceSq(chest) < 6f)
                    {
                        Stand();
                        bOpenWaveBox = true;
                    }
                    else WalkTo(chest.Transform.Position);
                    return;
                }
            }
        }

        if (manager.bClearStage)
        {
            fAcumTimeStateClear += Time.DeltaTime;
            if (fAcumTimeStateClear <= ClearWait)
            {
                Stand();
                return;
            }
            var portal = GameObject.Find(Gamemanager.ExitPortalName);
            if (portal == null) return;
            if (DistanceSq(portal) < 1f)
            {
                Stand();
                bClearStage = true;
                services.OpenLevelResultWindow();
            }
            else WalkTo(portal.Transform.Position);
            return;
        }

        if (manager.heroAndDKSpawner?.DKEnemy is { IsDestroyed: false } keeper && keeper.GameObject.ActiveInHierarchy)
        {
            WalkTo(keeper.Transform.Position);
            return;
        }

        if (hero.currentCloseWayPoint == null || hero.currentCloseWayPoint.IsDestroyed || hero.currentCloseWayPoint.bAutoModeArrived)
            hero.currentCloseWayPoint = hero.FindCloseWayPoint();
        if (hero.currentCloseWayPoint is { } goal && HeldUpAt(goal))
        {
            LogOnce.Info("hero", "auto waypoint", "auto mode gave up a waypoint it could not get nearer to and went on to the next");
            goal.MarkAutoModeArrived();
            hero.currentCloseWayPoint = hero.FindCloseWayPoint();
        }
        if (hero.currentCloseWayPoint == null) Stand();
        else WalkTo(hero.currentCloseWayPoint.Transform.Position);
    }

    /// <summary>Game seconds of roaming toward one waypoint without getting nearer before the loop gives it up.</summary>
    public const float WaypointGiveUpSeconds = 6f;

    /// <summary>How much nearer (in units along the way) the hero must get to count as getting on.</summary>
    public const float WaypointProgress = 1f;

    private Waypoint? roamGoal;
    private float roamBest, roamHeld;

    // Whether the roam toward the waypoint has stood still for too long: the planner may find a way that the walk
    // cannot follow (a corner it swings round, a gap too narrow for the body), or the hero may stand on a node whose
    // trigger it never touches. Only the passes that roam toward it count, so fights on the way cost it nothing.
    private bool HeldUpAt(Waypoint goal)
    {
        var agent = hero.agent;
        var to = goal.Transform.Position - hero.Transform.Position;
        float left = agent is { IsActiveAndEnabled: true, HasPath: true } && (agent.Destination - goal.Transform.Position).LengthSquared() < SameGoalSq
            ? agent.RemainingDistance
            : new Vector2(to.X, to.Z).Length();
        if (goal != roamGoal || left < roamBest - WaypointProgress)
        {
            roamGoal = goal;
            roamBest = left;
            roamHeld = 0f;
            return false;
        }
        roamHeld += Time.DeltaTime;
        if (roamHeld <= WaypointGiveUpSeconds) return false;
        roamGoal = null;
        return true;
    }

    /// <summary>Walks to the wanted item when a complete path leads there; else the hero stays and tries again next pass.</summary>
    public void EatItem()
    {
        var go = ObjectOf(willEatItem);
        if (go == null) return;
        var at = go.Transform.Position;
        if (!hero.PathComplete(at)) return;
        fAcumTimeStateClear = 0f;
        WalkTo(at);
    }
}
