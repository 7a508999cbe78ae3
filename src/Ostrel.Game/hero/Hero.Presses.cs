using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

// Where the player's buttons meet the hero: the command says what is held, the handlers want a press and a
// release, as a pointer gives them on an on-screen button.
public abstract partial class Hero
{
    // What the command held in the last frame step.
    private bool heldAttack;
    private int heldSkill;

    /// <summary>
    /// In control mode turns a change of the held attack or skill into one call of the matching handler: held
    /// from one frame to the next presses (<see cref="OnDown_NormalAttack"/>, <see cref="OnDown_Skill01"/> …),
    /// let go releases (<see cref="OnUp_NormalAttack"/>, <see cref="OnUp_Skill01"/> …), and holding on presses
    /// nothing more, so a refused press writes its message once. Holding another skill releases the first. A
    /// pick-up press with an item in reach goes through the attack's handler, which picks the item up and
    /// refuses the attack; with nothing in reach it does nothing. In auto mode the loop fights and picks up by
    /// itself and the attack button is hidden, so only the skill buttons press: a tap there reserves the skill
    /// for the loop. A stopped game (time scale 0: a window or a tutorial in front) takes no press but still
    /// the releases. The held buttons are followed in every case, so a button held through a stop or a change
    /// of mode is not pressed when it ends.
    /// </summary>
    private void PressButtons()
    {
        var c = command;
        bool player = !IsAutoMode;
        bool running = Time.TimeScale != 0f;
        if (c.Attack != heldAttack)
        {
            heldAttack = c.Attack;
            if (c.Attack && player && running) OnDown_NormalAttack();
            else if (!c.Attack && player) OnUp_NormalAttack();
        }
        if (c.Skill != heldSkill)
        {
            int released = heldSkill;
            heldSkill = c.Skill;
            if (released != 0) ReleaseSkill(released);
            if (c.Skill != 0 && running) PressSkill(c.Skill);
        }
        if (c.PickUp && player && running && FocusDropItem != null) OnDown_NormalAttack();
    }

    private bool PressSkill(int slot) => slot switch
    {
        1 => OnDown_Skill01(true),
        2 => OnDown_Skill02(true),
        3 => OnDown_Skill03(true),
        4 => OnDown_Skill04(true),
        5 => OnDown_Skill05(true),
        _ => false,
    };

    private void ReleaseSkill(int slot)
    {
        switch (slot)
        {
            case 1: OnUp_Skill01(); break;
            case 2: OnUp_Skill02(); break;
            case 3: OnUp_Skill03(); break;
            case 4: OnUp_Skill04(); break;
            case 5: OnUp_Skill05(); break;
        }
    }
}
