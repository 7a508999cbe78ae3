using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Bench.World;

/// <summary>
/// The minimap over 40 floors of the game's dungeon templates: the copy's build and fitting (both frames of its
/// routine) and its teardown, time per floor; then steady play on the last floor with the minimap's parts
/// running (tracker, arrow, fog draw switch, keeper dot, the hero's marker walking among the tile triggers):
/// time and bytes per frame of the logic (the headless run draws nothing), and how often the fog is drawn.
/// </summary>
public static class MiniMapBench
{
    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var rt = host.Runtime;
        WorldTemplates.Register(rt);
        DungeonTemplates.Register(rt);
        var items = new GameObject("DungeonItems");
        var tiles = new GameObject("MinimapItems");
        var hero = new GameObject("Hero") { Tag = GameTags.Player, Layer = GameLayers.Index(GameLayers.Player) };
        hero.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        hero.AddComponent<HeroStandIn>();
        var rig = MiniMapRig.Build();
        var map = rig.Generator;

        const int floors = 40;
        double total = 0, worst = 0, teardown = 0;
        long tileCount = 0;
        DungeonGenerator? last = null;
        for (int f = 0; f <= floors; f++)
        {
            string path = DungeonTemplates.Prefix + DungeonTemplates.DungeonResource[f % DungeonTemplates.DungeonResource.Length];
            var floor = Templates.Instantiate(path).GetComponent<DungeonGenerator>()!;
            floor.Config.Seed = (uint)(7000 + f);
            floor.Build();
            items.Transform.LocalScale = floor.Config.vWorldScale;
            var sw = Stopwatch.StartNew();
            map.BuildMiniMap(floor);
            sw.Stop();
            double ms = sw.Elapsed.TotalMilliseconds;
            // The routine's second step (fitting the fog, scaling the tiles) runs in the next frame.
            var frame = Stopwatch.StartNew();
            host.RunFrames(1);
            frame.Stop();
            ms += frame.Elapsed.TotalMilliseconds;
            if (f > 0) // the first floor warms the code up
            {
                total += ms;
                worst = Math.Max(worst, ms);
                tileCount += tiles.Transform.ChildCount;
            }
            if (f == floors) { last = floor; break; }
            var down = Stopwatch.StartNew();
            map.DestroyDungeon();
            for (int i = tiles.Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(tiles.Transform.GetChild(i).GameObject);
            floor.DestroyDungeon();
            GameObject.Destroy(floor.GameObject);
            host.RunFrames(1);
            down.Stop();
            if (f > 0) teardown += down.Elapsed.TotalMilliseconds;
        }

        var ground = last!.Markers.Where(m => m.SocketType == DungeonMarkerNames.Ground).Select(m => m.Transform.Translation * last.Config.vWorldScale).ToList();
        var from = ground[0];
        var to = ground.OrderByDescending(p => Vector3.DistanceSquared(p, from)).First();
        rig.PlayerMask.SetActive(true);
        var keeper = new GameObject("Keeper");
        rig.KeeperDot.trackingTransform = keeper.Transform;
        rig.KeeperDot.GameObject.SetActive(true);
        var fog = rig.FOWCamera.GameObject.GetComponent<MiniMapFogDraw>()!;
        int n = 0;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++, n++)
            {
                // Back and forth across the floor at a walking pace (about 5 units a second).
                float t = (MathF.Sin(n * 5f / 60f / MathF.Max(Vector3.Distance(from, to), 1f)) + 1f) * 0.5f;
                hero.Transform.Position = Vector3.Lerp(from, to, t);
                hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, n * 0.02f);
                keeper.Transform.Position = Vector3.Lerp(to, from, t);
                host.RunFrames(1);
            }
        }
        Frames(600);
        const int frames = 1800;
        int draws0 = fog.Draws;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var play = Stopwatch.StartNew();
        Frames(frames);
        play.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"minimap: {floors} floors of {DungeonTemplates.DungeonResource.Length} templates, {tileCount / (double)floors:F0} tiles a floor, teardown of a floor with its minimap {teardown / floors:F3} ms; steady play walking floor {last.Config.Seed} ({tiles.Transform.ChildCount} tiles)");
        Console.WriteLine($"result: mean_ms={total / floors:F3} worst_ms={worst:F3} ms_per_frame={play.Elapsed.TotalMilliseconds / frames:F4} bytes_per_frame={bytes / (double)frames:0.##} fog_draws_per_100_frames={(fog.Draws - draws0) * 100.0 / frames:F1}");
    }
}
