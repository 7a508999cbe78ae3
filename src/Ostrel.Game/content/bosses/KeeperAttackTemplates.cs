using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The templates of three keeper attack pools, registered at the pools' paths before the pools are filled:
/// the evil demon's devil horse (a rune on the ground, the rising "hand" and its hit sphere "coll"), the frozen
/// mage's ice meteor (a cluster of shards that falls onto its mark and bursts there, hurting through its child
/// "Coll_Weapon") and the gatling giant's bullet (the effect table's slug with its hit descriptor on itself).
/// Every hit descriptor starts without an attacker; the keeper that takes a copy writes itself in.
/// </summary>
public static class KeeperAttackTemplates
{
    /// <summary>The pools whose templates these are.</summary>
    public const string DevilHorse = "DevilHorse", IceMeteo = "Demon_IceMeteo", GiantBullet = "Bullet_Enemy01";

    /// <summary>The radius of the devil horse's hit sphere, and of the ice meteor's landing.</summary>
    public const float HorseHitRadius = 1.6f, IceMeteoHitRadius = 2.2f;

    /// <summary>The frost an ice meteor leaves on the hero it lands on, seconds.</summary>
    public const float IceMeteoFrost = 2f;

    private static readonly Vector4 HorseHide = new(0.2f, 0.02f, 0.03f, 1f);
    private static readonly Vector4 HorseMane = new(1f, 0.35f, 0.05f, 1f);
    private static readonly Vector4 RuneRed = new(0.9f, 0.12f, 0.04f, 0.75f);
    private static readonly Vector4 Shard = new(0.62f, 0.86f, 1f, 1f);
    private static readonly Vector4 ShardCore = new(0.9f, 0.98f, 1f, 1f);

    /// <summary>Registers the three templates whose paths have none yet.</summary>
    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        string horse = PoolTable.Folder + "/" + DevilHorse;
        if (!templates.Exists(horse)) templates.Register(horse, BuildDevilHorse);
        string meteo = PoolTable.Folder + "/" + IceMeteo;
        if (!templates.Exists(meteo)) templates.Register(meteo, BuildIceMeteo);
        string bullet = PoolTable.Folder + "/" + GiantBullet;
        if (!templates.Exists(bullet) && EffectTable.Find(GiantBullet) is { } slug)
            templates.Register(bullet, parent => BuildBullet(slug, parent));
    }

    /// <summary>
    /// A switched-off devil horse: the burning rune at its feet, the "hand" (a horned horse's head and forelegs
    /// rearing out of the ground, with a flaming mane) and the hit sphere "coll", both switched off.
    /// </summary>
    public static GameObject BuildDevilHorse(Transform? parent)
    {
        var root = new GameObject(DevilHorse, parent);
        root.SetActive(false);
        var rune = Part(root.Transform, "Rune", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.01f, 2.6f), RuneRed, glow: 1f);
        rune.Alpha = RuneRed.W;
        Part(root.Transform, "RuneCross", PrimitiveType.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(2.2f, 0.01f, 0.12f), RuneRed with { W = 1f }, glow: 1f);
        Part(root.Transform, "RuneCross", PrimitiveType.Cube, new Vector3(0f, 0.04f, 0f), new Vector3(0.12f, 0.01f, 2.2f), RuneRed with { W = 1f }, glow: 1f);

        var hand = new GameObject(DevilHorseLife.HandName, root.Transform);
        var h = hand.Transform;
        Part(h, "Neck", PrimitiveType.Capsule, new Vector3(0f, 1.3f, 0f), new Vector3(0.75f, 1.1f, 0.75f), HorseHide, eulerDegrees: new Vector3(-15f, 0f, 0f));
        Part(h, "Head", PrimitiveType.Cube, new Vector3(0f, 2.45f, 0.45f), new Vector3(0.55f, 0.55f, 1.2f), HorseHide, eulerDegrees: new Vector3(30f, 0f, 0f));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            Part(h, side < 0 ? "HornL" : "HornR", PrimitiveType.Cone, new Vector3(side * 0.25f, 2.95f, 0.15f), new Vector3(0.14f, 0.6f, 0.14f),
                new Vector4(0.95f, 0.88f, 0.7f, 1f), eulerDegrees: new Vector3(-20f, 0f, -side * 25f));
            Part(h, side < 0 ? "EyeL" : "EyeR", PrimitiveType.Sphere, new Vector3(side * 0.29f, 2.6f, 0.7f), new Vector3(0.12f), HorseMane, glow: 1.2f);
            Part(h, side < 0 ? "HoofL" : "HoofR", PrimitiveType.Capsule, new Vector3(side * 0.45f, 1.0f, 0.75f), new Vector3(0.25f, 0.65f, 0.25f), HorseHide,
                eulerDegrees: new Vector3(-60f, 0f, 0f));
        }
        for (int i = 0; i < 3; i++)
            Part(h, "Mane" + i, PrimitiveType.Cone, new Vector3(0f, 1.7f + i * 0.4f, -0.35f), new Vector3(0.3f, 0.55f, 0.3f), HorseMane, glow: 1f,
                eulerDegrees: new Vector3(-35f, 0f, 0f));
        hand.SetActive(false);

        var coll = new GameObject(DevilHorseLife.CollName, root.Transform) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        var sphere = coll.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = HorseHitRadius;
        sphere.Center = new Vector3(0f, 1f, 0f);
        var info = coll.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.soundType = HitSoundType.HitSoundType_Fire;
        info.fDamageRatio = 1.5f;
        coll.SetActive(false);

        var life = root.AddComponent<DevilHorseLife>();
        life.hand = hand;
        return root;
    }

    /// <summary>
    /// A switched-off ice meteor, dropping as the necromancer's does: its "Rock" (a cluster of pale shards), its
    /// "Blast" (the effect table's ice explosion, off) and its landing's hit sphere "Coll_Weapon" (a cold skill hit that freezes, off).
    /// </summary>
    public static GameObject BuildIceMeteo(Transform? parent)
    {
        var root = new GameObject(IceMeteo, parent);
        root.SetActive(false);
        var rock = new GameObject("Rock", root.Transform);
        var r = rock.Transform;
        Part(r, "Shard", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.7f, 1.6f, 0.7f), Shard, glow: 0.6f, eulerDegrees: new Vector3(15f, 30f, 10f));
        Part(r, "Shard", PrimitiveType.Cube, new Vector3(0.35f, 0.3f, 0.1f), new Vector3(0.4f, 1.1f, 0.4f), Shard, glow: 0.6f, eulerDegrees: new Vector3(-20f, 10f, -30f));
        Part(r, "Shard", PrimitiveType.Cube, new Vector3(-0.3f, 0.25f, -0.2f), new Vector3(0.35f, 0.9f, 0.35f), Shard, glow: 0.6f, eulerDegrees: new Vector3(25f, -40f, 35f));
        Part(r, "Core", PrimitiveType.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.55f), ShardCore, glow: 1.2f);
        // A cold tail streaming up behind the falling rock.
        Part(r, "Tail", PrimitiveType.Cone, new Vector3(0f, 1.4f, 0f), new Vector3(0.6f, 2.2f, 0.6f), Shard with { W = 0.45f }, glow: 0.4f).Alpha = 0.45f;

        var burst = new GameObject("Blast", root.Transform);
        if (EffectTable.Find(IceMeteo) is { } look) EffectBuilder.Look(burst, look);
        burst.SetActive(false);

        var coll = new GameObject(DemonMeteoDisable.CollName, root.Transform) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        var sphere = coll.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = IceMeteoHitRadius;
        var info = coll.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.soundType = HitSoundType.HitSoundType_Cold;
        info.debuffType = DeBuffType.DeBuffType_Frost;
        info.fFrostTime = IceMeteoFrost;
        coll.SetActive(false);

        var fall = root.AddComponent<DemonMeteoDisable>();
        fall.Coll = coll;
        fall.Rock = rock;
        fall.Blast = burst;
        return root;
    }

    /// <summary>A switched-off gatling bullet: the effect table's slug with a pistol-sound hit descriptor on each collider that hurts.</summary>
    public static GameObject BuildBullet(EffectTemplate look, Transform? parent)
    {
        var shot = EffectBuilder.Build(look, parent);
        var colliders = new List<Collider>();
        shot.GetComponentsInChildren(colliders, true);
        int weapons = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        foreach (var c in colliders)
        {
            var go = c.GameObject;
            if (go.Layer != weapons || go.GetComponent<EnemyWeaponInfo>() != null) continue;
            go.AddComponent<EnemyWeaponInfo>().soundType = HitSoundType.HitSoundType_Pistol;
        }
        return shot;
    }

    private static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 colour,
        float glow = 0f, Vector3? eulerDegrees = null)
    {
        var r = PrimitiveParts.Add(parent, name, type, position, scale, colour with { W = 1f });
        if (eulerDegrees is { } e) r.Transform.LocalRotation = MonsterParts.Euler(e);
        r.RimColor = new Vector4(Vector3.Lerp(new Vector3(colour.X, colour.Y, colour.Z), Vector3.One, 0.4f), glow > 0f ? glow : 0.3f);
        return r;
    }
}
