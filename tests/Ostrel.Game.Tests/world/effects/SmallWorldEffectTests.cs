/*
 * Tests small stand-alone behaviours of the world: sprite clips, thrusters, ballistic throws,
 * dissolves, timed removals and a few camera-bound visuals. Each test makes the objects it needs
 * inside a fixture with a fixed frame step, sets public fields in place of a scene's settings, and
 * checks the state at moments chosen just before and just after something should happen. When a
 * field is set matters: some components read it on waking, so their object is kept off until it is
 * filled in. No state is shared between the tests beyond the helper that builds an animated
 * sprite.
 */
using System.Numerics;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.World.Effects;

public class SmallWorldEffectTests
{
    /// <summary>
    /// The picture sits on a child, and SpriteAni must find it there by itself. Blink has three
    /// frames of 0.1 s and ends, Spin has four of 0.05 s and loops. Each frame has its own grey, so
    /// the colour on the renderer tells which one is really drawn.
    /// </summary>
    private static SpriteAni Animated(out MeshRenderer picture)
    {
        var go = new GameObject("Sprite");
        picture = new GameObject("Picture", go.Transform).AddComponent<MeshRenderer>();
        var ani = go.AddComponent<SpriteAni>();
        SpriteFrame F(float c) => new(Mesh.Primitive(PrimitiveType.Quad), new Vector4(c, c, c, 1));
        ani.infoList.Add(new SpriteAni.AniInfo { name = "Blink", sprites = [F(0.1f), F(0.2f), F(0.3f)], perTime = 0.1f });
        ani.infoList.Add(new SpriteAni.AniInfo { name = "Spin", sprites = [F(0.5f), F(0.6f), F(0.7f), F(0.8f)], perTime = 0.05f, onLoop = true });
        return ani;
    }

    [Fact]
    public void A_clip_played_once_shows_its_frames_in_turn_and_stays_on_the_last_while_an_unknown_key_changes_nothing()
    {
        using var fx = new EffectFixture(0.01f);
        var ani = Animated(out var picture);
        Assert.Same(picture, ani.spriteR);
        ani.SetAni("Blink");
        Assert.Equal(0, ani.ShownFrame); // the first frame at once
        // Checks fall in the middle of a frame's time to stay clear of the borders: 0.15 s is
        // within the second frame, and 0.25 s within the third.
        fx.Host.RunSeconds(0.15f);
        Assert.Equal(1, ani.ShownFrame);
        // The running clip must go on undisturbed, which the move to the third frame below shows.
        ani.SetAni("NoSuchClip");
        fx.Host.RunSeconds(0.1f);
        Assert.Equal(2, ani.ShownFrame);
        fx.Host.RunSeconds(0.5f);
        Assert.Equal(2, ani.ShownFrame);
        Assert.Equal(0.3f, picture.BaseColor.X, 4);
        Assert.True(ani.enumerator!.IsDone);
    }

    [Fact]
    public void A_looping_clip_goes_round_until_stopped_and_freezes_where_it_was()
    {
        using var fx = new EffectFixture(0.01f);
        var ani = Animated(out _);
        ani.SetAni("Spin");
        var seen = new HashSet<int>();
        // Forty steps of 0.01 s are two full rounds of the 0.2 s clip, so each of its four frames
        // comes up.
        for (int i = 0; i < 40; i++)
        {
            fx.Host.RunFrames(1);
            seen.Add(ani.ShownFrame);
        }
        Assert.Equal(4, seen.Count);
        ani.SetDestroy();
        int frozen = ani.ShownFrame;
        // Half a second is ten frame changes, and ten is no multiple of four, so a clip still
        // running would by now show a different frame.
        fx.Host.RunSeconds(0.5f);
        Assert.Equal(frozen, ani.ShownFrame);
    }

    [Fact]
    public void A_thrust_is_full_at_the_thruster_none_at_its_reach_and_lifts_a_body_only_over_ground()
    {
        Assert.Equal(1f, Thruster.Share(0f, 2f));
        Assert.Equal(0.5f, Thruster.Share(1f, 2f));
        Assert.Equal(0f, Thruster.Share(2f, 2f));

        // Each call has a world of its own, disposed on return after the height has been read. The
        // two falls differ only in the ground, so the comparison needs no exact figure for the
        // force.
        float Fall(bool ground)
        {
            using var fx = new EffectFixture(0.02f);
            if (ground) EffectFixture.Wall(new Vector3(0, -0.5f, 0), 10f).Transform.LocalScale = new Vector3(1, 0.1f, 1);
            var craft = new GameObject("Hover");
            craft.Transform.Position = new Vector3(0, 1f, 0);
            craft.AddComponent<Rigidbody>();
            var pad = new GameObject("Pad", craft.Transform).Transform;
            var thruster = craft.AddComponent<Thruster>();
            thruster.thrusters = [pad];
            thruster.thrusterDistance = 3f;
            thruster.thrusterStrengh = 2000f;
            fx.Host.RunSeconds(0.3f);
            return craft.Transform.Position.Y;
        }
        Assert.True(Fall(ground: true) > Fall(ground: false) + 0.1f);
    }

    [Fact]
    public void A_throw_of_ten_units_at_forty_five_degrees_leaves_at_about_ten_units_a_second_and_flies_about_two_seconds()
    {
        // The speed is the root of distance × gravity over sin(2 × angle): √(10 × 9.8 / 1) ≈ 9.9.
        // At 45 degrees it splits evenly, about 7 forward and 7 up.
        var (v, vx, vy, flight) = Ballistics.Solve(10f, 45f, 9.8f);
        Assert.Equal(9.9f, v, 1);
        Assert.Equal(vx, vy, 3);
        Assert.Equal(2.14f, flight, 2);

        using var fx = new EffectFixture(0.01f);
        var launcher = new GameObject("Launcher");
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0, 0, 10);
        var rock = new GameObject("Rock").Transform;
        var b = launcher.AddComponent<Ballistics>();
        b.Target = target;
        b.Projectile = rock;
        fx.Host.RunSeconds(1.05f);
        // Only the target and the projectile were given to the component, so its own angle and
        // gravity must lead to the same flight time as the 45 degrees and 9.8 passed to Solve.
        Assert.Equal(flight, b.FlightTime, 3);
        fx.Host.RunSeconds(0.7f);
        Assert.True(rock.Position.Y > 1f, "not up in the air: " + rock.Position);
    }

    [Fact]
    public void A_dissolve_from_a_fresh_slice_runs_about_five_point_seven_seconds_and_a_second_pass_ends_after_one_frame()
    {
        using var fx = new EffectFixture(0.02f);
        var body = new GameObject("Goblin");
        var parts = new[] { new GameObject("Head", body.Transform).AddComponent<MeshRenderer>(), new GameObject("Chest", body.Transform).AddComponent<MeshRenderer>() };
        var d = body.AddComponent<Dissolve>();
        d.MeshRenderer = parts;
        d.StartDissolve();
        Assert.All(d.PatternOffsets, o => Assert.True(o.X is >= 1 and <= 10 && o.Y is >= 1 and <= 10));
        Assert.Equal(d.dissolveShader, parts[0].MaterialKey);
        // The end is bracketed: still running at 5.6 s, finished by 5.8 s.
        fx.Host.RunSeconds(5.6f);
        Assert.True(d.bDissolve);
        Assert.Contains(parts, p => p.Alpha < 1f);
        fx.Host.RunSeconds(0.2f);
        Assert.False(d.bDissolve);
        Assert.True(d.DissolvePower < Dissolve.EndPower);
        Assert.All(parts, p => Assert.Equal(0f, p.Alpha, 2));

        float slice = d.sliceAmount;
        d.StartDissolve();
        Assert.False(d.bDissolve); // the power read back is below the end at once
        fx.Host.RunFrames(3);
        // Three frames have run but the slice has moved by a single step of 0.02 s, so the second
        // pass stopped after its first step. It also went on from the slice the first pass left,
        // without setting it back.
        Assert.Equal(slice - 0.02f * d.dissolveSpeed, d.sliceAmount, 5);
    }

    [Fact]
    public void A_body_made_before_play_dissolves_without_allocating()
    {
        using var fx = new EffectFixture(0.02f);
        Dissolve Body()
        {
            var body = new GameObject("Goblin");
            body.SetActive(false); // as a template makes it: the renderers are set before it wakes
            var d = body.AddComponent<Dissolve>();
            d.MeshRenderer = [new GameObject("Head", body.Transform).AddComponent<MeshRenderer>(), new GameObject("Chest", body.Transform).AddComponent<MeshRenderer>()];
            body.SetActive(true);
            return d;
        }
        var first = Body();
        first.StartDissolve();
        fx.Host.RunSeconds(6f); // the first of its kind, to its end: the runtime's first-use work, a spare routine handle
        var second = Body();
        // Read after the second body is built, so only the start and the five frames count. The
        // counter belongs to the current thread and sees only what is allocated on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.StartDissolve();
        fx.Host.RunFrames(5);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        // Guards the result above: zero bytes would mean nothing if the body had not been
        // dissolving in those frames.
        Assert.True(second.bDissolve && second.DissolvePower < Dissolve.PowerAtZero);
    }

    [Fact]
    public void A_dissolve_with_an_edge_runs_from_whole_to_gone_in_ten_seconds_each_pass()
    {
        using var fx = new EffectFixture(0.05f);
        var part = new GameObject("Part").AddComponent<MeshRenderer>();
        var d = part.GameObject.AddComponent<DissolveWithEdge>();
        d.MeshRenderer = [part];
        // Unlike the plain dissolve, a second pass here must take the full time again, so the
        // start has to put the slice back. Each pass is still running at 9.8 s and done by 10.1 s,
        // with the slice at exactly 0.
        for (int pass = 0; pass < 2; pass++)
        {
            d.StartDissolve();
            fx.Host.RunSeconds(9.8f);
            Assert.True(d.bDissolve);
            fx.Host.RunSeconds(0.3f);
            Assert.False(d.bDissolve);
            Assert.Equal(0f, d.sliceAmount);
            Assert.Equal(0f, part.Alpha);
        }
    }

    [Fact]
    public void Timed_removals_destroy_their_objects_on_time_and_a_spent_lifetime_in_the_first_frame()
    {
        using var fx = new EffectFixture(0.02f);
        var now = new GameObject("Spent");
        now.AddComponent<DestroyByTime>().lifetime = 0f;
        var counted = new GameObject("Counted");
        counted.AddComponent<DestroyByTime>().lifetime = 0.5f;
        // As a template sets it: the lifetime is read when the object is made, so it is set before it wakes.
        var made = new GameObject("Made");
        made.SetActive(false);
        made.AddComponent<Ostrel.Game.World.Effects.Destroy>().lifetime = 1f;
        made.SetActive(true);
        var started = new GameObject("Started");
        started.AddComponent<SelfDestruct>().selfdestruct_in = 1.5f;
        // The checks follow one clock: 0.02 s after this frame, then about 0.54, 1.04 and 1.59,
        // each just past the lifetime of 0, 0.5, 1 and 1.5 it is meant for.
        fx.Host.RunFrames(1);
        Assert.True(now.IsDestroyed);
        fx.Host.RunSeconds(0.52f);
        Assert.True(counted.IsDestroyed);
        Assert.False(made.IsDestroyed);
        fx.Host.RunSeconds(0.5f);
        Assert.True(made.IsDestroyed);
        Assert.False(started.IsDestroyed);
        fx.Host.RunSeconds(0.55f);
        Assert.True(started.IsDestroyed);
    }

    [Fact]
    public void A_billboard_takes_the_cameras_turn_a_scrolling_trail_runs_with_game_time_and_the_grey_effect_is_the_cameras()
    {
        using var fx = new EffectFixture(0.02f);
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Rotation = MathEx.Euler(30, 45, 0);
        var grey = cam.AddComponent<PostEffect_Grayscale>();
        grey.effectAmount = 1f;
        var sign = new GameObject("Label").AddComponent<BillBoard>();
        var shot = new GameObject("Shot");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.BandLength = 1f;
        var scroll = shot.AddComponent<scrollingTrail>();
        scroll.tail = trail;
        fx.Host.RunSeconds(2f);

        Assert.Equal(cam.Transform.Rotation, sign.Transform.Rotation);
        // The offset follows the game clock at half a unit a second, so after these two seconds it
        // is near 1.
        Assert.Equal(Time.GameTime * 0.5f, trail.TextureOffset.X, 4);
        Assert.NotEqual(trail.BandAt(0f), trail.BandAt(0.5f));
        // Looking up GrayscaleEffect finds the PostEffect_Grayscale added above, so code that
        // knows only the general type still reaches it.
        Assert.Same(grey, Camera.Main!.GameObject.GetComponent<GrayscaleEffect>());
        Assert.Equal(1f, grey.EffectiveAmount);
        grey.Enabled = false;
        // Switching the component off brings the effective amount to 0, although effectAmount was
        // left at 1.
        Assert.Equal(0f, grey.EffectiveAmount);
    }
}
