namespace Ostrel.Platform.Rendering;

/// <summary>The built-in meshes.</summary>
public enum PrimitiveType
{
    /// <summary>A 1×1×1 box centred on the origin.</summary>
    Cube,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A capsule along Y, 2 high with radius 0.5.</summary>
    Capsule,

    /// <summary>A cylinder along Y, 2 high with radius 0.5.</summary>
    Cylinder,

    /// <summary>A cone along Y, 1 high with base radius 0.5, apex up, centred on the origin.</summary>
    Cone,

    /// <summary>A 10×10 plane in XZ facing +Y.</summary>
    Plane,

    /// <summary>A 1×1 square in XY facing −Z (toward a camera looking along +Z).</summary>
    Quad,
}
