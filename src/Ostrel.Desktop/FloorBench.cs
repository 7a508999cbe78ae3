using System.Globalization;
using Ostrel.Platform.Core;
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop;

/// <summary>
/// The drawing benchmark: the floor scene drawn by the game's renderer and, in the same run, the same meshes
/// drawn straight through raylib (<see cref="RawMeshDraw"/>), first with every prop on its own, then after
/// the floor's batching, each seen whole and through the play camera. The two drawers take turns in short stretches so a change of the machine's load
/// falls on both; the first frames of each stretch (uploads) are left out. Prints the frame times per
/// drawer, their ratio and the draw calls, and last a result line.
/// </summary>
internal static class FloorBench
{
    private enum Mode { Ours, Raw }

    private const int Rounds = 2;
    private const int Settle = 10;

    // Phase: 0 unbatched, 1 batched; view: 0 the whole floor, 1 the play camera; drawer: Mode.
    private static readonly string[] Phases = ["unbatched", "batched"];
    private static readonly string[] Views = ["whole floor", "play camera"];

    /// <summary>Runs the stretches; <paramref name="screenshot"/> gets a picture of the last frame (the game's renderer, batched).</summary>
    public static int Run(DesktopHost host, Runtime runtime, int frameBudget, string? screenshot)
    {
        var plan = new List<(int Phase, int View, Mode Mode)>();
        for (int p = 0; p < 2; p++)
            for (int v = 0; v < 2; v++)
                for (int r = 0; r < Rounds; r++) { plan.Add((p, v, Mode.Raw)); plan.Add((p, v, Mode.Ours)); }
        int stretch = frameBudget > 0 ? Math.Max(Settle + 5, (frameBudget - Settle) / plan.Count) : 90;
        using var raw = new RawMeshDraw();
        var times = new List<double>[2, 2, 2];
        var draws = new int[2, 2, 2];
        var renderers = new int[2, 2];
        foreach (var (p, v, m) in plan) times[p, v, (int)m] = new List<double>();
        int total = Settle + plan.Count * stretch;
        var frameTimes = host.FrameTimes;

        int ran = host.Run(total, f =>
        {
            if (screenshot != null && f == total - 1) host.Renderer.RequestScreenshot(screenshot);
            if (f < Settle) return;
            int seg = (f - Settle) / stretch, at = (f - Settle) % stretch;
            if (at != 0) return;
            if (seg > 0) Book(seg - 1, f);
            var (phase, view, mode) = plan[seg];
            if (phase == 1 && plan[seg - 1].Phase == 0) FloorBenchScene.Batch();
            FloorBenchScene.WholeFloor = view == 0;
            if (mode == Mode.Raw) raw.Recapture();
            runtime.Renderer = mode == Mode.Raw ? raw : host.Renderer;
        });
        if (ran == total) Book(plan.Count - 1, ran);
        runtime.Renderer = host.Renderer;

        void Book(int seg, int end)
        {
            var (phase, view, mode) = plan[seg];
            int start = Settle + seg * stretch + Settle;
            for (int i = start; i < end && i < frameTimes.Count; i++) times[phase, view, (int)mode].Add(frameTimes[i]);
            draws[phase, view, (int)mode] = mode == Mode.Raw ? raw.DrawCalls : host.Renderer.LastFrame.DrawCalls;
            if (mode == Mode.Ours) renderers[phase, view] = host.Renderer.LastFrame.Renderers;
        }

        if (ran < total)
        {
            Console.WriteLine($"[bench] ended after {ran} of {total} frames: no figures");
            return 1;
        }
        double Median(List<double> l) { var s = new List<double>(l); s.Sort(); return s[s.Count / 2]; }
        string F(double x) => x.ToString("F2", CultureInfo.InvariantCulture);
        var ms = new double[2, 2, 2];
        for (int p = 0; p < 2; p++) for (int v = 0; v < 2; v++) for (int m = 0; m < 2; m++) ms[p, v, m] = Median(times[p, v, m]);
        Console.WriteLine($"[bench] floor {FloorBenchScene.Seed} of the largest template, {FloorBenchScene.Template}, {FloorBenchScene.LightsBaked} lights baked; {stretch}-frame stretches, {Rounds} per drawer, phase and view, medians");
        for (int v = 0; v < 2; v++)
            for (int p = 0; p < 2; p++)
                Console.WriteLine($"[bench] {Views[v]}, {Phases[p]}: ours {F(ms[p, v, 0])} ms/frame ({F(1000 / ms[p, v, 0])} fps, {draws[p, v, 0]} draw calls, {renderers[p, v]} renderers drawn), raw {F(ms[p, v, 1])} ms/frame ({draws[p, v, 1]} draw calls): {F(ms[p, v, 0] / ms[p, v, 1])} x");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: ours_ms={F(ms[1, 0, 0])} raw_ms={F(ms[1, 0, 1])} ratio={F(ms[1, 0, 0] / ms[1, 0, 1])} fps={F(1000 / ms[1, 0, 0])} draws={draws[1, 0, 0]} unbatched_ms={F(ms[0, 0, 0])} unbatched_ratio={F(ms[0, 0, 0] / ms[0, 0, 1])} unbatched_draws={draws[0, 0, 0]} play_ms={F(ms[1, 1, 0])} play_raw_ms={F(ms[1, 1, 1])} play_ratio={F(ms[1, 1, 0] / ms[1, 1, 1])} play_fps={F(1000 / ms[1, 1, 0])} play_draws={draws[1, 1, 0]} play_unbatched_ms={F(ms[0, 1, 0])} play_unbatched_draws={draws[0, 1, 0]}"));
        return 0;
    }
}
