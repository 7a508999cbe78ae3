namespace Ostrel.Game.Items;

/// <summary>
/// The 37 item options a database row may list. Twenty of them carry a value into an item field; the
/// others still count as picked but take nothing.
/// </summary>
public enum eItemPropertyType
{
    ePropertyType_AddDamage = 0,
    ePropertyType_AddFireDamage = 1,
    ePropertyType_AddColdDamage = 2,
    ePropertyType_AddElecDamage = 3,
    ePropertyType_Empty01 = 4,
    ePropertyType_Empty02 = 5,
    ePropertyType_AttackPowerByLevel = 6,
    ePropertyType_AddHP = 7,
    ePropertyType_AddHPRatio = 8,
    ePropertyType_AddMANA = 9,
    ePropertyType_AddMANARatio = 10,
    ePropertyType_RecoveryHP = 11,
    ePropertyType_RecoveryMana = 12,
    ePropertyType_AllSkillIncrease = 13,
    ePropertyType_HitRecoveryHP = 14,
    ePropertyType_HitRecoveryMana = 15,
    ePropertyType_DecreaseSkillCollTime = 16,
    ePropertyType_AddDmgRatio = 17,
    ePropertyType_CritRatio = 18,
    ePropertyType_CritPower = 19,
    ePropertyType_AttackSpeed = 20,
    ePropertyType_ThroughRatio = 21,
    ePropertyType_MoveSpeed = 22,
    ePropertyType_ShildRatio = 23,
    ePropertyType_StunRatio = 24,
    ePropertyType_DropGoldIncRatio = 25,
    ePropertyType_MagicChanceRatio = 26,
    ePropertyType_AvoidRatio = 27,
    ePropertyType_SPIncRatio = 28,
    ePropertyType_MeleeWpIncRatio = 29,
    ePropertyType_RangeWpIncRatio = 30,
    ePropertyType_MagicWpIncRatio = 31,
    ePropertyType_SkillDmgIncRatio = 32,
    ePropertyType_ColdEffectRatio = 33,
    ePropertyType_IncDmgRatio = 34,
    ePropertyType_IncDefRatio = 35,
    ePropertyType_AttackPower = 36,
}
