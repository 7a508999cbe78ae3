namespace Ostrel.Platform.Input;

/// <summary>Gamepad buttons by position (south is the lower face button), whatever the pad prints on them.</summary>
public enum GamepadButton
{
    /// <summary>No button.</summary>
    None = 0,
#pragma warning disable CS1591 // the positions say it all
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
#pragma warning restore CS1591
    /// <summary>The number of buttons.</summary>
    Count,
}
