/*
 * Checks the rendering components that depend on time, TrailRenderer and ColorFade, and that
 * AmbientLight is held per runtime. The first two tests use a host stepping 0.1 s a frame, so
 * frame counts and seconds convert directly: a 0.5 s trail spans about five frames, and a 1 s fade
 * takes ten.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class TrailAndFadeTests
{
    [Fact]
    public void TrailRecordsMovementForItsTimeAndClears()
    {
        using var host = new HeadlessHost(0.1f);
        var trail = new GameObject("Arrow").AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        host.RunFrames(3); // standing still: one point
        Assert.Equal(1, trail.PointCount);
        for (int i = 0; i < 10; i++)
        {
            trail.Transform.Position += new Vector3(1, 0, 0);
            host.RunFrames(1);
        }
        // Points older than 0.5 s are gone: about five remain, the newest where the object is.
        Assert.InRange(trail.PointCount, 5, 6);
        Assert.Equal(trail.Transform.Position, trail.GetPoint(trail.PointCount - 1).Position);
        // The object ends at x 10 after moving one unit a frame, so six remaining points would
        // start at x 5; the bound leaves one step to spare.
        Assert.True(trail.GetPoint(0).Position.X >= 4f);

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        host.RunFrames(1);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void FadeBlendsOverItsDurationAndRestarts()
    {
        using var host = new HeadlessHost(0.1f);
        var go = new GameObject("Splat");
        // Kept inactive while the fade is set up, because activation starts it: From is already on
        // the renderer before any frame runs.
        go.SetActive(false);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Quad);
        var fade = go.AddComponent<ColorFade>();
        fade.From = new Vector4(1, 0, 0, 1);
        fade.To = new Vector4(1, 0, 0, 0);
        fade.Duration = 1f;
        fade.HideAtEnd = true;
        go.SetActive(true);
        Assert.Equal(fade.From, r.BaseColor);
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, r.BaseColor.W, 1);
        // 1.1 s in total, past the 1 s duration, so the fade has ended and rests exactly on To.
        host.RunSeconds(0.6f);
        Assert.False(fade.IsPlaying);
        Assert.Equal(fade.To, r.BaseColor);
        Assert.False(r.Visible);

        // Restart shows the renderer again and puts From back at once, without waiting for a
        // frame.
        fade.Restart();
        Assert.True(r.Visible);
        Assert.Equal(1f, r.BaseColor.W);
        host.RunSeconds(0.3f);
        Assert.True(fade.IsPlaying);
        Assert.InRange(fade.Progress, 0.25f, 0.35f);
    }

    [Fact]
    public void AmbientLightIsOnePerRun()
    {
        using var a = new HeadlessHost();
        var light = AmbientLight.Of(a.Runtime);
        light.Color = new Vector4(0.5f, 0.5f, 0.5f, 1);
        Assert.Same(light, AmbientLight.Of(a.Runtime));
        // The second host lives beside the first, so a colour shared between runs would show up
        // here.
        using var b = new HeadlessHost();
        Assert.NotEqual(light.Color, AmbientLight.Of(b.Runtime).Color);
    }
}
