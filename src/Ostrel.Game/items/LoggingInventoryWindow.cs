using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

/// <summary>
/// Serves the inventory until its window exists: nothing is drawn, each kind of call is logged once, and a
/// notice counts as gone at once so the notice queues keep moving.
/// </summary>
public sealed class LoggingInventoryWindow : IInventoryWindow
{
    private static void Tell(string call) => LogOnce.NotYet("inventory window", call, "no window shows it yet");

    /// <inheritdoc />
    public void ItemSlotChanged(InventoryItemSlot slot) => Tell("item slots");
    /// <inheritdoc />
    public void CostumeSlotChanged(InventoryItemSlot slot) => Tell("costume slots");
    /// <inheritdoc />
    public void UpdateCompareArrows(InventoryItemSlot slot) => Tell("compare arrows");
    /// <inheritdoc />
    public void UpdateStatsPanel() => Tell("stats panel");
    /// <inheritdoc />
    public void UpdateShopEntries(bool inventorySoldOut, bool porterSoldOut, bool potionSoldOut) => Tell("shop page entries");

    /// <inheritdoc />
    public void OpenShopBuy(int shopId) => Tell("shop buy dialog");

    /// <inheritdoc />
    public void OpenNotice(string titleKey, string messageKey) => Tell("notice box");

    /// <inheritdoc />
    public void CloseTooltips() => Tell("tooltips");
    /// <inheritdoc />
    public void PlayItemSound(ItemBase item) => Tell("item sounds");
    /// <inheritdoc />
    public void SetWeaponTabsEnabled(bool enabled) => Tell("weapon tabs");

    /// <inheritdoc />
    public void ShowNotice(ItemBase item, bool levelUp) => Tell("item notices");

    /// <inheritdoc />
    public bool IsNoticeShowing(bool levelUp) => false;
}
