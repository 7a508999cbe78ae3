/*
 * Keeps a box as two corners whose order nothing checks, so callers must pass Min at or below Max
 * on each axis.
 */
using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>An axis-aligned box in world space, used by the broad phase and the queries.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max) { Min = min; Max = max; }

    public static Aabb FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>
    /// Bounds are inclusive, so boxes that only touch overlap: 0..1 and 1..2 meet at 1.
    /// </summary>
    public readonly bool Overlaps(in Aabb o)
        => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Aabb Union(in Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    /// <summary>
    /// Both sides move by the margin: 0..1 with 0.5 becomes -0.5..1.5.
    /// </summary>
    public readonly Aabb Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly bool Equals(in Aabb o) => Min == o.Min && Max == o.Max;
}
