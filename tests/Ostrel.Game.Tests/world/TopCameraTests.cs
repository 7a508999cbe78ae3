/*
 * Checks the play camera's rig, which either stands on the hero or pans to a point while zooming
 * in. Setup builds the rig with its camera on a child node and runs one frame, so every test but
 * the last starts from a rig that follows the hero. GoingTarget starts a pan, whose progress from
 * 0 to 1 is fAccumTime, and PlayerTarget returns to the hero and restores the node's offset and
 * the zoom. NoneTarget records the node's offset for a later PlayerTarget.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Rendering;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.World;

public class TopCameraTests
{
    /// <summary>
    /// Given in the rig's local space, so the camera keeps this distance wherever the rig goes.
    /// </summary>
    private static readonly Vector3 NodeOffset = new(0, 14, -10);

    private sealed class Rig
    {
        public required TopCamera Top;
        public required Transform Node;
        public required Camera Cam;
        public required HeroStandIn Hero;
    }

    // The rig at the top of the hierarchy, the camera on its child node, linear curves so positions are exact.
    private static Rig Setup(WorldFixture world, bool linear = true)
    {
        // The hero is in the world before the rig is made, so the rig can find its target in the
        // first frame.
        var hero = world.AddHero(new Vector3(5, 0, 5));
        var rigGo = new GameObject("Camera");
        var node = new GameObject("CamNode", rigGo.Transform) { Tag = Camera.MainCameraTag };
        node.Transform.LocalPosition = NodeOffset;
        var cam = node.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        var top = rigGo.AddComponent<TopCamera>();
        top.CamNode = node.Transform;
        if (linear)
        {
            // With both curves equal to their input, half the time means half the way. The default
            // goingCurve ends below 1 and would leave the node short of the point.
            top.goingCurve = FloatCurve.Linear(0, 0, 1, 1);
            top.LootAtCurve = FloatCurve.Linear(0, 0, 1, 1);
        }
        world.Host.RunFrames(1);
        return new Rig { Top = top, Node = node.Transform, Cam = cam, Hero = hero };
    }

    /// <summary>
    /// For interpolated positions, where rounding rules out an exact match.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    [Fact]
    public void Without_a_pan_the_rig_stands_on_the_hero_every_frame_at_the_normal_zoom()
    {
        using var world = new WorldFixture();
        var r = Setup(world);
        Assert.Equal(8.2f, r.Top.InitOthoSize);
        Assert.Equal(8.2f, r.Cam.OrthographicSize);
        Assert.Same(r.Cam, r.Top.mainCam);
        Assert.Same(r.Hero.Transform, r.Top.target);
        r.Hero.Transform.Position = new Vector3(-12, 2, 40);
        world.Host.RunFrames(1);
        Assert.Equal(new Vector3(-12, 2, 40), r.Top.Transform.LocalPosition);
        Assert.Equal(NodeOffset, r.Node.LocalPosition);
    }

    [Fact]
    public void A_pan_takes_two_game_seconds_and_ends_with_the_node_on_the_point_at_the_close_zoom()
    {
        using var world = new WorldFixture(frameStep: 0.05f);
        var r = Setup(world);
        var portal = new Vector3(40, 0, 10);
        var start = r.Top.Transform.Position;
        var nodeStart = r.Node.Position;
        r.Top.GoingTarget(portal);
        // 20 frames of 0.05 s are one second of the two, so progress is 0.5 and the zoom is midway
        // between 8.2 and 1.5, at 4.85.
        world.Host.RunFrames(20); // one second: half way
        Assert.Equal(0.5f, r.Top.fAccumTime, 3);
        Near(Vector3.Lerp(start, portal, 0.5f), r.Top.Transform.LocalPosition);
        // The node is moved to the point in world space on its own, so its offset from the rig
        // shrinks to nothing by the end.
        Near(Vector3.Lerp(nodeStart, portal, 0.5f), r.Node.Position);
        Assert.Equal((8.2f + 1.5f) / 2, r.Cam.OrthographicSize, 3);

        r.Hero.Transform.Position = new Vector3(-50, 0, 0); // the pan no longer follows the hero
        // Another 1.5 s brings the total to 2.5 s, past the end of the pan, so progress must stop
        // at exactly 1.
        world.Host.RunFrames(30);
        Assert.Equal(1f, r.Top.fAccumTime);
        Near(portal, r.Top.Transform.LocalPosition);
        Near(portal, r.Node.Position);
        Assert.Equal(1.5f, r.Cam.OrthographicSize, 4);
    }

    [Fact]
    public void PlayerTarget_mid_pan_ends_it_at_once_whatever_its_progress()
    {
        using var world = new WorldFixture(frameStep: 0.05f);
        var r = Setup(world, linear: false);
        r.Top.GoingTarget(new Vector3(40, 0, 10));
        world.Host.RunSeconds(1.25f); // the transition's wait
        // 1.25 s of a two second pan.
        Assert.Equal(0.625f, r.Top.fAccumTime, 3);
        r.Top.PlayerTarget();
        Assert.False(r.Top.bGoingTarget);
        // No frame has run since PlayerTarget, so offset and zoom must be restored in the call
        // itself and not eased back.
        Assert.Equal(NodeOffset, r.Node.LocalPosition);
        Assert.Equal(8.2f, r.Cam.OrthographicSize);

        r.Hero.Transform.Position = new Vector3(7, 0, -3);
        // A further frame shows that following has resumed and nothing of the pan is applied
        // again.
        world.Host.RunFrames(1);
        Assert.Equal(new Vector3(7, 0, -3), r.Top.Transform.LocalPosition);
        Assert.Equal(NodeOffset, r.Node.LocalPosition);
        Assert.Equal(8.2f, r.Cam.OrthographicSize);
    }

    [Fact]
    public void PlayerTarget_after_NoneTarget_puts_the_node_back_where_NoneTarget_found_it()
    {
        using var world = new WorldFixture();
        var r = Setup(world);
        var recorded = new Vector3(0, 9, -6);
        r.Node.LocalPosition = recorded;
        // Records the node's present offset, which differs from the scene's, so the check below
        // can tell the two apart.
        r.Top.NoneTarget();
        Assert.False(r.Top.bGoingTarget);
        r.Node.LocalPosition = new Vector3(3, 3, 3); // a shake or a cut-in moved it meanwhile
        world.Host.RunFrames(3);
        r.Top.PlayerTarget();
        Assert.Equal(recorded, r.Node.LocalPosition);
    }

    [Fact]
    public void PlayerTarget_before_any_pan_keeps_the_nodes_offset_from_the_scene()
    {
        using var world = new WorldFixture();
        var r = Setup(world);
        // Neither GoingTarget nor NoneTarget has run. A recorded offset still at zero would put
        // the camera right on the hero.
        r.Top.PlayerTarget();
        Assert.Equal(NodeOffset, r.Node.LocalPosition);
    }

    [Fact]
    public void While_game_time_is_stopped_the_pan_stands_still()
    {
        using var world = new WorldFixture(frameStep: 0.05f);
        var r = Setup(world);
        r.Top.GoingTarget(new Vector3(40, 0, 10));
        world.Host.RunFrames(10);
        float progress = r.Top.fAccumTime;
        var at = r.Top.Transform.LocalPosition;
        Time.TimeScale = 0;
        // Two seconds of host frames, enough to finish the pan if it ran on anything but game
        // time.
        world.Host.RunFrames(40);
        Assert.Equal(progress, r.Top.fAccumTime);
        Assert.Equal(at, r.Top.Transform.LocalPosition);
        Time.TimeScale = 1;
        world.Host.RunFrames(1);
        Assert.True(r.Top.fAccumTime > progress);
    }

    [Fact]
    public void The_default_curves_bring_the_rig_onto_the_point_and_keep_the_camera_short_of_it()
    {
        // Made without a host or GameObject, because only its default curves are read.
        var top = new TopCamera();
        Assert.Equal(0f, top.LootAtCurve.Evaluate(0));
        Assert.Equal(1f, top.LootAtCurve.Evaluate(1));
        Assert.Equal(0f, top.goingCurve.Evaluate(0));
        float end = top.goingCurve.Evaluate(1);
        // The node stops short of the point: an end value of 0.9 would leave a tenth of the way
        // between them.
        Assert.InRange(end, 0.5f, 0.99f);
        // The curve may not fall between samples, or the camera would back away during a pan. The
        // small tolerance absorbs rounding.
        for (float t = 0; t < 1; t += 0.05f) Assert.True(top.goingCurve.Evaluate(t + 0.05f) >= top.goingCurve.Evaluate(t) - 1e-5f);
    }
}
