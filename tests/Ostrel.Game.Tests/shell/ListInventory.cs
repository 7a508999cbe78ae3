using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;

namespace Ostrel.Game.Tests.Shell;

/// <summary>
/// A small inventory standing in for the game scene's: currencies go to the purse and save the character,
/// other items join a stack of their id or take one of <see cref="Slots"/> places in the item list.
/// </summary>
internal sealed class ListInventory(int slots = 40) : IShellInventory
{
    public int Slots = slots;
    public readonly List<ItemBase> Shown = new();
    public int Saves;
    public readonly Dictionary<(eEquipType, eWeaponType), ItemBase> Equipped = new();

    public bool AddItem(ItemBase item, bool bRegist)
    {
        var info = MyInfo.Instance.currentCharInfo!;
        switch (item)
        {
            case Item_Gold gold: info.nMoney += gold.Gold; break;
            case Item_Gem { bRuby: true } ruby: info.nRuby += ruby.GemCount; break;
            case Item_Gem gem: info.nSP += gem.GemCount; break;
            default:
                var stack = info.MyItemList.Find(i => i.nItemID == item.nItemID && i.nMaxStack > 1);
                if (stack != null && stack.nStack + item.nStack <= stack.nMaxStack) stack.nStack += item.nStack;
                else if (info.MyItemList.Count < Slots) info.MyItemList.Add(item);
                else return false;
                break;
        }
        if (bRegist)
        {
            Saves++;
            MyInfo.Instance.Save_currentCharInfo();
        }
        return true;
    }

    public void ShowScrollItem(ItemBase item) => Shown.Add(item);

    public ItemBase? GetEquipItem(eEquipType slot, eWeaponType type) => Equipped.GetValueOrDefault((slot, type));
}
