using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The magician orb. Still to come (the magician class work builds it): until then entering it logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Magicain_State_Orb(Hero_Main hero) : PendingHeroState(hero, "the magician orb")
{
}
