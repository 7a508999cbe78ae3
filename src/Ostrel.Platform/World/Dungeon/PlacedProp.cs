using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>A prop chosen for a marker, with its final transform in layout units.</summary>
public readonly record struct PlacedProp(PropTemplateData Data, Matrix4x4 Transform, PropSocket Socket, DungeonTheme Theme);
