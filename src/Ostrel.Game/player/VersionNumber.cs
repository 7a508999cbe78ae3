using System.Globalization;

namespace Ostrel.Game.Player;

/// <summary>Reads a version text ("1.5") as a decimal number × 10 in single precision; both versions are read this way.</summary>
public static class VersionNumber
{
    /// <summary>
    /// The version text × 10, or false for a text that is not a plain decimal number with '.' as separator
    /// (surrounding blanks allowed).
    /// </summary>
    public static bool TryReadTimesTen(string? text, out float timesTen)
    {
        timesTen = 0f;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!float.TryParse(text.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v)
            || !float.IsFinite(v)) return false;
        timesTen = v * 10f;
        return true;
    }
}
