using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// One trigger volume of a skill sensor: the objects inside it, in order of entry. Owner: HERO-AUTO fills the
/// trigger bookkeeping and the enemy count; until then the list is kept by whoever fills it.
/// </summary>
public partial class CollTarget : Component
{
    /// <summary>Objects inside the volume, in order of entry (an object may appear twice).</summary>
    public readonly List<GameObject> Targets = new();

    /// <summary>The layer number of "BreakableObj".</summary>
    public int nBreakableobjLayer;
}
