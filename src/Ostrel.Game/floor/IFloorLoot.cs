using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor's loot lists as the loot itself and the hero see them: read through the views, changed only
/// through these operations.
/// </summary>
public interface IFloorLoot
{
    /// <summary>Items lying on the floor.</summary>
    IReadOnlyList<IDroppedItem> ItemsOnFloor { get; }

    /// <summary>Drops held back until they are thrown (a wave's or a challenge keeper's relics).</summary>
    IReadOnlyList<ItemBase> HeldBackDrops { get; }

    /// <summary>A gold or gem pile landed on the floor.</summary>
    void AddFotune(GameObject pile);

    /// <summary>A gold or gem pile was picked up or went back to its pool.</summary>
    void RemoveFotune(GameObject pile);

    /// <summary>An item left the hero's reach without leaving the floor (it bounced back from a full bag).</summary>
    void ForgetInReach(IDroppedItem item);

    /// <summary>An item left the floor: picked up or sold where it lay.</summary>
    void Forget(IDroppedItem item);

    /// <summary>A drop is held back until the floor's end throws it.</summary>
    void HoldBack(ItemBase item);

    /// <summary>The held-back drops were thrown.</summary>
    void ClearHeldBack();
}
