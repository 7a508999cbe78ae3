using System.Collections;
using System.Globalization;
using Ostrel.Platform.Core;
using Ostrel.Platform.Audio;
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
    public void Show(StatUpElement element) => StartRoutine(CountUp(element));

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

    private IEnumerator CountUp(StatUpElement element)
    {
        ulong total = TotalOf(element.nNumber);
        CountSteps(total, steps);
        Write(element.strTitle, 0);
        if (steps.Count == 0) yield break;
        var sound = GameObject.Find(ScoreUpName)?.GetComponent<AudioSource>();
        sound?.Play();
        yield return Wait.RealSeconds(0.2f);
        for (int i = 0; i < steps.Count; i++)
        {
            Write(element.strTitle, steps[i]);
            if (i < steps.Count - 1) yield return Wait.RealSeconds(0.1f);
        }
        sound?.Stop();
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
