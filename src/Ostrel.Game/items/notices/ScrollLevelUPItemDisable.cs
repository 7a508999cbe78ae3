using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>The level-up notice of a unique item: its icon, opened, shown and closed like the item notice.</summary>
public sealed class ScrollLevelUPItemDisable : NoticeWidget
{
    public UIImage? icon;

    /// <inheritdoc />
    protected override bool OpensVertically => false;

    /// <inheritdoc />
    protected override float OpenRate => 2f;

    /// <summary>Puts the item's icon on the notice.</summary>
    public void Show(ItemBase item)
    {
        if (icon != null) icon.Sprite = item.Icon;
    }
}
