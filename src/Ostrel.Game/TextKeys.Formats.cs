namespace Ostrel.Game;

public static partial class TextKeys
{
    // Numbers and units, written the language's way (the patterns of the shown-number rules).
    /// <summary>"Fmt_Floor": the floor shown and its unit, "{0}F".</summary>
    public const string Fmt_Floor = "Fmt_Floor";

    /// <summary>"Fmt_MinSec": minutes and seconds, "{0}m {1}s".</summary>
    public const string Fmt_MinSec = "Fmt_MinSec";

    /// <summary>"Fmt_Hours": a short time in hours, "{0}h".</summary>
    public const string Fmt_Hours = "Fmt_Hours";

    /// <summary>"Fmt_Minutes": a short time in minutes, "{0}m".</summary>
    public const string Fmt_Minutes = "Fmt_Minutes";

    /// <summary>"Fmt_Seconds": a short time in seconds, "{0}s".</summary>
    public const string Fmt_Seconds = "Fmt_Seconds";

    /// <summary>"Fmt_Number": the sample number 1234.5 with the language's separators, "1,234.5".</summary>
    public const string Fmt_Number = "Fmt_Number";

    /// <summary>"Fmt_Percent": a percentage, "{0} %".</summary>
    public const string Fmt_Percent = "Fmt_Percent";

    /// <summary>"Fmt_Level": a level on badges and strips, "Lv {0}".</summary>
    public const string Fmt_Level = "Fmt_Level";

    /// <summary>"Fmt_Experience": the experience share beside its bar, "xp {0}" ({0} the percentage).</summary>
    public const string Fmt_Experience = "Fmt_Experience";
}
