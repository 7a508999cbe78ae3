/*
 * Queues presses and releases between frames and checks that none is lost or merged when a frame
 * handles several at once. A probe records the event order for different splits over frames, and a
 * real button confirms the click count.
 */
using System.Numerics;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

/// <summary>Presses and releases of the pointer that come between two frames reach the interface in order.</summary>
public class QuickClickTests
{
    // Each string is one frame's presses (d) and releases (u), queued before it runs.
    [Theory]
    [InlineData(new[] { "du" }, new[] { "down", "up", "click" })]
    [InlineData(new[] { "dudu" }, new[] { "down", "up", "click", "down", "up", "click" })]
    [InlineData(new[] { "d", "ud", "u" }, new[] { "down", "up", "click", "down", "up", "click" })]
    [InlineData(new[] { "dud", "", "u" }, new[] { "down", "up", "click", "down", "up", "click" })]
    public void Each_press_and_release_between_frames_counts(string[] frames, string[] expected)
    {
        using var ui = new UiFixture();
        var target = UiFixture.Element("Target", ui.Canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        target.GameObject.AddComponent<UIImage>();
        var probe = target.GameObject.AddComponent<PointerProbe>();
        ui.Host.Input.Pointer = new Vector2(640, 360);
        foreach (var frame in frames)
        {
            // Any character but 'd' is a release, and an empty string queues nothing. With "dud",
            // "", "u" the first frame makes a click and presses again, the idle frame keeps the
            // press, and the last completes a second click.
            foreach (char c in frame) ui.Host.Input.QueuePointer(c == 'd');
            ui.Host.RunFrames(1);
        }
        Assert.Equal(expected, probe.Events);
    }

    [Fact]
    public void A_quick_click_presses_a_button_once()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        UiFixture.MakeButton("OK", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 40), log);
        ui.Host.Input.Pointer = new Vector2(640, 360);
        ui.Host.Input.QueuePointer(true);
        ui.Host.Input.QueuePointer(false);
        // The second frame has nothing queued, so it would reveal a click that was reported again.
        ui.Host.RunFrames(2);
        Assert.Equal(new[] { "OK" }, log);
    }
}
