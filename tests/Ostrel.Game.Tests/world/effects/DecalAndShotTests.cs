/*
 * Follows pooled effect copies from being taken to switching themselves off: ground decals that
 * fade in, hold and fade out, and shots that fly, stop or explode. Each test builds a small pool
 * through EffectFixture, takes a copy, and steps the headless host while reading the state of the
 * behaviour on it. A copy counts as finished when it is inactive, and the pool's LiveCount then
 * drops to zero. The frame step is set per test, so the times and frame limits have to be read
 * together with it.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Tests.World.Effects.EffectFixture;

namespace Ostrel.Game.Tests.World.Effects;

public class DecalAndShotTests
{
    [Fact]
    public void A_warning_decal_fades_in_holds_fades_out_and_ends()
    {
        using var fx = new EffectFixture(0.01f);
        var pool = PoolOf(EffectTable.Find("Sign_Magic")!);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var sign = Of<FadeDisable>(copy);
        // Set while the fade-in is still running, in time for the hold. With fades of 1 per second
        // the sign is full at 1 s, holds until 1.5 s and is gone at about 2.5 s.
        sign.fFreezeTime = 0.5f;
        Assert.All(sign.Rend, r => Assert.Equal(0f, r.BaseColor.W));
        fx.Host.RunSeconds(0.5f);
        Assert.Equal(0.5f, sign.fAlpha, 2);
        Assert.True(sign.bFadeIn);
        // The extra hundredth takes the run one frame past the full second, so the fade-in has
        // surely closed.
        fx.Host.RunSeconds(0.51f);
        Assert.False(sign.bFadeIn);
        Assert.Equal(1f, sign.TintColor.W);
        fx.Host.RunSeconds(0.45f); // holding
        Assert.Equal(1f, sign.fAlpha);
        fx.Host.RunSeconds(0.55f); // a half second into the fade-out at 1 per second
        Assert.Equal(0.5f, sign.fAlpha, 1);
        // About half a second of fade is left, or 50 frames of 0.01 s; 60 leaves a small margin.
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 60));
        Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void A_decal_taken_again_after_a_blue_use_starts_red_unit_sized_and_clear_keeping_the_last_hold_time()
    {
        using var fx = new EffectFixture();
        // With a single copy in the pool the second Take has to reuse the one that was coloured
        // and scaled.
        var pool = PoolOf(EffectTable.Find("Sign_Scope")!, size: 1);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var sign = Of<FadeDisable>(copy);
        sign.fFreezeTime = 2.25f;
        sign.SetSize(2.3f);
        sign.SetColor(FadeDisable.SignColor.SignColor_BLUE);
        fx.Host.RunSeconds(0.5f);
        // SetColor replaces the colour but leaves the fade's alpha in W, so changing colour midway
        // does not restart the fade.
        Assert.Equal(new Vector4(FadeDisable.Blue, sign.fAlpha), sign.TintColor);
        Assert.Equal(new Vector3(2.3f, 1, 2.3f), copy.Transform.LocalScale);
        sign.SetColor((FadeDisable.SignColor)7); // no such colour: nothing changes
        Assert.Equal(FadeDisable.Blue, new Vector3(sign.TintColor.X, sign.TintColor.Y, sign.TintColor.Z));

        pool.DisableAll();
        Assert.Same(copy, pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(new Vector4(FadeDisable.Red, 0f), sign.TintColor);
        Assert.All(sign.Rend, r => Assert.Equal(new Vector4(FadeDisable.Red, 0f), r.BaseColor));
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        // The hold time is not reset on reuse, so a user who needs a particular one has to set it
        // after each Take.
        Assert.Equal(2.25f, sign.fFreezeTime);
        Assert.True(sign.bFadeIn);
    }

    [Fact]
    public void A_shot_flies_at_its_speed_and_without_flight_particles_ends_the_frame_after_its_time_runs_out()
    {
        using var fx = new EffectFixture(0.02f);
        var pool = PoolOf(Shot(0.5f));
        // Shots fly along their own forward axis: +Z when unrotated, +X after this quarter turn.
        var copy = pool.Take(Vector3.Zero, MathEx.Euler(0, 90, 0))!;
        var shot = Of<ProjectileShotDisable>(copy);
        fx.Host.RunSeconds(0.3f);
        Assert.InRange(copy.Transform.Position.X, 2.5f, 3.5f); // 10 per second along +X
        while (!shot.IsStopping) fx.Host.RunFrames(1);
        // Stopping takes two steps. The body is hidden first while the copy is still active, and
        // the copy itself goes off one frame later.
        Assert.True(copy.ActiveSelf);
        Assert.False(copy.Transform.Find(EffectBuilder.BodyName)!.GameObject.ActiveSelf);
        fx.Host.RunFrames(1);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, pool.LiveCount);
    }

    [Fact]
    public void Out_of_time_a_shot_waits_for_its_flight_particles_to_die()
    {
        using var fx = new EffectFixture(0.02f);
        // Motes live 0.4 s and are emitted at 30 per second, so some are still alive when the
        // flight ends at 0.3 s.
        var trail = new SparkLook(Vector4.One, 0.1f, 0.5f, 0.4f) { Rate = 30f, Looping = true, Duration = 1f };
        var pool = PoolOf(Shot(0.3f, sparks: trail));
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var shot = Of<ProjectileShotDisable>(copy);
        while (!shot.IsStopping) fx.Host.RunFrames(1);
        Assert.Equal(Vector3.Zero, copy.GetComponent<Rigidbody>()!.Velocity);
        // Shorter than a mote's 0.4 s life, so the last ones emitted are still there.
        fx.Host.RunSeconds(0.3f);
        Assert.True(copy.ActiveSelf); // motes still fading
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 20));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_that_hits_bursts_into_its_explosion_or_without_one_ends_at_once(bool withBlast)
    {
        using var fx = new EffectFixture(0.02f);
        // Two seconds of flight is longer than the 60 frames of 0.02 s waited below, so the hit
        // must be what ends it.
        var pool = PoolOf(Shot(2f, withBlast ? Blast(0.4f) : null));
        Wall(new Vector3(0, 0, 3));
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var shot = Of<ProjectileShotDisable>(copy);
        // Stops on either outcome, since a shot without an explosion never sets bExpolsion and
        // just goes off.
        fx.Host.RunUntil(() => shot.bExpolsion || !copy.ActiveSelf, 60);
        if (!withBlast)
        {
            Assert.False(copy.ActiveSelf);
            return;
        }
        Assert.True(copy.ActiveSelf);
        Assert.True(shot.ExpolsionEffect!.ActiveSelf);
        Assert.False(shot.GameObject.GetComponent<SphereCollider>()!.Enabled);
        Assert.True(shot.ExpolsionCollider!.Enabled);
        // The wall's near face is at 2.5 and the shot's radius is 0.2, so contact comes near 2.3.
        Assert.InRange(copy.Transform.Position.Z, 2f, 2.6f); // stopped at the wall
        fx.Host.RunSeconds(0.12f);
        // The explosion's collider is on for a short moment only; its particles keep the copy
        // alive for longer.
        Assert.False(shot.ExpolsionCollider.Enabled);
        Assert.True(copy.ActiveSelf);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 30));
        Assert.False(shot.ExpolsionEffect.ActiveSelf);

        // Taken again it flies as new: body shown, its collider on, the explosion off and ready.
        pool.Take(Vector3.Zero, MathEx.Euler(0, 180, 0));
        Assert.True(shot.GameObject.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(shot.bExpolsion);
        Assert.False(shot.ExpolsionEffect.ActiveSelf);
        Assert.True(shot.ExpolsionCollider.Enabled);
        Assert.True(copy.Transform.Find(EffectBuilder.BodyName)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_hit_while_its_particles_die_out_explodes_and_is_ended_by_the_explosion()
    {
        using var fx = new EffectFixture(0.02f);
        var trail = new SparkLook(Vector4.One, 0.1f, 0.5f, 0.3f) { Rate = 30f, Looping = true, Duration = 1f };
        // The times are chosen to tell the two endings apart: trail motes last 0.3 s, explosion
        // particles 1 s.
        var pool = PoolOf(Shot(0.2f, Blast(1f), sparks: trail));
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var shot = Of<ProjectileShotDisable>(copy);
        while (!shot.IsStopping) fx.Host.RunFrames(1);
        Wall(copy.Transform.Position); // something moves into the stopped shot
        fx.Host.RunFrames(3);
        Assert.True(shot.bExpolsion);
        fx.Host.RunSeconds(0.5f); // the motes are gone, the explosion's particles are not
        // If the wait for the trail were still in force, it would have ended the copy by now and
        // cut the explosion short.
        Assert.True(copy.ActiveSelf);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 60));
    }

    [Fact]
    public void A_shot_that_passes_through_everything_ends_only_by_its_time()
    {
        using var fx = new EffectFixture(0.02f);
        // At 10 per second the shot covers 10 units in its one second, enough to cross both walls.
        var pool = PoolOf(Shot(1f, Blast(0.3f), through: true));
        Wall(new Vector3(0, 0, 2));
        Wall(new Vector3(0, 0, 5));
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var shot = Of<ProjectileShotDisable>(copy);
        fx.Host.RunSeconds(0.9f);
        Assert.False(shot.bExpolsion);
        // Nine units are expected after 0.9 s. Being past 8 shows that neither wall held it back.
        Assert.True(copy.Transform.Position.Z > 8f);
        Assert.True(fx.Host.RunUntil(() => !copy.ActiveSelf, 10));
        Assert.False(shot.bExpolsion);
    }

    [Fact]
    public void Shots_of_one_side_pass_through_one_another_and_through_their_shooter()
    {
        using var fx = new EffectFixture(0.02f);
        var pool = PoolOf(Shot(1f, Blast(0.3f)), size: 4);
        var hero = new GameObject("Hero") { Layer = GameLayers.Index(GameLayers.Player) };
        hero.AddComponent<CapsuleCollider>().Radius = 0.5f;
        // Both shots start at the origin, inside the hero's capsule and overlapping each other, so
        // a collision with either would set bExpolsion right at launch.
        var a = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var b = pool.Take(Vector3.Zero, MathEx.Euler(0, 90, 0))!;
        // Half of the one-second flight, so neither shot has reached the end of its time when it
        // is checked.
        fx.Host.RunSeconds(0.5f);
        Assert.False(Of<ProjectileShotDisable>(a).bExpolsion);
        Assert.False(Of<ProjectileShotDisable>(b).bExpolsion);
    }
}
