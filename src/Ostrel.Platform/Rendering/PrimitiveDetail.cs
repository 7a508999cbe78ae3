using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// How finely a round primitive is drawn for its size on screen. The segments go round the shape, so the
/// detail follows its girth, not its length: a long thin limb needs as few of them as a short one of the same
/// thickness. Below <see cref="TinyBelow"/> pixels a still coarser copy (six sides) is drawn: the software
/// renderer pays for every triangle whether it covers a pixel or not, and at that size six sides look as round
/// as eight.
/// </summary>
public static class PrimitiveDetail
{
    /// <summary>Girth on screen, in pixels, under which the tiny copy is drawn.</summary>
    public const float TinyBelow = 10f;

    /// <summary>Girth on screen, in pixels, under which the four-sided speck is drawn.</summary>
    public const float SpeckBelow = 4f;

    private const int TinySegments = 6, SpeckSegments = 4;

    private static readonly Mesh?[] tiny = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static readonly Mesh?[] specks = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static readonly Lock gate = new();

    /// <summary>
    /// The shared mesh that draws <paramref name="kind"/> when its girth covers <paramref name="girthPixels"/> on
    /// screen: the tiny copy, or the level <see cref="Mesh.LodForScreenRadius"/> gives.
    /// </summary>
    public static Mesh For(PrimitiveType kind, float girthPixels)
    {
        if (girthPixels < SpeckBelow && Speck(kind) is { } s) return s;
        if (girthPixels < TinyBelow && Tiny(kind) is { } t) return t;
        return Mesh.Primitive(kind, Mesh.LodForScreenRadius(girthPixels));
    }

    /// <summary>
    /// The girth of a mesh under a world matrix: the middle of its three half-sizes (its axes' scaled lengths
    /// times the extents), which is a capsule's radius, a disc's radius and a ball's radius.
    /// </summary>
    public static float Girth(in Matrix4x4 localToWorld, Vector3 extents)
    {
        var m = localToWorld;
        float a = new Vector3(m.M11, m.M12, m.M13).Length() * extents.X;
        float b = new Vector3(m.M21, m.M22, m.M23).Length() * extents.Y;
        float c = new Vector3(m.M31, m.M32, m.M33).Length() * extents.Z;
        return MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
    }

    /// <summary>The tiny copy of a round primitive, or null for the kinds that have none (boxes and flat shapes).</summary>
    public static Mesh? Tiny(PrimitiveType kind) => Coarse(tiny, kind, TinySegments, Mesh.LodLevels);

    /// <summary>
    /// The speck of a round primitive: four sides, for a shape a few pixels across, where six sides and four look
    /// alike; null for the kinds that have none.
    /// </summary>
    public static Mesh? Speck(PrimitiveType kind) => Coarse(specks, kind, SpeckSegments, Mesh.LodLevels + 1);

    private static Mesh? Coarse(Mesh?[] cache, PrimitiveType kind, int segments, int level)
    {
        var slot = cache[(int)kind];
        if (slot != null || kind is PrimitiveType.Cube or PrimitiveType.Plane or PrimitiveType.Quad) return slot;
        lock (gate)
        {
            slot = cache[(int)kind];
            if (slot != null) return slot;
            slot = kind switch
            {
                PrimitiveType.Sphere => Primitives.Sphere(segments, segments * 2 / 3),
                PrimitiveType.Capsule => Primitives.Capsule(segments, segments / 3),
                PrimitiveType.Cylinder => Primitives.Cylinder(segments),
                _ => Primitives.Cone(segments),
            };
            slot.MarkShared(kind, level);
            cache[(int)kind] = slot;
            return slot;
        }
    }
}
