/*
 * Checks the pooled objects that enemy skills cast: how they move, grow and fade, when their
 * damage colliders are on, and when they return to their pool. A typical test casts a copy through
 * EnemyActiveSkill.CastFrom, runs the headless host in fixed frames and samples the collider into
 * on/off windows, which are compared with a schedule. Frame counts within a test add up, so
 * changing one run shifts the moment of every later assertion in it. Some tests use a private pool
 * per object, others the game's own pool tree, which the frost sign, the champion's casts and the
 * auras draw from.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Pooling;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Enemies;

public sealed class SkillObjectTests
{
    /// <summary>
    /// The fixed step in seconds. The counts below rest on 0.02: 50 frames make a second.
    /// </summary>
    private const float Frame = EnemyFixture.Frame;

    // Far enough from the hero at the origin that its objects stay out of the hero's way unless cast at it.
    private static readonly Vector3 Away = new(20, 0, 20);

    /// <summary>
    /// Builds a new pool on every call, so a test that needs two copies to compete for the same
    /// room must keep one pool and cast from it repeatedly. Its copies come from the fixture's
    /// templates, so the fixture must outlive it.
    /// </summary>
    private static Pool PoolOf(EnemyFixture fx, string name, int size = 2)
    {
        var templates = fx.Host.Runtime.Templates;
        string path = EnemySkillObjectTemplates.PathOf(name);
        return new Pool(name, p => templates.Instantiate(path, p), size);
    }

    private static T Cast<T>(EnemyFixture fx, string pool, Vector3 at, EnemyBase caster) where T : EnemySkillObject
    {
        // The pool is new, so a copy is free and the result is not expected to be null; a cast
        // that failed would surface as an exception on the next line.
        var go = EnemyActiveSkill.CastFrom(PoolOf(fx, pool), pool, at, caster, Vector3.Zero)!;
        return go.GetComponent<T>()!;
    }

    /// <summary>The windows in which <paramref name="coll"/> was on, in seconds since the cast, sampled every frame.</summary>
    private static List<(float From, float To)> Windows(EnemyFixture fx, Func<GameObject?> coll, float seconds)
    {
        var list = new List<(float, float)>();
        float? from = null;
        // Rounded rather than cut: a quotient such as 2.3 / 0.02 may come out just under 115 in
        // floats, and truncating it would lose a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int f = 1; f <= frames; f++)
        {
            // The frame runs before the sample, so time f * Frame is the state after f frames. A
            // collider already on when sampling begins is reported as starting at the first frame,
            // not at zero.
            fx.Host.RunFrames(1);
            bool on = coll()?.ActiveSelf ?? false;
            float t = f * Frame;
            if (on && from == null) from = t;
            else if (!on && from != null)
            {
                list.Add((from.Value, t));
                from = null;
            }
        }
        // A window still open at the end is closed at the last sample and comes out too short, so
        // callers choose a span that ends in a gap.
        if (from != null) list.Add((from.Value, frames * Frame));
        return list;
    }

    // Each window starts when due or in the frame after (waits end on frames), and lasts its length within a frame.
    private static void AssertWindows(List<(float From, float To)> seen, float first, float period, float length, int count)
    {
        // Checked first, so that a missing or extra pulse is reported as such and the indexing
        // below stays in range.
        Assert.Equal(count, seen.Count);
        for (int k = 0; k < count; k++)
        {
            // Due times are counted from the first window, so small delays must not add up over
            // the pulses. With first 1.14 and period 0.28 the third window is due at 1.70 and may
            // start between 1.699 and 1.721; a length of 0.14 may measure 0.119 to 0.161.
            Assert.InRange(seen[k].From - (first + k * period), -1e-3f, Frame + 1e-3f);
            Assert.InRange(seen[k].To - seen[k].From - length, -Frame - 1e-3f, Frame + 1e-3f);
        }
    }

    /// <summary>
    /// The condition is read when an off wait begins, not when the pulse comes. With 0.125 s off
    /// and on, the sixth wait begins at 1.25: a condition holding until 1.3 still gives the pulse
    /// at 1.375, one ending at 1.24 does not.
    /// </summary>
    [Theory]
    // first wait, off, on, seconds the condition holds, the windows expected (start of the first, count)
    [InlineData(1f, 0.14f, 0.14f, 10f, 1.14f, 6)]    // the ball: from second 1, every 0.28 s
    [InlineData(0f, 0.125f, 0.125f, 10f, 0.125f, 11)] // the beam: every 0.25 s
    [InlineData(0f, 0.125f, 0.125f, 1.3f, 0.125f, 6)] // stop noted while waiting: the pulse due still comes
    [InlineData(0f, 0.125f, 0.125f, 1.24f, 0.125f, 5)] // stop noted during a pulse: it ends and none follows
    [InlineData(0.5f, 0.14f, 0.14f, 0.4f, 0f, 0)]    // stopped before the first test: no pulse at all
    public void A_pulse_loop_tests_its_condition_before_each_pulse(float first, float a, float b, float holds, float start, int count)
    {
        using var host = new HeadlessHost(Frame);
        var pulses = new SkillPulses();
        pulses.Start(first, a, b);
        var coll = new GameObject("Coll");
        coll.SetActive(false);
        var windows = new List<(float, float)>();
        float? from = null;
        // 140 frames are 2.8 s. The ball's sixth window ends at 2.68 and its seventh would start
        // at 2.82; the beam's eleventh ends at 2.75.
        for (int f = 1; f <= 140; f++)
        {
            float t = f * Frame;
            // The condition as it stands at the frame's start.
            pulses.Step(Frame, (f - 1) * Frame < holds - 1e-4f, coll);
            if (coll.ActiveSelf && from == null) from = t;
            else if (!coll.ActiveSelf && from != null) { windows.Add((from.Value, t)); from = null; }
        }
        // A window still open here would be missing from the list, so the comparison below is
        // meaningful only if the last one has closed.
        Assert.Null(from);
        AssertWindows(windows, start, a + b, b, count);
        // A condition that outlasts the 2.8 s run leaves the loop running; each shorter one must
        // have ended it.
        Assert.Equal(holds < 2.8f, !pulses.Running);
    }

    [Fact]
    public void An_electric_ball_hangs_for_a_second_then_drifts_at_1_5_toward_above_the_hero_pulsing_and_ends_after_its_sparks()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Spawn(Away, active: false);
        // Cast at the height of the point it drifts toward, so the whole movement shows up in X
        // and Y must stay at 1.
        var at = new Vector3(6, 1, 0);
        var ball = Cast<ESPool_ElectroBall>(fx, EnemySkillObjectTemplates.ES_ElectroBall, at, caster);
        Assert.Same(caster, ball.Coll!.GetComponent<EnemyWeaponInfo>()!.enemy);
        Assert.True(ball.Coll.GetComponent<EnemyWeaponInfo>()!.bSkillDamage);

        // 49 frames are 0.98 s, the last moment before the drift starts.
        fx.Host.RunFrames(49);
        Assert.Equal(at, ball.Transform.Position);
        fx.Host.RunFrames(51); // to second 2: about a second of drift toward (0, 1, 0)
        Assert.InRange(at.X - ball.Transform.Position.X, 1.35f, 1.6f);
        Assert.Equal(1f, ball.Transform.Position.Y, 2);

        // The windows from second 2.14 on keep the rhythm of the first one at 1.14.
        fx.Host.RunFrames(7);
        var windows = Windows(fx, () => ball.Coll, 2.3f).Select(w => (w.From + 2.14f, w.To + 2.14f)).ToList();
        // Four windows of the rhythm have passed, so the first one seen is due at 1.14 + 4 x 0.28
        // = 2.26. The eighth ends at 4.36 and sampling stops at 4.44, before the next at 4.50.
        AssertWindows(windows, 1.14f + 4 * 0.28f, 0.28f, 0.14f, 8);

        fx.Host.RunFrames(27); // to second 5: the sparks stop, the ball waits for the last
        Assert.True(ball.GameObject.ActiveSelf);
        Assert.False(ball.bStop);
        // 249 frames, or 4.98 s, have passed so far; these two carry the ball over second 5, to
        // 5.02.
        fx.Host.RunFrames(2);
        Assert.True(ball.bStop);
        Assert.False(ball.Body!.ActiveSelf);
        Assert.True(fx.RunUntil(() => !ball.GameObject.ActiveSelf, 0.5f));
        Assert.True(ball.IsFree);
    }

    [Fact]
    public void An_electric_ball_hurts_only_from_its_first_second_on()
    {
        using var fx = new EnemyFixture();
        var ball = Cast<ESPool_ElectroBall>(fx, EnemySkillObjectTemplates.ES_ElectroBall, new Vector3(6, 1, 0), fx.Spawn(Away, active: false));
        // Sampled from the cast itself, so a pulse during the first second would raise the count.
        // The windows at 1.14, 1.42 and 1.70 fit into 1.9 s; the next is due at 1.98.
        var windows = Windows(fx, () => ball.Coll, 1.9f);
        AssertWindows(windows, 1.14f, 0.28f, 0.14f, 3);
    }

    [Fact]
    public void An_electric_beam_grows_for_a_second_then_sweeps_at_30_degrees_and_pulses_until_its_5_seconds_and_shrinks()
    {
        using var fx = new EnemyFixture();
        var beam = Cast<ESPool_ElectroBeam>(fx, EnemySkillObjectTemplates.ES_ElectroBeam, Away + Vector3.UnitY, fx.Spawn(Away, active: false));
        // The starting heading may be anything from 0 to 359, so the sweep is later measured as a
        // difference from it.
        float heading = beam.fYRot;
        Assert.InRange(heading, 0f, 359f);
        Assert.Equal(0f, beam.Line!.LocalScale.Z);

        fx.Host.RunFrames(25);
        Assert.Equal(0.5f, beam.Line.LocalScale.Z, 2);
        Assert.Equal(heading, beam.fYRot); // no turn while growing
        Assert.False(beam.Coll!.ActiveSelf);

        // Half a second has already run, so it is added back to get times since the cast. Sampling
        // ends at 4.8 s, after the fifteenth window (4.625 to 4.75) and before the one due at
        // 4.875.
        var windows = Windows(fx, () => beam.Coll, 4.3f).Select(w => (w.From + 0.5f, w.To + 0.5f)).ToList();
        Assert.True(beam.bLineMaxScale);
        Assert.Equal(1f, beam.Line.LocalScale.Z, 3);
        // Full at second 1, the first window 0.125 s later, then every 0.25 s: 15 of them by second 4.8.
        AssertWindows(windows, 1.125f, 0.25f, 0.125f, 15);
        float turned = beam.fYRot - heading;
        // The beam turns only once it is fully grown, so 4.8 - 1 = 3.8 s at 30 degrees make 114,
        // with the sign given by nDir.
        Assert.InRange(MathF.Abs(turned - (beam.nDir == 1 ? 114f : -114f)), 0f, 1f); // 3.8 seconds at 30 degrees

        // One pulse may still start after second 5, because the condition is tested before the
        // wait that precedes a pulse. A second one would mean that the stop was ignored.
        var tail = Windows(fx, () => beam.Coll, 0.8f).Where(w => w.From + 4.8f > 5f).ToList();
        Assert.True(tail.Count <= 1, "more than one pulse after the beam's time");
        Assert.True(beam.bStop);
        Assert.False(beam.Spark!.ActiveSelf);
        Assert.False(beam.GameObject.ActiveSelf); // a quarter second of shrinking, then back
        Assert.True(beam.IsFree);
    }

    [Fact]
    public void A_fire_shield_wraps_its_caster_keeps_it_invulnerable_through_its_fades_and_follows_it()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Spawn(Away, active: false);
        // A scale other than 1 shows that the shield's size and height both follow the caster's
        // scale.
        caster.Transform.LocalScale = new Vector3(1.6f);
        var shield = Cast<ESPool_FireShield>(fx, EnemySkillObjectTemplates.ES_FireShield, Away, caster);
        Assert.True(caster.Invincible);
        Assert.Equal(new Vector3(3.2f), shield.Shield!.Transform.LocalScale); // scale x capsule height 2
        Assert.Equal(1.6f * 1f, shield.fHeight, 3);                          // scale y x capsule centre 1

        caster.Transform.Position = Away + new Vector3(2, 0, 0);
        fx.Host.RunFrames(1);
        Assert.Equal(caster.Transform.Position + new Vector3(0, shield.fHeight, 0), shield.Transform.Position);

        var (fadeIn, hold, fadeOut) = EnemySkillObjectTemplates.ShieldFade;
        // Counts the frame already run above, so that the total is measured from the cast.
        int frames = 1;
        // The limit of 400 frames, 8 s, keeps the loop from hanging if the protection is not
        // lifted.
        while (caster.Invincible && frames < 400)
        {
            fx.Host.RunFrames(1);
            frames++;
        }
        Assert.InRange(frames * Frame - (fadeIn + hold + fadeOut), -1e-3f, 2 * Frame + 1e-3f);
        Assert.False(shield.GameObject.ActiveSelf);
    }

    [Fact]
    public void Of_two_shields_the_first_to_fade_lifts_the_protection_and_one_taken_away_early_lifts_it_too()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Spawn(Away, active: false);
        // One pool of two copies serves all three casts: the third can succeed only because the
        // first shield has gone back by then.
        var pool = PoolOf(fx, EnemySkillObjectTemplates.ES_FireShield);
        var first = EnemyActiveSkill.CastFrom(pool, "ES_FireShield", Away, caster, Vector3.Zero)!;
        fx.Host.RunFrames(50);
        var second = EnemyActiveSkill.CastFrom(pool, "ES_FireShield", Away, caster, Vector3.Zero)!;
        Assert.True(fx.RunUntil(() => !first.ActiveSelf, 5f));
        // The protection is a plain switch, not a count of shields: the end of the first turns it
        // off although the second, cast a second later, is still up.
        Assert.False(caster.Invincible);
        Assert.True(second.ActiveSelf); // still shown

        EnemyActiveSkill.CastFrom(pool, "ES_FireShield", Away, caster, Vector3.Zero);
        Assert.True(caster.Invincible);
        pool.DisableAll(); // the floor's pools switched off
        Assert.False(caster.Invincible);
    }

    /// <summary>
    /// The growth is linear, 0.35 per second on top of 0.35: at 2.98 s that is 0.35 + 0.35 x 2.98 =
    /// 1.393. This is the last frame before the burst at 3 s; at 0 s the starting scale must
    /// already be set by the cast.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.35f)]
    [InlineData(1f, 0.7f)]
    [InlineData(2f, 1.05f)]
    [InlineData(2.98f, 1.393f)]
    public void A_frost_core_grows_from_0_35_to_1_4_over_three_seconds(float seconds, float scale)
    {
        using var fx = new EnemyFixture();
        var frost = Cast<ESPool_Frost>(fx, EnemySkillObjectTemplates.ES_Frost, Away, fx.Spawn(Away, active: false));
        fx.Host.RunFrames((int)MathF.Round(seconds / Frame));
        Assert.Equal(scale, frost.Core!.Transform.LocalScale.X, 2);
        Assert.Equal(scale, frost.CoreChild!.Transform.LocalScale.X, 2);
        Assert.True(frost.Core.ActiveSelf);
        Assert.False(frost.bExplosion);
    }

    [Fact]
    public void A_frost_burst_under_a_blue_sign_hits_once_for_0_1_s_at_3_15_s_and_ends_when_its_patch_has_faded()
    {
        using var fx = new EnemyFixture();
        // The frost comes from a private pool but takes its sign from the game's pools, so these
        // must be built before the cast.
        var pools = ObjectPoolTree.Build()!;
        var frost = Cast<ESPool_Frost>(fx, EnemySkillObjectTemplates.ES_Frost, Away, fx.Spawn(Away, active: false));
        var info = frost.Coll!.GetComponent<EnemyWeaponInfo>()!;
        Assert.Equal(DeBuffType.DeBuffType_Frost, info.debuffType);

        // Single throws unless exactly one sign is out, so a frost that raised none or two fails
        // here.
        var sign = pools.Sign_Magic!.Copies.Single(c => !c.IsFree).GameObject.GetComponent<FadeDisable>()!;
        Assert.Equal(Away, sign.Transform.Position);
        Assert.Equal(2.25f, sign.fFreezeTime);
        Assert.Equal(new Vector3(1.4f, 1f, 1.4f), sign.Transform.LocalScale);
        Assert.Equal(FadeDisable.Blue, new Vector3(sign.TintColor.X, sign.TintColor.Y, sign.TintColor.Z));

        var windows = Windows(fx, () => frost.Coll, 4f);
        // The burst comes in the first frame past 3 s, the one window 0.15 s after it (each a frame late at most).
        var hit = Assert.Single(windows);
        Assert.InRange(hit.From, 3.15f, 3.15f + 2 * Frame + 1e-3f);
        Assert.Equal(0.1f, hit.To - hit.From, 2);
        Assert.True(frost.bExplosion);
        Assert.False(frost.Core!.ActiveSelf);
        Assert.True(frost.Explosion!.ActiveSelf);
        Assert.True(frost.Decal!.GameObject.ActiveSelf);
        Assert.True(frost.GameObject.ActiveSelf);
        // The patch begins to fade at the burst, which is already behind, so its full length is
        // more than enough time.
        Assert.True(fx.RunUntil(() => !frost.GameObject.ActiveSelf, frost.Decal.Length));
        Assert.True(frost.IsFree);
    }

    [Fact]
    public void Ground_fire_glows_a_second_then_burns_pulsing_until_its_scorch_has_faded()
    {
        using var fx = new EnemyFixture();
        var fire = Cast<ESPool_GroundFire>(fx, EnemySkillObjectTemplates.ES_GroundFire, Away, fx.Spawn(Away, active: false));
        var (fadeIn, hold, fadeOut) = EnemySkillObjectTemplates.ScorchFade;
        float life = fadeIn + hold + fadeOut;
        // Runs 0.2 s past the scorch's life, so that the end of the fire is reached too.
        var windows = Windows(fx, () => fire.Coll, life + 0.2f);
        // Flames at 1 s, pulses from 1.14 every 0.28 s while they burn, out when the scorch is gone.
        int count = 0;
        while (1.28f + 0.28f * count <= life) count++;
        AssertWindows(windows, 1.14f, 0.28f, 0.14f, count);
        Assert.False(fire.GameObject.ActiveSelf);
        Assert.False(fire.Coll!.ActiveSelf);
    }

    [Fact]
    public void The_hero_standing_in_ground_fire_takes_one_hit_per_pulse_from_the_casters_attack()
    {
        using var fx = new EnemyFixture();
        var caster = fx.Spawn(Away, active: false);
        // Health this high outlasts all the hits, so each of them still shows as a drop.
        fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = fx.Info.stat.fMaxHP = 1_000_000f;
        fx.Info.stat.fAvoidProb = 100f; // a skill hit is never dodged
        var fire = Cast<ESPool_GroundFire>(fx, EnemySkillObjectTemplates.ES_GroundFire, fx.Hero.Transform.Position, caster);
        int hits = 0, pulses = 0;
        float hp = fx.Info.stat.fDestHP;
        bool wasOn = false;
        for (int f = 0; f < 150; f++)
        {
            fx.Host.RunFrames(1);
            bool on = fire.Coll!.ActiveSelf;
            if (on && !wasOn) pulses++;
            wasOn = on;
            // Compared with the previous frame's health, so a drop counts once in the frame where
            // it appears.
            if (fx.Info.stat.fDestHP < hp) hits++;
            hp = fx.Info.stat.fDestHP;
        }
        // 150 frames are 3 s. Pulses start at 1.14 and every 0.28 s after it, the seventh at 2.82,
        // so six leave room for a late one.
        Assert.True(pulses >= 6, "too few pulses to tell");
        Assert.InRange(hits, pulses - 1, pulses); // the last pulse may not have reached its physics step yet
    }

    [Fact]
    public void Skill_objects_in_steady_use_allocate_nothing_per_frame()
    {
        using var fx = new EnemyFixture();
        ObjectPoolTree.Build();
        var caster = fx.Spawn(Away, active: false);
        var pools = new[]
        {
            PoolOf(fx, EnemySkillObjectTemplates.ES_ElectroBall, 8), PoolOf(fx, EnemySkillObjectTemplates.ES_ElectroBeam, 8),
            PoolOf(fx, EnemySkillObjectTemplates.ES_FireShield, 8), PoolOf(fx, EnemySkillObjectTemplates.ES_Frost, 8),
            PoolOf(fx, EnemySkillObjectTemplates.ES_GroundFire, 8),
        };
        int n = 0;
        void Round()
        {
            var at = Away + new Vector3(n++ % 5, 0, 0);
            for (int i = 0; i < pools.Length; i++) EnemyActiveSkill.CastFrom(pools[i], pools[i].Name, at, caster, Vector3.Zero);
            // 60 frames are 1.2 s, so with one cast per pool and round about five balls or beams
            // of some 5 s are alive at once, within the eight copies.
            fx.Host.RunFrames(60);
        }
        // These rounds cover 9.6 s, so first-use allocations and the ramp-up are over before
        // measuring starts.
        for (int i = 0; i < 8; i++) Round(); // until as many end as start each round
        Assert.Equal(0, Allocations.Least(Round));
    }

    [Theory]
    [InlineData(EnemySkillTemplates.ElectroBall, EnemySkillObjectTemplates.ES_ElectroBall, typeof(ESPool_ElectroBall))]
    [InlineData(EnemySkillTemplates.ElectroBeam, EnemySkillObjectTemplates.ES_ElectroBeam, typeof(ESPool_ElectroBeam))]
    [InlineData(EnemySkillTemplates.FireShield, EnemySkillObjectTemplates.ES_FireShield, typeof(ESPool_FireShield))]
    [InlineData(EnemySkillTemplates.Frost, EnemySkillObjectTemplates.ES_Frost, typeof(ESPool_Frost))]
    [InlineData(EnemySkillTemplates.GroundFire, EnemySkillObjectTemplates.ES_GroundFire, typeof(ESPool_GroundFire))]
    public void A_champion_chasing_the_hero_casts_its_skill_object_from_the_games_pool(string template, string pool, Type behaviour)
    {
        using var fx = new EnemyFixture();
        fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = fx.Info.stat.fMaxHP = 1_000_000f;
        var pools = ObjectPoolTree.Build()!;
        var named = pools.GetPool(pool)!;
        // Spawned inactive so that the skill is initialised and attached before the enemy wakes;
        // it is switched on only when the setup is complete.
        var e = fx.Spawn(new Vector3(5, 0, 0), active: false);
        var skill = Templates.Instantiate(template, e.Transform).GetComponent<EnemyActiveSkill>()!;
        skill.Init(e);
        e.Skills.Add(skill);
        e.useChampSkill = true;
        e.GameObject.SetActive(true);

        // It wakes near the hero, chases, and casts within its first interval (at most 5 s).
        Assert.True(fx.RunUntil(() => named.LiveCount > 0, 7f), "no cast");
        Assert.True(e.bChampSkillProcess);
        var copy = named.Copies.First(c => !c.IsFree);
        Assert.IsType(behaviour, copy);
        Assert.True(copy.GameObject.ActiveSelf);
        // Ground fire gets its attacker only when it flares after about a second, so the check of
        // the collider's enemy below must wait for it.
        if (copy is ESPool_GroundFire fire) Assert.True(fx.RunUntil(() => fire.Burning, 1.1f)); // it arms its collider as it flares
        // The shield is told by the protection it gives its caster; the other objects by the
        // attacker named on their collider.
        if (copy is ESPool_FireShield) Assert.True(e.Invincible);
        else Assert.Same(e, ((EnemySkillObject)copy).Coll!.GetComponent<EnemyWeaponInfo>()!.enemy);
    }

    [Theory]
    [InlineData(EnemySkillTemplates.HealthUP, EnemySkillObjectTemplates.Aura_HealthUP, 1f)]
    [InlineData(EnemySkillTemplates.PowerUP, EnemySkillObjectTemplates.Aura_AttackUP, 0f)]
    [InlineData(EnemySkillTemplates.SpeedUP, EnemySkillObjectTemplates.Aura_SpeedUP, 0f)]
    public void A_buffed_enemy_wears_its_aura_from_the_games_pool_until_it_dies(string template, string pool, float lift)
    {
        using var fx = new EnemyFixture();
        var pools = ObjectPoolTree.Build()!;
        var named = pools.GetPool(pool)!;
        var e = fx.Spawn(Away);
        Templates.Instantiate(template, e.Transform).GetComponent<EnemySkillBase>()!.Init(e);

        var aura = Assert.Single(named.Copies, c => !c.IsFree).GameObject.GetComponent<ESPool_Aura>()!;
        Assert.Same(e, aura.Enemy);
        Assert.Equal(lift, aura.effectRoot!.Transform.LocalPosition.Y, 3); // the tall aura wraps the body at half its height
        e.Transform.Position = Away + new Vector3(0, 0, 2);
        fx.Host.RunFrames(1);
        Assert.Equal(e.Transform.Position, aura.Transform.Position);
        Assert.True(aura.effectRoot.ActiveInHierarchy);

        // Setting the state is enough: the aura itself must notice the death on its next frame and
        // go back to its pool.
        e.state = EnemyBase.eEnemyState.State_Die;
        fx.Host.RunFrames(1);
        Assert.Equal(0, named.LiveCount);
    }

    [Fact]
    public void An_aura_put_away_with_the_pools_while_its_enemy_lives_lets_go_of_the_enemy()
    {
        using var fx = new EnemyFixture();
        var pools = ObjectPoolTree.Build()!;
        var named = pools.GetPool(EnemySkillObjectTemplates.Aura_SpeedUP)!;
        var e = fx.Spawn(Away);
        Templates.Instantiate(EnemySkillTemplates.SpeedUP, e.Transform).GetComponent<EnemySkillBase>()!.Init(e);
        var aura = Assert.Single(named.Copies, c => !c.IsFree).GameObject.GetComponent<ESPool_Aura>()!;
        Assert.Same(e, aura.Enemy);

        // A floor's teardown switches every pool off before its enemies go: kept, the enemy would keep its floor.
        pools.AllDisablePoolObject();
        // No frame has run since the pools were switched off, so the aura must have let go while
        // being disabled, not in a later update.
        Assert.Equal(0, named.LiveCount);
        Assert.Null(aura.Enemy);
    }

    [Fact]
    public void A_cast_from_an_exhausted_pool_is_skipped_and_the_skill_casts_again_once_a_copy_is_free()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(Away, active: false);
        // With a single copy and no frame run between the casts, the second finds nothing free and
        // gets null instead of a new copy.
        var pool = PoolOf(fx, EnemySkillObjectTemplates.ES_Frost, 1);
        Assert.NotNull(EnemyActiveSkill.CastFrom(pool, pool.Name, Away, e, Vector3.Zero));
        Assert.Null(EnemyActiveSkill.CastFrom(pool, pool.Name, Away, e, Vector3.Zero));
        Assert.True(fx.RunUntil(() => pool.FreeCount == 1, 8f));
        Assert.NotNull(EnemyActiveSkill.CastFrom(pool, pool.Name, Away, e, Vector3.Zero));
    }

    [Fact]
    public void A_pooled_fade_restarted_for_the_first_time_in_play_allocates_nothing_and_fades_from_its_renderers_alpha()
    {
        using var fx = new EnemyFixture();
        var templates = fx.Host.Runtime.Templates;
        string path = EnemySkillObjectTemplates.PathOf(EnemySkillObjectTemplates.ES_Frost);
        // Two copies built as a pool builds them: the first warms the code, the second is measured.
        var warm = templates.Instantiate(path).GetComponent<ESPool_Frost>()!.Decal!;
        var fade = templates.Instantiate(path).GetComponent<ESPool_Frost>()!.Decal!;
        Assert.NotEmpty(fade.Renderers);
        // Read before any restart, because restarting changes the renderer's alpha.
        float full = fade.Renderers[0].BaseColor.W;
        warm.Restart();
        fade.GameObject.SetActive(true);
        // The patch and its parent must both be on for the fade to advance in the frames run
        // below.
        fade.Transform.Parent!.GameObject.SetActive(true);
        fx.Host.RunFrames(1);

        // Counts the bytes of this thread only, and the difference is taken before any assertion,
        // whose own allocations would otherwise be included.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fade.Restart();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Restarted from transparent; at full strength the renderer is back at its own alpha.
        Assert.Equal(fade.FadeIn > 0f ? 0f : full, fade.Renderers[0].BaseColor.W, 4);
        // Runs to the middle of the hold, rounded up to whole frames, clear of both the fade-in
        // and the fade-out.
        fx.Host.RunFrames((int)MathF.Ceiling((fade.FadeIn + fade.Hold * 0.5f) / Frame));
        Assert.Equal(full, fade.Renderers[0].BaseColor.W, 4);
    }
}
