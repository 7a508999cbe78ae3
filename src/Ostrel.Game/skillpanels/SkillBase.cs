namespace Ostrel.Game.SkillPanels;

/// <summary>
/// One skill of a character, saved with it in field order: type, learning price, learned flag, base mana
/// cost and the sub-skill rows in panel order (the last row of an active skill is its mana reduction).
/// </summary>
public class SkillBase
{
    public eSkillTpye skillType;
    public int nPrice;
    public bool bBuySkill;
    public int nManaCost;
    public List<subSkillstat> subSkill = new();
}
