using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

public abstract partial class Collider : ITransformMoveListener
{
    internal readonly PhysicsShape Shape;
    internal PhysicsSimulation? Simulation;
    internal int SimulationSlot = -1;
    private int syncedVersion = int.MinValue;
    internal bool SyncQueued;
    private Vector3 syncedBodyPosition;
    private Quaternion syncedBodyRotation;

    private protected Collider(ShapeKind kind)
    {
        Shape = new PhysicsShape(kind) { Owner = this };
    }

    /// <summary>Whether the collider only reports overlaps (enter, stay, exit) instead of blocking; can be switched at any time.</summary>
    public bool IsTrigger
    {
        get => Shape.IsTrigger;
        set => Shape.IsTrigger = value;
    }

    /// <summary>The rigid body this collider moves with (on its object or a parent), or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>The world-space box around the collider; empty while the collider is switched off.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Simulation == null) return default;
            SyncShape(force: true);
            Simulation.World.Refresh(Shape);
            var b = Shape.Bounds;
            return new Bounds(b.Min, b.Max);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var sim = PhysicsSimulation.Of(Runtime);
        Shape.Group = GameObject;
        Shape.Layer = GameObject.Layer;
        BindBody();
        SyncShape(force: true);
        sim.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Simulation?.Remove(this);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Simulation?.Remove(this);
        AttachedRigidbody = null;
        Shape.SetBody(null);
    }

    /// <summary>Attaches the shape to the nearest enabled rigid body on this object or a parent.</summary>
    internal void BindBody()
    {
        Rigidbody? found = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.InWorld) { found = rb; break; }
        }
        if (found == AttachedRigidbody && Shape.Body == found?.Body) return;
        AttachedRigidbody = found;
        Shape.SetBody(found?.Body);
        syncedVersion = int.MinValue;
        Simulation?.Moved(this);
    }

    void ITransformMoveListener.TransformMoved() => Simulation?.Moved(this);

    internal override void Attached() => Transform.ReserveMoveListener();

    /// <summary>Copies the layer and the transform's pose into the shape (relative to the body when attached).</summary>
    internal void SyncShape(bool force = false)
    {
        var go = GameObject;
        Shape.Layer = go.Layer;
        var tf = go.Transform;
        var rb = AttachedRigidbody;
        int version = tf.Version;
        bool onBody = rb != null && rb.GameObject == go;
        // A collider on a body's child sits where its transform stands relative to the body's pose: it is set
        // again when either moved (the transform's version tells any change of it or a parent since it was read).
        // The world matrix is read either way: a transform left stale tells nobody of its next move.
        var position = tf.Position;
        if (!force && version == syncedVersion && (rb == null || onBody || (rb.Body.Position == syncedBodyPosition && rb.Body.Rotation == syncedBodyRotation))) return;
        syncedVersion = version;
        if (rb == null) Shape.SetPose(position, tf.Rotation, tf.LossyScale);
        else if (onBody) Shape.SetPose(Vector3.Zero, Quaternion.Identity, tf.LossyScale);
        else
        {
            var body = rb.Body;
            syncedBodyPosition = body.Position;
            syncedBodyRotation = body.Rotation;
            var inv = Quaternion.Conjugate(body.Rotation);
            Shape.SetPose(Vector3.Transform(position - body.Position, inv), Quaternion.Normalize(inv * tf.Rotation), tf.LossyScale);
        }
    }
}
