using System.Collections;
using System.Globalization;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>
/// The stat-increase notice: a line "title : +n" whose number counts up in at most seven steps, on real time,
/// with the scene's "Score_Up" sound running while it counts.
/// </summary>
public sealed class ScrollStatUpDisable : NoticeWidget
{
    /// <summary>The scene object whose audio source plays while the number counts up.</summary>
    public const string ScoreUpName = "Score_Up";

    public UIText? ScrollText;

    /// <summary>The most steps a count-up takes.</summary>
    public const int MaxSteps = 7;

    /// <inheritdoc />
    protected override bool OpensVertically => true;

    /// <inheritdoc />
    protected override float OpenRate => 4f;

    /// <summary>Starts the count-up of one stat line.</summary>
    public void Show(StatUpElement element)
    {
        // One count at a time is the rule (the notices are shown one after the other); a count still going when
        // another starts gets a routine object of its own.
        if (!counting.IsDone)
        {
            StartRoutine(new CountUpSteps(this).Begin(element));
            return;
        }
        counting = StartRoutine(countUp.Begin(element), counting);
    }

    // The count-up and its handle are made with the notice and started over at every line: a level-up shows three.
    private readonly CountUpSteps countUp;
    private Routine counting = Routine.Spare();

    /// <summary>Makes the notice with its count-up.</summary>
    public ScrollStatUpDisable() => countUp = new CountUpSteps(this);

    /// <summary>The text of the line at a shown value.</summary>
    public static string LineOf(string title, ulong shown)
        => title + LineOpen + shown.ToString(CultureInfo.InvariantCulture) + LineClose;

    /// <summary>
    /// The values a count-up shows, in order, after the first 0: the increment steps, the last always the total.
    /// An increase of 0 has no steps to split into: it shows "+0" once and ends.
    /// </summary>
    public static void CountSteps(ulong total, List<ulong> into)
    {
        into.Clear();
        if (total == 0) return;
        ulong steps = total < MaxSteps ? total : MaxSteps;
        ulong increment = total / steps;
        ulong shown = 0;
        for (ulong i = 0; i <= steps; i++)
        {
            shown += increment;
            if (shown > total || i == steps) shown = total;
            into.Add(shown);
            if (shown == total) break;
        }
    }

    /// <summary>The total of an amount: negative amounts show nothing gained, fractions are cut.</summary>
    public static ulong TotalOf(decimal number) => number <= 0m ? 0UL : number >= ulong.MaxValue ? ulong.MaxValue : (ulong)decimal.Truncate(number);

    private readonly List<ulong> steps = new(MaxSteps + 1);

    private sealed class CountUpSteps(ScrollStatUpDisable notice) : StepRoutine
    {
        private StatUpElement? element;
        private AudioSource? sound;
        private int next = -1;

        public CountUpSteps Begin(StatUpElement line)
        {
            element = line;
            sound = null;
            Begin();
            return this;
        }

        protected override void OnBegin() => next = -1;

        protected override bool Step()
        {
            if (element == null) return End();
            var steps = notice.steps;
            if (next < 0)
            {
                CountSteps(TotalOf(element.nNumber), steps);
                notice.Write(element.strTitle, 0);
                if (steps.Count == 0) return End();
                sound = GameObject.Find(ScoreUpName)?.GetComponent<AudioSource>();
                sound?.Play();
                next = 0;
                return Yield(Wait.RealSeconds(0.2f));
            }
            notice.Write(element.strTitle, steps[next]);
            if (next < steps.Count - 1)
            {
                next++;
                return Yield(Wait.RealSeconds(0.1f));
            }
            sound?.Stop();
            return End();
        }

        private bool End()
        {
            element = null;
            sound = null;
            return Finish();
        }
    }

    private const string LineOpen = " : <color=#00ff00ff>+", LineClose = "</color>";

    // The line is put together in characters this notice keeps: a count-up changes the text every tenth of a
    // second, and a string per step was garbage in the middle of play.
    private char[] line = new char[128];

    private void Write(string title, ulong shown)
    {
        if (ScrollText == null) return;
        int need = title.Length + LineOpen.Length + 20 + LineClose.Length;
        if (line.Length < need) line = new char[need];
        var span = line.AsSpan();
        title.CopyTo(span);
        int n = title.Length;
        LineOpen.CopyTo(span[n..]);
        n += LineOpen.Length;
        shown.TryFormat(span[n..], out int digits, default, CultureInfo.InvariantCulture);
        n += digits;
        LineClose.CopyTo(span[n..]);
        n += LineClose.Length;
        ScrollText.SetText(span[..n]);
    }
}
