using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Shell;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterMotion;
using static Ostrel.Game.Content.MonsterTrait;

namespace Ostrel.Game.Content;

/// <summary>
/// The evil demon's look: a crimson and black horned knight twice the hero's height, bat winged and tailed, with
/// a glowing ember rune on its breastplate, a cape and a greatsword with an ember edge. Its clips: two sword
/// attacks, the spike row of black shards (special 1), the whirlwind (special 2), the devil horse (special 4)
/// and the war cry (special 5); the whirlwind's and the war cry's effects are children that play when switched on.
/// </summary>
public static class EvilLook
{
    /// <summary>The keeper's id.</summary>
    public const string Id = "Demon_Evil";

    private static Vector4 C(string hex) => Colors.FromHex(hex);

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = Id,
        Body = new MonsterLook
        {
            Family = Id, Plan = MonsterPlan.Biped, Scale = 2.1f, Bulk = 1.35f, Legs = 1.05f, HeadSize = 0.95f, Hunch = 6f,
            Main = C("#6E0F1A"), Second = C("#1C1418"), Accent = C("#FF5A14"), Eye = C("#FFD040"), Skin = C("#8A1620"), Horn = C("#E8DCC0"),
            Glow = 0.7f, Traits = Horns | Armour | Spikes | Wings | Tail,
            Idles = [new("idle", 1.6f, Idle, Loop: true)],
            Walk = new("run", 0.9f, Walk, Loop: true),
            Attacks = [Attack01, Attack02],
            Hits = [new("hit", 0.5f, Hit)],
            Dies = [new("die", 1.6f, Die)],
        },
        Poses =
        [
            new(20, Attack01), new(21, Attack02),
            new(50, new MonsterClip("SpikeAttack", 1.4f, Slam, 0.9f)),
            new(60, new MonsterClip("WhirlWind", 1.6f, Spin, 0.9f)),
            new(80, new MonsterClip("DevilHorse", 1.3f, Cast, 0.6f)),
            new(90, new MonsterClip("WarCry", 1.6f, Cast, 0.46f)),
        ],
        // The whirlwind sweeps all round the demon, as far as the warning circle lies.
        Weapons =
        [
            new BossWeapon(DemonBase.WeaponName, new Vector3(0f, 1.6f, 2.6f), new Vector3(3.4f, 2.8f, 3.6f)),
            new BossWeapon(Demon_Evil.WhirlWindName, new Vector3(0f, 1.4f, 0f), new Vector3(5.4f, 2.8f, 5.4f)),
        ],
        Sounds =
        [
            new(nameof(Demon_Evil.sound_Swing01), SoundNames.Evil_Swing01), new(nameof(Demon_Evil.sound_Swing02), SoundNames.Evil_Swing02),
            new(nameof(Demon_Evil.sound_Swing03), SoundNames.Evil_Swing03), new(nameof(Demon_Evil.sound_WarCry), SoundNames.Evil_WarCry),
            new(nameof(Demon_Evil.sound_Die), SoundNames.Evil_Die),
        ],
        Dress = Dress,
        SpikeOffset = new Vector3(0f, 0f, 2.2f),
        SpikeTemplate = BossSpikeTemplates.Shadow,
        Behaviour = root => root.AddComponent<Demon_Evil>(),
    };

    private static MonsterClip Attack01 => new("Attack01", 1.3f, Swing, 0.55f, Strike2: 1.0f);
    private static MonsterClip Attack02 => new("Attack02", 1.2f, Chop, 0.7f);

    /// <summary>The whirlwind's effect: a crimson gale spinning round the demon, an ember edge and sparks.</summary>
    public static readonly EffectTemplate WhirlWindEffect = new("WhirlWind", EffectBehaviour.SelfParticleSystemDisable)
    {
        LookTime = 1f,
        Parts =
        [
            new LookPart("Gale", PrimitiveType.Cylinder, new Vector4(0.55f, 0.05f, 0.08f, 0.45f), new Vector3(4.6f, 0.9f, 4.6f)) { Offset = new(0, 1f, 0), Spin = 720f, FadeFrom = 0.6f },
            new LookPart("Edge", PrimitiveType.Cylinder, new Vector4(1f, 0.35f, 0.1f, 0.7f), new Vector3(5f, 0.06f, 5f)) { Offset = new(0, 0.4f, 0), Spin = -540f, FadeFrom = 0.6f, Rim = 1f },
        ],
        Sparks = [new SparkLook(new Vector4(1f, 0.45f, 0.15f, 1f), 0.18f, 6f, 0.4f) { Burst = 24, Rate = 40f, Duration = 0.8f, Cone = 90f }],
    };

    /// <summary>The war cry's effect: a red-orange shock ring racing out and an aura round the demon.</summary>
    public static readonly EffectTemplate WarCryEffect = new("WarCry", EffectBehaviour.SelfParticleSystemDisable)
    {
        LookTime = 1.2f,
        Parts =
        [
            new LookPart("Shock", PrimitiveType.Cylinder, new Vector4(1f, 0.3f, 0.05f, 0.8f), new Vector3(1.5f, 0.05f, 1.5f)) { Offset = new(0, 0.1f, 0), Grow = 6f, FadeFrom = 0.2f, Rim = 1f },
            new LookPart("Aura", PrimitiveType.Sphere, new Vector4(1f, 0.25f, 0f, 0.35f), new Vector3(3f, 4.5f, 3f)) { Offset = new(0, 2.2f, 0), Grow = 1.3f, FadeFrom = 0.3f },
        ],
        Sparks = [new SparkLook(new Vector4(1f, 0.55f, 0.2f, 1f), 0.22f, 5f, 0.8f) { Burst = 30, Cone = 70f, Gravity = -0.2f }],
    };

    // A ragged cape from the shoulders, an ember rune on the breastplate, a greatsword in the right hand, and
    // the two effect children under the root.
    private static void Dress(Transform model, MonsterSize _)
    {
        if (model.Parent is { } root)
        {
            KeeperEffects.Child(root, nameof(Demon_Evil.effect_WhirlWind), Vector3.Zero, WhirlWindEffect);
            KeeperEffects.Child(root, nameof(Demon_Evil.effect_WarCry), Vector3.Zero, WarCryEffect);
        }
        var body = model.Find(MonsterRig.BodyName);
        if (body == null) return;
        var look = Look.Body;
        var rim = new Vector4(look.Accent.X, look.Accent.Y, look.Accent.Z, 0.35f);
        float b = look.Bulk;
        MonsterParts.Add(body, "Cape", PrimitiveType.Cube, new Vector3(0f, 0.35f, -0.32f * b), new Vector3(0.85f * b, 1.25f, 0.05f), MonsterParts.Shade(look.Second, 1.4f), rim,
            eulerDegrees: new Vector3(12f, 0f, 0f));
        MonsterParts.Add(body, "Rune", PrimitiveType.Cube, new Vector3(0f, 0.62f, 0.28f * b), new Vector3(0.22f, 0.22f, 0.05f), look.Accent, rim, glow: 1.2f,
            eulerDegrees: new Vector3(0f, 0f, 45f));
        var arm = body.Find(MonsterRig.ArmRName);
        if (arm == null) return;
        var hand = new Vector3(0f, -0.79f, 0f);
        var steel = new Vector4(0.7f, 0.68f, 0.72f, 1f);
        MonsterParts.Add(arm, "Blade", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.95f), new Vector3(0.07f, 0.26f, 1.6f), steel, rim, glow: 0.2f);
        MonsterParts.Add(arm, "BladeEdge", PrimitiveType.Cube, hand + new Vector3(0f, 0.14f, 0.95f), new Vector3(0.08f, 0.05f, 1.6f), look.Accent, rim, glow: 1f);
        MonsterParts.Add(arm, "Guard", PrimitiveType.Cube, hand + new Vector3(0f, 0f, 0.12f), new Vector3(0.2f, 0.55f, 0.1f), look.Second, rim);
        MonsterParts.Add(arm, "Pommel", PrimitiveType.Sphere, hand + new Vector3(0f, 0f, -0.12f), new Vector3(0.14f), look.Accent, rim, glow: 0.8f);
    }
}
