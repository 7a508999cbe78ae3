using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// A treasure chest of a dungeon template (the chest component implements it): auto-mode floors switch every
/// chest object off when they are built.
/// </summary>
public interface ITreasureBox
{
    /// <summary>The chest's object.</summary>
    GameObject GameObject { get; }
}
