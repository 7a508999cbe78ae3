using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>Two shapes found touching in a step, with the ids they had then.</summary>
internal struct ShapePair
{
    public PhysicsShape A, B;
    public int IdA, IdB;
    public Vector3 Point, Normal, RelativeVelocity;

    public ShapePair(PhysicsShape a, PhysicsShape b)
    {
        A = a; B = b; IdA = a.Id; IdB = b.Id;
        Point = Normal = RelativeVelocity = default;
    }

    public readonly PairKey Key => new(IdA, IdB);

    /// <summary>Whether both shapes are still registered under the ids of this pair.</summary>
    public readonly bool Live => A.Registered && B.Registered && A.Id == IdA && B.Id == IdB;
}
