/*
 * Checks when started routines take their steps, and what ends them. A typical test makes a
 * HeadlessHost, adds a Probe to a new object and runs one frame so that the object is started,
 * then starts an iterator and moves time on only through RunFrames. The iterators write frame
 * numbers, counters or words into locals of the test, and the assertions read those or the
 * routine's IsDone. Starting a routine already runs its first step, so the frames run afterwards
 * count from the first wait.
 */
using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Logs the frame once before the first wait and once after each wait, so n waits give n + 1
    /// entries. Being an iterator, it logs nothing when called: the first entry comes when a
    /// routine first steps it. Two nulls passed as waits become an array of two entries, which
    /// means two waits of a frame.
    /// </summary>
    private static IEnumerator Steps(List<int> log, Func<int> frame, params object?[] waits)
    {
        log.Add(frame());
        foreach (var w in waits)
        {
            yield return w;
            log.Add(frame());
        }
    }

    [Fact]
    public void FirstStepRunsInsideStartAndNullWaitsOneFrame()
    {
        using var host = new HeadlessHost();
        var log = new List<int>();
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.RoutineOnStart = p => Steps(log, () => host.Runtime.FrameCount, null, null);
        host.RunFrames(1);
        Assert.Equal(new[] { 1 }, log); // started in frame 1's start pass, first step at once
        host.RunFrames(3);
        Assert.Equal(new[] { 1, 2, 3 }, log);
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesTheFrameAfterItsLastStep()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var innerLog = new List<int>();
        var outerLog = new List<int>();
        host.RunFrames(1);
        var inner = probe.StartRoutine(Steps(innerLog, () => host.Runtime.FrameCount, null, null));
        // Waits on the handle of the other routine, not on an iterator. The inner routine steps in
        // frames 1, 2 and 3 and ends there, yet the outer one goes on in frame 4, not in frame 3:
        // code that waits on a handle pays one frame more.
        probe.StartRoutine(Steps(outerLog, () => host.Runtime.FrameCount, inner));
        host.RunFrames(5);
        Assert.Equal(new[] { 1, 2, 3 }, innerLog); // last step in frame 3
        Assert.Equal(new[] { 1, 4 }, outerLog);
    }

    [Fact]
    public void NextFrameWaitResumesAfterEveryObjectsUpdateAndBeforeLateUpdate()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Probe>();
        var later = new GameObject("later").AddComponent<LateProbe>();
        host.RunFrames(1);
        var seen = new List<(int, int, int)>();
        // Its first step, run inside StartRoutine, only reaches the first yield, so nothing is
        // noted before the next frame. Both objects have had one Update and later has had one
        // LateUpdate by then. The first note falls in frame 2 after both updates but before that
        // frame's LateUpdate: (2, 2, 1).
        IEnumerator Watch()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return null;
                seen.Add((owner.Updates, later.Updates, later.Lates));
            }
        }
        owner.StartRoutine(Watch());
        host.RunFrames(2);
        Assert.Equal(new[] { (2, 2, 1), (3, 3, 2) }, seen);
    }

    private sealed class LateProbe : Component
    {
        public int Updates, Lates;
        protected override void Update() => Updates++;
        protected override void LateUpdate() => Lates++;
    }

    [Fact]
    public void YieldedIteratorRunsNestedAndResumesAfterIt()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("in1"); yield return null; log.Add("in2"); }
        IEnumerator Outer() { log.Add("out1"); yield return Inner(); log.Add("out2"); }
        host.RunFrames(1);
        probe.StartRoutine(Outer());
        // No frame has run since the start: the outer step and the first step of the iterator it
        // yields both happen inside the StartRoutine call.
        Assert.Equal(new[] { "out1", "in1" }, log);
        host.RunFrames(3);
        Assert.Equal(new[] { "out1", "in1", "in2", "out2" }, log);
    }

    [Fact]
    public void StoppingARoutineStopsTheIteratorItYielded()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        int innerSteps = 0;
        // Has no end of its own, so the count stands still only if stopping the outer routine
        // reaches this nested iterator as well.
        IEnumerator Inner() { while (true) { innerSteps++; yield return null; } }
        IEnumerator Outer() { yield return Inner(); }
        host.RunFrames(1);
        var outer = probe.StartRoutine(Outer());
        host.RunFrames(2);
        probe.StopRoutine(outer);
        // Taken after the stop and before more frames, so a single further step of the inner
        // iterator would make the two numbers differ.
        int seen = innerSteps;
        host.RunFrames(3);
        Assert.Equal(seen, innerSteps);
    }

    [Fact]
    public void GameSecondsHoldAtTimeScaleZeroWhileRealSecondsGoOn()
    {
        // With 0.1 s a frame, a wait of 0.5 s needs five frames. The ten frames at time scale zero
        // are more than enough for the real wait and add nothing to the game wait, which then gets
        // its whole 0.5 s from the five frames at scale one.
        using var host = new HeadlessHost(0.1f);
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(1);
        var game = probe.StartRoutine(Wrap(Wait.Seconds(0.5f)));
        var real = probe.StartRoutine(Wrap(Wait.RealSeconds(0.5f)));
        host.Runtime.TimeScale = 0;
        host.RunFrames(10);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
        host.Runtime.TimeScale = 1;
        host.RunFrames(5);
        Assert.True(game.IsDone);
    }

    /// <summary>
    /// Turns a single wait into a routine. Nothing follows the yield, so IsDone turns true in the
    /// step that resumes from the wait, which lets tests read the end of the wait from the handle.
    /// </summary>
    private static IEnumerator Wrap(object wait) { yield return wait; }

    /// <summary>
    /// The last argument is the frame, counted from the start of the routine, in which the wait
    /// must end. The test runs one frame fewer and wants it still waiting, then runs one more and
    /// wants it done. For 0.5 s at 0.1 s a frame, four frames give 0.4 s and the fifth reaches the
    /// time. With a count of 1 no frame runs before the first check, so it also shows that the wait
    /// does not end inside StartRoutine.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)] // resumes on the first frame at or after 0.5 s
    [InlineData(0.05f, 0.1f, 1)]
    [InlineData(0f, 0.1f, 1)] // never in the frame it was set
    public void GameSecondsResumeOnTheFrameTheTimeIsReached(float seconds, float step, int frames)
    {
        using var host = new HeadlessHost(step);
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(1);
        var r = probe.StartRoutine(Wrap(new WaitForSeconds(seconds)));
        host.RunFrames(frames - 1);
        Assert.False(r.IsDone);
        host.RunFrames(1);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void SwitchingTheObjectOffStopsItsRoutinesButDisablingTheComponentDoesNot()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("p");
        var probe = go.AddComponent<Probe>();
        host.RunFrames(1);
        var a = probe.StartRoutine(Forever());
        probe.Enabled = false;
        host.RunFrames(2);
        Assert.False(a.IsDone);
        probe.Enabled = true;
        go.SetActive(false);
        // Read straight after SetActive, with no frame between: the routine is ended within that
        // call, not at the next update.
        Assert.True(a.IsDone);
        // Switching the object on again does not bring the routine back. Whoever needs it must
        // start it anew.
        go.SetActive(true);
        host.RunFrames(2);
        Assert.True(a.IsDone);
    }

    [Fact]
    public void ParentSwitchedOffStopsChildRoutines()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform).AddComponent<Probe>();
        host.RunFrames(1);
        var r = child.StartRoutine(Forever());
        // The child is not switched off itself, only its parent is. That is enough to end its
        // routine at once and to give it OnDisable.
        parent.SetActive(false);
        Assert.True(r.IsDone);
        Assert.Contains("OnDisable", child.Calls);
    }

    /// <summary>
    /// Waits frame after frame without end, so IsDone can turn true only because something stopped
    /// the routine.
    /// </summary>
    private static IEnumerator Forever() { while (true) yield return null; }

    [Fact]
    public void EndOfFrameAndPhysicsStepWaitsResumeInTheirPhases()
    {
        using var host = new HeadlessHost(0.05f);
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(1);
        int steps = 0;
        IEnumerator Physics() { while (true) { yield return Wait.FixedUpdate; steps++; } }
        bool endOfFrame = false;
        IEnumerator End() { yield return Wait.EndOfFrame; endOfFrame = true; }
        // Physics steps may already have run in the first frame, so the test compares the growth
        // from here and not the total.
        long before = host.Runtime.FixedStepCount;
        probe.StartRoutine(Physics());
        probe.StartRoutine(End());
        Assert.False(endOfFrame);
        host.RunFrames(4);
        Assert.True(endOfFrame);
        // Four frames of 0.05 s make 0.2 s, which must hold at least eight physics steps, two a
        // frame on average. This makes the equality below tell something: a wait that resumed once
        // a frame would count 4 and fail.
        Assert.True(host.Runtime.FixedStepCount - before >= 8);
        Assert.Equal(host.Runtime.FixedStepCount - before, steps); // once after every step, never twice
    }

    [Fact]
    public void UntilChecksFromTheNextFrame()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(1);
        bool flag = false;
        var r = probe.StartRoutine(Wrap(Wait.Until(() => flag)));
        host.RunFrames(3);
        Assert.False(r.IsDone);
        // Changed between frames, so the condition is first seen true in the next frame, and one
        // frame is enough to end the routine.
        flag = true;
        host.RunFrames(1);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        using var host = new HeadlessHost().ExpectError("boom");
        var probe = new GameObject("p").AddComponent<Probe>();
        host.RunFrames(1);
        // Throws in its second step, so the exception comes up inside RunFrames and not in
        // StartRoutine. RunFrames must still return normally, with the routine ended and the
        // message in the log.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var r = probe.StartRoutine(Bad());
        host.RunFrames(2);
        Assert.True(r.IsDone);
        Assert.True(host.Log.Contains(LogLevel.Error, "boom"));
    }
}
