namespace Ostrel.Game;

public static partial class TextKeys
{
    // The quit dialog the back key opens during play.
    /// <summary>"QuitGame_Title"</summary>
    public const string QuitGame_Title = "QuitGame_Title";

    /// <summary>"QuitGame_Content"</summary>
    public const string QuitGame_Content = "QuitGame_Content";

    /// <summary>"QuitGame_SaveQuit"</summary>
    public const string QuitGame_SaveQuit = "QuitGame_SaveQuit";

    /// <summary>"QuitGame_Quit"</summary>
    public const string QuitGame_Quit = "QuitGame_Quit";

    /// <summary>"QuitGame_LocalSaveOnly"</summary>
    public const string QuitGame_LocalSaveOnly = "QuitGame_LocalSaveOnly";

    /// <summary>"Common_Cancel"</summary>
    public const string Common_Cancel = "Common_Cancel";
}
