namespace Ostrel.Game.Items;

public sealed partial class ItemManager
{
    /// <summary>The game's data folder: "data" beside the executable.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Loads "ItemDB" and "ShopDB" from the game's data folder once per run.</summary>
    public void LoadDB() => LoadDB(DefaultDataFolder);

    /// <summary>
    /// Loads the item database (which must exist) and builds its views, then the shop catalogue (null
    /// when its file is missing). Later calls do nothing. A bad file or row throws naming it.
    /// </summary>
    public void LoadDB(string dataFolder)
    {
        if (bIsLoaded) return;
        var db = ItemAssets.LoadItemDB(dataFolder);
        db.fragDB();
        ItemDB = db;
        ShopDB = ItemAssets.LoadShopDB(dataFolder);
        bIsLoaded = true;
    }
}
