using System.Collections;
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
        // Device options are cheap to lose: a disk that refuses them does not keep the player from playing.
        LocalOption.Instance.TrySave();
        StartRoutine(_GoGame());
    }

    /// <summary>Starts the fade-out that shows the screen.</summary>
    public void startFade() => StartRoutine(FadeOut());

    /// <summary>Opens the store page and quits.</summary>
    public void GoUpdatePage() => StorePage.OpenAndQuit();

    private IEnumerator _GoGame()
    {
        yield return StartRoutine(CoverFade.FadeIn(FadeImage));
        SceneManager.LoadScene(GameSceneName);
    }

    // Game time; once the screen is visible the language button shows up.
    private IEnumerator FadeOut() => CoverFade.FadeOut(FadeImage, onEnd: ShowLanguageButton);

    private void ShowLanguageButton() => Lang_Button?.Play();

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
            ShowNotice(TextKeys.Notice, UnreadableFileKey);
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
