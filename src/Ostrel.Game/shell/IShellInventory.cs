using Ostrel.Game.Items;

namespace Ostrel.Game.Shell;

/// <summary>What the shell's grants need of the inventory of the game scene; the inventory binds itself in <see cref="ShellHooks"/>.</summary>
public interface IShellInventory
{
    /// <summary>Adds an item (with registration: currencies go to the purse and the character is saved); false when it finds no room.</summary>
    bool AddItem(ItemBase item, bool bRegist);

    /// <summary>Shows the gain notice of an item just added.</summary>
    void ShowScrollItem(ItemBase item);

    /// <summary>The item equipped in a slot for a weapon type (the left hand holds one weapon per group), or none.</summary>
    ItemBase? GetEquipItem(eEquipType slot, eWeaponType type);
}
