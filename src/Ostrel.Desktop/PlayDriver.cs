using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Desktop;

/// <summary>
/// Plays the way in as a player would, for unattended runs (--play): on the character screen it creates a new
/// character of the chosen mode (or, when the data folder already holds one of that mode, plays that one),
/// selects it and starts play; in the game scene it presses the loading screen's continue button and the OK of
/// first-time tutorials. One press per frame, each only on an active, usable button, so every step goes through
/// the game's own handlers. A way in that stays shut is logged, never waited on in silence.
/// </summary>
internal sealed class PlayDriver
{
    /// <summary>Frames on the character screen without a press before the driver says what it waits for.</summary>
    public const int PatienceFrames = 600;

    // Pressed in this order on the character screen; a button not shown yet waits for a later frame.
    private readonly string[] characterScreen;
    private readonly string modeName;
    private readonly bool auto;
    private int step;
    private int framesWaiting;
    private bool toldWaiting;

    /// <summary>The windows a run can open once play has started, by name, with the button that opens each.</summary>
    public static readonly IReadOnlyDictionary<string, string> Windows = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["menu"] = "Button_Menu",
        ["floors"] = "ButtonLevelSelector",
        ["challenge"] = "ChalangeModeButton",
    };

    /// <summary>
    /// In play the driver looks for its buttons every this many frames (half a second at 60 fps): each look
    /// searches the whole scene by name, which in a crowded scene costs a few milliseconds, and no press is
    /// that urgent.
    /// </summary>
    public const int PlayLookEvery = 30;

    private readonly string? windowButton;
    private bool windowOpened;
    private int playFrames;

    /// <summary>Whether the window asked for has been opened.</summary>
    public bool WindowOpened => windowOpened;

    private readonly int createStep;
    private readonly int? startFloor;

    /// <summary>
    /// A driver that creates a character in mode 0 (control) or 1 (auto) and, when given, opens a window of play;
    /// with a language code it first picks that language on the character screen's language menu, and with a
    /// floor the new character starts on that floor (its best one too).
    /// </summary>
    public PlayDriver(int nMode, string? window = null, string? language = null, int? floor = null)
    {
        windowButton = window != null ? Windows[window] : null;
        auto = nMode == 1;
        modeName = auto ? "auto" : "control";
        string panel = auto ? "ModeA_" : "ModeC_";
        string[] pick = language != null ? ["LanguageButton", "Lang_" + language] : [];
        createStep = pick.Length;
        characterScreen = [.. pick, panel + "Create", panel + "Confirm", panel + "Select", "StartGame"];
        startFloor = floor;
    }

    /// <summary>Whether a language code is one the character screen offers.</summary>
    public static bool IsLanguage(string code) => Ostrel.Platform.Text.LanguageCodes.IsKnown(code);

    /// <summary>The modes by their command-line names.</summary>
    public static int? ModeOf(string name) => name switch { "control" => 0, "auto" => 1, _ => null };

    /// <summary>One frame's look at the screen: at most one press.</summary>
    public void Step(Runtime runtime)
    {
        string scene = runtime.Scenes.ActiveScene.Name;
        if (scene == CharacterSelect.SceneName)
        {
            var screen = GameObject.FindObjectOfType<CharacterSelect>();
            if (screen == null || !screen.IsOpened || step >= characterScreen.Length) return;
            // A mode holds one character: with one saved, its panel offers Select in place of Create.
            if (step == createStep && (auto ? screen.CharInfo_AutoMode : screen.CharInfo_ControlMode) != null)
            {
                Log.Info($"play: the data folder holds a {modeName}-mode character; it is played instead of a new one");
                step = createStep + 2;
            }
            // The floor is set on the character about to play, before Start Game reads it.
            if (step == characterScreen.Length - 1 && startFloor is int floor && MyInfo.Instance.currentCharInfo is { } info)
                info.nCurrentFloor = info.nMaxFloor = floor * 2;
            if (Press(characterScreen[step]))
            {
                step++;
                framesWaiting = 0;
            }
            else if (++framesWaiting == PatienceFrames && !toldWaiting)
            {
                toldWaiting = true;
                Log.Warn($"play: the character screen has not offered \"{characterScreen[step]}\" for {PatienceFrames} frames");
            }
            return;
        }
        if (scene != CharacterSelect.GameSceneName || playFrames++ % PlayLookEvery != 0) return;
        if (Press("LoadingContinueBtn") || Press("OKButton")) return;
        // The window waits for the floor's title to have gone: the floor selection's button is usable again then.
        if (windowButton == null || windowOpened) return;
        var gm = Ostrel.Game.Floor.Gamemanager.Instance;
        if (gm is not { bStartGame: true, ButtonLevelSelector.Interactable: true }) return;
        if (Press(windowButton))
        {
            windowOpened = true;
            Log.Info("play: opened the window behind " + windowButton);
        }
    }

    private static bool Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        return button != null && button.Press();
    }
}
