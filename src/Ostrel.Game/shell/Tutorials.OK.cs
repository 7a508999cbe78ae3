/*
 * Finishes the tutorial step held in current_Tutorial when its message is confirmed. OKButton
 * hides that step's objects and sets its flag on the character, then a shared tail saves, hides
 * the mask, restores the speed and clears the step. The inventory, shop and skill steps leave
 * through NextTab before that tail, so the menu sequence is flagged and saved once, at the
 * mercenary step.
 */
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

public sealed partial class Tutorials
{
    /// <summary>
    /// The OK button of every message: ends the current step, sets its flag, saves the character, hides the
    /// mask and gives back the game speed. The first three menu steps go on to the next tab instead; after
    /// the last one game time stays stopped until the menu window closes.
    /// </summary>
    public void OKButton()
    {
        // May be null; the step then still closes on screen, but its flag is not set.
        var info = Character;
        var step = current_Tutorial;
        switch (step)
        {
            // Besides hiding its objects, this step switches the joystick script on again, so the
            // player can steer once the message is gone.
            case eType_Tutorial.TUTORIAL_MOVEMENT:
                Off(Mask_Movement);
                Off(Mess_Movement);
                Off(JoystickBase);
                Off(JoystickStick);
                if (joystickScript != null) joystickScript.Enabled = true;
                if (info != null) info.bTutorial_Movement = true;
                break;
            case eType_Tutorial.TUTORIAL_ATTACK:
                Off(Mask_Attack);
                Off(Mess_Attack);
                if (info != null) info.bTutorial_Attack = true;
                break;
            case eType_Tutorial.TUTORIAL_OPENMENU:
                Off(Mask_OpenMenu);
                Off(Mess_OpenMenu);
                if (info != null) info.bTutorial_OpenInven = true;
                break;
            case eType_Tutorial.TUTORIAL_LOOT:
                Off(Mask_Loot);
                Off(Mess_Loot);
                if (info != null) info.bTutorial_Loot = true;
                break;
            case eType_Tutorial.TUTORIAL_WEAPONSLOT:
                Off(Mask_WeaponSlot);
                Off(Mess_WeaponSlot);
                if (info != null) info.bTutorial_WeaponSlot = true;
                break;
            case eType_Tutorial.TUTORIAL_LEVELSELECT:
                Off(Mask_LvSelect);
                Off(Mess_LvSelect);
                if (info != null) info.bTutorial_LevelSelect = true;
                break;
            case eType_Tutorial.TUTORIAL_CLOUDSAVE:
                Off(Mess_CloudSave);
                if (info != null) info.bTutorial_Cloud = true;
                break;
            // Returning here skips the tail: no flag, no save, the mask and time scale are left
            // alone. bTutorial_Menu stays as it was if the sequence ends before the last tab.
            case eType_Tutorial.TUTORIAL_MENU_INVEN:
                NextTab(Mask_Menu_Inven, Mess_Menu_Inven, Start_Menu_Shop);
                return;
            case eType_Tutorial.TUTORIAL_MENU_SHOP:
                NextTab(Mask_Menu_Shop, Mess_Menu_Shop, Start_Menu_Skill);
                return;
            case eType_Tutorial.TUTORIAL_MENU_SKILL:
                NextTab(Mask_Menu_Skill, Mess_Menu_Skill, Start_Menu_Merc);
                return;
            case eType_Tutorial.TUTORIAL_MENU_MERC:
                Tint(Mask_Menu_Merc, HighlightOff);
                Off(Mess_Menu_Merc);
                if (info != null) info.bTutorial_Menu = true;
                break;
        }
        // Saving comes after the switch so that the flag just set is included.
        if (info != null) MyInfo.Instance.Save_currentCharInfo();
        else Log.Warn("tutorial OK with no current character: nothing saved");
        Off(mask);
        // TUTORIAL_LOOT, for example, takes its speed from GetTS(), while TUTORIAL_MENU_MERC
        // leaves Time.TimeScale untouched.
        if (step != eType_Tutorial.TUTORIAL_MENU_MERC) Time.TimeScale = ShellHooks.Instance.Game.GetTS();
        current_Tutorial = eType_Tutorial.TUTORIAL_NONE;
    }

    /// <summary>
    /// Clears the old tab's highlight and message before next opens the following one. It does not
    /// touch current_Tutorial, so the next press acts on whatever step next leaves there.
    /// </summary>
    private void NextTab(Ostrel.Platform.UI.UIImage? highlight, GameObject? message, Action next)
    {
        Tint(highlight, HighlightOff);
        Off(message);
        next();
    }
}
