using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The start-up scene's logo: fades the black cover away, has the version checked once the logo is visible,
/// and 2.5 seconds after the request ended fades to black and loads the character screen.
/// </summary>
public sealed class Logo : Component
{
    /// <summary>The scene that follows the start-up: "CharacterSelect".</summary>
    public const string NextScene = CharacterSelect.SceneName;

    public UIImage? FadeImage;
    public VersionCheck? versionCheck;
    public bool bStartGame;
    public bool endFade;

    protected override void Start()
    {
        if (FadeImage != null)
        {
            FadeImage.GameObject.SetActive(true);
            FadeImage.Color = new Vector4(0, 0, 0, 1);
        }
        Invoke(nameof(StartFadeOut), 0.1f);
    }

    protected override void Update()
    {
        if (bStartGame || versionCheck == null || !versionCheck.bLoadOK || !versionCheck.isSameStoreVersion) return;
        Invoke(nameof(StartHandOver), 2.5f);
        bStartGame = true;
    }

    private void StartFadeOut() => StartRoutine(FadeOut());

    private void StartHandOver() => StartRoutine(HandOver());

    // Game time: 0.5 s at time scale 1; the version is asked for once the logo is fully shown.
    private IEnumerator FadeOut()
    {
        endFade = false;
        FadeImage?.GameObject.SetActive(true);
        float alpha = 1f;
        bool asked = false;
        while (alpha > 0f)
        {
            alpha -= 2f * Time.DeltaTime;
            if (alpha <= 0f)
            {
                alpha = 0f;
                if (!asked) { asked = true; versionCheck?.CheckVersion(); }
            }
            SetAlpha(alpha);
            yield return null;
        }
        FadeImage?.GameObject.SetActive(false);
        endFade = true;
    }

    private IEnumerator HandOver()
    {
        yield return StartRoutine(FadeIn());
        SceneManager.LoadScene(NextScene);
    }

    // Real time, so it runs even while game time is stopped.
    private IEnumerator FadeIn()
    {
        endFade = false;
        FadeImage?.GameObject.SetActive(true);
        float alpha = 0f;
        SetAlpha(alpha);
        while (alpha < 1f)
        {
            alpha = MathF.Min(alpha + 2f * Time.UnscaledDeltaTime, 1f);
            SetAlpha(alpha);
            yield return null;
        }
        endFade = true;
    }

    private void SetAlpha(float alpha)
    {
        if (FadeImage == null) return;
        var c = FadeImage.Color;
        FadeImage.Color = new Vector4(c.X, c.Y, c.Z, alpha);
    }
}
