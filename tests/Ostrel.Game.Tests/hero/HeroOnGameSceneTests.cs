/*
 * Runs the real game scene headless and checks how the hero stands when the floor begins and what
 * the gold revival does to its purse and state. Each test enters through ScreenHost, takes the
 * character from MyInfo.Instance and the hero from the scene's static references, then advances
 * the host by frames or seconds before asserting. Those references are shared state, so they are
 * read only after the scene has been entered.
 */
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
    private static Platform.Hosting.HeadlessHost Enter(int nMode) => ScreenHost.EnterPlay(nMode);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_game_scene_plays_its_floor_with_the_real_hero_standing_idle_at_full_health(int nMode)
    {
        using var host = Enter(nMode);
        var info = MyInfo.Instance.currentCharInfo!;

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
        // The stat computation reaches the hero: its family and its speed (no movement bonus worn).
        Assert.Equal(info.WeaponType, hero.WeaponType);
        Assert.Equal(1.25f, hero.fMoveSpeed, 5);
        Assert.Equal(1.25f, hero.AnimatorControl!.GetFloat("MoveSpeed"), 5);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// With 100 gold the purse ends at 70: the price is 10, so the death penalty took the other 20.
    /// With 15 the penalty empties the purse, the price cannot be paid, and the hero stays dead
    /// with its three revivals uncounted.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(15, false)] // the penalty takes the 15, leaving nothing for the price of 10
    public void A_control_mode_death_opens_the_window_whose_gold_revival_revives_when_the_purse_allows(int gold, bool revives)
    {
        using var host = Enter(0);
        var info = MyInfo.Instance.currentCharInfo!;
        var hero = (Hero_Main)Hero.Instance!;
        info.nMoney = gold;
        hero.Die();
        // The window opens only after a delay that follows Die, so this wait has to come before
        // the window is expected to be active.
        host.RunSeconds(2.2f);
        var window = Gamemanager.Instance!.Canvas_Overlay!.Transform.Find("Die")!.GameObject;
        Assert.True(window.ActiveSelf);
        var stone = window.Transform.Find("RStone")!.GameObject;
        Assert.True(stone.ActiveSelf);
        Assert.Equal("10", window.Transform.Find("RStone/RStoneIcon/Text")!.GameObject.GetComponent<UIText>()!.Text);
        Assert.StartsWith("Revive", window.Transform.Find("RStone/Text")!.GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal("You Died", window.Transform.Find("DieMessage")!.GameObject.GetComponent<UIText>()!.Text);
        // The button takes the press in both rows; only the state two frames later tells a paid
        // revival from a refused one.
        Assert.True(stone.GetComponent<Button>()!.Press());
        host.RunFrames(2);
        if (revives)
        {
            Assert.False(window.ActiveSelf);
            Assert.Equal(70, info.nMoney);
            Assert.Equal(2, hero.nCanNumImmRevival);
            // The hero is back in idle after 0.3 seconds while bDie is still set, so the state
            // alone does not show that it can be hurt again.
            host.RunSeconds(0.3f);
            Assert.Same(hero.state_Idle, hero.currentState);
            Assert.True(hero.bDie); // untouchable while it blinks
            host.RunSeconds(3f);
            Assert.False(hero.bDie);
        }
        else
        {
            Assert.True(window.ActiveSelf);
            Assert.True(hero.bDie);
            Assert.Equal(3, hero.nCanNumImmRevival);
        }
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
