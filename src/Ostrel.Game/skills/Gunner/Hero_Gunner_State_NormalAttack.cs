using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The gunner normal attack. Its own effect is still to come: until then it follows the common start and end of the class skills, logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Gunner_State_NormalAttack(Hero_Main hero) : PendingClassSkill(hero, ClassSkillRules.GunnerNormal, "the gunner normal attack")
{
}
