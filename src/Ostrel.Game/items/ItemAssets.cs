using System.Text.Json;
using Ostrel.Game.Shop;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Items;

/// <summary>Reads the data assets "ItemDB" and "ShopDB" (JSON files of the data folder) and validates them.</summary>
public static class ItemAssets
{
    public const string ItemDBFile = "ItemDB.json";
    public const string ShopDBFile = "ShopDB.json";

    /// <summary>The item database; a missing file or a bad row throws <see cref="InvalidDataException"/> naming it.</summary>
    public static ItemDataBase LoadItemDB(string dataFolder)
    {
        string path = Path.Combine(dataFolder, ItemDBFile);
        if (!File.Exists(path)) throw new InvalidDataException("the item database is missing: " + path);
        var db = Read<ItemDataBase>(path);
        db.database ??= new List<ItemDBClass>();
        ItemDBValidator.Validate(db, path);
        return db;
    }

    /// <summary>The shop catalogue, or null (logged) when its file is missing; a bad row throws naming it.</summary>
    public static ShopDataBase? LoadShopDB(string dataFolder)
    {
        string path = Path.Combine(dataFolder, ShopDBFile);
        if (!File.Exists(path))
        {
            Log.Warn("the shop catalogue is missing: " + path);
            return null;
        }
        var shop = Read<ShopDataBase>(path);
        shop.database ??= new List<ShopDBClass>();
        ShopDBValidator.Validate(shop, path);
        return shop;
    }

    private static T Read<T>(string path) where T : new()
    {
        try
        {
            return JsonRecord.FromJson<T>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(path + ": not a valid asset: " + e.Message, e);
        }
    }
}
