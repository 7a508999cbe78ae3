using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Desktop;

/// <summary>
/// Plays the way in as a player would, for unattended runs (--play): on the character screen it creates a new
/// character of the chosen mode, selects it and starts play; in the game scene it presses the loading screen's
/// continue button and the OK of first-time tutorials. One press per frame, each only on an active, usable
/// button, so every step goes through the game's own handlers.
/// </summary>
internal sealed class PlayDriver
{
    // Pressed in this order on the character screen; a button not shown yet waits for a later frame.
    private readonly string[] characterScreen;
    private int step;

    /// <summary>A driver that creates a character in mode 0 (control) or 1 (auto).</summary>
    public PlayDriver(int nMode)
    {
        string panel = nMode == 0 ? "ModeC_" : "ModeA_";
        characterScreen = [panel + "Create", panel + "Confirm", panel + "Select", "StartGame"];
    }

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
            if (Press(characterScreen[step])) step++;
            return;
        }
        if (scene != CharacterSelect.GameSceneName) return;
        if (!Press("LoadingContinueBtn")) Press("OKButton");
    }

    private static bool Press(string name)
    {
        var button = GameObject.Find(name)?.GetComponent<Button>();
        return button != null && button.Press();
    }
}
