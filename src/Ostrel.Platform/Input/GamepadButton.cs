namespace Ostrel.Platform.Input;

/// <summary>Gamepad buttons by position (south is the lower face button), whatever the pad prints on them.</summary>
public enum GamepadButton
{
    /// <summary>No button.</summary>
    None = 0,
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
    /// <summary>The number of buttons.</summary>
    Count,
}
