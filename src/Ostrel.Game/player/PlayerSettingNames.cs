namespace Ostrel.Game.Player;

/// <summary>Names of the build settings the player data and the start-up read.</summary>
public static class PlayerSettingNames
{
    /// <summary>"CharacterFileKey": the 16-character key of the character files. A secret: never logged.</summary>
    public const string CharacterFileKey = "CharacterFileKey";

    /// <summary>"AppVersion": the application's version text, compared with the store version at start-up.</summary>
    public const string AppVersion = "AppVersion";

    /// <summary>"StorePage": the game's page in the application store, opened by the forced-update notice.</summary>
    public const string StorePage = "StorePage";

    /// <summary>The application version used when the setting is missing.</summary>
    public const string DefaultAppVersion = "1.0";
}
