using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Core;

/// <summary>What the scheduler reuses between routine starts and yields.</summary>
public class RoutineReuseTests
{
    /// <summary>A reusable nested step: counts its runs and waits one frame per step, allocating nothing itself.</summary>
    private sealed class Beat : IEnumerator
    {
        public int Steps, Left, Length = 2;
        public Beat Restart() { Left = Length; return this; }
        public object? Current => null;
        public bool MoveNext()
        {
            if (Left-- <= 0) return false;
            Steps++;
            return true;
        }
        public void Reset() => Left = Length;
    }

    /// <summary>A yield condition that is ready every other check.</summary>
    private sealed class Toggle : IYieldCondition
    {
        public int Checks;
        public bool IsReady() => ++Checks % 2 == 0;
    }

    private static IEnumerator Loop(Beat beat, Toggle toggle, int[] laps)
    {
        while (true)
        {
            yield return beat.Restart();
            yield return toggle;
            laps[0]++;
        }
    }

    [Fact]
    public void NestedYieldsAndYieldConditionsAllocateNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var beat = new Beat();
        var toggle = new Toggle();
        var laps = new int[1];
        probe.StartRoutine(Loop(beat, toggle, laps));
        host.RunFrames(200); // warm: lists grown, one spare nested routine made
        int lapsBefore = laps[0], stepsBefore = beat.Steps;
        host.RunFrames(500);
        int lapFrames = 500 / (laps[0] - lapsBefore);
        Assert.Equal(0, Allocations.Least(() => host.RunFrames(500)));
        // Each lap: two nested steps a frame apart, the frame after the nested end, then the toggle's two checks.
        Assert.InRange(lapFrames, 4, 6);
        int laps500 = laps[0] - lapsBefore;
        Assert.InRange(beat.Steps - stepsBefore, 2 * laps500 - 2, 2 * laps500 + 2); // a lap may be half done at either end
    }

    private static IEnumerator Counting(List<string> log, string name, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            log.Add($"{name}{i}");
            yield return null;
        }
    }

    private static IEnumerator Outer(List<string> log, string name, int steps)
    {
        yield return Counting(log, name, steps);
        log.Add(name + "-after");
    }

    [Fact]
    public void AReusedNestedRoutineNeverResumesTheIteratorItRanBefore()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // First run: stopped in the middle of its nested iterator.
        var first = probe.StartRoutine(Outer(log, "a", 10));
        host.RunFrames(2);
        probe.StopRoutine(first);
        host.RunFrames(2);
        // Second and third runs take the freed nested routine and run to the end.
        var second = probe.StartRoutine(Outer(log, "b", 2));
        host.RunFrames(4);
        probe.StartRoutine(Outer(log, "c", 1));
        host.RunFrames(3);
        Assert.Equal(["a0", "a1", "a2", "b0", "b1", "b-after", "c0", "c-after"], log);
        Assert.True(first.IsDone);
        Assert.True(second.IsDone);

        // Switching the object off in the middle of a nested wait, then on: the old run stays dead.
        log.Clear();
        probe.StartRoutine(Outer(log, "d", 5));
        host.RunFrames(1);
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        probe.StartRoutine(Outer(log, "e", 1));
        host.RunFrames(4);
        Assert.Equal(["d0", "d1", "e0", "e-after"], log);
    }

    [Fact]
    public void UntilHandsOutOneSharedWaitWhoseConditionIsTakenAtTheYield()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        bool a = false, b = false;
        var log = new List<string>();
        IEnumerator Waiter(string name, Func<bool> cond)
        {
            yield return Wait.Until(cond);
            log.Add(name);
        }
        probe.StartRoutine(Waiter("a", () => a));
        probe.StartRoutine(Waiter("b", () => b)); // reuses the same wait object with another condition
        Assert.Same(Wait.Until(() => true), Wait.Until(() => false));
        b = true;
        host.RunFrames(2);
        Assert.Equal(["b"], log);
        a = true;
        host.RunFrames(1);
        Assert.Equal(["b", "a"], log);
    }

    [Fact]
    public void AFinishedHandleRunsARoutineAgainWithoutANewHandleButALiveOneIsNeverTaken()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var beat = new Beat { Length = 3 };
        var first = probe.StartRoutine(beat.Restart(), null);
        // Still running: asking to reuse it starts the second run in a handle of its own.
        var second = probe.StartRoutine(new Beat().Restart(), first);
        Assert.NotSame(first, second);
        host.RunFrames(6);
        Assert.True(first.IsDone);
        Assert.Equal(3, beat.Steps);

        var again = probe.StartRoutine(beat.Restart(), first);
        Assert.Same(first, again);
        Assert.False(again.IsDone);
        host.RunFrames(6);
        Assert.True(again.IsDone);
        Assert.Equal(6, beat.Steps);

        // Started over and over from its own handle, a routine allocates nothing once warm.
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                again = probe.StartRoutine(beat.Restart(), again);
                host.RunFrames(5);
            }
        }));
        Assert.Same(first, again);
    }

    [Fact]
    public void AHandleStoppedAndStartedAgainInOneFrameRunsOnlyTheNewRunAndKeepsItsPlaceInNoOneElsesWay()
    {
        // A state left and entered again in the same frame (a blow cut short by a hit, an idle entered anew).
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        var h = probe.StartRoutine(Counting(log, "a", 9), null);
        probe.StartRoutine(Counting(log, "x", 3));
        host.RunFrames(1);
        probe.StopRoutine(h);
        var again = probe.StartRoutine(Counting(log, "b", 2), h);
        Assert.Same(h, again);
        host.RunFrames(3);
        // The stopped run never resumes; the other routine runs on beside the new one.
        Assert.Equal(["a0", "x0", "a1", "x1", "b0", "x2", "b1"], log);
        Assert.True(h.IsDone);

        // Stopped and started over and over, with the list compacted in between, it allocates nothing once warm.
        var beat = new Beat { Length = 50 };
        void Round()
        {
            for (int i = 0; i < 100; i++)
            {
                h = probe.StartRoutine(beat.Restart(), h);
                host.RunFrames(1);
                probe.StopRoutine(h);
            }
        }
        Round();
        Assert.Same(again, h);
        Assert.Equal(0, Allocations.Least(Round));
        Assert.Same(again, h);
    }

    [Fact]
    public void RoutinesRunWithoutAHandleRunAsStartedOnesAndTheirHandlesAreTakenBack()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        // Side by side, each to its end, the first step inside the call; a nested wait as a started one has.
        probe.RunRoutine(Counting(log, "a", 3));
        probe.RunRoutine(Outer(log, "b", 2));
        Assert.Equal(["a0", "b0"], log);
        host.RunFrames(5);
        Assert.Equal(["a0", "b0", "a1", "b1", "a2", "b-after"], log);
        Assert.False(host.Runtime.Routines.HasRoutines(probe));

        // Runs that take the handles back are stopped as started ones are: all at once, or with the object.
        log.Clear();
        probe.RunRoutine(Outer(log, "c", 9));
        probe.RunRoutine(Counting(log, "d", 9));
        host.RunFrames(1);
        probe.StopAllRoutines();
        probe.RunRoutine(Counting(log, "e", 9));
        host.RunFrames(1);
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        probe.RunRoutine(Counting(log, "f", 2));
        host.RunFrames(3);
        Assert.Equal(["c0", "d0", "c1", "d1", "e0", "e1", "f0", "f1"], log);

        // Run over and over, a routine of a reusable iterator runs whole each time and allocates nothing once warm.
        var beat = new Beat { Length = 3 };
        void Round()
        {
            for (int i = 0; i < 20; i++)
            {
                probe.RunRoutine(beat.Restart());
                host.RunFrames(4);
            }
        }
        Round();
        Assert.Equal(60, beat.Steps);
        Assert.Equal(0, Allocations.Least(Round));
        Assert.False(host.Runtime.Routines.HasRoutines(probe));
    }

    [Fact]
    public void AFirstCrowdOfRoutinesRunWithoutAHandleTakesHandlesMadeWithTheScheduler()
    {
        // A burst of pickups each lands in a routine of its own, the first time such a crowd is out at once.
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var beats = new Beat[200];
        for (int i = 0; i < beats.Length; i++) beats[i] = new Beat { Length = 3 };
        probe.RunRoutine(beats[0].Restart());
        host.RunFrames(4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var beat in beats) probe.RunRoutine(beat.Restart());
        host.RunFrames(4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(beats, b => Assert.True(b.Steps >= 3));
        Assert.False(host.Runtime.Routines.HasRoutines(probe));
    }
}
