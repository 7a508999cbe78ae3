using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Formatting;

namespace Ostrel.Game.Items;

// The inventory page's shop entries, the weapon tabs and the number format of purses.
public sealed partial class Inventory
{
    /// <summary>The shop row of the inventory extension (20 more slots).</summary>
    public const int InventoryExtensionShopID = 104;

    /// <summary>Opens the item slots the character's extensions pay for (35 + 5 each, at most 4) and marks the extension owned.</summary>
    public void UpdateNumInventory()
    {
        var info = Character;
        if (info == null) return;
        int open = Capacity(info);
        // Slots past the capacity keep their state: a save can never take slots away that are already open.
        for (int i = 0; i < open && i < UIItemSlotList.Count; i++)
        {
            if (UIItemSlotList[i].IsOpen) continue;
            UIItemSlotList[i].IsOpen = true;
            Window.ItemSlotChanged(UIItemSlotList[i]);
        }
        UpdateShopEntries();
    }

    /// <summary>Marks the porter purchase owned once a porter is.</summary>
    public void UpdatePorterSlot() => UpdateShopEntries();

    /// <summary>Marks the potion purchase owned once it is.</summary>
    public void UpdatePotionSlot() => UpdateShopEntries();

    private void UpdateShopEntries()
    {
        var info = Character;
        if (info == null) return;
        Window.UpdateShopEntries(info.nNumInven != 0, info.nPorterType != 0, info.potion == 1);
    }

    /// <summary>The extension's buy button: opens the shop's buy dialog for the extension row.</summary>
    public void BuyInventory()
    {
        var info = Character;
        if (info != null && ClampedExtensions(info) >= MaxExtensions)
        {
            Log.Info("inventory: every extension is owned; nothing to buy");
            return;
        }
        Window.OpenShopBuy(InventoryExtensionShopID);
    }

    /// <summary>"0" for 0, else the number in groups of three digits separated by commas.</summary>
    public static string GetThousandCommaText(int data) => data == 0 ? "0" : NumberText.Thousands(data);

    /// <summary>Enables or disables the skill bar's weapon tabs (disabled while a weapon change is queued).</summary>
    public void WeaponTabEnabled(bool bEnable)
    {
        if (FindWeaponTab() is { } tabs) tabs.SetTabsEnabled(bEnable);
        else Window.SetWeaponTabsEnabled(bEnable);
    }
}
