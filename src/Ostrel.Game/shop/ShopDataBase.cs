namespace Ostrel.Game.Shop;

/// <summary>The shop catalogue (asset "ShopDB"): rows in authored order.</summary>
public class ShopDataBase
{
    public List<ShopDBClass>? database = new();

    /// <summary>The first row with the shop ID, or null.</summary>
    public ShopDBClass? GetShopDataByID(int ID)
    {
        var rows = database;
        if (rows == null) return null;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].nID == ID) return rows[i];
        return null;
    }
}
