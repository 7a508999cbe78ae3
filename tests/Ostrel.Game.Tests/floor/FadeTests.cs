using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

public class FadeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Both_fades_take_half_a_second_of_real_time_whatever_the_game_speed(float timeScale)
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Timer.StartTimer(300);
        Time.TimeScale = timeScale;
        float dt = host.FrameStep;

        var toBlack = f.Manager.StartRoutine(f.Manager.FadeIn());
        Assert.True(f.Fade.GameObject.ActiveSelf);
        Assert.False(f.Timer.IsShown);
        Assert.Equal(2f * dt, f.Fade.Color.W, 5);
        Assert.Equal(0f, f.Fade.Color.X);
        int frames = 0;
        while (!toBlack.IsDone && frames < 100) { host.RunFrames(1); frames++; }
        Assert.InRange(frames * dt, 0.49f, 0.55f);
        Assert.Equal(1f, f.Fade.Color.W);
        Assert.True(f.Fade.GameObject.ActiveSelf);

        var clear = f.Manager.StartRoutine(f.Manager.FadeOut());
        Assert.Equal(1f - 2f * dt, f.Fade.Color.W, 5);
        frames = 0;
        while (!clear.IsDone && frames < 100) { host.RunFrames(1); frames++; }
        Assert.InRange(frames * dt, 0.49f, 0.55f);
        Assert.Equal(0f, f.Fade.Color.W);
        Assert.False(f.Fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_black_stays_after_the_fade_to_black()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Manager.StartRoutine(f.Manager.FadeIn());
        host.RunSeconds(2f);
        Assert.Equal(1f, f.Fade.Color.W);
        Assert.True(f.Fade.GameObject.ActiveSelf);
    }
}
