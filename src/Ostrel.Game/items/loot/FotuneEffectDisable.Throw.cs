using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

// Throwing a reward as a pickup, with the purse as the fallback when there is none.
public sealed partial class FotuneEffectDisable
{
    /// <summary>
    /// Throws a pickup already taken from its pool with a reward (the death penalty's stake), enlarged to size
    /// class 2. A copy that is not a pickup pays the reward back into the purse and goes back to its pool.
    /// </summary>
    public static void Throw(GameObject copy, ItemBase reward, bool bGem)
    {
        if (copy.GetComponent<FotuneEffectDisable>() is not { } pickup)
        {
            LogOnce.Warn("items", "reward copy " + copy.Name, "a copy of " + copy.Name + " is no pickup; the reward goes back to the purse");
            if (Inventory.Instance is { } inventory) inventory.AddItem(reward, false);
            else PayDirect(reward);
            copy.SetActive(false);
            return;
        }
        pickup.fotune = reward;
        pickup.bGem = bGem;
        pickup.bRuby = false;
        pickup.BigSize(2);
        pickup.Drop();
    }

    /// <summary>
    /// Throws a reward as a pickup of a pool at a point: its record, gem and ruby flags, size class and sound.
    /// With no free pickup the reward is paid into the purse at once, so nothing is lost; false then.
    /// </summary>
    public static bool ThrowReward(Platform.Pooling.Pool? pool, Vector3 at, ItemBase reward, bool gem, bool ruby, int? size, string sound)
    {
        if (pool == null || !pool.TryTake(at, Quaternion.Identity, out var go) || go?.GetComponent<FotuneEffectDisable>() is not { } pickup)
        {
            LogOnce.Warn("items", "reward pool " + (pool?.Name ?? "none"), "no free pickup in " + (pool?.Name ?? "a missing pool") + "; the reward goes to the purse at once");
            var inventory = Inventory.Instance;
            if (inventory != null) inventory.AddItem(reward, false);
            else PayDirect(reward);
            return false;
        }
        pickup.fotune = reward;
        pickup.bGem = gem;
        pickup.bRuby = ruby;
        if (size is { } s) pickup.BigSize(s);
        pickup.Drop();
        SoundManager.Instance?.PlaySound(sound, true);
        return true;
    }
}
