using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ostrel.Game;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// N awake enemies (the first whole-number argument, 150 by default; the monster kinds' templates in turn once
/// they are registered, the enemy tests' plain kind until then) chasing and fighting the hero on the first
/// floor of the real game scene, entered from the character screen with a new control-mode character whose attack
/// button is held: the hero attacks the nearest enemy with its effects, the enemies wake, chase, attack and are hit. The hero is kept at
/// full health and the enemies' health is raised so that the crowd stays whole. The same floor without the
/// crowd gives the frame's base; the crowd's share over it gives the cost per enemy. The crowd plays 30 seconds
/// before it is measured, so that the navigation mesh's regions and the lists have reached their sizes.
/// The argument "spread" widens the rings with the square root of N, so that the crowd starts as thinly placed at
/// any count as 50 enemies are (those in sight still close in on the hero): the cost a denser crowd adds is told
/// apart from the cost of more enemies.
/// OSTREL_CROWD_WARM and OSTREL_CROWD_FRAMES change the frames played before and while measuring;
/// OSTREL_ALLOC_TYPES=1 lists the types of the allocations sampled while measuring. Besides the wall-clock
/// frame times it reports the game thread's processor time a frame (cpu_ms, per_enemy_cpu_us), which other work
/// on a busy machine does not inflate.
/// </summary>
public static class EnemyCrowdBench
{
    private static readonly int WarmFrames = int.TryParse(Environment.GetEnvironmentVariable("OSTREL_CROWD_WARM"), out int w) ? w : 1800, Frames = int.TryParse(Environment.GetEnvironmentVariable("OSTREL_CROWD_FRAMES"), out int f) ? f : 1200;
    private const string Key = "bench-Key_012345";

    public static void Run()
    {
        int n = Count();
        using var host = new HeadlessHost(1f / 60f, settings: AppSettings.FromValues(new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = Key }));
        var rt = host.Runtime;
        GameEntry.Register(rt);
        PlainEnemyTemplate.Register(rt);
        var load = SceneManager.LoadScene(CharacterSelect.SceneName);
        host.RunUntil(() => load.IsDone, 10);
        host.RunFrames(1);
        foreach (string button in (string[])["ModeC_Create", "ModeC_Confirm", "ModeC_Select", "StartGame"])
        {
            // The first-time tutorials stop the game; this player has seen them.
            if (button == "StartGame" && MyInfo.Instance.currentCharInfo is { } info)
                foreach (var f in typeof(_CharacterInfo).GetFields())
                    if (f.FieldType == typeof(bool) && f.Name.StartsWith("bTutorial_", StringComparison.Ordinal)) f.SetValue(info, true);
            GameObject.Find(button)?.GetComponent<Button>()?.Press();
            host.RunFrames(1);
        }
        host.RunUntil(() => Gamemanager.Instance != null, 240);
        var gm = Gamemanager.Instance ?? throw new InvalidOperationException("the game scene did not start");
        host.RunUntil(() => gm.bStartGame || gm.LoadingContinueBtn!.ActiveInHierarchy, 2400);
        if (!gm.bStartGame) gm.LoadingContinueBtn!.GetComponent<Button>()!.Press();
        host.RunUntil(() => gm.bStartGame, 1200);
        var hero = Ostrel.Game.Heroes.Hero.Instance ?? throw new InvalidOperationException("no hero");
        // The attack key held, as a player holds it: the hero fights where it stands and never walks off to the
        // floor's keeper.
        host.Input.Hold(Ostrel.Platform.Input.Key.Digit1);

        var baseline = Measure(host, WarmFrames / 2, Frames);

        var crowd = Place(hero.Transform.Position, n, out string kinds);
        using var types = Environment.GetEnvironmentVariable("OSTREL_ALLOC_TYPES") == "1" ? new AllocationTypes() : null;
        if (types != null) types.On = true;
        var result = Measure(host, WarmFrames, Frames);
        if (types != null)
        {
            types.On = false;
            foreach (var (name, count) in types.Counts.OrderByDescending(kv => kv.Value).Take(15)) Console.WriteLine($"  allocated: {name} x{count}");
        }
        var states = new int[18];
        foreach (var e in crowd) states[(int)e.state]++;

        double perEnemyUs = crowd.Count > 0 ? Math.Max(0, result.Mean - baseline.Mean) / crowd.Count * 1000.0 : 0;
        double perEnemyCpuUs = crowd.Count > 0 ? Math.Max(0, result.Cpu - baseline.Cpu) / crowd.Count * 1000.0 : 0;
        int alive = crowd.Count(e => !e.IsDestroyed && e.GameObject.ActiveInHierarchy);
        Console.WriteLine(FormattableString.Invariant(
            $"enemy crowd: {alive} of {crowd.Count} enemies ({kinds}) {(Spread ? "spread " : "")}around the hero on floor {MyInfo.Instance.currentCharInfo!.nCurrentFloor / 2}; frame {result.Mean:F3} ms (worst {result.Worst:F3}), floor without them {baseline.Mean:F3} ms, {result.Bytes} bytes in {Frames} frames"));
        Console.WriteLine("  states at the end: " + string.Join(", ", Enumerable.Range(0, 18).Where(i => states[i] > 0)
            .Select(i => ((EnemyBase.eEnemyState)i).ToString()[6..] + " " + states[i])) + $"; {hero.CombatEnemies.Count} in the hero's combat list; time scale {Time.TimeScale}, hero dead {hero.bDie}, not attacking {hero.bNonAttacking}, state {hero.currentState?.GetType().Name}");
        Console.WriteLine(FormattableString.Invariant(
            $"result: enemies={crowd.Count} mean_ms={result.Mean:F4} worst_ms={result.Worst:F4} bytes_per_frame={result.Bytes / (double)Frames:0.##} per_enemy_us={perEnemyUs:F3} base_ms={baseline.Mean:F4} cpu_ms={result.Cpu:F4} per_enemy_cpu_us={perEnemyCpuUs:F3}"));
    }

    private static bool Spread => Environment.GetCommandLineArgs().Skip(1).Contains("spread", StringComparer.Ordinal);

    private static int Count()
    {
        foreach (var a in Environment.GetCommandLineArgs().Skip(1))
            if (int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 0) return v;
        return 150;
    }

    private readonly record struct Figures(double Mean, double Worst, long Bytes, double Cpu);

    // The hero stays at full health; everything else plays as it would.
    private static Figures Measure(HeadlessHost host, int warm, int frames)
    {
        for (int f = 0; f < warm; f++) Step(host);
        double worst = 0;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        double cpu0 = Ostrel.Platform.Diagnostics.ThreadCpuClock.Milliseconds;
        long t0 = Stopwatch.GetTimestamp();
        for (int f = 0; f < frames; f++)
        {
            long s = Stopwatch.GetTimestamp();
            Step(host);
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(s).TotalMilliseconds);
        }
        double total = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        double cpu = Ostrel.Platform.Diagnostics.ThreadCpuClock.Milliseconds - cpu0;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        return new Figures(total / frames, worst, bytes, cpu / frames);
    }

    private static void Step(HeadlessHost host)
    {
        ref var s = ref MyInfo.Instance.currentCharInfo!.stat;
        s.fDestHP = s.fCurHP = s.fMaxHP;
        host.RunFrames(1);
    }

    // Rings around the hero, each point snapped to the navigation mesh.
    private static List<EnemyBase> Place(Vector3 at, int n, out string kinds)
    {
        var list = new List<EnemyBase>(n);
        var templates = Runtime.Current.Templates;
        // The monster kinds' own templates, round robin, once they are registered; the plain kind until then.
        var paths = new List<string>();
        foreach (var kind in KindTables.Instance.Enemies)
            if (templates.Exists(kind.Template)) paths.Add(kind.Template);
        if (paths.Count == 0) paths.Add(PlainEnemyTemplate.Path);
        kinds = paths.Count == 1 ? paths[0] : paths.Count + " monster kinds";
        float widen = Spread ? MathF.Sqrt(Math.Max(1f, n / 50f)) : 1f;
        for (int i = 0; list.Count < n && i < n * 40; i++)
        {
            // Within 21 units: close enough to stay awake (sleep comes past twice the sight). Spread, the rings
            // are sqrt(n / 50) times as wide, so that the crowd is placed as thinly as 50 enemies are.
            float r = 3f + (i % 18) * widen;
            float a = i * 2.39996f;
            var p = at + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (!NavMesh.SamplePosition(p, out var hit, 2f)) continue;
            var go = templates.Instantiate(paths[list.Count % paths.Count], hit.Position, Quaternion.Identity);
            var e = go.GetComponent<EnemyBase>()!;
            e.stat.nMaxHP = 1_000_000_000m;
            e.stat.nAttackPower = 1m; // a blow still lands, with the least damage
            go.SetActive(true);
            list.Add(e);
        }
        return list;
    }
}
