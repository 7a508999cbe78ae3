/*
 * Checks what follows the end of a floor: the stars, the rewards paid and saved, the buttons
 * offered and the auto-mode count that moves on by itself. Scene builds a small game scene whose
 * floor already counts as cleared; a test then opens the result window through the manager and
 * steps the host's frames until the awaited state appears. Manager, Window and Info read statics
 * of the running fixture, so they are usable after Scene has returned and until the test disposes
 * it. Floor counters run two to a floor: counter 20 is floor 10.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The result window (the scene's own layout) on the small game scene, play not started.</summary>
public class LevelResultWindowTests
{
    /// <summary>
    /// Wire has to be set before Enter, since it supplies the result window and keeps play from
    /// starting while the scene is entered. The timer, purse and cleared flag come afterwards
    /// because they are written to the manager that Enter brings up.
    /// </summary>
    private static GameSceneFixture Scene(int nMode, int secondsLeft, int gold = 100, int gems = 50, int counter = 20)
    {
        var scene = new GameSceneFixture(nMode: nMode, nCurrentFloor: counter, nMaxFloor: counter);
        scene.Wire = gm =>
        {
            gm.bPlayOnStart = false;
            gm.FloorlevelResultWindow = GameScene.BuildResultWindow();
        };
        scene.Enter();
        var m = GameSceneFixture.Manager;
        // Starting at 300 fixes the length from which the clear time is reckoned; stopping keeps
        // the hand-set seconds from running down. With 130 left, 170 seconds were used, shown as 2
        // minutes 50.
        m.dungeonTimer!.StartTimer(300);
        m.dungeonTimer.StopTimer();
        m.dungeonTimer.TimeLeft_Sec = secondsLeft;
        m.nGoldInDungeon = gold;
        m.nSPInDungeon = gems;
        m.bClearStage = true;
        return scene;
    }

    private static Gamemanager Manager => GameSceneFixture.Manager;
    private static LevelResultWindow Window => Manager.FloorlevelResultWindow!;
    private static _CharacterInfo Info => GameSceneFixture.Character;

    [Fact]
    public void A_quick_clear_pays_three_stars_of_rewards_and_the_clear_bonus_once_and_saves_them()
    {
        using var scene = Scene(nMode: 0, secondsLeft: 130);
        Info.nMoney = 1000;
        Info.nSP = 5;
        Manager.OpenLevelResultWindow();
        Manager.OpenLevelResultWindow();   // a second opening of the same result pays nothing more
        Assert.Equal(3, Window.nNumStar);
        // Three stars pay three fifths of what was gathered: 100 gold gives 60 and 50 gems give
        // 30. The third figure is the clear bonus, 10 for floor 10, and it goes to the gems as
        // well.
        Assert.Equal((60, 30, 10), Window.Paid);
        Assert.Equal(1060, Info.nMoney);
        Assert.Equal(5 + 30 + 10, Info.nSP);
        var saved = scene.Saved()!;
        Assert.Equal((1060, 45), (saved.nMoney, saved.nSP));
        Assert.Equal("60", Window.Text_RWGold!.Text);
        Assert.Equal("10", Window.Text_ClearSP!.Text);
        Assert.Equal("2" + LocalizationText.GetText("Game_Result_Min") + " 50" + LocalizationText.GetText("Game_Result_Sec"), Window.Text_ClearTime!.Text);
        Assert.True(Window.NextLevelButton!.GameObject.ActiveSelf);
        Assert.True(Window.RetryButton!.GameObject.ActiveSelf);
        Assert.False(Window.FloorSelectButton!.GameObject.ActiveSelf);
        Assert.False(Manager.Canvas_Overlay!.ActiveSelf);

        // The buttons go live once the stars and the figures have been shown.
        Assert.False(Window.NextLevelButton.Interactable);
        Assert.True(scene.Host.RunUntil(() => Window.NextLevelButton.Interactable, 300));
        Assert.All(Window.Star, s => Assert.True(s!.GameObject.ActiveSelf));
        Assert.True(Window.Text_ClearSP.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_time_out_shows_failed_pays_nothing_and_offers_only_the_floor_selection()
    {
        using var scene = Scene(nMode: 0, secondsLeft: 0);
        // Scene has left bClearStage true, so this flag must outweigh it for the window to show a
        // failure.
        GameSceneFixture.Hero.bTimeFail = true;
        Info.nMoney = 1000;
        Manager.OpenLevelResultWindow();
        Assert.Equal(0, Window.nNumStar);
        Assert.Equal((0, 0, 0), Window.Paid);
        Assert.Equal(1000, Info.nMoney);
        Assert.Equal(LocalizationText.GetText("Game_Fail"), Window.Text_ClearTime!.Text);
        Assert.False(Window.NextLevelButton!.GameObject.ActiveSelf);
        Assert.False(Window.RetryButton!.GameObject.ActiveSelf);
        Assert.True(Window.FloorSelectButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Nothing_opens_for_a_dead_hero()
    {
        using var scene = Scene(nMode: 0, secondsLeft: 130);
        GameSceneFixture.Hero.bDie = true;
        Manager.OpenLevelResultWindow();
        Assert.False(Window.IsOpen);
        // Opening the window hides the overlay, so an overlay still active shows that the call
        // stopped before changing the screen.
        Assert.True(Manager.Canvas_Overlay!.ActiveSelf);
    }

    [Theory]
    [InlineData(59, false)]    // one star: the same floor again
    [InlineData(130, true)]    // three stars: the next floor
    public void In_auto_mode_the_count_of_3_2_1_0_chooses_the_next_floor_above_one_star_else_a_retry(int secondsLeft, bool next)
    {
        using var scene = Scene(nMode: 1, secondsLeft: secondsLeft);
        Manager.OpenLevelResultWindow();
        var shown = new List<int>();
        Assert.True(scene.Host.RunUntil(() =>
        {
            // Runs once a frame and notes a figure when it differs from the last one, so a figure
            // shown for many frames is listed once. Negative values mean that no count is showing.
            if (Window.ShownCount >= 0 && (shown.Count == 0 || shown[^1] != Window.ShownCount)) shown.Add(Window.ShownCount);
            return Manager.IsMovingToFloor;
        }, 900), "the count never went on");
        Assert.Equal([3, 2, 1, 0], shown);
        // The next floor is two counter steps on, 20 to 22; a retry leaves the counter at 20.
        Assert.Equal(next ? 22 : 20, Info.nCurrentFloor);
        var chosen = next ? Window.NextLevelButton! : Window.RetryButton!;
        Assert.True(chosen.Transform.GetChild(1).GameObject.ActiveSelf);
        // The rewards were saved before the retry, which saves nothing itself.
        Assert.Equal(Info.nSP, scene.Saved()!.nSP);
    }

    [Fact]
    public void The_leaderboard_holds_the_count_and_it_starts_again_at_3()
    {
        using var scene = Scene(nMode: 1, secondsLeft: 130);
        Manager.OpenLevelResultWindow();
        Assert.True(scene.Host.RunUntil(() => Window.ShownCount == 1, 600));
        // Set in the middle of the count, at 1, so that going on from there could be told apart
        // from a fresh start at 3. Returning focus to the application is what releases the hold.
        Window.isLeaderboardOpened = true;
        scene.Host.RunSeconds(5f);
        Assert.Equal(-1, Window.ShownCount);
        Assert.False(Manager.IsMovingToFloor);
        Window.OnApplicationFocus(true);
        scene.Host.RunFrames(2);
        Assert.Equal(3, Window.ShownCount);
        Assert.True(scene.Host.RunUntil(() => Manager.IsMovingToFloor, 600));
    }

    [Theory]
    [InlineData(40, 0, 0)]      // one star, nothing gathered: every reward is 0
    [InlineData(40, 7, 3)]      // one star: a fifth of a few coins cuts to 1 and 0
    [InlineData(130, 100, 50)]
    public void While_the_window_opens_no_label_of_floor_1_is_shown_without_its_value(int secondsLeft, int gold, int gems)
    {
        using var scene = Scene(nMode: 0, secondsLeft: secondsLeft, gold: gold, gems: gems, counter: 2);
        Manager.OpenLevelResultWindow();
        var panel = Window.GameObject.Transform;
        (string Label, UIText Value)[] rows =
        [
            ("Text_Floor", Window.Text_ClearTime!), ("Result_EGold", Window.Text_Gold!), ("Result_EGem", Window.Text_SP!),
            ("Result_RGold", Window.Text_RWGold!), ("Result_RGem", Window.Text_RWSP!), ("Text_ClearBonus", Window.Text_ClearSP!),
        ];
        var blank = new List<string>();
        Assert.True(scene.Host.RunUntil(() =>
        {
            foreach (var (label, value) in rows)
            {
                var shown = Find(panel, label)!;
                bool labelShown = shown.ActiveInHierarchy && !string.IsNullOrWhiteSpace(shown.GetComponent<UIText>()!.Text);
                // A label counts as blank if it can be read in some frame while its value is
                // hidden or empty. Checking per frame catches a gap that would be gone by the time
                // the buttons go live.
                if (labelShown && (!value.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(value.Text)) && !blank.Contains(label)) blank.Add(label);
            }
            return Window.NextLevelButton!.Interactable;
        }, 300));
        Assert.Empty(blank);
        foreach (var (label, value) in rows)
            Assert.True(Find(panel, label)!.ActiveInHierarchy && value.GameObject.ActiveInHierarchy, label + " is not shown at the end");
        // The clear bonus does not depend on stars or gatherings: floor 1 pays 1 even in the row
        // where the other rewards are 0.
        Assert.Equal("1", Window.Text_ClearSP!.Text);
    }

    /// <summary>
    /// Searches depth first, the starting object included, and returns the first match or null. It
    /// ignores the active state, so a label can be found before the window has switched it on.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
