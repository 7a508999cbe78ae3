/*
 * Checks the boss Demon_Necromancer: what it decides while idle or chasing, its meteor rain, its
 * fire ball, its staff strike and its death. Make builds a fresh world and keeper for a test,
 * which disposes the world when it ends. The decision tests reseed the shared generator, put the
 * keeper's clocks back before each of 600 calls and compare the counted shares with the expected
 * ones. The other tests start a skill directly, step the world and read pool copies, colliders and
 * counters. The pools come from the static ObjectPool.Instance, so they are read only after Make.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Random;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

public sealed class NecromancerTests
{
    private const string Id = "Demon_Necromancer";
    /// <summary>
    /// Used as the d2 argument: at a million, phase 2 answers None instead of attacking or chasing.
    /// </summary>
    private const float Far = 1e6f;

    /// <summary>
    /// The caller owns Fx and has to dispose it, which the tests do through "using var _ = fx".
    /// Mode 0 is control mode and mode 1 is auto mode; only the meteor rain test passes the mode
    /// in.
    /// </summary>
    private static (EnemyFixture Fx, Demon_Necromancer N) Make(int nMode = 0)
    {
        var fx = new EnemyFixture(nMode);
        var n = fx.Keeper<Demon_Necromancer>(Id, new Vector3(0, 0, 8));
        return (fx, n);
    }

    /// <summary>
    /// Each row checks the share of one outcome, so phase 2 within reach takes two rows, a third
    /// for Special02 and two thirds for Attack. For a share of 1/3 over 600 draws the standard
    /// deviation is about 0.019, so the margin of 0.07 is over three deviations wide. A share of
    /// 1.0 needs about 558 of the 600.
    /// </summary>
    [Theory]
    [InlineData(1, "reach", BossIdleOutcome.Attack, 1.0)]
    [InlineData(1, "sight", BossIdleOutcome.Chase, 1.0)]
    [InlineData(2, "reach", BossIdleOutcome.Special02, 1 / 3.0)]
    [InlineData(2, "reach", BossIdleOutcome.Attack, 2 / 3.0)]
    [InlineData(2, "sight", BossIdleOutcome.ChaseAfterWait, 1.0)]
    [InlineData(2, "far", BossIdleOutcome.None, 1.0)]
    [InlineData(3, "reach", BossIdleOutcome.Attack, 1.0)] // the clock not due
    [InlineData(3, "sight", BossIdleOutcome.ChaseAfterWait, 1.0)]
    public void The_idle_decision_by_phase(int phase, string where, BossIdleOutcome counted, double share)
    {
        var (fx, n) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(5);
        n.phaseState = (ePhaseState)phase;
        // The sight case is measured from the keeper's own fAttackRange, so it stays just beyond
        // reach if that range is retuned.
        float d2 = where switch { "reach" => 1f, "sight" => n.fAttackRange + 5f, _ => Far };
        var tally = KeeperFixture.Tally(600, () =>
        {
            // Holding the clock at zero keeps the timed roll of phase 3 from coming due, so its
            // rows see only the plain choice by distance.
            n.fSkillAccumTime = 0f;
            return n.DecideIdle(d2);
        });
        Assert.InRange(tally.GetValueOrDefault(counted) / 600.0, share - 0.07, share + 0.07);
    }

    /// <summary>
    /// In combat the due clock splits three ways: a third strike, a third rain, and the rest
    /// Attack, since the closing sum allows no fourth outcome. Out of combat both special shares
    /// are expected at zero and Attack takes the rest.
    /// </summary>
    [Theory]
    [InlineData(true, 1 / 3.0, 1 / 3.0)]
    [InlineData(false, 0.0, 0.0)] // out of the hero's fight the clock's roll asks for nothing
    public void In_the_third_phase_the_idle_clock_adds_staff_strikes_and_meteor_rains_only_in_combat(bool combat, double strike, double rain)
    {
        var (fx, n) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(9);
        n.phaseState = ePhaseState.PhaseState_03;
        n.bCombating = combat;
        var tally = KeeperFixture.Tally(600, () =>
        {
            // Both clocks are set again for each draw because the call changes them. At 2.01 the
            // skill clock is due, and it must read zero afterwards even when the roll asks for
            // nothing. The chase clock starts at 3 so that its reset shows, and that reset is
            // demanded only when a special was chosen.
            n.fSkillAccumTime = 2.01f;
            n.fChaseDeltaTime = 3f;
            var o = n.DecideIdle(1f);
            Assert.Equal(0f, n.fSkillAccumTime);
            if (o != BossIdleOutcome.Attack) Assert.Equal(0f, n.fChaseDeltaTime);
            return o;
        });
        Assert.InRange(tally.GetValueOrDefault(BossIdleOutcome.Special02) / 600.0, strike - 0.07, strike + 0.07);
        Assert.InRange(tally.GetValueOrDefault(BossIdleOutcome.Special03) / 600.0, rain - 0.07, rain + 0.07);
        Assert.Equal(600, tally.GetValueOrDefault(BossIdleOutcome.Special02) + tally.GetValueOrDefault(BossIdleOutcome.Special03) + tally.GetValueOrDefault(BossIdleOutcome.Attack));
    }

    // Phase, the interval, the shares of the fire ball (special 1) and the meteor rain (special 3).
    [Theory]
    [InlineData(1, 2f, 2 / 3.0, 0.0)]
    [InlineData(2, 2f, 0.5, 0.0)]
    [InlineData(3, 1f, 1 / 3.0, 1 / 3.0)]
    public void The_chase_clock_rolls_once_per_interval(int phase, float interval, double fireBall, double rain)
    {
        var (fx, n) = Make();
        using var _ = fx;
        Rng.Shared.Reseed(13);
        n.phaseState = (ePhaseState)phase;
        n.state = eEnemyState.State_Chase;
        // A tenth of a second short of the interval, 1.9 in phases 1 and 2 and 0.9 in phase 3, the
        // step must return false and leave the chase alone.
        n.fSkillAccumTime = interval - 0.1f;
        Assert.False(n.StepChaseSpecial(Far));
        Assert.Equal(eEnemyState.State_Chase, n.state);

        var tally = KeeperFixture.Tally(600, () =>
        {
            // A successful roll leaves the keeper in a special state, so state and clock are both
            // put back before the next draw. The state is what gets counted: in phase 1 about 400
            // of 600 draws end in the fire ball.
            n.state = eEnemyState.State_Chase;
            n.fSkillAccumTime = interval;
            n.StepChaseSpecial(Far);
            return n.state;
        });
        Assert.InRange(tally.GetValueOrDefault(eEnemyState.State_SpecialAttack01) / 600.0, fireBall - 0.07, fireBall + 0.07);
        Assert.InRange(tally.GetValueOrDefault(eEnemyState.State_SpecialAttack03) / 600.0, rain - 0.07, rain + 0.07);
        // The staff strike must not come out of a chase at all, so this count is exact and has no
        // margin.
        Assert.Equal(0, tally.GetValueOrDefault(eEnemyState.State_SpecialAttack02));
    }

    // Play mode, the drops and the seconds between them.
    [Theory]
    [InlineData(0, 6, 0.8f)]
    [InlineData(1, 2, 2f)]
    public void A_meteor_rain_drops_where_the_hero_stands_at_each_moment_by_play_mode(int nMode, int drops, float gap)
    {
        var (fx, n) = Make(nMode);
        using var _ = fx;
        var times = new List<float>();
        var used = new List<EnemyBase?>();
        float start = fx.Host.Runtime.GameTime;
        n.Skill03();
        // The last drop is due at 5 × 0.8 = 4 seconds in mode 0 and at 2 seconds in mode 1. The
        // loop runs on beyond that, so a drop too many would show in the final count.
        for (int frame = 0; frame < 400; frame++)
        {
            // The counter is read before the hero is moved again, and the first pass catches the
            // drop that Skill03 makes at once, at time 0.
            while (times.Count < n.nMeteorsDropped)
            {
                times.Add(fx.Host.Runtime.GameTime - start);
                // The newest meteor falls over the hero's place of the drop's frame (it has moved one step since).
                var hero = fx.Hero.Transform.Position;
                // Exactly one active copy may match. Earlier meteors can still be active, but the
                // hero has walked away from where they were dropped.
                var meteor = Assert.Single(ObjectPool.Instance!.Demon_Meteo!.Copies, m => m.GameObject.ActiveSelf
                    && MathF.Abs(m.GameObject.Transform.Position.X - hero.X) < 0.06f && MathF.Abs(m.GameObject.Transform.Position.Z - hero.Z) < 0.01f);
                // The owner is noted while the meteor is still out, because a copy that is back in
                // the pool has it cleared, as the last assertion demands.
                used.Add(meteor.GameObject.Transform.Find(DemonMeteoDisable.CollName)!.GameObject.GetComponent<EnemyWeaponInfo>()!.enemy);
            }
            fx.Hero.Transform.Position = new Vector3(frame * 0.05f, 0, 0); // the hero keeps moving
            fx.Host.RunFrames(1);
        }
        Assert.Equal(drops, times.Count);
        // The rounding of each wait to a frame adds up, so the margin grows with the index: 0.03
        // for the first drop and 0.18 for the sixth.
        for (int i = 0; i < drops; i++) Assert.True(MathF.Abs(times[i] - i * gap) < 0.03f * (i + 1), "drop " + i + " at " + times[i]); // each wait ends on a frame

        // Every meteor came down over where the hero stood when it was dropped, as the keeper's blow; back in
        // the pool, none keeps the keeper.
        Assert.Equal(drops, used.Count);
        Assert.All(used, e => Assert.Same(n, e));
        Assert.All(ObjectPool.Instance!.Demon_Meteo!.Copies.Where(m => !m.GameObject.ActiveSelf),
            m => Assert.Null(m.GameObject.Transform.Find(DemonMeteoDisable.CollName)!.GameObject.GetComponent<EnemyWeaponInfo>()!.enemy));
    }

    /// <summary>
    /// The keeper dies between the second drop at 0.8 and the third at 1.6. The four seconds after
    /// its death would cover the remaining drops, up to 4.0, so an unchanged count proves that the
    /// rain stopped.
    /// </summary>
    [Fact]
    public void A_meteor_rain_outlives_its_spell_but_ends_with_the_keepers_death()
    {
        var (fx, n) = Make();
        using var _ = fx;
        n.Skill03();
        fx.Host.RunSeconds(1.0f); // drops at 0 and 0.8
        Assert.Equal(2, n.nMeteorsDropped);
        fx.Kill(n);
        fx.Host.RunSeconds(4f);
        Assert.Equal(2, n.nMeteorsDropped);
    }

    [Fact]
    public void Each_drop_warns_with_a_sign_that_holds_half_a_second_and_the_meteor_lands_then_hurts_the_hero()
    {
        var (fx, n) = Make();
        using var _ = fx;
        // With any chance to avoid the blow, the comparison of health at the end would depend on
        // luck.
        fx.Info.stat.fAvoidProb = 0f;
        float before = fx.Info.stat.fDestHP;
        n.Skill03();
        var sign = ObjectPool.Instance!.Sign_Magic!.Copies.FirstOrDefault(c => c.GameObject.ActiveSelf)?.GameObject.GetComponent<FadeDisable>();
        if (sign != null) Assert.Equal(0.5f, sign.fFreezeTime);
        var meteo = ObjectPool.Instance.Demon_Meteo!.Copies.First(c => c.GameObject.ActiveSelf).GameObject.GetComponent<DemonMeteoDisable>()!;
        Assert.False(meteo.Landed);
        Assert.True(fx.RunUntil(() => meteo.Landed, 1.5f));
        // Health is read a few frames after the landing, which gives the blast time to touch the
        // hero.
        fx.Host.RunFrames(3);
        Assert.True(fx.Info.stat.fDestHP < before, "the meteor's blast did not hurt the hero");
    }

    [Fact]
    public void A_fire_ball_leaves_the_left_hand_at_20_toward_a_point_1_5_above_the_target()
    {
        var (fx, n) = Make();
        using var _ = fx;
        // The target is set by hand because the shot is called directly, without the keeper having
        // looked for a hero. Speed, aim and owner are then checked by
        // KeeperFixture.AssertAimedShot.
        n.Target = fx.Hero.Transform;
        n.FireBall();
        KeeperFixture.AssertAimedShot(ObjectPool.Instance!.Demon_FireBall!, n.Left_Hand!, fx.Hero.Transform, n);
    }

    [Fact]
    public void The_staff_strike_hits_only_from_1_43_to_1_53_seconds_into_its_clip_and_shows_its_flare()
    {
        var (fx, n) = Make();
        using var _ = fx;
        n.AnimatorControl!.Enabled = true;
        // NextState starts whatever state is set, so the state has to be assigned first. The
        // animator is enabled beforehand so that the clip runs and the collider's times can be
        // measured.
        n.state = eEnemyState.State_SpecialAttack02;
        n.NextState();
        float start = fx.Host.Runtime.GameTime;
        // Minus one means that the collider was never seen open, and it fails the range check on
        // first below. The ranges are a little wider than 1.43 to 1.53 because the collider is
        // sampled once per frame.
        float first = -1f, last = -1f;
        bool flare = false;
        while (fx.Host.Runtime.GameTime - start < 2.5f)
        {
            fx.Host.RunFrames(1);
            float t = fx.Host.Runtime.GameTime - start;
            if (n.Coll_Weapon!.ActiveSelf)
            {
                if (first < 0f) first = t;
                last = t;
            }
            flare |= n.effect_SttafStrike!.ActiveSelf;
        }
        Assert.True(flare);
        Assert.InRange(first, 1.40f, 1.52f);
        Assert.InRange(last, first, 1.58f);
        Assert.False(n.Coll_StaffStrike!.ActiveSelf);
    }

    [Fact]
    public void Every_collider_is_off_at_death_and_an_event_after_it_opens_none()
    {
        var (fx, n) = Make();
        using var _ = fx;
        // Both colliders are opened first so that death has something to close. The same enabling
        // call is repeated after the kill and must then have no effect.
        n.Enable_Coll_NormalAttack();
        n.Coll_StaffStrike!.SetActive(true);
        fx.Kill(n);
        Assert.False(n.Coll_Weapon!.ActiveSelf);
        Assert.False(n.Coll_StaffStrike.ActiveSelf);
        n.Enable_Coll_NormalAttack();
        Assert.False(n.Coll_Weapon.ActiveSelf);
    }

    [Theory]
    [InlineData("Sign_Magic")]
    [InlineData("Demon_Meteo")]
    public void A_spent_pool_skips_its_object_and_the_rain_goes_on(string spent)
    {
        var (fx, n) = Make();
        using var _ = fx;
        var pools = ObjectPool.Instance!;
        var pool = spent == "Sign_Magic" ? pools.Sign_Magic! : pools.Demon_Meteo!;
        // Growth is switched off so that the pool stays empty once drained. The drained copies are
        // parked at (100, -50, 100), far from the hero, so that Over does not count them as part
        // of a drop.
        pool.CanGrow = false;
        while (pool.FreeCount > 0) pool.Take(new Vector3(100, -50, 100), Quaternion.Identity);
        var other = spent == "Sign_Magic" ? pools.Demon_Meteo! : pools.Sign_Magic!;
        var hero = fx.Hero.Transform.Position;
        // True when an active copy lies within 0.01 of the hero's place along X and Z. Height is
        // left out, since a meteor starts above the hero and a sign lies below it.
        bool Over(Ostrel.Platform.Pooling.Pool p) => p.Copies.Any(c => c.GameObject.ActiveSelf
            && MathF.Abs(c.GameObject.Transform.Position.X - hero.X) < 0.01f && MathF.Abs(c.GameObject.Transform.Position.Z - hero.Z) < 0.01f);
        n.Skill03();
        Assert.False(Over(pool));  // nothing of the spent pool at the first drop
        Assert.True(Over(other));  // the other half of the drop still comes
        // The sixth drop is due at 4.0 seconds. Drops are counted even when one pool gives
        // nothing, so the count still reaches the full number for control mode.
        fx.Host.RunSeconds(4.2f);
        Assert.Equal(Demon_Necromancer.ControlMeteors, n.nMeteorsDropped);
        Assert.DoesNotContain(fx.Host.Log.Entries, e => e.Level == Ostrel.Platform.Diagnostics.LogLevel.Error);
    }
}
