namespace Ostrel.Platform.World.Dungeon;

/// <summary>The built layout of a dungeon; rules and listeners test for the concrete kind they handle.</summary>
public abstract class DungeonModel
{
    /// <summary>The configuration the layout was built from.</summary>
    public abstract DungeonConfig Config { get; }
}
