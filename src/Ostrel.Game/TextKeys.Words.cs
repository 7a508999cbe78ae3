namespace Ostrel.Game;

public static partial class TextKeys
{
    // Words floating over the fighters, the start-up's line and the boost icons' marks.
    /// <summary>"Game_LevelUp": the floating level-up word, at most nine letters.</summary>
    public const string Game_LevelUp = "Game_LevelUp";

    /// <summary>"StartUp_Subtitle"</summary>
    public const string StartUp_Subtitle = "StartUp_Subtitle";

    /// <summary>"Game_Immune": over a monster that ignores a hit.</summary>
    public const string Game_Immune = "Game_Immune";

    /// <summary>"Game_Dodge": over the hero when it evades a hit.</summary>
    public const string Game_Dodge = "Game_Dodge";

    /// <summary>"Mark_Boost_XP": the experience boost's icon mark.</summary>
    public const string Mark_Boost_XP = "Mark_Boost_XP";

    /// <summary>"Mark_Boost_Gold": the gold boost's icon mark.</summary>
    public const string Mark_Boost_Gold = "Mark_Boost_Gold";

    /// <summary>"Mark_Boost_Gem": the gem boost's icon mark.</summary>
    public const string Mark_Boost_Gem = "Mark_Boost_Gem";

    /// <summary>"Mark_Boost_Rarity": the rarity boost's icon mark.</summary>
    public const string Mark_Boost_Rarity = "Mark_Boost_Rarity";

    /// <summary>"Mark_Boost_Drop": the drop-rate boost's icon mark.</summary>
    public const string Mark_Boost_Drop = "Mark_Boost_Drop";

    /// <summary>"Mark_Boost_Fast": the fast-time boost's icon mark.</summary>
    public const string Mark_Boost_Fast = "Mark_Boost_Fast";
}
