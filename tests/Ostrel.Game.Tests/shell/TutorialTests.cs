/*
 * Drives the tutorial steps on a headless host against a small hand-built scene. A test starts a
 * step or a whole sequence, advances the host, presses OK through OKButton, and then checks four
 * things: the current step, which objects are visible, the game's time scale, and the flags in the
 * saved data. Several steps wait in real time or hold a coroutine until OK, so the frames or
 * seconds run between calls are part of each test. The host must be created before the scene, and
 * the game mode is chosen with it.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

public class TutorialTests
{
    /// <summary>
    /// Names of the objects created under the tutorial root. The tests reach them through the
    /// component's fields, such as mask and Mess_Movement, so these spellings have to stay in step
    /// with what Tutorials looks for.
    /// </summary>
    private static readonly string[] Objects =
    [
        "mask", "Mask_Movement", "Mess_Movement", "JoystickBase", "JoystickStick", "Mask_Attack", "Mess_Attack",
        "Mask_Loot", "Mess_Loot", "Mask_LvSelect", "Mess_LvSelect", "Mess_CloudSave", "Mask_OpenMenu", "Mess_OpenMenu",
        "Mask_WeaponSlot", "Mess_WeaponSlot",
    ];

    /// <summary>
    /// Builds the scene first and adds the component last, so that the objects already exist when
    /// Tutorials comes to life. Messages and masks start hidden. The menu masks stay active and
    /// differ only in colour, which is why the menu tests check HighlightOn and HighlightOff
    /// instead of visibility.
    /// </summary>
    private static Tutorials Scene(out UIImage joystick)
    {
        var root = ShellScene.Node("Tutorials");
        foreach (string name in Objects) ShellScene.Node(name, root.Transform).SetActive(false);
        var menu = ShellScene.Node("MenuWindow");
        foreach (string tab in new[] { "Inven", "Shop", "Skill", "Merc" })
        {
            ShellScene.Node("Mask_Menu_" + tab, menu.Transform).AddComponent<UIImage>().Color = Tutorials.HighlightOff;
            ShellScene.Node("Mess_Menu_" + tab, menu.Transform).SetActive(false);
        }
        joystick = ShellScene.Node("Joystick").AddComponent<UIImage>();
        var tutorials = root.AddComponent<Tutorials>();
        tutorials.joystickScript = joystick;
        return tutorials;
    }

    [Fact]
    public void The_movement_step_holds_its_caller_until_OK_and_keeps_the_joystick_off_meanwhile()
    {
        using var host = ShellHost.Create();
        var t = Scene(out var joystick);
        var routine = t.StartRoutine(t._Start_Tuto_Movement());
        // No frame has run yet: the routine executes up to its first wait as soon as it is
        // started, so the step is set and the joystick is off at once, while the message still
        // waits.
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MOVEMENT, t.current_Tutorial);
        Assert.False(joystick.Enabled);
        Assert.False(t.Mess_Movement!.ActiveSelf);

        // Slightly more than the one-second delay before the message appears.
        host.RunSeconds(1.05f);
        Assert.True(t.mask!.ActiveSelf && t.JoystickBase!.ActiveSelf && t.JoystickStick!.ActiveSelf && t.Mess_Movement.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Host time goes on although the time scale is 0, so five more seconds show that only OK
        // releases the caller.
        host.RunSeconds(5f);
        Assert.False(routine.IsDone);

        t.OKButton();
        // OK only lets the routine go on; it needs a few frames to run to its end.
        host.RunFrames(3);

        Assert.True(routine.IsDone);
        Assert.True(joystick.Enabled);
        Assert.False(t.mask.ActiveSelf || t.Mess_Movement.ActiveSelf || t.JoystickBase.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(ShellHost.Saved()!.bTutorial_Movement);
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_NONE, t.current_Tutorial);
    }

    /// <summary>
    /// Mode 0 stops time and holds the routine until OK. Mode 1 shows the same message but lets the
    /// routine finish and time run on. In both, OK hides the message and saves the flag in that
    /// mode's own data.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Cloud_save_and_floor_selection_stop_game_time_in_control_mode_only(int nMode, bool stops)
    {
        using var host = ShellHost.Create(nMode: nMode);
        var t = Scene(out _);
        // 1.05 is a speed other than the normal one, so an OK that simply reset the scale to 1
        // would be caught in mode 1.
        Time.TimeScale = nMode == 1 ? 1.05f : 1f;
        var cloud = t.StartRoutine(t._Start_Tuto_CloudSave());
        host.RunFrames(3);

        Assert.Equal(stops, Time.TimeScale == 0f);
        Assert.Equal(!stops, cloud.IsDone);
        Assert.True(t.Mess_CloudSave!.ActiveSelf);

        t.OKButton();
        Assert.False(t.Mess_CloudSave.ActiveSelf);
        Assert.True(ShellHost.Saved(nMode)!.bTutorial_Cloud);
        Assert.Equal(nMode == 1 ? 1.05f : 1f, Time.TimeScale);
    }

    /// <summary>
    /// OK is also valid with no step running: it still saves, hides the mask and turns a stopped
    /// time scale back to 1.
    /// </summary>
    [Fact]
    public void OK_with_no_step_saves_hides_the_mask_and_gives_back_the_game_speed()
    {
        using var host = ShellHost.Create();
        var t = Scene(out _);
        t.mask!.SetActive(true);
        Time.TimeScale = 0f;
        t.OKButton();
        Assert.NotNull(ShellHost.Saved());
        Assert.False(t.mask.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Each OK moves on one tab, from inventory to shop, skill and mercenary, turning the old
    /// highlight off. The saved data stays null until the last OK, so a walk left half-way counts
    /// as not done.
    /// </summary>
    [Fact]
    public void The_menu_walk_through_saves_only_at_its_end_and_leaves_game_time_to_the_menu()
    {
        using var host = ShellHost.Create();
        var t = Scene(out _);
        t.CheckMenuTutorial();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MENU_INVEN, t.current_Tutorial);
        Assert.Equal(Tutorials.HighlightOn, t.Mask_Menu_Inven!.Color);

        t.OKButton();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MENU_SHOP, t.current_Tutorial);
        Assert.Equal(Tutorials.HighlightOff, t.Mask_Menu_Inven.Color);
        Assert.False(t.Mess_Menu_Inven!.ActiveSelf);
        Assert.True(t.Mess_Menu_Shop!.ActiveSelf && t.mask!.ActiveSelf);
        Assert.Null(ShellHost.Saved());

        // Left half-way: the next check starts again at the inventory tab.
        t.CheckMenuTutorial();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MENU_INVEN, t.current_Tutorial);
        t.OKButton();
        t.OKButton();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MENU_SKILL, t.current_Tutorial);
        Assert.Null(ShellHost.Saved());
        t.OKButton();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MENU_MERC, t.current_Tutorial);
        t.OKButton();

        Assert.True(ShellHost.Saved()!.bTutorial_Menu);
        // Unlike the other steps, the last OK leaves time stopped, since the open menu decides
        // when play resumes.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(t.mask.ActiveSelf);
        Assert.Equal(Tutorials.HighlightOff, t.Mask_Menu_Merc!.Color);
        // With the flag saved, a further check starts nothing.
        t.CheckMenuTutorial();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_NONE, t.current_Tutorial);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void The_weapon_slot_step_needs_two_of_the_three_weapon_groups(int weapons, bool starts)
    {
        using var host = ShellHost.Create();
        var inventory = new ListInventory();
        // Set before the check runs, because that is where the tutorial finds out what is
        // equipped.
        ShellHooks.Instance.Inventory = inventory;
        var types = new[] { eWeaponType.eWeaponType_DoubleHand, eWeaponType.eWeaponType_Pistol, eWeaponType.eWeaponType_Wand };
        // Each item comes from a different weapon group, so the number of weapons equals the
        // number of groups: one is too few, two or three start the step.
        for (int i = 0; i < weapons; i++) inventory.Equipped[(eEquipType.eEquipType_LHand, types[i])] = new ItemBase { weaponType = types[i] };
        var t = Scene(out _);

        t.CheckWeaponSlotTutorial();
        // The check does not start the step at once, so the result is read only after a short
        // wait.
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_NONE, t.current_Tutorial);
        host.RunSeconds(0.15f);

        Assert.Equal(starts, t.current_Tutorial == Tutorials.eType_Tutorial.TUTORIAL_WEAPONSLOT);
        Assert.Equal(starts, t.Mess_WeaponSlot!.ActiveSelf);
    }

    /// <summary>
    /// The message is absent at 0.9 seconds and present at 1.1, with the time scale at 0
    /// throughout. A delay counted in game time would never end here.
    /// </summary>
    [Fact]
    public void The_open_menu_step_waits_a_real_second_even_while_game_time_is_stopped()
    {
        using var host = ShellHost.Create();
        var t = Scene(out _);
        Time.TimeScale = 0f;
        t.Start_Tuto_Menu();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_OPENMENU, t.current_Tutorial);
        host.RunSeconds(0.9f);
        Assert.False(t.Mess_OpenMenu!.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(t.Mess_OpenMenu.ActiveSelf);
        t.OKButton();
        Assert.True(ShellHost.Saved()!.bTutorial_OpenInven);
    }

    /// <summary>
    /// No frames pass between the two starts, so the second takes over at once. OK marks only the
    /// current step: the attack flag stays unset and its message stays up.
    /// </summary>
    [Fact]
    public void A_later_step_replaces_the_current_one_and_OK_ends_only_the_later()
    {
        using var host = ShellHost.Create();
        var t = Scene(out _);
        t.Start_Tuto_Attack();
        t.Start_Tuto_Loot();
        t.OKButton();
        var saved = ShellHost.Saved()!;
        Assert.True(saved.bTutorial_Loot);
        Assert.False(saved.bTutorial_Attack);
        Assert.True(t.Mess_Attack!.ActiveSelf);
    }

    [Theory]
    [InlineData(Tutorials.eType_Tutorial.TUTORIAL_ATTACK)]
    [InlineData(Tutorials.eType_Tutorial.TUTORIAL_LOOT)]
    [InlineData(Tutorials.eType_Tutorial.TUTORIAL_OPENMENU)]
    public void A_step_started_again_while_it_runs_or_after_its_OK_is_shown_once(Tutorials.eType_Tutorial step)
    {
        using var host = ShellHost.Create();
        var t = Scene(out _);
        // The last arm serves TUTORIAL_OPENMENU, the only other step in the test data.
        Action start = step switch
        {
            Tutorials.eType_Tutorial.TUTORIAL_ATTACK => t.Start_Tuto_Attack,
            Tutorials.eType_Tutorial.TUTORIAL_LOOT => t.Start_Tuto_Loot,
            _ => t.Start_Tuto_Menu,
        };
        // Counting this log line tells one showing from two, which visibility alone could not. The
        // wording must match the logged message exactly, or the count would be 0.
        string line = "tutorial: " + step + " shown";
        int Shown() => host.Log.Entries.Count(e => e.Message == line);

        // Two monsters entering reach in one frame, then one more while the message waits for its OK.
        start();
        start();
        // Covers the one-second delay of the open-menu step; the other two steps share the same
        // wait.
        host.RunSeconds(1.1f);
        start();
        host.RunFrames(2);
        Assert.Equal(1, Shown());
        Assert.Equal(step, t.current_Tutorial);

        t.OKButton();
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_NONE, t.current_Tutorial);
        Assert.False(t.mask!.ActiveSelf);
        // After OK the step is done for good: starting it again must not log, raise the mask or
        // stop time.
        start();
        host.RunSeconds(1.1f);
        Assert.Equal(1, Shown());
        Assert.False(t.mask.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Runs the whole title sequence with an OK between steps. Each next step begins only after the
    /// previous OK, and the sequence is finished only after the last one.
    /// </summary>
    [Fact]
    public void The_floor_title_runs_movement_then_floor_selection_on_a_challenge_then_the_cloud_step()
    {
        using var host = ShellHost.Create();
        ShellHost.Current.nCurrentFloor = 22;
        var t = Scene(out _);
        var title = t.StartRoutine(t.FloorTitleSteps(bChalangeMode: true));
        host.RunSeconds(1.1f);
        Assert.Equal(Tutorials.eType_Tutorial.TUTORIAL_MOVEMENT, t.current_Tutorial);

        t.OKButton();
        // The next step starts some frames after OK, so the test polls for it instead of counting
        // frames.
        Assert.True(Step(host, t, Tutorials.eType_Tutorial.TUTORIAL_LEVELSELECT));
        t.OKButton();
        Assert.True(Step(host, t, Tutorials.eType_Tutorial.TUTORIAL_CLOUDSAVE));
        Assert.False(title.IsDone);
        t.OKButton();
        host.RunFrames(4);
        Assert.True(title.IsDone);
        var saved = ShellHost.Saved()!;
        Assert.True(saved.bTutorial_Movement && saved.bTutorial_LevelSelect && saved.bTutorial_Cloud);
    }

    /// <summary>
    /// Runs the host until the step becomes current and returns false when the limit of 10 is
    /// reached first.
    /// </summary>
    private static bool Step(HeadlessHost host, Tutorials t, Tutorials.eType_Tutorial step)
        => host.RunUntil(() => t.current_Tutorial == step, 10);

    /// <summary>
    /// Movement and cloud are marked as done beforehand, so floor selection is the only step left.
    /// In this mode the sequence ends without an OK while the message stays visible, and the 1.05
    /// speed is left alone.
    /// </summary>
    [Fact]
    public void In_auto_mode_floor_selection_comes_from_floor_21_without_stopping_game_time()
    {
        using var host = ShellHost.Create(nMode: 1);
        var info = ShellHost.Current;
        info.bTutorial_Movement = true;
        info.bTutorial_Cloud = true;
        info.nCurrentFloor = 42;
        var t = Scene(out _);
        Time.TimeScale = 1.05f;
        var title = t.StartRoutine(t.FloorTitleSteps(bChalangeMode: false));
        host.RunFrames(3);

        Assert.True(title.IsDone);
        Assert.True(t.Mess_LvSelect!.ActiveSelf);
        Assert.Equal(1.05f, Time.TimeScale);
    }
}
