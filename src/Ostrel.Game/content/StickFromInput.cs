using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// Shows on the joystick's knob where the keyboard or the gamepad's stick points while the on-screen stick is
/// not dragged, so every way of moving reads the same on screen.
/// </summary>
public sealed class StickFromInput : Component
{
    /// <summary>The on-screen stick.</summary>
    public OnScreenStick? Stick;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var stick = Stick;
        if (stick?.Knob == null || stick.IsHeld) return;
        var input = Runtime.Input;
        var v = new Vector2(input.GetAxis(InputMap.Horizontal), input.GetAxis(InputMap.Vertical));
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        stick.Knob.AnchoredPosition = v * stick.Radius;
    }
}
