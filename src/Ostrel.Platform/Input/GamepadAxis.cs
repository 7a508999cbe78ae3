namespace Ostrel.Platform.Input;

/// <summary>Analogue gamepad axes, each -1 to 1 (sticks: right and up are positive; triggers: 0 released to 1 pressed).</summary>
public enum GamepadAxis
{
#pragma warning disable CS1591 // the names say it all
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
#pragma warning restore CS1591
    /// <summary>The number of axes.</summary>
    Count,
}
