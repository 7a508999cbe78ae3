/*
 * Times two things on a headless host and prints the figures of both at the end. First a loop
 * builds one dungeon per seed, and its stopwatch covers only placing the hero and guardian and
 * building the waypoint graph, not generating the dungeon. Each floor is torn down before the
 * next, except the last, which the second part needs. That part adds a camera, a text and more
 * shadows, runs some uncounted frames, then measures time and allocated bytes while the hero
 * circles the start position.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Dungeon;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Bench.World;

/// <summary>
/// Placement and the waypoint graph on 50 generated floors (hero, keeper and guardian placed, graph built and
/// destroyed again): time per floor. Then steady play on one floor: the hero walking round its start room
/// among the floor's waypoint triggers, the camera rig following, a frame-rate text and blob shadows: time and
/// bytes per frame.
/// </summary>
public static class WaypointGraphBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        WorldTemplates.Register(host.Runtime);
        new GameObject("Enemies");
        new GameObject("DungeonItems");
        var waypoints = new GameObject("Waypoints");
        var hero = new GameObject("Hero") { Tag = GameTags.Player, Layer = GameLayers.Index(GameLayers.Player) };
        hero.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        hero.AddComponent<HeroStandIn>();
        ShadowPlane.Create(hero.Transform);
        var managers = new GameObject("Managers");
        var spawn = managers.AddComponent<HeroAndDKSpawn>();
        var graph = managers.AddComponent<WaypointGenerator>();
        graph.waypointParent = waypoints;

        const int floors = 50;
        double total = 0, worst = 0;
        int nodes = 0;
        DungeonGenerator? last = null;
        // Runs 51 times, with seeds 1000 to 1050; leaving f = 0 out of the sums gives exactly the
        // 50 floors the averages divide by.
        for (int f = 0; f <= floors; f++)
        {
            var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
            dungeon.Config.Seed = (uint)(1000 + f);
            dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
            dungeon.Build();
            var sw = Stopwatch.StartNew();
            // The hero goes first because the graph is built from the start and end positions read
            // off the spawner in the next call.
            spawn.SpawnHero(dungeon, dungeon.ActiveModel);
            graph.BuildWaypoints(dungeon.ActiveModel, dungeon.Markers, spawn.startPosition, spawn.endPosition, dungeon.Config.vWorldScale);
            spawn.SpawnGuardian();
            sw.Stop();
            if (f > 0) // the first floor warms the code up
            {
                total += sw.Elapsed.TotalMilliseconds;
                worst = Math.Max(worst, sw.Elapsed.TotalMilliseconds);
                nodes += waypoints.Transform.ChildCount;
            }
            // Leaving before the clean-up keeps the floor of seed 1050 with its waypoints and
            // guardian for the play part, and makes last non-null for the report.
            if (f == floors) { last = dungeon; break; }
            graph.DestroyAllWaypoints();
            GameObject.Destroy(spawn.GuardianObj);
            dungeon.DestroyDungeon();
            GameObject.Destroy(dungeon.GameObject);
            host.RunFrames(1);
        }

        var rig = new GameObject("Camera");
        var node = new GameObject("CamNode", rig.Transform) { Tag = Camera.MainCameraTag };
        node.Transform.LocalPosition = new Vector3(0, 14, -10);
        node.AddComponent<Camera>().Projection = CameraProjection.Orthographic;
        rig.AddComponent<TopCamera>();
        var fpsGo = new GameObject("FPS");
        fpsGo.AddComponent<FPSDisplay>().FPSText = fpsGo.AddComponent<UIText>();
        for (int i = 0; i < 30; i++)
        {
            var foe = new GameObject("Foe" + i);
            // Integer division gives 6 columns and 5 rows: i = 0 stands at (-3, 0, -3) from the
            // start position, i = 29 at (2, 0, 1). These 30 shadows and the hero's make the 31
            // written out in the report, so change them together.
            foe.Transform.Position = spawn.startPosition + new Vector3(i % 6 - 3, 0, i / 6 - 3);
            ShadowPlane.Create(foe.Transform);
        }
        int frame = 0;
        // The frame counter lives outside the function, so a second call carries on round the
        // circle where the first stopped. At 0.03 radians a frame, one lap takes about 209 frames.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++, frame++)
            {
                float a = frame * 0.03f;
                hero.Transform.Position = spawn.startPosition + new Vector3(MathF.Cos(a) * 2, 0.1f, MathF.Sin(a) * 2);
                host.RunFrames(1);
            }
        }
        // These 300 frames turn the hero 9 radians, about 1.4 laps, so the first pass round the
        // whole circle is over before counting starts.
        Frames(300);
        const int frames = 1200;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var play = Stopwatch.StartNew();
        Frames(frames);
        play.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"waypoints: {floors} floors, {nodes / (double)floors:F1} nodes a floor; steady play on floor {last!.Config.Seed} with {waypoints.Transform.ChildCount} node triggers, 31 shadows, the rig and the frame-rate text");
        Console.WriteLine($"result: mean_ms={total / floors:F3} worst_ms={worst:F3} ms_per_frame={play.Elapsed.TotalMilliseconds / frames:F4} bytes_per_frame={bytes / (double)frames:0.##}");
    }
}
