using Ostrel.Game.Floor;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Floor;

public class ProgressRulesTests
{
    [Theory]
    [InlineData(20, 1f, false, false, null, 101)]      // floor 10
    [InlineData(20, 1f, true, false, null, 202)]       // with the experience boost
    [InlineData(20, 1f, true, true, null, 303)]        // and a costume
    [InlineData(2, 1f, false, false, null, 100)]       // floor 1: 100.1 cut to 100
    [InlineData(3, 1f, false, false, null, 100)]       // an odd counter is the same floor
    [InlineData(20, 0f, true, true, 400f, 0)]          // the redraw call gives nothing whatever the bonuses
    [InlineData(20, 1.5f, false, false, null, 151)]    // 151.5 cut toward zero
    [InlineData(20, 1f, false, false, 100f, 151)]      // a relic total of 100: × 1.5, cut
    [InlineData(20, 1f, false, true, 100f, 226)]       // costume 151, then the relic 226.5 cut
    public void Experience_of_a_kill_by_floor_ratio_boost_costume_and_relic(int counter, float ratio, bool boost, bool costume, float? relic, int expected)
        => Assert.Equal(expected, ExperienceRules.KillXP(counter, ratio, boost, costume, relic));

    [Theory]
    [InlineData(49, 1, 1, false)]
    [InlineData(50, 1, 2, true)]
    [InlineData(100, 1, 3, true)]   // a character that skipped 50 gets both places
    [InlineData(100, 2, 3, true)]
    [InlineData(100, 3, 3, false)]
    [InlineData(199, 3, 3, false)]
    [InlineData(200, 3, 4, true)]
    [InlineData(60, 4, 4, false)]   // places bought beyond the level are never taken away
    public void Mercenary_places_by_level(int level, int held, int expected, bool opened)
    {
        Assert.Equal(expected, ExperienceRules.MercPlaces(level, held, out bool didOpen));
        Assert.Equal(opened, didOpen);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(100, false)]
    [InlineData(200, true)]
    public void Only_levels_50_and_200_announce_a_new_place(int level, bool line) => Assert.Equal(line, ExperienceRules.MercSlotLine(level));

    [Theory]
    [InlineData(0, 2, 1000)]
    [InlineData(2, 31, 17000)]    // 31 / 2 = 15
    [InlineData(5, 0, 5000)]
    public void A_unique_item_needs_its_growths_and_half_its_level_in_thousands(int taken, int level, int need)
        => Assert.Equal(need, ExperienceRules.ItemNeed(taken, level));

    [Theory]
    [InlineData(0.452f, "xp 45.20 %")]
    [InlineData(0f, "xp 0.00 %")]
    [InlineData(0.99999f, "xp 100.00 %")]
    public void The_experience_text_reads_the_share_in_percent_with_two_decimals(float fill, string text)
    {
        using var host = new HeadlessHost();
        Assert.Equal(text, ExperienceRules.XPText(fill));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    public void A_purse_shows_zero_as_0_and_groups_thousands(int amount, string text)
    {
        using var host = new HeadlessHost();
        Assert.Equal(text, Gamemanager.FotuneText(amount));
    }

    [Theory]
    [InlineData(300, 130, 3, 3)]   // r = 0.433
    [InlineData(300, 120, 3, 3)]   // r = 0.4 exactly
    [InlineData(300, 119, 3, 2)]
    [InlineData(300, 60, 3, 2)]    // r = 0.2 exactly
    [InlineData(300, 59, 3, 1)]    // r = 0.197
    [InlineData(300, 59, 1, 0)]    // two revivals spent: no star at all
    [InlineData(300, 130, 2, 2)]   // each revival spent costs a star
    [InlineData(300, 300, 0, 0)]   // no revival left
    [InlineData(0, 0, 3, 0)]       // no allowance: nothing to rate
    public void Stars_by_the_time_left_and_the_revivals_kept(int allowance, int left, int revivals, int stars)
        => Assert.Equal(stars, ResultRewards.CalcNumStar(allowance, left, revivals));

    [Theory]
    [InlineData(true, 3, 100, 60)]
    [InlineData(true, 2, 100, 40)]
    [InlineData(true, 1, 99, 19)]    // 19.8 cut
    [InlineData(true, 0, 100, 0)]
    [InlineData(false, 3, 100, 0)]   // a time-out pays nothing
    public void Rewards_are_the_stars_factor_of_what_was_gathered(bool success, int stars, int gathered, int reward)
        => Assert.Equal(reward, ResultRewards.Reward(success, stars, gathered));

    [Theory]
    [InlineData(true, 18, 3, 9)]     // floor 9
    [InlineData(true, 18, 0, 9)]     // below floor 10 revivals do not count
    [InlineData(true, 60, 2, 27)]    // floor 30, one revival spent: 0.9 × 30
    [InlineData(true, 20, 0, 7)]     // floor 10, three spent: 0.7 × 10
    [InlineData(false, 60, 3, 0)]    // a time-out has no clear bonus
    public void The_clear_bonus_is_the_floor_in_gems_less_a_tenth_per_revival_from_floor_10(bool success, int counter, int revivals, int bonus)
        => Assert.Equal(bonus, ResultRewards.ClearBonus(success, counter, revivals));

    [Theory]
    [InlineData(0, 24, 45, 12045L)]
    [InlineData(1, 24, 45, 12L)]
    public void The_score_is_floor_and_seconds_in_control_mode_and_the_floor_in_auto_mode(int mode, int counter, int left, long score)
        => Assert.Equal(score, ResultRewards.Score(mode, counter, left));
}
