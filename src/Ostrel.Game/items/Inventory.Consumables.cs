using Ostrel.Game.Player;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

// Healing and mana potions and revival stones: carried stacks used one at a time from the smallest stack.
public sealed partial class Inventory
{
    /// <summary>The carried healing potions, summed over their stacks.</summary>
    public int HealingPotionCount => CountOf(eItemType.eItemType_HealingPosion);

    /// <summary>The carried mana potions, summed over their stacks.</summary>
    public int ManaPotionCount => CountOf(eItemType.eItemType_ManaPosion);

    /// <summary>Uses one healing potion from the smallest stack; false when none is carried.</summary>
    public bool UseHealingPosion()
    {
        if (!UseOne(eItemType.eItemType_HealingPosion)) return false;
        UpdateHealingPosionCount();
        return true;
    }

    /// <summary>Uses one mana potion from the smallest stack; false when none is carried.</summary>
    public bool UseManaPosion()
    {
        if (!UseOne(eItemType.eItemType_ManaPosion)) return false;
        UpdateManaPosionCount();
        return true;
    }

    /// <summary>Uses one revival stone from the smallest stack and saves; false when none is carried.</summary>
    public bool UseRevivalStone()
    {
        if (!UseOne(eItemType.eItemType_RevivalStone)) return false;
        MyInfo.Instance.Save_currentCharInfo();
        return true;
    }

    /// <summary>The carried revival stones, summed over their stacks.</summary>
    public int GetNumRevivalStone() => CountOf(eItemType.eItemType_RevivalStone);

    /// <summary>Makes <paramref name="text"/> the HUD's healing potion counter and writes the count into it.</summary>
    public void BindHealingPosionCount(UIText? text)
    {
        textHealingPosionCount = text;
        UpdateHealingPosionCount();
    }

    /// <summary>Makes <paramref name="text"/> the HUD's mana potion counter and writes the count into it.</summary>
    public void BindManaPosionCount(UIText? text)
    {
        textManaPosionCount = text;
        UpdateManaPosionCount();
    }

    /// <summary>Writes the healing potion count into the HUD counter.</summary>
    public void UpdateHealingPosionCount() => textHealingPosionCount?.SetText(Count(HealingPotionCount));

    /// <summary>Writes the mana potion count into the HUD counter.</summary>
    public void UpdateManaPosionCount() => textManaPosionCount?.SetText(Count(ManaPotionCount));

    /// <summary>Refreshes the counter of the item's potion kind; nothing for other kinds.</summary>
    public void UpdatePosionInfo(ItemBase item)
    {
        if (item.ItemType == eItemType.eItemType_HealingPosion) UpdateHealingPosionCount();
        else if (item.ItemType == eItemType.eItemType_ManaPosion) UpdateManaPosionCount();
    }

    private readonly char[] countText = new char[12];

    private ReadOnlySpan<char> Count(int n)
    {
        n.TryFormat(countText, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        return countText.AsSpan(0, written);
    }

    private bool UseOne(eItemType kind)
    {
        var info = Character;
        if (info == null) return false;
        ItemBase? smallest = null;
        foreach (var item in info.MyItemList)
            if (item.ItemType == kind && (smallest == null || item.nStack < smallest.nStack)) smallest = item;
        if (smallest == null) return false;
        smallest.nStack--;
        if (!UpdateStackUIItemSlot(smallest) && smallest.nStack <= 0) DeleteItem(smallest);
        return true;
    }

    private static int CountOf(eItemType kind)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return 0;
        int sum = 0;
        foreach (var item in info.MyItemList)
            if (item.ItemType == kind) sum = SaturatingAdd(sum, Math.Max(0, item.nStack));
        return sum;
    }
}
