/*
 * Supplies the item tests with rows, game states and ready services. A test builds a row with
 * Weapon or Row, may pass it through WithRanges to give its options values, and hands it to a
 * service from Manager. OptionCount then reads back how many options the finished item got. Rows
 * are new objects on each call, so a test may change its row freely.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Tests.Items;

/// <summary>Small hand-made rows and a service with a fixed seed and a fixed game state.</summary>
internal static class ItemFixtures
{
    /// <summary>
    /// The seed fixes the whole sequence of rolls, which lets a test repeat them with its own Rng
    /// of the same seed. Without a context the service gets an empty one, not one from Character.
    /// </summary>
    public static ItemManager Manager(int seed, ItemContext? ctx = null, ItemDataBase? db = null)
    {
        var m = new ItemManager { Random = new Rng(seed), Context = ctx ?? new ItemContext() };
        if (db != null)
        {
            // The table goes through fragDB before the service receives it; keep this order when
            // adding rows.
            db.fragDB();
            m.ItemDB = db;
        }
        return m;
    }

    /// <summary>
    /// With the default floor of 10 the shown floor is 5, so weapon damage from such a character is
    /// scaled by 0.905.
    /// </summary>
    public static ItemContext Character(int floor = 10, int mode = 0, int level = 1)
        => new() { HasCharacter = true, nCurrentFloor = floor, nMode = mode, nLevel = level };

    public static ItemDBClass Weapon(int id, eItemSetType set = eItemSetType.NONE, params eItemPropertyType[] options) => new()
    {
        ItemType = eItemType.eItemType_Weapon, weaponType = eWeaponType.eWeaponType_Pistol, nItemID = id, ItemName = "W" + id,
        nWeaponDmgMinMin = 10, nWeaponDmgMinMax = 16, nWeaponDmgMaxMin = 20, nWeaponDmgMaxMax = 32,
        WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Fast, bDoubleHand = true, setiTemType = set,
        PropertyList = options.ToList(),
    };

    public static ItemDBClass Row(eItemType kind, int id, eItemSetType set = eItemSetType.NONE) => new()
    {
        ItemType = kind, nItemID = id, ItemName = "R" + id, setiTemType = set, nArmorMinDefense = 10, nArmorMaxDefense = 22,
    };

    /// <summary>Five options that all carry a value.</summary>
    public static readonly eItemPropertyType[] FiveOptions =
    {
        eItemPropertyType.ePropertyType_IncDmgRatio, eItemPropertyType.ePropertyType_CritPower,
        eItemPropertyType.ePropertyType_MoveSpeed, eItemPropertyType.ePropertyType_RecoveryHP,
        eItemPropertyType.ePropertyType_ThroughRatio,
    };

    /// <summary>
    /// Changes the row it is given and returns the same object. The minimums are above zero, so a
    /// picked option leaves a value that OptionCount can see.
    /// </summary>
    public static ItemDBClass WithRanges(ItemDBClass row)
    {
        row.nIncMinDmgRatio = 1; row.nIncMaxDmgRatio = 8;
        row.nMinCritPower = 10; row.nMaxCritPower = 40;
        row.nMinMoveSpeed = 2; row.nMaxMoveSpeed = 6;
        row.nMinRecoveryHP = 1; row.nMaxRecoveryHP = 9;
        row.nMinThroughRatio = 5; row.nMaxThroughRatio = 20;
        return row;
    }

    /// <summary>
    /// Counts these five fields only; an option outside FiveOptions would go unnoticed.
    /// </summary>
    public static int OptionCount(ItemBase item)
        => new[] { item.nIncDmgRatio, item.nCritPower, item.nMoveSpeed, item.nRecoveryHP, item.nThroughRatio }.Count(v => v != 0);
}
