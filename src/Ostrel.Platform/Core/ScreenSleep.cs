namespace Ostrel.Platform.Core;

/// <summary>
/// The run's request about the device's screen sleep: whether the screen must never dim or sleep while the
/// game runs (a game that plays itself) or follow the device's own setting. A backend that can keep the
/// screen awake reads it; one that cannot leaves the device's setting in force.
/// </summary>
public sealed class ScreenSleep
{
    /// <summary>True: the screen never dims or sleeps; false: the device's own sleep setting applies.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>The request of a run.</summary>
    public static ScreenSleep Of(Runtime runtime) => runtime.Services.Get<ScreenSleep>();
}
