namespace Ostrel.Platform.Input;

/// <summary>Analogue gamepad axes, each -1 to 1 (sticks: right and up are positive; triggers: 0 released to 1 pressed).</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
    /// <summary>The number of axes.</summary>
    Count,
}
