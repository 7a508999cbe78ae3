using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Heroes;

// Damage taken by the hero, and the damage numbers of every hit the hero, its summons and its companions
// deal. The numbers are the formulas of HeroDamage; the hero draws the random rolls and applies the result.
public abstract partial class Hero
{
    /// <summary>The random draws of the damage rolls (the run's generator unless a test gives its own).</summary>
    public Rng? DamageRolls;

    private Rng Rolls => DamageRolls ?? Rng.Shared;

    /// <summary>
    /// An enemy weapon entering the hero's trigger hits it; colliders on other layers are ignored, and so are
    /// weapon-layer colliders that carry no hit (a lobbed bomb's own contact collider: its harm is in the
    /// explosion), which would otherwise log a missing descriptor at every touch.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != GameLayers.Index(GameLayers.Coll_EnemyWeapon)) return;
        if (go.GetComponent<EnemyWeaponInfo>() is { } info) ApplyDamage(info);
    }

    /// <summary>
    /// One enemy hit: dodge (never a skill hit), defence, at least 1 damage, health, sound, number, flash, death
    /// at 0, the freeze of a frost hit, and in auto mode the dodge skill when below half health.
    /// </summary>
    public virtual void ApplyDamage(EnemyWeaponInfo? weaponInfo)
    {
        if (bDie || bNonAttacking) return;
        if (weaponInfo == null)
        {
            Log.Info("weaponInfo == null");
            return;
        }
        var info = Character;
        if (info == null) return;
        ref var s = ref info.stat;
        var rng = Rolls;

        if (s.fAvoidProb / 100f > rng.Value && !weaponInfo.bSkillDamage)
        {
            CombatText(Transform.Position)?.SetHeroAvoid();
            return;
        }

        float attack = weaponInfo.enemy == null ? 0f : (float)weaponInfo.enemy.stat.nAttackPower;
        float raw = attack * weaponInfo.fDamageRatio * (1f + rng.Range(-0.1f, 0.1f));
        var defence = MyInfo.Instance.GetSkillList(eSkillTpye.SkillType_Passive_Defence);
        var row = defence != null && defence.subSkill.Count > 0 ? defence.subSkill[0] : null;
        float red = HeroDamage.Reduction(row == null ? 0 : row.nCurStat + s.nAllSkillIncrease, row?.fIncDescNumber ?? 0f, s.nIncDefRatio);
        float pal = HeroDamage.MeleeBonus(s.nPhixDefence, WeaponType, info.nMode == 1);
        float damage = HeroDamage.Taken(raw, s.nPhixDefence, pal, red, s.fDefenceBuff);

        s.fCurHP -= damage;
        s.fDestHP -= damage;
        if (s.fCurHP < 1f) s.fCurHP = s.fDestHP = 0f;

        string? sound = HeroDamage.HitSound(weaponInfo.soundType);
        if (sound != null) SoundManager.Instance?.PlaySound(sound, true);

        var gm = Gamemanager.Instance;
        bool wave = gm != null && gm.currentGameMode != GameMode.GameMode_Floor;
        if (!info.bDamgeHide && !wave && !(gm?.bPowerSavingMode ?? false))
            CombatText(Transform.Position + Vector3.UnitY)?.SetHeroDamage((decimal)damage);

        UpdateHPBar();
        ApplyFlash();
        if (s.fCurHP == 0f)
        {
            Die();
            return;
        }

        if (weaponInfo.debuffType == DeBuffType.DeBuffType_Frost && !FrostImmune)
        {
            fFrostTime = weaponInfo.fFrostTime;
            StartFrost();
        }

        if (info.nMode == 1 && s.fMaxHP > 0f && s.fCurHP / s.fMaxHP < 0.5f && SkillSlot01 != null && SkillSlot01.CanSkill())
            OnDown_Skill01(true);
    }

    /// <summary>Frost does not hold the hero while it wears two pieces of the fourth set in the berserk look.</summary>
    public bool FrostImmune => bBersekShader && MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET04) >= 2;

    private static CombatTextDisable? CombatText(Vector3 at)
        => ObjectPool.Instance?.CombatTextPool.TakeOrNone(at, Quaternion.Identity)?.GetComponent<CombatTextDisable>();

    /// <summary>
    /// The damage number and critical flag of a hit of the hero's own weapons, its summons or its drone, written
    /// into the descriptor. <paramref name="nEnemyPDefRatio"/> is the target's defence; <paramref name="bMaxHP"/>
    /// that it is at full health.
    /// </summary>
    public void nCalcAttackDamage(HeroWeaponInfo weaponInfo, float nEnemyPDefRatio, bool bMaxHP)
    {
        var info = Character;
        if (info == null) return;
        var weapon = MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_LHand, WeaponType);
        var f = AttackFactors.Of(info, weapon, weaponInfo, nEnemyPDefRatio,
            bMaxHP && MyInfo.Instance.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_MaxHPCrit));
        var rng = Rolls;
        int roll = weapon == null ? 1 : rng.Range(weapon.nWeaponDmgMin, weapon.nWeaponDmgMax + 1);
        weaponInfo.nDamage = HeroDamage.Attack(f, roll, rng.Value, out bool crit);
        weaponInfo.bCritDamage = crit;
    }

    /// <summary>The damage number and critical flag of a companion's hit; nothing is written without an attacker.</summary>
    public void nCalcFriendAttackDamage(HeroWeaponInfo weaponInfo, float nEnemyPDefRatio, bool bMaxHP)
    {
        if (weaponInfo.Attacker == null) return;
        var friend = weaponInfo.Attacker.GameObject.GetComponent<IHeroFriend>();
        var info = Character;
        if (friend == null || info == null)
        {
            LogOnce.Info("hero", "friend-damage", "a companion's hit came from an object that is no companion; its damage is left as it was");
            return;
        }
        var rng = Rolls;
        var scene = MyInfo.Instance.StatScene;
        var melee = scene.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_DoubleHand);
        var gun = scene.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol);
        var magic = scene.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Wand);
        float vMelee = FamilyValue(melee, rng), vGun = FamilyValue(gun, rng), vMagic = FamilyValue(magic, rng);
        int chosen = HeroDamage.BestFamily(vMelee, vGun, vMagic);
        var weapon = chosen == 0 ? melee : chosen == 1 ? gun : magic;
        float best = chosen == 0 ? vMelee : chosen == 1 ? vGun : vMagic;
        var relic = MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend);
        var f = new FriendFactors
        {
            WeaponWeight = weapon == null ? 1f : ItemManager.GetWeaponWeight(HeroDamage.WeightLevel(weapon), weapon.Rarity == eRarity.eRarity_Set),
            WeaponDmgRatio = weaponInfo.fWeaponDmgRatio,
            AddDmgRatio = weaponInfo.fAddDmgRatio,
            AttackPowerbyLevel = info.stat.fAttackPowerbyLevel,
            AttackPower = info.stat.nAttackPower,
            IncDmgRatio = info.stat.nIncDmgRatio,
            Level = info.nLevel,
            HeroCritPower = info.stat.fCritPower,
            FriendDmgUp = friend.fDmgUp,
            FriendCritProb = friend.fCritProb,
            FriendCritPower = friend.fCritPower,
            HasRelic = relic != null,
            RelicAttackFriend = relic?.fAttackFriend ?? 0f,
            RelicStack = relic?.nStack ?? 0,
            EnemyDefence = nEnemyPDefRatio,
        };
        weaponInfo.nDamage = HeroDamage.Friend(f, best, rng.Value, out bool crit);
        weaponInfo.bCritDamage = crit;
    }

    private static float FamilyValue(ItemBase? weapon, Rng rng)
    {
        if (weapon == null) return 1f;
        int roll = rng.Range(weapon.nWeaponDmgMin, weapon.nWeaponDmgMax + 1);
        return roll * ItemManager.GetAttackSpeedByType(weapon.WeaponSpeedType) * (1f + weapon.nAddDmgRatio / 100f);
    }
}

/// <summary>Everything the hero's attack formula reads besides its two rolls.</summary>
public struct AttackFactors
{
    public bool HasWeapon;
    /// <summary>The weapon's damage bonus, percent.</summary>
    public int WeaponAddDmgRatio;
    public float WeaponWeight;
    public float WeaponSpeed;
    public bool Skill;
    /// <summary>The passive attack row's step (fIncDescNumber) and its level with every-skill levels added.</summary>
    public float PassiveStep;
    public int PassiveLevel;
    /// <summary>The relic of the hit's kind (skill or normal damage) is owned, and its share.</summary>
    public bool HasRelic;
    public float RelicShare;
    public float CritProb, CritPower;
    /// <summary>The target is at full health and the hero has the full-health-crit property.</summary>
    public bool MaxHPCrit;
    public float WeaponDmgRatio, AddDmgRatio;
    public float AttackPowerbyLevel;
    public int AttackPower, IncDmgRatio, Level;
    public float EnemyDefence;

    /// <summary>The factors of a hit from the character, the weapon in hand and the descriptor.</summary>
    public static AttackFactors Of(_CharacterInfo info, ItemBase? weapon, HeroWeaponInfo hit, float enemyDefence, bool maxHPCrit)
    {
        var passive = MyInfo.GetSkillList(info, eSkillTpye.SkillType_Passive_Attack);
        int rowIndex = hit.bSkillDamage ? 1 : 0;
        var row = passive != null && passive.subSkill.Count > rowIndex ? passive.subSkill[rowIndex] : null;
        var relic = MyInfo.Instance.GetRelic(hit.bSkillDamage ? eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg : eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt, info);
        return new AttackFactors
        {
            HasWeapon = weapon != null,
            WeaponAddDmgRatio = weapon?.nAddDmgRatio ?? 0,
            WeaponWeight = weapon == null ? 1f : ItemManager.GetWeaponWeight(HeroDamage.WeightLevel(weapon), weapon.Rarity == eRarity.eRarity_Set),
            WeaponSpeed = weapon == null ? 1f : ItemManager.GetAttackSpeedByType(weapon.WeaponSpeedType),
            Skill = hit.bSkillDamage,
            PassiveStep = row?.fIncDescNumber ?? 0f,
            PassiveLevel = (row?.nCurStat ?? 0) + info.stat.nAllSkillIncrease,
            HasRelic = relic != null,
            RelicShare = relic == null ? 0f : hit.bSkillDamage ? relic.fSkillDmg : relic.fNormalDmg,
            CritProb = info.stat.fCritProb,
            CritPower = info.stat.fCritPower,
            MaxHPCrit = maxHPCrit,
            WeaponDmgRatio = hit.fWeaponDmgRatio,
            AddDmgRatio = hit.fAddDmgRatio,
            AttackPowerbyLevel = info.stat.fAttackPowerbyLevel,
            AttackPower = info.stat.nAttackPower,
            IncDmgRatio = info.stat.nIncDmgRatio,
            Level = info.nLevel,
            EnemyDefence = enemyDefence,
        };
    }
}

/// <summary>Everything the companion formula reads besides the best family value and the crit roll.</summary>
public struct FriendFactors
{
    public float WeaponWeight;
    public float WeaponDmgRatio, AddDmgRatio;
    public float AttackPowerbyLevel;
    public int AttackPower, IncDmgRatio, Level;
    public float HeroCritPower;
    public float FriendDmgUp, FriendCritProb, FriendCritPower;
    public bool HasRelic;
    public float RelicAttackFriend;
    public int RelicStack;
    public float EnemyDefence;
}

/// <summary>
/// The damage formulas. Damage taken is float. The hero's damage dealt runs as a decimal: each factor is
/// applied to the value as a float and the product stored back as a decimal (7 significant digits).
/// </summary>
public static class HeroDamage
{
    /// <summary>The lowest damage an enemy hit that is not dodged does.</summary>
    public const float LeastDamage = 1f;

    /// <summary>The melee bonus to defence: a tenth in control mode, a twentieth in auto mode, melee in hand only.</summary>
    public static float MeleeBonus(int defence, eWeaponType inHand, bool autoMode)
    {
        bool melee = inHand is eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand;
        return melee ? defence * (autoMode ? 0.05f : 0.1f) : 0f;
    }

    /// <summary>The reduction factor: the passive defence's levels times its step, and the reduction percent.</summary>
    public static float Reduction(int passiveLevel, float passiveStep, int incDefRatio)
        => 1f - passiveLevel * passiveStep / 100f - incDefRatio / 100f;

    /// <summary>Damage of one enemy hit after defence and reductions; never below 1.</summary>
    public static float Taken(float raw, int defence, float meleeBonus, float reduction, float defenceBuff)
        => MathF.Max(LeastDamage, (raw - (defence + meleeBonus) / 2.2f) / 2.2f * reduction * (1f - defenceBuff));

    /// <summary>The hit sound of an enemy hit on the hero; none for pistols, arrows and none.</summary>
    public static string? HitSound(HitSoundType type) => type switch
    {
        HitSoundType.HitSoundType_Sword => "HeroHit_Axe",
        HitSoundType.HitSoundType_Axe => "Hit_Axe",
        HitSoundType.HitSoundType_Fire => "Hit_Fire",
        HitSoundType.HitSoundType_Cold => "Hit_Cold",
        HitSoundType.HitSoundType_Lightning => "Hit_Lightning",
        _ => null,
    };

    /// <summary>The level a weapon's weight is read at: a set item's own, any other's plus twice its magic chance.</summary>
    public static int WeightLevel(ItemBase weapon)
        => weapon.Rarity == eRarity.eRarity_Set ? weapon.nItemLevel : weapon.nItemLevel + 2 * weapon.nMagicChanceRatio;

    /// <summary>The value times a factor, taken as floats and stored back as a decimal.</summary>
    public static decimal Times(decimal value, float factor) => (decimal)((float)value * factor);

    /// <summary>
    /// The hero's damage for a weapon roll and a crit roll in [0, 1]; critical when the crit chance is at least
    /// the roll. A result below 0 is 0 (and keeps its critical flag).
    /// </summary>
    public static decimal Attack(in AttackFactors f, int weaponRoll, float critRoll, out bool crit)
    {
        decimal v = weaponRoll;
        if (f.HasWeapon)
        {
            v = Times(v, 1f + f.WeaponAddDmgRatio / 100f);
            v = Times(v, f.WeaponWeight);
        }
        float chance = f.CritProb / 100f;
        v = Times(v, 1f + f.PassiveStep * f.PassiveLevel / 100f);
        if (f.Skill)
        {
            if (f.HasRelic) v = Times(v, 1f + f.RelicShare / 50f);
            if (f.HasWeapon) v = Times(v, f.WeaponSpeed);
            chance *= 0.5f;
        }
        else if (f.HasRelic) v = Times(v, 1f + f.RelicShare / 200f);
        v = Times(v, f.WeaponDmgRatio * (1f + f.AddDmgRatio));
        float d = (float)v * (1f + (f.AttackPowerbyLevel * f.Level + f.AttackPower) / 100f) * (1f + f.Level / 100f)
            * (1f + f.IncDmgRatio / 100f) - f.EnemyDefence;
        decimal damage = (decimal)d;
        crit = false;
        if (chance >= critRoll)
        {
            float power = f.CritPower + (f.MaxHPCrit ? 200f : 0f);
            damage *= (decimal)(1f + power * 0.005f);
            crit = true;
        }
        return damage < 0m ? 0m : damage;
    }

    /// <summary>Which family a companion fights with: 0 melee, 1 gun, 2 magic. Ties go to the gun, then to the earlier.</summary>
    public static int BestFamily(float melee, float gun, float magic)
    {
        int best = melee > gun ? 0 : 1;
        float value = best == 0 ? melee : gun;
        return magic > value ? 2 : best;
    }

    /// <summary>A companion's damage for the best family value and a crit roll in [0, 1]; below 0 is 0.</summary>
    public static decimal Friend(in FriendFactors f, float best, float critRoll, out bool crit)
    {
        float v = best * f.WeaponWeight;
        v *= f.WeaponDmgRatio * (1f + f.AddDmgRatio);
        float m = v * (1f + (f.AttackPowerbyLevel * f.Level + f.AttackPower) / 100f) * (1f + f.IncDmgRatio / 100f)
            * (1f + f.Level / 100f) * f.FriendDmgUp;
        float extraChance = 0f, extraPower = 0f;
        if (f.HasRelic)
        {
            m *= 1f + f.RelicAttackFriend / 100f;
            if (f.RelicStack >= 10) extraChance = 0.05f;
            if (f.RelicStack >= 50) extraPower = 0.5f;
        }
        float damage = m - f.EnemyDefence;
        crit = false;
        if (critRoll <= extraChance + f.FriendCritProb / 100f)
        {
            damage *= (extraPower + 1f + f.FriendCritPower / 100f * f.HeroCritPower * 0.01f) * 0.5f;
            crit = true;
        }
        decimal result = (decimal)damage;
        return result < 0m ? 0m : result;
    }
}
