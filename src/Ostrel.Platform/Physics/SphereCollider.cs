using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>A sphere collider; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Creates a sphere of radius 0.5 at the object's origin.</summary>
    public SphereCollider() : base(ShapeKind.Sphere) { }

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 Center { get => Shape.Center; set => Shape.Center = value; }

    /// <summary>The sphere's radius in the object's local space.</summary>
    public float Radius { get => Shape.Radius; set => Shape.Radius = value; }
}
