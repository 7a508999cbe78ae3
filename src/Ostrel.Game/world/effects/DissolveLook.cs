using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// What the dissolve programs do to a renderer drawn with primitives: the surface goes from solid to gone as
/// the dissolve runs, glowing in the edge colour on the way. Each renderer has its own threshold from the pattern's
/// offset, so the parts of a body drop out one after another instead of all at once.
/// </summary>
public static class DissolveLook
{
    /// <summary>The spread of the parts' thresholds, as a share of the dissolve.</summary>
    public const float Spread = 0.25f;

    /// <summary>A renderer's own threshold, 0 to <see cref="Spread"/>, from the pattern offset drawn for it.</summary>
    public static float Threshold(Vector2 patternOffset)
    {
        float h = MathF.Abs(MathF.Sin(patternOffset.X * 12.9898f + patternOffset.Y * 78.233f)) * 43758.547f;
        return (h - MathF.Floor(h)) * Spread;
    }

    /// <summary>
    /// Shows a renderer <paramref name="gone"/> of the way dissolved (0 whole, 1 gone): it keeps its opacity
    /// until its threshold, then fades over the rest with a glow of <paramref name="edge"/> at its strongest midway.
    /// </summary>
    public static void Apply(MeshRenderer r, float gone, float threshold, Vector4 edge)
    {
        float t = Math.Clamp((gone - threshold) / (1f - threshold), 0f, 1f);
        r.Alpha = 1f - t;
        r.RimColor = new Vector4(edge.X, edge.Y, edge.Z, MathF.Sin(MathF.PI * t));
    }
}
