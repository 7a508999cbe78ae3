/*
 * Measures time and allocated bytes per frame while a headless host plays one looping clip on many
 * actors. Run builds the clip and its events, gives each actor its receivers and an animator on
 * one shared controller, warms up, then reads the counters around 600 frames. Events name their
 * receivers by string, so those strings and the method names must change together.
 */
using System.Diagnostics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Bench.Animation;

/// <summary>
/// 150 animated actors on a looping one-second clip with four events (no argument, int, float, text), each
/// received by two components, plus a delayed call by name per event: the dispatch must not allocate.
/// </summary>
public static class AnimationEventBench
{
    private sealed class Swing : Component
    {
        public int Steps, Power, Calls;
        public float Weight;
        public string? Sound;
        /// <summary>
        /// Recover is reached only through this string, so a rename must change both.
        /// </summary>
        public void Step() { Steps++; Invoke("Recover", 0.1f); }
        public void Hit(int power) => Power += power;
        public void Blend(float weight) => Weight += weight;
        public void Play(string sound) => Sound = sound;
        private void Recover() => Calls++;
    }

    /// <summary>
    /// Has a Step of its own beside the one in Swing on the same object, which gives the Step event
    /// a second receiver.
    /// </summary>
    private sealed class Footsteps : Component
    {
        public int Steps;
        public void Step() => Steps++;
    }

    public static void Run()
    {
        const int actors = 150;
        using var host = new HeadlessHost(1f / 60f);
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        var clip = lib.Add(new AnimationClip("Swing", 1f, loop: true));
        clip.AddEvent(new AnimationEvent { FunctionName = "Step", Time = 0.1f });
        clip.AddEvent(new AnimationEvent { FunctionName = "Hit", Time = 0.35f, IntParameter = 3 });
        clip.AddEvent(new AnimationEvent { FunctionName = "Blend", Time = 0.6f, FloatParameter = 0.5f });
        clip.AddEvent(new AnimationEvent { FunctionName = "Play", Time = 0.85f, StringParameter = "swing" });
        var ctrl = new AnimatorController("Actor");
        ctrl.AddState("Swing", "Swing", 0);
        var swings = new List<Swing>(actors);
        for (int i = 0; i < actors; i++)
        {
            var go = new GameObject("actor" + i);
            swings.Add(go.AddComponent<Swing>());
            go.AddComponent<Footsteps>();
            go.AddComponent<Animator>().Controller = ctrl;
        }
        host.RunSeconds(3f); // warm-up: JIT, handler resolution, invoke entries
        // Baseline that keeps the warm-up's steps out of the event count.
        int steps0 = swings.Sum(s => s.Steps);
        var sw = new Stopwatch(); // made before the count starts: the watch itself is an object
        // Counts this thread only. The sums and the console text stay outside the window because
        // they allocate too.
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        const int frames = 600;
        host.RunFrames(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // Step comes once per loop of the clip and stands for all four events: 600 frames are 10
        // s, so about 150 * 10 * 4 = 6,000.
        int events = (swings.Sum(s => s.Steps) - steps0) * 4;
        Console.WriteLine($"animation events: {events} events over {frames} frames ({actors} actors, 4 events per second, 2 receivers each)");
        Console.WriteLine($"result: ms_per_frame={sw.Elapsed.TotalMilliseconds / frames:F3} events={events} bytes={bytes} bytes_per_frame={bytes / (double)frames:0.##}");
    }
}
