namespace Ostrel.Platform.Core;

/// <summary>The wall clock: the device's local date and time, and the same moment as 64-bit ticks of 100 ns.</summary>
public interface IClock
{
    /// <summary>The current local time in ticks of 100 ns since the start of the year 1 (the ticks of <see cref="LocalNow"/>).</summary>
    long Ticks { get; }

    /// <summary>The device's local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>Called once per frame with its real length; a manual clock moves on with it.</summary>
    void Advance(float realSeconds);
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public long Ticks => DateTime.Now.Ticks;

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc />
    public void Advance(float realSeconds) { }
}

/// <summary>A clock set by tests that moves on with the frames stepped.</summary>
public sealed class ManualClock(DateTime localStart) : IClock
{
    private DateTime local = localStart;

    /// <inheritdoc />
    public long Ticks => local.Ticks;

    /// <inheritdoc />
    public DateTime LocalNow => local;

    /// <summary>Sets the date and time.</summary>
    public void Set(DateTime value) => local = value;

    /// <inheritdoc />
    public void Advance(float realSeconds) => local = local.AddTicks((long)(realSeconds * TimeSpan.TicksPerSecond));
}
