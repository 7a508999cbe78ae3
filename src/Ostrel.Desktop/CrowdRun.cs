using System.Globalization;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Raylib;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Desktop;

/// <summary>
/// A crowd in the window (--crowd N with --play): once play has started, N enemies (the monster kinds' templates
/// in turn once they are registered, the enemy tests' plain kind until then) stand on the mesh round the hero,
/// close enough for the play camera to see them, wake and fight it. The hero is kept at full health and the
/// enemies' health raised, so the crowd stays whole. The frames from a second after they came are reported on
/// their own, with the renderers drawn in the last one.
/// </summary>
internal sealed class CrowdRun
{
    private const int SettleFrames = 60;
    private readonly int count;
    private int placedAt = -1, placed;
    private string kinds = "";
    // The drawing time of every frame since the crowd came (read at the start of the next frame).
    private readonly List<double> renderMs = new(4096);
    // The game thread's processor time when the measured frames began: its time per frame is what the thread
    // itself spent, whatever else the machine runs, where the frame times grow with a busy machine's waits.
    private double cpuAtSettle;
    // The same for the graphics driver's own thread, where it runs one (NaN otherwise).
    private double driverCpuAtSettle = double.NaN;

    public CrowdRun(Runtime runtime, int count)
    {
        this.count = count;
        PlainEnemyTemplate.Register(runtime);
    }

    /// <summary>One frame: places the crowd when play has started, then keeps the hero alive.</summary>
    public void Step(DesktopHost host, int frame)
    {
        var gm = Gamemanager.Instance;
        var hero = Ostrel.Game.Heroes.Hero.Instance;
        if (gm == null || hero == null || !gm.bStartGame || MyInfo.Instance.currentCharInfo is not { } info) return;
        ref var s = ref info.stat;
        s.fDestHP = s.fCurHP = s.fMaxHP;
        if (placedAt >= 0)
        {
            if (host.FrameTimes.Count > placedAt) renderMs.Add(host.Renderer.LastRenderMs);
            if (renderMs.Count == SettleFrames)
            {
                host.Renderer.ResetProfile();
                cpuAtSettle = ThreadCpuClock.Milliseconds;
                driverCpuAtSettle = DriverThread.CpuMilliseconds();
            }
            return;
        }
        placedAt = host.FrameTimes.Count;
        placed = Place(hero.Transform.Position);
        Log.Info($"crowd: {placed} of {count} enemies ({kinds}) placed round the hero at frame {frame}");
    }

    /// <summary>Prints the frames after the crowd came, and a result line.</summary>
    public void Report(DesktopHost host)
    {
        var all = host.FrameTimes;
        int from = placedAt + SettleFrames;
        if (placedAt < 0 || from >= all.Count - 1)
        {
            Console.WriteLine($"[crowd] play did not run {SettleFrames} frames with the crowd: no figures");
            return;
        }
        double cpuPerFrame = (ThreadCpuClock.Milliseconds - cpuAtSettle) / Math.Max(all.Count - from, 1);
        double driverPerFrame = (DriverThread.CpuMilliseconds() - driverCpuAtSettle) / Math.Max(all.Count - from, 1);
        if (double.IsNaN(driverPerFrame)) Log.Info("crowd: the graphics driver runs no thread of its own that can be read here: no driver figure");
        string driverText = double.IsNaN(driverPerFrame) ? "" : string.Create(CultureInfo.InvariantCulture, $", the driver's thread {driverPerFrame:F2} ms");
        string driverField = double.IsNaN(driverPerFrame) ? "" : string.Create(CultureInfo.InvariantCulture, $" driver_cpu_ms={driverPerFrame:F2}");
        var times = new List<double>();
        for (int i = from; i < all.Count; i++) times.Add(all[i]);
        double avg = times.Average();
        // renderMs[k] is the drawing of frame placedAt + k.
        double drawing = 0;
        int drawn = 0;
        for (int k = SettleFrames; k < renderMs.Count; k++, drawn++) drawing += renderMs[k];
        drawing /= Math.Max(drawn, 1);
        var (triangles, vertices) = host.Renderer.LastFrameGeometry;
        times.Sort();
        double median = times[times.Count / 2], p95 = times[(int)(times.Count * 0.95)];
        var (draws, renderers, particles, ui) = host.Renderer.LastFrame;
        var (bodies, bodyTriangles) = host.Renderer.LastFrameBodies;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[crowd] {placed} enemies ({kinds}), {times.Count} frames with them: avg {avg:F2} ms (drawing {drawing:F2} ms, the rest {avg - drawing:F2} ms), median {median:F2} ms, p95 {p95:F2} ms, {1000 / avg:F1} fps, the game thread busy {cpuPerFrame:F2} ms a frame{driverText}; last frame {draws} draw calls, {renderers} renderers drawn of {host.Renderer.LastFrameVisited} looked at, {triangles} triangles ({bodyTriangles} of them {bodies} bodies'), {vertices} vertices, {particles} particles, {ui} interface items"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"result: crowd={placed} fps={1000 / avg:F1} avg_ms={avg:F2} median_ms={median:F2} p95_ms={p95:F2} render_ms={drawing:F2} thread_cpu_ms={cpuPerFrame:F2}{driverField} draws={draws} renderers={renderers} visited={host.Renderer.LastFrameVisited} triangles={triangles} bodies={bodies} body_triangles={bodyTriangles}"));
    }

    // Rings round the hero, each point snapped to the navigation mesh.
    private int Place(Vector3 at)
    {
        var templates = Runtime.Current.Templates;
        var paths = new List<string>();
        foreach (var kind in KindTables.Instance.Enemies)
            if (templates.Exists(kind.Template)) paths.Add(kind.Template);
        if (paths.Count == 0) paths.Add(PlainEnemyTemplate.Path);
        kinds = paths.Count == 1 ? paths[0] : paths.Count + " monster kinds";
        int n = 0;
        for (int i = 0; n < count && i < count * 40; i++)
        {
            float r = 2.5f + (i % 10) * 0.8f; // within the play camera's view round the hero
            float a = i * 2.39996f;
            var p = at + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (!NavMesh.SamplePosition(p, out var hit, 2f)) continue;
            var go = templates.Instantiate(paths[n % paths.Count], hit.Position, Quaternion.Identity);
            var e = go.GetComponent<EnemyBase>()!;
            e.stat.nMaxHP = 1_000_000_000m;
            e.stat.nAttackPower = 1m;
            go.SetActive(true);
            n++;
        }
        return n;
    }
}
