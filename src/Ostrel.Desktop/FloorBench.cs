using System.Globalization;
using Ostrel.Platform.Core;
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop;

/// <summary>
/// The drawing benchmark: the floor scene drawn by the game's renderer and, in the same run, the same meshes
/// drawn straight through raylib (<see cref="RawMeshDraw"/>), first with every prop on its own, then after
/// the floor's batching. The two drawers take turns in short stretches so a change of the machine's load
/// falls on both; the first frames of each stretch (uploads) are left out. Prints the frame times per
/// drawer, their ratio and the draw calls, and last a result line.
/// </summary>
internal static class FloorBench
{
    private enum Mode { Ours, Raw }

    private const int Rounds = 3;
    private const int Settle = 10;

    /// <summary>Runs the stretches; <paramref name="screenshot"/> gets a picture of the last frame (the game's renderer, batched).</summary>
    public static int Run(DesktopHost host, Runtime runtime, int frameBudget, string? screenshot)
    {
        int stretch = frameBudget > 0 ? Math.Max(Settle + 5, (frameBudget - Settle) / (4 * Rounds)) : 120;
        using var raw = new RawMeshDraw();
        // Per phase (0 unbatched, 1 batched) and drawer: the measured frame times and the draw calls seen.
        var times = new List<double>[2, 2];
        var draws = new int[2, 2];
        for (int p = 0; p < 2; p++) for (int m = 0; m < 2; m++) times[p, m] = new List<double>();
        var plan = new List<(int Phase, Mode Mode)>();
        for (int p = 0; p < 2; p++)
            for (int r = 0; r < Rounds; r++) { plan.Add((p, Mode.Raw)); plan.Add((p, Mode.Ours)); }
        int total = Settle + plan.Count * stretch;
        int renderersBefore = 0, renderersAfter = 0;
        var frameTimes = host.FrameTimes;

        int ran = host.Run(total, f =>
        {
            if (screenshot != null && f == total - 1) host.Renderer.RequestScreenshot(screenshot);
            if (f < Settle) return;
            int seg = (f - Settle) / stretch, at = (f - Settle) % stretch;
            var (phase, mode) = plan[seg];
            if (at == 0)
            {
                if (seg > 0) Book(seg - 1, f);
                if (phase == 1 && plan[seg - 1].Phase == 0)
                {
                    renderersBefore = host.Renderer.LastFrame.Renderers;
                    FloorBenchScene.Batch();
                }
                if (mode == Mode.Raw) raw.Recapture();
                runtime.Renderer = mode == Mode.Raw ? raw : host.Renderer;
            }
        });
        if (ran == total) Book(plan.Count - 1, ran);
        runtime.Renderer = host.Renderer;
        renderersAfter = host.Renderer.LastFrame.Renderers;

        void Book(int seg, int end)
        {
            var (phase, mode) = plan[seg];
            int start = Settle + seg * stretch + Settle;
            for (int i = start; i < end && i < frameTimes.Count; i++) times[phase, (int)mode].Add(frameTimes[i]);
            draws[phase, (int)mode] = mode == Mode.Raw ? raw.DrawCalls : host.Renderer.LastFrame.DrawCalls;
        }

        if (times[1, 0].Count == 0 || times[1, 1].Count == 0)
        {
            Console.WriteLine($"[bench] ended after {ran} of {total} frames: no figures");
            return 1;
        }
        double Median(List<double> l) { var s = new List<double>(l); s.Sort(); return s[s.Count / 2]; }
        string F(double v) => v.ToString("F2", CultureInfo.InvariantCulture);
        var ms = new double[2, 2];
        for (int p = 0; p < 2; p++) for (int m = 0; m < 2; m++) ms[p, m] = times[p, m].Count > 0 ? Median(times[p, m]) : double.NaN;
        Console.WriteLine($"[bench] floor {FloorBenchScene.Seed} of the largest configuration, {FloorBenchScene.LightsBaked} lights baked, seen whole; {stretch}-frame stretches, {Rounds} per drawer and phase, medians");
        string[] names = ["unbatched", "batched"];
        for (int p = 0; p < 2; p++)
            Console.WriteLine($"[bench] {names[p]}: ours {F(ms[p, 0])} ms/frame ({F(1000 / ms[p, 0])} fps, {draws[p, 0]} draw calls, {(p == 0 ? renderersBefore : renderersAfter)} renderers), raw {F(ms[p, 1])} ms/frame ({draws[p, 1]} draw calls): {F(ms[p, 0] / ms[p, 1])} x");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: ours_ms={F(ms[1, 0])} raw_ms={F(ms[1, 1])} ratio={F(ms[1, 0] / ms[1, 1])} fps={F(1000 / ms[1, 0])} draws={draws[1, 0]} raw_draws={draws[1, 1]} unbatched_ms={F(ms[0, 0])} unbatched_raw_ms={F(ms[0, 1])} unbatched_ratio={F(ms[0, 0] / ms[0, 1])} unbatched_draws={draws[0, 0]}"));
        return 0;
    }
}
