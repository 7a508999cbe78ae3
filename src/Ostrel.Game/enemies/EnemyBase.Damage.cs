using Ostrel.Game.Heroes;

namespace Ostrel.Game.Enemies;

// A hit on the enemy: the number from the hero's formulas, the hero's gains, sound, combat text, health,
// death or aggro, debuffs and the hit reaction.
public abstract partial class EnemyBase
{
    /// <summary>Applies one hit. The hit pipeline of the damage work fills this body.</summary>
    public virtual void SetDamage(HeroWeaponInfo WeaponInfo)
    {
    }
}
