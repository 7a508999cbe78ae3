using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Rules;

/// <summary>Marks a text field as the path of a resource, for editing tools; play never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResourcePathAttribute : Attribute
{
}

/// <summary>A component that only records, for editing tools, that other objects refer to its object.</summary>
public sealed class ReferencedFrom : Component
{
}

/// <summary>The generator's paint-mode tool: the materials of its cursor over a tile and over a door. Play never uses it.</summary>
public sealed class SnapPaintTool : Component
{
    /// <summary>Material key of the cursor over a tile.</summary>
    public string? cursorMaterial;

    /// <summary>Material key of the cursor over a door.</summary>
    public string? cursorDoorMaterial;
}
