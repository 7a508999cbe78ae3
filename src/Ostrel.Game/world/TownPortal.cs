using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>A portal back to town. Stepping into or out of it does nothing: the floors have no town to go to.</summary>
public sealed class TownPortal : Component
{
}
