using Ostrel.Game.Items;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

public sealed partial class MyInfo
{
    /// <summary>The first price of the fury skill's first row before the price update; after it, 400.</summary>
    public const int OldFuryFirstPrice = 200;

    /// <summary>The twelve active skills whose prices the price update doubles, in its order.</summary>
    public static readonly eSkillTpye[] ActiveSkills =
    {
        eSkillTpye.skillType_Fury, eSkillTpye.skillType_WhirlWind, eSkillTpye.skillType_Earthquake, eSkillTpye.skillType_OmniMode,
        eSkillTpye.skillType_Sentry, eSkillTpye.skillType_FlyingAttack, eSkillTpye.skillType_Nansa, eSkillTpye.skillType_Grenade,
        eSkillTpye.skillType_Orb, eSkillTpye.skillType_Hydra, eSkillTpye.skillType_FireBird, eSkillTpye.skillType_Meteo,
    };

    // The order in which over-capped relic stacks are cut back.
    private static readonly eItemRelicPropertyType[] CapOrder =
    {
        eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend, eItemRelicPropertyType.eItemRelicPropertyType_AttacPower,
        eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg, eItemRelicPropertyType.eItemRelicPropertyType_XP,
        eItemRelicPropertyType.eItemRelicPropertyType_CritDmg, eItemRelicPropertyType.eItemRelicPropertyType_HP,
        eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt,
    };

    /// <summary>
    /// Brings a record just read from a file up to date, in place: missing relics, set levels, over-capped
    /// relics, the mercenary allowance, the random-boost counter and the skill price update. Safe to repeat.
    /// </summary>
    public void UpdatePatchData(_CharacterInfo info)
    {
        AddFirstRelicData(info);
        CalcSetItemLevel(info);
        DelRelicData(info);
        UpdateMerc(info);
        if (info.nRandomBoostSec == -1) info.nRandomBoostSec = 800;
        IncSkillPrice(info);
    }

    /// <summary>Appends a standard record for every relic kind the character lacks, valued from its best floor.</summary>
    public void AddFirstRelicData(_CharacterInfo info)
    {
        foreach (var kind in RelicStandard.Kinds)
            if (GetRelic(kind, info) == null) info.RelicList.Add(RelicStandard.Create(kind, info.nMaxFloor));
    }

    /// <summary>When both set levels are 0, both become the best floor counter / 30 + 1.</summary>
    public static void CalcSetItemLevel(_CharacterInfo info)
    {
        if (info.nSetArmorLevel != 0 || info.nSetWeaponLevel != 0) return;
        info.nSetWeaponLevel = info.nMaxFloor / 30 + 1;
        info.nSetArmorLevel = info.nMaxFloor / 30 + 1;
    }

    /// <summary>Cuts relic stacks above their caps back to the cap and scales their totals down with them.</summary>
    public void DelRelicData(_CharacterInfo info)
    {
        foreach (var kind in CapOrder)
        {
            var relic = GetRelic(kind, info);
            if (relic == null) continue;
            int s = relic.nStack, cap = RelicBase.GetStackCap(kind);
            if (s <= cap) continue;
            float keep = 1f - (float)(s - cap) / s;
            switch (kind)
            {
                case eItemRelicPropertyType.eItemRelicPropertyType_AttacPower: relic.nAttackPower = (int)(relic.nAttackPower * keep); break;
                case eItemRelicPropertyType.eItemRelicPropertyType_HP: relic.nHP = (int)(relic.nHP * keep); break;
                case eItemRelicPropertyType.eItemRelicPropertyType_XP: relic.fXP *= keep; break;
                case eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend: relic.fAttackFriend *= keep; break;
                case eItemRelicPropertyType.eItemRelicPropertyType_CritDmg: relic.fCritDmg *= keep; break;
                case eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt: relic.fNormalDmg *= keep; break;
                case eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg: relic.fSkillDmg *= keep; break;
            }
            relic.nStack = cap;
        }
    }

    /// <summary>The mercenary allowance by level: 1 below 50, 2 below 100, 3 below 200, else 4.</summary>
    public static void UpdateMerc(_CharacterInfo info)
    {
        info.nNumCanMerc = info.nLevel < 50 ? 1 : info.nLevel < 100 ? 2 : info.nLevel < 200 ? 3 : 4;
    }

    /// <summary>
    /// The skill price update: while the fury skill's first row still costs 200, doubles the price and the price
    /// step of every row of the twelve active skills (the passives keep theirs). Returns whether it applied.
    /// </summary>
    public bool IncSkillPrice(_CharacterInfo info)
    {
        var fury = GetSkillList(info, eSkillTpye.skillType_Fury);
        if (fury == null || fury.subSkill.Count == 0 || fury.subSkill[0].nPrice != OldFuryFirstPrice) return false;
        foreach (var type in ActiveSkills)
        {
            var skill = GetSkillList(info, type);
            if (skill == null) continue;
            foreach (var row in skill.subSkill)
            {
                row.nPrice *= 2;
                row.nIncPrice *= 2;
            }
        }
        return true;
    }
}
