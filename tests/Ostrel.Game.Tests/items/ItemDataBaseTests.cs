/*
 * Checks how the item database sorts its rows into category views, finds rows by id, takes edits
 * and rejects bad files. `fragDB` builds the views from the row list, so it has to run after the
 * list is assigned; adding or removing a row does not do it. The early tests build databases in
 * memory, while the last two write JSON to a temporary folder, load it through `ItemAssets` or
 * `ItemManager`, and delete the folder afterwards.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Diagnostics;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

public class ItemDataBaseTests
{
    [Fact]
    public void Views_hold_the_same_rows_by_category_in_authored_order()
    {
        var sword = Weapon(100);
        var setGun = Weapon(101, eItemSetType.eItemSetType_SET02);
        var ring = Row(eItemType.eItemType_Ring, 102);
        var setRing = Row(eItemType.eItemType_Ring, 103, eItemSetType.eItemSetType_SET01);
        var belt = Row(eItemType.eItemType_Belt, 104);
        var setBoots = Row(eItemType.eItemType_Boots, 105, eItemSetType.eItemSetType_SET03);
        var setRelic = Row(eItemType.eItemType_Relic, 106, eItemSetType.eItemSetType_SET01);
        var wing = Row(eItemType.eItemType_Wing, 107);
        var shield = Row(eItemType.eItemType_Shield, 108);
        var amulet = Row(eItemType.eItemType_Amulet, 109);
        // The list mixes categories on purpose, so each view must pick out its own rows and keep
        // their relative order: the ring comes before the amulet although six rows lie between
        // them.
        var db = new ItemDataBase { database = new() { sword, setGun, ring, setRing, belt, setBoots, setRelic, wing, shield, amulet } };
        db.fragDB();

        Assert.Equal(new[] { sword }, db.weapon);
        Assert.Equal(new[] { setGun }, db.set_weapon);
        Assert.Equal(new[] { ring, amulet }, db.Accessory);
        Assert.Equal(new[] { setRing }, db.set_Accessory);
        Assert.Equal(new[] { belt }, db.Armor);
        Assert.Equal(new[] { setBoots }, db.set_Armor);
        // A relic that belongs to a set stays in the one relic view, unlike weapons, armour and
        // accessories, whose set rows go to a view of their own.
        Assert.Equal(new[] { setRelic }, db.Relic);
        Assert.Equal(new[] { wing }, db.Wing);
        // The view holds the very same object as the row list, so a change made to a row through
        // one is seen through the other.
        Assert.Same(sword, db.weapon[0]);
        Assert.Equal(10, db.COUNT);
    }

    [Fact]
    public void Lookup_returns_the_earlier_of_two_rows_and_none_for_a_missing_id()
    {
        var first = Weapon(500);
        var second = Weapon(500);
        var db = new ItemDataBase { database = new() { first, second } };
        var log = new MemoryLogSink();
        // The sink captures what the lookups log. Id 777 is asked for twice but may be reported
        // once only, so a repeated miss does not flood the log.
        using (LogSinks.Use(log))
        {
            Assert.Same(first, db.GetItemByID(500));
            Assert.Null(db.GetItemByID(-1));
            Assert.Null(db.GetItemByID(777));
            Assert.Null(db.GetItemByID(777));
        }
        Assert.Equal(1, log.Entries.Count(e => e.Message.Contains("777")));
    }

    [Fact]
    public void An_empty_asset_has_empty_views_and_finds_nothing()
    {
        // A null row list must behave like an empty one in building, counting and lookup.
        var db = new ItemDataBase { database = null };
        db.fragDB();
        Assert.Equal(0, db.COUNT);
        Assert.Empty(db.weapon);
        Assert.Null(db.GetItemByID(1));
    }

    [Fact]
    public void Authoring_operations_touch_the_row_list_only()
    {
        var db = new ItemDataBase();
        var b = Weapon(2);
        b.ItemName = "beta";
        var a = Weapon(1);
        a.ItemName = "alpha";
        db.Add(b);
        db.Add(a);
        // The rows were added as beta, alpha, so finding alpha at index 0 proves the sort.
        // `RemoveAt(0)` then takes alpha and `Remove` takes beta.
        db.SortAlphabeticallyAtoZ();
        Assert.Same(a, db.GetItemByIndex(0));
        db.RemoveAt(0);
        db.Remove(b);
        Assert.Equal(0, db.COUNT);
        Assert.Empty(db.weapon);
    }

    [Fact]
    public void A_bad_row_is_named_when_the_asset_loads()
    {
        string folder = Directory.CreateTempSubdirectory("ostrel-itemdb").FullName;
        try
        {
            // The first row is valid and the second has a minimum defence of 9 above its maximum
            // of 2. The message must give the zero-based row, 1, and the id, 11, so an author can
            // find it.
            File.WriteAllText(Path.Combine(folder, ItemAssets.ItemDBFile),
                "{\"database\":[{\"ItemType\":1,\"nItemID\":10,\"ItemName\":\"ok\"},{\"ItemType\":3,\"nItemID\":11,\"ItemName\":\"bad\",\"nArmorMinDefense\":9,\"nArmorMaxDefense\":2}]}");
            var e = Assert.Throws<InvalidDataException>(() => ItemAssets.LoadItemDB(folder));
            Assert.Contains("row 1 (id 11", e.Message);
            Assert.Contains("armour defence", e.Message);

            File.WriteAllText(Path.Combine(folder, ItemAssets.ItemDBFile), "{\"database\":[{\"ItemType\":99,\"nItemID\":12,\"ItemName\":\"x\"}]}");
            Assert.Contains("unknown kind 99", Assert.Throws<InvalidDataException>(() => ItemAssets.LoadItemDB(folder)).Message);

            // JSON that is cut off must also surface as `InvalidDataException`, so callers handle
            // one exception type for bad content and bad syntax.
            File.WriteAllText(Path.Combine(folder, ItemAssets.ItemDBFile), "{\"database\":[");
            Assert.Throws<InvalidDataException>(() => ItemAssets.LoadItemDB(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Loading_twice_builds_the_views_once_and_a_missing_shop_leaves_none()
    {
        string folder = Directory.CreateTempSubdirectory("ostrel-itemdb").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ItemAssets.ItemDBFile), "{\"database\":[{\"ItemType\":1,\"nItemID\":10,\"ItemName\":\"ok\"}]}");
            var m = new ItemManager();
            using (LogSinks.Use(new MemoryLogSink()))
            {
                m.LoadDB(folder);
                // The second load must not append the rows again; if it did, the weapon view would
                // hold two entries and `Assert.Single` would fail.
                m.LoadDB(folder);
            }
            Assert.True(m.bIsLoaded);
            Assert.Single(m.ItemDB!.weapon);
            // The folder has no shop file. That leaves `ShopDB` null but still counts as loaded,
            // whereas a missing item database throws.
            Assert.Null(m.ShopDB);
            Assert.Throws<InvalidDataException>(() => new ItemManager().LoadDB(Path.Combine(folder, "none")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
