using System.Collections.Concurrent;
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
    // Each kind's body is built from its parts once per process and baked (PartsBake): one renderer per bone and
    // look, its meshes shared by every monster of the kind, so a crowd draws and builds fast.
    private static readonly ConcurrentDictionary<string, (PartsBake Bake, MonsterSize Size)> baked = new(StringComparer.Ordinal);

    /// <summary>Builds the kind's body under <paramref name="model"/> from its bake, made on the first call.</summary>
    public static MonsterSize Build(MonsterLook look, Transform model)
    {
        var (bake, size) = baked.GetOrAdd(look.Family, static (_, l) => Bake(l), look);
        bake.Build(model);
        return size;
    }

    /// <summary>The bake of a kind's body (how many parts went into how many renderers).</summary>
    public static PartsBake BakeOf(MonsterLook look) => baked.GetOrAdd(look.Family, static (_, l) => Bake(l), look).Bake;

    // The parts are built once under a switched-off stand-in of "Model", and baked onto the pivots the kind's
    // clips turn; the pivots in between (a face) go into the bone above them.
    private static (PartsBake, MonsterSize) Bake(MonsterLook look)
    {
        var scratch = new GameObject("bake");
        scratch.SetActive(false);
        try
        {
            var model = new GameObject(MonsterRig.ModelName, scratch.Transform).Transform;
            var size = BuildParts(look, model);
            var bones = new HashSet<string>(StringComparer.Ordinal);
            foreach (var recipe in ClipsOf(look))
                foreach (var track in MonsterClips.Build(look, recipe).Tracks) bones.Add(track.PartPath);
            var bake = PartsBake.Capture(model, t => bones.Contains(PathFrom(scratch.Transform, t)));
            return (bake, size);
        }
        finally
        {
            GameObject.DestroyImmediate(scratch);
        }
    }

    private static IEnumerable<MonsterClip> ClipsOf(MonsterLook look)
    {
        foreach (var c in look.Idles) yield return c;
        yield return look.Walk;
        foreach (var c in look.Attacks) yield return c;
        foreach (var c in look.Skills) yield return c;
        if (look.Special is { } special) yield return special;
        foreach (var c in look.Hits) yield return c;
        foreach (var c in look.Dies) yield return c;
    }

    // "Model/Body/Head": the path from below the monster's root, as clip tracks name their parts.
    private static string PathFrom(Transform root, Transform t)
    {
        var path = t.GameObject.Name;
        for (var p = t.Parent; p != null && p != root; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }

    private static MonsterSize BuildParts(MonsterLook look, Transform model)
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
                Add(head, side < 0 ? "HornL" : "HornR", PrimitiveType.Cone, new Vector3(side * r * 0.95f, r * 0.6f, 0f),
                    new Vector3(r * 0.45f, r * 1.7f, r * 0.45f), look.Horn, rim, eulerDegrees: new Vector3(-15f, 0f, -side * 60f));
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
                var bow = new Vector4(0.62f, 0.38f, 0.16f, 1f);
                Add(arm, "BowUpper", PrimitiveType.Capsule, hand + new Vector3(0f, 0.42f, 0.22f), new Vector3(0.1f, 0.46f, 0.1f), bow, rim, eulerDegrees: new Vector3(-22f, 0f, 0f));
                Add(arm, "BowLower", PrimitiveType.Capsule, hand + new Vector3(0f, -0.42f, 0.22f), new Vector3(0.1f, 0.46f, 0.1f), bow, rim, eulerDegrees: new Vector3(22f, 0f, 0f));
                Add(arm, "BowString", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.04f), new Vector3(0.025f, 1.6f, 0.025f), new Vector4(0.95f, 0.95f, 0.85f, 1f), rim);
                Add(arm, "Quiver", PrimitiveType.Cylinder, new Vector3(0.2f, -0.05f, -0.25f), new Vector3(0.18f, 0.3f, 0.18f), look.Second, rim, eulerDegrees: new Vector3(-20f, 0f, 0f));
                break;
            case MonsterGear.Bow when right:
                Add(arm, "Arrow", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.35f), new Vector3(0.03f, 0.03f, 0.7f), new Vector4(0.9f, 0.85f, 0.7f, 1f), rim);
                break;
            case MonsterGear.Satchel when right:
                Add(arm, "Bomb", PrimitiveType.Sphere, hand + new Vector3(0f, -0.05f, 0.05f), new Vector3(0.42f), new Vector4(0.12f, 0.12f, 0.14f, 1f), rim);
                Add(arm, "Fuse", PrimitiveType.Sphere, hand + new Vector3(0f, 0.2f, 0.05f), new Vector3(0.16f), new Vector4(1f, 0.85f, 0.3f, 1f), rim, glow: 1.2f);
                break;
            case MonsterGear.TwinBlades:
                // A long, thin blade in each hand, its edge glowing in the accent colour.
                Add(arm, "Blade", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.7f), new Vector3(0.05f, 0.14f, 1.25f), steel, rim, 0.2f);
                Add(arm, "Edge", PrimitiveType.Cube, hand + new Vector3(0f, 0.08f, 0.72f), new Vector3(0.03f, 0.03f, 1.15f), look.Accent, rim, look.Glow);
                Add(arm, "Guard", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.08f), new Vector3(0.3f, 0.07f, 0.07f), look.Accent, rim);
                break;
            case MonsterGear.Trident when right:
                // A long shaft held upright with three prongs over the head.
                var gold = new Vector4(0.95f, 0.78f, 0.3f, 1f);
                Add(arm, "Shaft", PrimitiveType.Cylinder, hand + new Vector3(0f, 0.45f, 0.1f), new Vector3(0.07f, 1.0f, 0.07f), gold, rim);
                for (int i = -1; i <= 1; i++)
                    Add(arm, "Prong" + (i + 1), PrimitiveType.Cone, hand + new Vector3(i * 0.14f, 1.62f - MathF.Abs(i) * 0.06f, 0.1f), new Vector3(0.08f, 0.34f, 0.08f),
                        look.Accent, rim, look.Glow);
                Add(arm, "Fork", PrimitiveType.Cube, hand + new Vector3(0f, 1.42f, 0.1f), new Vector3(0.36f, 0.06f, 0.06f), gold, rim);
                break;
            case MonsterGear.Claws:
                for (int i = -1; i <= 1; i++)
                    Add(arm, "Claw" + (i + 1), PrimitiveType.Cone, hand + new Vector3(i * 0.07f, -0.12f, 0.1f), new Vector3(0.06f, 0.28f, 0.06f),
                        new Vector4(0.95f, 0.92f, 0.85f, 1f), rim, eulerDegrees: new Vector3(150f, 0f, 0f));
                break;
        }
    }

    /// <summary>
    /// Two wings on the back of a body pivot (the gargoyles, the queen): pivots "WingL" and "WingR" at the
    /// shoulder blades, each a bony leading edge and a membrane spread out sideways and swept back, tilted
    /// up a little, so they read from above.
    /// </summary>
    private static void Wings(MonsterLook look, Transform body, Vector3 root, float span)
    {
        var rim = Rim(look);
        var membrane = look.Plan == MonsterPlan.Floater ? Shade(look.Accent, 0.9f) with { W = 0.75f } : Shade(look.Second, 0.85f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var w = Pivot(body, side < 0 ? MonsterRig.WingLName : MonsterRig.WingRName, root + new Vector3(side * 0.12f, 0f, 0f),
                new Vector3(0f, side * 25f, side * 28f));
            // The arm of the wing along its front edge, three fingers fanning back from its end, and the membrane
            // between them in two panels: a broad one at the body and a narrower one out to the tip.
            Add(w, "Bone", PrimitiveType.Capsule, new Vector3(side * span * 0.45f, 0f, 0.05f), new Vector3(0.08f, span * 0.47f, 0.08f), look.Second, rim,
                eulerDegrees: new Vector3(0f, 0f, -side * 90f));
            for (int f = 0; f < 3; f++)
            {
                var tip = new Vector3(side * span * (0.95f - f * 0.25f), 0f, -span * (0.22f + f * 0.2f));
                Segment(w, "Finger" + f, new Vector3(side * span * 0.88f, 0f, 0.05f), tip, 0.05f, look.Second, rim);
            }
            Add(w, "Membrane", PrimitiveType.Cube, new Vector3(side * span * 0.38f, -0.01f, -span * 0.2f), new Vector3(span * 0.72f, 0.03f, span * 0.48f), membrane, rim,
                eulerDegrees: new Vector3(0f, side * 8f, 0f));
            Add(w, "MembraneTip", PrimitiveType.Cube, new Vector3(side * span * 0.78f, -0.01f, -span * 0.22f), new Vector3(span * 0.3f, 0.03f, span * 0.36f), membrane, rim,
                eulerDegrees: new Vector3(0f, -side * 30f, 0f));
        }
    }
}
