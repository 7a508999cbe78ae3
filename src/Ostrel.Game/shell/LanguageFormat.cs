using System.Globalization;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// How numbers and units are written in the game's current language, in one place: the floor ("12F",
/// "12階", "Tầng 12"), minutes and seconds ("4m 38s", "4 phút 38 giây"), short times of one unit, grouped
/// thousands ("1,234", "1.234", "1 234"), percentages ("45.20 %", "45,20 %"), levels and the experience share.
/// Every rule is a pattern of the text table (<c>{0}</c> the number), and the separators come from the table's
/// sample number ("1,234.5" written the language's way), never from the machine's culture. The string forms
/// are for texts written on an event; the <c>Write</c> forms fill a caller's buffer and allocate nothing, for
/// texts redrawn while playing.
/// </summary>
public static partial class LanguageFormat
{
    /// <summary>The longest number text the writers make (a grouped long with its sign).</summary>
    public const int MaxNumberLength = 32;

    // The number format of the sample last read on this thread (tests run languages on several threads).
    [ThreadStatic] private static string? cachedSample;
    [ThreadStatic] private static NumberFormatInfo? cachedNumbers;

    /// <summary>The separators of the current language, from its sample number.</summary>
    public static NumberFormatInfo Numbers
    {
        get
        {
            string sample = LocalizationText.GetText(TextKeys.Fmt_Number);
            if (!ReferenceEquals(sample, cachedSample) || cachedNumbers == null)
            {
                cachedNumbers = FromSample(sample);
                cachedSample = sample;
            }
            return cachedNumbers;
        }
    }

    /// <summary>
    /// The separators a sample "1,234.5" shows: what stands between "1" and "234" groups thousands, what stands
    /// between "234" and "5" is the decimal mark. A sample of another shape gives the invariant separators and
    /// a warning.
    /// </summary>
    public static NumberFormatInfo FromSample(string sample)
    {
        var numbers = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        int one = sample.IndexOf('1', StringComparison.Ordinal);
        int group = sample.IndexOf("234", StringComparison.Ordinal);
        int five = sample.LastIndexOf('5');
        if (one < 0 || group <= one + 1 || five <= group + 3)
        {
            Log.Warn("number sample \"" + sample + "\" is not \"1,234.5\" in another writing; invariant separators used");
            return NumberFormatInfo.ReadOnly(numbers);
        }
        numbers.NumberGroupSeparator = numbers.PercentGroupSeparator = sample[(one + 1)..group];
        numbers.NumberDecimalSeparator = numbers.PercentDecimalSeparator = sample[(group + 3)..five];
        return NumberFormatInfo.ReadOnly(numbers);
    }

    /// <summary>The floor as the player reads it everywhere: the floor shown (counter / 2) with its unit.</summary>
    public static string Floor(int shownFloor) => Pattern(TextKeys.Fmt_Floor, shownFloor);

    /// <summary>A duration in whole minutes and seconds ("4m 38s"); a negative duration reads as zero.</summary>
    public static string MinutesSeconds(int totalSeconds)
    {
        int s = Math.Max(0, totalSeconds);
        Span<char> buffer = stackalloc char[96];
        Span<char> minutes = stackalloc char[12], seconds = stackalloc char[4];
        (s / 60).TryFormat(minutes, out int m, default, CultureInfo.InvariantCulture);
        (s % 60).TryFormat(seconds, out int n, default, CultureInfo.InvariantCulture);
        int written = Fill(buffer, LocalizationText.GetText(TextKeys.Fmt_MinSec), minutes[..m], seconds[..n]);
        return new string(buffer[..written]);
    }

    /// <summary>A short time in its largest whole unit: hours from an hour on, minutes from a minute on, else seconds.</summary>
    public static string ShortTime(int totalSeconds)
    {
        int s = Math.Max(0, totalSeconds);
        if (s >= 3600) return Pattern(TextKeys.Fmt_Hours, s / 3600);
        if (s >= 60) return Pattern(TextKeys.Fmt_Minutes, s / 60);
        return Pattern(TextKeys.Fmt_Seconds, s);
    }

    /// <summary>A whole number with its thousands grouped the language's way ("0" for zero).</summary>
    public static string Grouped(long value) => value.ToString("#,##0", Numbers);

    /// <summary>A level as the badges and strips show it ("Lv 12").</summary>
    public static string Level(int level) => Pattern(TextKeys.Fmt_Level, level);

    /// <summary>A percentage of <paramref name="percent"/> (already times 100) with two decimals ("45.20 %").</summary>
    public static string Percent(float percent)
    {
        Span<char> buffer = stackalloc char[64];
        return new string(buffer[..WritePercent(buffer, percent)]);
    }

    /// <summary>The experience text beside the bar for a share of the next level from 0 to 1 ("xp 45.20 %").</summary>
    public static string Experience(float share)
    {
        Span<char> buffer = stackalloc char[96];
        return new string(buffer[..WriteExperience(buffer, share)]);
    }

    private static string Pattern(string key, long number)
    {
        Span<char> buffer = stackalloc char[96];
        Span<char> digits = stackalloc char[MaxNumberLength];
        number.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        return new string(buffer[..Fill(buffer, LocalizationText.GetText(key), digits[..n], default)]);
    }
}
