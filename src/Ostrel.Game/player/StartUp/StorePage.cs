using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Player;

/// <summary>The game's store page (the setting "StorePage"), opened by the update buttons before quitting.</summary>
public static class StorePage
{
    /// <summary>Opens the store page, when one is set, then quits the application.</summary>
    public static void OpenAndQuit()
    {
        var rt = Runtime.Current;
        string? page = rt.Settings.Get(PlayerSettingNames.StorePage);
        if (string.IsNullOrWhiteSpace(page)) Log.Warn("no store page set");
        else rt.Addresses.OpenAddress(page);
        rt.Quit();
    }
}
