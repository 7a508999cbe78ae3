using System.Numerics;
using System.Reflection;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.World;

public class PoolTableTests
{
    [Fact]
    public void The_table_names_every_pool_field_once_and_the_build_fills_each_row_as_sized()
    {
        // The fields are found by reflection, so a Pool field added without a table name, or a
        // name without a field, fails the comparison below.
        var fields = typeof(ObjectPool).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Pool)).Select(f => f.Name).ToHashSet();
        var names = ObjectPool.PoolNames.ToList();
        Assert.Equal(65, names.Count);
        // SetEquals ignores repeats, so duplicates need a check of their own.
        Assert.Equal(65, names.Distinct().Count());
        // The message lists the differences in both directions, which names the field or row that
        // is missing.
        Assert.True(fields.SetEquals(names), string.Join(", ", fields.Except(names).Concat(names.Except(fields))));
        Assert.Equal(14, PoolTable.Magician.Length);

        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        foreach (var row in PoolTable.ObjectPoolRows)
        {
            var pool = pools.GetPool(row.Name);
            Assert.True(pool != null, row.Name + " is not bound");
            Assert.Equal(row.Size, pool!.Count);
            // Every copy is free, so building and loading must not leave one taken.
            Assert.Equal(row.Size, pool.FreeCount);
            Assert.Equal(row.CanGrow, pool.CanGrow);
            // The text pools sit under the game canvas, the rest under the run-long object.
            string parent = row.Kind == null ? "Canvas(HealthBar)" : ObjectPool.ObjectName;
            Assert.Equal(parent, pool.Root.Transform.Parent!.GameObject.Name);
        }
        // An unknown name gives null and does not throw.
        Assert.Null(pools.GetPool("NoSuchPool"));
        // Each pool's root must also carry a PoolObject that points back to the same pool, since
        // that component is how a pool is reached from its place in the hierarchy.
        foreach (var (name, pool) in PoolFixture.AllPools(pools))
            Assert.True(pool.Count > 0 && pool.Root.GetComponent<PoolObject>()?.pool == pool, name);
    }

    [Fact]
    public void Every_copy_of_every_pool_is_drawn_lives_a_while_and_switches_itself_off_when_its_life_is_over()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var standIns = new List<(string Name, Pool Pool, PooledEffect Copy)>();
        var real = new List<(string Name, Pool Pool, GameObject Copy)>();
        foreach (var (name, pool) in PoolFixture.AllPools(pools))
        {
            var copy = pool.Take(new Vector3(2, 0, 3), Quaternion.Identity)!;
            if (copy.GetComponent<PooledEffect>() is { } effect) standIns.Add((name, pool, effect));
            else if (EffectTable.Find(pool.Name) != null) real.Add((name, pool, copy));
        }
        // Every pool but the three texts draws a stand-in or its real effect.
        Assert.Equal(PoolFixture.AllPools(pools).Count - 3, standIns.Count + real.Count);
        Assert.True(real.Count >= 50, real.Count + " real effects");

        host.RunFrames(3);
        foreach (var (name, pool, copy) in standIns)
        {
            Assert.True(copy.GameObject.ActiveSelf, name + " ended at once");
            Assert.True(copy.Look!.IsDrawn, name + " draws nothing");
            // Three frames are enough to expect particles only from a burst or a rate of at least
            // 30; a slower emitter may rightly have none yet.
            if (copy.Kind.Burst > 0 || copy.Kind.Rate >= 30f) Assert.True(copy.Particles!.ParticleCount > 0, name + " shows no particles");
        }
        var renderers = new List<MeshRenderer>();
        foreach (var (name, pool, copy) in real)
        {
            Assert.True(copy.ActiveSelf, name + " ended at once");
            copy.GetComponentsInChildren(renderers);
            // One drawn renderer anywhere in the copy is enough, since an effect may have parts
            // that start later or stay hidden.
            Assert.True(renderers.Exists(r => r.IsDrawn), name + " draws nothing");
        }

        float longest = standIns.Max(t => t.Copy.Kind.Life);
        host.RunSeconds(longest + 0.2f);
        foreach (var (name, pool, copy) in standIns)
        {
            Assert.False(copy.GameObject.ActiveSelf, name + " is still on");
            // Only one copy was taken from each pool, so none may be live now.
            Assert.Equal(0, pool.LiveCount);
            Assert.Equal(0, copy.Particles?.ParticleCount ?? 0);
        }
        foreach (var (name, pool, copy) in real)
        {
            Assert.False(copy.ActiveSelf, name + " is still on");
            Assert.True(pool.LiveCount == 0, name + " is not back in its pool");
        }
    }

    [Fact]
    public void A_stand_in_grows_fades_and_flies_as_its_row_says_and_starts_afresh_when_taken_again()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var magic = pools.magicianPools!;
        var shot = magic.FireBall!.Take(Vector3.Zero, MathEx.Euler(0, 90, 0))!.GetComponent<PooledEffect>()!;
        var blast = magic.Meteo!.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<PooledEffect>()!;
        host.RunSeconds(0.5f);

        // Turned a quarter about up, the shot flies along +X at its speed.
        Assert.InRange(shot.Transform.Position.X, 0.4f * shot.Kind.Speed, 0.55f * shot.Kind.Speed);
        Assert.Equal(0f, shot.Transform.Position.Z, 3);
        // Size runs from 1 to Grow times the row's size over the life, while alpha falls from 1 to
        // 0. With Grow 2 and a quarter of the life gone, the scale is 1.25 times the size and
        // alpha 0.75.
        float t = blast.timer / blast.Kind.Life;
        Assert.Equal(blast.Kind.Size.X * (1f + (blast.Kind.Grow - 1f) * t), blast.Look!.Transform.LocalScale.X, 3);
        Assert.Equal(1f - t, blast.Look.Alpha, 3);

        blast.Disable();
        var again = magic.Meteo.Take(Vector3.One, Quaternion.Identity)!.GetComponent<PooledEffect>()!;
        // Getting the very same copy back is what makes the next checks count: a timer, scale or
        // alpha left over from the first use would show here.
        Assert.Same(blast, again);
        Assert.Equal(0f, again.timer);
        Assert.Equal(again.Kind.Size.X, again.Look!.Transform.LocalScale.X, 4);
        Assert.Equal(1f, again.Look.Alpha);
    }

    [Fact]
    public void A_template_registered_at_a_rows_path_replaces_the_stand_in_and_keeps_the_pool()
    {
        using var host = PoolFixture.Host();
        // Registered before the load, because the copies are made while the scene is built.
        host.Runtime.Templates.Register(PoolTable.Folder + "/Grenade", parent => new GameObject("RealGrenade", parent));
        var pools = PoolFixture.Load(host);

        var copy = pools.Grenade!.Take(Vector3.Zero, Quaternion.Identity)!;
        Assert.Equal("RealGrenade", copy.Name);
        Assert.Null(copy.GetComponent<PooledEffect>());
        Assert.NotNull(copy.GetComponent<PooledObject>());
        Assert.Equal(PoolTable.Hero.Single(r => r.Name == "Grenade").Size, pools.Grenade.Count);
        Assert.IsType<PooledEffect>(pools.Turret!.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<PooledObject>());
        // A stand-in of a class that exists already carries it.
        Assert.All(pools.DungeonPortal!.Copies, c => Assert.NotNull(c.GameObject.GetComponent<DungeonPortal>()));
    }

    [Fact]
    public void Hit_variants_of_one_kind_share_its_colour_and_differ_in_shape_or_size()
    {
        foreach (var kinds in new[] { PooledEffectKinds.NormalHits, PooledEffectKinds.FireHits, PooledEffectKinds.ColdHits, PooledEffectKinds.LightHits })
        {
            Assert.True(kinds.Length >= 2);
            Assert.Single(kinds.Select(k => k.Color).Distinct());
            // Shape and size are compared as a pair, so two variants may share a shape as long as
            // their sizes differ.
            Assert.Equal(kinds.Length, kinds.Select(k => (k.Shape, k.Size)).Distinct().Count());
        }
        // The first of each group can speak for the rest, since the loop above showed one colour
        // per group. Four groups and four single kinds make eight colours.
        var colours = new[] { PooledEffectKinds.NormalHits[0], PooledEffectKinds.FireHits[0], PooledEffectKinds.ColdHits[0], PooledEffectKinds.LightHits[0],
            PooledEffectKinds.StunHit, PooledEffectKinds.BulletHit, PooledEffectKinds.ArrowHit, PooledEffectKinds.ArmorPiercingHit }.Select(k => k.Color);
        Assert.Equal(8, colours.Distinct().Count());
    }
}
