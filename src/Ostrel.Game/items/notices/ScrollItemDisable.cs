using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The item-obtained notice: the item's icon, its name in its rarity colour and the stack count; opens in half
/// a second, stays, closes and switches itself off.
/// </summary>
public sealed class ScrollItemDisable : NoticeWidget
{
    public UIImage? icon;
    public UIImage? rarity;
    public UIText? Stack;
    public UIText? ItemName;
    public string goldSprite = "UI/Icon/Gold";
    public string sapaSprite = "UI/Icon/Gem";
    public string rubySprite = "UI/Icon/Ruby";

    /// <summary>Width added to the name's width for the icon and the margins.</summary>
    public const float Margin = 70f;

    /// <inheritdoc />
    protected override bool OpensVertically => false;

    /// <inheritdoc />
    protected override float OpenRate => 2f;

    /// <summary>Fills the notice for an item; it sizes itself to the name on the next frame.</summary>
    public void Show(ItemBase item) => StartRoutine(ShowRoutine(item));

    /// <summary>The icon of an item's notice: the purse pictures for gold, rubies and gems, else its own.</summary>
    public string? IconOf(ItemBase item) => item switch
    {
        { ItemType: eItemType.eItemType_Gold } => goldSprite,
        Item_Gem { bRuby: true } => rubySprite,
        { ItemType: eItemType.eItemType_Gem } => sapaSprite,
        _ => item.Icon,
    };

    /// <summary>
    /// The name a notice shows: gold and gems show their formatted amount; other items their localised name,
    /// after "Enchanted" when enchanted.
    /// </summary>
    public static string NameOf(ItemBase item)
    {
        if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Gem) return item.ItemName ?? "";
        string name = item.ItemName == null ? "" : LocalizationText.GetText(item.ItemName);
        return item.nSPIncRatio >= 1 ? LocalizationText.GetText(TextKeys.Enchanted) + name : name;
    }

    /// <summary>The stack count shown: the count above 1, else nothing.</summary>
    public static string StackOf(ItemBase item)
        => item.nStack > 1 ? item.nStack.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";

    private IEnumerator ShowRoutine(ItemBase item)
    {
        if (icon != null) icon.Sprite = IconOf(item);
        if (ItemName != null) ItemName.Text = NameOf(item);
        if (Stack != null) Stack.Text = StackOf(item);
        var colour = ItemManager.GetItemColor(item);
        if (rarity != null) rarity.Color = colour;
        if (ItemName != null) ItemName.Color = colour;
        yield return null;
        var rect = RectTransform.Of(GameObject);
        float width = ItemName != null ? ItemName.Measure().X : 0f;
        rect.SizeDelta = new Vector2(width + Margin, rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2(0f, 120f);
    }
}
