using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// The cost of unique elites in a fight: N uniques (argument "uniques=N", default 12, the six kinds in turn)
/// from their real templates stand round a hero who outlasts them, fighting it with their blows and champion
/// skills, and every 2 seconds each one also runs its special attack (the dragon's breath, take-off and leap,
/// the blades' whirl, swings and leap, the bear's leap, the singer's song). Reports the time a frame and the
/// bytes a frame allocates over the fight, after a warm-up; with the argument "types", twenty times the frames
/// and the types the allocations sampled were of.
/// </summary>
public static class UniquesBench
{
    private const float Frame = 0.02f;
    private const int Frames = 1500;

    public static void Run()
    {
        int count = BenchArgs.Positive("uniques", 12);
        Measure(count, out _, out _); // warm-up: JIT
        double best = double.MaxValue;
        long bytes = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            Measure(count, out double ms, out long b);
            best = Math.Min(best, ms);
            bytes = Math.Min(bytes, b);
        }
        Console.WriteLine($"{count} unique elites fighting the hero with their special attacks: {best:F4} ms a frame, {bytes} bytes a frame");
        Console.WriteLine($"result: uniques={count} frame_ms={best:F4} bytes_per_frame={bytes}");
    }

    private static void Measure(int count, out double frameMs, out long bytesPerFrame)
    {
        using var host = new HeadlessHost(Frame);
        host.Runtime.FixedDeltaTime = Frame;
        WorldTemplates.Register(host.Runtime);
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = 0, nLevel = 10, nCurrentFloor = 10, nMaxFloor = 10 };
        MyInfo.Instance.UpdateStat();
        ref var stat = ref MyInfo.Instance.currentCharInfo.stat;
        stat.fMaxHP = stat.fCurHP = stat.fDestHP = 1e9f; // the hero outlasts the fight
        ObjectPoolTree.Build();
        const float half = 30f;
        var floor = NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(0, -0.25f, 0), new Vector3(2 * half, 0.5f, 2 * half));
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), new List<NavMeshBuildSource> { floor },
            NavBounds.FromMinMax(new Vector3(-half - 1, -2, -half - 1), new Vector3(half + 1, 4, half + 1)), Vector3.Zero, Quaternion.Identity));
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 40, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();
        HeroBody.Build().AddComponent<Hero_Main>();
        host.RunFrames(2);

        var uniques = new EnemyDKBase[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            string family = UniqueTemplates.Families[i % UniqueTemplates.Families.Count];
            var go = Templates.Instantiate(EnemyKind.TemplatePrefix + family, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 6f, Quaternion.Identity);
            uniques[i] = go.GetComponent<EnemyDKBase>()!;
        }
        host.RunSeconds(3f);

        bool types = Environment.GetCommandLineArgs().Contains("types");
        using var sampler = types ? new AllocationTypes() : null;
        if (sampler != null) sampler.On = true;
        int frames = types ? Frames * 20 : Frames;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            if (f % 100 == 0)
                foreach (var u in uniques) Special(u);
            host.RunFrames(1);
        }
        watch.Stop();
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        frameMs = watch.Elapsed.TotalMilliseconds / frames;
        if (sampler != null)
        {
            sampler.On = false;
            foreach (var (name, n) in sampler.Counts.OrderByDescending(kv => kv.Value).Take(8)) Console.WriteLine($"  allocated: {name} x{n}");
        }
    }

    private static void Special(EnemyDKBase unique)
    {
        switch (unique)
        {
            case Enemy_DK_DarkDragon d: d.StartFire(); d.WingSound(); d.StartJumpAttack(); break;
            case Enemy_DK_DualBlade b: b.sound_startWhirl(); b.sound(1); b.StartJumpAttack(); break;
            case Enemy_DK_HumanBear h: h.StartJumpAttack(); break;
            case Enemy_DK_NightSinger s: s.Shot(); break;
            default: unique.Enable_Coll_NormalAttack(); break;
        }
    }
}
