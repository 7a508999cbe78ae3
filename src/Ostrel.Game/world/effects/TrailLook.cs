using System.Numerics;

namespace Ostrel.Game.World.Effects;

/// <summary>A ribbon a shot leaves behind it.</summary>
/// <param name="Color">Its colour at the shot.</param>
/// <param name="Width">Its width at the shot.</param>
/// <param name="Time">Seconds a point of it lives.</param>
public sealed record TrailLook(Vector4 Color, float Width, float Time)
{
    /// <summary>The scroll speed of its banding (0 leaves the ribbon plain).</summary>
    public float Scroll { get; init; }
}
