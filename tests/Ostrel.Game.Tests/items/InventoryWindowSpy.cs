using Ostrel.Game.Items;

namespace Ostrel.Game.Tests.Items;

/// <summary>
/// An inventory window that draws nothing and records what the inventory asked it to show: the notices, the
/// shop rows whose buy dialog was asked for. A notice counts as gone at once, as with no window on screen.
/// </summary>
internal sealed class InventoryWindowSpy : IInventoryWindow
{
    /// <summary>How many notices were shown, obtained-item and level-up together.</summary>
    public int NoticesShown { get; private set; }

    /// <summary>The shop rows whose buy dialog was asked for, in order.</summary>
    public List<int> ShopBuys { get; } = new();

    /// <summary>The notices opened, as (title, message) keys.</summary>
    public List<(string Title, string Message)> Notices { get; } = new();

    public void ItemSlotChanged(InventoryItemSlot slot) { }
    public void CostumeSlotChanged(InventoryItemSlot slot) { }
    public void UpdateCompareArrows(InventoryItemSlot slot) { }
    public void UpdateStatsPanel() { }
    public void UpdateShopEntries(bool inventorySoldOut, bool porterSoldOut, bool potionSoldOut) { }
    public void OpenShopBuy(int shopId) => ShopBuys.Add(shopId);
    public void OpenNotice(string titleKey, string messageKey) => Notices.Add((titleKey, messageKey));
    public void CloseTooltips() { }
    public void PlayItemSound(ItemBase item) { }
    public void SetWeaponTabsEnabled(bool enabled) { }
    public void ShowNotice(ItemBase item, bool levelUp) => NoticesShown++;
    public bool IsNoticeShowing(bool levelUp) => false;
}
