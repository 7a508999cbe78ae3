using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The loading bar's size at the reference resolution.</summary>
    public static readonly Vector2 LoadingBarSize = new(760, 26);

    // The loading screen covers everything while a floor is built: a dark vault backdrop with a lit arch at
    // its centre, the floor's title above, the bar with its step text near the bottom and the continue button
    // that the build switches on at the end (control mode only). It starts shown: the first build runs under it.
    private static void BuildLoadingScreen(Refs ui)
    {
        var root = UIBuilder.Element(ui.Overlay, "LoadingRoot").Stretch().Image(Ui.Rgb(0x090b11), raycast: true).GameObject;
        // The way down's warm light spreads over the dark vault: rings that brighten toward the doorway.
        for (int i = 0; i < 6; i++)
        {
            float d = 1000f - i * 130f;
            UIBuilder.Element(root, "Glow" + i).Anchor(0.5f, 0.5f).Position(0, 20).Size(d, d * 0.78f)
                .Image(Ui.Rgb(0x3a2a1a, 0.16f + i * 0.03f), sprite: UIShapes.Circle);
        }
        UIBuilder.Element(root, "Floorline").Anchors(new Vector2(0, 0), new Vector2(1, 0.2f)).Size(0, 0).Image(Ui.Rgb(0x0c0e14, 0.92f));
        Arch(root);

        ui.LoadingTitle = UIBuilder.Element(root, "loadingTitle").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -48).Size(900, 80)
            .Text("", 56).Colour(Gold).Get<UIText>();
        UIBuilder.Element(root, "TitleRule").Anchor(0.5f, 1f).Position(0, -138).Size(420, 3).Image(Frame);

        var barBack = UIBuilder.Element(root, "LoadingBar").Anchor(0.5f, 0f).Position(0, 96).Size(LoadingBarSize.X + 8, LoadingBarSize.Y + 8)
            .Image(Frame, sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(barBack, "Frame").Stretch().Size(-4, -4).Image(Ui.Rgb(0x15110a), sprite: UIShapes.Round);
        ui.LoadingBar = UIBuilder.Element(barBack, "loadingAmountImage").Size(LoadingBarSize.X, LoadingBarSize.Y).Image(Ui.Rgb(0xe8a13a)).Get<UIImage>();
        ui.LoadingBar.Type = ImageType.Filled;
        ui.LoadingBar.FillMethod = FillMethod.Horizontal;
        ui.LoadingBar.FillAmount = 0f;
        UIBuilder.Element(barBack, "Shine").Anchors(new Vector2(0, 0.5f), Vector2.One).Size(-8, -4).Image(new Vector4(1, 1, 1, 0.1f));
        ui.LoadingText = UIBuilder.Element(root, "loadingText").Anchor(0.5f, 0f).Position(0, 148).Size(900, 40)
            .Text("", 26).Colour(TextSoft).Get<UIText>();

        var cont = UIBuilder.Element(root, "LoadingContinueBtn").Anchor(0.5f, 0f).Position(0, 40).Size(340, 56)
            .Image(Accent, raycast: true, sprite: UIShapes.Round).Button(() => Gamemanager.Instance?.LoadEndAndContinue());
        cont.Caption("Loading_Continue", 26, Ui.Rgb(0x1a1000));
        cont.Active(false);
        ui.LoadingContinue = cont;
        ui.LoadingRoot = root;
    }

    // A doorway of stone blocks with a warm light inside: the way down.
    private static void Arch(GameObject root)
    {
        var arch = UIBuilder.Element(root, "Arch").Anchor(0.5f, 0.5f).Position(0, 40).Size(300, 340).GameObject;
        UIBuilder.Element(arch, "Halo").Anchor(0.5f, 0f).Position(0, 150).Size(420, 420).Image(Ui.Rgb(0xf0a040, 0.12f), sprite: UIShapes.Circle);
        UIBuilder.Element(arch, "Light").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(180, 250).Image(Ui.Rgb(0xf0a040, 0.85f));
        UIBuilder.Element(arch, "LightCore").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(110, 190).Image(Ui.Rgb(0xffe0a0, 0.9f));
        UIBuilder.Element(arch, "StairDark").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(180, 60).Image(Ui.Rgb(0x2a1a10, 0.9f));
        for (int i = 0; i < 3; i++)
            UIBuilder.Element(arch, "Step" + i).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, i * 20).Size(180 - i * 30, 8).Image(Ui.Rgb(0x8a5a30, 0.9f));
        Vector4 stone = Ui.Rgb(0x5a6070), dark = Ui.Rgb(0x3a3e4a);
        for (int i = 0; i < 5; i++)
        {
            var c = i % 2 == 0 ? stone : dark;
            UIBuilder.Element(arch, "PillarL" + i).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(-120, i * 50).Size(60, 48).Image(c);
            UIBuilder.Element(arch, "PillarR" + i).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(120, i * 50).Size(60, 48).Image(i % 2 == 0 ? dark : stone);
        }
        UIBuilder.Element(arch, "Lintel").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 250).Size(300, 56).Image(stone);
        UIBuilder.Element(arch, "Keystone").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 262).Size(54, 64).Image(Ui.Rgb(0x7a8090));
    }

    // The fade: the last thing drawn, over every window. The manager's start shows it opaque black; the first
    // build fades it away.
    private static void BuildFade(Refs ui)
    {
        var fade = UIBuilder.Element(ui.Overlay, "FadeImage").Stretch().Image(Ui.Black, raycast: true).Get<UIImage>();
        fade.GameObject.SetActive(false);
        ui.Fade = fade;
    }
}
