using System.Numerics;

namespace Ostrel.Platform.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. +Y is up and +Z is forward; a positive
/// turn about +Y turns forward toward +X. World values are cached and recomputed when a parent moves.
/// </summary>
public sealed partial class Transform : Component
{
    // Made with the first child: most parts of a body are leaves, and marking a moved body's leaves then
    // reads nothing beyond the transforms themselves.
    private List<Transform>? children;
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty;
    // Set once a move has made every child stale (and so every descendant): while none of them is read, the
    // next moves need not visit them again. A moving body then touches its own transform only, not its parts.
    private bool childrenStale;
    private ITransformMoveListener? listener;
    private List<ITransformMoveListener>? moreListeners;

    /// <summary>Bumped on every change of this transform or a parent; renderers and batchers compare it.</summary>
    /// <remarks>
    /// The sum of the own changes of this transform and its parents: a parent's move changes it without being
    /// written down in every child. A re-parented transform keeps it growing (see <see cref="KeepVersionGrowing"/>).
    /// </remarks>
    public int Version => parent == null ? ownVersion : unchecked(ownVersion + parent.Version);

    private int ownVersion;

    /// <summary>The parent, or null for a root object.</summary>
    public Transform? Parent => parent;

    /// <summary>The top-most parent (itself when a root).</summary>
    public Transform Root { get { var t = this; while (t.parent != null) t = t.parent; return t; } }

    /// <summary>The number of children.</summary>
    public int ChildCount => children?.Count ?? 0;

    /// <summary>The child at an index, in sibling order.</summary>
    public Transform GetChild(int index) => children != null ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // The same value again moves nothing: the object and its children keep their world matrices (an
            // agent or a pose writes its object every frame, standing still or not).
            if (localPosition == value) return;
            MarkLayout(LayoutMoved);
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (localRotation == q) return;
            MarkLayout(LayoutMoved);
            localRotation = q;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            MarkLayout(LayoutMoved);
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld { get { Refresh(); return localToWorld; } }

    /// <summary>The world-to-local matrix.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            // Kept until the world matrix changes: a parent of many placed children (the world's health bars) is
            // asked for it once per child and frame, and seldom moves. Made on first use, so other transforms
            // carry no room for it.
            var inv = inverse ??= new InverseMatrix();
            if (!inv.Valid)
            {
                Matrix4x4.Invert(localToWorld, out inv.Matrix);
                inv.Valid = true;
            }
            return inv.Matrix;
        }
    }

    private sealed class InverseMatrix
    {
        public Matrix4x4 Matrix;
        public bool Valid;
    }

    private InverseMatrix? inverse;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return localToWorld.Translation; }
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    /// <summary>Euler angles in degrees (pitch about X, yaw about Y, roll about Z) of the world rotation.</summary>
    public Vector3 EulerAngles { get => MathEx.ToEuler(Rotation); set => Rotation = MathEx.Euler(value); }

    /// <summary>The world direction of local +Z.</summary>
    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = MathEx.LookRotation(value, Vector3.UnitY); }

    /// <summary>The world direction of local +X.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The world direction of local +Y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The index among the parent's children (or the scene's roots); -1 under a destroyed parent.</summary>
    public int SiblingIndex
    {
        get => parent != null ? parent.children?.IndexOf(this) ?? -1 : GameObject.Scene.roots.IndexOf(GameObject);
        set
        {
            var list = parent?.children;
            if (list == null) return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            parent!.MarkArrangement();
        }
    }

    /// <summary>Moves this transform last among its siblings (drawn on top in interfaces).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform first among its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    private void MarkDirty()
    {
        unchecked { ownVersion++; }
        MarkStale();
    }

    // The world matrix goes stale: this transform or a parent moved. The children's versions follow from the
    // parents' own, so only the first move after a read goes down the hierarchy, and only as far as it was read.
    private void MarkStale()
    {
        if (dirty) return;
        dirty = true;
        // Told once, when the world matrix first goes stale after it was last read.
        if (listener != null)
        {
            listener.TransformMoved();
            if (moreListeners != null) for (int i = 0; i < moreListeners.Count; i++) moreListeners[i].TransformMoved();
        }
        if (childrenStale) return;
        var list = children;
        if (list != null) for (int i = 0; i < list.Count; i++) list[i].MarkStale();
        childrenStale = true;
    }

    // A listener hears when this transform (or a parent) first moves after its world matrix was last read.
    internal void AddMoveListener(ITransformMoveListener l)
    {
        if (listener == null) listener = l;
        else if (!ReferenceEquals(listener, l) && moreListeners?.Contains(l) != true) (moreListeners ??= new()).Add(l);
    }

    // Room for the listeners of components added to the object (made with the object, while a floor or a pool is
    // built), so that switching them on in play allocates nothing; one more than their count, for a renderer's.
    private byte reservedListeners;

    internal void ReserveMoveListener()
    {
        if (reservedListeners < byte.MaxValue) reservedListeners++;
        (moreListeners ??= new(reservedListeners)).EnsureCapacity(reservedListeners);
    }

    internal void RemoveMoveListener(ITransformMoveListener l)
    {
        if (ReferenceEquals(listener, l))
        {
            listener = null;
            if (moreListeners is { Count: > 0 }) { listener = moreListeners[^1]; moreListeners.RemoveAt(moreListeners.Count - 1); }
        }
        else moreListeners?.Remove(l);
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null) { localToWorld = local; worldRotation = localRotation; }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = parent.Rotation * localRotation;
            // A child read again hears the parent's next move.
            parent.childrenStale = false;
        }
        dirty = false;
        if (inverse != null) inverse.Valid = false;
    }
}
