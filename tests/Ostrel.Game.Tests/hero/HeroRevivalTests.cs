using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The death window's two revivals on the real game scene, the video one played by the local adverts.</summary>
public class HeroRevivalTests
{
    // A control-mode hero killed on its first floor (the first-time help seen: it would stop the game), its
    // death window open after the grey-out.
    private static (HeadlessHost Host, Hero_Main Hero, GameObject Window) Dead()
    {
        var host = ScreenHost.EnterPlay(0);
        var info = MyInfo.Instance.currentCharInfo!;
        foreach (var f in typeof(_CharacterInfo).GetFields())
            if (f.FieldType == typeof(bool) && f.Name.StartsWith("bTutorial_", StringComparison.Ordinal)) f.SetValue(info, true);
        info.nMoney = 100;
        var hero = (Hero_Main)Hero.Instance!;
        info.stat.fCurHP = info.stat.fDestHP = 0f;
        hero.Die();
        host.RunSeconds(2.2f);
        var window = Gamemanager.Instance!.Canvas_Overlay!.Transform.Find("Die")!.GameObject;
        Assert.True(window.ActiveSelf);
        return (host, hero, window);
    }

    private static Button ButtonOf(GameObject window, string name) => window.Transform.Find(name)!.GameObject.GetComponent<Button>()!;

    private static string Label(GameObject window, string name) => window.Transform.Find(name + "/Text")!.GameObject.GetComponent<UIText>()!.Text;

    [Fact]
    public void The_two_revivals_say_how_they_are_paid_and_both_count_the_revivals_left()
    {
        var (host, _, window) = Dead();
        using var _h = host;
        string gold = Label(window, "RStone"), video = Label(window, "Video");
        Assert.NotEqual(gold, video);
        Assert.StartsWith(LocalizationText.GetText(TextKeys.Game_Die_Resurrection), gold);
        Assert.StartsWith(LocalizationText.GetText(TextKeys.Game_Die_ResurrectionVideo), video);
        Assert.Contains("video", video, StringComparison.OrdinalIgnoreCase);
        Assert.EndsWith("(3)</size>", gold);
        Assert.EndsWith("(3)</size>", video);
    }

    [Fact]
    public void While_the_video_plays_no_second_revival_is_taken_and_the_revived_hero_is_untouchable_then_drawn_with_its_buttons()
    {
        var (host, hero, window) = Dead();
        using var _h = host;
        var info = MyInfo.Instance.currentCharInfo!;
        int money = info.nMoney;
        var model = hero.Transform.Find("Model")!.GameObject;
        var attack = Gamemanager.Instance!.Canvas_Overlay!.Transform.Find("SkillButtons_C/NormalButton")!.GameObject;

        Assert.True(ButtonOf(window, "Video").Press());
        host.RunSeconds(1f);
        // The gold revival is not paid for on top of the video's.
        Assert.False(ButtonOf(window, "RStone").Press());
        Assert.False(ButtonOf(window, "Video").Press());
        Assert.Equal(money, info.nMoney);
        Assert.True(host.RunUntil(() => !window.ActiveSelf, 300), "the video never ended");
        Assert.Equal(2, hero.nCanNumImmRevival);

        // The grace: untouchable and off the player's layer until its blink ends.
        Assert.True(host.RunUntil(() => hero.currentState == hero.state_Revival, 5));
        int frames = 0;
        while (hero.bDie && frames++ < 400)
        {
            Assert.Equal(GameLayers.Index(GameLayers.GSW), hero.GameObject.Layer);
            host.RunFrames(1);
        }
        Assert.InRange(frames / 60f, Hero_State_Revival.ControlBlinkEnd - 0.1f, Hero_State_Revival.ControlBlinkEnd + 0.2f);
        Assert.Equal(info.stat.fMaxHP, info.stat.fCurHP);

        // A revival asked for again now (a late grant) changes nothing: the hero stays drawn, with its buttons.
        hero.Revival();
        for (int i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            Assert.True(model.ActiveSelf, $"the body is hidden {i} frames after the grace");
            Assert.True(attack.ActiveInHierarchy, $"the attack button is hidden {i} frames after the grace");
            Assert.False(hero.bDie);
        }
        Assert.Equal(2, hero.nCanNumImmRevival);
        Assert.True(ButtonOf(window, "RStone").Interactable); // the next death's window takes presses again
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
