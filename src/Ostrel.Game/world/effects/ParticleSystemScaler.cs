using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>Remembers the scale its particles were authored for; it changes nothing itself.</summary>
public sealed class ParticleSystemScaler : Component
{
    /// <summary>The scale of the particles.</summary>
    public float particlesScale = 1f;

    /// <summary>The scale when it started.</summary>
    public float oldScale;

    /// <inheritdoc />
    protected override void Start() => oldScale = particlesScale;
}
