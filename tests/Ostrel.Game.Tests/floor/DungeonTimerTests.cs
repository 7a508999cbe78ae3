using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Floor;

public class DungeonTimerTests
{
    private static readonly Vector4 White = new(1, 1, 1, 1);
    private static readonly Vector4 Red = new(1, 0, 0, 1);

    private static string Shown(DungeonTimer t) => t.TimeMinText!.Text + ":" + t.TimeSecText!.Text;

    [Theory]
    [InlineData(300, "05:00", "04:59")]
    [InlineData(61, "01:01", "01:00")]
    [InlineData(60, "01:00", "00:59")]
    [InlineData(10, "00:10", "00:09")]
    [InlineData(6000, "100:00", "99:59")]
    public void The_display_shows_minutes_and_seconds_with_two_digits_and_counts_a_second_of_game_time(int start, string first, string next)
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Timer.StartTimer(start);
        Assert.Equal(first, Shown(f.Timer));
        Assert.Equal(start, f.Timer.SecondsLeft.Value);

        host.RunSeconds(0.95f);
        Assert.Equal(first, Shown(f.Timer));
        Assert.Equal(0, f.Services.Count(nameof(HudServices.RecoveryMercDieHP)));
        host.RunSeconds(0.1f);
        Assert.Equal(next, Shown(f.Timer));
        Assert.Equal(start - 1, f.Timer.TimeLeft_Sec);
        Assert.Equal(start - 1, f.Timer.SecondsLeft.Value);
        Assert.Equal(1, f.Services.Count(nameof(HudServices.RecoveryMercDieHP)));
        Assert.Equal(":", f.Timer.TimeColonText!.Text);
    }

    [Fact]
    public void The_tick_that_leaves_15_seconds_turns_the_display_red_until_the_next_start()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var t = f.Timer;
        t.StartTimer(17);
        host.RunUntil(() => t.TimeLeft_Sec == 16, 200);
        Assert.Equal(White, t.TimeSecText!.Color);

        host.RunUntil(() => t.TimeLeft_Sec == 15, 200);
        Assert.All(new[] { t.TimerImage!.Color, t.TimeMinText!.Color, t.TimeSecText.Color, t.TimeColonText!.Color }, c => Assert.Equal(Red, c));
        Assert.Equal(White, t.BackImage!.Color);

        t.StartTimer(300);
        Assert.All(new[] { t.TimerImage.Color, t.TimeMinText.Color, t.TimeSecText.Color, t.TimeColonText.Color }, c => Assert.Equal(White, c));
    }

    [Fact]
    public void A_second_during_which_a_pause_began_is_lost()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var t = f.Timer;
        t.StartTimer(300);
        host.RunSeconds(0.5f);
        t.PauseTimer();
        host.RunSeconds(2f);
        Assert.Equal(300, t.TimeLeft_Sec);
        t.UnPauseTimer();

        // The half second before the pause is not owed: the next tick is a full second after the resume.
        host.RunSeconds(0.9f);
        Assert.Equal(300, t.TimeLeft_Sec);
        host.RunSeconds(0.2f);
        Assert.Equal(299, t.TimeLeft_Sec);
        Assert.Equal(1, f.Services.Count(nameof(HudServices.RecoveryMercDieHP)));
    }

    [Theory]
    [InlineData(0f, 300)]
    [InlineData(1f, 297)]
    [InlineData(2f, 294)]
    public void The_countdown_runs_on_game_time(float timeScale, int left)
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        Time.TimeScale = timeScale;
        f.Timer.StartTimer(300);
        host.RunSeconds(3.05f);
        Assert.Equal(left, f.Timer.TimeLeft_Sec);
    }

    [Fact]
    public void A_hidden_countdown_still_runs_out_and_calls_the_time_out_exactly_once()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var t = f.Timer;
        t.StartTimer(300);
        t.HideTimer();
        Assert.False(t.IsShown);
        Assert.All(new UIGraphic[] { t.BackImage!, t.TimerImage!, t.TimeMinText!, t.TimeSecText!, t.TimeColonText!, t.StepBar01!, t.StepBar02!, t.StepBar03! },
            g => Assert.False(g.Enabled));

        host.FrameStep = 0.25f;
        host.RunSeconds(299.5f);
        Assert.Equal(1, t.TimeLeft_Sec);
        Assert.Equal(0, f.Hero.TimeFails);
        host.RunSeconds(1f);
        Assert.Equal(1, f.Hero.TimeFails);
        Assert.Equal("00:00", Shown(t));

        host.RunSeconds(10f);
        Assert.Equal(1, f.Hero.TimeFails);
        Assert.Equal(0, t.TimeLeft_Sec);
        Assert.Equal(300, t.GetPassedTime());
        Assert.Equal(300, f.Services.Count(nameof(HudServices.RecoveryMercDieHP)));
    }

    [Fact]
    public void A_stopped_countdown_keeps_its_seconds_and_display()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var t = f.Timer;
        t.StartTimer(300);
        host.FrameStep = 0.25f;
        Assert.True(host.RunUntil(() => t.TimeLeft_Sec == 42, 2000));
        t.StopTimer();
        host.RunSeconds(5f);

        Assert.Equal(42, t.TimeLeft_Sec);
        Assert.Equal(258, t.GetPassedTime());
        Assert.Equal("00:42", Shown(t));
        Assert.True(t.IsShown);
    }

    [Fact]
    public void A_new_start_replaces_the_running_countdown_and_shows_the_display_again()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var t = f.Timer;
        t.StartTimer(10);
        host.RunSeconds(0.5f);
        t.HideTimer();
        t.StartTimer(10);
        Assert.True(t.IsShown && t.TimeSecText!.Enabled);
        host.RunSeconds(1.2f);

        // One routine only: the first start's pending second does not tick as well.
        Assert.Equal(9, t.TimeLeft_Sec);
        host.RunSeconds(1f);
        Assert.Equal(8, t.TimeLeft_Sec);
    }

    [Fact]
    public void A_start_of_zero_times_out_at_the_first_tick_and_never_goes_below_zero()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Timer.StartTimer(0);
        host.RunSeconds(3f);
        Assert.Equal(0, f.Timer.TimeLeft_Sec);
        Assert.Equal(1, f.Hero.TimeFails);
    }

    [Fact]
    public void Ticking_allocates_nothing()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Services.Calls.Capacity = 1000; // the recorder's own list must not grow while measured
        f.Timer.StartTimer(300);
        host.RunSeconds(20f);
        Assert.Equal(280, f.Timer.TimeLeft_Sec);
        // The least of several rounds: a one-off of the runtime (a method compiled again) cannot fail it.
        Assert.Equal(0, Allocations.Least(() => host.RunSeconds(4f)));
        Assert.True(f.Timer.TimeLeft_Sec < 280, "the countdown ran while measured");
    }
}
