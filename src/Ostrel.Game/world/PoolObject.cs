using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// Marks a pool's own object as that pool, so a scene can hand a pool over by path: the text pools under
/// "Canvas(HealthBar)" are found this way on every entry into the game scene.
/// </summary>
public sealed class PoolObject : Component
{
    /// <summary>The pool whose copies are this object's children.</summary>
    public Pool? pool;

    /// <summary>The pool on the object at <paramref name="path"/>, or none when the object or its pool is missing.</summary>
    public static Pool? At(string path) => GameObject.Find(path)?.GetComponent<PoolObject>()?.pool;

    /// <summary>Marks <paramref name="pool"/>'s object and returns the pool.</summary>
    public static Pool Mark(Pool pool)
    {
        var holder = pool.Root.GetComponent<PoolObject>() ?? pool.Root.AddComponent<PoolObject>();
        holder.pool = pool;
        return pool;
    }
}
