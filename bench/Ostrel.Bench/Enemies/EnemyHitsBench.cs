/*
 * Times hits and deaths of enemies in a headless world and prints the cost of one of each. Run
 * calls Measure once to warm up, then three times, keeping the lowest value of every figure.
 * Measure builds a new world and goes through hit frames, the same number of frames without hits,
 * and the deaths; that order matters, as the deaths use up the enemies and their cost is worked
 * out from the base. Time wraps each measured part and returns its milliseconds and allocated
 * bytes.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Enemies;

/// <summary>
/// The cost of hits and deaths on enemies: N enemies with the wolf's body (argument "enemies=N", default 150)
/// stand awake around the hero, held in idle so that only the hits change them; every frame H of them
/// (argument "hits=H", default 30) take a hit through the hit operation and the flash, the debuff turning
/// through none, the cold slow and a knock-back. The same frames without hits give the base; the difference
/// over the hits is one hit's cost. Then every enemy dies, a few per frame, with its loot rolls (thrown into
/// a world that only counts them), and the frames until the last is gone give one death's cost.
/// </summary>
public static class EnemyHitsBench
{
    /// <summary>
    /// Shared by the frames with and without hits, so both averages rest on the same number.
    /// </summary>
    private const int Frames = 600;

    private sealed class BenchEnemy : EnemyBase { }

    /// <summary>
    /// Stands in as the drop world, so the loot rolls run but no item object is built within the
    /// cost of a death.
    /// </summary>
    private sealed class CountingWorld : IItemDropWorld
    {
        public int Count;
        public void Throw(in DropOrder order) => Count++;
    }

    public static void Run()
    {
        // Capped at the number of enemies so that none is hit twice in a frame: 200 hits asked for
        // with 150 enemies become 150.
        int enemies = BenchArgs.Positive("enemies", 150), hits = Math.Min(BenchArgs.Positive("hits", 30), enemies);
        Measure(enemies, hits, out _, out _, out _, out _, out _, out _); // warm-up: JIT
        double best = double.MaxValue, baseBest = double.MaxValue, deathBest = double.MaxValue, callBest = double.MaxValue;
        long bytes = long.MaxValue, deathBytes = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            Measure(enemies, hits, out double hitMs, out double baseMs, out long b, out double deathMs, out long db, out double call);
            callBest = Math.Min(callBest, call);
            best = Math.Min(best, hitMs);
            baseBest = Math.Min(baseBest, baseMs);
            bytes = Math.Min(bytes, b);
            deathBest = Math.Min(deathBest, deathMs);
            deathBytes = Math.Min(deathBytes, db);
        }
        // The two minimums may come from different rounds, so the difference is held at zero or
        // above. With 2.0 ms against 1.4 ms and 30 hits, a hit costs 20 us.
        double perHitUs = Math.Max(0.0, best - baseBest) * 1000.0 / hits;
        Console.WriteLine($"{enemies} enemies, {hits} hits a frame: {best:F4} ms a frame against {baseBest:F4} ms without hits, " +
                          $"{perHitUs:F2} us a hit ({callBest:F2} us in the hit itself, the rest in the frames after: flash, slow, push, numbers), {bytes} bytes a frame; a death {deathBest * 1000:F1} us and {deathBytes} bytes");
        Console.WriteLine($"result: enemies={enemies} hits_per_frame={hits} frame_ms={best:F4} base_ms={baseBest:F4} per_hit_us={perHitUs:F2} call_us={callBest:F2} " +
                          $"bytes_per_frame={bytes} per_death_us={deathBest * 1000:F1} bytes_per_death={deathBytes}");
    }

    private static BenchEnemy Enemy(Vector3 at)
    {
        var root = new GameObject("Wolf") { Layer = GameLayers.Index(GameLayers.Coll_Enemy) };
        // Switched off while it is put together, so that the enemy becomes active with its
        // collider, animator and body in place.
        root.SetActive(false);
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.6f, 0);
        capsule.Radius = 0.5f;
        capsule.Height = 1.2f;
        root.AddComponent<Animator>().Controller = MonsterLooks.Controller("Enemy_Wolf");
        MonsterLooks.BuildBody(root, "Enemy_Wolf");
        var enemy = root.AddComponent<BenchEnemy>();
        root.SetActive(true);
        return enemy;
    }

    private static void Measure(int count, int hitsPerFrame, out double hitMs, out double baseMs, out long bytesPerFrame,
        out double deathMs, out long bytesPerDeath, out double callUs)
    {
        using var host = new HeadlessHost(0.02f);
        host.Runtime.FixedDeltaTime = 0.02f;
        WorldTemplates.Register(host.Runtime);
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = 1, nLevel = 10, nCurrentFloor = 2, nMaxFloor = 2 };
        MyInfo.Instance.UpdateStat();
        // Set after UpdateStat so that its results do not replace these values.
        MyInfo.Instance.currentCharInfo.stat.fCritProb = 50f;
        MyInfo.Instance.currentCharInfo.stat.fColdEffectProb = 50f;
        var world = new CountingWorld();
        ItemManager.Instance.DropWorld = world;
        ObjectPoolTree.Build();
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 40, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();
        var hero = HeroBody.Build().AddComponent<Hero_Main>();
        var ground = new GameObject("Floor") { Layer = GameLayers.Index(GameLayers.Ground) }; // where a pushed body lands
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        var list = new BenchEnemy[count];
        // Columns of a near-square grid: 150 enemies give 13, from x = -15, z = 4 for the first to
        // x = 0, z = 31.5 for the last. The row is a whole-number division.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
            list[i] = Enemy(new Vector3((i % side - side / 2) * 2.5f, 0, 4 + i / side * 2.5f));
        host.RunFrames(3);
        foreach (var e in list)
        {
            e.StopAllRoutines(); // held in idle: only the hits move them
            e.state = EnemyBase.eEnemyState.State_Idle;
            // Far more health than the hit frames can take away, so nobody dies before the death
            // part.
            e.stat.nMaxHP = e.currentHP = 1_000_000_000m;
        }
        var weapon = new GameObject("Sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();
        weapon.hitEffectType = HitEffectType.HitType_Normal;
        weapon.hitSoundType = HitSoundType.HitSoundType_Sword;
        var debuffs = new[] { DeBuffType.DeBuffType_NONE, DeBuffType.DeBuffType_Slow, DeBuffType.DeBuffType_NuckbackConstat };

        // Both advance by one per hit and carry on across frames. With 150 enemies and three
        // debuffs, each enemy meets the same debuff every time: the first none, the second the
        // slow, the third the knock-back.
        int next = 0, turn = 0;
        long callTicks = 0;
        void HitFrame()
        {
            long c0 = Stopwatch.GetTimestamp();
            for (int h = 0; h < hitsPerFrame; h++)
            {
                var e = list[next];
                next = (next + 1) % count;
                weapon.debuffType = debuffs[turn++ % debuffs.Length];
                e.SetDamage(weapon);
                e.ApplyFlash();
                // A hit may move the enemy out of idle; putting it back keeps its own behaviour
                // out of later frames. This reset lies inside the ticks counted as the hit itself.
                if (e.state != EnemyBase.eEnemyState.State_Idle)
                {
                    e.StopAllRoutines();
                    e.state = EnemyBase.eEnemyState.State_Idle;
                }
            }
            // Taken before the frame runs, so callTicks holds only the calls, while hitMs also
            // contains the frame that follows.
            callTicks += Stopwatch.GetTimestamp() - c0;
            host.RunFrames(1);
        }
        for (int i = 0; i < 120; i++) HitFrame(); // every clock and list at its steady size
        // Forgets the warm-up, since callUs divides by the measured frames alone.
        callTicks = 0;
        hitMs = Time(() => { for (int i = 0; i < Frames; i++) HitFrame(); }, out long hitBytes) / Frames;
        bytesPerFrame = hitBytes / Frames;
        // Ticks become microseconds, then a share per hit: 600 frames of 30 hits divide by 18,000.
        callUs = callTicks * 1_000_000.0 / Stopwatch.Frequency / Frames / hitsPerFrame;
        host.RunSeconds(1f); // flashes, slows and pushes over
        // Measured after the hits, with the same enemies still standing and the pools already
        // grown, so that the hits are the main difference.
        baseMs = Time(() => host.RunFrames(Frames), out _) / Frames;

        // Deaths: a few a frame, each with its loot; then until every body is gone.
        int perFrame = Math.Max(1, count / 30);
        long deathTotalBytes = 0;
        int deathFrames = 0;
        double deathTotalMs = Time(() =>
        {
            // With 150 enemies perFrame is 5 and this takes 30 frames; below 60 enemies one dies
            // per frame.
            for (int i = 0; i < count; i += perFrame)
            {
                for (int k = i; k < Math.Min(count, i + perFrame); k++)
                {
                    // Just above zero, so the enemy still counts as living and the next hit takes
                    // it through the ordinary death.
                    list[k].currentHP = 0.0001m;
                    list[k].SetDamage(weapon);
                    list[k].ApplyFlash();
                }
                host.RunFrames(1);
                deathFrames++;
            }
            // Bodies stay for a while after death; the loop ends once every enemy's object has
            // been switched off.
            while (AnyOn(list))
            {
                host.RunFrames(1);
                deathFrames++;
            }
        }, out deathTotalBytes);
        // Takes off what the same number of frames costs without hits: 33 ms over 100 frames at a
        // base of 0.3 ms leaves 3 ms, or 0.02 ms for each of 150 deaths. The bytes have no base
        // taken off.
        deathMs = Math.Max(0.0, deathTotalMs - baseMs * deathFrames) / count;
        bytesPerDeath = deathTotalBytes / count;
        // Tells the reader that the death figures contain no thrown loot.
        if (world.Count == 0) Console.WriteLine("(no loot was thrown)");
        GC.KeepAlive(hero);
    }

    private static bool AnyOn(BenchEnemy[] list)
    {
        for (int i = 0; i < list.Length; i++)
            if (list[i].GameObject.ActiveSelf) return true;
        return false;
    }

    private static double Time(Action work, out long bytes)
    {
        // Only allocations of the calling thread are counted. The byte counter is read outside the
        // two time readings, so reading it adds nothing to the time.
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        work();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        return ms;
    }
}
