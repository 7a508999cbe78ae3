namespace Ostrel.Game.Shell;

/// <summary>Number texts of the notice dialog's panels.</summary>
public static class NoticeText
{
    /// <summary>
    /// "0" for zero; any other value with its thousands grouped the game language's way (never the machine's)
    /// and one trailing blank ("1,234 " in English).
    /// </summary>
    public static string GetThousandCommaText(int data)
        => data == 0 ? "0" : LanguageFormat.Grouped(data) + " ";
}
