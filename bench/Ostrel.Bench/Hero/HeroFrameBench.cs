using System.Diagnostics;
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Input;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Hero;

/// <summary>
/// The hero's frame while it fights: four dummy targets circle the hero and step in and out of its target
/// list and combat list, the gamepad's stick turns the hero toward them and lets go in turn (idle, walk, idle ...), hits
/// lower the real health so the shown health eases every frame, the companions ask for formation points and
/// the dodge tests its walls. The same scene without the hero gives the frame's base; the hero's share is the
/// difference. Prints the hero's milliseconds a frame and the bytes a frame of the whole fight.
/// </summary>
public static class HeroFrameBench
{
    private const int Frames = 3_000;

    public static void Run()
    {
        Measure(true, out _, out _, out _); // warm-up: JIT
        Measure(false, out _, out _, out _);
        double best = double.MaxValue, baseBest = double.MaxValue;
        long bytes = 0;
        int switches = 0;
        for (int round = 0; round < 3; round++)
        {
            Measure(true, out double ms, out long b, out int s);
            Measure(false, out double baseMs, out _, out _);
            best = Math.Min(best, ms);
            baseBest = Math.Min(baseBest, baseMs);
            bytes = round == 0 ? b : Math.Min(bytes, b);
            switches = s;
        }
        double hero = Math.Max(0.0, best - baseBest);
        Console.WriteLine($"hero frame: {hero * 1000:F1} us of a {best:F4} ms frame (base {baseBest:F4} ms), {bytes} bytes per frame, {switches} state switches in {Frames} frames");
        Console.WriteLine($"result: mean_ms={hero:F4} frame_ms={best:F4} base_ms={baseBest:F4} bytes_per_frame={bytes} switches={switches}");
    }

    private static void Measure(bool withHero, out double frameMs, out long bytesPerFrame, out int switches)
    {
        using var host = new HeadlessHost(0.02f);
        host.Runtime.FixedDeltaTime = 0.02f;
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = 0, nLevel = 10, nCurrentFloor = 2, nMaxFloor = 2 };
        MyInfo.Instance.UpdateStat();
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();
        var wall = new GameObject("Wall") { Layer = 17 };
        wall.Transform.Position = new Vector3(0, 1, 12);
        wall.AddComponent<BoxCollider>().Size = new Vector3(30, 4, 1);

        var body = HeroBody.Build();
        Hero_Main? hero = withHero ? body.AddComponent<Hero_Main>() : null;
        var targets = new GameObject[4];
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = new GameObject("Dummy" + i) { Layer = GameLayers.Index(GameLayers.Coll_Enemy) };
            targets[i].AddComponent<SphereCollider>().Radius = 0.5f;
        }
        host.RunFrames(3);

        IHeroState? last = hero?.currentState;
        int changed = 0;
        Vector3 sink = default;
        void Frame(int f)
        {
            var at = body.Transform.Position;
            for (int i = 0; i < targets.Length; i++)
            {
                float a = f * 0.03f + i * MathF.PI / 2f;
                targets[i].Transform.Position = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (3f + 3f * ((f / 40 + i) % 2));
            }
            if (hero != null)
            {
                // In and out of reach: the sensor's and the enemies' own bookkeeping, as the fight does it.
                var t = targets[f % targets.Length];
                if (f % 8 == 0) hero.AddPossibleTarget(t);
                if (f % 8 == 4) hero.DelPossibleTarget(t);
                // The stick toward the nearest target for 30 frames, released for 20.
                var move = Vector2.Zero;
                if (f % 50 < 30)
                {
                    var d = targets[(f / 50) % targets.Length].Transform.Position - at;
                    move = d.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(d.X, d.Z)) : Vector2.UnitY;
                }
                host.Input.SetAxis(GamepadAxis.LeftX, move.X);
                host.Input.SetAxis(GamepadAxis.LeftY, move.Y);
                // A hit every 10 frames, healed back every 200: the shown health eases all the time.
                ref var s = ref MyInfo.Instance.currentCharInfo!.stat;
                if (f % 10 == 0) s.fCurHP = s.fDestHP = Math.Max(1f, s.fDestHP - s.fMaxHP * 0.01f);
                if (f % 200 == 0) s.fDestHP = s.fMaxHP;
                for (int n = -1; n <= 4; n++) sink += hero.GetAroundPoint(n);
                if (f % 5 == 0 && hero.WallCheck(at + Vector3.UnitZ * 11f)) sink.Y += 1f;
            }
            host.RunFrames(1);
            if (hero != null && !ReferenceEquals(last, hero.currentState)) { changed++; last = hero.currentState; }
        }

        for (int f = 0; f < 600; f++) Frame(f);
        changed = 0;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int f = 0; f < Frames; f++) Frame(f);
        frameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds / Frames;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / Frames;
        switches = changed;
        if (float.IsNaN(sink.X)) Console.WriteLine("unreachable");
    }
}
