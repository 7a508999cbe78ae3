/*
 * Identifies the step held in current_Tutorial; Begin refuses a step that is already current or
 * whose character flag, looked up by Done, is set.
 */
namespace Ostrel.Game.Shell;

public sealed partial class Tutorials
{
    /// <summary>The first-time tutorial steps.</summary>
    public enum eType_Tutorial
    {
        TUTORIAL_NONE = 0,
        TUTORIAL_MOVEMENT = 1,
        TUTORIAL_ATTACK = 2,
        TUTORIAL_OPENMENU = 3,
        TUTORIAL_LOOT = 4,
        TUTORIAL_WEAPONSLOT = 5,
        TUTORIAL_LEVELSELECT = 6,
        TUTORIAL_CLOUDSAVE = 7,
        /// <summary>
        /// This and the next three share bTutorial_Menu, so once it is set Begin refuses all four.
        /// </summary>
        TUTORIAL_MENU_INVEN = 8,
        TUTORIAL_MENU_SHOP = 9,
        TUTORIAL_MENU_SKILL = 10,
        TUTORIAL_MENU_MERC = 11,
    }
}
