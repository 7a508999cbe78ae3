using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class Tutorials
{
    /// <summary>Seconds of game time each step waits after stopping game time: the routine ends only after OK.</summary>
    public const float EndWait = 0.01f;

    // A step is started once: a second start while it is the current step (waiting or on screen) or after its
    // flag is set does nothing (several monsters come in reach in the same frame, several items picked up).
    public void Start_Tuto_Attack()
    {
        if (Begin(eType_Tutorial.TUTORIAL_ATTACK)) Run(_Start_Tuto_Attack());
    }

    public void Start_Tuto_Loot()
    {
        if (Begin(eType_Tutorial.TUTORIAL_LOOT)) Run(_Start_Tuto_Loot());
    }

    public void Start_Tuto_Menu()
    {
        if (Begin(eType_Tutorial.TUTORIAL_OPENMENU)) Run(_Start_Tuto_Menu());
    }

    public void Start_Tuto_WeaponSlot()
    {
        if (Begin(eType_Tutorial.TUTORIAL_WEAPONSLOT)) Run(_Start_Tuto_WeaponSlot());
    }

    public void Start_Menu_Inven()
    {
        if (Begin(eType_Tutorial.TUTORIAL_MENU_INVEN)) Run(_Start_Menu_Inven());
    }

    public void Start_Menu_Shop()
    {
        if (Begin(eType_Tutorial.TUTORIAL_MENU_SHOP)) Run(_Start_Menu_Shop());
    }

    public void Start_Menu_Skill()
    {
        if (Begin(eType_Tutorial.TUTORIAL_MENU_SKILL)) Run(_Start_Menu_Skill());
    }

    public void Start_Menu_Merc()
    {
        if (Begin(eType_Tutorial.TUTORIAL_MENU_MERC)) Run(_Start_Menu_Merc());
    }

    /// <summary>Whether <paramref name="step"/> may start now: it is not the current step and its flag is not set.</summary>
    private bool Begin(eType_Tutorial step) => current_Tutorial != step && !Done(step);

    /// <summary>Whether the current character has finished <paramref name="step"/> (no character: not finished).</summary>
    private static bool Done(eType_Tutorial step)
    {
        var info = Character;
        if (info == null) return false;
        return step switch
        {
            eType_Tutorial.TUTORIAL_ATTACK => info.bTutorial_Attack,
            eType_Tutorial.TUTORIAL_LOOT => info.bTutorial_Loot,
            eType_Tutorial.TUTORIAL_OPENMENU => info.bTutorial_OpenInven,
            eType_Tutorial.TUTORIAL_WEAPONSLOT => info.bTutorial_WeaponSlot,
            eType_Tutorial.TUTORIAL_MENU_INVEN or eType_Tutorial.TUTORIAL_MENU_SHOP
                or eType_Tutorial.TUTORIAL_MENU_SKILL or eType_Tutorial.TUTORIAL_MENU_MERC => info.bTutorial_Menu,
            _ => false,
        };
    }

    /// <summary>Starts the menu walk-through when the current character has not finished it.</summary>
    public void CheckMenuTutorial()
    {
        if (Character is { bTutorial_Menu: false }) Start_Menu_Inven();
    }

    /// <summary>
    /// Starts the weapon-slot step when its flag is unset and at least two of the left hand's three weapon
    /// groups (melee, gun, magic) hold a weapon; the closing of the menu window calls it.
    /// </summary>
    public void CheckWeaponSlotTutorial()
    {
        if (Character is not { bTutorial_WeaponSlot: false }) return;
        var inventory = ShellHooks.Instance.Inventory;
        int held = 0;
        if (inventory.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_DoubleHand) != null) held++;
        if (inventory.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol) != null) held++;
        if (inventory.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Wand) != null) held++;
        if (held >= 2) Start_Tuto_WeaponSlot();
    }

    public IEnumerator _Start_Tuto_Movement()
    {
        current_Tutorial = eType_Tutorial.TUTORIAL_MOVEMENT;
        if (joystickScript != null) joystickScript.Enabled = false;
        var wait = WaitForRealSeconds(1f);
        while (wait.MoveNext()) yield return wait.Current;
        Time.TimeScale = 0f;
        On(mask);
        On(JoystickBase);
        On(JoystickStick);
        On(Mask_Movement);
        On(Mess_Movement);
        TellShown();
        yield return Wait.Seconds(EndWait);
    }

    public IEnumerator _Start_Tuto_LevelSelect() => Shown(eType_Tutorial.TUTORIAL_LEVELSELECT, Mask_LvSelect, Mess_LvSelect, controlModeOnly: true);

    public IEnumerator _Start_Tuto_CloudSave() => Shown(eType_Tutorial.TUTORIAL_CLOUDSAVE, null, Mess_CloudSave, controlModeOnly: true);

    public IEnumerator _Start_Tuto_Attack() => Shown(eType_Tutorial.TUTORIAL_ATTACK, Mask_Attack, Mess_Attack, controlModeOnly: false);

    public IEnumerator _Start_Tuto_Loot() => Shown(eType_Tutorial.TUTORIAL_LOOT, Mask_Loot, Mess_Loot, controlModeOnly: false);

    public IEnumerator _Start_Tuto_Menu()
    {
        current_Tutorial = eType_Tutorial.TUTORIAL_OPENMENU;
        var wait = WaitForRealSeconds(1f);
        while (wait.MoveNext()) yield return wait.Current;
        var show = Show(Mask_OpenMenu, Mess_OpenMenu, controlModeOnly: false);
        while (show.MoveNext()) yield return show.Current;
    }

    public IEnumerator _Start_Tuto_WeaponSlot()
    {
        // Game time runs again once the menu has closed; the step is current only after this wait.
        yield return Wait.Seconds(0.1f);
        current_Tutorial = eType_Tutorial.TUTORIAL_WEAPONSLOT;
        var show = Show(Mask_WeaponSlot, Mess_WeaponSlot, controlModeOnly: false);
        while (show.MoveNext()) yield return show.Current;
    }

    public IEnumerator _Start_Menu_Inven() => MenuStep(eType_Tutorial.TUTORIAL_MENU_INVEN, Mask_Menu_Inven, Mess_Menu_Inven);

    public IEnumerator _Start_Menu_Shop() => MenuStep(eType_Tutorial.TUTORIAL_MENU_SHOP, Mask_Menu_Shop, Mess_Menu_Shop);

    public IEnumerator _Start_Menu_Skill() => MenuStep(eType_Tutorial.TUTORIAL_MENU_SKILL, Mask_Menu_Skill, Mess_Menu_Skill);

    public IEnumerator _Start_Menu_Merc() => MenuStep(eType_Tutorial.TUTORIAL_MENU_MERC, Mask_Menu_Merc, Mess_Menu_Merc);

    /// <summary>
    /// The first-time steps of the floor title, each waited for before the next test: movement (or, on a
    /// challenge run, floor selection), floor selection after movement on a challenge run, cloud save from
    /// floor 11, and floor selection in auto mode from floor 21.
    /// </summary>
    public IEnumerator FloorTitleSteps(bool bChalangeMode)
    {
        var info = Character;
        if (info == null) yield break;
        if (!info.bTutorial_Movement)
        {
            yield return StartRoutine(_Start_Tuto_Movement());
            if (bChalangeMode && !info.bTutorial_LevelSelect) yield return StartRoutine(_Start_Tuto_LevelSelect());
        }
        else if (bChalangeMode && !info.bTutorial_LevelSelect)
        {
            yield return StartRoutine(_Start_Tuto_LevelSelect());
        }
        if (!info.bTutorial_Cloud && info.nCurrentFloor > 20) yield return StartRoutine(_Start_Tuto_CloudSave());
        if (!info.bTutorial_LevelSelect && info.nMode == 1 && info.nCurrentFloor > 40) yield return StartRoutine(_Start_Tuto_LevelSelect());
    }

    // A step on screen waits for its OK: the log says which one.
    private void TellShown() => Ostrel.Platform.Diagnostics.Log.Info("tutorial: " + current_Tutorial + " shown");

    /// <summary>Notes the real-time clock, then resumes once per frame until it has grown by <paramref name="time"/>.</summary>
    public static IEnumerator WaitForRealSeconds(float time) => MessageLine.WaitForRealSeconds(time);

    private IEnumerator Shown(eType_Tutorial step, GameObject? highlight, GameObject? message, bool controlModeOnly)
    {
        current_Tutorial = step;
        var show = Show(highlight, message, controlModeOnly);
        while (show.MoveNext()) yield return show.Current;
    }

    private IEnumerator Show(GameObject? highlight, GameObject? message, bool controlModeOnly)
    {
        On(mask);
        On(highlight);
        On(message);
        TellShown();
        if (!controlModeOnly || Character?.nMode == 0) Time.TimeScale = 0f;
        yield return Wait.Seconds(EndWait);
    }

    private IEnumerator MenuStep(eType_Tutorial step, UIImage? highlight, GameObject? message)
    {
        current_Tutorial = step;
        On(mask);
        Tint(highlight, HighlightOn);
        On(message);
        TellShown();
        Time.TimeScale = 0f;
        yield return Wait.Seconds(EndWait);
    }
}
