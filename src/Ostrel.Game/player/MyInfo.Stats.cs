/*
 * Turns the current character's level, worn items, relics and passive skills into the derived
 * stats kept in its record. UpdateStat starts a fresh StatSums, hands it by reference to AddItem,
 * AddRelics and AddPassives in turn, then writes the totals over C.stat and pushes speeds and bars
 * through StatScene. Because totals are rebuilt from zero, it can run after any change of
 * equipment or level without stacking bonuses. AddPassives has to run before the totals are
 * written, since it reads the all-skills bonus still stored in C.stat.
 */
using Ostrel.Game.Items;
using Ostrel.Game.SkillPanels;

namespace Ostrel.Game.Player;

public sealed partial class MyInfo
{
    /// <summary>The item whose wearer's skills cool down 20 % faster.</summary>
    public const int CooldownItemID = 17003;

    /// <summary>Base health: 100.</summary>
    public float GetInitHP() => 100f;

    /// <summary>Health added by level: (level − 1) × 5.</summary>
    public float GetAddHPByLevel() => ((currentCharInfo?.nLevel ?? 1) - 1) * 5f;

    /// <summary>Base mana: 160 while a costume is worn, else 130.</summary>
    public float GetInitMP()
        => StatScene.GetEquipItem(eEquipType.eEquipType_Avatar, eWeaponType.eWeaponType_NONE) != null ? 160f : 130f;

    /// <summary>The attack-speed bonus of the level, in percent: the curve at level × 0.01, times 100.</summary>
    public float GetAttackSpeedByLevel()
        => StatScene.EvaluateAttackSpeedByLevel((currentCharInfo?.nLevel ?? 0) * 0.01f) * 100f;

    /// <summary>
    /// Recomputes the current character's derived stats from its level, worn items, relics and passive skills,
    /// and pushes animation speed, movement and bars to the scene. Does nothing without a current character.
    /// </summary>
    public void UpdateStat()
    {
        var C = currentCharInfo;
        if (C == null) return;
        float L = GetAttackSpeedByLevel();
        // IsUniqueOption searches this same list, so it is emptied and refilled in place; without
        // the clear, effects of items taken off would stay active.
        var uniques = C.stat.UniquePropertyAllList ??= new List<eItemUniquePropertyType>();
        uniques.Clear();

        var sum = new StatSums { ManaRegen = 10, AttackSpeed = L };
        var worn = C.MyEquipedList;
        for (int i = 0; i < worn.Count; i++) AddItem(ref sum, worn[i], uniques);
        int relicHP = AddRelics(ref sum, C);
        AddPassives(ref sum, C);
        // The flag is 20 or 0: the loop stops at the first match, so a second copy of the item
        // adds nothing.
        int cooldown = 0;
        for (int i = 0; i < worn.Count; i++)
            if (worn[i].nItemID == CooldownItemID) { cooldown = 20; break; }

        // The reference makes the assignments land in the record itself; fCurHP and fCurMP are not
        // summed and carry over from before.
        ref heroStat S = ref C.stat;
        S.fCritPower = sum.CritPower;
        S.fCritProb = sum.CritChance;
        S.nIncDmgRatio = sum.DamageUp;
        S.nIncDefRatio = sum.DamageDown;
        S.nAttackPower = sum.Attack;
        S.fAttackPowerbyLevel = sum.AttackPerLevel;
        S.nPhixDefence = sum.Defence;
        S.fAttackSpeed = sum.AttackSpeed;
        S.fStunProb = sum.Stun;
        S.fAvoidProb = sum.Dodge;
        S.fColdEffectProb = sum.Chill;
        S.nDropGoldIncRatio = 0;
        S.nMagicChanceRatio = 0;
        S.nRecoveryHP = sum.HealthRegen;
        S.nRecoveryMANA = sum.ManaRegen;
        S.fHitRecoveryHP = sum.HitHealth;
        S.fHitRecoveryMANA = sum.HitMana;
        S.fAddHPbyLevel = sum.HealthPerLevel;
        S.fAddMANAbyLevel = sum.ManaPerLevel;
        S.nDecreaseSkillCoolTime = cooldown;
        S.nAllSkillIncrease = sum.AllSkills;

        // Flat health comes first and the percentage then scales all of it, relic health included.
        // At level 10 with 50 relic health, 2 health per level and 10 percent: 50 + (45 + 100) +
        // 20 = 215, then about 236.5.
        S.fMaxHP = relicHP + (GetAddHPByLevel() + 100f) + sum.HealthPerLevel * C.nLevel;
        S.fMaxHP = (sum.HealthPercent / 100f + 1f) * S.fMaxHP;
        // Current health is only ever lowered here: a raised maximum leaves it as it was, with no
        // healing.
        if (S.fCurHP > S.fMaxHP) S.fCurHP = S.fMaxHP;
        S.fMaxMP = GetInitMP() + sum.ManaPerLevel * C.nLevel;
        S.fMaxMP = (sum.ManaPercent / 100f + 1f) * S.fMaxMP;
        if (S.fCurMP > S.fMaxMP) S.fCurMP = S.fMaxMP;

        // With no matching left-hand weapon the call is skipped and the animator keeps its
        // previous combo speed. An attack-speed total of 25 multiplies the weapon's own speed by
        // 1.25.
        var weapon = StatScene.GetEquipItem(eEquipType.eEquipType_LHand, StatScene.HeroWeaponType);
        if (weapon != null)
            StatScene.SetComboSpeed(ItemManager.GetAttackSpeedByType(weapon.WeaponSpeedType) * (1f + S.fAttackSpeed / 100f));
        StatScene.SetMoveSpeed(sum.Movement);
        StatScene.UpdateBars();
    }

    private static void AddItem(ref StatSums s, ItemBase item, List<eItemUniquePropertyType> uniques)
    {
        bool set = item.Rarity == eRarity.eRarity_Set;
        s.Attack += set ? item.nAttackPower * item.nItemLevel : item.nAttackPower;
        // Set pieces are weighted by item level alone; others count each point of
        // nMagicChanceRatio as two levels, so level 10 with a ratio of 3 is looked up as 16.
        float W = set ? ItemManager.GetArmorWeight(item.nItemLevel, true)
                      : ItemManager.GetArmorWeight(item.nItemLevel + 2 * item.nMagicChanceRatio, false);
        // The cut toward zero happens per item, so two pieces worth 10.6 each add 20, not 21.
        s.Defence += (int)(W * item.nArmorDefense);
        s.CritChance += item.fCritRatio;
        s.CritPower += item.nCritPower;
        s.AttackPerLevel += item.fAttackPowerbyLevel;
        s.DamageUp += item.nIncDmgRatio;
        s.DamageDown += item.nIncDefRatio;
        s.AllSkills += item.nAllSkillIncrease;
        s.AttackSpeed += item.fAttckSpeed;
        s.Stun += item.fStunRatio;
        s.Dodge += item.fAvoidRatio;
        s.Chill += item.fColdEffectRatio;
        s.HealthRegen += item.nRecoveryHP;
        s.ManaRegen += item.nRecoveryMana;
        s.HitHealth += item.fHitRecoveryHP;
        s.HitMana += item.fHitRecoveryMana;
        // A wing gives this 20 on top of its own nMoveSpeed.
        if (item.ItemType == eItemType.eItemType_Wing) s.Movement += 20;
        s.Movement += item.nMoveSpeed;
        s.HealthPerLevel += item.fAddHPbyLevel;
        s.ManaPerLevel += item.fAddMANAbyLevel;
        // Only a ring's health percentage and an amulet's mana percentage grow with item level; a
        // ring's mana bonus is added unscaled.
        s.HealthPercent += item.ItemType == eItemType.eItemType_Ring ? item.fAddHPRatio * ItemManager.GetAccWeight(item.nItemLevel) : item.fAddHPRatio;
        s.ManaPercent += item.ItemType == eItemType.eItemType_Amulet ? item.fAddMANARatio * ItemManager.GetAccWeight(item.nItemLevel) : item.fAddMANARatio;
        if (item.Rarity == eRarity.eRarity_Unique)
        {
            // A unique item without a database row keeps its stats but grants no unique effect.
            var row = ItemManager.Instance.ItemDB?.GetItemByID(item.nItemID);
            if (row != null) uniques.AddRange(row.UniquePropertyList);
        }
    }

    /// <summary>
    /// Health is returned separately because it joins the flat part of the maximum, ahead of the
    /// percentage. Relic kinds without a case add nothing to these stats.
    /// </summary>
    private int AddRelics(ref StatSums s, _CharacterInfo C)
    {
        int relicHP = 0;
        foreach (var relic in C.RelicList)
        {
            int n = relic.nStack;
            switch (relic.etype)
            {
                case eItemRelicPropertyType.eItemRelicPropertyType_AttacPower:
                    // At 60 relics the milestones add 20 + 100 = 120; at 100 relics and level 30
                    // they add 150.
                    s.Attack += relic.nAttackPower + Milestones(n, C.nLevel);
                    break;
                case eItemRelicPropertyType.eItemRelicPropertyType_HP:
                    relicHP += relic.nHP + Milestones(n, C.nLevel);
                    break;
                case eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend:
                    // This acts on the scene at once, while the sums are still being gathered, and
                    // leaves them untouched.
                    if (n >= 100) StatScene.SetFriendsAttackSpeed();
                    break;
                case eItemRelicPropertyType.eItemRelicPropertyType_CritDmg:
                    s.CritPower += relic.fCritDmg;
                    // The thresholds add up: 50 relics give 3 + 4 = 7, and 100 give 12.
                    if (n >= 10) s.CritChance += 3;
                    if (n >= 50) s.CritChance += 4;
                    if (n >= 100) s.CritChance += 5;
                    break;
                case eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt:
                    if (n >= 10) s.HitHealth += 1;
                    if (n >= 50) s.HitMana += 1;
                    if (n >= 100) { s.HitHealth += 1; s.HitMana += 1; }
                    break;
            }
        }
        return relicHP;
    }

    // The attack and health relics add 20 at 10 relics, 100 more at 50 and the hero's level more at 100.
    private static int Milestones(int n, int level) => (n >= 10 ? 20 : 0) + (n >= 50 ? 100 : 0) + (n >= 100 ? level : 0);

    private static void AddPassives(ref StatSums s, _CharacterInfo C)
    {
        // The all-skills bonus of the previous recomputation: a change reaches the passives one recomputation later.
        int A = C.stat.nAllSkillIncrease;
        var attack = GetSkillList(C, eSkillTpye.SkillType_Passive_Attack);
        // The count check guards the fixed row index. The bonus counts as extra levels of the row:
        // 4 per level at level 3 with a bonus of 2 adds 4 × 5 = 20.
        if (attack != null && attack.subSkill.Count > 2)
            s.CritPower += attack.subSkill[2].fIncDescNumber * (attack.subSkill[2].nCurStat + A);
        var defence = GetSkillList(C, eSkillTpye.SkillType_Passive_Defence);
        if (defence != null && defence.subSkill.Count > 1)
            s.HealthPercent += defence.subSkill[1].fIncDescNumber * (defence.subSkill[1].nCurStat + A);
    }

    /// <summary>
    /// As a struct it must be passed by ref; a helper given a copy would lose its additions.
    /// </summary>
    private struct StatSums
    {
        public int Attack, Defence, DamageUp, DamageDown, AllSkills, HealthRegen, ManaRegen, Movement;
        public float AttackPerLevel, CritChance, CritPower, AttackSpeed, Stun, Dodge, Chill, HitHealth, HitMana;
        public float HealthPerLevel, ManaPerLevel, HealthPercent, ManaPercent;
    }
}
