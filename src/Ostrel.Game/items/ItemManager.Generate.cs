/*
 * Turns database rows into item records, with GenerateItem choosing the path by the row's kind.
 * Equipment, relics and wings start from NewAtLevel, go through CopyCommonItemProp and then get
 * their slot and any damage or defence roll. Potions, stones, costumes and mercenaries start from
 * NewStackable, which rolls no options, and enchant scrolls are built directly. The rolls draw
 * from the shared Random, and weapon damage also depends on the floor in Context. ReCalcItemStat
 * stands apart: it updates an existing item after a level-up.
 */
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    /// <summary>
    /// Makes a new record from a row at a level and rarity (NONE: rolled by floor). Returns null for no row,
    /// for basic equipment (ids below 10) unless <paramref name="bBasicEquip"/>, and for kinds the game does
    /// not make (shield, gold, gem, none). Neither adds the record to the character nor saves.
    /// </summary>
    public ItemBase? GenerateItem(ItemDBClass? DBItem, int nItemLevel, eRarity rarity, bool bBasicEquip)
    {
        if (DBItem == null)
        {
            Log.Warn("GenerateItem was given no database row");
            return null;
        }
        // Runs before the kind is looked at, so a low id is refused for potions or relics as well;
        // the unset id of -1 falls under it too.
        if (!bBasicEquip && DBItem.nItemID < 10) return null;

        switch (DBItem.ItemType)
        {
            case eItemType.eItemType_Weapon:
            {
                var item = NewAtLevel(nItemLevel);
                // Must precede the damage roll, which reads item.Rarity and not the argument: a
                // new record holds the Normal default, and the argument may be NONE.
                CopyCommonItemProp(item, DBItem, rarity);
                item.EquipedType = eEquipType.eEquipType_LHand;
                RollWeaponDamage(item, DBItem);
                item.WeaponSpeedType = DBItem.WeaponSpeedType;
                item.bTwoHand = DBItem.bTwoHand;
                item.bDoubleHand = DBItem.bDoubleHand;
                return item;
            }
            case eItemType.eItemType_Armor:
            case eItemType.eItemType_Leg:
            case eItemType.eItemType_Helm:
            case eItemType.eItemType_Gauntlet:
            case eItemType.eItemType_Belt:
            case eItemType.eItemType_Boots:
            {
                var item = NewAtLevel(nItemLevel);
                CopyCommonItemProp(item, DBItem, rarity);
                item.EquipedType = ArmorSlot(DBItem.ItemType);
                // The lift raises only the lower end of the roll. With defence 10 to 20 and a lift
                // of 4, the draw is from 14 to 20; the + 1 is there because the upper bound of an
                // integer Range is exclusive.
                int lift = GetAddMinMax(item.Rarity, DBItem.nArmorMaxDefense - DBItem.nArmorMinDefense);
                int defence = Random.Range(DBItem.nArmorMinDefense + lift, DBItem.nArmorMaxDefense + 1);
                item.nArmorDefense = GetAddArmorByRarity(item.Rarity, defence);
                return item;
            }
            case eItemType.eItemType_Amulet:
            case eItemType.eItemType_Ring:
            {
                var item = NewAtLevel(nItemLevel);
                CopyCommonItemProp(item, DBItem, rarity);
                // Rings are always made for the left slot.
                item.EquipedType = DBItem.ItemType == eItemType.eItemType_Amulet ? eEquipType.eEquipType_Amulet : eEquipType.eEquipType_LRing;
                return item;
            }
            case eItemType.eItemType_Relic:
            {
                var item = NewAtLevel(nItemLevel);
                // The rarity argument is ignored: a relic is made as Unique whatever the drop
                // table rolled.
                CopyCommonItemProp(item, DBItem, eRarity.eRarity_Unique);
                item.EquipedType = eEquipType.eEquipType_None;
                return item;
            }
            case eItemType.eItemType_Wing:
            {
                var item = NewAtLevel(nItemLevel);
                CopyCommonItemProp(item, DBItem, rarity);
                item.EquipedType = eEquipType.eEquipType_Wing;
                item.bProtect = true;
                return item;
            }
            case eItemType.eItemType_HealingPosion:
            case eItemType.eItemType_ManaPosion:
            case eItemType.eItemType_RevivalStone:
                return NewStackable(DBItem, nItemLevel, eRarity.eRarity_Normal);
            case eItemType.eItemType_SmeltStone:
                // The stone's id decides its rarity, so the argument plays no part.
                return NewStackable(DBItem, nItemLevel, SmeltStoneRarity(DBItem.nItemID));
            case eItemType.eItemType_WeaponEnchant:
            case eItemType.eItemType_ArmorEnchant:
            {
                bool weaponScroll = DBItem.ItemType == eItemType.eItemType_WeaponEnchant;
                // The id is written from the kind, not taken from the row, and matches the ids
                // RandomGenerateItem looks up. The requested level is not stored, so nItemLevel
                // keeps its default of 1.
                return new ItemBase
                {
                    ItemType = DBItem.ItemType,
                    nItemID = weaponScroll ? 21000 : 22000,
                    ItemName = DBItem.ItemName,
                    nMaxStack = DBItem.nStackCount,
                    nStack = 1,
                    Icon = DBItem.Icon_sprite,
                    Rarity = eRarity.eRarity_Unique,
                };
            }
            case eItemType.eItemType_Avatar:
            {
                var item = NewStackable(DBItem, nItemLevel, eRarity.eRarity_Unique);
                item.EquipedType = eEquipType.eEquipType_Avatar;
                return item;
            }
            case eItemType.eItemType_Mercenary:
            {
                var item = NewStackable(DBItem, nItemLevel, eRarity.eRarity_Normal);
                item.EquipedType = eEquipType.eEquipType_None;
                // The record itself is Normal; the requested rarity survives only as this flag,
                // and anything but Normal, NONE included, selects the better stat ranges.
                RollMercenaryStats(item, DBItem, rarity != eRarity.eRarity_Normal);
                return item;
            }
            default:
                return null;
        }
    }

    private static ItemBase NewAtLevel(int nItemLevel) => new() { nItemLevel = nItemLevel };

    /// <summary>
    /// Fills in no option fields and no slot, so a caller whose kind needs them sets them
    /// afterwards.
    /// </summary>
    private static ItemBase NewStackable(ItemDBClass row, int nItemLevel, eRarity rarity) => new()
    {
        nItemLevel = nItemLevel,
        ItemType = row.ItemType,
        nItemID = row.nItemID,
        ItemName = row.ItemName,
        nMaxStack = row.nStackCount,
        nStack = 1,
        Icon = row.Icon_sprite,
        Rarity = rarity,
    };

    /// <summary>
    /// The last arm stands for boots but catches any other kind too, so an armour kind added to the
    /// case list above needs its own arm here.
    /// </summary>
    private static eEquipType ArmorSlot(eItemType kind) => kind switch
    {
        eItemType.eItemType_Armor => eEquipType.eEquipType_Armor,
        eItemType.eItemType_Leg => eEquipType.eEquipType_Leg,
        eItemType.eItemType_Helm => eEquipType.eEquipType_Helm,
        eItemType.eItemType_Gauntlet => eEquipType.eEquipType_Gauntlet,
        eItemType.eItemType_Belt => eEquipType.eEquipType_Belt,
        _ => eEquipType.eEquipType_Boots,
    };

    private static eRarity SmeltStoneRarity(int id) => id switch
    {
        20001 => eRarity.eRarity_Rare,
        20002 => eRarity.eRarity_Epic,
        20003 => eRarity.eRarity_Unique,
        _ => eRarity.eRarity_Normal,
    };

    /// <summary>
    /// Rolls the least and greatest damage independently, each from its own range in the row and
    /// with its own lift by rarity. Needs item.Rarity to be set already.
    /// </summary>
    private void RollWeaponDamage(ItemBase item, ItemDBClass row)
    {
        int d1 = GetAddMinMax(item.Rarity, row.nWeaponDmgMinMax - row.nWeaponDmgMinMin);
        int d2 = GetAddMinMax(item.Rarity, row.nWeaponDmgMaxMax - row.nWeaponDmgMaxMin);
        item.nWeaponDmgMin = Random.Range(row.nWeaponDmgMinMin + d1, row.nWeaponDmgMinMax + 1);
        item.nWeaponDmgMax = Random.Range(row.nWeaponDmgMaxMin + d2, row.nWeaponDmgMaxMax + 1);
        // Without a character the rolled damage stands unscaled.
        if (!Context.HasCharacter) return;
        // Below shown floor 100 weapons lose up to a tenth of their damage, a thousandth less per shown
        // floor: the shown floor is a whole number, its tenth is not.
        float m = 0.9f + Context.nCurrentFloor / 2 / 10f * 0.01f;
        // At floor counter 50 the shown floor is 25 and m is about 0.925, so damage 205 becomes
        // 189, cut toward zero. The test keeps deeper floors, where m passes 1, from raising
        // damage.
        if (m < 1f)
        {
            item.nWeaponDmgMin = (int)(m * item.nWeaponDmgMin);
            item.nWeaponDmgMax = (int)(m * item.nWeaponDmgMax);
        }
    }

    /// <summary>
    /// Both tables are indexed 0 to 4 by the draws in RollMercenaryStats and must keep five
    /// entries. Weapon factors rise along the index while armour factors fall.
    /// </summary>
    private static readonly float[] MercWeaponFactor = { 0.8f, 0.9f, 1.0f, 1.1f, 1.2f };
    private static readonly float[] MercArmorFactor = { 0.65f, 0.6f, 0.55f, 0.5f, 0.45f };

    private void RollMercenaryStats(ItemBase item, ItemDBClass row, bool good)
    {
        var (critLo, critHi) = MercBounds(row.fMinCritRatio, row.fMaxCritRatio, good);
        // The bounds are cut to whole numbers and the upper one is made inclusive, so the float
        // field receives a whole number.
        item.fCritRatio = Random.Range((int)critLo, (int)critHi + 1);
        var (powLo, powHi) = MercBounds(row.nMinCritPower, row.nMaxCritPower, good);
        item.nCritPower = Random.Range((int)powLo, (int)powHi + 1);
        var (spdLo, spdHi) = MercBounds(row.nMinAttckSpeed, row.nMaxAttckSpeed, good);
        // Float bounds select the float overload, so speed can be fractional, unlike the two
        // critical stats.
        item.fAttckSpeed = Random.Range(spdLo, spdHi);
        // Range(3, 5) gives index 3 or 4 and Range(0, 4) gives 0 to 3, so a good mercenary gets
        // 1.1 or 1.2 and an ordinary one 0.8 to 1.1. The armour factor is a separate draw.
        item.fAddHPbyLevel = MercWeaponFactor[good ? Random.Range(3, 5) : Random.Range(0, 4)];
        item.fAddMANAbyLevel = MercArmorFactor[good ? Random.Range(3, 5) : Random.Range(0, 4)];
    }

    /// <summary>
    /// Good rolls use the upper part of the range and ordinary ones the lower, with an overlap. For
    /// 10 to 23, good starts near 17.98 and ordinary ends at about 20.
    /// </summary>
    private static (float Lo, float Hi) MercBounds(float a, float b, bool good)
        => good ? (a + (b - a) / 1.63f, b) : (a, a + (b - a) / 1.3f);

    /// <summary>
    /// Recomputes a unique item's attack power after a level-up: the power per level before it, applied to
    /// the effective level. An item whose effective level was not above 2 keeps its power as the
    /// per-level value instead of dividing by zero or a negative number.
    /// </summary>
    public void ReCalcItemStat(ItemBase item)
    {
        // Call once per level-up, after nMagicChanceRatio has been raised: each level-up adds 2,
        // so L - 2 is the level the stored power belongs to. Item level 10 with one level-up gives
        // L = 12, and a power of 50 becomes 5 per level, applied to 12. The float cast keeps the
        // fraction of that division.
        int L = item.nItemLevel + 2 * item.nMagicChanceRatio;
        float per = L - 2 > 0 ? item.nAttackPower / (float)(L - 2) : item.nAttackPower;
        item.nAttackPower = GetAttackPower(per, L);
    }
}
