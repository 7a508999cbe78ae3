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

    private void StartFadeOut()
    {
        endFade = false;
        StartRoutine(CoverFade.FadeOut(FadeImage, AskVersion, EndFade));
    }

    private void StartHandOver() => StartRoutine(HandOver());

    // The version is asked for once the logo is fully shown.
    private void AskVersion() => versionCheck?.CheckVersion();

    private void EndFade() => endFade = true;

    private IEnumerator HandOver()
    {
        endFade = false;
        yield return StartRoutine(CoverFade.FadeIn(FadeImage, EndFade));
        SceneManager.LoadScene(NextScene);
    }
}
