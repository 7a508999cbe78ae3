using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// A hit on the enemy: the hit trigger, then the number from the hero's formulas, the hero's gains, sound,
// combat text, health, and either death or aggro, the debuff and the hit reaction.
public abstract partial class EnemyBase
{
    /// <summary>Damage factor on a stunned enemy.</summary>
    public const float StunnedDamageFactor = 1.2f;
    /// <summary>Height above the enemy at which combat texts appear.</summary>
    public const float CombatTextLift = 1.5f;
    /// <summary>Health and mana share the meteor and hydra properties give back per skill hit, and the fire bird's mana share.</summary>
    public const float SkillHitHPShare = 0.05f, BirdHitMPShare = 0.03f;

    private int playerWeaponLayer = -1;

    // The hit trigger: only a weapon of the player's side with its descriptor hits. A heavy-gun bullet hits an
    // enemy once per volley, and flies on through it by the weapon's pierce chance.
    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (playerWeaponLayer < 0) playerWeaponLayer = GameLayers.Index(GameLayers.Coll_PlayerWeapon);
        if (go.Layer != playerWeaponLayer) return;
        var info = go.GetComponent<HeroWeaponInfo>();
        if (info == null) return;
        if (go.GetComponent<IHeavyGunBullet>() is { } bullet && !HeavyGunHit(bullet)) return;
        SetDamage(info);
        ApplyFlash();
    }

    // Whether a heavy-gun bullet's hit counts: one per volley (an older volley's bullet arriving late still
    // counts once and blocks the newer one), and only with a weapon in hand. The bullet stops here unless a
    // roll of 1 to 99 falls within the weapon's pierce chance.
    private bool HeavyGunHit(IHeavyGunBullet bullet)
    {
        var hero = Hero.Instance;
        if (hero == null || nHeavyGun_Index >= hero.nIndex_HeavyGun) return false;
        nHeavyGun_Index = hero.nIndex_HeavyGun;
        var weapon = MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_LHand, hero.WeaponType);
        if (weapon == null) return false;
        if (Rng.Shared.Range(1, 100) > weapon.nThroughRatio) bullet.StopAtHit();
        return true;
    }

    /// <summary>
    /// Applies one hit. Nothing happens to a dead enemy or while the hero is dead or may not attack; a fire
    /// shield shows "IMMUNE" instead. Otherwise the hero's formula writes the number into the descriptor, the
    /// hero regains health and mana from its own weapons, the sound and the number show, and the enemy either
    /// dies or takes aggro, the debuff and perhaps a hit reaction. Bosses override it and call this first.
    /// </summary>
    public virtual void SetDamage(HeroWeaponInfo WeaponInfo)
    {
        heroWeaponInfo = WeaponInfo;
        var hero = Hero.Instance;
        if (currentHP == 0m || hero == null || hero.bNonAttacking || hero.bDie) return;

        if (Invincible && !ShieldBypassed(hero))
        {
            CombatText()?.SetInvincible();
            return;
        }

        bool full = currentHP == stat.nMaxHP;
        if (WeaponInfo.bFriendWeapon) hero.nCalcFriendAttackDamage(WeaponInfo, stat.nPhixDefRtioByFloor, full);
        else
        {
            hero.nCalcAttackDamage(WeaponInfo, stat.nPhixDefRtioByFloor, full);
            if (WeaponInfo.bSummonWeapon) WeaponInfo.nDamage *= (decimal)WeaponInfo.fWeaponDmgRatio;
        }
        if (state == eEnemyState.State_Stun) WeaponInfo.nDamage = (decimal)((float)WeaponInfo.nDamage * StunnedDamageFactor);

        if (!WeaponInfo.bFriendWeapon && !WeaponInfo.bSummonWeapon) HeroGains(hero, WeaponInfo);

        if (HitSoundName(WeaponInfo.hitSoundType) is { } sound) SoundManager.Instance?.PlaySound(sound, true);

        if (WeaponInfo.fWeaponDmgRatio != 0f)
        {
            var gm = Gamemanager.Instance;
            bool hidden = Character?.bDamgeHide ?? false;
            bool dungeon = gm == null || gm.currentGameMode == GameMode.GameMode_Floor;
            if (!hidden && dungeon && !(gm?.bPowerSavingMode ?? false))
                CombatText()?.SetDamage(WeaponInfo.nDamage, WeaponInfo.bCritDamage);
            ShowHealthBar();
        }

        if (currentHP <= WeaponInfo.nDamage)
        {
            Die(hero);
            return;
        }

        currentHP -= WeaponInfo.nDamage;
        ApplyAggro(WeaponInfo);
        SetTargetByAggro();
        var debuff = WeaponInfo.debuffType;
        float stunTime = WeaponInfo.fStunTime;
        if (hero.bBersekShader && MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET01) > 3
            && Rng.Shared.Range(0, SetOneStunBound(hero.currentWeapon)) <= 9)
        {
            WeaponInfo.CarryDebuff(DeBuffType.DeBuffType_Stun, 2f);
        }
        SetDebuff(WeaponInfo);
        HitReaction(WeaponInfo);
        WeaponInfo.CarryDebuff(debuff, stunTime);
        HealthBar?.SetHPRatio((float)currentHP / (float)stat.nMaxHP);
    }

    // The killing hit: health 0, every routine and look effect stopped where it stands, the death routine,
    // the bar emptied and hidden, and the enemy out of the hero's target and combat list. No aggro, debuff or
    // hit reaction follows.
    private void Die(Hero hero)
    {
        currentHP = 0m;
        StopAllRoutines();
        StopHitLooks();
        state = eEnemyState.State_Die;
        NextState();
        if (HealthBar != null)
        {
            HealthBar.SetHPRatio(0f);
            HealthBar.GameObject.SetActive(false);
        }
        if (bTargeting) hero.ForgetTarget();
        if (StunEffect != null)
        {
            StunEffect.SetActive(false);
            StunEffect = null;
        }
        if (bCombating)
        {
            hero.LeaveCombatList(this);
            bCombating = false;
        }
    }

    // A skill hit gives back the descriptor's shares of health and mana (and the meteor, hydra and fire bird
    // properties theirs); a normal hit the hero's own per-hit recovery. Both are capped at the maximum.
    private static void HeroGains(Hero hero, HeroWeaponInfo w)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        ref var s = ref info.stat;
        if (w.bSkillDamage)
        {
            s.fDestHP += s.fMaxHP * w.fHitRecoveryHP;
            s.fCurMP += s.fMaxMP * w.fHitRecoveryMP;
            var my = MyInfo.Instance;
            if (w.skillType == SkillType.SkillType_Meteo && my.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_MeteoHitHPRecovery))
                s.fDestHP += s.fMaxHP * SkillHitHPShare;
            if (w.skillType == SkillType.SkillType_Hydra && my.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_HydraHitHPRecovery))
                s.fDestHP += s.fMaxHP * SkillHitHPShare;
            if (w.skillType == SkillType.SkillType_FireBird && my.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_BirdStunMPRecovery))
                s.fCurMP += s.fMaxMP * BirdHitMPShare;
        }
        else hero.ApplyHitHPAndMANA();
        if (s.fDestHP > s.fMaxHP) s.fDestHP = s.fMaxHP;
        if (s.fCurMP > s.fMaxMP) s.fCurMP = s.fMaxMP;
        hero.UpdateMPBar();
    }

    // A stunned enemy's stun clock restarts on a further stun hit. Otherwise only a critical hit of the hero's
    // side (not a companion's) makes it flinch, a skill hit half of the time, unless its hit resistance holds.
    private void HitReaction(HeroWeaponInfo w)
    {
        if (state == eEnemyState.State_Stun)
        {
            if (w.debuffType == DeBuffType.DeBuffType_Stun) fAccumTime_Stun = 0f;
            return;
        }
        var rng = Rng.Shared;
        float r = w.bSkillDamage ? rng.Value : 1f;
        if (w.bFriendWeapon || r <= 0.5f || !w.bCritDamage) return;
        if (stat.fHitResist > 0f && rng.Value < stat.fHitResist) return;
        state = state == eEnemyState.State_Hit ? eEnemyState.State_HitNHit : eEnemyState.State_Hit;
    }

    /// <summary>Two pieces of the fourth set in the berserk look break through a fire shield.</summary>
    protected static bool ShieldBypassed(Hero hero)
        => hero.bBersekShader && MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET04) >= 2;

    /// <summary>The bound B of the first set's stun roll (10 in B) by the speed class of the weapon in hand.</summary>
    public static int SetOneStunBound(ItemBase? weapon) => weapon?.WeaponSpeedType switch
    {
        eWeaponSpeedType.eWeaponSpeedType_Fast => 92,
        eWeaponSpeedType.eWeaponSpeedType_Normal => 83,
        eWeaponSpeedType.eWeaponSpeedType_Slow => 75,
        eWeaponSpeedType.eWeaponSpeedType_VerySlow => 66,
        eWeaponSpeedType.eWeaponSpeedType_VeryVerySlow => 58,
        _ => 100,
    };

    /// <summary>The sound a hit of <paramref name="type"/> plays on an enemy, or none.</summary>
    public static string? HitSoundName(HitSoundType type) => type switch
    {
        HitSoundType.HitSoundType_Sword => SoundNames.Hit_Normal,
        HitSoundType.HitSoundType_Axe => SoundNames.Hit_Axe,
        HitSoundType.HitSoundType_Pistol => SoundNames.Hit_Normal,
        HitSoundType.HitSoundType_Fire => SoundNames.Hit_Fire,
        HitSoundType.HitSoundType_Arrow => SoundNames.Hit_NormalArrow,
        HitSoundType.HitSoundType_Cold => SoundNames.Hit_Cold,
        HitSoundType.HitSoundType_Lightning => SoundNames.Hit_Lightning,
        _ => null,
    };

    private CombatTextDisable? CombatText()
        => ObjectPool.Instance?.CombatTextPool.TakeOrNone(Transform.Position + new Vector3(0f, CombatTextLift, 0f), Quaternion.Identity)
            ?.GetComponent<CombatTextDisable>();
}

/// <summary>
/// A heavy-gun bullet as the enemies see it: its hit counts once per volley (by the hero's volley counter),
/// and the enemy stops it unless the weapon's pierce chance lets it fly on.
/// </summary>
public interface IHeavyGunBullet
{
    /// <summary>The bullet stops at this enemy.</summary>
    void StopAtHit();
}
