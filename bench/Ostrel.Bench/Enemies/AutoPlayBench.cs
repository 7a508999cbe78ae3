using System.Diagnostics;
using Ostrel.Game;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;
using Ostrel.Platform.UI;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// Auto mode as the player sees it, headless and as fast as the frame loop goes: a new auto-mode character
/// made on the character screen starts play and the game plays itself, floor after floor, until the hero dies,
/// play begins on the floor asked for (argument "floor=N" or a bare N, default 2), one attempt at a floor runs past its
/// budget, or the same floor has been played three times (a one-star clear plays the floor again). Prints how long
/// after the process began the new character was made, a line per attempt (its clear time, the countdown left, the
/// stars and the hero's level, health and potions; the wall seconds from the start and the methods jitted by then),
/// and with the argument "trace" the hero's state every 10 game seconds ("alloc": the types allocated in play). Ends with the floor reached, game
/// seconds per wall second over the whole run (floor builds included), the exceptions the frame loop caught,
/// the bytes allocated per frame of play (build frames left out) and the managed heap at start and end (each after a full collection).
/// A run asked past floor 2 wears gear of item level 30 in place of the starting gear ("gear=N" sets the level,
/// "gear=0" keeps the starting gear, which does not last past floor 3); "seed=N" changes the rolls of fights and drops. A run asked past floor 10 is a soak: it
/// goes on through deaths, lost floors and floors played again (the game's own revivals, lower floors and
/// retries) until it reaches the floor or has begun that many floors, and prints the floors begun, the deaths
/// and the managed heap after a full collection every tenth floor, which stays flat when nothing leaks. With "census" each
/// floor's start also prints what the run holds (see <see cref="FloorCensus"/>), with "paths" as well the ways from a
/// live root to what should be gone.
/// </summary>
public static class AutoPlayBench
{
    private const float FrameStep = 1f / 60f;

    // Game seconds one attempt at a floor may take before the run gives up on it (the countdown is 300).
    private const float FloorBudgetSec = 400f;

    // Attempts at one floor before the run calls it stalled.
    private const int MaxAttempts = 3;

    // Floors past which a run is a soak.
    private const int SoakFrom = 10;

    public static void Run()
    {
        int target = TargetFloor();
        bool soak = target > SoakFrom;
        int gear = GearLevel(target);
        using var host = new HeadlessHost(FrameStep, Seed(), settings: AppSettings.FromValues(new Dictionary<string, string>
        {
            [PlayerSettingNames.CharacterFileKey] = "bench-Key_012345",
        }));
        // Every error line is counted and reported, none ends the run.
        host.ExpectErrors();
        GameEntry.Register(host.Runtime);
        var load = SceneManager.LoadScene(CharacterSelect.SceneName);
        if (!host.RunUntil(() => load.IsDone && GameObject.FindObjectOfType<CharacterSelect>()?.IsOpened == true, 600))
        {
            Console.WriteLine("result: floor=0 game_s_per_wall_s=0 exceptions=0 bytes_per_frame=0 managed_mb_start=0 managed_mb_end=0 (the character screen did not open)");
            return;
        }
        foreach (string button in new[] { "ModeA_Create", "ModeA_Confirm", "ModeA_Select" })
            if (!Press(host, button)) { Console.WriteLine("result: floor=0 (no button " + button + ")"); return; }
        var info = MyInfo.Instance.currentCharInfo!;
        // The first-time tutorials stop game time until the player presses OK; this player has seen them all.
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_Cloud = true;
        info.bTutorial_WeaponSlot = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = true;
        if (gear > 0) WearRunGear(info, gear);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        double mbStart = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
        float game0 = host.Runtime.GameTime;
        long wall0 = Stopwatch.GetTimestamp();
        // Before the timed run: the process's start, the data tables and the character screen.
        Console.WriteLine($"new character made {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} wall s after the process began, {Jitted()}");
        Press(host, "StartGame");

        long playBytes = 0, playFrames = 0, playTicks = 0;
        int floorShown = 0, lastCounter = -1, attempt = 0, begun = 0, best = 0, deaths = 0;
        bool wasDead = false;
        var heapByTens = new List<double>();
        float floorStart = host.Runtime.GameTime;
        // Frames count too: a window that stops game time must not hold the run for ever.
        int framesOnFloor = 0;
        bool wasPlaying = false, wasCleared = false, clearedAttempt = false;
        var trace = new AutoPlayTrace(Environment.GetCommandLineArgs().Contains("trace", StringComparer.OrdinalIgnoreCase));
        // "alloc": the runtime's allocation samples (one per ~100 KB) by type over the frames of play.
        using var types = Environment.GetCommandLineArgs().Contains("alloc", StringComparer.OrdinalIgnoreCase) ? new AllocationTypes() : null;
        string end = "time";
        var census = Environment.GetCommandLineArgs().Contains("census", StringComparer.OrdinalIgnoreCase) ? new FloorCensus { Paths = Environment.GetCommandLineArgs().Contains("paths", StringComparer.OrdinalIgnoreCase) } : null;
        while (true)
        {
            var gm = Gamemanager.Instance;
            // Between the exit's raise of the counter and the next build the old floor still plays.
            bool playing = gm != null && gm.bStartGame && !gm.IsMovingToFloor;
            if (gm != null && gm.bClearStage && !wasCleared)
            {
                clearedAttempt = true;
                Console.WriteLine($"  cleared after {host.Runtime.GameTime - floorStart:F0} game s of play ({Stopwatch.GetElapsedTime(wall0).TotalSeconds:F2} wall s from the start), {gm.dungeonTimer?.TimeLeft_Sec ?? -1} s left on the countdown; {AutoPlayTrace.Hero(info)}");
            }
            wasCleared = gm != null && gm.bClearStage;
            if (playing && !wasPlaying)
            {
                trace.Report();
                if (lastCounter >= 0)
                    Console.WriteLine(clearedAttempt ? $"  result: {gm!.FloorlevelResultWindow?.nNumStar ?? -1} stars" : "  ended without a clear (the countdown ran out)");
                clearedAttempt = false;
                attempt = info.nCurrentFloor == lastCounter ? attempt + 1 : 1;
                lastCounter = info.nCurrentFloor;
                floorShown = info.nCurrentFloor / 2;
                floorStart = host.Runtime.GameTime;
                framesOnFloor = 0;
                Console.WriteLine($"floor {floorShown}{(attempt > 1 ? $" (attempt {attempt})" : "")}: play began after {host.Runtime.GameTime - game0:F0} game s ({Stopwatch.GetElapsedTime(wall0).TotalSeconds:F2} wall s, {Jitted()}), {(gm!.currentGameMode == GameMode.GameMode_Wave ? "a wave floor" : (gm.enemySpawner?.AllEnemyCount ?? 0) + " enemies")}; {AutoPlayTrace.Hero(info)}");
                begun++;
                if (census != null) Console.WriteLine(census.Line(host.Runtime, begun));
                best = Math.Max(best, floorShown);
                if (soak && begun % 10 == 0)
                {
                    double mb = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
                    heapByTens.Add(mb);
                    Console.WriteLine($"  managed heap after {begun} floors begun: {mb:F1} MB");
                }
                if (floorShown >= target) { end = "reached"; break; }
                if (soak && begun >= target) { end = "played"; break; }
                if (!soak && attempt > MaxAttempts) { end = "stalled"; break; }
            }
            wasPlaying = playing;
            bool dead = Gamemanager.Hero is { bDie: true };
            if (dead && !wasDead) deaths++;
            wasDead = dead;
            if (dead && !soak) { end = "died"; break; }
            if (playing && (host.Runtime.GameTime - floorStart > FloorBudgetSec || ++framesOnFloor > FloorBudgetSec / FrameStep)) { end = "stuck"; break; }
            if (!playing && ++framesOnFloor > 4 * FloorBudgetSec / FrameStep) { end = "stuck"; break; }
            if (types != null) types.On = playing && gm!.bStartGame;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            census?.Sample(host.Runtime, begun);
            trace.Step(host.Runtime.GameTime - floorStart, info);
            if (playing && gm!.bStartGame)
            {
                playTicks += Stopwatch.GetTimestamp() - t0;
                playBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
                playFrames++;
            }
        }
        trace.Report();
        if (types != null)
        {
            types.On = false;
            lock (types.Counts)
                foreach (var (name, n) in types.Counts.OrderByDescending(p => p.Value).Take(12)) Console.WriteLine($"  allocated in play: {name} {n} samples");
        }
        double wall = Stopwatch.GetElapsedTime(wall0).TotalSeconds;
        double gameSec = host.Runtime.GameTime - game0;
        // After a full collection, as at the start: what the run holds, not the garbage since the last collection.
        double mbEnd = GC.GetTotalMemory(true) / (1024.0 * 1024.0);
        int exceptions = host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Exception", StringComparison.Ordinal));
        int errors = host.Log.ErrorCount;
        foreach (var e in host.Log.Entries.Where(e => e.Level == LogLevel.Error).Take(5)) Console.WriteLine("error: " + FirstLine(e.Message));
        // What the auto player had to give up on its way (each told once a run).
        foreach (var e in host.Log.Entries.Where(e => e.Message.StartsWith("hero: auto mode gave up", StringComparison.Ordinal))) Console.WriteLine("note: " + FirstLine(e.Message));
        double playMs = playFrames > 0 ? playTicks * 1000.0 / Stopwatch.Frequency / playFrames : 0;
        if (end == "died") Console.WriteLine($"  died after {host.Runtime.GameTime - floorStart:F0} game s of play; {AutoPlayTrace.Hero(info)}");
        Console.WriteLine($"auto play: {end} on floor {floorShown} after {gameSec:F0} game s in {wall:F2} wall s, {playFrames} frames of play at {playMs:F3} ms, {errors} error lines; {Jitted()}");
        Console.WriteLine($"  collections gen0/gen1/gen2 {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused, {GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0):F0} MB allocated in all");
        string soakFigures = "";
        if (soak)
        {
            string tens = heapByTens.Count == 0 ? "none" : string.Join("/", heapByTens.Select(m => m.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)));
            Console.WriteLine($"  soak: {begun} floors begun, best floor {best}, {deaths} deaths, managed heap every tenth floor {tens} MB");
            double first = heapByTens.Count > 0 ? heapByTens[0] : 0, last = heapByTens.Count > 0 ? heapByTens[^1] : 0;
            soakFigures = $" floors_begun={begun} best_floor={best} deaths={deaths} heap_tenth_first_mb={first:F1} heap_tenth_last_mb={last:F1} heap_growth_mb={last - first:F1}";
        }
        Console.WriteLine($"result: floor={floorShown} game_s_per_wall_s={gameSec / wall:F1} exceptions={exceptions} bytes_per_frame={(playFrames > 0 ? playBytes / playFrames : 0)} managed_mb_start={mbStart:F1} managed_mb_end={mbEnd:F1} gear={gear}{soakFigures}");
    }

    private static int TargetFloor()
    {
        var args = Environment.GetCommandLineArgs();
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            if (a.StartsWith("floor=", StringComparison.OrdinalIgnoreCase) && int.TryParse(a.AsSpan(6), out int n) && n >= 1) return n;
            if (int.TryParse(a, out n) && n >= 1) return n;
        }
        return 2;
    }

    // The seed of the run's random numbers ("seed=N"; the host's own otherwise): the floors' layouts follow the
    // floor number alone, the rolls of fights and drops follow the seed.
    private static int Seed()
    {
        foreach (string a in Environment.GetCommandLineArgs())
            if (a.StartsWith("seed=", StringComparison.OrdinalIgnoreCase) && int.TryParse(a.AsSpan(5), out int n)) return n;
        return 12345;
    }

    // The item level of the run's gear: "gear=N", else 30 for a run past floor 2 and none for the short run.
    private static int GearLevel(int target)
    {
        foreach (string a in Environment.GetCommandLineArgs())
            if (a.StartsWith("gear=", StringComparison.OrdinalIgnoreCase) && int.TryParse(a.AsSpan(5), out int n) && n >= 0) return n;
        return target > 2 ? 30 : 0;
    }

    // The character's worn starting gear swapped for epic pieces of the same slots at item level
    // <paramref name="level"/>, made by the item service as loot is.
    private static void WearRunGear(_CharacterInfo info, int level)
    {
        var items = ItemManager.Instance;
        var db = items.ItemDB;
        if (db == null) return;
        for (int i = 0; i < info.MyItemList.Count; i++)
        {
            var worn = info.MyItemList[i];
            if (!worn.bEquip) continue;
            var rows = worn.ItemType == eItemType.eItemType_Weapon ? db.weapon.Where(r => r.weaponType == worn.weaponType) : db.Armor.Where(r => r.ItemType == worn.ItemType);
            var row = rows.Where(r => r.nItemID >= 10 && r.setiTemType == eItemSetType.NONE).MaxBy(r => r.nItemID);
            if (row == null || items.GenerateItem(row, level, eRarity.eRarity_Epic, false) is not { } piece) continue;
            piece.bEquip = true;
            info.MyItemList[i] = piece;
        }
    }

    private static bool Press(HeadlessHost host, string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        bool pressed = button != null && button.Press();
        host.RunFrames(1);
        return pressed;
    }

    // The methods the JIT has compiled so far and the time it took, all threads.
    private static string Jitted() =>
        $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods jitted in {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:F2} s";

    private static string FirstLine(string s)
    {
        int n = s.IndexOf('\n');
        return n < 0 ? s : s[..n];
    }
}
