using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// The cost of champion skills in a fight: N champions (argument "champions=N", default 30) stand round the hero
/// in combat, each with one of the five active skills in turn, casting its skill object from the game's pools
/// at the hero every 2 to 5 seconds (electric balls drifting, beams sweeping, shields, frost bursts, ground fire,
/// all pulsing their hit colliders on the hero). The same frames with the skills stopped give the base; the
/// difference is the skills' cost per frame, with the bytes a frame allocates and the objects live on average.
/// The skill objects allocate nothing in steady use; what a frame shows comes from the hero's freezes (each frost
/// hit starts the hero's freeze routine).
/// </summary>
public static class ChampionSkillsBench
{
    private const int Frames = 1500;

    private sealed class BenchChampion : EnemyBase { }

    private static readonly string[] Skills =
    [
        EnemySkillTemplates.ElectroBall, EnemySkillTemplates.ElectroBeam, EnemySkillTemplates.FireShield,
        EnemySkillTemplates.Frost, EnemySkillTemplates.GroundFire,
    ];

    public static void Run()
    {
        int champions = BenchArgs.Positive("champions", 30);
        Measure(champions, out _, out _, out _, out _); // warm-up: JIT
        double best = double.MaxValue, baseBest = double.MaxValue, live = 0;
        long bytes = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            Measure(champions, out double ms, out double baseMs, out long b, out double l);
            best = Math.Min(best, ms);
            baseBest = Math.Min(baseBest, baseMs);
            bytes = Math.Min(bytes, b);
            live = l;
        }
        double skillsMs = Math.Max(0.0, best - baseBest);
        Console.WriteLine($"{champions} champions casting at the hero, {live:F1} skill objects live on average: {best:F4} ms a frame against {baseBest:F4} ms without skills " +
                          $"({skillsMs * 1000:F1} us for the skills), {bytes} bytes a frame");
        Console.WriteLine($"result: champions={champions} live_objects={live:F1} frame_ms={best:F4} base_ms={baseBest:F4} skills_us={skillsMs * 1000:F1} bytes_per_frame={bytes}");
    }

    private static BenchChampion Champion(Vector3 at)
    {
        var root = new GameObject("Champion") { Layer = GameLayers.Index(GameLayers.Coll_Enemy) };
        root.SetActive(false);
        root.Transform.Position = at;
        root.Transform.LocalScale = new Vector3(1.6f);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1f, 0);
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        return root.AddComponent<BenchChampion>();
    }

    private static void Measure(int count, out double frameMs, out double baseMs, out long bytesPerFrame, out double live)
    {
        using var host = new HeadlessHost(0.02f);
        host.Runtime.FixedDeltaTime = 0.02f;
        WorldTemplates.Register(host.Runtime);
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = 0, nLevel = 10, nCurrentFloor = 2, nMaxFloor = 2 };
        MyInfo.Instance.UpdateStat();
        ref var stat = ref MyInfo.Instance.currentCharInfo.stat;
        stat.fMaxHP = stat.fCurHP = stat.fDestHP = 1e9f; // the hero outlasts the fight
        var pools = ObjectPoolTree.Build()!;
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 40, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();
        var hero = HeroBody.Build().AddComponent<Hero_Main>();
        host.RunFrames(2);

        var list = new BenchChampion[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var e = Champion(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f);
            var skill = Templates.Instantiate(Skills[i % Skills.Length], e.Transform).GetComponent<EnemySkillBase>()!;
            skill.Init(e);
            e.Skills.Add(skill);
            list[i] = e;
        }
        // The champions stay switched off, so only their skills run: the routine lives on the hero.
        void Fight(bool on)
        {
            foreach (var e in list)
            {
                e.bCombating = on;
                if (on && !e.bChampSkillProcess) hero.StartRoutine(e.ChampSkillProcess());
            }
        }
        var named = new[] { pools.ES_ElectroBall!, pools.ES_ElectroBeam!, pools.ES_FireShield!, pools.ES_Frost!, pools.ES_GroundFire! };
        int Live()
        {
            int n = 0;
            foreach (var p in named) n += p.LiveCount;
            return n;
        }

        Fight(true);
        host.RunSeconds(12f); // every pool at its steady size
        long liveSum = 0;
        frameMs = Time(() =>
        {
            for (int i = 0; i < Frames; i++)
            {
                host.RunFrames(1);
                liveSum += Live();
            }
        }, out long b) / Frames;
        bytesPerFrame = b / Frames;
        live = (double)liveSum / Frames;

        Fight(false);
        host.RunSeconds(8f); // the last objects end
        baseMs = Time(() => host.RunFrames(Frames), out _) / Frames;
    }

    private static double Time(Action work, out long bytes)
    {
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        work();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        return ms;
    }
}
