namespace Ostrel.Game;

public static partial class TextKeys
{
    // The death and time-out window.
    /// <summary>"Game_Die_Die"</summary>
    public const string Game_Die_Die = "Game_Die_Die";

    /// <summary>"Timeout"</summary>
    public const string Timeout = "Timeout";

    /// <summary>"Game_Die_Failed"</summary>
    public const string Game_Die_Failed = "Game_Die_Failed";

    /// <summary>"Game_Die_Resurrection"</summary>
    public const string Game_Die_Resurrection = "Game_Die_Resurrection";

    /// <summary>"Game_Die_ResurrectionVideo": the video revival's label, which says that it plays a video.</summary>
    public const string Game_Die_ResurrectionVideo = "Game_Die_ResurrectionVideo";

    /// <summary>"RemainRes"</summary>
    public const string RemainRes = "RemainRes";

    /// <summary>"Game_Die_Again"</summary>
    public const string Game_Die_Again = "Game_Die_Again";

    /// <summary>"Game_Die_AnotherF"</summary>
    public const string Game_Die_AnotherF = "Game_Die_AnotherF";

    /// <summary>"Game_Die_KeepExpl"</summary>
    public const string Game_Die_KeepExpl = "Game_Die_KeepExpl";

    /// <summary>"Game_EpicChect_Giveup"</summary>
    public const string Game_EpicChect_Giveup = "Game_EpicChect_Giveup";
}
