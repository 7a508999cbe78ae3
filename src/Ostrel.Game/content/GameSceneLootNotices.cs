using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

/// <summary>
/// The HUD notices of gains over the middle of the screen: the obtained-item notice ("ScrollItem": icon, rarity
/// strip, name and count), the level-up notice beside it ("ScrollLevelUPItem": the item's icon under a gold
/// arrow) and the stat-increase line ("ScrollStatUp") with its count-up sound "Score_Up". All start switched
/// off; their queues switch them on.
/// </summary>
public static class GameSceneLootNotices
{
    /// <summary>Builds the three notices under the overlay and hands the two item notices to the inventory.</summary>
    public static void Build(GameObject overlay, Inventory inventory)
    {
        var item = UIBuilder.Element(overlay, "ScrollItem").Anchor(0.5f, 0.5f).Position(0, 120).Size(260, 56)
            .Image(Ui.Rgb(0x0b0d14, 0.85f), sprite: UIShapes.Round).GameObject;
        var scroll = item.AddComponent<ScrollItemDisable>();
        scroll.rarity = UIBuilder.Element(item, "NoticeRarity").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Stretch().Size(0, 4).Image(Ui.White).Get<UIImage>();
        RectTransform.Of(scroll.rarity.GameObject).AnchorMax = new Vector2(1f, 0f);
        scroll.icon = UIBuilder.Element(item, "Icon").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(8, 0).Size(44, 44).Image(Ui.White).Get<UIImage>();
        scroll.ItemName = UIBuilder.Element(item, "NoticeName").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(60, 0).Size(400, 40)
            .Text("", 24, TextAnchor.MiddleLeft).Get<UIText>();
        scroll.Stack = UIBuilder.Element(scroll.icon.GameObject, "NoticeCount").Anchor(1f, 0f).Pivot(1f, 0f).Size(40, 20)
            .Text("", 16, TextAnchor.LowerRight).Colour(Ui.White).Get<UIText>();
        item.SetActive(false);
        inventory.scrollItem = scroll;

        var levelUp = UIBuilder.Element(overlay, "ScrollLevelUPItem").Anchor(0.5f, 0.5f).Position(0, 190).Size(64, 72)
            .Image(Ui.Rgb(0x0b0d14, 0.85f), sprite: UIShapes.Round).GameObject;
        var up = levelUp.AddComponent<ScrollLevelUPItemDisable>();
        up.icon = UIBuilder.Element(levelUp, "Icon").Position(0, -4).Size(48, 48).Image(Ui.White).Get<UIImage>();
        UIBuilder.Element(levelUp, "LevelUpMark").Anchor(0.5f, 1f).Position(0, -6).Size(40, 6).Image(Gold);
        levelUp.SetActive(false);
        inventory.scrollLevelUPItem = up;

        var stat = UIBuilder.Element(overlay, "ScrollStatUp").Anchor(0.5f, 0.5f).Position(0, 60).Size(360, 40)
            .Image(Ui.Rgb(0x0b0d14, 0.75f), sprite: UIShapes.Round).GameObject;
        var statUp = stat.AddComponent<ScrollStatUpDisable>();
        statUp.ScrollText = UIBuilder.Element(stat, "NoticeLine").Stretch().Text("", 22).Colour(Ui.White).Get<UIText>();
        statUp.ScrollText.SupportRichText = true;
        stat.SetActive(false);

        var sound = new GameObject(ScrollStatUpDisable.ScoreUpName, overlay.Transform).AddComponent<AudioSource>();
        sound.Clip = ScrollStatUpDisable.ScoreUpName;
        sound.Loop = true;
    }
}
