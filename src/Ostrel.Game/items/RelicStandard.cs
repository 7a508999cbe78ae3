namespace Ostrel.Game.Items;

/// <summary>
/// The seven standard relic records a character holds, one per kind, created from its best floor when it
/// is loaded without them.
/// </summary>
public static class RelicStandard
{
    /// <summary>The kinds in the order the records are created.</summary>
    public static readonly eItemRelicPropertyType[] Kinds =
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttacPower,
        eItemRelicPropertyType.eItemRelicPropertyType_HP,
        eItemRelicPropertyType.eItemRelicPropertyType_XP,
        eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend,
        eItemRelicPropertyType.eItemRelicPropertyType_CritDmg,
        eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt,
        eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg,
    };

    /// <summary>The database row of a kind's relic (0 for NONE).</summary>
    public static int GetItemID(eItemRelicPropertyType kind) => kind switch
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttacPower => 16000,
        eItemRelicPropertyType.eItemRelicPropertyType_HP => 16001,
        eItemRelicPropertyType.eItemRelicPropertyType_XP => 16002,
        eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt => 16003,
        eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend => 16004,
        eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg => 16005,
        eItemRelicPropertyType.eItemRelicPropertyType_CritDmg => 16006,
        _ => 0,
    };

    /// <summary>The name key of a kind's record ("" for NONE).</summary>
    public static string GetNameKey(eItemRelicPropertyType kind) => kind switch
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttacPower => "Relic_ATbyLevel",
        eItemRelicPropertyType.eItemRelicPropertyType_HP => "Relic_HPbyLevel",
        eItemRelicPropertyType.eItemRelicPropertyType_XP => "Relic_AddXP",
        eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend => "Relic_AttackFriend",
        eItemRelicPropertyType.eItemRelicPropertyType_CritDmg => "Relic_CritDmg",
        eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt => "Relic_NormalAtt",
        eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg => "Relic_SkillDmg",
        _ => "",
    };

    /// <summary>
    /// A new standard record of a kind for a character whose best floor counter is <paramref name="nMaxFloor"/>:
    /// L = nMaxFloor / 10 below 510, else 49; stack L and the kind's total from L.
    /// </summary>
    public static RelicBase Create(eItemRelicPropertyType kind, int nMaxFloor)
    {
        int L = nMaxFloor < 510 ? nMaxFloor / 10 : 49;
        var relic = new RelicBase
        {
            etype = kind,
            nItemID = GetItemID(kind),
            ItemName = GetNameKey(kind),
            nStack = L,
            nMaxStack = RelicBase.StandardMaxStack,
        };
        switch (kind)
        {
            case eItemRelicPropertyType.eItemRelicPropertyType_AttacPower: relic.nAttackPower = L * 10; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_HP: relic.nHP = L * 3; break;
            case eItemRelicPropertyType.eItemRelicPropertyType_XP: relic.fXP = (float)(L * 40 / 100.0); break;
            case eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend: relic.fAttackFriend = (float)(L * 55 / 100.0); break;
            case eItemRelicPropertyType.eItemRelicPropertyType_CritDmg: relic.fCritDmg = (float)(L * 100 / 100.0); break;
            case eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt: relic.fNormalDmg = (float)(L * 55 / 100.0); break;
            case eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg: relic.fSkillDmg = (float)(L * 55 / 100.0); break;
        }
        return relic;
    }
}
