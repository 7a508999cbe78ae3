using System.Diagnostics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Bench.World;

/// <summary>
/// The floor build's light baking and batching on 20 floors of the largest configuration: the ambient colour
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
        var managerObject = new GameObject("Gamemanager");
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Gamemanager>();
        var controller = new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        var renderers = new List<MeshRenderer>();
        var times = new List<double>();

        const int floors = 20;
        double total = 0, worst = 0, ambientMs = 0, lightsMs = 0, batchMs = 0;
        long sources = 0, parts = 0, lights = 0, vertices = 0;
        for (int f = 0; f <= floors; f++)
        {
            var dungeon = LitFloorSample.Build((uint)(7000 + f));
            // The build bakes a frame after the props were made; a light whose trigger has had no physics step
            // yet collects by an overlap query when it bakes, which is timed with it.
            host.RunFrames(1);
            renderers.Clear();
            items.GetComponentsInChildren(renderers);
            var sw = Stopwatch.StartNew();
            LitFloorSample.WriteAmbient(manager);
            double tAmbient = sw.Elapsed.TotalMilliseconds;
            int baked = LitFloorSample.BakeLights(manager);
            double tLights = sw.Elapsed.TotalMilliseconds;
            LitFloorSample.Batch(manager);
            sw.Stop();
            if (f > 0) // the first floor warms the code up
            {
                double ms = sw.Elapsed.TotalMilliseconds;
                total += ms;
                times.Add(ms);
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
            for (int i = items.Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(items.Transform.GetChild(i).GameObject);
            dungeon.DestroyDungeon();
            GameObject.Destroy(dungeon.GameObject);
            host.RunFrames(1);
        }
        Console.WriteLine($"bake and batch: {floors} floors of the largest configuration, a floor {sources / (double)floors:F0} renderers and {lights / (double)floors:F1} lights, batched into {parts / (double)floors:F1} parts of {vertices / (double)floors:F0} vertices");
        Console.WriteLine($"a floor: ambient colour {ambientMs / floors:F2} ms, lights {lightsMs / floors:F2} ms, batching {batchMs / floors:F2} ms");

        times.Sort();
        Console.WriteLine($"result: mean_ms={total / floors:F3} median_ms={times[times.Count / 2]:F3} worst_ms={worst:F3} renderers={sources / floors} parts={parts / (double)floors:F1} lights={lights / (double)floors:F1}");
    }
}
