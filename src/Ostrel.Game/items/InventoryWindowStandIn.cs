using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

/// <summary>
/// Serves the inventory until its window exists: nothing is drawn, each kind of call is logged once, and a
/// notice counts as gone at once so the notice queues keep moving.
/// </summary>
public sealed class InventoryWindowStandIn : IInventoryWindow
{
    private readonly HashSet<string> told = new(StringComparer.Ordinal);

    /// <summary>How many notices were shown, obtained-item and level-up together.</summary>
    public int NoticesShown { get; private set; }

    /// <summary>The shop rows whose buy dialog was asked for, in order.</summary>
    public List<int> ShopBuys { get; } = new();

    /// <summary>The notices opened, as (title, message) keys.</summary>
    public List<(string Title, string Message)> Notices { get; } = new();

    private void Tell(string call)
    {
        if (told.Add(call)) Log.Info("inventory window: " + call + " is not built yet; the stand-in serves it");
    }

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
    public void OpenShopBuy(int shopId)
    {
        Tell("shop buy dialog");
        ShopBuys.Add(shopId);
    }

    /// <inheritdoc />
    public void OpenNotice(string titleKey, string messageKey)
    {
        Tell("notice box");
        Notices.Add((titleKey, messageKey));
    }

    /// <inheritdoc />
    public void CloseTooltips() => Tell("tooltips");
    /// <inheritdoc />
    public void PlayItemSound(ItemBase item) => Tell("item sounds");
    /// <inheritdoc />
    public void SetWeaponTabsEnabled(bool enabled) => Tell("weapon tabs");

    /// <inheritdoc />
    public void ShowNotice(ItemBase item, bool levelUp)
    {
        Tell("item notices");
        NoticesShown++;
    }

    /// <inheritdoc />
    public bool IsNoticeShowing(bool levelUp) => false;
}
