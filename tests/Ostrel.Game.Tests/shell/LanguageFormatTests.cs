/*
 * Checks how LanguageFormat writes floors, times, grouped numbers and percentages once
 * LocalizationText has been given a language. Most tests open a headless host, set the language
 * and compare the finished strings; the result window test does the same through a whole game
 * scene. The language is state shared by the formatter and the texts, so it has to be set before
 * anything is written. Texts already bound to a value are written again only through
 * ReshowBoundTexts, which the last test follows together with the memory cost of a change.
 */
using System.Globalization;
using Ostrel.Game.Content;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Floor;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Shell;

/// <summary>Numbers and units in each language: one writing of each, whatever the machine's culture.</summary>
public class LanguageFormatTests
{
    /// <summary>
    /// Expected between digit groups in FR and RU; named because in source it would look just like
    /// an ordinary blank.
    /// </summary>
    private const string Nbsp = "\u00a0";

    [Theory]
    // code, floor 12, 4 min 38 s, 1234567, a share of 0.452, 59 minutes
    [InlineData("EN", "12F", "4m 38s", "1,234,567", "xp 45.20 %", "59m")]
    [InlineData("JP", "12階", "4分38秒", "1,234,567", "経験 45.20%", "59分")]
    [InlineData("VN", "Tầng 12", "4 phút 38 giây", "1.234.567", "KN 45,20%", "59 phút")]
    [InlineData("GR", "Ebene 12", "4 Min. 38 Sek.", "1.234.567", "EP 45,20 %", "59 Min.")]
    [InlineData("FR", "Ét. 12", "4 min 38 s", "1" + Nbsp + "234" + Nbsp + "567", "XP 45,20 %", "59 min")]
    [InlineData("KR", "12층", "4분 38초", "1,234,567", "경험 45.20%", "59분")]
    [InlineData("RU", "12 эт.", "4 мин 38 с", "1" + Nbsp + "234" + Nbsp + "567", "опыт 45,20 %", "59 мин")]
    [InlineData("CH1", "12层", "4分38秒", "1,234,567", "经验 45.20%", "59分")]
    public void Each_language_writes_floors_times_groups_and_percentages_its_own_way(
        string code, string floor, string time, string grouped, string experience, string shortTime)
    {
        using var host = new HeadlessHost();
        var machine = CultureInfo.CurrentCulture;
        try
        {
            // A machine set to write numbers otherwise changes nothing.
            CultureInfo.CurrentCulture = MachineCulture();
            Assert.True(LocalizationText.SetLanguage(code));
            Assert.Equal(floor, LanguageFormat.Floor(12));
            Assert.Equal(time, LanguageFormat.MinutesSeconds(4 * 60 + 38));
            Assert.Equal(grouped, LanguageFormat.Grouped(1234567));
            Assert.Equal(experience, LanguageFormat.Experience(0.452f));
            // 59 minutes and 59 seconds still read as 59 minutes: the leftover seconds are
            // dropped, not rounded up to an hour.
            Assert.Equal(shortTime, LanguageFormat.ShortTime(59 * 60 + 59));
        }
        finally
        {
            // Put back even when an assertion throws, so the odd culture does not reach code that
            // runs afterwards.
            CultureInfo.CurrentCulture = machine;
        }
    }

    private static CultureInfo MachineCulture()
    {
        // The invariant culture is read-only, so a clone is changed instead. Neither separator
        // occurs in the expected strings, so any use of the machine's culture shows up as a
        // mismatch.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NumberGroupSeparator = "'";
        odd.NumberFormat.NumberDecimalSeparator = ";";
        return odd;
    }

    [Theory]
    [MemberData(nameof(TextTableLintTests.AllLanguages), MemberType = typeof(TextTableLintTests))]
    public void Every_language_has_a_readable_sample_number_and_patterns_that_show_their_numbers(string code)
    {
        using var host = new HeadlessHost();
        LocalizationText.SetLanguage(code);
        var numbers = LanguageFormat.Numbers;
        Assert.NotEqual(numbers.NumberGroupSeparator, numbers.NumberDecimalSeparator);
        Assert.DoesNotContain(numbers.NumberGroupSeparator, char.IsDigit);
        Assert.Contains("7", LanguageFormat.Floor(7));
        Assert.Contains("45", LanguageFormat.Experience(0.45f));
        // 125 seconds are 2 minutes and 5 seconds; the two digits differ, so their positions tell
        // which unit comes first.
        string time = LanguageFormat.MinutesSeconds(125);
        Assert.True(time.IndexOf('2') < time.IndexOf('5'), code + ": minutes before seconds in \"" + time + "\"");
        // The level-up word is laid out one letter per floating letter.
        Assert.InRange(LocalizationText.GetText(TextKeys.Game_LevelUp).Length, 1, AnimTextDisable.MaxLetters);
    }

    [Fact]
    public void A_sample_of_another_shape_keeps_the_invariant_separators()
    {
        // A sample without digits gives no separators to read, so the comma and point remain.
        // "1.234,5" below does have the expected shape and yields a point for groups and a comma
        // for decimals.
        var numbers = LanguageFormat.FromSample("one thousand");
        Assert.Equal((",", "."), (numbers.NumberGroupSeparator, numbers.NumberDecimalSeparator));
        Assert.Equal((".", ","), (LanguageFormat.FromSample("1.234,5").NumberGroupSeparator, LanguageFormat.FromSample("1.234,5").NumberDecimalSeparator));
    }

    [Theory]
    [InlineData("JP", "10階 クリアタイム", "2分50秒", "10階 クリアボーナス")]
    [InlineData("VN", "Tầng 10 Thời gian", "2 phút 50 giây", "Tầng 10 Thưởng hoàn thành")]
    public void The_result_window_writes_the_floor_of_both_its_lines_and_the_clear_time_in_the_language(
        string code, string floorLine, string clearTime, string bonusLine)
    {
        // The window does not print nCurrentFloor as it stands: the scene is entered with 20, and
        // both lines are expected to say 10.
        using var scene = new GameSceneFixture(nMode: 0, nCurrentFloor: 20, nMaxFloor: 20);
        LocalizationText.SetLanguage(code);
        scene.Wire = gm =>
        {
            gm.bPlayOnStart = false;
            gm.FloorlevelResultWindow = GameScene.BuildResultWindow();
        };
        scene.Enter();
        var gm = GameSceneFixture.Manager;
        // The clear time is the time used, not the time left: 300 - 130 = 170 seconds, or 2
        // minutes 50. The timer is stopped before TimeLeft_Sec is set, so that it does not count
        // on from 130.
        gm.dungeonTimer!.StartTimer(300);
        gm.dungeonTimer.StopTimer();
        gm.dungeonTimer.TimeLeft_Sec = 130;
        gm.bClearStage = true;
        gm.OpenLevelResultWindow();
        var window = gm.FloorlevelResultWindow!;
        Assert.Equal(floorLine, window.Text_Floor!.Text);
        Assert.Equal(clearTime, window.Text_ClearTime!.Text);
        Assert.Equal(bonusLine, window.Text_ClearBonus!.Text);
    }

    [Fact]
    public void A_bound_purse_is_written_again_in_the_new_language_and_allocates_nothing_per_change()
    {
        using var host = new HeadlessHost();
        var text = new Ostrel.Platform.Core.GameObject("Purse").AddComponent<Ostrel.Platform.UI.UIText>();
        var purse = new Ostrel.Platform.UI.Bindable<int>(1234567);
        text.BindShown(purse, LanguageFormat.WriteGrouped);
        Assert.Equal("1,234,567", text.Text);
        LocalizationText.SetLanguage("GR");
        // The purse itself has not changed, so nothing else would prompt the text to be written
        // again after the language switch.
        LanguageFormat.ReshowBoundTexts();
        Assert.Equal("1.234.567", text.Content.ToString());
        // These two changes run the write path before measuring starts, which keeps one-time
        // allocations out of the count.
        purse.Value = 1;
        purse.Value = 2;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The values run from 1000 to 1099 and differ from the one before, so the loop makes a
        // hundred real changes and ends on "1.099".
        for (int i = 0; i < 100; i++) purse.Value = 1000 + i;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("1.099", text.Content.ToString());
    }
}
