/*
 * Tests single values of the kind rows and answers with a message or null, so a row's Check can
 * chain calls with ?? and stop at the first fault.
 */
using System.Collections.Immutable;

namespace Ostrel.Game.Content;

/// <summary>The checks kind records share; each returns the reason a value is unusable, or null.</summary>
internal static class KindRules
{
    /// <summary>
    /// Positive infinity would pass the comparison alone, hence the finiteness test.
    /// </summary>
    public static string? AtLeast(string name, float value, float least)
        => float.IsFinite(value) && value >= least ? null : $"{name} {value} is not a number of at least {least}";

    public static string? AtLeast(string name, int value, int least) => value >= least ? null : $"{name} {value} is below {least}";

    public static string? Chance(string name, float value)
        => float.IsFinite(value) && value >= 0 && value <= 1 ? null : $"{name} {value} is not a chance from 0 to 1";

    /// <summary>
    /// Equal bounds pass, negative ones fail; 2 over 1 gets the "is above" message. Integer bounds
    /// arrive converted to float.
    /// </summary>
    public static string? Range(string least, float min, string most, float max)
        => AtLeast(least, min, 0) ?? AtLeast(most, max, 0) ?? (min <= max ? null : $"{least} {min} is above {most} {max}");

    public static string? Names(string name, ImmutableArray<string> names)
    {
        // IsDefault goes first because Length throws on a default array.
        if (names.IsDefault || names.Length == 0) return name + " is empty";
        foreach (string n in names) if (string.IsNullOrWhiteSpace(n)) return name + " holds an empty name";
        return null;
    }
}
