using Ostrel.Platform.Formatting;

namespace Ostrel.Game.Items;

/// <summary>A gem reward, or rubies when <see cref="bRuby"/> is set; never takes a slot.</summary>
public class Item_Gem : ItemBase
{
    public int GemCount;
    public bool bRuby;

    public Item_Gem()
    {
    }

    public Item_Gem(int gemCount, bool bRuby)
    {
        ItemType = eItemType.eItemType_Gem;
        GemCount = gemCount;
        this.bRuby = bRuby;
        ItemName = GetThousandCommaText(gemCount);
    }

    /// <summary>The number with a thousands separator every three digits; empty for zero.</summary>
    public static string GetThousandCommaText(int data) => NumberText.Thousands(data);
}
