using Ostrel.Game.Player;

namespace Ostrel.Game.Items;

// The automatic pick-up rules: the drop's display filter, its pick-up filter, then the capacity test.
public sealed partial class Inventory
{
    /// <summary>
    /// Whether a dropped item passes the character's display filter of its rarity; relics and enchant scrolls
    /// always show, and so does gold.
    /// </summary>
    public static bool CheckItemNameVisable(_CharacterInfo info, ItemBase item)
    {
        if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Relic) return true;
        if (IsEnchantScroll(item)) return true;
        return item.Rarity switch
        {
            eRarity.eRarity_Normal => info.bEnable_NormalItem,
            eRarity.eRarity_Rare => info.bEnable_RareItem,
            eRarity.eRarity_Epic => info.bEnable_EpicItem,
            eRarity.eRarity_Unique => info.bEnable_UniqueItem,
            eRarity.eRarity_Set => info.bEnable_SetItem,
            _ => false,
        };
    }

    /// <summary>
    /// Whether a dropped item is picked up by itself: relics always, enchant scrolls in auto mode, gold always,
    /// else the character's pick-up flag of its rarity.
    /// </summary>
    public static bool CheckAutoEatItem(_CharacterInfo info, ItemBase item)
    {
        if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Relic) return true;
        if (IsEnchantScroll(item) && info.nMode == 1) return true;
        return item.Rarity switch
        {
            eRarity.eRarity_Normal => info.bAutoEat_NormalItem,
            eRarity.eRarity_Rare => info.bAutoEat_RareItem,
            eRarity.eRarity_Epic => info.bAutoEat_EpicItem,
            eRarity.eRarity_Unique => info.bAutoEat_UniqueItem,
            eRarity.eRarity_Set => info.bAutoEat_SetItem,
            _ => false,
        };
    }

    /// <summary>Whether the weapon or armour enchant scroll.</summary>
    public static bool IsEnchantScroll(ItemBase item)
        => item.ItemType is eItemType.eItemType_WeaponEnchant or eItemType.eItemType_ArmorEnchant;

    /// <summary>
    /// The auto-mode loot search's whole test: the drop shows, is picked up by itself, and fits now. Gold always
    /// passes; nothing changes.
    /// </summary>
    public bool CanAutoPickUp(ItemBase item)
    {
        var info = Character;
        if (info == null) return false;
        if (item.ItemType == eItemType.eItemType_Gold) return true;
        return CheckItemNameVisable(info, item) && CheckAutoEatItem(info, item) && CanEatItem(item);
    }
}
