using System.Numerics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World;

/// <summary>
/// The shapes of the pooled stand-ins, by family: shots fly forward with a short trail, flashes and blasts
/// swell and fade, decals lie flat on the ground, loot spins in place, auras ring their bearer. The rows of the
/// pool tables are made with these.
/// </summary>
public static partial class PooledEffectKinds
{
    /// <summary>The look of a copy made without a row: a small grey puff.</summary>
    public static readonly PooledEffectKind Fallback = new("Fallback", PrimitiveType.Sphere, new Vector4(0.7f, 0.7f, 0.7f, 1f), new Vector3(0.2f), 0.5f);


    /// <summary>A round shot of <paramref name="size"/> flying at <paramref name="speed"/>, trailing sparks of its colour.</summary>
    public static PooledEffectKind Shot(string name, Vector4 color, float size, float speed = 20f, float life = 1.5f)
        => new(name, PrimitiveType.Sphere, color, new Vector3(size), life)
        { Fade = false, Speed = speed, Rate = 24f, ParticleSize = size * 0.5f, ParticleSpeed = 0.5f, ParticleLife = 0.2f, Cone = 180f };

    /// <summary>A long shot (arrow, beam bolt) along its forward axis.</summary>
    public static PooledEffectKind Dart(string name, Vector4 color, float length, float speed = 25f, float life = 1.5f)
        => new(name, PrimitiveType.Cube, color, new Vector3(0.06f, 0.06f, length), life) { Fade = false, Speed = speed };

    /// <summary>A rocket: a body with a smoke trail behind it.</summary>
    public static PooledEffectKind Rocket(string name, Vector4 color, float speed = 16f)
        => new(name, PrimitiveType.Cube, color, new Vector3(0.14f, 0.14f, 0.45f), 2f)
        {
            Fade = false, Speed = speed, Rate = 30f, ParticleColor = new Vector4(0.55f, 0.55f, 0.55f, 0.8f),
            ParticleSize = 0.15f, ParticleSpeed = 1f, ParticleLife = 0.4f, Cone = 20f,
        };

    /// <summary>A muzzle flash: a cone blinking out in a tenth of a second.</summary>
    public static PooledEffectKind Flash(string name, Vector4 color, float size)
        => new(name, PrimitiveType.Cone, color, new Vector3(size * 0.6f, size * 0.6f, size), 0.1f)
        { Grow = 1.6f, Burst = 4, ParticleSize = size * 0.25f, ParticleSpeed = 3f, ParticleLife = 0.08f, Cone = 25f };

    /// <summary>An explosion: a ball swelling to <paramref name="grow"/> times its size, with a burst.</summary>
    public static PooledEffectKind Blast(string name, Vector4 color, float size, float life = 0.6f, float grow = 2.5f)
        => new(name, PrimitiveType.Sphere, color, new Vector3(size), life)
        { Grow = grow, Burst = 16, ParticleSize = size * 0.2f, ParticleSpeed = size * 4f, ParticleLife = life * 0.6f, Gravity = 0.4f };

    /// <summary>A flat disc on the ground (warnings, splats, fire patches).</summary>
    public static PooledEffectKind Decal(string name, Vector4 color, float size, float life, float rate = 0f)
        => new(name, PrimitiveType.Cylinder, color, new Vector3(size, 0.02f, size), life)
        { Lift = 0.03f, Rate = rate, ParticleSize = 0.12f, ParticleSpeed = 1.2f, ParticleLife = 0.5f, Cone = 30f };

    /// <summary>A ring round its bearer, turning, with motes rising.</summary>
    public static PooledEffectKind Ring(string name, Vector4 color, float size, float life)
        => new(name, PrimitiveType.Cylinder, color, new Vector3(size, 0.05f, size), life)
        { Follow = true, Spin = 120f, Lift = 0.1f, Rate = 8f, ParticleSize = 0.08f, ParticleSpeed = 1f, ParticleLife = 0.8f, Cone = 15f };

    /// <summary>A column standing on the ground (pillars, hydras, summons).</summary>
    public static PooledEffectKind Column(string name, Vector4 color, float width, float height, float life, bool fade = true)
        => new(name, PrimitiveType.Cylinder, color, new Vector3(width, height * 0.5f, width), life)
        { Lift = height * 0.5f, Fade = fade, Rate = 12f, ParticleSize = width * 0.2f, ParticleSpeed = 2f, ParticleLife = 0.5f, Cone = 20f };

    /// <summary>A loot piece spinning in place above the ground until picked up.</summary>
    public static PooledEffectKind Loot(string name, PrimitiveType shape, Vector4 color, Vector3 size)
        => new(name, shape, color, size, 60f) { Fade = false, Spin = 90f, Lift = 0.3f };
}
