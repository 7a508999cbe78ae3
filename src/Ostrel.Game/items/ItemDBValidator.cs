/*
 * Walks the rows of a loaded item database in stored order and throws InvalidDataException at the
 * first one that breaks a rule. Validate hands each non-null row to Check, and Check ends with a
 * chain of Range calls over the minimum and maximum pairs. Check and both Range overloads share
 * one convention, null for good and a problem text otherwise, which is what makes the chaining
 * work. A repeated id is only logged, and the database itself is left unchanged.
 */
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

/// <summary>Checks every row of a loaded item database and names the first bad one.</summary>
public static class ItemDBValidator
{
    /// <summary>
    /// Needs db.database to be non-null; an empty list passes. The source text serves only to label
    /// the messages.
    /// </summary>
    public static void Validate(ItemDataBase db, string source)
    {
        var rows = db.database!;
        var seen = new HashSet<int>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // A null row is caught here because Check reads fields of its argument at once; the
            // message below uses ?. for the same case.
            string? problem = row == null ? "empty row" : Check(row);
            if (problem != null)
                throw new InvalidDataException($"{source}: row {i} (id {row?.nItemID}, {row?.ItemName}): {problem}");
            // A null row has already thrown, so row is non-null here. A repeat is tolerated
            // because GetItemByID returns the first match: the later row stays in the list but
            // cannot be reached by id.
            if (!seen.Add(row!.nItemID))
                Log.Warn($"{source}: row {i} repeats id {row.nItemID}; lookups find the earlier row");
        }
    }

    /// <summary>
    /// Returns at the first problem, so a row with several faults reports just one of them.
    /// </summary>
    private static string? Check(ItemDBClass row)
    {
        // An enum variable can hold a number that has no member, so membership is tested
        // explicitly; the cast to int puts the raw number into the message.
        if (!Enum.IsDefined(row.ItemType)) return "unknown kind " + (int)row.ItemType;
        if (!Enum.IsDefined(row.weaponType)) return "unknown weapon kind " + (int)row.weaponType;
        if (!Enum.IsDefined(row.Rarity)) return "unknown rarity " + (int)row.Rarity;
        if (!Enum.IsDefined(row.setiTemType)) return "unknown set " + (int)row.setiTemType;
        if (!Enum.IsDefined(row.WeaponSpeedType)) return "unknown speed class " + (int)row.WeaponSpeedType;
        if (string.IsNullOrEmpty(row.ItemName)) return "no name key";
        if (row.nStackCount < 1) return "stack size below 1";
        // Has to come before the loops and the relic test, which use these lists without a null
        // check.
        if (row.PropertyList == null || row.UniquePropertyList == null || row.RelicPropertyList == null)
            return "a null option, unique or relic list";
        foreach (var p in row.PropertyList) if (!Enum.IsDefined(p)) return "unknown option " + (int)p;
        foreach (var u in row.UniquePropertyList) if (!Enum.IsDefined(u)) return "unknown unique effect " + (int)u;
        foreach (var r in row.RelicPropertyList) if (!Enum.IsDefined(r)) return "unknown relic kind " + (int)r;
        // The count is tested first so that index 0 exists when it is read.
        if (row.ItemType == eItemType.eItemType_Relic
            && (row.RelicPropertyList.Count == 0 || row.RelicPropertyList[0] == eItemRelicPropertyType.NONE))
            return "a relic row without a relic kind";
        // The ?? operator moves on only while Range returns null, so the first bad pair supplies
        // the text and later pairs are not evaluated.
        return Range("weapon least damage", row.nWeaponDmgMinMin, row.nWeaponDmgMinMax)
            ?? Range("weapon greatest damage", row.nWeaponDmgMaxMin, row.nWeaponDmgMaxMax)
            ?? Range("armour defence", row.nArmorMinDefense, row.nArmorMaxDefense)
            ?? Range("relic value", row.nMinRelicAvil, row.nMaxRelicAvil)
            ?? Range("AttackPower", row.fMinAttackPower, row.fMaxAttackPower)
            ?? Range("AttackPowerByLevel", row.fMinAttackPowerByLevel, row.fMaxAttackPowerByLevel)
            ?? Range("AddHP", row.fMinAddHPByLevel, row.fMaxAddHPByLevel)
            ?? Range("AddHPRatio", row.fMinAddHPRatio, row.fMaxAddHPRatio)
            ?? Range("AddMANA", row.nMinAddMANAByLevel, row.nMaxAddMANAByLevel)
            ?? Range("AddMANARatio", row.fMinAddMANARatio, row.fMaxAddMANARatio)
            ?? Range("RecoveryHP", row.nMinRecoveryHP, row.nMaxRecoveryHP)
            ?? Range("RecoveryMana", row.nMinRecoveryMana, row.nMaxRecoveryMana)
            ?? Range("AllSkillIncrease", row.nMinAllSkillIncrease, row.nMaxAllSkillIncrease)
            ?? Range("HitRecoveryHP", row.fMinHitRecoveryHP, row.fMaxHitRecoveryHP)
            ?? Range("HitRecoveryMana", row.fMinHitRecoveryMana, row.fMaxHitRecoveryMana)
            ?? Range("AddDmgRatio", row.nMinAddDmgRatio, row.nMaxAddDmgRatio)
            ?? Range("IncDmgRatio", row.nIncMinDmgRatio, row.nIncMaxDmgRatio)
            ?? Range("IncDefRatio", row.nIncMinDefRatio, row.nIncMaxDefRatio)
            ?? Range("CritRatio", row.fMinCritRatio, row.fMaxCritRatio)
            ?? Range("CritPower", row.nMinCritPower, row.nMaxCritPower)
            ?? Range("AttackSpeed", row.nMinAttckSpeed, row.nMaxAttckSpeed)
            ?? Range("ThroughRatio", row.nMinThroughRatio, row.nMaxThroughRatio)
            ?? Range("MoveSpeed", row.nMinMoveSpeed, row.nMaxMoveSpeed)
            ?? Range("StunRatio", row.fMinStunRatio, row.fMaxStunRatio)
            ?? Range("AvoidRatio", row.fMinAvoidRatio, row.fMaxAvoidRatio)
            ?? Range("ColdEffectRatio", row.fMinColdEffectRatio, row.fMaxColdEffectRatio);
    }

    /// <summary>
    /// Equal ends are a valid range that fixes the value: 5 to 5 passes, 7 to 3 does not.
    /// </summary>
    private static string? Range(string name, int min, int max) => min <= max ? null : $"{name} minimum {min} above maximum {max}";

    /// <summary>
    /// NaN fails the comparison by itself, but an infinite end could pass it, hence the IsFinite
    /// tests.
    /// </summary>
    private static string? Range(string name, float min, float max)
        => float.IsFinite(min) && float.IsFinite(max) && min <= max ? null : $"{name} range {min} to {max} is not a range";
}
