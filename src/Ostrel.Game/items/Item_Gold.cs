using Ostrel.Platform.Formatting;

namespace Ostrel.Game.Items;

/// <summary>A gold reward: the inventory adds <see cref="Gold"/> to the purse instead of taking a slot.</summary>
public class Item_Gold : ItemBase
{
    public int Gold;

    public Item_Gold()
    {
    }

    public Item_Gold(int nGold)
    {
        ItemType = eItemType.eItemType_Gold;
        Gold = nGold;
        ItemName = GetThousandCommaText(nGold);
    }

    /// <summary>The number with a thousands separator every three digits; empty for zero.</summary>
    public static string GetThousandCommaText(int data) => NumberText.Thousands(data);
}
