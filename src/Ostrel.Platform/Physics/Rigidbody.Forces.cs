using System.Numerics;

namespace Ostrel.Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Adds a force (world axes) for the next physics step; call it every step for a lasting push. Wakes the body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body.IsKinematic || force == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: Body.Force += force; break;
            case ForceMode.Acceleration: Body.Acceleration += force; break;
            case ForceMode.Impulse: Body.Impulse += force; break;
            default: Body.VelocityChange += force; break;
        }
        Body.WakeUp();
    }

    /// <summary>Adds a torque (world axes) for the next physics step; call it every step for a lasting turn. Wakes the body.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body.IsKinematic || torque == Vector3.Zero) return;
        switch (mode)
        {
            case ForceMode.Force: Body.Torque += torque; break;
            case ForceMode.Acceleration: Body.AngularAcceleration += torque; break;
            case ForceMode.Impulse: Body.AngularImpulse += torque; break;
            default: Body.AngularVelocityChange += torque; break;
        }
        Body.WakeUp();
    }

    /// <summary>Adds a force applied at a world point: the force itself plus the torque it makes about the body's origin.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Body.Position, force), mode);
    }

    /// <summary>Moves the body to a world position in the next physics step (a kinematic body's way of moving).</summary>
    public void MovePosition(Vector3 position)
    {
        Body.TargetPosition = position;
        Body.HasTargetPosition = true;
        Body.WakeUp();
    }

    /// <summary>Turns the body to a world rotation in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Body.TargetRotation = Quaternion.Normalize(rotation);
        Body.HasTargetRotation = true;
        Body.WakeUp();
    }
}
