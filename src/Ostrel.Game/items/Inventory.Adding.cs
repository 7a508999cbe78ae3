using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

// Adding, stacking and deleting items, and the capacity test of automatic pick-up.
public sealed partial class Inventory
{
    /// <summary>
    /// Adds an item. Gold and gems go to the purse (saved when <paramref name="bRegisterMyInfo"/> is set), relics
    /// to the relic record, costumes to a costume slot, stackable items onto a carried stack of their id, other
    /// items into the first free item slot. With registration costumes and items are appended to the
    /// character's lists. False only when a costume or item found no free slot; nothing changes then.
    /// </summary>
    public bool AddItem(ItemBase addItem, bool bRegisterMyInfo)
    {
        var info = Character;
        if (info == null)
        {
            Log.Warn("inventory: no current character; item " + addItem.nItemID + " was not added");
            return false;
        }
        switch (addItem.ItemType)
        {
            case eItemType.eItemType_Gold:
                info.nMoney = SaturatingAdd(info.nMoney, Math.Max(0, (addItem as Item_Gold)?.Gold ?? 0));
                if (bRegisterMyInfo) MyInfo.Instance.Save_currentCharInfo();
                return true;
            case eItemType.eItemType_Gem:
            {
                var gem = addItem as Item_Gem;
                int count = Math.Max(0, gem?.GemCount ?? 0);
                if (gem is { bRuby: true }) info.nRuby = SaturatingAdd(info.nRuby, count);
                else info.nSP = SaturatingAdd(info.nSP, count);
                if (bRegisterMyInfo) MyInfo.Instance.Save_currentCharInfo();
                return true;
            }
            case eItemType.eItemType_Avatar:
                if (!InsertUIAvatarSlot(addItem)) return false;
                if (bRegisterMyInfo) info.MyAvatarList.Add(addItem);
                return true;
            case eItemType.eItemType_Relic:
                MyInfo.Instance.AddRelic(addItem);
                MyInfo.Instance.UpdateStat();
                Window.UpdateStatsPanel();
                return true;
        }

        if (addItem.nStack < 0) addItem.nStack = 0;
        ItemBase counted = addItem;
        if (addItem.nMaxStack < 2)
        {
            var slot = InsertUIItemSlot(addItem);
            if (slot == null) return false;
            if (bRegisterMyInfo)
            {
                info.MyItemList.Add(addItem);
                Window.UpdateCompareArrows(slot);
            }
        }
        else
        {
            var stack = GetCanStackItem(addItem.nItemID);
            if (stack != null && !ReferenceEquals(stack, addItem))
            {
                stack.nStack = SaturatingAdd(Math.Max(0, stack.nStack), addItem.nStack);
                UpdateStackUIItemSlot(stack);
                counted = stack;
            }
            else if (stack == null)
            {
                if (InsertUIItemSlot(addItem) == null) return false;
                if (bRegisterMyInfo) info.MyItemList.Add(addItem);
            }
        }
        UpdatePosionInfo(counted);
        return true;
    }

    /// <summary>
    /// Whether an item could be picked up now, without side effects: a relic while its record exists below its
    /// cap, a stackable item whose id is carried, any other item while an item slot is free.
    /// </summary>
    public bool CanEatItem(ItemBase eatItem)
    {
        if (eatItem.ItemType == eItemType.eItemType_Relic)
        {
            int cap = RelicPickupCap(eatItem.eRelicType);
            if (cap == 0) return false;
            var relic = MyInfo.Instance.GetRelic(eatItem.eRelicType);
            return relic != null && relic.nStack < cap;
        }
        if (eatItem.nMaxStack > 1 && GetCanStackItem(eatItem.nItemID) != null) return true;
        return GetRemainingNumNoramlSlot() > 0;
    }

    /// <summary>The stack count below which a relic kind is still picked up; 0 for kinds never picked up.</summary>
    public static int RelicPickupCap(eItemRelicPropertyType kind) => kind switch
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttacPower or eItemRelicPropertyType.eItemRelicPropertyType_XP
            or eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend or eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg => 1000,
        eItemRelicPropertyType.eItemRelicPropertyType_HP or eItemRelicPropertyType.eItemRelicPropertyType_CritDmg
            or eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt => 3000,
        _ => 0,
    };

    /// <summary>The carried item of an id in the first item slot holding one, or none.</summary>
    public ItemBase? GetCanStackItem(int nItemID)
    {
        foreach (var slot in UIItemSlotList)
            if (slot.Item != null && slot.Item.nItemID == nItemID) return slot.Item;
        return null;
    }

    /// <summary>Shows an item in the first open, empty item slot; that slot, or none when all are taken.</summary>
    public InventoryItemSlot? InsertUIItemSlot(ItemBase item)
    {
        if (item.Icon == null) LoadIcon(item);
        foreach (var slot in UIItemSlotList)
        {
            if (!slot.IsOpen || slot.IsAssigned) continue;
            slot.Assign(item);
            Window.ItemSlotChanged(slot);
            return slot;
        }
        return null;
    }

    /// <summary>Shows a costume in the first costume slot holding nothing, open or not.</summary>
    public bool InsertUIAvatarSlot(ItemBase item)
    {
        if (item.Icon == null) LoadIcon(item);
        foreach (var slot in UIAvatarSlotList)
        {
            if (slot.IsAssigned) continue;
            slot.Assign(item);
            Window.CostumeSlotChanged(slot);
            return true;
        }
        return false;
    }

    private static void LoadIcon(ItemBase item)
    {
        // Currency items carry no row; every other kind takes its icon from the database row of its id.
        if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Gem) return;
        ItemManager.Instance.LoadIcon(item);
    }

    /// <summary>Empties the item slot, else the costume slot, holding the item; false when neither does.</summary>
    public bool DeleteUIItemSlot(ItemBase item)
    {
        foreach (var slot in UIItemSlotList)
        {
            if (!ReferenceEquals(slot.Item, item)) continue;
            slot.Unassign();
            Window.ItemSlotChanged(slot);
            return true;
        }
        foreach (var slot in UIAvatarSlotList)
        {
            if (!ReferenceEquals(slot.Item, item)) continue;
            slot.Unassign();
            Window.CostumeSlotChanged(slot);
            return true;
        }
        return false;
    }

    /// <summary>Takes an item out of its slot and out of the character's costume or item list. Not saved here.</summary>
    public void DeleteItem(ItemBase delItem)
    {
        DeleteUIItemSlot(delItem);
        var info = Character;
        if (info == null) return;
        if (delItem.ItemType == eItemType.eItemType_Avatar) info.MyAvatarList.Remove(delItem);
        else info.MyItemList.Remove(delItem);
    }

    /// <summary>Redraws a stack's count, deleting the item at 0 or less; false when no item slot holds it.</summary>
    public bool UpdateStackUIItemSlot(ItemBase item)
    {
        var slot = GetItemSlot(item);
        if (slot == null) return false;
        if (item.nStack <= 0) DeleteItem(item);
        else Window.ItemSlotChanged(slot);
        return true;
    }

    /// <summary>Number of open item slots holding nothing.</summary>
    public int GetRemainingNumNoramlSlot() => CountFree(UIItemSlotList);

    /// <summary>Number of open costume slots holding nothing.</summary>
    public int GetRemainingNumCostumeSlot() => CountFree(UIAvatarSlotList);

    private static int CountFree(List<InventoryItemSlot> slots)
    {
        int n = 0;
        foreach (var slot in slots)
            if (slot.IsOpen && !slot.IsAssigned) n++;
        return n;
    }

    /// <summary>The item slot showing exactly this item object, or none.</summary>
    public InventoryItemSlot? GetItemSlot(ItemBase item)
    {
        foreach (var slot in UIItemSlotList)
            if (ReferenceEquals(slot.Item, item)) return slot;
        return null;
    }

    /// <summary>The costume slot showing exactly this item object, or none.</summary>
    public InventoryItemSlot? GetAvatarSlot(ItemBase item)
    {
        foreach (var slot in UIAvatarSlotList)
            if (ReferenceEquals(slot.Item, item)) return slot;
        return null;
    }

    /// <summary>Whether a relic record has a relic slot.</summary>
    public RelicBase? GetRelicSlot(RelicBase relic)
    {
        foreach (var r in UIRelicSlotList)
            if (ReferenceEquals(r, relic)) return r;
        return null;
    }
}
