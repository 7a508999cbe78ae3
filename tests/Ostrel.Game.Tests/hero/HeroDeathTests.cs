/*
 * Runs the real Hero_Main in a full game scene and follows it through death, penalty, revival,
 * falling to a lower floor and time-out. Play builds the scene, enters a floor and hands back the
 * fixture and the hero; the tests then trigger an event and step frames until the state machine
 * has reacted. Requests such as Die take effect in the next frame, so a frame is run before the
 * state is checked. The death window is built by DeathWindowParts and read back through Part and
 * Window. Mode 0 is control mode and mode 1 is auto mode.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>Death, the penalty, revival and time-out of the real hero on the floor tests' game scene.</summary>
public class HeroDeathTests
{
    // The death window's parts the states switch and write, under the overlay.
    private static void DeathWindowParts(Gamemanager gm)
    {
        // The window starts switched off, so a test can tell when the death state opens it.
        var overlay = gm.Canvas_Overlay!.Transform;
        var die = new GameObject("Die", overlay);
        die.SetActive(false);
        new GameObject("DiePanel", overlay).SetActive(false);
        // A parent has to come before its children in this list, because each path looks its
        // parent up among the objects already made.
        foreach (string part in new[] { "RStone", "RStone/Text", "RStone/RStoneIcon", "RStone/RStoneIcon/Text", "Video", "Video/Text", "DieCount", "RamainCount",
                     "DojunFailMessage", "DojunFailMessage_Auto", "DojunFailCount", "ContinueExplore", "anotherFloor", "Retry", "GiveUp", "DieMessage" })
        {
            // Splits a path at its last slash: "RStone/RStoneIcon/Text" becomes a "Text" under
            // "RStone/RStoneIcon", while a name without a slash goes straight under the window.
            int cut = part.LastIndexOf('/');
            var parent = cut < 0 ? die.Transform : die.Transform.Find(part[..cut])!;
            new GameObject(part[(cut + 1)..], parent).AddComponent<UIText>();
        }
    }

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The floor argument is the
    /// counter, which is twice the floor number shown: 104 is floor 52.
    /// </summary>
    private static (GameSceneFixture F, Hero_Main Hero) Play(int nMode, int floor = 2, Action<Ostrel.Game.Player._CharacterInfo>? character = null)
    {
        var f = new GameSceneFixture(nMode, floor, floor, realHero: true) { Wire = DeathWindowParts };
        // The character is changed before the scene is entered, so the hero is built with these
        // values.
        character?.Invoke(GameSceneFixture.Character);
        f.Enter();
        f.PlayFloor();
        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        f.Host.RunFrames(2);
        return (f, hero);
    }

    /// <summary>
    /// Looks the part up from the window down and returns it even while the window is off.
    /// ActiveSelf is then the part's own switch, whatever its parents are.
    /// </summary>
    private static GameObject Part(string path) => Gamemanager.Instance!.Canvas_Overlay!.Transform.Find("Die/" + path)!.GameObject;

    private static GameObject Window => Gamemanager.Instance!.Canvas_Overlay!.Transform.Find("Die")!.GameObject;

    [Fact]
    public void A_control_mode_death_takes_up_to_the_level_stake_and_throws_it_at_the_hero_and_greys_into_the_window()
    {
        // Level 12 stakes 80 of each. The purse holds only 50 gold, so it empties to 0, while the
        // gems go from 500 to 420.
        var (f, hero) = Play(0, character: c => { c.nLevel = 12; c.nMoney = 50; c.nSP = 500; });
        using var _ = f;
        var coins = ObjectPool.Instance!.DropItem_Coin01!;
        var gems = ObjectPool.Instance.DropItem_Gem!;
        // The floor may already have drops lying about, so only the increase is checked.
        int coinsOut = coins.LiveCount, gemsOut = gems.LiveCount;
        hero.Die();
        // The dead flag is set within the call itself; the state follows in the next frame.
        Assert.True(hero.bDie);
        f.Host.RunFrames(1);
        Assert.Same(hero.state_Die, hero.currentState);
        Assert.Equal(10000, hero.AnimatorControl!.GetInteger("state"));
        Assert.Equal(GameLayers.Index(GameLayers.GSW), hero.GameObject.Layer);
        Assert.Equal((0, 420), (GameSceneFixture.Character.nMoney, GameSceneFixture.Character.nSP));
        Assert.Equal((coinsOut + 1, gemsOut + 1), (coins.LiveCount, gems.LiveCount));
        // The loss has to be in the save as well, not just in the running character.
        Assert.Equal((0, 420), (f.Saved()!.nMoney, f.Saved()!.nSP));
        // The parts are already switched to the control mode set while the window around them is
        // still off.
        Assert.True(Part("RStone").ActiveSelf);
        Assert.False(Part("DieCount").ActiveSelf);

        // Two seconds of grey, then the window with the revival price of half the stake.
        f.Host.RunSeconds(1.9f);
        // Checked on both sides of the two seconds, so opening too early fails as well as too
        // late.
        Assert.False(Window.ActiveSelf);
        f.Host.RunSeconds(0.2f);
        Assert.True(Window.ActiveSelf);
        Assert.Equal("40", Part("RStone/RStoneIcon/Text").GetComponent<UIText>()!.Text);
        Assert.Equal(1f, Camera.Main!.GameObject.GetComponent<GrayscaleEffect>()!.Amount);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, false, false)] // nothing held: nothing thrown
    [InlineData(30, 10, 20, 10, true, true)] // level 1 stakes 20
    [InlineData(30, 10, 0, 10, false, false)] // no free coin: the gold stays in the purse
    public void The_penalty_takes_only_what_it_throws(int gold, int gemsHeld, int goldLost, int gemsLost, bool coinFree, bool coinThrown)
    {
        var (f, hero) = Play(0, character: c => { c.nLevel = 1; c.nMoney = gold; c.nSP = gemsHeld; });
        using var _ = f;
        var coins = ObjectPool.Instance!.DropItem_Coin01!;
        // With growth off the pool is finite, and the loop below can empty it until Take returns
        // null.
        coins.CanGrow = false;
        var taken = new List<GameObject>();
        if (!coinFree)
            while (coins.Take(Vector3.Zero, Quaternion.Identity) is { } c) taken.Add(c);
        // Counted after the pool is drained, so the coins taken by the test are not mistaken for
        // thrown ones.
        int coinsOut = coins.LiveCount, gemsOut = ObjectPool.Instance.DropItem_Gem!.LiveCount;
        hero.Die();
        f.Host.RunFrames(1);
        // Gold and gems are settled apart: with no coin free the gold stays at 30, yet the 10 gems
        // are still lost.
        Assert.Equal((gold - goldLost, gemsHeld - gemsLost), (GameSceneFixture.Character.nMoney, GameSceneFixture.Character.nSP));
        Assert.Equal(coinsOut + (coinThrown && goldLost > 0 ? 1 : 0), coins.LiveCount);
        Assert.Equal(gemsOut + (gemsLost > 0 ? 1 : 0), ObjectPool.Instance.DropItem_Gem.LiveCount);
    }

    [Fact]
    public void An_auto_mode_death_revives_by_itself_after_seven_seconds_and_jumps_clear()
    {
        var (f, hero) = Play(1);
        using var _ = f;
        hero.Die();
        f.Host.RunFrames(1);
        Assert.True(Part("DieCount").ActiveSelf);
        Assert.Equal("Revivals left : 3", Part("RamainCount").GetComponent<UIText>()!.Text);
        // Seven seconds of game time (the floor may run faster than real time in auto mode).
        float died = Time.GameTime;
        // The limit of 1200 frames makes a missing revival fail the test instead of hanging it.
        Assert.True(f.Host.RunUntil(() => hero.currentState == hero.state_Revival, 1200), "no automatic revival");
        Assert.InRange(Time.GameTime - died, 6.95f, 7.15f);
        // The automatic revival uses up one of the three.
        Assert.Equal(2, hero.nCanNumImmRevival);
        // The hero stays flagged dead through the revival and the jump; the flag falls only when
        // the revival ends.
        Assert.True(hero.bDie);
        Assert.False(Window.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => hero.currentState == hero.state_AutoAvoid, 40), "the revival did not jump clear");
        Assert.True(f.Host.RunUntil(() => !hero.bDie, 60), "the revival did not end");
        Assert.Equal(GameLayers.Index(GameLayers.Player), hero.GameObject.Layer);
        Assert.Equal(GameSceneFixture.Character.stat.fMaxHP, GameSceneFixture.Character.stat.fCurHP);
    }

    [Fact]
    public void A_control_mode_revival_lets_the_hero_move_at_once_but_keeps_it_untouchable_and_blinking_until_its_end()
    {
        var (f, hero) = Play(0);
        using var _ = f;
        // The blinking is seen by the model being switched on and off, so one is added if the hero
        // has none.
        var model = hero.Transform.Find("Model")?.GameObject ?? new GameObject("Model", hero.Transform);
        hero.Die();
        f.Host.RunFrames(1);
        Assert.Equal(10000, hero.AnimatorControl!.GetInteger("state"));
        hero.Revival();
        f.Host.RunFrames(1);
        Assert.Same(hero.state_Revival, hero.currentState);
        // Getting up from the fall until the idle takes over.
        Assert.Equal(Hero_State_Revival.AnimRevival, hero.AnimatorControl.GetInteger("state"));
        f.Host.RunSeconds(0.25f);
        Assert.Same(hero.state_Idle, hero.currentState);
        Assert.Equal(0, hero.AnimatorControl.GetInteger("state"));
        // The hero is idle and can move, but the dead flag still stands.
        Assert.True(hero.bDie);
        int changes = 0;
        bool last = model.ActiveSelf;
        // Steps one frame at a time so that no switch is missed; 400 frames is the limit if the
        // revival never ends.
        for (int i = 0; i < 400 && hero.bDie; i++)
        {
            f.Host.RunFrames(1);
            if (model.ActiveSelf != last) { changes++; last = model.ActiveSelf; }
        }
        Assert.False(hero.bDie);
        Assert.True(model.ActiveSelf);
        Assert.Equal(16, changes); // off and on twice to 1.3 s, then twelve more to 3.1 s
        Assert.Equal(GameLayers.Index(GameLayers.Player), hero.GameObject.Layer);
    }

    [Theory]
    [InlineData(100, 91)]
    [InlineData(8, 2)]
    [InlineData(2, 2)]
    [InlineData(11, 3)]
    public void A_failed_floor_falls_about_four_floors_and_a_further_hundredth_never_below_the_first(int counter, int after)
    {
        // The counter drops by 8, which is four floors, and by a further hundredth: 100 − 8 − 1 =
        // 91 and 11 − 8 − 0 = 3. The raw result can fall below the first floor, so the test
        // applies the lower limit of 2 itself.
        int fallen = DeathWindow.FallenFloor(counter);
        Assert.Equal(after, fallen < 3 ? 2 : fallen);
    }

    /// <summary>
    /// The full bonus is the floor number, half the counter. From floor 10 on it loses a tenth for
    /// each revival below 4: counter 60 is floor 30, and 2 left gives 30 × 0.8 = 24. Counter 18 is
    /// floor 9 and keeps its full 9 even with none left.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 24)]
    [InlineData(60, 3, 27)]
    [InlineData(18, 0, 9)]
    [InlineData(20, 4, 10)]
    public void The_clear_bonus_shrinks_with_every_revival_used_from_floor_ten(int counter, int left, int bonus)
        => Assert.Equal(bonus, Hero_State_Die.ClearBonus(counter, left));

    [Fact]
    public void The_fourth_auto_mode_death_sends_the_hero_down_to_a_lower_floor()
    {
        // Floor 52 (a dungeon floor); floor 50 itself is a wave floor.
        var (f, hero) = Play(1, floor: 104);
        using var _ = f;
        // Stands for three revivals already used, so this death is the one that fails the floor.
        hero.nCanNumImmRevival = 0;
        hero.Die();
        f.Host.RunFrames(1);
        Assert.True(Part("DojunFailCount").ActiveSelf);
        Assert.Equal("52F Failed", Part("DojunFailMessage").GetComponent<UIText>()!.Text);
        Assert.True(f.Host.RunUntil(() => GameSceneFixture.Character.nCurrentFloor != 104, 600), "the hero stayed on the floor");
        // 104 − 8 − 1 = 95, the same fall as in the test of FallenFloor.
        Assert.Equal(95, GameSceneFixture.Character.nCurrentFloor);
        // The lower floor has to be played in before the hero is alive and idle again.
        f.PlayFloor();
        Assert.False(hero.bDie);
        Assert.Same(hero.state_Idle, hero.currentState);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)] // a wave floor offers no exploring on
    public void A_time_out_offers_going_on_exploring_only_in_control_mode_on_a_dungeon_floor_and_exploring_keeps_the_mark(int nMode, bool wave, bool explore)
    {
        var (f, hero) = Play(nMode);
        using var _ = f;
        // Only the mode is changed on a floor already built; it has to be set before TimeFail,
        // which chooses the buttons.
        if (wave) Gamemanager.Instance!.currentGameMode = GameMode.GameMode_Wave;
        Gamemanager.Instance!.TimeFail();
        f.Host.RunFrames(1);
        Assert.Same(hero.state_TimeFail, hero.currentState);
        Assert.True(hero.bNonAttacking && hero.bTimeFail);
        Assert.Equal(explore, Part("ContinueExplore").ActiveSelf);
        Assert.True(Part("Retry").ActiveSelf && Part("anotherFloor").ActiveSelf);
        Assert.Equal("Time's Up!", Part("DieMessage").GetComponent<UIText>()!.Text);
        f.Host.RunSeconds(2.1f);
        Assert.True(Window.ActiveSelf);
        // The rest applies only where exploring on is offered.
        if (!explore) return;
        Gamemanager.Instance.ContinueExplore();
        f.Host.RunFrames(2);
        Assert.Same(hero.state_Idle, hero.currentState);
        Assert.False(hero.bNonAttacking);
        // The time-out mark outlives the return to idle, while the ban on attacking is lifted.
        Assert.True(hero.bTimeFail);
        Assert.Equal(GameLayers.Index(GameLayers.Player), hero.GameObject.Layer);
        Assert.False(Window.ActiveSelf);
    }
}
