using System.Numerics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;
using static Ostrel.Game.World.PooledEffectKinds;

namespace Ostrel.Game.World;

public static partial class PoolTable
{
    /// <summary>The template folder of the magician's pools.</summary>
    public const string MagicianFolder = "Pools/Magician";

    /// <summary>The template folder of the hit effects' pools.</summary>
    public const string HitEffectFolder = "Pools/HitEffect";

    /// <summary>The magician's skill objects, in the field order of <see cref="MagicianObjectPool"/>.</summary>
    public static readonly PoolRow[] Magician =
    [
        Row("FireBall", 10, true, Shot("FireBall", Fire, 0.35f, 18f)),
        Row("BigFireBall", 4, true, Shot("BigFireBall", Fire, 0.7f, 14f, 2f) with { Burst = 12 }),
        Row("FireBird", 6, true, new PooledEffectKind("FireBird", PrimitiveType.Cone, Fire, new Vector3(0.6f, 0.25f, 1f), 2f)
            { Fade = false, Speed = 16f, Lift = 1f, Rate = 30f, ParticleSize = 0.12f, ParticleSpeed = 0.5f, ParticleLife = 0.3f }),
        Row("IceBird", 6, true, new PooledEffectKind("IceBird", PrimitiveType.Cone, Ice, new Vector3(0.6f, 0.25f, 1f), 2f)
            { Fade = false, Speed = 16f, Lift = 1f, Rate = 30f, ParticleSize = 0.12f, ParticleSpeed = 0.5f, ParticleLife = 0.3f }),
        Row("Hydra", 3, true, Column("Hydra", new Vector4(0.85f, 0.25f, 0.1f, 1f), 0.5f, 1.2f, 8f, fade: false)),
        Row("Meteo", 4, true, Blast("Meteo", Fire, 2.2f, 1.2f)),
        Row("Orb_Fire", 3, true, new PooledEffectKind("Orb_Fire", PrimitiveType.Sphere, Fire, new Vector3(0.4f), 6f)
            { Follow = true, Fade = false, Spin = 240f, Lift = 1.2f, Rate = 14f, ParticleSize = 0.08f, ParticleSpeed = 0.6f }),
        Row("Orb_Ice", 3, true, new PooledEffectKind("Orb_Ice", PrimitiveType.Sphere, Ice, new Vector3(0.4f), 6f)
            { Follow = true, Fade = false, Spin = 240f, Lift = 1.2f, Rate = 14f, ParticleSize = 0.08f, ParticleSpeed = 0.6f }),
        Row("FrostBall", 10, true, Shot("FrostBall", Ice, 0.35f, 18f)),
        Row("FrostShot", 16, true, Shot("FrostShot", Ice, 0.15f, 25f, 1f)),
        Row("FrostMeteo", 4, true, Blast("FrostMeteo", Ice, 2.2f, 1.2f)),
        Row("FrostHydra", 3, true, Column("FrostHydra", new Vector4(0.45f, 0.7f, 1f, 1f), 0.5f, 1.2f, 8f, fade: false)),
        Row("PillarFire", 4, true, Column("PillarFire", Fire, 0.8f, 2.5f, 1.5f)),
        Row("Hurricane", 2, true, new PooledEffectKind("Hurricane", PrimitiveType.Cone, new Vector4(0.85f, 0.9f, 0.95f, 0.7f), new Vector3(2f, 2.5f, 2f), 3f)
            { Follow = true, Spin = 720f, Lift = 1.25f, Rate = 24f, ParticleSize = 0.12f, ParticleSpeed = 3f, ParticleLife = 0.4f, Cone = 90f }),
    ];

    // Hit effects never grow: a swarm of hits shows as many sparks as the pool holds and no more.
    private static PoolRow[] Hits(PooledEffectKind[] kinds, int size)
    {
        var rows = new PoolRow[kinds.Length];
        for (int i = 0; i < kinds.Length; i++) rows[i] = Row(kinds[i].Name, size, false, kinds[i]);
        return rows;
    }

    /// <summary>The variants of a normal hit, one pool each.</summary>
    public static readonly PoolRow[] NormalEffect = Hits(NormalHits, 10);

    /// <summary>The variants of a fire hit.</summary>
    public static readonly PoolRow[] FireEffect = Hits(FireHits, 8);

    /// <summary>The variants of a cold hit.</summary>
    public static readonly PoolRow[] ColdEffect = Hits(ColdHits, 8);

    /// <summary>The variants of a lightning hit.</summary>
    public static readonly PoolRow[] LightEffect = Hits(LightHits, 8);

    /// <summary>Stars over stunned enemies.</summary>
    public static readonly PoolRow StunEffect = Row(StunHit.Name, 12, false, StunHit);

    /// <summary>Bullet hits.</summary>
    public static readonly PoolRow BulletEffect = Row(BulletHit.Name, 12, false, BulletHit);

    /// <summary>Arrow hits.</summary>
    public static readonly PoolRow ArrowEffect = Row(ArrowHit.Name, 10, false, ArrowHit);

    /// <summary>Armour-piercing blasts.</summary>
    public static readonly PoolRow ArmorPiercingEffect = Row(ArmorPiercingHit.Name, 6, false, ArmorPiercingHit);
}
