using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The names of the six skill-button places, in slot order: the attack, then skills 1 to 5.</summary>
    public static readonly IReadOnlyList<string> SkillButtons = ["Button_Attack", "Button_Skill1", "Button_Skill2", "Button_Skill3", "Button_Skill4", "Button_Skill5"];

    /// <summary>The pick-up button's name.</summary>
    public const string LootButton = "Button_Loot";

    /// <summary>The key shown on each skill-button place (and on the pick-up button), in slot order.</summary>
    public static readonly IReadOnlyList<string> SlotKeys = ["1", "2", "3", "4", "5", "6", "E"];

    private static readonly Vector4[] SkillColours =
    [
        Ui.Rgb(0xb8332b, 0.92f), Ui.Rgb(0x2d6fb8, 0.9f), Ui.Rgb(0x7a3fb8, 0.9f), Ui.Rgb(0x2f9a6a, 0.9f),
        Ui.Rgb(0xb87a2d, 0.9f), Ui.Rgb(0x2d9ab0, 0.9f),
    ];

    private static void BuildControls(Refs ui)
    {
        BuildJoystick(ui);
        BuildSkillButtons(ui);
        BuildMenuButtons(ui);
        BuildModeButtons(ui);
        var next = UIBuilder.Element(ui.Overlay, "NextLevelButton").Anchor(0.5f, 0f).Position(0, 190).Size(300, 72)
            .Image(Accent, raycast: true, sprite: UIShapes.Round).Button(() => Gamemanager.Instance?.BuildNextLevel());
        UIBuilder.Element(next, "Game_DownStair").Stretch().Text("", 30).Colour(Ui.Rgb(0x1a1000));
        next.Active(false);
        ui.NextLevelButton = next;
    }

    // The joystick area (bottom left): pressing anywhere in it centres the stick on the press unless the
    // character fixed it; the keyboard and the gamepad move its knob too.
    private static void BuildJoystick(Refs ui)
    {
        var area = UIBuilder.Element(ui.Overlay, "Joystick").Anchor(0f, 0f).Pivot(0f, 0f).Position(0, 0).Size(520, 320)
            .Image(new Vector4(0, 0, 0, 0), raycast: true).GameObject;
        // A faint mark of where the stick rests, seen even while a floating stick is hidden.
        UIBuilder.Element(area, "StickHint").Anchor(0.5f, 0.5f).Size(150, 150).Image(Ui.Rgb(0xffffff, 0.06f), sprite: UIShapes.Circle);
        // The drawn stick rests at the area's centre: a fixed stick centres its presses there.
        var ring = UIBuilder.Element(area, "StickBase").Anchor(0.5f, 0.5f).Size(190, 190).Image(Ui.Rgb(0x0d1017, 0.5f), sprite: UIShapes.Circle).GameObject;
        UIBuilder.Element(ring, "Rim").Size(178, 178).Image(Ui.Rgb(0x2a3346, 0.55f), sprite: UIShapes.Circle);
        UIBuilder.Element(ring, "Cross").Size(130, 4).Image(Ui.Rgb(0xffffff, 0.14f));
        UIBuilder.Element(ring, "CrossV").Size(4, 130).Image(Ui.Rgb(0xffffff, 0.14f));
        var knob = UIBuilder.Element(ring, "StickKnob").Size(84, 84).Image(Ui.Rgb(0xe8ecf4, 0.8f), sprite: UIShapes.Circle);
        UIBuilder.Element(knob, "Core").Size(46, 46).Image(Ui.Rgb(0x9fb4d8, 0.95f), sprite: UIShapes.Circle);
        var stick = area.AddComponent<OnScreenStick>();
        stick.Radius = 80f;
        stick.Knob = knob.RectTransform;
        stick.Base = RectTransform.Of(ring);
        area.AddComponent<StickFromInput>().Stick = stick;
        ui.Joystick = stick;
        ui.HideObjects.Add(area);
    }

    private static void BuildSkillButtons(Refs ui)
    {
        var root = UIBuilder.Element(ui.Overlay, "SkillButtons").Anchor(1f, 0f).Pivot(1f, 0f).Size(420, 420).GameObject;
        var centre = new Vector2(-120, 120);
        SlotButton(root, SkillButtons[0], InputMap.OnScreenAttack, InputMap.Attack, centre, 150, SkillColours[0], "Game_AttackButton");
        // The five skills on a quarter arc around the attack button, from its left side up over it.
        for (int i = 0; i < InputMap.SkillCount; i++)
        {
            float a = (195f - i * 30f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 170f;
            SlotButton(root, SkillButtons[i + 1], i + 1, InputMap.SkillNames[i], at, 80, SkillColours[i + 1], null);
        }
        SlotButton(root, LootButton, InputMap.OnScreenPickUp, InputMap.PickUp, new Vector2(-400, 150), 76, Ui.Rgb(0x3a4458, 0.92f), "Game_LootButton");

        ui.HydraCount = Counter(root, "HydraCount", new Vector2(-380, 60), Ui.Rgb(0x7a3fb8));
        ui.TurretCount = Counter(root, "TurretCount", new Vector2(-380, 110), Ui.Rgb(0xb87a2d));
        ui.HideObjects.Add(root);
    }

    private static void SlotButton(GameObject root, string name, int slot, string action, Vector2 at, float size, Vector4 colour, string? labelField)
    {
        // A round button with a darker rim and a light top, its key in a small dark disc at its upper left.
        var b = UIBuilder.Element(root, name).Anchor(1f, 0f).Position(at.X, at.Y).Size(size, size).Image(colour, raycast: true, sprite: UIShapes.Circle);
        UIBuilder.Element(b, "Shine").Position(0, size * 0.2f).Size(size * 0.56f, size * 0.34f).Image(new Vector4(1, 1, 1, 0.1f), sprite: UIShapes.Circle);
        if (labelField != null) UIBuilder.Element(b, labelField).Stretch().Text("", size > 100 ? 28 : 17).Colour(Ui.White);
        var keyDisc = UIBuilder.Element(b, "KeyDisc").Anchor(0.15f, 0.85f).Size(28, 28).Image(Ui.Rgb(0x0d1017, 0.85f), sprite: UIShapes.Circle);
        var key = UIBuilder.Element(keyDisc, "Key").Stretch()
            .Text(SlotKeys[slot], 17).Colour(Ui.Rgb(0xffe7a8)).Get<UIText>();
        key.RaycastTarget = false;
        var s = b.GameObject.AddComponent<SkillSlotButton>();
        s.Slot = slot;
        s.Action = action;
        s.Face = b.Get<UIImage>();
        s.Colour = colour;
    }

    private static SummonObjCount Counter(GameObject root, string name, Vector2 at, Vector4 colour)
    {
        var go = UIBuilder.Element(root, name).Anchor(1f, 0f).Position(at.X, at.Y).Size(56, 40).Image(Panel, sprite: UIShapes.Round).GameObject;
        Icon(go, "Icon", colour, 14, true).RectTransform.AnchoredPosition = new Vector2(-14, 0);
        var count = go.AddComponent<SummonObjCount>();
        count.textCount = UIBuilder.Element(go, "Count").Position(10, 0).Size(30, 36).Text("0", 20).Get<UIText>();
        go.SetActive(false);
        return count;
    }

    // Top right, left of the minimap: the menu and settings buttons, then the auto-mode column (its menu
    // panel, upgrade, power saving and fast time), shown in auto mode only.
    private static void BuildMenuButtons(Refs ui)
    {
        var column = UIBuilder.Element(ui.Overlay, "MenuButtons").Anchor(1f, 1f).Pivot(1f, 1f).Position(-222, -14).Size(124, 340).GameObject;
        var menu = Button_(column, "Button_Menu", 120, 50, Accent, () => Gamemanager.Services.OpenMenuWindow(), "Game_MenuButton", 24);
        Top(menu.RectTransform, 0);
        Top(Button_(column, "Button_Setting", 120, 40, ButtonColour, () => ToggleOptions(ui), "Game_SettingButton", 18).RectTransform, -56);

        var auto = Button_(column, "Button_AutoMenu", 120, 40, Ui.Rgb(0x2f7d4a, 0.92f), () => ui.AutoMenu.Play(), "Game_AutoMenu", 18);
        Top(auto.RectTransform, -104);
        ui.ButtonAutoMenu = auto.GameObject;
        var upgrade = Button_(column, "Button_Upgrade", 120, 40, ButtonColour, () => Gamemanager.Services.OpenMenuWindow(), "Game_Upgrade", 18);
        Top(upgrade.RectTransform, -150);
        ui.ButtonUpgrade = upgrade.GameObject;
        var power = Button_(column, "PowerSavingButton", 120, 40, ButtonColour, TogglePowerSaving, "Game_PowerSaving", 18);
        Top(power.RectTransform, -196);
        ui.PowerSaving = power.GameObject;
        var fast = Button_(column, "FastTimeButton", 120, 40, ButtonColour, OpenFastTime, "Game_FastTime", 18);
        Top(fast.RectTransform, -242);
        ui.FastTime = fast.GameObject;

        // The auto-mode menu panel opens beside the column.
        var panel = UIBuilder.Element(ui.Overlay, "AutoMenu").Anchor(1f, 1f).Pivot(1f, 1f).Position(-352, -118).Size(230, 200).Image(PanelSolid, raycast: true, sprite: UIShapes.Round);
        Label(panel, "Game_Ostrel", 20, Gold).RectTransform.AnchoredPosition = new Vector2(0, 74);
        UIBuilder.Element(panel, "Game_AutoMenuHint").Size(210, 120).Text("", 16).Wrap(true).Colour(TextSoft);
        var tween = panel.GameObject.AddComponent<UITween>();
        tween.Duration = 0.2f;
        tween.ClosedScale = new Vector3(0.2f, 0.2f, 1f);
        ui.AutoMenu = tween;
        ui.HideObjects.Add(column);

        ui.RandBox = Advert(ui.Overlay, "UI_randBox", 0);
        ui.RubyBox = Advert(ui.Overlay, "UI_rubyBox", -96);
    }

    private static void Top(RectTransform rt, float y)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0, y);
    }

    // The advert boxes have nothing to show on the desktop; their places stay, switched off.
    private static GameObject Advert(GameObject overlay, string name, float y)
        => UIBuilder.Element(overlay, name).Anchor(0f, 0.5f).Position(64, y + 60).Size(84, 84).Image(Panel, raycast: true, sprite: UIShapes.Round).Active(false).GameObject;

    // Under the status corner: the challenge and floor-selection buttons (their windows come with the floor
    // selection; until then the press is logged).
    private static void BuildModeButtons(Refs ui)
    {
        var group = UIBuilder.Element(ui.Overlay, "RootModeButton").Anchor(0f, 1f).Pivot(0f, 1f).Position(14, -144).Size(StatusSize.X, 42).GameObject;
        var challenge = Button_(group, "ChalangeModeButton", 174, 40, Ui.Rgb(0x8a2f3a, 0.92f), () => Later("challenge window"), "Game_ChallengeButton", 18);
        challenge.RectTransform.AnchoredPosition = new Vector2(-StatusSize.X / 4f - 2, 0);
        var select = Button_(group, "ButtonLevelSelector", 174, 40, ButtonColour, () => Later("floor selection"), "Game_LevelSelect", 18);
        select.RectTransform.AnchoredPosition = new Vector2(StatusSize.X / 4f + 2, 0);
        ui.RootModeButton = group;
        ui.ChallengeButton = challenge.GameObject;
        ui.LevelSelector = select;
        ui.HideObjects.Add(group);
    }

    private static void TogglePowerSaving()
    {
        var gm = Gamemanager.Instance;
        if (gm != null) Gamemanager.Services.PowerSavingMode(!gm.bPowerSavingMode);
    }

    // Fast time is sold as a boost: the boost shop in the menu.
    private static void OpenFastTime()
    {
        Gamemanager.Services.Boost_OpenBoostShop();
        Gamemanager.Services.OpenMenuWindow();
    }

    private static void ToggleOptions(Refs ui) => ui.Options.SetActive(!ui.Options.ActiveSelf);

    private static void Later(string window) => Runtime.Current.Log.Info("game scene: the " + window + " is not built yet");
}
