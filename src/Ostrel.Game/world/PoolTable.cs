using System.Numerics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;
using static Ostrel.Game.World.PooledEffectKinds;

namespace Ostrel.Game.World;

/// <summary>
/// The sizes, growth and stand-in looks of the game's named pools, one row per pool field of
/// <see cref="ObjectPool"/> in its order (also the order of the teardown), then the magician's and the hit
/// effects' pools. A class that takes over a pool later registers its own template at the row's path.
/// </summary>
public static partial class PoolTable
{
    /// <summary>The template folder of <see cref="ObjectPool"/>'s rows.</summary>
    public const string Folder = "Pools";


    private static PoolRow Row(string name, int size, bool grow, PooledEffectKind? kind) => new(name, size, grow, kind);

    /// <summary>The screen texts, bound to the game scene's canvas at every entry (no template here).</summary>
    public static readonly PoolRow[] Texts =
    [
        Row("CombatTextPool", 30, true, null),
        Row("AnimTextPool", 4, true, null),
        Row("ItemNameToolTip", 20, true, null),
    ];

    /// <summary>
    /// Loot lying in the world; a floor can hold any amount, so these grow. Sized for a keeper's death, whose
    /// piles of gold and gems come all at once (auto play to floor 10 had up to 25 coins and 21 gems out).
    /// </summary>
    public static readonly PoolRow[] Loot =
    [
        Row("DropItem_Coin01", 32, true, PooledEffectKinds.Loot("Coin", PrimitiveType.Cylinder, Gold, new Vector3(0.3f, 0.03f, 0.3f))),
        Row("DropItem_Gem", 32, true, PooledEffectKinds.Loot("Gem", PrimitiveType.Cube, new Vector4(0.3f, 0.6f, 1f, 1f), new Vector3(0.2f))),
        Row("DropItem_Ruby", 4, true, PooledEffectKinds.Loot("Ruby", PrimitiveType.Cube, new Vector4(0.9f, 0.1f, 0.2f, 1f), new Vector3(0.2f))),
        Row("DropItem_Armor", 12, true, PooledEffectKinds.Loot("Item", PrimitiveType.Cube, new Vector4(0.7f, 0.65f, 0.55f, 1f), new Vector3(0.35f, 0.2f, 0.35f))),
    ];

    /// <summary>The hero's gunner shots, flashes and skill objects.</summary>
    public static readonly PoolRow[] Hero =
    [
        Row("Bullet01", 20, true, Shot("Bullet01", Brass, 0.12f, 30f, 1f)),
        Row("Bullet02", 20, true, Shot("Bullet02", Brass, 0.1f, 30f, 1f)),
        Row("Bullet03", 16, true, Shot("Bullet03", Fire, 0.16f, 26f, 1f)),
        Row("Bullet04", 10, true, Shot("Bullet04", Cyan, 0.2f, 32f, 1f)),
        Row("Bullet_HeavyGun", 20, true, Shot("Bullet_HeavyGun", new Vector4(0.9f, 0.6f, 0.2f, 1f), 0.18f, 35f, 1f)),
        Row("Bullet_HeavyGunSpecial", 10, true, Shot("Bullet_HeavyGunSpecial", new Vector4(1f, 0.3f, 0.1f, 1f), 0.25f, 35f, 1f)),
        Row("Effect_Muzzle01", 8, true, Flash("Effect_Muzzle01", Brass, 0.3f)),
        Row("Effect_Muzzle02", 8, true, Flash("Effect_Muzzle02", Fire, 0.45f)),
        Row("Effect_Muzzle03", 6, true, Flash("Effect_Muzzle03", Cyan, 0.4f)),
        Row("Grenade", 6, true, Shot("Grenade", new Vector4(0.25f, 0.35f, 0.2f, 1f), 0.25f, 8f, 1.2f)),
        Row("CannonNansa", 12, true, Shot("CannonNansa", new Vector4(0.4f, 0.4f, 0.45f, 1f), 0.3f, 12f, 1.5f)),
        Row("Turret", 2, true, Column("Turret", Steel, 0.6f, 0.8f, 10f, fade: false) with { Rate = 0f }),
        Row("FlyingAttackSpecial", 6, true, Blast("FlyingAttackSpecial", new Vector4(1f, 0.75f, 0.4f, 1f), 1.2f)),
        Row("HydraBall", 12, true, Shot("HydraBall", Fire, 0.3f, 15f)),
        Row("FrostHydraBall", 12, true, Shot("FrostHydraBall", Ice, 0.3f, 15f)),
    ];

    /// <summary>The companions' shots and flashes.</summary>
    public static readonly PoolRow[] Companions =
    [
        Row("Bullet05", 12, true, Shot("Bullet05", new Vector4(0.6f, 1f, 0.6f, 1f), 0.1f, 28f, 1f)),
        Row("ArrowNormal", 10, true, Dart("ArrowNormal", Wood, 0.6f)),
        Row("ArrowSummon", 10, true, Dart("ArrowSummon", new Vector4(0.8f, 0.9f, 0.7f, 1f), 0.5f)),
        Row("Friend_Mage_Orb", 4, true, new PooledEffectKind("Friend_Mage_Orb", PrimitiveType.Sphere, new Vector4(0.7f, 0.4f, 1f, 1f), new Vector3(0.35f), 3f)
            { Follow = true, Fade = false, Spin = 180f, Lift = 1.2f, Rate = 10f, ParticleSize = 0.06f, ParticleSpeed = 0.5f }),
        Row("Friend_Mage_Shot", 8, true, Shot("Friend_Mage_Shot", new Vector4(0.7f, 0.4f, 1f, 1f), 0.2f, 18f)),
        Row("Friend_Wizard_Shot", 8, true, Shot("Friend_Wizard_Shot", new Vector4(0.4f, 0.5f, 1f, 1f), 0.22f, 18f)),
        Row("Friend_Wizard_SmallMeteo", 4, true, Blast("Friend_Wizard_SmallMeteo", Fire, 0.8f)),
        Row("Friend_Hunter_Arrow", 10, true, Dart("Friend_Hunter_Arrow", new Vector4(0.4f, 0.7f, 0.3f, 1f), 0.6f)),
        Row("Friend_Bullet", 12, true, Shot("Friend_Bullet", Brass, 0.1f, 30f, 1f)),
        Row("Friend_Rocket", 6, true, Rocket("Friend_Rocket", new Vector4(0.7f, 0.3f, 0.25f, 1f))),
        Row("Friend_Bomb", 4, true, Blast("Friend_Bomb", Fire, 0.9f)),
        Row("Friend_Muzzle", 8, true, Flash("Friend_Muzzle", Brass, 0.3f)),
    ];
}
