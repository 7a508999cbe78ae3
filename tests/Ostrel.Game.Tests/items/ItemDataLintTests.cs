/*
 * Holds the shipped item and shop data to the ids, kinds, sets and prices listed here, and checks
 * that items generated from it behave sensibly. The data is loaded once, on first use, and shared
 * by the tests, so none of them should change a row. Tests that generate items make their own
 * `ItemManager` with a fixed seed around the shared database, which keeps their random draws
 * independent of the order the tests run in.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Shop;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Tests.Items;

/// <summary>The authored item database, shop catalogue and their texts, as shipped in the data folder.</summary>
public class ItemDataLintTests
{
    /// <summary>
    /// `Lazy` also keeps an exception thrown by its factory, so one bad row in the shipped data
    /// fails each test that reads `DB` or `Shop` with the same error.
    /// </summary>
    private static readonly Lazy<ItemManager> Loaded = new(() =>
    {
        var m = new ItemManager { Random = new Rng(1) };
        m.LoadDB();
        return m;
    });

    private static ItemDataBase DB => Loaded.Value.ItemDB!;
    private static ShopDataBase Shop => Loaded.Value.ShopDB!;

    [Fact]
    public void Every_row_loads_with_a_unique_id()
    {
        // Loading does not throw when the shop catalogue is missing, so its presence is checked
        // before its rows are read.
        Assert.NotNull(Loaded.Value.ShopDB);
        // A lookup returns the earlier of two rows with the same id, so a duplicate would leave
        // the later row unreachable by id.
        Assert.Equal(DB.COUNT, DB.database!.Select(r => r.nItemID).Distinct().Count());
        Assert.Equal(Shop.database!.Count, Shop.database.Select(r => r.nID).Distinct().Count());
    }

    /// <summary>
    /// Each entry is a first id, a last id, both included, and the kind expected. `eItemType_None`
    /// means that the ids must exist but their kinds are not compared, as for 1 to 9.
    /// </summary>
    public static TheoryData<int, int, eItemType> NamedIds => new()
    {
        { 1, 9, eItemType.eItemType_None }, { 11000, 11000, eItemType.eItemType_HealingPosion },
        { 15000, 15009, eItemType.eItemType_Avatar }, { 16000, 16006, eItemType.eItemType_Relic },
        { 17000, 17006, eItemType.eItemType_Wing }, { 18000, 18006, eItemType.eItemType_Mercenary },
        { 19000, 19000, eItemType.eItemType_RevivalStone }, { 20000, 20003, eItemType.eItemType_SmeltStone },
        { 21000, 21000, eItemType.eItemType_WeaponEnchant }, { 22000, 22000, eItemType.eItemType_ArmorEnchant },
    };

    [Theory]
    [MemberData(nameof(NamedIds))]
    public void Every_named_id_exists_with_its_kind(int from, int to, eItemType kind)
    {
        for (int id = from; id <= to; id++)
        {
            var row = DB.GetItemByID(id);
            // The message carries the id, because one case can cover a whole range and would not
            // otherwise say which row is missing.
            Assert.True(row != null, "no row " + id);
            if (kind != eItemType.eItemType_None) Assert.Equal(kind, row!.ItemType);
        }
    }

    [Fact]
    public void Relic_rows_carry_the_kind_their_id_stands_for_and_starting_items_fill_distinct_slots()
    {
        foreach (var kind in RelicStandard.Kinds)
        {
            var row = DB.GetItemByID(RelicStandard.GetItemID(kind))!;
            // The kind is read from the first entry of the row's property list, so that entry must
            // agree with the id that `RelicStandard` assigns to the kind.
            Assert.Equal(kind, row.RelicPropertyList[0]);
            Assert.Equal(RelicStandard.GetNameKey(kind), row.ItemName);
        }
        var m = new ItemManager { Random = new Rng(3), Context = new ItemContext { HasCharacter = true }, ItemDB = DB };
        var start = new[] { 1, 2, 3, 7, 4, 5, 6 }.Select(id => m.GenerateItem(DB.GetItemByID(id), 1, eRarity.eRarity_Normal, true)!).ToList();
        Assert.Equal(eWeaponType.eWeaponType_DoubleHand, start[0].weaponType);
        // Builds one key for each starting item. Weapon types share a hand in pairs through
        // integer division: 1 and 2 give hand1, 3 and 4 give hand2. Other items use their equip
        // slot, so seven distinct keys mean that no two items compete for a place.
        var slots = start.Select(i => i.ItemType == eItemType.eItemType_Weapon ? "hand" + ((int)i.weaponType + 1) / 2 : i.EquipedType.ToString());
        Assert.Equal(7, slots.Distinct().Count());
    }

    [Fact]
    public void Every_view_has_rows_and_the_catalogue_covers_every_family_kind_and_set()
    {
        foreach (var view in new[] { DB.weapon, DB.Armor, DB.Accessory, DB.Relic, DB.Wing, DB.set_weapon, DB.set_Armor, DB.set_Accessory })
            Assert.NotEmpty(view);
        // Ids below 10 are left out, so each of the six weapon families needs a row besides those
        // low ids.
        for (int w = 1; w <= 6; w++) Assert.Contains(DB.weapon, r => (int)r.weaponType == w && r.nItemID >= 10);
        foreach (var kind in new[] { eItemType.eItemType_Armor, eItemType.eItemType_Helm, eItemType.eItemType_Gauntlet, eItemType.eItemType_Belt, eItemType.eItemType_Leg, eItemType.eItemType_Boots })
            Assert.Contains(DB.Armor, r => r.ItemType == kind && r.nItemID >= 10);
        Assert.Contains(DB.database!, r => r.ItemType == eItemType.eItemType_Shield);
        for (int s = 1; s <= 6; s++)
        {
            Assert.Contains(DB.set_weapon, r => (int)r.setiTemType == s);
            // A set must have exactly six armour rows and two accessories, so an extra piece fails
            // just as a missing one does. For weapons one row is enough.
            Assert.Equal(6, DB.set_Armor.Count(r => (int)r.setiTemType == s));
            Assert.Equal(2, DB.set_Accessory.Count(r => (int)r.setiTemType == s));
        }
        for (int u = 1; u <= 15; u++) Assert.Contains(DB.database!, r => r.UniquePropertyList.Contains((eItemUniquePropertyType)u));
        Assert.Contains(DB.Accessory, r => r.ItemType == eItemType.eItemType_Amulet);
        Assert.Contains(DB.Accessory, r => r.ItemType == eItemType.eItemType_Ring);
    }

    [Fact]
    public void Every_shop_id_exists_and_every_item_box_has_candidates()
    {
        // The second argument of `Enumerable.Range` is a count and not an end: `Range(100, 6)`
        // covers 100 to 105.
        var ids = Enumerable.Range(0, 19).Concat(Enumerable.Range(100, 6)).Concat(Enumerable.Range(200, 7)).Concat(Enumerable.Range(210, 7))
            .Concat(Enumerable.Range(300, 6)).Concat(Enumerable.Range(400, 10)).Concat(Enumerable.Range(500, 3)).Concat(Enumerable.Range(600, 3)).Concat(Enumerable.Range(700, 6));
        foreach (int id in ids) Assert.True(Shop.GetShopDataByID(id) != null, "no shop row " + id);
        // Each inner array lists the weapon types one box accepts, as enum numbers. A box with no
        // matching row from id 10 upward would have nothing to give.
        int[][] weaponBoxes = { new[] { 1, 2 }, new[] { 3, 4 }, new[] { 5, 6 } };
        foreach (var accepted in weaponBoxes) Assert.Contains(DB.weapon, r => r.nItemID >= 10 && accepted.Contains((int)r.weaponType));
        foreach (int kind in new[] { 5, 3, 4, 7, 8, 6 }) Assert.Contains(DB.Armor, r => r.nItemID >= 10 && (int)r.ItemType == kind);
        foreach (int kind in new[] { 9, 10 }) Assert.Contains(DB.Accessory, r => r.nItemID >= 10 && (int)r.ItemType == kind);
        // These rows must carry a gold price above zero, and those on the next line a ruby price.
        // The other price of a row is not checked.
        foreach (int id in new[] { 0, 11, 12, 101, 200 }) Assert.True(Shop.GetShopDataByID(id)!.nGoldPrice > 0);
        foreach (int id in new[] { 13, 14, 100, 105, 210, 400, 600, 700 }) Assert.True(Shop.GetShopDataByID(id)!.nRubyPrice > 0);
    }

    [Fact]
    public void Every_row_generates_and_weapons_grow_stronger_with_item_level()
    {
        var ctx = new ItemContext { HasCharacter = true, nCurrentFloor = 200, nLevel = 50 };
        var m = new ItemManager { Random = new Rng(7), Context = ctx, ItemDB = DB };
        // Runs each row through five rarities at item level 40, so a row that fails for a single
        // rarity is still found and named by its id.
        foreach (var row in DB.database!)
            foreach (var rarity in new[] { eRarity.eRarity_Normal, eRarity.eRarity_Rare, eRarity.eRarity_Epic, eRarity.eRarity_Unique, eRarity.eRarity_Set })
            {
                var item = m.GenerateItem(row, 40, rarity, true);
                // Shields are the one kind for which generation is expected to return null, even
                // though the catalogue contains them.
                if (row.ItemType is eItemType.eItemType_Shield) Assert.Null(item);
                else Assert.True(item != null && item.nWeaponDmgMin <= item.nWeaponDmgMax, "row " + row.nItemID);
            }
        // Averaging over the whole view evens out the random rolls of single items. Each call
        // generates new items, so the two uses of `Mean(60)` need not give the same number. Adding
        // or moving rows can shift the draws even though the seed is fixed.
        float Mean(int level) => DB.weapon.Where(r => r.nItemID >= 10).Average(r => (float)m.CalcWeaponDPS(m.GenerateItem(r, level, eRarity.eRarity_Normal, false)!));
        Assert.True(Mean(20) < Mean(60) && Mean(60) < Mean(200));
        float Defence(int level) => DB.Armor.Where(r => r.nItemID >= 10).Average(r => ItemManager.CalculateDefencePoint(m.GenerateItem(r, level, eRarity.eRarity_Normal, false)!));
        Assert.True(Defence(20) < Defence(200));
        // The level stays at 100, so only rarity differs between the averages. Set rarity is
        // generated above but has no place in this ordering.
        float Score(eRarity rarity) => DB.Accessory.Average(r => m.CalculateAttackPoint(m.GenerateItem(r, 100, rarity, false)!));
        Assert.True(Score(eRarity.eRarity_Normal) < Score(eRarity.eRarity_Rare) && Score(eRarity.eRarity_Rare) < Score(eRarity.eRarity_Epic)
                    && Score(eRarity.eRarity_Epic) < Score(eRarity.eRarity_Unique));
    }
}
