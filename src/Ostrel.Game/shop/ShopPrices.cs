namespace Ostrel.Game.Shop;

/// <summary>
/// Gold prices of the item boxes (rows 0 to 10) and the potion pack (row 101), set from the character's
/// best floor counter each time the inventory window opens.
/// </summary>
public static class ShopPrices
{
    /// <summary>The shop rows of the item boxes (first and last) and of the 30-potion pack.</summary>
    public const int FirstItemBoxShopID = 0, LastItemBoxShopID = 10, PotionPackShopID = 101;

    /// <summary>The base price of an item box at best floor counter <paramref name="nMaxFloor"/>.</summary>
    public static int ItemBoxBasePrice(int nMaxFloor) => nMaxFloor switch
    {
        < 20 => 300,
        < 60 => 500,
        < 100 => 750,
        < 150 => 1000,
        < 200 => 1250,
        _ => 1500,
    };

    /// <summary>The gold price of the 30-potion pack at best floor counter <paramref name="nMaxFloor"/>.</summary>
    public static int PotionPackPrice(int nMaxFloor) => nMaxFloor switch
    {
        < 20 => 300,
        < 100 => 450,
        < 200 => 600,
        _ => 700,
    };

    /// <summary>Writes the prices into the rows that exist: weapons x2, armour x1, amulet and ring x1.5 (cut), the pack.</summary>
    public static void Apply(ShopDataBase shop, int nMaxFloor)
    {
        int b = ItemBoxBasePrice(nMaxFloor);
        for (int id = FirstItemBoxShopID; id <= LastItemBoxShopID; id++)
        {
            var row = shop.GetShopDataByID(id);
            if (row == null) continue;
            row.nGoldPrice = id <= 2 ? b * 2 : id <= 8 ? b : (int)(b * 1.5);
        }
        var pack = shop.GetShopDataByID(PotionPackShopID);
        if (pack != null) pack.nGoldPrice = PotionPackPrice(nMaxFloor);
    }
}
