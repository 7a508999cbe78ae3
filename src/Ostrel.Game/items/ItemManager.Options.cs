/*
 * Turns a database row into a rolled item record. CopyCommonItemProp copies the row's identity
 * first, settles the rarity, derives from it how many options to draw, and then has RollOption
 * write a value for each drawn option. The order matters: the kind decides the growth cap and
 * relic steps, while the rarity and item level feed the option values, so the caller must set
 * nItemLevel beforehand. The draws go through two scratch lists kept on the service, which are
 * cleared on each call.
 */
using System.Globalization;

namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    // Scratch lists of the option picks; the service runs on the game thread only.
    private readonly List<eItemPropertyType> optionPool = new();
    private readonly List<eItemPropertyType> optionChosen = new();

    /// <summary>
    /// The common part of making equipment, relics and wings, on a record that already has its level:
    /// identity and row values, the rarity (rolled by floor for NONE), the number of options, the
    /// enchanted mark and growth cap of unique equipment, the relic kind and value, then the options.
    /// </summary>
    public void CopyCommonItemProp(ItemBase itembase, ItemDBClass dbItem, eRarity rarity)
    {
        // Must come first: the kind tests below read the ItemType copied here.
        CopyRowIdentity(itembase, dbItem);

        itembase.Rarity = rarity != eRarity.eRarity_NONE ? rarity : RollRarityByFloor();

        int kind = (int)itembase.ItemType;
        bool levelled = kind >= 1 && kind <= 10;
        int n = dbItem.PropertyList.Count;
        int picks = 0;
        // With 5 options in the row, Rare takes 4 one time in three and otherwise 3, while Epic
        // takes 4 or 5 with equal chance. A count of zero or less, from a short list or a rarity
        // with no case here, draws nothing.
        switch (itembase.Rarity)
        {
            case eRarity.eRarity_Normal: picks = 2; break;
            case eRarity.eRarity_Rare: picks = Random.Range(0, 3) == 0 ? n - 1 : n - 2; break;
            case eRarity.eRarity_Epic: picks = Random.Range(0, 2) == 0 ? n - 1 : n; break;
            case eRarity.eRarity_Unique:
                picks = n;
                // The upper bound of an integer draw is excluded, so the mark comes up once in 15.
                // It has to be set before the growth cap, which reads it.
                if (levelled) itembase.nSPIncRatio = Random.Range(0, 15) == 0 ? 1 : 0;
                break;
            case eRarity.eRarity_Set: picks = n; break;
        }

        if (itembase.Rarity == eRarity.eRarity_Unique
            && (itembase.ItemType == eItemType.eItemType_Weapon || (kind >= 3 && kind <= 10)))
        {
            // The band is looked up by half the item level, rounded down: level 45 gives 22, whose
            // band draws a cap from 4 to 7. The mark adds half again, also rounded down, so a 7
            // becomes 10.
            int c = GetUniqueItemAddLevel(itembase.nItemLevel / 2);
            itembase.nAddDmg = itembase.nSPIncRatio == 1 ? c + c / 2 : c;
        }

        if (itembase.ItemType == eItemType.eItemType_Relic)
        {
            itembase.eRelicType = dbItem.RelicPropertyList.Count > 0 ? dbItem.RelicPropertyList[0] : eItemRelicPropertyType.NONE;
            itembase.nRelicAvil = Random.Range(dbItem.nMinRelicAvil, dbItem.nMaxRelicAvil + 1);
        }

        // Draws without replacement from a copy, so the row's own list, shared by later items,
        // stays whole. Removing each drawn entry keeps it from coming up again, and an emptied
        // pool ends the loop early when picks exceeds the list.
        optionPool.Clear();
        optionPool.AddRange(dbItem.PropertyList);
        optionChosen.Clear();
        for (int i = 0; i < picks && optionPool.Count > 0; i++)
        {
            int index = Random.Range(0, optionPool.Count);
            optionChosen.Add(optionPool[index]);
            optionPool.RemoveAt(index);
        }
        for (int i = 0; i < optionChosen.Count; i++) RollOption(itembase, dbItem, optionChosen[i]);
    }

    /// <summary>
    /// The row's identity on a record, as one item of a stack: kind, weapon type, id, name, stack size, set,
    /// icon and model.
    /// </summary>
    public static void CopyRowIdentity(ItemBase item, ItemDBClass row)
    {
        item.ItemType = row.ItemType;
        item.weaponType = row.weaponType;
        item.nItemID = row.nItemID;
        item.ItemName = row.ItemName;
        item.nMaxStack = row.nStackCount;
        item.nStack = 1;
        item.eSetType = row.setiTemType;
        item.Icon = row.Icon_sprite;
        item.prefab = row.prefab;
    }

    /// <summary>
    /// Normal and Rare keep fixed weights, so the bonuses raise the share of the higher rarities
    /// only. With f = 1 the last three weights are 25, 15 and 10; with costume and boost together
    /// they become 53, 30 and 16.
    /// </summary>
    private eRarity RollRarityByFloor()
    {
        var ctx = Context;
        float f = ctx.EvaluateItemRarityByFloor(ctx.nCurrentFloor * 0.1f);
        // The base weights are kept apart so that both bonuses are taken from them and add up
        // instead of compounding. Each product is truncated, so a small base may gain nothing.
        int e0 = (int)(f * 25f), u0 = (int)(f * 15f);
        int e = e0, u = u0, s = 10;
        if (ctx.IsCostumeWorn)
        {
            e += (int)(e0 * 0.35f);
            u += (int)(u0 * 0.25f);
            s = 13;
        }
        if (ctx.IsItemRarityBoost)
        {
            e += (int)(e0 * 0.8f);
            u += (int)(u0 * 0.8f);
            s += 3;
        }
        // Comes after the bonuses, which would otherwise give the set weight a value again. At
        // zero weight the draw cannot reach Set.
        if (ctx.nCurrentFloor < 28) s = 0;
        return CalculateRarity(275, 180, e, u, s);
    }

    /// <summary>
    /// The rarity narrows the range from below: for 10 to 40, Epic draws from 20 and Unique from
    /// 25. An option without a case writes nothing but has still used up a pick.
    /// </summary>
    private void RollOption(ItemBase item, ItemDBClass row, eItemPropertyType option)
    {
        eRarity r = item.Rarity;
        switch (option)
        {
            case eItemPropertyType.ePropertyType_IncDmgRatio:
                item.nIncDmgRatio = RollInt(r, row.nIncMinDmgRatio, row.nIncMaxDmgRatio);
                break;
            case eItemPropertyType.ePropertyType_IncDefRatio:
                item.nIncDefRatio = RollInt(r, row.nIncMinDefRatio, row.nIncMaxDefRatio);
                break;
            case eItemPropertyType.ePropertyType_AttackPower:
            {
                float per = RollFloat(r, row.fMinAttackPower, row.fMaxAttackPower);
                // A set item keeps the bare per-level roll; the stat totals multiply it by the item level.
                int power = r == eRarity.eRarity_Set ? (int)per : GetAttackPower(per, item.nItemLevel);
                // The rarity bonus applies after the level product and is truncated: 1.5 a level
                // at level 20 gives 30, and Epic makes it 34.
                item.nAttackPower = GetAddAbilityByRarity(r, power);
                break;
            }
            case eItemPropertyType.ePropertyType_AttackPowerByLevel:
                // Rounding comes after the roll, so the record holds one decimal, such as 1.2 for
                // a roll of 1.234.
                item.fAttackPowerbyLevel = RoundN1(RollFloat(r, row.fMinAttackPowerByLevel, row.fMaxAttackPowerByLevel));
                break;
            case eItemPropertyType.ePropertyType_AddHP:
                item.fAddHPbyLevel = RoundN1(RollFloat(r, row.fMinAddHPByLevel, row.fMaxAddHPByLevel));
                break;
            case eItemPropertyType.ePropertyType_AddMANA:
                item.fAddMANAbyLevel = RoundN1(RollFloat(r, row.nMinAddMANAByLevel, row.nMaxAddMANAByLevel));
                break;
            case eItemPropertyType.ePropertyType_HitRecoveryHP:
                item.fHitRecoveryHP = RoundN1(RollFloat(r, row.fMinHitRecoveryHP, row.fMaxHitRecoveryHP));
                break;
            case eItemPropertyType.ePropertyType_HitRecoveryMana:
                item.fHitRecoveryMana = RoundN1(RollFloat(r, row.fMinHitRecoveryMana, row.fMaxHitRecoveryMana));
                break;
            case eItemPropertyType.ePropertyType_ColdEffectRatio:
                item.fColdEffectRatio = RoundN1(RollFloat(r, row.fMinColdEffectRatio, row.fMaxColdEffectRatio));
                break;
            case eItemPropertyType.ePropertyType_RecoveryHP:
                item.nRecoveryHP = RollInt(r, row.nMinRecoveryHP, row.nMaxRecoveryHP);
                break;
            case eItemPropertyType.ePropertyType_RecoveryMana:
                item.nRecoveryMana = RollInt(r, row.nMinRecoveryMana, row.nMaxRecoveryMana);
                break;
            case eItemPropertyType.ePropertyType_AllSkillIncrease:
                item.nAllSkillIncrease = RollInt(r, row.nMinAllSkillIncrease, row.nMaxAllSkillIncrease);
                break;
            case eItemPropertyType.ePropertyType_MoveSpeed:
                item.nMoveSpeed = RollInt(r, row.nMinMoveSpeed, row.nMaxMoveSpeed);
                break;
            case eItemPropertyType.ePropertyType_AddDmgRatio:
                // The bonus is added to the finished roll, so the result can pass the row's
                // maximum: a Unique roll of 40 is stored as 50.
                item.nAddDmgRatio = GetAddAbilityByRarity(r, RollInt(r, row.nMinAddDmgRatio, row.nMaxAddDmgRatio));
                break;
            case eItemPropertyType.ePropertyType_CritPower:
                item.nCritPower = GetAddAbilityByRarity(r, RollInt(r, row.nMinCritPower, row.nMaxCritPower));
                break;
            case eItemPropertyType.ePropertyType_ThroughRatio:
                item.nThroughRatio = GetAddAbilityByRarity(r, RollInt(r, row.nMinThroughRatio, row.nMaxThroughRatio));
                break;
            case eItemPropertyType.ePropertyType_CritRatio:
                // A float argument selects the overload with smaller factors and no truncation: an
                // Epic 10 becomes 10.8, where the integer one gives 11.
                item.fCritRatio = GetAddAbilityByRarity(r, RollFloat(r, row.fMinCritRatio, row.fMaxCritRatio));
                break;
            case eItemPropertyType.ePropertyType_AttackSpeed:
                item.fAttckSpeed = RollInt(r, row.nMinAttckSpeed, row.nMaxAttckSpeed);
                break;
            case eItemPropertyType.ePropertyType_StunRatio:
                item.fStunRatio = RollFloat(r, row.fMinStunRatio, row.fMaxStunRatio);
                break;
            case eItemPropertyType.ePropertyType_AvoidRatio:
                item.fAvoidRatio = RollFloat(r, row.fMinAvoidRatio, row.fMaxAvoidRatio);
                break;
        }
    }

    /// <summary>A whole number from min + lift to max, both included.</summary>
    private int RollInt(eRarity r, int min, int max) => Random.Range(min + GetAddMinMax(r, max - min), max + 1);

    /// <summary>A float from min + lift to max, both included.</summary>
    private float RollFloat(eRarity r, float min, float max) => Random.Range(min + GetAddMinMax(r, max - min), max);

    /// <summary>The value written with one decimal ("N1") and read back, without allocating.</summary>
    public static float RoundN1(float value)
    {
        // The longest finite float needs 54 characters in this format, so 64 are enough.
        Span<char> text = stackalloc char[64];
        value.TryFormat(text, out int written, "N1", CultureInfo.InvariantCulture);
        // "N1" groups thousands with commas, so parsing must allow them: 1234.56 is written as
        // "1,234.6" and read back as 1234.6. The invariant culture on both sides keeps the
        // separators matching.
        return float.Parse(text[..written], NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }
}
