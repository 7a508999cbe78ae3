using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Pooling;

/// <summary>
/// A pool of copies of one template, kept as children of the pool's own object. Taking hands out the next
/// free copy switched on; a copy switched off by anyone goes back. No allocation per take once filled.
/// </summary>
public sealed class Pool
{
    private readonly Func<Transform, GameObject> make;
    private readonly List<PooledObject> copies = new();
    private readonly Stack<PooledObject> free = new();

    /// <summary>Makes a pool of <paramref name="size"/> copies under a new object named <paramref name="name"/>.</summary>
    public Pool(string name, Func<Transform, GameObject> make, int size, bool canGrow = false, Transform? parent = null)
    {
        this.make = make;
        Name = name;
        CanGrow = canGrow;
        Root = new GameObject(name, parent);
        for (int i = 0; i < size; i++) AddCopy();
    }

    /// <summary>The pool's name.</summary>
    public string Name { get; }

    /// <summary>The object holding the copies.</summary>
    public GameObject Root { get; }

    /// <summary>Whether a take with no free copy makes a new one.</summary>
    public bool CanGrow { get; set; }

    /// <summary>The number of copies made.</summary>
    public int Count => copies.Count;

    /// <summary>The number of copies free to take.</summary>
    public int FreeCount => free.Count;

    /// <summary>Every copy, in the order made.</summary>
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

    internal void Return(PooledObject copy)
    {
        if (copy.isFree || copy.pool != this || copy.IsDestroyed) return;
        copy.isFree = true;
        copy.FollowTarget = null;
        free.Push(copy);
    }

    private PooledObject? Next()
    {
        while (free.Count > 0)
        {
            var c = free.Pop();
            c.isFree = false;
            if (!c.IsDestroyed && !c.GameObject.ActiveSelf) return c;
        }
        return CanGrow ? Claim(AddCopy()) : null;
    }

    private PooledObject Claim(PooledObject c)
    {
        // A freshly made copy sits on top of the free stack.
        if (free.Count > 0 && free.Peek() == c) free.Pop();
        c.isFree = false;
        return c;
    }

    /// <summary>Takes the next free copy at a position and rotation, switched on; false and none when none is free.</summary>
    public bool TryTake(Vector3 position, Quaternion rotation, out GameObject? copy)
    {
        var c = Next();
        if (c == null) { copy = null; return false; }
        c.Transform.SetPositionAndRotation(position, rotation);
        c.GameObject.SetActive(true);
        copy = c.GameObject;
        return true;
    }

    /// <summary>Takes the next free copy at a position and rotation, or null.</summary>
    public GameObject? Take(Vector3 position, Quaternion rotation) => TryTake(position, rotation, out var copy) ? copy : null;

    /// <summary>Takes the next free copy at the parent's position and rotation, recording the parent as its
    /// follow target; the copy is not re-parented. Null when none is free.</summary>
    public GameObject? TakeUnder(Transform parent)
    {
        var c = Next();
        if (c == null) return null;
        c.Transform.SetPositionAndRotation(parent.Position, parent.Rotation);
        c.FollowTarget = parent;
        c.GameObject.SetActive(true);
        return c.GameObject;
    }

    /// <summary>Switches every copy off.</summary>
    public void DisableAll()
    {
        for (int i = 0; i < copies.Count; i++)
            if (!copies[i].IsDestroyed && copies[i].GameObject.ActiveSelf) copies[i].Disable();
    }
}
