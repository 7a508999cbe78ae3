/*
 * Measures the cost of physics steps and queries in a walled arena filled with rigid bodies and
 * moving trigger spheres. Run builds the scene and calls the simulation directly, without running
 * host frames, so each step is timed on its own. It goes through warm-up, a measured stretch with
 * the bodies stirred, a settling stretch and a measured stretch without stirring. The step number
 * runs on through all four, because walker positions are computed from it. Ray and overlap queries
 * follow on the walkers' last positions.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;

namespace Ostrel.Bench.World;

/// <summary>
/// One physics step of a floor-sized scene: 300 rigid bodies (spheres, boxes, capsules) kept moving over a floor
/// inside walls, and 300 trigger spheres on kinematic walkers that cross them, with every notification delivered.
/// Prints the mean and worst step time and the bytes allocated per step, awake and after the bodies settle.
/// </summary>
public static class PhysicsBench
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Shared by the counters on all 600 objects and not reset between phases, so the printed
        /// totals cover the warm-up and settling steps too.
        /// </summary>
        public static int Enters, Stays, Exits, Hits;
        protected override void OnTriggerEnter(Collider other) => Enters++;
        protected override void OnTriggerStay(Collider other) => Stays++;
        protected override void OnTriggerExit(Collider other) => Exits++;
        protected override void OnCollisionEnter(Collision collision) => Hits++;
    }

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 50f, seed: 7);
        var rt = host.Runtime;
        // The fixed seed gives the same start positions and phases each run, as long as the calls
        // to Next keep their order and number.
        var rng = new System.Random(7);
        BuildArena();
        var bodies = new Rigidbody[300];
        for (int i = 0; i < bodies.Length; i++)
        {
            var go = new GameObject("body" + i);
            go.Transform.Position = new Vector3(Next(rng, -28, 28), Next(rng, 0.5f, 4f), Next(rng, -28, 28));
            bodies[i] = go.AddComponent<Rigidbody>();
            // Shapes take turns by index, which gives 100 bodies of each kind.
            switch (i % 3)
            {
                case 0: go.AddComponent<SphereCollider>().Radius = 0.4f; break;
                case 1: go.AddComponent<BoxCollider>().Size = new Vector3(0.7f); break;
                default: var c = go.AddComponent<CapsuleCollider>(); c.Radius = 0.35f; c.Height = 1.6f; break;
            }
            go.AddComponent<Counter>();
        }
        var walkers = new Transform[300];
        var phase = new float[300];
        for (int i = 0; i < walkers.Length; i++)
        {
            var go = new GameObject("walker" + i);
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var s = go.AddComponent<SphereCollider>();
            s.Radius = 1.5f;
            s.IsTrigger = true;
            go.AddComponent<Counter>();
            walkers[i] = go.Transform;
            phase[i] = Next(rng, 0, MathF.Tau);
        }

        var sim = rt.Physics!;
        const float dt = 0.02f;
        // Sets positions outright from the step number, not from the last position, so a gap in
        // the numbers would make the walkers jump. Path radii of 8 to 27 in x and 8 to 24 in z
        // keep them inside the walls, whose inner faces are at 30.5.
        void Move(int step)
        {
            for (int i = 0; i < walkers.Length; i++)
            {
                float a = phase[i] + step * 0.01f;
                walkers[i].Position = new Vector3(MathF.Cos(a) * (8 + i % 20), 1f, MathF.Sin(a * 1.3f) * (8 + i % 17));
            }
        }
        // Pushes 12 of the 300 bodies a step, so each gets its turn every 25 steps, or half a
        // second of simulated time. Step 27 starts at body 2 and goes on with 27, 52 and so on up
        // to 277.
        void Stir(int step)
        {
            // Every body gets a fresh push now and then, so none falls asleep.
            for (int i = step % 25; i < bodies.Length; i += 25)
                bodies[i].Velocity = new Vector3(MathF.Sin(i + step) * 4f, 3f, MathF.Cos(i * 1.7f + step) * 4f);
        }

        // Warm-up: JIT, pools and list growth, over two full loops of the walkers (a loop is 628 steps), so that
        // the grid has seen every cell they cross before the figures are taken.
        for (int s = 0; s < 1300; s++) { Move(s); Stir(s); sim.Simulate(dt); }
        // Starts at step 1300, where the warm-up stopped, and ends at 2299; settling takes 2300 to
        // 2699 and the second measurement starts at 2700.
        var awake = Measure("awake ", 1000, 1300, Move, Stir, sim, dt);
        for (int s = 0; s < 400; s++) { Move(2300 + s); sim.Simulate(dt); }   // let the bodies settle
        int sleeping = 0;
        foreach (var b in bodies) if (b.IsSleeping()) sleeping++;
        // Passing no stir leaves the bodies to rest while the walkers keep moving, so trigger work
        // goes on in the settled figures.
        var settled = Measure("settled", 1000, 2700, Move, null, sim, dt);
        Console.WriteLine($"  {sleeping} of {bodies.Length} bodies asleep when settled; notifications: {Counter.Enters} enters, {Counter.Stays} stays, {Counter.Exits} exits, {Counter.Hits} collision enters");
        double queryBytes = MeasureQueries(walkers);
        Console.WriteLine(FormattableString.Invariant($"result: awake_median_ms={awake.median:F3} awake_bytes_per_step={awake.bytesPerStep:F1} settled_median_ms={settled.median:F3} settled_bytes_per_step={settled.bytesPerStep:F1} bytes_per_query={queryBytes:F1}"));
    }

    /// <summary>Wall rays between walkers (line-of-fire tests) and sphere overlaps around them, as a frame of enemies would ask.</summary>
    private static double MeasureQueries(Transform[] walkers)
    {
        // Allocated once, before the bytes are counted, and reused by each overlap. Its length
        // bounds how many colliders one overlap can hand back.
        var buffer = new Collider[64];
        QueryRound(walkers, buffer, 50, out _, out _, out _, out _); // warm-up: let the JIT optimise the query paths
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        const int rounds = 200;
        QueryRound(walkers, buffer, rounds, out double rayMs, out double overlapMs, out int hits, out int found);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // 200 rounds over 300 walkers make 60,000 rays and as many overlaps, hence the division by
        // 2n for bytes per query.
        int n = rounds * walkers.Length;
        Console.WriteLine($"queries: {rayMs * 1000 / n:F2} us per wall ray between walkers ({hits} of {n} hit), {overlapMs * 1000 / n:F2} us per overlap sphere of radius 3 ({found / (double)n:F1} colliders each), {bytes / (2.0 * n):F1} bytes allocated per query");
        return bytes / (2.0 * n);
    }

    private static void QueryRound(Transform[] walkers, Collider[] buffer, int rounds, out double rayMs, out double overlapMs, out int hits, out int found)
    {
        hits = found = 0;
        int count = walkers.Length;
        long t0 = Stopwatch.GetTimestamp();
        for (int r = 0; r < rounds; r++)
            for (int i = 0; i < count; i++)
            {
                var from = walkers[i].Position;
                // The round number shifts the pairing, so each round tests other partners: in
                // round 3, walker 299 looks at walker 2.
                var to = walkers[(i + r) % count].Position;
                // Bit 17 is the layer BuildArena gives to walls and pillars, so only these can
                // stop a ray. The overlaps below use the inverse mask and leave them out. A
                // changed layer has to be changed in both masks.
                hits += Physics.Raycast(from, to - from, Vector3.Distance(from, to), 1 << 17) ? 1 : 0;
            }
        rayMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        t0 = Stopwatch.GetTimestamp();
        for (int r = 0; r < rounds; r++)
            for (int i = 0; i < count; i++)
                found += Physics.OverlapSphere(walkers[i].Position, 3f, buffer, ~(1 << 17));
        overlapMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>
    /// Only Simulate is inside the timed span, but the byte count covers the move and stir calls as
    /// well, so those must not allocate either. The array of times is made before counting starts
    /// and sorted after it ends.
    /// </summary>
    private static (double median, double bytesPerStep) Measure(string label, int steps, int first, Action<int> move, Action<int>? stir, IPhysicsSimulation sim, float dt)
    {
        double total = 0, worst = 0;
        var times = new double[steps];
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        int gcs = GC.CollectionCount(0);
        for (int s = 0; s < steps; s++)
        {
            move(first + s);
            stir?.Invoke(first + s);
            long t0 = Stopwatch.GetTimestamp();
            sim.Simulate(dt);
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            total += ms;
            times[s] = ms;
            if (ms > worst) worst = ms;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Array.Sort(times);
        // The percentiles are read from the sorted times by index: with 1000 steps the median is
        // entry 500 and the 99th percentile entry 990.
        Console.WriteLine($"physics step ({label}, 300 bodies + 300 triggers): {times[steps / 2]:F3} ms median, {total / steps:F3} ms mean, {times[steps * 99 / 100]:F3} ms 99th percentile, {worst:F3} ms worst, {bytes / (double)steps:F1} bytes allocated per step, {GC.CollectionCount(0) - gcs} gen-0 collections ({steps} steps)");
        return (times[steps / 2], bytes / (double)steps);
    }

    private static void BuildArena()
    {
        var floor = new GameObject("Floor");
        // Half the slab's thickness below zero puts its top at height 0, where the walls and
        // pillars stand.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(64, 1, 64);
        for (int i = 0; i < 4; i++)
        {
            var wall = new GameObject("Wall" + i) { Layer = 17 };
            // Quarter turns place the walls round the centre and turn them to face it. Wall 1
            // lands at x = 31 with its 64-unit side along z.
            float a = i * MathF.PI / 2;
            wall.Transform.Position = new Vector3(MathF.Sin(a) * 31, 6, MathF.Cos(a) * 31);
            wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            wall.AddComponent<BoxCollider>().Size = new Vector3(64, 12, 1);
        }
        // Pillars, turned at odd angles, so bodies meet oriented boxes too.
        for (int i = 0; i < 40; i++)
        {
            var pillar = new GameObject("Pillar" + i) { Layer = 17 };
            // Eight columns 7 apart and five rows 10 apart. Pillar 13 is column 5, row 1, at x =
            // 10 and z = -10.
            pillar.Transform.Position = new Vector3(-25 + (i % 8) * 7, 1.5f, -20 + (i / 8) * 10);
            pillar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.37f);
            pillar.AddComponent<BoxCollider>().Size = new Vector3(1, 3, 1);
        }
    }

    private static float Next(System.Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
