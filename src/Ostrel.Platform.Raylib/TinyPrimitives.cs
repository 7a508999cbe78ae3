using Ostrel.Platform.Rendering;
using OMesh = Ostrel.Platform.Rendering.Mesh;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Still coarser copies of the round primitives for shapes only a few pixels across. The software
/// renderer pays for every triangle whether it covers a pixel or not, and below this size six sides
/// look as round as eight.
/// </summary>
internal static class TinyPrimitives
{
    /// <summary>Bounding radius on screen, in pixels, under which the tiny copy is drawn.</summary>
    public const float MaxScreenRadius = 10f;

    private const int Segments = 6;

    private static readonly OMesh?[] meshes = new OMesh?[Enum.GetValues<PrimitiveType>().Length];

    /// <summary>The tiny copy of a round primitive, or null for kinds that have none (boxes and flat shapes).</summary>
    public static OMesh? For(PrimitiveType kind)
    {
        ref var slot = ref meshes[(int)kind];
        if (slot != null) return slot;
        slot = kind switch
        {
            PrimitiveType.Sphere => Primitives.Sphere(Segments, 4),
            PrimitiveType.Capsule => Primitives.Capsule(Segments, 2),
            PrimitiveType.Cylinder => Primitives.Cylinder(Segments),
            PrimitiveType.Cone => Primitives.Cone(Segments),
            _ => null,
        };
        return slot;
    }
}
