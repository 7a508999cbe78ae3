using System.Globalization;

namespace Ostrel.Platform.Formatting;

/// <summary>
/// Number texts shown to the player, always in the invariant culture ('.' decimals, ',' groups) whatever the
/// machine's culture: <c>F1</c> ("0.0"), <c>F2</c> ("0.00"), <c>N1</c>, <c>Thousands</c> ("{0:#,###}"),
/// <c>Currency</c> ("0" for zero, else "{0:#,###}") and composite <c>Format</c>.
/// </summary>
public static class NumberText
{
    private static CultureInfo Inv => CultureInfo.InvariantCulture;

    /// <summary>The value with the pattern "0.0".</summary>
    public static string F1(float value) => value.ToString("0.0", Inv);

    /// <summary>The value with the pattern "0.0".</summary>
    public static string F1(double value) => value.ToString("0.0", Inv);

    /// <summary>The value with the pattern "0.00".</summary>
    public static string F2(float value) => value.ToString("0.00", Inv);

    /// <summary>The value with the pattern "0.00".</summary>
    public static string F2(double value) => value.ToString("0.00", Inv);

    /// <summary>The value with the pattern "N1": grouped thousands and one decimal ("1,234.5").</summary>
    public static string N1(float value) => value.ToString("N1", Inv);

    /// <summary>The value with the pattern "N1": grouped thousands and one decimal ("1,234.5").</summary>
    public static string N1(double value) => value.ToString("N1", Inv);

    /// <summary>The value with "{0:#,###}": grouped thousands, no decimals, and "" for zero.</summary>
    public static string Thousands(long value) => value.ToString("#,###", Inv);

    /// <summary>The value with "{0:#,###}" after rounding: grouped thousands, and "" for values that round to zero.</summary>
    public static string Thousands(double value) => value.ToString("#,###", Inv);

    /// <summary>A currency text: "0" for zero, else the value with "{0:#,###}" (no trailing blank).</summary>
    public static string Currency(long value) => value == 0 ? "0" : Thousands(value);

    /// <summary>Composite formatting ("{0}", "{0:0.0}", ...) in the invariant culture.</summary>
    public static string Format(string format, object? arg0) => string.Format(Inv, format, arg0);

    /// <summary>Composite formatting with two arguments in the invariant culture.</summary>
    public static string Format(string format, object? arg0, object? arg1) => string.Format(Inv, format, arg0, arg1);

    /// <summary>Composite formatting with any arguments in the invariant culture.</summary>
    public static string Format(string format, params object?[] args) => string.Format(Inv, format, args);
}
