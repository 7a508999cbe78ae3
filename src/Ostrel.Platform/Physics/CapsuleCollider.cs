using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>A capsule collider: a cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Creates an upright capsule of radius 0.5 and height 2 at the object's origin.</summary>
    public CapsuleCollider() : base(ShapeKind.Capsule)
    {
        Shape.Radius = 0.5f;
        Shape.Height = 2f;
        Shape.Direction = 1;
    }

    /// <summary>The capsule's centre in the object's local space.</summary>
    public Vector3 Center { get => Shape.Center; set => Shape.Center = value; }

    /// <summary>The radius of the capsule's cylinder and end caps.</summary>
    public float Radius { get => Shape.Radius; set => Shape.Radius = value; }

    /// <summary>The full height, end caps included (never less than the diameter in effect).</summary>
    public float Height { get => Shape.Height; set => Shape.Height = value; }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get => Shape.Direction; set => Shape.Direction = value; }
}
