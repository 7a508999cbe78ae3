using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

/// <summary>
/// Options of the device rather than of a character, saved as plain JSON in field order: the two volumes
/// (0 to 1), the play mode chosen last (-1 none, 0 control, 1 auto) and one auto-use switch per active skill
/// (only exactly 1 allows the skill in auto mode).
/// </summary>
public class _LocalOption
{
    /// <summary>How many auto-use switches there are: 12, addressed 0 (<see cref="fury"/>) to 11 (<see cref="meteor"/>).</summary>
    public const int SwitchCount = 12;

    public float fVolume_Music = 1f;
    public float fVolume_Effect = 1f;
    public int nLastPlayMode = -1;
    public int fury = 1;
    public int whirl = 1;
    public int earth = 1;
    public int omni = 1;
    public int grenade = 1;
    public int nansa = 1;
    public int ja = 1;
    public int turret = 1;
    public int orb = 1;
    public int eagle = 1;
    public int hydra = 1;
    public int meteor = 1;

    /// <summary>The switch at an index 0 to 11 in field order; -1 for any other index.</summary>
    public int GetSwitch(int index) => index switch
    {
        0 => fury,
        1 => whirl,
        2 => earth,
        3 => omni,
        4 => grenade,
        5 => nansa,
        6 => ja,
        7 => turret,
        8 => orb,
        9 => eagle,
        10 => hydra,
        11 => meteor,
        _ => -1,
    };

    /// <summary>Sets the switch at an index 0 to 11 in field order; other indexes change nothing.</summary>
    public void SetSwitch(int index, int value)
    {
        switch (index)
        {
            case 0: fury = value; break;
            case 1: whirl = value; break;
            case 2: earth = value; break;
            case 3: omni = value; break;
            case 4: grenade = value; break;
            case 5: nansa = value; break;
            case 6: ja = value; break;
            case 7: turret = value; break;
            case 8: orb = value; break;
            case 9: eagle = value; break;
            case 10: hydra = value; break;
            case 11: meteor = value; break;
        }
    }

    /// <summary>The switch index of an active skill (-1 for the passives).</summary>
    public static int SwitchIndexOf(eSkillTpye type) => type switch
    {
        eSkillTpye.skillType_Fury => 0,
        eSkillTpye.skillType_WhirlWind => 1,
        eSkillTpye.skillType_Earthquake => 2,
        eSkillTpye.skillType_OmniMode => 3,
        eSkillTpye.skillType_Grenade => 4,
        eSkillTpye.skillType_Nansa => 5,
        eSkillTpye.skillType_FlyingAttack => 6,
        eSkillTpye.skillType_Sentry => 7,
        eSkillTpye.skillType_Orb => 8,
        eSkillTpye.skillType_FireBird => 9,
        eSkillTpye.skillType_Hydra => 10,
        eSkillTpye.skillType_Meteo => 11,
        _ => -1,
    };

    /// <summary>Whether auto mode may use the skill: only when its switch is exactly 1.</summary>
    public bool IsAutoUseAllowed(eSkillTpye type) => GetSwitch(SwitchIndexOf(type)) == 1;
}
