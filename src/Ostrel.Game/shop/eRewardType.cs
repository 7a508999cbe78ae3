namespace Ostrel.Game.Shop;

/// <summary>What a watched rewarded video grants.</summary>
public enum eRewardType
{
    eType_None = 0,
    eType_Boost = 1,
    eType_Revival = 2,
    eType_TreasureBox = 3,
    eType_RandomBox = 4,
    eType_Ruby = 5,
    eType_SkillReset = 6,
}
