/*
 * Compares a StepRoutine, which keeps its place in a stage number, with an iterator that has the
 * same waits. Both note Time.FrameCount at their steps, so equal lists mean equal timing. Begin
 * readies the same object for another run, and the second test measures that repeated runs
 * allocate nothing.
 */
using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Core;

public class StepRoutineTests
{
    /// <summary>Notes the frame of each step: a wait of game seconds, a frame, then the end.</summary>
    private sealed class Noted(List<int> frames) : StepRoutine
    {
        /// <summary>
        /// Stage goes up before the wait is returned, so the next call enters the next case. Three
        /// calls make a run: stage 0 waits for time, stage 1 for a frame, stage 2 finishes.
        /// </summary>
        protected override bool Step()
        {
            frames.Add(Time.FrameCount);
            switch (Stage++)
            {
                case 0: return Yield(Wait.Seconds(0.1f));
                case 1: return NextFrame();
                default: return Finish();
            }
        }
    }

    private static IEnumerator NotedIterator(List<int> frames)
    {
        frames.Add(Time.FrameCount);
        yield return Wait.Seconds(0.1f);
        frames.Add(Time.FrameCount);
        yield return null;
        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void Steps_come_in_the_frames_of_the_iterator_it_stands_for_and_begin_starts_it_over()
    {
        using var host = new HeadlessHost(1f / 60f);
        var probe = new GameObject("p").AddComponent<Probe>();
        List<int> byObject = [], byIterator = [];
        var steps = new Noted(byObject);
        var run = probe.StartRoutine(steps.Begin());
        probe.StartRoutine(NotedIterator(byIterator));
        host.RunFrames(20);
        Assert.True(run.IsDone);
        Assert.Equal(3, byObject.Count);
        Assert.Equal(byIterator, byObject);
        // A tenth of a second at 60 frames a second is six frames, so the second step may not come
        // sooner.
        Assert.True(byObject[1] - byObject[0] >= 6, "the wait of a tenth of a second held it");

        byObject.Clear();
        probe.StartRoutine(steps.Begin());
        host.RunFrames(20);
        Assert.Equal(3, byObject.Count);
    }

    [Fact]
    public void Started_again_and_again_it_allocates_nothing()
    {
        using var host = new HeadlessHost(1f / 60f);
        var probe = new GameObject("p").AddComponent<Probe>();
        // Room for far more than the three entries of a round, so the list does not grow while
        // allocations are being measured.
        var frames = new List<int>(64);
        var steps = new Noted(frames);
        Routine? handle = null;
        void Round()
        {
            frames.Clear();
            // Passes in the handle of the round before, null the first time, and keeps the one
            // returned. Twelve frames cover the wait of about six and the frame after it, so a run
            // has ended before its handle is used again.
            handle = probe.StartRoutine(steps.Begin(), handle);
            host.RunFrames(12);
        }
        Assert.Equal(0, Allocations.Least(Round));
        Assert.Equal(3, frames.Count);
    }
}
