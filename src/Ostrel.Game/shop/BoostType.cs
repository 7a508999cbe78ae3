namespace Ostrel.Game.Shop;

/// <summary>The kinds of timed boost, stored as their integers.</summary>
public enum BoostType
{
    Boost_None = 0,
    Boost_ItemRarity = 1,
    Boost_ItemDropProbability = 2,
    Boost_Experience = 3,
    Boost_Gold = 4,
    Boost_Gem = 5,
    Boost_FastTime_I = 6,
    Boost_FastTime_II = 7,
}
