namespace Ostrel.Game.SkillPanels;

/// <summary>The skill types, stored as their integers. Not the list order of a character's skills.</summary>
public enum eSkillTpye
{
    skillType_WhirlWind = 0,
    skillType_Earthquake = 1,
    skillType_OmniMode = 2,
    skillType_Fury = 3,
    skillType_Hydra = 4,
    skillType_FireBird = 5,
    skillType_Meteo = 6,
    skillType_Orb = 7,
    skillType_FlyingAttack = 8,
    skillType_Nansa = 9,
    skillType_Grenade = 10,
    skillType_Sentry = 11,
    SkillType_Passive_Attack = 12,
    SkillType_Passive_Defence = 13,
}
