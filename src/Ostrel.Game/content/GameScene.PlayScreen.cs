using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The length of the kill bar in its marker's coordinates.</summary>
    public const float KillBarLength = 485f;

    /// <summary>Lines of the message log.</summary>
    public const int MessageLines = 6;

    private static void BuildCanvases(Refs ui)
    {
        ui.Localizer = new GameObject("Localizer").AddComponent<Localizer>();
        // The scene's own dispatcher: the one of the scene before goes with that scene.
        ui.EventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        ui.Overlay = Ui.Canvas("Canvas(Overlay)", 0);
        ui.WorldTexts = GameSceneWorldTexts.Build(ui.World.Hero.Transform, out ui.EnemyBars);
    }

    /// <summary>The status corner's size at the reference resolution.</summary>
    public static readonly Vector2 StatusSize = new(360, 122);

    // The play screen's status corner: the level in a gold ring, health, mana and experience bars, and the
    // three purses, all bound to the run's HUD values.
    private static void BuildPlayScreen(Refs ui)
    {
        var hud = HudValues.Instance;
        var bar = UIBuilder.Element(ui.Overlay, "HealthBar").Anchor(0f, 1f).Pivot(0f, 1f).Position(14, -14).Size(StatusSize.X, StatusSize.Y);
        bar.Image(Panel, sprite: UIShapes.Round);
        ui.HealthBar = bar;

        var badge = UIBuilder.Element(bar, "LevelBadge").Anchor(0f, 1f).Pivot(0f, 1f).Position(10, -10).Size(78, 78).Image(Frame, sprite: UIShapes.Circle).GameObject;
        UIBuilder.Element(badge, "Ring").Size(70, 70).Image(Ui.Rgb(0x1e2636), sprite: UIShapes.Circle);
        var lvLabel = Label(badge, "Game_Level", 15, TextSoft);
        lvLabel.RectTransform.SizeDelta = new Vector2(70, 20);
        lvLabel.RectTransform.AnchoredPosition = new Vector2(0, 17);
        var level = Text(badge, "LevelText", "1", 32, Gold);
        level.RectTransform.SizeDelta = new Vector2(70, 40);
        level.RectTransform.AnchoredPosition = new Vector2(0, -7);
        level.BindText(hud.Level);

        const float x = 98, width = 250;
        var hp = Bar(bar, "HPBar", width, 24, Health, out var hpBack);
        Place(hpBack, x, -12);
        hp.BindFill(hud.Health, hud.MaxHealth);
        // Behind the shown health, the real health it climbs to, paler.
        var dest = UIBuilder.Element(hpBack.GameObject, "DestFill").Stretch().Image(Ui.Rgb(0xf08a90, 0.8f)).Get<UIImage>();
        dest.Type = ImageType.Filled;
        dest.FillMethod = FillMethod.Horizontal;
        dest.Transform.SiblingIndex = hp.Transform.SiblingIndex;
        dest.BindFill(hud.DestHealth, hud.MaxHealth);
        ValueText(hpBack.GameObject, "HPText", hud.HealthWhole, hud.MaxHealthWhole, 17);

        var mp = Bar(bar, "MPBar", width, 16, Mana, out var mpBack);
        Place(mpBack, x, -41);
        mp.BindFill(hud.Mana, hud.MaxMana);
        ValueText(mpBack.GameObject, "MPText", hud.ManaWhole, hud.MaxManaWhole, 13);

        // The experience share and its percentage: "xp 45.20 %".
        var xp = Bar(bar, "XPBar", width - 84, 8, Experience, out var xpBack);
        Place(xpBack, x, -65);
        xp.BindFill(hud.ExperienceShare, hud.ExperienceFull);
        var xpText = UIBuilder.Element(bar, "XPText").Anchor(0f, 1f).Pivot(1f, 1f).Position(x + width, -58).Size(82, 20)
            .Text("", 14, TextAnchor.MiddleRight).Colour(Experience).Get<UIText>();
        xpText.BindShown(hud.ExperienceShare, LanguageFormat.WriteExperience);

        var fortune = UIBuilder.Element(bar, "Fortune").Anchor(0f, 0f).Pivot(0f, 0f).Position(x, 8).Size(width, 26).GameObject;
        Purse(fortune, "Gold", 0, Gold, false, hud.Gold);
        Purse(fortune, "Gem", 92, Gem, true, hud.Gem);
        Purse(fortune, "Ruby", 176, Ruby, true, hud.Ruby);
        ui.HideObjects.Add(bar);
        // The character's record is what the values show until the hero and the purse display write them.
        bar.GameObject.AddComponent<HudFromCharacter>();

        BuildTimerAndKillBar(ui);
        BuildMinimapPanel(ui);
        BuildMessageLog(ui);
        ui.ClearNumBonusText = UIBuilder.Element(ui.Overlay, "ClearNumBonusText").Size(600, 40).Text("", 24).Colour(Gold).Active(false).Get<UIText>();
    }

    private static void Place(UIImage back, float x, float y)
    {
        var rt = back.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(x, y);
    }

    // "current / maximum" over a bar, both whole numbers cut toward zero (a maximum with a fraction, shown
    // rounded, would read one above a full value), written without a string per change.
    private static void ValueText(GameObject back, string name, Bindable<int> value, Bindable<int> max, int size)
    {
        var row = UIBuilder.Element(back, name).Stretch().GameObject;
        var cur = UIBuilder.Element(row, "Value").Anchors(new Vector2(0, 0), new Vector2(0.5f, 1)).Size(-6, 0).Position(-3, 0)
            .Text("0", size, TextAnchor.MiddleRight).Get<UIText>();
        cur.BindText(value, "0");
        UIBuilder.Element(row, "Slash").Size(12, size + 4).Text("/", size).Colour(TextSoft);
        var top = UIBuilder.Element(row, "Max").Anchors(new Vector2(0.5f, 0), new Vector2(1, 1)).Size(-6, 0).Position(3, 0)
            .Text("0", size, TextAnchor.MiddleLeft).Colour(TextSoft).Get<UIText>();
        top.BindText(max, "0");
    }

    // One purse: its object (the gain effect's place) with an icon and the amount.
    private static void Purse(GameObject fortune, string name, float x, Vector4 colour, bool diamond, Bindable<int> amount)
    {
        var purse = UIBuilder.Element(fortune, name).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Position(x, 0).Size(84, 26).GameObject;
        var icon = Icon(purse, "Icon", colour, diamond ? 13 : 16, diamond);
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(11, 0);
        var text = UIBuilder.Element(purse, "Text").Anchors(Vector2.Zero, Vector2.One).Size(-26, 0).Position(13, 0)
            .Text("0", 18, TextAnchor.MiddleLeft).Colour(colour).Get<UIText>();
        text.BindShown(amount, LanguageFormat.WriteGrouped);
    }

    // The countdown (clock, minutes, colon, seconds) and under it the kill bar with its marker and the
    // keeper's mark at the goal; the bar's parts go with the countdown display.
    private static void BuildTimerAndKillBar(Refs ui)
    {
        var root = UIBuilder.Element(ui.Overlay, "DungeonTimer").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -10).Size(560, 96).GameObject;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var timer = root.AddComponent<DungeonTimer>();
        timer.BackImage = UIBuilder.Element(root, "TimerBack").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(176, 46).Image(Panel, sprite: UIShapes.Round).Get<UIImage>();
        timer.TimerImage = Icon(root, "TimerImage", Ui.White, 20, false);
        Clock(timer.TimerImage);
        timer.TimerImage.RectTransform.AnchorMin = timer.TimerImage.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        timer.TimerImage.RectTransform.AnchoredPosition = new Vector2(-60, -23);
        timer.TimeMinText = Digits(root, "TimeMinText", -14, TextAnchor.MiddleRight);
        timer.TimeColonText = Digits(root, "TimeColonText", 4, TextAnchor.MiddleCenter);
        timer.TimeColonText.Text = ":";
        timer.TimeSecText = Digits(root, "TimeSecText", 22, TextAnchor.MiddleLeft);
        timer.TimeMinText.Text = "05";
        timer.TimeSecText.Text = "00";

        UIBuilder.Element(root, "StepBarRim").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 12).Size(KillBarLength + 14, 24).Image(Ui.Rgb(0x6a5a3a, 0.9f), sprite: UIShapes.Round);
        var barBack = UIBuilder.Element(root, "StepBarBack").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 14).Size(KillBarLength + 10, 20).Image(BarBack, sprite: UIShapes.Round).Get<UIImage>();
        timer.StepBar01 = barBack;
        var fill = UIBuilder.Element(barBack.GameObject, "StepBarFill").Stretch().Size(-10, -10).Image(Ui.Rgb(0xff8a2a)).Get<UIImage>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        timer.StepBar02 = fill;
        var keeper = UIBuilder.Element(root, "KeeperMark").Anchor(0.5f, 0f).Position(KillBarLength / 2f + 14, 24).Size(30, 30).Image(Keeper).Get<UIImage>();
        keeper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        UIBuilder.Element(keeper.GameObject, "Eye").Size(12, 12).Image(Ui.Rgb(0xffe08a), sprite: UIShapes.Circle);
        timer.StepBar03 = keeper;

        var step = barBack.GameObject.AddComponent<StepBar>();
        step.fill = fill;
        step.bubbleEndCoord = KillBarLength;
        // The marker rides on the bar's front edge: its anchored x runs from 0 to the bar's length.
        var bubble = UIBuilder.Element(fill.GameObject, "Bubble").Anchor(0f, 0.5f).Size(24, 24).Image(Ui.Rgb(0xffd36a), sprite: UIShapes.Circle).Active(false);
        UIBuilder.Element(bubble, "Core").Size(10, 10).Image(Ui.Rgb(0x8a3a00), sprite: UIShapes.Circle);
        step.bubble = bubble.RectTransform;
        ui.Timer = timer;
        ui.StepBar = step;
        ui.HideObjects.Add(root);
    }

    private static void Clock(UIImage face)
    {
        face.Color = Ui.Rgb(0xe8ecf4);
        UIBuilder.Element(face.GameObject, "Hand").Pivot(0.5f, 0f).Size(3, 8).Image(Ui.Rgb(0x1a1f2b));
    }

    private static UIText Digits(GameObject root, string name, float x, TextAnchor align)
    {
        var t = UIBuilder.Element(root, name).Anchor(0.5f, 1f).Position(x + (align == TextAnchor.MiddleRight ? -18 : align == TextAnchor.MiddleLeft ? 18 : 0), -23)
            .Size(align == TextAnchor.MiddleCenter ? 12 : 40, 40).Text("", 30, align).Colour(Ui.White).Get<UIText>();
        return t;
    }

    // The minimap panel (top right): the minimap camera's picture (the hero's arrow at its centre) and the
    // floor line under it.
    private static void BuildMinimapPanel(Refs ui)
    {
        var panel = UIBuilder.Element(ui.Overlay, "MinimapUI").Anchor(1f, 1f).Pivot(1f, 1f).Position(-14, -14).Size(200, 226).Image(Panel, sprite: UIShapes.Round).GameObject;
        var frame = UIBuilder.Element(panel, "MinimapFrame").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Position(0, -6).Size(188, 188).GameObject;
        MiniMapPanel.Mount(frame);
        ui.MinimapFloorInfo = UIBuilder.Element(panel, "minimapFloorInfo").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Position(0, 4).Size(196, 26)
            .Text("", 16).Colour(TextSoft).Get<UIText>();
        ui.MinimapUI = panel;
        ui.HideObjects.Add(panel);
    }

    // The message log: lines stacked upward from its bottom edge, each fading by itself.
    private static void BuildMessageLog(Refs ui)
    {
        var log = UIBuilder.Element(ui.Overlay, "MessageLine").Anchor(0f, 0f).Pivot(0f, 0f).Position(24, 330).Size(520, 130).GameObject;
        for (int i = 0; i < MessageLines; i++)
        {
            UIBuilder.Element(log, "Line" + i).Anchor(0f, 0f).Pivot(0f, 0f).Size(520, 20)
                .Text("", 17, TextAnchor.MiddleLeft).Colour(MessageLine.DefaultColor).Active(false);
        }
        log.AddComponent<MessageLine>();

        // The frame rate, small in the lower left corner under the joystick area.
        var fps = UIBuilder.Element(ui.Overlay, "FPSText").Anchor(0f, 0f).Pivot(0f, 0f).Position(10, 6).Size(120, 20)
            .Text("", 14, TextAnchor.MiddleLeft).Colour(Ui.Rgb(0x8a93a6, 0.8f)).Get<UIText>();
        fps.RaycastTarget = false;
        fps.GameObject.AddComponent<FPSDisplay>().FPSText = fps;
    }
}
