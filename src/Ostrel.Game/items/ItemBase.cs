using System.Text.Json.Serialization;

namespace Ostrel.Game.Items;

/// <summary>
/// One item of any kind: equipment, potions, relics, stones, scrolls, costumes, wings and mercenaries.
/// Saved with the character as a plain record: public fields in this order, the four marked
/// <see cref="JsonIgnoreAttribute"/> are run-time only. Option fields hold 0 when the item lacks the option.
/// </summary>
/// <remarks>
/// Unique equipment keeps its growth in four fields no option fills: <see cref="nAddDmg"/> (the growth cap),
/// <see cref="nDropGoldIncRatio"/> (experience gathered), <see cref="nMagicChanceRatio"/> (level-ups gained)
/// and <see cref="nSPIncRatio"/> (the enchanted mark). A mercenary item reuses <see cref="bEquip"/> (party),
/// <see cref="bDoubleHand"/> (wave squad), <see cref="bTwoHand"/> (dead), <see cref="nRecoveryHP"/> (seconds to
/// revival), <see cref="fAddHPbyLevel"/> and <see cref="fAddMANAbyLevel"/> (weapon and armour factors).
/// </remarks>
public class ItemBase
{
    public eItemType ItemType = eItemType.eItemType_None;
    public eWeaponType weaponType = eWeaponType.eWeaponType_DoubleHand;
    public int nItemID = -1;
    public string? ItemName;
    public int nStack = 1;
    public int nMaxStack = 1;
    public bool bProtect;
    public int nItemLevel = 1;

    /// <summary>The "new" mark of the inventory slot; not saved.</summary>
    [JsonIgnore] public bool bNew;

    /// <summary>The row's icon key; restored from the row by id, not saved.</summary>
    [JsonIgnore] public string? Icon;

    /// <summary>The row's model template path; run-time only.</summary>
    [JsonIgnore] public string? prefab;

    /// <summary>Relic kind of a relic item (relic items never enter a saved list).</summary>
    [JsonIgnore] public eItemRelicPropertyType eRelicType;

    public eItemSetType eSetType;
    public int nUniqueID;
    public int nRelicAvil;
    public eRarity Rarity = eRarity.eRarity_Normal;
    public bool bEquip;
    public eEquipType EquipedType;
    public int nWeaponDmgMin;
    public int nWeaponDmgMax;
    public bool bTwoHand;
    public bool bDoubleHand;
    public eWeaponSpeedType WeaponSpeedType;
    public int nArmorDefense;
    public int nAddDmg;
    public int nAttackPower;
    public float fAttackPowerbyLevel;
    public float fAddHPbyLevel;
    public float fAddMANAbyLevel;
    public float fAddHPRatio;
    public float fAddMANARatio;
    public int nIncDmgRatio;
    public int nIncDefRatio;
    public int nRecoveryHP;
    public int nRecoveryMana;
    public int nAllSkillIncrease;
    public float fHitRecoveryHP;
    public float fHitRecoveryMana;
    public int nDecreaseSkillCoolTimDe;
    public int nAddDmgRatio;
    public float fCritRatio;
    public int nCritPower;
    public float fAttckSpeed;
    public int nThroughRatio;
    public int nMoveSpeed;
    public float fStunRatio;
    public int nDropGoldIncRatio;
    public int nMagicChanceRatio;
    public float fAvoidRatio;
    public int nSPIncRatio;
    public float fColdEffectRatio;

    /// <summary>A shallow copy of every field (name text, icon and model references are shared).</summary>
    public ItemBase Clone() => (ItemBase)MemberwiseClone();

    /// <summary>The level every level factor and score uses: item level plus two per level-up.</summary>
    [JsonIgnore] public int EffectiveLevel => nItemLevel + 2 * nMagicChanceRatio;
}
