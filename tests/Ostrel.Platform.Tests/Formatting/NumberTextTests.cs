/*
 * Checks that numbers turn into the same text whatever the culture: comma for groups, dot for
 * decimals. The first tests fix the patterns for whole and decimal numbers, and the last repeats a
 * few under a culture with the two separators swapped.
 */
using System.Globalization;
using Ostrel.Platform.Formatting;

namespace Ostrel.Platform.Tests.Formatting;

public class NumberTextTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-2500L, "-2,500")]
    [InlineData(2147483647L, "2,147,483,647")]
    public void Currency(long value, string text) => Assert.Equal(text, NumberText.Currency(value));

    /// <summary>
    /// Unlike Currency, which gives "0", this leaves a zero blank.
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(12345L, "12,345")]
    public void Thousands_pattern_gives_nothing_for_zero(long value, string text) => Assert.Equal(text, NumberText.Thousands(value));

    /// <summary>
    /// 0.125 is exact in binary, so it is a true midpoint, and two decimals round it away from zero
    /// to 0.13. N1 differs from F1 by grouping: 12,345.7 against 12345.7.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0", "0.00", "0.0")]
    [InlineData(1.26f, "1.3", "1.26", "1.3")]
    [InlineData(0.125f, "0.1", "0.13", "0.1")]
    [InlineData(12345.678f, "12345.7", "12345.68", "12,345.7")]
    [InlineData(-0.5f, "-0.5", "-0.50", "-0.5")]
    public void Decimal_patterns(float value, string f1, string f2, string n1)
    {
        Assert.Equal(f1, NumberText.F1(value));
        Assert.Equal(f2, NumberText.F2(value));
        Assert.Equal(n1, NumberText.N1(value));
    }

    [Fact]
    public void Invariant_whatever_the_thread_culture()
    {
        // The current culture is ambient state that later code on this flow would inherit, so it
        // is put back in the finally even when a check fails.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            // With invariant globalisation every culture behaves like the invariant one, so a custom culture
            // with a comma decimal and dot groups is the real check.
            var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            odd.NumberFormat.NumberDecimalSeparator = ",";
            odd.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = odd;
            // Formatting that followed the current culture would give "1.234,5" here.
            Assert.Equal("1,234.5", NumberText.N1(1234.5));
            Assert.Equal("2.50", NumberText.F2(2.5));
            Assert.Equal("12,000", NumberText.Currency(12000));
            // The invariant rule must reach placeholders too, both plain ones and those with their
            // own pattern.
            Assert.Equal("x 1.5 / 1,000", NumberText.Format("x {0} / {1:#,###}", 1.5, 1000));
            Assert.Equal("Lv 3", NumberText.Format("Lv {0}", 3));
            Assert.Equal("a-b-c", NumberText.Format("{0}-{1}-{2}", "a", "b", "c"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
