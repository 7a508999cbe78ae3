namespace Ostrel.Game.Content;

/// <summary>What stands on a dungeon look's underlay, far below the floors, seen through the fog.</summary>
public enum SceneryKind
{
    /// <summary>Nothing: the bare underlay.</summary>
    None,
    /// <summary>Boulders and broken rock.</summary>
    Rocks,
    /// <summary>Pine trees.</summary>
    Trees,
    /// <summary>Floating ice floes.</summary>
    Floes,
    /// <summary>Black crust drifting on the lava.</summary>
    Crust,
    /// <summary>Sand dunes.</summary>
    Dunes,
    /// <summary>Sunken, broken columns.</summary>
    Columns,
    /// <summary>Clusters of crystals.</summary>
    Crystals,
}
