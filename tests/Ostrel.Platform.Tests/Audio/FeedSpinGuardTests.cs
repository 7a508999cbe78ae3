using System.Runtime.InteropServices;
using Ostrel.Platform.Audio;

namespace Ostrel.Platform.Tests.Audio;

public class FeedSpinGuardTests
{
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    /// <summary>A thread that either refills without waiting or blocks until told to stop, with its OS id.</summary>
    private sealed class Feed : IDisposable
    {
        private readonly ManualResetEventSlim stop = new();
        private readonly ManualResetEventSlim started = new();
        private readonly Thread thread;
        public int Tid;

        public Feed(string name, bool spin)
        {
            thread = new Thread(() =>
            {
                Tid = GetTid();
                started.Set();
                if (!spin) { stop.Wait(); return; }
                long sum = 0;
                while (!stop.IsSet) sum += Environment.TickCount64 & 1;
                GC.KeepAlive(sum);
            }) { Name = name, IsBackground = true };
            thread.Start();
            started.Wait();
        }

        public void Dispose()
        {
            stop.Set();
            thread.Join();
        }
    }

    private static bool RunToVerdict(FeedSpinGuard guard)
    {
        bool spun = false;
        while (!guard.Decided)
        {
            spun |= guard.Poll();
            Thread.Sleep(20);
        }
        return spun;
    }

    [Fact]
    public void AFeedThatSpinsIsToldOnceAndAFeedThatWaitsIsNot()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var spinner = new Feed("spin-feed", spin: true);
        using var waiter = new Feed("wait-feed", spin: false);
        var both = new FeedSpinGuard([spinner.Tid, waiter.Tid]);
        var waitOnly = new FeedSpinGuard([waiter.Tid]);
        Assert.False(both.Poll()); // the window has not passed yet
        Assert.True(RunToVerdict(both));
        Assert.False(both.Poll()); // told once only
        Assert.InRange(both.BusiestShare, FeedSpinGuard.SpinShare, 1.5);
        Assert.False(RunToVerdict(waitOnly));
        Assert.InRange(waitOnly.BusiestShare, 0, 0.1);
    }

    [Fact]
    public void ThreadsOfTheRuntimeAreNotTakenForANativeLibrarysFeed()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = FeedSpinGuard.CurrentThreads();
        Assert.NotEmpty(before);
        using var native = new Feed("device-feed", spin: false);
        using var runtimeOwn = new Feed(".NET helper", spin: false);
        var started = FeedSpinGuard.NativeThreadsSince(before);
        Assert.Contains(native.Tid, started);
        Assert.DoesNotContain(runtimeOwn.Tid, started);
        Assert.DoesNotContain(before, started.Contains);
    }

    [Fact]
    public void AThreadThatIsGoneCountsAsIdle()
    {
        if (!OperatingSystem.IsLinux()) return;
        int tid;
        using (var gone = new Feed("short-feed", spin: false)) tid = gone.Tid;
        Thread.Sleep(50);
        Assert.Equal(-1, FeedSpinGuard.CpuTicks(tid));
        Assert.True(FeedSpinGuard.CpuTicks(GetTid()) >= 0);
        var guard = new FeedSpinGuard([tid]);
        Assert.False(RunToVerdict(guard));
        Assert.Equal(0, guard.BusiestShare);
    }
}
