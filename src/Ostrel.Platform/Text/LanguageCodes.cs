namespace Ostrel.Platform.Text;

/// <summary>The language codes of the text table, in the game's order, and the start-up language "EN".</summary>
public static class LanguageCodes
{
    /// <summary>The language at start-up: "EN".</summary>
    public const string Default = "EN";

    /// <summary>Every code: "EN", "FR", "GR", "JP", "KR", "RU", "SP", "TH", "VN", "CH1", "CH2".</summary>
    public static IReadOnlyList<string> All { get; } = ["EN", "FR", "GR", "JP", "KR", "RU", "SP", "TH", "VN", "CH1", "CH2"];

    /// <summary>Whether <paramref name="code"/> is one of <see cref="All"/> (exact letters).</summary>
    public static bool IsKnown(string? code)
    {
        if (code == null) return false;
        foreach (string c in All)
            if (c == code) return true;
        return false;
    }
}
