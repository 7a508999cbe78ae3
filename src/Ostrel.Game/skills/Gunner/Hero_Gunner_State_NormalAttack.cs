using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The gunner normal attack. Still to come (the gunner class work builds it): until then entering it logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Gunner_State_NormalAttack(Hero_Main hero) : PendingHeroState(hero, "the gunner normal attack")
{
}
