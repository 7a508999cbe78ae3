namespace Ostrel.Game.Heroes;

// The attack and skill buttons' handlers: after the press gate they start the slot's state, or in auto mode
// reserve it for the idle state's loop.
public partial class Hero_Main
{
    private bool IdleOrMoving => currentState == state_Idle || currentState == state_Movement;

    /// <summary>Holds the attack and starts the normal attack from idle or movement.</summary>
    public override bool OnDown_NormalAttack()
    {
        if (!base.OnDown_NormalAttack()) return false;
        bPressed_NormalAttack = true;
        if (!IdleOrMoving) return false;
        if (currentState != NormalSlot) NextState = NormalSlot;
        return true;
    }

    /// <inheritdoc />
    public override void OnUp_NormalAttack() => bPressed_NormalAttack = false;

    /// <summary>
    /// The dodge: in control mode it starts from idle or movement; in auto mode a tap only reserves it (the idle
    /// state then dodges through the auto dodge), and nothing happens during the auto dodge. The teleport thaws
    /// a frozen hero first.
    /// </summary>
    public override bool OnDown_Skill01(bool bClick)
    {
        if (!base.OnDown_Skill01(bClick)) return false;
        bPressed_Skill01 = true;
        bool auto = IsAutoMode;
        if (!auto && !IdleOrMoving) return false;
        if (currentState == SkillSlot01) return false;
        if (SkillSlot01 == state_Teleport && bFrost) unFrost();
        if (auto && bClick && currentState != state_AutoAvoid)
        {
            if (state_Idle.ReserveSkill != SkillSlot01)
            {
                state_Idle.ReserveSkill = SkillSlot01;
                return true;
            }
        }
        if (!auto) NextState = SkillSlot01;
        return true;
    }

    public override bool OnDown_Skill02(bool bClick) => base.OnDown_Skill02(bClick) && SkillDown(2, SkillSlot02, bClick);
    public override bool OnDown_Skill03(bool bClick) => base.OnDown_Skill03(bClick) && SkillDown(3, SkillSlot03, bClick);
    public override bool OnDown_Skill04(bool bClick) => base.OnDown_Skill04(bClick) && SkillDown(4, SkillSlot04, bClick);
    public override bool OnDown_Skill05(bool bClick) => base.OnDown_Skill05(bClick) && SkillDown(5, SkillSlot05, bClick);

    /// <summary>
    /// Skill buttons 2 to 5 once the gate let the press through. In auto mode the first tap reserves the skill
    /// and a tap on the reserved skill uses it at once while the hero is idle.
    /// </summary>
    private bool SkillDown(int n, IHeroState? slot, bool bClick)
    {
        SetPressed(n, true);
        bool auto = IsAutoMode;
        if ((!auto && !IdleOrMoving) || currentState == slot) return false;
        if (auto && bClick && state_Idle.ReserveSkill != slot)
        {
            state_Idle.ReserveSkill = slot;
            return true;
        }
        if (!auto || currentState == state_Idle) NextState = slot;
        return true;
    }

    public override void OnUp_Skill01() => bPressed_Skill01 = false;
    public override void OnUp_Skill02() => bPressed_Skill02 = false;
    public override void OnUp_Skill03() => bPressed_Skill03 = false;
    public override void OnUp_Skill04() => bPressed_Skill04 = false;
    public override void OnUp_Skill05() => bPressed_Skill05 = false;

    private void SetPressed(int n, bool value)
    {
        switch (n)
        {
            case 2: bPressed_Skill02 = value; break;
            case 3: bPressed_Skill03 = value; break;
            case 4: bPressed_Skill04 = value; break;
            case 5: bPressed_Skill05 = value; break;
        }
    }
}
