using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.HeroParts;

namespace Ostrel.Game.Content;

/// <summary>
/// The weapon models of the six weapon families, held at the grip (the model's origin) and pointing forward
/// (+Z). Each family has its own silhouette: twin slim blades, one broad greatsword, twin compact pistols, one
/// long heavy gun, a short wand with a fire orb and a tall staff with a frost crystal. The guns carry their
/// muzzle as the child "Dummy"; the magic weapons carry their focus point under the same name. The template
/// number (the row's "_00" to "_09") raises the metal from iron toward gold and the glow with it.
/// </summary>
public static class HeroWeapons
{
    /// <summary>The child naming a gun's muzzle (and a magic weapon's focus).</summary>
    public const string MuzzleName = "Dummy";

    /// <summary>The template base name of each family, by weapon type.</summary>
    public static readonly (eWeaponType Type, string Name)[] Families =
    [
        (eWeaponType.eWeaponType_DoubleHand, "Blade"),
        (eWeaponType.eWeaponType_TwoHand, "Greatsword"),
        (eWeaponType.eWeaponType_Pistol, "Pistol"),
        (eWeaponType.eWeaponType_HeavyGun, "HeavyGun"),
        (eWeaponType.eWeaponType_Wand, "Wand"),
        (eWeaponType.eWeaponType_Staff, "Staff"),
    ];

    /// <summary>Template numbers registered per family ("_00" to "_09").</summary>
    public const int Grades = 10;

    /// <summary>The template path of a family's grade, as the weapon loading asks for it.</summary>
    public static string PathOf(string family, int grade) => Heroes.Hero.WeaponTemplateFolder + family + "_" + grade.ToString("00");

    /// <summary>Builds a weapon model of a family and grade.</summary>
    public static GameObject Build(eWeaponType type, int grade, Transform? parent)
    {
        float g = Math.Clamp(grade, 0, Grades - 1) / (float)(Grades - 1);
        var metal = Vector4.Lerp(Rgb(0.72f, 0.76f, 0.82f), Rgb(1f, 0.86f, 0.4f), g);
        var wood = Rgb(0.45f, 0.28f, 0.14f);
        float glow = 0.2f + 0.6f * g;
        var root = new GameObject("Weapon", parent);
        var t = root.Transform;
        switch (type)
        {
            case eWeaponType.eWeaponType_DoubleHand:
                Add(t, "Grip", PrimitiveType.Cylinder, new Vector3(0, 0, -0.04f), new Vector3(0.07f, 0.1f, 0.07f), wood, 0f, new Vector3(90, 0, 0));
                Add(t, "Guard", PrimitiveType.Cube, new Vector3(0, 0, 0.08f), new Vector3(0.26f, 0.06f, 0.06f), metal);
                Add(t, "Blade", PrimitiveType.Cube, new Vector3(0, 0, 0.45f), new Vector3(0.09f, 0.03f, 0.7f), Rgb(0.85f, 0.95f, 1f), glow);
                Add(t, "Tip", PrimitiveType.Cone, new Vector3(0, 0, 0.85f), new Vector3(0.09f, 0.14f, 0.03f), Rgb(0.85f, 0.95f, 1f), glow, new Vector3(90, 0, 0));
                break;
            case eWeaponType.eWeaponType_TwoHand:
                Add(t, "Grip", PrimitiveType.Cylinder, new Vector3(0, 0, -0.1f), new Vector3(0.08f, 0.2f, 0.08f), wood, 0f, new Vector3(90, 0, 0));
                Add(t, "Pommel", PrimitiveType.Sphere, new Vector3(0, 0, -0.32f), new Vector3(0.12f), metal);
                Add(t, "Guard", PrimitiveType.Cube, new Vector3(0, 0, 0.12f), new Vector3(0.5f, 0.1f, 0.1f), metal);
                Add(t, "Blade", PrimitiveType.Cube, new Vector3(0, 0, 0.9f), new Vector3(0.24f, 0.06f, 1.45f), Rgb(0.78f, 0.86f, 1f), glow);
                Add(t, "Fuller", PrimitiveType.Cube, new Vector3(0, 0.035f, 0.85f), new Vector3(0.06f, 0.01f, 1.2f), metal, glow);
                Add(t, "Tip", PrimitiveType.Cone, new Vector3(0, 0, 1.72f), new Vector3(0.24f, 0.2f, 0.06f), Rgb(0.78f, 0.86f, 1f), glow, new Vector3(90, 0, 0));
                break;
            case eWeaponType.eWeaponType_Pistol:
                Add(t, "Grip", PrimitiveType.Cube, new Vector3(0, -0.02f, -0.02f), new Vector3(0.08f, 0.18f, 0.1f), Rgb(0.25f, 0.2f, 0.18f), 0f, new Vector3(-15, 0, 0));
                Add(t, "Frame", PrimitiveType.Cube, new Vector3(0, 0.08f, 0.12f), new Vector3(0.11f, 0.11f, 0.34f), metal);
                Add(t, "Barrel", PrimitiveType.Cylinder, new Vector3(0, 0.09f, 0.34f), new Vector3(0.06f, 0.1f, 0.06f), Rgb(0.3f, 0.3f, 0.35f), 0f, new Vector3(90, 0, 0));
                Add(t, "Sight", PrimitiveType.Sphere, new Vector3(0, 0.15f, 0.26f), new Vector3(0.04f), Rgb(1f, 0.4f, 0.2f), 0.8f);
                Pivot(t, MuzzleName, new Vector3(0, 0.09f, 0.46f));
                break;
            case eWeaponType.eWeaponType_HeavyGun:
                Add(t, "Stock", PrimitiveType.Cube, new Vector3(0, 0.02f, -0.2f), new Vector3(0.14f, 0.16f, 0.3f), wood);
                Add(t, "Body", PrimitiveType.Cube, new Vector3(0, 0.06f, 0.22f), new Vector3(0.22f, 0.22f, 0.6f), metal);
                Add(t, "Drum", PrimitiveType.Cylinder, new Vector3(0, -0.08f, 0.2f), new Vector3(0.22f, 0.08f, 0.22f), Rgb(0.3f, 0.3f, 0.34f), 0f, new Vector3(0, 0, 90));
                Add(t, "Barrel", PrimitiveType.Cylinder, new Vector3(0, 0.08f, 0.75f), new Vector3(0.13f, 0.26f, 0.13f), Rgb(0.28f, 0.28f, 0.32f), 0f, new Vector3(90, 0, 0));
                Add(t, "Bore", PrimitiveType.Cylinder, new Vector3(0, 0.08f, 1.0f), new Vector3(0.08f, 0.02f, 0.08f), Rgb(1f, 0.55f, 0.15f), 0.9f, new Vector3(90, 0, 0));
                Pivot(t, MuzzleName, new Vector3(0, 0.08f, 1.04f));
                break;
            case eWeaponType.eWeaponType_Wand:
                Add(t, "Rod", PrimitiveType.Cylinder, new Vector3(0, 0, 0.2f), new Vector3(0.05f, 0.28f, 0.05f), wood, 0f, new Vector3(90, 0, 0));
                Add(t, "Cup", PrimitiveType.Cone, new Vector3(0, 0, 0.5f), new Vector3(0.14f, 0.12f, 0.14f), metal, 0f, new Vector3(-90, 0, 0));
                Add(t, "Orb", PrimitiveType.Sphere, new Vector3(0, 0, 0.6f), new Vector3(0.17f), Rgb(1f, 0.45f, 0.1f), 1f);
                Pivot(t, MuzzleName, new Vector3(0, 0, 0.66f));
                break;
            case eWeaponType.eWeaponType_Staff:
                // Upright in the hand so it towers over the hero's head from above.
                Add(t, "Pole", PrimitiveType.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.07f, 0.85f, 0.07f), wood);
                Add(t, "Ring", PrimitiveType.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(0.28f, 0.03f, 0.28f), metal, glow);
                Add(t, "Crystal", PrimitiveType.Cone, new Vector3(0, 1.42f, 0), new Vector3(0.2f, 0.42f, 0.2f), Rgb(0.45f, 0.85f, 1f), 1f);
                Add(t, "CrystalBase", PrimitiveType.Cone, new Vector3(0, 1.2f, 0), new Vector3(0.2f, 0.2f, 0.2f), Rgb(0.45f, 0.85f, 1f), 1f, new Vector3(180, 0, 0));
                Pivot(t, MuzzleName, new Vector3(0, 1.45f, 0));
                break;
        }
        return root;
    }
}
