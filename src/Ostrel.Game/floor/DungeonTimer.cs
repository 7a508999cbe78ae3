using System.Collections;
using System.Globalization;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>The floor countdown and its display: whole seconds of game time; zero sends the hero into its time-out.</summary>
public sealed class DungeonTimer : Component
{
    /// <summary>From this many seconds left on, the display turns red.</summary>
    public const int WarningSec = 15;

    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);

    public UIImage? BackImage;
    public UIImage? TimerImage;
    public UIText? TimeMinText;
    public UIText? TimeSecText;
    public UIText? TimeColonText;
    public UIImage? StepBar01;
    public UIImage? StepBar02;
    public UIImage? StepBar03;
    public int TimeLeft_Sec;
    public int CanClearTime_Sec;
    public bool bPause;

    /// <summary>The seconds left, for widgets that follow the countdown.</summary>
    public readonly Bindable<int> SecondsLeft = new();

    /// <summary>Whether the display is drawn.</summary>
    public bool IsShown { get; private set; } = true;

    // Digits are written here and handed to the texts, so a tick makes no string.
    private readonly char[] digits = new char[11];

    /// <summary>Starts a new countdown of <paramref name="nSec"/> seconds, ending any running one.</summary>
    public void StartTimer(int nSec)
    {
        // A negative start would never meet zero and run below it for ever.
        nSec = Math.Max(0, nSec);
        TimeLeft_Sec = nSec;
        CanClearTime_Sec = nSec;
        bPause = false;
        SecondsLeft.Value = nSec;
        Colour(White);
        StopAllRoutines();
        StartRoutine(ApplyTimer());
    }

    /// <summary>Ends the running countdown; the seconds and the display stay.</summary>
    public void StopTimer() => StopAllRoutines();

    /// <summary>The countdown stands still.</summary>
    public void PauseTimer() => bPause = true;

    /// <summary>The countdown runs again.</summary>
    public void UnPauseTimer() => bPause = false;

    /// <summary>The seconds used: the start minus what is left.</summary>
    public int GetPassedTime() => CanClearTime_Sec - TimeLeft_Sec;

    /// <summary>Writes the time into the two number texts.</summary>
    public void SetTimerText()
    {
        Write(TimeMinText, TimeLeft_Sec / 60);
        Write(TimeSecText, TimeLeft_Sec % 60);
    }

    /// <summary>Draws the display.</summary>
    public void ShowTimer() => Draw(true);

    /// <summary>Stops drawing the display; the countdown goes on.</summary>
    public void HideTimer() => Draw(false);

    /// <summary>The countdown routine, started only by <see cref="StartTimer"/>.</summary>
    private IEnumerator ApplyTimer()
    {
        ShowTimer();
        SetTimerText();
        while (true)
        {
            while (bPause) yield return null;
            yield return Wait.Seconds(1f);
            // A second during which a pause began is lost, not counted.
            if (bPause) continue;
            Gamemanager.Services.RecoveryMercDieHP();
            TimeLeft_Sec = Math.Max(0, TimeLeft_Sec - 1);
            SecondsLeft.Value = TimeLeft_Sec;
            if (TimeLeft_Sec <= WarningSec) Colour(Red);
            SetTimerText();
            if (TimeLeft_Sec == 0)
            {
                Gamemanager.Instance?.TimeFail();
                yield break;
            }
        }
    }

    private void Write(UIText? text, int value)
    {
        if (text == null) return;
        value.TryFormat(digits, out int length, "00", CultureInfo.InvariantCulture);
        text.SetText(digits.AsSpan(0, length));
    }

    private void Colour(Vector4 colour)
    {
        if (TimerImage != null) TimerImage.Color = colour;
        if (TimeMinText != null) TimeMinText.Color = colour;
        if (TimeSecText != null) TimeSecText.Color = colour;
        if (TimeColonText != null) TimeColonText.Color = colour;
    }

    private void Draw(bool on)
    {
        IsShown = on;
        // The display's other pieces (the bar's rim, the clock's hand, the keeper's eye) go with it as a group.
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = on ? 1f : 0f;
        Switch(BackImage, on);
        Switch(TimerImage, on);
        Switch(TimeMinText, on);
        Switch(TimeSecText, on);
        Switch(TimeColonText, on);
        Switch(StepBar01, on);
        Switch(StepBar02, on);
        Switch(StepBar03, on);
    }

    private static void Switch(UIGraphic? graphic, bool on)
    {
        if (graphic != null) graphic.Enabled = on;
    }
}
