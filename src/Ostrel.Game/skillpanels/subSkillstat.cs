using System.Text.Json.Serialization;

namespace Ostrel.Game.SkillPanels;

/// <summary>
/// One upgradable sub-skill row of a skill, saved with the character in field order. A maximum of -1 means
/// the row has no ceiling.
/// </summary>
public class subSkillstat
{
    public int nMaxStat;
    public int nCurStat;
    public float fInitDescNumber;
    public float fIncDescNumber;
    public int nIncManaCost;
    public int nIncPrice;
    public int nPrice;

    /// <summary>Gems the next level costs: first price plus the step per level already bought.</summary>
    [JsonIgnore] public int NextPrice => nPrice + nCurStat * nIncPrice;

    /// <summary>Whether the row is at its maximum (never for -1).</summary>
    [JsonIgnore] public bool IsMax => nCurStat == nMaxStat;
}
