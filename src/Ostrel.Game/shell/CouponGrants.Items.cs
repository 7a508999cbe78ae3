/*
 * Builds the wings and scrolls that coupon replies grant, filling each item from its database row
 * and handing it to AddOrTell, which reports a full inventory. A missing row skips only that item.
 * TempWing saves the character itself, while AddScroll leaves saving to Apply.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

public static partial class CouponGrants
{
    /// <summary>Grants the two wings of reply 5 and saves the character once.</summary>
    public static void TempWing()
    {
        AddWing(FirstWingID, false);
        AddWing(SecondWingID, true);
        // Apply returns right after TempWing, bypassing its shared save, so this call takes its
        // place; it runs whether or not either wing found room.
        if (MyInfo.Instance.currentCharInfo != null) MyInfo.Instance.Save_currentCharInfo();
    }

    private static void AddWing(int id, bool bCritBonus)
    {
        var row = Row(id);
        if (row == null) return;
        var wing = new ItemBase
        {
            nItemLevel = 1,
            Rarity = eRarity.eRarity_Unique,
            EquipedType = eEquipType.eEquipType_Wing,
            bProtect = true,
            nIncDmgRatio = row.nIncMaxDmgRatio,
            nIncDefRatio = row.nIncMaxDefRatio,
            fAttckSpeed = row.nMaxAttckSpeed,
        };
        ItemManager.CopyRowIdentity(wing, row);
        // Only the second wing gets this, half a unit above the row's maximum: a maximum of 0.2
        // gives 0.7.
        if (bCritBonus) wing.fCritRatio = row.fMaxCritRatio + 0.5f;
        AddOrTell(wing);
    }

    /// <summary>
    /// The count becomes the stack size unchecked against the row's limit; Apply calls this only
    /// for counts of at least 1.
    /// </summary>
    private static void AddScroll(int id, eItemType type, int count)
    {
        var row = Row(id);
        if (row == null) return;
        var scroll = new ItemBase
        {
            ItemName = row.ItemName,
            Icon = row.Icon_sprite,
            nMaxStack = row.nStackCount,
            nStack = count,
            Rarity = eRarity.eRarity_Unique,
            ItemType = type,
            nItemID = id,
        };
        AddOrTell(scroll);
    }

    /// <summary>
    /// Null means either no loaded database or no such row; both log the same error, and the player
    /// is not told.
    /// </summary>
    private static ItemDBClass? Row(int id)
    {
        var row = ItemManager.Instance.ItemDB?.GetItemByID(id);
        if (row == null) Log.Error("coupon grant: the item database has no row " + id);
        return row;
    }
}
