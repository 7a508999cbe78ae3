using System.Reflection;
using Ostrel.Game.Items;
using Ostrel.Game.Shop;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

/// <summary>
/// Brings a record just read from a file within the values play can produce: null lists read as empty, null
/// elements and entries of unknown kinds are dropped, counters and purses that went below their least value are
/// raised to it, floats that are not numbers become 0, and items whose id has no row in the item database are
/// dropped. A file edited by hand or damaged on disk then shows and plays as a sound character instead of
/// breaking the loops over it.
/// </summary>
public static class CharacterRepair
{
    /// <summary>The least level: 1.</summary>
    public const int MinLevel = 1;

    /// <summary>The least floor counter: 2 (floor 1 shown; counters are twice the floor).</summary>
    public const int MinFloor = 2;

    /// <summary>The most inventory extensions: 4.</summary>
    public const int MaxInventoryExtensions = 4;

    /// <summary>
    /// Repairs <paramref name="info"/> in place; <paramref name="itemDB"/>, when given, is the table item ids
    /// are checked against. Returns what was changed, as one line, or null when the record was sound.
    /// </summary>
    public static string? Repair(_CharacterInfo info, ItemDataBase? itemDB = null)
    {
        var found = new List<string>();
        RepairNullLists(info);

        int nulls = DropNulls(info.MyItemList) + DropNulls(info.MyAvatarList) + DropNulls(info.MyMercenaryList)
                    + DropNulls(info.MySkillList) + DropNulls(info.BoostList) + DropNulls(info.RelicList) + DropNulls(info.MyPorterBagList);
        foreach (var skill in info.MySkillList)
        {
            skill.subSkill ??= new();
            nulls += DropNulls(skill.subSkill);
        }
        if (nulls > 0) found.Add(nulls + " empty list entries dropped");

        int unknown = DropItems(info.MyItemList, itemDB) + DropItems(info.MyAvatarList, itemDB)
                      + DropItems(info.MyMercenaryList, itemDB) + DropItems(info.MyPorterBagList, itemDB)
                      + info.MySkillList.RemoveAll(s => !Enum.IsDefined(s.skillType))
                      + info.BoostList.RemoveAll(b => !Enum.IsDefined(b.type))
                      + info.RelicList.RemoveAll(r => !Enum.IsDefined(r.etype) || r.etype == eItemRelicPropertyType.NONE);
        if (unknown > 0) found.Add(unknown + " entries of unknown kinds or ids dropped");

        if (!Enum.IsDefined(info.WeaponType) || info.WeaponType == eWeaponType.eWeaponType_NONE)
        {
            found.Add("unknown weapon family " + (int)info.WeaponType);
            info.WeaponType = eWeaponType.eWeaponType_DoubleHand;
        }

        var raised = new List<string>();
        info.nLevel = AtLeast(info.nLevel, MinLevel, nameof(info.nLevel), raised);
        info.nXp = AtLeast(info.nXp, 0, nameof(info.nXp), raised);
        info.nMoney = AtLeast(info.nMoney, 0, nameof(info.nMoney), raised);
        info.nSP = AtLeast(info.nSP, 0, nameof(info.nSP), raised);
        info.nRuby = AtLeast(info.nRuby, 0, nameof(info.nRuby), raised);
        info.mMoney = AtLeast(info.mMoney, 0, nameof(info.mMoney), raised);
        info.mSP = AtLeast(info.mSP, 0, nameof(info.mSP), raised);
        info.mRuby = AtLeast(info.mRuby, 0, nameof(info.mRuby), raised);
        info.nMaxFloor = AtLeast(info.nMaxFloor, MinFloor, nameof(info.nMaxFloor), raised);
        info.nCurrentFloor = AtLeast(info.nCurrentFloor, MinFloor, nameof(info.nCurrentFloor), raised);
        info.nMaxWave = AtLeast(info.nMaxWave, 1, nameof(info.nMaxWave), raised);
        info.nCurrentWave = AtLeast(info.nCurrentWave, 1, nameof(info.nCurrentWave), raised);
        info.nSetWeaponLevel = AtLeast(info.nSetWeaponLevel, 0, nameof(info.nSetWeaponLevel), raised);
        info.nSetArmorLevel = AtLeast(info.nSetArmorLevel, 0, nameof(info.nSetArmorLevel), raised);
        info.nLastUniqueID = AtLeast(info.nLastUniqueID, 0, nameof(info.nLastUniqueID), raised);
        info.potion = AtLeast(info.potion, 0, nameof(info.potion), raised);
        info.nNumInven = AtLeast(info.nNumInven, 0, nameof(info.nNumInven), raised);
        if (info.nNumInven > MaxInventoryExtensions)
        {
            raised.Add(nameof(info.nNumInven));
            info.nNumInven = MaxInventoryExtensions;
        }
        foreach (var relic in info.RelicList) relic.nStack = AtLeast(relic.nStack, 0, "relic stack", raised);
        foreach (var list in new[] { info.MyItemList, info.MyAvatarList, info.MyMercenaryList, info.MyPorterBagList })
            foreach (var item in list) item.nStack = AtLeast(item.nStack, 1, "item stack", raised);
        if (raised.Count > 0) found.Add("out of range: " + string.Join(", ", raised.Distinct()));

        int floats = 0;
        object stat = info.stat;
        floats += ZeroNonFinite(stat);
        info.stat = (heroStat)stat;
        foreach (var list in new[] { info.MyItemList, info.MyAvatarList, info.MyMercenaryList, info.MyPorterBagList })
            foreach (var item in list) floats += ZeroNonFinite(item);
        foreach (var relic in info.RelicList) floats += ZeroNonFinite(relic);
        foreach (var boost in info.BoostList) floats += ZeroNonFinite(boost);
        foreach (var skill in info.MySkillList)
            foreach (var row in skill.subSkill) floats += ZeroNonFinite(row);
        if (floats > 0) found.Add(floats + " values that were not finite numbers set to 0");

        return found.Count == 0 ? null : string.Join("; ", found);
    }

    // A list written as null would break every later loop over it; it reads as empty, like a missing key.
    private static void RepairNullLists(_CharacterInfo info)
    {
        info.MyItemList ??= new();
        info.MyAvatarList ??= new();
        info.MyMercenaryList ??= new();
        info.MySkillList ??= new();
        info.BoostList ??= new();
        info.RelicList ??= new();
        info.MyPorterBagList ??= new();
        info.MyEquipedList ??= new();
        info.MySetList ??= new();
    }

    private static int DropNulls<T>(List<T> list) where T : class => list.RemoveAll(e => e == null);

    // Items of kinds the game does not know, and items whose id has no row (currency items carry none), are dropped.
    private static int DropItems(List<ItemBase> list, ItemDataBase? itemDB)
        => list.RemoveAll(item =>
            !Enum.IsDefined(item.ItemType) || !Enum.IsDefined(item.weaponType) || !Enum.IsDefined(item.EquipedType)
            || !Enum.IsDefined(item.Rarity) || !Enum.IsDefined(item.eSetType) || !Enum.IsDefined(item.WeaponSpeedType)
            || (itemDB != null && item.ItemType is not (eItemType.eItemType_Gold or eItemType.eItemType_Gem)
                && itemDB.GetItemByID(item.nItemID) == null));

    private static int AtLeast(int value, int least, string name, List<string> raised)
    {
        if (value >= least) return value;
        raised.Add(name);
        return least;
    }

    private static readonly Dictionary<Type, FieldInfo[]> FloatFields = new();

    // The stored float fields of a record (boxed for structs, so the caller copies the struct back).
    private static int ZeroNonFinite(object record)
    {
        FieldInfo[] fields;
        lock (FloatFields)
        {
            if (!FloatFields.TryGetValue(record.GetType(), out fields!))
            {
                fields = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(float)).ToArray();
                FloatFields[record.GetType()] = fields;
            }
        }
        int changed = 0;
        foreach (var field in fields)
        {
            if (float.IsFinite((float)field.GetValue(record)!)) continue;
            field.SetValue(record, 0f);
            changed++;
        }
        return changed;
    }
}
