using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class OnScreenStickTests
{
    [Fact]
    public void DraggingTheStickWritesTheAxesAndReleaseClearsThem()
    {
        using var ui = new UiFixture();
        var area = UiFixture.Element("Stick", ui.Canvas.Transform, new Vector2(-440, -160), new Vector2(300, 300));
        area.GameObject.AddComponent<UIImage>();
        var stick = area.GameObject.AddComponent<OnScreenStick>();
        stick.Radius = 100;
        ui.System.UpdateLayout();
        var press = area.ScreenCenter;
        var input = ui.Host.Runtime.Input;
        ui.Host.Input.Pointer = press;
        ui.Host.Input.PointerDown = true;
        ui.Host.RunFrames(1);
        ui.Host.Input.Pointer = press + new Vector2(50, -300); // right and far up: clamped to the circle
        ui.Host.RunFrames(1);
        Assert.True(stick.IsHeld);
        Assert.True(input.GetAxis("Vertical") > 0.9f);
        Assert.InRange(input.GetAxis("Horizontal"), 0.1f, 0.2f);
        Assert.True(stick.Value.Length() <= 1.0001f);
        ui.Host.Input.Pointer = press + new Vector2(-50, 0);
        ui.Host.RunFrames(1);
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"), 3);
        ui.Host.Input.PointerDown = false;
        ui.Host.RunFrames(1);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void KeysDriveTheAxesWhenTheStickIsIdle()
    {
        using var ui = new UiFixture();
        ui.Host.Input.Hold(Ostrel.Platform.Input.Key.A);
        ui.Host.Input.Hold(Ostrel.Platform.Input.Key.Up);
        ui.Host.RunFrames(1);
        Assert.Equal(-1f, ui.Host.Runtime.Input.GetAxis("Horizontal"));
        Assert.Equal(1f, ui.Host.Runtime.Input.GetAxis("Vertical"));
    }
}
