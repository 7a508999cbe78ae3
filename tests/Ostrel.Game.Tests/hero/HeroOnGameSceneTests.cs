using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The real hero on the real game scene, entered from the character screen.</summary>
public class HeroOnGameSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_game_scene_plays_its_floor_with_the_real_hero_standing_idle_at_full_health(int nMode)
    {
        using var host = ScreenHost.Create();
        string panel = nMode == 0 ? "ModeC_" : "ModeA_";
        ScreenHost.Press(host, panel + "Create");
        ScreenHost.Press(host, panel + "Confirm");
        ScreenHost.Press(host, panel + "Select");
        ScreenHost.Press(host, "StartGame");
        Assert.True(host.RunUntil(() => Gamemanager.Instance != null, 240), "the game scene did not start");
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        var gm = Gamemanager.Instance!;
        Assert.True(host.RunUntil(() => gm.bStartGame || gm.LoadingContinueBtn!.ActiveInHierarchy, 2400), "the floor build did not end");
        if (!gm.bStartGame) Assert.True(gm.LoadingContinueBtn!.GetComponent<Button>()!.Press());
        Assert.True(host.RunUntil(() => gm.bStartGame, 1200), "play of the floor did not begin");

        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        Assert.Same(hero, Hero.Instance);
        host.RunFrames(3);
        Assert.Same(hero.state_Idle, hero.currentState);
        Assert.Null(hero.NextState);
        Assert.False(hero.bDie);
        Assert.False(hero.bNonAttacking);
        Assert.NotEqual(Hero.OffFloor, hero.Transform.Position);
        Assert.Equal(info.stat.fMaxHP, info.stat.fCurHP);
        Assert.Equal(3, hero.nCanNumImmRevival);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
