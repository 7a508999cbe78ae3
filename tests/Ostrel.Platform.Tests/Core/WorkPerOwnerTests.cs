/*
 * Checks that cancelling invokes or stopping routines on one component leaves the other
 * components' work alone. Four clocks start the same repeating calls and the same nested routine,
 * three are then cut back in different ways, and the first stays untouched as the control.
 * Counters copied right after the cuts are compared with those ten frames later.
 */
using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

/// <summary>Stopping one component's routines or invokes touches that component's work only.</summary>
public class WorkPerOwnerTests
{
    private sealed class Clock : Component
    {
        public int Ticks, Tocks, Outer, Inner;
        public Routine? Loop;
        public void Tick() => Ticks++;
        public void Tock() => Tocks++;

        public void Begin()
        {
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
            InvokeRepeating(nameof(Tock), 0.1f, 0.1f);
            // Shares its name with the repeating Tick, so one name covers two pieces of work and
            // Ticks counts calls from both.
            Invoke(nameof(Tick), 0.25f);
            Loop = StartRoutine(Run());
        }

        private IEnumerator Run()
        {
            // Outer rises once per full pass of Nested, which takes three yields, so Inner is the
            // counter that shows progress from frame to frame.
            while (true) { Outer++; yield return Nested(); }
        }

        private IEnumerator Nested()
        {
            for (int i = 0; i < 3; i++) { Inner++; yield return null; }
        }
    }

    [Fact]
    public void CancellingOrStoppingOneOwnerLeavesTheOthersRunning()
    {
        using var host = new HeadlessHost(0.1f);
        var clocks = new Clock[4];
        for (int i = 0; i < clocks.Length; i++) (clocks[i] = new GameObject("c" + i).AddComponent<Clock>()).Begin();
        host.RunFrames(3);

        clocks[1].CancelInvoke(nameof(Clock.Tick)); // by name: its Tock goes on
        clocks[2].CancelInvoke();
        clocks[3].StopAllRoutines(); // while its nested routine runs
        // Copied after the cuts and before any further frame, so an equal count later means that
        // not a single call slipped through.
        var before = clocks.Select(c => (c.Ticks, c.Tocks, c.Outer, c.Inner)).ToArray();
        host.RunFrames(10);

        // A frame lasts 0.1 s, the same as the repeat interval, so ten frames bring at least ten
        // calls.
        Assert.True(clocks[0].Ticks >= before[0].Ticks + 10 && clocks[0].Tocks >= before[0].Tocks + 10);
        Assert.Equal(before[1].Ticks, clocks[1].Ticks);
        Assert.True(clocks[1].Tocks >= before[1].Tocks + 10);
        Assert.False(clocks[1].IsInvoking(nameof(Clock.Tick)));
        Assert.True(clocks[1].IsInvoking(nameof(Clock.Tock)));
        Assert.Equal((before[2].Ticks, before[2].Tocks), (clocks[2].Ticks, clocks[2].Tocks));
        Assert.False(clocks[2].IsInvoking(nameof(Clock.Tock)));
        Assert.True(clocks[3].Loop!.IsDone);
        Assert.Equal((before[3].Outer, before[3].Inner), (clocks[3].Outer, clocks[3].Inner));
        // Clocks 1 and 2 lost invokes but not routines, so their Inner must still grow.
        for (int i = 0; i < 3; i++) Assert.True(clocks[i].Inner > before[i].Inner, $"clock {i} routine stopped");
        Assert.True(clocks[3].Ticks > before[3].Ticks); // its invokes are its own business

        // New work after a stop is tracked afresh.
        clocks[2].Invoke(nameof(Clock.Tock), 0.1f);
        Assert.True(clocks[2].IsInvoking(nameof(Clock.Tock)));
        host.RunFrames(2);
        // Exactly one more: the one-shot call fires and the repeating Tock cancelled earlier does
        // not come back with it.
        Assert.Equal(before[2].Tocks + 1, clocks[2].Tocks);
        Assert.False(clocks[2].IsInvoking(nameof(Clock.Tock)));
    }
}
