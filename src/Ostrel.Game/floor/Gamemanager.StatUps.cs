using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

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
    // itself off; then the next one waiting. The routine is one of two objects made with the manager, taken in
    // turn: a notice starts the next one from its own last step.
    private IEnumerator ShowStatUp(StatUpElement element)
    {
        var steps = !statUpSteps[0].Busy ? statUpSteps[0] : !statUpSteps[1].Busy ? statUpSteps[1] : new StatUpSteps(this);
        return steps.Begin(element);
    }

    private readonly StatUpSteps[] statUpSteps;

    /// <summary>Makes the manager with the routines of its stat-increase notices.</summary>
    public Gamemanager() => statUpSteps = [new StatUpSteps(this), new StatUpSteps(this)];

    private sealed class StatUpSteps(Gamemanager gm) : StepRoutine
    {
        private StatUpElement? element;
        private ScrollStatUpDisable? widget;

        /// <summary>Handed out and not yet at its end.</summary>
        public bool Busy { get; private set; }

        public StatUpSteps Begin(StatUpElement line)
        {
            element = line;
            Busy = true;
            Begin();
            return this;
        }

        protected override void OnBegin() => widget = null;

        protected override bool Step()
        {
            if (element == null) return End();
            if (widget == null)
            {
                gm.bShowScrollStatUp = true;
                widget = gm.StatUpWidget();
                if (widget == null)
                {
                    LogOnce.NotYet("level-up", "the stat-increase notice of the scene", "it is skipped");
                    gm.scroll_StatUps.Clear();
                    gm.bShowScrollStatUp = false;
                    return End();
                }
                widget.GameObject.SetActive(true);
                widget.Show(element);
            }
            if (!widget.IsDestroyed && widget.GameObject.ActiveSelf) return NextFrame();
            gm.scroll_StatUps.Remove(element);
            // Still busy while the next one starts, so that it takes the other object.
            if (gm.scroll_StatUps.Count > 0) gm.RunRoutine(gm.ShowStatUp(gm.scroll_StatUps[0]));
            else gm.bShowScrollStatUp = false;
            return End();
        }

        private bool End()
        {
            element = null;
            widget = null;
            Busy = false;
            return Finish();
        }
    }

    private ScrollStatUpDisable? StatUpWidget()
    {
        if (scrollStatUp != null && !scrollStatUp.IsDestroyed) return scrollStatUp;
        scrollStatUp = Canvas_Overlay?.Transform.Find(ScrollStatUpName)?.GameObject.GetComponent<ScrollStatUpDisable>();
        return scrollStatUp;
    }
}
