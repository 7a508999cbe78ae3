/*
 * Holds the breakable props as fixed data: each kind pairs a trigger box with coloured primitive
 * pieces, placed relative to the prop's ground point. The pieces go through one small helper, and
 * the barrel's come from a loop because its staves stand in a ring. Everything is built once, when
 * the static fields initialise, and that runs in textual order: colours first, then the kinds,
 * then the array that lists them. Moving that array above a kind would leave a null in it. The
 * kinds and their piece arrays are shared instances, so writing into one changes it for every
 * user.
 */
using System.Numerics;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Breakables;

/// <summary>
/// The breakable props: a square crate of planks with dark braces, a tall round barrel of staves and iron
/// hoops, a big-bellied terracotta urn with a painted band and handles, and a small squat pot in blue glaze.
/// Told apart by outline (square, tall, round-bellied, low) and colour (wood, wood and iron, terracotta, blue).
/// </summary>
public static class BreakableKinds
{
    /// <summary>
    /// The colours must stay above the kinds: a piece built before its colour is assigned would
    /// copy a zero vector, with no error.
    /// </summary>
    private static readonly Vector4 Plank = new(0.62f, 0.44f, 0.24f, 1f);
    private static readonly Vector4 Brace = new(0.38f, 0.25f, 0.13f, 1f);
    private static readonly Vector4 Stave = new(0.55f, 0.36f, 0.2f, 1f);
    private static readonly Vector4 Iron = new(0.32f, 0.32f, 0.36f, 1f);
    private static readonly Vector4 Clay = new(0.76f, 0.42f, 0.26f, 1f);
    private static readonly Vector4 Paint = new(0.92f, 0.84f, 0.62f, 1f);
    private static readonly Vector4 Glaze = new(0.22f, 0.42f, 0.78f, 1f);
    private static readonly Vector4 GlazeRim = new(0.85f, 0.88f, 0.95f, 1f);

    /// <summary>
    /// Turns a piece about the vertical axis only; pieces that lean, such as the crate's braces and
    /// the urn's handles, replace the whole turn through a with expression, which also discards any
    /// yaw given here.
    /// </summary>
    private static LookPart P(string name, PrimitiveType shape, Vector4 color, Vector3 size, Vector3 at, float yaw = 0f)
        => new(name, shape, color, size) { Offset = at, Turn = new Vector3(0, yaw, 0) };

    /// <summary>A wooden crate.</summary>
    public static readonly BreakableKind Crate = new("Crate", false, new Vector3(0.9f, 0.9f, 0.9f),
    [
        P("Bottom", PrimitiveType.Cube, Plank, new(0.9f, 0.08f, 0.9f), new(0, 0.04f, 0)),
        P("Top", PrimitiveType.Cube, Plank, new(0.9f, 0.08f, 0.9f), new(0, 0.86f, 0)),
        P("Left", PrimitiveType.Cube, Plank, new(0.08f, 0.74f, 0.9f), new(-0.41f, 0.45f, 0)),
        P("Right", PrimitiveType.Cube, Plank, new(0.08f, 0.74f, 0.9f), new(0.41f, 0.45f, 0)),
        P("Front", PrimitiveType.Cube, Plank, new(0.74f, 0.74f, 0.08f), new(0, 0.45f, 0.41f)),
        P("Back", PrimitiveType.Cube, Plank, new(0.74f, 0.74f, 0.08f), new(0, 0.45f, -0.41f)),
        P("Brace", PrimitiveType.Cube, Brace, new(0.1f, 1.05f, 0.04f), new(0, 0.45f, 0.46f)) with { Turn = new(0, 0, 45) },
        P("Brace", PrimitiveType.Cube, Brace, new(0.1f, 1.05f, 0.04f), new(0, 0.45f, -0.46f)) with { Turn = new(0, 0, -45) },
    ]);

    /// <summary>A wooden barrel.</summary>
    public static readonly BreakableKind Barrel = new("Barrel", false, new Vector3(0.8f, 1.1f, 0.8f), BarrelPieces());

    /// <summary>
    /// Runs inside the initialiser of the barrel's field, so it may only read static fields
    /// declared above that one.
    /// </summary>
    private static LookPart[] BarrelPieces()
    {
        var pieces = new List<LookPart>();
        // Eight staves at 45° steps close the ring: at radius 0.33 each has 2 × 0.33 × tan 22.5° ≈
        // 0.273 of room for its width of 0.27. Changing the count means changing the step and the
        // width too.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // Swings the stave's centre around the axis; i = 2 gives 90° and lands at about (0.33,
            // 0.55, 0).
            var at = Vector3.Transform(new Vector3(0, 0.55f, 0.33f), Ostrel.Platform.Core.MathEx.Euler(0, a, 0));
            // The same angle turns the stave itself, so its thin side keeps pointing outward. An
            // even count lets the two wood colours alternate without a matching pair where the
            // ring closes.
            pieces.Add(P("Stave", PrimitiveType.Cube, i % 2 == 0 ? Stave : Plank, new(0.27f, 1.05f, 0.07f), at, a));
        }
        // At 0.8 across, the hoops reach 0.4 from the axis, just past the staves' outer corners at
        // about 0.39, so the iron shows all round.
        pieces.Add(P("Hoop", PrimitiveType.Cylinder, Iron, new(0.8f, 0.03f, 0.8f), new(0, 0.25f, 0)));
        pieces.Add(P("Hoop", PrimitiveType.Cylinder, Iron, new(0.8f, 0.03f, 0.8f), new(0, 0.85f, 0)));
        pieces.Add(P("Lid", PrimitiveType.Cylinder, Plank, new(0.68f, 0.03f, 0.68f), new(0, 1.05f, 0)));
        return [.. pieces];
    }

    /// <summary>A terracotta urn (a jar).</summary>
    public static readonly BreakableKind Urn = new("Urn", true, new Vector3(0.85f, 1.05f, 0.85f),
    [
        P("Foot", PrimitiveType.Cylinder, Clay, new(0.4f, 0.06f, 0.4f), new(0, 0.06f, 0)),
        P("Belly", PrimitiveType.Sphere, Clay, new(0.75f, 0.7f, 0.75f), new(0, 0.45f, 0)),
        P("Band", PrimitiveType.Cylinder, Paint, new(0.74f, 0.04f, 0.74f), new(0, 0.52f, 0)),
        P("Neck", PrimitiveType.Cylinder, Clay, new(0.3f, 0.13f, 0.3f), new(0, 0.88f, 0)),
        P("Lip", PrimitiveType.Cylinder, Clay, new(0.42f, 0.03f, 0.42f), new(0, 1.02f, 0)),
        P("Handle", PrimitiveType.Capsule, Clay, new(0.07f, 0.14f, 0.07f), new(0.24f, 0.82f, 0)) with { Turn = new(0, 0, -30) },
        P("Handle", PrimitiveType.Capsule, Clay, new(0.07f, 0.14f, 0.07f), new(-0.24f, 0.82f, 0)) with { Turn = new(0, 0, 30) },
    ]);

    /// <summary>A small glazed pot (a jar).</summary>
    public static readonly BreakableKind Pot = new("Pot", true, new Vector3(0.6f, 0.6f, 0.6f),
    [
        P("Body", PrimitiveType.Sphere, Glaze, new(0.58f, 0.42f, 0.58f), new(0, 0.22f, 0)),
        P("Shoulder", PrimitiveType.Cylinder, GlazeRim, new(0.46f, 0.03f, 0.46f), new(0, 0.36f, 0)),
        P("Rim", PrimitiveType.Cylinder, Glaze, new(0.32f, 0.05f, 0.32f), new(0, 0.45f, 0)),
        P("Knob", PrimitiveType.Sphere, GlazeRim, new(0.1f, 0.08f, 0.1f), new(0, 0.52f, 0)),
    ]);

    /// <summary>Every breakable prop.</summary>
    public static readonly BreakableKind[] All = [Crate, Barrel, Urn, Pot];
}
