/*
 * Plays the tutorial steps in the game scene on a headless host and checks what each one does to
 * the screen, to game time and to the saved character. A test brings a character into play, lets a
 * step start by its own event or calls its start method, waits for the message, presses the
 * message's OK button and runs one frame before it looks at the result. The tests reach the game
 * through the instances of Tutorials, Gamemanager and MyInfo, so a host must have built the scene
 * before any of them is read. Flags are checked twice, on the live character and on the one loaded
 * back through MyInfo.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

/// <summary>The first-time tutorials a new character meets on floor 1 of the real game scene.</summary>
public class TutorialsOnGameSceneTests
{
    /// <summary>
    /// Read again at each use, so it follows the scene of the current host; before a scene exists
    /// the null would only surface at the first member access.
    /// </summary>
    private static Tutorials Steps => Tutorials.Instance!;

    // A new character of the mode on the character screen, the game started and its first floor built and continued.
    private static HeadlessHost NewCharacterOnFloorOne(int nMode)
    {
        // The order matters: the character must exist before the game starts, and
        // Gamemanager.Instance is read only after StartGame.
        var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        ScreenHost.StartGame(host);
        var gm = Gamemanager.Instance!;
        // Three things can end the wait: play has begun, the continue button is up, or a tutorial
        // mask already covers the screen. Waiting for only one of them would run into the limit
        // whenever the build ends another way.
        Assert.True(host.RunUntil(() => gm.bStartGame || gm.LoadingContinueBtn!.ActiveInHierarchy || Steps.mask!.ActiveSelf, 2400), "the floor build did not end");
        if (gm.LoadingContinueBtn!.ActiveInHierarchy) Assert.True(gm.LoadingContinueBtn.GetComponent<Button>()!.Press());
        return host;
    }

    private static bool Saved(Func<_CharacterInfo, bool> flag, int nMode)
    {
        // Mode 0 reads the control-mode save and any other number the auto-mode save. A missing
        // save counts as a flag that is not set, not as an error.
        var saved = nMode == 0 ? MyInfo.Instance.LoadCharInfo_ControlMode() : MyInfo.Instance.LoadCharInfo_AutoMode();
        return saved != null && flag(saved);
    }

    // Screen rectangles of two interface objects: whether the first holds the second's centre.
    private static bool Covers(GameObject frame, string control)
    {
        // An unknown control name throws here instead of giving false, so a renamed control cannot
        // slip through the tests that expect no cover.
        var target = GameObject.Find(control)!.GetComponent<RectTransform>()!;
        // The var patterns match every value and only name the two results. Edges count as inside:
        // a frame at X 100 with width 50 accepts a centre from 100 to 150.
        return RectTransform.Of(frame).ScreenRect is var r && target.ScreenCenter is var c
            && c.X >= r.X && c.X <= r.X + r.Width && c.Y >= r.Y && c.Y <= r.Y + r.Height;
    }

    [Fact]
    public void A_new_control_mode_character_meets_the_movement_step_on_the_play_screen_and_its_OK_is_saved()
    {
        using var host = NewCharacterOnFloorOne(0);
        var gm = Gamemanager.Instance!;
        var t = Steps;
        Assert.True(host.RunUntil(() => t.Mess_Movement!.ActiveInHierarchy, 600), "the movement step did not show");
        // Over the real play screen: the overlay with the joystick is up, the step's canvas lies over it.
        Assert.True(gm.Canvas_Overlay!.ActiveSelf);
        Assert.True(t.mask!.ActiveInHierarchy);
        Assert.Same(t.Transform, t.mask.Transform.Parent);
        // The mask has to span the whole 1280 by 720 screen, compared exactly.
        Assert.Equal(new System.Numerics.Vector2(1280, 720), new System.Numerics.Vector2(RectTransform.Of(t.mask).ScreenRect.Width, RectTransform.Of(t.mask).ScreenRect.Height));
        Assert.True(Covers(t.Mask_Movement!, "Canvas(Overlay)/Joystick/StickHint"), "the movement frame is not over the stick");
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(gm.joystick!.Enabled);
        Assert.Equal("Movement", t.Mess_Movement!.Transform.Find("Game_Tuto_Movement")!.GameObject.GetComponent<UIText>()!.Text);
        // The floor's start waits for the step.
        host.RunSeconds(3f);
        // Three more seconds with the message left unanswered show that neither the start of play
        // nor the save happens on its own; only OK may bring them.
        Assert.False(gm.bStartGame);
        Assert.False(Saved(c => c.bTutorial_Movement, 0));

        Assert.True(t.Mess_Movement.Transform.Find("OKButton")!.GameObject.GetComponent<Button>()!.Press());
        host.RunFrames(1);
        // The live character and the save are checked apart, because a flag set only in memory
        // would be lost at the next load.
        Assert.True(MyInfo.Instance.currentCharInfo!.bTutorial_Movement);
        Assert.True(Saved(c => c.bTutorial_Movement, 0), "the step's flag was not saved");
        Assert.False(t.mask.ActiveSelf);
        Assert.True(gm.joystick.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(host.RunUntil(() => gm.bStartGame, 600), "play did not begin after the step");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // Each step that points at a control of the control-mode play screen, started by its event on the real screen.
    public static TheoryData<string, string[]> PointingSteps => new()
    {
        { "attack", ["Canvas(Overlay)/SkillButtons_C/NormalButton"] },
        { "loot", ["Button_Loot"] },
        { "menu", ["Button_Menu"] },
        { "weapons", ["MeleeTab", "GunTab", "MagicTab"] },
        { "floors", ["ButtonLevelSelector"] },
    };

    [Theory]
    [MemberData(nameof(PointingSteps))]
    public void A_step_frames_the_real_control_with_its_arrow_stops_game_time_and_its_OK_sets_and_saves_the_flag(string step, string[] controls)
    {
        using var host = ScreenHost.EnterPlay(0);
        host.RunSeconds(3f); // the title has gone and the mode buttons are back
        var t = Steps;
        var info = MyInfo.Instance.currentCharInfo!;
        // The flag is cleared on the live character first; if it were already set, the check after
        // OK would pass without the step having done anything.
        if (step == "floors") info.bTutorial_LevelSelect = false;
        (Action start, GameObject frame, GameObject message, Func<_CharacterInfo, bool> flag) = step switch
        {
            "attack" => ((Action)t.Start_Tuto_Attack, t.Mask_Attack!, t.Mess_Attack!, (Func<_CharacterInfo, bool>)(c => c.bTutorial_Attack)),
            "loot" => (t.Start_Tuto_Loot, t.Mask_Loot!, t.Mess_Loot!, c => c.bTutorial_Loot),
            "menu" => (t.Start_Tuto_Menu, t.Mask_OpenMenu!, t.Mess_OpenMenu!, c => c.bTutorial_OpenInven),
            "weapons" => (t.Start_Tuto_WeaponSlot, t.Mask_WeaponSlot!, t.Mess_WeaponSlot!, c => c.bTutorial_WeaponSlot),
            _ => (() => t.StartRoutine(t._Start_Tuto_LevelSelect()), t.Mask_LvSelect!, t.Mess_LvSelect!, c => c.bTutorial_LevelSelect),
        };
        // Four steps start by a plain method, while the floor step is a routine that has to be run
        // on the Tutorials object. The last arm of the switch takes every name not listed above
        // it, so a new row in PointingSteps needs an arm of its own or it would run the floor
        // step.
        start();
        Assert.True(host.RunUntil(() => message.ActiveInHierarchy, 200), "the " + step + " step did not show");
        host.RunFrames(2); // the frame follows its control from the next layout
        Assert.True(t.mask!.ActiveInHierarchy);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(frame.GetComponent<TutorialHighlight>()!.OnTarget, "the " + step + " frame found none of its controls");
        // One frame may have to hold several controls: the weapons step passes only if the centres
        // of all three tabs lie inside the same frame.
        foreach (string control in controls) Assert.True(Covers(frame, control), "the " + step + " frame does not lie over " + control);
        var arrow = frame.Transform.Find("Arrow")!.GameObject;
        Assert.True(arrow.ActiveInHierarchy);
        // Only the centre of the first control is tested, so for the weapons step this speaks of
        // MeleeTab alone.
        Assert.False(Covers(arrow, controls[0]), "the arrow lies on the control it points at");

        Assert.True(message.Transform.Find("OKButton")!.GameObject.GetComponent<Button>()!.Press());
        host.RunFrames(1);
        Assert.False(frame.ActiveSelf || message.ActiveSelf || t.mask.ActiveSelf);
        Assert.True(flag(info));
        Assert.True(Saved(flag, 0), "the " + step + " step's flag was not saved");
        Assert.Equal(1f, Time.TimeScale);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_menu_walks_a_new_character_through_its_four_tabs_and_only_the_last_OK_saves()
    {
        using var host = ScreenHost.EnterPlay(0);
        host.RunSeconds(3f);
        var gm = Gamemanager.Instance!;
        var t = Steps;
        gm.OpenMenuWindow();
        host.RunFrames(1);
        (string Tab, UIImage Mask, GameObject Message)[] tabs =
        [
            ("inventory", t.Mask_Menu_Inven!, t.Mess_Menu_Inven!), ("shop", t.Mask_Menu_Shop!, t.Mess_Menu_Shop!),
            ("skills", t.Mask_Menu_Skill!, t.Mess_Menu_Skill!), ("mercenaries", t.Mask_Menu_Merc!, t.Mess_Menu_Merc!),
        ];
        // The index serves both this list and MenuWindow.Tabs, so the two must keep the same
        // order. Each OK brings up the next message, which makes every round depend on the press
        // in the round before.
        for (int i = 0; i < tabs.Length; i++)
        {
            var (tab, mask, message) = tabs[i];
            Assert.True(message.ActiveInHierarchy, "the " + tab + " step is not shown");
            Assert.Equal(Tutorials.HighlightOn, mask.Color);
            // The lit glow is the menu's own, round the tab it explains.
            Assert.Same(gm.menuWindow!.Transform.Find("Tabs"), mask.Transform.Parent);
            Assert.True(Covers(mask.GameObject, MenuWindow.Tabs[i]));
            // Checked before each press, the fourth included, so the save can only come from the
            // last OK.
            Assert.False(Saved(c => c.bTutorial_Menu, 0));
            Assert.True(message.Transform.Find("OKButton")!.GameObject.GetComponent<Button>()!.Press());
            host.RunFrames(1);
            Assert.Equal(Tutorials.HighlightOff, mask.Color);
        }
        Assert.True(Saved(c => c.bTutorial_Menu, 0));
        // The menu is still open: game time waits for it to close.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(gm.IsMenuOpen);
        gm.CloseMenuWindow();
        // No frame runs between closing and this check: the close call itself must restore the
        // time scale.
        Assert.Equal(1f, Time.TimeScale);
        // A menu opened again shows no walk-through.
        gm.OpenMenuWindow();
        host.RunFrames(1);
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_NONE, t.current_Tutorial);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_new_auto_mode_character_meets_the_open_menu_step_at_its_first_pick_up_and_plays_on_after_OK()
    {
        using var host = ScreenHost.EnterPlay(1);
        var info = MyInfo.Instance.currentCharInfo!;
        // An auto-mode hero never meets the steps of the controls it does not use.
        Assert.True(info.bTutorial_Movement && info.bTutorial_Attack && info.bTutorial_Loot && info.bTutorial_WeaponSlot);
        var t = Steps;
        var hero = Gamemanager.Hero!;
        host.RunSeconds(3f);
        // No step may be up before the item lands, otherwise the wait below could end on a message
        // the pick-up did not cause.
        Assert.False(t.mask!.ActiveSelf);
        // An epic item lands near the hero: a new auto-mode character picks epic items and better up by itself.
        var items = Ostrel.Game.Items.ItemManager.Instance;
        // The item is built from the row of the first entry in the character's own list, so that
        // list must not be empty.
        var epic = items.GenerateItem(items.GetItemRow(info.MyItemList[0].nItemID), 1, Ostrel.Game.Items.eRarity.eRarity_Epic, bBasicEquip: true)!;
        items.Drop(epic, hero.GameObject.Transform.Position + new System.Numerics.Vector3(3f, 0f, 0f), 1f);
        float start = host.Runtime.GameTime;
        // The hero's death or 120 seconds of game time also end this wait, and it still passes
        // then; the check after it tells a shown step from those two ends.
        Assert.True(host.RunUntil(() => t.Mess_OpenMenu!.ActiveInHierarchy || hero.bDie || host.Runtime.GameTime - start > 120f, 20000),
            "the hero played on without showing the open-menu step");
        Assert.True(t.Mess_OpenMenu!.ActiveInHierarchy, "no pick-up in " + (host.Runtime.GameTime - start) + " s");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Covers(t.Mask_OpenMenu!, "Button_Menu"));
        float stopped = host.Runtime.GameTime;
        host.RunSeconds(2f);
        // Exact equality is meant: with the time scale at 0 the game clock must not move at all
        // while the host runs on.
        Assert.Equal(stopped, host.Runtime.GameTime);

        Assert.True(t.Mess_OpenMenu.Transform.Find("OKButton")!.GameObject.GetComponent<Button>()!.Press());
        host.RunFrames(1);
        Assert.True(Saved(c => c.bTutorial_OpenInven, 1));
        // Auto mode goes back to 1.05, where the control-mode tests expect 1.
        Assert.Equal(1.05f, Time.TimeScale);
        host.RunSeconds(2f);
        // Two seconds at 1.05 give about 2.1 seconds of game time, so the bound of 1.5 leaves room
        // for uneven frames.
        Assert.True(host.Runtime.GameTime > stopped + 1.5f, "game time did not run again");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
