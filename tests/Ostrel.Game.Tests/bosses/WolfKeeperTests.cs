using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public sealed class WolfKeeperTests
{
    private const string Id = "Demon_Wolf";
    private const float Far = 1e6f;

    private static (EnemyFixture Fx, Demon_Wolf W) Make(Vector3? at = null)
    {
        var fx = new EnemyFixture();
        new GameObject(Demon_Wolf.EnemiesNode);
        var w = fx.Keeper<Demon_Wolf>(Id, at ?? new Vector3(0, 0, 8));
        return (fx, w);
    }

    // Wolves the list holds: living ones, then dead ones.
    private static void Pack(EnemyFixture fx, Demon_Wolf w, int living, int dead)
    {
        for (int i = 0; i < living + dead; i++)
        {
            var e = fx.Spawn(new Vector3(-20 + i, 0, -20), active: false);
            e.state = i < living ? eEnemyState.State_Idle : eEnemyState.State_Die;
            w.listSummonWolfs.Add(e);
        }
    }

    [Fact]
    public void In_the_first_phase_an_unhurt_keeper_never_howls_from_a_chase_but_its_clock_runs_and_the_next_idle_step_howls()
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.phaseState = ePhaseState.PhaseState_01;
        w.state = eEnemyState.State_Chase;
        fx.Host.RunFrames(1);
        for (int i = 0; i < 300; i++) Assert.False(w.StepChaseSpecial(Far)); // 6 s of chase frames
        Assert.True(w.fSummonccumTime > Demon_Wolf.SummonTime1);
        Assert.Equal(eEnemyState.State_Chase, w.state);

        w.state = eEnemyState.State_Idle;
        Assert.Equal(BossIdleOutcome.None, w.DecideIdle(Far));
        Assert.Equal(eEnemyState.State_SpecialAttack01, w.state);
        Assert.Equal(0f, w.fSummonccumTime);
        Assert.False(w.bCombating); // a howl from idle does not join the hero's fight
    }

    [Fact]
    public void A_hurt_keeper_howls_from_a_chase_once_the_interval_has_passed_without_touching_the_chase_clock()
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.phaseState = ePhaseState.PhaseState_01;
        w.currentHP = w.stat.nMaxHP - 1m;
        w.state = eEnemyState.State_Chase;
        w.fChaseDeltaTime = 0.7f;
        w.fSummonccumTime = Demon_Wolf.SummonTime1;
        fx.Host.RunFrames(1);
        Assert.True(w.StepChaseSpecial(Far));
        Assert.Equal((eEnemyState.State_SpecialAttack01, 0.7f), (w.state, w.fChaseDeltaTime));
    }

    // Living and dead wolves of the keeper before the check, whether it howls.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(19, 0, true)]
    [InlineData(20, 0, false)]
    [InlineData(19, 5, true)] // the dead stay in the list and no longer count
    [InlineData(20, 3, false)]
    public void A_howl_starts_only_while_fewer_than_20_of_its_wolves_live_and_at_the_limit_the_interval_is_spent(int living, int dead, bool howls)
    {
        var (fx, w) = Make();
        using var _ = fx;
        Pack(fx, w, living, dead);
        w.phaseState = ePhaseState.PhaseState_02;
        w.fSummonccumTime = 4.5f;
        w.fSummonTime = Demon_Wolf.SummonTime2;
        Assert.Equal(living, w.GetNumSummonedWolf());
        w.DecideIdle(Far);
        Assert.Equal(howls, w.state == eEnemyState.State_SpecialAttack01);
        Assert.Equal(0f, w.fSummonccumTime);
    }

    [Fact]
    public void A_howl_with_19_wolves_alive_brings_two_more_summoned_wolves_under_the_enemies_for_21()
    {
        var (fx, w) = Make();
        using var _ = fx;
        Pack(fx, w, 19, 0);
        w.Summon();
        fx.Host.RunSeconds(0.6f);
        Assert.Equal(21, w.listSummonWolfs.Count);
        Assert.Equal(21, w.GetNumSummonedWolf());
        var enemies = GameObject.Find(Demon_Wolf.EnemiesNode)!.Transform;
        foreach (var wolf in w.listSummonWolfs.Skip(19))
        {
            Assert.True(wolf.isSummon);
            Assert.IsType<Enemy_Wolf>(wolf);
            Assert.Same(enemies, wolf.Transform.Parent);
        }
    }

    [Fact]
    public void The_wolves_a_keeper_calls_are_made_with_it_and_a_howl_hands_out_two_of_them()
    {
        var (fx, w) = Make();
        using var _ = fx;
        var enemies = GameObject.Find(Demon_Wolf.EnemiesNode)!.Transform;
        var made = new List<GameObject>();
        for (int i = 0; i < enemies.ChildCount; i++)
            if (enemies.GetChild(i).GameObject.GetComponent<Enemy_Wolf>() is { } wolf) made.Add(wolf.GameObject);
        Assert.Equal(Demon_Wolf.PreparedWolvesPerLimit * Demon_Wolf.MaxSummonWolf, made.Count);
        Assert.All(made, m => Assert.False(m.ActiveSelf));
        // Another ask for the wolf's template builds its own: the keeper's wolves are its own.
        var other = fx.Host.Runtime.Templates.Instantiate(w.SummonWolfPrefab, enemies);
        Assert.DoesNotContain(other, made);
        int before = enemies.ChildCount;

        w.Summon();
        fx.Host.RunSeconds(0.6f);
        Assert.Equal(2, w.listSummonWolfs.Count);
        Assert.Equal(before, enemies.ChildCount); // nothing new under the enemies: the two were there, switched off
        Assert.All(w.listSummonWolfs, wolf => Assert.Contains(wolf.GameObject, made));
        Assert.All(w.listSummonWolfs, wolf => Assert.True(wolf.GameObject.ActiveSelf && wolf.isSummon));
    }

    [Fact]
    public void Howls_after_the_called_wolves_died_hand_out_wolves_made_ahead_until_twice_the_limit_have_been_called()
    {
        var (fx, w) = Make();
        using var _ = fx;
        var enemies = GameObject.Find(Demon_Wolf.EnemiesNode)!.Transform;
        int before = enemies.ChildCount;
        int prepared = Demon_Wolf.PreparedWolvesPerLimit * Demon_Wolf.MaxSummonWolf;
        for (int howl = 0; howl < prepared / 2; howl++)
        {
            w.Summon();
            fx.Host.RunSeconds(0.6f);
            // The pack falls as fast as it comes: never more than two alive.
            foreach (var wolf in w.listSummonWolfs) wolf.state = eEnemyState.State_Die;
        }
        Assert.Equal(prepared, w.listSummonWolfs.Count);
        Assert.Equal(prepared, w.listSummonWolfs.Distinct().Count());
        Assert.Equal(before, enemies.ChildCount);
        w.Summon();
        fx.Host.RunSeconds(0.6f);
        Assert.Equal(before + 2, enemies.ChildCount); // past the wolves made ahead, a call builds
    }

    [Fact]
    public void A_keeper_killed_between_the_two_wolves_of_a_howl_places_only_the_first()
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.Summon();
        fx.Host.RunFrames(2);
        fx.Kill(w);
        fx.Host.RunSeconds(1f);
        Assert.Single(w.listSummonWolfs);
    }

    // The health ratio a hit leaves, the phase and the summon interval after it.
    [Theory]
    [InlineData(0.9, 1, 5f)]
    [InlineData(0.84, 2, 4f)]
    [InlineData(0.51, 2, 4f)]
    [InlineData(0.5, 3, 3f)]
    [InlineData(0.2, 3, 3f)]
    public void Each_hit_sets_the_summon_interval_with_the_phase(double ratio, int phase, float interval)
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.phaseState = ePhaseState.PhaseState_01;
        w.stat.nMaxHP = 1_000_000_000m;
        var sword = fx.Sword();
        w.currentHP = w.stat.nMaxHP * (decimal)ratio + 1m; // the sword's hit takes it just under
        w.SetDamage(sword);
        Assert.True(w.currentHP < w.stat.nMaxHP * (decimal)ratio + 1m);
        Assert.Equal(((ePhaseState)phase, interval), (w.phaseState, w.fSummonTime));
    }

    [Fact]
    public void The_rage_comes_once_on_the_first_step_of_the_third_phase_before_any_summon_and_makes_it_half_again_as_fast()
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.phaseState = ePhaseState.PhaseState_03;
        w.fSummonccumTime = 9f;
        Assert.Equal(BossIdleOutcome.Rage, w.DecideIdle(1f));
        float speed = w.agent!.Speed;

        // The chase step asks for it itself while it has not been asked.
        w.bRage = false;
        w.state = eEnemyState.State_Chase;
        Assert.True(w.StepChaseSpecial(Far));
        Assert.Equal(eEnemyState.State_SpecialAttack02, w.state);
        Assert.True(w.bRage);
        Assert.Equal(9f + Ostrel.Platform.Core.Time.DeltaTime, w.fSummonccumTime, 3); // no summon yet

        w.NextState(); // the rage's start
        Assert.Equal(1.5f, w.AnimatorControl!.GetFloat(AnimAttackSpeed));
        Assert.Equal(1.5f, w.AnimatorControl.GetFloat(Demon_Wolf.AnimRunSpeed));
        Assert.Equal(speed * 1.5f, w.agent.Speed, 3);

        // Raged, the next check howls.
        w.StopAllRoutines();
        w.state = eEnemyState.State_Idle;
        Assert.Equal(BossIdleOutcome.None, w.DecideIdle(Far));
        Assert.Equal(eEnemyState.State_SpecialAttack01, w.state);
    }

    [Fact]
    public void Raged_with_the_hero_in_sight_it_chases_after_a_wait_of_at_most_a_quarter_of_a_second()
    {
        var (fx, w) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(2);
        w.phaseState = ePhaseState.PhaseState_03;
        w.bRage = true;
        Assert.Equal(BossIdleOutcome.ChaseAfterWait, w.DecideIdle(w.fAttackRange + 5f));

        // Through the idle routine: the chase comes within the quarter second, with the keeper in the hero's fight.
        w.state = eEnemyState.State_Idle;
        w.NextState();
        float t0 = fx.Host.Runtime.GameTime;
        fx.Hero.Transform.Position = w.Transform.Position + new Vector3(0, 0, MathF.Sqrt(w.fAttackRange) + 2f);
        Assert.True(fx.RunUntil(() => w.state == eEnemyState.State_Chase, 0.5f));
        Assert.InRange(fx.Host.Runtime.GameTime - t0, 0f, 0.25f + 3 * EnemyFixture.Frame);
        Assert.True(w.bCombating);
    }

    [Fact]
    public void At_death_the_body_vanishes_the_mist_shows_and_the_keeper_is_off_5_seconds_later_while_its_wolves_fight_on()
    {
        var (fx, w) = Make();
        using var _ = fx;
        w.Summon();
        fx.Host.RunSeconds(0.6f);
        fx.Kill(w);
        fx.Host.RunFrames(1);
        Assert.False(w.Transform.Find(MonsterRig.ModelName)!.GameObject.ActiveSelf);
        Assert.True(w.DeathEffect!.ActiveSelf);
        // Its dead body is kinematic, which counts as at rest: it does not wait for a sleep that never comes.
        fx.Host.RunSeconds(4.8f);
        Assert.True(w.GameObject.ActiveSelf);
        fx.Host.RunSeconds(0.4f);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.All(w.listSummonWolfs, wolf => Assert.True(wolf.GameObject.ActiveSelf));
    }

    private static void Wall(float z)
    {
        var wall = new GameObject("Wall") { Layer = 17 };
        wall.Transform.Position = new Vector3(0, 1, z + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 2, 1);
    }

    // Where the near face of a wall stands in front of the keeper (none: no wall), and where the wolf stands.
    [Theory]
    [InlineData(-1f, 5f)]
    [InlineData(3f, 2f)]
    [InlineData(4.5f, 3.5f)] // a wall between four and five units away is met: the wolf stays on this side
    [InlineData(6f, 5f)]
    public void A_wolf_stands_five_units_ahead_or_one_short_of_a_wall(float wallAt, float expected)
    {
        using var fx = new EnemyFixture();
        if (wallAt > 0f) Wall(wallAt);
        fx.Host.RunFrames(1);
        Assert.True(WolfSummonPoint.Find(Vector3.Zero, Vector3.UnitZ, out var p));
        Assert.Equal(expected, p.Z, 1);
        Assert.Equal(0f, p.X, 2);
    }

    [Theory]
    [InlineData(26.5f, true)]  // 1.5 off the floor's edge: the nearest mesh point
    [InlineData(29f, false)]   // 4 off: no place, the wolf is skipped
    public void A_place_off_the_mesh_moves_to_the_nearest_mesh_point_or_there_is_none(float z, bool found)
    {
        using var fx = new EnemyFixture();
        fx.Host.RunFrames(1);
        Assert.Equal(found, WolfSummonPoint.Find(new Vector3(0, 0, z), Vector3.UnitZ, out var p));
        if (found) Assert.InRange(p.Z, 28f, 30.01f);
    }
}
