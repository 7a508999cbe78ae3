namespace Ostrel.Game;

public static partial class TextKeys
{
    // Floor build: the loading screen's title and steps, the minimap's floor line.
    /// <summary>"Game_Leader_Floor"</summary>
    public const string Game_Leader_Floor = "Game_Leader_Floor";

    /// <summary>"Equiping"</summary>
    public const string Equiping = "Equiping";

    /// <summary>"FindDungeon"</summary>
    public const string FindDungeon = "FindDungeon";

    /// <summary>"DiscoveryDungeon"</summary>
    public const string DiscoveryDungeon = "DiscoveryDungeon";

    /// <summary>"ReadyComplete"</summary>
    public const string ReadyComplete = "ReadyComplete";

    /// <summary>"TabContinue"</summary>
    public const string TabContinue = "TabContinue";

    /// <summary>"Game_Die_Floor"</summary>
    public const string Game_Die_Floor = "Game_Die_Floor";
}
