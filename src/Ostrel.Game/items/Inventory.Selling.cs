using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

// Selling and protecting the selected item, the porter's bag, and the marks of the dismantle window.
// A worn item is never sold, dismantled or moved to the bag: it would stay worn while gone from the lists.
public sealed partial class Inventory
{
    /// <summary>The payment for selling an item of a rarity: (gold, gems), halved above Rare in auto mode.</summary>
    public static (int Gold, int Gems) SellPrice(eRarity rarity, bool autoMode) => rarity switch
    {
        eRarity.eRarity_Normal => (4, 0),
        eRarity.eRarity_Rare => (10, 0),
        eRarity.eRarity_Epic => autoMode ? (10, 0) : (20, 0),
        eRarity.eRarity_Unique => autoMode ? (20, 20) : (40, 40),
        eRarity.eRarity_Set => autoMode ? (40, 40) : (80, 80),
        _ => (0, 0),
    };

    /// <summary>
    /// Sells the selected carried item: takes it out, pays gold (and gems from Unique on) with their notices,
    /// refreshes the purses and closes the tooltips. A worn item is refused with a notice.
    /// </summary>
    public void SelectedSellItem()
    {
        var item = m_SelectedInvenItem;
        if (item == null)
        {
            Log.Info("inventory: sell with no item selected");
            return;
        }
        if (RefuseWorn(item, "sold")) return;
        DeleteItem(item);
        var (gold, gems) = SellPrice(item.Rarity, Character?.nMode == 1);
        if (gold > 0)
        {
            var pay = new Item_Gold(gold);
            if (AddItem(pay, true)) ShowScrollItem(pay);
        }
        if (gems > 0)
        {
            var pay = new Item_Gem(gems, false);
            if (AddItem(pay, true)) ShowScrollItem(pay);
        }
        ShellHooks.Instance.Game.UpdateFotuneText();
        Window.CloseTooltips();
        m_SelectedInvenItem = null;
    }

    // A worn item stays where it is: the window's unequip comes first (and keeps the last weapon worn).
    private bool RefuseWorn(ItemBase item, string what)
    {
        if (!item.bEquip) return false;
        Log.Info("inventory: item " + item.nItemID + " is worn and is not " + what + "; take it off first");
        return true;
    }

    /// <summary>Flips the protect mark of the selected carried item and saves.</summary>
    public void SelectedProtectItem()
    {
        var item = m_SelectedInvenItem;
        if (item == null)
        {
            Log.Info("inventory: protect with no item selected");
            return;
        }
        item.bProtect = !item.bProtect;
        MyInfo.Instance.Save_currentCharInfo();
        var slot = GetItemSlot(item);
        if (slot != null) Window.ItemSlotChanged(slot);
        else porterBag?.UpdateProtectImage(item);
    }

    /// <summary>Flips the protect mark of the selected worn item and saves.</summary>
    public void SelectedProtectEquipItem()
    {
        var item = m_SelectedEquipItem;
        if (item == null)
        {
            Log.Info("inventory: protect with no worn item selected");
            return;
        }
        item.bProtect = !item.bProtect;
        MyInfo.Instance.Save_currentCharInfo();
        var slot = GetItemSlot(item);
        if (slot != null) Window.ItemSlotChanged(slot);
    }

    /// <summary>Whether an item object is in the porter's bag.</summary>
    public bool isPorterItem(ItemBase item)
    {
        var info = Character;
        if (info == null) return false;
        foreach (var carried in info.MyPorterBagList)
            if (ReferenceEquals(carried, item)) return true;
        return false;
    }

    /// <summary>Moves a carried item into the porter's bag; a worn item, or one the bag refuses, stays.</summary>
    public void MovePorter(ItemBase? item)
    {
        if (item == null) return;
        if (RefuseWorn(item, "moved to the porter's bag")) return;
        if (porterBag == null)
        {
            Log.Info("inventory: no porter's bag; item " + item.nItemID + " stays");
            Window.OpenNotice(TextKeys.Notice, TextKeys.Notice_Later);
            return;
        }
        if (!porterBag.AddItem(item))
        {
            Window.OpenNotice(TextKeys.Notice, TextKeys.Notice_Later);
            return;
        }
        Window.PlayItemSound(item);
        DeleteItem(item);
        porterBag.SetChanged();
    }

    /// <summary>Moves an item from the porter's bag into the inventory; a full inventory leaves it in the bag.</summary>
    public void MoveInven(ItemBase? item)
    {
        if (item == null) return;
        if (!AddItem(item, true))
        {
            Window.OpenNotice(TextKeys.Notice, TextKeys.Message_InvenFull);
            return;
        }
        Window.PlayItemSound(item);
        if (porterBag != null)
        {
            porterBag.DelItem(item);
            porterBag.SetChanged();
        }
        else Character?.MyPorterBagList.Remove(item);
    }

    /// <summary>While the bag window is open: grey out every slot whose item is worn or cannot be dismantled.</summary>
    public void SetUnPorterItem()
    {
        foreach (var slot in UIItemSlotList) SetDisabled(slot, false);
        foreach (var slot in UIItemSlotList)
            if (slot.Item is { } item && (item.bEquip || !ItemManager.isDisassembleItem(item))) SetDisabled(slot, true);
    }

    /// <summary>Dismantle mode: grey out every slot whose item is worn, protected or cannot be dismantled.</summary>
    public void SetDisassembleItem()
    {
        foreach (var slot in UIItemSlotList)
            if (slot.Item is { } item && !CanDismantle(item)) SetDisabled(slot, true);
    }

    /// <summary>Whether an item may go to the dismantle list: not worn, not protected, of a dismantlable kind.</summary>
    public static bool CanDismantle(ItemBase item) => !item.bEquip && !item.bProtect && ItemManager.isDisassembleItem(item);

    /// <summary>Puts an item on the dismantle list and marks its slot; worn and protected items are refused.</summary>
    public void SetDisassembleItem(ItemBase item)
    {
        if (!CanDismantle(item))
        {
            Log.Info("inventory: item " + item.nItemID + " is worn, protected or cannot be dismantled; it is not listed");
            return;
        }
        if (disassemble == null)
        {
            Log.Info("inventory: no dismantle window; item " + item.nItemID + " is not listed");
            return;
        }
        if (!disassemble.InsertUIItemSlot(item)) return;
        SetCheckItem(item);
    }

    /// <summary>Shows the selection mark of the item's slot.</summary>
    public void SetCheckItem(ItemBase item)
    {
        var slot = GetItemSlot(item);
        if (slot == null) return;
        slot.Checked = true;
        Window.ItemSlotChanged(slot);
    }

    /// <summary>Takes an item off the dismantle list.</summary>
    public void SetUnCheckItem(ItemBase item) => disassemble?.DeleteUIItemSlot(item);

    /// <summary>Clears every item slot's disabled state.</summary>
    public void UnSetDisassembleItem()
    {
        foreach (var slot in UIItemSlotList) SetDisabled(slot, false);
    }

    /// <summary>Clears every item slot's selection mark.</summary>
    public void SetUnCheckItemAll()
    {
        foreach (var slot in UIItemSlotList)
        {
            if (!slot.Checked) continue;
            slot.Checked = false;
            Window.ItemSlotChanged(slot);
        }
    }

    private void SetDisabled(InventoryItemSlot slot, bool disabled)
    {
        if (slot.Disabled == disabled) return;
        slot.Disabled = disabled;
        Window.ItemSlotChanged(slot);
    }

    /// <summary>Redraws the level, equip and protect marks of the slot showing an item.</summary>
    public void UpdateItemSlot(ItemBase item)
    {
        var slot = GetItemSlot(item) ?? GetAvatarSlot(item);
        if (slot == null) return;
        if (slot.Index < UIItemSlotList.Count && ReferenceEquals(UIItemSlotList[slot.Index], slot)) Window.ItemSlotChanged(slot);
        else Window.CostumeSlotChanged(slot);
    }

    /// <summary>Redraws the level texts of every occupied slot and of the porter's bag.</summary>
    public void UpdateAllItemLevel()
    {
        foreach (var slot in UIItemSlotList)
            if (slot.IsAssigned) Window.ItemSlotChanged(slot);
        porterBag?.UpdateItemLevel();
    }
}
