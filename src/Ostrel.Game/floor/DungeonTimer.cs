using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>The floor countdown and its display: whole seconds of game time; zero sends the hero into its time-out.</summary>
public sealed class DungeonTimer : Component
{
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

    /// <summary>Starts a new countdown of <paramref name="nSec"/> seconds, ending any running one.</summary>
    public void StartTimer(int nSec) => throw new NotImplementedException();

    /// <summary>Ends the running countdown; the seconds and the display stay.</summary>
    public void StopTimer() => throw new NotImplementedException();

    /// <summary>The countdown stands still.</summary>
    public void PauseTimer() => bPause = true;

    /// <summary>The countdown runs again.</summary>
    public void UnPauseTimer() => bPause = false;

    /// <summary>The seconds used: the start minus what is left.</summary>
    public int GetPassedTime() => CanClearTime_Sec - TimeLeft_Sec;

    /// <summary>Writes the time into the two number texts.</summary>
    public void SetTimerText() => throw new NotImplementedException();

    /// <summary>Draws the display.</summary>
    public void ShowTimer() => throw new NotImplementedException();

    /// <summary>Stops drawing the display; the countdown goes on.</summary>
    public void HideTimer() => throw new NotImplementedException();
}
