using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The play screen's skill buttons and bars bound to the real hero on the real game scene.</summary>
public class HeroHudTests
{
    private static Platform.Hosting.HeadlessHost Enter(int nMode) => ScreenHost.EnterPlay(nMode);

    // HUD nodes by path under the overlay canvas, switched off or not.
    private static GameObject Node(string path) => GameObject.Find("Canvas(Overlay)")!.Transform.Find(path)!.GameObject;

    [Theory]
    [InlineData(0, "SkillButtons_C/")]
    [InlineData(1, "SkillButtons_A/Skill/")]
    public void The_play_modes_layout_is_shown_with_its_buttons_bound_locked_and_cooling(int nMode, string root)
    {
        using var host = Enter(nMode);
        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);
        var info = MyInfo.Instance.currentCharInfo!;
        host.RunFrames(2);
        string other = nMode == 0 ? "SkillButtons_A" : "SkillButtons_C";
        Assert.True(Node(root + "SkillButton01")!.ActiveInHierarchy);
        Assert.False(Node(other)!.ActiveSelf);
        // Auto mode never shows the attack button.
        Assert.Equal(nMode == 0, Node(root + "NormalButton")!.ActiveInHierarchy);

        // Button 2 shows its lock until its skill is learned (a new hero is below level 5).
        var skill = MyInfo.Instance.GetSkill(Hero.ButtonSkill(hero.WeaponType, 2)!.Value)!;
        skill.bBuySkill = false;
        hero.SetUISkillIcon();
        Assert.True(Node(root + "SkillButton02/Lock")!.ActiveSelf);
        Assert.False(Node(root + "SkillButton02/icon")!.ActiveSelf);
        Assert.False(hero.OnDown_Skill02(true));
        skill.bBuySkill = true;
        hero.LockSkillIcon();
        Assert.False(Node(root + "SkillButton02/Lock")!.ActiveSelf);
        Assert.True(Node(root + "SkillButton02/icon")!.ActiveSelf);

        // A cooling skill fills its button and shows its seconds, then clears both.
        var s = hero.SkillSlot02!;
        s.skillInfo.fCoolTime = 1f;
        s.fAccumCooltime = 0.5f;
        host.RunFrames(2);
        var fill = Node(root + "SkillButton02/icon/Cooltime")!.GetComponent<UIImage>()!;
        var text = Node(root + "SkillButton02/icon/Text")!;
        Assert.InRange(fill.FillAmount, 0.3f, 0.5f);
        Assert.True(text.ActiveSelf);
        host.RunFrames(40);
        Assert.Equal(0f, fill.FillAmount);
        Assert.False(text.ActiveSelf);
        Assert.True(s.CanSkill() || s.skillInfo.nNeedMP > (int)info.stat.fCurMP);

        // The bars: a hit lowers the shown health's whole number on the HUD.
        var hud = HudValues.Instance;
        Assert.Equal((int)info.stat.fCurHP, hud.HealthWhole.Value);
        info.stat.fCurHP = info.stat.fDestHP = info.stat.fMaxHP * 0.5f;
        hero.UpdateHPBar();
        host.RunFrames(1);
        Assert.Equal((int)info.stat.fCurHP, hud.HealthWhole.Value);
        Assert.Equal(info.nLevel, hud.Level.Value);
    }
    // A maximum with a fraction (the worn items' health and mana per level) is shown cut like the value under
    // it, and a maximum that grew since the stats were last worked out is filled too: a floor starts full.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_floor_starts_full_and_its_numbers_say_so_when_the_maxima_have_fractions(bool workedOut)
    {
        using var host = Enter(0);
        var info = MyInfo.Instance.currentCharInfo!;
        var worn = info.MyEquipedList[0];
        worn.fAddHPbyLevel += 0.6f;
        worn.fAddMANAbyLevel += 0.7f;
        if (workedOut) MyInfo.Instance.UpdateStat();
        var gm = Gamemanager.Instance!;
        gm.reBuildCurrentLevel();
        Assert.True(host.RunUntil(() => !gm.bStartGame, 600), "the floor was not built again");
        ScreenHost.PlayFloor(host);
        host.RunFrames(2);

        ref var s = ref info.stat;
        Assert.NotEqual(MathF.Floor(s.fMaxHP), s.fMaxHP);
        Assert.NotEqual(MathF.Floor(s.fMaxMP), s.fMaxMP);
        Assert.Equal((s.fMaxHP, s.fMaxHP, s.fMaxMP), (s.fCurHP, s.fDestHP, s.fCurMP));
        foreach (string bar in new[] { "HealthBar/HPBar/HPText", "HealthBar/MPBar/MPText" })
        {
            string value = Node(bar + "/Value").GetComponent<UIText>()!.Text, max = Node(bar + "/Max").GetComponent<UIText>()!.Text;
            Assert.Equal(max, value);
        }
    }
}
