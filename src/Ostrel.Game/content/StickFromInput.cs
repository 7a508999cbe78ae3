using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// Shows on the joystick's knob where the keyboard or the gamepad's stick points while the on-screen stick is
/// not dragged, so every way of moving reads the same on screen. A floating stick hidden until pressed comes
/// up at its rest place while the keys move the hero and hides again when they let go.
/// </summary>
public sealed class StickFromInput : Component
{
    private int horizontal = -1, vertical = -1;
    private bool shownByInput;

    /// <summary>The on-screen stick.</summary>
    public OnScreenStick? Stick;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var stick = Stick;
        if (stick?.Knob == null || stick.IsHeld)
        {
            shownByInput = false;
            return;
        }
        var input = Runtime.Input;
        if (horizontal < 0)
        {
            horizontal = input.Map.FindAxis(InputMap.Horizontal)?.Id ?? int.MaxValue;
            vertical = input.Map.FindAxis(InputMap.Vertical)?.Id ?? int.MaxValue;
        }
        if (horizontal == int.MaxValue) return;
        var v = new Vector2(input.GetAxis(horizontal), input.GetAxis(vertical));
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        bool moving = v.LengthSquared() > 0.0001f;
        if (moving && stick.Hidden)
        {
            stick.Hidden = false;
            shownByInput = true;
        }
        else if (!moving && shownByInput)
        {
            shownByInput = false;
            if (stick.HideOnRelease) stick.Hidden = true;
        }
        // Interface y grows upward, like the axis.
        stick.Knob.AnchoredPosition = v * stick.Radius;
    }
}
