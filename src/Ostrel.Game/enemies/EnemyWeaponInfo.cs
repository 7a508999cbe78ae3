using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The hit descriptor on an enemy's weapon collider or projectile: who attacks, whether it is a skill attack
/// (never dodged), its debuff, sound and strength. The enemy subsystem fills its other fields; these are the
/// ones the hero reads when the collider enters its trigger.
/// </summary>
public class EnemyWeaponInfo : Component
{
    /// <summary>The attacking enemy, whose attack is the hit's base damage.</summary>
    public EnemyBase? enemy;
    /// <summary>A skill attack: it cannot be dodged.</summary>
    public bool bSkillDamage;
    public DeBuffType debuffType = DeBuffType.DeBuffType_NONE;
    public HitSoundType soundType = HitSoundType.HitSoundType_None;
    /// <summary>Length of the freeze a frost hit gives, seconds.</summary>
    public float fFrostTime = 3f;
    /// <summary>Factor on the enemy's attack.</summary>
    public float fDamageRatio = 1f;
}
