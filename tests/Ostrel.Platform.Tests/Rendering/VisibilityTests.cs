/*
 * Checks when a renderer's object is told that it came into or left a camera's view. Scene builds
 * a host, a main camera at z = -10 and a cube with a probe beside its renderer; the tests then
 * change the scene, run frames and compare the probe's list. View changes are looked for as frames
 * run, so the order of change, RunFrames and assert matters. Switching the object off is
 * different: it reports at once.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it. A deconstructed tuple can't be
    /// declared with using, hence the extra _h variable in the tests.
    /// </summary>
    private static (HeadlessHost Host, MeshRenderer Renderer, VisibilityProbe Probe, Camera Camera) Scene(Vector3 at)
    {
        var host = new HeadlessHost();
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        var go = new GameObject("Enemy");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        var probe = go.AddComponent<VisibilityProbe>();
        return (host, r, probe, cam);
    }

    [Fact]
    public void EnteringAndLeavingTheViewSendsOneCallEach()
    {
        var (host, r, probe, _) = Scene(Vector3.Zero);
        using var _h = host;
        // Three frames with the cube in view still give one call, because only a change of state
        // is reported.
        host.RunFrames(3);
        Assert.Equal(["visible"], probe.Calls);
        Assert.True(r.IsVisible);

        r.Transform.Position = new Vector3(0, 0, -30); // behind the camera
        host.RunFrames(2);
        Assert.Equal(["visible", "invisible"], probe.Calls);

        r.Transform.Position = new Vector3(500, 0, 0); // far off to the side
        host.RunFrames(1);
        // The last move went from one unseen place to another, so the state stayed invisible and
        // the count stays at two.
        Assert.Equal(2, probe.Calls.Count);
    }

    [Fact]
    public void BoxPartlyInViewCountsAsVisible()
    {
        // The camera at z = -10 with 60° vertical view sees about ±9.2 to the side at z = 0 (16:9).
        var (host, r, probe, _) = Scene(new Vector3(10f, 0, 0));
        using var _h = host;
        // Stretching x by 3 pushes one side of the box towards the middle of the view and the
        // other further out.
        r.Transform.LocalScale = new Vector3(3, 1, 1);
        host.RunFrames(1);
        Assert.Equal(["visible"], probe.Calls);
    }

    [Fact]
    public void HidingOrSwitchingOffAVisibleRendererMakesItInvisible()
    {
        var (host, r, probe, _) = Scene(Vector3.Zero);
        using var _h = host;
        host.RunFrames(1);
        r.Visible = false;
        host.RunFrames(1);
        Assert.Equal(["visible", "invisible"], probe.Calls);
        r.Visible = true;
        host.RunFrames(1);
        r.GameObject.SetActive(false);
        // No frame runs between SetActive(false) and this check, so switching off has to send its
        // call synchronously.
        Assert.Equal(["visible", "invisible", "visible", "invisible"], probe.Calls);
        // Switched on again out of view: no call, and the state is not stale.
        r.Transform.Position = new Vector3(0, 0, -50);
        r.GameObject.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(4, probe.Calls.Count);
        Assert.False(r.IsVisible);
    }

    [Fact]
    public void LayersOutsideTheCullingMaskAndMissingCamerasSeeNothing()
    {
        var (host, r, probe, cam) = Scene(Vector3.Zero);
        using var _h = host;
        r.GameObject.Layer = 8;
        // Clears bit 8 and leaves the other bits set, so this camera skips just the renderer's
        // layer.
        cam.CullingMask = ~(1 << 8);
        host.RunFrames(2);
        Assert.Empty(probe.Calls);
        // -1 has all bits set, so layer 8 is seen again.
        cam.CullingMask = -1;
        host.RunFrames(1);
        Assert.Equal(["visible"], probe.Calls);
        // With its one camera disabled the scene has no viewer, which counts as leaving the view.
        cam.Enabled = false;
        host.RunFrames(1);
        Assert.Equal(["visible", "invisible"], probe.Calls);
    }

    [Fact]
    public void OnlyObjectsWithAListenerAreWatchedAndTheWatchFollowsListenersComingAndGoing()
    {
        var (host, r, probe, _) = Scene(Vector3.Zero);
        using var _h = host;
        var plain = new GameObject("Wall");
        var wall = plain.AddComponent<MeshRenderer>();
        wall.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        host.RunFrames(1);
        Assert.True(r.IsVisible);
        Assert.False(wall.IsVisible); // in view, but nobody listens

        // A listener added to an object already in view hears of it at the next check.
        var late = plain.AddComponent<VisibilityProbe>();
        host.RunFrames(1);
        Assert.Equal(["visible"], late.Calls);
        Assert.True(wall.IsVisible);

        // Without its listener the object is no longer watched: moving out of view tells nobody.
        GameObject.DestroyImmediate(probe);
        r.Transform.Position = new Vector3(0, 0, -30);
        host.RunFrames(1);
        // The destroyed probe is still an ordinary object in memory, so its list can be read to
        // show that no call was added.
        Assert.Equal(["visible"], probe.Calls);
        Assert.False(r.IsVisible);
    }
}
