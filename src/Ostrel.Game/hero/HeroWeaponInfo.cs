using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hit descriptor on every damage collider and projectile of the hero, its companions and its summons:
/// who attacks, which attack, its effect, sound, debuff and strengths. The hero's damage formulas write the
/// hit's number and critical flag into it just before the struck enemy applies them. A fresh descriptor is
/// the hero's own normal attack.
/// </summary>
public class HeroWeaponInfo : Component
{
    /// <summary>Who attacks; a companion's weapon names its companion.</summary>
    public Transform? Attacker;
    /// <summary>A companion's weapon: the companion formula is used.</summary>
    public bool bFriendWeapon;
    /// <summary>A summon's or the drone's weapon: the hero formula, then the factor once more on the enemy.</summary>
    public bool bSummonWeapon;
    public SkillType skillType = SkillType.SkillType_Normal;
    /// <summary>The hit is skill damage.</summary>
    public bool bSkillDamage;
    public HitEffectType hitEffectType = HitEffectType.HitType_None;
    public HitSoundType hitSoundType = HitSoundType.HitSoundType_None;
    public DeBuffType debuffType = DeBuffType.DeBuffType_NONE;
    /// <summary>Damage factor of this collider; a hit with factor 0 shows no number.</summary>
    public float fWeaponDmgRatio = 1f;
    public float fSlowTime = 3f;
    public float fSlowRatio = 0.5f;
    public float fSlowAddTime;
    public float fStunTime = 1f;
    public float fNuckBackForce = 500f;
    /// <summary>Fraction of the hero's maximum health regained per skill hit.</summary>
    public float fHitRecoveryHP;
    /// <summary>Fraction of the hero's maximum mana regained per skill hit.</summary>
    public float fHitRecoveryMP;
    /// <summary>Extra damage fraction (such as 0.05 per consecutive fire-bird hit).</summary>
    public float fAddDmgRatio;
    public float fAddStunTime;
    /// <summary>The last hit was critical (written by the damage formulas).</summary>
    public bool bCritDamage;
    private decimal damage;
    /// <summary>The projectile passes through enemies.</summary>
    public bool bThrough;

    /// <summary>The damage of the last hit (written by the damage formulas); a negative number is stored as 0.</summary>
    public decimal nDamage
    {
        get => damage;
        set => damage = value < 0m ? 0m : value;
    }

    /// <summary>A hit that names no attacker is <paramref name="hero"/>'s from now on.</summary>
    public void DefaultAttacker(Transform hero) => Attacker ??= hero;

    /// <summary>The debuff and stun length the next hit carries.</summary>
    public void CarryDebuff(DeBuffType type, float stunTime)
    {
        debuffType = type;
        fStunTime = stunTime;
    }

    /// <summary>Whether the struck enemy shows a number for this hit: not for a collider with factor 0.</summary>
    public bool ShowsNumber => fWeaponDmgRatio != 0f;
}
