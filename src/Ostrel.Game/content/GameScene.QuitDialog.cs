using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The quit dialog's object, which the hero shows with the back key.</summary>
    public const string QuitDialogName = "QuitGame";

    // The quit dialog over a dark backdrop that takes every press, switched off: its title and question, then
    // saving to the cloud and quitting, quitting, and going back to play (which hides the dialog), in a row
    // with room between the buttons and from the panel's edges.
    private static void BuildQuitDialog(Refs ui)
    {
        var root = UIBuilder.Element(ui.Overlay, QuitDialogName).Stretch().Image(new Vector4(0f, 0f, 0f, 0.55f), raycast: true).GameObject;
        var panel = UIBuilder.Element(root, "Panel").Size(700, 300).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(700, 4).Image(Frame);
        UIBuilder.Element(panel, "Quit_Title").Anchor(0.5f, 1f).Position(0, -40).Size(560, 50).Text("", 34).Colour(Gold);
        UIBuilder.Element(panel, "Quit_Content").Anchor(0.5f, 0.5f).Position(0, 24).Size(580, 60).Text("", 24).Wrap(true).Colour(TextSoft);
        var cloud = Button_(panel, "SaveQuit", 230, 60, Ui.Rgb(0x1f5f8a, 0.95f), () => Gamemanager.Instance?.SaveQuitGame(), "Quit_SaveQuit", 20);
        RectTransform.Of(cloud.GameObject).AnchoredPosition = new Vector2(-185, -86);
        var quit = Button_(panel, "Quit", 160, 60, Ui.Rgb(0x8a2f3a, 0.95f), () => Gamemanager.Instance?.QuitGame(), "Quit_Quit", 22);
        RectTransform.Of(quit.GameObject).AnchoredPosition = new Vector2(35, -86);
        var cancel = Button_(panel, "Cancel", 160, 60, Accent, () =>
        {
            Gamemanager.Instance?.CancelQuitGame();
            root.SetActive(false);
        }, "Quit_Cancel", 22);
        RectTransform.Of(cancel.GameObject).AnchoredPosition = new Vector2(220, -86);
        root.SetActive(false);
        ui.QuitDialog = root;
    }
}
