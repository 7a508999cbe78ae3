/*
 * Checks three visual effects: camera shake, sprite animation and the cone-shaped warning
 * indicator. The shake's envelope is tested as a pure function; the rest attach a component to a
 * new object under a headless host and advance it by frames of fixed length, so elapsed time is
 * the frame count times the step. The host is created before any object and disposed at the end of
 * each test.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Effects;

namespace Ostrel.Platform.Tests.World.Effects;

public class EffectsTests
{
    /// <summary>
    /// The envelope climbs over fadeIn, then falls over fadeOut, so a shake of 0.1 and 1.5 lives
    /// 1.6 seconds. At age 0.85 half the fall is left: (1.6 - 0.85) / 1.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1.5f, 0f)]
    [InlineData(0.05f, 0.1f, 1.5f, 0.5f)]
    [InlineData(0.1f, 0.1f, 1.5f, 1f)]
    [InlineData(0.85f, 0.1f, 1.5f, 0.5f)]
    [InlineData(1.6f, 0.1f, 1.5f, 0f)]
    public void ShakeEnvelopeRampsInAndOut(float age, float fadeIn, float fadeOut, float expected)
        => Assert.Equal(expected, CameraShake.Envelope(age, fadeIn, fadeOut), 4);

    [Fact]
    public void ShakeMovesAroundTheRestPoseAndEndsThere()
    {
        using var host = new HeadlessHost(1f / 60f);
        var cam = new GameObject("cam");
        cam.Transform.LocalPosition = new Vector3(0, 10, -5);
        var shake = cam.AddComponent<CameraShake>();
        shake.ShakeOnce(2f, 5f, 0.1f, 1.5f, new Vector3(0.15f, 0.3f, 0.15f), new Vector3(0.5f, 0.35f, 0.5f));
        float maxOffset = 0;
        // Thirty frames of 1/60 s cover the first half second: the whole fade-in and the start of
        // the fade-out.
        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            maxOffset = MathF.Max(maxOffset, (cam.Transform.LocalPosition - new Vector3(0, 10, -5)).Length());
        }
        Assert.True(maxOffset > 0.01f);
        Assert.True(maxOffset < 2f * 0.4f); // bounded by magnitude × the largest influence
        // Brings the total to about 2.5 s, well past the shake's 1.6 s, so it must have been
        // dropped and the rest pose restored.
        host.RunSeconds(2f);
        Assert.Equal(0, shake.ActiveCount);
        Assert.True((cam.Transform.LocalPosition - new Vector3(0, 10, -5)).Length() < 1e-4f);
    }

    [Fact]
    public void SpriteAnimationPlaysByNameOnRealTime()
    {
        using var host = new HeadlessHost(0.1f);
        var star = new GameObject("star").AddComponent<SpriteAnimationPlayer>();
        star.Define("Star_On", 0.5f);
        star.SetAnimation("Missing");
        Assert.Equal("", star.CurrentAnimation);
        star.SetAnimation("Star_On");
        // With game time frozen, only real time can move the animation on.
        host.Runtime.TimeScale = 0;
        // Three frames of 0.1 s make 0.3 s of the 0.5 s clip; the sixth frame, further down,
        // passes its end.
        host.RunFrames(3);
        Assert.False(star.IsComplete);
        host.RunFrames(1);
        Assert.True(star.Transform.LocalScale.X > 1.05f); // swelling mid-play
        host.RunFrames(2);
        Assert.True(star.IsComplete);
        Assert.Equal(1f, star.Transform.LocalScale.X, 3); // settled back
    }

    [Fact]
    public void IndicatorFillsTheConeByProgress()
    {
        using var host = new HeadlessHost();
        var ind = new GameObject("warn").AddComponent<StatusIndicator>();
        ind.Radius = 10;
        ind.SetAngle(90);
        // Half progress on a radius of 10 fills out to 5, and 90° reaches 45° to each side of +Z.
        // The point (4, 0, 1) is only 4.1 away but about 76° off, so the angle alone rules it out.
        ind.SetProgress(0.5f);
        Assert.True(ind.IsInsideFilled(new Vector3(0, 0, 4)));
        Assert.False(ind.IsInsideFilled(new Vector3(0, 0, 6)));   // beyond the filled radius
        Assert.False(ind.IsInsideFilled(new Vector3(4, 0, 1)));   // outside the 90° cone
        // Progress above 1 is clamped to 1.
        ind.SetProgress(2f);
        Assert.Equal(1f, ind.Progress);
        Assert.Contains(ind, StatusIndicator.Active(host.Runtime)); // the renderer draws the switched-on ones
        ind.GameObject.SetActive(false);
        Assert.DoesNotContain(ind, StatusIndicator.Active(host.Runtime));
    }
}
