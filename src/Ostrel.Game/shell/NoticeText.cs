using System.Globalization;

namespace Ostrel.Game.Shell;

/// <summary>Number texts of the notice dialog's panels.</summary>
public static class NoticeText
{
    /// <summary>
    /// "0" for zero; any other value grouped by thousands with the current culture's separator and one
    /// trailing blank ("1,234 " in the invariant culture).
    /// </summary>
    public static string GetThousandCommaText(int data)
        => data == 0 ? "0" : string.Format(CultureInfo.CurrentCulture, "{0:#,###} ", data);
}
