using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Content;

/// <summary>
/// The templates of the monsters' shot pools: the effect table's look of each shot with its hit descriptor on
/// the one collider that hurts, so a shot that strikes costs its target one hit: a shot that bursts hurts through
/// its blast (the magic missile's is its child "Explosion"), the others through their own collider. The shot's
/// own collider still meets what it flies into and sets the burst off; without a descriptor it does no harm.
/// Registered at the pools' paths before the pools are filled.
/// </summary>
public static class MonsterShotTemplates
{
    /// <summary>The child of the magic missile holding its blast.</summary>
    public const string MissileBlastName = Enemy_FallenGuardian.ExplosionName;

    /// <summary>The shot pools and the hit sound each shot makes on whoever it strikes.</summary>
    public static readonly IReadOnlyList<(string Pool, HitSoundType Sound)> Shots =
    [
        ("Lich_Magic", HitSoundType.HitSoundType_Cold),
        ("Puple_Fireball", HitSoundType.HitSoundType_Fire),
        ("RedBatShot", HitSoundType.HitSoundType_Sword),
        ("GoblinWizardShot", HitSoundType.HitSoundType_Lightning),
        ("RocketMissileFire", HitSoundType.HitSoundType_Fire),
    ];

    /// <summary>Registers every shot template whose path has none yet.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var (pool, sound) in Shots)
        {
            string path = PoolTable.Folder + "/" + pool;
            if (runtime.Templates.Exists(path) || EffectTable.Find(pool) is not { } look) continue;
            var s = sound;
            runtime.Templates.Register(path, parent => Build(look, s, parent));
        }
    }

    private static GameObject Build(EffectTemplate look, HitSoundType sound, Transform? parent)
    {
        var shot = EffectBuilder.Build(look, parent);
        if (shot.GetComponent<ProjectileShotDisable>()?.ExpolsionEffect is { } blast && look.Name == "RocketMissileFire")
            blast.Name = MissileBlastName;
        int weapons = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        // A shot that bursts hurts where it bursts, not twice: the blast's collider comes on as the shot's own
        // goes off, so a descriptor on both would hit whatever the shot struck a second time.
        var hurting = shot.GetComponent<ProjectileShotDisable>()?.ExpolsionEffect is { } burst && HasWeaponCollider(burst, weapons)
            ? burst
            : shot;
        var colliders = new List<Collider>();
        hurting.GetComponentsInChildren(colliders, true);
        foreach (var c in colliders)
        {
            var go = c.GameObject;
            if (go.Layer != weapons || go.GetComponent<EnemyWeaponInfo>() != null) continue;
            go.AddComponent<EnemyWeaponInfo>().soundType = sound;
        }
        return shot;
    }

    private static bool HasWeaponCollider(GameObject root, int weapons)
    {
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, true);
        foreach (var c in colliders)
            if (c.GameObject.Layer == weapons) return true;
        return false;
    }
}
