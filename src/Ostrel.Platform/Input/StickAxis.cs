namespace Ostrel.Platform.Input;

/// <summary>An axis of the on-screen stick (right and up are positive).</summary>
public enum StickAxis
{
    /// <summary>Left to right.</summary>
    X,
    /// <summary>Down to up.</summary>
    Y,
}
