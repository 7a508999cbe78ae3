using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// One primitive of an effect's look and how it moves over the look's time: it swells or shrinks toward
/// <see cref="Grow"/>, fades out from <see cref="FadeFrom"/> of the time on, turns, throbs.
/// </summary>
/// <param name="Name">The part's object name.</param>
/// <param name="Shape">The primitive drawn.</param>
/// <param name="Color">Its colour; the alpha is its opacity at full strength.</param>
/// <param name="Size">Its local scale at the start.</param>
public sealed record LookPart(string Name, PrimitiveType Shape, Vector4 Color, Vector3 Size)
{
    /// <summary>Its place under the effect's object (or under the child it belongs to).</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Its turn in degrees (pitch, yaw, roll).</summary>
    public Vector3 Turn { get; init; }

    /// <summary>The scale factor reached at the end of the look's time (1 keeps the size).</summary>
    public float Grow { get; init; } = 1f;

    /// <summary>The fraction of the look's time after which the part fades out; 1 never fades.</summary>
    public float FadeFrom { get; init; } = 1f;

    /// <summary>Degrees per second about its own up axis.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees per second it circles its holder's up axis at its offset (stars round a stunned head).</summary>
    public float Orbit { get; init; }

    /// <summary>Throbs per second of a 15% size pulse; 0 keeps it steady.</summary>
    public float Pulse { get; init; }

    /// <summary>Strength of the lighter rim; glowing parts carry more.</summary>
    public float Rim { get; init; } = 0.5f;
}
