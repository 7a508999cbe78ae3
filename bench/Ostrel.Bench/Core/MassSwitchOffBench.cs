using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Bench.Core;

/// <summary>
/// The end of a floor: a pool of enemies, each with a collider, two routines (one waiting on a nested one) and two
/// repeating invokes, switched off at once with <c>DisableAll</c>, and the floor's props (each with a collider)
/// destroyed, up to the end of the frame that removes them. Run at 500, 1,000 and 2,000 copies with 3/8 as many
/// props (750 at 2,000): the time per copy should hold as the count grows. Prints the median of several runs and
/// the bytes allocated in the measured part.
/// </summary>
public static class MassSwitchOffBench
{
    private sealed class Busy : Component
    {
        private static readonly WaitForSeconds Pause = new(0.25f);
        public int Steps, Pings;

        public void Begin()
        {
            StartRoutine(Walk());
            StartRoutine(Think());
            InvokeRepeating(nameof(Ping), 0.1f, 0.1f);
            InvokeRepeating(nameof(Pong), 0.3f, 0.5f);
        }

        public void Ping() => Pings++;

        public void Pong() => Pings--;

        private IEnumerator Walk()
        {
            while (true) { Steps++; yield return null; }
        }

        private IEnumerator Think()
        {
            while (true) yield return Look();
        }

        private IEnumerator Look()
        {
            Steps++;
            yield return Pause;
        }
    }

    private const int Runs = 15;

    public static void Run()
    {
        int[] sizes = [500, 1_000, 2_000];
        var ms = new double[sizes.Length];
        var min = new double[sizes.Length];
        var bytes = new long[sizes.Length];
        Measure(200, out _, out _, out _); // warm-up: JIT
        for (int i = 0; i < sizes.Length; i++)
        {
            Measure(sizes[i], out ms[i], out min[i], out bytes[i]);
            Console.WriteLine($"mass switch-off: {sizes[i]} pooled copies + {Props(sizes[i])} props: {ms[i]:F3} ms median, {min[i]:F3} ms best of {Runs}, "
                + $"{ms[i] * 1000.0 / sizes[i]:F2} us per copy (median), {bytes[i]} bytes allocated");
        }
        // Four times the copies should cost about four times the time: the growth figures say how close.
        Console.WriteLine($"result: ms={ms[2]:F3} bytes={bytes[2]} ms_500={ms[0]:F3} ms_1000={ms[1]:F3} ms_2000={ms[2]:F3} "
            + $"bytes_500={bytes[0]} bytes_1000={bytes[1]} bytes_2000={bytes[2]} "
            + $"growth_2000_over_500={ms[2] / ms[0]:F2} best_growth_2000_over_500={min[2] / min[0]:F2}");
    }

    private static int Props(int copies) => copies * 3 / 8;

    private static void Measure(int copies, out double medianMs, out double minMs, out long maxBytes)
    {
        using var host = new HeadlessHost(1f / 60f);
        var pool = new Pool("Enemies", parent =>
        {
            var go = new GameObject("enemy", parent);
            go.AddComponent<SphereCollider>().Radius = 0.4f;
            go.AddComponent<Busy>();
            return go;
        }, copies);
        var floor = new GameObject("Floor");
        var props = new List<GameObject>(Props(copies));
        var times = new double[Runs];
        maxBytes = 0;
        for (int run = -1; run < Runs; run++) // run -1 warms the lists and sets this size needs
        {
            for (int i = 0; i < copies; i++)
            {
                var go = pool.Take(new Vector3(i % 50 * 1.5f, 0.5f, i / 50 * 1.5f), Quaternion.Identity)!;
                go.GetComponent<Busy>()!.Begin();
            }
            props.Clear();
            for (int i = 0; i < Props(copies); i++)
            {
                var prop = new GameObject("prop" + i, floor.Transform);
                prop.Transform.LocalPosition = new Vector3(i % 30 * 2.5f, 0.5f, i / 30 * 2.5f);
                prop.AddComponent<BoxCollider>().Size = new Vector3(1f);
                props.Add(prop);
            }
            host.RunFrames(20); // the routines wait, the invokes repeat, the colliders are in the grid

            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            pool.DisableAll();
            for (int i = 0; i < props.Count; i++) GameObject.Destroy(props[i]);
            host.RunFrames(1); // the frame that sweeps the invokes and runs the destroy queue
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            if (pool.FreeCount != copies || floor.Transform.ChildCount != 0)
                throw new InvalidOperationException($"switch-off left {copies - pool.FreeCount} copies out, {floor.Transform.ChildCount} props");
            if (run < 0) continue;
            times[run] = elapsed;
            maxBytes = Math.Max(maxBytes, bytes);
        }
        Array.Sort(times);
        medianMs = times[Runs / 2];
        minMs = times[0];
    }
}
