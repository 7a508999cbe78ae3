using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.SkillPanels;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Skills;

/// <summary>
/// One class state's fixed numbers: the animator "state" its start writes, the base cooldown, the skill record
/// it reads, the sub-skill that shortens its cooldown (-1 none), its auto-use switch and the list position of
/// its learned flag (-1 for the normal attacks, the charge and the dodges).
/// </summary>
public sealed record ClassSkillRow(int AnimState, float BaseCoolTime, eSkillTpye? Skill = null, int CoolTimeSubSkill = -1,
    string? AutoSwitch = null, int LearnedIndex = -1)
{
    /// <summary>A learnable skill (it has a skill record and a learned flag).</summary>
    public bool Learnable => LearnedIndex >= 0;
}

/// <summary>The rules every class skill state shares: cooldowns, permission in both play modes, the rows.</summary>
public static class ClassSkillRules
{
    /// <summary>The stack of the skill-damage relic from which cooldowns are 10 % shorter.</summary>
    public const int RelicCoolTimeStack = 100;

    public static readonly ClassSkillRow MeleeNormal = new(10, 0f), MeleeCharge = new(19, 0f),
        MeleeAvoid = new(200, 5f),
        Fury = new(50, 16f, eSkillTpye.skillType_Fury, 3, "fury", 0),
        Whirlwind = new(20, 0f, eSkillTpye.skillType_WhirlWind, -1, "whirl", 1),
        Earthquake = new(30, 10f, eSkillTpye.skillType_Earthquake, 2, "earth", 2),
        OmniSlash = new(40, 20f, eSkillTpye.skillType_OmniMode, 2, "omni", 3),
        GunnerNormal = new(10, 0f), Sliding = new(200, 4f),
        Grenade = new(40, 12f, eSkillTpye.skillType_Grenade, 3, "grenade", 7),
        Nansa = new(30, 10f, eSkillTpye.skillType_Nansa, 3, "nansa", 6),
        FlyingAttack = new(20, 12f, eSkillTpye.skillType_FlyingAttack, 2, "ja", 5),
        Sentry = new(50, 1f, eSkillTpye.skillType_Sentry, -1, "turret", 4),
        MagicianNormal = new(10, 0f), Teleport = new(200, 8f),
        Orb = new(50, 3f, eSkillTpye.skillType_Orb, 2, "orb", 8),
        FireBird = new(30, 10f, eSkillTpye.skillType_FireBird, 3, "eagle", 10),
        Hydra = new(20, 1f, eSkillTpye.skillType_Hydra, -1, "hydra", 9),
        Meteo = new(40, 12f, eSkillTpye.skillType_Meteo, 2, "meteor", 11);

    /// <summary>The stack of the current character's skill-damage relic; 0 without one.</summary>
    public static int SkillRelicStack => MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg)?.nStack ?? 0;

    /// <summary>
    /// The cooldown the next use starts: base × (1 − inc × level of the cooldown sub-skill / 100) ×
    /// (1 − the stat's cooldown reduction / 100), × 0.9 with the skill-damage relic at 100 or more.
    /// </summary>
    public static float CoolTime(ClassSkillRow row, SkillBase? skill, int nDecreaseSkillCoolTime, int relicStack)
    {
        float t = row.BaseCoolTime;
        if (row.CoolTimeSubSkill >= 0 && skill != null && row.CoolTimeSubSkill < skill.subSkill.Count)
        {
            var sub = skill.subSkill[row.CoolTimeSubSkill];
            t *= 1f - sub.fIncDescNumber * sub.nCurStat / 100f;
        }
        t *= 1f - nDecreaseSkillCoolTime / 100f;
        if (relicStack >= RelicCoolTimeStack) t *= 0.9f;
        return t;
    }

    /// <summary>A dodge's cooldown: its base, × 0.9 with the skill-damage relic at 100 or more; no other factor.</summary>
    public static float DodgeCoolTime(ClassSkillRow row, int relicStack) => relicStack >= RelicCoolTimeStack ? row.BaseCoolTime * 0.9f : row.BaseCoolTime;

    /// <summary>Whether the player lets auto mode use a skill (its switch is 1); unknown switches and no options allow it.</summary>
    public static bool AutoSwitchOn(_LocalOption? o, string? name) => o == null || name == null || name switch
    {
        "fury" => o.fury == 1,
        "whirl" => o.whirl == 1,
        "earth" => o.earth == 1,
        "omni" => o.omni == 1,
        "grenade" => o.grenade == 1,
        "nansa" => o.nansa == 1,
        "ja" => o.ja == 1,
        "turret" => o.turret == 1,
        "orb" => o.orb == 1,
        "eagle" => o.eagle == 1,
        "hydra" => o.hydra == 1,
        "meteor" => o.meteor == 1,
        _ => true,
    };

    /// <summary>
    /// The learned flag of a skill: the record of its type, which in every character the game makes stands at
    /// the row's list position; false without such a record.
    /// </summary>
    public static bool Learned(_CharacterInfo? info, ClassSkillRow row)
        => row.Skill is { } type && (MyInfo.GetSkillList(info, type)?.bBuySkill ?? false);
}

/// <summary>
/// The base of every class state: it holds the owning hero and its row, starts a skill by the common order
/// (pay, cooldown, button, animation), ends it by starting the cooldown, ends its clip by the "Attack" tag, and
/// answers whether the skill may be used now in either play mode.
/// </summary>
public abstract class ClassSkillState(Hero_Main hero, ClassSkillRow row) : IHeroState
{
    /// <summary>The hero.</summary>
    protected readonly Hero_Main hero = hero;
    /// <summary>The state's fixed numbers.</summary>
    public ClassSkillRow Row { get; } = row;

    /// <summary>The skill's record of the current character, or none.</summary>
    public SkillBase? Skill => Row.Skill is { } t ? MyInfo.Instance.GetSkillList(t) : null;

    /// <summary>Pays the mana (no test: the caller tested), fixes the cooldown, marks the button and plays the state's clip.</summary>
    protected void StartSkill()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null) info.stat.fCurMP -= skillInfo.nNeedMP;
        hero.UpdateMPBar();
        skillInfo.fCoolTime = WorkOutCoolTime(info);
        if (Row.BaseCoolTime > 0f)
        {
            if (skillInfo.cooltime != null) skillInfo.cooltime.FillAmount = 1f;
            isCoolTime = true;
        }
        hero.AnimatorControl?.SetInteger("state", Row.AnimState);
    }

    /// <summary>The cooldown this start fixes: the skill formula for learnable skills, the dodge rule otherwise.</summary>
    protected virtual float WorkOutCoolTime(_CharacterInfo? info)
    {
        if (Row.BaseCoolTime <= 0f) return 0f;
        int relic = ClassSkillRules.SkillRelicStack;
        return Row.Learnable
            ? ClassSkillRules.CoolTime(Row, Skill, info?.stat.nDecreaseSkillCoolTime ?? 0, relic)
            : ClassSkillRules.DodgeCoolTime(Row, relic);
    }

    /// <summary>The clip of the skill ended ("Attack" tag at normalised time 1): back to idle.</summary>
    public override void UpdateState()
    {
        var animator = hero.AnimatorControl;
        if (animator == null) return;
        var info = hero.ReadStateInfo(animator);
        if (info.IsTag("Attack") && info.NormalizedTime >= 1f) hero.RequestState(hero.state_Idle);
    }

    /// <summary>The cooldown starts as the skill ends.</summary>
    public override void EndState()
    {
        if (skillInfo.fCoolTime > 0f) fAccumCooltime = skillInfo.fCoolTime;
    }

    /// <summary>
    /// A learnable skill may be used when auto mode is allowed to use it (auto mode only), it is ready by
    /// cooldown and mana (the held whirlwind skips that), and it is learned; the others follow the base rule.
    /// </summary>
    public override bool CanSkill()
    {
        if (!Row.Learnable) return base.CanSkill();
        var info = MyInfo.Instance.currentCharInfo;
        if (info?.nMode == 1 && !ClassSkillRules.AutoSwitchOn(LocalOption.Instance.localOption, Row.AutoSwitch)) return false;
        if (!SkipsReadyRule && !base.CanSkill()) return false;
        return ClassSkillRules.Learned(info, Row);
    }

    /// <summary>The whirlwind has no cooldown and pays as it spins, so it skips the ready rule.</summary>
    protected virtual bool SkipsReadyRule => false;
}

/// <summary>
/// A class skill whose own effect comes with later work: it follows the common start and end (mana, cooldown,
/// button, clip), logs once that its effect is missing, and hands back to idle on the next frame.
/// </summary>
public abstract class PendingClassSkill(Hero_Main hero, ClassSkillRow row, string behaviour) : ClassSkillState(hero, row)
{
    /// <inheritdoc />
    public override void InitState()
    {
        StartSkill();
        LogOnce.NotYet("hero", behaviour, "the hero skips it");
        hero.RequestState(hero.state_Idle);
    }
}
