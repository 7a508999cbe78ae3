namespace Ostrel.Game.SkillPanels;

public static partial class StartingSkills
{
    // Position, type, learning price, learned, base mana; rows: title key, max level, effect per level,
    // mana per level, first price, price step. Two-valued cells are new(control, auto).
    private static readonly SkillRecord[] Records =
    [
        new(eSkillTpye.skillType_Fury, 50, false, 60,
        [
            new("Skill_Title_Longer", 10, 10f, 1, 200, new(20, 50)),
            new("Skill_Title_AP", 20, 5f, 1, 100, new(20, 50)),
            new("Skill_Title_RedDmg", 5, new(10f, 6f), 0, 150, new(10, 50)),
            new("Skill_Title_Cooltime", 10, 2.5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_WhirlWind, 50, false, 30,
        [
            new("Skill_Title_AP", 20, 5f, 1, 300, new(30, 50)),
            new("Skill_Title_RedDmg", 5, new(10f, 6f), 0, 150, new(15, 50)),
            new("Skill_Title_RedMana", 15, 2f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Earthquake, 100, false, 60,
        [
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_StunTime", 6, 0.5f, 0, 200, new(20, 100)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_OmniMode, 200, false, 70,
        [
            new("Skill_Title_Longer", 10, 2f, 1, 200, new(20, 50)),
            new("Skill_Title_AttSpeed", 10, 5f, 1, 250, new(25, 50)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Sentry, 50, false, 50,
        [
            new("Skill_Title_NumGun", 2, 1f, 0, 1000, new(1000, 1500)),
            new("Skill_Title_Firerate", 10, 10f, 1, 200, new(20, 50)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_FlyingAttack, 100, false, 60,
        [
            new("Skill_Title_Longer", 5, 20f, 1, 500, new(50, 100)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Nansa, 50, false, 50,
        [
            new("Skill_Title_Longer", 5, 20f, 1, 300, new(30, 50)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_RedDmg", 5, 10f, 0, 150, new(15, 50)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Grenade, 200, false, 40,
        [
            new("Skill_Title_KillRadius", 5, 10f, 1, 300, new(30, 100)),
            new("Skill_Title_StunTime", 6, 0.5f, 1, 500, new(50, 100)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 50, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 50, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Orb, 50, false, 50,
        [
            new("Skill_Title_OrbSize", 5, 15f, 1, 300, new(30, 100)),
            new("Skill_Title_AP", 20, 2.5f, 1, 200, new(20, 50)),
            new("Skill_Title_Cooltime", 5, 10f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Hydra, 100, false, 50,
        [
            new("Skill_Title_Summons", 2, 1f, 0, 1000, new(1000, 1500)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_AttSpeed", 5, 10f, 1, 300, new(30, 60)),
            new("Skill_Title_RedMana", 10, 5f, 0, 50, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_FireBird, 50, false, 50,
        [
            new("Skill_stat_BirdSize2", 5, 15f, 0, 300, new(30, 50)),
            new("Skill_Title_AP", 20, 5f, 1, 150, new(15, 50)),
            new("Skill_Title_StunTime", 6, 0.5f, 1, 300, new(30, 100)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 50, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 50, new(10, 50)),
        ]),
        new(eSkillTpye.skillType_Meteo, 200, false, 70,
        [
            new("Skill_Title_NumAtt", 6, 1f, 1, 500, new(50, 500)),
            new("Skill_Title_AP", 20, 5f, 1, 200, new(20, 50)),
            new("Skill_Title_Cooltime", 10, 5f, 0, 100, new(10, 50)),
            new("Skill_Title_RedMana", 10, 5f, 0, 100, new(10, 50)),
        ]),
        new(eSkillTpye.SkillType_Passive_Attack, 0, true, 0,
        [
            new("Skill_Title_GeneralDmg", -1, 1f, 0, new(300, 400), 30),
            new("Skill_Title_SkillDmg", -1, 1f, 0, new(300, 400), 30),
            new("Skill_Title_Crtical", -1, 1f, 0, new(300, 400), 30),
        ]),
        new(eSkillTpye.SkillType_Passive_Defence, 0, true, 0,
        [
            new("Skill_Title_DmgReduc", 100, 0.5f, 0, new(400, 500), new(40, 50)),
            new("Skill_Title_HP", -1, 1f, 0, new(200, 400), new(20, 30)),
        ]),
    ];
}
