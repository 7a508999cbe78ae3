/*
 * Checks the shared rules for class skills at two levels. The first tests call the cooldown and
 * mana formulas directly; the others drive a hero from MeleeHeroFixture by setting NextState and
 * running frames, or ask a state's CanSkill. Skill data, mana, relics and mode live in the
 * fixture's Info, and the auto-mode switches in the LocalOption singleton, so each test sets the
 * values it relies on.
 */
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.Skills;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The rules every class skill shares: cooldowns, mana paid at the start, permission in both modes.</summary>
public class ClassSkillRuleTests
{
    /// <summary>
    /// Fills the sub-skill list up to subIndex so that the index is valid, and gives only that
    /// entry a level and a share. With -1 the list holds one untouched entry, for skills whose
    /// cooldown no sub-skill shortens.
    /// </summary>
    private static SkillBase Skill(eSkillTpye type, bool bought, int subIndex = 0, int level = 0, float inc = 0f)
    {
        var s = new SkillBase { skillType = type, bBuySkill = bought };
        for (int i = 0; i <= Math.Max(subIndex, 0); i++) s.subSkill.Add(new subSkillstat());
        if (subIndex >= 0) { s.subSkill[subIndex].nCurStat = level; s.subSkill[subIndex].fIncDescNumber = inc; }
        return s;
    }

    /// <summary>
    /// In the second row level 4 at 2.5 % takes off 10 %, so 16 becomes 14.4, and a relic stack of
    /// 99 adds nothing. In the last there is no sub-skill: 1 × 0.5 × 0.9 = 0.45.
    /// </summary>
    [Theory]
    // A 12 s cooldown, sub-skill level 10 at 5 %, stat reduction 10 and the relic at 100: 12 × 0.5 × 0.9 × 0.9.
    [InlineData(12f, 2, 10, 5f, 10, 100, 4.86f)]
    [InlineData(16f, 3, 4, 2.5f, 0, 99, 14.4f)]
    [InlineData(10f, 2, 0, 5f, 20, 0, 8f)]
    [InlineData(1f, -1, 0, 0f, 50, 100, 0.45f)]
    public void The_cooldown_is_the_base_shortened_by_sub_skill_stat_and_relic(float baseCool, int sub, int level, float inc, int dec, int relic, float expected)
    {
        var row = new ClassSkillRow(40, baseCool, eSkillTpye.skillType_Grenade, sub, "grenade", 7);
        var skill = Skill(eSkillTpye.skillType_Grenade, true, sub, level, inc);
        Assert.Equal(expected, ClassSkillRules.CoolTime(row, skill, dec, relic), 4);
    }

    /// <summary>
    /// The relic works as a threshold, not in proportion: 99 leaves the 5 s untouched, 100 takes
    /// off a tenth.
    /// </summary>
    [Theory]
    [InlineData(99, 5f)]
    [InlineData(100, 4.5f)]
    public void A_dodge_keeps_its_base_cooldown_unless_the_relic_stack_reaches_a_hundred(int relic, float expected)
        => Assert.Equal(expected, ClassSkillRules.DodgeCoolTime(ClassSkillRules.MeleeAvoid, relic), 4);

    [Fact]
    public void The_mana_cost_adds_every_levels_mana_less_the_last_rows_share_and_the_relic_cuts()
    {
        using var f = new MeleeHeroFixture();
        var s = new SkillBase { skillType = eSkillTpye.skillType_Fury, nManaCost = 60, bBuySkill = true };
        s.subSkill.Add(new subSkillstat { nCurStat = 4, nIncManaCost = 1 });
        s.subSkill.Add(new subSkillstat { nCurStat = 6, nIncManaCost = 1 });
        s.subSkill.Add(new subSkillstat { nCurStat = 10, fIncDescNumber = 5f });
        // CalcManaCost is given only the type, so the skill must be in the player's list to be
        // found.
        f.Info.MySkillList.Add(s);
        // (60 + 4 + 6) × (1 − 50 %) = 35; with the relic at 50: 35 × 0.95 → 33, × 0.9 → 29.
        Assert.Equal(35, MyInfo.Instance.CalcManaCost(eSkillTpye.skillType_Fury));
        f.Info.RelicList.Add(new RelicBase { etype = eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, nStack = 50 });
        // Nothing but the relic list has changed since the first call, so the cost is worked out
        // anew each time.
        Assert.Equal(29, MyInfo.Instance.CalcManaCost(eSkillTpye.skillType_Fury));
    }

    [Fact]
    public void A_skill_start_pays_its_mana_fixes_its_cooldown_marks_the_button_and_the_end_starts_the_count()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        // Level 10 at 5 % halves the cooldown, which gives the 5 s checked below.
        f.Info.MySkillList.Add(Skill(eSkillTpye.skillType_Earthquake, true, 2, 10, 5f));
        f.Info.stat.fCurMP = 100f;
        var quake = h.state_Earthquake;
        quake.skillInfo.nNeedMP = 60;
        // Setting NextState only files a request; the switch, and with it the payment of 60 from
        // 100 mana, happens in the next frame.
        h.NextState = quake;
        f.Host.RunFrames(1);
        Assert.Equal(40f, f.Info.stat.fCurMP);
        Assert.Equal(5f, quake.skillInfo.fCoolTime, 4);
        // The flag is set at the start, before the countdown runs, so the skill is already blocked
        // while it plays.
        Assert.True(quake.isCoolTime);
        Assert.False(quake.CanSkill());
        f.Host.RunFrames(2);
        Assert.Same(h.state_Idle, h.currentState);
        // The counter starts from the full 5 s when the skill ends and runs down, so a frame or so
        // may already be gone.
        Assert.InRange(quake.fAccumCooltime, 4.9f, 5f);
    }

    [Fact]
    public void Auto_mode_uses_only_learned_skills_whose_switch_is_on_and_control_mode_ignores_the_switch()
    {
        // Mode 1 is auto mode and 0 is control mode; the test switches between them on the same
        // hero.
        using var f = new MeleeHeroFixture(nMode: 1);
        var h = f.Hero;
        // Plenty of mana, so that a refusal below can only come from the switch, the learning or
        // the cooldown.
        f.Info.stat.fCurMP = 500f;
        // The options are shared by the whole process, so a new object replaces whatever was there
        // before.
        LocalOption.Instance.localOption = new _LocalOption { fury = 0 };
        var fury = Skill(eSkillTpye.skillType_Fury, true);
        f.Info.MySkillList.Add(fury);
        // The PillarFire state answers to the Fury skill and its switch, although the names
        // differ.
        Assert.False(h.state_PillarFire.CanSkill());
        f.Info.nMode = 0;
        Assert.True(h.state_PillarFire.CanSkill());

        f.Info.nMode = 1;
        LocalOption.Instance.localOption.fury = 1;
        // Now the switch is on and the learning is missing: in auto mode both are needed.
        fury.bBuySkill = false;
        Assert.False(h.state_PillarFire.CanSkill());
        fury.bBuySkill = true;
        Assert.True(h.state_PillarFire.CanSkill());
        h.state_PillarFire.isCoolTime = true;
        Assert.False(h.state_PillarFire.CanSkill());
    }

    [Fact]
    public void The_whirlwind_ignores_cooldown_and_mana_and_can_start_again_at_once()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        f.Info.MySkillList.Add(Skill(eSkillTpye.skillType_WhirlWind, true));
        // No mana against a need of 30 would stop a skill that has to pay.
        f.Info.stat.fCurMP = 0f;
        h.state_Whirlwind.skillInfo.nNeedMP = 30;
        Assert.True(h.state_Whirlwind.CanSkill());
        h.NextState = h.state_Whirlwind;
        f.Host.RunFrames(3);
        // The counter stays at zero after the start, so nothing delays the next use.
        Assert.Equal(0f, h.state_Whirlwind.fAccumCooltime);
        Assert.True(h.state_Whirlwind.CanSkill());
    }

    [Fact]
    public void Two_requests_in_one_frame_switch_once_to_the_later()
    {
        using var f = new MeleeHeroFixture();
        var h = f.Hero;
        var a = new ProbeState();
        var b = new ProbeState();
        h.NextState = a;
        // Overwrites the first request before any frame has acted on it.
        h.NextState = b;
        f.Host.RunFrames(1);
        Assert.Same(b, h.currentState);
        // The replaced state is never entered, not even briefly, and the later one is entered
        // exactly once.
        Assert.Equal((0, 1), (a.Entered, b.Entered));
    }
}
