using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// The steering of a navigation agent without scene objects: it plans a path to its destination, walks the
/// corners with its speed, acceleration and turning speed, brakes into its stopping distance, stays on the mesh,
/// plans again when the mesh changes (carving obstacles), and steers around the other agents of its world's
/// crowd while <see cref="Avoidance"/> is on.
/// </summary>
public sealed partial class NavAgentMotor
{
    private readonly NavMeshPath path = new();
    private int corner;
    private int seenVersion;
    // A change near the way asks for a new plan: the first at once, then at most this often, so that a crowd
    // whose obstacles come and go around one spot (enemies fighting the hero) does not plan every frame.
    private const float ReplanInterval = 0.25f;
    private float sinceReplan = ReplanInterval;
    private bool replanDue;

    /// <summary>The navigation world the agent walks in.</summary>
    public NavigationWorld World { get; }

    /// <summary>The agent's position (on the mesh while <see cref="IsOnNavMesh"/>).</summary>
    public Vector3 Position
    {
        get => position;
        private set
        {
            position = value;
            crowd?.Moved(this);
        }
    }

    /// <summary>The agent's facing.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Current velocity; setting it takes over the agent's motion until steering changes it again.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Top speed in units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Largest change of velocity per second.</summary>
    public float Acceleration = 8f;

    /// <summary>Largest turn in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance;

    /// <summary>Slow down on the approach so as to halt at the destination.</summary>
    public bool AutoBraking = true;

    /// <summary>While set, the agent brakes to a halt and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent stands on the mesh (placed or warped there, and the mesh is still present).</summary>
    public bool IsOnNavMesh { get; private set; }

    /// <summary>The destination of the current or last path.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>Whether the agent has a path it has not finished.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Paths are planned at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    /// <summary>Completeness of the current path.</summary>
    public NavMeshPathStatus PathStatus => path.Status;

    /// <summary>The current path.</summary>
    public NavMeshPath Path => path;

    /// <summary>An agent in a world, not yet placed.</summary>
    public NavAgentMotor(NavigationWorld world) => World = world;

    /// <summary>Distance left along the path's corners; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0;
            var c = path.Corners;
            if (corner >= c.Length) return 0;
            float d = Vector3.Distance(Position, c[corner]);
            for (int i = corner + 1; i < c.Length; i++) d += Vector3.Distance(c[i - 1], c[i]);
            return d;
        }
    }

    /// <summary>Puts the agent on the mesh near <paramref name="position"/>; false (and off the mesh) when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        Velocity = Vector3.Zero;
        ResetPath();
        seenVersion = World.Version;
        if (OnMesh(position, 2f, out var p))
        {
            Position = p;
            IsOnNavMesh = true;
            if (avoidance) World.Crowd.Join(this);
            return true;
        }
        Position = position;
        IsOnNavMesh = false;
        World.Crowd.Leave(this);
        return false;
    }

    /// <summary>Takes the agent off the mesh (switched off): no path, no velocity.</summary>
    public void Disable()
    {
        ResetPath();
        Velocity = Vector3.Zero;
        IsOnNavMesh = false;
        World.Crowd.Leave(this);
    }

    /// <summary>
    /// Plans a path to <paramref name="target"/> and follows it; false when the agent is off the mesh. Asked again
    /// for the goal of its last plan from where that plan started, with no change of the ground near the way
    /// since (none at all for a partial path), the agent follows the same path again without searching: a crowd
    /// held back round its goal asks every frame.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (IsOnNavMesh && SamePlan(target))
        {
            Destination = target;
            replanDue = false;
            corner = 1;
            HasPath = path.CornerCount > 1;
            return true;
        }
        return Plan(target);
    }

    private const float SamePlanDistanceSquared = 0.02f * 0.02f;
    private bool planned; // the path holds the plan from planFrom to planTo made at planVersion
    private Vector3 planFrom, planTo;
    private int planVersion;

    private bool SamePlan(Vector3 target)
    {
        if (!planned || path.CornerCount == 0) return false;
        if (Vector3.DistanceSquared(target, planTo) > SamePlanDistanceSquared || Vector3.DistanceSquared(Position, planFrom) > SamePlanDistanceSquared) return false;
        if (planVersion == World.Version) return true;
        if (path.Status != NavMeshPathStatus.PathComplete) return false;
        var min = Vector3.Min(Position, target);
        var max = Vector3.Max(Position, target);
        var c = path.Corners;
        for (int i = 0; i < c.Length; i++)
        {
            min = Vector3.Min(min, c[i]);
            max = Vector3.Max(max, c[i]);
        }
        var grow = new Vector3(Radius + 0.5f, 2f, Radius + 0.5f);
        return !World.ChangedWithin(planVersion, min - grow, max + grow);
    }

    private bool Plan(Vector3 target)
    {
        Destination = target;
        replanDue = false;
        planned = false;
        if (!IsOnNavMesh || !World.CalculatePath(Position, target, path))
        {
            HasPath = false;
            return false;
        }
        corner = 1;
        HasPath = path.CornerCount > 1;
        seenVersion = planVersion = World.Version;
        planFrom = Position;
        planTo = target;
        planned = true;
        return true;
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> into <paramref name="result"/>, leaving its own path alone.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        if (!IsOnNavMesh) { result.ClearCorners(); return false; }
        return World.CalculatePath(Position, target, result);
    }

    /// <summary>Forgets the path.</summary>
    public void ResetPath()
    {
        HasPath = false;
        planned = false;
        path.ClearCorners();
        corner = 0;
    }

    /// <summary>Moves the agent by one step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (!IsOnNavMesh || dt <= 0) return;
        if (seenVersion != World.Version)
        {
            // A change far from the agent and its way leaves it be; a partial path tries again after any change,
            // which may have opened the way.
            bool near = (HasPath && path.Status == NavMeshPathStatus.PathPartial) || ChangedNearWay();
            seenVersion = World.Version;
            if (near)
            {
                if (!World.IsOnMesh(Position, out var still)) { Disable(); return; }
                Position = still;
                replanDue = HasPath;
            }
        }
        sinceReplan += dt;
        if (replanDue && sinceReplan >= ReplanInterval)
        {
            sinceReplan = 0f;
            Plan(Destination);
        }
        var desired = Vector3.Zero;
        if (HasPath && !IsStopped) desired = Steer(dt);
        if (crowd != null)
        {
            var push = crowd.Separation(this, desired, out float blocked);
            crowded = push != Vector3.Zero;
            // Blocked by a body ahead: walk on slower, pressing less on the front of the crowd.
            desired = Limit(desired * (1f - 0.75f * blocked) + push, Speed);
        }
        else crowded = false;
        Velocity = MoveTowards(Velocity, desired, Acceleration * dt);
        var flat = new Vector3(Velocity.X, 0, Velocity.Z);
        bool moving = flat.LengthSquared() >= 1e-10f;
        var next = moving ? Position + flat * dt : Position;
        // Bodies pressed together by the crowd are pushed apart at once, moving or not.
        var fix = crowd != null ? crowd.Overlap(this, next) : Vector3.Zero;
        if (!moving && fix.LengthSquared() < 1e-10f) return;
        next += fix;
        if (OnMesh(next, 1f, out var on)) Position = on;
        if (!moving) return;
        float yaw = MathF.Atan2(flat.X, flat.Z);
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        float angle = Angle(Rotation, want);
        float max = AngularSpeed * dt;
        Rotation = angle <= max ? want : Quaternion.Slerp(Rotation, want, max / angle);
    }

    // Whether a change since the agent last looked lies near it or near the rest of its path.
    private bool ChangedNearWay()
    {
        var min = Position;
        var max = Position;
        if (HasPath)
        {
            var c = path.Corners;
            for (int i = Math.Max(0, corner); i < c.Length; i++)
            {
                min = Vector3.Min(min, c[i]);
                max = Vector3.Max(max, c[i]);
            }
        }
        var grow = new Vector3(Radius + 0.5f, 2f, Radius + 0.5f);
        return World.ChangedWithin(seenVersion, min - grow, max + grow);
    }

    private Vector3 Steer(float dt)
    {
        var c = path.Corners;
        // Among neighbours (last step) a corner is often taken by another body: passing near it is enough, or a queue at a door
        // would wait for the very point forever. A corner within one step's travel is passed too: a fast agent aiming at a corner
        // it cannot stand on (a door's jamb just off the mesh) would otherwise swing across it for good, never landing closer.
        float reached = MathF.Max(crowded ? MathF.Max(0.1f, 2f * Radius) : 0.1f, Speed * dt);
        while (corner < c.Length - 1 && Horizontal(c[corner] - Position) < reached) corner++;
        float remaining = RemainingDistance;
        if (corner >= c.Length - 1 && remaining <= MathF.Max(StoppingDistance, 0.05f))
        {
            HasPath = false;
            return Vector3.Zero;
        }
        var to = c[corner] - Position;
        to.Y = 0;
        float len = to.Length();
        if (len < 1e-5f) return Vector3.Zero;
        float speed = Speed;
        if (AutoBraking && corner == c.Length - 1)
            speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0, remaining - StoppingDistance)));
        return to / len * speed;
    }

    private bool OnMesh(Vector3 p, float radius, out Vector3 on)
    {
        if (World.IsOnMesh(p, out on)) return true;
        if (!World.SamplePosition(p, out var hit, radius)) return false;
        on = hit.Position;
        return true;
    }

    private static Vector3 Limit(Vector3 v, float max)
    {
        float l = v.Length();
        return l > max && l > 0 ? v * (max / l) : v;
    }

    private static float Horizontal(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private static Vector3 MoveTowards(Vector3 a, Vector3 b, float max)
    {
        var d = b - a;
        float l = d.Length();
        return l <= max || l == 0 ? b : a + d / l * max;
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * 180f / MathF.PI;
    }
}
