/*
 * Checks how a camera maps between world and screen, what its frustum contains, and how the main
 * camera is chosen. MakeCamera sets a 1280 by 720 screen and creates a tagged camera, so the
 * expected numbers below follow from that size. The texture test builds its own untagged camera
 * instead, whose aspect comes from the render texture it names.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The screen size belongs to the host's input, so each test needs its own host first. The tag
    /// is what lets Camera.Main find the result.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, Vector3 position, Quaternion rotation)
    {
        host.Runtime.Input.ScreenSize = new Vector2(1280, 720);
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void ScreenPointsHaveTheOriginTopLeftAndRightIsRight()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        // A point on the view axis lands at 1280 / 2 and 720 / 2, and Z carries its depth of 10 in
        // front of the camera.
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        Assert.True(right.X > 640f);
        Assert.True(up.Y < 360f);
        // A point behind the camera gives a negative Z, so callers can tell it from one in front.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);
    }

    [Fact]
    public void TurnedCameraLooksWhereItsForwardPoints()
    {
        using var host = new HeadlessHost();
        // Turned 90° about Y, forward is +X.
        var cam = MakeCamera(host, new Vector3(0, 5, 0), MathEx.Euler(0, 90, 0));
        Assert.True(cam.Frustum.Contains(new Vector3(20, 5, 0)));
        Assert.False(cam.Frustum.Contains(new Vector3(-20, 5, 0)));
        // This point lies straight ahead of an unturned camera, so it would be inside if the
        // rotation were ignored.
        Assert.False(cam.Frustum.Contains(new Vector3(0, 5, 20)));
        var (origin, dir) = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.Equal(1f, dir.X, 3);
        // The ray may start at the camera or on its near plane, so the distance is bounded by
        // NearClip plus a little rounding.
        Assert.True(Vector3.Distance(origin, new Vector3(0, 5, 0)) < cam.NearClip + 1e-3f);
    }

    [Theory]
    [InlineData(8.8f, 0f, true)]   // half width = 5 × 16/9 ≈ 8.89
    [InlineData(9.0f, 0f, false)]
    [InlineData(0f, 4.9f, true)]
    [InlineData(0f, 5.1f, false)]
    public void OrthographicViewIsSizeHighAndAspectWide(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = 5f;
        // OrthographicSize is half the height: with 5, y = 4.9 is inside and 5.1 outside. The
        // depth stays at 10, so only x and y decide.
        Assert.Equal(inside, cam.Frustum.Contains(new Vector3(x, y, 10)));
    }

    [Fact]
    public void CameraDrawingIntoATextureUsesItsSize()
    {
        using var host = new HeadlessHost();
        var world = RenderWorld.Of(host.Runtime);
        var tex = world.GetRenderTexture("Minimap", 256, 128);
        Assert.Same(tex, world.GetRenderTexture("Minimap", 256, 128));
        var cam = new GameObject("MiniCam").AddComponent<Camera>();
        cam.TargetTexture = "Minimap";
        // 256 / 128 = 2, where the screen would give about 1.78.
        Assert.Equal(2f, cam.Aspect, 4);
        int v = tex.Version;
        // Asking for a known name with another size changes the texture already held: its version
        // rises, and the camera's aspect becomes 200 / 200 = 1 without being set again.
        world.GetRenderTexture("Minimap", 200, 200);
        Assert.True(tex.Version > v);
        Assert.Equal(1f, cam.Aspect, 4);
        Assert.Null(Camera.MainOf(host.Runtime));
    }

    [Fact]
    public void MainCameraIsTheEnabledOneWithTheTag()
    {
        using var host = new HeadlessHost();
        // Created first and left enabled, so choosing any enabled camera would fail both the first
        // check and the null one below.
        new GameObject("Other").AddComponent<Camera>();
        var main = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        main.Enabled = true;
        Assert.Same(main, Camera.Main);
    }
}
