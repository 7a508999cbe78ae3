using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Physics;

/// <summary>A box collider, oriented with its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Creates a unit box at the object's origin.</summary>
    public BoxCollider() : base(ShapeKind.Box) { }

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 Center { get => Shape.Center; set => Shape.Center = value; }

    /// <summary>The box's full size in the object's local space (scaled by the object's scale).</summary>
    public Vector3 Size { get => Shape.Size; set => Shape.Size = value; }
}
