/*
 * Exercises a pool that hands out game objects and takes them back when they are switched off.
 * MakePool supplies a factory whose copies carry a Coin, and Coin counts how often its taken and
 * returned hooks ran. The tests drive takes, returns, growth and reservations through the pool and
 * read the result from Count, FreeCount and those counters. Each test opens a HeadlessHost before
 * it creates any game object and disposes it at the end, so no copies are shared between tests.
 */
using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Pooling;

namespace Ostrel.Platform.Tests.Pooling;

public class PoolTests
{
    private sealed class Coin : PooledObject
    {
        /// <summary>
        /// Raised by the two hooks below and read per copy by the growth test, which tells a missed
        /// hook from one that ran twice.
        /// </summary>
        public int CleanUps, Takes;
        protected override void OnTaken() => Takes++;
        protected override void OnReturned() => CleanUps++; // no base call: the return cannot depend on one
    }

    /// <summary>
    /// The factory attaches a Coin itself, so copies from here can be read back as Coin. The pool
    /// passes in the parent that each new copy goes under.
    /// </summary>
    private static Pool MakePool(int size, bool grow = false)
        => new("Coins", parent => { var g = new GameObject("coin", parent); g.AddComponent<Coin>(); return g; }, size, grow);

    [Fact]
    public void TakeSwitchesOnAtThePlaceAndSwitchOffReturns()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(2);
        Assert.Equal(2, pool.FreeCount);
        Assert.True(pool.TryTake(new Vector3(1, 2, 3), Quaternion.Identity, out var a));
        Assert.True(a!.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Same(pool.Root.Transform, a.Transform.Parent);
        var b = pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(b);
        // Both copies are out and this pool may not grow, so the take reports false and leaves the
        // out value null.
        Assert.False(pool.TryTake(Vector3.Zero, Quaternion.Identity, out var none));
        Assert.Null(none);
        a.SetActive(false); // anyone switching it off returns it
        Assert.Equal(1, pool.FreeCount);
        // With a single copy free, the pool has to hand the same object out again instead of
        // making another.
        Assert.Same(a, pool.Take(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void TakeUnderAParentPlacesAndRecordsFollowTargetWithoutReparenting()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(1);
        var hero = new GameObject("hero");
        hero.Transform.Position = new Vector3(5, 0, 5);
        var copy = pool.TakeUnder(hero.Transform)!;
        Assert.Equal(hero.Transform.Position, copy.Transform.Position);
        Assert.Same(pool.Root.Transform, copy.Transform.Parent);
        Assert.Same(hero.Transform, copy.GetComponent<Coin>()!.FollowTarget);
        // The one copy is still out, so a second take yields null even though the target is valid.
        Assert.Null(pool.TakeUnder(hero.Transform));
    }

    [Fact]
    public void GrowingPoolMakesCopiesAndDisableAllReturnsEveryCopy()
    {
        using var host = new HeadlessHost();
        var pool = MakePool(1, grow: true);
        // The first take uses the copy made with the pool; the second and third find none free and
        // make one each, which gives the count of 3 below.
        for (int i = 0; i < 3; i++) Assert.NotNull(pool.Take(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, pool.Count);
        Assert.Equal(0, pool.FreeCount);
        pool.DisableAll();
        Assert.Equal(3, pool.FreeCount);
        Assert.All(pool.Copies, c => Assert.False(c.GameObject.ActiveSelf));
        // Each copy's return hook ran once when it was made and once for its return.
        Assert.All(pool.Copies, c => Assert.Equal(2, ((Coin)c).CleanUps));
        // No copy was free when the later takes came, so the three takes went to three different
        // copies, one apiece.
        Assert.All(pool.Copies, c => Assert.Equal(1, ((Coin)c).Takes));
    }

    [Theory]
    // size, grows, reservations in turn, copies after each
    [InlineData(2, true, new[] { 3, 4, -5, 1 }, new[] { 3, 7, 7, 7 })]   // users come and go: copies stay
    [InlineData(8, true, new[] { 3, 3 }, new[] { 8, 8 })]                // room enough already
    [InlineData(2, false, new[] { 5 }, new[] { 2 })]                     // a pool that cannot grow keeps its size
    [InlineData(2, true, new[] { -4, 3 }, new[] { 2, 3 })]               // room given back below nothing is nothing
    public void ReservingMakesTheCopiesAtOnceAndTakingThemMakesNone(int size, bool grow, int[] reserve, int[] copies)
    {
        using var host = new HeadlessHost();
        var pool = MakePool(size, grow);
        for (int i = 0; i < reserve.Length; i++)
        {
            // Reservations add up, and the count rises only when their sum passes it. From 2
            // copies, 3 gives 3, then 4 makes the sum 7 and gives 7; giving back 5 leaves a sum of
            // 2 but keeps the 7 copies, and 1 more needs just 3. In the last case -4 stops at a
            // sum of 0, so the following 3 gives 3 copies.
            pool.Reserve(reserve[i]);
            Assert.Equal(copies[i], pool.Count);
        }
        int made = pool.Count;
        var taken = new List<GameObject>();
        // Nothing has been taken yet, so taking exactly as many as were made empties the pool
        // without needing growth, and the count must stay put.
        for (int i = 0; i < made; i++) taken.Add(pool.Take(Vector3.Zero, Quaternion.Identity)!);
        Assert.Equal(made, pool.Count);
        Assert.All(taken, Assert.NotNull);
    }

    [Fact]
    public void PoolMadeUnderAnInactiveParentHandsOutItsCopiesOnceSwitchedOn()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("ObjectPool");
        // Switched off before the pool is built, so the copies are created under a parent that is
        // not active in the hierarchy.
        holder.SetActive(false);
        var pool = new Pool("Coins", parent => { var g = new GameObject("coin", parent); g.AddComponent<Coin>(); return g; }, 2, parent: holder.Transform);
        Assert.Equal(2, pool.FreeCount);
        Assert.All(pool.Copies, c => Assert.False(c.GameObject.ActiveSelf));
        holder.SetActive(true);
        var copy = pool.Take(new Vector3(0, 1, 0), Quaternion.Identity);
        Assert.NotNull(copy);
        // ActiveInHierarchy also depends on the ancestors, so this covers the holder being on as
        // well as the copy itself.
        Assert.True(copy!.ActiveInHierarchy);
        copy.GetComponent<Coin>()!.Disable();
        Assert.Equal(2, pool.FreeCount);
    }

    [Fact]
    public void TemplateWithoutPooledComponentGetsTheBase()
    {
        using var host = new HeadlessHost();
        // The factory adds no component, yet the copy must carry a PooledObject, since Disable on
        // it is what brings the copy back here.
        var pool = new Pool("Plain", parent => new GameObject("plain", parent), 1);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        Assert.NotNull(copy.GetComponent<PooledObject>());
        copy.GetComponent<PooledObject>()!.Disable();
        Assert.Equal(1, pool.FreeCount);
    }
}
