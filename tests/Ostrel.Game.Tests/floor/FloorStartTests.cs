/*
 * Drives LoadEndAndContinue on a HUD floor and checks, by elapsed time and by state, how a floor
 * starts once loading has ended. The expected order is fade to black, loading screen off, fade
 * back, countdown and title, play a second later, then the title closing and the buttons
 * returning. Tests set their flags on the manager or on the character in ShellHost.Current first,
 * because the start reads them on its way. They then wait for one condition after another, so the
 * order of the waits is itself part of what is checked.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

public class FloorStartTests
{
    /// <summary>
    /// A limit equal to the floor's full time is the sign used for a countdown that has started. It
    /// says nothing about visibility: on a wave floor it holds while IsShown is false.
    /// </summary>
    private static bool Running(DungeonTimer t) => t.CanClearTime_Sec == Gamemanager.FloorSeconds;

    [Fact]
    public void The_continue_fades_out_and_in_then_starts_the_countdown_the_title_and_play_a_second_later()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var m = f.Manager;
        // The counter runs at two per floor, so 22 is the floor the title later shows as 11F.
        ShellHost.Current.nCurrentFloor = 22;
        float t0 = Time.RealTimeSinceStartup;
        m.LoadEndAndContinue();
        Assert.False(f.ContinueButton.ActiveSelf);
        Assert.False(f.RootModeButton.ActiveSelf);
        Assert.False(f.LevelSelector.Interactable);
        Assert.True(f.Fade.GameObject.ActiveSelf);

        // Measured on the same clock as t0, so the result is seconds since the continue. Alpha
        // changes by 2 a second, which makes each fade half a second long.
        float gone = f.When(() => !f.LoadingRoot.ActiveSelf) - t0;
        // Removed under the black: the fade back has just taken its first step.
        Assert.Equal(1f - 2f * host.FrameStep, f.Fade.Color.W, 5);
        float counting = f.When(() => Running(f.Timer)) - t0;
        Assert.False(f.Fade.GameObject.ActiveSelf);
        Assert.True(f.Title.StartTween!.IsOpen);
        Assert.Equal("Notice", f.Title.textDungeonName!.Text);
        Assert.Equal("11F", f.Title.textFloor!.Text);
        Assert.False(f.Hero.bNonAttacking);
        Assert.False(f.Services.Boost_Pause);
        Assert.False(m.bStartGame);
        Assert.False(f.LevelSelector.Interactable);

        float play = f.When(() => m.bStartGame) - t0;
        Assert.False(f.Title.EndTween!.IsOpen);
        float done = f.When(() => f.Title.EndTween.IsOpen) - t0;

        // Half a second to black, half a second back, a second of countdown before play, then 1.4
        // seconds until the title closes. Each upper bound leaves a little slack for whole frames.
        Assert.InRange(gone, 0.5f, 0.56f);
        Assert.InRange(counting, 1.0f, 1.1f);
        Assert.InRange(play - counting, 0.99f, 1.05f);
        Assert.InRange(done - play, 1.39f, 1.45f);
        Assert.True(f.RootModeButton.ActiveSelf);
        Assert.True(f.ChallengeButton.ActiveSelf);
        Assert.True(f.LevelSelector.Interactable);
        Assert.False(f.Hero.AgentEnabled);
        Assert.False(f.Title.ChallangeTween!.IsOpen);
    }

    /// <summary>
    /// A challenge keeps the challenge button hidden in control mode; auto mode keeps it hidden
    /// either way and switches the hero's agent on.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, false, false, true)]
    [InlineData(1, true, false, true)]
    public void A_challenge_run_shows_its_banner_for_a_second_and_the_challenge_button_only_returns_in_plain_control_mode(
        int nMode, bool challenge, bool buttonBack, bool agent)
    {
        var f = HudFloor.Create(nMode);
        using var host = f.Host;
        f.Manager.bChalangeMode = challenge;
        f.Manager.LoadEndAndContinue();
        float play = f.When(() => f.Manager.bStartGame);
        Assert.Equal(challenge, f.Title.ChallangeTween!.IsOpen);
        Assert.Equal(agent, f.Hero.AgentEnabled);
        // Without a challenge there is no banner to time, so 1 is put in to satisfy the range
        // check below.
        float banner = challenge ? f.When(() => !f.Title.ChallangeTween.IsOpen) - play : 1f;
        f.When(() => f.Title.EndTween!.IsOpen);

        Assert.InRange(banner, 0.99f, 1.05f);
        Assert.Equal(buttonBack, f.ChallengeButton.ActiveSelf);
        Assert.True(f.RootModeButton.ActiveSelf);
    }

    /// <summary>
    /// The track number does not follow the template index: 0 plays BGM_7 and 8 plays BGM_3. Tracks
    /// switched on and music playing are compared separately, so a silent track or a second one
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0, "BGM_7")]
    [InlineData(3, "BGM_1")]
    [InlineData(8, "BGM_3")]
    public void A_dungeon_floor_switches_on_the_track_of_its_template_and_it_plays(int template, string track)
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        // Nine names cover indexes 0 to 8, so the highest row still finds one.
        f.Manager.DungeonName = Enumerable.Repeat(TextKeys.Notice, 9).ToArray();
        f.Manager.nSelectDungeonIndex = template;
        f.Manager.LoadEndAndContinue();
        f.When(() => Running(f.Timer));

        Assert.Equal([track], HudFloor.TracksOn());
        Assert.Equal([track], HudFloor.Music());
    }

    [Fact]
    public void A_wave_floor_hides_a_running_countdown_starts_the_waves_and_plays_no_track()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        f.Manager.currentGameMode = GameMode.GameMode_Wave;
        f.Manager.LoadEndAndContinue();
        f.When(() => Running(f.Timer));
        Assert.False(f.Timer.IsShown);
        Assert.Equal(1, f.Services.Count(nameof(HudServices.StartWave)));
        Assert.Equal("Wave Mode", f.Title.textDungeonName!.Text);

        f.When(() => f.Title.EndTween!.IsOpen);
        host.RunSeconds(2f);
        Assert.False(f.Timer.IsShown);
        // Hidden does not mean stopped: the time left has gone below 300 while the timer stays out
        // of sight.
        Assert.True(f.Timer.TimeLeft_Sec < 300);
        Assert.Empty(HudFloor.TracksOn());
        Assert.Empty(HudFloor.Music());
    }

    [Fact]
    public void A_template_without_a_name_or_a_track_still_starts_the_floor()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        // Index 12 has neither a name nor a track here. The start must carry on with an empty
        // title and a warning instead of stopping halfway.
        f.Manager.nSelectDungeonIndex = 12;
        f.Manager.LoadEndAndContinue();
        f.When(() => f.Manager.bStartGame);
        Assert.Equal("", f.Title.textDungeonName!.Text);
        Assert.Empty(HudFloor.TracksOn());
        Assert.True(host.Log.Contains(Ostrel.Platform.Diagnostics.LogLevel.Warn, "no track for template 12"));
    }

    [Fact]
    public void The_buy_boost_continue_opens_the_boost_shop_as_soon_as_the_countdown_has_started()
    {
        var f = HudFloor.Create();
        using var host = f.Host;
        var menuParent = new GameObject("UI_Menu");
        var menu = new GameObject("Panel", menuParent.Transform);
        menuParent.SetActive(false);
        f.Manager.menuWindow = menu;
        f.Manager.bClickBuyBoostPack = true;
        f.Manager.LoadEndAndContinue();
        f.When(() => f.Services.Calls.Contains("Boost_OpenBoostShop"));

        // The boost page is chosen, then the menu opens over the floor's start, which waits for it (game time stops).
        Assert.True(f.Manager.IsMenuOpen);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Running(f.Timer));
        // The start that opens the shop also clears the request.
        Assert.False(f.Manager.bClickBuyBoostPack);
        Assert.False(f.Manager.bStartGame);
        // Other recorded calls are filtered out; what counts is that the shop opens before the
        // boosts are unpaused, and that each happens once.
        var order = f.Services.Calls.Where(c => c is "Boost_OpenBoostShop" or "Boost_Pause=False").ToArray();
        Assert.Equal(["Boost_OpenBoostShop", "Boost_Pause=False"], order);
    }

    /// <summary>
    /// With movement not yet learnt, its tutorial comes first; once that is done, a challenge run
    /// gets the level-select one.
    /// </summary>
    [Theory]
    [InlineData(false, false, Tutorials.eType_Tutorial.TUTORIAL_MOVEMENT)]
    [InlineData(true, true, Tutorials.eType_Tutorial.TUTORIAL_LEVELSELECT)]
    public void A_first_time_tutorial_comes_before_the_countdown_and_holds_the_start_until_OK(
        bool movementDone, bool challenge, Tutorials.eType_Tutorial first)
    {
        var f = HudFloor.Create(tutorialsDone: false);
        using var host = f.Host;
        ShellHost.Current.bTutorial_Movement = movementDone;
        var tutorials = HudFloor.AddTutorials();
        f.Manager.bChalangeMode = challenge;
        f.Manager.LoadEndAndContinue();
        f.When(() => tutorials.current_Tutorial == first);
        f.When(() => Time.TimeScale == 0f);
        // Far longer than the second or so a start normally needs to reach the countdown, so a
        // start that did not wait for OK would show here.
        host.RunSeconds(5f);

        Assert.False(Running(f.Timer));
        Assert.False(f.Title.StartTween!.IsOpen);
        Assert.False(f.Manager.bStartGame);
        tutorials.OKButton();
        f.When(() => Running(f.Timer));
        Assert.True(f.Title.StartTween.IsOpen);
        f.When(() => f.Manager.bStartGame);
    }

    /// <summary>
    /// The 20 is on the counter's scale: 22 here is floor 11. Movement is marked as done so that
    /// its tutorial does not come up instead.
    /// </summary>
    [Fact]
    public void A_floor_above_20_shows_the_cloud_save_tutorial_before_the_countdown()
    {
        var f = HudFloor.Create(tutorialsDone: false);
        using var host = f.Host;
        var info = ShellHost.Current;
        info.bTutorial_Movement = true;
        info.nCurrentFloor = 22;
        var tutorials = HudFloor.AddTutorials();
        f.Manager.LoadEndAndContinue();
        f.When(() => tutorials.current_Tutorial == Tutorials.eType_Tutorial.TUTORIAL_CLOUDSAVE);
        host.RunSeconds(1f);
        Assert.False(Running(f.Timer));

        tutorials.OKButton();
        f.When(() => Running(f.Timer));
        Assert.True(info.bTutorial_Cloud);
    }
}
