using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class AnimTextDisable
{
    // Per letter slot i (nIndex = count - i): the start delay in game seconds, the game time waited so far,
    // and whether its delay is over. All of it is stepped from Update.
    private readonly float[] letterDelay = new float[MaxLetters];
    private readonly float[] letterWaited = new float[MaxLetters];
    private readonly bool[] letterRunning = new bool[MaxLetters];
    private int letterCount;
    private bool letterLevelUp;
    private int letterStartFrame;

    private void StartLetters(int n, bool levelUp)
    {
        letterCount = n;
        letterLevelUp = levelUp;
        letterStartFrame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            letterDelay[i] = DelayScale.Evaluate(n - i) * (levelUp ? 5f : 2.5f);
            letterWaited[i] = 0f;
            letterRunning[i] = letterDelay[i] <= 0f;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A delay counts game time from the frame after the text was set, as a wait begun then would.
        bool counting = Time.FrameCount != letterStartFrame;
        int n = letterCount;
        for (int i = 0; i < n; i++)
        {
            if (!letterRunning[i])
            {
                if (!counting) continue;
                letterWaited[i] += Time.DeltaTime;
                if (letterWaited[i] < letterDelay[i] - 1e-6f) continue;
                letterRunning[i] = true;
            }
            int nIndex = n - i;
            bool running = letterLevelUp ? UpdateLevelUp(n - 1, nIndex, animText[i]) : UpdateText(n - 1, nIndex, animText[i]);
            if (running) continue;
            // This letter is done; it may have switched the whole copy off.
            letterRunning[i] = false;
            letterDelay[i] = float.PositiveInfinity;
            if (!GameObject.ActiveSelf) return;
        }
    }

    /// <summary>
    /// One frame of a gain letter whose delay (game time) is over: it rises and pops on real time for
    /// <see cref="fEndTime"/>. False once the letter has ended.
    /// </summary>
    public bool UpdateText(int nCount, int nIndex, UIText letter)
    {
        if (fAccumtime[nIndex] >= fEndTime)
        {
            EndLetter(nCount, nIndex);
            return false;
        }
        if (FollowTarget != null) InitPos = Transform.Position;
        fAccumtime[nIndex] += Time.UnscaledDeltaTime;
        float t = fAccumtime[nIndex];
        var p = letter.Transform.Position;
        letter.Transform.Position = new Vector3(p.X, InitPos.Y + heightScale.Evaluate(t) * 2.5f, p.Z);
        letter.Transform.LocalScale = InitScale * AlphaScale.Evaluate(t);
        return true;
    }

    /// <summary>
    /// One frame of a level-up letter whose delay (game time) is over: it follows the hero, rises and fades on
    /// real time. False once the letter has ended.
    /// </summary>
    public bool UpdateLevelUp(int nCount, int nIndex, UIText letter)
    {
        if (fAccumtime[nIndex] >= fEndTime)
        {
            EndLetter(nCount, nIndex);
            return false;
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
        return true;
    }

    private void EndLetter(int nCount, int nIndex)
    {
        // The copy ends with the letter whose index equals the count; a one-letter text (count 0) ends with
        // its only letter, which would otherwise stay on screen and never return to its pool.
        if (nIndex == Math.Max(nCount, 1)) GameObject.SetActive(false);
    }
}
