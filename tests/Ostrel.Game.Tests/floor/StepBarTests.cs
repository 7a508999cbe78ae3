/*
 * Checks the bar that shows how many kills a floor still needs. ResetStepBar sets the goal and
 * divides the 485 units of travel by it; each IncreaseStep then moves the marker and the fill
 * together. The last test goes through the manager, which passes kills on according to the game
 * mode. Each test owns the host of its HudFloor and disposes it at the end.
 */
using System.Numerics;
using Ostrel.Game.Floor;

namespace Ostrel.Game.Tests.Floor;

public class StepBarTests
{
    [Fact]
    public void Each_kill_moves_the_marker_a_step_and_fills_the_bar_by_the_same_share()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var bar = f.Bar;
        bar.ResetStepBar(17);
        Assert.False(bar.bubble!.GameObject.ActiveSelf);
        Assert.Equal(485f / 17f, bar.StepbyCount);

        // Stops one kill short of the goal of 17, so the marker stands at about 456.5 of 485 and
        // the keeper banner must still be closed.
        for (int k = 1; k <= 16; k++)
        {
            bar.IncreaseStep();
            Assert.Equal(k, bar.nCurrentStep);
            // Compared without tolerance, so the expected value repeats the same order of
            // operations: divide by the goal first, then multiply by the count.
            Assert.Equal(485f / 17f * k, bar.bubble.AnchoredPosition.X);
            Assert.Equal(485f / 17f * k / 485f, bar.fill!.FillAmount);
            Assert.Equal(bar.fill.FillAmount, bar.Progress.Value);
        }
        Assert.True(bar.bubble.GameObject.ActiveSelf);
        Assert.False(f.KeeperBanner.IsOpen);
    }

    [Fact]
    public void A_reset_empties_the_bar_and_hides_the_marker()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var bar = f.Bar;
        bar.ResetStepBar(5);
        bar.IncreaseStep();
        bar.IncreaseStep();
        // Resetting halfway, at 2 of 5, and to another goal shows that neither the count nor the
        // step survives.
        bar.ResetStepBar(9);

        Assert.Equal((0, 9), (bar.nCurrentStep, bar.nNumStepCount));
        Assert.Equal(Vector2.Zero, bar.bubble!.AnchoredPosition);
        Assert.Equal(Vector2.Zero, bar.position);
        Assert.Equal(0f, bar.fill!.FillAmount);
        Assert.Equal(0f, bar.Progress.Value);
        Assert.False(bar.bubble.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void With_no_goal_every_kill_is_ignored(int goal)
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var bar = f.Bar;
        bar.ResetStepBar(goal);
        for (int k = 0; k < 5; k++) bar.IncreaseStep();
        // Lets the per-frame updates run too, as they could also spoil the bar.
        host.RunFrames(2);

        Assert.Equal(0, bar.nCurrentStep);
        Assert.Equal(0f, bar.fill!.FillAmount);
        // A goal of 0 would make the step 485 / 0, and infinity times zero is NaN.
        Assert.False(float.IsNaN(bar.Progress.Value));
        Assert.False(bar.bubble!.GameObject.ActiveSelf);
        Assert.False(f.KeeperBanner.IsOpen);
    }

    [Fact]
    public void Kills_on_a_wave_floor_never_move_the_bar()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Bar.ResetStepBar(3);
        f.Manager.currentGameMode = GameMode.GameMode_Wave;
        // Goes through the manager, where the mode is checked; five kills would have passed the
        // goal of 3.
        for (int k = 0; k < 5; k++) f.Manager.IncreaseStepBar();
        Assert.Equal(0, f.Bar.nCurrentStep);

        // The same bar counts the next kill once the mode changes, so the mode alone held it back.
        f.Manager.currentGameMode = GameMode.GameMode_Floor;
        f.Manager.IncreaseStepBar();
        Assert.Equal(1, f.Bar.nCurrentStep);
    }
}
