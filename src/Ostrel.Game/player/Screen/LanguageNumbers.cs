namespace Ostrel.Game.Player;

/// <summary>The engine's system-language numbers and the text table's codes.</summary>
public static class LanguageNumbers
{
    /// <summary>English, the language without a character: 10.</summary>
    public const int English = 10;

    /// <summary>The languages the character screen offers, by number, in menu order.</summary>
    public static readonly int[] Offered = { 10, 23, 22, 40, 41, 34, 15, 14, 30, 39, 36 };

    /// <summary>The text-table code of a system-language number; "EN" for every number not in the table.</summary>
    public static string CodeOf(int number) => number switch
    {
        14 => "FR",
        15 => "GR",
        22 => "JP",
        23 => "KR",
        30 => "RU",
        34 => "SP",
        36 => "TH",
        39 => "VN",
        40 => "CH1",
        41 => "CH2",
        _ => "EN",
    };

    /// <summary>The language's own name, for the language menu.</summary>
    public static string NativeName(int number) => CodeOf(number) switch
    {
        "FR" => "Français",
        "GR" => "Deutsch",
        "JP" => "日本語",
        "KR" => "한국어",
        "RU" => "Русский",
        "SP" => "Español",
        "TH" => "ไทย",
        "VN" => "Tiếng Việt",
        "CH1" => "简体中文",
        "CH2" => "繁體中文",
        _ => "English",
    };
}
