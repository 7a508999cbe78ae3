/*
 * Renders small scenes of quads and cubes through SoftwareRenderTextures in a headless host and
 * checks the pixels, frame count and allocations that result. Setup attaches the renderer and a
 * camera drawing into the texture "View", Shape adds one coloured mesh, and each test then runs
 * frames and reads pixels back by texture name. A change to the scene is followed by RunFrames
 * before the next read, since the picture is drawn as part of a frame.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class SoftwareRenderTexturesTests
{
    private static readonly Vector4 Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1), Back = new(0.1f, 0.1f, 0.1f, 1);

    /// <summary>
    /// The view reaches 5 units each way from the centre, so at 32 pixels a unit takes 3.2 of them.
    /// World x 2.5 falls on column (2.5 + 5) * 3.2 = 24; rows count from the top, so world y 2.5
    /// falls on row (5 - 2.5) * 3.2 = 8. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, SoftwareRenderTextures R, Camera Cam) Setup(int size = 32)
    {
        var host = new HeadlessHost();
        var r = new SoftwareRenderTextures();
        host.Runtime.Renderer = r;
        RenderWorld.Of(host.Runtime).GetRenderTexture("View", size, size);
        var go = new GameObject("Cam");
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.Projection = CameraProjection.Orthographic;
        cam.OrthographicSize = 5f;
        cam.TargetTexture = "View";
        cam.ClearColor = Back;
        return (host, r, cam);
    }

    /// <summary>
    /// Quad and cube are one unit wide before scaling, so the scale is the size in world units: a
    /// quad 5 wide at x 2.5 covers x 0 to 5, which is columns 16 to 31 of a 32 pixel view.
    /// </summary>
    private static MeshRenderer Shape(PrimitiveType type, Vector3 at, Vector3 scale, Vector4 colour, int layer = 0)
    {
        var go = new GameObject(type.ToString()) { Layer = layer };
        go.Transform.Position = at;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        r.BaseColor = colour;
        return r;
    }

    [Fact]
    public void A_camera_draws_what_it_sees_where_it_sees_it_and_culls_back_faces()
    {
        var (host, r, _) = Setup();
        using var _h = host;
        // A quad faces a camera looking along +Z; right of the centre is +X, the top is +Y.
        var quad = Shape(PrimitiveType.Quad, new Vector3(2.5f, 2.5f, 0), new Vector3(5, 5, 1), Red);
        host.RunFrames(1);
        Assert.Equal(Red, r.ReadPixel("View", 24, 8));      // upper right quarter
        Assert.Equal(Back, r.ReadPixel("View", 8, 24));
        Assert.Equal(Red, r.Sample("View", 0.75f, 0.75f)); // a shader reads the top at v = 1
        // Turned away, the quad shows its back and is not drawn.
        quad.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        host.RunFrames(1);
        Assert.Equal(Back, r.ReadPixel("View", 24, 8));
        Assert.Equal(1, r.Frames - 1);
    }

    [Fact]
    public void Nearer_opaque_surfaces_win_and_see_through_ones_blend_over_them()
    {
        var (host, r, _) = Setup();
        using var _h = host;
        Shape(PrimitiveType.Cube, new Vector3(0, 0, 3), new Vector3(8, 8, 1), Blue);
        Shape(PrimitiveType.Cube, new Vector3(0, 0, 1), new Vector3(2, 2, 1), Red);
        var glass = Shape(PrimitiveType.Quad, new Vector3(3, 0, -1), new Vector3(2, 2, 1), Vector4.One);
        glass.Alpha = 0.5f;
        host.RunFrames(1);
        Assert.Equal(Red, r.ReadPixel("View", 16, 16));
        // Row 4 lies near y 3.6, beyond the red cube's edge at 1 and still inside the blue one's
        // at 4.
        Assert.True(Vector4.Distance(Blue, r.ReadPixel("View", 16, 4)) < 1e-4f);
        // The pane covers x 2 to 4, with blue behind it and the red cube ending at x 1. Half white
        // over blue gives (0.5, 0.5, 1).
        var blend = r.ReadPixel("View", 16 + 10, 16);
        Assert.Equal(0.5f, blend.X, 2);
        Assert.Equal(0.5f, blend.Y, 2);
        Assert.Equal(1f, blend.Z, 2);
    }

    [Fact]
    public void The_culling_mask_picks_layers_and_a_camera_that_clears_nothing_keeps_its_picture()
    {
        var (host, r, cam) = Setup();
        using var _h = host;
        cam.CullingMask = 1 << 5;
        var seen = Shape(PrimitiveType.Quad, new Vector3(-2.5f, 0, 0), new Vector3(5, 5, 1), Red, layer: 5);
        Shape(PrimitiveType.Quad, new Vector3(2.5f, 0, 0), new Vector3(5, 5, 1), Blue, layer: 6);
        host.RunFrames(1);
        Assert.Equal(Red, r.ReadPixel("View", 8, 16));
        Assert.Equal(Back, r.ReadPixel("View", 24, 16));

        cam.ClearFlags = CameraClearFlags.Nothing;
        // The quad goes from the left half to the right, so red on the left can only be the old
        // picture and red on the right only the new drawing.
        seen.Transform.Position = new Vector3(2.5f, 0, 0);
        host.RunFrames(1);
        Assert.Equal(Red, r.ReadPixel("View", 8, 16));      // kept from the last frame
        Assert.Equal(Red, r.ReadPixel("View", 24, 16));
        cam.ClearFlags = CameraClearFlags.SolidColor;
        host.RunFrames(1);
        Assert.Equal(Back, r.ReadPixel("View", 8, 16));
    }

    [Fact]
    public void A_mask_texture_takes_opacity_away_where_it_is_white()
    {
        var (host, r, cam) = Setup();
        using var _h = host;
        cam.Depth = 0;
        // The mask camera sees a white square over the left half of its view.
        RenderWorld.Of(host.Runtime).GetRenderTexture("Mask", 16, 16);
        // Standing 100 units aside, this camera sees x 95 to 105, and the white quad below fills
        // 95 to 100, its left half.
        var maskCam = new GameObject("MaskCam");
        maskCam.Transform.Position = new Vector3(100, 0, -10);
        var mc = maskCam.AddComponent<Camera>();
        mc.Projection = CameraProjection.Orthographic;
        mc.OrthographicSize = 5f;
        mc.TargetTexture = "Mask";
        mc.ClearColor = new Vector4(0, 0, 0, 1);
        mc.CullingMask = 1 << 7;
        // Only one frame is run, so the mask has to be drawn before the view that reads it: hence
        // a depth below the main camera's 0.
        mc.Depth = -1;
        Shape(PrimitiveType.Quad, new Vector3(97.5f, 0, 0), new Vector3(5, 10, 1), Vector4.One, layer: 7);
        cam.CullingMask = 1 << 0;

        Shape(PrimitiveType.Quad, new Vector3(0, 0, 2), new Vector3(10, 10, 1), Blue);
        // The fog fills the view exactly, so the mask's left half lands on the view's left half.
        var fog = Shape(PrimitiveType.Quad, new Vector3(0, 0, 0), new Vector3(10, 10, 1), Red);
        fog.MaskTexture = "Mask";
        host.RunFrames(1);
        Assert.Equal(Blue, r.ReadPixel("View", 8, 16));     // white mask: the fog is gone
        Assert.Equal(Red, r.ReadPixel("View", 24, 16));     // black mask: the fog covers
    }

    [Fact]
    public void Drawing_a_frame_allocates_nothing_once_the_textures_exist()
    {
        var (host, r, _) = Setup(64);
        using var _h = host;
        // Alternating alpha sends ten cubes down the opaque path and ten down the blended one, so
        // both are measured.
        for (int i = 0; i < 20; i++) Shape(PrimitiveType.Cube, new Vector3(i % 5 - 2, i / 5 - 2, 1), Vector3.One * 0.8f, Red).Alpha = i % 2 == 0 ? 1f : 0.5f;
        host.RunFrames(2);
        Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(() => host.RunFrames(5)));
        // All twenty were drawn, so the zero above does not come from an empty frame.
        Assert.Equal(20, r.DrawnLastFrame);
    }
}
