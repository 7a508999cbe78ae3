using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

/// <summary>
/// The floor world's side of the item service's throws: the next free object of the order's pool is thrown as
/// a dropped item or bursts out as a pickup. With no free object (or no pools in the scene) that drop is
/// skipped and logged once per pool; no purse is touched by a drop, so nothing is lost from one.
/// </summary>
public sealed class LootWorld : IItemDropWorld
{
    /// <inheritdoc />
    public void Throw(in DropOrder order)
    {
        var pool = ObjectPool.Instance?.GetPool(order.PoolName);
        if (pool == null || !pool.TryTake(order.Point, Quaternion.Identity, out var go) || go == null)
        {
            LogOnce.Warn("items", "drop pool " + order.PoolName, "no free object in " + order.PoolName + "; that drop is skipped");
            return;
        }
        if (order.Kind == DropPickupKind.DroppedItem)
        {
            if (go.GetComponent<DropItemDisable>() is { } item) item.Drop(order.Item, order.Sound, true, order.Force);
            else Refuse(go, order.PoolName);
            return;
        }
        if (go.GetComponent<FotuneEffectDisable>() is not { } pickup)
        {
            Refuse(go, order.PoolName);
            return;
        }
        pickup.fotune = order.Item;
        pickup.bGem = order.Kind == DropPickupKind.Gem;
        pickup.bRuby = order.Kind == DropPickupKind.Ruby;
        pickup.Drop();
        if (order.Sound != null) SoundManager.Instance?.PlaySound(order.Sound, true);
    }

    // A pool whose copies are not loot (a stand-in look) cannot carry a drop.
    private static void Refuse(Ostrel.Platform.Core.GameObject go, string pool)
    {
        LogOnce.Warn("items", "drop copy " + pool, "the copies of " + pool + " carry no loot; that drop is skipped");
        go.SetActive(false);
    }
}
