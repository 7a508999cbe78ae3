namespace Ostrel.Game.Items;

/// <summary>Item rarity; NONE asks the generator to roll one.</summary>
public enum eRarity
{
    eRarity_NONE = 0,
    eRarity_Normal = 1,
    eRarity_Rare = 2,
    eRarity_Epic = 3,
    eRarity_Unique = 4,
    eRarity_Set = 5,
}
