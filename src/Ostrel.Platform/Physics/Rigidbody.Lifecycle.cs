/*
 * Puts the body into its runtime's simulation while enabled and takes it out on disable or
 * destroy, rebinding the colliders on the object and its children after joining, or after leaving
 * if the object is still active.
 */
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Physics;

public sealed partial class Rigidbody : ITransformMoveListener
{
    internal bool SyncQueued;

    void ITransformMoveListener.TransformMoved() => Simulation?.Moved(this);

    internal override void Attached() => Transform.ReserveMoveListener();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var sim = PhysicsSimulation.Of(Runtime);
        var tf = Transform;
        Body.SetPose(tf.Position, tf.Rotation);
        // Recorded after the pose is read, so the sync that Add queues finds the version unchanged
        // and neither copies the pose again nor wakes the body.
        SyncedVersion = tf.Version;
        sim.Add(this);
        RebindColliders();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Leave();

    /// <inheritdoc />
    protected override void OnDestroy() => Leave();

    private void Leave()
    {
        // A destroy that follows a disable ends here, since Remove has cleared Simulation.
        if (Simulation == null) return;
        Simulation.Remove(this);
        // Switched off alone, its colliders become static or join a parent's body; switched off with its object, they leave too.
        if (GameObject.ActiveInHierarchy) RebindColliders();
    }

    private void RebindColliders()
    {
        scratch.Clear();
        GameObject.GetComponentsInChildren(scratch);
        for (int i = 0; i < scratch.Count; i++)
            if (scratch[i].Simulation != null) scratch[i].BindBody();
        scratch.Clear();
    }
}
