using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>The result of an overlap test: the direction that separates the first shape from the second, how deep they overlap, and a point near the contact.</summary>
internal struct ShapeContact
{
    /// <summary>Unit direction from the second shape toward the first: moving the first along it separates them.</summary>
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
