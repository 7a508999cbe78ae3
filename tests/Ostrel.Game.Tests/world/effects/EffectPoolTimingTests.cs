/*
 * Checks the effect pools as the game loads them, once for timing and once for memory. The first
 * test takes one copy from the pool of each table row into an empty world, steps the host a frame
 * at a time until the copy switches itself off, and compares the time run with the window worked
 * out from the row's template. The second plays a steady mix of effects until the pools have
 * grown, then demands that a further round allocates nothing. Both build their own host from
 * PoolFixture, and the pools must be loaded before anything is taken.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.World.Effects;

public class EffectPoolTimingTests
{
    public static TheoryData<string> Rows()
    {
        var data = new TheoryData<string>();
        foreach (var t in EffectTable.All) data.Add(t.Name);
        return data;
    }

    /// <summary>
    /// A looping system counts only its particle life, since its duration sets no end. For example,
    /// 0.5 s of emission with 0.3 s of life gives 0.8, and the same system looping gives 0.3. The
    /// empty case is caught first because Max throws on an empty array of floats.
    /// </summary>
    private static float SparksEnd(EffectTemplate t) => t.Sparks.Length == 0 ? 0f : t.Sparks.Max(s => (s.Looping ? 0f : s.Duration) + s.Life);

    // When a copy left alone in an empty world must be back in its pool: earliest and latest, in seconds.
    private static (float Early, float Late) Window(EffectTemplate t) => t.Behaviour switch
    {
        EffectBehaviour.TimedHitDisable => (t.DisableTime, t.DisableTime),
        EffectBehaviour.ArmorPiercingDisable => (1.6f, 1.6f),
        EffectBehaviour.FadeDisable => (3f, 3f), // 1 s in, the 1 s hold the test sets, 1 s out
        EffectBehaviour.ProjectileShotDisable => (t.DisableTime, t.DisableTime + SparksEnd(t)),
        EffectBehaviour.Explosion01Disable => (MathF.Max(Explosion01Disable.CollTime, SparksEnd(t) * 0.5f), SparksEnd(t)),
        _ => (SparksEnd(t) * 0.5f, SparksEnd(t)),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_real_effect_of_the_pools_draws_and_is_back_in_its_pool_on_time(string name)
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var t = EffectTable.Find(name)!;
        var pool = PoolFixture.AllPools(pools).Single(p => p.Pool.Name == name).Pool;
        var copy = pool.Take(new Vector3(0, 1, 0), Quaternion.Identity)!;
        // Set before the first frame runs, because the 3 s window for this behaviour counts on a
        // hold of exactly 1 s.
        if (copy.GetComponent<FadeDisable>() is { } sign) sign.fFreezeTime = 1f;
        var renderers = new List<MeshRenderer>();
        copy.GetComponentsInChildren(renderers);
        Assert.Contains(renderers, r => r.IsDrawn);

        float step = host.FrameStep, run = 0f;
        // The 20 s cap keeps a copy that stays on from hanging the test.
        while (copy.ActiveSelf && run < 20f)
        {
            host.RunFrames(1);
            run += step;
        }
        var (early, late) = Window(t);
        // Time is only known to whole frames. At a step of 0.02, for example, a window of 1.6
        // accepts 1.58 to 1.68.
        Assert.InRange(run, early - step, late + 4 * step);
        Assert.Equal(0, pool.LiveCount);
        Assert.True(copy.GetComponent<PooledObject>()!.IsFree);
    }

    [Fact]
    public void A_steady_fight_of_hits_shots_blasts_flashes_and_decals_allocates_nothing_per_frame()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var hits = HitEffectPool.Instance!;
        var target = new GameObject("Enemy").Transform;
        // A wall in the way: half the shots burst on it, the others fly out of time.
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 1, 6);
        wall.AddComponent<Ostrel.Platform.Physics.BoxCollider>().Size = new Vector3(8, 4, 1);
        int frame = 0;
        // The frame counter runs on from round to round. Since 60 is a multiple of 3, 10, 15, 20
        // and 30, each round asks for the same load: 60 bullets, 20 muzzle flashes, 6 fireballs, 4
        // bombs, 3 signs and 2 splats.
        void Round()
        {
            for (int i = 0; i < 60; i++, frame++)
            {
                target.Position = new Vector3(MathF.Sin(frame * 0.05f) * 3f, 1f, 2f);
                hits.Play_HitEffect((HitEffectType)(frame % 8 + 1), target, frame % 2 == 0);
                pools.Bullet01!.TakeOrNone(new Vector3(0, 1, 0), MathEx.Euler(0, frame % 2 == 0 ? 0 : 180, 0));
                if (frame % 3 == 0) pools.Effect_Muzzle01!.TakeOrNone(Vector3.Zero, Quaternion.Identity);
                if (frame % 10 == 0) pools.Demon_FireBall!.TakeOrNone(new Vector3(1, 1, 0), Quaternion.Identity);
                if (frame % 15 == 0) pools.Friend_Bomb!.TakeOrNone(new Vector3(-2, 0, 3), Quaternion.Identity);
                if (frame % 20 == 0 && pools.Sign_Magic!.TakeOrNone(new Vector3(2, 0, 2), Quaternion.Identity) is { } sign)
                {
                    var fade = sign.GetComponent<FadeDisable>()!;
                    fade.fFreezeTime = 0.5f;
                    fade.SetSize(1.5f);
                    fade.SetColor(frame % 40 == 0 ? FadeDisable.SignColor.SignColor_BLUE : FadeDisable.SignColor.SignColor_RED);
                }
                if (frame % 30 == 0) pools.Splat_Blood!.TakeOrNone(new Vector3(0, 0, 1), Quaternion.Identity);
                host.RunFrames(1);
            }
        }
        for (int i = 0; i < 6; i++) Round(); // the growing pools reach their fight size
        Assert.Equal(0, Allocations.Least(Round));
    }
}
