using Ostrel.Game.Items;
using Ostrel.Game.Skills;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The class placed on the hero: it builds every state object, holds the class sensors, colliders, effects
/// and icons the states use, and overrides the hero's operations. One partial file per concern: states and
/// the floor reset here, death and revival (Hero_Main.Death.cs), weapons, slots, dress and input
/// (Hero_Main.Weapons.cs), sensors and wall tests (Hero_Main.Sensors.cs).
/// </summary>
public partial class Hero_Main : Hero
{
    /// <summary>Where the magician's pools live.</summary>
    public const string MagicianPoolPath = MagicianObjectPool.Path;

    // ---- Skill sensors (all switched off at every floor build) -----------------------------------
    public CollTargets? CollSkillTargets_EarthQuake, CollSkillTargets_PillarFire, CollSkillTargets_WhirlWind,
        CollSkillTargets_Turret, CollSkillTargets_Generade, CollSkillTargets_JumpAttack, CollSkillTargets_Nansa,
        CollSkillTargets_Orb, CollSkillTargets_Eagle, CollSkillTargets_Hydra, CollSkillTargets_Meteor, CollSkillTargets_Avoid;

    /// <summary>The attack-speed bonus of the skills.</summary>
    public float fAddAttackSpeed;
    /// <summary>The volley skill's upgrade is active.</summary>
    public bool upgradeNansa;
    /// <summary>The hydras out on the floor.</summary>
    public readonly List<GameObject> HydraList = new();
    /// <summary>The turrets out on the floor.</summary>
    public readonly List<GameObject> TurretList = new();
    /// <summary>The running auto-mode routine.</summary>
    public Routine? co_AutoProcess;

    // ---- Effects and icons set by InitState ---------------------------------------------------------
    public Transform? MagicDummy;
    public GameObject? Effect_Jump, Effect_Magnet;
    public GameObject? comboEffect01, comboEffect02, comboEffect03, comboEffect04, comboEffect11, comboEffect12, comboEffect13;
    /// <summary>The class icons of the buttons: every button is a round face of its slot's colour, with its
    /// key and label over it, so one round shape serves each skill.</summary>
    public const string ButtonFace = UIShapes.Circle;
    public string? icon_MeleeNormalAttack = ButtonFace, icon_Whirlwind = ButtonFace, icon_Earthquake = ButtonFace, icon_OmniSlash = ButtonFace, icon_Fury = ButtonFace, icon_Avoid = ButtonFace;
    public string? icon_Gunner_NormalAttack = ButtonFace, icon_JumpAttack = ButtonFace, icon_Nansa = ButtonFace, icon_Grenade = ButtonFace, icon_Sentry = ButtonFace, icon_Sliding = ButtonFace;
    public string? icon_Magician_NormalAttack = ButtonFace, icon_Teleport = ButtonFace, icon_FireBird = ButtonFace, icon_Hydra = ButtonFace, icon_Meteo = ButtonFace, icon_Orb = ButtonFace;

    /// <summary>Every skill sensor, in the order the floor reset switches them off.</summary>
    public IEnumerable<CollTargets?> SkillSensors =>
    [
        CollSkillTargets_EarthQuake, CollSkillTargets_PillarFire, CollSkillTargets_WhirlWind, CollSkillTargets_Turret,
        CollSkillTargets_Generade, CollSkillTargets_JumpAttack, CollSkillTargets_Nansa, CollSkillTargets_Orb,
        CollSkillTargets_Eagle, CollSkillTargets_Hydra, CollSkillTargets_Meteor, CollSkillTargets_Avoid,
    ];

    /// <summary>Builds one object of every state the hero can be in, whatever weapon is in hand.</summary>
    public override void InitState()
    {
        BindSensors();
        state_Idle = new Hero_State_Idle(this);
        state_Movement = new Hero_State_Movement(this);
        state_ChangeWeapon = new Hero_State_ChangeWeapon(this);
        state_Die = new Hero_State_Die(this);
        state_Revival = new Hero_State_Revival(this);
        state_TimeFail = new Hero_State_TimeFail(this);
        state_AutoAvoid = new Hero_State_AutoAvoid(this);

        state_Melee_NormalAttack = WithIcon(new Hero_Paladin_State_NormalAttack(this), icon_MeleeNormalAttack);
        state_Whirlwind = WithIcon(new Hero_Paladin_State_Whirlwind(this), icon_Whirlwind);
        state_Earthquake = WithIcon(new Hero_Paladin_State_JumpAttack(this), icon_Earthquake);
        state_OmniSlash = WithIcon(new Hero_Paladin_State_OmniSlash(this), icon_OmniSlash);
        state_PillarFire = WithIcon(new Hero_Paladin_State_PillarFire(this), icon_Fury);
        state_Avoid = WithIcon(new Hero_Paladin_State_Avoid(this), icon_Avoid);
        state_Charging = new Hero_Paladin_State_Charging(this);

        state_Gunner_NormalAttack = WithIcon(new Hero_Gunner_State_NormalAttack(this), icon_Gunner_NormalAttack);
        state_Nansa = WithIcon(new Hero_Gunner_State_Nansa(this), icon_Nansa);
        state_Grenade = WithIcon(new Hero_Gunner_State_Grenade(this), icon_Grenade);
        state_JumpAttack = WithIcon(new Hero_Gunner_State_JumpAttack(this), icon_JumpAttack);
        state_Turret = WithIcon(new Hero_Gunner_State_Turret(this), icon_Sentry);
        state_Sliding = WithIcon(new Hero_Gunner_State_Sliding(this), icon_Sliding);
        Effect_Jump = Child("Jump");

        state_Magician_NormalAttack = WithIcon(new Hero_Magician_State_NormalAttack(this), icon_Magician_NormalAttack);
        state_Teleport = WithIcon(new Hero_Magician_State_Teleport(this), icon_Teleport);
        state_FireBird = WithIcon(new Hero_Magician_State_FireBird(this), icon_FireBird);
        state_Hydra = WithIcon(new Hero_Magician_State_Hydra(this), icon_Hydra);
        state_Meteo = WithIcon(new Hero_Magician_State_Meteo(this), icon_Meteo);
        state_Orb = WithIcon(new Hero_Magicain_State_Orb(this), icon_Orb);

        heroObjectPool = GameObject.Find(MagicianPoolPath)?.GetComponent<MagicianObjectPool>();
        MagicDummy = Transform.Find("MagicDummy");

        // Provisional slots: the weapon loading wires them by the weapon in hand before play.
        NormalSlot = state_Melee_NormalAttack;
        SkillSlot01 = state_Avoid;
        SkillSlot02 = state_PillarFire;
        SkillSlot03 = state_Whirlwind;
        SkillSlot04 = state_Earthquake;
        SkillSlot05 = state_OmniSlash;

        comboEffect01 = Child("swordEffect/Combo1");
        comboEffect02 = Child("swordEffect/Combo2");
        comboEffect03 = Child("swordEffect/Combo3");
        comboEffect04 = Child("swordEffect/Combo4");
        comboEffect11 = Child("swordEffect/Combo11");
        comboEffect12 = Child("swordEffect/Combo12");
        comboEffect13 = Child("swordEffect/Combo13");
        Effect_Magnet = Child("Effect_Magnet");

        currentState = state_Idle;
    }

    /// <summary>The first frame requests idle, so the first step leaves idle and enters it anew.</summary>
    public override void Init() => NextState = state_Idle;

    /// <inheritdoc />
    public override void SetIdle() => NextState = state_Idle;

    /// <summary>The base reset, then the auto routine anew, sensors off, skill objects gone and three revivals.</summary>
    public override void ResetData()
    {
        base.ResetData();
        if (IsAutoMode)
        {
            SetAgentEnabled(false);
            StopRoutine(co_AutoProcess);
            co_AutoProcess = StartRoutine(_AutoProcess());
        }
        foreach (var sensor in SkillSensors) sensor?.GameObject.SetActive(false);
        fAddAttackSpeed = 0f;
        upgradeNansa = false;
        SetAttackSpeed(0f);
        nCanNumImmRevival = 3;
        // The last floor's waypoint is destroyed with its floor; held here it would keep that floor in memory.
        currentCloseWayPoint = null;
        foreach (var hydra in HydraList) hydra?.SetActive(false);
        HydraList.Clear();
        TurretList.Clear();
        heroObjectPool?.AllDisablePoolObject();
        DisableAllWeaponColl();
        NextState = state_Idle;
    }

    private static T WithIcon<T>(T state, string? icon) where T : IHeroState
    {
        state.skillInfo.iconSprite = icon;
        return state;
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;
}
