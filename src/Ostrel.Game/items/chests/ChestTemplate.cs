using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Items;

/// <summary>
/// The chests' looks, from primitives: a box with a hinged lid and metal bands, its size and colours by kind
/// (small brown wood, medium iron-banded oak, large silver and blue, epic purple and gold with a glowing
/// aura, wave gold), a trigger the hero walks into, a burst of light on opening and the aura while closed.
/// </summary>
public static class ChestTemplate
{
    /// <summary>The epic chest's template path.</summary>
    public const string EpicPath = "Item/chest_Epic";

    /// <summary>Half the trigger's width around a chest of size 1.</summary>
    public const float Reach = 1.1f;

    private readonly record struct Look(float Size, Vector4 Wood, Vector4 Band, Vector4 Glow);

    private static Look LookOf(TreasureBox.eBoxType kind) => kind switch
    {
        TreasureBox.eBoxType.Box_Small => new(0.7f, Rgb(0x7a4a22), Rgb(0x4a3a2a), Rgb(0xffd27a)),
        TreasureBox.eBoxType.Box_Medium => new(0.9f, Rgb(0x6a3f1e), Rgb(0x8a8f98), Rgb(0xffd27a)),
        TreasureBox.eBoxType.Box_Large => new(1.1f, Rgb(0x2a4a7a), Rgb(0xd0d6e0), Rgb(0x7ad0ff)),
        TreasureBox.eBoxType.Box_Wave => new(1.25f, Rgb(0x8a5a12), Rgb(0xffd24a), Rgb(0xffe08a)),
        _ => new(1.25f, Rgb(0x4a1f6a), Rgb(0xf2c14e), Rgb(0xc070ff)),
    };

    private static Vector4 Rgb(uint rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);

    /// <summary>Builds the epic chest under <paramref name="parent"/>.</summary>
    public static GameObject BuildEpic(Transform? parent) => Build(parent, TreasureBox.eBoxType.Box_Epic);

    /// <summary>Builds a chest of a kind under <paramref name="parent"/>, named as the floor's props find it.</summary>
    public static GameObject Build(Transform? parent, TreasureBox.eBoxType kind)
    {
        var look = LookOf(kind);
        float s = look.Size;
        string name = kind == TreasureBox.eBoxType.Box_Large ? TreasureBox.LargeName : kind is TreasureBox.eBoxType.Box_Epic or TreasureBox.eBoxType.Box_Wave ? TreasureBox.EpicName : "Chest";
        var go = new GameObject(name, parent);
        go.SetActive(false);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Reach * 2f * s, 1.5f, Reach * 2f * s);
        trigger.Center = new Vector3(0, 0.75f, 0);
        var box = go.AddComponent<TreasureBox>();
        box.boxType = kind;

        var body = new GameObject("Body", go.Transform);
        Part(body.Transform, "Base", PrimitiveType.Cube, new Vector3(0, 0.3f * s, 0), new Vector3(1.2f * s, 0.6f * s, 0.8f * s), look.Wood);
        for (int i = -1; i <= 1; i += 2)
            Part(body.Transform, "Band" + (i + 1), PrimitiveType.Cube, new Vector3(i * 0.4f * s, 0.3f * s, 0), new Vector3(0.1f * s, 0.62f * s, 0.82f * s), look.Band);
        var hinge = new GameObject("Lid", go.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, 0.6f * s, -0.4f * s);
        Part(hinge.Transform, "LidTop", PrimitiveType.Cube, new Vector3(0, 0.12f * s, 0.4f * s), new Vector3(1.22f * s, 0.24f * s, 0.82f * s), look.Wood);
        Part(hinge.Transform, "LidBand", PrimitiveType.Cube, new Vector3(0, 0.13f * s, 0.4f * s), new Vector3(0.12f * s, 0.26f * s, 0.84f * s), look.Band);
        var lockPlate = Part(hinge.Transform, "Lock", PrimitiveType.Cube, new Vector3(0, 0f, 0.82f * s), new Vector3(0.18f * s, 0.22f * s, 0.06f * s), look.Band);
        lockPlate.FlashAmount = 0.2f;
        box.Lid = hinge.Transform;

        var hit = new GameObject("HitPosition", go.Transform);
        hit.Transform.LocalPosition = new Vector3(0, 0.6f * s, 0);
        box.HitPosition = hit.Transform;

        // Large, epic and wave chests glow while closed, so they are seen from afar.
        if (kind is TreasureBox.eBoxType.Box_Large or TreasureBox.eBoxType.Box_Epic or TreasureBox.eBoxType.Box_Wave)
        {
            var aura = new GameObject("Effect_Aura", go.Transform);
            var ring = Part(aura.Transform, "AuraRing", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(2f * s, 0.02f, 2f * s), look.Glow);
            ring.Alpha = 0.45f;
            ring.FlashAmount = 0.6f;
            var sparks = new GameObject("AuraSparks", aura.Transform);
            sparks.Transform.Forward = Vector3.UnitY;
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.Looping = true;
            ps.EmissionRate = 12;
            ps.StartColor = look.Glow;
            ps.StartSpeed = 0.8f;
            ps.StartLifetime = 1.4f;
            ps.StartSize = 0.08f;
            ps.ConeAngle = 25f;
            ps.MaxParticles = 30;
            box.Effect_Aura = aura;
        }

        var open = new GameObject("Effect_Open", go.Transform);
        open.Transform.LocalPosition = new Vector3(0, 0.7f * s, 0);
        var beam = Part(open.Transform, "Beam", PrimitiveType.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.9f * s, 1.2f, 0.9f * s), look.Glow);
        beam.Alpha = 0.35f;
        beam.FlashAmount = 0.8f;
        open.SetActive(false);
        box.Effect_Open = open;
        go.SetActive(true);
        return go;
    }

    private static MeshRenderer Part(Transform parent, string name, PrimitiveType shape, Vector3 position, Vector3 scale, Vector4 colour)
        => PrimitiveParts.Add(parent, name, shape, position, scale, colour);
}
