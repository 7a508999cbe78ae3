using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The meshes effect parts are drawn with. A flat cylinder or box lying face up (an aura's disc or band, a ground
/// ring, a warning's fill or lane, a splat) is only ever seen from above, where its side wall is under a pixel
/// tall and its bottom faces away: it is drawn as its top face alone, where the primitive's top is, with the
/// primitive's normal and colour there. A disc is then 22 triangles and 24 corners where the cylinder takes 92 and
/// 96, and like the cylinder's own detail levels it takes fewer sides as it gets smaller on screen; a box's top
/// is 2 triangles where the box takes 12. Every other part takes its shared primitive.
/// </summary>
public static class EffectMeshes
{
    /// <summary>Sides of the flat disc's finest polygon and of its coarser copies, finest first.</summary>
    public static readonly int[] DiscSides = [24, 12, 8, 6, 4];

    private static readonly Lazy<Mesh> disc = new(BuildDisc);
    private static readonly Lazy<Mesh> square = new(BuildSquare);

    /// <summary>The mesh a part of <paramref name="shape"/> at local scale <paramref name="size"/> and turn <paramref name="turn"/> (degrees) is drawn with.</summary>
    public static Mesh For(PrimitiveType shape, Vector3 size, Vector3 turn = default)
        => !IsFlatFaceUp(shape, size, turn) ? Mesh.Primitive(shape)
            : shape == PrimitiveType.Cylinder ? FlatDisc() : FlatSquare();

    /// <summary>
    /// Whether a part is a cylinder or a box squashed flat (its height under a quarter of its width each way, the
    /// same bound as the renderer's for a flat disc) and not tipped over (its turn keeps its top face up).
    /// </summary>
    public static bool IsFlatFaceUp(PrimitiveType shape, Vector3 size, Vector3 turn)
    {
        if (shape is not (PrimitiveType.Cylinder or PrimitiveType.Cube)) return false;
        float across = MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Z));
        if (!(MathF.Abs(size.Y) < across * 0.25f) || size.Y <= 0f) return false;
        // Only a turn about the up axis: pitch and roll (whole turns aside) would tip the top face.
        return Whole(turn.X) && Whole(turn.Z);
    }

    /// <summary>The shared flat disc: the cylinder primitive's top face, 1 across at height 1, facing up, with its coarser copies.</summary>
    public static Mesh FlatDisc() => disc.Value;

    /// <summary>The shared flat square: the box primitive's top face, 1 across at height 0.5, facing up.</summary>
    public static Mesh FlatSquare() => square.Value;

    /// <summary>
    /// The bounding radius on screen, in pixels, at or under which a disc of <paramref name="sides"/> sides may be
    /// drawn: while its outline falls no more than half of <see cref="PrimitiveDetail.OutlineError"/> inside the
    /// circle, the rule the renderer keeps for a flat cylinder (a flat face shows its whole outline in one colour).
    /// </summary>
    public static float DrawnUnder(int sides)
    {
        // Bounding radius = disc radius × √2 (its half-sizes are 0.5, 0, 0.5); the cylinder's n-sided level is
        // drawn while twice the disc's radius is under OutlineError / (1 - cos(π / n)).
        float girth = PrimitiveDetail.OutlineError / (1f - MathF.Cos(MathF.PI / sides));
        return girth * 0.5f * MathF.Sqrt(2f);
    }

    private static bool Whole(float degrees)
    {
        float r = MathF.Abs(degrees) % 360f;
        return r < 0.01f || r > 359.99f;
    }

    private static Mesh BuildDisc()
    {
        var finest = Disc(DiscSides[0]);
        var finer = finest;
        for (int i = 1; i < DiscSides.Length; i++)
        {
            var coarser = Disc(DiscSides[i]);
            finer.DrawCoarserBelow(DrawnUnder(DiscSides[i]), coarser);
            finer = coarser;
        }
        return finest;
    }

    // The box primitive's top face (the box runs from -0.5 to 0.5 each way).
    private static Mesh BuildSquare()
    {
        var b = new MeshBuilder();
        b.FlatQuad(new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), Vector3.UnitY);
        return b.Build("FlatSquare");
    }

    // The cylinder primitive's top cap: its rim polygon at height 1 (the primitive runs from -1 to 1), radius 0.5.
    private static Mesh Disc(int sides)
    {
        var b = new MeshBuilder();
        for (int s = 0; s < sides; s++)
        {
            float phi = MathF.Tau * s / sides;
            b.Vertex(new Vector3(MathF.Cos(phi) * 0.5f, 1f, MathF.Sin(phi) * 0.5f), Vector3.UnitY);
        }
        for (int s = 1; s < sides - 1; s++) b.Triangle(0, s, s + 1);
        return b.Build("FlatDisc");
    }
}
