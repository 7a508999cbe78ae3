namespace Ostrel.Game.World;

/// <summary>
/// A hero that keeps the magician's pools (found at "ObjectPool/MagicianObjectPool" when it builds its
/// states). The pools' teardown switches those off first.
/// </summary>
public interface IMagicianPoolOwner
{
    /// <summary>The hero's magician pools, or none when it has not taken them.</summary>
    MagicianObjectPool? heroObjectPool { get; }
}
