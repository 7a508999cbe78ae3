/*
 * Pins down what users of Pool may rely on: the order of the hooks, what a return cleans up, which
 * actions count as a return, and how the counts move. Grunt is a pooled copy that records what its
 * hooks saw, and Worker gives it a routine and a repeating invoke that must not outlive a return.
 * GruntPool builds most of the pools; the last test uses a plain copy whose parts listen for the
 * return. Copies go out through Take and come back through Disable, SetActive(false) or
 * DisableAll, and the asserts directly after these calls need the effect to be immediate.
 */
using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Platform.Tests.Pooling;

public class PoolContractTests
{
    /// <summary>A pooled enemy: health and a body's velocity to reset, and what each hook saw.</summary>
    private sealed class Grunt : PooledObject
    {
        public int Health = 100;
        public bool ActiveWhenTaken;
        public Vector3 PlaceWhenTaken;
        public bool WorkGoneWhenReturned;
        public Worker? Worker;

        /// <summary>
        /// Records the state at the moment of the call, so a test can tell whether placing and
        /// switching on happened before the hook or only after it.
        /// </summary>
        protected override void OnTaken()
        {
            ActiveWhenTaken = GameObject.ActiveInHierarchy;
            PlaceWhenTaken = Transform.Position;
        }

        protected override void OnReturned()
        {
            Health = 100;
            if (GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
            // Work counts as gone when there is no worker, or when no Ping is pending and the loop
            // is not running. A Loop that is still null, because Begin was never called, passes as
            // well.
            WorkGoneWhenReturned = Worker == null || (!Worker.IsInvoking(nameof(Worker.Ping)) && Worker.Loop is not { IsDone: false });
        }
    }

    /// <summary>Runs a routine and a repeating invoke.</summary>
    private sealed class Worker : Component
    {
        public int Steps, Pings;
        public Routine? Loop;

        /// <summary>
        /// Starts both kinds of deferred work, since a return has to stop each of them.
        /// </summary>
        public void Begin()
        {
            Loop = StartRoutine(Run());
            InvokeRepeating(nameof(Ping), 0.1f, 0.1f);
        }

        public void Ping() => Pings++;

        private IEnumerator Run()
        {
            // The loop has no end of its own, so IsDone can become true only because something
            // stopped the routine.
            while (true) { Steps++; yield return null; }
        }
    }

    /// <summary>
    /// With child set, the worker sits on an "arm" below the copy, which checks that a return also
    /// stops work on descendants. Gravity is off so that a taken copy stays where it was placed.
    /// </summary>
    private static Pool GruntPool(int size, bool child = false) => new("Grunts", parent =>
    {
        var g = new GameObject("grunt", parent);
        var grunt = g.AddComponent<Grunt>();
        var at = child ? new GameObject("arm", g.Transform) : g;
        grunt.Worker = at.AddComponent<Worker>();
        g.AddComponent<Rigidbody>().UseGravity = false;
        return g;
    }, size);

    [Fact]
    public void HooksSeeTheCopyPlacedAndSwitchedOnThenOffWithItsWorkGoneAndResetItsState()
    {
        using var host = new HeadlessHost(0.1f);
        var pool = GruntPool(1);
        var go = pool.Take(new Vector3(4, 0, 2), Quaternion.Identity)!;
        var grunt = go.GetComponent<Grunt>()!;
        Assert.True(grunt.ActiveWhenTaken);
        Assert.Equal(new Vector3(4, 0, 2), grunt.PlaceWhenTaken);

        grunt.Worker!.Begin();
        grunt.Health = 12;
        // Health and velocity are both moved away from their resting values, so the asserts below
        // fail if the return hook does not run.
        go.GetComponent<Rigidbody>()!.Velocity = new Vector3(3, 0, 0);
        host.RunFrames(2);
        grunt.Disable();

        Assert.True(grunt.WorkGoneWhenReturned);
        Assert.Equal(100, grunt.Health);
        Assert.Equal(Vector3.Zero, go.GetComponent<Rigidbody>()!.Velocity);
        Assert.True(grunt.IsFree);
    }

    [Theory]
    [InlineData(false, false)] // returned by Disable, the work on the copy's own object
    [InlineData(true, false)]  // returned by anyone switching it off
    [InlineData(false, true)]  // the work on a child of the copy
    [InlineData(true, true)]
    public void AReusedCopyNeverResumesTheRoutinesAndInvokesItHadBeforeItsReturn(bool bySetActive, bool onChild)
    {
        using var host = new HeadlessHost(0.1f);
        var pool = GruntPool(1, onChild);
        var grunt = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<Grunt>()!;
        var worker = grunt.Worker!;
        worker.Begin();
        host.RunFrames(3);
        Assert.True(worker.Steps > 0 && worker.Pings > 0);

        if (bySetActive) grunt.GameObject.SetActive(false); else grunt.Disable();
        // The counters are read right after the return. Any growth from here on would be work that
        // survived it, either while the copy was free or after it was taken again.
        int steps = worker.Steps, pings = worker.Pings;
        Assert.Equal(1, pool.FreeCount);
        worker.Invoke(nameof(Worker.Ping), 0.5f); // a stale holder's timer, set while the copy is in the pool
        host.RunFrames(3);
        // The pool has one copy, so the same object must come back. That makes the unchanged
        // counters meaningful: this worker is active again, yet nothing it had started goes on.
        Assert.Same(grunt.GameObject, pool.Take(Vector3.Zero, Quaternion.Identity)); // taken at once, same frame
        host.RunFrames(5);

        Assert.Equal(steps, worker.Steps);
        Assert.Equal(pings, worker.Pings); // not even the timer set while it was free
        Assert.False(worker.IsInvoking(nameof(Worker.Ping)));
        // The old routine must be finished, not merely paused with its object, or a later
        // switch-on could resume it.
        Assert.True(worker.Loop!.IsDone);
    }

    [Fact]
    public void ADoubleReturnIsReportedAndHandsNoCopyOutTwice()
    {
        using var host = new HeadlessHost();
        var pool = GruntPool(2);
        var a = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<Grunt>()!;
        a.Disable();
        a.Disable();
        // Switching off a copy that is already free must not add a second warning: exactly one
        // entry may mention "twice", the one from the repeated Disable.
        a.GameObject.SetActive(false);

        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("twice"));
        Assert.Equal(2, pool.FreeCount);
        Assert.Equal(0, pool.LiveCount);
        var first = pool.Take(Vector3.Zero, Quaternion.Identity);
        var second = pool.Take(Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // With two copies out, the pool hands back null instead of growing. A copy filed as free
        // twice would show up here as a third take, or above as the same object taken twice.
        Assert.Null(pool.Take(Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void OnlySwitchingTheCopyItselfOffReturnsIt()
    {
        using var host = new HeadlessHost();
        var pool = GruntPool(2);
        var a = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<Grunt>()!;

        // A switched-off parent or a disabled component leaves the copy in use: it must not be handed out again.
        pool.Root.SetActive(false);
        pool.Root.SetActive(true);
        // Disabling the component leaves the object itself switched on, so it is no return either.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal(1, pool.LiveCount);
        // Two copies exist and one is in use, so this take must give the other one. It stays
        // taken, which is why only one copy is free at the end.
        Assert.NotSame(a.GameObject, pool.Take(Vector3.Zero, Quaternion.Identity));

        // Returned while its parent is off, where no switch-off call runs.
        pool.Root.SetActive(false);
        a.Disable();
        Assert.True(a.IsFree);
        Assert.Equal(1, pool.FreeCount);
    }

    [Fact]
    public void CountsFollowTakesReturnsAndDestroyedCopies()
    {
        using var host = new HeadlessHost();
        var pool = GruntPool(4);
        var taken = new List<GameObject>();
        for (int i = 0; i < 3; i++) taken.Add(pool.Take(Vector3.Zero, Quaternion.Identity)!);
        // The tuples read total, free, live, and free plus live makes up the total at each check.
        Assert.Equal((4, 1, 3), (pool.Count, pool.FreeCount, pool.LiveCount));

        // Destroying a copy in use lowers the total and the live count, 4/1/3 to 3/1/2. Destroying
        // the spare then takes away the free one, leaving 2/0/2.
        GameObject.DestroyImmediate(taken[0]);
        Assert.Equal((3, 1, 2), (pool.Count, pool.FreeCount, pool.LiveCount));
        var spare = pool.Copies.First(c => c.IsFree).GameObject;
        GameObject.DestroyImmediate(spare);
        Assert.Equal((2, 0, 2), (pool.Count, pool.FreeCount, pool.LiveCount));
        Assert.Null(pool.Take(Vector3.Zero, Quaternion.Identity)); // the destroyed spare is never handed out

        pool.DisableAll();
        Assert.Equal((2, 2, 0), (pool.Count, pool.FreeCount, pool.LiveCount));
        // Destroying copies and then returning the rest is normal use, so it must not log a
        // warning such as the one for a double return.
        Assert.Empty(host.Log.Entries);
    }

    /// <summary>What a user gave a part of a copy, forgotten when the copy is back in its pool.</summary>
    private sealed class UserNote : Component, IPoolReturnListener
    {
        public object? User;
        public int Returns;

        public void OnCopyReturned() { User = null; Returns++; }
    }

    [Fact]
    public void Each_part_of_a_copy_switched_on_or_off_forgets_its_user_when_the_copy_goes_back_but_not_when_it_is_taken_or_switched_off_alone()
    {
        using var host = new HeadlessHost();
        var pool = new Pool("Shots", p =>
        {
            var go = new GameObject("Shot", p);
            go.AddComponent<UserNote>();
            // The part starts switched off, and it is off again when the copy goes back, so the
            // return call has to reach listeners on inactive children too.
            new GameObject("Hit", go.Transform).AddComponent<UserNote>().GameObject.SetActive(false);
            return go;
        }, 1);
        var copy = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var notes = new[] { copy.GetComponent<UserNote>()!, copy.Transform.GetChild(0).GameObject.GetComponent<UserNote>()! };
        var user = new object();
        foreach (var n in notes) n.User = user;
        // Switching the part on and off alone must leave both users in place, because the copy as
        // a whole is still taken.
        notes[1].GameObject.SetActive(true);
        notes[1].GameObject.SetActive(false); // a part switched off between blows is still in use
        Assert.All(notes, n => Assert.Same(user, n.User));

        // The factory adds no PooledObject, so this lookup relies on the pool having put one on
        // the copy.
        copy.GetComponent<PooledObject>()!.Disable();
        Assert.All(notes, n => Assert.Null(n.User));
        var again = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        Assert.Same(copy, again);
        Assert.All(notes, n => Assert.Equal(2, n.Returns)); // once as the copy was made, once now; none at the take
    }
}
