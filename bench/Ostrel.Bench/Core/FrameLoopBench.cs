/*
 * Measures the frame loop's time and allocated bytes under two loads: components with a trivial
 * Update, and endless routines spread evenly over five kinds of wait. Run creates both sets in one
 * headless host, lets 100 frames pass so that start-up work is over, then reads the clock and the
 * thread's byte counter around 1,000 frames.
 */
using System.Collections;
using System.Diagnostics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Bench.Core;

/// <summary>10,000 objects updated every frame and 10,000 routines on mixed waits, stepped for 1,000 frames.</summary>
public static class FrameLoopBench
{
    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// The wait objects are shared by all waiters, so a pass through the loop creates none and
        /// the byte figure reflects the frame loop itself.
        /// </summary>
        private static readonly WaitForSeconds Half = new(0.5f);
        private static readonly WaitForSecondsRealtime Quarter = new(0.25f);
        public int Kind, Steps;

        protected override void Start() => StartRoutine(Loop());

        /// <summary>
        /// Never ends, so each waiter needs one iterator for the whole run.
        /// </summary>
        private IEnumerator Loop()
        {
            while (true)
            {
                Steps++;
                // Kinds run from 0 to 9,999, which puts 2,000 waiters on each wait; Kind 7, for
                // example, waits on Quarter.
                switch (Kind % 5)
                {
                    case 0: yield return null; break;
                    case 1: yield return Half; break;
                    case 2: yield return Quarter; break;
                    case 3: yield return Wait.FixedUpdate; break;
                    default: yield return Wait.EndOfFrame; break;
                }
            }
        }
    }

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        for (int i = 0; i < 10_000; i++) new GameObject("spin" + i).AddComponent<Spinner>();
        for (int i = 0; i < 10_000; i++) new GameObject("wait" + i).AddComponent<Waiter>().Kind = i;
        host.RunFrames(100); // warm-up: starts, list growth, JIT
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        const int frames = 1_000;
        host.RunFrames(frames);
        sw.Stop();
        // Read before the output lines are built, since formatting them allocates.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"frame loop: {sw.Elapsed.TotalMilliseconds / frames:F3} ms per frame, {bytes / (double)frames:F1} bytes allocated per frame ({frames} frames, 10,000 updates + 10,000 routines)");
        // The invariant culture keeps a decimal point in the figures whatever the machine's
        // locale.
        Console.WriteLine(FormattableString.Invariant($"result: ms_per_frame={sw.Elapsed.TotalMilliseconds / frames:F3} bytes_per_frame={bytes / (double)frames:F1}"));
    }
}
