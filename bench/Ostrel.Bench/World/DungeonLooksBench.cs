/*
 * Measures what each dungeon look costs, from instantiating its template to the finished batches.
 * For every look it builds five floors, times the build and then the colour, light and batching
 * stages on one running stopwatch, and leaves the first floor out of the sums. The props are
 * gathered under the shared items object, which the stages read and which is emptied before the
 * next floor. Per-look sums give one line each, and overall sums give the closing result line.
 */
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
/// Every dungeon template's floor as the floor build makes it, 4 seeds each after a warm-up: the generator's
/// build with the look's props and listener, then the ambient colour, the baked lights and the batching by cells
/// of 40. Times per floor for the build and for the look's stages, with the renderers, lights and batch parts.
/// </summary>
public static class DungeonLooksBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        WorldTemplates.Register(host.Runtime);
        var items = new GameObject(DungeonSceneProvider.DefaultParentName);
        var managerObject = new GameObject("Gamemanager");
        // The object is switched off before the component is added and stays off here; the
        // benchmark calls the manager's members directly.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<Gamemanager>();
        var controller = new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        var renderers = new List<MeshRenderer>();
        const int seeds = 4;
        double buildTotal = 0, lookTotal = 0, worst = 0;
        long renderersTotal = 0, lightsTotal = 0, partsTotal = 0, vertsTotal = 0;
        int floors = 0;
        double colourMs = 0, lightsMs = 0, batchMs = 0;
        foreach (var look in DungeonLooks.All)
        {
            double lookBuild = 0, lookStages = 0;
            long lookRenderers = 0, lookParts = 0;
            // Runs from 0 to seeds inclusive, so five floors are built and four counted. Seed 9100
            // is the warm-up, and 9101 to 9104 make the figures.
            for (int s = 0; s <= seeds; s++)
            {
                var sw = Stopwatch.StartNew();
                var dungeon = Templates.Instantiate(look.TemplatePath).GetComponent<DungeonGenerator>()!;
                dungeon.Config.Seed = (uint)(9100 + s);
                dungeon.Build();
                double build = sw.Elapsed.TotalMilliseconds;
                // This frame and the renderer search fall between the two timed spans and count in
                // neither. The search comes before batching, so it gives the number of renderers
                // that go in.
                host.RunFrames(1);
                renderers.Clear();
                items.GetComponentsInChildren(renderers);
                sw.Restart();
                manager.AmbientColor = dungeon.Config.AmbientLight;
                for (int i = 0; i < items.Transform.ChildCount; i++) manager.newColor(items.Transform.GetChild(i).GameObject);
                // The stopwatch keeps running through the three stages, so each reading is
                // cumulative and a stage's own time is a difference. Readings of 3, 8 and 15 ms
                // mean 3 for colour, 5 for lights and 7 for batching.
                double tColour = sw.Elapsed.TotalMilliseconds;
                int lights = LitFloorSample.BakeLights(manager);
                double tLights = sw.Elapsed.TotalMilliseconds;
                LitFloorSample.Batch(manager);
                double stages = sw.Elapsed.TotalMilliseconds;
                if (s > 0) // the first floor of a look warms its code up
                {
                    floors++;
                    buildTotal += build;
                    lookTotal += stages;
                    lookBuild += build;
                    lookStages += stages;
                    colourMs += tColour;
                    lightsMs += tLights - tColour;
                    batchMs += stages - tLights;
                    worst = Math.Max(worst, build + stages);
                    renderersTotal += renderers.Count;
                    lookRenderers += renderers.Count;
                    lightsTotal += lights;
                    // The controller's first child holds the batch parts, one child per part, each
                    // with a renderer and mesh. It has to be read before DestroyCombineObjects
                    // below.
                    var root = controller.Transform.GetChild(0);
                    partsTotal += root.ChildCount;
                    lookParts += root.ChildCount;
                    for (int i = 0; i < root.ChildCount; i++) vertsTotal += root.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!.VertexCount;
                }
                controller.DestroyCombineObjects();
                // Going from the last child down keeps the remaining indices valid even if a
                // destroyed child leaves the list at once.
                for (int i = items.Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(items.Transform.GetChild(i).GameObject);
                dungeon.DestroyDungeon();
                GameObject.Destroy(dungeon.GameObject);
                host.RunFrames(1);
            }
            Console.WriteLine($"{look.Name,-13} build {lookBuild / seeds,7:F2} ms, colour+lights+batch {lookStages / seeds,7:F2} ms, {lookRenderers / seeds,6} renderers -> {lookParts / (double)seeds:F1} batch parts");
        }
        Console.WriteLine($"a floor: ambient colour {colourMs / floors:F2} ms, lights {lightsMs / floors:F2} ms, batching {batchMs / floors:F2} ms");
        Console.WriteLine($"result: floors={floors} build_mean_ms={buildTotal / floors:F3} look_mean_ms={lookTotal / floors:F3} worst_ms={worst:F3} renderers={renderersTotal / floors} lights={lightsTotal / (double)floors:F1} parts={partsTotal / (double)floors:F1} vertices={vertsTotal / floors}");
    }
}
