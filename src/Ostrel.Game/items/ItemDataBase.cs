using System.Text.Json.Serialization;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Items;

/// <summary>
/// The item database (asset "ItemDB"): every row in authored order, plus views by category that
/// <see cref="fragDB"/> builds once after loading. Views hold the same row objects, never copies.
/// </summary>
public class ItemDataBase
{
    public List<ItemDBClass>? database = new();

    [JsonIgnore] public List<ItemDBClass> weapon = new();
    [JsonIgnore] public List<ItemDBClass> Armor = new();
    [JsonIgnore] public List<ItemDBClass> Accessory = new();
    [JsonIgnore] public List<ItemDBClass> Relic = new();
    [JsonIgnore] public List<ItemDBClass> Wing = new();
    [JsonIgnore] public List<ItemDBClass> set_weapon = new();
    [JsonIgnore] public List<ItemDBClass> set_Armor = new();
    [JsonIgnore] public List<ItemDBClass> set_Accessory = new();

    private readonly HashSet<int> reportedMissing = new();

    /// <summary>Number of rows.</summary>
    [JsonIgnore] public int COUNT => Rows.Count;

    private List<ItemDBClass> Rows => database ??= new List<ItemDBClass>();

    /// <summary>
    /// Appends every row to its view. Views are appended to, never cleared: the item service runs this once.
    /// </summary>
    public void fragDB()
    {
        foreach (var row in Rows)
        {
            bool set = row.setiTemType != eItemSetType.NONE;
            switch (row.ItemType)
            {
                case eItemType.eItemType_Weapon:
                    (set ? set_weapon : weapon).Add(row);
                    break;
                case eItemType.eItemType_Armor:
                case eItemType.eItemType_Belt:
                case eItemType.eItemType_Boots:
                case eItemType.eItemType_Gauntlet:
                case eItemType.eItemType_Helm:
                case eItemType.eItemType_Leg:
                    (set ? set_Armor : Armor).Add(row);
                    break;
                case eItemType.eItemType_Ring:
                case eItemType.eItemType_Amulet:
                    (set ? set_Accessory : Accessory).Add(row);
                    break;
                case eItemType.eItemType_Relic:
                    Relic.Add(row);
                    break;
                case eItemType.eItemType_Wing:
                    Wing.Add(row);
                    break;
            }
        }
    }

    /// <summary>
    /// The first row with the id, or null. A miss (an item from another catalogue, a damaged save) is
    /// written to the log once per id and never throws.
    /// </summary>
    public ItemDBClass? GetItemByID(int ID)
    {
        var rows = Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].nItemID == ID) return rows[i];
        if (reportedMissing.Add(ID)) Log.Warn($"item database has no row with id {ID}");
        return null;
    }

    /// <summary>The row at an index of <see cref="database"/>; an index outside the list throws.</summary>
    public ItemDBClass GetItemByIndex(int index) => Rows[index];

    public void Add(ItemDBClass row) => Rows.Add(row);

    public void Remove(ItemDBClass row) => Rows.Remove(row);

    public void RemoveAt(int index) => Rows.RemoveAt(index);

    /// <summary>Sorts rows by name key with the culture-aware comparison used for ordinary name sorting.</summary>
    public void SortAlphabeticallyAtoZ()
        => Rows.Sort((a, b) => string.Compare(a.ItemName, b.ItemName, StringComparison.CurrentCulture));
}
