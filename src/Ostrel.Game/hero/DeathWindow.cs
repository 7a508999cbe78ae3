using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The death and time-out window ("Die" under "Canvas(Overlay)") and its backdrop ("DiePanel"), found once
/// when the hero builds its states; the grey-out and the floor-failed fall both states share. A scene
/// without the window plays on with its parts skipped (logged once).
/// </summary>
public sealed class DeathWindow
{
    /// <summary>The window.</summary>
    public readonly GameObject? UI_Die;
    /// <summary>The backdrop shown first.</summary>
    public readonly GameObject? UI_Die_Panel;

    /// <summary>Looks the window up under the hero's overlay.</summary>
    public DeathWindow(Hero hero)
    {
        var overlay = hero.CanvasOverlay?.Transform ?? GameObject.Find(GameScenePaths.OverlayCanvas)?.Transform;
        UI_Die = overlay?.Find("Die")?.GameObject;
        UI_Die_Panel = overlay?.Find("DiePanel")?.GameObject;
        if (UI_Die == null) LogOnce.Info("hero", "death window", "the scene has no death window (\"Canvas(Overlay)/Die\"); death and time-out run without it");
    }

    /// <summary>A child of the window by path, or none.</summary>
    public GameObject? Part(string path) => UI_Die?.Transform.Find(path)?.GameObject;

    /// <summary>Switches a child of the window on or off when it exists.</summary>
    public void Show(string path, bool on) => Part(path)?.SetActive(on);

    /// <summary>Writes a child's text when it exists.</summary>
    public void Text(string path, string text)
    {
        var t = Part(path)?.GetComponent<UIText>();
        if (t != null) t.Text = text;
    }

    /// <summary>The main camera's grey-scale effect, or none.</summary>
    public static GrayscaleEffect? Grey => Camera.Main?.GameObject.GetComponent<GrayscaleEffect>();

    /// <summary>
    /// Routine: shows the backdrop and greys the picture out over two seconds of game time (the effect is
    /// skipped when the camera has none). The window itself is shown by the caller when this ends.
    /// </summary>
    public IEnumerator GreyIn()
    {
        UI_Die_Panel?.SetActive(true);
        var grey = Grey;
        float amount = 0f;
        if (grey != null)
        {
            grey.Enabled = true;
            grey.Amount = 0f;
        }
        while (amount < 1f)
        {
            yield return null;
            amount = Math.Min(1f, amount + 0.5f * Time.DeltaTime);
            if (grey != null) grey.Amount = amount;
        }
    }

    /// <summary>The floor counter after a failed floor: about four floors and 1 % lower, never below 2.</summary>
    public static int FallenFloor(int counter) => counter - counter / 100 - 8;

    /// <summary>
    /// Both windows off, the next-floor button hidden, the counter set (raised to 2 below 3), any challenge
    /// run ended, and the floor of that counter built.
    /// </summary>
    public void GoLevel(int nFloor)
    {
        UI_Die?.SetActive(false);
        UI_Die_Panel?.SetActive(false);
        var gm = Gamemanager.Instance;
        gm?.NextLevelButton?.SetActive(false);
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null) info.nCurrentFloor = nFloor < 3 ? 2 : nFloor;
        if (gm == null) return;
        gm.Flow.LeaveChallenge();
        gm.BuildCurrentLevel();
    }

    /// <summary>The floor-failed line: the floor shown with its unit, a blank, "failed".</summary>
    public static string FailedLine(int counter)
        => LanguageFormat.Floor(counter / 2) + " " + LocalizationText.GetText(TextKeys.Game_Die_Failed);
}
