using System.Globalization;
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop;

/// <summary>Prints the frame times of a run: average, median, 95th percentile and frames per second.</summary>
internal static class FrameReport
{
    public static void Print(DesktopHost host, int frames, bool bench)
    {
        var times = new List<double>(host.FrameTimes);
        // The first frames load the scene and upload meshes: leave them out of the figures.
        int skip = Math.Min(DesktopHost.WarmUpFrames, Math.Max(0, times.Count - 1));
        times.RemoveRange(0, skip);
        if (times.Count == 0) return;
        double avg = 0;
        foreach (var t in times) avg += t;
        avg /= times.Count;
        times.Sort();
        double median = times[times.Count / 2], p95 = times[(int)(times.Count * 0.95)];
        var (draws, renderers, particles, ui) = host.Renderer.LastFrame;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[{(bench ? "bench" : "frames")}] {frames} frames: avg {avg:F2} ms (drawing {host.Renderer.AverageRenderMs:F2} ms), median {median:F2} ms, p95 {p95:F2} ms, {1000 / avg:F1} fps; last frame {draws} draw calls, {renderers} renderers, {particles} particles, {ui} interface items; render textures {host.Renderer.LastTextureDrawCalls} draw calls, {host.Renderer.AverageTextureMs:F2} ms"));
        if (host.Renderer.ProfileSummary is { } profile) Console.WriteLine(profile);
    }
}
