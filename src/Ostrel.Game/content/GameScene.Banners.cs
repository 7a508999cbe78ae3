using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The floor title's and the banners' width: the space between the status corner and the menu buttons.</summary>
    public const float TitleWidth = 560f;

    // The floor title over the upper middle of the screen: the floor's name large, the floor line under it,
    // between two gold rules. One tween opens and closes it (the start opens it, the end closes it); the
    // challenge banner under it has its own.
    private static void BuildTitle(Refs ui)
    {
        var go = UIBuilder.Element(ui.Overlay, "Title").Anchor(0.5f, 0.5f).Position(0, 150).Size(TitleWidth, 150).GameObject;
        var title = go.AddComponent<Title>();
        var banner = UIBuilder.Element(go, "TitleBanner").Stretch().Image(Ui.Rgb(0x05060a, 0.6f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(banner, "RuleTop").Anchor(0.5f, 1f).Size(TitleWidth - 80, 3).Image(Frame);
        UIBuilder.Element(banner, "RuleBottom").Anchor(0.5f, 0f).Size(TitleWidth - 80, 3).Image(Frame);
        title.textDungeonName = UIBuilder.Element(banner, "textDungeonName").Position(0, 22).Size(TitleWidth - 20, 70).Text("", 50).Colour(Gold).Get<UIText>();
        title.textFloor = UIBuilder.Element(banner, "textFloor").Position(0, -40).Size(TitleWidth - 20, 44).Text("", 32).Colour(Ui.White).Get<UIText>();
        var tween = Tween(banner, 0.35f, new Vector3(1.25f, 1.25f, 1f));
        title.StartTween = tween;
        title.EndTween = tween;

        var challenge = UIBuilder.Element(go, "ChallengeBanner").Anchor(0.5f, 0f).Position(0, -40).Size(420, 52).Image(Ui.Rgb(0x8a2f3a, 0.9f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(challenge, "Game_ChallengeMode").Stretch().Text("", 28).Colour(Ui.White);
        title.ChallangeTween = Tween(challenge, 0.25f, new Vector3(0.6f, 0.6f, 1f));
        ui.Title = title;
    }

    // The keeper's banner (red, under the hero, clear of the floor title) and the wave banner; each opens and
    // closes by its tween.
    private static void BuildBanners(Refs ui)
    {
        var keeper = UIBuilder.Element(ui.Overlay, "DKAppearText").Anchor(0.5f, 0.5f).Position(0, -150).Size(TitleWidth, 60)
            .Image(Ui.Rgb(0x3a0808, 0.85f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(keeper, "Edge").Anchor(0.5f, 0f).Position(0, 4).Size(TitleWidth - 40, 3).Image(Keeper);
        UIBuilder.Element(keeper, "Game_Keeper").Stretch().Size(-20, 0).Text("", 28).Colour(Ui.Rgb(0xffb0a0));
        ui.DKAppearText = Tween(keeper, 0.3f, new Vector3(1.4f, 1.4f, 1f));

        var wave = UIBuilder.Element(ui.Overlay, "WaveText").Anchor(0.5f, 0.5f).Position(0, -150).Size(TitleWidth, 64)
            .Image(Ui.Rgb(0x0a1a30, 0.85f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(wave, "Game_Wave").Stretch().Text("", 40).Colour(Gem);
        ui.WaveText = Tween(wave, 0.3f, new Vector3(1.4f, 1.4f, 1f));
    }

    private static UITween Tween(GameObject go, float seconds, Vector3 closedScale)
    {
        var tween = go.AddComponent<UITween>();
        tween.Duration = seconds;
        tween.ClosedScale = closedScale;
        return tween;
    }
}
