using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>
/// The game's door to the localised-text table of the run: the text of a key in the current language (a key
/// without text gives the key, "[", the code and "] No Text defined"), and the switch of language by code.
/// </summary>
public static class LocalizationText
{
    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string GetText(string key) => Runtime.Current.Texts.Get(key);

    /// <summary>The code of the current language ("EN" at start-up).</summary>
    public static string CurrentLanguage => Runtime.Current.Texts.CurrentLanguage;

    /// <summary>Switches the table to <paramref name="code"/>; an unknown code keeps the current language.</summary>
    public static bool SetLanguage(string code) => Runtime.Current.Texts.SetLanguage(code);
}
