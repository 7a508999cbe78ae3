using Ostrel.Platform.Core;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>
/// The physics of one runtime: the bridge between scene objects and the simulated world. Each physics step it
/// copies moved transforms into the world, steps it, writes the bodies' poses back and delivers the trigger
/// and contact notifications. Created on first use and installed as the runtime's <see cref="Runtime.Physics"/>.
/// </summary>
internal sealed partial class PhysicsSimulation : IPhysicsSimulation
{
    internal readonly PhysicsWorld World = new();
    private readonly Runtime runtime;
    private readonly List<Rigidbody> rigidbodies = new(256);
    private readonly List<Collider> colliders = new(512);
    private int querySyncFrame = -1;
    // The bodies and colliders whose transforms moved since they were last copied in: a sync visits these, not
    // the whole floor's static geometry and every resting body. A change of any object's layer is not a move;
    // the next sync then visits every collider once.
    private readonly List<Rigidbody> movedBodies = new(256);
    private readonly List<Collider> movedColliders = new(512);
    private int syncedLayers;

    private PhysicsSimulation(Runtime runtime) => this.runtime = runtime;

    /// <summary>The simulation of a runtime, created and installed on first use.</summary>
    public static PhysicsSimulation Of(Runtime runtime)
    {
        if (runtime.Physics is PhysicsSimulation sim) return sim;
        if (runtime.Physics != null) throw new InvalidOperationException("the runtime already has another physics simulation installed");
        sim = new PhysicsSimulation(runtime);
        runtime.Physics = sim;
        return sim;
    }

    /// <summary>The simulation of the current runtime, or null when there is none yet.</summary>
    public static PhysicsSimulation? CurrentOrNull => Runtime.CurrentOrNull?.Physics as PhysicsSimulation;

    /// <summary>The simulation of the current runtime, created when missing.</summary>
    public static PhysicsSimulation Current => Of(Runtime.Current);

    internal void Add(Rigidbody rb)
    {
        if (rb.Simulation != null) return;
        rb.Simulation = this;
        rb.SimulationSlot = rigidbodies.Count;
        rigidbodies.Add(rb);
        World.Add(rb.Body);
        rb.Transform.AddMoveListener(rb);
        Moved(rb);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.Simulation != this) return;
        int i = rb.SimulationSlot;
        var last = rigidbodies[^1];
        rigidbodies[i] = last;
        last.SimulationSlot = i;
        rigidbodies.RemoveAt(rigidbodies.Count - 1);
        rb.Simulation = null;
        rb.SimulationSlot = -1;
        World.Remove(rb.Body);
        rb.Transform.RemoveMoveListener(rb);
    }

    internal void Add(Collider c)
    {
        if (c.Simulation != null) return;
        c.Simulation = this;
        c.SimulationSlot = colliders.Count;
        colliders.Add(c);
        World.Add(c.Shape);
        c.Transform.AddMoveListener(c);
        Moved(c);
    }

    internal void Remove(Collider c)
    {
        if (c.Simulation != this) return;
        int i = c.SimulationSlot;
        var last = colliders[^1];
        colliders[i] = last;
        last.SimulationSlot = i;
        colliders.RemoveAt(colliders.Count - 1);
        c.Simulation = null;
        c.SimulationSlot = -1;
        World.Remove(c.Shape);
        c.Transform.RemoveMoveListener(c);
    }

    // Queued once until the next sync; one taken out and put back in before it stays queued once.
    internal void Moved(Rigidbody rb)
    {
        if (rb.SyncQueued) return;
        rb.SyncQueued = true;
        movedBodies.Add(rb);
    }

    internal void Moved(Collider c)
    {
        if (c.SyncQueued) return;
        c.SyncQueued = true;
        movedColliders.Add(c);
    }

    /// <inheritdoc />
    public void Simulate(float dt)
    {
        PullTransforms();
        World.Step(dt);
        PushTransforms();
        querySyncFrame = -1;
        Dispatch();
    }

    /// <summary>Copies transforms moved by the game into bodies and shapes.</summary>
    private void PullTransforms()
    {
        for (int i = 0; i < movedBodies.Count; i++)
        {
            var rb = movedBodies[i];
            rb.SyncQueued = false;
            if (rb.Simulation != this) continue;
            var tf = rb.Transform;
            // Read even when unchanged (moved by the last step's write-back): a transform left stale tells
            // nobody of its next move.
            var position = tf.Position;
            int v = tf.Version;
            if (v == rb.SyncedVersion) continue;
            rb.SyncedVersion = v;
            rb.Body.SetPose(position, tf.Rotation);
            // A body put somewhere else by the game settles again from there.
            if (!rb.Body.IsKinematic) rb.Body.WakeUp();
        }
        movedBodies.Clear();
        int layers = runtime.layersVersion;
        if (layers != syncedLayers)
        {
            syncedLayers = layers;
            for (int i = 0; i < colliders.Count; i++) colliders[i].SyncShape();
        }
        else
        {
            for (int i = 0; i < movedColliders.Count; i++)
            {
                var c = movedColliders[i];
                if (c.Simulation == this) c.SyncShape();
            }
        }
        // Flags cleared after the syncs: a sync moves nothing, so none is queued again while they run.
        for (int i = 0; i < movedColliders.Count; i++) movedColliders[i].SyncQueued = false;
        movedColliders.Clear();
    }

    /// <summary>Writes the poses of bodies the step moved to their transforms.</summary>
    private void PushTransforms()
    {
        int step = World.StepCount;
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.Body.MovedStep != step) continue;
            var tf = rb.Transform;
            tf.SetPositionAndRotation(rb.Body.Position, rb.Body.Rotation);
            rb.SyncedVersion = tf.Version;
        }
    }

    /// <summary>Makes queries see the scene as it is now: once per frame, and again after each physics step.</summary>
    internal void SyncForQueries(bool force = false)
    {
        int frame = runtime.FrameCount;
        if (!force && frame == querySyncFrame) return;
        querySyncFrame = frame;
        PullTransforms();
        World.RefreshForQueries();
    }
}
