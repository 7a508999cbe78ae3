using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// The simulated state of one rigid body: pose, velocities, mass properties, the forces gathered for the next
/// step and the sleep state. Its shapes follow its pose.
/// </summary>
internal sealed class PhysicsBody
{
    // Room for an actor's body capsule, its triggers and the weapon and skill colliders it switches on in a fight.
    internal readonly List<PhysicsShape> Shapes = new(8);

    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;

    private float mass = 1f;
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    public float MaxAngularVelocity = 7f;
    private bool isKinematic;

    /// <summary>The component this body stands for (null in world-only use).</summary>
    public object? Owner;

    // Gathered for the next step, then cleared.
    internal Vector3 Force, Acceleration, Impulse, VelocityChange;
    internal Vector3 Torque, AngularAcceleration, AngularImpulse, AngularVelocityChange;

    // Kinematic moves requested for the next step.
    internal bool HasTargetPosition, HasTargetRotation;
    internal Vector3 TargetPosition;
    internal Quaternion TargetRotation = Quaternion.Identity;

    internal bool Sleeping;
    internal float RestTime;
    internal int MovedStep = -1;
    internal int SleepStep = -1;

    // The move integrated in the last step (teleports excluded), for sweeping fast shapes.
    internal Vector3 StepMove;
    internal int StepMoveStep = -1;

    internal PhysicsWorld? World;
    internal int Index = -1;
    internal bool Registered => Index >= 0;

    private bool inertiaDirty = true;
    private Vector3 invInertia = Vector3.One;

    public float Mass
    {
        get => mass;
        set { mass = value > 1e-7f ? value : 1e-7f; inertiaDirty = true; }
    }

    internal float InverseMass => isKinematic ? 0f : 1f / mass;

    /// <summary>Kinematic bodies are moved only by their owner; forces and gravity do not act on them.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            ClearForces();
            // The grid files the shapes of kinematic and dynamic bodies apart: they take their new place next step.
            MarkShapesMoved();
            if (value)
            {
                // Taken over by its owner: its own motion ends, its sleep state stays.
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
            }
            else WakeUp();
        }
    }

    /// <summary>Whether the body moves under forces and contacts.</summary>
    internal bool IsDynamic => !isKinematic;

    public bool IsSleeping => Sleeping;

    public void WakeUp()
    {
        Sleeping = false;
        RestTime = 0f;
    }

    public void Sleep()
    {
        Sleeping = true;
        RestTime = 0f;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        ClearForces();
    }

    /// <summary>Teleports the body; its shapes follow in the next step.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (Position == position && Rotation == rotation) return;
        Position = position;
        Rotation = rotation;
        MarkShapesMoved();
    }

    internal void MarkShapesMoved()
    {
        if (World == null) return;
        for (int i = 0; i < Shapes.Count; i++) World.QueueShape(Shapes[i], forceMoved: false);
    }

    internal void ClearForces()
    {
        Force = Acceleration = Impulse = VelocityChange = Vector3.Zero;
        Torque = AngularAcceleration = AngularImpulse = AngularVelocityChange = Vector3.Zero;
    }

    internal bool HasPendingForces
        => Force != Vector3.Zero || Acceleration != Vector3.Zero || Impulse != Vector3.Zero || VelocityChange != Vector3.Zero
        || Torque != Vector3.Zero || AngularAcceleration != Vector3.Zero || AngularImpulse != Vector3.Zero || AngularVelocityChange != Vector3.Zero;

    internal void AddShape(PhysicsShape shape) { Shapes.Add(shape); inertiaDirty = true; }

    internal void RemoveShape(PhysicsShape shape) { Shapes.Remove(shape); inertiaDirty = true; }

    internal void MarkInertiaDirty() => inertiaDirty = true;

    /// <summary>Applies the inverse inertia (a solid box over the shapes' extent, in body axes) to a world vector.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (inertiaDirty) ComputeInertia();
        var inv = Quaternion.Conjugate(Rotation);
        var local = Vector3.Transform(worldVector, inv) * invInertia;
        return Vector3.Transform(local, Rotation);
    }

    private void ComputeInertia()
    {
        inertiaDirty = false;
        // Extent of the shapes in body axes; an object with no solid extent counts as a unit cube.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < Shapes.Count; i++)
        {
            var s = Shapes[i];
            var scale = Vector3.Abs(s.PoseScale);
            var c = s.PosePosition + Vector3.Transform(s.Center * s.PoseScale, s.PoseRotation);
            Vector3 ext = s.Kind switch
            {
                ShapeKind.Sphere => new Vector3(s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
                ShapeKind.Capsule => CapsuleExtent(s, scale),
                _ => Vector3.Abs(s.Size * scale) * 0.5f,
            };
            min = Vector3.Min(min, c - ext);
            max = Vector3.Max(max, c + ext);
        }
        var size = Shapes.Count == 0 ? Vector3.One : Vector3.Max(max - min, new Vector3(0.05f));
        var sq = size * size;
        var inertia = new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (mass / 12f);
        invInertia = new Vector3(1f / MathF.Max(inertia.X, 1e-6f), 1f / MathF.Max(inertia.Y, 1e-6f), 1f / MathF.Max(inertia.Z, 1e-6f));
    }

    private static Vector3 CapsuleExtent(PhysicsShape s, Vector3 scale)
    {
        float r = s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        float h = MathF.Max(s.Height * 0.5f * (s.Direction == 0 ? scale.X : s.Direction == 1 ? scale.Y : scale.Z), r);
        return s.Direction == 0 ? new Vector3(h, r, r) : s.Direction == 1 ? new Vector3(r, h, r) : new Vector3(r, r, h);
    }
}
