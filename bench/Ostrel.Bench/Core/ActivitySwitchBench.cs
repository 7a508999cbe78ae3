/*
 * Measures what activity switching costs per frame across 2,000 components, each ticking its own
 * runner. A brain owns three reusable activities linked in a ring, where each one that finishes
 * normally queues the next, and a periodic Switch to the attack cuts in. Run warms up for 100
 * frames, then takes the difference in switches and bytes over the measured ones.
 */
using Stopwatch = System.Diagnostics.Stopwatch;
using Ostrel.Platform.Activities;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Bench.Core;

/// <summary>2,000 enemy brains cycling idle, chase and attack activities (a switch every few frames each), for 1,000 frames.</summary>
public static class ActivitySwitchBench
{
    private sealed class Timed(int ticks) : Activity
    {
        public Activity? Then;
        private int left;
        /// <summary>
        /// Resetting the count here lets one instance be queued again and again without a new
        /// object.
        /// </summary>
        protected override void Begin() => left = ticks;
        /// <summary>
        /// With ticks = 3 two calls return Running and the third Done; a cancel request ends it at
        /// once.
        /// </summary>
        protected override ActivityStatus Process(float dt) => CancelRequested || --left <= 0 ? ActivityStatus.Done : ActivityStatus.Running;
        /// <summary>
        /// A cancelled activity does not queue its successor, so an interrupted one leaves the ring
        /// to the activity that replaced it.
        /// </summary>
        protected override void End(bool cancelled) { if (!cancelled && Then != null) Runner!.Queue(Then); }
    }

    private sealed class Brain : Component
    {
        public readonly ActivityRunner Runner = new();
        public Timed Idle = null!, Chase = null!, Attack = null!;
        /// <summary>
        /// Must be set before Awake, which derives the durations from it. It also staggers the
        /// interrupts, about 2,000 / 11 = 182 brains a frame.
        /// </summary>
        public int Seed;

        protected override void Awake()
        {
            Idle = new Timed(3 + Seed % 4);
            Chase = new Timed(5 + Seed % 3);
            Attack = new Timed(2);
            Idle.Then = Chase;
            Chase.Then = Attack;
            Attack.Then = Idle;
        }

        protected override void Start() => Runner.Queue(Idle);

        protected override void Update()
        {
            Runner.Tick(Time.DeltaTime);
            // Now and then the hero comes into reach: an interrupting switch.
            if ((Time.FrameCount + Seed) % 11 == 0) Runner.Switch(Attack);
        }

        protected override void OnDisable() => Runner.Stop();
    }

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var brains = new List<Brain>();
        for (int i = 0; i < 2_000; i++)
        {
            var go = new GameObject("enemy" + i);
            // Inactive while the component is added, so that Awake waits until Seed is set.
            go.SetActive(false);
            var b = go.AddComponent<Brain>();
            b.Seed = i;
            go.SetActive(true);
            brains.Add(b);
        }
        host.RunFrames(100);
        long switches0 = 0;
        foreach (var b in brains) switches0 += b.Runner.Switches;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        const int frames = 1_000;
        host.RunFrames(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // Starts at minus the baseline, so adding the totals leaves only the measured switches.
        long switches = -switches0;
        foreach (var b in brains) switches += b.Runner.Switches;
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"activities: {switches} switches over {frames} frames of 2,000 brains, {ms:F3} ms per frame, {bytes / (double)frames:F1} bytes per frame");
        // switches / frames is a whole-number division: 2,500 switches over 1,000 frames print as
        // 2.
        Console.WriteLine($"result: ms_per_frame={ms:F3} switches_per_frame={switches / frames} bytes_per_frame={bytes / (double)frames:F1}");
    }
}
