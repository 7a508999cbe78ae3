using System.Diagnostics;
using Ostrel.Game.Content;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Bench.Animation;

/// <summary>
/// The monster bodies posed by their clips: N monsters (argument of the environment variable
/// OSTREL_BENCH_MONSTERS, default 150) of every kind in turn, each switching every 1.5 s between its walk, its
/// attacks, a hit and its idle, headless; the frame time of the whole frame (animation, poses) and what it allocates.
/// </summary>
public static class MonsterPoseBench
{
    public static void Run()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("OSTREL_BENCH_MONSTERS"), out int n) && n > 0 ? n : 150;
        using var host = new HeadlessHost(1f / 60f);
        var animators = new Animator[count];
        var states = new int[count][];
        int parts = 0;
        for (int i = 0; i < count; i++)
        {
            var look = MonsterLooks.All[i % MonsterLooks.All.Count];
            var root = new GameObject(look.Family + i);
            root.Transform.Position = new System.Numerics.Vector3(i % 20 * 3f, 0f, i / 20 * 3f);
            var body = MonsterLooks.BuildBody(root, look.Family);
            var renderers = new List<Ostrel.Platform.Rendering.MeshRenderer>();
            body.Model.GetComponentsInChildren(renderers);
            parts += renderers.Count;
            animators[i] = root.AddComponent<Animator>();
            animators[i].Controller = MonsterLooks.Controller(look.Family);
            var list = new List<int> { 10 };
            for (int a = 0; a < look.Attacks.Length; a++) list.Add(20 + a);
            list.Add(100);
            list.Add(0);
            states[i] = [.. list];
        }
        int frame = 0;
        void Step(int frames)
        {
            for (int f = 0; f < frames; f++, frame++)
            {
                // Every monster changes state every 90 frames, spread over the frames so the work is even.
                for (int i = 0; i < count; i++)
                    if ((frame + i) % 90 == 0) animators[i].SetInteger("state", states[i][(frame + i) / 90 % states[i].Length]);
                host.RunFrames(1);
            }
        }
        Step(600); // warm-up: JIT, every clip's parts looked up once
        const int frames = 1200;
        var sw = new Stopwatch();
        double worst = 0;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            Step(1);
            worst = Math.Max(worst, sw.Elapsed.TotalMilliseconds);
        }
        total.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        double mean = total.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"monster poses: {count} monsters of {MonsterLooks.All.Count} kinds, {parts} parts, {frames} frames");
        Console.WriteLine($"result: monsters={count} mean_ms={mean:F3} worst_ms={worst:F3} per_monster_us={mean * 1000.0 / count:F2} bytes_per_frame={bytes / (double)frames:0.##}");
    }
}
