using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor's loot lists, on the game manager's object: the items lying on the floor and those in the hero's
/// reach with the labels marked for removal, the gold and gem piles lying about, and the drops held back. The
/// floor's operations (the label routine, the teardown) work on the lists; the loot and the hero use
/// <see cref="IFloorLoot"/>.
/// </summary>
public sealed class FloorLoot : Component, IFloorLoot
{
    // The lists have room for the loot pools' first copies, so the first drops in play grow none.
    public readonly List<IDroppedItem> ColliDropedItem = new(64);
    public readonly List<IDroppedItem> RemovingToolTip = new(64);
    public readonly List<GameObject> DropFotunes = new(128);
    public readonly List<IDroppedItem> DropItems = new(64);
    public readonly List<ItemBase> delayDropItems = new();

    /// <summary>The routine that manages the labels of the items in reach is running.</summary>
    public bool bToolTipRoutine;

    /// <inheritdoc />
    public IReadOnlyList<IDroppedItem> ItemsOnFloor => DropItems;

    /// <inheritdoc />
    public IReadOnlyList<ItemBase> HeldBackDrops => delayDropItems;

    /// <inheritdoc />
    public void AddFotune(GameObject pile) => DropFotunes.Add(pile);

    /// <inheritdoc />
    public void RemoveFotune(GameObject pile) => DropFotunes.Remove(pile);

    /// <inheritdoc />
    public void ForgetInReach(IDroppedItem item) => ColliDropedItem.Remove(item);

    /// <inheritdoc />
    public void Forget(IDroppedItem item)
    {
        ColliDropedItem.Remove(item);
        DropItems.Remove(item);
    }

    /// <inheritdoc />
    public void HoldBack(ItemBase item) => delayDropItems.Add(item);

    /// <inheritdoc />
    public void ClearHeldBack() => delayDropItems.Clear();
}
