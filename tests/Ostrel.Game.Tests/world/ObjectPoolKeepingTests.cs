using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.World;

public class ObjectPoolKeepingTests
{
    [Fact]
    public void A_second_load_keeps_the_first_pools_and_rebinds_the_text_pools_to_the_new_canvas()
    {
        var built = new List<ObjectPool?>();
        using var host = PoolFixture.Host(built: built);
        var first = PoolFixture.Load(host);
        var oldCombat = first.CombatTextPool!;
        var oldTip = first.ItemNameToolTip!;
        var shot = first.Bullet01!.Take(new Vector3(1, 0, 0), Quaternion.Identity)!;
        var firstScene = oldCombat.Root.Scene;

        var second = PoolFixture.Load(host);

        Assert.Same(first, second);
        // The scene's own copy went at once: the builder was handed the kept one both times.
        Assert.Equal(2, built.Count);
        Assert.All(built, b => Assert.Same(first, b));
        var found = new List<ObjectPool>();
        GameObject.FindObjectsOfType(found, includeInactive: true);
        Assert.Single(found);
        Assert.False(first.IsDestroyed);
        Assert.Same(first.magicianPools, GameObject.Find(MagicianObjectPool.Path)!.GetComponent<MagicianObjectPool>());

        // Texts now live under the new scene's canvas; the old ones went with their scene.
        Assert.NotSame(oldCombat, first.CombatTextPool);
        Assert.NotSame(oldTip, first.ItemNameToolTip);
        Assert.True(oldCombat.Root.IsDestroyed);
        foreach (var text in new[] { first.CombatTextPool!, first.AnimTextPool!, first.ItemNameToolTip! })
        {
            Assert.False(text.Root.IsDestroyed);
            Assert.Equal("Canvas(HealthBar)", text.Root.Transform.Parent!.GameObject.Name);
            Assert.Same(SceneManager.ActiveScene, text.Root.Scene);
            Assert.NotSame(firstScene, text.Root.Scene);
        }
        // The run-long pools and what was taken from them are untouched by the load.
        Assert.True(shot.ActiveSelf);
        Assert.Equal(1, first.Bullet01!.LiveCount);
        Assert.Same(first.CombatTextPool, PoolObject.At(ObjectPool.CombatTextPath));
    }

    [Fact]
    public void Each_run_keeps_its_own_pools()
    {
        ObjectPool firstRun;
        using (var host = PoolFixture.Host())
        {
            firstRun = PoolFixture.Load(host);
            Assert.True(ObjectPool.created);
        }
        // A new run (a new host) starts without pools: the flag belongs to the run, not to the process.
        using var next = PoolFixture.Host();
        Assert.False(ObjectPool.created);
        var pools = PoolFixture.Load(next);
        Assert.NotSame(firstRun, pools);
        Assert.False(pools.IsDestroyed);
        Assert.NotNull(pools.Bullet01);
    }

    [Fact]
    public void A_canvas_without_a_text_pool_leaves_that_pool_unbound_and_says_where_it_looked()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var pools = ObjectPoolTree.Build()!;
        var canvas = new GameObject("Canvas(HealthBar)");
        TextPools.Build(canvas.Transform);
        GameObject.DestroyImmediate(canvas.Transform.Find("AnimText")!.GameObject);

        pools.SetObjectsInGame();

        Assert.NotNull(pools.CombatTextPool);
        Assert.Null(pools.AnimTextPool);
        Assert.NotNull(pools.ItemNameToolTip);
        Assert.True(host.Log.Contains(Ostrel.Platform.Diagnostics.LogLevel.Warn, ObjectPool.AnimTextPath));
        // Teardown and takes live with the gap.
        pools.AllDisablePoolObject();
        Assert.Null(pools.AnimTextPool.TakeOrNone(Vector3.Zero, Quaternion.Identity));
    }
}
