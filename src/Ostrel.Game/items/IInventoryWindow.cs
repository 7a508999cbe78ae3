namespace Ostrel.Game.Items;

/// <summary>
/// What the inventory tells its window: slot widgets to redraw, the stats panel, the shop page, tooltips,
/// notices and the weapon tabs. The inventory model owns every decision; the window only shows it.
/// <see cref="LoggingInventoryWindow"/> serves until the window exists.
/// </summary>
public interface IInventoryWindow
{
    /// <summary>An item slot changed: item given or taken, stack count, or its marks.</summary>
    void ItemSlotChanged(InventoryItemSlot slot);

    /// <summary>A costume slot changed.</summary>
    void CostumeSlotChanged(InventoryItemSlot slot);

    /// <summary>Computes the compare arrows of a slot's item against what is worn.</summary>
    void UpdateCompareArrows(InventoryItemSlot slot);

    /// <summary>The character's stats changed: redraw the stats panel.</summary>
    void UpdateStatsPanel();

    /// <summary>The shop page's entries: which purchases show "SoldOut".</summary>
    void UpdateShopEntries(bool inventorySoldOut, bool porterSoldOut, bool potionSoldOut);

    /// <summary>Opens the shop's buy dialog for a shop row.</summary>
    void OpenShopBuy(int shopId);

    /// <summary>Opens a notice with a title and a message, both text keys.</summary>
    void OpenNotice(string titleKey, string messageKey);

    /// <summary>Closes the item tooltips.</summary>
    void CloseTooltips();

    /// <summary>Plays the sound of an item being moved or worn.</summary>
    void PlayItemSound(ItemBase item);

    /// <summary>Enables or disables the weapon tabs of the skill bar.</summary>
    void SetWeaponTabsEnabled(bool enabled);

    /// <summary>Switches the notice widget on with the item (<paramref name="levelUp"/>: the level-up notice).</summary>
    void ShowNotice(ItemBase item, bool levelUp);

    /// <summary>Whether that notice widget is still on screen.</summary>
    bool IsNoticeShowing(bool levelUp);
}
