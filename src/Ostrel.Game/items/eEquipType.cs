/*
 * Equipment slots are numbered apart from eItemType, so a cast between them goes wrong: Helm is 4
 * here but 5 there.
 */
namespace Ostrel.Game.Items;

/// <summary>The equipment slot an item goes to.</summary>
public enum eEquipType
{
    eEquipType_None = 0,
    eEquipType_LHand = 1,
    eEquipType_RHand = 2,
    eEquipType_Armor = 3,
    eEquipType_Helm = 4,
    eEquipType_Gauntlet = 5,
    eEquipType_Belt = 6,
    eEquipType_Leg = 7,
    eEquipType_Boots = 8,
    eEquipType_Amulet = 9,
    eEquipType_LRing = 10,
    eEquipType_RRing = 11,
    eEquipType_Avatar = 12,
    eEquipType_Wing = 13,
}
