using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

/// <summary>
/// One row of the pooled-effect table: how a stand-in pooled object looks and how long it lives. A later
/// class that takes over a pool replaces the row's template; the plumbing (pool, take, self switch-off) stays.
/// </summary>
/// <param name="Name">The row's name.</param>
/// <param name="Shape">The primitive drawn.</param>
/// <param name="Color">Its base colour (the rim is a lighter blend).</param>
/// <param name="Size">Its local scale at the start.</param>
/// <param name="Life">Seconds of game time before the copy switches itself off.</param>
public sealed record PooledEffectKind(string Name, PrimitiveType Shape, Vector4 Color, Vector3 Size, float Life)
{
    /// <summary>The scale factor reached at the end of the life (1 keeps the size).</summary>
    public float Grow { get; init; } = 1f;

    /// <summary>Whether the look fades out over the life.</summary>
    public bool Fade { get; init; } = true;

    /// <summary>Whether a copy taken under a parent follows it.</summary>
    public bool Follow { get; init; }

    /// <summary>Degrees per second of turn about the up axis.</summary>
    public float Spin { get; init; }

    /// <summary>Units per second along its forward axis (shots fly the way they were taken facing).</summary>
    public float Speed { get; init; }

    /// <summary>Height of the look above the copy's position.</summary>
    public float Lift { get; init; }

    /// <summary>Particles emitted at once when switched on; 0 with <see cref="Rate"/> 0 makes no particle system.</summary>
    public int Burst { get; init; }

    /// <summary>Particles emitted per second while on.</summary>
    public float Rate { get; init; }

    /// <summary>Size of a particle in world units.</summary>
    public float ParticleSize { get; init; } = 0.08f;

    /// <summary>Speed of a new particle.</summary>
    public float ParticleSpeed { get; init; } = 2f;

    /// <summary>Seconds a particle lives (kept within the copy's life).</summary>
    public float ParticleLife { get; init; } = 0.3f;

    /// <summary>Half-angle of the emission cone about forward; 180 sprays every way.</summary>
    public float Cone { get; init; } = 180f;

    /// <summary>Gravity on the particles as a multiple of 9.81 downward.</summary>
    public float Gravity { get; init; }

    /// <summary>Colour of the particles; the base colour when unset.</summary>
    public Vector4? ParticleColor { get; init; }

    /// <summary>Whether the row emits particles.</summary>
    public bool HasParticles => Burst > 0 || Rate > 0f;
}
