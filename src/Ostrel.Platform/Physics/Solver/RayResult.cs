using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>A ray's hit on one shape.</summary>
internal struct RayResult
{
    public PhysicsShape Shape;
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;
}
