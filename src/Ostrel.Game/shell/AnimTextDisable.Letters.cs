using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class AnimTextDisable
{
    /// <summary>
    /// A gain letter: waits its delay in game time, then rises and pops on real time for <see cref="fEndTime"/>.
    /// </summary>
    public IEnumerator UpdateText(int nCount, int nIndex, UIText letter)
    {
        float d = DelayScale.Evaluate(nIndex) * 2.5f;
        if (d > 0f) yield return Wait.Seconds(d);
        while (true)
        {
            if (fAccumtime[nIndex] >= fEndTime)
            {
                EndLetter(nCount, nIndex);
                yield break;
            }
            if (FollowTarget != null) InitPos = Transform.Position;
            fAccumtime[nIndex] += Time.UnscaledDeltaTime;
            float t = fAccumtime[nIndex];
            var p = letter.Transform.Position;
            letter.Transform.Position = new Vector3(p.X, InitPos.Y + heightScale.Evaluate(t) * 2.5f, p.Z);
            letter.Transform.LocalScale = InitScale * AlphaScale.Evaluate(t);
            yield return null;
        }
    }

    /// <summary>
    /// A level-up letter: waits its delay in game time, then follows the hero, rises and fades on real time.
    /// </summary>
    public IEnumerator UpdateLevelUp(int nCount, int nIndex, UIText letter)
    {
        float d = DelayScale.Evaluate(nIndex) * 5f;
        if (d > 0f) yield return Wait.Seconds(d);
        while (true)
        {
            if (fAccumtime[nIndex] >= fEndTime)
            {
                EndLetter(nCount, nIndex);
                yield break;
            }
            if (FollowTarget != null)
            {
                Transform.Position = FollowTarget.Position;
                InitPos = FollowTarget.Position + new Vector3(0f, 5f, 0f);
            }
            fAccumtime[nIndex] += Time.UnscaledDeltaTime;
            float t = fAccumtime[nIndex];
            var p = letter.Transform.Position;
            letter.Transform.Position = new Vector3(p.X, InitPos.Y + LevelUpheightScale.Evaluate(t) * 3f, p.Z);
            var c = letter.Color;
            letter.Color = new Vector4(c.X, c.Y, c.Z, LevelUAlphaScale.Evaluate(t));
            yield return null;
        }
    }

    private void EndLetter(int nCount, int nIndex)
    {
        // The copy ends with the letter whose index equals the count; a one-letter text (count 0) ends with
        // its only letter, which would otherwise stay on screen and never return to its pool.
        if (nIndex == Math.Max(nCount, 1)) GameObject.SetActive(false);
    }
}
