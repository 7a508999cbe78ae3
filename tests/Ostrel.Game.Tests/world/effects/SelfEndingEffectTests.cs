/*
 * Covers effects that switch themselves off and so return to their pool, whether by a timer, by a
 * chain of waits or when their particles end. Most tests make a pool from a template or a table
 * row, take a copy either at a place or under a target, run frames and then look at the component
 * and the pool's counts. Taking a copy under a target sets the component's FollowTarget, and the
 * tests require that link to be gone once the copy is back. Reuse matters as much as the ending:
 * several tests take the same copy again to show that nothing of its last run remains.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Tests.World.Effects.EffectFixture;

namespace Ostrel.Game.Tests.World.Effects;

public class SelfEndingEffectTests
{
    /// <summary>
    /// The steps are chosen so that the lifetime falls on or near a frame border. With a life of
    /// 0.5 and a step of 0.1, five frames reach 0.5 without exceeding it, so the copy goes off in
    /// the sixth with about 0.6 s run.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.25f, 1f / 30f)]
    public void A_timed_hit_ends_in_the_first_frame_its_running_time_exceeds_its_lifetime_and_forgets_its_target(float life, float step)
    {
        using var fx = new EffectFixture(step);
        var pool = PoolOf(new EffectTemplate("Hit", EffectBehaviour.TimedHitDisable) { DisableTime = life, Parts = [new LookPart("P", PrimitiveType.Sphere, Vector4.One, Vector3.One)] });
        var target = new GameObject("Enemy").Transform;
        target.Position = new Vector3(1, 1, 1);
        var copy = pool.TakeUnder(target)!;
        var hit = Of<TimedHitDisable>(copy);
        float run = 0f;
        while (copy.ActiveSelf)
        {
            // The target moves before the frame runs, so the position check below fails if the
            // copy lags a frame behind.
            target.Position += new Vector3(0.1f, 0, 0);
            fx.Host.RunFrames(1);
            run += step;
            if (copy.ActiveSelf)
            {
                Assert.True(hit.timer <= life, "still on after " + hit.timer);
                Assert.Equal(target.Position, copy.Transform.Position); // no camera: no pull
            }
        }
        // Both halves are needed: the total must be past the lifetime, while the total one frame
        // earlier must not be. The 1e-4 takes up the rounding of the summed steps.
        Assert.True(run > life && run - step <= life + 1e-4f, "ended after " + run);
        Assert.Null(hit.FollowTarget);
        Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void A_following_hit_is_pulled_toward_the_camera_by_its_share()
    {
        using var fx = new EffectFixture();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 10, -10);
        var pool = PoolOf(new EffectTemplate("Hit", EffectBehaviour.TimedHitDisable) { DisableTime = 5f, CameraDistance = 0.1f });
        var target = new GameObject("Enemy").Transform;
        var copy = pool.TakeUnder(target)!;
        fx.Host.RunFrames(30);
        // The pull is taken from where it stands each frame: it settles a tenth of a share of the way to the camera.
        var expected = 0.1f / 1.1f * cam.Transform.Position;
        // With the target at the origin, the copy rests where p = 0.1 × (camera - p), which gives
        // p = camera × 0.1 / 1.1, here about (0, 0.91, -0.91). What is left of the error shrinks
        // to a tenth each frame, so 30 frames are plenty.
        Assert.True(Vector3.Distance(expected, copy.Transform.Position) < 1e-3f, copy.Transform.Position.ToString());
    }

    [Fact]
    public void The_armour_piercing_blast_comes_after_half_a_second_hurts_for_a_tenth_and_ends_at_one_point_six()
    {
        using var fx = new EffectFixture(0.01f);
        var pool = PoolOf(EffectTable.Find("Hit_ArmorPiercing")!);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var ap = Of<ArmorPiercingDisable>(copy);
        var seen = new List<(float T, bool Blast, bool Coll, bool On)>();
        // The 170 frames cover 1.7 s, just enough to see the end at 1.6. Each sample is taken
        // after its frame has run, so its time is that of the frame's end.
        for (int f = 1; f <= 170; f++)
        {
            fx.Host.RunFrames(1);
            seen.Add((f * 0.01f, ap.Explotion!.ActiveSelf, ap.Coll_Explotion!.ActiveSelf, copy.ActiveSelf));
        }
        float FirstOf(Func<(float T, bool Blast, bool Coll, bool On), bool> p) => seen.First(p).T;
        // Each step comes in the frame its wait is over (each at most a frame late as the frame times add up).
        void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.001f, expected + 0.035f);
        Near(0.5f, FirstOf(s => s.Blast));
        Near(0.5f, FirstOf(s => s.Coll));
        // The collider is off before the blast too, so the search starts after 0.5 s to find it
        // going off again and not its first idle frames.
        Near(0.6f, FirstOf(s => s.T > 0.5f && !s.Coll));
        Near(1.6f, FirstOf(s => !s.On));
        Assert.InRange(seen.Count(s => s.Coll), 9, 11); // a tenth of a second at 100 frames a second
    }

    [Fact]
    public void An_armour_piercing_blast_switched_off_midway_comes_back_with_both_children_off_and_at_the_copy()
    {
        using var fx = new EffectFixture();
        // With room for a single copy, the next take must hand back this one, which lets the test
        // see what the interrupted run left on it.
        var pool = PoolOf(EffectTable.Find("Hit_ArmorPiercing")!, size: 1);
        var target = new GameObject("Enemy").Transform;
        var copy = pool.TakeUnder(target)!;
        target.Position = new Vector3(5, 0, 0);
        // Past the half-second wait, so the blast child is on and the chain of waits is still
        // under way when the pool is torn down.
        fx.Host.RunSeconds(0.6f);
        var ap = Of<ArmorPiercingDisable>(copy);
        Assert.True(ap.Explotion!.ActiveSelf);
        pool.DisableAll(); // the floor's teardown

        var again = pool.Take(new Vector3(-3, 0, 0), Quaternion.Identity)!;
        Assert.Same(copy, again);
        Assert.False(ap.Explotion.ActiveSelf);
        Assert.False(ap.Coll_Explotion!.ActiveSelf);
        Assert.Null(ap.FollowTarget);
        // The blast had been left near the target at x = 5. Its world position must now be that of
        // the new take.
        Assert.Equal(new Vector3(-3, 0, 0), ap.Explotion.Transform.Position);
    }

    [Fact]
    public void An_explosion_turns_its_collider_off_after_a_fifth_of_a_second_and_stays_until_its_particles_end()
    {
        using var fx = new EffectFixture();
        var t = new EffectTemplate("Boom", EffectBehaviour.Explosion01Disable) { Side = EffectSide.Enemy, HitRadius = 1f, Sparks = [Burst(0.6f)] };
        var pool = PoolOf(t);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var ex = Of<Explosion01Disable>(copy);
        Assert.True(ex.Coll!.ActiveSelf);
        Assert.Equal(GameLayers.Index(GameLayers.Coll_EnemyWeapon), ex.Coll.Layer);
        // At 0.3 s the collider's fifth of a second is over while the 0.6 s burst still runs, so
        // the two endings can be told apart. The later check at 0.8 s lies past both.
        fx.Host.RunSeconds(0.3f);
        Assert.True(copy.ActiveSelf);
        Assert.False(ex.Coll.ActiveSelf);
        fx.Host.RunSeconds(0.5f);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, pool.LiveCount);

        // No frame runs after this take, so the collider and the clock must be reset by the
        // switching on itself and not by the first update.
        pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.True(ex.Coll.ActiveSelf); // on again with every switch-on
        Assert.Equal(0f, ex.fTime);
    }

    /// <summary>
    /// The kinds travel as plain names, and the switch in the test turns each into a component. A
    /// name added here without its own case would fall to the default and test
    /// SelfParticleSystemDisable again.
    /// </summary>
    public static TheoryData<string> ParticleEnded => new() { nameof(Explosion01Disable), nameof(MonsterDie), nameof(SelfParticleSystemDisable) };

    [Theory]
    [MemberData(nameof(ParticleEnded))]
    public void A_particle_ended_effect_without_particles_reports_it_and_goes_back_to_its_pool_the_same_frame(string kind)
    {
        using var fx = new EffectFixture();
        var pool = PoolOf("Bare", go =>
        {
            new GameObject("Look", go.Transform).AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveType.Sphere);
            switch (kind)
            {
                case nameof(Explosion01Disable): go.AddComponent<Explosion01Disable>(); break;
                case nameof(MonsterDie): go.AddComponent<MonsterDie>(); break;
                default: go.AddComponent<SelfParticleSystemDisable>(); break;
            }
        });
        // The second round reuses the returned copy and shows that the search for particles is
        // made at each switch-on. Each round logs one warning, hence the two entries expected at
        // the end.
        for (int round = 0; round < 2; round++)
        {
            var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
            Assert.NotNull(copy);
            fx.Host.RunFrames(1);
            Assert.False(copy.ActiveSelf);
            Assert.Equal(1, pool.FreeCount);
        }
        Assert.Equal(2, fx.Host.Log.Entries.Count(e => e.Level == LogLevel.Warn && e.Message == "ParticleSystemDisable Bare could not find any particle systems!"));
    }

    [Fact]
    public void A_self_ending_system_looks_at_its_own_object_only()
    {
        using var fx = new EffectFixture();
        // The pooled object itself carries no particle system, only its child does, so the
        // component must treat it as having none.
        var pool = PoolOf("Flash", go =>
        {
            var child = new GameObject("Sparks", go.Transform).AddComponent<ParticleSystem>();
            child.Duration = 5f;
            go.AddComponent<SelfParticleSystemDisable>();
        });
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        fx.Host.RunFrames(1);
        Assert.False(copy.ActiveSelf); // the child's long stream does not keep it on
    }

    [Fact]
    public void A_muzzle_flash_blinks_out_with_its_sparks_and_forgets_what_it_was_taken_under()
    {
        using var fx = new EffectFixture();
        var pool = PoolOf(EffectTable.Find("Effect_Muzzle01")!);
        var gun = new GameObject("Gun").Transform;
        var copy = pool.TakeUnder(gun)!;
        // Read while the flash is still on, because its end clears the link.
        Assert.Same(gun, Of<FlashDisable>(copy).FollowTarget);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 30));
        Assert.Null(Of<FlashDisable>(copy).FollowTarget);
        Assert.Equal(0, pool.LiveCount);
    }
}
