using Ostrel.Game.Heroes;

namespace Ostrel.Game.Skills;

/// <summary>
/// The melee earthquake. Still to come (HERO-MELEE builds it): until then entering it logs once and the hero
/// returns to idle on its next frame.
/// </summary>
public class Hero_Paladin_State_JumpAttack(Hero_Main hero) : PendingHeroState(hero, "the melee earthquake")
{
}
