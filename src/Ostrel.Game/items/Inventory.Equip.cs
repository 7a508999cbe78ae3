using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

// What is worn: equipment slots, the lookups every subsystem asks, and their rebuild from the equip flags.
public sealed partial class Inventory
{
    /// <summary>
    /// The item worn in the first equipment slot of a kind; for the hand the slot of the weapon family of
    /// <paramref name="weaponType"/> (pass <c>eWeaponType_NONE</c> for every other kind). None when nothing is worn.
    /// </summary>
    public ItemBase? GetEquipItem(eEquipType equipType, eWeaponType weaponType)
    {
        EnsureFilled();
        foreach (var slot in UIEquipSlotList)
        {
            if (slot.SlotType != equipType) continue;
            if (equipType == eEquipType.eEquipType_LHand && !isSameWeaponType(slot.WeaponType, weaponType)) continue;
            return slot.Item;
        }
        return null;
    }

    /// <summary>True when the two weapon kinds are equal or of one family (melee, gun, magic).</summary>
    public static bool isSameWeaponType(eWeaponType uiSlotItem, eWeaponType SelItem) => WeaponFamily.IsSame(uiSlotItem, SelItem);

    /// <summary>The equipment slot showing exactly this item, or none.</summary>
    public InventoryEquipSlot? GetEquipSlot(ItemBase item)
    {
        foreach (var slot in UIEquipSlotList)
            if (ReferenceEquals(slot.Item, item)) return slot;
        return null;
    }

    /// <summary>The first equipment slot of a kind, or none.</summary>
    public InventoryEquipSlot? GetEquipSlot(eEquipType equipType)
    {
        foreach (var slot in UIEquipSlotList)
            if (slot.SlotType == equipType) return slot;
        return null;
    }

    // The slot an item is worn in: for the hand the slot of its family, else the first slot of its kind.
    private InventoryEquipSlot? SlotFor(ItemBase item)
    {
        foreach (var slot in UIEquipSlotList)
        {
            if (slot.SlotType != item.EquipedType) continue;
            if (slot.SlotType == eEquipType.eEquipType_LHand && !isSameWeaponType(slot.WeaponType, item.weaponType)) continue;
            return slot;
        }
        return null;
    }

    // The worn lists are not saved: they come back from the items' equip flags. An item flagged for a slot that
    // already holds one, or for no slot at all, is taken off rather than worn twice.
    private void RebuildEquipped(_CharacterInfo info)
    {
        info.MyEquipedList.Clear();
        info.MySetList.Clear();
        Wear(info, info.MyItemList);
        Wear(info, info.MyAvatarList);
    }

    private void Wear(_CharacterInfo info, List<ItemBase> items)
    {
        foreach (var item in items)
        {
            if (!item.bEquip) continue;
            var slot = SlotFor(item);
            if (slot == null || slot.Item != null)
            {
                Log.Warn("inventory: item " + item.nItemID + " was marked worn in " + item.EquipedType + ", which " +
                         (slot == null ? "is no slot" : "already holds another") + "; it is taken off");
                item.bEquip = false;
                continue;
            }
            slot.Item = item;
            info.MyEquipedList.Add(item);
            if (item.eSetType != eItemSetType.NONE) info.MySetList.Add(item.eSetType);
        }
    }

    /// <summary>Writes the number of worn items and their names to the log.</summary>
    public void DebugEquipItems()
    {
        var info = Character;
        if (info == null) return;
        Log.Info("inventory: " + info.MyEquipedList.Count + " items worn: " + string.Join(", ", info.MyEquipedList.Select(i => i.ItemName ?? i.nItemID.ToString())));
    }
}
