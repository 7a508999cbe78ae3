using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// Marks where a light prop of a dungeon floor shines from: its colour, range and strength. The renderer has
/// no point lights; the floor's light baking reads these markers and adds them into the vertex colours of the
/// props around them.
/// </summary>
public sealed class LightMarker : Component
{
    /// <summary>The light's colour (red, green, blue, alpha from 0 to 1).</summary>
    public Vector4 Color = Vector4.One;

    /// <summary>How far the light reaches, in layout units.</summary>
    public float Range = 9f;

    /// <summary>The light's strength at its centre.</summary>
    public float Intensity = 1f;
}
