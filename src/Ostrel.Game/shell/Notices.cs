using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>Opens the game scene's notice dialog from code that has no reference to it.</summary>
public static class Notices
{
    /// <summary>Opens the notice with a title key and a text key; without a dialog in the loaded scenes the keys are logged.</summary>
    public static void Open(string title, string content)
    {
        var box = UIMessageBox.Instance;
        if (box == null)
        {
            Log.Warn("no notice dialog in the loaded scenes for notice " + title + " / " + content);
            return;
        }
        box.Open_Notice(title, content);
    }
}
