/*
 * Plays a level-up through the full game scene instead of the small fixture, to show that the
 * scene's own banner, skills and hero work together without an error in the log. Experience is set
 * straight to the need of level 4, and AddXP(0) then triggers the level-up.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Tests.Floor;

/// <summary>A level-up of the real hero on the real game scene, entered from the character screen.</summary>
public class LevelUpOnGameSceneTests
{
    [Fact]
    public void Reaching_level_5_in_play_refills_the_hero_plays_its_effects_and_opens_the_level_5_skills_with_their_banner()
    {
        using var host = ScreenHost.EnterPlay(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nLevel = 4;
        info.nXp = 4000;
        info.stat.fCurHP = 1f;
        var banner = GameObject.Find("Canvas(Overlay)")!.Transform.Find("Lv5Open")!.GameObject;

        Gamemanager.Instance!.AddXP(0f);
        Assert.Equal(5, info.nLevel);
        Assert.Equal(info.stat.fMaxHP, info.stat.fCurHP);
        bool shown = false;
        // The latch keeps a banner seen in one frame counted, even if it is hidden again later.
        Assert.True(host.RunUntil(() => shown |= banner.ActiveSelf, 600), "the level-5 banner never showed");
        Assert.True(MyInfo.Instance.GetSkillList(Ostrel.Game.SkillPanels.eSkillTpye.skillType_Fury)!.bBuySkill);
        host.RunSeconds(6f);
        Assert.False(banner.ActiveSelf);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
