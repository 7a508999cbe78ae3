using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The per-prop data the generator leaves on every prop object it places.</summary>
public sealed class DungeonPropData : Component
{
    /// <summary>The theme entry the prop came from.</summary>
    public PropTemplateData? PropData;

    /// <summary>The marker the prop stands on.</summary>
    public PropSocket? Socket;

    /// <summary>Whether the prop's colliders shape the navigation mesh.</summary>
    public bool AffectsNavigation => PropData?.AffectsNavigation ?? false;
}
