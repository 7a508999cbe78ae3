/*
 * Checks the message log, which shows a fixed set of text lines and uses them over and over.
 * AddMessage takes a free line or, when all are in use, the oldest one, puts it at the end of
 * activeElem and moves the others up. A line fades by itself on real time, then leaves activeElem
 * and is reset for its next use. The tests drive this with AddMessage and RunSeconds and read the
 * order, height and alpha of the lines.
 */
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Shell;

public class MessageLineTests
{
    /// <summary>
    /// The lines are built and switched off before MessageLine is added, so they are in place for
    /// it to collect. Their number sets how many messages can show at once.
    /// </summary>
    private static MessageLine Log(int lines = 6)
    {
        var root = ShellScene.Node("MessageLine");
        for (int i = 0; i < lines; i++) ShellScene.Text("Line" + i, root.Transform).GameObject.SetActive(false);
        return root.AddComponent<MessageLine>();
    }

    private static float Y(MessageLine.textElement line) => line.rect.AnchoredPosition.Y;

    [Fact]
    public void Seven_messages_show_six_lines_and_the_seventh_drops_the_first_from_the_top()
    {
        using var host = ShellHost.Create();
        var log = Log();
        for (int i = 1; i <= 6; i++) log.AddMessage("m" + i, 0);

        Assert.Equal(6, log.activeElem.Count);
        // Lines stand 20 apart with the newest at 0, so the oldest of six is at 5 * 20 = 100.
        Assert.Equal(new[] { 100f, 80f, 60f, 40f, 20f, 0f }, log.activeElem.Select(Y));
        var first = log.activeElem[0];

        log.AddMessage("m7", 0);

        Assert.Equal(6, log.activeElem.Count);
        Assert.DoesNotContain(log.activeElem, l => l.message.Text == "m1");
        // The line that held m1 is the very object that now holds m7, moved from the front of the
        // list to its end.
        Assert.Same(first, log.activeElem[^1]);
        Assert.Equal("m7", first.message.Text);
        Assert.Equal(0f, Y(first));
        Assert.Equal(100f, Y(log.activeElem[0]));
        Assert.Equal("m2", log.activeElem[0].message.Text);
    }

    [Fact]
    public void Lines_fade_on_real_time_while_game_time_is_stopped()
    {
        using var host = ShellHost.Create();
        var log = Log();
        Time.TimeScale = 0f;
        log.AddMessage("menu open", 0);
        var line = log.activeElem[0];

        // The three steps check the line at 2.4, 2.8 and 3.4 seconds: still opaque, partly faded,
        // then gone.
        host.RunSeconds(2.4f);
        Assert.Equal(1f, line.message.Color.W);
        Assert.True(line.message.GameObject.ActiveSelf);

        host.RunSeconds(0.4f);
        Assert.InRange(line.message.Color.W, 0.3f, 0.9f);

        host.RunSeconds(0.6f);
        Assert.False(line.bActive);
        Assert.False(line.message.GameObject.ActiveSelf);
        // Alpha and position are put back when the fade ends; a reused line would otherwise start
        // out transparent or misplaced.
        Assert.Equal(1f, line.message.Color.W);
        Assert.Equal(Vector2.Zero, line.rect.AnchoredPosition);
        Assert.Empty(log.activeElem);
    }

    [Theory]
    [InlineData(1, 0f, 1f, 0f)]
    [InlineData(0, 1f, 0.89f, 0.8f)]
    [InlineData(2, 1f, 0.89f, 0.8f)]
    [InlineData(-1, 1f, 0.89f, 0.8f)]
    public void Colour_set_one_is_green_and_every_other_a_warm_white(int set, float r, float g, float b)
    {
        using var host = ShellHost.Create();
        var log = Log();
        log.AddMessage("x", set);
        Assert.Equal(new Vector4(r, g, b, 1f), log.activeElem[0].message.Color);
    }

    [Fact]
    public void A_faded_line_leaves_a_gap_until_the_next_message_moves_the_others()
    {
        using var host = ShellHost.Create();
        var log = Log();
        log.AddMessage("old", 0);
        host.RunSeconds(1.5f);
        log.AddMessage("b", 0);
        log.AddMessage("c", 0);
        log.AddMessage("d", 0);
        // "old" is at 60 now and fades first.
        Assert.Equal(60f, Y(log.activeElem[0]));
        // "old" is now 3.4 seconds of age and gone, while the other three are only 1.9 and still
        // opaque. They keep their heights, because only AddMessage lays the lines out.
        host.RunSeconds(1.9f);

        Assert.Equal(3, log.activeElem.Count);
        Assert.Equal(new[] { 40f, 20f, 0f }, log.activeElem.Select(Y));

        log.AddMessage("e", 0);
        Assert.Equal(new[] { 60f, 40f, 20f, 0f }, log.activeElem.Select(Y));
    }

    [Fact]
    public void A_log_of_fewer_lines_reuses_the_oldest_line()
    {
        using var host = ShellHost.Create();
        var log = Log(lines: 2);
        log.AddMessage("a", 0);
        log.AddMessage("b", 0);
        log.AddMessage("c", 0);
        Assert.Equal(new[] { "b", "c" }, log.activeElem.Select(l => l.message.Text));
        Assert.Equal(2, log.textElem.Count(l => l.bActive));
    }

    [Fact]
    public void The_dropped_line_stops_its_fade_so_the_reused_line_lives_its_own_time()
    {
        using var host = ShellHost.Create();
        var log = Log();
        for (int i = 1; i <= 6; i++) log.AddMessage("m" + i, 0);
        host.RunSeconds(2f);
        log.AddMessage("new", 0);
        var reused = log.activeElem[^1];

        // The reused line is 1.5 seconds into its own life, but 3.5 seconds after m1 was written.
        // Had the fade of m1 kept running, the line would be switched off by now.
        host.RunSeconds(1.5f);

        Assert.True(reused.bActive);
        Assert.Equal("new", reused.message.Text);
        Assert.Equal(1f, reused.message.Color.W);
    }
}
