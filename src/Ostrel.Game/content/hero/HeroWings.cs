/*
 * Builds the wings from a table of looks and keeps them beating. Build makes two mirrored halves
 * under one root, fills them according to the look's shape, and adds a WingFlap, which finds the
 * halves by name and turns them each frame. HeroTemplates registers a Build call per row and takes
 * the last row's path as the sign that all hero templates are registered, so the order of All
 * matters there.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.HeroParts;

namespace Ostrel.Game.Content;

/// <summary>A wing's outline: feathered (long tapered plumes), webbed (a bat's ribbed sail) or gossamer (round butterfly lobes).</summary>
public enum WingShape { Feather, Web, Gossamer }

/// <summary>One wing as data: its template path, shape, colours, span and flapping speed.</summary>
public sealed record WingLook(string Path, WingShape Shape, Vector4 Colour, Vector4 Tip, float Span, float FlapHz, float Glow);

/// <summary>The wings of the item table, built from primitives on two flapping halves.</summary>
public static class HeroWings
{
    /// <summary>Every wing.</summary>
    public static readonly WingLook[] All =
    [
        new("Item/Wing/Angel", WingShape.Feather, Rgb(1f, 1f, 1f), Rgb(1f, 0.9f, 0.55f), 1.2f, 0.8f, 0.5f),
        new("Item/Wing/Azure", WingShape.Feather, Rgb(0.3f, 0.6f, 1f), Rgb(0.7f, 0.95f, 1f), 1.1f, 1f, 0.7f),
        new("Item/Wing/Fairy", WingShape.Gossamer, Rgb(0.6f, 1f, 0.75f), Rgb(1f, 0.7f, 0.95f), 0.8f, 3f, 0.9f),
        new("Item/Wing/Fallen", WingShape.Feather, Rgb(0.15f, 0.12f, 0.2f), Rgb(0.6f, 0.2f, 0.8f), 1.25f, 0.6f, 0.4f),
        new("Item/Wing/Hell", WingShape.Web, Rgb(0.5f, 0.05f, 0.05f), Rgb(1f, 0.4f, 0.1f), 1.2f, 1.2f, 0.6f),
        new("Item/Wing/Lesh", WingShape.Web, Rgb(0.3f, 0.35f, 0.3f), Rgb(0.7f, 1f, 0.3f), 1f, 1.5f, 0.5f),
        new("Item/Wing/Phoenix", WingShape.Feather, Rgb(1f, 0.45f, 0.1f), Rgb(1f, 0.9f, 0.2f), 1.35f, 1f, 1f),
    ];

    /// <summary>Builds a wing: halves "WingL" and "WingR" that flap about the back.</summary>
    public static GameObject Build(WingLook look, Transform? parent)
    {
        var root = new GameObject("Wing", parent);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Each half turns about this pivot near the spine. Parts multiply their x offsets by
            // side, so both halves grow outward as mirror images, and Span is the measure of one
            // half, not of the pair.
            var half = Pivot(root.Transform, side < 0 ? "WingL" : "WingR", new Vector3(0.06f * side, 0f, 0f)).Transform;
            float s = look.Span;
            switch (look.Shape)
            {
                case WingShape.Feather:
                    for (int k = 0; k < 4; k++)
                    {
                        // Lower plumes are shorter: a span of 1.2 gives 1.14, 0.924, 0.708 and
                        // 0.492.
                        float len = s * (0.95f - 0.18f * k);
                        // Dividing by 3 makes the four plumes run from exactly Colour at the top
                        // to exactly Tip at the bottom.
                        var c = Vector4.Lerp(look.Colour, look.Tip, k / 3f);
                        // The capsule's long axis is y, so turns of 70, 84, 98 and 112 degrees lay
                        // it roughly sideways. Only the top plume gets the look's glow; the small
                        // z steps keep the plumes from overlapping in one plane.
                        Add(half, "Plume" + k, PrimitiveType.Capsule, new Vector3(side * len * 0.5f, 0.25f - 0.14f * k, -0.04f * k),
                            new Vector3(0.16f, len * 0.5f, 0.05f), c, k == 0 ? look.Glow : 0f, new Vector3(0, 0, side * (70 + 14 * k)));
                    }
                    break;
                case WingShape.Web:
                    Add(half, "Bone", PrimitiveType.Cylinder, new Vector3(side * s * 0.45f, 0.3f, 0), new Vector3(0.05f, s * 0.5f, 0.05f), look.Tip, look.Glow, new Vector3(0, 0, side * 60));
                    // Turned upside down by 180 degrees, which needs no side factor because the
                    // half turn is the same for both halves.
                    Add(half, "Sail", PrimitiveType.Cone, new Vector3(side * s * 0.45f, 0.05f, 0), new Vector3(s * 0.9f, 0.7f, 0.03f), look.Colour, 0f, new Vector3(0, 0, 180));
                    Add(half, "Claw", PrimitiveType.Cone, new Vector3(side * s * 0.85f, 0.55f, 0), new Vector3(0.08f, 0.16f, 0.08f), look.Tip, look.Glow);
                    break;
                case WingShape.Gossamer:
                    // Span changes only the width and offset of the lobes; their heights are
                    // fixed.
                    Add(half, "Upper", PrimitiveType.Sphere, new Vector3(side * s * 0.42f, 0.22f, 0), new Vector3(s * 0.75f, 0.6f, 0.03f), look.Colour, look.Glow);
                    Add(half, "Lower", PrimitiveType.Sphere, new Vector3(side * s * 0.3f, -0.25f, 0), new Vector3(s * 0.45f, 0.42f, 0.03f), look.Tip, look.Glow);
                    break;
            }
        }
        // Must be on the root, since WingFlap looks for the halves under its own transform.
        root.AddComponent<WingFlap>().Hz = look.FlapHz;
        return root;
    }
}

/// <summary>Flaps the two halves of a wing about the back, each its mirror of the other.</summary>
public sealed class WingFlap : Component
{
    /// <summary>Beats per second.</summary>
    public float Hz = 1f;

    /// <summary>Half the swing, in degrees.</summary>
    public float Degrees = 22f;

    /// <summary>
    /// Either stays null if its child is missing, and Update then skips that half.
    /// </summary>
    private Transform? left, right;
    private float phase;

    /// <inheritdoc />
    protected override void Awake()
    {
        left = Transform.Find("WingL");
        right = Transform.Find("WingR");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Phase is the fraction of a beat done. Wrapping it at 1 keeps it small and precise over
        // long runs: 0.9 plus 0.3 becomes 0.2, with no jump in the sine.
        phase = (phase + Time.DeltaTime * Hz) % 1f;
        // Runs from -22 to 22 degrees by default, in radians, peaking at phase 0.25.
        float a = MathF.Sin(phase * MathF.Tau) * Degrees * MathF.PI / 180f;
        // Opposite signs about the vertical axis move both tips backward or forward together. The
        // rotation is overwritten, so any other turn set on a half is lost.
        if (left != null) left.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a);
        if (right != null) right.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
    }
}
