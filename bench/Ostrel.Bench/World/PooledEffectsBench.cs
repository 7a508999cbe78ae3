using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Bench.World;

/// <summary>
/// The game's pools in a fight: the tree of 65 named, 14 magician and 14 hit-effect pools is built, then for
/// 1,200 frames every frame shows eight hit effects (every kind, half of them on a moving target), four shots
/// (half of them bursting on a wall) and a muzzle flash, with an enemy fire ball, a bomb blast, a warning decal
/// and a splat every few frames, each ending itself; then everything is switched off as at a floor's end.
/// Prints the build time, the time and bytes per frame of the fight and the time of the switch-off. The fight
/// repeats every 60 frames; copies a growing pool still makes at a new peak (the physics steps drift against the
/// frames, so a peak can be a shot higher) are counted apart as "grown", and are the fight's only allocations.
/// </summary>
public static class PooledEffectsBench
{
    private const int Frames = 1_200;

    public static void Run()
    {
        Measure(out _, out _, out _, out _, out _, out _); // warm-up: JIT
        Measure(out double buildMs, out double frameMs, out long bytesPerFrame, out double offMs, out int live, out int grown);
        Console.WriteLine($"pooled effects: build {buildMs:F2} ms; fight {frameMs * 1000:F1} us per frame with about {live} copies on, "
            + $"{bytesPerFrame} bytes per frame ({grown} copies made during the fight); switch-off {offMs:F3} ms");
        Console.WriteLine($"result: build_ms={buildMs:F2} frame_us={frameMs * 1000:F1} bytes_per_frame={bytesPerFrame} alldisable_ms={offMs:F3} live={live} grown={grown}");
    }

    private static void Measure(out double buildMs, out double frameMs, out long bytesPerFrame, out double offMs, out int live, out int grown)
    {
        using var host = new HeadlessHost(1f / 60f);
        long t0 = Stopwatch.GetTimestamp();
        var pools = ObjectPoolTree.Build()!;
        buildMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        var hits = HitEffectPool.Instance!;
        var target = new GameObject("Enemy").Transform;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 8);
        wall.AddComponent<Ostrel.Platform.Physics.BoxCollider>().Size = new Vector3(20, 4, 1);

        void Frame(int f)
        {
            target.Position = new Vector3(MathF.Sin(f * 0.05f) * 4f, 1f, 3f);
            for (int k = 0; k < 8; k++) hits.Play_HitEffect((HitEffectType)(k + 1), target, k % 2 == 0);
            for (int s = 0; s < 4; s++) pools.Bullet01.TakeOrNone(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, s % 2 == 0 ? 0f : (f % 60) * (MathF.Tau / 60f) + s));
            pools.Effect_Muzzle01.TakeOrNone(Vector3.Zero, Quaternion.Identity);
            if (f % 6 == 0) pools.Demon_FireBall!.TakeOrNone(new Vector3(1, 1, 0), Quaternion.Identity);
            if (f % 10 == 0) pools.Friend_Bomb!.TakeOrNone(new Vector3(-2, 0, 3), Quaternion.Identity);
            if (f % 12 == 0 && pools.Sign_Magic!.TakeOrNone(new Vector3(2, 0, 2), Quaternion.Identity) is { } sign)
                sign.GetComponent<Ostrel.Game.World.Effects.FadeDisable>()!.fFreezeTime = 0.5f;
            if (f % 20 == 0) pools.Splat_Blood!.TakeOrNone(new Vector3(0, 0, 1), Quaternion.Identity);
            host.RunFrames(1);
        }

        for (int f = 0; f < 600; f++) Frame(f); // the growing pools reach their fight size
        int made0 = Copies(pools);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t1 = Stopwatch.GetTimestamp();
        for (int f = 0; f < Frames; f++) Frame(f);
        frameMs = Stopwatch.GetElapsedTime(t1).TotalMilliseconds / Frames;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / Frames;
        grown = Copies(pools) - made0;



        live = pools.Bullet01!.LiveCount + pools.Effect_Muzzle01!.LiveCount + hits.StunEffect!.LiveCount + hits.BulletEffect!.LiveCount
            + hits.ArrowEffect!.LiveCount + hits.ArmorPiercingEffect!.LiveCount
            + hits.NormalEffect.Concat(hits.FireEffect).Concat(hits.ColdEffect).Concat(hits.LightEffect).Sum(p => p!.LiveCount);
        long t2 = Stopwatch.GetTimestamp();
        pools.AllDisablePoolObject();
        offMs = Stopwatch.GetElapsedTime(t2).TotalMilliseconds;
        if (pools.Bullet01.LiveCount != 0) throw new InvalidOperationException("switch-off left shots out");
    }

    // Copies made in the named pools: a pool that grows during the measured fight allocates its new copies there.
    private static int Copies(ObjectPool pools)
    {
        int n = 0;
        foreach (string name in ObjectPool.PoolNames) n += pools.GetPool(name)?.Count ?? 0;
        return n;
    }
}
