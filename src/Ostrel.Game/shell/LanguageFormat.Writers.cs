using System.Globalization;

namespace Ostrel.Game.Shell;

public static partial class LanguageFormat
{
    /// <summary>
    /// Writes <paramref name="pattern"/> into <paramref name="destination"/> with "{0}" replaced by
    /// <paramref name="arg0"/> and "{1}" by <paramref name="arg1"/>; returns the characters written (cut at the
    /// end of the destination). Allocates nothing.
    /// </summary>
    public static int Fill(Span<char> destination, ReadOnlySpan<char> pattern, ReadOnlySpan<char> arg0, ReadOnlySpan<char> arg1)
    {
        int w = 0;
        for (int i = 0; i < pattern.Length; i++)
        {
            if (pattern[i] == '{' && i + 2 < pattern.Length && pattern[i + 2] == '}' && pattern[i + 1] is '0' or '1')
            {
                w += Put(destination[w..], pattern[i + 1] == '0' ? arg0 : arg1);
                i += 2;
            }
            else if (w < destination.Length) destination[w++] = pattern[i];
        }
        return w;
    }

    /// <summary>Writes a whole number with the language's thousands groups; returns the characters written.</summary>
    public static int WriteGrouped(Span<char> destination, long value)
        => value.TryFormat(destination, out int n, "#,##0", Numbers) ? n : 0;

    /// <inheritdoc cref="WriteGrouped(Span{char}, long)"/>
    public static int WriteGrouped(Span<char> destination, int value) => WriteGrouped(destination, (long)value);

    /// <summary>Writes a percentage (already times 100) with two decimals in the language's pattern.</summary>
    public static int WritePercent(Span<char> destination, float percent)
    {
        Span<char> digits = stackalloc char[MaxNumberLength];
        if (!percent.TryFormat(digits, out int n, "0.00", Numbers)) n = 0;
        return Fill(destination, LocalizationText.GetText(TextKeys.Fmt_Percent), digits[..n], default);
    }

    /// <summary>Writes the experience text for a share of the next level from 0 to 1.</summary>
    public static int WriteExperience(Span<char> destination, float share)
    {
        Span<char> percent = stackalloc char[MaxNumberLength + 16];
        int n = WritePercent(percent, share * 100f);
        return Fill(destination, LocalizationText.GetText(TextKeys.Fmt_Experience), percent[..n], default);
    }

    /// <summary>Writes a level in the language's pattern.</summary>
    public static int WriteLevel(Span<char> destination, int level)
    {
        Span<char> digits = stackalloc char[12];
        level.TryFormat(digits, out int n, default, CultureInfo.InvariantCulture);
        return Fill(destination, LocalizationText.GetText(TextKeys.Fmt_Level), digits[..n], default);
    }

    private static int Put(Span<char> destination, ReadOnlySpan<char> part)
    {
        int n = Math.Min(part.Length, destination.Length);
        part[..n].CopyTo(destination);
        return n;
    }
}
