using System.Numerics;

namespace Ostrel.Platform.Core;

public sealed partial class Transform
{
    internal void AttachTo(Transform newParent)
    {
        int version = Version;
        parent = newParent;
        (newParent.children ??= new()).Add(this);
        KeepVersionGrowing(version);
        dirty = false;
        MarkDirty();
        MarkLayout(LayoutChanged);
        newParent.MarkArrangement();
    }

    /// <summary>
    /// A destroyed tree forgets its children, all the way down: a stray reference to one destroyed object then
    /// keeps that object (and the chain of its parents) in memory, not the whole tree it was part of, a floor's
    /// props or an enemy's body. The links up stay, so a destroyed object still knows where it was.
    /// </summary>
    internal void LetGoOfChildren()
    {
        var list = children;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i].LetGoOfChildren();
        children = null;
    }

    internal void DetachChild(Transform child)
    {
        // Searched from the end: a node emptied of many children loses them last first (the teardown's order).
        int at = children?.LastIndexOf(child) ?? -1;
        if (at >= 0) children!.RemoveAt(at);
        MarkArrangement();
    }

    /// <summary>
    /// Re-parents this transform (null makes it a root of its scene). With <paramref name="worldPositionStays"/>
    /// the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child");
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        var go = GameObject;
        // A destroyed parent has let go of its children already.
        if (parent != null) { parent.children?.Remove(this); parent.MarkArrangement(); }
        else go.Scene.roots.Remove(go);
        int version = Version;
        parent = newParent;
        KeepVersionGrowing(version);
        if (newParent != null)
        {
            (newParent.children ??= new()).Add(this);
            if (newParent.GameObject.Scene != go.Scene) go.SetSceneRecursive(newParent.GameObject.Scene);
        }
        else go.Scene.roots.Add(go);
        MarkDirty();
        MarkLayout(LayoutChanged);
        newParent?.MarkArrangement();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        bool shouldBeActive = go.ActiveSelf && (newParent == null || newParent.GameObject.activeInHierarchy);
        if (shouldBeActive != go.activeInHierarchy) go.SetHierarchyActive(shouldBeActive);
    }

    // Under another parent the sum of the parents' changes is another: the own count makes up the difference, so
    // that the version (and every child's) only grows and a reader never sees one it saw before the move.
    private void KeepVersionGrowing(int before) { unchecked { ownVersion += before - Version; } }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>A descendant by name, or by a path of names separated by '/'; inactive ones included.</summary>
    public Transform? Find(string nameOrPath) => Find(nameOrPath.AsSpan());

    /// <summary>The child at a name or path given as characters; see <see cref="Find(string)"/>.</summary>
    internal Transform? Find(ReadOnlySpan<char> nameOrPath)
    {
        var t = this;
        int start = 0;
        while (start <= nameOrPath.Length)
        {
            int found = nameOrPath[start..].IndexOf('/');
            int slash = found < 0 ? -1 : start + found;
            int end = slash < 0 ? nameOrPath.Length : slash;
            var segment = nameOrPath.Slice(start, end - start);
            Transform? next = null;
            var list = t.children;
            if (list != null)
                for (int i = 0; i < list.Count; i++)
                    if (!list[i].GameObject.IsDestroyed && segment.SequenceEqual(list[i].GameObject.Name)) { next = list[i]; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return t;
    }

    /// <summary>Whether this transform is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns forward toward a world point, keeping +Y up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns forward toward a world point with a given up direction.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathEx.LookRotation(dir, up);
    }

    /// <summary>Moves by an offset in world space, or in local axes when <paramref name="local"/> is set.</summary>
    public void Translate(Vector3 offset, bool local = false) => Position += local ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * MathEx.Euler(eulerDegrees);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }
}
