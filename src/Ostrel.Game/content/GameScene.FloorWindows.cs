using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The floor selection's object.</summary>
    public const string LevelSelectorName = "LevelSelector";

    /// <summary>The challenge window's object (its image is the full-screen blocker).</summary>
    public const string ChallengeName = "ChalangeMode";

    /// <summary>A floor row's size in the floor selection's strip.</summary>
    public static readonly Vector2 FloorRowSize = new(112, 104);

    private static readonly Vector4 RowColour = Ui.Rgb(0x222b3d, 0.98f);

    // The floor selection: over a dark backdrop, a panel with its title and close button and a horizontal strip
    // of floor tiles that scrolls (it opens at its end, the best floor); the tile of the floor being played has
    // orange text. The tiles are made each time the window is shown.
    private static void BuildLevelSelector(Refs ui)
    {
        var root = UIBuilder.Element(ui.Windows, LevelSelectorName).Stretch().Image(Ui.Rgb(0x05070c, 0.7f), raycast: true).GameObject;
        root.SetActive(false);
        var selector = root.AddComponent<LevelSelector>();
        var panel = UIBuilder.Element(root, "Panel").Size(960, 330).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(960, 4).Image(Frame);
        UIBuilder.Element(panel, "Game_LevelSelect").Anchor(0f, 1f).Pivot(0f, 1f).Position(30, -20).Size(500, 48)
            .Text("", 32, TextAnchor.MiddleLeft).Colour(Gold);
        var close = UIBuilder.Element(panel, "LevelSelectClose").Anchor(1f, 1f).Pivot(1f, 1f).Position(-20, -20).Size(120, 46)
            .Image(Accent, raycast: true, sprite: UIShapes.Round).Button(selector.Close);
        close.Caption("Game_LevelSelect_Exit", 20, Ui.Rgb(0x1a1000));

        var view = UIBuilder.Element(panel, "Scroll").Anchor(0.5f, 0.5f).Position(0, -30).Size(900, FloorRowSize.Y + 40)
            .Image(Ui.Rgb(0x0d1017, 0.9f), raycast: true, sprite: UIShapes.Round).GameObject;
        view.AddComponent<RectMask>();
        var content = UIBuilder.Element(view, "Grid").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(12, 0).Size(0, FloorRowSize.Y).GameObject;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = FloorRowSize;
        grid.Spacing = new Vector2(12, 0);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.StartAxis = GridAxis.Vertical;
        grid.FitContent = true;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(content);
        scroll.Viewport = RectTransform.Of(view);
        scroll.Vertical = false;

        selector.Grid = content.Transform;
        selector.scrollbar = scroll;
        selector.RowTemplate = FloorRow;
        ui.ManagerCalls.Add(gm => gm.levelSelector = selector);
    }

    // One floor's tile: the button face ("Bt") and over it the floor's text ("Text").
    private static GameObject FloorRow(Transform grid)
    {
        var row = UIBuilder.Element(grid, "Row").Size(FloorRowSize.X, FloorRowSize.Y).GameObject;
        UIBuilder.Element(row, "Bt").Stretch().Image(RowColour, raycast: true, sprite: UIShapes.Round).Button(() => { });
        UIBuilder.Element(row, "Stair").Anchor(0.5f, 1f).Position(0, -24).Size(40, 8).Image(Ui.Rgb(0xe8c36a, 0.55f));
        var text = UIBuilder.Element(row, "Text").Position(0, -10).Size(FloorRowSize.X - 8, 44).Text("", 28).Colour(Ui.White).Get<UIText>();
        text.RaycastTarget = false;
        return row;
    }

    // The challenge window: a full-screen blocker (switched on only while the window is open) and a panel that
    // opens and closes with a tween: the title, the best floor, the chosen floor between its minus and plus
    // buttons, and the go and close buttons.
    private static void BuildChallengeWindow(Refs ui)
    {
        var root = UIBuilder.Element(ui.Windows, ChallengeName).Stretch().Image(Ui.Rgb(0x05070c, 0.7f), raycast: true).GameObject;
        root.GetComponent<UIImage>()!.Enabled = false;
        var window = root.AddComponent<ChalangeMode>();
        var panel = UIBuilder.Element(root, "Panel").Size(620, 400).Window(PanelSolid, UIShapes.Round).GameObject;
        window.tween = Tween(panel, 0.25f, new Vector3(0.7f, 0.7f, 1f));
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(620, 4).Image(Ui.Rgb(0xe0503c, 0.95f));
        UIBuilder.Element(panel, "Game_ChallengeMode_Title").Anchor(0.5f, 1f).Position(0, -44).Size(560, 50).Text("", 36).Colour(Ui.Rgb(0xff7a5c));
        window.text_MyMaxFloor = UIBuilder.Element(panel, "text_MyMaxFloor").Anchor(0.5f, 1f).Position(0, -100).Size(560, 36)
            .Text("", 24).Colour(TextSoft).Get<UIText>();

        var choice = UIBuilder.Element(panel, "Choice").Position(0, 10).Size(460, 96).Image(Ui.Rgb(0x0d1017, 0.9f), sprite: UIShapes.Round).GameObject;
        var minus = Button_(choice, "Minus", 84, 76, ButtonColour, window.MinusChalangeFlorr, "Sign", 40);
        RectTransform.Of(minus.GameObject).AnchoredPosition = new Vector2(-178, 0);
        minus.Transform.Find("Sign")!.GameObject.GetComponent<UIText>()!.Text = "-";
        var plus = Button_(choice, "Plus", 84, 76, ButtonColour, window.PlusChalangeFloor, "Sign", 40);
        RectTransform.Of(plus.GameObject).AnchoredPosition = new Vector2(178, 0);
        plus.Transform.Find("Sign")!.GameObject.GetComponent<UIText>()!.Text = "+";
        window.text_ChalangeFloor = UIBuilder.Element(choice, "text_ChalangeFloor").Size(240, 80).Text("", 48).Colour(Gold).Get<UIText>();

        var go = Button_(panel, "ChalangeButton", 230, 60, Ui.Rgb(0x8a2f3a, 0.95f), window.GoChalange, "Game_Challenge", 24);
        RectTransform.Of(go.GameObject).AnchorMin = RectTransform.Of(go.GameObject).AnchorMax = new Vector2(0.5f, 0f);
        RectTransform.Of(go.GameObject).AnchoredPosition = new Vector2(-125, 60);
        var close = Button_(panel, "ChallengeClose", 200, 60, ButtonColour, window.Close, "Game_ChallengeClose", 22);
        RectTransform.Of(close.GameObject).AnchorMin = RectTransform.Of(close.GameObject).AnchorMax = new Vector2(0.5f, 0f);
        RectTransform.Of(close.GameObject).AnchoredPosition = new Vector2(125, 60);
        window.ChalangeButton = go;
        window.CloseButton = close;
        go.Interactable = close.Interactable = false;
        ui.ManagerCalls.Add(gm => gm.chalangeMode = window);
    }
}
