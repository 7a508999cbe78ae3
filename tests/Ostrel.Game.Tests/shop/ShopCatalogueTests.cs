/*
 * Checks the lookup of shop rows by id and the gold prices that ShopPrices.Apply writes into them
 * for a given best floor, on a small catalogue built by hand.
 */
using Ostrel.Game.Shop;

namespace Ostrel.Game.Tests.Shop;

public class ShopCatalogueTests
{
    /// <summary>
    /// Ids 0 to 10 sit at the positions of the same number and id 101 stands twice, at 11 and 12.
    /// All prices start at 1, so an untouched row is easy to tell.
    /// </summary>
    private static ShopDataBase Catalogue() => new()
    {
        database = Enumerable.Range(0, 11).Append(101).Append(101).Select(id => new ShopDBClass { nID = id, strName = "n" + id, nGoldPrice = 1 }).ToList(),
    };

    [Fact]
    public void Lookup_finds_the_earlier_row_and_none_for_an_unknown_id()
    {
        var shop = Catalogue();
        Assert.Same(shop.database![11], shop.GetShopDataByID(101));
        Assert.Null(shop.GetShopDataByID(999));
        Assert.Null(new ShopDataBase { database = null }.GetShopDataByID(0));
        Assert.Equal("", new ShopDBClass().strCreditPrice);
    }

    /// <summary>
    /// Armour is half the weapon price and accessories three quarters: 600 gives 300 and 450.
    /// </summary>
    [Theory]
    [InlineData(0, 600, 300, 450, 300)]
    [InlineData(19, 600, 300, 450, 300)]
    [InlineData(20, 1000, 500, 750, 450)]
    [InlineData(99, 1500, 750, 1125, 450)]
    [InlineData(100, 2000, 1000, 1500, 600)]
    [InlineData(150, 2500, 1250, 1875, 600)]
    [InlineData(200, 3000, 1500, 2250, 700)]
    public void Item_box_and_potion_prices_follow_the_best_floor(int floor, int weapon, int armour, int accessory, int pack)
    {
        var shop = Catalogue();
        ShopPrices.Apply(shop, floor);
        Assert.All(new[] { 0, 1, 2 }, id => Assert.Equal(weapon, shop.GetShopDataByID(id)!.nGoldPrice));
        Assert.All(Enumerable.Range(3, 6), id => Assert.Equal(armour, shop.GetShopDataByID(id)!.nGoldPrice));
        Assert.All(new[] { 9, 10 }, id => Assert.Equal(accessory, shop.GetShopDataByID(id)!.nGoldPrice));
        Assert.Equal(pack, shop.GetShopDataByID(101)!.nGoldPrice);
        // The second row with id 101 keeps its 1: only the first match is priced.
        Assert.Equal(1, shop.database![12].nGoldPrice);
    }
}
