namespace Ostrel.Game.Heroes;

/// <summary>The debuff a hit carries; on the hero only <see cref="DeBuffType_Frost"/> acts.</summary>
public enum DeBuffType
{
    DeBuffType_NONE = 0,
    DeBuffType_Slow = 1,
    DeBuffType_Stun = 2,
    DeBuffType_NuckbackByDistance = 3,
    DeBuffType_NuckbackByDistance_Reverse = 4,
    DeBuffType_NuckbackConstat = 5,
    DeBuffType_Magnet = 6,
    DeBuffType_SlowAndNuckback = 7,
    DeBuffType_Frost = 8,
}

/// <summary>The hit sound a hit plays on what it strikes.</summary>
public enum HitSoundType
{
    HitSoundType_None = 0,
    HitSoundType_Sword = 1,
    HitSoundType_Axe = 2,
    HitSoundType_Pistol = 3,
    HitSoundType_Fire = 4,
    HitSoundType_Arrow = 5,
    HitSoundType_Cold = 6,
    HitSoundType_Lightning = 7,
}

/// <summary>Which attack a hero damage collider belongs to; the enemy gives skill-specific recoveries for the fire bird, hydra and meteor.</summary>
public enum SkillType
{
    SkillType_Normal = 0,
    SkillType_WhirlWind = 1,
    SkillType_EarthQuake = 2,
    SkillType_Nansa = 3,
    SkillType_FlyingAttak = 4,
    SkillType_Granade = 5,
    SkillType_FireBird = 6,
    SkillType_Hydra = 7,
    SkillType_Meteo = 8,
}
