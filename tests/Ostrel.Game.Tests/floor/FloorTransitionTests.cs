/*
 * Plays whole floors in the game scene and checks the moves between them: next floor, challenge
 * jump, rebuild after death, retry and time-out. The moves work on two counters, nCurrentFloor and
 * nMaxFloor, which advance by 2 per floor, and only some moves save them. A test starts from Play,
 * calls a Build method or an action that leads to one, checks what changes at once, then uses
 * PlayFloor to reach the new floor's play and checks what is left. The keeper is replaced by a
 * move, so it has to be fetched again afterwards, while the hero is carried over and revived.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.Floor;

public class FloorTransitionTests
{
    /// <summary>
    /// Looked up on each use, so a test reads the character as it is now and not as it was before a
    /// move.
    /// </summary>
    private static _CharacterInfo Info => GameSceneFixture.Character;
    private static Gamemanager Manager => GameSceneFixture.Manager;

    // A game scene entered on the best floor (counter) and played to the start of play.
    private static GameSceneFixture Play(int counter, int nMode = 0)
    {
        // Current and best counter start equal; a test that needs a floor below the best lowers
        // nCurrentFloor afterwards.
        var game = new GameSceneFixture(nMode: nMode, nCurrentFloor: counter, nMaxFloor: counter);
        game.Enter();
        game.PlayFloor();
        return game;
    }

    [Theory]
    [InlineData(14, 14, 16, 16)] // floor 7 at the best floor: floor 8 becomes the best
    [InlineData(4, 12, 6, 12)]   // a floor below the best (chosen earlier): the best stays
    public void The_next_floor_raises_the_best_floor_when_passed_and_saves(int counter, int best, int counterAfter, int bestAfter)
    {
        using var game = Play(best);
        // Lowered only once play has begun, so the second row moves on from counter 4 while the
        // best stays 12: 4 + 2 = 6 does not pass it.
        Info.nCurrentFloor = counter;
        Manager.BuildNextLevel();
        Assert.False(Manager.bChalangeMode);
        Assert.Equal(counterAfter, Info.nCurrentFloor);
        Assert.Equal(bestAfter, Info.nMaxFloor);
        var saved = game.Saved()!;
        Assert.Equal(counterAfter, saved.nCurrentFloor);
        Assert.Equal(bestAfter, saved.nMaxFloor);

        game.PlayFloor();
        // Reaching play must not advance the counter a second time; the move itself already did.
        Assert.Equal(counterAfter, Info.nCurrentFloor);
        Assert.False(Manager.bClearStage);
    }

    [Fact]
    public void A_challenge_jump_saves_nothing_and_a_death_during_it_goes_back_to_the_best_floor()
    {
        using var game = Play(6);
        string before = game.SavedText();
        // BuildChallenge takes a floor number, not a counter: 9 becomes counter 18, while the best
        // stays 6.
        Manager.BuildChallenge(9);
        Assert.True(Manager.bChalangeMode);
        Assert.Equal(18, Info.nCurrentFloor);
        Assert.Equal(6, Info.nMaxFloor);
        // The whole saved text is compared, so a write to any saved value fails, not just one to
        // the counters.
        Assert.Equal(before, game.SavedText());
        game.PlayFloor();
        Assert.Equal(18, Info.nCurrentFloor);
        Assert.True(Manager.bChalangeMode);

        // Died on the challenge floor: the rebuild drops the challenge and plays the best floor again.
        GameSceneFixture.Hero.bDie = true;
        Manager.BuildCurrentLevel();
        Assert.False(Manager.bChalangeMode);
        Assert.Equal(6, Info.nCurrentFloor);
        Assert.Equal(6, Info.nMaxFloor);
        game.PlayFloor();
        Assert.Equal(6, Info.nCurrentFloor);
        Assert.Equal(before, game.SavedText());
    }

    [Fact]
    public void Clearing_a_challenge_floor_raises_the_best_floor_to_the_floor_after_it()
    {
        using var game = Play(6);
        Manager.BuildChallenge(9);
        game.PlayFloor();
        Manager.BuildNextLevel();
        Assert.False(Manager.bChalangeMode);
        // 18 + 2 = 20, which passes the old best of 6. The best therefore jumps straight to 20
        // and, unlike the challenge jump, this move is saved.
        Assert.Equal(20, Info.nCurrentFloor);
        Assert.Equal(20, Info.nMaxFloor);
        Assert.Equal(20, game.Saved()!.nMaxFloor);
    }

    [Fact]
    public void A_cleared_floor_leads_through_its_exit_portal_to_the_next_floor()
    {
        using var game = Play(6);
        var keeper = GameSceneFixture.Keeper;
        Assert.Null(GameObject.Find(GameScenePaths.ExitPortal));
        // Called directly in place of a fight; the clear flag and the portal follow within the
        // call, with no frame run in between.
        keeper.Die();
        Assert.True(Manager.bClearStage);
        Assert.False(keeper.GameObject.ActiveSelf);
        var portal = GameObject.Find(GameScenePaths.ExitPortal);
        Assert.NotNull(portal);
        Assert.NotNull(portal!.GetComponent<ExitPortal>());
        // A cleared floor stops its countdown, so 60 more frames must leave the same number of
        // seconds.
        int left = Manager.dungeonTimer!.TimeLeft_Sec;
        game.Host.RunFrames(60);
        Assert.Equal(left, Manager.dungeonTimer.TimeLeft_Sec);

        // The play screen's next-floor button, as standing in the portal shows it.
        Manager.NextLevelButton!.SetActive(true);
        Assert.True(GameSceneFixture.NextLevelButton.Press());
        // The camera rig is now on its way to the portal; the flag must be down again once the
        // next floor is in play.
        Assert.True(GameSceneFixture.Rig.bGoingTarget);
        game.PlayFloor();
        Assert.Equal(8, Info.nCurrentFloor);
        Assert.Equal(8, Info.nMaxFloor);
        Assert.False(Manager.bClearStage);
        Assert.Null(GameObject.Find(GameScenePaths.ExitPortal));
        // A different object shows that the floor got a keeper of its own, not the fallen one
        // switched back on.
        Assert.NotSame(keeper, GameSceneFixture.Keeper);
        Assert.False(GameSceneFixture.Keeper.bDie);
        Assert.False(GameSceneFixture.Rig.bGoingTarget);
    }

    [Fact]
    public void The_keeper_stand_in_falls_when_the_hero_reaches_it_in_play_and_not_before()
    {
        using var game = Play(6);
        var keeper = GameSceneFixture.Keeper;
        keeper.GameObject.SetActive(true);
        var hero = GameSceneFixture.Hero;
        var at = keeper.Transform.Position;

        // Barred from attacking (a floor loading or ended): standing next to it does nothing.
        hero.bNonAttacking = true;
        hero.Transform.Position = at + new Vector3(1f, 0f, 0f);
        game.Host.RunFrames(3);
        Assert.False(keeper.bDie);

        hero.bNonAttacking = false;
        // Half a unit outside the reach, with attacking allowed, so distance alone keeps the
        // keeper standing.
        hero.Transform.Position = at + new Vector3(KeeperStandIn.ReachRadius + 0.5f, 0f, 0f);
        game.Host.RunFrames(3);
        Assert.False(keeper.bDie);
        Assert.False(Manager.bClearStage);

        // Half a unit inside the reach, measured along the ground; the extra 3 units of height
        // must not keep the keeper from falling.
        hero.Transform.Position = at + new Vector3(KeeperStandIn.ReachRadius - 0.5f, 3f, 0f);
        game.Host.RunFrames(2);
        Assert.True(keeper.bDie);
        Assert.True(Manager.bClearStage);
        Assert.NotNull(GameObject.Find(GameScenePaths.ExitPortal));
    }

    /// <summary>
    /// Both rows end at counter 6, but the challenge row gets there from 18, by dropping the
    /// challenge.
    /// </summary>
    [Theory]
    [InlineData(false, 6)] // the floor just played again
    [InlineData(true, 6)]  // a challenge run ends: back to the best floor
    public void A_time_out_plays_a_floor_again_after_the_stand_in_s_choice(bool challenge, int counterAfter)
    {
        using var game = Play(6);
        if (challenge)
        {
            Manager.BuildChallenge(9);
            game.PlayFloor();
        }
        Manager.dungeonTimer!.StartTimer(1);
        Assert.True(game.Host.RunUntil(() => GameSceneFixture.Hero.bTimeFail, 120), "the countdown did not run out");
        game.Host.RunFrames(10);
        // Running out of time does not end play at once: ten frames later the old floor still
        // counts as started, and the rebuild comes after.
        Assert.True(Manager.bStartGame);
        game.PlayFloor();
        Assert.False(GameSceneFixture.Hero.bTimeFail);
        Assert.False(Manager.bChalangeMode);
        Assert.Equal(counterAfter, Info.nCurrentFloor);
        Assert.Equal(6, Info.nMaxFloor);
    }

    [Fact]
    public void Steady_play_with_the_keeper_out_allocates_nothing()
    {
        using var game = Play(6);
        GameSceneFixture.Keeper.GameObject.SetActive(true);
        // 20 units away keeps the hero from felling the keeper, which would turn the measured
        // frames into a floor clear; the last check confirms it.
        GameSceneFixture.Hero.Transform.Position = GameSceneFixture.Keeper.Transform.Position + new Vector3(20f, 0f, 0f);
        // These frames are left out of the measurement, so one-off allocations after the keeper
        // appears do not count.
        game.Host.RunFrames(30);
        Assert.Equal(0, Allocations.Least(() => game.Host.RunFrames(30)));
        Assert.False(GameSceneFixture.Keeper.bDie);
    }

    [Theory]
    [InlineData(true, false, true)]   // the next floor with a portal standing: a look at it first
    [InlineData(false, false, false)] // the next floor without a portal: the fade at once
    [InlineData(true, true, false)]   // a challenge jump never pans, portal or not
    public void The_camera_looks_at_the_exit_portal_only_on_the_way_to_the_next_floor(bool portal, bool challenge, bool pans)
    {
        using var game = Play(6);
        if (portal) GameSceneFixture.Keeper.Die();
        var fade = Manager.FadeImage!;
        // The fade must be invisible beforehand, or the check after the move could pass on what an
        // earlier fade left behind.
        Assert.False(fade.GameObject.ActiveSelf && fade.Color.W > 0f);
        Assert.True(Manager.uiCam!.ActiveSelf);

        if (challenge) Manager.BuildChallenge(4);
        else Manager.BuildNextLevel();
        // The interface camera goes off at once in all three cases and is back on by the time the
        // new floor is in play.
        Assert.False(Manager.uiCam.ActiveSelf);
        Assert.Equal(pans, GameSceneFixture.Rig.bGoingTarget);
        // 1.25 s of game time with the panning camera before the fade starts.
        game.Host.RunFrames(3);
        Assert.Equal(!pans, fade.GameObject.ActiveSelf && fade.Color.W > 0f);
        game.PlayFloor();
        Assert.True(Manager.uiCam.ActiveSelf);
    }

    [Fact]
    public void A_retry_rebuilds_the_identical_floor_with_the_same_template_and_the_floor_s_own_seed()
    {
        using var game = Play(6);
        string template = Manager.curDungeonName;
        uint seed = Manager.curDungeonSeed;
        var layout = GameSceneFixture.Props();
        // Guards the comparison below: two empty layouts would be equal and prove nothing.
        Assert.NotEmpty(layout);
        // Zero stands for a seed still to be derived, so a floor already built must hold another
        // value.
        Assert.NotEqual(0u, seed);

        Manager.reBuildCurrentLevel();
        game.PlayFloor();
        Assert.Equal(template, Manager.curDungeonName);
        Assert.Equal(seed, Manager.curDungeonSeed);
        Assert.Equal(layout, GameSceneFixture.Props());
        Assert.Equal(6, Info.nCurrentFloor);
    }

    [Fact]
    public void A_rebuild_after_death_brings_colour_and_interface_back_and_revives_the_hero()
    {
        using var game = Play(6);
        var hero = GameSceneFixture.Hero;
        hero.bDie = true;
        var grey = Camera.Main!.GameObject.GetComponent<GrayscaleEffect>()!;
        grey.Enabled = true;
        // The death hides the play interface as a window does.
        Manager.Canvas_Overlay!.SetActive(false);
        var world = Manager.Canvas_World!;
        RectTransform.Of(world).AnchoredPosition3D = new Vector3(0, -1000, 100);
        world.Transform.Find(GameScenePaths.WorldHealthBar)!.GameObject.SetActive(false);

        Info.nCurrentFloor = 4; // the floor the death panel chose
        Manager.BuildCurrentLevel();
        // The call only begins the rebuild. The hero stays dead until the revival inside it, and
        // the colour and interface checks wait for that moment.
        Assert.True(hero.bDie);
        Assert.True(game.Host.RunUntil(() => !hero.bDie, 120), "the hero was not revived");
        Assert.False(grey.Enabled);
        Assert.True(Manager.Canvas_Overlay.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 100), RectTransform.Of(world).AnchoredPosition3D);
        Assert.True(world.Transform.Find(GameScenePaths.WorldHealthBar)!.GameObject.ActiveSelf);
        game.PlayFloor();
        Assert.Equal(4, Info.nCurrentFloor);
        // Choosing the lower floor, counter 4, does not cost the best one.
        Assert.Equal(6, Info.nMaxFloor);
        // The revived hero stands at the new floor's start.
        var start = Manager.heroAndDKSpawner!.startPosition;
        Assert.True(Vector3.Distance(start, hero.Transform.Position) < 0.5f, "hero at " + hero.Transform.Position + ", start " + start);
    }

    [Fact]
    public void A_second_tap_on_the_next_floor_button_during_the_move_skips_no_floor()
    {
        using var game = Play(6);
        GameSceneFixture.Keeper.Die();
        Manager.NextLevelButton!.SetActive(true);
        Assert.True(GameSceneFixture.NextLevelButton.Press());
        Assert.True(Manager.IsMovingToFloor);
        game.Host.RunFrames(5);
        // The button still accepts the press, but the manager ignores a new move while one is
        // under way. Taking it would have given counter 10, and the challenge call after it 24.
        Assert.True(GameSceneFixture.NextLevelButton.Press());
        Manager.BuildChallenge(12);
        Assert.Equal(8, Info.nCurrentFloor);
        Assert.Equal(8, game.Saved()!.nMaxFloor);
        Assert.False(Manager.bChalangeMode);
        game.PlayFloor();
        Assert.False(Manager.IsMovingToFloor);
        Assert.Equal(8, Info.nCurrentFloor);

        // Once the floor is reached, the next move is taken again.
        Manager.BuildNextLevel();
        Assert.Equal(10, Info.nCurrentFloor);
    }

    [Fact]
    public void A_death_during_the_move_to_the_next_floor_rebuilds_the_floor_it_chose_and_revives()
    {
        using var game = Play(6);
        GameSceneFixture.Keeper.Die();
        // Counted before the move, since the floor already in play has logged a build of its own.
        int builds = Builds(game);
        Manager.BuildNextLevel();
        game.Host.RunFrames(5);
        // The death panel's choice while the camera still looks at the portal.
        GameSceneFixture.Hero.bDie = true;
        Info.nCurrentFloor = 4;
        Manager.BuildCurrentLevel();
        game.PlayFloor();
        Assert.Equal(4, Info.nCurrentFloor);
        // The interrupted move had raised the best from 6 to 8 before the death, and the rebuild
        // of counter 4 leaves that standing.
        Assert.Equal(8, Info.nMaxFloor);
        Assert.False(GameSceneFixture.Hero.bDie);
        Assert.True(Manager.uiCam!.ActiveSelf);
        // The interrupted move does not build once more later.
        game.Host.RunFrames(240);
        // Exactly one more build: the rebuild takes the place of the interrupted move. The long
        // run before this gives a leftover build time to show itself.
        Assert.Equal(builds + 1, Builds(game));
        Assert.Equal(4, Info.nCurrentFloor);
        Assert.True(Manager.bStartGame);
    }

    /// <summary>
    /// Counts builds by their exact log message, so rewording that message in the manager would
    /// break the comparison.
    /// </summary>
    private static int Builds(GameSceneFixture game)
        => game.Host.Log.Entries.Count(e => e.Message == "Gamemanager.Build");
}
