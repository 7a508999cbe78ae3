using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The simulated world of one runtime: registered bodies and shapes, the broad-phase grid, the layer matrix,
/// and the pairs found in the last step. <see cref="Step"/> integrates, resolves contacts, tracks trigger
/// overlaps and fills <see cref="Events"/>; <see cref="Events"/> stays valid until the next step.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<PhysicsBody> bodies = new(256);
    private readonly List<PhysicsShape> shapes = new(512);
    private readonly List<PhysicsShape> pending = new(512);
    private readonly List<PhysicsShape> moved = new(512);
    private readonly List<PhysicsShape> candidates = new(64);
    private readonly SpatialGrid grid = new();
    private int nextId = 1;
    private int step;
    private int queueStep = 1;
    private int matrixVersion;

    private readonly TrackedPairs triggers = new();
    private PairSet contacts = new(), previousContacts = new();

    /// <summary>Which layers collide.</summary>
    public readonly LayerMatrix Matrix = new();

    /// <summary>The acceleration of bodies with gravity on.</summary>
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report triggers when the query does not say.</summary>
    public bool QueriesHitTriggers = true;

    /// <summary>Speeds (units and radians per second) under which a body counts as resting.</summary>
    public float SleepLinearSpeed = 0.12f, SleepAngularSpeed = 0.2f;

    /// <summary>Seconds a body must rest before it falls asleep.</summary>
    public float SleepDelay = 0.3f;

    /// <summary>Events of the last step, in order: exits, then enters and stays, then collision enters.</summary>
    public readonly List<PhysicsEvent> Events = new(512);

    /// <summary>Registered bodies.</summary>
    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>Registered shapes.</summary>
    public IReadOnlyList<PhysicsShape> Shapes => shapes;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => step;

    public void Add(PhysicsBody body)
    {
        if (body.Registered) return;
        body.World = this;
        body.Index = bodies.Count;
        bodies.Add(body);
        body.WakeUp();
        body.MarkShapesMoved();
    }

    public void Remove(PhysicsBody body)
    {
        if (!body.Registered || body.World != this) return;
        int i = body.Index;
        var last = bodies[^1];
        bodies[i] = last;
        last.Index = i;
        bodies.RemoveAt(bodies.Count - 1);
        body.Index = -1;
        body.World = null;
    }

    /// <summary>Registers a shape under a new id; its pairs start afresh (a re-added trigger reports new entries).</summary>
    public void Add(PhysicsShape shape)
    {
        if (shape.Registered) return;
        shape.World = this;
        shape.Id = nextId++;
        shape.Index = shapes.Count;
        shape.GeometryValid = false;
        shapes.Add(shape);
        shape.UpdateWorld();
        grid.Update(shape);
        QueueShape(shape, forceMoved: true);
    }

    /// <summary>Unregisters a shape; its trigger pairs report exits in the next step, and bodies resting on it wake.</summary>
    public void Remove(PhysicsShape shape)
    {
        if (!shape.Registered || shape.World != this) return;
        int i = shape.Index;
        var last = shapes[^1];
        shapes[i] = last;
        last.Index = i;
        shapes.RemoveAt(shapes.Count - 1);
        shape.Index = -1;
        grid.Remove(shape);
        if (!shape.IsTrigger) WakeAround(shape.Bounds.Expanded(0.05f), shape.Body);
        shape.World = null;
    }

    /// <summary>Queues a shape for a geometry update in the next step; forced shapes search their pairs again even if unmoved.</summary>
    internal void QueueShape(PhysicsShape shape, bool forceMoved)
    {
        if (!shape.Registered) return;
        if (forceMoved) shape.MovedStep = queueStep;
        if (shape.PendingStep == queueStep) return;
        shape.PendingStep = queueStep;
        pending.Add(shape);
    }

    private void WakeAround(in Aabb box, PhysicsBody? except)
    {
        candidates.Clear();
        // Only a dynamic body can be woken, and its solids are listed apart from the passive ones: a solid
        // leaving a packed crowd of kinematic bodies looks through the few dynamic ones near it, not the crowd.
        grid.Query(box, candidates, passive: false);
        for (int i = 0; i < candidates.Count; i++)
        {
            var b = candidates[i].Body;
            if (b != null && b != except && b.IsDynamic && b.Sleeping) b.WakeUp();
        }
        candidates.Clear();
    }

    /// <summary>Runs one step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        step++;
        queueStep = step;
        Events.Clear();
        if (Matrix.Version != matrixVersion)
        {
            matrixVersion = Matrix.Version;
            for (int i = 0; i < shapes.Count; i++) QueueShape(shapes[i], forceMoved: true);
        }
        (contacts, previousContacts) = (previousContacts, contacts);
        contacts.Clear();

        Integrate(dt);
        UpdatePendingShapes();
        queueStep = step + 1;
        ResolveContacts(dt);
        UpdateSleep(dt);
        FindTriggerPairs();
        CarryContacts();
        EmitEvents();
    }

    /// <summary>Brings shapes queued for this step up to date and lists those that moved.</summary>
    private void UpdatePendingShapes()
    {
        moved.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            var s = pending[i];
            if (!s.Registered || s.PendingStep != step) continue;
            bool changed = s.UpdateWorld();
            if (changed) s.MovedStep = step;
            if (s.MovedStep == step)
            {
                grid.Update(s);
                moved.Add(s);
            }
            // A body made kinematic or dynamic in place moves its shapes between the grid's passive and active lists.
            else if (s.InGrid && !SpatialGrid.ListedRight(s)) grid.Update(s);
        }
        pending.Clear();
    }

    /// <summary>Whether the pair may interact at all (not the same body or object, layers collide).</summary>
    private bool MayPair(PhysicsShape a, PhysicsShape b)
    {
        if (a == b) return false;
        if (a.Body != null && a.Body == b.Body) return false;
        if (a.Group != null && a.Group == b.Group) return false;
        return Matrix.Collides(a.Layer, b.Layer);
    }
}
