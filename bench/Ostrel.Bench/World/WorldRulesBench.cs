/*
 * Measures the world rules in three passes that share one set of generated floors. The first asks
 * each rule about each marker of a floor and sums time, bytes and calls, keeping the counted
 * floors in a list. The second runs the rules one at a time on the first kept floor, to give a
 * cost per rule. The third applies each template's wired theme to the kept floors and times only
 * the applying. The last line printed gathers the averages of the first and third passes.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Bench.World;

/// <summary>
/// The game's generator rules at work: every selector and transformation rule asked about every marker of 20
/// floors (time and bytes per call, goal 0 bytes), and the themes of every dungeon template, wired with the
/// rules, applied to their floors' markers (time per floor, without making the props' objects).
/// </summary>
public static class WorldRulesBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var selectors = WorldRuleSet.Selectors();
        var transforms = WorldRuleSet.Transforms();
        var emitter = new GameObject("Emitter").AddComponent<RoomMidEmitter>();
        var prop = new PropTemplateData { Affinity = 0.5f };
        const int floors = 20;
        long calls = 0, bytes = 0, admitted = 0;
        double ruleMs = 0;
        Vector3 sink = Vector3.Zero;
        var floorsOf = new List<(GridDungeonModel Model, List<PropSocket> Markers)>();
        // Runs 21 times for 20 counted floors; the floor of f = 0 is left out of the sums and of
        // floorsOf, so floorsOf[0] has seed 9101.
        for (int f = 0; f <= floors; f++)
        {
            var model = GridDungeonLayout.Build(new GridDungeonConfig { Seed = (uint)(9100 + f), RoomCount = 12 });
            var markers = new List<PropSocket>();
            // The layout and the emitter component both emit through this builder, so the rules
            // meet the markers of both. It happens before the counters are read, which keeps its
            // time and allocations out of the figures.
            var builder = new DungeonBuilder(model, markers);
            GridDungeonLayout.EmitMarkers(model, builder);
            emitter.EmitMarkers(builder);
            var random = new DungeonRandom((uint)f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            foreach (var socket in markers)
            {
                var at = socket.Transform;
                // No selector is skipped once another has admitted the marker, so each marker
                // costs a fixed number of calls and the total can be multiplied out after the
                // loop.
                foreach (var s in selectors) if (s.CanSelect(socket, prop, at, model, random)) admitted++;
                foreach (var t in transforms)
                {
                    t.GetTransform(socket, model, at, random, out var p, out _, out var scale);
                    // Adding the results up and printing the sum later keeps them in use, so the
                    // work cannot be dropped as dead code.
                    sink += p + scale;
                }
            }
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (f == 0) continue; // the first floor warms the code up
            ruleMs += ms;
            bytes += used;
            calls += (long)markers.Count * (selectors.Length + transforms.Length);
            floorsOf.Add((model, markers));
        }
        // Milliseconds times 1e6 are nanoseconds: 3 ms over 20,000 calls would give 150 ns a call.
        double nsPerCall = ruleMs * 1e6 / calls;
        // Each rule on its own, to show which ones cost.
        var (m0, k0) = floorsOf[0];
        var r0 = new DungeonRandom(1);
        foreach (var s in selectors)
        {
            var sw = Stopwatch.StartNew();
            // The 5 repeats appear again in the divisor below, here and in the transform loop;
            // change both or the time per call is wrong.
            for (int rep = 0; rep < 5; rep++) foreach (var socket in k0) if (s.CanSelect(socket, prop, socket.Transform, m0, r0)) admitted++;
            Console.WriteLine($"  {s.GetType().Name}: {sw.Elapsed.TotalMilliseconds * 1e6 / (5 * k0.Count):F1} ns");
        }
        foreach (var t in transforms)
        {
            var sw = Stopwatch.StartNew();
            for (int rep = 0; rep < 5; rep++) foreach (var socket in k0) { t.GetTransform(socket, m0, socket.Transform, r0, out var p, out _, out _); sink += p; }
            Console.WriteLine($"  {t.GetType().Name}: {sw.Elapsed.TotalMilliseconds * 1e6 / (5 * k0.Count):F1} ns");
        }
        // The admitted count and the sink also include the warm-up floor and the five repeats
        // above, while calls and bytes cover the 20 counted floors only, so admitted divided by
        // calls is not an admission rate.
        Console.WriteLine($"rules: {calls / floors} calls a floor ({selectors.Length} selectors and {transforms.Length} transforms on every marker), {nsPerCall:F1} ns a call, {bytes} bytes in all; {admitted} admitted, sink {sink.Length():F0}");

        // The wired themes of every template on the same floors' markers (their own cell sizes aside).
        var placed = new List<PlacedProp>(4096);
        double applyMs = 0, worst = 0;
        long props = 0;
        int applied = 0;
        foreach (var look in DungeonLooks.All)
        {
            // Creating and wiring the theme stays outside the stopwatch, and the one array serves
            // all the floors of this template.
            var themes = new[] { DungeonRuleWiring.Wire(DungeonThemeFactory.Create(look)) };
            foreach (var (model, markers) in floorsOf)
            {
                // Clearing keeps the list's capacity, so it has to grow inside the timed call only
                // when a floor places more props than the list has yet had room for.
                placed.Clear();
                var sw = Stopwatch.StartNew();
                // The random source is made anew from the floor's own seed, so each template
                // starts from the same one on a given floor.
                ThemeApplier.Apply(markers, themes, Array.Empty<ThemeVolume>(), model, GridDungeonLayout.ThemeRandom(model.GridConfig.Seed), placed);
                sw.Stop();
                applyMs += sw.Elapsed.TotalMilliseconds;
                worst = Math.Max(worst, sw.Elapsed.TotalMilliseconds);
                props += placed.Count;
                applied++;
            }
        }
        Console.WriteLine($"themes: {DungeonLooks.All.Count} templates on {floorsOf.Count} floors, {props / (double)applied:F0} props a floor, {applyMs / applied:F3} ms a floor");
        Console.WriteLine($"result: ns_per_rule_call={nsPerCall:F1} bytes_per_rule_call={bytes / (double)calls:F3} apply_ms_per_floor={applyMs / applied:F3} apply_worst_ms={worst:F3}");
    }
}
