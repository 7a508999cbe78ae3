/*
 * Checks the system clock against the machine's local time, and the headless clock against a start
 * time moved on by the frames run.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class ClockTests
{
    [Fact]
    public void SystemClockTicksAreLocalTimeNotUtc()
    {
        // Only tells the two apart on a machine whose zone is not UTC (run with TZ=Asia/Tokyo to see it).
        var clock = new SystemClock();
        // Reading DateTime.Now on both sides brackets the clock's readings, so no tolerance is
        // needed.
        long before = DateTime.Now.Ticks;
        long ticks = clock.Ticks;
        long local = clock.LocalNow.Ticks;
        long after = DateTime.Now.Ticks;
        Assert.InRange(ticks, before, after);
        Assert.InRange(local, before, after);
    }

    [Fact]
    public void HeadlessClockMovesOnWithRealTimeWhileGameTimeStands()
    {
        using var host = new HeadlessHost(0.1f);
        var start = new DateTime(2026, 3, 1, 23, 59, 59, DateTimeKind.Local);
        host.SetWallClock(start);
        host.Runtime.TimeScale = 0;
        host.RunFrames(10);
        // Ten frames of 0.1 s make one second, which carries the clock past midnight; 0.1f is
        // inexact, hence the millisecond either way.
        long expected = start.AddSeconds(1).Ticks;
        Assert.InRange(host.Runtime.Clock.Ticks, expected - TimeSpan.TicksPerMillisecond, expected + TimeSpan.TicksPerMillisecond);
        Assert.Equal(host.Runtime.Clock.LocalNow.Ticks, host.Runtime.Clock.Ticks);
        Assert.Equal(0f, host.Runtime.GameTime);
    }
}
