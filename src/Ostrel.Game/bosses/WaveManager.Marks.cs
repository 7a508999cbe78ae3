using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Bosses;

// The phase marks: the opening phase's mark rises into the bar and slides to where the fill stands, lighting
// up; the marks still waiting each move one place up the row. Their speeds grow frame by frame.
public sealed partial class WaveManager
{
    /// <summary>Starts the motions of a phase's mark: 1 to 4 also move the waiting marks up; 5 moves its own only.</summary>
    public void MovePhase(int nPhase)
    {
        if (nPhase < 1 || nPhase > WaveRules.PhaseCount) return;
        if (Mark(nPhase) is { } mark) StartRoutine(_MovePhase(mark));
        if (nPhase < WaveRules.PhaseCount) StartRoutine(_MoveZeroPhase(nPhase));
    }

    // Up into the bar, half a second's rest, then left to the fill's end, where the mark lights up.
    private IEnumerator _MovePhase(RectTransform mark)
    {
        int k = 1;
        while (true)
        {
            var p = mark.AnchoredPosition;
            p.Y += Time.DeltaTime * (35f * k++ + 250f);
            if (p.Y > 0f)
            {
                mark.AnchoredPosition = new Vector2(p.X, 0f);
                break;
            }
            mark.AnchoredPosition = p;
            yield return null;
        }
        yield return Wait.Seconds(0.5f);
        float fill = ProgressImage?.FillAmount ?? (float)currentTimeSec / WaveRules.WaveSeconds;
        int target = (int)(fill * nBarSize);
        k = 1;
        while (true)
        {
            var p = mark.AnchoredPosition;
            p.X -= Time.DeltaTime * (60f * k++ + 300f);
            if (p.X < target)
            {
                mark.AnchoredPosition = new Vector2(target, p.Y);
                SetMarkLit(mark, true);
                yield break;
            }
            mark.AnchoredPosition = p;
            yield return null;
        }
    }

    // The marks after phase n, 0.2 seconds apart, each one place up the row.
    private IEnumerator _MoveZeroPhase(int n)
    {
        for (int m = n + 1; m <= WaveRules.PhaseCount; m++)
        {
            if (Mark(m) is { } mark) StartRoutine(_ZeroMovePhase(mark));
            if (m < WaveRules.PhaseCount) yield return Wait.Seconds(0.2f);
        }
    }

    private static IEnumerator _ZeroMovePhase(RectTransform mark)
    {
        yield return Wait.Seconds(0.3f);
        float x0 = mark.AnchoredPosition.X, s = 0f;
        int k = 1;
        while (true)
        {
            float step = Time.DeltaTime * (20f * k++ + 200f);
            s += step;
            var p = mark.AnchoredPosition;
            if (s > WaveRules.MarkStep)
            {
                mark.AnchoredPosition = new Vector2(x0 + WaveRules.MarkStep, p.Y);
                yield break;
            }
            mark.AnchoredPosition = new Vector2(p.X + step, p.Y);
            yield return null;
        }
    }
}
