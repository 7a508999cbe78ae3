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

    /// <summary>
    /// Saves the current character, signs in to the game service when needed and then quits; a failed sign-in
    /// stays in the game. Cloud saves are not built yet, so after the sign-in only the save on this machine is
    /// made (logged once) before quitting.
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
            else Log.Info("quit dialog: the game service did not sign in; play goes on");
        });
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
