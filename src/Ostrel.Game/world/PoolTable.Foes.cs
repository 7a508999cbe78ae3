/*
 * Describes the pools of enemies, keepers and the idle group as rows of name, starting size,
 * growth and look, which ObjectPool turns into live pools. ObjectPoolRows joins these groups after
 * those for texts, loot, hero and companions. ObjectPool's static setup then finds a field for
 * each row by reflection, and BuildPools fills it through PoolTemplates. A row's name must
 * therefore equal a public instance field of type Pool on ObjectPool, or that setup throws; a name
 * used twice throws too. The rows here can all grow, so a size such as 16 for Splat_Blood is what
 * is made up front, not a cap.
 */
using System.Numerics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;
using static Ostrel.Game.World.PooledEffectKinds;

namespace Ostrel.Game.World;

public static partial class PoolTable
{

    /// <summary>
    /// The enemies' skill objects, auras, warnings, shots and splats. The skill objects' and the auras' copies come
    /// from their own templates (Enemies.EnemySkillObjectTemplates); their rows here give the pools' sizes.
    /// </summary>
    public static readonly PoolRow[] Enemies =
    [
        Row("ES_GroundFire", 6, true, Decal("ES_GroundFire", Fire, 2f, 3f, rate: 16f)),
        Row("ES_ElectroBall", 6, true, Shot("ES_ElectroBall", Electric, 0.4f, 6f, 3f)),
        Row("ES_ElectroBeam", 4, true, new PooledEffectKind("ES_ElectroBeam", PrimitiveType.Cube, Electric, new Vector3(0.15f, 0.15f, 4f), 0.8f)
            { Lift = 1f, Burst = 12, ParticleSpeed = 3f, ParticleLife = 0.3f }),
        Row("ES_Frost", 6, true, Decal("ES_Frost", Ice, 2.5f, 2f, rate: 10f)),
        Row("ES_FireShield", 4, true, new PooledEffectKind("ES_FireShield", PrimitiveType.Sphere, Fire with { W = 0.5f }, new Vector3(1.6f), 4f)
            { Follow = true, Lift = 1f, Spin = 90f, Rate = 12f, ParticleSize = 0.1f, ParticleSpeed = 1f }),
        Row("Aura_AttackUP", 8, true, Ring("Aura_AttackUP", new Vector4(1f, 0.25f, 0.2f, 1f), 1.4f, 5f)),
        Row("Aura_HealthUP", 8, true, Ring("Aura_HealthUP", new Vector4(0.3f, 1f, 0.35f, 1f), 1.4f, 5f)),
        Row("Aura_SpeedUP", 8, true, Ring("Aura_SpeedUP", new Vector4(0.3f, 0.55f, 1f, 1f), 1.4f, 5f)),
        Row("Sign_Magic", 10, true, Decal("Sign_Magic", WarnRed, 2f, 2.5f) with { Grow = 1.1f }),
        Row("Sign_Scope", 6, true, new PooledEffectKind("Sign_Scope", PrimitiveType.Cube, WarnRed, new Vector3(0.3f, 0.02f, 3f), 2f) { Lift = 0.03f }),
        Row("Lich_Magic", 8, true, Shot("Lich_Magic", new Vector4(0.4f, 1f, 0.5f, 1f), 0.3f, 10f, 3f)),
        Row("Brave_Arrow", 10, true, Dart("Brave_Arrow", Wood, 0.6f, 20f, 2f)),
        Row("GoblinWizardShot", 8, true, Shot("GoblinWizardShot", new Vector4(0.75f, 0.4f, 1f, 1f), 0.25f, 10f, 3f)),
        Row("RedBatShot", 8, true, Shot("RedBatShot", new Vector4(1f, 0.2f, 0.2f, 1f), 0.15f, 12f, 2f)),
        Row("Puple_Fireball", 8, true, Shot("Puple_Fireball", Purple, 0.35f, 10f, 3f)),
        Row("RocketMissileFire", 6, true, Rocket("RocketMissileFire", new Vector4(0.5f, 0.5f, 0.45f, 1f), 12f)),
        Row("Enemy_Bomb", 6, true, Shot("Enemy_Bomb", new Vector4(0.15f, 0.15f, 0.15f, 1f), 0.3f, 7f, 2f)),
        // A splat lies 5 s: a wave's crowd falling together leaves more than 8 at once.
        Row("Splat_Blood", 16, true, Decal("Splat_Blood", Blood, 1.2f, 5f)),
        Row("Splat_Dust", 16, true, Decal("Splat_Dust", Dust, 1.2f, 5f)),
        Row("Splat_Ice", 16, true, Decal("Splat_Ice", Ice, 1.2f, 5f)),
    ];

    /// <summary>The keepers' attacks and summons.</summary>
    public static readonly PoolRow[] Bosses =
    [
        Row("Demon_Meteo", 6, true, Blast("Demon_Meteo", Fire, 2f, 1f)),
        Row("Demon_FireBall", 8, true, Shot("Demon_FireBall", Fire, 0.5f, 12f, 3f)),
        Row("Demon_IceMeteo", 6, true, Blast("Demon_IceMeteo", Ice, 2f, 1f)),
        Row("Demon_Punch", 4, true, Decal("Demon_Punch", Dust, 1.5f, 0.6f) with { Grow = 3f, Burst = 16 }),
        Row("Demon_JumpAttack", 2, true, Decal("Demon_JumpAttack", Dust, 2f, 0.8f) with { Grow = 4f, Burst = 20 }),
        Row("Demon_Summon", 6, true, Column("Demon_Summon", Purple, 0.6f, 2f, 1f)),
        Row("DevilHorse", 6, true, new PooledEffectKind("DevilHorse", PrimitiveType.Capsule, new Vector4(0.45f, 0.05f, 0.05f, 1f), new Vector3(0.8f, 0.9f, 0.8f), 3f)
            { Fade = false, Speed = 10f, Lift = 0.9f, Rate = 16f, ParticleColor = Fire, ParticleSize = 0.15f, ParticleSpeed = 1f, ParticleLife = 0.4f }),
        Row("Bullet_Enemy01", 20, true, Shot("Bullet_Enemy01", new Vector4(1f, 0.45f, 0.2f, 1f), 0.12f, 25f, 1.5f)),
        Row("Enemy_Rocket", 6, true, Rocket("Enemy_Rocket", new Vector4(0.5f, 0.5f, 0.45f, 1f), 14f)),
    ];

    /// <summary>Pools nothing takes from yet, switched off with the others.</summary>
    public static readonly PoolRow[] Idle =
    [
        Row("DungeonPortal", 1, true, new PooledEffectKind("DungeonPortal", PrimitiveType.Cylinder, new Vector4(0.5f, 0.4f, 1f, 1f), new Vector3(1.2f, 0.05f, 1.2f), 30f)
            { Fade = false, Spin = 60f, Lift = 0.05f, Rate = 10f, ParticleSize = 0.1f, ParticleSpeed = 1.5f, ParticleLife = 0.8f, Cone = 10f })
            with { Equip = static go => go.AddComponent<DungeonPortal>() },
        Row("Effect_Nansa", 4, true, Blast("Effect_Nansa", Fire, 1f)),
    ];

    /// <summary>
    /// Null until ObjectPoolRows is first read; the ??= there then stores the joined array, and
    /// later reads hand out that same array, not a copy, so callers must not change it. Giving this
    /// field an initialiser that joins the groups would bring back the order problem: a group not
    /// yet set is null, and spreading null throws. The order of the join becomes the order of
    /// ObjectPool's slots, and so of its teardown: with 65 rows, the 20 of Enemies take indexes 34
    /// to 53, the 9 of Bosses 54 to 62, and the 2 of Idle 63 and 64.
    /// </summary>
    private static PoolRow[]? objectPoolRows;

    /// <summary>Every row of <see cref="ObjectPool"/> in field order: 65 pools.</summary>
    // Made on first use: the groups live in several files, whose initialisers run in no set order.
    public static PoolRow[] ObjectPoolRows => objectPoolRows ??= [.. Texts, .. Loot, .. Hero, .. Companions, .. Enemies, .. Bosses, .. Idle];
}
