using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

// The stat-increase notices of a level-up, shown one after the other.
public sealed partial class Gamemanager
{
    /// <summary>The stat-increase notice's object under the play interface.</summary>
    public const string ScrollStatUpName = "ScrollStatUp";

    /// <summary>(scene) The stat-increase notice; found under the play interface when not set.</summary>
    public ScrollStatUpDisable? scrollStatUp;

    /// <summary>Notices waiting to be shown (the first one is on screen), oldest first.</summary>
    public readonly List<StatUpElement> scroll_StatUps = new();

    /// <summary>A notice is on screen.</summary>
    public bool bShowScrollStatUp;

    /// <summary>Queues one stat-increase notice; it shows at once when none is on screen.</summary>
    public void ShowScrollStatUp(string strTitle, bool bIncrease, decimal nNumber)
    {
        var element = new StatUpElement(strTitle, bIncrease, nNumber);
        scroll_StatUps.Add(element);
        if (!bShowScrollStatUp) RunRoutine(ShowStatUp(element));
    }

    // One notice: the widget on, its count-up, then frame by frame (not game time) until it has switched
    // itself off; then the next one waiting.
    private IEnumerator ShowStatUp(StatUpElement element)
    {
        bShowScrollStatUp = true;
        var widget = StatUpWidget();
        if (widget == null)
        {
            experienceLog.Once("level-up", "the stat-increase notice of the scene");
            scroll_StatUps.Clear();
            bShowScrollStatUp = false;
            yield break;
        }
        widget.GameObject.SetActive(true);
        widget.Show(element);
        while (!widget.IsDestroyed && widget.GameObject.ActiveSelf) yield return null;
        scroll_StatUps.Remove(element);
        if (scroll_StatUps.Count > 0) RunRoutine(ShowStatUp(scroll_StatUps[0]));
        else bShowScrollStatUp = false;
    }

    private ScrollStatUpDisable? StatUpWidget()
    {
        if (scrollStatUp != null && !scrollStatUp.IsDestroyed) return scrollStatUp;
        scrollStatUp = Canvas_Overlay?.Transform.Find(ScrollStatUpName)?.GameObject.GetComponent<ScrollStatUpDisable>();
        return scrollStatUp;
    }
}
