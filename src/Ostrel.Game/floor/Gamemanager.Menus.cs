using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Log = Ostrel.Platform.Diagnostics.Log;
using LogOnce = Ostrel.Platform.Diagnostics.LogOnce;

namespace Ostrel.Game.Floor;

/// <summary>
/// The windows that interrupt play: the main menu (stops game time), the auto-mode quick menu (does not), the
/// guardian's enchanting window (stops game time), and the floor selection and challenge windows reached from
/// the play screen. Every window that stops game time gives it back at <see cref="GetTS"/> when it closes, by
/// its own button or by the back key (<see cref="CloseWindowByBack"/>).
/// </summary>
public sealed partial class Gamemanager
{
    public GameObject? menuWindow { get => WindowsState.menuWindow; set => WindowsState.menuWindow = value; }        // (scene)
    public GameObject? guardianMenu { get => WindowsState.guardianMenu; set => WindowsState.guardianMenu = value; }  // (scene)
    public GuardianMenu? guardian { get => WindowsState.guardian; set => WindowsState.guardian = value; }
    public LevelSelector? levelSelector { get => WindowsState.levelSelector; set => WindowsState.levelSelector = value; }  // (scene)
    public ChalangeMode? chalangeMode { get => WindowsState.chalangeMode; set => WindowsState.chalangeMode = value; }  // (scene)


    /// <summary>Whether the main menu is on screen.</summary>
    public bool IsMenuOpen => WindowsState.IsMenuOpen;

    /// <summary>Whether the guardian's enchanting window is on screen.</summary>
    public bool IsGuardianMenuOpen => WindowsState.IsGuardianMenuOpen;

    /// <summary>The drag threshold, in whole pixels, of half a centimetre on a screen of that density.</summary>
    public static int HalfCentimetrePixels(float dotsPerInch) => (int)(dotsPerInch * 0.5f / 2.54f);

    /// <summary>
    /// Opens the main menu: a drag must travel half a centimetre (the menu's lists scroll under a finger), a dead
    /// hero's grey lifts, game time stops and the countdown hides, the play interface goes, the menu comes, the
    /// effect sounds pause, and in auto mode without the no-adverts purchase an interstitial is asked for.
    /// </summary>
    public void OpenMenuWindow()
    {
        if (menuWindow == null)
        {
            LogOnce.Info("menus", "the scene has no menu window; the menu button opens nothing");
            return;
        }
        if (IsMenuOpen) return;
        if (EventSystemOf() is { } events) events.PixelDragThreshold = HalfCentimetrePixels(Runtime.Input.ScreenDpi);
        if (Grey() is { Enabled: true, Amount: 1f } grey) grey.Amount = 0f;
        Time.TimeScale = 0f;
        if (currentGameMode == GameMode.GameMode_Floor) dungeonTimer?.HideTimer();
        HidePlayInterface();
        UpdateFotuneText();
        menuWindow.Transform.Parent?.GameObject.SetActive(true);
        menuWindow.SetActive(true);
        SetHideObjects(false);
        SoundManager.Instance?.PauseEffectVolmue();
        var info = Character;
        if (info is { nMode: 1, bNoAds: false }) Services.ShowImageAD();
    }

    /// <summary>
    /// Closes the main menu: the drag threshold as found, a dead hero's grey back, game time at the game speed and
    /// the countdown shown, the play interface back and the new-item marks cleared, then the weapon-slot step of
    /// the tutorials (two weapon groups worn), the drone by the drone set worn, and the effect sounds resumed.
    /// </summary>
    public void CloseMenuWindow()
    {
        if (menuWindow == null || !IsMenuOpen) return;
        if (EventSystemOf() is { } events) events.PixelDragThreshold = nInitpixelDragThreshold;
        if (Grey() is { Enabled: true, Amount: 0f } grey) grey.Amount = 1f;
        Time.TimeScale = GetTS();
        if (currentGameMode == GameMode.GameMode_Floor) dungeonTimer?.ShowTimer();
        RestorePlayInterface();
        ClearNewMarks();
        menuWindow.SetActive(false);
        menuWindow.Transform.Parent?.GameObject.SetActive(false);
        SetHideObjects(true);
        Tutorials.Instance?.CheckWeaponSlotTutorial();
        DroneBySet();
        SoundManager.Instance?.UnPauseEffectVolmue();
    }

    /// <summary>The auto-mode quick menu opens; game time goes on.</summary>
    public void ShowAutoModeMenu()
    {
        Button_Upgrade?.SetActive(false);
        Button_AutoMenu?.SetActive(false);
        Tween_AutoMenu?.Play();
    }

    /// <summary>The quick menu starts closing; its tween's end calls <see cref="HideAutoModeMenuEnd"/>.</summary>
    public void HideAutoModeMenu() => Tween_AutoMenu?.Play();

    /// <summary>The quick menu has closed: its buttons come back.</summary>
    public void HideAutoModeMenuEnd()
    {
        Button_Upgrade?.SetActive(true);
        Button_AutoMenu?.SetActive(true);
    }

    /// <summary>Opens the enchanting window of the floor's guardian, when the floor has one.</summary>
    public void ShowGuardinMenu()
    {
        var obj = heroAndDKSpawner?.GuardianObj;
        if (obj == null || obj.IsDestroyed) return;
        heroAndDKSpawner!.HideGuadians();
        var menu = obj.GetComponent<GuardianMenu>();
        if (menu != null) OpenGuardianMenu(menu);
    }

    /// <summary>
    /// The guardian's enchanting window: game time stops, the sounds pause, the countdown and the play interface
    /// go, and every input of the hero is let go so that nothing stays pressed under the window. Its notice
    /// (the set scrolls drop from floor 15) shows on floors 1 to 14.
    /// </summary>
    public void OpenGuardianMenu(GuardianMenu menu)
    {
        guardian = menu;
        if (guardianMenu == null)
        {
            LogOnce.Info("guardian", "the scene has no enchanting window; the guardian's touch opens nothing");
            return;
        }
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseEffectVolmue();
        if (currentGameMode == GameMode.GameMode_Floor) dungeonTimer?.HideTimer();
        HidePlayInterface();
        guardianMenu.Transform.Parent?.GameObject.SetActive(true);
        var inner = guardianMenu.Transform.Find("Menu");
        inner?.GameObject.SetActive(true);
        inner?.Find("Notice")?.GameObject.SetActive((Character?.nCurrentFloor ?? 0) < 30);
        guardianMenu.SetActive(true);
        joystick?.Release();
        if (Heroes.Hero.Instance is { } hero)
        {
            hero.OnUp_NormalAttack();
            hero.OnUp_Skill01();
            hero.OnUp_Skill02();
            hero.OnUp_Skill03();
            hero.OnUp_Skill04();
            hero.OnUp_Skill05();
        }
    }

    /// <summary>The enchanting window closes: game time at the game speed, sounds, countdown and play interface back.</summary>
    public void CloseGuardianMenu()
    {
        Time.TimeScale = GetTS();
        SoundManager.Instance?.UnPauseEffectVolmue();
        if (currentGameMode == GameMode.GameMode_Floor) dungeonTimer?.ShowTimer();
        RestorePlayInterface();
        if (guardianMenu == null) return;
        guardianMenu.SetActive(false);
        guardianMenu.Transform.Parent?.GameObject.SetActive(false);
    }

    /// <summary>An enchantment of the guardian's window succeeded (weapon or armour): the guardian is done.</summary>
    public void EnchantSuccess(bool bWeapon)
    {
        if (guardian == null) return;
        guardian.End();
        LogOnce.NotYet("enchant", bWeapon ? "the guardian's success effect for the weapon" : "the guardian's success effect for the armour", "it is skipped");
    }

    /// <summary>
    /// The back key while play is interrupted: closes the topmost window that stopped game time (the challenge
    /// window, the floor selection, the guardian's window, the main menu, the quit dialog) through its own
    /// close, which gives the game speed back. A tutorial step on screen waits for its OK. True when a window
    /// took the key.
    /// </summary>
    public bool CloseWindowByBack()
    {
        if (Tutorials.Instance is { } tutorials && tutorials.mask is { ActiveInHierarchy: true }) return true;
        if (chalangeMode != null && chalangeMode.IsOpen)
        {
            chalangeMode.Close();
            return true;
        }
        if (levelSelector != null && levelSelector.GameObject.ActiveInHierarchy)
        {
            levelSelector.Close();
            return true;
        }
        if (IsGuardianMenuOpen)
        {
            CloseGuardianMenu();
            return true;
        }
        if (IsMenuOpen)
        {
            CloseMenuWindow();
            return true;
        }
        var quit = Heroes.Hero.Instance?.QuitGame;
        if (quit != null && quit.ActiveInHierarchy)
        {
            quit.SetActive(false);
            CancelQuitGame();
            return true;
        }
        return false;
    }

    /// <summary>Shows the floor selection (its window stops game time and lists the floors).</summary>
    public void OpenLevelSelector()
    {
        if (levelSelector == null)
        {
            LogOnce.Info("floor selection", "the scene has no floor selection window");
            return;
        }
        levelSelector.GameObject.SetActive(true);
    }

    /// <summary>Opens the challenge window.</summary>
    public void OpenChallengeWindow()
    {
        if (chalangeMode == null)
        {
            LogOnce.Info("challenge", "the scene has no challenge window");
            return;
        }
        chalangeMode.Open();
    }

    // Hiding the play interface: the overlay off, the world canvas out of sight and the hero's bars off.
    private void HidePlayInterface()
    {
        Canvas_Overlay?.SetActive(false);
        if (Canvas_World == null) return;
        var rect = Canvas_World.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition3D = WorldCanvasHidden;
        else Canvas_World.Transform.LocalPosition = WorldCanvasHidden;
        Canvas_World.Transform.Find(GameScenePaths.WorldHealthBar)?.GameObject.SetActive(false);
    }

    private void SetHideObjects(bool on)
    {
        for (int i = 0; i < HideObjects.Length; i++)
            if (HideObjects[i] != null && !HideObjects[i].IsDestroyed) HideObjects[i].SetActive(on);
    }

    private EventSystem? EventSystemOf() => _eventSystem ?? EventSystem.Current;

    // The camera's grey of a dead hero (its amount is what the death and revival set to 1 and 0).
    private static GrayscaleEffect? Grey() => Camera.Main?.GameObject.GetComponent<GrayscaleEffect>();

    // The items picked up since the menu was last open are no longer new once it has been seen.
    private static void ClearNewMarks()
    {
        var info = Character;
        if (info == null) return;
        for (int i = 0; i < info.MyItemList.Count; i++) info.MyItemList[i].bNew = false;
    }

    // More than four items of the drone's set call the drone; four or fewer send it away.
    private static void DroneBySet()
    {
        var hero = Heroes.Hero.Instance;
        var drone = hero?.drone;
        if (drone == null) return;
        bool wanted = MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET05) > 4;
        if (wanted && !drone.GameObject.ActiveSelf) drone.Summon();
        else if (!wanted && drone.GameObject.ActiveSelf) drone.UnSummon();
    }
}
