using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The templates of the arrow, bomb and rocket pools, registered at the pools' paths before the pools are
/// filled so that their copies carry these behaviours. Looks come from the effect table's rows of the same
/// names; each copy sits on its side's weapon layer with its hit descriptor where the struck side reads it:
/// on the arrow and the rocket themselves, on the bomb's explosion.
/// </summary>
public static class ProjectileTemplates
{
    public const string Brave_Arrow = "Brave_Arrow";
    public const string Enemy_Bomb = "Enemy_Bomb";
    public const string Friend_Bomb = "Friend_Bomb";
    public const string Enemy_Rocket = "Enemy_Rocket";
    public const string Friend_Rocket = "Friend_Rocket";

    /// <summary>Seconds an arrow flies before it ends by itself.</summary>
    public const float ArrowLifetime = 2f;
    /// <summary>Seconds a rocket flies before it explodes by itself.</summary>
    public const float RocketLifetime = 3f;
    /// <summary>Radii of the arrow's, the bomb's and the rocket's own triggers, and of the bomb's explosion.</summary>
    public const float ArrowRadius = 0.12f, BombRadius = 0.25f, RocketRadius = 0.2f, BlastRadius = 1.5f;

    /// <summary>The resource path of a pool's template.</summary>
    public static string PathOf(string pool) => PoolTable.Folder + "/" + pool;

    /// <summary>Registers the five templates.</summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PathOf(Brave_Arrow), BuildArrow);
        templates.Register(PathOf(Enemy_Bomb), p => BuildBomb(Enemy_Bomb, EffectSide.Enemy, p));
        templates.Register(PathOf(Friend_Bomb), p => BuildBomb(Friend_Bomb, EffectSide.Player, p));
        templates.Register(PathOf(Enemy_Rocket), p => BuildRocket(Enemy_Rocket, EffectSide.Enemy, p));
        templates.Register(PathOf(Friend_Rocket), p => BuildRocket(Friend_Rocket, EffectSide.Player, p));
    }

    /// <summary>A switched-off arrow: body with trail, trigger, and a descriptor with the arrow's hit sound.</summary>
    public static GameObject BuildArrow(Transform? parent)
    {
        var go = Root(Brave_Arrow, EffectSide.Enemy, ArrowRadius, parent);
        var body = new GameObject("Body", go.Transform);
        if (EffectTable.Find(Brave_Arrow) is { } look)
        {
            EffectBuilder.Look(body, look with { Sparks = [] });
            if (look.Trail is { } t) Trail(body, t);
        }
        go.AddComponent<EnemyWeaponInfo>().soundType = HitSoundType.HitSoundType_Arrow;
        go.AddComponent<ArrowEnemyDisable>().DisableTime = ArrowLifetime;
        return go;
    }

    /// <summary>
    /// A switched-off bomb of <paramref name="side"/>: "BombType" with the model "Mouse_Bomb", "ExplosionType" with
    /// "explosion01" (its collider and descriptor: an enemy's, or a companion's fire hit).
    /// </summary>
    public static GameObject BuildBomb(string name, EffectSide side, Transform? parent)
    {
        var go = Root(name, side, BombRadius, parent);
        go.GetComponent<Rigidbody>()!.IsKinematic = true; // it flies by its own arc
        var models = new GameObject(EnemyBombDisable.BombTypeName, go.Transform);
        var model = new GameObject(EnemyBombDisable.BombModelName, models.Transform);
        if (EffectTable.Find(Enemy_Bomb) is { } shell) EffectBuilder.Look(model, shell);
        model.SetActive(false);

        var blasts = new GameObject(EnemyBombDisable.ExplosionTypeName, go.Transform);
        var blast = new GameObject(EnemyBombDisable.ExplosionName, blasts.Transform) { Layer = go.Layer };
        var blastLook = side == EffectSide.Enemy ? EffectTable.Find(Enemy_Bomb)?.Blast : EffectTable.Find(Friend_Bomb);
        if (blastLook != null) EffectBuilder.Look(blast, blastLook);
        var hit = blast.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Radius = BlastRadius;
        hit.Enabled = false;
        if (side == EffectSide.Enemy) blast.AddComponent<EnemyWeaponInfo>().soundType = HitSoundType.HitSoundType_Fire;
        else FriendHit(blast);
        blast.SetActive(false);
        go.AddComponent<EnemyBombDisable>();
        return go;
    }

    /// <summary>A switched-off rocket of <paramref name="side"/>: "RocketMesh", an exhaust, "Explo", its descriptor on itself.</summary>
    public static GameObject BuildRocket(string name, EffectSide side, Transform? parent)
    {
        var go = Root(name, side, RocketRadius, parent);
        var look = EffectTable.Find(name);
        var mesh = new GameObject("RocketMesh", go.Transform);
        var exhaust = new GameObject("Exhaust", go.Transform);
        var explo = new GameObject("Explo", go.Transform);
        ParticleSystem? smoke = null;
        if (look != null)
        {
            EffectBuilder.Look(mesh, look with { Sparks = [] });
            if (look.Trail is { } t) Trail(mesh, t);
            var systems = EffectBuilder.Look(exhaust, look with { Parts = [] });
            if (systems.Length > 0) smoke = systems[0];
            if (look.Blast is { } b) EffectBuilder.Look(explo, b);
        }
        explo.SetActive(false);
        if (side == EffectSide.Enemy) go.AddComponent<EnemyWeaponInfo>().soundType = HitSoundType.HitSoundType_Fire;
        else FriendHit(go);
        var rocket = go.AddComponent<EnemyRocketDisable>();
        rocket.DisableTime = RocketLifetime;
        rocket.RocketMesh = mesh;
        rocket.Explo = explo;
        rocket.part = smoke;
        return go;
    }

    // The root: switched off, on its side's weapon layer, with a body without gravity and a trigger.
    private static GameObject Root(string name, EffectSide side, float radius, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        go.Layer = GameLayers.Index(EffectBuilder.WeaponLayer(side));
        go.AddComponent<Rigidbody>().UseGravity = false;
        var c = go.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
        return go;
    }

    private static void FriendHit(GameObject go)
    {
        var info = go.AddComponent<HeroWeaponInfo>();
        info.bFriendWeapon = true;
        info.hitEffectType = HitEffectType.HitType_Fire;
        info.hitSoundType = HitSoundType.HitSoundType_Fire;
    }

    private static void Trail(GameObject on, TrailLook t)
    {
        var tr = on.AddComponent<TrailRenderer>();
        tr.Color = t.Color;
        tr.Width = t.Width;
        tr.Time = t.Time;
        tr.MinVertexDistance = MathF.Max(0.05f, t.Width * 0.5f);
    }
}
