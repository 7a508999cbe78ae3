using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// Takes from the game's named pools. A pool that is not bound (or whose object went with its scene) gives
/// none; a pool with no free copy that may not grow gives none and says so in the log once per run, so a
/// pool sized too small shows up without flooding the log on every shot.
/// </summary>
public static class PoolTakes
{
    /// <summary>Takes the next free copy at a position and rotation, or none.</summary>
    public static GameObject? TakeOrNone(this Pool? pool, Vector3 position, Quaternion rotation)
    {
        if (!Usable(pool)) return null;
        var copy = pool!.Take(position, rotation);
        if (copy == null) Short(pool);
        return copy;
    }

    /// <summary>Takes the next free copy at a parent's position and rotation, following it, or none.</summary>
    public static GameObject? TakeUnderOrNone(this Pool? pool, Transform parent)
    {
        if (!Usable(pool)) return null;
        var copy = pool!.TakeUnder(parent);
        if (copy == null) Short(pool);
        return copy;
    }

    /// <summary>Switches every copy of a pool off; nothing for an unbound or destroyed pool.</summary>
    public static void DisableAllOf(Pool? pool)
    {
        if (pool != null && !pool.Root.IsDestroyed) pool.DisableAll();
    }

    // A pool left behind by an unloaded scene must not grow copies under its destroyed object.
    private static bool Usable(Pool? pool) => pool != null && !pool.Root.IsDestroyed;

    private static void Short(Pool pool)
    {
        var rt = Runtime.Current;
        if (rt.Services.Get<PoolShortages>().First(pool))
            rt.Log.Warn($"pool '{pool.Name}' has no free copy ({pool.LiveCount} in use) and may not grow");
    }
}
