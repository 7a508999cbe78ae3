using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The magician meteor. Still to come (the magician class work builds it): until then entering it logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Magician_State_Meteo(Hero_Main hero) : PendingHeroState(hero, "the magician meteor")
{
}
