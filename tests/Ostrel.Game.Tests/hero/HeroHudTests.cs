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
}
