using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>A box of the layout (layout units) inside which markers are dressed by another theme.</summary>
public readonly record struct ThemeVolume(Vector3 Min, Vector3 Max, DungeonTheme Theme)
{
    /// <summary>Whether the point lies in the box.</summary>
    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
