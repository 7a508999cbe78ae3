/*
 * Dresses the hero from a table: each row of All gives colours, build and headgear, and Build
 * turns one row into a hierarchy of coloured primitives, handing the head to AddHeadgear.
 * HeroTemplates registers one Build call per row under the row's path, so a new row is registered
 * along with the rest. Widths and depths mostly follow Bulk and heights follow Height, while the
 * head and everything on it keep a fixed size. The pivot names are a contract: the pose clips and
 * the lookups at the end of Build find the parts by them.
 */
using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.HeroParts;

namespace Ostrel.Game.Content;

/// <summary>What a costume puts on the head.</summary>
public enum Headgear { None, Helm, Hood, Horns, Crown, Ears, Hat, Jackal, Bandana }

/// <summary>
/// One costume as data: its template path, the body it dresses (1 man, 0 woman), its colours, what it wears on
/// the head and the back, and its build. Each costume differs from the others in colour and in silhouette.
/// </summary>
public sealed record CostumeLook(string Path, int Sex, Vector4 Skin, Vector4 Hair, Vector4 Main, Vector4 Trim, Vector4 Accent,
    Headgear Head, bool Cape, float Bulk = 1f, float Height = 1f);

/// <summary>The hero's costumes: the two default bodies and every costume of the item table, built from primitives.</summary>
public static class HeroCostumes
{
    /// <summary>The default costumes of the man and the woman (the "basic" costume).</summary>
    public const string ManDress = Hero_Main.ManDress, WomanDress = Hero_Main.WomanDress;

    /// <summary>The hero's child holding the costume, and its uniform scale.</summary>
    public const string ModelName = Hero_Main.ModelName;

    /// <inheritdoc cref="ModelName"/>
    public const float ModelScale = Hero_Main.ModelScale;

    /// <summary>
    /// These must stay above All: static fields are initialised in textual order, so a skin colour
    /// declared below the table would still be all zeros when the rows copy it.
    /// </summary>
    private static readonly Vector4 Fair = Rgb(1f, 0.86f, 0.72f), Tan = Rgb(0.85f, 0.64f, 0.46f), Dusk = Rgb(0.62f, 0.44f, 0.3f);

    /// <summary>Every costume, the default man's and woman's first.</summary>
    public static readonly CostumeLook[] All =
    [
        // The defaults: the gold knight with a blue cape and the white-and-gold heroine with a red sash.
        new(ManDress, 1, Fair, Rgb(0.45f, 0.28f, 0.12f), Rgb(1f, 0.8f, 0.28f), Rgb(0.95f, 0.95f, 1f), Rgb(0.2f, 0.45f, 1f), Headgear.Helm, true, 1.1f),
        new(WomanDress, 0, Fair, Rgb(0.95f, 0.75f, 0.35f), Rgb(0.96f, 0.95f, 0.9f), Rgb(1f, 0.78f, 0.25f), Rgb(0.9f, 0.2f, 0.25f), Headgear.None, true, 0.9f, 0.97f),
        new("Hero/Costume/Adelina", 0, Fair, Rgb(0.85f, 0.15f, 0.2f), Rgb(0.55f, 0.1f, 0.35f), Rgb(1f, 0.85f, 0.4f), Rgb(1f, 0.4f, 0.6f), Headgear.Crown, true, 0.9f),
        new("Hero/Costume/Ami", 0, Fair, Rgb(1f, 0.55f, 0.8f), Rgb(1f, 0.75f, 0.9f), Rgb(1f, 1f, 1f), Rgb(0.5f, 0.85f, 1f), Headgear.Ears, false, 0.85f, 0.92f),
        new("Hero/Costume/Anetdil", 0, Fair, Rgb(0.9f, 0.95f, 1f), Rgb(0.2f, 0.65f, 0.4f), Rgb(0.85f, 0.95f, 0.7f), Rgb(0.6f, 1f, 0.5f), Headgear.Hood, true, 0.9f),
        new("Hero/Costume/Anubis", 1, Dusk, Rgb(0.08f, 0.08f, 0.1f), Rgb(0.12f, 0.12f, 0.16f), Rgb(1f, 0.78f, 0.2f), Rgb(0.2f, 0.9f, 0.9f), Headgear.Jackal, false, 1.15f, 1.05f),
        new("Hero/Costume/BeachGirl", 0, Tan, Rgb(1f, 0.85f, 0.45f), Rgb(0.2f, 0.8f, 0.9f), Rgb(1f, 0.55f, 0.3f), Rgb(1f, 0.95f, 0.4f), Headgear.Hat, false, 0.85f),
        new("Hero/Costume/Gin", 1, Fair, Rgb(0.85f, 0.85f, 0.9f), Rgb(0.25f, 0.3f, 0.55f), Rgb(0.85f, 0.85f, 0.95f), Rgb(0.55f, 0.7f, 1f), Headgear.Bandana, false, 1f, 1.03f),
        new("Hero/Costume/Ken", 1, Tan, Rgb(0.15f, 0.1f, 0.08f), Rgb(0.9f, 0.3f, 0.1f), Rgb(0.15f, 0.15f, 0.15f), Rgb(1f, 0.85f, 0.2f), Headgear.Bandana, false, 1.2f),
        new("Hero/Costume/Oz", 1, Fair, Rgb(0.5f, 0.5f, 0.55f), Rgb(0.3f, 0.2f, 0.55f), Rgb(0.75f, 0.65f, 0.95f), Rgb(0.9f, 0.5f, 1f), Headgear.Hat, true, 0.95f, 1.02f),
        new("Hero/Costume/Rogue", 0, Fair, Rgb(0.2f, 0.15f, 0.15f), Rgb(0.2f, 0.22f, 0.25f), Rgb(0.55f, 0.3f, 0.2f), Rgb(0.7f, 1f, 0.3f), Headgear.Hood, true, 0.88f),
        new("Hero/Costume/WolfKing", 1, Fair, Rgb(0.6f, 0.6f, 0.65f), Rgb(0.4f, 0.42f, 0.5f), Rgb(0.8f, 0.82f, 0.9f), Rgb(0.4f, 0.7f, 1f), Headgear.Horns, true, 1.25f, 1.06f),
    ];

    /// <summary>The look of a costume path, or null.</summary>
    public static CostumeLook? Find(string path)
    {
        // The match is exact and case-sensitive, and the first row wins, so a second row with the
        // same path would never be returned.
        foreach (var c in All) if (c.Path == path) return c;
        // An unknown path is an ordinary result, not an error, so callers have to handle null.
        return null;
    }

    /// <summary>
    /// Builds a costume: the visible body "Body" on two legs, arms on shoulder pivots with the hand points at
    /// their ends and the wing point on the back, all named by the costume's <see cref="DummyList"/>. Parts
    /// the pose clips move sit on pivots ("Body", "Body/Head", "Body/ArmL", "Body/ArmR", "LegL", "LegR").
    /// </summary>
    public static GameObject Build(CostumeLook look, Transform? parent)
    {
        var root = new GameObject("Costume", parent);
        var t = root.Transform;
        // Any Sex other than 1 gets the woman's shape.
        bool man = look.Sex == 1;
        float w = look.Bulk, h = look.Height;
        // The legs hang down from this height and the body stands up from it, so both must use the
        // same value to meet. At Height 1.06 it is 0.901.
        float hip = 0.85f * h;
        // Only the colour is darkened; the fourth factor is 1 so that alpha stays whole. A trim of
        // (0.95, 0.95, 1) becomes about (0.43, 0.43, 0.45). Only the man's legs use it, as
        // trousers; the woman's legs are in skin colour.
        var dark = look.Trim * new Vector4(0.45f, 0.45f, 0.45f, 1f);

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The leg hangs from the root, not from "Body", so a clip can lean or bob the body
            // while the feet stay put. Side -1 is left, at negative x: with Bulk 1.25 the legs
            // stand at -0.1875 and 0.1875.
            var leg = Pivot(t, side < 0 ? "LegL" : "LegR", new Vector3(0.15f * side * w, hip, 0f)).Transform;
            Add(leg, "Leg", PrimitiveType.Capsule, new Vector3(0, -0.4f * h, 0), new Vector3(0.22f * w, 0.4f * h, 0.22f * w), man ? dark : look.Skin);
            // The boot's centre ends up 0.85h - 0.78h = 0.07h above the root, and its small +z
            // offset makes the toes point ahead. It is a child of the leg pivot, so it swings with
            // the leg.
            Add(leg, "Boot", PrimitiveType.Cube, new Vector3(0, -0.78f * h, 0.05f), new Vector3(0.25f * w, 0.16f, 0.36f), look.Trim);
        }

        // Everything from here up is placed relative to the hip, so heights below are measured
        // from there and not from the ground.
        var body = Pivot(t, "Body", new Vector3(0f, hip, 0f));
        var b = body.Transform;
        if (man)
        {
            Add(b, "Torso", PrimitiveType.Capsule, new Vector3(0, 0.38f * h, 0), new Vector3(0.66f * w, 0.42f * h, 0.44f * w), look.Main);
            // Pushed forward by 0.16w so that the plate stands out from the front of the torso
            // instead of being buried in it.
            Add(b, "Chest", PrimitiveType.Cube, new Vector3(0, 0.48f * h, 0.16f * w), new Vector3(0.5f * w, 0.34f * h, 0.12f), look.Trim);
        }
        else
        {
            Add(b, "Torso", PrimitiveType.Capsule, new Vector3(0, 0.42f * h, 0), new Vector3(0.5f * w, 0.38f * h, 0.36f * w), look.Main);
            // The skirt flares out under the waist: the woman's silhouette from above is a wide bell.
            Add(b, "Skirt", PrimitiveType.Cone, new Vector3(0, -0.02f, 0), new Vector3(0.78f * w, 0.55f * h, 0.7f * w), look.Main * new Vector4(0.85f, 0.85f, 0.85f, 1f));
            // Sits above the belt, at 0.2h against 0.08h, so that both bands show.
            Add(b, "Sash", PrimitiveType.Cylinder, new Vector3(0, 0.2f * h, 0), new Vector3(0.54f * w, 0.05f, 0.4f * w), look.Accent);
        }
        Add(b, "Belt", PrimitiveType.Cylinder, new Vector3(0, 0.08f * h, 0), new Vector3(0.62f * w, 0.06f, 0.46f * w), look.Trim);

        // The neck pivot lies at 0.85h + 0.98h = 1.83h above the root. Parts below it ignore Bulk
        // and Height, which lets one set of headgear offsets fit every costume.
        var head = Pivot(b, "Head", new Vector3(0f, 0.98f * h, 0f)).Transform;
        Add(head, "Face", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.44f), look.Skin);
        // Larger than the face but shifted up and back, which leaves the face showing at the
        // front.
        Add(head, "Hair", PrimitiveType.Sphere, new Vector3(0, 0.07f, -0.04f), new Vector3(0.47f, 0.4f, 0.47f), look.Hair);
        if (!man) Add(head, "Ponytail", PrimitiveType.Capsule, new Vector3(0, -0.12f, -0.26f), new Vector3(0.16f, 0.24f, 0.16f), look.Hair, 0f, new Vector3(25, 0, 0));
        // Added after the face and hair, which stay in place under whatever is worn.
        AddHeadgear(head, look);

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            string s = side < 0 ? "L" : "R";
            // The man's shoulder guards grow with Bulk and take the trim colour; the woman's
            // shoulders keep one size and match her dress.
            Add(b, "Shoulder" + s, PrimitiveType.Sphere, new Vector3(0.36f * side * w, 0.7f * h, 0), new Vector3(man ? 0.34f * w : 0.22f), man ? look.Trim : look.Main);
            // The pivot is at the shoulder and the arm's parts hang below it, so turning the pivot
            // swings the whole arm. The man's is set wider, 0.4w against 0.32w, to clear his
            // broader torso.
            var arm = Pivot(b, "Arm" + s, new Vector3((man ? 0.4f : 0.32f) * side * w, 0.68f * h, 0f)).Transform;
            Add(arm, "Arm", PrimitiveType.Capsule, new Vector3(0, -0.28f * h, 0), new Vector3(0.16f * w, 0.3f * h, 0.16f * w), man ? look.Main : look.Skin);
            Add(arm, "Glove", PrimitiveType.Sphere, new Vector3(0, -0.58f * h, 0), new Vector3(0.17f), look.Trim);
            // A child of the arm, just past the glove, so whatever is attached here follows the
            // arm's swing. The names must match the Find paths used for the DummyList below.
            Pivot(arm, "Dummy_" + (side < 0 ? "LeftHand" : "RightHand"), new Vector3(0, -0.62f * h, 0.04f));
        }

        if (look.Cape)
            Add(b, "Cape", PrimitiveType.Cube, new Vector3(0, 0.3f * h, -0.27f * w), new Vector3(0.66f * w, 1.0f * h, 0.05f), look.Accent, 0f, new Vector3(-8, 0, 0));
        // Made with or without a cape, so wings have a mounting point on every costume. It sits
        // slightly behind the cape's centre, -0.3w against -0.27w.
        var wing = Pivot(b, "Dummy_Wing", new Vector3(0f, 0.62f * h, -0.3f * w));

        // Filled in last because the Find calls need the arms and their hand points to exist
        // already.
        var list = root.AddComponent<DummyList>();
        // This is the body pivot, not the root, so the legs are outside what the list calls the
        // model.
        list.model = body;
        // The path is relative to the body and goes through the arm pivot; renaming either object
        // breaks the lookup.
        list.Dummy_LeftHand = b.Find("ArmL/Dummy_LeftHand");
        list.Dummy_RightHand = b.Find("ArmR/Dummy_RightHand");
        list.Dummy_Wing = wing.Transform;
        return root;
    }

    /// <summary>
    /// Adds the pieces for the look's headgear as children of the head pivot, so they turn with the
    /// head. Headgear.None has no case and adds nothing; a new enum value without a case would
    /// likewise leave the head bare.
    /// </summary>
    private static void AddHeadgear(Transform head, CostumeLook look)
    {
        switch (look.Head)
        {
            case Headgear.Helm:
                Add(head, "Helm", PrimitiveType.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.36f, 0.5f), look.Trim);
                // The last argument is the glow: above zero it gives a rim strength of 0.55 +
                // glow, here 0.85, tinted halfway to the part's own colour.
                Add(head, "Crest", PrimitiveType.Cone, new Vector3(0, 0.36f, 0), new Vector3(0.16f, 0.3f, 0.4f), look.Main, 0.3f);
                break;
            case Headgear.Hood:
                Add(head, "Hood", PrimitiveType.Cone, new Vector3(0, 0.16f, -0.06f), new Vector3(0.56f, 0.55f, 0.56f), look.Main);
                break;
            case Headgear.Horns:
                // A positive turn about z leans the upright cone toward negative x, so +30 on the
                // left and -30 on the right spread the horns outward. The ears below use the same
                // signs with 20 degrees.
                Add(head, "HornL", PrimitiveType.Cone, new Vector3(-0.2f, 0.22f, 0), new Vector3(0.12f, 0.4f, 0.12f), look.Trim, 0.2f, new Vector3(0, 0, 30));
                Add(head, "HornR", PrimitiveType.Cone, new Vector3(0.2f, 0.22f, 0), new Vector3(0.12f, 0.4f, 0.12f), look.Trim, 0.2f, new Vector3(0, 0, -30));
                Add(head, "Mane", PrimitiveType.Sphere, new Vector3(0, -0.05f, -0.12f), new Vector3(0.62f, 0.45f, 0.5f), look.Hair);
                break;
            case Headgear.Crown:
                Add(head, "Crown", PrimitiveType.Cylinder, new Vector3(0, 0.26f, 0), new Vector3(0.3f, 0.06f, 0.3f), look.Trim, 0.5f);
                // Set forward at z 0.14 so that the jewel sits on the crown's front.
                Add(head, "Jewel", PrimitiveType.Sphere, new Vector3(0, 0.3f, 0.14f), new Vector3(0.08f), look.Accent, 0.8f);
                break;
            case Headgear.Ears:
                Add(head, "EarL", PrimitiveType.Cone, new Vector3(-0.16f, 0.28f, 0), new Vector3(0.14f, 0.26f, 0.08f), look.Hair, 0f, new Vector3(0, 0, 20));
                Add(head, "EarR", PrimitiveType.Cone, new Vector3(0.16f, 0.28f, 0), new Vector3(0.14f, 0.26f, 0.08f), look.Hair, 0f, new Vector3(0, 0, -20));
                break;
            case Headgear.Hat:
                Add(head, "Brim", PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.8f, 0.02f, 0.8f), look.Trim);
                Add(head, "HatTop", PrimitiveType.Cone, new Vector3(0, 0.38f, 0), new Vector3(0.4f, 0.4f, 0.4f), look.Trim);
                break;
            case Headgear.Jackal:
                // Snout and ears take the hair colour, so they merge with the hair sphere into one
                // animal head.
                Add(head, "Snout", PrimitiveType.Cube, new Vector3(0, -0.02f, 0.26f), new Vector3(0.16f, 0.14f, 0.24f), look.Hair);
                Add(head, "EarL", PrimitiveType.Cone, new Vector3(-0.14f, 0.34f, 0), new Vector3(0.12f, 0.42f, 0.08f), look.Hair);
                Add(head, "EarR", PrimitiveType.Cone, new Vector3(0.14f, 0.34f, 0), new Vector3(0.12f, 0.42f, 0.08f), look.Hair);
                Add(head, "Collar", PrimitiveType.Cylinder, new Vector3(0, -0.24f, 0), new Vector3(0.5f, 0.04f, 0.5f), look.Trim, 0.4f);
                break;
            case Headgear.Bandana:
                Add(head, "Bandana", PrimitiveType.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.47f, 0.05f, 0.47f), look.Accent);
                // Trails behind the head at negative z, in the band's own colour, like the loose
                // end of the knot.
                Add(head, "Tail", PrimitiveType.Cube, new Vector3(0, 0.04f, -0.28f), new Vector3(0.06f, 0.04f, 0.2f), look.Accent);
                break;
        }
    }
}
