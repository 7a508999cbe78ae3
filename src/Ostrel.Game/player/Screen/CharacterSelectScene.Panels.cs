/*
 * Builds the mode panels, the character creation windows and the language controls of the
 * character screen, and stores what it makes in the fields and the Labels table of the
 * CharacterSelect it is given. Build makes the canvas and the screen first, runs the mode and
 * creation steps in one frame and the language step in a later one. Clicks go straight to the
 * screen's own methods. Most texts start empty: captions are reached later through Labels by
 * element name, so those names act as keys.
 */
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

public static partial class CharacterSelectScene
{
    private static void BuildModeWindow(CharacterSelect screen, GameObject canvas)
    {
        var window = UIBuilder.Element(canvas, "ModeWindow").Anchor(0f, 0.5f).Position(260, 0).Size(460, 560).GameObject;
        screen.ModeWindow = window;
        // The panels are 260 high and their positions lie 280 apart, which leaves a gap of 20
        // between them.
        BuildPanel(screen, window, screen.ModeC, "ModeC", "Modea", 140, screen.SelectModeControl, screen.ShowCreateCharacterControlMode);
        BuildPanel(screen, window, screen.ModeA, "ModeA", "Modea", -140, screen.SelectModeAuto, screen.ShowCreateCharacterAutoMode);
    }

    // The auto-mode panel's title and select label keep their historical lower-case a.
    private static void BuildPanel(CharacterSelect screen, GameObject window, ModePanel p, string prefix, string oddPrefix, float y, Action select, Action create)
    {
        bool auto = prefix == "ModeA";
        // Only the title and select names switch to the odd prefix, so the auto panel registers
        // "Modea_Text_Title" but "ModeA_Text_Create". Code that reads Labels must use these exact
        // spellings.
        string titleName = (auto ? oddPrefix : prefix) + "_Text_Title";
        string selectName = (auto ? oddPrefix : prefix) + "_Text_Select";
        var panel = UIBuilder.Element(window, prefix + "_Panel").Position(0, y).Size(440, 260);
        // The overlay is 12 larger than the back panel in both directions, so when centred it
        // reaches 6 past each side.
        p.Overlay = UIBuilder.Element(panel, prefix + "_Overlay").Size(452, 272).Image(AccentColour).GameObject;
        UIBuilder.Element(panel, prefix + "_Back").Size(440, 260).Image(PanelColour);
        p.Text_Title = Label(screen, UIBuilder.Element(panel, titleName).Anchor(0.5f, 1f).Position(0, -32).Size(400, 44), 30, colour: Gold);
        p.Image = UIBuilder.Element(panel, prefix + "_Image").Anchor(0f, 0.5f).Position(70, 30).Size(76, 76)
            .Image(auto ? Ui.Rgb(0x3f9a6f) : Ui.Rgb(0x3f6fb5)).GameObject;
        p.Text_Level = SummaryText(panel, prefix + "_Text_Level", 60, 50, 280, 32, 22, TextAnchor.MiddleLeft, Ui.White);
        p.Text_Floor = SummaryText(panel, prefix + "_Text_Floor", 60, 16, 280, 32, 22, TextAnchor.MiddleLeft, Ui.White);
        p.Text_Gold = SummaryText(panel, prefix + "_Text_Gold", -120, -40, 130, 26, 20, TextAnchor.MiddleCenter, Gold);
        p.Text_Gem = SummaryText(panel, prefix + "_Text_Gem", 10, -40, 130, 26, 20, TextAnchor.MiddleCenter, Ui.Rgb(0x7fd0ff));
        p.Text_Ruby = SummaryText(panel, prefix + "_Text_Ruby", 140, -40, 130, 26, 20, TextAnchor.MiddleCenter, Ui.Rgb(0xff6f7f));
        // Must follow the three purse assignments: BindPurses skips a null text silently, and that
        // purse would then never show its value.
        p.BindPurses();
        var selectButton = Button(screen, UIBuilder.Element(panel, prefix + "_Select").Anchor(0.5f, 0f).Position(0, 40).Size(240, 52), selectName, select);
        p.Select = selectButton.GameObject;
        // Button has just recorded this label under selectName; reading it before that call would
        // throw.
        p.Text_Select = screen.Labels[selectName];
        // Shares its place and size with the select button. ModePanel.ShowCharacter activates one
        // and deactivates the other, so they do not overlap in use.
        var createButton = Button(screen, UIBuilder.Element(panel, prefix + "_Create").Anchor(0.5f, 0f).Position(0, 40).Size(240, 52),
            prefix + "_Text_Create", create, AccentColour);
        p.Create = createButton.GameObject;
        p.Text_Create = screen.Labels[prefix + "_Text_Create"];
        p.Text_NoCharacter = Label(screen, UIBuilder.Element(panel, prefix + "_Text_NoCharacter").Position(0, 20).Size(400, 40), 24);
    }

    /// <summary>
    /// These texts stay out of Labels because they hold character values, not captions; FillSummary
    /// and the purse bindings write them.
    /// </summary>
    private static UIText SummaryText(UIBuilder panel, string name, float x, float y, float w, float h, int size, TextAnchor align, System.Numerics.Vector4 colour)
        => UIBuilder.Element(panel, name).Position(x, y).Size(w, h).Text("", size, align).Colour(colour).Get<UIText>();

    private static void BuildCreateWindows(CharacterSelect screen, GameObject canvas)
    {
        screen.characterCreateMenu_ModeC = CreateWindow(screen, canvas, "ModeC", screen.CreateCharacterControlMode);
        screen.characterCreateMenu_ModeA = CreateWindow(screen, canvas, "ModeA", screen.CreateCharacterAutoMode);
        screen.characterCreateMenu = CreateWindow(screen, canvas, "Single", screen.CreateCharacter);
    }

    /// <summary>
    /// The windows take the same anchor and position as ModeWindow, so an open one occupies the
    /// same area of the canvas.
    /// </summary>
    private static GameObject CreateWindow(CharacterSelect screen, GameObject canvas, string prefix, Action confirm)
    {
        var window = UIBuilder.Element(canvas, "characterCreateMenu_" + prefix).Anchor(0f, 0.5f).Position(260, 0).Size(460, 420)
            .Window(PanelColour);
        // The "Single" window uses names without a prefix, while "ModeC" gives
        // "ModeC_TitleCharacterCreate". It also has no ModePanel, so its texts are reached only
        // through Labels.
        string title = prefix == "Single" ? "Text_CreateCharacter" : prefix + "_TitleCharacterCreate";
        string confirmLabel = prefix == "Single" ? "Text_Create" : prefix + "_CharacterCreate";
        var titleText = Label(screen, UIBuilder.Element(window, title).Anchor(0.5f, 1f).Position(0, -40).Size(420, 50), 30, colour: Gold);
        if (prefix == "ModeC") screen.ModeC.TitleCharacterCreate = titleText;
        if (prefix == "ModeA") screen.ModeA.TitleCharacterCreate = titleText;
        var man = Button(screen, UIBuilder.Element(window, prefix + "_Man").Position(-100, 30).Size(170, 120), "", screen.SelectMan);
        var woman = Button(screen, UIBuilder.Element(window, prefix + "_Woman").Position(100, 30).Size(170, 120), "", screen.SelectWoman);
        var sexMark = window.GameObject.AddComponent<SexChoiceMark>();
        sexMark.Screen = screen;
        sexMark.Man = man.TargetGraphic;
        sexMark.Woman = woman.TargetGraphic;
        // Both buttons were made with an empty label name, which Button does not record, so their
        // texts are looked up among the children and registered here.
        screen.Labels[prefix + "_ManLabel"] = man.GameObject.GetComponentInChildren<UIText>()!;
        screen.Labels[prefix + "_WomanLabel"] = woman.GameObject.GetComponentInChildren<UIText>()!;
        Button(screen, UIBuilder.Element(window, prefix + "_Confirm").Anchor(0.5f, 0f).Position(0, 60).Size(260, 60), confirmLabel, confirm, AccentColour);
        if (prefix == "ModeC") screen.ModeC.CharacterCreate = screen.Labels[confirmLabel];
        if (prefix == "ModeA") screen.ModeA.CharacterCreate = screen.Labels[confirmLabel];
        window.Active(false);
        return window.GameObject;
    }

    private static void BuildLanguage(CharacterSelect screen, GameObject canvas)
    {
        var buttonRoot = UIBuilder.Element(canvas, "Lang_Button").Anchor(1f, 1f).Position(-120, -50).Size(200, 56);
        Button(screen, UIBuilder.Element(buttonRoot, "LanguageButton").Size(200, 56), "Text_Language", screen.OpenCloseLanguageMenu);
        screen.Lang_Button = buttonRoot.GameObject.AddComponent<UITween>();
        // Starts closed; the screen plays this tween when its fade-out ends.
        screen.Lang_Button.SetOpenImmediate(false);

        // Rounds up to whole rows of two: 11 languages give 6 rows and a height of 380. The
        // position moves down 30 per row while half the height grows by 30, so the top edge stays
        // put, just below the language button.
        int rows = (LanguageNumbers.Offered.Length + 1) / 2;
        var menu = UIBuilder.Element(canvas, "Lang_Menu").Anchor(1f, 1f).Position(-230, -90 - rows * 30).Size(420, rows * 60 + 20)
            .Window(PanelColour);
        for (int i = 0; i < LanguageNumbers.Offered.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own number; capturing
            // i would leave them all with its final value, past the end of the array.
            int number = LanguageNumbers.Offered[i];
            // Even indexes go left and odd ones right, and i / 2 is the row. With 6 rows, index 0
            // lands at y 150, index 3 on the right at 90 and index 10 on the left at -150.
            float x = i % 2 == 0 ? -100 : 100, y = rows * 30 - 30 - i / 2 * 60;
            Ui.Button(UIBuilder.Element(menu, "Lang_" + LanguageNumbers.CodeOf(number)).Position(x, y).Size(190, 50), ButtonColour, () =>
            {
                screen.SetLanguage(number);
                screen.OpenCloseLanguageMenu();
            }, out var label);
            // Set directly and kept out of Labels, so each entry stays in its own language
            // whichever one is current.
            label.Text = LanguageNumbers.NativeName(number);
        }
        screen.Lang_Menu = menu.GameObject.AddComponent<UITween>();
        screen.Lang_Menu.SetOpenImmediate(false);
    }
}
