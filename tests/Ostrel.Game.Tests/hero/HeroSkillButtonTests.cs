/*
 * Checks the rules that decide whether a skill button works: cooldown ticks, mana against cost,
 * learned skills, and the hero's pause, frost and weapon state. The cooldown tests call the hero's
 * two tick methods directly on a ProbeState, while most others use HeroStatsFixture, set one
 * condition on its hero and call CanSkill or an OnDown gate. The gates read the current state on
 * each call, so a test can switch one condition on and off and ask again.
 */
using Ostrel.Game.Heroes;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>Cooldowns, mana costs, readiness, the press gates and the no-mana marks.</summary>
public class HeroSkillButtonTests
{
    [Theory]
    // left, frame time → left after, still cooling
    [InlineData(0.02f, 0.02f, 0f, false)]  // lands exactly on 0: ends that frame
    [InlineData(0.01f, 0.02f, 0f, false)]  // runs below 0: ends at exactly 0
    [InlineData(0.05f, 0.02f, 0.03f, true)]
    [InlineData(0f, 0.02f, 0f, false)]
    public void A_cooldown_that_reaches_zero_or_below_ends_at_zero_in_either_tick(float left, float dt, float after, bool cooling)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost(0.02f);
        // The flag follows the time left, so the row with 0 starts without a cooldown and must not
        // gain one from the tick.
        var fg = new ProbeState { fAccumCooltime = left, isCoolTime = left > 0f };
        fg.skillInfo.fCoolTime = 1f;
        Hero.Foreground(fg, dt);
        Assert.Equal((after, cooling), (fg.fAccumCooltime, fg.isCoolTime), new ApproxPair());
        // The second tick gets its own state, since the first one has already used up the time of
        // the other.
        var bg = new ProbeState { fAccumCooltime = left, isCoolTime = left > 0f };
        Hero._HeroStateCoolTime(bg, dt);
        Assert.Equal((after, cooling), (bg.fAccumCooltime, bg.isCoolTime), new ApproxPair());
        Assert.Equal(!cooling, bg.CanSkill());
    }

    /// <summary>
    /// Compares the time within 0.00001 and the flag exactly, because 0.05 less 0.02 in floats need
    /// not equal 0.03. The hash uses only the flag, so pairs that count as equal also share a hash.
    /// </summary>
    private sealed class ApproxPair : IEqualityComparer<(float, bool)>
    {
        public bool Equals((float, bool) a, (float, bool) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && a.Item2 == b.Item2;
        public int GetHashCode((float, bool) p) => p.Item2.GetHashCode();
    }

    [Fact]
    public void The_slot_tick_shows_seconds_with_one_decimal_and_the_fill_and_hides_the_text_at_the_end()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost(0.02f);
        var s = new ProbeState { fAccumCooltime = 2f };
        s.skillInfo.fCoolTime = 4f;
        s.textCoolTime = new GameObject("Text").AddComponent<Ostrel.Platform.UI.UIText>();
        s.textCoolTime.GameObject.SetActive(false);
        s.skillInfo.cooltime = new GameObject("Cooltime").AddComponent<Ostrel.Platform.UI.UIImage>();
        // From 2 seconds left, a tick of 0.7 leaves 1.3, shown as text; the fill is 1.3 of the
        // full 4, or 0.325. The text object starts hidden, so the tick must also show it.
        Hero.Foreground(s, 0.7f);
        Assert.Equal("1.3", s.textCoolTime.Content.ToString());
        Assert.True(s.textCoolTime.GameObject.ActiveSelf);
        Assert.Equal(1.3f / 4f, s.skillInfo.cooltime.FillAmount, 4);
        // Another 1.3 uses up the rest, which must hide the text and empty the fill.
        Hero.Foreground(s, 1.3f);
        Assert.False(s.textCoolTime.GameObject.ActiveSelf);
        Assert.Equal(0f, s.skillInfo.cooltime.FillAmount);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 19.9 counts as 19 and fails a cost of 20, and 20.9
    /// counts as 20 and fails a cost of 21.
    /// </summary>
    [Theory]
    [InlineData(19.9f, 20, false)]
    [InlineData(20f, 20, true)]
    [InlineData(20.9f, 21, false)]
    [InlineData(0f, 0, true)]
    public void Readiness_compares_the_whole_part_of_the_mana(float mana, int cost, bool ready)
    {
        using var f = new HeroStatsFixture();
        f.Stat.fCurMP = mana;
        f.AddSkill(eSkillTpye.skillType_Fury, true);
        var s = f.Hero.state_PillarFire;
        s.skillInfo.nNeedMP = cost;
        Assert.Equal(ready, s.CanSkill());
    }

    [Fact]
    public void The_mana_costs_come_from_the_characters_skills()
    {
        using var f = new HeroStatsFixture();
        f.AddSkill(eSkillTpye.skillType_Fury, true, manaCost: 30);
        f.AddSkill(eSkillTpye.skillType_Meteo, true, manaCost: 55);
        f.Hero.UpdateManaCost();
        Assert.Equal(30, f.Hero.state_PillarFire.skillInfo.nNeedMP);
        Assert.Equal(55, f.Hero.state_Meteo.skillInfo.nNeedMP);
        // The character was given no whirlwind skill, so its cost stays 0 and the update must cope
        // with the missing entry.
        Assert.Equal(0, f.Hero.state_Whirlwind.skillInfo.nNeedMP);
    }

    [Fact]
    public void The_gates_of_buttons_two_to_five_refuse_an_unlearned_skill_and_pass_a_learned_one()
    {
        using var f = new HeroStatsFixture();
        f.Stat.fCurMP = 100f;
        f.AddSkill(eSkillTpye.skillType_Fury, true);
        var whirl = f.AddSkill(eSkillTpye.skillType_WhirlWind, false);
        f.Hero.SkillSlot02 = f.Hero.state_PillarFire;
        f.Hero.SkillSlot03 = f.Hero.state_Whirlwind;
        Assert.True(f.Hero.OnDown_Skill02(true));
        Assert.False(f.Hero.OnDown_Skill03(true));
        // The same skill object is changed in place, so the gate has to look at the flag on each
        // press and not remember its earlier refusal.
        whirl.bBuySkill = true;
        Assert.True(f.Hero.OnDown_Skill03(true));
        // The dodge of button 1 has no lock.
        Assert.True(f.Hero.OnDown_Skill01(true));
    }

    [Fact]
    public void The_gates_refuse_while_cooling_down_without_mana_paused_or_unable_to_act()
    {
        using var f = new HeroStatsFixture();
        f.AddSkill(eSkillTpye.skillType_Fury, true);
        f.Hero.SkillSlot02 = f.Hero.state_PillarFire;
        f.Hero.state_PillarFire.skillInfo.nNeedMP = 20;
        f.Stat.fCurMP = 19.9f;
        Assert.False(f.Hero.OnDown_Skill02(true));
        f.Stat.fCurMP = 20f;
        Assert.True(f.Hero.OnDown_Skill02(true));
        // Only the flag is set and no time is left to run, which shows that the flag alone makes
        // the gate refuse.
        f.Hero.state_PillarFire.isCoolTime = true;
        Assert.False(f.Hero.OnDown_Skill02(true));
        f.Hero.state_PillarFire.isCoolTime = false;
        f.Hero.bPause = true;
        Assert.False(f.Hero.OnDown_Skill02(true));
        // The pause stops the normal attack as well, although that has no skill slot, mana cost or
        // cooldown in this test.
        Assert.False(f.Hero.OnDown_NormalAttack());
        f.Hero.bPause = false;
        f.Hero.bNonAttacking = true;
        Assert.False(f.Hero.OnDown_Skill02(true));
        f.Hero.bNonAttacking = false;
        Assert.True(f.Hero.OnDown_NormalAttack());
        // With nothing worn, both the attack and the skill are refused, although the skill has its
        // mana and is not cooling.
        f.Info.MyEquipedList.Clear();
        Assert.False(f.Hero.OnDown_NormalAttack());
        Assert.False(f.Hero.OnDown_Skill02(true));
    }

    [Fact]
    public void A_paused_magician_may_teleport_unless_frozen()
    {
        using var f = new HeroStatsFixture();
        f.Hero.SkillSlot01 = f.Hero.state_Teleport;
        f.Hero.bPause = true;
        Assert.True(f.Hero.OnDown_Skill01(true));
        f.Hero.bFrost = true;
        Assert.False(f.Hero.OnDown_Skill01(true));
        // With the dodge in the slot the pause refuses again, even without frost, so the exception
        // belongs to the teleport and not to button 1.
        f.Hero.SkillSlot01 = f.Hero.state_Avoid;
        f.Hero.bFrost = false;
        Assert.False(f.Hero.OnDown_Skill01(true));
    }

    [Fact]
    public void The_no_mana_overlay_follows_the_whole_part_of_the_mana()
    {
        using var f = new HeroStatsFixture();
        var s = f.Hero.state_PillarFire;
        f.Hero.SkillSlot02 = s;
        s.NoMana = new GameObject("NoMana");
        s.NoMana.SetActive(false);
        s.skillInfo.nNeedMP = 10;
        // 9.9 counts as 9, below the cost of 10, so the mark shows; at 10 it must go away on the
        // next update.
        f.Stat.fCurMP = 9.9f;
        f.Hero.UpdateMPBar();
        Assert.True(s.NoMana.ActiveSelf);
        f.Stat.fCurMP = 10f;
        f.Hero.UpdateMPBar();
        Assert.False(s.NoMana.ActiveSelf);
    }

    [Fact]
    public void A_skill_of_a_family_put_away_keeps_cooling_and_is_ready_when_it_comes_back()
    {
        using var f = new HeroStatsFixture();
        f.AddSkill(eSkillTpye.skillType_Grenade, true);
        var grenade = f.Hero.state_Grenade;
        grenade.fAccumCooltime = 0.5f;
        grenade.isCoolTime = true;
        f.Hero.WeaponType = Ostrel.Game.Items.eWeaponType.eWeaponType_DoubleHand;
        f.Hero.NextState = null;
        // No tick is called by hand here: the hero's own frames must bring the half second down to
        // 0 while another weapon family is in hand.
        f.Host.RunFrames(30);
        // The comparison is exact, so the time must be set to 0 at the end and not left slightly
        // below it.
        Assert.Equal((0f, false), (grenade.fAccumCooltime, grenade.isCoolTime));
        Assert.True(grenade.CanSkill());
    }
}
