namespace Ostrel.Platform.Settings;

/// <summary>Names of the settings the platform services read.</summary>
public static class SettingNames
{
    /// <summary>"DataFolder": overrides the persistent data folder.</summary>
    public const string DataFolder = "DataFolder";

    /// <summary>"WebServer": the game web server's base address (http or https); empty means no server.</summary>
    public const string WebServer = "WebServer";

    /// <summary>"HttpTimeoutSeconds": the time-out of one web request in seconds (default 10).</summary>
    public const string HttpTimeoutSeconds = "HttpTimeoutSeconds";

    /// <summary>The prefix of the environment variables that override settings: "OSTREL_".</summary>
    public const string EnvironmentPrefix = "OSTREL_";

    /// <summary>The settings file beside the executable: "settings.json".</summary>
    public const string FileName = "settings.json";
}
