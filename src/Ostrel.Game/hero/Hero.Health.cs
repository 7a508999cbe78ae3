using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

// Health, mana, regeneration and potions. The numbers live in the character's stat block; the hero changes
// them and redraws the bars. Real health (fDestHP) jumps; shown health (fCurHP) follows it in the frame step.
public abstract partial class Hero
{
    /// <summary>Seconds between two healing potions.</summary>
    public const float HealingPotionCoolTime = 8f;

    /// <summary>Share of the maximum a healing potion gives, and with the stronger-potion property.</summary>
    public const float PotionShare = 0.4f, PotionShareStrong = 0.6f;

    /// <summary>Share of the maximum mana a mana potion gives.</summary>
    public const float ManaPotionShare = 0.3f;

    /// <summary>Mana regained per 5 seconds on top while a costume is worn.</summary>
    public const int CostumeManaBonus = 20;

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <summary>Redraws the health bars from the stat block.</summary>
    public virtual void UpdateHPBar()
    {
        var info = Character;
        if (info == null) return;
        HealthBar?.UpdateHPBars(info.stat.fCurHP, info.stat.fDestHP, info.stat.fMaxHP);
    }

    /// <summary>Redraws the mana bar and switches each slot's no-mana overlay by the whole part of the mana.</summary>
    public virtual void UpdateMPBar()
    {
        var info = Character;
        if (info == null) return;
        HealthBar?.UpdateMPBars(info.stat.fCurMP, info.stat.fMaxMP);
        int mana = (int)info.stat.fCurMP;
        MarkNoMana(SkillSlot01, mana);
        MarkNoMana(SkillSlot02, mana);
        MarkNoMana(SkillSlot03, mana);
        MarkNoMana(SkillSlot04, mana);
        MarkNoMana(SkillSlot05, mana);
    }

    private static void MarkNoMana(IHeroState? state, int mana)
    {
        var overlay = state?.NoMana;
        if (overlay == null) return;
        bool lacking = mana < state!.skillInfo.nNeedMP;
        if (overlay.ActiveSelf != lacking) overlay.SetActive(lacking);
    }

    /// <summary>A level gained: health and mana refill and the level text follows (<see cref="UpdateLevelText"/>).</summary>
    public void LeveledUp(int nLevel) => UpdateLevelText();

    /// <inheritdoc />
    protected override void OnDestroy() => LevelUpNotices.Instance.Listeners.Leave(this);

    /// <summary>A level reached: health and mana refilled, bars and the level redrawn.</summary>
    public virtual void UpdateLevelText()
    {
        var info = Character;
        if (info == null) return;
        ref var s = ref info.stat;
        s.fCurHP = s.fMaxHP;
        s.fDestHP = s.fCurHP;
        s.fCurMP = s.fMaxMP;
        UpdateHPBar();
        UpdateMPBar();
        HealthBar?.UpdateLevel(info.nLevel, info.nSex);
    }

    /// <summary>
    /// Regeneration, every second: a fifth of the per-5-seconds values, capped at the maxima. Nothing while the
    /// hero is dead, may not act or shows no health (the shown health, even when the real one is above 0).
    /// </summary>
    public virtual void RecoveryHPMP()
    {
        var info = Character;
        if (info == null || bDie || bNonAttacking) return;
        ref var s = ref info.stat;
        if (s.fCurHP == 0f) return;
        s.fDestHP = MathF.Min(s.fDestHP + s.nRecoveryHP / 5f, s.fMaxHP);
        int mana = s.nRecoveryMANA;
        if (MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_Avatar, eWeaponType.eWeaponType_NONE) != null) mana += CostumeManaBonus;
        s.fCurMP = MathF.Min(s.fCurMP + mana / 5f, s.fMaxMP);
        UpdateMPBar();
    }

    /// <summary>
    /// Drinks a healing potion: refused while dead, cooling down or with nothing to heal (the hero full and no
    /// living companion hurt); uses one up unless potions are unlimited; then heals the hero's real health by
    /// the share without a cap (the frame step settles both values at the maximum) and every living companion
    /// up to its maximum.
    /// </summary>
    public virtual void UseHealingPostion()
    {
        var info = Character;
        if (info == null) return;
        if (bDie)
        {
            Refuse(TextKeys.Message_NowNot);
            return;
        }
        if (fCoolTime_AccumeTime > 0f)
        {
            Refuse(TextKeys.Message_YetNot);
            return;
        }
        var friends = Gamemanager.Instance?.listFriend;
        if (info.stat.fCurHP == info.stat.fMaxHP && !AnyFriendHurt(friends))
        {
            Refuse(TextKeys.Message_OverHP);
            return;
        }
        if (info.potion != 1 && !HeroSupplyHooks.Instance.Supplies.UseHealingPosion()) return;

        fCoolTime_AccumeTime = HealingPotionCoolTime;
        SoundManager.Instance?.PlaySound("PotionDrink", true);
        float share = MyInfo.Instance.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_HPPotionIncrease) ? PotionShareStrong : PotionShare;
        info.stat.fDestHP += share * info.stat.fMaxHP;
        if (friends == null) return;
        for (int i = 0; i < friends.Count; i++)
        {
            if (friends[i] is not IHeroFriend f || f.IsDead) continue;
            f.currentHP = MathF.Min(f.currentHP + share * f.fMaxHP, f.fMaxHP);
            f.HealthBarUpdate();
        }
    }

    private static bool AnyFriendHurt(List<IFloorFriend>? friends)
    {
        if (friends == null) return false;
        for (int i = 0; i < friends.Count; i++)
            if (friends[i] is IHeroFriend f && !f.IsDead && f.currentHP != f.fMaxHP) return true;
        return false;
    }

    /// <summary>Drinks a mana potion when mana is not full and one is in the bag: 30 % of the maximum, capped.</summary>
    public virtual void UseManaPostion()
    {
        var info = Character;
        if (info == null) return;
        ref var s = ref info.stat;
        if (s.fCurMP == s.fMaxMP || !HeroSupplyHooks.Instance.Supplies.UseManaPosion()) return;
        SoundManager.Instance?.PlaySound("PotionDrink", true);
        s.fCurMP = MathF.Min(s.fCurMP + ManaPotionShare * s.fMaxMP, s.fMaxMP);
        UpdateMPBar();
    }

    /// <summary>The health and mana factors of one normal hit landed, by the family in hand.</summary>
    public static (float Health, float Mana) HitRecoveryFactors(eWeaponType type) => type switch
    {
        eWeaponType.eWeaponType_DoubleHand => (1f, 0.5f),
        eWeaponType.eWeaponType_Pistol => (0.5f, 0.5f),
        eWeaponType.eWeaponType_Wand => (0.5f, 1f),
        _ => (1f, 1f),
    };

    /// <summary>Recovery for one normal hit of the hero's own weapon: percentages of the maxima, capped.</summary>
    public virtual void ApplyHitHPAndMANA()
    {
        var info = Character;
        if (info == null) return;
        ref var s = ref info.stat;
        var (a, b) = HitRecoveryFactors(WeaponType);
        s.fDestHP = MathF.Min(s.fDestHP + a * s.fHitRecoveryHP / 100f * s.fMaxHP, s.fMaxHP);
        s.fCurMP = MathF.Min(s.fCurMP + b * s.fHitRecoveryMANA / 100f * s.fMaxMP, s.fMaxMP);
        UpdateMPBar();
    }

    /// <summary>Switches on the level-up effect on the hero.</summary>
    public void PlayLevelUpEffect() => Transform.Find("LevelUpEffect")?.GameObject.SetActive(true);

    /// <summary>
    /// Shows the healing-potion button of the character's kind (unlimited or counted) in the play mode's
    /// layout, the other three off, and binds the cooldown image to it.
    /// </summary>
    public void UpdatePotionUI()
    {
        if (CanvasOverlay == null) return;
        var c = CanvasOverlay.Transform;
        c.Find("SkillButtons_C/HealingPotion_Unlimited")?.GameObject.SetActive(false);
        c.Find("SkillButtons_C/HealingPotion")?.GameObject.SetActive(false);
        c.Find("SkillButtons_A/Skill/HealingPotion_Unlimited")?.GameObject.SetActive(false);
        c.Find("SkillButtons_A/Skill/HealingPotion")?.GameObject.SetActive(false);
        var info = Character;
        string root = info?.nMode == 1 ? "SkillButtons_A/Skill/" : "SkillButtons_C/";
        var button = c.Find(root + (info?.potion == 1 ? "HealingPotion_Unlimited" : "HealingPotion"));
        if (button == null) return;
        button.GameObject.SetActive(true);
        CoolTime_HealingPotion = button.Find("CoolTime")?.GameObject.GetComponent<UIImage>();
    }

    /// <summary>A refusal line of the message log.</summary>
    protected static void Refuse(string key) => MessageLine.Instance?.AddMessage(LocalizationText.GetText(key), 0);

    /// <summary>Binds the inventory's potion-count text. The inventory's window fills it.</summary>
    protected virtual void BindPotionCount(UIText? text) { }

    /// <summary>Binds the mana-potion count text of the layout (the inventory writes it).</summary>
    protected virtual void BindManaPotionCount(UIText? text) { }
}
