namespace Ostrel.Platform.Core;

/// <summary>The wall clock: 64-bit ticks of 100 ns (UTC) and the local date and time.</summary>
public interface IClock
{
    /// <summary>The current UTC time in ticks of 100 ns.</summary>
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
    public long Ticks => DateTime.UtcNow.Ticks;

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
