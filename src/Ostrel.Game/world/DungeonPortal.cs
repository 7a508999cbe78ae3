using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>
/// A portal into a dungeon, of which the object pools keep copies. Stepping into or out of it does nothing:
/// the floors are entered through the floor flow, not through a portal.
/// </summary>
public sealed class DungeonPortal : Component
{
}
