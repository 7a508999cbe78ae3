namespace Ostrel.Game.Shell;

/// <summary>
/// The engine's numbering of system languages, as stored in <c>_CharacterInfo.nLanguage</c>, and the text
/// table's code for each: every number not listed is English.
/// </summary>
public static class SystemLanguage
{
    public const int French = 14;
    public const int German = 15;
    public const int Japanese = 22;
    public const int Korean = 23;
    public const int Russian = 30;
    public const int Spanish = 34;
    public const int Thai = 36;
    public const int Vietnamese = 39;
    public const int ChineseSimplified = 40;
    public const int ChineseTraditional = 41;

    /// <summary>The language code of a system-language number: "FR", "GR", ..., "CH2", else "EN".</summary>
    public static string CodeOf(int lang) => lang switch
    {
        French => "FR",
        German => "GR",
        Japanese => "JP",
        Korean => "KR",
        Russian => "RU",
        Spanish => "SP",
        Thai => "TH",
        Vietnamese => "VN",
        ChineseSimplified => "CH1",
        ChineseTraditional => "CH2",
        _ => "EN",
    };
}
