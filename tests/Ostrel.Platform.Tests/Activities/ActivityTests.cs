/*
 * Exercises ActivityRunner, which runs one activity at a time and holds at most a next one, mostly
 * through RecordingActivity and its log of Begin, Process and End. The tests follow an activity
 * from Queue through its ticks to End, then the two ways to cut it short: Switch asks it to finish
 * and waits, Stop ends it at once. Others cover chaining from End, a component that drives its
 * runner from Update, and reuse without allocation. An activity belongs to one runner while it
 * runs, so it must end there before another may queue it.
 */
using System.Runtime.CompilerServices;
using Ostrel.Platform.Activities;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Activities;

public class ActivityTests
{
    /// <summary>An enemy's brain: ticks its runner from Update and stops it when switched off.</summary>
    private sealed class Brain : Component
    {
        public readonly ActivityRunner Runner = new();
        protected override void Update() => Runner.Tick(Time.DeltaTime);
        protected override void OnDisable() => Runner.Stop();
    }

    /// <summary>
    /// The second tick finishes walk and begins idle, but idle is first processed in the third.
    /// That is why its clock holds 0.1 and none of the 0.25 that ended walk. Switches counts both
    /// beginnings, including the first from an empty runner.
    /// </summary>
    [Fact]
    public void BeginProcessEndInOrderAndTheQueuedNextBeginsWhenTheCurrentIsDone()
    {
        var log = new List<string>();
        var runner = new ActivityRunner();
        var walk = new RecordingActivity("walk", log, ticks: 2);
        var idle = new RecordingActivity("idle", log);
        runner.Queue(walk);
        Assert.Same(walk, runner.Current); // nothing ran: it begins at once
        Assert.True(walk.IsRunning);
        runner.Queue(idle);
        runner.Tick(0.1f);
        runner.Tick(0.25f);
        Assert.Same(idle, runner.Current);
        Assert.False(walk.IsRunning);
        Assert.Null(walk.Runner);
        runner.Tick(0.1f);
        Assert.Equal(["walk.Begin", "walk.Process", "walk.Process", "walk.End(done)", "idle.Begin", "idle.Process"], log);
        Assert.Equal(0.1f, idle.Elapsed, 5);
        Assert.Equal(2, runner.Switches);
    }

    [Fact]
    public void ASwitchIsACooperativeCancelAndStopEndsAtOnce()
    {
        var log = new List<string>();
        var runner = new ActivityRunner();
        // A wind-down of 2 takes three more ticks after the switch: two report that it is still
        // running and the third reports done. With the tick before the switch that makes four
        // Process entries.
        var swing = new RecordingActivity("swing", log, windDown: 2);
        var chase = new RecordingActivity("chase", log);
        var die = new RecordingActivity("die", log);
        runner.Queue(swing);
        runner.Tick(0.02f);
        runner.Switch(chase);
        Assert.True(swing.CancelRequested);
        Assert.Same(swing, runner.Current); // it lands its swing first
        runner.Tick(0.02f);
        runner.Tick(0.02f);
        Assert.Same(swing, runner.Current);
        runner.Tick(0.02f);
        Assert.Same(chase, runner.Current);
        // The request is cleared when the activity ends and does not pass to its successor, so
        // both objects can be used again.
        Assert.False(swing.CancelRequested);
        Assert.False(chase.CancelRequested);

        // Still waiting behind chase when Stop comes, die is dropped without beginning, so it
        // leaves no entry in the log.
        runner.Queue(die);
        runner.Stop();
        Assert.Null(runner.Current);
        Assert.Null(runner.Next);
        runner.Tick(0.02f); // nothing left to run
        Assert.Equal(["swing.Begin", "swing.Process", "swing.Process", "swing.Process", "swing.Process", "swing.End(cancelled)",
            "chase.Begin", "chase.End(cancelled)"], log);

        // A cancel of an activity that is not running does nothing, and a queued one starts clean.
        die.Cancel();
        Assert.False(die.CancelRequested);
        runner.Queue(die);
        runner.Tick(0.02f);
        Assert.Same(die, runner.Current);
        // die is still running on the first runner, and a second runner refuses it.
        Assert.Throws<InvalidOperationException>(() => new ActivityRunner().Queue(die));
    }

    [Fact]
    public void AnActivityChainsItsSuccessorFromEndAndIsReusedCleanly()
    {
        var log = new List<string>();
        var runner = new ActivityRunner();
        var attack = new RecordingActivity("attack", log, ticks: 1);
        var idle = new RecordingActivity("idle", log, ticks: 1) { Then = attack };
        // The two refer to each other, so one link can be set only after both exist.
        attack.Then = idle;
        runner.Queue(idle);
        // Each tick ends one activity after its single step and begins the other. Four ticks
        // therefore log four full runs and a fifth Begin.
        for (int i = 0; i < 4; i++) runner.Tick(0.1f);
        Assert.Equal(["idle.Begin", "idle.Process", "idle.End(done)", "attack.Begin", "attack.Process", "attack.End(done)",
            "idle.Begin", "idle.Process", "idle.End(done)", "attack.Begin", "attack.Process", "attack.End(done)", "idle.Begin"], log);
        Assert.Equal(0f, idle.Elapsed); // begun again: its clock restarted

        // An activity that stops its own runner from Process and queues another hands over in that tick.
        var hit = new Stopper();
        // A stopped activity ends as cancelled and does not queue its successor, so the runner is
        // empty here. The log is cleared afterwards to drop that last entry.
        runner.Stop();
        log.Clear();
        runner.Queue(hit);
        hit.Next = new RecordingActivity("stagger", log);
        runner.Tick(0.1f);
        Assert.Same(hit.Next, runner.Current);
        Assert.Equal(["stagger.Begin"], log);
    }

    private sealed class Stopper : Activity
    {
        public Activity? Next;

        protected override ActivityStatus Process(float dt)
        {
            // The runner is kept in a local because ending the activity takes its Runner away. The
            // Running returned below comes from an activity already ended and must not disturb the
            // one just begun.
            var r = Runner!;
            r.Stop();
            r.Queue(Next!);
            return ActivityStatus.Running;
        }
    }

    [Fact]
    public void AComponentTicksItsRunnerFromUpdateAndSwitchingOffStopsIt()
    {
        // Five frames of 0.02 s add up to the 0.1 s checked below.
        using var host = new HeadlessHost(1f / 50f);
        var brain = new GameObject("Enemy").AddComponent<Brain>();
        var log = new List<string>();
        var chase = new RecordingActivity("chase", log);
        brain.Runner.Queue(chase);
        host.RunFrames(5);
        Assert.Equal(0.1f, chase.Elapsed, 4);
        brain.GameObject.SetActive(false);
        Assert.Null(brain.Runner.Current);
        Assert.Equal("chase.End(cancelled)", log[^1]);
        Assert.Equal(5, log.Count(l => l == "chase.Process"));
    }

    /// <summary>
    /// With no log the recording activities build no strings, so bytes measured here come from the
    /// runner or the frame loop.
    /// </summary>
    [Fact]
    public void SwitchingBetweenReusedActivitiesAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var brain = new GameObject("Boss").AddComponent<Brain>();
        // Three states a boss cycles through: each ends by itself or is switched away from.
        var idle = new RecordingActivity("idle", null, ticks: 2);
        var charge = new RecordingActivity("charge", null, ticks: 3, windDown: 1) { Then = idle };
        var slam = new RecordingActivity("slam", null, ticks: 1) { Then = charge };
        idle.Then = slam;
        brain.Runner.Queue(idle);
        host.RunFrames(120); // warm up the frame loop and the runner
        int switches = brain.Runner.Switches;

        long frameBytes = Allocations.Least(() =>
        {
            for (int i = 0; i < 600; i++)
            {
                // Switches on a rhythm of seven frames, out of step with the activities' own
                // lengths, so both natural endings and cancels are measured.
                if (i % 7 == 0) brain.Runner.Switch(slam);
                host.RunFrames(1);
            }
        });
        Assert.True(brain.Runner.Switches - switches > 300, $"only {brain.Runner.Switches - switches} switches");
        Assert.Equal(0, frameBytes);

        // idle and its companions must be free of the component's runner before another one can
        // take them.
        brain.Runner.Stop();
        var runner = new ActivityRunner();
        runner.Queue(idle);
        int begun = 0;
        Assert.Equal(0, Allocations.Least(() => begun = Cycle(runner, slam, charge, 10_000)));
        Assert.True(begun > 3_000, $"only {begun} switches");
    }

    // Compiled optimised at once: a hot loop in a test method would be recompiled in the middle of the
    // measurement, and that recompilation is not the runner's allocation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Cycle(ActivityRunner runner, Activity a, Activity b, int ticks)
    {
        int start = runner.Switches;
        for (int i = 0; i < ticks; i++)
        {
            runner.Tick(0.016f);
            // Multiples of three alternate between even and odd, so a and b take turns: tick 0
            // asks for a, 3 for b, 6 for a. Ten thousand ticks make 3334 requests.
            if (i % 3 == 0) runner.Switch(i % 2 == 0 ? a : b);
        }
        return runner.Switches - start;
    }
}
