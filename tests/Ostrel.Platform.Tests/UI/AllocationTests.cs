/*
 * Builds twenty buttons with coloured labels and checks that running frames over an unchanging UI
 * allocates nothing, so idle screens create no garbage.
 */
using System.Numerics;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.UI;

public class AllocationTests
{
    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            var b = UiFixture.MakeButton("B" + i, ui.Canvas.Transform, new Vector2(i * 10, 0), new Vector2(60, 30), log);
            var t = UiFixture.Element("T" + i, b.Transform, Vector2.Zero, new Vector2(60, 30)).GameObject.AddComponent<UIText>();
            t.Text = "<color=#ff0000ff>Label</color> " + i;
        }
        ui.Host.Input.Pointer = new Vector2(640, 360);
        // Lets first-time allocations happen before the measured frames; otherwise they could be
        // counted.
        ui.Host.RunFrames(30);
        Assert.Equal(0, Allocations.Least(() => ui.Host.RunFrames(100)));
    }
}
