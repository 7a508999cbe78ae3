using System.Text.Json.Serialization;
using Ostrel.Game.Items;

namespace Ostrel.Game.Player;

/// <summary>
/// The hero's stat block inside the character, saved in field order. Percentages are whole points. Most
/// values are derived from the worn items, relics and passive skills by <see cref="MyInfo.UpdateStat"/>;
/// current health and mana are progress. The four fields marked not stored live only in memory.
/// </summary>
public struct heroStat
{
    public string? strName;
    public int nAttackPower;
    public float fAttackPowerbyLevel;
    public float fAttackSpeed;
    public float fCritProb;
    public float fCritPower;
    public float fStunProb;
    public float fColdEffectProb;
    public int nPhixDefence;
    public float fAvoidProb;

    /// <summary>Damage reduction while certain skills run (0 to 1); set and cleared by the skill states.</summary>
    [JsonIgnore] public float fDefenceBuff;

    [JsonIgnore] public float fMaxHP;
    [JsonIgnore] public float fMaxMP;
    public float fCurHP;
    public float fDestHP;
    public float fCurMP;
    public int nRecoveryHP;
    public int nRecoveryMANA;
    public float fHitRecoveryHP;
    public float fHitRecoveryMANA;
    public float fAddHPbyLevel;
    public int nAddHPRatio;
    public float fAddMANAbyLevel;
    public int nAddMANARatio;
    public int nDecreaseSkillCoolTime;
    public int nAllSkillIncrease;
    public int nIncDmgRatio;
    public int nIncDefRatio;
    public int nDropGoldIncRatio;
    public int nMagicChanceRatio;

    /// <summary>The unique effects of the unique items worn, repeats kept; null until the first recomputation.</summary>
    [JsonIgnore] public List<eItemUniquePropertyType>? UniquePropertyAllList;
}
