/*
 * Drives the game scene headless along a player's route: a character is made on the character
 * screen, StartGame is pressed, and the tests then examine the scene, its manager and its windows.
 * EnterFromCharacterScreen returns while the first floor is still under the loading screen;
 * Playing carries on from there until play has begun and the title has gone. Mode 0 needs the
 * continue and OK presses on the way, mode 1 begins without them. State is read through static
 * members such as Gamemanager.Instance and MyInfo.Instance, so a test must enter the scene before
 * it touches them.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Content;

public class GameSceneTests
{
    // Creates a character of the mode on the real character screen and starts play.
    private static HeadlessHost EnterFromCharacterScreen(int nMode)
    {
        var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        ScreenHost.Press(host, "StartGame");
        // RunUntil returns false when its limit runs out first. The wait is for the character
        // screen to be gone; that the game scene took its place is checked next.
        Assert.True(host.RunUntil(() => SceneManager.GetScene(CharacterSelect.SceneName) == null, 120), "the game scene did not replace the character screen");
        Assert.Equal(GameScene.SceneName, host.Runtime.Scenes.ActiveScene.Name);
        host.RunFrames(2);
        // The caller owns the host and disposes it, which is why the tests take it with using.
        return host;
    }

    /// <summary>
    /// Returns the messages instead of a count, so a failed Assert.Empty shows what was logged.
    /// Warnings do not count.
    /// </summary>
    private static List<string> Errors(HeadlessHost host)
        => host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Starting_play_in_either_mode_lands_in_the_game_scene_with_every_named_object(int nMode)
    {
        using var host = EnterFromCharacterScreen(nMode);
        // Find does not return switched-off objects, and windows such as the menu start that way,
        // so the scene's roots are searched as a second try.
        var missing = GameScene.NamedNodes.Where(path => (GameObject.Find(path) ?? FindInScene(path)) == null).ToList();
        Assert.Empty(missing);
        var gm = Gamemanager.Instance;
        Assert.NotNull(gm);
        Assert.Equal(nMode, MyInfo.Instance.currentCharInfo!.nMode);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_floor_is_built_under_the_loading_screen_then_titled_and_timed(int nMode)
    {
        using var host = EnterFromCharacterScreen(nMode);
        var gm = Gamemanager.Instance!;
        Assert.True(gm.LoadingRoot!.ActiveSelf, "the first build runs under the loading screen");
        Assert.False(gm.bStartGame);

        // Play as a player would: continue from the loading screen (control mode), OK the first-time steps.
        bool pressedContinue = false, sawTutorial = false;
        Assert.True(host.RunUntil(() =>
        {
            // At most one button is pressed per step, and a flag is set only when Press reports
            // that the press was taken. A button that exists but cannot be pressed yet is simply
            // tried again on the next step.
            if (GameObject.Find("LoadingContinueBtn")?.GetComponent<Button>() is { } cont && cont.Press()) pressedContinue = true;
            else if (GameObject.Find("OKButton")?.GetComponent<Button>() is { } ok && ok.Press()) sawTutorial = true;
            return gm.bStartGame;
        }, 3000), "play of the first floor did not begin");
        // The comparison works both ways: mode 0 must have needed the press, and mode 1 must have
        // begun without it.
        Assert.Equal(nMode == 0, pressedContinue);
        Assert.Equal(nMode == 0, sawTutorial); // a new control-mode character is shown how to move
        Assert.False(gm.LoadingRoot.ActiveSelf);
        Assert.NotNull(gm.dungeon);
        // The first floor takes the template at index 0, and its title takes the shown name from
        // the same index.
        Assert.Equal("Dungeons/" + DungeonTemplates.DungeonResource[0], gm.curDungeonName);
        Assert.Equal(LocalizationText.GetText(DungeonTemplates.DungeonName[0]), gm.title!.textDungeonName!.Text);
        Assert.Equal("1" + LocalizationText.GetText(TextKeys.Game_Die_Floor), gm.title.textFloor!.Text);
        Assert.True(gm.title.StartTween!.IsOpen);

        int left = gm.dungeonTimer!.TimeLeft_Sec;
        host.RunSeconds(3f);
        // The timer counts whole seconds, so three seconds of play may show as two to four. From
        // 300, any value from 296 to 298 passes.
        Assert.InRange(gm.dungeonTimer.TimeLeft_Sec, left - 4, left - 2);
        Assert.True(GameObject.Find("Canvas(Overlay)/DungeonTimer/TimeMinText") != null, "the countdown is shown");
        Assert.False(gm.title.StartTween.IsOpen, "the title goes after its time");
        Assert.True(gm.RootModeButton!.ActiveSelf);
        Assert.Empty(Errors(host));
    }

    // Into play of the first floor, pressing through the loading screen and the first-time steps.
    private static HeadlessHost Playing(int nMode)
    {
        var host = EnterFromCharacterScreen(nMode);
        Assert.True(host.RunUntil(() =>
        {
            // OK is tried when the continue button is absent or refuses the press, so the same
            // loop serves both modes, including the one that shows neither.
            if (GameObject.Find("LoadingContinueBtn")?.GetComponent<Button>() is not { } cont || !cont.Press())
                GameObject.Find("OKButton")?.GetComponent<Button>()?.Press();
            return Gamemanager.Instance!.bStartGame;
        }, 3000));
        host.RunSeconds(3f); // the title has gone
        return host;
    }

    [Fact]
    public void Keys_the_gamepad_and_the_pointer_drive_the_same_controls()
    {
        using var host = Playing(0);
        var input = host.Runtime.Input;
        var stick = Gamemanager.Instance!.joystick!;
        Assert.True(stick.Hidden, "a floating stick waits hidden");

        // A skill key lights its button, as its press would (the dodge's: a new hero's later skills are locked).
        var skill = GameObject.Find("Canvas(Overlay)/SkillButtons_C/SkillButton01/icon/Button")!.GetComponent<SkillSlotButton>()!;
        // The resting colour is read before the key goes down, to compare with both the lit and
        // the released button.
        var rest = skill.Face!.Color;
        // A held key stays down until it is released by a second call. The digit is one ahead of
        // the skill: key 2 drives Skill1 and SkillButton01.
        host.Input.Hold(Ostrel.Platform.Input.Key.Digit2);
        host.RunFrames(1);
        Assert.True(input.GetButton("Skill1"));
        Assert.NotEqual(rest, skill.Face.Color);
        host.Input.Hold(Ostrel.Platform.Input.Key.Digit2, false);
        host.RunFrames(1);
        Assert.Equal(rest, skill.Face.Color);

        // Moving by keys shows the stick with its knob toward the move; letting go hides it again.
        host.Input.Hold(Ostrel.Platform.Input.Key.D);
        host.RunFrames(2);
        Assert.False(stick.Hidden);
        // A key has no half way, so the knob must sit close to the rim: with a radius of 100,
        // beyond 90.
        Assert.True(stick.Knob!.AnchoredPosition.X > stick.Radius * 0.9f);
        host.Input.Hold(Ostrel.Platform.Input.Key.D, false);
        host.RunFrames(2);
        Assert.True(stick.Hidden);

        // The gamepad's left stick moves the same axis.
        host.Input.GamepadConnected = true;
        host.Input.SetAxis(Ostrel.Platform.Input.GamepadAxis.LeftY, -1f);
        host.RunFrames(2);
        // Only a movement away from zero is required; the test does not fix which sign a raised
        // stick gives.
        Assert.NotEqual(0f, input.GetAxis("Vertical"));
        Assert.NotEqual(0f, stick.Knob.AnchoredPosition.Y);
        // The stick is centred again so that no movement is left over while the pointer is tested.
        host.Input.SetAxis(Ostrel.Platform.Input.GamepadAxis.LeftY, 0f);

        // Holding the pointer on the attack button holds the attack; releasing lets it go.
        var ui = new UITestDriver(host);
        // The pointer is moved onto the button before it goes down, so the press begins there and
        // not at the old position.
        host.Input.Pointer = ui.CenterOf("Canvas(Overlay)/SkillButtons_C/NormalButton/icon/Button");
        host.Input.PointerDown = true;
        host.RunFrames(2);
        Assert.True(input.GetButton("Attack"));
        host.Input.PointerDown = false;
        host.RunFrames(2);
        Assert.False(input.GetButton("Attack"));
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_settings_button_opens_the_options_window_with_the_controls_help()
    {
        using var host = Playing(0);
        var ui = new UITestDriver(host);
        ui.TapObject("Button_Setting");
        var options = GameObject.Find(GameScene.OptionsName);
        Assert.NotNull(options);
        Assert.NotNull(options!.GetComponent<UI_Option>()!.slider_Music);
        string help = GameObject.Find(GameScene.OptionsName + "/Panel/Right/Help/Option_Keys")!.GetComponent<UIText>()!.Text;
        Assert.Contains("W A S D", help);
        ui.TapObject("CloseButton");
        // The window is switched off, not destroyed, and Find would no longer return it, so the
        // reference taken while it was open is used.
        Assert.False(options.ActiveSelf);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void The_menu_window_pauses_play_and_its_leave_button_saves_the_character_and_goes_to_the_character_screen()
    {
        using var host = Playing(0);
        MyInfo.Instance.currentCharInfo!.bTutorial_Menu = true;
        var ui = new UITestDriver(host);
        var gm = Gamemanager.Instance!;
        ui.TapObject("Button_Menu");
        Assert.True(gm.IsMenuOpen);
        // Opening the window stops game time by setting the scale to zero, which is what holds the
        // countdown still below.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(gm.Canvas_Overlay!.ActiveSelf);
        Assert.Equal(LocalizationText.GetText(TextKeys.Game_Menu_SaveLeave),
            GameObject.Find(MenuWindow.ObjectName + "/Panel/SaveAndLeave/MenuWindow_SaveLeave")!.GetComponent<UIText>()!.Text);
        foreach (var (tab, key) in new[] { ("MenuTab_Inven", "Menu_Inve"), ("MenuTab_Setting", "Menu_Setting") })
            Assert.Equal(LocalizationText.GetText(key), GameObject.Find(MenuWindow.ObjectName + "/Panel/Tabs/" + tab)!.GetComponentInChildren<UIText>()!.Text);
        // Game time stands while the window is open.
        int left = gm.dungeonTimer!.TimeLeft_Sec;
        // The host goes on stepping for two seconds although game time stands, so a timer that
        // ignored the time scale would be caught.
        host.RunSeconds(2f);
        Assert.Equal(left, gm.dungeonTimer.TimeLeft_Sec);

        // What changed in play since the last save reaches the character file on the way out.
        MyInfo.Instance.currentCharInfo!.nMoney = 4321;
        ui.TapObject("SaveAndLeave");
        Assert.True(host.RunUntil(() => SceneManager.ActiveScene.Name == CharacterSelect.SceneName, 600), "the character screen was not loaded");
        // The character is loaded again instead of being read from currentCharInfo, which would
        // hold 4321 even if nothing had been saved.
        Assert.Equal(4321, MyInfo.Instance.LoadCharInfo_ControlMode()!.nMoney);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.05f)]
    public void Closing_the_menu_window_gives_play_its_game_speed_back(int nMode, float speed)
    {
        using var host = Playing(nMode);
        MyInfo.Instance.currentCharInfo!.bTutorial_Menu = true;
        var ui = new UITestDriver(host);
        var gm = Gamemanager.Instance!;
        // Each mode opens the same window with a button of its own.
        string open = nMode == 1 ? "Button_Upgrade" : "Button_Menu";
        // The second round shows that the speed survives being stopped: a value remembered while
        // the scale was 0 would bring play back frozen.
        for (int round = 0; round < 2; round++)
        {
            ui.TapObject(open);
            Assert.True(gm.IsMenuOpen);
            Assert.Equal(0f, Time.TimeScale);
            ui.TapObject("MenuCloseButton");
            Assert.False(gm.IsMenuOpen);
            Assert.True(gm.Canvas_Overlay!.ActiveSelf);
            Assert.Equal(speed, Time.TimeScale);
            // GetTS is the manager's own idea of the game speed, so the scale must agree with it
            // as well as with the fixed number of the mode.
            Assert.Equal(gm.GetTS(), Time.TimeScale);
        }
        Assert.Equal(GameScene.SceneName, SceneManager.ActiveScene.Name);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Every_scene_field_of_the_manager_is_wired()
    {
        using var host = EnterFromCharacterScreen(0);
        var gm = Gamemanager.Instance!;
        // A scene field added to the manager has to be added here by hand, since the list is not
        // gathered by reflection.
        object?[] wired =
        [
            gm.HydraCount, gm.TurretCount, gm.Tween_AutoMenu, gm.Button_AutoMenu, gm.Button_Upgrade, gm.enemyHealthBarParent,
            gm._eventSystem, gm.Canvas_Overlay, gm.Canvas_World, gm.NextLevelButton, gm.LoadingRoot, gm.loadingAmountImage,
            gm.loadingTitle, gm.loadingText, gm.LoadingContinueBtn, gm.FadeImage, gm.title, gm.stepBar, gm.DKAppearText,
            gm.WaveText, gm.minimapEnemy, gm.WaveExitPortalMinimap, gm.minimapPlayerMask, gm.minimapUI, gm.minimapFloorInfo,
            gm.ClearNumBonusText, gm.MessageBox, gm.dungeonTimer, gm.ChangeMonAttByLevelCurve, gm.ItemRarityByFloor_Curve,
            gm.AttackSpeedByLevel_Curve, gm.UI_randBox, gm.UI_rubyBox, gm.RootModeButton, gm.ChalangeModeButton,
            gm.PowerSavingButton, gm.FastTimeButton, gm.ButtonLevelSelector, gm.joystick, gm.GameObject.GetComponent<WaypointGenerator>(),
            gm.GameObject.GetComponent<HeroAndDKSpawn>(),
        ];
        // The array has lost the field names, so a failure reports positions counted from 0: a 3
        // means Button_AutoMenu.
        var unset = wired.Select((v, i) => (v, i)).Where(p => p.v == null).Select(p => p.i).ToList();
        Assert.Empty(unset);
        Assert.NotEmpty(gm.DungeonResource);
        // The two arrays are read with the same index, so a template without a shown name would
        // break the floor title.
        Assert.Equal(gm.DungeonResource.Length, gm.DungeonName.Length);
        Assert.All(gm.DungeonResource, name => Assert.True(host.Runtime.Templates.Exists("Dungeons/" + name), "no template Dungeons/" + name));
        Assert.Equal(3, gm.WaveSceneNames.Length);
        Assert.Same(gm.Canvas_Overlay!.Transform, gm.FadeImage!.Transform.Parent);
        Assert.True(gm.HideObjects.Length >= 5);
        Assert.All(gm.HideObjects, o => Assert.NotNull(o));
    }

    [Fact]
    public void Every_fixed_label_has_a_text_in_every_language()
    {
        using var host = EnterFromCharacterScreen(0);
        var overlay = GameObject.Find("Canvas(Overlay)")!;
        var sceneLabels = overlay.GetComponent<GameSceneLabels>()!;
        // Every label field has its widget (fields may share a key: the windows' close buttons all say "Menu_Exit").
        Assert.Equal(GameSceneLabels.Keys.Count, sceneLabels.Labels.Select(l => l.Text.GameObject.Name).Distinct().Count());
        // Faults are collected over all languages and asserted once at the end, so one run lists
        // each missing text with its language code.
        var faults = new List<string>();
        foreach (string code in Ostrel.Platform.Text.LanguageCodes.All)
        {
            LocalizationText.SetLanguage(code);
            // The labels already exist when the language changes, so they are written again here
            // and given a frame before they are read.
            Localizer.Instance!.Localize_AllTexts();
            host.RunFrames(1);
            // A missing key can put a placeholder message in the label instead of leaving it
            // blank, so both cases count as a fault.
            foreach (var (text, key) in sceneLabels.Labels)
                if (string.IsNullOrWhiteSpace(text.Text) || text.Text.Contains("No Text defined", StringComparison.Ordinal))
                    faults.Add(code + ": " + key);
            // These fields are also looked up in the localizer itself: a count of 0 means that no
            // widget was bound under the key, which a check of texts alone would not reveal.
            foreach (string field in new[] { "Game_DownStair", "Game_ChallengeButton", "Game_LevelSelect", "Game_Keeper", "Game_Tuto_OK", "Option_Sound_Music" })
                if (Localizer.Instance.BoundCount(field) == 0) faults.Add(code + ": no widget " + field);
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_play_screen_shows_the_character_through_the_values_it_is_bound_to()
    {
        using var host = EnterFromCharacterScreen(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nMoney = 12345;
        info.nLevel = 7;
        // Shown as 45.20 % below, which fits a need of 7000 at level 7: 3164 / 7000 = 0.452.
        info.nXp = 3164;
        // The hero moves the shown health toward its destination: both are set.
        info.stat.fMaxHP = 200f;
        info.stat.fCurHP = info.stat.fDestHP = 50f;
        // The values travel from the character to HudValues and on to the widgets during a frame,
        // so one must run before either is read.
        host.RunFrames(1);
        var hud = HudValues.Instance;
        Assert.Equal((12345, 7, 50f, 200f), (hud.Gold.Value, hud.Level.Value, hud.Health.Value, hud.MaxHealth.Value));
        Assert.Equal("12,345", Text("Canvas(Overlay)/HealthBar/Fortune/Gold/Text"));
        Assert.Equal("7", Text("Canvas(Overlay)/HealthBar/LevelBadge/LevelText"));
        Assert.Equal("xp 45.20 %", Text("Canvas(Overlay)/HealthBar/XPText"));
        var fill = GameObject.Find("Canvas(Overlay)/HealthBar/HPBar/Fill")!.GetComponent<UIImage>()!;
        // 50 of 200 health fills a quarter of the bar.
        Assert.Equal(0.25f, fill.FillAmount, 3);
        Assert.Equal("50", Text("Canvas(Overlay)/HealthBar/HPBar/HPText/Value"));

        // Health above the maximum (a stat fell under it) shows full, never past the bar.
        info.stat.fCurHP = info.stat.fDestHP = 900f;
        host.RunFrames(1);
        // 900 of 200 would be 4.5, so the fill has to be limited to 1.
        Assert.Equal(1f, fill.FillAmount, 3);
    }

    // By path from a root of the active scene, switched-off objects included (run-long objects are found by name).
    private static GameObject? FindInScene(string path)
    {
        // Splits the path at its first slash: "A/B/C" looks for a root named A and then for "B/C"
        // beneath it. Without a slash the whole path is the root's name.
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (var root in Runtime.Current.Scenes.ActiveScene.RootObjects)
        {
            if (root.Name != first) continue;
            if (slash < 0) return root;
            // Roots may share a name, so a root that lacks the rest of the path does not end the
            // search.
            if (root.Transform.Find(path[(slash + 1)..]) is { } hit) return hit.GameObject;
        }
        return null;
    }

    /// <summary>
    /// The path has to exist and be active; otherwise the test stops with a null reference instead
    /// of a failed comparison.
    /// </summary>
    private static string Text(string path) => GameObject.Find(path)!.GetComponent<UIText>()!.Text;
}
