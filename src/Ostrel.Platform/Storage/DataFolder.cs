using Ostrel.Platform.Settings;

namespace Ostrel.Platform.Storage;

/// <summary>
/// Finds the persistent data folder: the setting <c>DataFolder</c> when set, else
/// <c>$XDG_DATA_HOME/Ostrel</c>, else <c>~/.local/share/Ostrel</c>.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder name under the user's data home: "Ostrel".</summary>
    public const string AppFolderName = "Ostrel";

    /// <summary>The data folder for these settings and the process environment.</summary>
    public static string Resolve(AppSettings settings)
        => Resolve(settings, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The data folder from explicit inputs. An <paramref name="xdgDataHome"/> that is not an absolute path is
    /// ignored, as the XDG rules require.
    /// </summary>
    public static string Resolve(AppSettings settings, string? xdgDataHome, string home)
    {
        string? configured = settings.Get(SettingNames.DataFolder);
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
