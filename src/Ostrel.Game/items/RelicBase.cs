using System.Text.Json.Serialization;

namespace Ostrel.Game.Items;

/// <summary>
/// One relic kind the character owns: how many relics of the kind were gained and the totals they add.
/// Saved with the character in field order; the icon is run-time only. Only the total of the record's
/// own kind ever changes.
/// </summary>
public class RelicBase
{
    /// <summary>Stack of every standard record, which plays no part in the gain cap.</summary>
    public const int StandardMaxStack = 999999;

    public eItemRelicPropertyType etype;
    public int nItemID;
    [JsonIgnore] public string? Icon;
    public string ItemName = "";
    public int nStack = 1;
    public int nMaxStack = 1;
    public int nAttackPower;
    public int nHP;
    public float fXP;
    public float fAttackFriend;
    public float fCritDmg;
    public float fNormalDmg;
    public float fSkillDmg;

    /// <summary>Most relics of a kind that count: 3000 for HP, CritDmg and NormalAtt, 1000 for the others.</summary>
    public static int GetStackCap(eItemRelicPropertyType kind) => kind switch
    {
        eItemRelicPropertyType.eItemRelicPropertyType_HP
            or eItemRelicPropertyType.eItemRelicPropertyType_CritDmg
            or eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt => 3000,
        _ => 1000,
    };

    /// <summary>
    /// Gains one relic of value <paramref name="nRelicAvil"/>: below the cap the stack grows by one and the
    /// kind's total by the value (integer kinds as is, the others divided by 100). At the cap, or for
    /// kind NONE, nothing changes. Returns whether it was gained.
    /// </summary>
    public bool Gain(int nRelicAvil)
    {
        if (etype == eItemRelicPropertyType.NONE || nStack >= GetStackCap(etype)) return false;
        nStack += 1;
        switch (etype)
        {
            case eItemRelicPropertyType.eItemRelicPropertyType_AttacPower: nAttackPower += nRelicAvil; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_HP: nHP += nRelicAvil; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_XP: fXP += nRelicAvil / 100f; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend: fAttackFriend += nRelicAvil / 100f; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_CritDmg: fCritDmg += nRelicAvil / 100f; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt: fNormalDmg += nRelicAvil / 100f; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg: fSkillDmg += nRelicAvil / 100f; break;
        }
        return true;
    }
}
