using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The templates "Enemy/" + id of the unique elites: the body every enemy of the kind table has (see
/// <see cref="MonsterTemplates.Frame"/>) with the kind's class, its juniors' kinds, the rim in its accent colour
/// on its own body (the juniors take its program in orange), the aura glowing on the ground under it, and the weapons, effects and sound
/// objects its special attacks switch: the dragon's breath and leap, the blades' whirl and leap, the bear's leap
/// and the singer's song. Every hurting object is a trigger on the enemy weapon layer with its hit descriptor,
/// and no collider or effect of a special attack is on until its event.
/// </summary>
public static class UniqueTemplates
{
    /// <summary>The strength of a unique's own rim, in its accent colour (its juniors wear the orange one).</summary>
    public const float RimStrength = 0.6f;

    /// <summary>Child names of the special attacks' objects.</summary>
    public const string FireName = "FireBreath", FireCollName = "Coll_Fire", JumpName = "JumpAttack", SongName = "Song", WingSoundName = "WingSound";

    /// <summary>The sounds of the unique's sound objects (rows of the sound table).</summary>
    public const string WingSound = "DK_Wing", Swing01 = "DK_Swing01", Swing02 = "DK_Swing02", Swing03 = "DK_Swing03", JumpSound = "DK_JumpAttack",
        WhirlSound = "DK_Whirl", SongSound = "DK_Song";

    /// <summary>The families of the unique elites.</summary>
    public static readonly IReadOnlyList<string> Families =
    [
        "Enemy_DK_DarkDragon", "Enemy_DK_DualBlade", "Enemy_DK_Gargoyle", "Enemy_DK_HumanBear", "Enemy_DK_Mermaid", "Enemy_DK_NightSinger",
    ];

    /// <summary>Builds one unique of <paramref name="kind"/> under <paramref name="parent"/>, set up and switched on.</summary>
    public static GameObject Build(EnemyKind kind, Transform? parent)
    {
        var (root, body, hitPos) = MonsterTemplates.Frame(kind, parent);
        var look = MonsterLooks.Get(kind.Family);
        var t = root.Transform;
        var unique = AddKind(root, kind.Family);
        unique.Kind = kind;
        unique.ApplyKind(kind);
        unique.HealthBarPrefab = EnemyBarTemplate.Path;
        unique.HealthBarOffset = body.HealthBarOffset;
        unique.HitPostion = hitPos;
        unique.StatusPostion = MonsterTemplates.Child(t, MonsterRig.StatusPos);
        unique.juniorSoldier = [.. kind.JuniorSoldier.Select(id => EnemyKind.TemplatePrefix + id)];
        unique.nMinJuniorSpawn = kind.nMinJuniorSpawn;
        unique.nMaxJuniorSpawn = kind.nMaxJuniorSpawn;
        unique.rimMaterialRend = [Dress(t, look, body)];

        float reach = MathF.Max(body.Size.Reach, MathF.Sqrt(kind.fAttackMaxRange));
        switch (unique)
        {
            case Enemy_DK_DarkDragon dragon:
                (dragon.FireParticle, dragon.coll_Fire) = Breath(t, look, body, reach);
                (dragon.JumpAttack, dragon.coll_JumpAttack) = Blast(t, look, body);
                dragon.wingSound = SoundObject(t, WingSoundName, WingSound, loop: false);
                break;
            case Enemy_DK_DualBlade blades:
                (blades.effect_JumpAttack, blades.coll_JumpAttack) = Blast(t, look, body);
                blades.sound_Swing01 = SoundObject(t, "sound_Swing01", Swing01, loop: false);
                blades.sound_Swing02 = SoundObject(t, "sound_Swing02", Swing02, loop: false);
                blades.sound_Swing03 = SoundObject(t, "sound_Swing03", Swing03, loop: false);
                blades.sound_JumpAttack = SoundObject(t, "sound_JumpAttack", JumpSound, loop: false);
                blades.sound_Whirl = SoundObject(t, "sound_Whirl", WhirlSound, loop: true);
                break;
            case Enemy_DK_HumanBear bear:
                (bear.effect_JumpAttack, bear.coll_JumpAttack) = Blast(t, look, body);
                break;
            case Enemy_DK_NightSinger singer:
                singer.Effect = Song(t, look, body);
                singer.AttackSound = SoundObject(t, "AttackSound", SongSound, loop: false);
                // The song hurts all round the singer, not only in front of it.
                if (MonsterTemplates.Child(t, MonsterRig.Coll_Weapon) is { } song)
                {
                    song.LocalPosition = new Vector3(0f, 1.2f, 0f);
                    if (song.GameObject.GetComponent<BoxCollider>() is { } box) box.Size = new Vector3(5.5f, 2.6f, 5.5f);
                }
                break;
        }

        root.SetActive(true);
        unique.EnsureSetUp();
        unique.AddEventAnimationClip();
        return root;
    }

    /// <summary>The class of a unique family, added to <paramref name="root"/>.</summary>
    public static EnemyDKBase AddKind(GameObject root, string family) => family switch
    {
        "Enemy_DK_DarkDragon" => root.AddComponent<Enemy_DK_DarkDragon>(),
        "Enemy_DK_DualBlade" => root.AddComponent<Enemy_DK_DualBlade>(),
        "Enemy_DK_Gargoyle" => root.AddComponent<Enemy_DK_Gargoyle>(),
        "Enemy_DK_HumanBear" => root.AddComponent<Enemy_DK_HumanBear>(),
        "Enemy_DK_Mermaid" => root.AddComponent<Enemy_DK_Mermaid>(),
        "Enemy_DK_NightSinger" => root.AddComponent<Enemy_DK_NightSinger>(),
        _ => throw new ArgumentException("no unique elite class \"" + family + "\"", nameof(family)),
    };

    /// <summary>
    /// The escort a champion by its class brings: its kind row's juniors and bounds, and its first body part as
    /// the renderer whose rim they copy.
    /// </summary>
    public static void Escort(EnemyChampBase champion, EnemyKind kind, MonsterBody body)
    {
        champion.juniorSoldier = [.. kind.JuniorSoldier.Select(id => EnemyKind.TemplatePrefix + id)];
        champion.nMinJuniorSpawn = kind.nMinJuniorSpawn;
        champion.nMaxJuniorSpawn = kind.nMaxJuniorSpawn;
        champion.rimMaterialRend = [FirstPart(body.Model)];
    }

    /// <summary>
    /// What sets a unique's body apart beyond its build: the rim of its accent colour on every part and the aura on the ground
    /// under it. Returns the first part, whose material the juniors' rim copies.
    /// </summary>
    public static MeshRenderer? Dress(Transform root, MonsterLook look, MonsterBody body)
    {
        var first = Rim(body.Model, look.Accent with { W = 1f });
        Aura(root, look, body);
        return first;
    }

    // Every part of the body in the rim program with the given rim; the first part is returned.
    private static MeshRenderer? Rim(GameObject model, Vector4 colour)
    {
        var parts = new List<MeshRenderer>();
        model.GetComponentsInChildren(parts, true);
        foreach (var r in parts)
        {
            if (r.Material is not { } m) continue;
            m.Shader = SurfacePrograms.RimLight;
            m.SetColor(EnemyBase.RimColorProperty, colour);
            m.SetFloat(EnemyDKBase.RimPowerProperty, RimStrength);
        }
        return parts.Count > 0 ? parts[0] : null;
    }

    private static MeshRenderer? FirstPart(GameObject model)
    {
        var parts = new List<MeshRenderer>();
        model.GetComponentsInChildren(parts, true);
        return parts.Count > 0 ? parts[0] : null;
    }

    // A disc of the kind's accent colour on the ground, breathing, with sparks rising from it: a unique reads
    // as one in a crowd from its glow alone.
    private static void Aura(Transform root, MonsterLook look, MonsterBody body)
    {
        var go = new GameObject(EnemyDKBase.AuraName, root);
        go.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        float r = Math.Clamp(body.Size.Radius * 1.7f, 1.1f, 2.2f);
        var disc = new GameObject("Disc", go.Transform);
        disc.Transform.LocalScale = new Vector3(r * 2f, 0.02f, r * 2f);
        var mr = disc.AddComponent<MeshRenderer>();
        mr.Mesh = EffectMeshes.FlatDisc();
        mr.BaseColor = look.Accent with { W = 1f };
        mr.RimColor = new Vector4(1f, 1f, 1f, 0.6f);
        mr.Alpha = 0.3f;
        var rising = new GameObject("Sparks", go.Transform);
        rising.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var sparks = rising.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.Duration = 1f;
        sparks.EmissionRate = 14f;
        sparks.StartColor = look.Accent with { W = 0.9f };
        sparks.StartSize = 0.12f;
        sparks.StartSpeed = 1.2f;
        sparks.StartLifetime = 1.1f;
        sparks.ConeAngle = 35f;
        sparks.MaxParticles = 40;
        go.AddComponent<AuraPulse>().Disc = mr;
    }

    // The dragon's breath: flames pouring forward from the jaws, and the long box they burn in.
    private static (ParticleSystem, Collider) Breath(Transform root, MonsterLook look, MonsterBody body, float reach)
    {
        var fire = new GameObject(FireName, root);
        fire.Transform.LocalPosition = new Vector3(0f, body.Size.Height * 0.55f, body.Size.Reach * 0.9f);
        // Aimed forward and a little down at the floor in front.
        fire.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
        var flames = fire.AddComponent<ParticleSystem>();
        flames.Looping = true;
        flames.Duration = 1f;
        flames.EmissionRate = 90f;
        flames.StartColor = look.Accent with { W = 1f };
        flames.StartSize = 0.35f;
        flames.StartSpeed = 9f;
        flames.StartLifetime = 0.55f;
        flames.ConeAngle = 14f;
        flames.MaxParticles = 120;
        fire.AddComponent<OffWhenSpent>().Particles = flames;
        fire.SetActive(false);

        var box = MonsterTemplates.Point(root, FireCollName, new Vector3(0f, 1f, body.Size.Reach + 2.5f)).GameObject;
        box.Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        var coll = box.AddComponent<BoxCollider>();
        coll.IsTrigger = true;
        coll.Size = new Vector3(2.6f, 2.2f, MathF.Max(5f, reach + 1f));
        coll.Enabled = false;
        var info = box.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.soundType = HitSoundType.HitSoundType_Fire;
        info.fDamageRatio = 0.6f;
        return (flames, coll);
    }

    // A leap's landing: a ring of dust and sparks that widens on the floor in front, with its hit sphere, shown
    // for under a second and then off by itself.
    private static (GameObject, Collider) Blast(Transform root, MonsterLook look, MonsterBody body)
    {
        var go = new GameObject(JumpName, root);
        go.Transform.LocalPosition = new Vector3(0f, 0.06f, MathF.Max(1.2f, body.Size.Reach * 0.8f));
        go.Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon);
        var ring = new GameObject("Ring", go.Transform);
        ring.Transform.LocalScale = new Vector3(3.2f, 0.03f, 3.2f);
        var mr = ring.AddComponent<MeshRenderer>();
        mr.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        mr.BaseColor = new Vector4(0.78f, 0.68f, 0.5f, 1f);
        mr.RimColor = look.Accent with { W = 0.8f };
        mr.Alpha = 0.7f;
        var dust = new GameObject("Dust", go.Transform);
        dust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var sparks = dust.AddComponent<ParticleSystem>();
        sparks.BurstCount = 24;
        sparks.EmissionRate = 0f;
        sparks.Duration = 0.2f;
        sparks.StartColor = look.Accent with { W = 1f };
        sparks.StartSize = 0.18f;
        sparks.StartSpeed = 4f;
        sparks.StartLifetime = 0.5f;
        sparks.ConeAngle = 80f;
        sparks.MaxParticles = 30;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 1.8f;
        sphere.Enabled = false;
        var info = go.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.soundType = HitSoundType.HitSoundType_Axe;
        info.fDamageRatio = 1.5f;
        var timed = go.AddComponent<TimedOff>();
        timed.Seconds = 0.8f;
        timed.Grow = ring.Transform;
        go.SetActive(false);
        return (go, sphere);
    }

    // The singer's song: rings of notes bursting out all round it.
    private static ParticleSystem Song(Transform root, MonsterLook look, MonsterBody body)
    {
        var go = new GameObject(SongName, root);
        go.Transform.LocalPosition = new Vector3(0f, body.Size.Height * 0.7f, 0f);
        var notes = go.AddComponent<ParticleSystem>();
        notes.Looping = true;
        notes.Duration = 0.2f;
        notes.EmissionRate = 70f;
        notes.StartColor = look.Accent with { W = 1f };
        notes.StartSize = 0.2f;
        notes.StartSpeed = 5f;
        notes.StartLifetime = 0.5f;
        notes.ConeAngle = 180f;
        notes.MaxParticles = 80;
        go.AddComponent<OffWhenSpent>().Particles = notes;
        go.SetActive(false);
        return notes;
    }

    // An object that sounds when switched on: a one-shot switches itself off once played, a loop sounds until
    // switched off.
    private static GameObject SoundObject(Transform root, string name, string sound, bool loop)
    {
        var go = new GameObject(name, root);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = sound;
        source.Group = AudioGroup.Effect;
        source.Loop = loop;
        source.PlayOnAwake = true;
        if (!loop) go.AddComponent<SoundDisable>();
        return go;
    }
}
