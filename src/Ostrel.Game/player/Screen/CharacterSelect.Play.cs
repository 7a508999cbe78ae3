using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

public sealed partial class CharacterSelect
{
    /// <summary>The secure-store entry of the older one-character flow.</summary>
    public const string SecureStoreEntry = "Ostrel_UserInfo";

    /// <summary>Whether the fade to the game scene has begun.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Saves the local options and goes to the scene "Game" with the current character.</summary>
    public void startPlay()
    {
        if (IsLeaving || MyInfo.Instance.currentCharInfo == null) return;
        IsLeaving = true;
        LocalOption.Instance.Save();
        StartRoutine(_GoGame());
    }

    /// <summary>Starts the fade-out that shows the screen.</summary>
    public void startFade() => StartRoutine(FadeOut());

    /// <summary>Opens the store page and quits.</summary>
    public void GoUpdatePage() => StorePage.OpenAndQuit();

    private IEnumerator _GoGame()
    {
        yield return StartRoutine(FadeIn());
        SceneManager.LoadScene(GameSceneName);
    }

    // Game time; once the screen is visible the language button shows up.
    private IEnumerator FadeOut()
    {
        FadeImage?.GameObject.SetActive(true);
        float alpha = 1f;
        while (alpha > 0f)
        {
            alpha = MathF.Max(alpha - 2f * Time.DeltaTime, 0f);
            SetFadeAlpha(alpha);
            yield return null;
        }
        FadeImage?.GameObject.SetActive(false);
        Lang_Button?.Play();
    }

    // Real time, so it also runs while game time is stopped.
    private IEnumerator FadeIn()
    {
        FadeImage?.GameObject.SetActive(true);
        float alpha = 0f;
        SetFadeAlpha(alpha);
        while (alpha < 1f)
        {
            alpha = MathF.Min(alpha + 2f * Time.UnscaledDeltaTime, 1f);
            SetFadeAlpha(alpha);
            yield return null;
        }
    }

    private void SetFadeAlpha(float alpha)
    {
        if (FadeImage == null) return;
        var c = FadeImage.Color;
        FadeImage.Color = new Vector4(c.X, c.Y, c.Z, alpha);
    }

    /// <summary>
    /// The older one-character restore: a text in the secure store replaces the control-mode file, then the
    /// control-mode character is read. The desktop's secure store is empty, so this finds nothing unless a file exists.
    /// </summary>
    public void LoadData_ios()
    {
        string text = PlayerServices.SecureStore.GetString(SecureStoreEntry);
        if (text.Length > 0) MyInfo.Instance.Save_CharacterInfoString_CMode(text);
        bool found;
        try
        {
            found = MyInfo.Instance.Load_CharacterInfo_ios();
        }
        catch (CharacterTextException e)
        {
            Error("control-mode character unreadable: " + e.Message);
            ControlModeFileUnusable = true;
            ShowNotice("Notice", UnreadableFileKey);
            found = false;
        }
        if (found)
        {
            StartGameMenu?.SetActive(true);
            LoadCharacter();
            SetLanguage(MyInfo.Instance.currentCharInfo!.nLanguage);
        }
        else
        {
            characterCreateMenu?.SetActive(true);
            StartGameMenu?.SetActive(false);
        }
    }

    /// <summary>Closes the restore offer: back to creation.</summary>
    public void LoadCancel()
    {
        characterCreateMenu?.SetActive(true);
        StartGameMenu?.SetActive(false);
    }
}
