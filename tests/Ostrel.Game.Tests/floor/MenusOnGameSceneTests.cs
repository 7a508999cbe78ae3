/*
 * Drives the windows that interrupt or overlay play through a headless host: menu, floor
 * selection, challenge, quit dialog, revival, guardian and auto-mode quick menu. Most tests start
 * with Play, which returns a host whose floor is running and whose title has gone, then press
 * buttons or call the manager and step frames. A stopped game shows as Time.TimeScale 0, and
 * Gm.GetTS() is the speed that closing must bring back. Floor counters run two to a floor, so
 * nMaxFloor 24 means best floor 12, while rows and texts show the halved number.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Key = Ostrel.Platform.Input.Key;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The windows that interrupt play, on the real game scene entered from the character screen.</summary>
public class MenusOnGameSceneTests
{
    // A new character of the mode playing its first floor, the title gone, the menu's walk-through already seen.
    private static HeadlessHost Play(int nMode)
    {
        var host = ScreenHost.EnterPlay(nMode);
        MyInfo.Instance.currentCharInfo!.bTutorial_Menu = true;
        host.RunSeconds(3f);
        // The selector button goes live when the title is gone. Checking it here makes a slow
        // start fail with a clear message instead of as a window that would not open.
        Assert.True(Gamemanager.Instance!.ButtonLevelSelector!.Interactable, "the floor's title has not gone");
        return host;
    }

    private static Gamemanager Gm => Gamemanager.Instance!;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a later call is seen as a
    /// new press.
    /// </summary>
    private static void BackKey(HeadlessHost host)
    {
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        host.Input.Hold(Key.Escape, false);
        host.RunFrames(1);
    }

    /// <summary>
    /// Leaves the window opened and drawn once. The quit dialog has no opener of its own here: it
    /// is what the back key brings up while no other window is open, and BackKey already steps its
    /// frames.
    /// </summary>
    private static void Open(HeadlessHost host, string window)
    {
        switch (window)
        {
            case "menu": Gm.OpenMenuWindow(); break;
            case "floors": ScreenHost.Press(host, "ButtonLevelSelector"); return;
            case "challenge": Gm.OpenChallengeWindow(); break;
            default: BackKey(host); return;
        }
        host.RunFrames(1);
    }

    private static void CloseByButton(HeadlessHost host, string window)
        => ScreenHost.Press(host, window switch { "menu" => "MenuCloseButton", "floors" => "LevelSelectClose", "challenge" => "ChallengeClose", _ => "Cancel" });

    private static bool IsOpen(string window) => window switch
    {
        "menu" => Gm.IsMenuOpen,
        "floors" => Gm.levelSelector!.GameObject.ActiveSelf,
        "challenge" => Gm.chalangeMode!.IsOpen,
        _ => Hero.Instance!.QuitGame!.ActiveSelf,
    };

    /// <summary>
    /// The boosts column is a bit mask: 1 is the first fast-time boost, 2 the second, 3 both. A
    /// boost replaces the mode's own speed and is not multiplied with it: auto mode runs at 1.05,
    /// but at 1.3 with the first boost.
    /// </summary>
    [Theory]
    [InlineData("menu", 0, 0, 1f)]
    [InlineData("menu", 1, 0, 1.05f)]
    [InlineData("menu", 1, 3, 1.5f)] // both fast-time boosts: the second wins
    [InlineData("floors", 0, 0, 1f)]
    [InlineData("floors", 1, 1, 1.3f)]
    [InlineData("challenge", 1, 0, 1.05f)]
    [InlineData("challenge", 1, 1, 1.3f)]
    [InlineData("challenge", 0, 2, 1.5f)]
    [InlineData("quit", 0, 1, 1.3f)]
    [InlineData("quit", 1, 0, 1.05f)]
    public void Every_window_that_stops_play_gives_back_the_game_speed_by_its_button_and_by_the_back_key(string window, int nMode, int boosts, float speed)
    {
        using var host = Play(nMode);
        var info = MyInfo.Instance.currentCharInfo!;
        if ((boosts & 1) != 0) info.BoostList.Add(new BoostElement { type = BoostType.Boost_FastTime_I, fRemainTime = 3600f });
        if ((boosts & 2) != 0) info.BoostList.Add(new BoostElement { type = BoostType.Boost_FastTime_II, fRemainTime = 3600f });
        Assert.Equal(speed, Gm.GetTS());

        // The first round closes by the button and the second by the back key. Opening again in
        // round two also shows that the first close left the window usable.
        for (int round = 0; round < 2; round++)
        {
            Open(host, window);
            Assert.True(IsOpen(window), window + " did not open");
            Assert.Equal(0f, Time.TimeScale);
            // The host runs on for half a second while game time must not move at all, hence the
            // exact comparison.
            float stopped = host.Runtime.GameTime;
            host.RunSeconds(0.5f);
            Assert.Equal(stopped, host.Runtime.GameTime);
            if (round == 0) CloseByButton(host, window);
            else BackKey(host);
            host.RunFrames(1);
            Assert.False(IsOpen(window), window + (round == 0 ? " did not close by its button" : " did not close by the back key"));
            // Compares the speed really in force with the one worked out before the window opened,
            // so a boost lost on closing would show.
            Assert.Equal(speed, Time.TimeScale);
        }
        // The back key that closed a window opened no quit dialog behind it.
        Assert.False(Hero.Instance!.QuitGame!.ActiveSelf);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void The_menu_sets_a_half_centimetre_drag_lifts_the_grey_hides_play_and_asks_for_an_advert_in_auto_mode_only(int nMode, bool noAds, bool asksAdvert)
    {
        using var host = Play(nMode);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bNoAds = noAds;
        host.Runtime.Input.ScreenDpi = 320f;
        var events = Gm._eventSystem!;
        int before = events.PixelDragThreshold;
        // The later check for the restored threshold means something only if the menu starts from
        // the initial value.
        Assert.Equal(Gm.nInitpixelDragThreshold, before);
        var grey = Camera.Main!.GameObject.GetComponent<GrayscaleEffect>()!;
        // Puts the screen in the grey state of a dead hero, so that both the lifting and the
        // return of the effect can be seen.
        grey.Enabled = true;
        grey.Amount = 1f;
        static int Adverts(HeadlessHost h) => h.Log.Entries.Count(e => e.Message.Contains("interstitial", StringComparison.Ordinal));
        // An interstitial is due (the gap since the last one has passed).
        AdNetwork.Instance.adImageShowTime = -AdNetwork.Instance.adImageGapTime;
        // Adverts are counted from the log, and the count before opening is taken off so that
        // earlier messages do not matter.
        int adverts = Adverts(host);

        Gm.OpenMenuWindow();
        host.RunFrames(1);
        // 320 / 2.54 is about 125.98 dots a centimetre; half of that is 62.99, cut down to 62.
        Assert.Equal(62, events.PixelDragThreshold); // 320 dots an inch, half a centimetre
        Assert.Equal(Gamemanager.HalfCentimetrePixels(320f), events.PixelDragThreshold);
        Assert.Equal(0f, grey.Amount);
        Assert.False(Gm.Canvas_Overlay!.ActiveSelf);
        Assert.False(Gm.dungeonTimer!.IsShown);
        Assert.All(Gm.HideObjects, o => Assert.False(o.ActiveSelf));
        // An advert is due in all three rows, so the mode and the bNoAds flag alone decide whether
        // one is asked for.
        Assert.Equal(asksAdvert ? adverts + 1 : adverts, Adverts(host));

        Gm.CloseMenuWindow();
        Assert.Equal(before, events.PixelDragThreshold);
        Assert.Equal(1f, grey.Amount); // the dead hero's grey comes back
        Assert.True(Gm.Canvas_Overlay.ActiveSelf);
        Assert.True(Gm.dungeonTimer.IsShown);
        Assert.All(Gm.HideObjects, o => Assert.True(o.ActiveSelf));
        Assert.Equal(Gm.GetTS(), Time.TimeScale);
        grey.Enabled = false;

        // A control-mode character wears its first weapons of all three groups: closing the menu shows the
        // weapon-slot step (an auto-mode one has seen it).
        host.RunSeconds(0.2f);
        Assert.Equal(nMode == 0, Tutorials.Instance!.Mess_WeaponSlot!.ActiveSelf);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void No_tab_of_the_menu_is_a_dead_button_the_settings_open_the_options_and_the_others_say_not_ready()
    {
        using var host = Play(0);
        Gm.OpenMenuWindow();
        host.RunFrames(1);
        var box = UIMessageBox.Instance!;
        // The options are looked up by their own name first; if that finds nothing, the menu's
        // page at the settings index is taken.
        var options = GameObject.Find(Ostrel.Game.Content.GameScene.OptionsName) ?? Gm.menuWindow!.GetComponent<MenuWindow>()!.Pages[MenuWindow.SettingTab]!;
        // Walks the menu's own list of tabs, so a tab added there is tested as well and must
        // either open the options or show the notice.
        foreach (string tab in MenuWindow.Tabs)
        {
            ScreenHost.Press(host, tab);
            if (tab == "MenuTab_Setting")
            {
                Assert.True(options.ActiveSelf, "the settings tab did not open the options");
                options.SetActive(false);
                continue;
            }
            Assert.True(box.GameObject.ActiveInHierarchy && box.notice_Content!.GameObject.ActiveInHierarchy, tab + " showed no notice");
            Assert.Equal(LocalizationText.GetText(TextKeys.Message_YetNot), box.notice_Content.Text);
            // Closed by hand, or the notice of this tab would let the next one pass without
            // showing its own.
            box.GameObject.SetActive(false);
        }
        // The notice and the options come over the menu: their canvases are drawn later.
        Assert.True(Canvas(box.GameObject).SortingOrder > Canvas(Gm.menuWindow!).SortingOrder);
        Assert.True(Gm.IsMenuOpen);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Walks up from the object itself to the nearest canvas, the one whose sorting order decides
    /// what is drawn on top. Throws if there is none, so a wrongly placed window does not pass as
    /// order 0.
    /// </summary>
    private static Canvas Canvas(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        throw new InvalidOperationException(go.Name + " is on no canvas");
    }

    [Fact]
    public void The_menu_card_shows_the_character_and_the_items_worn()
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nLevel = 12;
        info.nMaxFloor = 48;
        info.nMoney = 12345;
        Gm.OpenMenuWindow();
        host.RunFrames(1);
        var window = Gm.menuWindow!.GetComponent<MenuWindow>()!;
        Assert.Equal("Lv. 12", window.text_Level!.Text);
        // The record is shown in floors: counter 48 is floor 24.
        Assert.Equal(LocalizationText.GetText(TextKeys.Game_Challenge_MyRecord) + "24F", window.text_MaxFloor!.Text);
        Assert.Equal("12,345", window.text_Gold!.Text);
        Assert.StartsWith(LocalizationText.GetText(TextKeys.Bag_DPS), window.text_DPS!.Text);
        // Rows without an item are switched off, so the active ones must match the worn items in
        // number and order.
        var shown = window.EquipmentRows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Text).ToList();
        Assert.Equal(info.MyEquipedList.Count, shown.Count);
        Assert.Equal(info.MyEquipedList.Select(i => LocalizationText.GetText(i.ItemName!)), shown);
        Assert.DoesNotContain(shown, string.IsNullOrWhiteSpace);
    }

    /// <summary>
    /// The second column is the reach in counter steps, the last two are floors. For 240 the best
    /// floor is 120: 10 + 120/50 gives 12 floors back, or 24 steps, so the list starts at 108. At
    /// 9098 the division gives 90 and the reach is exactly 100; from 9100 on, the cap holds it
    /// there. For 2 the reach would go below floor 1, where the list is cut off.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 1, 1)]          // best floor 1: only floor 1
    [InlineData(24, 20, 2, 12)]
    [InlineData(240, 24, 108, 120)]    // one floor more per 50 floors reached
    [InlineData(1000, 40, 480, 500)]
    [InlineData(9098, 200, 4449, 4549)]
    [InlineData(9100, 200, 4450, 4550)] // at most the last 101 floors
    [InlineData(20000, 200, 9900, 10000)]
    public void The_floor_list_reaches_back_ten_floors_and_one_per_fifty_reached_at_most_a_hundred(int nMaxFloor, int down, int lowest, int highest)
    {
        Assert.Equal(down, LevelSelector.MaxDownFloor(nMaxFloor));
        var floors = new List<int>();
        LevelSelector.ListedFloors(nMaxFloor, floors);
        // Both ends are included and the floors come in rising order.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), floors);
    }

    [Fact]
    public void The_floor_selection_lists_its_rows_marks_the_current_floor_and_builds_the_one_chosen()
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nMaxFloor = 24; // best floor 12; the floor played is 1
        ScreenHost.Press(host, "ButtonLevelSelector");
        host.RunFrames(2);
        var selector = Gm.levelSelector!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(20, selector.nMaxDownFloor);
        var rows = Enumerable.Range(0, selector.Grid!.ChildCount).Select(i => selector.Grid.GetChild(i).GameObject).ToList();
        // Best floor 12 less the reach of 10 gives floors 2 to 12, eleven rows, each named by its
        // bare floor number.
        Assert.Equal(Enumerable.Range(2, 11).Select(f => f.ToString()), rows.Select(r => r.Name));
        Assert.Equal("12F", rows[^1].Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text);
        // The floor being played is 1, which lies below the list, so no row may carry the mark.
        Assert.All(rows, r => Assert.NotEqual(LevelSelector.CurrentFloorColour, r.Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Color));
        // The strip opens at its end, on the best floor.
        Assert.Equal(1f, selector.scrollbar!.HorizontalNormalizedPosition, 2);

        // Shown again with the floor played among the rows: that row is orange; the old rows are gone.
        selector.Close();
        host.RunFrames(1);
        Assert.Equal(Gm.GetTS(), Time.TimeScale);
        // Counter 10 is floor 5, which is among the rows this time.
        info.nCurrentFloor = 10;
        ScreenHost.Press(host, "ButtonLevelSelector");
        host.RunFrames(2);
        // Eleven and not twenty-two: rows of the first showing must not pile up.
        Assert.Equal(11, selector.Grid.ChildCount);
        var five = selector.Grid.Find("5")!.GameObject;
        Assert.Equal(LevelSelector.CurrentFloorColour, five.Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Color);

        Assert.True(selector.Grid.Find("7")!.Find("Bt")!.GameObject.GetComponent<Button>()!.Press());
        host.RunFrames(1);
        Assert.False(selector.GameObject.ActiveSelf);
        // The row's floor is turned back into the counter, 7 times 2, as soon as the button is
        // pressed and before the floor is built.
        Assert.Equal(14, info.nCurrentFloor);
        Assert.False(Gm.bChalangeMode);
        // bStartGame dropping to false tells that the new floor is in place but not yet running;
        // PlayFloor then takes it into play.
        Assert.True(host.RunUntil(() => !Gm.bStartGame, 600), "floor 7 was not built");
        ScreenHost.PlayFloor(host);
        Assert.Equal(14, info.nCurrentFloor);
        Assert.Equal(24, info.nMaxFloor);
        Assert.Equal(Gm.GetTS(), Time.TimeScale);
        Assert.Equal(0, selector.Grid.ChildCount);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("-3")]
    [InlineData("0")]
    [InlineData("99999999999")]
    [InlineData("5F")]
    public void A_row_name_that_is_no_floor_is_ignored_with_a_log_line(string name)
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        ScreenHost.Press(host, "ButtonLevelSelector");
        int floor = info.nCurrentFloor;
        // Calls the handler directly, since the list itself makes no such rows. The names cover
        // text, nothing, a negative, zero, a number too big for an int and digits followed by a
        // letter.
        Gm.levelSelector!.ClickLevel(name);
        host.RunFrames(2);
        Assert.Equal(floor, info.nCurrentFloor);
        // A refused name must leave the selection open and the floor running, so the player can
        // still choose.
        Assert.True(Gm.levelSelector.GameObject.ActiveSelf);
        Assert.True(Gm.bStartGame);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("is not a floor"));
    }

    [Fact]
    public void The_challenge_window_offers_five_to_twenty_five_floors_above_the_best_and_starts_the_run_after_six_tenths_of_a_real_second()
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        // Counter 62 is floor 31. The offers run from 36 to 56 in steps of five, so they need not
        // be multiples of five.
        info.nMaxFloor = 62; // best floor 31 (its choices are dungeon floors, not every fifth)
        ScreenHost.Press(host, "ChalangeModeButton");
        var window = Gm.chalangeMode!;
        Assert.True(window.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(LocalizationText.GetText(TextKeys.Game_Challenge_MyRecord) + "31F", window.text_MyMaxFloor!.Text);
        Assert.Equal("36F", window.text_ChalangeFloor!.Text);
        // Four presses go from 36 to 56; the other two must stop at the upper end. The six presses
        // back test the lower end in the same way.
        for (int i = 0; i < 6; i++) ScreenHost.Press(host, "Plus");
        Assert.Equal(56, window.nChalangeFloor);
        Assert.Equal("56F", window.text_ChalangeFloor.Text);
        for (int i = 0; i < 6; i++) ScreenHost.Press(host, "Minus");
        Assert.Equal(36, window.nChalangeFloor);
        ScreenHost.Press(host, "Plus");
        ScreenHost.Press(host, "Plus");
        Assert.Equal(46, window.nChalangeFloor);

        ScreenHost.Press(host, "ChalangeButton");
        // Both buttons are locked during the wait, so the run can neither be started twice nor be
        // closed while it is pending.
        Assert.False(window.ChalangeButton!.Interactable || window.CloseButton!.Interactable);
        // Game time stands; the run waits for real time.
        host.RunSeconds(0.5f);
        Assert.False(Gm.bChalangeMode);
        Assert.True(window.IsOpen);
        // Together with the half second before, this makes 0.65 seconds, just past the wait of
        // 0.6.
        host.RunSeconds(0.15f);
        Assert.True(Gm.bChalangeMode);
        Assert.False(window.IsOpen);
        // Chosen floor 46 becomes counter 92.
        Assert.Equal(92, info.nCurrentFloor);
        Assert.True(host.RunUntil(() => !Gm.bStartGame, 600), "the challenge floor was not built");
        ScreenHost.PlayFloor(host);
        Assert.True(Gm.bChalangeMode);
        Assert.Equal(92, info.nCurrentFloor);
        Assert.Equal(62, info.nMaxFloor); // the best floor is not touched by a challenge
        Assert.Equal(Gm.GetTS(), Time.TimeScale);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(4, 10)]
    [InlineData(5, 20)]
    [InlineData(12, 40)]
    [InlineData(24, 60)]
    [InlineData(39, 80)]
    [InlineData(59, 100)]
    [InlineData(79, 120)]
    [InlineData(99, 140)]
    [InlineData(100, 150)]
    [InlineData(500, 150)]
    public void The_revival_stone_costs_half_the_death_stake_by_level(int level, int price)
    {
        // The price depends on the current character's level alone, so the shell host will do and
        // no game scene is entered.
        using var host = Ostrel.Game.Tests.Shell.ShellHost.Create();
        MyInfo.Instance.currentCharInfo!.nLevel = level;
        Assert.Equal(price, Gamemanager.numDropFortune / 2);
    }

    [Theory]
    [InlineData(39, false, 39)]
    [InlineData(40, true, 0)]
    public void A_level_twelve_hero_revives_for_forty_gold_and_not_for_less(int gold, bool revives, int left)
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        var hero = (Hero_Main)Hero.Instance!;
        info.nLevel = 12;
        hero.Die();
        // Gives the death time to run its course and bring up the window that offers the revival.
        host.RunSeconds(2.2f);
        info.nMoney = gold; // after the death's penalty
        var window = Gm.Canvas_Overlay!.Transform.Find("Die")!.GameObject;
        Assert.True(window.ActiveSelf);
        Gm.UseRevivalStone();
        host.RunFrames(2);
        // The price at level 12 is 40: with 40 gold the purse ends at 0, and with 39 nothing is
        // taken.
        Assert.Equal(left, info.nMoney);
        Assert.Equal(!revives, window.ActiveSelf);
        var box = UIMessageBox.Instance!;
        Assert.Equal(!revives, box.GameObject.ActiveInHierarchy && box.notice_Content!.Text == LocalizationText.GetText(TextKeys.Message_NoGold));
        // A paid revival must already be in the control-mode save, or loading again would give the
        // gold back.
        if (revives) Assert.Equal(left, MyInfo.Instance.LoadCharInfo_ControlMode()!.nMoney);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_auto_mode_quick_menu_lets_play_run_and_gives_its_buttons_back_once_it_has_closed()
    {
        using var host = Play(1);
        var tween = Gm.Tween_AutoMenu!;
        ScreenHost.Press(host, "Button_AutoMenu");
        Assert.False(Gm.Button_AutoMenu!.ActiveSelf || Gm.Button_Upgrade!.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.True(tween.IsOpen);
        Assert.Equal(1f, tween.Progress);
        // Auto mode's own speed with no boost: this menu, unlike the others, leaves the time scale
        // alone.
        Assert.Equal(1.05f, Time.TimeScale);
        float before = host.Runtime.GameTime;
        host.RunSeconds(0.5f);
        Assert.True(host.Runtime.GameTime > before, "the quick menu stopped game time");

        ScreenHost.Press(host, "AutoMenuClose");
        Assert.False(Gm.Button_AutoMenu.ActiveSelf); // not until the panel has closed
        // The buttons return when the closing movement has ended, so they do not appear under the
        // panel while it is still there.
        host.RunSeconds(0.3f);
        Assert.False(tween.IsOpen);
        Assert.True(Gm.Button_AutoMenu.ActiveSelf && Gm.Button_Upgrade.ActiveSelf);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(28, true)]  // floor 14
    [InlineData(30, false)] // floor 15
    public void The_guardians_window_stops_play_lets_every_input_go_and_shows_its_notice_below_floor_fifteen(int counter, bool notice)
    {
        using var host = Play(0);
        // Builds a bare copy of the window's tree by hand: the holder that is switched on and off,
        // the window inside it, and the notice one level deeper under Menu.
        var parent = new GameObject("GuardianMenuParent");
        var window = new GameObject("GuardianMenu", parent.Transform);
        var inner = new GameObject("Menu", window.Transform);
        var note = new GameObject("Notice", inner.Transform);
        parent.SetActive(false);
        Gm.guardianMenu = window;
        MyInfo.Instance.currentCharInfo!.nCurrentFloor = counter;
        var hero = (Hero_Main)Hero.Instance!;
        // Both inputs are held when the window opens. They must be let go, since a release made
        // while play stands still could be missed and leave the hero attacking.
        hero.bPressed_NormalAttack = hero.bPressed_Skill02 = true;
        var guardian = new GameObject("Guardian").AddComponent<Ostrel.Game.World.GuardianMenu>();

        Gm.OpenGuardianMenu(guardian);
        Assert.Same(guardian, Gm.guardian);
        Assert.True(Gm.IsGuardianMenuOpen);
        Assert.Equal(notice, note.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Gm.Canvas_Overlay!.ActiveSelf);
        Assert.False(Gm.dungeonTimer!.IsShown);
        Assert.False(hero.bPressed_NormalAttack || hero.bPressed_Skill02);

        Gm.CloseGuardianMenu();
        // The holder has to be off as well, not just the manager's flag.
        Assert.False(Gm.IsGuardianMenuOpen || parent.ActiveSelf);
        Assert.Equal(Gm.GetTS(), Time.TimeScale);
        Assert.True(Gm.Canvas_Overlay.ActiveSelf && Gm.dungeonTimer.IsShown);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_floor_chosen_over_the_result_window_closes_that_window_and_is_built_once()
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        // Counter 10 is best floor 5, so floor 3 is among the rows.
        info.nMaxFloor = 10;
        Gm.OpenLevelResultWindow();
        host.RunSeconds(1f);
        var result = Gm.FloorlevelResultWindow!;
        Assert.True(result.IsOpen);
        Gm.OpenLevelSelector();
        host.RunFrames(2);
        var selector = Gm.levelSelector!;
        // The floor selection is drawn over the result window.
        Assert.True(Canvas(selector.GameObject).SortingOrder > Canvas(result.GameObject).SortingOrder);
        // The result window is still open beneath the selection, so two ways to the next floor
        // exist at this moment; the chosen one must win.
        Assert.True(selector.Grid!.Find("3")!.Find("Bt")!.GameObject.GetComponent<Button>()!.Press());
        Assert.True(host.RunUntil(() => !result.IsOpen, 300), "the result window stayed open over the chosen floor");
        Assert.True(host.RunUntil(() => !Gm.bStartGame, 600), "floor 3 was not built");
        ScreenHost.PlayFloor(host);
        Assert.Equal(6, info.nCurrentFloor);
        // Leaves time for a late move from the result window to show itself, which would change
        // the counter or stop play.
        host.RunSeconds(5f);
        Assert.Equal(6, info.nCurrentFloor);
        Assert.True(Gm.bStartGame);
        Assert.False(result.GameObject.ActiveSelf);
        // The whole log holds one build line, and neither of the messages for a retry or a next
        // floor.
        Assert.Single(host.Log.Entries, e => e.Message == "BuildCurrentLevel");
        Assert.DoesNotContain(host.Log.Entries, e => e.Message is "reBuildCurrentLevel" or "BuildNextLevel");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class Mercenary(Ostrel.Game.Items.ItemBase item) : IFloorMercenary
    {
        public int Cures;
        public Ostrel.Game.Items.ItemBase? Item => item;
        public void Cure()
        {
            Cures++;
            item.bTwoHand = false;
        }
        public void Stop() { }
        public void Warp(System.Numerics.Vector3 position) { }
    }

    [Fact]
    public void Dead_mercenaries_count_down_with_the_floor_and_come_back_through_their_companion_in_play()
    {
        using var host = Play(0);
        var info = MyInfo.Instance.currentCharInfo!;
        var timer = Gm.dungeonTimer!;
        // One second of the floor's countdown: the step in which its seconds left go down by one.
        void Second()
        {
            // Waits for the displayed second to change instead of for a fixed number of frames, so
            // one call is exactly one countdown step.
            int left = timer.TimeLeft_Sec;
            Assert.True(host.RunUntil(() => timer.TimeLeft_Sec != left, 200), "the countdown stood still");
        }
        // Lines the test up with the start of a second, so that the mercenaries added next get
        // whole steps.
        Second();
        // For a mercenary the item's fields carry other meanings: bTwoHand is dead, nRecoveryHP
        // the seconds left, bEquip in the party and bDoubleHand in the squad.
        Ostrel.Game.Items.ItemBase Merc(bool dead, int left, bool party = false, bool squad = false)
        {
            var m = new Ostrel.Game.Items.ItemBase { ItemType = Ostrel.Game.Items.eItemType.eItemType_Mercenary, bTwoHand = dead, nRecoveryHP = left, bEquip = party, bDoubleHand = squad };
            info.MyMercenaryList.Add(m);
            return m;
        }
        var inParty = Merc(dead: true, left: 1, party: true);
        var inSquadOutOfPlay = Merc(dead: true, left: 1, squad: true);
        var resting = Merc(dead: true, left: 2);
        var alive = Merc(dead: false, left: 5, party: true);
        var companion = new Mercenary(inParty);
        var decoy = new Mercenary(alive);
        // The decoy goes first, so that curing the first companion in the list, and not the one
        // holding the recovered item, would be noticed.
        Gm.listFriend.Add(decoy);
        Gm.listFriend.Add(companion);

        Second();
        Assert.Equal(1, companion.Cures);
        Assert.Equal(0, decoy.Cures);
        Assert.False(inParty.bTwoHand);
        Assert.True(inSquadOutOfPlay.bTwoHand); // none of it in play: it waits
        // The countdown stops at 0 and the mercenary stays dead until a companion holding it is in
        // play.
        Assert.Equal(0, inSquadOutOfPlay.nRecoveryHP);
        Assert.True(resting.bTwoHand);
        Assert.Equal(1, resting.nRecoveryHP);
        Assert.Equal(5, alive.nRecoveryHP);

        var late = new Mercenary(inSquadOutOfPlay);
        Gm.listFriend.Add(late);
        Second();
        // The cure comes at the next step after the companion joins, though the countdown had
        // reached 0 a step earlier.
        Assert.Equal(1, late.Cures);
        Assert.False(resting.bTwoHand); // neither in the party nor the squad: alive again at 0
        Assert.Equal(0, resting.nRecoveryHP);
        // Once alive, a mercenary is passed over, so its companion is not cured again.
        Assert.Equal(1, companion.Cures);
    }
}
