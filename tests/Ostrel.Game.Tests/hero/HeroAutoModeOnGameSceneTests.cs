using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Bosses;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The auto-mode loop as the game's own player, on the real game scene.</summary>
public class HeroAutoModeOnGameSceneTests
{
    [Fact]
    public void A_new_auto_mode_character_walks_to_the_keeper_and_through_the_exit_portal_to_the_second_floor_with_no_input()
    {
        using var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, 1);
        var info = MyInfo.Instance.currentCharInfo!;
        // The first-time tutorials that hold a floor's start are shown elsewhere.
        info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        ScreenHost.StartGame(host);
        ScreenHost.PlayFloor(host);
        // The loop's walk to the keeper and out; its fights are tested on their own.
        Enemies.FloorMonsters.Clear();
        var gm = Gamemanager.Instance!;
        Assert.Equal(2, info.nCurrentFloor);

        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        var start = hero.Transform.Position;
        var keeper = KeeperBlows.Of(gm);
        bool weakened = false;
        bool cleared = false, walked = false, kinematic = false;
        float until = host.Runtime.GameTime + 150f;
        int frames = 0;
        while (!(info.nCurrentFloor == 4 && gm.bStartGame) && host.Runtime.GameTime < until && frames++ < 20000)
        {
            host.RunFrames(1);
            Assert.False(hero.bDie, $"the hero died after {host.Runtime.GameTime:F1} s");
            if (info.nCurrentFloor == 2 && gm.bStartGame && !cleared)
            {
                walked |= hero.AnimatorControl!.GetInteger("state") == 1 && (hero.Transform.Position - start).LengthSquared() > 4f;
                kinematic |= hero.rg!.IsKinematic;
            }
            cleared |= gm.bClearStage;
            // The walk to the keeper and its fall are the subject here, not the length of the fight.
            if (!weakened && KeeperBlows.Started(keeper))
            {
                KeeperBlows.Weaken(keeper);
                weakened = true;
            }
        }
        Assert.True(keeper.IsDead, $"the keeper never fell; the hero stood at {hero.Transform.Position}, the keeper at {keeper.Transform.Position}");
        Assert.True(cleared);
        Assert.True(walked, "the hero never walked on its own");
        Assert.True(kinematic, "the body was not kinematic while the agent walked");
        Assert.True(info.nCurrentFloor == 4 && gm.bStartGame, $"the second floor was not reached in time (floor counter {info.nCurrentFloor}, play {gm.bStartGame}, portal {GameObject.Find(Gamemanager.ExitPortalName)?.Transform.Position}, hero {hero.Transform.Position})");
        Assert.Equal(CharacterSelect.GameSceneName, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
