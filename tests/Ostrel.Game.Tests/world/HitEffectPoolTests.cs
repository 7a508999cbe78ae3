/*
 * Checks how Play_HitEffect picks a pool for a kind of hit and how the copy it hands out behaves.
 * Four kinds have several variants and draw one at random, four have a single pool, and other
 * values give nothing. A copy either follows the transform it was played on or stays where it
 * began. The remaining tests cover an exhausted pool of fixed size, which gives null and warns
 * once, and a steady run of hits that must not allocate.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.World;

public class HitEffectPoolTests
{
    private static Pool PoolOf(GameObject copy) => copy.GetComponent<PooledObject>()!.Pool!;

    /// <summary>
    /// Only for the four kinds with variants: any other value falls through to LightEffect.
    /// </summary>
    private static Pool?[] Variants(HitEffectPool hits, HitEffectType type) => type switch
    {
        HitEffectType.HitType_Normal => hits.NormalEffect,
        HitEffectType.HitType_Fire => hits.FireEffect,
        HitEffectType.HitType_Cold => hits.ColdEffect,
        _ => hits.LightEffect,
    };

    [Theory]
    [InlineData(HitEffectType.HitType_Normal)]
    [InlineData(HitEffectType.HitType_Fire)]
    [InlineData(HitEffectType.HitType_Cold)]
    [InlineData(HitEffectType.HitType_Light)]
    public void A_kind_with_variants_shows_every_variant_over_many_hits_in_the_same_order_for_the_same_seed(HitEffectType type)
    {
        // Plays 60 hits in a fresh host with the given seed and returns which variant each one
        // drew. Indexes are returned because copies and pools from different hosts could not be
        // compared.
        List<int> Run(int seed)
        {
            using var host = PoolFixture.Host(seed);
            PoolFixture.Load(host);
            var hits = HitEffectPool.Instance!;
            var variants = Variants(hits, type);
            var at = new GameObject("Enemy").Transform;
            var drawn = new List<int>();
            for (int i = 0; i < 60; i++)
            {
                var copy = hits.Play_HitEffect(type, at, false)!;
                drawn.Add(Array.IndexOf(variants, PoolOf(copy)));
                // Given back at once, so no pool can run empty during the 60 hits and the draw
                // alone decides the result.
                copy.GetComponent<PooledObject>()!.Disable();
            }
            return drawn;
        }

        var first = Run(7);
        int count = type switch
        {
            HitEffectType.HitType_Normal => PoolTable.NormalEffect.Length,
            HitEffectType.HitType_Fire => PoolTable.FireEffect.Length,
            HitEffectType.HitType_Cold => PoolTable.ColdEffect.Length,
            _ => PoolTable.LightEffect.Length,
        };
        // With three variants the sorted distinct draws must be 0, 1, 2. A copy from a pool
        // outside the kind's variants would appear as -1 and fail here too.
        Assert.Equal(Enumerable.Range(0, count), first.Distinct().Order());
        Assert.Equal(first, Run(7));
        // Another seed must give another sequence, which rules out a fixed rotation that would
        // pass the two checks above.
        Assert.NotEqual(first, Run(8));
    }

    /// <summary>
    /// The kinds with a pool here must bring out one copy. The last three cases are None and two
    /// numbers outside the kinds 1 to 8, which must give null and not throw.
    /// </summary>
    [Theory]
    [InlineData(HitEffectType.HitType_Stun, "Hit_Stun")]
    [InlineData(HitEffectType.HitType_Bullet, "Hit_Bullet")]
    [InlineData(HitEffectType.HitType_Arrow, "Hit_Arrow")]
    [InlineData(HitEffectType.HitType_ArmorPiercing, "Hit_ArmorPiercing")]
    [InlineData(HitEffectType.HitType_None, null)]
    [InlineData((HitEffectType)9, null)]
    [InlineData((HitEffectType)(-1), null)]
    public void A_single_pool_kind_takes_from_its_pool_and_a_kind_without_pools_takes_nothing(HitEffectType type, string? pool)
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var at = new GameObject("Enemy").Transform;

        var copy = HitEffectPool.Instance!.Play_HitEffect(type, at, true);

        // Counted over all the pools, so a second copy taken by mistake from some other pool is
        // noticed as well.
        int live = PoolFixture.AllPools(pools).Sum(p => p.Pool.LiveCount);
        if (pool == null)
        {
            Assert.Null(copy);
            Assert.Equal(0, live);
        }
        else
        {
            Assert.Equal(pool, PoolOf(copy!).Name);
            Assert.Equal(1, live);
        }
    }

    [Fact]
    public void A_child_hit_starts_on_the_transform_turned_with_it_and_follows_it_while_a_loose_hit_stays_unturned_where_it_began()
    {
        using var host = PoolFixture.Host();
        PoolFixture.Load(host);
        var point = new GameObject("HitPoint").Transform;
        // A quarter turn, so that a copy turned with the point can be told from one left at the
        // identity rotation.
        point.SetPositionAndRotation(new Vector3(3, 1, 2), MathEx.Euler(0, 90, 0));

        var child = HitEffectPool.Instance!.Play_HitEffect(HitEffectType.HitType_Stun, point, true)!;
        var loose = HitEffectPool.Instance.Play_HitEffect(HitEffectType.HitType_Arrow, point, false)!;

        Assert.Equal(point.Position, child.Transform.Position);
        Assert.Equal(point.Rotation, child.Transform.Rotation);
        Assert.Same(point, child.GetComponent<PooledObject>()!.FollowTarget);
        Assert.Same(PoolOf(child).Root.Transform, child.Transform.Parent); // followed, not re-parented
        Assert.Equal(point.Position, loose.Transform.Position);
        Assert.Equal(Quaternion.Identity, loose.Transform.Rotation);
        Assert.Null(loose.GetComponent<PooledObject>()!.FollowTarget);

        // Moved only after both hits have begun, and frames are run so that the following copy can
        // catch up; the loose one keeps the old position.
        point.Position = new Vector3(-4, 1, 6);
        host.RunFrames(2);
        Assert.Equal(point.Position, child.Transform.Position);
        Assert.Equal(new Vector3(3, 1, 2), loose.Transform.Position);

        // Back in its pool the copy forgets what it followed.
        child.GetComponent<PooledObject>()!.Disable();
        Assert.Null(child.GetComponent<PooledObject>()!.FollowTarget);
    }

    [Fact]
    public void A_pool_that_may_not_grow_gives_none_when_empty_and_logs_that_once()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var hits = HitEffectPool.Instance!;
        var at = new GameObject("Enemy").Transform;
        int size = hits.StunEffect!.Count;

        // ToList makes the takes happen once, here. Left lazy, the query would take new copies
        // each time it was read, and by then the pool would be empty.
        var copies = Enumerable.Range(0, size).Select(_ => hits.Play_HitEffect(HitEffectType.HitType_Stun, at, true)).ToList();
        Assert.All(copies, Assert.NotNull);
        // The pool is asked three times while empty, by different calls, and the single warning
        // below shows that only the first refusal is logged.
        Assert.Null(hits.Play_HitEffect(HitEffectType.HitType_Stun, at, true));
        Assert.Null(hits.Play_HitEffect(HitEffectType.HitType_Stun, at, false));
        Assert.Null(hits.StunEffect.TakeOrNone(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(size, hits.StunEffect.Count);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("'Hit_Stun'"));

        // One back is one more to take.
        copies[3]!.GetComponent<PooledObject>()!.Disable();
        // The other copies are still out, so the one just returned is the only one the pool can
        // give.
        Assert.Same(copies[3], hits.Play_HitEffect(HitEffectType.HitType_Stun, at, true));

        // A pool that may grow makes what it needs and has nothing to report.
        int bullets = pools.Bullet01!.Count;
        for (int i = 0; i < bullets + 5; i++) Assert.NotNull(pools.Bullet01.TakeOrNone(Vector3.Zero, Quaternion.Identity));
        // The pool grew by exactly the five copies it was short of, not by a larger step.
        Assert.Equal(bullets + 5, pools.Bullet01.Count);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("'Bullet01'"));
    }

    [Fact]
    public void Hits_shown_and_ended_frame_after_frame_allocate_nothing()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var hits = HitEffectPool.Instance!;
        var at = new GameObject("Enemy").Transform;
        // Copies in use and ending while others start, as in a fight: the pools turn over many times.
        void Round()
        {
            for (int frame = 0; frame < 30; frame++)
            {
                // Walks through the kinds 1 to 8 and alternates following and loose hits: frame 0
                // plays kind 1 following, frame 9 plays kind 2 loose.
                hits.Play_HitEffect((HitEffectType)(frame % 8 + 1), at, frame % 2 == 0);
                pools.Bullet01!.TakeOrNone(Vector3.Zero, Quaternion.Identity);
                host.RunFrames(1);
            }
        }
        // An unmeasured round first, so that pools growing, warnings logged once and other
        // first-time work are not counted against the steady state.
        Round();
        Assert.Equal(0, Ostrel.Tests.Shared.Allocations.Least(Round));
    }
}
