using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterParts;

namespace Ostrel.Game.Content;

/// <summary>The measures of a built monster in world units: its height, its radius on the ground and how far in front its blow reaches.</summary>
public readonly record struct MonsterSize(float Height, float Radius, float Reach);

/// <summary>
/// Builds a monster's visible body from primitives under its child "Model": parts on the pivots its clips turn
/// (<see cref="MonsterRig"/>), in the kind's colours, with its gear and features.
/// </summary>
internal static partial class MonsterBodies
{
    public static MonsterSize Build(MonsterLook look, Transform model)
    {
        var size = look.Plan switch
        {
            MonsterPlan.Quadruped => Quadruped(look, model),
            MonsterPlan.Spider => Spider(look, model),
            MonsterPlan.Scorpion => Scorpion(look, model),
            MonsterPlan.Floater => Floater(look, model),
            MonsterPlan.Flier => Flier(look, model),
            _ => Biped(look, model),
        };
        float s = look.Scale;
        return new MonsterSize(size.Height * s, size.Radius * s, size.Reach * s);
    }

    private static Vector4 Rim(MonsterLook look) => new(look.Accent.X, look.Accent.Y, look.Accent.Z, 0.35f);

    /// <summary>Eyes and the head's features on a head pivot whose face looks toward +Z at distance <paramref name="face"/>.</summary>
    private static void Face(MonsterLook look, Transform head, float r, float face, float eyeGap = 0.35f)
    {
        var rim = Rim(look);
        var t = look.Traits;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            Add(head, side < 0 ? "EyeL" : "EyeR", PrimitiveType.Sphere, new Vector3(side * r * eyeGap, r * 0.15f, face * 0.92f),
                new Vector3(r * 0.28f), look.Eye, rim, glow: 0.8f);
        if (t.HasFlag(MonsterTrait.Horns))
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                // Horns sweep out sideways and up from the temples.
                Add(head, side < 0 ? "HornL" : "HornR", PrimitiveType.Cone, new Vector3(side * r * 0.85f, r * 0.55f, 0f),
                    new Vector3(r * 0.35f, r * 1.3f, r * 0.35f), look.Horn, rim, eulerDegrees: new Vector3(-15f, 0f, -side * 55f));
            }
        if (t.HasFlag(MonsterTrait.Tusks))
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                Add(head, side < 0 ? "TuskL" : "TuskR", PrimitiveType.Cone, new Vector3(side * r * 0.45f, -r * 0.25f, face * 1.05f),
                    new Vector3(r * 0.18f, r * 0.7f, r * 0.18f), look.Horn, rim, eulerDegrees: new Vector3(-35f, 0f, -side * 15f));
        if (t.HasFlag(MonsterTrait.Ears))
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                Add(head, side < 0 ? "EarL" : "EarR", PrimitiveType.Cone, new Vector3(side * r * 0.55f, r * 0.85f, -r * 0.1f),
                    new Vector3(r * 0.35f, r * 0.8f, r * 0.2f), look.Main, rim, eulerDegrees: new Vector3(0f, 0f, -side * 20f));
        if (t.HasFlag(MonsterTrait.Mask))
            Add(head, "Mask", PrimitiveType.Cube, new Vector3(0f, r * 0.1f, face * 0.85f), new Vector3(r * 1.5f, r * 1.1f, r * 0.35f),
                look.Accent, rim, eulerDegrees: new Vector3(-8f, 0f, 0f));
        if (t.HasFlag(MonsterTrait.Crown))
            for (int i = 0; i < 5; i++)
            {
                float a = (i - 2) * 0.45f;
                Add(head, "Crown" + i, PrimitiveType.Cone, new Vector3(MathF.Sin(a) * r * 0.75f, r * 0.95f, MathF.Cos(a) * r * 0.5f),
                    new Vector3(r * 0.25f, r * 0.7f, r * 0.25f), look.Accent, rim, glow: look.Glow);
            }
        if (t.HasFlag(MonsterTrait.Hood))
            Add(head, "Hood", PrimitiveType.Cone, new Vector3(0f, r * 0.35f, -r * 0.15f), new Vector3(r * 2.4f, r * 2.6f, r * 2.4f),
                look.Plan == MonsterPlan.Floater ? look.Second : look.Accent, rim);
    }

    /// <summary>The weapon or tool in a hand pivot: the hand sits at <paramref name="hand"/>, the face of the body toward +Z.</summary>
    private static void Gear(MonsterLook look, Transform arm, Vector3 hand, float b, bool right)
    {
        var rim = Rim(look);
        var steel = new Vector4(0.82f, 0.85f, 0.9f, 1f);
        var wood = new Vector4(0.45f, 0.3f, 0.16f, 1f);
        switch (look.Gear)
        {
            case MonsterGear.Blade when right:
                // A broad cleaver held forward.
                Add(arm, "Blade", PrimitiveType.Cube, hand + new Vector3(0f, -0.05f, 0.55f), new Vector3(0.08f, 0.32f * b, 0.95f), steel, rim, 0.25f);
                Add(arm, "Hilt", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.05f), new Vector3(0.12f, 0.12f, 0.25f), wood, rim);
                break;
            case MonsterGear.Sword when right:
                Add(arm, "Blade", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.6f), new Vector3(0.06f, 0.12f, 1.05f), steel, rim, 0.2f);
                Add(arm, "Guard", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.08f), new Vector3(0.32f, 0.08f, 0.08f), look.Accent, rim);
                break;
            case MonsterGear.Axe when right:
                Add(arm, "Haft", PrimitiveType.Cylinder, hand + new Vector3(0f, 0f, 0.5f), new Vector3(0.1f, 0.6f, 0.1f), wood, rim, eulerDegrees: new Vector3(90f, 0f, 0f));
                Add(arm, "AxeHead", PrimitiveType.Cube, hand + new Vector3(0f, 0.15f, 1.0f), new Vector3(0.1f, 0.7f, 0.4f), steel, rim, 0.2f);
                break;
            case MonsterGear.Club when right:
                Add(arm, "Club", PrimitiveType.Capsule, hand + new Vector3(0f, 0f, 0.45f), new Vector3(0.22f, 0.45f, 0.22f), wood, rim, eulerDegrees: new Vector3(80f, 0f, 0f));
                break;
            case MonsterGear.Staff when right:
                // A staff standing up from the hand with a glowing orb on top.
                Add(arm, "Staff", PrimitiveType.Cylinder, hand + new Vector3(0f, 0.35f, 0.1f), new Vector3(0.07f, 0.75f, 0.07f), wood, rim);
                Add(arm, "Orb", PrimitiveType.Sphere, hand + new Vector3(0f, 1.15f, 0.1f), new Vector3(0.28f), look.Accent, rim, glow: 0.9f);
                break;
            case MonsterGear.Bow when !right:
                // The bow held upright in front of the left hand, its string behind.
                Add(arm, "BowUpper", PrimitiveType.Capsule, hand + new Vector3(0f, 0.32f, 0.2f), new Vector3(0.07f, 0.36f, 0.07f), wood, rim, eulerDegrees: new Vector3(-20f, 0f, 0f));
                Add(arm, "BowLower", PrimitiveType.Capsule, hand + new Vector3(0f, -0.32f, 0.2f), new Vector3(0.07f, 0.36f, 0.07f), wood, rim, eulerDegrees: new Vector3(20f, 0f, 0f));
                Add(arm, "BowString", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.05f), new Vector3(0.02f, 1.2f, 0.02f), new Vector4(0.95f, 0.95f, 0.85f, 1f), rim);
                break;
            case MonsterGear.Bow when right:
                Add(arm, "Arrow", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.35f), new Vector3(0.03f, 0.03f, 0.7f), new Vector4(0.9f, 0.85f, 0.7f, 1f), rim);
                break;
            case MonsterGear.Satchel when right:
                Add(arm, "Bomb", PrimitiveType.Sphere, hand + new Vector3(0f, -0.05f, 0.05f), new Vector3(0.3f), new Vector4(0.12f, 0.12f, 0.14f, 1f), rim);
                Add(arm, "Fuse", PrimitiveType.Sphere, hand + new Vector3(0f, 0.14f, 0.05f), new Vector3(0.1f), new Vector4(1f, 0.7f, 0.2f, 1f), rim, glow: 1f);
                break;
            case MonsterGear.Claws:
                for (int i = -1; i <= 1; i++)
                    Add(arm, "Claw" + (i + 1), PrimitiveType.Cone, hand + new Vector3(i * 0.07f, -0.12f, 0.1f), new Vector3(0.06f, 0.28f, 0.06f),
                        new Vector4(0.95f, 0.92f, 0.85f, 1f), rim, eulerDegrees: new Vector3(150f, 0f, 0f));
                break;
        }
    }

    /// <summary>Two wings on the back of a body pivot (the gargoyles): pivots "WingL" and "WingR" at the shoulder blades.</summary>
    private static void Wings(MonsterLook look, Transform body, Vector3 root, float span)
    {
        var rim = Rim(look);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var w = Pivot(body, side < 0 ? MonsterRig.WingLName : MonsterRig.WingRName, root + new Vector3(side * 0.15f, 0f, 0f));
            Add(w, "Bone", PrimitiveType.Capsule, new Vector3(side * span * 0.5f, span * 0.22f, 0f), new Vector3(0.08f, span * 0.55f, 0.08f), look.Second, rim,
                eulerDegrees: new Vector3(0f, 0f, -side * 65f));
            Add(w, "Membrane", PrimitiveType.Cube, new Vector3(side * span * 0.5f, span * 0.05f, -0.05f), new Vector3(span, span * 0.55f, 0.04f),
                Shade(look.Second, 0.8f), rim, eulerDegrees: new Vector3(15f, side * 20f, -side * 15f));
        }
    }
}
