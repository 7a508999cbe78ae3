namespace Ostrel.Game.Shop;

/// <summary>
/// One row of the shop catalogue: the shop ID the purchase logic switches on, name and description keys,
/// prices and icon. Rows are shared and written at run time (store price texts, floor-based gold prices);
/// those writes are never saved.
/// </summary>
public class ShopDBClass
{
    public int nID;
    public string? strName;
    public string? strContent;
    public string? strShopContent;
    public int nGoldPrice;
    public int nRubyPrice;
    public int nSPGemPrice;
    public string strCreditPrice = "";
    public int nNormalSPrice;
    public int nRareSPrice;
    public int nEpicPrice;
    public int nUniquePrice;
    /// <summary>The icon key of the purchase dialog.</summary>
    public string? Icon;
}
