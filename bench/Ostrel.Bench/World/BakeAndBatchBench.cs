using System.Diagnostics;
using Ostrel.Bench.Core;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Bench.World;

/// <summary>
/// The floor build's light baking and batching on 20 floors of the largest dungeon template: the ambient colour
/// into every prop, every light baked into the props its trigger collected, and the props batched by cells of
/// 40 under the scene's batching controller. Time per floor (goal under 20 ms), with the renderers before and
/// the batch parts after.
/// </summary>
public static class BakeAndBatchBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        WorldTemplates.Register(host.Runtime);
        var items = new GameObject(DungeonSceneProvider.DefaultParentName);
        new GameObject("TerrainMesh");
        var managerObject = new GameObject("Gamemanager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Gamemanager>();
        var controller = new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        var renderers = new List<MeshRenderer>();
        var times = new List<double>();
        var cpuTimes = new List<double>();

        string template = LitFloorSample.LargestTemplate();
        const int floors = 20;
        const int WarmUp = 3;
        double total = 0, worst = 0, ambientMs = 0, lightsMs = 0, batchMs = 0;
        long allocated = 0, collections = 0;
        long sources = 0, parts = 0, lights = 0, vertices = 0;
        for (int f = -WarmUp + 1; f <= floors; f++)
        {
            var dungeon = LitFloorSample.Build(template, (uint)(7000 + f));
            // The build bakes a frame after the props were made; a light whose trigger has had no physics step
            // yet collects by an overlap query when it bakes, which is timed with it.
            host.RunFrames(1);
            renderers.Clear();
            items.GetComponentsInChildren(renderers);
            // The floor just built is young garbage and young survivors: whichever step next fills the nursery
            // would pay for sorting them out, and that belongs to the build (bench FloorBuild), not to the bake.
            // What the bake and the batching allocate themselves is still collected in their time.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            double cpu0 = ThreadCpuClock.Milliseconds;
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            int gcs0 = GC.CollectionCount(0);
            var sw = Stopwatch.StartNew();
            LitFloorSample.WriteAmbient(manager, dungeon);
            double tAmbient = sw.Elapsed.TotalMilliseconds;
            int baked = LitFloorSample.BakeLights(manager);
            double tLights = sw.Elapsed.TotalMilliseconds;
            LitFloorSample.ToWorldScale(dungeon);
            LitFloorSample.Batch(manager);
            sw.Stop();
            double cpu = ThreadCpuClock.Milliseconds - cpu0;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            int gcs = GC.CollectionCount(0) - gcs0;
            if (f > 0) // the first floors warm the code up, as the floors played before would
            {
                double ms = sw.Elapsed.TotalMilliseconds;
                total += ms;
                times.Add(ms);
                cpuTimes.Add(cpu);
                allocated += bytes;
                collections += gcs;
                ambientMs += tAmbient;
                lightsMs += tLights - tAmbient;
                batchMs += ms - tLights;
                worst = Math.Max(worst, ms);
                sources += renderers.Count;
                lights += baked;
                var root = controller.Transform.GetChild(0);
                parts += root.ChildCount;
                for (int i = 0; i < root.ChildCount; i++) vertices += root.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!.VertexCount;
            }
            controller.DestroyCombineObjects();
            LitFloorSample.Clear(dungeon);
            host.RunFrames(1);
        }
        Console.WriteLine($"bake and batch: {floors} floors of the largest template, {template}, a floor {sources / (double)floors:F0} renderers and {lights / (double)floors:F1} lights, batched into {parts / (double)floors:F1} parts of {vertices / (double)floors:F0} vertices");
        Console.WriteLine($"a floor: ambient colour {ambientMs / floors:F2} ms, lights {lightsMs / floors:F2} ms, batching {batchMs / floors:F2} ms; {allocated / (double)floors / 1e6:F2} MB allocated, {collections / (double)floors:F2} collections");

        times.Sort();
        cpuTimes.Sort();
        Console.WriteLine($"a floor's processor time on this thread (the wall clock also counts waits for a core): mean {cpuTimes.Average():F2} ms, median {cpuTimes[cpuTimes.Count / 2]:F2} ms, worst {cpuTimes[^1]:F2} ms; load average {LoadAverage()}");
        Console.WriteLine($"result: mean_ms={total / floors:F3} median_ms={times[times.Count / 2]:F3} worst_ms={worst:F3} cpu_mean_ms={cpuTimes.Average():F3} renderers={sources / floors} parts={parts / (double)floors:F1} lights={lights / (double)floors:F1}");
    }

    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
    }
}
