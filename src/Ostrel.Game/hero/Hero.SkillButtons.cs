using System.Globalization;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

// Skill buttons: binding the slot states to the play mode's layout, the press gates, cooldowns, mana costs,
// the lock of unlearned skills and the attack button's loot icon.
public abstract partial class Hero
{
    /// <summary>The layout of control mode and of auto mode (whose buttons sit one level deeper).</summary>
    public const string ControlLayout = "SkillButtons_C", AutoLayout = "SkillButtons_A";

    /// <summary>The button names under a layout's button root: skill button n is "SkillButton0n".</summary>
    public static string SkillButtonName(int slot) => "SkillButton0" + slot;

    /// <summary>The levels at which the skills of buttons 2 to 5 are learned.</summary>
    public static readonly int[] UnlockLevels = [5, 10, 15, 20];

    /// <summary>Where the play mode's buttons sit, relative to the HUD root: "SkillButtons_C/" or "SkillButtons_A/Skill/".</summary>
    public static string ButtonRoot(bool auto) => auto ? AutoLayout + "/Skill/" : ControlLayout + "/";

    /// <summary>The skill record tied to button 2 to 5 of a family; none for the other buttons or no family.</summary>
    public static eSkillTpye? ButtonSkill(eWeaponType family, int slot)
    {
        int i = slot - 2;
        if (i < 0 || i > 3) return null;
        return family switch
        {
            eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand =>
                MeleeButtons[i],
            eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun => GunnerButtons[i],
            eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff => MagicianButtons[i],
            _ => null,
        };
    }

    private static readonly eSkillTpye[] MeleeButtons = [eSkillTpye.skillType_Fury, eSkillTpye.skillType_WhirlWind, eSkillTpye.skillType_Earthquake, eSkillTpye.skillType_OmniMode];
    private static readonly eSkillTpye[] GunnerButtons = [eSkillTpye.skillType_Grenade, eSkillTpye.skillType_Nansa, eSkillTpye.skillType_FlyingAttack, eSkillTpye.skillType_Sentry];
    private static readonly eSkillTpye[] MagicianButtons = [eSkillTpye.skillType_Orb, eSkillTpye.skillType_FireBird, eSkillTpye.skillType_Hydra, eSkillTpye.skillType_Meteo];

    /// <summary>The state in slot 1 to 5, or none.</summary>
    public IHeroState? Slot(int slot) => slot switch
    {
        1 => SkillSlot01,
        2 => SkillSlot02,
        3 => SkillSlot03,
        4 => SkillSlot04,
        5 => SkillSlot05,
        _ => null,
    };

    private Transform? Hud(string path) => CanvasOverlay?.Transform.Find(path);

    /// <summary>Binds the slot states to the buttons of the play mode's layout: icons, cooldown fills, texts, locks.</summary>
    public virtual void SetUISkillIcon()
    {
        if (CanvasOverlay == null) return;
        string root = ButtonRoot(IsAutoMode);
        if (NormalSlot != null)
        {
            if (NormalIcon != null) NormalIcon.Sprite = NormalSlot.skillInfo.iconSprite;
            icon_NormalBackup = NormalSlot.skillInfo.iconSprite;
        }
        for (int slot = 1; slot <= 5; slot++)
        {
            var state = Slot(slot);
            if (state == null) continue;
            string b = root + SkillButtonName(slot) + "/";
            var image = Hud(b + "icon/Button")?.GameObject.GetComponent<UIImage>();
            if (image != null) image.Sprite = state.skillInfo.iconSprite;
            state.skillInfo.cooltime = Hud(b + "icon/Cooltime")?.GameObject.GetComponent<UIImage>();
            if (slot > 1)
            {
                state.skillInfo.iconNode = Hud(b + "icon")?.GameObject;
                state.skillInfo.lockNode = Hud(b + "Lock")?.GameObject;
            }
            state.SetSlotText(CanvasOverlay, slot);
        }
        LockSkillIcon();
    }

    /// <summary>
    /// Wires the potion buttons' clicks to <see cref="UseHealingPostion"/>. The attack and skill buttons hold
    /// their on-screen slots of the input map (like their keys), and the hero's input handlers pass each press
    /// through the gates below.
    /// </summary>
    public virtual void AddEventTrigger()
    {
        string root = ButtonRoot(IsAutoMode);
        Hud(root + "HealingPotion/Button")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(UseHealingPostion);
        Hud(root + "HealingPotion_Unlimited/Button")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(UseHealingPostion);
        Hud(root + "ManaPotion/Button")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(UseManaPostion);
    }

    /// <summary>Shows or hides the buttons (auto mode never shows the attack button) and clears the pressed flags.</summary>
    public virtual void Show_SkillButtons(bool show)
    {
        bool auto = IsAutoMode;
        string root = ButtonRoot(auto);
        Hud(root + "NormalButton")?.GameObject.SetActive(!auto && show);
        for (int slot = 1; slot <= 5; slot++) Hud(root + SkillButtonName(slot))?.GameObject.SetActive(show);
        bool unlimited = Character?.potion == 1;
        Hud(root + (unlimited ? "HealingPotion_Unlimited" : "HealingPotion"))?.GameObject.SetActive(show);
        Hud(root + "ManaPotion")?.GameObject.SetActive(show);
        Hud(auto ? AutoLayout + "/WeaponType" : ControlLayout + "/WeaponType")?.GameObject.SetActive(show);
        bPressed_NormalAttack = bPressed_Skill01 = bPressed_Skill02 = bPressed_Skill03 = bPressed_Skill04 = bPressed_Skill05 = false;
    }

    /// <summary>Shows buttons 2 to 5 as icon when the skill of the family in hand is learned, else as lock.</summary>
    public void LockSkillIcon()
    {
        if (MyInfo.Instance.StatScene.GetEquipItem(eEquipType.eEquipType_LHand, WeaponType) == null) return;
        for (int slot = 2; slot <= 5; slot++)
        {
            var state = Slot(slot);
            if (state == null) continue;
            bool bought = IsSlotBought(slot);
            state.skillInfo.iconNode?.SetActive(bought);
            state.skillInfo.lockNode?.SetActive(!bought);
        }
    }

    /// <summary>Whether the skill of button 2 to 5 is learned for the family in hand (buttons 0 and 1 always are).</summary>
    public bool IsSlotBought(int slot)
    {
        var type = ButtonSkill(WeaponType, slot);
        if (type == null) return slot <= 1;
        return MyInfo.Instance.GetSkill(type.Value)?.bBuySkill ?? false;
    }

    /// <summary>Writes the mana cost of every class skill state from the character's skills.</summary>
    public virtual void UpdateManaCost()
    {
        var my = MyInfo.Instance;
        if (state_Whirlwind == null) return;
        state_Whirlwind.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_WhirlWind);
        state_Earthquake.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Earthquake);
        state_OmniSlash.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_OmniMode);
        state_PillarFire.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Fury);
        state_Nansa.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Nansa);
        state_Grenade.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Grenade);
        state_JumpAttack.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_FlyingAttack);
        state_Turret.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Sentry);
        state_FireBird.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_FireBird);
        state_Hydra.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Hydra);
        state_Meteo.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Meteo);
        state_Orb.skillInfo.nNeedMP = my.CalcManaCost(eSkillTpye.skillType_Orb);
    }

    /// <summary>
    /// Once a frame: the potion's cooldown, the background tick of the families not in hand, then the slots'
    /// cooldowns with their fills and texts. A cooldown that reaches 0 or below ends at exactly 0 that frame.
    /// </summary>
    public virtual void UpdateCoolTime()
    {
        float dt = Time.DeltaTime;
        if (fCoolTime_AccumeTime > 0f)
        {
            fCoolTime_AccumeTime = MathF.Max(0f, fCoolTime_AccumeTime - dt);
            if (CoolTime_HealingPotion != null) CoolTime_HealingPotion.FillAmount = fCoolTime_AccumeTime * 0.125f;
        }
        if (state_Idle != null)
        {
            switch (WeaponType)
            {
                case eWeaponType.eWeaponType_DoubleHand or eWeaponType.eWeaponType_TwoHand:
                    Background(dt, state_Grenade, state_Nansa, state_JumpAttack, state_Turret, state_Orb, state_FireBird, state_Hydra, state_Meteo, state_Teleport, state_Sliding);
                    break;
                case eWeaponType.eWeaponType_Pistol or eWeaponType.eWeaponType_HeavyGun:
                    Background(dt, state_PillarFire, state_Whirlwind, state_Earthquake, state_OmniSlash, state_Orb, state_FireBird, state_Hydra, state_Meteo, state_Teleport, state_Avoid);
                    break;
                case eWeaponType.eWeaponType_Wand or eWeaponType.eWeaponType_Staff:
                    Background(dt, state_PillarFire, state_Whirlwind, state_Earthquake, state_OmniSlash, state_Grenade, state_Nansa, state_JumpAttack, state_Turret, state_Sliding, state_Avoid);
                    break;
            }
        }
        Foreground(SkillSlot01, dt);
        Foreground(SkillSlot02, dt);
        Foreground(SkillSlot03, dt);
        Foreground(SkillSlot04, dt);
        Foreground(SkillSlot05, dt);
    }

    private static void Background(float dt, IHeroState a, IHeroState b, IHeroState c, IHeroState d, IHeroState e,
        IHeroState f, IHeroState g, IHeroState h, IHeroState i, IHeroState j)
    {
        _HeroStateCoolTime(a, dt); _HeroStateCoolTime(b, dt); _HeroStateCoolTime(c, dt); _HeroStateCoolTime(d, dt);
        _HeroStateCoolTime(e, dt); _HeroStateCoolTime(f, dt); _HeroStateCoolTime(g, dt); _HeroStateCoolTime(h, dt);
        _HeroStateCoolTime(i, dt); _HeroStateCoolTime(j, dt);
    }

    /// <summary>The tick of a state whose family is put away: no fill, no text, only the clock.</summary>
    public static void _HeroStateCoolTime(IHeroState? s, float dt)
    {
        if (s == null || s.fAccumCooltime <= 0f) return;
        s.isCoolTime = true;
        s.fAccumCooltime -= dt;
        if (s.fAccumCooltime <= 0f)
        {
            s.fAccumCooltime = 0f;
            s.isCoolTime = false;
            s.textCoolTime?.GameObject.SetActive(false);
        }
    }

    /// <summary>The tick of a slot's state: the clock, its seconds (one decimal) and its fill.</summary>
    public static void Foreground(IHeroState? s, float dt)
    {
        if (s == null || s.fAccumCooltime <= 0f) return;
        s.isCoolTime = true;
        s.fAccumCooltime -= dt;
        var text = s.textCoolTime;
        if (text != null && !text.GameObject.ActiveSelf) text.GameObject.SetActive(true);
        if (s.fAccumCooltime <= 0f)
        {
            s.fAccumCooltime = 0f;
            s.isCoolTime = false;
            text?.GameObject.SetActive(false);
        }
        if (text != null)
        {
            Span<char> digits = stackalloc char[24];
            if (s.fAccumCooltime.TryFormat(digits, out int n, "N1", CultureInfo.InvariantCulture)) text.SetText(digits[..n]);
        }
        var fill = s.skillInfo.cooltime;
        if (fill != null) fill.FillAmount = s.skillInfo.fCoolTime > 0f ? s.fAccumCooltime / s.skillInfo.fCoolTime : 0f;
    }

    /// <summary>
    /// The gate every press of the attack button (slot 0) or skill button 1 to 5 passes; true lets the hero
    /// request the state. Buttons 2 to 5 refuse while their skill is not learned, whatever shows on screen.
    /// </summary>
    protected virtual bool PressGate(int slot, bool bClick)
    {
        if (bNonAttacking || bDie) return false;
        return slot == 0 ? AttackGate() : SkillGate(slot);
    }

    private bool AttackGate()
    {
        if (bPause)
        {
            Refuse(TextKeys.Message_NowNot);
            return false;
        }
        if (!IsAutoMode && FocusDropItem != null)
        {
            if (FocusDropItem is IEatableDrop eat) eat.EatItem();
            else LogOnce.NotYet("hero", "picking up a dropped item with the attack button", "the hero skips it");
            FocusDropItem = null;
            SetLootIcon(false);
            var info = Character;
            if (info != null && !info.bTutorial_OpenInven) Tutorials.Instance?.Start_Tuto_Menu();
            return false;
        }
        return MyInfo.Instance.isEquipedWeapon();
    }

    private bool SkillGate(int slot)
    {
        var s = Slot(slot);
        if (s == null) return false;
        if (bPause)
        {
            bool teleport = slot == 1 && ReferenceEquals(s, state_Teleport);
            bool frozenOut = bFrost && MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET06) < 2;
            if (!teleport || frozenOut)
            {
                Refuse(TextKeys.Message_NowNot);
                return false;
            }
        }
        if (!IsSlotBought(slot)) return false;
        if (s.isCoolTime)
        {
            Refuse(TextKeys.Message_YetNot);
            return false;
        }
        if (!MyInfo.Instance.isEquipedWeapon()) return false;
        if ((int)(Character?.stat.fCurMP ?? 0f) >= s.skillInfo.nNeedMP) return true;
        Refuse(TextKeys.Message_NotMana);
        return false;
    }

    /// <summary>Swaps the attack button's icon for the loot icon (or back); starts the loot tutorial until it is done.</summary>
    public void SetLootIcon(bool bLootIcon)
    {
        var info = Character;
        if (info != null && !info.bTutorial_Loot) Tutorials.Instance?.Start_Tuto_Loot();
        if (NormalIcon != null) NormalIcon.Sprite = bLootIcon ? icon_Looting : icon_NormalBackup;
    }

    /// <summary>Makes <paramref name="item"/> the loot focus that the attack button picks up, with the loot icon.</summary>
    public void FocusLoot(IDroppedItem item)
    {
        FocusDropItem = item;
        SetLootIcon(true);
    }

    /// <summary>Lets go of the loot focus when it is <paramref name="item"/>, with the normal icon back.</summary>
    public void LoseLootFocus(IDroppedItem item)
    {
        if (!ReferenceEquals(FocusDropItem, item)) return;
        FocusDropItem = null;
        SetLootIcon(false);
    }
}

/// <summary>A dropped item the attack button can pick up (the dropped items implement it).</summary>
public interface IEatableDrop
{
    /// <summary>Picks the item up into the inventory.</summary>
    void EatItem();
}
