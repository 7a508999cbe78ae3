using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// A box (its object's position and scale, as a unit cube, in layout units) inside which the markers of
/// <see cref="Dungeon"/> are dressed with <see cref="OverrideTheme"/> instead of the dungeon's themes.
/// </summary>
public sealed class ThemeOverrideVolume : Component
{
    /// <summary>The dungeon whose build the volume affects.</summary>
    public DungeonGenerator? Dungeon;

    /// <summary>The theme used inside the volume.</summary>
    public DungeonTheme? OverrideTheme;

    internal ThemeVolume ToVolume()
    {
        var half = Vector3.Abs(Transform.LossyScale) * 0.5f;
        var c = Transform.Position;
        return new ThemeVolume(c - half, c + half, OverrideTheme!);
    }
}
