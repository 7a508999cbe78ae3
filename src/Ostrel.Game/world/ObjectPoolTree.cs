using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>
/// Builds the scene object "ObjectPool" with its pools, its child "MagicianObjectPool" and its child
/// "HitEffectPool"; the game scene's builder calls it once. In a run that has its pools already, the new
/// object removes itself at once and the kept one is returned.
/// </summary>
public static class ObjectPoolTree
{
    /// <summary>Makes the tree at the root of the scene being built, or returns the run's kept one.</summary>
    public static ObjectPool? Build()
    {
        var go = new GameObject(ObjectPool.ObjectName);
        var pools = go.AddComponent<ObjectPool>();
        if (pools.IsDestroyed) return ObjectPool.Instance;
        pools.BuildPools();
        return pools;
    }
}
