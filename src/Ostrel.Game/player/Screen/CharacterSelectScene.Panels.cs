using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

public static partial class CharacterSelectScene
{
    private static void BuildModeWindow(CharacterSelect screen, GameObject canvas)
    {
        var window = Ui.Rect(canvas, "ModeWindow", 0f, 0.5f, 260, 0, 460, 560);
        screen.ModeWindow = window;
        BuildPanel(screen, window, screen.ModeC, "ModeC", "Modea", 140, screen.SelectModeControl, screen.ShowCreateCharacterControlMode);
        BuildPanel(screen, window, screen.ModeA, "ModeA", "Modea", -140, screen.SelectModeAuto, screen.ShowCreateCharacterAutoMode);
    }

    // The auto-mode panel's title and select label keep their historical lower-case a.
    private static void BuildPanel(CharacterSelect screen, GameObject window, ModePanel p, string prefix, string oddPrefix, float y, Action select, Action create)
    {
        bool auto = prefix == "ModeA";
        string titleName = (auto ? oddPrefix : prefix) + "_Text_Title";
        string selectName = (auto ? oddPrefix : prefix) + "_Text_Select";
        var panel = Ui.Rect(window, prefix + "_Panel", 0.5f, 0.5f, 0, y, 440, 260);
        var overlay = Ui.Rect(panel, prefix + "_Overlay", 0.5f, 0.5f, 0, 0, 452, 272);
        Ui.Image(overlay, AccentColour);
        p.Overlay = overlay;
        Ui.Image(Ui.Rect(panel, prefix + "_Back", 0.5f, 0.5f, 0, 0, 440, 260), PanelColour);
        p.Text_Title = Label(screen, panel, titleName, 30, 0.5f, 1f, 0, -32, 400, 44, TextAnchor.MiddleCenter, Gold);
        var image = Ui.Rect(panel, prefix + "_Image", 0f, 0.5f, 70, 30, 76, 76);
        Ui.Image(image, auto ? Ui.Rgb(0x3f9a6f) : Ui.Rgb(0x3f6fb5));
        p.Image = image;
        p.Text_Level = Ui.Text(Ui.Rect(panel, prefix + "_Text_Level", 0.5f, 0.5f, 60, 50, 280, 32), "", 22, TextAnchor.MiddleLeft);
        p.Text_Floor = Ui.Text(Ui.Rect(panel, prefix + "_Text_Floor", 0.5f, 0.5f, 60, 16, 280, 32), "", 22, TextAnchor.MiddleLeft);
        p.Text_Gold = Ui.Text(Ui.Rect(panel, prefix + "_Text_Gold", 0.5f, 0.5f, -120, -40, 130, 26), "", 20, TextAnchor.MiddleCenter, Gold);
        p.Text_Gem = Ui.Text(Ui.Rect(panel, prefix + "_Text_Gem", 0.5f, 0.5f, 10, -40, 130, 26), "", 20, TextAnchor.MiddleCenter, Ui.Rgb(0x7fd0ff));
        p.Text_Ruby = Ui.Text(Ui.Rect(panel, prefix + "_Text_Ruby", 0.5f, 0.5f, 140, -40, 130, 26), "", 20, TextAnchor.MiddleCenter, Ui.Rgb(0xff6f7f));
        var selectButton = Button(screen, panel, prefix + "_Select", selectName, 0.5f, 0f, 0, 40, 240, 52, select);
        p.Select = selectButton.GameObject;
        p.Text_Select = screen.Labels[selectName];
        var createButton = Button(screen, panel, prefix + "_Create", prefix + "_Text_Create", 0.5f, 0f, 0, 40, 240, 52, create, AccentColour);
        p.Create = createButton.GameObject;
        p.Text_Create = screen.Labels[prefix + "_Text_Create"];
        p.Text_NoCharacter = Label(screen, panel, prefix + "_Text_NoCharacter", 24, 0.5f, 0.5f, 0, 20, 400, 40);
    }

    private static void BuildCreateWindows(CharacterSelect screen, GameObject canvas)
    {
        screen.characterCreateMenu_ModeC = CreateWindow(screen, canvas, "ModeC", screen.CreateCharacterControlMode);
        screen.characterCreateMenu_ModeA = CreateWindow(screen, canvas, "ModeA", screen.CreateCharacterAutoMode);
        screen.characterCreateMenu = CreateWindow(screen, canvas, "Single", screen.CreateCharacter);
    }

    private static GameObject CreateWindow(CharacterSelect screen, GameObject canvas, string prefix, Action confirm)
    {
        var window = Ui.Rect(canvas, "characterCreateMenu_" + prefix, 0f, 0.5f, 260, 0, 460, 420);
        Ui.Image(window, PanelColour, raycast: true);
        string title = prefix == "Single" ? "Text_CreateCharacter" : prefix + "_TitleCharacterCreate";
        string confirmLabel = prefix == "Single" ? "Text_Create" : prefix + "_CharacterCreate";
        var titleText = Label(screen, window, title, 30, 0.5f, 1f, 0, -40, 420, 50, TextAnchor.MiddleCenter, Gold);
        if (prefix == "ModeC") screen.ModeC.TitleCharacterCreate = titleText;
        if (prefix == "ModeA") screen.ModeA.TitleCharacterCreate = titleText;
        var man = Button(screen, window, prefix + "_Man", "", 0.5f, 0.5f, -100, 30, 170, 120, screen.SelectMan);
        var woman = Button(screen, window, prefix + "_Woman", "", 0.5f, 0.5f, 100, 30, 170, 120, screen.SelectWoman);
        var sexMark = window.AddComponent<SexChoiceMark>();
        sexMark.Screen = screen;
        sexMark.Man = man.TargetGraphic;
        sexMark.Woman = woman.TargetGraphic;
        screen.Labels[prefix + "_ManLabel"] = man.GameObject.GetComponentInChildren<UIText>()!;
        screen.Labels[prefix + "_WomanLabel"] = woman.GameObject.GetComponentInChildren<UIText>()!;
        var create = Button(screen, window, prefix + "_Confirm", confirmLabel, 0.5f, 0f, 0, 60, 260, 60, confirm, AccentColour);
        if (prefix == "ModeC") screen.ModeC.CharacterCreate = screen.Labels[confirmLabel];
        if (prefix == "ModeA") screen.ModeA.CharacterCreate = screen.Labels[confirmLabel];
        _ = create;
        window.SetActive(false);
        return window;
    }

    private static void BuildLanguage(CharacterSelect screen, GameObject canvas)
    {
        var buttonRoot = Ui.Rect(canvas, "Lang_Button", 1f, 1f, -120, -50, 200, 56);
        Button(screen, buttonRoot, "LanguageButton", "Text_Language", 0.5f, 0.5f, 0, 0, 200, 56, screen.OpenCloseLanguageMenu);
        screen.Lang_Button = buttonRoot.AddComponent<UITween>();
        screen.Lang_Button.SetOpenImmediate(false);

        int rows = (LanguageNumbers.Offered.Length + 1) / 2;
        var menu = Ui.Rect(canvas, "Lang_Menu", 1f, 1f, -230, -90 - rows * 30, 420, rows * 60 + 20);
        Ui.Image(menu, PanelColour, raycast: true);
        for (int i = 0; i < LanguageNumbers.Offered.Length; i++)
        {
            int number = LanguageNumbers.Offered[i];
            float x = i % 2 == 0 ? -100 : 100, y = rows * 30 - 30 - i / 2 * 60;
            var b = Ui.Button(menu, "Lang_" + LanguageNumbers.CodeOf(number), 0.5f, 0.5f, x, y, 190, 50, ButtonColour, () =>
            {
                screen.SetLanguage(number);
                screen.OpenCloseLanguageMenu();
            }, out var label);
            label.Text = LanguageNumbers.NativeName(number);
            _ = b;
        }
        screen.Lang_Menu = menu.AddComponent<UITween>();
        screen.Lang_Menu.SetOpenImmediate(false);
    }
}
