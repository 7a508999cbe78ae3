using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The real hero that writes down what its buttons were asked for instead of starting the states
/// (the attack button goes on to the real attack while <see cref="RealAttack"/> is set).</summary>
internal sealed class ChoosingHero : Hero_Main
{
    public readonly List<string> Presses = new();
    public bool RealAttack;
    public override bool OnDown_NormalAttack() { Presses.Add("attack"); return !RealAttack || base.OnDown_NormalAttack(); }
    protected override bool PressGate(int slot, bool bClick) => RealAttack || base.PressGate(slot, bClick);
    public override bool OnDown_Skill01(bool bClick) { Presses.Add("skill1"); return true; }
    public override bool OnDown_Skill02(bool bClick) { Presses.Add("skill2"); return true; }
    public override bool OnDown_Skill03(bool bClick) { Presses.Add("skill3"); return true; }
    public override bool OnDown_Skill04(bool bClick) { Presses.Add("skill4"); return true; }
    public override bool OnDown_Skill05(bool bClick) { Presses.Add("skill5"); return true; }
}

/// <summary>A floor's spawner that only lists the waypoints a test puts on it.</summary>
internal sealed class ListedWaypoints : Component, IFloorSpawner
{
    public List<Waypoint> listWaypoint { get; } = new();
    public int AllEnemyCount => 0;
    public void OptimizeWaypoint() { }
    public void BuildEnemy() { }

    public Waypoint Add(Vector3 at)
    {
        var w = new GameObject("Waypoint").AddComponent<Waypoint>();
        w.Transform.Position = at;
        listWaypoint.Add(w);
        return w;
    }
}

/// <summary>A dropped item lying somewhere: every filter lets it through.</summary>
internal sealed class LyingItem : Component, IDroppedItem
{
    public bool CheckItemNameVisable() => true;
    public bool bDropEnd => true;
    public void SetItemCollEnabled(bool enabled) { }
    public void SetTooltipScale(Vector3 scale) { }
}

/// <summary>
/// The auto loop on its own: an auto-mode character wearing a melee weapon, the manager with play begun, a flat
/// walkable ground 60 units wide, and the hero at the origin with its agent on, its button presses written down.
/// Enemies are put into the hero's possible targets at chosen places; the choice is read from the presses,
/// the requested state and the agent's destination.
/// </summary>
internal sealed class AutoChoiceFixture : IDisposable
{
    public const float Frame = 0.02f;
    public HeadlessHost Host { get; }
    public ChoosingHero Hero { get; }
    public WornWeapon Inventory { get; } = new();
    public _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;
    public Hero_State_Idle Idle => Hero.state_Idle;

    public AutoChoiceFixture()
    {
        Host = new HeadlessHost(Frame);
        Host.Runtime.FixedDeltaTime = Frame;
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = 1, nLevel = 1, nCurrentFloor = 2, nMaxFloor = 2, WeaponType = eWeaponType.eWeaponType_DoubleHand };
        MyInfo.Instance.UpdateStat();
        LocalOption.Instance.localOption = new _LocalOption();
        ShellHooks.Instance.Inventory = Inventory;
        Inventory.Weapon = new ItemBase { nItemID = 1, weaponType = eWeaponType.eWeaponType_DoubleHand, WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Normal };
        GameSceneNodes.AddRequired();
        var manager = new GameObject("Gamemanager").AddComponent<Gamemanager>();
        manager.bPlayOnStart = false;

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.AddComponent<Camera>();
        new GameObject("Ground").AddComponent<NavMeshSurface>().Build(
            [NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(0f, -0.25f, 0f), new Vector3(60f, 0.5f, 60f))],
            NavBounds.FromMinMax(new Vector3(-32f, -2f, -32f), new Vector3(32f, 8f, 32f)));

        Hero = HeroBody.Build().AddComponent<ChoosingHero>();
        Hero.Commands = new ScriptedCommands();
        Host.RunFrames(2);
        ref var s = ref Info.stat;
        s.fCurHP = s.fDestHP = s.fMaxHP;
        s.fCurMP = s.fMaxMP;
        Hero.agent!.Enabled = true;
        Hero.agent.Warp(Vector3.Zero);
        manager.bStartGame = true;
    }

    /// <summary>A living enemy at a place, listed among the hero's possible targets.</summary>
    public TestEnemy Enemy(Vector3 at)
    {
        var e = TestEnemy.At(at);
        Hero.AddPossibleTarget(e.GameObject);
        return e;
    }

    /// <summary>A skill of the character, learned or not.</summary>
    public SkillBase Skill(eSkillTpye type, bool learned = true)
    {
        var s = new SkillBase { skillType = type, bBuySkill = learned };
        Info.MySkillList.Add(s);
        return s;
    }

    /// <summary>A few passes of the loop.</summary>
    public void Passes(int frames = 3) => Host.RunFrames(frames);

    /// <summary>The first thing the loop pressed, or none.</summary>
    public string? FirstPress => Hero.Presses.Count > 0 ? Hero.Presses[0] : null;

    /// <summary>Where the agent was sent, on the ground.</summary>
    public Vector2 Goal => new(Hero.agent!.Destination.X, Hero.agent.Destination.Z);

    public void Dispose() => Host.Dispose();
}

/// <summary>The auto loop's choices, one pass at a time: loot or fight, the skill chain, the charge.</summary>
public class HeroAutoChoiceTests
{
    private static void AssertGoal(Vector3 expected, AutoChoiceFixture f)
    {
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Z), f.Goal) < 0.6f, $"the hero walks to {f.Goal}, not to {expected}");
        Assert.Equal(1, f.Hero.AnimatorControl!.GetInteger("state"));
    }

    [Theory]
    [InlineData(13f, 10f, true, true)]   // 169 > 1.5 × 100: the item first
    [InlineData(13f, 11f, true, false)]  // 169 < 1.5 × 121: the fight
    [InlineData(13f, 5f, false, false)]  // an item that has gone (switched off) is forgotten
    public void The_hero_walks_to_wanted_loot_only_while_the_enemy_is_half_as_far_again(float enemyAt, float itemAt, bool itemActive, bool toItem)
    {
        using var f = new AutoChoiceFixture();
        var enemy = f.Enemy(new Vector3(enemyAt, 0f, 0f));
        var item = new GameObject("item").AddComponent<LyingItem>();
        item.Transform.Position = new Vector3(0f, 0f, itemAt);
        item.GameObject.SetActive(itemActive);
        f.Idle.willEatItem = item;
        f.Passes();
        AssertGoal(toItem ? item.Transform.Position : enemy.Transform.Position, f);
        Assert.Null(f.FirstPress); // out of reach and too far for a charge: nothing is pressed
        if (!itemActive) Assert.Null(f.Idle.willEatItem);
    }

    [Theory]
    // squared distance, seconds since the last charge, line of fire: whether it charges, and with what force
    [InlineData(100f, 4f, true, true, 2500f)]
    [InlineData(139f, 4f, true, true, 3475f)]
    [InlineData(51f, 4f, true, true, 1275f)]
    [InlineData(140.5f, 4f, true, false, 0f)] // not below 140
    [InlineData(49.5f, 4f, true, false, 0f)]  // not above 50
    [InlineData(100f, 2.9f, true, false, 0f)] // too soon after the last charge
    [InlineData(100f, 4f, false, false, 0f)] // a wall in the way
    public void Out_of_reach_the_melee_hero_charges_within_the_band_when_its_last_charge_is_three_seconds_old_and_the_line_is_clear(
        float distanceSq, float sinceLast, bool clear, bool charges, float force)
    {
        using var f = new AutoChoiceFixture();
        var at = new Vector3(MathF.Sqrt(distanceSq), 0f, 0f);
        var enemy = f.Enemy(at);
        if (!clear)
        {
            var wall = new GameObject("wall") { Layer = 17 };
            wall.Transform.Position = new Vector3(at.X * 0.5f, 1f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 3f, 4f);
        }
        f.Passes(1);
        f.Idle.fLastChargingTime = Time.GameTime - sinceLast;
        float before = f.Idle.fLastChargingTime;
        f.Passes(2);
        if (charges)
        {
            Assert.Same(f.Hero.state_Charging, f.Hero.currentState);
            Assert.Equal(force, f.Hero.state_Charging.fForce, 1);
            Assert.Equal(new Vector3(at.X, f.Hero.Transform.Position.Y, 0f), f.Hero.state_Charging.vTarget);
            Assert.True(f.Idle.fLastChargingTime > before);
        }
        else
        {
            Assert.Same(f.Hero.state_Idle, f.Hero.currentState);
            Assert.Equal(before, f.Idle.fLastChargingTime);
            if (clear) AssertGoal(enemy.Transform.Position, f);
        }
        Assert.Null(f.FirstPress);
    }

    [Theory]
    // what the berserk mode (first of the melee chain, no sensor) is: learned, cooling, allowed in auto mode
    [InlineData(true, false, 1, "skill5")]
    [InlineData(false, false, 1, "attack")]
    [InlineData(true, true, 1, "attack")]
    [InlineData(true, false, 0, "attack")]
    public void Within_reach_the_chain_launches_the_berserk_mode_first_when_it_may_else_the_normal_attack(bool learned, bool cooling, int allowed, string expected)
    {
        using var f = new AutoChoiceFixture();
        f.Skill(eSkillTpye.skillType_OmniMode, learned);
        LocalOption.Instance.localOption!.omni = allowed;
        f.Hero.state_OmniSlash.isCoolTime = cooling;
        f.Enemy(new Vector3(2f, 0f, 0f)); // 4 < 13: within reach
        f.Passes();
        Assert.Equal(expected, f.FirstPress);
    }

    [Fact]
    public void A_reserved_skill_goes_before_the_chain_order_and_is_used_once()
    {
        using var f = new AutoChoiceFixture();
        f.Skill(eSkillTpye.skillType_OmniMode);
        f.Skill(eSkillTpye.skillType_Earthquake);
        f.Idle.ReserveSkill = f.Hero.state_Earthquake;
        f.Enemy(new Vector3(2f, 0f, 0f));
        f.Passes(2);
        Assert.Equal("skill4", f.FirstPress);
        Assert.Null(f.Idle.ReserveSkill);
        // With the reservation used, the chain runs from its first entry again.
        Assert.Equal("skill5", f.Hero.Presses[1]);
    }

    [Fact]
    public void A_reserved_skill_that_is_not_ready_waits_while_the_chain_passes_it_over()
    {
        using var f = new AutoChoiceFixture();
        f.Skill(eSkillTpye.skillType_OmniMode);
        f.Skill(eSkillTpye.skillType_Earthquake);
        f.Hero.state_Earthquake.isCoolTime = true;
        f.Idle.ReserveSkill = f.Hero.state_Earthquake;
        f.Enemy(new Vector3(2f, 0f, 0f));
        f.Passes(2);
        // The berserk mode holds back for the reservation; the normal attack goes on meanwhile.
        Assert.Equal("attack", f.FirstPress);
        Assert.DoesNotContain("skill5", f.Hero.Presses);
        Assert.Same(f.Hero.state_Earthquake, f.Idle.ReserveSkill);
    }

    [Fact]
    public void The_fury_is_tried_only_when_a_normal_attack_asked_for_it_and_its_sensor_holds_five()
    {
        using var f = new AutoChoiceFixture();
        f.Skill(eSkillTpye.skillType_Fury);
        f.Enemy(new Vector3(2f, 0f, 0f));
        for (int i = 0; i < 4; i++) f.Enemy(new Vector3(-2f, 0f, i - 1.5f));
        f.Passes();
        Assert.Equal("attack", f.FirstPress);
        Assert.False(f.Hero.CollSkillTargets_PillarFire!.GameObject.ActiveSelf);

        f.Hero.Presses.Clear();
        f.Idle.NextSkill = f.Hero.state_PillarFire;
        f.Passes();
        Assert.Equal("skill2", f.FirstPress);
        Assert.False(f.Hero.CollSkillTargets_PillarFire.GameObject.ActiveSelf, "the sensor stayed on after its test");
    }

    [Fact]
    public void A_fury_asked_for_with_too_few_enemies_in_its_sensor_falls_to_the_normal_attack()
    {
        using var f = new AutoChoiceFixture();
        f.Skill(eSkillTpye.skillType_Fury);
        f.Enemy(new Vector3(2f, 0f, 0f));
        for (int i = 0; i < 3; i++) f.Enemy(new Vector3(-2f, 0f, i - 1f));
        f.Idle.NextSkill = f.Hero.state_PillarFire;
        f.Passes();
        Assert.Equal("attack", f.FirstPress);
        Assert.Null(f.Idle.NextSkill);
    }

    [Fact]
    public void The_loops_attack_holds_the_button_so_the_combo_runs_on_while_an_enemy_stays_in_reach_and_lets_go_when_none_is()
    {
        using var f = new AutoChoiceFixture();
        f.Hero.RealAttack = true;
        f.Hero.AddEventAnimationClip();
        var enemy = f.Enemy(new Vector3(2f, 0f, 0f)); // 4 < 13: within reach
        var steps = new List<int>();
        for (int i = 0; i < 400 && steps.Count < 5; i++)
        {
            f.Passes(1);
            int step = f.Hero.AnimatorControl!.GetInteger("state");
            if (f.Hero.currentState == f.Hero.state_Melee_NormalAttack && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
        }
        // One press carries the double-handed combo through all its steps and round again.
        Assert.Equal([10, 11, 12, 13, 10], steps);
        Assert.Equal(["attack"], f.Hero.Presses);
        Assert.True(f.Hero.bPressed_NormalAttack);

        enemy.Transform.Position = new Vector3(25f, 0f, 0f);
        for (int i = 0; i < 100 && f.Hero.currentState != f.Hero.state_Idle; i++) f.Passes(1);
        Assert.Same(f.Hero.state_Idle, f.Hero.currentState);
        Assert.False(f.Hero.bPressed_NormalAttack);
    }

    [Fact]
    public void A_walk_gets_up_to_the_heros_run_speed_at_once_and_keeps_its_plan_for_the_same_goal_for_half_a_second()
    {
        using var f = new AutoChoiceFixture();
        var agent = f.Hero.agent!;
        f.Hero.SetMoveSpeed(0);
        // The walking orders alone: with play not begun the loop itself gives none.
        Gamemanager.Instance!.bStartGame = false;
        float speed = agent.Speed;
        Assert.True(speed > 10f, $"the auto hero runs at {speed}");
        var goal = new Vector3(20f, 0f, 0f);
        f.Idle.WalkTo(goal);
        var start = agent.Path.Corners[0];
        float t0 = Time.GameTime, arrived = -1f;
        bool keptEarly = true, renewedLater = false;
        for (int i = 0; i < 200 && arrived < 0f; i++)
        {
            // The loop gives its goal every frame, as the auto routine does.
            f.Idle.WalkTo(goal);
            float t = Time.GameTime - t0;
            bool samePlan = agent.Path.Corners.Length > 0 && agent.Path.Corners[0] == start;
            if (t < Hero_State_Idle.SamePlanSeconds - 0.05f) keptEarly &= samePlan;
            else if (!samePlan) renewedLater = true;
            f.Host.RunFrames(1);
            if (Vector3.Distance(f.Hero.Transform.Position, goal) < 0.3f) arrived = Time.GameTime - t0;
        }
        Assert.True(arrived > 0f, $"the hero stopped at {f.Hero.Transform.Position}");
        // 20 units at the run speed, with a stride's ease at the start and the end.
        Assert.True(arrived < 20f / speed + 0.4f, $"20 units took {arrived:F2} s at a top speed of {speed}");
        Assert.True(keptEarly, "the same goal was planned anew within half a second");
        Assert.True(renewedLater, "the plan was never renewed on the way");

        // A goal that moved a stride is planned at once.
        f.Idle.WalkTo(new Vector3(20f, 0f, 5f));
        Assert.Equal(5f, agent.Destination.Z, 3);
    }

    [Theory]
    [InlineData(false)] // the walk cannot go on (the agent is held where it is)
    [InlineData(true)]  // the hero reaches the node but never touches its trigger, so it is never marked reached
    public void A_waypoint_the_roam_gets_no_nearer_to_is_given_up_after_a_while_for_the_next(bool canWalk)
    {
        using var f = new AutoChoiceFixture();
        var spawner = new GameObject("Spawner").AddComponent<ListedWaypoints>();
        var near = spawner.Add(new Vector3(6f, 0f, 0f));
        var next = spawner.Add(new Vector3(-20f, 0f, 0f));
        Gamemanager.Instance!.enemySpawner = spawner;
        f.Hero.SetMoveSpeed(0);
        if (!canWalk) f.Hero.agent!.Speed = 0f;

        f.Passes((int)(5f / AutoChoiceFixture.Frame));
        Assert.Same(near, f.Hero.currentCloseWayPoint);
        Assert.False(near.bAutoModeArrived);
        if (canWalk) Assert.True(Vector3.Distance(f.Hero.Transform.Position, near.Transform.Position) < 0.5f, $"the hero stands at {f.Hero.Transform.Position}");

        f.Passes((int)(4f / AutoChoiceFixture.Frame));
        Assert.True(near.bAutoModeArrived);
        Assert.Same(next, f.Hero.currentCloseWayPoint);
        Assert.Equal(-20f, f.Hero.agent!.Destination.X, 1);
    }
}
