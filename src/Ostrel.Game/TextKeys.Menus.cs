namespace Ostrel.Game;

public static partial class TextKeys
{
    // The main menu's character card and the challenge window.
    /// <summary>"Game_Challenge_MyRecord"</summary>
    public const string Game_Challenge_MyRecord = "Game_Challenge_MyRecord";

    /// <summary>"Bag_DPS"</summary>
    public const string Bag_DPS = "Bag_DPS";

    /// <summary>"Bag_Equipment"</summary>
    public const string Bag_Equipment = "Bag_Equipment";

    /// <summary>"Bag_Armor"</summary>
    public const string Bag_Armor = "Bag_Armor";
}
