using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>
/// Puts its object under the physics simulation: gravity, forces, drag and contacts move it, or, when kinematic,
/// only its owner does. The colliders on the object and its children move with it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    internal readonly PhysicsBody Body;
    internal PhysicsSimulation? Simulation;
    internal int SimulationSlot = -1;
    internal int SyncedVersion = int.MinValue;
    private readonly List<Collider> scratch = new(4);

    /// <summary>Creates a body of mass 1 with gravity on.</summary>
    public Rigidbody() => Body = new PhysicsBody { Owner = this };

    /// <summary>Whether the body is in the simulation (enabled on an active object).</summary>
    internal bool InWorld => Simulation != null;

    /// <summary>The linear velocity in world units per second; setting a non-zero value wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Body.Velocity;
        set { Body.Velocity = value; if (value != Vector3.Zero) Body.WakeUp(); }
    }

    /// <summary>The angular velocity in radians per second (world axes); setting a non-zero value wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set { Body.AngularVelocity = value; if (value != Vector3.Zero) Body.WakeUp(); }
    }

    /// <summary>The mass (at least a tiny positive amount).</summary>
    public float Mass { get => Body.Mass; set => Body.Mass = value; }

    /// <summary>Linear drag: the velocity shrinks by the factor 1 / (1 + drag × step time) each step.</summary>
    public float Drag { get => Body.Drag; set => Body.Drag = Math.Max(0f, value); }

    /// <summary>Angular drag, applied like <see cref="Drag"/> to the spin.</summary>
    public float AngularDrag { get => Body.AngularDrag; set => Body.AngularDrag = Math.Max(0f, value); }

    /// <summary>The fastest spin in radians per second (7 unless set).</summary>
    public float MaxAngularVelocity { get => Body.MaxAngularVelocity; set => Body.MaxAngularVelocity = Math.Max(0f, value); }

    /// <summary>Whether gravity acts on the body.</summary>
    public bool UseGravity
    {
        get => Body.UseGravity;
        set { if (Body.UseGravity == value) return; Body.UseGravity = value; if (value) Body.WakeUp(); }
    }

    /// <summary>A kinematic body is moved only by its transform or <see cref="MovePosition"/>; forces and gravity leave it alone. Making it kinematic clears its velocities; making it physical again wakes it.</summary>
    public bool IsKinematic { get => Body.IsKinematic; set => Body.IsKinematic = value; }

    /// <summary>Whether the body is asleep: it came to rest and is skipped until something wakes it.</summary>
    public bool IsSleeping() => Body.IsSleeping;

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => Body.WakeUp();

    /// <summary>Puts the body to sleep at once (its velocities become zero).</summary>
    public void Sleep() => Body.Sleep();
}
