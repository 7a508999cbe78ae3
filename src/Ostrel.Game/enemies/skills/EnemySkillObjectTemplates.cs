using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The templates of the champion skills' pools, registered at the pools' paths before the pools are filled, so
/// that their copies carry the skill objects' and the auras' behaviours and looks (<see cref="EnemySkillLooks"/>).
/// The hit colliders sit on the enemy weapon layer, switched off, with hit descriptors of skill hits (never
/// dodged); what each hit does is set here: the electric hits are light and come often, the frost burst hits
/// once, hard, and freezes.
/// </summary>
public static class EnemySkillObjectTemplates
{
    public const string ES_ElectroBall = "ES_ElectroBall";
    public const string ES_ElectroBeam = "ES_ElectroBeam";
    public const string ES_FireShield = "ES_FireShield";
    public const string ES_Frost = "ES_Frost";
    public const string ES_GroundFire = "ES_GroundFire";
    public const string Aura_HealthUP = "Aura_HealthUP";
    public const string Aura_AttackUP = "Aura_AttackUP";
    public const string Aura_SpeedUP = "Aura_SpeedUP";

    /// <summary>The child holding the hit collider.</summary>
    public const string CollName = "Coll";

    /// <summary>Radii of the ball's, the frost's and the ground fire's hit spheres.</summary>
    public const float BallRadius = 0.6f, FrostRadius = ESPool_Frost.SignSize, FireRadius = 1.4f;

    /// <summary>Seconds of the fire shield's fades (in, hold, out): how long its caster is invulnerable.</summary>
    public static readonly (float In, float Hold, float Out) ShieldFade = (0.25f, 2.5f, 0.5f);

    /// <summary>Seconds of the ground fire's scorch: the flames burn from a second in until it has faded.</summary>
    public static readonly (float In, float Hold, float Out) ScorchFade = (0.4f, 3.5f, 0.8f);

    /// <summary>The resource path of a pool's template.</summary>
    public static string PathOf(string pool) => PoolTable.Folder + "/" + pool;

    /// <summary>Registers the eight templates (those already there are kept).</summary>
    public static void Register(TemplateRegistry templates)
    {
        Add(templates, ES_ElectroBall, BuildElectroBall);
        Add(templates, ES_ElectroBeam, BuildElectroBeam);
        Add(templates, ES_FireShield, BuildFireShield);
        Add(templates, ES_Frost, BuildFrost);
        Add(templates, ES_GroundFire, BuildGroundFire);
        Add(templates, Aura_HealthUP, p => BuildAura(Aura_HealthUP, EnemySkillLooks.HealthAura, p));
        Add(templates, Aura_AttackUP, p => BuildAura(Aura_AttackUP, EnemySkillLooks.AttackAura, p));
        Add(templates, Aura_SpeedUP, p => BuildAura(Aura_SpeedUP, EnemySkillLooks.SpeedAura, p));
    }

    private static void Add(TemplateRegistry templates, string pool, Func<Transform?, GameObject> build)
    {
        string path = PathOf(pool);
        if (!templates.Exists(path)) templates.Register(path, build);
    }

    /// <summary>A switched-off electric ball: a body without gravity, its core with a ribbon, its sparks, its hit sphere.</summary>
    public static GameObject BuildElectroBall(Transform? parent)
    {
        var go = Root(ES_ElectroBall, parent);
        go.AddComponent<Rigidbody>().UseGravity = false;
        var body = Holder("Body", go.Transform, EnemySkillLooks.BallBody);
        var t = EnemySkillLooks.BallTrail;
        var trail = body.AddComponent<TrailRenderer>();
        trail.Color = t.Color;
        trail.Width = t.Width;
        trail.Time = t.Time;
        trail.MinVertexDistance = 0.1f;
        var systems = EffectBuilder.Look(go, EnemySkillLooks.BallSparks);
        var ball = go.AddComponent<ESPool_ElectroBall>();
        ball.Body = body;
        ball.Particle = systems.Length > 0 ? systems[0] : null;
        ball.Trails = systems.Length > 1 ? systems[1..] : [];
        var coll = Coll(go.Transform, HitSoundType.HitSoundType_Lightning, 0.6f);
        var sphere = coll.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = BallRadius;
        ball.Coll = coll;
        return go;
    }

    /// <summary>A switched-off electric beam: its line (with the hit box along it) and its pivot's orb.</summary>
    public static GameObject BuildElectroBeam(Transform? parent)
    {
        var go = Root(ES_ElectroBeam, parent);
        var line = Holder("Line", go.Transform, EnemySkillLooks.BeamLine);
        var spark = Holder("Spark", go.Transform, EnemySkillLooks.BeamSpark);
        var beam = go.AddComponent<ESPool_ElectroBeam>();
        beam.Line = line.Transform;
        beam.Spark = spark;
        line.Transform.LocalScale = new Vector3(beam.LineScale.X, beam.LineScale.Y, 0f);
        var coll = Coll(line.Transform, HitSoundType.HitSoundType_Lightning, 0.5f);
        var box = coll.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 0.8f, EnemySkillLooks.BeamLength);
        box.Center = new Vector3(0f, 0f, EnemySkillLooks.BeamLength / 2f);
        beam.Coll = coll;
        return go;
    }

    /// <summary>A switched-off fire shield: its shell and its glow, each with its fade.</summary>
    public static GameObject BuildFireShield(Transform? parent)
    {
        var go = Root(ES_FireShield, parent);
        var shield = go.AddComponent<ESPool_FireShield>();
        shield.Shield = Fade(Holder("Shield", go.Transform, EnemySkillLooks.ShieldShell), ShieldFade);
        shield.Glow = Fade(Holder("Glow", go.Transform, EnemySkillLooks.ShieldGlow), ShieldFade);
        return go;
    }

    /// <summary>A switched-off frost burst: the growing core with its shards, the burst, the wave, the patch and the hit sphere.</summary>
    public static GameObject BuildFrost(Transform? parent)
    {
        var go = Root(ES_Frost, parent);
        var frost = go.AddComponent<ESPool_Frost>();
        var core = Holder("Core", go.Transform, EnemySkillLooks.FrostCore);
        core.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        frost.Core = core;
        frost.CoreChild = Holder("CoreChild", core.Transform, EnemySkillLooks.FrostShards);
        var burst = new GameObject("Explosion", go.Transform);
        frost.Burst = EffectBuilder.Look(burst, EnemySkillLooks.FrostBurst);
        burst.SetActive(false);
        frost.Explosion = burst;
        var wave = Fade(Holder("Wave", go.Transform, EnemySkillLooks.FrostWave), (0.05f, 0.1f, 0.45f));
        wave.Grow = 4f;
        wave.BaseScale = new Vector3(0.8f, 1f, 0.8f);
        wave.GameObject.SetActive(false);
        frost.Wave = wave;
        var decal = Fade(Holder("Decal", go.Transform, EnemySkillLooks.FrostDecal), (0.1f, 1.2f, 1f));
        decal.GameObject.SetActive(false);
        frost.Decal = decal;
        var coll = Coll(go.Transform, HitSoundType.HitSoundType_Cold, 1.5f);
        var info = coll.GetComponent<EnemyWeaponInfo>()!;
        info.debuffType = DeBuffType.DeBuffType_Frost;
        info.fFrostTime = 2f;
        var sphere = coll.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = FrostRadius;
        sphere.Center = new Vector3(0f, 0.6f, 0f);
        frost.Coll = coll;
        return go;
    }

    /// <summary>A switched-off ground fire: its scorch with the fade that times it, its flames and the hit sphere.</summary>
    public static GameObject BuildGroundFire(Transform? parent)
    {
        var go = Root(ES_GroundFire, parent);
        var fire = go.AddComponent<ESPool_GroundFire>();
        fire.Decal = Fade(Holder("Decal", go.Transform, EnemySkillLooks.FireDecal), ScorchFade);
        var flames = new GameObject("Flames", go.Transform);
        var systems = EffectBuilder.Look(flames, EnemySkillLooks.FireFlames);
        flames.SetActive(false);
        fire.Flames = flames;
        fire.FireParticle = systems.Length > 0 ? systems[0] : null;
        var coll = Coll(go.Transform, HitSoundType.HitSoundType_Fire, 0.4f);
        var sphere = coll.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = FireRadius;
        sphere.Center = new Vector3(0f, 0.4f, 0f);
        fire.Coll = coll;
        return go;
    }

    /// <summary>A switched-off buff aura: the follower on the root, the look on its child "Effect".</summary>
    public static GameObject BuildAura(string name, EffectTemplate look, Transform? parent)
    {
        var go = Root(name, parent);
        var effect = Holder("Effect", go.Transform, look);
        go.AddComponent<ESPool_Aura>().effectRoot = effect;
        return go;
    }

    private static GameObject Root(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false); // nothing plays while the pool is being filled
        go.Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        return go;
    }

    private static GameObject Holder(string name, Transform parent, EffectTemplate look)
    {
        var holder = new GameObject(name, parent);
        EffectBuilder.Look(holder, look);
        return holder;
    }

    // The hit collider's object: on the enemy weapon layer, switched off, with a skill hit's descriptor.
    private static GameObject Coll(Transform parent, HitSoundType sound, float damageRatio)
    {
        var coll = new GameObject(CollName, parent) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        var info = coll.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.soundType = sound;
        info.fDamageRatio = damageRatio;
        coll.SetActive(false);
        return coll;
    }

    private static SkillFade Fade(GameObject holder, (float In, float Hold, float Out) times)
    {
        var fade = holder.AddComponent<SkillFade>();
        (fade.FadeIn, fade.Hold, fade.FadeOut) = times;
        var list = new List<MeshRenderer>();
        holder.GetComponentsInChildren(list, includeInactive: true);
        fade.Renderers = [.. list];
        return fade;
    }
}
