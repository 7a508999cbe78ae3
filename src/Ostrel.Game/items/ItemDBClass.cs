namespace Ostrel.Game.Items;

/// <summary>
/// One design of the item database: kind, name key, icon and model, the options an item of the design may
/// roll with a minimum and maximum for each, weapon and armour ranges, unique effects, relic kind and set.
/// Fields in stored order; fields the game never reads stay so the asset loads as authored.
/// </summary>
public class ItemDBClass
{
    public eItemType ItemType = eItemType.eItemType_None;
    public eWeaponType weaponType = eWeaponType.eWeaponType_DoubleHand;
    public int nItemID = -1;
    public string? ItemName;
    /// <summary>The icon key the interface draws.</summary>
    public string? Icon_sprite;
    /// <summary>The model template reference.</summary>
    public string? prefab;
    public string? IconPath;
    /// <summary>Model path: weapons load "Item/WeaponPrefab/" + this; mercenaries and costumes load it directly.</summary>
    public string? prefabPath;
    public eRarity Rarity = eRarity.eRarity_Normal;
    public int nNumPropertyMin;
    public int nNumPropertyMax;
    public int nStackCount = 1;
    public List<eItemPropertyType> PropertyList = new();
    public List<eItemUniquePropertyType> UniquePropertyList = new();
    public List<eItemRelicPropertyType> RelicPropertyList = new();
    public eItemSetType setiTemType;
    public int nWeaponDmgMinMin;
    public int nWeaponDmgMinMax;
    public int nWeaponDmgMaxMin;
    public int nWeaponDmgMaxMax;
    public bool bTwoHand;
    public bool bDoubleHand;
    public eWeaponSpeedType WeaponSpeedType;
    public int nArmorMinDefense;
    public int nArmorMaxDefense;
    public int nRelicLimit;
    public int nMinRelicAvil;
    public int nMaxRelicAvil;
    public float fMinAttackPower, fMaxAttackPower;
    public float fMinAttackPowerByLevel, fMaxAttackPowerByLevel;
    public float fMinAddHPByLevel, fMaxAddHPByLevel;
    public float fMinAddHPRatio, fMaxAddHPRatio;
    public float nMinAddMANAByLevel, nMaxAddMANAByLevel;
    public float fMinAddMANARatio, fMaxAddMANARatio;
    public int nMinRecoveryHP, nMaxRecoveryHP;
    public int nMinRecoveryMana, nMaxRecoveryMana;
    public int nMinAllSkillIncrease, nMaxAllSkillIncrease;
    public float fMinHitRecoveryHP, fMaxHitRecoveryHP;
    public float fMinHitRecoveryMana, fMaxHitRecoveryMana;
    public int nMinDecreaseSkillCoolTime, nMaxDecreaseSkillCoolTime;
    public int nMinAddDmgRatio, nMaxAddDmgRatio;
    public int nAddMinDmg, nAddMaxDmg;
    public int nIncMinDmgRatio, nIncMaxDmgRatio;
    public int nIncMinDefRatio, nIncMaxDefRatio;
    public float fMinCritRatio, fMaxCritRatio;
    public int nMinCritPower, nMaxCritPower;
    public int nMinAttckSpeed, nMaxAttckSpeed;
    public int nMinThroughRatio, nMaxThroughRatio;
    public int nMinMoveSpeed, nMaxMoveSpeed;
    public float fMinShieldRatio, fMaxShieldRatio;
    public float fMinStunRatio, fMaxStunRatio;
    public int nMinDropGoldIncRatio, nMaxDropGoldIncRatio;
    public int nMinMagicChanceRatio, nMaxMagicChanceRatio;
    public float fMinAvoidRatio, fMaxAvoidRatio;
    public int nMinSPIncRatio, nMaxSPIncRatio;
    public int nMinMeleeWpIncRatio, nMaxMeleeWpIncRatio;
    public int nMinRangeWpIncRatio, nMaxRangeWpIncRatio;
    public int nMinMagicWpIncRatio, nMaxMagicWpIncRatio;
    public int nMinSkillDmgIncRatio, nMaxSkillDmgIncRatio;
    public float fMinColdEffectRatio, fMaxColdEffectRatio;
}
