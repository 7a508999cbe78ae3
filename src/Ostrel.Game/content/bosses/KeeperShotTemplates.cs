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
/// The templates of three keeper pools, registered at the pools' paths before the pools are filled: the
/// necromancer's fire ball ("Demon_FireBall") and meteor ("Demon_Meteo"), and the juggernaut's thrown punch
/// ("Demon_Punch"). Each hurts once, through the hit descriptor on its one damage collider; the fire ball and the
/// punch are shots with a rigid body that their thrower sets flying, and burst into a look-only blast where they
/// strike; the meteor drops onto its spot by itself.
/// </summary>
public static class KeeperShotTemplates
{
    public const string Demon_FireBall = "Demon_FireBall", Demon_Meteo = "Demon_Meteo", Demon_Punch = "Demon_Punch";

    /// <summary>Radius of the meteor's blast that hurts.</summary>
    public const float MeteoHitRadius = 3f;
    /// <summary>Radius of the punch's own trigger.</summary>
    public const float PunchRadius = 0.7f;
    /// <summary>Seconds the fire ball and the punch fly before they end by themselves.</summary>
    public const float ShotLifetime = 2.5f;

    private static readonly Vector4 Rock = new(0.3f, 0.2f, 0.16f, 1f);
    private static readonly Vector4 Knuckle = new(0.42f, 0.36f, 0.3f, 1f);

    /// <summary>Registers the three templates whose paths have none yet.</summary>
    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        if (!t.Exists(PathOf(Demon_FireBall))) t.Register(PathOf(Demon_FireBall), BuildFireBall);
        if (!t.Exists(PathOf(Demon_Meteo))) t.Register(PathOf(Demon_Meteo), BuildMeteo);
        if (!t.Exists(PathOf(Demon_Punch))) t.Register(PathOf(Demon_Punch), BuildPunch);
    }

    /// <summary>The resource path of a pool's template.</summary>
    public static string PathOf(string pool) => PoolTable.Folder + "/" + pool;

    /// <summary>A switched-off fire ball: the effect table's burning orb, its blast only a look.</summary>
    public static GameObject BuildFireBall(Transform? parent)
    {
        var look = EffectTable.Find(Demon_FireBall) ?? throw new InvalidOperationException("no effect row " + Demon_FireBall);
        var shot = EffectBuilder.Build(look with { DisableTime = ShotLifetime, Blast = look.Blast is { } b ? b with { Side = EffectSide.None } : null }, parent);
        var info = shot.AddComponent<EnemyWeaponInfo>();
        info.soundType = HitSoundType.HitSoundType_Fire;
        info.bSkillDamage = true;
        info.fDamageRatio = 1.5f;
        return shot;
    }

    /// <summary>
    /// A switched-off punch: a great stone fist with a dusty trail, flying where it is thrown, that bursts into the
    /// juggernaut's dust ring where it strikes.
    /// </summary>
    public static GameObject BuildPunch(Transform? parent)
    {
        var ring = EffectTable.Find(Demon_Punch);
        var fist = new EffectTemplate(Demon_Punch, EffectBehaviour.ProjectileShotDisable)
        {
            Side = EffectSide.Enemy, HitRadius = PunchRadius, DisableTime = ShotLifetime, LookTime = 1f,
            Parts =
            [
                new LookPart("Fist", PrimitiveType.Sphere, Knuckle, new Vector3(0.9f, 0.8f, 1f)) { Rim = 0.8f },
                new LookPart("Knuckles", PrimitiveType.Cube, Knuckle, new Vector3(0.85f, 0.3f, 0.3f)) { Offset = new Vector3(0f, 0.2f, 0.4f), Rim = 0.8f },
                new LookPart("Aura", PrimitiveType.Sphere, new Vector4(1f, 0.75f, 0.35f, 0.3f), new Vector3(1.5f)) { Pulse = 8f, Rim = 1f },
            ],
            Trail = new TrailLook(new Vector4(0.75f, 0.65f, 0.5f, 0.7f), 0.8f, 0.25f),
            Blast = ring == null ? null : new EffectTemplate(Demon_Punch + "_Blast", EffectBehaviour.SelfParticleSystemDisable)
            {
                LookTime = ring.LookTime, Parts = ring.Parts, Sparks = ring.Sparks,
            },
        };
        var shot = EffectBuilder.Build(fist, parent);
        var info = shot.AddComponent<EnemyWeaponInfo>();
        info.soundType = HitSoundType.HitSoundType_Axe;
        info.fDamageRatio = 1.3f;
        return shot;
    }

    /// <summary>
    /// A switched-off meteor: a burning rock that falls onto its spot, then the effect table's fire blast with the
    /// child "Coll_Weapon" that hurts everything within <see cref="MeteoHitRadius"/> for a moment.
    /// </summary>
    public static GameObject BuildMeteo(Transform? parent)
    {
        var root = new GameObject(Demon_Meteo, parent);
        root.SetActive(false);

        var rock = new GameObject("Rock", root.Transform);
        var core = PrimitiveParts.Add(rock.Transform, "Stone", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.4f), Rock);
        core.RimColor = new Vector4(1f, 0.45f, 0.1f, 1f);
        var flame = PrimitiveParts.Add(rock.Transform, "Flame", PrimitiveType.Cone, new Vector3(0f, 1.3f, 0f), new Vector3(1.2f, 2.2f, 1.2f), EffectColors.Fire);
        flame.Alpha = 0.6f;
        flame.FlashAmount = 0.6f;
        var trail = rock.AddComponent<TrailRenderer>();
        trail.Color = EffectColors.Fire with { W = 0.8f };
        trail.Width = 1.1f;
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;

        var blast = new GameObject(EffectBuilder.ExplosionName, root.Transform);
        if (EffectTable.Find(Demon_Meteo) is { } look) EffectBuilder.Look(blast, look);
        blast.SetActive(false);

        var coll = new GameObject(DemonMeteoDisable.CollName, root.Transform) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        var hit = coll.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = MeteoHitRadius;
        var info = coll.AddComponent<EnemyWeaponInfo>();
        info.soundType = HitSoundType.HitSoundType_Fire;
        info.bSkillDamage = true;
        info.fDamageRatio = 2f;
        coll.SetActive(false);

        var meteo = root.AddComponent<DemonMeteoDisable>();
        meteo.Rock = rock;
        meteo.Blast = blast;
        meteo.Coll = coll;
        return root;
    }
}
