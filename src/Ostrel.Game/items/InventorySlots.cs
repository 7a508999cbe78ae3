namespace Ostrel.Game.Items;

/// <summary>
/// One slot of the inventory's item or costume grid as the model sees it: open (its widget active) or closed,
/// and the item of the character's lists it shows. The window's slot widget draws from it.
/// </summary>
public sealed class InventoryItemSlot
{
    /// <summary>The slot's place in its grid.</summary>
    public int Index { get; }

    /// <summary>Whether the slot is open (its widget active); closed slots receive nothing.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>The item shown, or none.</summary>
    public ItemBase? Item { get; internal set; }

    /// <summary>Greyed out (dismantle or porter's-bag mode).</summary>
    public bool Disabled { get; internal set; }

    /// <summary>The dismantle selection mark.</summary>
    public bool Checked { get; internal set; }

    /// <summary>Whether an item is shown.</summary>
    public bool IsAssigned => Item != null;

    internal InventoryItemSlot(int index, bool open)
    {
        Index = index;
        IsOpen = open;
    }

    internal void Assign(ItemBase item) => Item = item;

    internal void Unassign()
    {
        Item = null;
        Checked = false;
        Disabled = false;
    }
}

/// <summary>One equipment slot: its kind and, for the hand, the weapon family it holds.</summary>
public sealed class InventoryEquipSlot
{
    /// <summary>The kind of item the slot takes.</summary>
    public eEquipType SlotType { get; }

    /// <summary>For a hand slot the weapon kind naming its family; <c>eWeaponType_NONE</c> otherwise.</summary>
    public eWeaponType WeaponType { get; }

    /// <summary>The item worn in the slot, or none.</summary>
    public ItemBase? Item { get; internal set; }

    internal InventoryEquipSlot(eEquipType slotType, eWeaponType weaponType = eWeaponType.eWeaponType_NONE)
    {
        SlotType = slotType;
        WeaponType = weaponType;
    }
}
