using Ostrel.Platform.Core;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

/// <summary>
/// The game scene's small menu window until the full one (inventory, shop, skills, mercenaries, settings) is
/// built: it stops game time while open, gives it back at the manager's game speed on close, and offers the way
/// out of play: save the character and go to the character screen.
/// </summary>
public sealed class MenuWindowStandIn : Component
{
    /// <summary>The window's object.</summary>
    public const string ObjectName = "UI_Menu";

    /// <summary>The scene's menu window, or none outside the game scene.</summary>
    public static MenuWindowStandIn? Instance => Runtime.Current.Services.Scene<MenuWindowStandIn>();

    /// <summary>Whether the window is on screen.</summary>
    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Shows the window and stops game time.</summary>
    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        Time.TimeScale = 0f;
    }

    /// <summary>Hides the window and lets game time run at the game speed again.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        GameObject.SetActive(false);
        Time.TimeScale = Gamemanager.Instance?.GetTS() ?? 1f;
    }

    /// <summary>
    /// Saves the character and leaves for the character screen. The window closes first: the way out fades the
    /// screen in game time, which must run again for the fade to end.
    /// </summary>
    public void SaveAndLeave()
    {
        Close();
        var manager = Gamemanager.Instance;
        if (manager == null)
        {
            Log.Warn("menu window: no game manager in the scene; cannot leave play");
            return;
        }
        manager.GoCharacterSelect(true);
    }
}
