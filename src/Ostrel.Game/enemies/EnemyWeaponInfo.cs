using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The hit descriptor on every enemy weapon collider, enemy projectile and enemy skill hit collider: whether it
/// is a skill hit (never dodged), who attacks, the debuff, the hit sound played on the struck fighter, the length
/// of a frost and the factor on the attacker's attack. The hero and the companions read it from the object that
/// enters their trigger; templates may set other values than these defaults.
/// </summary>
public class EnemyWeaponInfo : Component, IPoolReturnListener
{
    /// <summary>A skill hit: the hero's dodge roll does not apply to it.</summary>
    public bool bSkillDamage;
    /// <summary>The attacking enemy, whose attack is the hit's base damage; none deals no attack.</summary>
    public EnemyBase? enemy;
    /// <summary>The debuff the hit carries; on the hero only frost acts.</summary>
    public DeBuffType debuffType = DeBuffType.DeBuffType_NONE;
    /// <summary>The hit sound played on the hero or a companion.</summary>
    public HitSoundType soundType = HitSoundType.HitSoundType_Sword;
    /// <summary>Length of the freeze a frost hit gives, seconds.</summary>
    public float fFrostTime = 3f;
    /// <summary>Factor on the attacker's attack for this hit.</summary>
    public float fDamageRatio = 1f;

    /// <summary>Names <paramref name="attacker"/> as the enemy whose attack this hit deals.</summary>
    public void SetAttacker(EnemyBase? attacker) => enemy = attacker;

    /// <summary>
    /// A pooled shot or skill object lets go of its attacker as it goes back to its pool (its next taker names
    /// its own): held on, a dead attacker, and with it the destroyed floor it stood in, stayed in memory until
    /// the copy was taken again, floors later or never. An enemy's own weapon is in no pool and keeps its enemy.
    /// </summary>
    public void OnCopyReturned() => enemy = null;
}
