using Ostrel.Game.Items;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

public sealed partial class MyInfo
{
    /// <summary>The current character's first skill record of a type, or none.</summary>
    public SkillBase? GetSkillList(eSkillTpye type) => GetSkillList(currentCharInfo, type);

    /// <summary>A character's first skill record of a type, or none (also for no character).</summary>
    public static SkillBase? GetSkillList(_CharacterInfo? info, eSkillTpye type)
    {
        if (info == null) return null;
        var list = info.MySkillList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].skillType == type) return list[i];
        return null;
    }

    /// <summary>The current character's skill record of a type, for callers that always have a character.</summary>
    public SkillBase? GetSkill(eSkillTpye type) => GetSkillList(currentCharInfo, type);

    /// <summary>The mana cost now of the current character's skill of a type; 0 when it has no such record.</summary>
    public int CalcManaCost(eSkillTpye type)
    {
        var skill = GetSkillList(type);
        return skill == null ? 0 : CalcManaCost(skill);
    }

    /// <summary>
    /// The mana one use of the skill costs: base cost plus the mana of every row's levels, less the last row's
    /// reduction in percent, cut toward zero in single precision; with the skill-damage relic at 10 or more ×0.95
    /// and at 50 or more also ×0.9, each cut.
    /// </summary>
    public int CalcManaCost(SkillBase skill)
    {
        int sum = skill.nManaCost;
        var rows = skill.subSkill;
        for (int i = 0; i < rows.Count; i++) sum += rows[i].nCurStat * rows[i].nIncManaCost;
        if (rows.Count == 0) return sum;
        var z = rows[rows.Count - 1];
        float factor = 1f + z.nCurStat * z.fIncDescNumber / -100f;
        int cost = (int)(factor * sum);
        var relic = GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg);
        if (relic != null)
        {
            if (relic.nStack >= 10) cost = (int)(cost * 0.95f);
            if (relic.nStack >= 50) cost = (int)(cost * 0.9f);
        }
        return cost;
    }

    /// <summary>The first relic record of a kind of <paramref name="info"/>, or of the current character when none is given; none when neither has one.</summary>
    public RelicBase? GetRelic(eItemRelicPropertyType type, _CharacterInfo? info = null)
    {
        var who = info ?? currentCharInfo;
        if (who == null) return null;
        var list = who.RelicList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].etype == type) return list[i];
        return null;
    }

    /// <summary>Adds a relic item to the current character's record of its kind; at the cap, or without a record, the relic is lost.</summary>
    public void AddRelic(ItemBase relicItem)
    {
        var relic = GetRelic(relicItem.eRelicType);
        relic?.Gain(relicItem.nRelicAvil);
    }

    /// <summary>The current character's first weapon enchant scroll, or none.</summary>
    public ItemBase? GetWeaponEnchantItem() => FirstOfKind(eItemType.eItemType_WeaponEnchant);

    /// <summary>The current character's first armour enchant scroll, or none.</summary>
    public ItemBase? GetArmorEnchantItem() => FirstOfKind(eItemType.eItemType_ArmorEnchant);

    private ItemBase? FirstOfKind(eItemType kind)
    {
        if (currentCharInfo == null) return null;
        var list = currentCharInfo.MyItemList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ItemType == kind) return list[i];
        return null;
    }

    /// <summary>Whether a worn unique item grants the effect (known after the first stat recomputation).</summary>
    public bool IsUniqueOption(eItemUniquePropertyType type)
    {
        var list = currentCharInfo?.stat.UniquePropertyAllList;
        if (list == null) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == type) return true;
        return false;
    }

    /// <summary>Whether a weapon is worn.</summary>
    public bool isEquipedWeapon()
    {
        if (currentCharInfo == null) return false;
        var list = currentCharInfo.MyEquipedList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].ItemType == eItemType.eItemType_Weapon) return true;
        return false;
    }

    /// <summary>
    /// Worn pieces counted for a set: its entries in the set list, and when there is at least one, one more for
    /// every worn enchanted item of the set's weapon family or of no weapon family.
    /// </summary>
    public int nNumSetItem(eItemSetType set)
    {
        var info = currentCharInfo;
        if (info == null) return 0;
        int n = 0;
        for (int i = 0; i < info.MySetList.Count; i++)
            if (info.MySetList[i] == set) n++;
        if (n == 0) return 0;
        var worn = info.MyEquipedList;
        for (int i = 0; i < worn.Count; i++)
            if (worn[i].nSPIncRatio >= 1 && EnchantCountsFor(worn[i].weaponType, set)) n++;
        return n;
    }

    private static bool EnchantCountsFor(eWeaponType weapon, eItemSetType set) => weapon switch
    {
        eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand => set is eItemSetType.eItemSetType_SET01 or eItemSetType.eItemSetType_SET04,
        eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => set is eItemSetType.eItemSetType_SET02 or eItemSetType.eItemSetType_SET05,
        eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => set is eItemSetType.eItemSetType_SET03 or eItemSetType.eItemSetType_SET06,
        eWeaponType.eWeaponType_NONE => true,
        _ => false,
    };
}
