/*
 * Gathers the names and ids that code and data refer to and looks each one up in the shipped
 * tables. Text keys come from CodeTextKeys and DataTextKeys, ids from IdConstants, which finds
 * constants by reflection, and sound names from Constants.Of. The item and shop tables are loaded
 * once through Items and shared by the tests, which only read them. Several tests first require a
 * minimum number of gathered names, so that a search which finds too little cannot pass.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests;

/// <summary>
/// The data lint: every reference the code and the shipped data make resolves. Text keys (the constants of
/// <see cref="TextKeys"/>, window labels, the keys the item and skill code computes, item and shop row
/// keys), sound names (<see cref="SoundNames"/>), item ids (integer constants named "...ID"/"...Id",
/// starting items, relic rows, boss relics), template paths, and the handlers that clip events call.
/// </summary>
public partial class DataLintTests
{
    private static string Data => TextTable.DefaultDataFolder;

    /// <summary>
    /// Loaded on first use. If the load throws, Lazy keeps the exception and each later use of
    /// Items fails with the same one.
    /// </summary>
    private static readonly Lazy<ItemManager> Items = new(() =>
    {
        var m = new ItemManager();
        m.LoadDB(Data);
        return m;
    });

    private static IEnumerable<string> CodeTextKeys()
    {
        foreach (string key in Constants.Of(typeof(TextKeys))) yield return key;
        foreach (string key in LabelTable.Load(Data).Keys()) yield return key;
        // Property types whose key is null or empty have no text to check and are passed over.
        foreach (eItemUniquePropertyType u in Enum.GetValues<eItemUniquePropertyType>())
            if (ItemManager.GetUniqueOptionKey(u) is { Length: > 0 } key) yield return key;
        // Asks for 2 to 5 pieces with auto off and on, eight lookups per set; combinations without
        // a text answer null and are skipped.
        foreach (eItemSetType set in Enum.GetValues<eItemSetType>())
            for (int pieces = 2; pieces <= 5; pieces++)
                foreach (bool auto in new[] { false, true })
                    if (ItemManager.GetSetOptionKey(set, pieces, auto) is { } key) yield return key;
        foreach (var kind in RelicStandard.Kinds) yield return RelicStandard.GetNameKey(kind);
        // Rows are read from 0 until the first null, so a gap hides the rows after it, and
        // GetTitleKey must answer null at some row for the loop to end.
        foreach (eSkillTpye type in Enum.GetValues<eSkillTpye>())
            for (int row = 0; StartingSkills.GetTitleKey(type, row) is { } key; row++) yield return key;
    }

    private static IEnumerable<string> DataTextKeys()
    {
        foreach (var row in Items.Value.ItemDB!.database!) yield return row.ItemName!;
        foreach (var row in Items.Value.ShopDB!.database!)
        {
            yield return row.strName!;
            yield return row.strShopContent!;
            // The only optional key: the item name, shop name and shop content are yielded
            // unconditionally and so are looked up even when blank.
            if (!string.IsNullOrEmpty(row.strContent)) yield return row.strContent;
        }
    }

    [Fact]
    public void Every_text_key_the_code_and_the_data_name_has_a_text_in_every_language()
    {
        var table = new TextTable(Data);
        var keys = CodeTextKeys().Concat(DataTextKeys()).Distinct().ToList();
        // A floor, not an exact count: it catches a gatherer that has silently stopped yielding,
        // while new keys need no change here.
        Assert.True(keys.Count > 300, "only " + keys.Count + " keys gathered");
        var missing = new List<string>();
        foreach (string code in LanguageCodes.All)
            foreach (string key in keys)
                if (!table.HasText(code, key)) missing.Add(code + ":" + key);
        Assert.True(missing.Count == 0, "keys without text: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_text_key_constant_holds_its_own_name_where_that_is_a_name()
    {
        // A constant whose name and value differ is a typo waiting to happen (or the Korean keys, named in English).
        var fields = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();
        Assert.NotEmpty(fields);
        foreach (var f in fields)
        {
            // The cast requires each constant declared directly in TextKeys to be a string; a
            // number among them would throw here.
            string value = (string)f.GetRawConstantValue()!;
            // Only values that could be identifiers are compared: a value "Notice" demands a field
            // named Notice, while one with a space or non-ASCII letters is left alone.
            if (Regex.IsMatch(value, "^[A-Za-z_][A-Za-z0-9_]*$")) Assert.Equal(value, f.Name);
        }
    }

    [Fact]
    public void Every_sound_name_the_code_plays_is_a_one_shot_row_of_the_sound_table()
    {
        var table = SoundTable.Load(Data);
        var names = Constants.Of(typeof(SoundNames));
        Assert.NotEmpty(names);
        var faults = new List<string>();
        foreach (string name in names)
        {
            // Names are compared exactly, so a difference in case counts as a missing row.
            var row = table.Entries.FirstOrDefault(e => e.name == name);
            if (row == null) faults.Add(name + " is not in sounds.json");
            else if (row.IsMusic || row.IsObjectSound) faults.Add(name + " is not a one-shot sound");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    // Integer constants of the game named "...ShopID" are shop rows; others named "...ID" or "...Id" are item rows.
    private static List<(string Who, int Id)> IdConstants(bool shop)
    {
        var named = new List<(string, int)>();
        foreach (var type in typeof(GameEntry).Assembly.GetTypes())
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (!f.IsLiteral || f.FieldType != typeof(int)) continue;
                // A name ending in "ShopID" also ends in "ID", so isId holds for both kinds and
                // isShop decides which list it joins. The match is case-sensitive: a name ending
                // in "ShopId" lands among the item ids, and one ending in "Valid" in neither.
                bool isShop = f.Name.EndsWith("ShopID", StringComparison.Ordinal);
                bool isId = f.Name.EndsWith("ID", StringComparison.Ordinal) || f.Name.EndsWith("Id", StringComparison.Ordinal);
                if (isId && isShop == shop) named.Add((type.Name + "." + f.Name, (int)f.GetRawConstantValue()!));
            }
        return named;
    }

    [Fact]
    public void Every_item_id_the_code_and_the_kinds_name_has_a_row_of_the_right_kind()
    {
        var db = Items.Value.ItemDB!;
        var named = IdConstants(shop: false);
        // Checked before the starting items and relics are added, so that those cannot hide a
        // constant search that finds too little.
        Assert.True(named.Count >= 6, "only " + named.Count + " item id constants found");
        var starting = (ValueTuple<int, bool>[])typeof(CharacterSelect).GetField("StartingItems", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        foreach (var (id, _) in starting) named.Add(("starting item", id));
        foreach (var kind in RelicStandard.Kinds) named.Add(("relic " + kind, RelicStandard.GetItemID(kind)));
        var faults = named.Where(n => db.GetItemByID(n.Id) == null).Select(n => n.Who + " = " + n.Id).ToList();
        foreach (var boss in KindTables.Load(Data).Bosses)
        {
            var row = db.GetItemByID(boss.nRelicItemID);
            // The order matters: the row is tested for null before its type is read, and its
            // property list is indexed only for relics. A relic row therefore needs at least one
            // entry there, and the first must equal the boss's kind.
            if (row == null || row.ItemType != eItemType.eItemType_Relic || row.RelicPropertyList[0] != boss.RelicKind)
                faults.Add("bosses.json " + boss.Id + ": relic row " + boss.nRelicItemID + " is not a relic of kind " + boss.RelicKind);
        }
        Assert.True(faults.Count == 0, "ids without a proper row: " + string.Join("; ", faults));
    }

    [Fact]
    public void Every_shop_id_the_code_names_has_a_row()
    {
        var shop = Items.Value.ShopDB!;
        var named = IdConstants(shop: true);
        Assert.True(named.Count >= 3, "only " + named.Count + " shop id constants found");
        // Both ends are included, so the item box ids must run without a gap: each number from
        // first to last needs a row.
        for (int id = ShopPrices.FirstItemBoxShopID; id <= ShopPrices.LastItemBoxShopID; id++) named.Add(("item box", id));
        var faults = named.Where(n => shop.GetShopDataByID(n.Id) == null).Select(n => n.Who + " = " + n.Id).ToList();
        Assert.True(faults.Count == 0, "shop ids without a row: " + string.Join("; ", faults));
    }
}
