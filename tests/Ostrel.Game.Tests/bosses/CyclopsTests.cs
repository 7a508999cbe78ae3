/*
 * Runs the cyclops inside a live fixture and checks its scaling, its sight and phases, its one
 * rage, its weapon colliders, its spike row and its allocations. Most tests spawn it at a chosen
 * distance, run frames until a phase or state is reached, then change health or phase directly and
 * watch what the keeper does next. Sight and reach are compared as squared distances. Tests of the
 * spike row stop the keeper's routines or build a row alone, so that nothing else moves it.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Effects;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The frame as the cyclops fights in it, on the flat floor of the enemy fixture (no scene manager).</summary>
public class CyclopsTests
{
    private const string Path = "Enemy/Demon_Cyclops";

    /// <summary>
    /// Runs no frame, so a caller can read the values as they stand before the keeper's start.
    /// Tests that need it active must run frames themselves.
    /// </summary>
    private static Demon_Cyclops Spawn(EnemyFixture fx, Vector3 at)
    {
        var go = fx.Host.Runtime.Templates.Instantiate(Path, at, Quaternion.Identity);
        return go.GetComponent<Demon_Cyclops>()!;
    }

    /// <summary>
    /// A bare weapon on the player weapon layer is enough for SetDamage. Each call makes a new
    /// object, so tests that strike more than once may keep one.
    /// </summary>
    private static HeroWeaponInfo Sword() => new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();

    [Theory]
    [InlineData(0, 2, 25f, false)]
    [InlineData(1, 2, 30f, false)] // auto mode: 30 times, on top of the base's own auto scaling
    [InlineData(0, 5, 25f, true)] // from counter 5 the attack is 1.2 times as strong
    [InlineData(1, 12, 30f, true)]
    public void The_boss_scaling_multiplies_health_by_mode_raises_attack_past_counter_4_and_makes_it_immune(int nMode, int counter, float health, bool stronger)
    {
        using var fx = new EnemyFixture(nMode, counter);
        var c = Spawn(fx, new Vector3(10, 0, 0));

        // The base values come from the same helpers that ordinary enemies use, so only the boss's
        // own factor on top is being checked: 25 in control mode, 30 in auto mode.
        Assert.Equal(BossRules.Times(HealthByLevel(counter, nMode), health), c.stat.nMaxHP);
        decimal attack = ScaledAttack(280m, counter, null);
        // The factor goes on after the counter scaling. Counter 2 leaves the scaled attack as it
        // is, while 5 and 12 both multiply it by 1.2.
        Assert.Equal(stronger ? BossRules.Times(attack, 1.2f) : attack, c.stat.nAttackPower);
        Assert.Equal(15f, c.stat.fXpRatio);
        Assert.Equal((1f, 1f), (c.stat.fHitResist, c.stat.fDebuffResist));
        Assert.Equal(220f * 1.3f, c.fFindRange, 3); // before its start jitters it
        Assert.Equal(BossRules.Picks, c.nNumTCPick);
        Assert.Equal(BossRules.ScaleDrops(EnemyDropTable.For(nMode, Ostrel.Game.Floor.GameMode.GameMode_Floor, 0), false), c.TC);
        Assert.True(c.useChampSkill);
        Assert.Equal(EnemyHealthBar.ChampionColor, c.HealthBar!.HealthImage!.Color);
        Assert.Equal(ePhaseState.PhaseState_00, c.phaseState);
        Assert.Equal((10f, true), (c.fDissolveWaitTime, c.useRimShader));
        Assert.NotNull(c.spike);
        Assert.NotNull(c.Coll_Weapon);
        Assert.NotNull(c.Coll_Skill02);
        // A weapon collider has to name this keeper as its enemy. The same holds for each spike of
        // the row, checked below.
        Assert.Same(c, c.Coll_Skill02!.GetComponent<EnemyWeaponInfo>()!.enemy);
        Assert.All(c.spike!.spikeList, s => Assert.Same(c, s.GetComponent<EnemyWeaponInfo>()!.enemy));
    }

    [Fact]
    public void Out_of_sight_the_keeper_walks_to_the_hero_then_engages_and_strikes_once_in_reach()
    {
        using var fx = new EnemyFixture(nMode: 1);
        var c = Spawn(fx, new Vector3(25, 0, 0)); // 625 squared: beyond its sight of about 286
        Assert.True(fx.RunUntil(() => c.state == eEnemyState.State_Idle, 1f));
        fx.Host.RunSeconds(0.5f);
        Assert.Equal(ePhaseState.PhaseState_00, c.phaseState);
        Assert.True(c.agent!.Enabled, "it does not walk toward the hero");
        Assert.True(fx.RunUntil(() => c.phaseState == ePhaseState.PhaseState_01, 10f), "it never sighted the hero");
        // fFindRange is itself a squared distance, hence DistanceSquared. Comparing a plain
        // distance with it would let the keeper see far too wide.
        Assert.True(Vector3.DistanceSquared(c.Transform.Position, fx.Hero.Transform.Position) < c.fFindRange);
        Assert.True(fx.RunUntil(() => c.state == eEnemyState.State_Attack, 10f), "it never struck");
        Assert.True(c.bCombating);
        Assert.Contains(c, fx.Hero.CombatEnemies);
    }

    [Fact]
    public void A_keeper_hit_before_it_has_seen_the_hero_takes_its_phase_by_health_and_stands_until_the_hero_is_in_sight()
    {
        using var fx = new EnemyFixture();
        var c = Spawn(fx, new Vector3(27, 0, 0));
        // Waiting for the agent as well proves that the keeper was walking. Without that, the
        // check below that the agent is off could pass on a keeper that never set out.
        Assert.True(fx.RunUntil(() => c.state == eEnemyState.State_Idle && c.agent!.Enabled, 2f), "it never set out toward the hero");
        // At 72 percent the health is under the 85 percent limit of the second phase and well
        // above the half where the third begins, so the hit lands in the second.
        c.currentHP = c.stat.nMaxHP * 0.72m;
        c.SetDamage(Sword());
        Assert.Equal(ePhaseState.PhaseState_02, c.phaseState);
        fx.Host.RunSeconds(0.2f);
        // The place is taken a moment after the hit, so that only walking on during the next two
        // seconds counts.
        var at = c.Transform.Position;
        fx.Host.RunSeconds(2f);
        Assert.False(c.agent!.Enabled);
        Assert.Equal(eEnemyState.State_Idle, c.state);
        Assert.True(Vector3.Distance(at, c.Transform.Position) < 0.05f, "it walked on after the hit");
    }

    [Fact]
    public void The_third_phase_brings_one_rage_that_speeds_the_keeper_up_and_tints_it_for_good()
    {
        using var fx = new EnemyFixture();
        // 3.5 units is 12.25 squared, far inside its sight, so the first phase comes without a
        // walk.
        var c = Spawn(fx, new Vector3(3.5f, 0, 0));
        Assert.True(fx.RunUntil(() => c.phaseState == ePhaseState.PhaseState_01, 2f));
        // Read before the rage, because the rage changes the agent's speed and the check needs the
        // value it started from.
        float speed = c.fInitAgentSpeed;
        // Only the phase is set and the health stays full. The keeper's own thinking must then
        // find the rage due.
        c.phaseState = ePhaseState.PhaseState_03;
        Assert.True(fx.RunUntil(() => c.RunningState == eEnemyState.State_SpecialAttack05, 3f), "no rage in the third phase");
        Assert.True(c.bRage);
        Assert.Equal(1.5f, c.AnimatorControl!.GetFloat(EnemyBase.AnimAttackSpeed));
        Assert.Equal(1.5f, c.AnimatorControl.GetFloat(Demon_Cyclops.AnimRunSpeed));
        Assert.Equal(speed * 1.5f, c.agent!.Speed, 3);
        Assert.True(fx.RunUntil(() => c.state != eEnemyState.State_SpecialAttack05, 3f), "the roar never ended");
        Assert.Contains(c.renderers, r => r?.Material?.GetColor(RimColorProperty) == Demon_Cyclops.RageRim);

        bool again = false;
        // 500 frames at 50 a second are ten seconds of further fighting in the third phase, with
        // the loop ending early if a second rage shows.
        for (int i = 0; i < 500 && !again; i++)
        {
            fx.Host.RunFrames(1);
            again = c.RunningState == eEnemyState.State_SpecialAttack05;
        }
        Assert.False(again, "the rage came twice");
        Assert.Equal(1.5f, c.AnimatorControl.GetFloat(EnemyBase.AnimAttackSpeed));
    }

    [Fact]
    public void At_death_every_weapon_collider_goes_off_and_no_clip_event_switches_one_on_again()
    {
        using var fx = new EnemyFixture();
        var c = Spawn(fx, new Vector3(3.5f, 0, 0));
        Assert.True(fx.RunUntil(() => c.phaseState == ePhaseState.PhaseState_01, 2f));
        // Both colliders are opened first, so that finding them off after the death shows that
        // dying closed them.
        c.Enable_Coll_NormalAttack();
        c.Enable_Coll_Skill02();
        Assert.True(c.Coll_Weapon!.ActiveSelf && c.Coll_Skill02!.ActiveSelf);
        // So little health is left that the one hit kills. The phase is still set by that hit,
        // which is why the last line finds the third.
        c.currentHP = 0.001m;
        c.SetDamage(Sword());
        Assert.Equal(eEnemyState.State_Die, c.state);
        Assert.False(c.Coll_Weapon.ActiveSelf || c.Coll_Skill02!.ActiveSelf);
        c.Enable_Coll_NormalAttack();
        c.Enable_Coll_Skill02();
        Assert.False(c.Coll_Weapon.ActiveSelf || c.Coll_Skill02.ActiveSelf);
        c.Disable_Coll_NormalAttack(); // the off handlers work in any state
        Assert.Equal(ePhaseState.PhaseState_03, c.phaseState);
    }

    [Fact]
    public void A_hit_sets_the_phase_by_the_health_left()
    {
        using var fx = new EnemyFixture();
        var c = Spawn(fx, new Vector3(3.5f, 0, 0));
        Assert.True(fx.RunUntil(() => c.phaseState == ePhaseState.PhaseState_01, 2f));
        var sword = Sword();
        c.currentHP = c.stat.nMaxHP * 0.86m;
        c.SetDamage(sword);
        Assert.True(c.currentHP > c.stat.nMaxHP * 0.5m);
        // The hit's damage is not fixed here, and 86 percent lies just above the limit, so the
        // expected phase is worked out from the health that is left. The check above rules out the
        // third phase.
        var expected = (float)c.currentHP / (float)c.stat.nMaxHP < 0.85f ? ePhaseState.PhaseState_02 : ePhaseState.PhaseState_01;
        Assert.Equal(expected, c.phaseState);
        // Half a point above half, so that the hit carries the health over the limit of the third
        // phase.
        c.currentHP = c.stat.nMaxHP * 0.5m + 0.5m;
        c.SetDamage(sword);
        Assert.Equal(ePhaseState.PhaseState_03, c.phaseState);
    }

    [Fact]
    public void The_spike_row_erupts_along_the_facing_at_firing_one_spike_every_tenth_of_a_second_each_hurting_for_its_first_tenth()
    {
        using var fx = new EnemyFixture();
        Camera().AddComponent<CameraShake>();
        var c = Spawn(fx, new Vector3(0, 0, 10));
        fx.Host.RunFrames(1);
        c.StopAllRoutines(); // hold it: only the row moves
        // A quarter turn about Y takes the forward axis from +Z to +X, so the row should grow in X
        // and keep its Z.
        c.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // facing +X
        var row = c.spike!;
        // Read after the turn and before the firing, since the places below are measured from it.
        var origin = row.Transform.Position;
        row.Boom();
        c.Transform.Rotation = Quaternion.Identity; // turning after the firing does not bend the row
        Assert.Equal(8, row.spikeList.Count);
        for (int i = 0; i < 8; i++)
        {
            var at = row.spikeList[i].Transform.Position;
            // Spikes stand 2.2 apart starting at the row itself: the first at the origin, the last
            // 7 * 2.2 = 15.4 further along X.
            Assert.Equal(origin.X + i * 2.2f, at.X, 3);
            Assert.Equal(origin.Z, at.Z, 3);
        }
        Assert.Equal(1, Camera().GetComponent<CameraShake>()!.ActiveCount);

        var upAt = new float[8];
        var hurtFor = new float[8];
        var goneAt = new float[8];
        // Minus one means not seen yet, because zero would be a valid time.
        Array.Fill(upAt, -1f);
        Array.Fill(goneAt, -1f);
        float t0 = fx.Host.Runtime.GameTime;
        // 80 frames are 1.6 seconds. The last spike is due at 0.7 and stays 0.6, so it is gone by
        // about 1.3 and the loop sees the whole row out.
        for (int f = 0; f < 80; f++)
        {
            fx.Host.RunFrames(1);
            float t = fx.Host.Runtime.GameTime - t0;
            for (int i = 0; i < 8; i++)
            {
                var s = row.spikeList[i];
                if (s.ActiveSelf && upAt[i] < 0f) upAt[i] = t;
                // A spike stands longer than it hurts, so its collider's switch is timed apart
                // from the object. Each frame seen enabled adds one frame's length.
                if (s.ActiveSelf && s.GetComponent<Platform.Physics.Collider>()!.Enabled) hurtFor[i] += EnemyFixture.Frame;
                if (!s.ActiveSelf && upAt[i] >= 0f && goneAt[i] < 0f) goneAt[i] = t;
            }
        }
        Assert.Equal(EnemyFixture.Frame, upAt[0], 3); // the next frame
        for (int i = 1; i < 8; i++)
        {
            // A spike can only appear on a frame, so it may be up to one frame late and never
            // early: spike 3 is due at 0.3 and may come up to 0.32. The 0.001 absorbs float
            // rounding.
            Assert.InRange(upAt[i], i * 0.1f - 0.001f, i * 0.1f + EnemyFixture.Frame + 0.001f);
            Assert.InRange(hurtFor[i], 0.1f - EnemyFixture.Frame - 0.001f, 0.1f + EnemyFixture.Frame + 0.001f);
            Assert.InRange(goneAt[i] - upAt[i], 0.6f - 0.001f, 0.6f + 2 * EnemyFixture.Frame + 0.001f);
        }
    }

    [Fact]
    public void A_row_of_no_spikes_still_shakes_the_camera()
    {
        using var fx = new EnemyFixture();
        var shake = Camera().AddComponent<CameraShake>();
        var go = new GameObject(DemonBase.SpikeName);
        // The object stays inactive until count, template and clip are set. Keep this order, so
        // that nothing the row does on becoming active works with unset fields.
        go.SetActive(false);
        var row = go.AddComponent<LinearSpike>();
        row.nNumSpike = 0;
        row.spikeTemplate = BossSpikeTemplates.Earth;
        go.AddComponent<Platform.Audio.AudioSource>().Clip = BossSpikeTemplates.Sound;
        go.SetActive(true);
        row.Boom();
        Assert.Empty(row.spikeList);
        // The shake belongs to the firing and not to a spike, so an empty row still starts exactly
        // one.
        Assert.Equal(1, shake.ActiveCount);
    }

    /// <summary>
    /// The camera is looked up by name and must already exist in the fixture. The shake component
    /// is not assumed, so each test that counts shakes adds it.
    /// </summary>
    private static GameObject Camera() => GameObject.Find("Main Camera")!;
}

/// <summary>A keeper's steady fight makes no garbage: its steps, its clock, its specials and the spike row's timetables.</summary>
public class CyclopsSteadyTests
{
    [Fact]
    public void A_keeper_fighting_in_reach_of_the_hero_allocates_nothing_per_frame()
    {
        using var fx = new EnemyFixture(nMode: 1);
        // Taken by ref so that the writes reach the hero's own stats. A plain local could hold a
        // copy and leave the hero mortal.
        ref var stat = ref fx.Info.stat;
        stat.fMaxHP = stat.fCurHP = stat.fDestHP = 1e9f; // the hero outlasts the measurement
        var c = fx.Host.Runtime.Templates.Instantiate("Enemy/Demon_Cyclops", new Vector3(3.5f, 0, 0), Quaternion.Identity).GetComponent<Demon_Cyclops>()!;
        Assert.True(fx.RunUntil(() => c.phaseState == ePhaseState.PhaseState_01, 2f));
        c.phaseState = ePhaseState.PhaseState_03; // every step of the fight: rage, spins, chases and the spike row
        // Six seconds of fighting come before the measurement, so that what is allocated only on
        // first use is not counted as a cost per frame.
        fx.Host.RunSeconds(6f);
        c.spike!.Boom(); // the row's timetables are in use once before measuring
        fx.Host.RunSeconds(1f);
        Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(() => fx.Host.RunSeconds(2f)));
        // The row is fired by hand here because the keeper picks that special by chance, and the
        // measured stretch above need not contain one.
        Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(() =>
        {
            c.spike.Boom();
            fx.Host.RunSeconds(1f);
        }));
    }
}
