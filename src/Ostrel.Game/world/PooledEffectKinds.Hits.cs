using System.Numerics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World;

public static partial class PooledEffectKinds
{
    // A short spark on the hit point: it stays on a target it was taken under and is gone in a blink.
    private static PooledEffectKind Hit(string name, PrimitiveType shape, Vector4 color, Vector3 size, float life = 0.3f)
        => new(name, shape, color, size, life)
        { Follow = true, Grow = 1.8f, Burst = 8, ParticleSize = 0.07f, ParticleSpeed = 3f, ParticleLife = life * 0.8f };

    /// <summary>The variants of a normal hit, told apart by shape and size: a puff, a tumbling chip, a spike.</summary>
    public static readonly PooledEffectKind[] NormalHits =
    [
        Hit("Hit_Normal0", PrimitiveType.Sphere, WhiteYellow, new Vector3(0.35f)),
        Hit("Hit_Normal1", PrimitiveType.Cube, WhiteYellow, new Vector3(0.22f)) with { Spin = 720f, Burst = 6 },
        Hit("Hit_Normal2", PrimitiveType.Cone, WhiteYellow, new Vector3(0.25f, 0.5f, 0.25f)) with { Burst = 10, Cone = 60f },
    ];

    /// <summary>The variants of a fire hit: a swelling ball, a rising flame, a flat ring of embers.</summary>
    public static readonly PooledEffectKind[] FireHits =
    [
        Hit("Hit_Fire0", PrimitiveType.Sphere, Fire, new Vector3(0.45f), 0.4f) with { Grow = 2.2f, Burst = 12, Gravity = -0.3f },
        Hit("Hit_Fire1", PrimitiveType.Cone, Fire, new Vector3(0.35f, 0.7f, 0.35f), 0.4f) with { Rate = 20f, Gravity = -0.4f },
        Hit("Hit_Fire2", PrimitiveType.Cylinder, Fire, new Vector3(0.6f, 0.03f, 0.6f), 0.35f) with { Grow = 2.5f, Burst = 14 },
    ];

    /// <summary>The variants of a cold hit: a spinning shard, a frosty puff, a cluster of icicles.</summary>
    public static readonly PooledEffectKind[] ColdHits =
    [
        Hit("Hit_Cold0", PrimitiveType.Cube, Ice, new Vector3(0.3f), 0.4f) with { Spin = 360f, Gravity = 0.5f },
        Hit("Hit_Cold1", PrimitiveType.Sphere, Ice, new Vector3(0.4f), 0.4f) with { Grow = 1.5f, Burst = 12, ParticleSize = 0.05f },
        Hit("Hit_Cold2", PrimitiveType.Cone, Ice, new Vector3(0.18f, 0.6f, 0.18f), 0.35f) with { Grow = 1.2f, Gravity = 0.8f },
    ];

    /// <summary>The variants of a lightning hit: a thin bolt, a crackling ball.</summary>
    public static readonly PooledEffectKind[] LightHits =
    [
        Hit("Hit_Light0", PrimitiveType.Capsule, Spark, new Vector3(0.08f, 0.45f, 0.08f), 0.2f) with { Grow = 1.3f, Burst = 10, ParticleSpeed = 5f },
        Hit("Hit_Light1", PrimitiveType.Sphere, Spark, new Vector3(0.5f), 0.25f) with { Grow = 2f, Burst = 14, ParticleSpeed = 4f },
    ];

    /// <summary>Yellow stars turning over a stunned head for the stun's length.</summary>
    public static readonly PooledEffectKind StunHit =
        new("Hit_Stun", PrimitiveType.Cylinder, StunYellow, new Vector3(0.6f, 0.03f, 0.6f), 1.5f)
        {
            Follow = true, Fade = false, Spin = 360f, Lift = 0.3f, Burst = 5, Rate = 6f,
            ParticleSize = 0.1f, ParticleSpeed = 0.6f, ParticleLife = 0.5f, Cone = 180f,
        };

    /// <summary>A small flash where a bullet struck.</summary>
    public static readonly PooledEffectKind BulletHit = Hit("Hit_Bullet", PrimitiveType.Sphere, BulletFlash, new Vector3(0.18f), 0.12f) with { Burst = 5, ParticleSize = 0.04f };

    /// <summary>Woods flying from an arrow's hit.</summary>
    public static readonly PooledEffectKind ArrowHit =
        Hit("Hit_Arrow", PrimitiveType.Cube, Wood, new Vector3(0.05f, 0.05f, 0.3f), 0.35f) with { Grow = 1f, Burst = 9, Gravity = 1f, ParticleColor = Wood };

    /// <summary>The red blast of an armour-piercing round: a pause, then a swelling burst, 1.6 s in all.</summary>
    public static readonly PooledEffectKind ArmorPiercingHit =
        Hit("Hit_ArmorPiercing", PrimitiveType.Sphere, PiercingRed, new Vector3(0.6f), 1.6f) with { Grow = 2.5f, Burst = 16, ParticleLife = 0.6f };
}
