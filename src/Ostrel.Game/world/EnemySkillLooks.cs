using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World;

/// <summary>
/// The looks of the champions' skill objects and buff auras, one per part of an object (its core, its fades,
/// its burst), each dressed onto its holder by <see cref="EffectBuilder.Look"/>. They read apart in a crowd:
/// the electric skills are white-blue and flicker, the fire skills orange and rise, the frost pale blue and
/// grows, and the auras are a green column (health), a red turning star (attack) and blue running dashes (speed).
/// Parts are sized to a holder of unit scale; the objects scale the holders to their casters.
/// </summary>
public static class EnemySkillLooks
{
    /// <summary>Length of the electric beam at full size.</summary>
    public const float BeamLength = 5f;

    private static readonly Vector3 Up = new(-90, 0, 0);
    private static readonly Vector4 White = new(0.92f, 0.97f, 1f, 1f);
    private static readonly Vector4 Ember = new(1f, 0.8f, 0.3f, 1f);
    private static readonly Vector4 Scorch = new(0.3f, 0.05f, 0.02f, 1f);
    private static readonly Vector4 HealthGreen = new(0.3f, 1f, 0.35f, 1f);
    private static readonly Vector4 AttackRed = new(1f, 0.22f, 0.15f, 1f);
    private static readonly Vector4 SpeedBlue = new(0.2f, 0.55f, 1f, 1f);
    private static readonly Vector4 Bolt = new(0.35f, 0.6f, 1f, 1f);

    private static LookPart P(string name, PrimitiveType shape, Vector4 color, Vector3 size) => new(name, shape, color, size);

    private static LookPart P(string name, PrimitiveType shape, Vector4 color, float size) => new(name, shape, color, new Vector3(size));

    // A flat disc of diameter d (a cylinder squashed to the ground).
    private static LookPart Disc(string name, Vector4 color, float d, float y) => P(name, PrimitiveType.Cylinder, color, new Vector3(d, 0.01f, d)) with { Offset = new(0, y, 0) };

    private static Vector4 A(Vector4 c, float alpha) => c with { W = alpha };

    // A stream that runs until it is stopped.
    private static SparkLook Stream(string name, Vector4 color, float size, float speed, float life, float rate)
        => new(color, size, speed, life) { Name = name, Rate = rate, Duration = 1f, Looping = true };

    private static EffectTemplate Look(string name, float lookTime, LookPart[] parts, params SparkLook[] sparks)
        => new(name, EffectBehaviour.SelfParticleSystemDisable) { LookTime = lookTime, Parts = parts, Sparks = sparks };

    /// <summary>The electric ball's core: a white heart in a flickering blue shell crossed by two whirling arcs.</summary>
    public static readonly EffectTemplate BallBody = Look("Body", 1f,
    [
        P("Heart", PrimitiveType.Sphere, White, 0.7f) with { Pulse = 7f, Rim = 1f },
        P("Shell", PrimitiveType.Sphere, A(Bolt, 0.5f), 1.4f) with { Pulse = 3f, Rim = 1f },
        P("Arc", PrimitiveType.Cube, White, new Vector3(1.8f, 0.07f, 0.07f)) with { Turn = new(0, 0, 35), Spin = 540f, Rim = 1f },
        P("Arc", PrimitiveType.Cube, Bolt, new Vector3(1.6f, 0.07f, 0.07f)) with { Turn = new(0, 0, -50), Spin = -420f, Rim = 1f },
    ]);

    /// <summary>The ball's sparks (its life) and its soft glow.</summary>
    public static readonly EffectTemplate BallSparks = Look("Sparks", 1f, [],
        Stream("Sparks", Spark, 0.1f, 3.2f, 0.25f, 50f),
        Stream("Glow", A(Bolt, 0.6f), 0.4f, 0.4f, 0.4f, 14f));

    /// <summary>The ball's ribbon as it drifts.</summary>
    public static readonly TrailLook BallTrail = new(A(Bolt, 0.6f), 0.5f, 0.5f);

    /// <summary>The beam along its line: a white core in a blue glow with two stray arcs, and sparks at its tip.</summary>
    public static readonly EffectTemplate BeamLine = Look("Beam", 1f,
    [
        P("Core", PrimitiveType.Cube, White, new Vector3(0.12f, 0.12f, BeamLength)) with { Offset = new(0, 0, BeamLength / 2), Pulse = 12f, Rim = 1f },
        P("Glow", PrimitiveType.Cube, A(Bolt, 0.45f), new Vector3(0.45f, 0.45f, BeamLength)) with { Offset = new(0, 0, BeamLength / 2), Pulse = 7f, Rim = 1f },
        P("Arc", PrimitiveType.Cube, Spark, new Vector3(0.04f, 0.04f, BeamLength * 0.5f)) with { Offset = new(0.1f, 0.05f, BeamLength * 0.25f), Turn = new(0, 3, 0), Pulse = 9f, Rim = 1f },
        P("Arc", PrimitiveType.Cube, Spark, new Vector3(0.04f, 0.04f, BeamLength * 0.5f)) with { Offset = new(-0.08f, -0.04f, BeamLength * 0.75f), Turn = new(0, -3, 0), Pulse = 11f, Rim = 1f },
    ],
        Stream("TipSparks", Spark, 0.08f, 3f, 0.2f, 30f) with { Offset = new(0, 0, BeamLength) });

    /// <summary>The beam's pivot: a crackling orb on a thin bolt down to the ground.</summary>
    public static readonly EffectTemplate BeamSpark = Look("Spark", 1f,
    [
        P("Orb", PrimitiveType.Sphere, White, 0.45f) with { Pulse = 6f, Rim = 1f },
        P("Halo", PrimitiveType.Sphere, A(Bolt, 0.4f), 0.9f) with { Pulse = 2.5f, Rim = 1f },
        P("Bolt", PrimitiveType.Cylinder, A(Bolt, 0.8f), new Vector3(0.06f, 0.5f, 0.06f)) with { Offset = new(0, -0.5f, 0), Pulse = 10f, Rim = 1f },
        Disc("Scorch", A(Bolt, 0.6f), 1.1f, -0.97f) with { Pulse = 4f },
    ],
        Stream("Crackle", Spark, 0.07f, 3.5f, 0.2f, 35f));

    /// <summary>The fire shield's shell: a see-through orange ball with two burning bands and flames licking up.</summary>
    public static readonly EffectTemplate ShieldShell = Look("Shield", 1f,
    [
        P("Shell", PrimitiveType.Sphere, A(Fire, 0.4f), 1.05f) with { Pulse = 2f, Rim = 1f },
        P("Band", PrimitiveType.Cylinder, A(Ember, 0.85f), new Vector3(1.08f, 0.012f, 1.08f)) with { Offset = new(0, 0.2f, 0), Pulse = 4f, Rim = 1f },
        P("Band", PrimitiveType.Cylinder, A(Fire, 0.85f), new Vector3(0.95f, 0.012f, 0.95f)) with { Offset = new(0, -0.25f, 0), Pulse = 3f, Rim = 1f },
    ],
        Stream("Flames", Fire, 0.18f, 1.2f, 0.5f, 30f) with { Cone = 40f, Gravity = -0.2f, Turn = Up, Offset = new(0, -0.35f, 0) });

    /// <summary>The fire shield's glow: a wide warm halo and the ground lit at the caster's feet.</summary>
    public static readonly EffectTemplate ShieldGlow = Look("Glow", 1f,
    [
        P("Halo", PrimitiveType.Sphere, A(new Vector4(1f, 0.3f, 0.05f, 1f), 0.16f), 1.35f) with { Pulse = 1.5f, Rim = 1f },
        Disc("Floor", A(Fire, 0.5f), 1.3f, -0.48f) with { Pulse = 2f },
    ]);

    /// <summary>The frost core: an ice ball with a bright glint, breathing mist.</summary>
    public static readonly EffectTemplate FrostCore = Look("Core", 1f,
    [
        P("Ice", PrimitiveType.Sphere, A(Ice, 0.75f), 1f) with { Pulse = 2f, Rim = 1f },
        P("Glint", PrimitiveType.Sphere, White, 0.45f) with { Pulse = 5f, Rim = 1f },
    ],
        Stream("Mist", A(Ice, 0.5f), 0.15f, 0.6f, 0.6f, 15f));

    /// <summary>The shards inside the frost core, turning and growing faster than the ball.</summary>
    public static readonly EffectTemplate FrostShards = Look("Shards", 1f,
    [
        P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.14f, 0.75f, 0.14f)) with { Turn = new(0, 0, 25), Spin = 120f, Rim = 1f },
        P("Shard", PrimitiveType.Cube, White, new Vector3(0.12f, 0.6f, 0.12f)) with { Turn = new(30, 60, -20), Spin = 120f, Rim = 1f },
        P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.12f, 0.65f, 0.12f)) with { Turn = new(-25, 120, 40), Spin = 120f, Rim = 1f },
    ]);

    /// <summary>The frost burst: a swelling white ball, shards thrown up and a puff of cold.</summary>
    public static readonly EffectTemplate FrostBurst = Look("Burst", 0.5f,
    [
        P("Flash", PrimitiveType.Sphere, A(White, 0.8f), 1f) with { Offset = new(0, 0.5f, 0), Grow = 3f, FadeFrom = 0.2f, Rim = 1f },
    ],
        new SparkLook(Ice, 0.14f, 6f, 0.5f) { Name = "Shards", Burst = 24, Cone = 70f, Gravity = 1f, Turn = Up },
        new SparkLook(A(White, 0.6f), 0.3f, 2f, 0.8f) { Name = "Cold", Burst = 16, Cone = 180f, Gravity = -0.05f });

    /// <summary>The frost wave racing out over the ground.</summary>
    public static readonly EffectTemplate FrostWave = Look("Wave", 1f,
    [
        Disc("Ring", A(Ice, 0.8f), 1f, 0.05f),
        Disc("Inner", A(White, 0.5f), 0.8f, 0.06f),
    ]);

    /// <summary>The frosted patch left on the ground, with white cracks.</summary>
    public static readonly EffectTemplate FrostDecal = Look("Frost", 1f,
    [
        Disc("Patch", A(Ice, 0.55f), 2.8f, 0.02f),
        P("Crack", PrimitiveType.Cube, A(White, 0.7f), new Vector3(2.2f, 0.01f, 0.06f)) with { Offset = new(0, 0.03f, 0), Turn = new(0, 20, 0) },
        P("Crack", PrimitiveType.Cube, A(White, 0.7f), new Vector3(1.8f, 0.01f, 0.05f)) with { Offset = new(0, 0.03f, 0), Turn = new(0, 100, 0) },
        P("Crack", PrimitiveType.Cube, A(White, 0.7f), new Vector3(1.4f, 0.01f, 0.05f)) with { Offset = new(0.3f, 0.03f, 0.2f), Turn = new(0, 150, 0) },
    ]);

    /// <summary>The ground fire's scorch: dark ground glowing orange, which also warns where the flames will rise.</summary>
    public static readonly EffectTemplate FireDecal = Look("Scorch", 1f,
    [
        Disc("Scorch", A(Scorch, 0.85f), 3f, 0.02f),
        Disc("Glow", A(Fire, 0.45f), 2.5f, 0.03f) with { Pulse = 2f },
        Disc("Rim", A(new Vector4(1f, 0.3f, 0.05f, 1f), 0.9f), 3.1f, 0.015f),
    ]);

    /// <summary>The ground fire's flames: a ring of throbbing tongues round a tall yellow one, fire and embers rising.</summary>
    public static readonly EffectTemplate FireFlames = Look("Flames", 1f,
    [
        P("Heart", PrimitiveType.Cone, Ember, new Vector3(0.9f, 1.9f, 0.9f)) with { Offset = new(0, 0.95f, 0), Pulse = 5f, Rim = 1f },
        P("Tongue", PrimitiveType.Cone, Fire, new Vector3(0.6f, 1.2f, 0.6f)) with { Offset = new(0.85f, 0.6f, 0), Pulse = 4f, Rim = 1f },
        P("Tongue", PrimitiveType.Cone, Fire, new Vector3(0.6f, 1.4f, 0.6f)) with { Offset = new(-0.45f, 0.7f, 0.75f), Pulse = 6f, Rim = 1f },
        P("Tongue", PrimitiveType.Cone, Fire, new Vector3(0.6f, 1.1f, 0.6f)) with { Offset = new(-0.45f, 0.55f, -0.75f), Pulse = 4.5f, Rim = 1f },
    ],
        Stream("Fire", Fire, 0.3f, 2f, 0.6f, 45f) with { Cone = 25f, Gravity = -0.3f, Turn = Up },
        Stream("Embers", Ember, 0.06f, 2.5f, 0.9f, 12f) with { Cone = 35f, Turn = Up });

    /// <summary>The health aura: a green column round the body with two turning bands and motes rising.</summary>
    public static readonly EffectTemplate HealthAura = Look("Effect", 1f,
    [
        P("Column", PrimitiveType.Cylinder, A(HealthGreen, 0.22f), new Vector3(1f, 0.5f, 1f)) with { Pulse = 1f, Rim = 1f },
        P("Band", PrimitiveType.Cylinder, A(HealthGreen, 0.75f), new Vector3(1.05f, 0.012f, 1.05f)) with { Offset = new(0, -0.45f, 0), Pulse = 2f, Rim = 1f },
        P("Band", PrimitiveType.Cylinder, A(HealthGreen, 0.75f), new Vector3(1.05f, 0.012f, 1.05f)) with { Offset = new(0, 0.45f, 0), Pulse = 2f, Rim = 1f },
    ],
        Stream("Motes", HealthGreen, 0.12f, 0.8f, 1.2f, 10f) with { Cone = 15f, Gravity = -0.05f, Turn = Up, Offset = new(0, -0.5f, 0) });

    /// <summary>The attack aura: a red disc under a turning three-bladed star, embers rising.</summary>
    public static readonly EffectTemplate AttackAura = Look("Effect", 1f,
    [
        Disc("Disc", A(AttackRed, 0.3f), 1.2f, 0.02f),
        Disc("Rim", A(AttackRed, 0.9f), 1.24f, 0.015f),
        P("Blade", PrimitiveType.Cube, AttackRed, new Vector3(1.1f, 0.01f, 0.08f)) with { Offset = new(0, 0.035f, 0), Spin = 120f, Rim = 1f },
        P("Blade", PrimitiveType.Cube, AttackRed, new Vector3(1.1f, 0.01f, 0.08f)) with { Offset = new(0, 0.035f, 0), Turn = new(0, 60, 0), Spin = 120f, Rim = 1f },
        P("Blade", PrimitiveType.Cube, AttackRed, new Vector3(1.1f, 0.01f, 0.08f)) with { Offset = new(0, 0.035f, 0), Turn = new(0, 120, 0), Spin = 120f, Rim = 1f },
    ],
        Stream("Embers", AttackRed, 0.1f, 1.5f, 0.5f, 14f) with { Cone = 20f, Turn = Up });

    /// <summary>The speed aura: a blue disc with dashes running round its edge, streaks flying off.</summary>
    public static readonly EffectTemplate SpeedAura = Look("Effect", 1f,
    [
        Disc("Disc", A(SpeedBlue, 0.4f), 1.2f, 0.02f),
        Disc("Rim", A(SpeedBlue, 0.9f), 1.24f, 0.015f),
        P("Dash", PrimitiveType.Cube, White, new Vector3(0.08f, 0.012f, 0.3f)) with { Offset = new(0.55f, 0.035f, 0), Orbit = 360f, Spin = 360f, Rim = 1f },
        P("Dash", PrimitiveType.Cube, White, new Vector3(0.08f, 0.012f, 0.3f)) with { Offset = new(-0.55f, 0.035f, 0), Orbit = 360f, Spin = 360f, Rim = 1f },
        P("Dash", PrimitiveType.Cube, White, new Vector3(0.3f, 0.012f, 0.08f)) with { Offset = new(0, 0.035f, 0.55f), Orbit = 360f, Spin = 360f, Rim = 1f },
        P("Dash", PrimitiveType.Cube, White, new Vector3(0.3f, 0.012f, 0.08f)) with { Offset = new(0, 0.035f, -0.55f), Orbit = 360f, Spin = 360f, Rim = 1f },
    ],
        Stream("Streaks", A(SpeedBlue, 0.8f), 0.08f, 3f, 0.25f, 20f) with { Cone = 90f, Turn = Up });
}
