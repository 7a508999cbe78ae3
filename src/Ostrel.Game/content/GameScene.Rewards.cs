using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Effects;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The result window's canvas: above the play interface, which it hides while it shows.</summary>
    public const string ResultCanvasName = "Canvas(Result)";

    /// <summary>The labels of the result window, the chest pop-ups and the skill banners, by widget name.</summary>
    public static readonly IReadOnlyDictionary<string, string> RewardLabels = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Result_Title"] = TextKeys.Game_Result_Clear,
        ["Result_EGold"] = TextKeys.Game_Result_EGold,
        ["Result_EGem"] = TextKeys.Game_Result_EGem,
        ["Result_RGold"] = TextKeys.Game_Result_RGold,
        ["Result_RGem"] = TextKeys.Game_Result_RGem,
        ["Result_Leader"] = TextKeys.Game_Result_Leader,
        ["Result_FloorSelect"] = TextKeys.Game_LevelSelect,
        ["Result_Next"] = TextKeys.Game_Result_Next,
        ["Result_Retry"] = TextKeys.ChallengeAgain,
        ["Chest_Title"] = TextKeys.Game_EpicChect_Title,
        ["Chest_EpicText"] = TextKeys.Game_EpicChect_Con,
        ["Chest_LargeText"] = TextKeys.Game_LargeChect_Con,
        ["Chest_Open"] = TextKeys.Game_EpicChect_Open,
        ["Chest_Video"] = TextKeys.Shop_Item_ViewAd,
        ["Chest_Cancel"] = TextKeys.Notice_Cancel,
        ["SkillOpen_Text"] = TextKeys.Game_SkillOpen,
        ["Boost_Free"] = TextKeys.RandomFreeBoost,
        ["Boost_Buy"] = TextKeys.BuyBoostPack,
    };

    private static readonly Vector4 StarColour = Ui.Rgb(0xffd24a);

    // The result window, the chest pop-ups, the skill banners and the boosts, handed to the manager.
    private static void BuildProgressWindows(Refs ui)
    {
        BuildChestMenus(ui.Overlay);
        var banners = BuildSkillBanners(ui);
        BuildBoosts(ui);
        var result = BuildResultWindow();
        ui.ManagerCalls.Add(gm =>
        {
            gm.FloorlevelResultWindow = result;
            gm.LvOpen = banners;
        });
    }

    // The result window on a canvas of its own (the play interface's canvas is switched off under it): the
    // title, the floor line and clear time, three stars, the gathered and the rewarded gold and gems, the clear
    // bonus, and the buttons: next floor and retry (each with its highlight), the floor selection and the
    // leaderboard. It starts switched off.
    internal static LevelResultWindow BuildResultWindow()
    {
        var canvas = Ui.Canvas(ResultCanvasName, 5);
        var parent = UIBuilder.Element(canvas, "LevelResult").Stretch().Image(new Vector4(0f, 0f, 0f, 0.5f), raycast: true).GameObject;
        var panel = UIBuilder.Element(parent, "Window").Anchor(0.5f, 0.5f).Size(640, 560).Window(PanelSolid, UIShapes.Round).GameObject;
        var window = panel.AddComponent<LevelResultWindow>();
        window.ParentNode = parent;
        window.tween = Tween(panel, 0.3f, new Vector3(0.7f, 0.7f, 1f));
        UIBuilder.Element(panel, "Result_Title").Anchor(0.5f, 1f).Position(-40, -40).Size(440, 56).Text("", 40).Colour(Gold);
        UIBuilder.Element(panel, "Rule").Anchor(0.5f, 1f).Position(0, -70).Size(540, 3).Image(Frame);
        // Each heading and label is a child of the figure it names, so it shows only with its value.
        window.Text_ClearTime = UIBuilder.Element(panel, "Text_ClearTime").Anchor(0.5f, 1f).Position(0, -130).Size(560, 34).Text("", 28).Colour(Ui.White).Active(false).Get<UIText>();
        window.Text_Floor = UIBuilder.Element(window.Text_ClearTime.GameObject, "Text_Floor").Position(0, 34).Size(560, 34).Text("", 26).Colour(TextSoft).Get<UIText>();

        for (int i = 0; i < 3; i++)
        {
            var star = UIBuilder.Element(panel, "Star" + i).Anchor(0.5f, 1f).Position((i - 1) * 90, -194 - (i == 1 ? 12 : 0)).Size(56, 56)
                .Image(StarColour).GameObject;
            star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            UIBuilder.Element(star, "Shine").Size(26, 26).Image(Ui.Rgb(0xfff4c0));
            var player = star.AddComponent<SpriteAnimationPlayer>();
            player.Define(LevelResultWindow.StarAnimation, 0.4f);
            star.SetActive(false);
            window.Star[i] = player;
        }
        // Empty sockets under the stars, so a missing star reads as one.
        for (int i = 0; i < 3; i++)
        {
            var socket = UIBuilder.Element(panel, "Socket" + i).Anchor(0.5f, 1f).Position((i - 1) * 90, -194 - (i == 1 ? 12 : 0)).Size(60, 60).Image(Ui.Rgb(0x2a3040, 0.9f)).GameObject;
            socket.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            socket.Transform.SiblingIndex = 0;
        }

        window.Text_Gold = Figure(panel, "Result_EGold", "Text_Gold", -270, Gold);
        window.Text_SP = Figure(panel, "Result_EGem", "Text_SP", -304, Gem);
        window.Text_RWGold = Figure(panel, "Result_RGold", "Text_RWGold", -338, Gold);
        window.Text_RWSP = Figure(panel, "Result_RGem", "Text_RWSP", -372, Gem);
        window.Text_ClearSP = UIBuilder.Element(panel, "Text_ClearSP").Anchor(0.5f, 1f).Position(170, -406).Size(200, 30).Text("", 24, TextAnchor.MiddleLeft).Colour(Gem).Active(false).Get<UIText>();
        window.Text_ClearBonus = UIBuilder.Element(window.Text_ClearSP.GameObject, "Text_ClearBonus").Position(-270, 0).Size(300, 30).Text("", 22, TextAnchor.MiddleRight).Colour(TextSoft).Get<UIText>();

        window.NextLevelButton = ResultButton(panel, "NextLevelButton", 150, Accent, window.OnNext, "Result_Next");
        window.RetryButton = ResultButton(panel, "RetryButton", -150, ButtonColour, window.OnRetry, "Result_Retry");
        window.FloorSelectButton = Button_(panel, "FloorSelectButton", 200, 54, ButtonColour, () => Gamemanager.Instance?.ButtonLevelSelector?.Press(), "Result_FloorSelect");
        window.FloorSelectButton.Transform.LocalPosition = new Vector3(0, -222, 0);
        window.LeaderBoardButton = Button_(panel, "LeaderBoardButton", 130, 34, Ui.Rgb(0x1f5f8a, 0.95f), window.OpenLeatherBoard, "Result_Leader", 16);
        window.LeaderBoardButton.Transform.LocalPosition = new Vector3(240, 246, 0);
        window.ItemNameNode = UIBuilder.Element(panel, "ItemNameNode").Stretch().GameObject;
        canvas.AddComponent<GameSceneLabels>().Bind(canvas, RewardLabels);
        parent.SetActive(false);
        panel.SetActive(false);
        return window;
    }

    // A figure and, left of it as its child, its label: the two show together.
    private static UIText Figure(GameObject panel, string labelField, string name, float y, Vector4 colour)
    {
        var figure = UIBuilder.Element(panel, name).Anchor(0.5f, 1f).Position(170, y).Size(200, 30).Text("0", 24, TextAnchor.MiddleLeft).Colour(colour).Active(false).Get<UIText>();
        UIBuilder.Element(figure.GameObject, labelField).Position(-270, 0).Size(300, 30).Text("", 22, TextAnchor.MiddleRight).Colour(TextSoft);
        return figure;
    }

    // A button whose child 0 is its label (written by the window) and child 1 its highlight ring.
    private static Button ResultButton(GameObject panel, string name, float x, Vector4 colour, Action onClick, string labelField)
    {
        var b = UIBuilder.Element(panel, name).Size(240, 60).Image(colour, raycast: true, sprite: UIShapes.Round).Button(onClick);
        b.Transform.LocalPosition = new Vector3(x, -222, 0);
        b.Caption(labelField, 26, Ui.White);
        UIBuilder.Element(b, "Highlight").Stretch().Size(12, 12).Image(Ui.Rgb(0xffe08a, 0.35f), sprite: UIShapes.Round).Active(false);
        return b.Get<Button>();
    }

    // The pop-ups of the large and the epic chest, under the play interface, switched off: a title, a line,
    // OK (the video, or the price in gold) and Cancel.
    internal static void BuildChestMenus(GameObject overlay)
    {
        var large = ChestMenu(overlay, TreasureBox.LargeMenuName, "Chest_LargeText", "Chest_Video", Ui.Rgb(0x1f5f8a, 0.95f), null, out var ok, out var cancel)
            .AddComponent<UI_LargeTreasureBox>();
        (large.OkButton, large.CancelButton) = (ok, cancel);
        var epic = ChestMenu(overlay, TreasureBox.EpicMenuName, "Chest_EpicText", "Chest_Open", Accent, TreasureBox.EpicPrice, out ok, out cancel)
            .AddComponent<UI_EpicTreasureBox>();
        (epic.OkButton, epic.CancelButton) = (ok, cancel);
    }

    private static GameObject ChestMenu(GameObject overlay, string name, string textField, string okField, Vector4 okColour, int? price, out Button ok, out Button cancel)
    {
        var menu = UIBuilder.Element(overlay, name).Anchor(0.5f, 0.5f).Position(0, -40).Size(520, 250).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(menu, "Chest_Title").Anchor(0.5f, 1f).Position(0, -30).Size(480, 40).Text("", 30).Colour(Gold);
        UIBuilder.Element(menu, textField).Anchor(0.5f, 1f).Position(0, -86).Size(470, 60).Text("", 20).Colour(TextSoft).Wrap(true);
        ok = Button_(menu, "OkButton", 200, 56, okColour, () => { }, okField, 24);
        ok.Transform.LocalPosition = new Vector3(-115, -70, 0);
        if (price is { } gold)
        {
            Icon(menu, "PriceCoin", Gold, 18, diamond: false).Transform.LocalPosition = new Vector3(-150, -16, 0);
            UIBuilder.Element(menu, "Price").Position(-95, -16).Size(100, 26).Text(Gamemanager.FotuneText(gold), 20, TextAnchor.MiddleLeft).Colour(Gold);
        }
        cancel = Button_(menu, "CancelButton", 200, 56, ButtonColour, () => { }, "Chest_Cancel", 24);
        cancel.Transform.LocalPosition = new Vector3(115, -70, 0);
        // The menu's own labels; it binds before it is switched off, so the texts are there when it shows.
        new GameObject("Labels", menu.Transform).AddComponent<GameSceneLabels>().Bind(menu, RewardLabels);
        menu.SetActive(false);
        return menu;
    }

    // The banners of the skills of levels 5, 10, 15 and 20: a gold strip with the level and the line, each in
    // a parent switched off until it shows.
    private static UITween[] BuildSkillBanners(Refs ui)
    {
        var banners = new UITween[ExperienceRules.UnlockLevels.Length];
        for (int i = 0; i < banners.Length; i++)
        {
            int level = ExperienceRules.UnlockLevels[i];
            var holder = UIBuilder.Element(ui.Overlay, "Lv" + level + "Open").Anchor(0.5f, 0.5f).Position(0, 40).Size(TitleWidth, 90).GameObject;
            var strip = UIBuilder.Element(holder, "Banner").Stretch().Image(Ui.Rgb(0x2a1a05, 0.9f), sprite: UIShapes.Round).GameObject;
            UIBuilder.Element(strip, "Edge").Anchor(0.5f, 0f).Position(0, 4).Size(TitleWidth - 40, 3).Image(Frame);
            UIBuilder.Element(strip, "Level").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(20, 0).Size(120, 60).Text(LanguageFormat.Level(level), 36).Colour(Gold);
            UIBuilder.Element(strip, "SkillOpen_Text").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Position(-20, 0).Size(380, 60).Text("", 30, TextAnchor.MiddleRight).Colour(Ui.White);
            banners[i] = Tween(strip, 0.3f, new Vector3(1.3f, 1.3f, 1f));
            new GameObject("Labels", holder.Transform).AddComponent<GameSceneLabels>().Bind(holder, RewardLabels);
            holder.SetActive(false);
        }
        return banners;
    }

    // The boost service and the boost icons in a row under the status corner, each with its remaining time.
    private static BoostManager BuildBoosts(Refs ui)
    {
        var boosts = new GameObject("BoostManager").AddComponent<BoostManager>();
        var row = UIBuilder.Element(ui.Overlay, "BoostIcons").Anchor(0f, 1f).Pivot(0f, 1f).Position(20, -146).Size(360, 44).GameObject;
        (BoostType Kind, Vector4 Colour, string MarkKey)[] kinds =
        [
            (BoostType.Boost_Experience, Experience, TextKeys.Mark_Boost_XP), (BoostType.Boost_Gold, Gold, TextKeys.Mark_Boost_Gold),
            (BoostType.Boost_Gem, GameSceneUi.Gem, TextKeys.Mark_Boost_Gem), (BoostType.Boost_ItemRarity, Ui.Rgb(0xc070ff), TextKeys.Mark_Boost_Rarity),
            (BoostType.Boost_ItemDropProbability, Ui.Rgb(0x6ad0a0), TextKeys.Mark_Boost_Drop), (BoostType.Boost_FastTime_I, Ui.Rgb(0xff8a2a), TextKeys.Mark_Boost_Fast),
        ];
        for (int i = 0; i < kinds.Length; i++)
        {
            var (kind, colour, markKey) = kinds[i];
            var icon = UIBuilder.Element(row, "MainUI_Image_" + kind).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(i * 58, 0).Size(52, 40)
                .Image(Ui.Rgb(0x0d1017, 0.8f), sprite: UIShapes.Round).GameObject;
            UIBuilder.Element(icon, "Mark").Anchor(0.5f, 1f).Position(0, -12).Size(50, 20).Text(LocalizationText.GetText(markKey), 15).Colour(colour);
            boosts.MainUI_Text[(int)kind] = UIBuilder.Element(icon, "Time").Anchor(0.5f, 0f).Position(0, 10).Size(50, 18).Text("", 13).Colour(Ui.White).Get<UIText>();
            boosts.MainUI_Image[(int)kind] = icon;
            if (kind == BoostType.Boost_FastTime_I)
            {
                boosts.MainUI_Text[(int)BoostType.Boost_FastTime_II] = boosts.MainUI_Text[(int)kind];
                boosts.MainUI_FastTimeII = UIBuilder.Element(icon, "Faster").Anchor(1f, 1f).Position(-6, -6).Size(10, 10).Image(Ui.Rgb(0xff3d3d), sprite: UIShapes.Circle).Active(false).GameObject;
            }
            icon.SetActive(false);
        }
        boosts.Button_FastTime = ui.FastTime;
        ui.HideObjects.Add(row);

        // On the loading screen: the free random boost (grown in when due) and the way to the boost shop once play begins.
        var free = UIBuilder.Element(ui.LoadingRoot, "RandomBooster").Anchor(1f, 0f).Pivot(1f, 0f).Position(-40, 40).Size(260, 64)
            .Image(Ui.Rgb(0x2f6b3a, 0.95f), raycast: true, sprite: UIShapes.Round).Button(() => Gamemanager.Instance?.ShowBoostAD());
        free.Caption("Boost_Free", 22, Ui.White);
        free.Active(false);
        boosts.RandomBooster = free.GameObject;
        var buy = UIBuilder.Element(ui.LoadingRoot, "BuyBoosterBtn").Anchor(1f, 0f).Pivot(1f, 0f).Position(-40, 116).Size(260, 52)
            .Image(ButtonColour, raycast: true, sprite: UIShapes.Round).Button(() =>
            {
                if (Gamemanager.Instance is { } gm) gm.Flow.OpenBoostShopAtNextFloor();
            });
        buy.Caption("Boost_Buy", 20, Gold);
        buy.Active(false);
        boosts.BuyBoosterBtn = buy.GameObject;
        new GameObject("BoostLabels", ui.LoadingRoot.Transform).AddComponent<GameSceneLabels>().Bind(ui.LoadingRoot, RewardLabels);
        return boosts;
    }
}
