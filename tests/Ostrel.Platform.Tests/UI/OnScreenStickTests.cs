/*
 * Drives the on-screen stick with raw pointer input and checks the axes it writes, its value and
 * where its ring is drawn. A press sets the stick's centre, and later pointer positions are
 * measured from it against the radius, so press and move need separate frames. The tests cover a
 * plain stick, a floating one that follows the finger and hides, and a fixed one. One more checks
 * the keyboard, with no stick present.
 */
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
        // The offset is about 304 long against a radius of 100, so it is scaled back to length 1:
        // roughly 0.16 across and 0.99 up. Screen y grows downwards, so moving up gives a positive
        // Vertical. The pointer has also left the 300 x 300 area, and the stick stays held.
        ui.Host.Input.Pointer = press + new Vector2(50, -300); // right and far up: clamped to the circle
        ui.Host.RunFrames(1);
        Assert.True(stick.IsHeld);
        Assert.True(input.GetAxis("Vertical") > 0.9f);
        Assert.InRange(input.GetAxis("Horizontal"), 0.1f, 0.2f);
        Assert.True(stick.Value.Length() <= 1.0001f);
        // Measured from the press point again: -50 / 100 = -0.5.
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
        // No stick is created here, so the axes come from the keys alone: A gives -1 and Up gives
        // +1.
        ui.Host.Input.Hold(Ostrel.Platform.Input.Key.A);
        ui.Host.Input.Hold(Ostrel.Platform.Input.Key.Up);
        ui.Host.RunFrames(1);
        Assert.Equal(-1f, ui.Host.Runtime.Input.GetAxis("Horizontal"));
        Assert.Equal(1f, ui.Host.Runtime.Input.GetAxis("Vertical"));
    }
    // A floating stick: hidden until pressed, drawn under the press, dragged along past its radius, hidden again.
    [Fact]
    public void AFloatingStickShowsUnderThePressFollowsTheFingerAndHidesOnRelease()
    {
        using var ui = new UiFixture();
        var area = UiFixture.Element("Stick", ui.Canvas.Transform, new Vector2(-340, -110), new Vector2(500, 400));
        area.GameObject.AddComponent<UIImage>();
        var ring = UiFixture.Element("Ring", area.Transform, new Vector2(0, 0), new Vector2(160, 160));
        ring.GameObject.AddComponent<UIImage>();
        var stick = area.GameObject.AddComponent<OnScreenStick>();
        stick.Radius = 80;
        stick.Base = ring;
        // Setting Hidden switches the ring off at once. The area around it stays active, so it can
        // still receive the press.
        stick.HideOnRelease = stick.FollowFinger = stick.Hidden = true;
        ui.System.UpdateLayout();
        Assert.False(ring.GameObject.ActiveSelf);

        var press = area.ScreenCenter + new Vector2(120, 60); // off the area's centre
        ui.Host.Input.Pointer = press;
        ui.Host.Input.PointerDown = true;
        ui.Host.RunFrames(1);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.Equal(press.X, ring.ScreenCenter.X, 1);
        Assert.Equal(press.Y, ring.ScreenCenter.Y, 1);

        // 200 px to the right: the centre trails the finger by the radius, so a small step back answers at once.
        ui.Host.Input.Pointer = press + new Vector2(200, 0);
        ui.Host.RunFrames(1);
        Assert.Equal(1f, stick.Value.X, 3);
        // The centre moved to 200 - 80 = 120 from the press, so a pointer at 160 gives (160 - 120)
        // / 80 = 0.5. With a centre left at the press, the value would still be clamped to 1.
        ui.Host.Input.Pointer = press + new Vector2(160, 0);
        ui.Host.RunFrames(1);
        Assert.Equal(0.5f, stick.Value.X, 3);
        // The step back is inside the radius, so the centre does not follow it and the ring stays
        // at 120.
        Assert.Equal(press.X + 120, ring.ScreenCenter.X, 1);

        ui.Host.Input.PointerDown = false;
        ui.Host.RunFrames(1);
        Assert.True(stick.Hidden);
        Assert.False(ring.GameObject.ActiveSelf);
    }

    // A fixed stick stays visible where it is drawn and never moves, whatever a floating spell left behind.
    [Fact]
    public void AFixedStickStaysVisibleAtItsPlace()
    {
        using var ui = new UiFixture();
        var area = UiFixture.Element("Stick", ui.Canvas.Transform, new Vector2(-340, -110), new Vector2(500, 400));
        area.GameObject.AddComponent<UIImage>();
        var ring = UiFixture.Element("Ring", area.Transform, new Vector2(-100, -50), new Vector2(160, 160));
        var stick = area.GameObject.AddComponent<OnScreenStick>();
        stick.Radius = 80;
        stick.Base = ring;
        ui.System.UpdateLayout();
        // Floating first: a press moves the ring.
        ui.Host.Input.Pointer = area.ScreenCenter + new Vector2(150, 0);
        // The press is 150 to the right of the area's centre, away from where the ring was placed,
        // so the ring jumps to it.
        ui.Host.Input.PointerDown = true;
        ui.Host.RunFrames(1);
        Assert.NotEqual(new Vector2(-100, -50), ring.AnchoredPosition);
        ui.Host.Input.PointerDown = false;
        ui.Host.RunFrames(1);

        stick.Fixed = true;
        stick.HideOnRelease = stick.FollowFinger = stick.Hidden = false;
        // The ring must be back at its original place as soon as the settings change, before
        // another frame runs.
        Assert.Equal(new Vector2(-100, -50), ring.AnchoredPosition);
        ui.Host.Input.Pointer = area.ScreenCenter + new Vector2(150, 0);
        ui.Host.Input.PointerDown = true;
        ui.Host.RunFrames(1);
        // Far past the radius of 80 and outside the area, where a following stick would have
        // dragged its ring along.
        ui.Host.Input.Pointer = area.ScreenCenter + new Vector2(400, 0);
        ui.Host.RunFrames(1);
        ui.Host.Input.PointerDown = false;
        ui.Host.RunFrames(1);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(-100, -50), ring.AnchoredPosition);
    }
}
