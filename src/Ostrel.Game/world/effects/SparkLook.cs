using System.Numerics;

namespace Ostrel.Game.World.Effects;

/// <summary>A particle system of an effect: a burst, a stream or both, in a cone about the part's forward.</summary>
/// <param name="Color">Colour of a new particle.</param>
/// <param name="Size">Its size in world units.</param>
/// <param name="Speed">Its speed.</param>
/// <param name="Life">Seconds it lives.</param>
public sealed record SparkLook(Vector4 Color, float Size, float Speed, float Life)
{
    /// <summary>The object name of the system.</summary>
    public string Name { get; init; } = "Sparks";

    /// <summary>Particles at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second while it emits.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds it emits; a stream of a shot runs for the whole flight.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>Whether emission starts again at the end of each cycle (a shot's stream until it is stopped).</summary>
    public bool Looping { get; init; }

    /// <summary>Half-angle of the cone; 180 sprays every way.</summary>
    public float Cone { get; init; } = 180f;

    /// <summary>Gravity as a multiple of 9.81 downward; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Its place under the effect's object.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Its turn in degrees; pitch -90 sprays upward.</summary>
    public Vector3 Turn { get; init; }

    /// <summary>The most particles alive at once, from the burst and the stream.</summary>
    public int Capacity => Math.Max(1, Burst + (int)MathF.Ceiling(Rate * Life) + 2);
}
