using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

/// <summary>
/// The quit dialog's buttons. The hero opens the dialog with the back key during play (game time stops, the
/// effect sounds pause); quitting saves the character first, cancelling gives game time and sounds back.
/// </summary>
public sealed partial class Gamemanager
{
    private bool cloudSaveToldOnce;

    /// <summary>Saves the current character and quits the application.</summary>
    public void QuitGame()
    {
        if (Character != null) MyInfo.Instance.Save_currentCharInfo();
        Runtime.Current.Quit();
    }

    /// <summary>Real seconds the notice of a save made on this machine only stays up before the game quits.</summary>
    public const float LocalSaveNoticeSec = 3f;

    /// <summary>
    /// Saves the current character, signs in to the game service when needed and then quits. Cloud saves are
    /// not built yet, so after the sign-in only the save on this machine is made (logged once) before quitting;
    /// without a game service that signs in, a notice says that only the save on this machine was made, and
    /// the game quits once it is closed or after <see cref="LocalSaveNoticeSec"/> seconds.
    /// </summary>
    public void SaveQuitGame()
    {
        if (Character != null) MyInfo.Instance.Save_currentCharInfo();
        var service = ShellHooks.Instance.GameService;
        if (service.IsAuthenticated)
        {
            CloudSaveAndQuit();
            return;
        }
        service.SignIn(ok =>
        {
            service.IsAuthenticated = ok;
            if (ok) CloudSaveAndQuit();
            else StartRoutine(LocalSaveNoticeAndQuit());
        });
    }

    // Game time stands still under the quit dialog: the notice waits on real time.
    private IEnumerator LocalSaveNoticeAndQuit()
    {
        Log.Info("quit dialog: the game service did not sign in; the character is saved on this machine only");
        Notices.Open(TextKeys.Notice, TextKeys.QuitGame_LocalSaveOnly);
        var box = UIMessageBox.Instance;
        float shown = 0f;
        while (shown < LocalSaveNoticeSec && box?.notice_Root != null && box.notice_Root.ActiveInHierarchy)
        {
            yield return null;
            shown += Time.UnscaledDeltaTime;
        }
        Runtime.Current.Quit();
    }

    private void CloudSaveAndQuit()
    {
        if (!cloudSaveToldOnce) Log.Info("quit dialog: cloud saves are not built yet; the character is saved on this machine only");
        cloudSaveToldOnce = true;
        SaveQuitDelegate();
    }

    /// <summary>The cloud saves' answer: quits the application.</summary>
    public void SaveQuitDelegate() => Runtime.Current.Quit();

    /// <summary>Game time back at the game speed and the effect sounds resumed; the button hides the dialog.</summary>
    public void CancelQuitGame()
    {
        Time.TimeScale = GetTS();
        SoundManager.Instance?.UnPauseEffectVolmue();
    }
}
