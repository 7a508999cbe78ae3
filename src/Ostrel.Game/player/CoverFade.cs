using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The black cover of the start-up and the character screen: fading it away (game time) to show the screen,
/// and fading it in (real time, so it runs while game time is stopped) before a scene change. Both move the
/// alpha by 2 a second, so each fade takes 0.5 seconds; the cover keeps its colour.
/// </summary>
public static class CoverFade
{
    /// <summary>Alpha change per second.</summary>
    public const float Speed = 2f;

    /// <summary>
    /// Switches the cover on at alpha 1 and lowers it every frame; <paramref name="onClear"/> runs in the frame
    /// alpha reaches 0. In the first frame after that the cover is switched off and <paramref name="onEnd"/> runs.
    /// </summary>
    public static IEnumerator FadeOut(UIImage? cover, Action? onClear = null, Action? onEnd = null)
    {
        cover?.GameObject.SetActive(true);
        float alpha = 1f;
        while (alpha > 0f)
        {
            alpha = MathF.Max(alpha - Speed * Time.DeltaTime, 0f);
            SetAlpha(cover, alpha);
            if (alpha == 0f) onClear?.Invoke();
            yield return null;
        }
        cover?.GameObject.SetActive(false);
        onEnd?.Invoke();
    }

    /// <summary>
    /// Switches the cover on at alpha 0 and raises it every frame by real time; in the first frame that starts
    /// at alpha 1, <paramref name="onEnd"/> runs and the fade ends. The cover stays on.
    /// </summary>
    public static IEnumerator FadeIn(UIImage? cover, Action? onEnd = null)
    {
        cover?.GameObject.SetActive(true);
        float alpha = 0f;
        SetAlpha(cover, alpha);
        while (alpha < 1f)
        {
            alpha = MathF.Min(alpha + Speed * Time.UnscaledDeltaTime, 1f);
            SetAlpha(cover, alpha);
            yield return null;
        }
        onEnd?.Invoke();
    }

    /// <summary>Sets the cover's alpha, keeping its colour.</summary>
    public static void SetAlpha(UIImage? cover, float alpha)
    {
        if (cover == null) return;
        var c = cover.Color;
        cover.Color = new Vector4(c.X, c.Y, c.Z, alpha);
    }
}
