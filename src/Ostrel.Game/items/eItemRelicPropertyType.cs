/*
 * Any value but NONE marks an item as a relic, which dropped loot shows despite filters and picks
 * up on touch.
 */
namespace Ostrel.Game.Items;

/// <summary>The kind of a relic.</summary>
public enum eItemRelicPropertyType
{
    NONE = 0,
    eItemRelicPropertyType_AttacPower = 1,
    eItemRelicPropertyType_HP = 2,
    eItemRelicPropertyType_XP = 3,
    eItemRelicPropertyType_AttackFriend = 4,
    eItemRelicPropertyType_CritDmg = 5,
    eItemRelicPropertyType_NormalAtt = 6,
    eItemRelicPropertyType_SkillDmg = 7,
}
