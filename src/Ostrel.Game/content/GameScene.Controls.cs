using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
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
            .Image(Accent, raycast: true, sprite: UIShapes.Round).Button(() => Gamemanager.Instance?.OpenLevelResultWindow());
        next.Caption("Game_DownStair", 30, Ui.Rgb(0x1a1000));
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

    // The skill buttons come in two layouts, one per play mode; only the character's is shown. Control mode:
    // "SkillButtons_C" with the attack button and the five skills on an arc around it; auto mode:
    // "SkillButtons_A/Skill" with the five skills only (its attack button stays hidden). Each skill button
    // holds its icon group (face, cooldown fill, seconds, no-mana mark) and a lock shown until the skill is
    // learned; the hero binds its states to them. The pick-up button and the summon counters sit beside.
    private static void BuildSkillButtons(Refs ui)
    {
        bool auto = MyInfo.Instance.currentCharInfo?.nMode == 1;
        var centre = new Vector2(-120, 120);
        var control = Layout(ui.Overlay, Heroes.Hero.ControlLayout);
        BuildLayout(control, centre, attack: true);
        var autoRoot = Layout(ui.Overlay, Heroes.Hero.AutoLayout);
        var autoButtons = UIBuilder.Element(autoRoot, "Skill").Stretch().GameObject;
        BuildLayout(autoButtons, centre, attack: false);
        // The weapon tabs: under the layout in control mode, beside "Skill" in auto mode.
        WeaponTabs(control);
        WeaponTabs(autoRoot);
        control.SetActive(!auto);
        autoRoot.SetActive(auto);

        var root = Layout(ui.Overlay, "SkillButtons");
        SlotButton(root, LootButton, InputMap.OnScreenPickUp, InputMap.PickUp, new Vector2(-400, 150), 76, Ui.Rgb(0x3a4458, 0.92f), "Game_LootButton");
        ui.HydraCount = Counter(root, "HydraCount", new Vector2(-380, 60), Ui.Rgb(0x7a3fb8));
        ui.TurretCount = Counter(root, "TurretCount", new Vector2(-380, 110), Ui.Rgb(0xb87a2d));
        ui.HideObjects.Add(root);
        ui.HideObjects.Add(auto ? autoRoot : control);
    }

    private static GameObject Layout(GameObject overlay, string name)
        => UIBuilder.Element(overlay, name).Anchor(1f, 0f).Pivot(1f, 0f).Size(420, 420).GameObject;

    private static void BuildLayout(GameObject parent, Vector2 centre, bool attack)
    {
        // The attack button: "NormalButton/icon/Button" is its face and pointer target.
        var normal = UIBuilder.Element(parent, "NormalButton").Anchor(1f, 0f).Position(centre.X, centre.Y).Size(150, 150).GameObject;
        var normalIcon = UIBuilder.Element(normal, "icon").Stretch().GameObject;
        SlotButton(normalIcon, "Button", InputMap.OnScreenAttack, InputMap.Attack, Vector2.Zero, 150, SkillColours[0], "Game_AttackButton", stretch: true);
        normal.SetActive(attack);
        // The five skills on a quarter arc around the attack button, from its left side up over it.
        for (int i = 0; i < InputMap.SkillCount; i++)
        {
            float a = (195f - i * 30f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 170f;
            SkillButton(parent, i + 1, at, 80);
        }
        PotionButton(parent, "HealingPotion", new Vector2(-44, 372), false);
        PotionButton(parent, "HealingPotion_Unlimited", new Vector2(-44, 372), true);
        ManaPotionButton(parent, new Vector2(-116, 372));
    }

    // The mana potion's button beside the healing potion's: a blue flask and the number left.
    private static void ManaPotionButton(GameObject parent, Vector2 at)
    {
        var p = UIBuilder.Element(parent, "ManaPotion").Anchor(1f, 0f).Position(at.X, at.Y).Size(60, 60).GameObject;
        var face = UIBuilder.Element(p, "Button").Stretch().Image(Ui.Rgb(0x3a4458, 0.92f), raycast: true, sprite: UIShapes.Circle).GameObject;
        face.AddComponent<Button>();
        UIBuilder.Element(face, "Flask").Position(0, -4).Size(30, 30).Image(Ui.Rgb(0x2f86f0), sprite: UIShapes.Circle);
        UIBuilder.Element(face, "Neck").Position(0, 14).Size(10, 12).Image(Ui.Rgb(0xe8ecf4));
        var count = UIBuilder.Element(p, "Text").Anchor(1f, 0f).Position(-20, 9).Size(40, 20).Text("", 15, TextAnchor.MiddleRight).Colour(Ui.White).Get<UIText>();
        count.RaycastTarget = false;
    }

    /// <summary>Where each weapon tab sits in its layout, in tab order (melee, gun, magic).</summary>
    public static readonly Vector2[] WeaponTabPlaces = [new(-326, 372), new(-260, 372), new(-194, 372)];

    // The skill bar's three weapon tabs ("WeaponType"): per family a round tab framed in the worn weapon's rarity
    // colour with its icon (or the family's plain mark while none is worn), a gold ring while the family is in
    // hand, and a dark veil while the tabs wait for a weapon change. A press asks for that family.
    private static void WeaponTabs(GameObject layout)
    {
        var root = UIBuilder.Element(layout, "WeaponType").Stretch().GameObject;
        var tabs = root.AddComponent<Ostrel.Game.Items.WeaponTab>();
        string[] names = ["Melee", "Gun", "Magic"];
        string[] marks = ["Icon/Basic/Sword", "Icon/Basic/Pistol", "Icon/Basic/Staff"];
        for (int i = 0; i < 3; i++)
        {
            int family = i;
            var at = WeaponTabPlaces[i];
            string n = names[i];
            // The ring lies behind the tab, a little wider.
            var active = UIBuilder.Element(root, n + "Active").Anchor(1f, 0f).Position(at.X, at.Y).Size(66, 66).Image(Gold, sprite: UIShapes.Circle).GameObject;
            var tab = UIBuilder.Element(root, n + "Tab").Anchor(1f, 0f).Position(at.X, at.Y).Size(56, 56)
                .Image(Ui.Rgb(0x1b2130, 0.95f), raycast: true, sprite: UIShapes.Circle).Button(() => Ostrel.Game.Items.WeaponTab.Press(family));
            var rarity = UIBuilder.Element(tab, n + "Rarity").Size(50, 50).Image(Ostrel.Game.Items.WeaponTab.EmptyFrame, sprite: UIShapes.Circle).Get<UIImage>();
            rarity.RaycastTarget = false;
            UIBuilder.Element(tab, "Inner").Size(42, 42).Image(Ui.Rgb(0x141924), sprite: UIShapes.Circle).Get<UIImage>().RaycastTarget = false;
            var icon = UIBuilder.Element(tab, n + "Icon").Size(30, 30).Image(Ui.White).Active(false).Get<UIImage>();
            icon.RaycastTarget = false;
            var basic = UIBuilder.Element(tab, n + "Basic").Size(28, 28).Image(Ui.Rgb(0x8a93a6, 0.8f), sprite: marks[i]).GameObject;
            basic.GetComponent<UIImage>()!.RaycastTarget = false;
            var veil = UIBuilder.Element(tab, n + "Disabled").Stretch().Image(Ui.Rgb(0x05060a, 0.7f), sprite: UIShapes.Circle).Active(false).Get<UIImage>();
            veil.RaycastTarget = false;
            active.SetActive(false);
            switch (i)
            {
                case 0:
                    (tabs.MeleeTab, tabs.MeleeIcon, tabs.MeleeRarity, tabs.MeleeBasic, tabs.MeleeActive, tabs.MeleeDisabled) =
                        (tab.Get<Button>(), icon, rarity, basic, active, veil.GameObject);
                    break;
                case 1:
                    (tabs.GunTab, tabs.GunIcon, tabs.GunRarity, tabs.GunBasic, tabs.GunActive, tabs.GunDisabled) =
                        (tab.Get<Button>(), icon, rarity, basic, active, veil.GameObject);
                    break;
                default:
                    (tabs.MagicTab, tabs.MagicIcon, tabs.MagicRarity, tabs.MagicBasic, tabs.MagicActive, tabs.MagicDisabled) =
                        (tab.Get<Button>(), icon, rarity, basic, active, veil.GameObject);
                    break;
            }
        }
    }

    private static void SkillButton(GameObject parent, int slot, Vector2 at, float size)
    {
        var b = UIBuilder.Element(parent, Heroes.Hero.SkillButtonName(slot)).Anchor(1f, 0f).Position(at.X, at.Y).Size(size, size).GameObject;
        var icon = UIBuilder.Element(b, "icon").Stretch().GameObject;
        SlotButton(icon, "Button", slot, InputMap.SkillNames[slot - 1], Vector2.Zero, size, SkillColours[slot], null, stretch: true);
        // The cooldown: a dark sweep that shrinks as the skill cools, and the seconds left over it.
        var cool = UIBuilder.Element(icon, "Cooltime").Stretch().Image(Ui.Rgb(0x05060a, 0.66f), sprite: UIShapes.Circle).Get<UIImage>();
        cool.Type = ImageType.Filled;
        cool.FillMethod = FillMethod.Radial360;
        cool.FillAmount = 0f;
        cool.RaycastTarget = false;
        var seconds = UIBuilder.Element(icon, "Text").Stretch().Text("", 24).Colour(Ui.White).Active(false).Get<UIText>();
        seconds.RaycastTarget = false;
        // Too little mana: a cold blue veil.
        var noMana = UIBuilder.Element(icon, "NoMana").Stretch().Image(Ui.Rgb(0x1a3a8a, 0.55f), sprite: UIShapes.Circle).Active(false).Get<UIImage>();
        noMana.RaycastTarget = false;
        if (slot < 2) return;
        // The lock of an unlearned skill: a grey disc with a padlock and the level that opens it.
        var lockNode = UIBuilder.Element(b, "Lock").Stretch().Image(Ui.Rgb(0x2a2f3a, 0.92f), sprite: UIShapes.Circle).Active(false).GameObject;
        UIBuilder.Element(lockNode, "Shackle").Position(0, size * 0.14f).Size(size * 0.34f, size * 0.34f).Image(Ui.Rgb(0xb8bfcc), sprite: UIShapes.Circle);
        UIBuilder.Element(lockNode, "ShackleHole").Position(0, size * 0.14f).Size(size * 0.2f, size * 0.2f).Image(Ui.Rgb(0x2a2f3a), sprite: UIShapes.Circle);
        UIBuilder.Element(lockNode, "Body").Position(0, -size * 0.04f).Size(size * 0.46f, size * 0.3f).Image(Ui.Rgb(0xd9a441), sprite: UIShapes.Round);
        UIBuilder.Element(lockNode, "Level").Position(0, -size * 0.32f).Size(size, 20)
            .Text(LanguageFormat.Level(Heroes.Hero.UnlockLevels[slot - 2]), 15).Colour(Ui.Rgb(0xe8ecf4));
    }

    // A healing-potion button: a red flask, its cooldown sweep and the number left (the unlimited one has a gold rim).
    private static void PotionButton(GameObject parent, string name, Vector2 at, bool unlimited)
    {
        var p = UIBuilder.Element(parent, name).Anchor(1f, 0f).Position(at.X, at.Y).Size(68, 68).GameObject;
        var face = UIBuilder.Element(p, "Button").Stretch().Image(unlimited ? Gold : Ui.Rgb(0x3a4458, 0.92f), raycast: true, sprite: UIShapes.Circle).GameObject;
        face.AddComponent<Button>();
        UIBuilder.Element(face, "Flask").Position(0, -4).Size(34, 34).Image(Ui.Rgb(0xd8283a), sprite: UIShapes.Circle);
        UIBuilder.Element(face, "Neck").Position(0, 16).Size(12, 14).Image(Ui.Rgb(0xe8ecf4));
        var cool = UIBuilder.Element(p, "CoolTime").Stretch().Image(Ui.Rgb(0x05060a, 0.66f), sprite: UIShapes.Circle).Get<UIImage>();
        cool.Type = ImageType.Filled;
        cool.FillMethod = FillMethod.Radial360;
        cool.FillAmount = 0f;
        cool.RaycastTarget = false;
        if (!unlimited)
        {
            var count = UIBuilder.Element(p, "Text").Anchor(1f, 0f).Position(-22, 10).Size(40, 20).Text("", 15, TextAnchor.MiddleRight).Colour(Ui.White).Get<UIText>();
            count.RaycastTarget = false;
        }
        p.SetActive(false);
    }

    private static void SlotButton(GameObject root, string name, int slot, string action, Vector2 at, float size, Vector4 colour, string? labelField, bool stretch = false)
    {
        // A round button with a darker rim and a light top, its key in a small dark disc at its upper left.
        var b = stretch
            ? UIBuilder.Element(root, name).Stretch().Image(colour, raycast: true, sprite: UIShapes.Circle)
            : UIBuilder.Element(root, name).Anchor(1f, 0f).Position(at.X, at.Y).Size(size, size).Image(colour, raycast: true, sprite: UIShapes.Circle);
        UIBuilder.Element(b, "Shine").Position(0, size * 0.2f).Size(size * 0.56f, size * 0.34f).Image(new Vector4(1, 1, 1, 0.1f), sprite: UIShapes.Circle);
        // The caption keeps to the disc's middle band, clear of the key badge in its upper left.
        if (labelField != null) b.Caption(labelField, size > 100 ? 28 : 17, Ui.White, size * 0.07f);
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

    /// <summary>The menu buttons' column: its right edge's distance from the screen's, and its width.</summary>
    public const float MenuColumnRight = 222f, MenuColumnWidth = 124f;

    // Top right, left of the minimap: the menu and settings buttons, then the auto-mode column (its menu
    // panel, upgrade, power saving and fast time), shown in auto mode only.
    private static void BuildMenuButtons(Refs ui)
    {
        var column = UIBuilder.Element(ui.Overlay, "MenuButtons").Anchor(1f, 1f).Pivot(1f, 1f).Position(-MenuColumnRight, -14).Size(MenuColumnWidth, 340).GameObject;
        var menu = Button_(column, "Button_Menu", 120, 50, Accent, () => Gamemanager.Instance?.OpenMenuWindow(), "Game_MenuButton", 24);
        Top(menu.RectTransform, 0);
        Top(Button_(column, "Button_Setting", 120, 40, ButtonColour, () => ToggleOptions(ui), "Game_SettingButton", 18).RectTransform, -56);

        var auto = Button_(column, "Button_AutoMenu", 120, 40, Ui.Rgb(0x2f7d4a, 0.92f), () => Gamemanager.Instance?.ShowAutoModeMenu(), "Game_AutoMenu", 18);
        Top(auto.RectTransform, -104);
        ui.ButtonAutoMenu = auto.GameObject;
        var upgrade = Button_(column, "Button_Upgrade", 120, 40, ButtonColour, () => Gamemanager.Instance?.OpenMenuWindow(), "Game_Upgrade", 18);
        Top(upgrade.RectTransform, -150);
        ui.ButtonUpgrade = upgrade.GameObject;
        var power = Button_(column, "PowerSavingButton", 120, 40, ButtonColour, TogglePowerSaving, "Game_PowerSaving", 18);
        Top(power.RectTransform, -196);
        ui.PowerSaving = power.GameObject;
        var fast = Button_(column, "FastTimeButton", 120, 40, ButtonColour, OpenFastTime, "Game_FastTime", 18);
        Top(fast.RectTransform, -242);
        ui.FastTime = fast.GameObject;

        // The auto-mode quick menu opens beside the column (play goes on under it); while it is open its button and
        // the upgrade button make way, and its close button brings them back once it has closed.
        var panel = UIBuilder.Element(ui.Overlay, "AutoMenu").Anchor(1f, 1f).Pivot(1f, 1f).Position(-352, -118).Size(230, 240).Image(PanelSolid, raycast: true, sprite: UIShapes.Round);
        Label(panel, "Game_Ostrel", 20, Gold).RectTransform.AnchoredPosition = new Vector2(0, 94);
        UIBuilder.Element(panel, "Game_AutoMenuHint").Position(0, 14).Size(210, 120).Text("", 16).Wrap(true).Colour(TextSoft);
        var closeQuick = Button_(panel.GameObject, "AutoMenuClose", 150, 40, Accent, () => Gamemanager.Instance?.HideAutoModeMenu(), "Game_AutoMenuClose", 18);
        closeQuick.RectTransform.AnchoredPosition = new Vector2(0, -88);
        var tween = panel.GameObject.AddComponent<UITween>();
        tween.Duration = 0.2f;
        tween.ClosedScale = new Vector3(0.2f, 0.2f, 1f);
        tween.OnClosed.AddListener(() => Gamemanager.Instance?.HideAutoModeMenuEnd());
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

    // Under the status corner: the challenge and floor-selection buttons, each opening its window.
    private static void BuildModeButtons(Refs ui)
    {
        var group = UIBuilder.Element(ui.Overlay, "RootModeButton").Anchor(0f, 1f).Pivot(0f, 1f).Position(14, -144).Size(StatusSize.X, 42).GameObject;
        var challenge = Button_(group, "ChalangeModeButton", 174, 40, Ui.Rgb(0x8a2f3a, 0.92f), () => Gamemanager.Instance?.OpenChallengeWindow(), "Game_ChallengeButton", 18);
        challenge.RectTransform.AnchoredPosition = new Vector2(-StatusSize.X / 4f - 2, 0);
        var select = Button_(group, "ButtonLevelSelector", 174, 40, ButtonColour, () => Gamemanager.Instance?.OpenLevelSelector(), "Game_LevelSelect", 18);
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
        Gamemanager.Instance?.OpenMenuWindow();
    }

    private static void ToggleOptions(Refs ui) => ui.Options.SetActive(!ui.Options.ActiveSelf);

    private static void Later(string window) => Runtime.Current.Log.Info("game scene: the " + window + " is not built yet");
}
