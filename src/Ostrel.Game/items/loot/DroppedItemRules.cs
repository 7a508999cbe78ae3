using Ostrel.Game.Shell;

namespace Ostrel.Game.Items;

/// <summary>What the auto-mode loop asks of a dropped item before it walks to it: the pick-up rule and the room.</summary>
public static class DroppedItemRules
{
    /// <summary>Whether touching the item picks it up (its kind and the rarity's pick-up filter).</summary>
    public static bool CheckAutoEatItem(IDroppedItem item) => item is DropItemDisable d && d.CheckAutoEatItem();

    /// <summary>Whether the inventory takes the item now.</summary>
    public static bool CanEatItem(IDroppedItem item)
        => item is DropItemDisable { Item: { } carried } && Inventory.Instance is { } inventory && inventory.CanEatItem(carried);
}
