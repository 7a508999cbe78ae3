using System.Diagnostics;
using Ostrel.Game;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Bench.Core;

/// <summary>
/// The start-up checks as the desktop program runs them before its window opens: the settings and every data
/// table (texts, labels, sounds, items and shop, kinds) loaded into a new runtime, first in a process that has
/// loaded none (the cold figure: reading, parsing, and the serializer's and compiler's first work for each
/// type), then again into a second runtime (the warm figure: the reading and parsing alone). Run it alone in its
/// process (`StartUp` as the only argument) for an honest cold figure.
/// </summary>
public static class StartUpBench
{
    private const int WarmRuns = 5;

    public static void Run()
    {
        double sinceProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        var settings = AppSettings.FromValues(new Dictionary<string, string> { [Ostrel.Game.Player.PlayerSettingNames.CharacterFileKey] = "bench-Key_012345" });
        long t0 = Stopwatch.GetTimestamp();
        double coldMs = Check(settings, out int faults);
        double warmMs = double.MaxValue;
        for (int i = 0; i < WarmRuns; i++) warmMs = Math.Min(warmMs, Check(settings, out _));
        Console.WriteLine($"start-up checks: {coldMs:F1} ms in a new process ({sinceProcess:F2} s after it began), {warmMs:F1} ms again (best of {WarmRuns}), {faults} faults");
        Console.WriteLine($"result: cold_ms={coldMs:F1} warm_ms={warmMs:F1} process_s={sinceProcess:F2} faults={faults} total_ms={Stopwatch.GetElapsedTime(t0).TotalMilliseconds:F0}");
    }

    private static double Check(AppSettings settings, out int faults)
    {
        using var host = new HeadlessHost(settings: settings);
        long t = Stopwatch.GetTimestamp();
        var report = GameEntry.CheckStartUp(host.Runtime);
        double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        faults = report.Errors.Count;
        return ms;
    }
}
