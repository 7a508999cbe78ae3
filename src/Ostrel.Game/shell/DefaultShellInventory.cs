using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// Stands in for the inventory until the game scene binds its own: gold, gems and rubies go to the purse of
/// the current character (which is saved); any other item finds no room.
/// </summary>
public sealed class DefaultShellInventory : IShellInventory
{
    /// <inheritdoc />
    public bool AddItem(ItemBase item, bool bRegist)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null)
        {
            Log.Warn("no inventory and no current character: " + Describe(item) + " was not added");
            return false;
        }
        switch (item)
        {
            case Item_Gold gold:
                info.nMoney += gold.Gold;
                break;
            case Item_Gem gem when gem.bRuby:
                info.nRuby += gem.GemCount;
                break;
            case Item_Gem gem:
                info.nSP += gem.GemCount;
                break;
            default:
                Log.Warn("no inventory bound: " + Describe(item) + " finds no room");
                return false;
        }
        if (bRegist) MyInfo.Instance.Save_currentCharInfo();
        return true;
    }

    /// <inheritdoc />
    public void ShowScrollItem(ItemBase item) => Log.Info("no inventory bound: no gain notice for " + Describe(item));

    /// <inheritdoc />
    public ItemBase? GetEquipItem(eEquipType slot, eWeaponType type)
    {
        Log.Info("no inventory bound: nothing is equipped in " + slot + " for " + type);
        return null;
    }

    private static string Describe(ItemBase item) => item.ItemType + " " + item.nItemID + " \"" + item.ItemName + "\"";
}
