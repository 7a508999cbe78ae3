using System.Collections;
using System.Numerics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A scene's own fade: it comes up from black over half a second when the scene starts, and
/// <see cref="resetLevel"/> goes to black and loads the scene again.
/// </summary>
public sealed class gameContoller : Component
{
    /// <summary>Seconds of a fade.</summary>
    public const float FadeTime = 0.5f;

    /// <summary>The black cover.</summary>
    public UIImage? darkness;

    /// <inheritdoc />
    protected override void Start()
    {
        if (darkness == null) return;
        darkness.GameObject.SetActive(true);
        darkness.Enabled = true;
        SetAlpha(1f);
        StartRoutine(FadeTo(0f));
    }

    /// <summary>Fades to black, then loads the current scene again by its name.</summary>
    public void resetLevel() => StartRoutine(Reset());

    private IEnumerator Reset()
    {
        yield return FadeTo(1f);
        yield return Wait.Seconds(FadeTime);
        SceneManager.LoadScene(SceneManager.ActiveScene.Name);
    }

    private IEnumerator FadeTo(float target)
    {
        if (darkness == null) yield break;
        float from = darkness.Color.W, t = 0f;
        while (t < FadeTime)
        {
            t += Time.DeltaTime;
            SetAlpha(MathEx.Lerp(from, target, t / FadeTime));
            yield return null;
        }
        SetAlpha(target);
    }

    private void SetAlpha(float a)
    {
        if (darkness != null) darkness.Color = darkness.Color with { W = a };
    }
}
