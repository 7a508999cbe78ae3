using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// How finely a round primitive is drawn for its size on screen. The segments go round the shape, so the
/// detail follows its girth, not its length: a long thin limb needs as few of them as a short one of the same
/// thickness. Each level is drawn while its outline, a polygon with its corners on the round one, falls at most
/// <see cref="OutlineError"/> pixels inside it: 24 sides, 12, 8, then a tiny copy of six sides and a speck of
/// four; a ball has a small copy of twenty triangles between the tiny one and the speck (<see cref="Small"/>),
/// whose widest corners make a ring of ten, and a limb or a spike a thread of three sides under the speck
/// (<see cref="Thread"/>). The software renderer pays for every triangle whether it covers a pixel or not, so no
/// shape is drawn finer than its size on screen shows. (A polygon widened to stray as far out as in would halve the error, but
/// would swallow the features that sit on a surface: a brow, an eye, a visor.)
/// </summary>
public static class PrimitiveDetail
{
    /// <summary>The most pixels a drawn outline may fall inside the true round one.</summary>
    public const float OutlineError = 2.5f;

    /// <summary>Girth on screen, in pixels, under which the four-sided speck is drawn.</summary>
    public static readonly float SpeckBelow = GirthFor(SpeckSegments);

    /// <summary>Girth on screen, in pixels, under which the three-sided thread of a capsule or cone is drawn.</summary>
    public static readonly float ThreadBelow = GirthFor(ThreadSegments);

    /// <summary>Girth on screen, in pixels, under which a ball's twenty-sided small copy is drawn.</summary>
    public static readonly float SmallBelow = OutlineError / (1f - 2f / MathF.Sqrt(5f) * MathF.Cos(MathF.PI / 10f));

    /// <summary>Girth on screen, in pixels, under which the six-sided tiny copy is drawn.</summary>
    public static readonly float TinyBelow = GirthFor(TinySegments);

    // Under these the eight-sided level 2 and the twelve-sided level 1 are drawn; above, level 0.
    private static readonly float level2Below = GirthFor(8), level1Below = GirthFor(12);

    private const int TinySegments = 6, SpeckSegments = 4, ThreadSegments = 3;

    // The girth at which a polygon of that many sides falls OutlineError inside its circle (at a side's middle).
    private static float GirthFor(int sides) => OutlineError / (1f - MathF.Cos(MathF.PI / sides));

    private static readonly Mesh?[] tiny = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static readonly Mesh?[] specks = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static readonly Mesh?[] threads = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private static Mesh? smallBall;
    private static readonly Lock gate = new();

    /// <summary>
    /// The shared mesh that draws <paramref name="kind"/> when its girth covers <paramref name="girthPixels"/> on
    /// screen: the coarsest whose outline stays within <see cref="OutlineError"/> of the shape's.
    /// </summary>
    public static Mesh For(PrimitiveType kind, float girthPixels)
    {
        if (girthPixels < ThreadBelow && Thread(kind) is { } h) return h;
        if (girthPixels < SpeckBelow && Speck(kind) is { } s) return s;
        if (girthPixels < SmallBelow && Small(kind) is { } m) return m;
        if (girthPixels < TinyBelow && Tiny(kind) is { } t) return t;
        return Mesh.Primitive(kind, girthPixels < level2Below ? 2 : girthPixels < level1Below ? 1 : 0);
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

    /// <summary>
    /// The size, in the units of <see cref="Girth"/>, that <see cref="For"/> is given for a mesh under a world
    /// matrix: its girth, doubled for a flat disc (its thinnest half-size under a quarter of its girth). A disc
    /// seen face on shows its whole outline in one flat colour, where a round body's shading hides its corners.
    /// </summary>
    public static float DetailSize(in Matrix4x4 localToWorld, Vector3 extents)
    {
        var m = localToWorld;
        float a = new Vector3(m.M11, m.M12, m.M13).Length() * extents.X;
        float b = new Vector3(m.M21, m.M22, m.M23).Length() * extents.Y;
        float c = new Vector3(m.M31, m.M32, m.M33).Length() * extents.Z;
        float girth = MathF.Max(MathF.Min(a, b), MathF.Min(MathF.Max(a, b), c));
        return MathF.Min(a, MathF.Min(b, c)) < girth * 0.25f ? girth * 2f : girth;
    }

    /// <summary>
    /// The bounding radius of a mesh under a world matrix: the length of its half-sizes scaled by the matrix's
    /// axes (a flat disc's is its own radius times 1.41, not that of the box its largest scale would give).
    /// </summary>
    public static float Radius(in Matrix4x4 localToWorld, Vector3 extents)
    {
        var m = localToWorld;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length() * extents.X,
            new Vector3(m.M21, m.M22, m.M23).Length() * extents.Y,
            new Vector3(m.M31, m.M32, m.M33).Length() * extents.Z).Length();
    }

    /// <summary>The tiny copy of a round primitive, or null for the kinds that have none (boxes and flat shapes).</summary>
    public static Mesh? Tiny(PrimitiveType kind) => Coarse(tiny, kind, TinySegments, Mesh.LodLevels);

    /// <summary>
    /// The small copy of a ball (<see cref="Primitives.Ball20"/>): twenty triangles where the tiny copy takes 36,
    /// its widest corners (both rings, seen from a pole) a ring of ten that falls <see cref="OutlineError"/> inside
    /// the round outline at <see cref="SmallBelow"/>. Null for the other kinds: a limb's outline is its sides,
    /// which six of them draw closest for their count.
    /// </summary>
    public static Mesh? Small(PrimitiveType kind)
    {
        if (kind != PrimitiveType.Sphere) return null;
        if (Volatile.Read(ref smallBall) is { } made) return made;
        lock (gate)
        {
            if (smallBall != null) return smallBall;
            var ball = Primitives.Ball20();
            ball.MarkShared(kind, Mesh.LodLevels + 2);
            Volatile.Write(ref smallBall, ball);
            return ball;
        }
    }

    /// <summary>
    /// The speck of a round primitive: four sides, for a shape a few pixels across, where six sides and four look
    /// alike; null for the kinds that have none.
    /// </summary>
    public static Mesh? Speck(PrimitiveType kind) => Coarse(specks, kind, SpeckSegments, Mesh.LodLevels + 1);

    /// <summary>
    /// The thread of a capsule or cone: three sides, for a limb or a spike a few pixels thick, whose outline a
    /// triangle keeps within <see cref="OutlineError"/> there (12 and 4 triangles where the speck takes 16 and 6);
    /// null for the other kinds: a ball's outline shows from every side, a box has no sides to lose, and a
    /// cylinder is as often a flat disc seen face on (a ring on the ground, a coin) as a rod.
    /// </summary>
    public static Mesh? Thread(PrimitiveType kind)
        => kind is PrimitiveType.Capsule or PrimitiveType.Cone ? Coarse(threads, kind, ThreadSegments, Mesh.LodLevels + 3) : null;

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
