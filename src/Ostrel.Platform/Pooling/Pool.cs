using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Pooling;

/// <summary>
/// A component anywhere in a pooled copy, switched on or off, told when the copy goes back to its pool: it lets
/// go there of what its last user gave it, so a copy waiting in its pool keeps nothing of a user that is gone.
/// </summary>
public interface IPoolReturnListener
{
    /// <summary>The copy holding this component is back in its pool.</summary>
    void OnCopyReturned();
}

/// <summary>
/// A pool of copies of one template, kept as children of the pool's own object. Taking hands out the next
/// free copy switched on; a copy switched off by anyone goes back. No allocation per take once filled.
/// </summary>
public sealed class Pool
{
    private readonly Func<Transform, GameObject> make;
    private readonly List<PooledObject> copies = new();
    private readonly Stack<PooledObject> free = new();
    private int freeCount, liveCount, destroyedCount;

    /// <summary>Makes a pool of <paramref name="size"/> copies under a new object named <paramref name="name"/>.</summary>
    public Pool(string name, Func<Transform, GameObject> make, int size, bool canGrow = false, Transform? parent = null)
    {
        this.make = make;
        Name = name;
        CanGrow = canGrow;
        Root = new GameObject(name, parent);
        // Every take places its copy through the root's inverse, kept on the root once made: made now, not
        // at the pool's first take in play.
        _ = Root.Transform.WorldToLocal;
        for (int i = 0; i < size; i++) AddCopy();
    }

    /// <summary>The pool's name.</summary>
    public string Name { get; }

    /// <summary>The object holding the copies.</summary>
    public GameObject Root { get; }

    /// <summary>Whether a take with no free copy makes a new one.</summary>
    public bool CanGrow { get; set; }

    /// <summary>The number of copies made and not destroyed: <see cref="FreeCount"/> plus <see cref="LiveCount"/>.</summary>
    public int Count => copies.Count - destroyedCount;

    /// <summary>The number of copies free to take.</summary>
    public int FreeCount => freeCount;

    /// <summary>The number of copies taken and not yet returned.</summary>
    public int LiveCount => liveCount;

    /// <summary>Every copy made, in the order made (destroyed ones included).</summary>
    public IReadOnlyList<PooledObject> Copies => copies;

    private PooledObject AddCopy()
    {
        var go = make(Root.Transform);
        if (go.Transform.Parent != Root.Transform) go.Transform.SetParent(Root.Transform, false);
        var pooled = go.GetComponent<PooledObject>() ?? go.AddComponent<PooledObject>();
        pooled.pool = this;
        copies.Add(pooled);
        if (go.ActiveSelf) go.SetActive(false);
        // Under an inactive parent switching off calls no hook, so the copy is put back here as well.
        Return(pooled);
        return pooled;
    }

    /// <summary>Puts a switched-off copy back: stops its work, clears its follow target, calls its return hook.</summary>
    internal void Return(PooledObject copy)
    {
        if (copy.isFree || copy.pool != this || copy.IsDestroyed) return;
        copy.isFree = true;
        freeCount++;
        if (copy.isLive) { copy.isLive = false; liveCount--; }
        copy.FollowTarget = null;
        StopWork(copy.GameObject, returning: true);
        free.Push(copy);
        try { copy.CallOnReturned(); }
        catch (Exception e) { Root.Runtime.Log.Error($"{copy}: return hook failed: {e}"); }
    }

    /// <summary>A copy was destroyed: it leaves the counts (a free one stays on the stack and is skipped).</summary>
    internal void Forget(PooledObject copy)
    {
        if (copy.pool != this) return;
        if (copy.isFree) { copy.isFree = false; freeCount--; }
        if (copy.isLive) { copy.isLive = false; liveCount--; }
        destroyedCount++;
    }

    /// <summary>
    /// Stops the routines and cancels the invokes of every component of the copy and its children: a copy's
    /// work never outlives its return, and a reused copy never resumes what it left.
    /// </summary>
    private static void StopWork(GameObject go, bool returning = false)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].StopAllRoutines();
            list[i].CancelInvoke();
            if (returning && list[i] is IPoolReturnListener listener) listener.OnCopyReturned();
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) StopWork(t.GetChild(i).GameObject, returning);
    }

    private PooledObject? Next()
    {
        while (free.Count > 0)
        {
            var c = free.Pop();
            // A copy destroyed before it ever woke got no destroy call: it leaves the counts here.
            if (c.IsDestroyed) { if (c.isFree) Forget(c); continue; }
            if (!c.isFree) continue;
            c.isFree = false;
            freeCount--;
            c.isLive = true;
            liveCount++;
            // A free copy switched on by hand is in use already: it returns when switched off.
            if (!c.GameObject.ActiveSelf) return c;
        }
        if (!CanGrow) return null;
        var made = AddCopy();
        free.Pop();
        made.isFree = false;
        freeCount--;
        made.isLive = true;
        liveCount++;
        return made;
    }

    /// <summary>Switches a taken copy on at its place and calls its take hook.</summary>
    private GameObject Hand(PooledObject c, Vector3 position, Quaternion rotation, Transform? follow)
    {
        StopWork(c.GameObject); // anything scheduled on it after its return
        c.Transform.SetPositionAndRotation(position, rotation);
        c.FollowTarget = follow;
        c.GameObject.SetActive(true);
        try { c.CallOnTaken(); }
        catch (Exception e) { Root.Runtime.Log.Error($"{c}: take hook failed: {e}"); }
        return c.GameObject;
    }

    /// <summary>Takes the next free copy at a position and rotation, switched on; false and none when none is free.</summary>
    public bool TryTake(Vector3 position, Quaternion rotation, out GameObject? copy)
    {
        var c = Next();
        copy = c == null ? null : Hand(c, position, rotation, null);
        return c != null;
    }

    /// <summary>Takes the next free copy at a position and rotation, or null.</summary>
    public GameObject? Take(Vector3 position, Quaternion rotation) => TryTake(position, rotation, out var copy) ? copy : null;

    /// <summary>Takes the next free copy at the parent's position and rotation, recording the parent as its
    /// follow target; the copy is not re-parented. Null when none is free.</summary>
    public GameObject? TakeUnder(Transform parent)
    {
        var c = Next();
        return c == null ? null : Hand(c, parent.Position, parent.Rotation, parent);
    }

    private int reserved;

    /// <summary>
    /// The copies users have asked room for (<see cref="Reserve"/>); a growing pool holds at least this many.
    /// </summary>
    public int Reserved => reserved;

    /// <summary>
    /// Asks for room for <paramref name="copies"/> more copies in use at once (a negative count gives room back):
    /// a growing pool makes the copies now, when its users come into play, instead of at a take in the middle of
    /// play. Copies are never taken away; a pool that cannot grow keeps its size.
    /// </summary>
    public void Reserve(int copies)
    {
        reserved = Math.Max(0, reserved + copies);
        if (!CanGrow) return;
        while (Count < reserved) AddCopy();
    }

    /// <summary>Switches every copy in use off, returning it; linear in the number of copies and their work.</summary>
    public void DisableAll()
    {
        for (int i = 0; i < copies.Count; i++)
        {
            var c = copies[i];
            if (!c.IsDestroyed && c.isLive) c.Disable();
        }
    }
}
