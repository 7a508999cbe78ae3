using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The character screen: reads both character files and the local options, shows one panel per play mode,
/// creates and chooses the character of a mode, shows it on the model stand, switches the language and
/// starts play in the scene "Game" with the chosen character current. Split by concern over the
/// CharacterSelect.*.cs files.
/// </summary>
public sealed partial class CharacterSelect : Component
{
    /// <summary>The scene of the character screen: "CharacterSelect".</summary>
    public const string SceneName = "CharacterSelect";

    /// <summary>The scene play starts in: "Game".</summary>
    public const string GameSceneName = "Game";

    /// <summary>The notice text of a character file that cannot be read.</summary>
    public const string UnreadableFileKey = TextKeys.Message_CharFileUnreadable;

    /// <summary>The notice text of a save the disk refused.</summary>
    public const string SaveFailKey = MyInfo.SaveFailKey;

    public _CharacterInfo? CharInfo_ControlMode;
    public _CharacterInfo? CharInfo_AutoMode;
    public UIImage? FadeImage;
    public Transform? HeroNode;
    public GameObject? ModeWindow;
    public GameObject? StartGameMenu;
    public GameObject? characterCreateMenu_ModeC;
    public GameObject? characterCreateMenu_ModeA;
    public GameObject? characterCreateMenu;
    public GameObject? LoadMenu;
    public GameObject? NeedUpdate;
    public ModePanel ModeC = new();
    public ModePanel ModeA = new();
    public UITween? Lang_Button;
    public UITween? Lang_Menu;
    public int nSex = 1;
    public int Language = LanguageNumbers.English;
    public readonly List<GameObject> Notices = new();
    public readonly Dictionary<string, UIText> Labels = new();

    /// <summary>Whether the mode's file exists but could not be read; the player is told once the screen opens.</summary>
    public bool ControlModeFileUnusable { get; private set; }

    /// <inheritdoc cref="ControlModeFileUnusable"/>
    public bool AutoModeFileUnusable { get; private set; }

    /// <summary>
    /// Whether the mode's file holds a readable character of the other mode. The screen treats the mode as having
    /// no character and says nothing, but creating one in that mode still keeps the old file under a dated name.
    /// </summary>
    public bool ControlModeFileForeign { get; private set; }

    /// <inheritdoc cref="ControlModeFileForeign"/>
    public bool AutoModeFileForeign { get; private set; }

    /// <summary>Whether the opening sequence has run.</summary>
    public bool IsOpened { get; private set; }

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        ItemManager.Instance.LoadDB();
        MyInfo.Instance.currentCharInfo = null;
    }

    protected override void Start() => OpenScreen();

    private static _LocalOption Options => LocalOption.Instance.localOption ??= new _LocalOption();

    /// <summary>Shows a notice on the shell's notice dialog of the loaded scenes (looked up now; without one, the keys go to the log).</summary>
    public static void ShowNotice(string titleKey, string textKey) => Shell.Notices.Open(titleKey, textKey);

    private static string Text(string key) => Runtime.Current.Texts.Get(key);

    private static void Log(string message) => Ostrel.Platform.Diagnostics.Log.Info(message);

    private static void Warn(string message) => Ostrel.Platform.Diagnostics.Log.Warn(message);

    private static void Error(string message) => Ostrel.Platform.Diagnostics.Log.Error(message);
}
