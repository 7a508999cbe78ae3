namespace Ostrel.Platform.Physics.Solver;

/// <summary>The primitive a shape is made of.</summary>
internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
