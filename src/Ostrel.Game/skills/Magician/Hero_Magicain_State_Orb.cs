using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The magician orb. Its own effect is still to come: until then it follows the common start and end of the class skills, logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Magicain_State_Orb(Hero_Main hero) : PendingClassSkill(hero, ClassSkillRules.Orb, "the magician orb")
{
}
