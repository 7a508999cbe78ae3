using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The melee pillar of fire. Its own effect is still to come: until then it follows the common start and end of the class skills, logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Paladin_State_PillarFire(Hero_Main hero) : PendingClassSkill(hero, ClassSkillRules.Fury, "the melee pillar of fire")
{
}
