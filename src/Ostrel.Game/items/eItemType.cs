namespace Ostrel.Game.Items;

/// <summary>The kind of an item. There is no value 0; 1 to 10 are the levelled kinds, 3 to 8 armour, 9 and 10 accessories.</summary>
public enum eItemType
{
    eItemType_Weapon = 1,
    eItemType_Shield = 2,
    eItemType_Armor = 3,
    eItemType_Leg = 4,
    eItemType_Helm = 5,
    eItemType_Gauntlet = 6,
    eItemType_Belt = 7,
    eItemType_Boots = 8,
    eItemType_Amulet = 9,
    eItemType_Ring = 10,
    eItemType_HealingPosion = 11,
    eItemType_ManaPosion = 12,
    eItemType_Gold = 13,
    eItemType_Gem = 14,
    eItemType_Avatar = 15,
    eItemType_Relic = 16,
    eItemType_Wing = 17,
    eItemType_Mercenary = 18,
    eItemType_RevivalStone = 19,
    eItemType_SmeltStone = 20,
    eItemType_WeaponEnchant = 21,
    eItemType_ArmorEnchant = 22,
    eItemType_None = 23,
}
