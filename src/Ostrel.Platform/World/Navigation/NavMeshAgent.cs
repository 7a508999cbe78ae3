using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// A navigation agent on a scene object: each frame it steers along its path and moves the object. Switched
/// off, it leaves the mesh and forgets its path; switched on, it is placed on the mesh where its object stands.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private NavAgentMotor? motor;
    private Vector3 written;
    private Quaternion writtenRotation = Quaternion.Identity;

    private NavAgentMotor Motor => motor ??= new NavAgentMotor(NavigationWorld.Current);

    /// <summary>The agent type whose navigation data it walks (informational; the world holds one agent type).</summary>
    public int AgentTypeId;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get => Motor.Speed; set => Motor.Speed = value; }

    /// <summary>Largest change of velocity per second.</summary>
    public float Acceleration { get => Motor.Acceleration; set => Motor.Acceleration = value; }

    /// <summary>Largest turn in degrees per second.</summary>
    public float AngularSpeed { get => Motor.AngularSpeed; set => Motor.AngularSpeed = value; }

    /// <summary>The agent halts this far from its destination.</summary>
    public float StoppingDistance { get => Motor.StoppingDistance; set => Motor.StoppingDistance = value; }

    /// <summary>Slow down on the approach so as to halt at the destination.</summary>
    public bool AutoBraking { get => Motor.AutoBraking; set => Motor.AutoBraking = value; }

    /// <summary>Radius of the agent's body, kept clear of the other agents' bodies.</summary>
    public float Radius { get => Motor.Radius; set => Motor.Radius = value; }

    /// <summary>0 to 99, lower is more important: the agent with the higher number gives way.</summary>
    public int AvoidancePriority { get => Motor.AvoidancePriority; set => Motor.AvoidancePriority = value; }

    /// <summary>Whether the agent steers around the other agents and they around it.</summary>
    public bool Avoidance { get => Motor.Avoidance; set => Motor.Avoidance = value; }

    /// <summary>Current velocity; set it to zero to halt at once.</summary>
    public Vector3 Velocity { get => Motor.Velocity; set => Motor.Velocity = value; }

    /// <summary>While set, the agent brakes and keeps its path; clear it to walk on.</summary>
    public bool IsStopped { get => Motor.IsStopped; set => Motor.IsStopped = value; }

    /// <summary>Whether the agent moves its object.</summary>
    public bool UpdatePosition = true;

    /// <summary>Whether the agent turns its object.</summary>
    public bool UpdateRotation = true;

    /// <summary>The destination; setting it plans a path there.</summary>
    public Vector3 Destination { get => Motor.Destination; set => SetDestination(value); }

    /// <summary>Whether the agent is switched on and stands on the mesh.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && Motor.IsOnNavMesh;

    /// <summary>Whether the agent has a path it has not finished.</summary>
    public bool HasPath => Motor.HasPath;

    /// <summary>Paths are planned at once: never pending.</summary>
    public bool PathPending => Motor.PathPending;

    /// <summary>Completeness of the current path.</summary>
    public NavMeshPathStatus PathStatus => Motor.PathStatus;

    /// <summary>The current path.</summary>
    public NavMeshPath Path => Motor.Path;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance => Motor.RemainingDistance;

    /// <summary>The agent's simulated position (the object's when <see cref="UpdatePosition"/> is set).</summary>
    public Vector3 NextPosition => Motor.Position;

    /// <summary>Plans a path to <paramref name="target"/>; false when the agent is off the mesh or switched off.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        Sync();
        return Motor.SetDestination(target);
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> into <paramref name="path"/>.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        if (!IsActiveAndEnabled) { path.ClearCorners(); return false; }
        Sync();
        return Motor.CalculatePath(target, path);
    }

    /// <summary>Moves the agent and its object to the mesh at <paramref name="position"/>; false when no mesh is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Motor.Warp(position)) return false;
        Write();
        return true;
    }

    /// <summary>Forgets the path.</summary>
    public void ResetPath() => Motor.ResetPath();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Motor.Warp(Transform.Position);
        Motor.Rotation = Transform.Rotation;
        written = Transform.Position;
        writtenRotation = Transform.Rotation;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Motor.Disable();

    /// <inheritdoc />
    protected override void Update()
    {
        Sync();
        Motor.Step(Time.DeltaTime);
        Write();
    }

    // When something else moved the object (a push, a teleport), the agent continues from there; when
    // something else turned it (a character facing its target), the agent keeps that facing until it steers.
    private void Sync()
    {
        var r = Transform.Rotation;
        if (UpdateRotation && r != writtenRotation)
        {
            Motor.Rotation = r;
            writtenRotation = r;
        }
        var p = Transform.Position;
        if (!UpdatePosition || Vector3.DistanceSquared(p, written) < 1e-8f) return;
        var dest = Motor.Destination;
        bool had = Motor.HasPath;
        var velocity = Motor.Velocity;
        if (Motor.Warp(p))
        {
            Motor.Velocity = velocity;
            if (had) Motor.SetDestination(dest);
        }
        written = p;
    }

    private void Write()
    {
        if (UpdatePosition) { Transform.Position = Motor.Position; written = Motor.Position; }
        if (UpdateRotation) { Transform.Rotation = Motor.Rotation; writtenRotation = Transform.Rotation; }
    }
}
