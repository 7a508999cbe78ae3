using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    // The death and time-out window ("Die") over a dark backdrop ("DiePanel"), both switched off: the title,
    // the floor-failed line with its auto-mode note and countdown, the revival countdown and the revivals
    // left, revival for gold (its price beside a coin) or for a video, and the ways on: retry, another floor,
    // going on exploring, giving a challenge run up. The hero's death states fill and show the parts.
    private static void BuildDeathWindow(Refs ui)
    {
        var backdrop = UIBuilder.Element(ui.Overlay, "DiePanel").Stretch().Image(new Vector4(0f, 0f, 0f, 0.45f)).GameObject;
        backdrop.SetActive(false);
        var die = Panel_(UIBuilder.Element(ui.Overlay, "Die").Anchor(0.5f, 0.5f).Size(620, 440), PanelSolid).GameObject;
        UIBuilder.Element(die, "Rule").Anchor(0.5f, 1f).Position(0, -78).Size(540, 3).Image(Frame);
        UIBuilder.Element(die, "DieMessage").Anchor(0.5f, 1f).Position(0, -42).Size(580, 64).Text("", 48).Colour(Ui.Rgb(0xff6a5a));
        UIBuilder.Element(die, "DojunFailMessage").Anchor(0.5f, 1f).Position(0, -112).Size(580, 44).Text("", 30).Colour(Gold);
        UIBuilder.Element(die, "DojunFailMessage_Auto").Anchor(0.5f, 1f).Position(0, -150).Size(580, 30).Text("", 20).Colour(TextSoft);
        UIBuilder.Element(die, "DojunFailCount").Anchor(0.5f, 0.5f).Position(0, 10).Size(120, 90).Text("", 72).Colour(Ui.White);
        UIBuilder.Element(die, "DieCount").Anchor(0.5f, 0.5f).Position(0, 10).Size(120, 90).Text("", 72).Colour(Ui.White);
        UIBuilder.Element(die, "RamainCount").Anchor(0.5f, 0.5f).Position(0, -50).Size(400, 34).Text("", 24).Colour(TextSoft);

        var stone = Button_(die, "RStone", 250, 64, Ui.Rgb(0x6b4d12, 0.95f), () => Gamemanager.Instance?.UseRevivalStone(), "Text", 22).GameObject;
        stone.Transform.LocalPosition = new Vector3(-140, 20, 0);
        var price = UIBuilder.Element(stone, "RStoneIcon").Anchor(0.5f, 0f).Position(0, -20).Size(120, 30).GameObject;
        Icon(price, "Coin", Gold, 22, diamond: false).Transform.LocalPosition = new Vector3(-30, 0, 0);
        UIBuilder.Element(price, "Text").Position(20, 0).Size(80, 30).Text("", 22).Colour(Gold);
        var video = Button_(die, "Video", 250, 64, Ui.Rgb(0x1f5f8a, 0.95f), () => Gamemanager.Instance?.ShowRivivalAD(), "Text", 22).GameObject;
        video.Transform.LocalPosition = new Vector3(140, 20, 0);

        var retry = Button_(die, "Retry", 180, 56, ButtonColour, () => Gamemanager.Instance?.reBuildCurrentLevel(), "Die_Retry").GameObject;
        retry.Transform.LocalPosition = new Vector3(-200, -160, 0);
        var another = Button_(die, "anotherFloor", 180, 56, ButtonColour, () => Gamemanager.Instance?.ButtonLevelSelector?.Press(), "Die_AnotherFloor").GameObject;
        another.Transform.LocalPosition = new Vector3(0, -160, 0);
        var explore = Button_(die, "ContinueExplore", 180, 56, Ui.Rgb(0x2f6b3a, 0.95f), () => Gamemanager.Instance?.ContinueExplore(), "Die_ContinueExplore").GameObject;
        explore.Transform.LocalPosition = new Vector3(200, -160, 0);
        var giveUp = Button_(die, "GiveUp", 180, 56, Ui.Rgb(0x8a2f3a, 0.95f), () => Gamemanager.Instance?.BuildCurrentLevel(), "Die_GiveUp").GameObject;
        giveUp.Transform.LocalPosition = new Vector3(0, -160, 0);
        die.SetActive(false);
    }
}
