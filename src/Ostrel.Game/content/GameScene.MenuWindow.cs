using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The canvas of the windows that take the screen from play (menu, options, floor selection, challenge).</summary>
    public const string WindowCanvasName = "Canvas(Window)";

    /// <summary>The menu window's tabs, in order.</summary>
    public static IReadOnlyList<string> MenuTabs => MenuWindow.Tabs;

    // The tabs' label fields (filled from the label table's menu group) and their marks' colours.
    private static readonly string[] TabLabels = ["Menu_Head_Inven", "Menu_Head_Shop", "Menu_Head_Skill", "Menu_Head_Merc", "Menu_Head_Setting"];
    private static readonly string?[] TabMasks = ["Mask_Menu_Inven", "Mask_Menu_Shop", "Mask_Menu_Skill", "Mask_Menu_Merc", null];
    private static readonly Vector4[] TabMarks = [Ui.Rgb(0xc98a3a), Ui.Rgb(0x5ad1ff), Ui.Rgb(0x8f6bff), Ui.Rgb(0xe0503c), Ui.Rgb(0x9aa6b8)];

    /// <summary>Rows of worn items the menu's card lists.</summary>
    public const int MenuEquipmentRows = 8;

    private static void BuildWindowCanvas(Refs ui) => ui.Windows = Ui.Canvas(WindowCanvasName, 6);

    // The main menu on the window canvas (the play interface's canvas is switched off under it): a dark backdrop
    // (the window's parent) and the panel with the five tabs across its top, each with its mark and, behind it,
    // the white glow the tutorials' walk-through lights; the close button; the character's card on the left
    // (level, best floor, attack power, defence, purses) and the worn items on the right; save-and-leave below.
    // Units at a tab's left kept for its mark.
    private const float TabMarkRoom = 34f;

    private static void BuildMenuWindow(Refs ui)
    {
        var root = UIBuilder.Element(ui.Windows, MenuWindow.ObjectName).Stretch().Image(Ui.Rgb(0x05070c, 0.78f), raycast: true).GameObject;
        root.SetActive(false);
        var panel = UIBuilder.Element(root, "Panel").Size(1060, 610).Window(PanelSolid, UIShapes.Round).GameObject;
        var window = panel.AddComponent<MenuWindow>();
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(1060, 4).Image(Frame);
        UIBuilder.Element(panel, "MenuWindow_Title").Anchor(0f, 1f).Pivot(0f, 1f).Position(28, -18).Size(200, 48)
            .Text("", 34, TextAnchor.MiddleLeft).Colour(Gold);

        var tabs = UIBuilder.Element(panel, "Tabs").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(55, -16).Size(700, 64).GameObject;
        for (int i = 0; i < MenuWindow.Tabs.Count; i++)
        {
            int index = i;
            float x = (i - (MenuWindow.Tabs.Count - 1) / 2f) * 138f;
            if (TabMasks[i] is { } mask)
                UIBuilder.Element(tabs, mask).Position(x, 0).Size(140, 64).Image(Tutorials.HighlightOff, sprite: UIShapes.Round);
            var tab = Button_(tabs, MenuWindow.Tabs[i], 130, 54, Ui.Rgb(0x1f2738, 0.98f), () => window.SelectTab(index), TabLabels[i], 17);
            RectTransform.Of(tab.GameObject).AnchoredPosition = new Vector2(x, 0);
            // The caption starts right of the tab's mark.
            var label = RectTransform.Of(tab.Transform.Find(TabLabels[i])!.GameObject);
            label.SizeDelta = new Vector2(-TabMarkRoom - 8, -6);
            label.AnchoredPosition = new Vector2(TabMarkRoom / 2f - 4, 0);
            var mark = Icon(tab.GameObject, "Mark", TabMarks[i], 18, diamond: i is 1 or 3);
            RectTransform.Of(mark.GameObject).AnchorMin = RectTransform.Of(mark.GameObject).AnchorMax = new Vector2(0f, 0.5f);
            RectTransform.Of(mark.GameObject).AnchoredPosition = new Vector2(20, 0);
        }

        var close = UIBuilder.Element(panel, "MenuCloseButton").Anchor(1f, 1f).Pivot(1f, 1f).Position(-16, -20).Size(100, 48)
            .Image(Accent, raycast: true, sprite: UIShapes.Round).Button(window.Close);
        close.Caption("Menu_Head_Exit", 20, Ui.Rgb(0x1a1000));
        UIBuilder.Element(panel, "Rule").Anchor(0.5f, 1f).Position(0, -92).Size(1000, 2).Image(Frame);

        BuildHeroCard(panel, window);
        BuildEquipmentCard(panel, window);

        var leave = Button_(panel, "SaveAndLeave", 300, 58, Ui.Rgb(0x8a2f3a, 0.95f), window.SaveAndLeave, "MenuWindow_SaveLeave", 22);
        RectTransform.Of(leave.GameObject).AnchorMin = RectTransform.Of(leave.GameObject).AnchorMax = new Vector2(0.5f, 0f);
        RectTransform.Of(leave.GameObject).AnchoredPosition = new Vector2(0, 52);

        ui.ManagerCalls.Add(gm =>
        {
            gm.menuWindow = panel;
            // The settings tab opens the options window over the menu.
            window.Pages[MenuWindow.SettingTab] = ui.Options;
        });
    }

    private static void BuildHeroCard(GameObject panel, MenuWindow window)
    {
        var card = UIBuilder.Element(panel, "HeroCard").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(40, -8).Size(470, 380)
            .Image(Ui.Rgb(0x0d1017, 0.85f), sprite: UIShapes.Round).GameObject;
        var badge = UIBuilder.Element(card, "Badge").Anchor(0f, 1f).Pivot(0f, 1f).Position(24, -24).Size(96, 96).Image(Frame, sprite: UIShapes.Circle).GameObject;
        UIBuilder.Element(badge, "Ring").Size(86, 86).Image(Ui.Rgb(0x1e2636), sprite: UIShapes.Circle);
        UIBuilder.Element(badge, "Figure").Position(0, -6).Size(34, 50).Image(Ui.Rgb(0xe8ecf4, 0.9f), sprite: UIShapes.Round);
        UIBuilder.Element(badge, "Head").Position(0, 26).Size(26, 26).Image(Ui.Rgb(0xe8ecf4, 0.9f), sprite: UIShapes.Circle);

        window.text_Level = CardLine(card, "text_Level", 140, -36, 30, Gold);
        window.text_MaxFloor = CardLine(card, "text_MaxFloor", 140, -80, 22, TextSoft);
        UIBuilder.Element(card, "Rule").Anchor(0.5f, 1f).Position(0, -140).Size(420, 2).Image(Ui.Rgb(0xe8c36a, 0.4f));
        window.text_DPS = CardLine(card, "text_DPS", 30, -156, 24, Ui.White);
        window.text_MaxHP = CardLine(card, "text_MaxHP", 30, -194, 24, Ui.Rgb(0xff8a8a));
        window.text_Defence = CardLine(card, "text_Defence", 30, -232, 24, Ui.Rgb(0x9ad0ff));

        var purses = UIBuilder.Element(card, "Purses").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 24).Size(430, 56).Image(Ui.Rgb(0x141924, 0.95f), sprite: UIShapes.Round).GameObject;
        window.text_Gold = Purse(purses, "Gold", -143, Gold, diamond: false);
        window.text_Gem = Purse(purses, "Gem", 0, Gem, diamond: true);
        window.text_Ruby = Purse(purses, "Ruby", 143, Ruby, diamond: true);
    }

    private static void BuildEquipmentCard(GameObject panel, MenuWindow window)
    {
        var card = UIBuilder.Element(panel, "EquipmentCard").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Position(-40, -8).Size(470, 380)
            .Image(Ui.Rgb(0x0d1017, 0.85f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(card, "Menu_Equipment").Anchor(0f, 1f).Pivot(0f, 1f).Position(24, -18).Size(420, 40)
            .Text("", 26, TextAnchor.MiddleLeft).Colour(Gold);
        var rows = new UIText[MenuEquipmentRows];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = UIBuilder.Element(card, "Worn" + i).Anchor(0f, 1f).Pivot(0f, 1f).Position(24, -70 - i * 37).Size(420, 34).GameObject;
            rows[i] = UIBuilder.Element(row, "Name").Stretch().Text("", 21, TextAnchor.MiddleLeft).Colour(Ui.White).Get<UIText>();
            InsetLeft(RectTransform.Of(rows[i].GameObject), 26);
            // The dot goes with its row's name: an empty row shows nothing.
            UIBuilder.Element(rows[i].GameObject, "Dot").Anchor(0f, 0.5f).Position(-18, 0).Size(10, 10).Image(Ui.Rgb(0xe8c36a, 0.7f), sprite: UIShapes.Circle);
        }
        window.EquipmentRows = rows;
    }

    // A stretched element made to start some pixels in from its parent's left edge.
    private static void InsetLeft(RectTransform rt, float px)
    {
        rt.SizeDelta = new Vector2(-px, 0);
        rt.AnchoredPosition = new Vector2(px / 2f, 0);
    }

    private static UIText CardLine(GameObject card, string name, float x, float y, int size, Vector4 colour)
        => UIBuilder.Element(card, name).Anchor(0f, 1f).Pivot(0f, 1f).Position(x, y).Size(420 - x, size + 14)
            .Text("", size, TextAnchor.MiddleLeft).Colour(colour).Get<UIText>();

    private static UIText Purse(GameObject purses, string name, float x, Vector4 colour, bool diamond)
    {
        var slot = UIBuilder.Element(purses, name).Position(x, 0).Size(140, 50).GameObject;
        RectTransform.Of(Icon(slot, "Icon", colour, diamond ? 18 : 22, diamond).GameObject).AnchoredPosition = new Vector2(-50, 0);
        var text = UIBuilder.Element(slot, "Text").Position(14, 0).Size(100, 40).Text("0", 22, TextAnchor.MiddleLeft).Colour(colour).Get<UIText>();
        return text;
    }
}
