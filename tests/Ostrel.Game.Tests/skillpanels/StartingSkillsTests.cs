/*
 * Checks the starting skill records that StartingSkills.AppendTo writes into a list for mode 0 or
 * 1, and the title keys that belong to their rows. A test gets its lists from Make and reads the
 * records by position, so the sequence in Order is what gives the indexes their meaning: 0 is
 * Fury, 4 Sentry, 9 Hydra, 12 and 13 the two passives. The tests cover the values shared by both
 * modes, then the cells that differ, then the prices and ceilings derived from a row's current
 * level.
 */
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Tests.SkillPanels;

public class StartingSkillsTests
{
    private static List<SkillBase> Make(int nMode)
    {
        var list = new List<SkillBase>();
        StartingSkills.AppendTo(list, nMode);
        return list;
    }

    /// <summary>
    /// The arrays of row counts, mana costs and prices in the first test line up with this one
    /// index by index, so a skill moved here has to move in them too.
    /// </summary>
    private static readonly eSkillTpye[] Order =
    {
        eSkillTpye.skillType_Fury, eSkillTpye.skillType_WhirlWind, eSkillTpye.skillType_Earthquake, eSkillTpye.skillType_OmniMode,
        eSkillTpye.skillType_Sentry, eSkillTpye.skillType_FlyingAttack, eSkillTpye.skillType_Nansa, eSkillTpye.skillType_Grenade,
        eSkillTpye.skillType_Orb, eSkillTpye.skillType_Hydra, eSkillTpye.skillType_FireBird, eSkillTpye.skillType_Meteo,
        eSkillTpye.SkillType_Passive_Attack, eSkillTpye.SkillType_Passive_Defence,
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fourteen_records_in_list_order_with_fifty_six_rows_at_level_zero(int nMode)
    {
        var list = Make(nMode);
        Assert.Equal(Order, list.Select(s => s.skillType));
        Assert.Equal(56, list.Sum(s => s.subSkill.Count));
        // These counts add up to the 56 above; pinning them one by one catches a row that slipped
        // from one skill to its neighbour, which the sum would miss.
        Assert.Equal(new[] { 5, 3, 4, 4, 4, 4, 5, 5, 4, 4, 5, 4, 3, 2 }, list.Select(s => s.subSkill.Count));
        Assert.Equal(new[] { 60, 30, 60, 70, 50, 60, 50, 40, 50, 50, 50, 70, 0, 0 }, list.Select(s => s.nManaCost));
        Assert.Equal(new[] { 50, 50, 100, 200, 50, 100, 50, 200, 50, 100, 50, 200, 0, 0 }, list.Select(s => s.nPrice));
        // Only positions 12 and 13, the passives, start as bought, and they are also the two with
        // no mana cost and no price.
        Assert.Equal(Enumerable.Range(0, 14).Select(i => i >= 12), list.Select(s => s.bBuySkill));
        Assert.All(list.SelectMany(s => s.subSkill), r => { Assert.Equal(0, r.nCurStat); Assert.Equal(0f, r.fInitDescNumber); });
        // The last row of each of the twelve active skills is its mana row. The loop stops before
        // the passives, whose last rows have other titles.
        for (int i = 0; i < 12; i++) Assert.Equal("Skill_Title_RedMana", StartingSkills.GetTitleKey(Order[i], list[i].subSkill.Count - 1));
    }

    [Fact]
    public void The_modes_differ_only_in_the_two_valued_cells()
    {
        var c = Make(0);
        var a = Make(1);
        Assert.Equal((10f, 10), (c[0].subSkill[2].fIncDescNumber, c[0].subSkill[2].nIncPrice));
        Assert.Equal((6f, 50), (a[0].subSkill[2].fIncDescNumber, a[0].subSkill[2].nIncPrice));
        Assert.Equal((10f, 6f), (c[1].subSkill[1].fIncDescNumber, a[1].subSkill[1].fIncDescNumber));
        foreach (int pos in new[] { 4, 9 })
        {
            Assert.Equal((2, 1000, 1000), (c[pos].subSkill[0].nMaxStat, c[pos].subSkill[0].nPrice, c[pos].subSkill[0].nIncPrice));
            Assert.Equal((2, 1000, 1500), (a[pos].subSkill[0].nMaxStat, a[pos].subSkill[0].nPrice, a[pos].subSkill[0].nIncPrice));
        }
        Assert.All(c[12].subSkill, r => Assert.Equal((-1, 300), (r.nMaxStat, r.nPrice)));
        Assert.All(a[12].subSkill, r => Assert.Equal((-1, 400), (r.nMaxStat, r.nPrice)));
        Assert.Equal((100, 400, 40), (c[13].subSkill[0].nMaxStat, c[13].subSkill[0].nPrice, c[13].subSkill[0].nIncPrice));
        Assert.Equal((-1, 400, 30), (a[13].subSkill[1].nMaxStat, a[13].subSkill[1].nPrice, a[13].subSkill[1].nIncPrice));
        for (int s = 0; s < 14; s++)
            for (int r = 0; r < c[s].subSkill.Count; r++)
            {
                Assert.Equal(c[s].subSkill[r].nMaxStat, a[s].subSkill[r].nMaxStat);
                Assert.Equal(c[s].subSkill[r].nIncManaCost, a[s].subSkill[r].nIncManaCost);
                // The passives are left out because their prices do depend on the mode: the rows
                // at position 12 cost 300 in mode 0 and 400 in mode 1.
                if (s < 12) Assert.Equal(c[s].subSkill[r].nPrice, a[s].subSkill[r].nPrice);
            }
    }

    [Fact]
    public void Derived_prices_of_the_fury_row_and_a_row_without_a_ceiling()
    {
        var c = Make(0);
        var a = Make(1);
        var row = c[0].subSkill[0];
        row.nCurStat = 9;
        Assert.Equal(380, row.NextPrice);
        a[0].subSkill[0].nCurStat = 9;
        Assert.Equal(650, a[0].subSkill[0].NextPrice);
        // This row's nMaxStat is -1, which means no ceiling, so even level 100000 is not full. The
        // Sentry row below has a ceiling of 2 and is full on reaching exactly 2.
        var open = c[12].subSkill[0];
        open.nCurStat = 100000;
        Assert.False(open.IsMax);
        c[4].subSkill[0].nCurStat = 2;
        Assert.True(c[4].subSkill[0].IsMax);
    }

    [Fact]
    public void Title_keys_follow_the_panel_rows()
    {
        Assert.Equal("Skill_stat_BirdSize2", StartingSkills.GetTitleKey(eSkillTpye.skillType_FireBird, 0));
        Assert.Equal("Skill_Title_Crtical", StartingSkills.GetTitleKey(eSkillTpye.SkillType_Passive_Attack, 2));
        Assert.Equal("Skill_Title_HP", StartingSkills.GetTitleKey(eSkillTpye.SkillType_Passive_Defence, 1));
        // Passive_Defence has rows 0 and 1 only, so row 2 is past the end and gives null instead
        // of throwing.
        Assert.Null(StartingSkills.GetTitleKey(eSkillTpye.SkillType_Passive_Defence, 2));
    }
}
