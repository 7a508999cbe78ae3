namespace Ostrel.Game;

public static partial class TextKeys
{
    // The game scene's own labels: the status corner, the auto-mode menu, the loading screen's button and the
    // options window's controls help.
    /// <summary>"Menu_Setting"</summary>
    public const string Menu_Setting = "Menu_Setting";

    /// <summary>"Menu_Exit"</summary>
    public const string Menu_Exit = "Menu_Exit";

    /// <summary>"mode_Ostrel"</summary>
    public const string mode_Ostrel = "mode_Ostrel";

    /// <summary>"Game_Lv"</summary>
    public const string Game_Lv = "Game_Lv";

    /// <summary>"Game_Upgrade"</summary>
    public const string Game_Upgrade = "Game_Upgrade";

    /// <summary>"Game_AutoMenuHint"</summary>
    public const string Game_AutoMenuHint = "Game_AutoMenuHint";

    /// <summary>"Game_Continue"</summary>
    public const string Game_Continue = "Game_Continue";

    /// <summary>"Option_Help"</summary>
    public const string Option_Help = "Option_Help";

    /// <summary>"Option_Keys"</summary>
    public const string Option_Keys = "Option_Keys";

    /// <summary>"Game_Menu_SaveLeave"</summary>
    public const string Game_Menu_SaveLeave = "Game_Menu_SaveLeave";
}
