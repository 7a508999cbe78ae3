using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// The on-screen message log: each child is one line; a new line comes in at the bottom (y 0), older lines
/// move up by 20, the line at 100 is pushed out by the next message, and every line fades out by itself
/// 2.5 seconds of real time after it appeared, so the log works while a menu holds game time.
/// </summary>
public sealed partial class MessageLine : Component
{
    public const float LineStep = 20f;
    public const float TopLine = 100f;
    public const float ShowSeconds = 2.5f;
    public const float FadePerSecond = 1.4f;

    /// <summary>Colour set 1: green, for gains and successes.</summary>
    public static readonly Vector4 GainColor = new(0f, 1f, 0f, 1f);

    /// <summary>Every other colour set: a warm white.</summary>
    public static readonly Vector4 DefaultColor = new(1f, 0.89f, 0.8f, 1f);

    public readonly List<textElement> textElem = new();
    public readonly List<textElement> activeElem = new();

    /// <summary>The log of the loaded scenes, or none.</summary>
    public static MessageLine? Instance => Runtime.Current.Services.Scene<MessageLine>();

    /// <inheritdoc />
    protected override void Awake()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var text = Transform.GetChild(i).GameObject.GetComponent<UIText>();
            if (text != null) textElem.Add(new textElement(text));
        }
    }

    /// <summary>Shows <paramref name="strMessage"/> as it stands; colour set 1 is green, any other warm white.</summary>
    public void AddMessage(string strMessage, int nColorSet)
    {
        var color = nColorSet == 1 ? GainColor : DefaultColor;
        upShiftActiveElem();
        var line = GetEmptySlot();
        if (line == null)
        {
            // Only a log of fewer than six lines runs out: the oldest line makes room.
            if (activeElem.Count == 0)
            {
                Log.Warn("message log '" + GameObject.Name + "' has no lines; dropped: " + strMessage);
                return;
            }
            line = activeElem[0];
            Free(line);
        }
        line.bActive = true;
        line.message.Color = color;
        line.message.Text = strMessage;
        line.message.GameObject.SetActive(true);
        line.fade = StartRoutine(StartFade(line));
        activeElem.Add(line);
    }

    /// <summary>The first line not in use, or none.</summary>
    public textElement? GetEmptySlot()
    {
        for (int i = 0; i < textElem.Count; i++)
            if (!textElem[i].bActive) return textElem[i];
        return null;
    }

    /// <summary>Drops the oldest line standing at 100, then moves every shown line up one step.</summary>
    public void upShiftActiveElem()
    {
        for (int i = 0; i < activeElem.Count; i++)
        {
            var line = activeElem[i];
            if (line.rect.AnchoredPosition.Y == TopLine)
            {
                Free(line);
                break;
            }
        }
        for (int i = 0; i < activeElem.Count; i++)
        {
            var rt = activeElem[i].rect;
            var p = rt.AnchoredPosition;
            rt.AnchoredPosition = new Vector2(p.X, p.Y + LineStep);
        }
    }

    /// <summary>Waits 2.5 real seconds, then lowers the alpha by 1.4 per real second and frees the line at 0.</summary>
    public IEnumerator StartFade(textElement line)
    {
        var wait = WaitForRealSeconds(ShowSeconds);
        while (wait.MoveNext()) yield return wait.Current;
        var start = line.message.Color;
        float alpha = start.W;
        while (true)
        {
            alpha = MathF.Max(0f, alpha - FadePerSecond * Time.UnscaledDeltaTime);
            line.message.Color = new Vector4(start.X, start.Y, start.Z, alpha);
            if (alpha <= 0f)
            {
                line.fade = null;
                Reset(line, start);
                activeElem.Remove(line);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Notes the real time, then resumes once per frame until it has grown by <paramref name="time"/>.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        float start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup < start + time) yield return null;
    }

    private void Free(textElement line)
    {
        StopRoutine(line.fade);
        line.fade = null;
        Reset(line, line.message.Color);
        activeElem.Remove(line);
    }

    private static void Reset(textElement line, Vector4 color)
    {
        line.bActive = false;
        line.rect.AnchoredPosition = Vector2.Zero;
        line.message.Color = new Vector4(color.X, color.Y, color.Z, 1f);
        line.message.GameObject.SetActive(false);
    }
}
