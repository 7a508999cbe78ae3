using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>
/// The challenge window: a run on a floor 5 to 25 floors above the best one, chosen in steps of 5. While it is
/// open game time stands still and a full-screen blocker (the window object's image) takes every touch. Going
/// closes the window and starts the run 0.6 seconds of real time later.
/// </summary>
public sealed class ChalangeMode : Component
{
    /// <summary>Real seconds between the go button and the run's build: the closing tween plays meanwhile.</summary>
    public const float GoDelay = 0.6f;

    public UITween? tween;                                  // (scene)
    public Button? ChalangeButton, CloseButton;             // (scene)
    public UIText? text_MyMaxFloor, text_ChalangeFloor;     // (scene)
    public int nMaxFloor;
    public int nAddFloor = 5;
    public int nMinChalangeFloor, nMaxChalangeFloor;
    public int nChalangeFloor;

    private UIImage? blocker;

    /// <summary>Whether the window is open: its blocker takes the touches.</summary>
    public bool IsOpen => Blocker is { Enabled: true };

    private UIImage? Blocker => blocker ??= GameObject.GetComponent<UIImage>();

    /// <summary>
    /// Opens the window: blocker on, game time stopped, sounds paused; the choice from the best floor shown + 5
    /// to + 25, starting at + 5; both texts written, the tween opened and both buttons usable.
    /// </summary>
    public void Open()
    {
        if (Blocker is { } b) b.Enabled = true;
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseEffectVolmue();
        nAddFloor = 5;
        nMaxFloor = (MyInfo.Instance.currentCharInfo?.nMaxFloor ?? 2) / 2;
        nMinChalangeFloor = Add(nMaxFloor, 5);
        nMaxChalangeFloor = Add(nMaxFloor, 25);
        nChalangeFloor = nMinChalangeFloor;
        if (text_MyMaxFloor != null) text_MyMaxFloor.Text = LocalizationText.GetText(TextKeys.Game_Challenge_MyRecord) + LanguageFormat.Floor(nMaxFloor);
        DrawChoice();
        tween?.Open();
        SetButtons(true);
    }

    /// <summary>The plus button: five floors higher, up to the top of the choice.</summary>
    public void PlusChalangeFloor()
    {
        nChalangeFloor = Math.Min(Add(nChalangeFloor, nAddFloor), nMaxChalangeFloor);
        DrawChoice();
    }

    /// <summary>The minus button: five floors lower, down to the bottom of the choice.</summary>
    public void MinusChalangeFlorr()
    {
        nChalangeFloor = Math.Max(nChalangeFloor - nAddFloor, nMinChalangeFloor);
        DrawChoice();
    }

    /// <summary>The close button: blocker off, game time back at the game speed, sounds resumed, the window closed.</summary>
    public void Close()
    {
        if (Blocker is { } b) b.Enabled = false;
        Time.TimeScale = Gamemanager.Instance?.GetTS() ?? 1f;
        SoundManager.Instance?.UnPauseEffectVolmue();
        tween?.Close();
        SetButtons(false);
    }

    /// <summary>The go button: the window closes, and 0.6 real seconds later the challenge run on the chosen floor is built.</summary>
    public void GoChalange()
    {
        SetButtons(false);
        tween?.Close();
        StartRoutine(Go(nChalangeFloor));
    }

    /// <summary>Ends once that much real time has passed, looking every frame (game time is stopped meanwhile).</summary>
    public static IEnumerator WaitForRealSeconds(float seconds)
    {
        float start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup < start + seconds) yield return null;
    }

    private IEnumerator Go(int floor)
    {
        var wait = WaitForRealSeconds(GoDelay);
        while (wait.MoveNext()) yield return wait.Current;
        if (Blocker is { } b) b.Enabled = false;
        var gm = Gamemanager.Instance;
        if (gm == null)
        {
            Platform.Diagnostics.Log.Warn("challenge: no game manager; the run is not built");
            yield break;
        }
        gm.BuildChallenge(floor);
    }

    private void DrawChoice()
    {
        if (text_ChalangeFloor != null) text_ChalangeFloor.Text = LanguageFormat.Floor(nChalangeFloor);
    }

    private void SetButtons(bool on)
    {
        if (ChalangeButton != null) ChalangeButton.Interactable = on;
        if (CloseButton != null) CloseButton.Interactable = on;
    }

    // A best floor near the top of the counter's range keeps its choice there instead of wrapping round.
    private static int Add(int floor, int more) => floor > int.MaxValue / 2 - more ? int.MaxValue / 2 : floor + more;
}
