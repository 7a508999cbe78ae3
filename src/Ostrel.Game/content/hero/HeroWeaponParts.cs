using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The hero's melee damage colliders, slash effects and skill looks, all off at rest: trigger boxes on the
/// weapon layer with their hit descriptors in front of the hero, and the slash arcs that switch themselves off
/// when they have played. The weapon events and the melee states switch them.
/// </summary>
public static class HeroWeaponParts
{
    /// <summary>The slash arcs' colour: a pale blue-white that reads over any floor.</summary>
    public static readonly Vector4 SlashColour = new(0.75f, 0.9f, 1f, 0.85f);

    /// <summary>Adds the parts under the hero object.</summary>
    public static void Build(GameObject hero)
    {
        int layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon);
        // The blows reach as far as the hero's normal-attack reach of the weapon (the square roots of 13 and 20):
        // with a shorter box an enemy inside the reach but outside the box was swung at for good.
        Box(hero, "Coll_NormalAttack", new Vector3(0, 1f, 1.9f), new Vector3(2.4f, 1.6f, 3.4f), layer);
        Box(hero, "Coll_NormalAttack_2Hand", new Vector3(0, 1f, 2.3f), new Vector3(3f, 1.6f, 4.2f), layer);
        Box(hero, "Coll_Charging", new Vector3(0, 1f, 0.8f), new Vector3(2.2f, 1.6f, 2.2f), layer);
        Box(hero, "Coll_SpecialCharging", new Vector3(0, 1f, 0.8f), new Vector3(4f, 1.6f, 4f), layer);
        Box(hero, "Coll_Whirlwind", new Vector3(0, 1f, 0), new Vector3(5f, 1.6f, 5f), layer).skillType = SkillType.SkillType_WhirlWind;
        Box(hero, "Coll_JumpAttack", new Vector3(0, 0.5f, 0), new Vector3(7f, 1.2f, 7f), layer).skillType = SkillType.SkillType_EarthQuake;
        Box(hero, "Coll_Magnet", new Vector3(0, 0.5f, 0), new Vector3(10f, 1.2f, 10f), layer).fWeaponDmgRatio = 0f;

        var effects = new GameObject("swordEffect", hero.Transform);
        foreach (var (name, yaw) in new[] { ("Combo1", -40f), ("Combo2", 40f), ("Combo3", -60f), ("Combo4", 0f), ("Combo11", -50f), ("Combo12", 50f), ("Combo13", 0f) })
            Slash(effects, name, yaw, name.Length > 6 ? 1.5f : 1.1f);
        Glow(hero, "Effect_Charging", new Vector4(1f, 0.65f, 0.2f, 0.8f), 0f);
        Glow(hero, "Effect_Magnet", new Vector4(0.55f, 0.35f, 1f, 0.6f), 0.6f);
        Glow(hero, "Jump", new Vector4(0.8f, 0.72f, 0.55f, 0.7f), 0.4f);
    }

    private static HeroWeaponInfo Box(GameObject hero, string name, Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject(name, hero.Transform) { Layer = layer };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        var info = go.AddComponent<HeroWeaponInfo>();
        info.Attacker = hero.Transform;
        go.SetActive(false);
        return info;
    }

    private static void Slash(GameObject parent, string name, float yaw, float reach)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(0, 1.1f, reach * 0.6f);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        go.Transform.LocalScale = new Vector3(reach * 1.8f, 0.05f, 0.35f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        r.BaseColor = SlashColour;
        r.FlashAmount = 0.8f;
        go.AddComponent<PlayedOff>().Seconds = 0.15f;
        go.SetActive(false);
    }

    private static void Glow(GameObject hero, string name, Vector4 colour, float selfOff)
    {
        var go = new GameObject(name, hero.Transform);
        go.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        go.Transform.LocalScale = new Vector3(2.2f, 0.05f, 2.2f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        r.BaseColor = colour;
        r.FlashAmount = 0.6f;
        if (selfOff > 0f) go.AddComponent<PlayedOff>().Seconds = selfOff;
        go.SetActive(false);
    }
}

/// <summary>Switches its object off a set time after it was switched on, so the next switch-on plays it again.</summary>
public sealed class PlayedOff : Component
{
    /// <summary>Seconds the object stays on.</summary>
    public float Seconds = 0.2f;
    private float left;

    /// <inheritdoc />
    protected override void OnEnable() => left = Seconds;

    /// <inheritdoc />
    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f) GameObject.SetActive(false);
    }
}
