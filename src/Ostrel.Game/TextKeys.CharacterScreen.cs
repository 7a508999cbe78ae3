namespace Ostrel.Game;

public static partial class TextKeys
{
    // The character screen's labels, summaries and notices.
    /// <summary>"StartGame"</summary>
    public const string StartGame = "StartGame";

    /// <summary>"DelCharacter"</summary>
    public const string DelCharacter = "DelCharacter";

    /// <summary>"Notice_DelChar"</summary>
    public const string Notice_DelChar = "Notice_DelChar";

    /// <summary>"CreateCharacter"</summary>
    public const string CreateCharacter = "CreateCharacter";

    /// <summary>"Create"</summary>
    public const string Create = "Create";

    /// <summary>"Language"</summary>
    public const string Language = "Language";

    /// <summary>"Message_FindSaveData"</summary>
    public const string Message_FindSaveData = "Message_FindSaveData";

    /// <summary>"Message_IsLoad"</summary>
    public const string Message_IsLoad = "Message_IsLoad";

    /// <summary>"Find_Update"</summary>
    public const string Find_Update = "Find_Update";

    /// <summary>"Mode_Control"</summary>
    public const string Mode_Control = "Mode_Control";

    /// <summary>"Mode_Auto"</summary>
    public const string Mode_Auto = "Mode_Auto";

    /// <summary>"selec"</summary>
    public const string selec = "selec";

    /// <summary>"NoChar"</summary>
    public const string NoChar = "NoChar";

    /// <summary>"Char_Man"</summary>
    public const string Char_Man = "Char_Man";

    /// <summary>"Char_Woman"</summary>
    public const string Char_Woman = "Char_Woman";

    /// <summary>"level"</summary>
    public const string level = "level";

    /// <summary>"MaxFloor"</summary>
    public const string MaxFloor = "MaxFloor";

    /// <summary>"Message_CharFileUnreadable"</summary>
    public const string Message_CharFileUnreadable = "Message_CharFileUnreadable";
}
