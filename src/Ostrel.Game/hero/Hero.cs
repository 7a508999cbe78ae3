using System.Numerics;
using Ostrel.Game.Companions;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.Skills;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The player's hero: one object of the game scene that lives as long as the scene. It is a state machine
/// whose states are objects built once (<see cref="InitState"/>); callers only write <see cref="NextState"/>
/// and the hero switches in its next frame, at most once a frame. Its numbers live in the current
/// character's stat block, never here. One partial file per concern: the record and the frame step here,
/// the operation table (Hero.Operations.cs), formation points, the floor reset, weapon models, pause and
/// summons, health and bars (Hero.Health.cs), skill buttons (Hero.SkillButtons.cs), the player's presses
/// (Hero.Presses.cs), damage (Hero.Damage.cs).
/// <see cref="Hero_Main"/> is the class placed on the hero.
/// </summary>
public abstract partial class Hero : Component, IFloorHero, IMagicianPoolOwner, INotifyLevelUp
{
    // ---- States (built by InitState) -------------------------------------------------------------
    public Hero_State_Idle state_Idle = null!;
    public Hero_State_Movement state_Movement = null!;
    public Hero_State_ChangeWeapon state_ChangeWeapon = null!;
    public Hero_State_Die state_Die = null!;
    public Hero_State_Revival state_Revival = null!;
    public Hero_State_TimeFail state_TimeFail = null!;
    public Hero_State_AutoAvoid state_AutoAvoid = null!;
    public Hero_Paladin_State_NormalAttack state_Melee_NormalAttack = null!;
    public Hero_Paladin_State_Whirlwind state_Whirlwind = null!;
    public Hero_Paladin_State_JumpAttack state_Earthquake = null!;
    public Hero_Paladin_State_OmniSlash state_OmniSlash = null!;
    public Hero_Paladin_State_PillarFire state_PillarFire = null!;
    public Hero_Paladin_State_Avoid state_Avoid = null!;
    public Hero_Paladin_State_Charging state_Charging = null!;
    public Hero_Gunner_State_NormalAttack state_Gunner_NormalAttack = null!;
    public Hero_Gunner_State_Nansa state_Nansa = null!;
    public Hero_Gunner_State_Grenade state_Grenade = null!;
    public Hero_Gunner_State_JumpAttack state_JumpAttack = null!;
    public Hero_Gunner_State_Turret state_Turret = null!;
    public Hero_Gunner_State_Sliding state_Sliding = null!;
    public Hero_Magician_State_NormalAttack state_Magician_NormalAttack = null!;
    public Hero_Magician_State_FireBird state_FireBird = null!;
    public Hero_Magician_State_Hydra state_Hydra = null!;
    public Hero_Magician_State_Meteo state_Meteo = null!;
    public Hero_Magicain_State_Orb state_Orb = null!;
    public Hero_Magician_State_Teleport state_Teleport = null!;

    // ---- Machine -------------------------------------------------------------------------------
    /// <summary>The hero's animator (integer "state", "WeaponType", floats "MoveSpeed" and others).</summary>
    public Animator? AnimatorControl;
    /// <summary>The running state.</summary>
    public IHeroState? currentState;
    /// <summary>Scratch copy of the animator's current state, written and read by the states.</summary>
    public AnimatorStateInfo stateInfo;
    /// <summary>The requested state, consumed by the next frame step; none is no request.</summary>
    public IHeroState? NextState;

    /// <summary>Asks for <paramref name="state"/>: the hero switches to it at its next frame step; the last ask of a frame wins.</summary>
    public void RequestState(IHeroState state) => NextState = state;

    /// <summary>Copies the base layer's current animator state into <see cref="stateInfo"/> and returns it.</summary>
    public AnimatorStateInfo ReadStateInfo(Animator animator) => stateInfo = animator.GetCurrentAnimatorStateInfo(0);

    public bool bPressed_NormalAttack, bPressed_Skill01, bPressed_Skill02, bPressed_Skill03, bPressed_Skill04, bPressed_Skill05;
    /// <summary>The state the attack button leads to.</summary>
    public IHeroState? NormalSlot;
    /// <summary>The states skill buttons 1 to 5 lead to; slot 1 is the class's dodge.</summary>
    public IHeroState? SkillSlot01, SkillSlot02, SkillSlot03, SkillSlot04, SkillSlot05;

    /// <summary>The current attack target.</summary>
    public GameObject? Target;

    /// <summary>Lets go of the attack target (it died or left).</summary>
    public void ForgetTarget() => Target = null;
    /// <summary>The hero is dead.</summary>
    public bool bDie { get; set; }
    /// <summary>The hero may not act (floor loading, result window, time-out).</summary>
    public bool bNonAttacking { get; set; }
    /// <summary>The floor time ran out.</summary>
    public bool bTimeFail { get; set; }

    public Transform? Dummy_LeftHand, Dummy_RightHand, Dummy_Wing;
    /// <summary>The dropped item in reach that the attack button picks up in control mode.</summary>
    public IDroppedItem? FocusDropItem;
    /// <summary>Enemies and breakable props inside the target sphere.</summary>
    // This list and the next have room for a crowd from the start: a crowd's first rush in play grew them.
    public readonly List<GameObject> PossibleTarget = new(64);
    /// <summary>Enemies currently fighting the hero (added and removed by the enemies), in no particular order.</summary>
    public readonly List<EnemyBase> CombatEnemies = new(64);

    /// <summary>Adds an enemy to <see cref="CombatEnemies"/>, noting its place for <see cref="LeaveCombatList"/>.</summary>
    public void JoinCombatList(EnemyBase e)
    {
        e.SetCombatSlot(CombatEnemies.Count);
        CombatEnemies.Add(e);
    }

    /// <summary>
    /// Takes an enemy off <see cref="CombatEnemies"/> in constant time: the last one fills its place. One listed
    /// some other way (or whose place changed under it) is searched for.
    /// </summary>
    public void LeaveCombatList(EnemyBase e)
    {
        var list = CombatEnemies;
        int i = e.combatSlot;
        e.SetCombatSlot(-1);
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], e))
        {
            list.Remove(e);
            return;
        }
        int last = list.Count - 1;
        if (i != last)
        {
            var moved = list[last];
            list[i] = moved;
            moved.SetCombatSlot(i);
        }
        list.RemoveAt(last);
    }
    /// <summary>The pools of the class skill objects.</summary>
    public MagicianObjectPool? heroObjectPool { get; set; }

    // ---- Looks (Hero.Health.cs and the look changes use them) ------------------------------------
    /// <summary>The texture every material shows while frozen.</summary>
    public string? FrozenTexture = SurfacePrograms.FrozenTexture;
    public MeshRenderer[] renderers = [];
    public string flashShader = "";
    public readonly Dictionary<string, string> orgShaders = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string?> orgTextures = new(StringComparer.Ordinal);
    public string rimShader = "";
    public bool bBersekShader;
    public HeroHealthBar? HealthBar;

    // ---- Body -----------------------------------------------------------------------------------
    public Rigidbody? rg;
    public NavMeshAgent? agent;
    /// <summary>Where floating texts over the hero appear (child "InfoTextPos").</summary>
    public Transform? animText;
    /// <summary>Movement speed factor (see <see cref="SetMoveSpeed"/>).</summary>
    public float fMoveSpeed = 1f;
    /// <summary>Set by <see cref="PauseHero"/> (the freeze); the press gates refuse while set.</summary>
    public bool bPause;
    /// <summary>The frost routine is running.</summary>
    public bool bFrost;
    /// <summary>The weapon family in hand.</summary>
    public eWeaponType WeaponType;
    /// <summary>A weapon-group change waiting for the change-weapon state.</summary>
    public eWeaponType ReserveWeaponChange = eWeaponType.eWeaponType_NONE;

    /// <summary>Takes <paramref name="family"/> in hand and waits for the change-weapon state to load it.</summary>
    public void ReserveWeapon(eWeaponType family)
    {
        ReserveWeaponChange = family;
        WeaponType = family;
    }

    /// <summary>The reserved change has happened: nothing waits any more.</summary>
    public void WeaponChanged() => ReserveWeaponChange = eWeaponType.eWeaponType_NONE;

    // ---- HUD --------------------------------------------------------------------------------------
    /// <summary>Attack-button icon while a dropped item can be picked up.</summary>
    public string? icon_Looting = UIShapes.Circle;
    /// <summary>The attack-button icon of the class.</summary>
    public string? icon_NormalBackup;
    /// <summary>Root of the HUD ("Canvas(Overlay)"); every HUD path of the hero is relative to it.</summary>
    public GameObject? CanvasOverlay;
    public UIImage? NormalIcon;
    public UIImage? CoolTime_HealingPotion;
    /// <summary>Seconds left of the healing-potion cooldown.</summary>
    public float fCoolTime_AccumeTime;

    // ---- Floor -----------------------------------------------------------------------------------
    /// <summary>Immediate revivals left on this floor.</summary>
    public int nCanNumImmRevival { get; set; } = 3;
    /// <summary>Heavy-gun volley counter.</summary>
    public uint nIndex_HeavyGun;
    /// <summary>The quit dialog the back key shows.</summary>
    public GameObject? QuitGame;
    /// <summary>The weapon item in hand, set by the weapon loading.</summary>
    public ItemBase? currentWeapon;
    /// <summary>Consecutive hits of the fire-bird skill.</summary>
    public int nNumHitEagleStrike;
    /// <summary>The skeletons of the berserk mode.</summary>
    public SummonBase[] summons_Omni = [];
    /// <summary>The gun drone.</summary>
    public DroneBase? drone;
    /// <summary>Length of the next freeze in seconds.</summary>
    public float fFrostTime = 3f;
    /// <summary>Where <see cref="CreateHero"/> places the hero.</summary>
    public Vector3 pos;
    /// <summary>Rim colour of the berserk look.</summary>
    public Vector4 flashColor = new(1f, 0.35f, 0f, 1f);

    /// <summary>Where the hero's commands come from: the player's devices unless a test or the auto loop sets another.</summary>
    public IHeroCommandSource Commands = new InputCommandSource();
    /// <summary>This frame's command, read once at the start of the frame step.</summary>
    public HeroCommand command;

    /// <summary>The surface program of the hit flash.</summary>
    public const string FlashShaderName = "Quorvane/heroFlashShader";

    /// <summary>
    /// The hero of the loaded scene, or none: found once per run and kept until it is destroyed or a scene
    /// load forgets it.
    /// </summary>
    public static Hero? Instance => Runtime.CurrentOrNull?.Services.Scene<Hero>();

    /// <summary>The game object (the floor flow's view).</summary>
    GameObject IFloorHero.GameObject => GameObject;

    /// <summary>Set-up when the hero object is created.</summary>
    protected override void Awake()
    {
        // The freeze's steps, and the surface programs' table of textures its frozen look reads, are made now,
        // not at the first freeze in the middle of a fight.
        frostSteps ??= new FrostSteps(this);
        _ = SurfacePrograms.TintOf(SurfacePrograms.FrozenTexture);
        rg = GameObject.GetComponent<Rigidbody>();
        AnimatorControl = GameObject.GetComponent<Animator>();
        animText = Transform.Find("InfoTextPos");
        agent = GameObject.GetComponent<NavMeshAgent>();
        WeaponType = Player.MyInfo.Instance.currentCharInfo?.WeaponType ?? eWeaponType.eWeaponType_NONE;
        BindHud();
        LevelUpNotices.Instance.Listeners.Listen(this);
        flashShader = FlashShaderName;
        bBersekShader = false;
        nIndex_HeavyGun = 0;
        InitState();
    }

    /// <summary>On the first frame: Init, and the regeneration every second from one second on.</summary>
    protected override void Start()
    {
        Init();
        InvokeRepeating(nameof(RecoveryHPMP), 1f, 1f);
    }

    /// <summary>The per-frame step: back key, the buttons' presses, auto potion, then either the switch or the current state.</summary>
    protected override void Update()
    {
        command = Commands.Read();
        TickFlash();
        BackKey();
        PressButtons();
        AutoPotion();
        if (NextState != null)
        {
            SwitchState();
            return;
        }
        currentState?.UpdateState();
        UpdateCoolTime();
        EaseShownHealth();
    }

    /// <summary>The physics step of the current state.</summary>
    protected override void FixedUpdate() => currentState?.PhysicsStep();

    /// <summary>Leaves the current state and enters the requested one.</summary>
    private void SwitchState()
    {
        var next = NextState!;
        currentState?.EndState();
        currentState = next;
        NextState = null;
        next.InitState();
    }

    private void BackKey()
    {
        if (!command.Back) return;
        var gm = Gamemanager.Instance;
        // A window that stopped play closes on the back key, giving the game speed back.
        if (gm == null || gm.CloseWindowByBack() || Time.TimeScale == 0f || !gm.bStartGame) return;
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseEffectVolmue();
        QuitGame?.SetActive(true);
    }

    private void AutoPotion()
    {
        var info = Player.MyInfo.Instance.currentCharInfo;
        if (info == null || info.nMode != 1 || bDie || fCoolTime_AccumeTime != 0f) return;
        if (info.stat.fMaxHP > 0f && info.stat.fCurHP / info.stat.fMaxHP < 0.5f) UseHealingPostion();
    }

    /// <summary>The shown health rises toward the real health by 20 % of the maximum a second.</summary>
    private void EaseShownHealth()
    {
        var info = Player.MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        ref var s = ref info.stat;
        if (s.fCurHP == s.fDestHP) return;
        s.fCurHP += Time.DeltaTime * s.fMaxHP * 0.2f;
        if (s.fCurHP > s.fDestHP) s.fCurHP = s.fDestHP;
        if (s.fCurHP >= s.fMaxHP) s.fCurHP = s.fDestHP = s.fMaxHP;
        if (bDie) s.fCurHP = s.fDestHP = 0f;
        UpdateHPBar();
    }

    /// <summary>The HUD layout by play mode and the attack and potion images of it.</summary>
    protected void BindHud()
    {
        CanvasOverlay ??= GameObject.Find(GameScenePaths.OverlayCanvas);
        if (CanvasOverlay == null) return;
        var info = Player.MyInfo.Instance.currentCharInfo;
        bool auto = info?.nMode == 1;
        var c = CanvasOverlay.Transform;
        if (auto)
        {
            c.Find("Joystick")?.GameObject.SetActive(false);
            c.Find("SkillButtons_A")?.GameObject.SetActive(true);
        }
        else c.Find("SkillButtons_C")?.GameObject.SetActive(true);
        string root = auto ? "SkillButtons_A/Skill/" : "SkillButtons_C/";
        NormalIcon = c.Find(root + "NormalButton/icon/Button")?.GameObject.GetComponent<UIImage>();
        BindPotionCount(c.Find(root + "HealingPotion/Text")?.GameObject.GetComponent<UIText>());
        BindManaPotionCount(c.Find(root + "ManaPotion/Text")?.GameObject.GetComponent<UIText>());
        string potion = info?.potion == 1 ? "HealingPotion_Unlimited/CoolTime" : "HealingPotion/CoolTime";
        CoolTime_HealingPotion = c.Find(root + potion)?.GameObject.GetComponent<UIImage>();
    }

    /// <summary>Whether the run plays in auto mode.</summary>
    public static bool IsAutoMode => Player.MyInfo.Instance.currentCharInfo?.nMode == 1;
}
