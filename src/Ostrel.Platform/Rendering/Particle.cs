using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Its size at birth, in world units.</summary>
    public float Size;

    /// <summary>Its colour at birth.</summary>
    public Vector4 Color;

    /// <summary>0 at birth to 1 at death.</summary>
    public readonly float Life01 => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;

    /// <summary>The colour now: the birth colour fading out over the last part of the life.</summary>
    public readonly Vector4 CurrentColor => Color with { W = Color.W * Math.Clamp((1f - Life01) * 2f, 0f, 1f) };
}
