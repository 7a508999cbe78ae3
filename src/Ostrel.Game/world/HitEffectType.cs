namespace Ostrel.Game.World;

/// <summary>The kind of hit effect a hit shows; every kind but <see cref="HitType_None"/> has its pools.</summary>
public enum HitEffectType
{
    HitType_None = 0,
    HitType_Normal = 1,
    HitType_Fire = 2,
    HitType_Cold = 3,
    HitType_Light = 4,
    HitType_Stun = 5,
    HitType_Bullet = 6,
    HitType_Arrow = 7,
    HitType_ArmorPiercing = 8,
}
