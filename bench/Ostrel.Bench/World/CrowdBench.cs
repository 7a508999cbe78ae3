/*
 * Puts a ring of agents on a navigation mesh built from one box and lets the local function Frames
 * re-aim them and run the host. The frame counter lives outside Frames, so the measured call
 * continues the target's circle from where the warm-up left it. The time covers whole host frames
 * and the re-aiming, and the spacing of the crowd is checked only after the counters are read.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.World;

/// <summary>
/// 150 agents on a 40 x 40 floor chasing a point that circles the middle (the hero), re-aimed twice a second:
/// time per frame of the agents' updates with crowd avoidance, and bytes allocated per frame.
/// </summary>
public static class CrowdBench
{
    public static void Run()
    {
        const int agents = 150;
        using var host = new HeadlessHost(1f / 60f);
        // The box is 0.5 high and centred at -0.25, so its top lies at y = 0, where the agents are
        // placed. The build bounds reach one unit past its edges at 20.
        var floor = NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(0, -0.25f, 0), new Vector3(40, 0.5f, 40));
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), new List<NavMeshBuildSource> { floor },
            NavBounds.FromMinMax(new Vector3(-21, -2, -21), new Vector3(21, 4, 21)), Vector3.Zero, Quaternion.Identity));
        var list = new List<NavMeshAgent>(agents);
        for (int i = 0; i < agents; i++)
        {
            // Spreads the agents evenly on a circle of radius 18, which starts neighbours about
            // 0.75 apart, slightly less than two radii of 0.4.
            float a = i * MathF.Tau / agents;
            var go = new GameObject("enemy" + i);
            go.Transform.Position = new Vector3(MathF.Cos(a) * 18, 0, MathF.Sin(a) * 18);
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Radius = 0.4f;
            agent.StoppingDistance = 1f;
            list.Add(agent);
        }
        int frame = 0;
        void Frames(int n)
        {
            for (int f = 0; f < n; f++, frame++)
            {
                // Frame 0 counts too, so the agents have a destination from the start. The 1,200
                // measured frames include 40 re-aims of all the agents.
                if (frame % 30 == 0)
                {
                    // The angle grows by 0.3 radians a second, so a full circle takes about 21
                    // seconds. At frame 600 it is 3, which puts the target near (-3.96, 0, 0.56).
                    float t = frame / 60f * 0.3f;
                    var hero = new Vector3(MathF.Cos(t) * 4, 0, MathF.Sin(t) * 4);
                    foreach (var agent in list) agent.SetDestination(hero);
                }
                host.RunFrames(1);
            }
        }
        Frames(600); // warm-up: the crowd gathers, paths and cells reach their sizes
        // Created before the byte count is read, so the stopwatch itself is not counted.
        var sw = new Stopwatch();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        const int frames = 1200;
        Frames(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        float min = float.MaxValue;
        // Visits each pair once, 11,175 in all. Distances are between centres, so two agents that
        // just touch are 0.8 apart.
        for (int i = 0; i < agents; i++)
            for (int j = i + 1; j < agents; j++)
                min = MathF.Min(min, Vector3.Distance(list[i].NextPosition, list[j].NextPosition));
        Console.WriteLine($"crowd: {agents} agents chasing a moving point for {frames} frames, closest pair {min:F2} (radius 0.4)");
        Console.WriteLine($"result: ms_per_frame={sw.Elapsed.TotalMilliseconds / frames:F3} bytes={bytes} bytes_per_frame={bytes / (double)frames:0.##}");
    }
}
