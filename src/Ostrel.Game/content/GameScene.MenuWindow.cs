using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The menu window's tabs, in order; none of their pages is built yet, so they show switched off.</summary>
    public static readonly IReadOnlyList<string> MenuTabs = ["MenuTab_Inven", "MenuTab_Shop", "MenuTab_Skill", "MenuTab_Merc", "MenuTab_Setting"];

    // The menu window ("UI_Menu") over a dark backdrop, switched off: its title, the row of tabs whose pages are
    // still to come (shown, not pressable), the save-and-leave button and the close button. The play screen's
    // menu button opens it through the floor services.
    private static void BuildMenuWindow(Refs ui)
    {
        var root = UIBuilder.Element(ui.Overlay, MenuWindowStandIn.ObjectName).Stretch().Image(Ui.Rgb(0x000000, 0.6f), raycast: true).GameObject;
        root.SetActive(false);
        var panel = UIBuilder.Element(root, "Panel").Size(760, 420).Image(PanelSolid, raycast: true, sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(760, 4).Image(Frame);
        UIBuilder.Element(panel, "MenuWindow_Title").Anchor(0.5f, 1f).Position(0, -40).Size(500, 52).Text("", 36).Colour(Gold);
        UIBuilder.Element(panel, "Rule").Anchor(0.5f, 1f).Position(0, -76).Size(680, 3).Image(Frame);

        var tabs = UIBuilder.Element(panel, "Tabs").Anchor(0.5f, 1f).Position(0, -126).Size(700, 56).GameObject;
        for (int i = 0; i < MenuTabs.Count; i++)
        {
            var tab = Button_(tabs, MenuTabs[i], 132, 50, Ui.Rgb(0x1b2130, 0.9f), () => { }, MenuTabs[i] + "_Label", 18);
            RectTransform.Of(tab.GameObject).AnchoredPosition = new Vector2((i - (MenuTabs.Count - 1) / 2f) * 138f, 0);
            tab.Interactable = false;
        }

        var window = root.AddComponent<MenuWindowStandIn>();
        var leave = Button_(panel, "SaveAndLeave", 300, 64, Ui.Rgb(0x8a2f3a, 0.95f), window.SaveAndLeave, "MenuWindow_SaveLeave", 24);
        RectTransform.Of(leave.GameObject).AnchoredPosition = new Vector2(-170, -120);
        var close = UIBuilder.Element(panel, "MenuCloseButton").Position(170, -120).Size(300, 64).Image(Accent, raycast: true, sprite: UIShapes.Round)
            .Button(window.Close);
        UIBuilder.Element(close, "MenuWindow_Close").Stretch().Text("", 24).Colour(Ui.Rgb(0x1a1000));
    }
}
