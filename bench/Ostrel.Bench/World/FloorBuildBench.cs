using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Bench.World;

/// <summary>
/// The dungeon floor build as the game scene runs it, on the game's dungeon templates, over 50 floors: from
/// <c>Gamemanager.Build</c> to the loading screen's continue (teardown of the last floor, layout, navigation
/// mesh, placement, waypoints and their reachability test, the spawner stand-in, keeper and guardian, vertex
/// colours and baked lights, the props' batching, the minimap seam, companions), summing the real time of every
/// frame the build spans, fade frames included, and the main thread's processor time; first with a little play
/// between floors, as in the game, then the same floors back to back. Then steady play on the last floor, empty
/// of enemies: time and bytes per frame.
/// </summary>
public static class FloorBuildBench
{
    private const int Floors = 50;

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var rt = host.Runtime;
        rt.Scenes.Register(CharacterSelect.GameSceneName, BuildScene);
        WorldTemplates.Register(rt);
        FloorStandIns.Register(rt);
        var info = new _CharacterInfo { nMode = 0, nLevel = 1, nCurrentFloor = 2, nMaxFloor = 2 };
        foreach (var kind in RelicStandard.Kinds) info.RelicList.Add(RelicStandard.Create(kind, 2));
        MyInfo.Instance.currentCharInfo = info;
        MyInfo.Instance.UpdateStat();

        var load = SceneManager.LoadScene(CharacterSelect.GameSceneName);
        host.RunUntil(() => load.IsDone, 5);
        var gm = Gamemanager.Instance!;
        // The scene's start builds floor 1; it warms the code up and is not counted.
        FinishBuild(host, gm, out _, out _);

        // The first 50 floors after the start, as the game meets them: a little play on each floor and a pause
        // for the player's time there. Much of the build's code runs once a floor, so for many floors it runs in
        // the runtime's first, quick compilation; the optimised one comes after some tens of calls.
        var played = Pass(host, gm, info, pause: true);
        // The same floors again, back to back, with the code compiled optimised.
        var rebuilt = Pass(host, gm, info, pause: false);

        // Steady play on the last floor: the countdown running, the hero standing in its start room.
        host.RunUntil(() => gm.bStartGame, 600);
        host.RunFrames(600);
        const int frames = 1200;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        // Time stamps, not a stopwatch object: the measure itself must not allocate.
        long playStart = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        double playMs = Stopwatch.GetElapsedTime(playStart).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;

        Console.WriteLine($"floor build: {Floors} floors (2 to {played.LastFloor}, wave floors skipped), {played.Props} props and {played.Waypoints} waypoints a floor, {NavigationWorld.Current.DataCount} navigation data after the last");
        Console.WriteLine(played.Line("with play between"));
        Console.WriteLine(rebuilt.Line("again, back to back"));
        Console.WriteLine(FormattableString.Invariant($"  steady play on the last floor: {playMs / frames:F4} ms and {bytes / (double)frames:0.##} bytes a frame"));
        Console.WriteLine(FormattableString.Invariant($"result: mean_ms={played.Mean:F2} worst_ms={played.Worst:F2} worst_frame_ms={played.WorstFrame:F2} cpu_mean_ms={played.CpuMean:F2} again_mean_ms={rebuilt.Mean:F2} again_worst_ms={rebuilt.Worst:F2} play_ms_per_frame={playMs / frames:F4} bytes_per_frame={bytes / (double)frames:0.##}"));
    }

    private sealed record PassResult(List<double> FloorMs, double CpuMs, double WorstFrame, double HeaviestFrames, int LastFloor, int Props, int Waypoints)
    {
        public double Mean => FloorMs.Average();
        public double CpuMean => CpuMs / FloorMs.Count;
        public double Worst => FloorMs.Max();

        public string Line(string name) => FormattableString.Invariant(
            $"  {name}: {Mean:F2} ms mean a floor ({CpuMean:F2} ms of the main thread's processor time) (median {FloorMs.Order().ElementAt(FloorMs.Count / 2):F2}, worst {Worst:F2}), the heaviest frame {HeaviestFrames / FloorMs.Count:F2} ms mean, {WorstFrame:F2} ms worst");
    }

    // Builds the dungeon floors 2, 3, ... (wave floors skipped) until 50 are built, each as the move to another
    // floor does (a new counter, template and seed chosen afresh), timing every frame from Build to the continue.
    private static PassResult Pass(HeadlessHost host, Gamemanager gm, _CharacterInfo info, bool pause)
    {
        var floorMs = new List<double>();
        double worstFrame = 0, heaviest = 0, cpu = 0;
        int floor = 1, props = 0, waypoints = 0;
        while (floorMs.Count < Floors)
        {
            floor++;
            if (FloorRules.IsWaveFloor(floor)) continue;
            if (pause)
            {
                host.RunUntil(() => gm.bStartGame, 600);
                host.RunFrames(60);
                Thread.Sleep(200);
            }
            info.nCurrentFloor = info.nMaxFloor = floor * 2;
            gm.curDungeonName = "";
            gm.curDungeonSeed = 0;
            double cpu0 = ThreadCpuClock.Milliseconds;
            long t0 = Stopwatch.GetTimestamp();
            gm.Build();
            double first = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            FinishBuild(host, gm, out double rest, out double worst);
            cpu += ThreadCpuClock.Milliseconds - cpu0;
            floorMs.Add(first + rest);
            worstFrame = Math.Max(worstFrame, Math.Max(first, worst));
            heaviest += worst;
            props += GameObject.Find("DungeonItems")!.Transform.ChildCount;
            waypoints += GameObject.Find("Waypoints")!.Transform.ChildCount;
        }
        return new PassResult(floorMs, cpu, worstFrame, heaviest, floor, props / Floors, waypoints / Floors);
    }

    // Runs the build's frames until the continue is offered, then continues; sums the frames' real time.
    private static void FinishBuild(HeadlessHost host, Gamemanager gm, out double total, out double worst)
    {
        total = 0;
        worst = 0;
        for (int i = 0; i < 600 && !gm.LoadingContinueBtn!.ActiveSelf; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            total += ms;
            worst = Math.Max(worst, ms);
        }
        if (!gm.LoadingContinueBtn!.ActiveSelf) throw new InvalidOperationException("the floor build never offered its continue");
        gm.LoadEndAndContinue();
    }

    // The game scene as far as the floor build reads it.
    private static void BuildScene(Scene scene)
    {
        SoundObjects.BuildService();
        var managers = new GameObject("Managers");
        var uiSound = new GameObject("UISound", managers.Transform);
        new GameObject("Boss_Apear", uiSound.Transform).AddComponent<AudioSource>().Clip = "Boss_Apear";
        foreach (string node in new[] { "DungeonItems", "TerrainMesh", "MinimapItems", "Enemies", "WaveItems" }) new GameObject(node);
        new GameObject("WaveMode", new GameObject("MiniMap").Transform);
        new GameObject("DummyAgent").AddComponent<NavMeshAgent>();
        new GameObject("3DUICamera");
        var hero = new GameObject("Hero") { Tag = GameTags.Player };
        hero.AddComponent<HeroStandIn>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var overlay = new GameObject("Canvas(Overlay)");
        overlay.AddComponent<Canvas>();
        var fortune = new GameObject("Fortune", new GameObject("HealthBar", overlay.Transform).Transform);
        foreach (string purse in new[] { "Gold", "Gem", "Ruby" }) new GameObject(purse, fortune.Transform);
        var fade = new GameObject("FadeImage", overlay.Transform).AddComponent<UIImage>();
        fade.GameObject.SetActive(false);
        var timer = new GameObject("DungeonTimer", overlay.Transform).AddComponent<DungeonTimer>();
        var pools = new GameObject(ObjectPool.ObjectName).AddComponent<ObjectPool>();
        pools.BuildPools();
        new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();

        var go = new GameObject("Gamemanager");
        go.SetActive(false);
        go.AddComponent<WaypointGenerator>().waypointParent = new GameObject("Waypoints");
        go.AddComponent<HeroAndDKSpawn>().DKNameList.Add(KeeperStandInTemplate.Name);
        var gm = go.AddComponent<Gamemanager>();
        // The game's own dungeon templates (registered with the world's templates).
        gm.DungeonResource = DungeonTemplates.DungeonResource;
        gm.DungeonName = DungeonTemplates.DungeonName;
        gm.Canvas_Overlay = overlay;
        gm.FadeImage = fade;
        gm.dungeonTimer = timer;
        gm.LoadingRoot = new GameObject("Loading", overlay.Transform);
        gm.LoadingContinueBtn = new GameObject("LoadingContinue", gm.LoadingRoot.Transform);
        gm.loadingAmountImage = new GameObject("LoadingBar", gm.LoadingRoot.Transform).AddComponent<UIImage>();
        gm.loadingTitle = new GameObject("LoadingTitle", gm.LoadingRoot.Transform).AddComponent<UIText>();
        gm.loadingText = new GameObject("LoadingText", gm.LoadingRoot.Transform).AddComponent<UIText>();
        gm.minimapFloorInfo = new GameObject("FloorInfo", overlay.Transform).AddComponent<UIText>();
        gm.stepBar = new GameObject("StepBar", overlay.Transform).AddComponent<StepBar>();
        go.SetActive(true);
    }
}
