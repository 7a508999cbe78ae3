/*
 * Checks a guard that watches threads by their OS ids and reports one that spins instead of
 * waiting. The tests start real threads that either loop or block, hand their ids to the guard,
 * and poll it until it has decided. The guard weighs two measures, the share of a core a thread
 * gets and the share of looks in which it is runnable, and one test pins several busy threads to
 * one processor to pull the two apart. The thread calls go to Linux's libc, so each test returns
 * at once on other systems.
 */
using System.Runtime.InteropServices;
using Ostrel.Platform.Audio;

namespace Ostrel.Platform.Tests.Audio;

public class FeedSpinGuardTests
{
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    /// <summary>
    /// A tid of 0 means the calling thread, and size is in bytes, not words. The result is 0 on
    /// success.
    /// </summary>
    [DllImport("libc", EntryPoint = "sched_getaffinity", SetLastError = true)]
    private static extern int GetAffinity(int tid, nint size, [Out] ulong[] mask);

    [DllImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    private static extern int SetAffinity(int tid, nint size, ulong[] mask);

    private const int MaskWords = 16; // 1024 processors

    // The first processor this process may run on.
    private static int FirstAllowedCpu()
    {
        var mask = new ulong[MaskWords];
        Assert.Equal(0, GetAffinity(0, MaskWords * sizeof(ulong), mask));
        // Each word holds 64 processors: number 70 is bit 6 of word 1.
        for (int cpu = 0; cpu < MaskWords * 64; cpu++)
            if ((mask[cpu / 64] & (1UL << (cpu % 64))) != 0) return cpu;
        throw new InvalidOperationException("no processor allowed");
    }

    // Keeps the calling thread on one processor.
    private static bool PinTo(int cpu)
    {
        // The other words stay zero, so the one bit set below is the only processor allowed.
        var mask = new ulong[MaskWords];
        mask[cpu / 64] = 1UL << (cpu % 64);
        return SetAffinity(0, MaskWords * sizeof(ulong), mask) == 0;
    }

    /// <summary>
    /// A thread that either refills without waiting or blocks until told to stop, with its OS id; given a
    /// processor, it runs only there.
    /// </summary>
    private sealed class Feed : IDisposable
    {
        private readonly ManualResetEventSlim stop = new();
        /// <summary>
        /// Set once the thread has filled in Tid and Pinned. The constructor waits for it, so both
        /// fields can be read as soon as the object exists.
        /// </summary>
        private readonly ManualResetEventSlim started = new();
        private readonly Thread thread;
        public int Tid;
        public bool Pinned;

        public Feed(string name, bool spin, int cpu = -1)
        {
            thread = new Thread(() =>
            {
                Tid = GetTid();
                // Pinning has to run on the new thread itself, because PinTo acts on its caller.
                // It comes before the signal, so no measurement starts while the thread can still
                // move.
                Pinned = cpu >= 0 && PinTo(cpu);
                started.Set();
                if (!spin) { stop.Wait(); return; }
                long sum = 0;
                while (!stop.IsSet) sum += Environment.TickCount64 & 1;
                // Using the sum afterwards keeps the loop's work from counting as unneeded.
                GC.KeepAlive(sum);
            });
            // The guard tells some threads apart by name, so the name matters to the tests and
            // isn't only for debugging.
            thread.Name = name;
            thread.IsBackground = true;
            thread.Start();
            started.Wait();
        }

        public void Dispose()
        {
            stop.Set();
            // Joining means the thread has finished its work when Dispose returns, which the test
            // of a vanished thread relies on.
            thread.Join();
        }
    }

    /// <summary>
    /// Polls until the guard has decided and returns whether any poll reported a spin. The results
    /// are or-ed together because the report comes from a single poll and a later false must not
    /// erase it.
    /// </summary>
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
        // However little of a core a loaded machine leaves it, a spinning feed is runnable in every look.
        Assert.InRange(both.RunnableShare, FeedSpinGuard.RunnableSpinShare, 1.0);
        Assert.InRange(both.BusiestShare, 0, 1.5);
        Assert.False(RunToVerdict(waitOnly));
        // A blocked thread uses almost no processor time, so both of its shares must stay low.
        Assert.InRange(waitOnly.BusiestShare, 0, 0.1);
        Assert.InRange(waitOnly.RunnableShare, 0, 0.5);
    }

    [Fact]
    public void AFeedThatSpinsOnACoreItSharesWithOtherBusyThreadsIsStillTold()
    {
        if (!OperatingSystem.IsLinux()) return;
        int cpu = FirstAllowedCpu();
        // Four busy threads on one processor: the feed gets about a quarter of it, as on a heavily loaded machine.
        using var spinner = new Feed("spin-feed", spin: true, cpu);
        using var busy1 = new Feed("busy-1", spin: true, cpu);
        using var busy2 = new Feed("busy-2", spin: true, cpu);
        using var busy3 = new Feed("busy-3", spin: true, cpu);
        // Checked before measuring: without pinning, the feed could have a core to itself and its
        // core share would no longer be low.
        Assert.True(spinner.Pinned && busy1.Pinned && busy2.Pinned && busy3.Pinned, "the threads could not be kept on one processor");
        var guard = new FeedSpinGuard([spinner.Tid]);
        Assert.True(RunToVerdict(guard), $"a starved spinning feed was not told ({guard.BusiestShare:P0} of a core, runnable {guard.RunnableShare:P0})");
        Assert.InRange(guard.BusiestShare, 0, FeedSpinGuard.SpinShare); // its share of a core alone would not tell it
        Assert.InRange(guard.RunnableShare, FeedSpinGuard.RunnableSpinShare, 1.0);
    }

    [Fact]
    public void ThreadsOfTheRuntimeAreNotTakenForANativeLibrarysFeed()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The snapshot must be taken before the two feeds start, since threads found in it are
        // left out of the later result.
        var before = FeedSpinGuard.CurrentThreads();
        Assert.NotEmpty(before);
        using var native = new Feed("device-feed", spin: false);
        // Differs from the other feed only in its name, so the name is what keeps it out of the
        // result.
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
        // Leaves the system a moment to drop the thread after the join, so that its id no longer
        // resolves.
        Thread.Sleep(50);
        Assert.Equal(-1, FeedSpinGuard.CpuTicks(tid));
        // The calling thread surely exists, so this shows that −1 marks a missing thread and is
        // not the answer for every id.
        Assert.True(FeedSpinGuard.CpuTicks(GetTid()) >= 0);
        var guard = new FeedSpinGuard([tid]);
        Assert.False(RunToVerdict(guard));
        Assert.Equal(0, guard.BusiestShare);
    }
}
