using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Floor;

/// <summary>
/// The manager of the game scene: the state of the floor being played, the scene's windows and interface
/// elements, and the operations of the floor's life. One partial file per concern: creation and start here,
/// the build (Gamemanager.Build.cs), teardown, navigation mesh, transitions, loading and fades, the kill bar
/// and the countdown hook. Fields marked (scene) are set by the scene's builder.
/// The builder makes the manager's object switched off, sets the (scene) fields, adds the waypoint builder and
/// the placement component, and switches the object on last, once every named node of the scene exists:
/// creation reads them. Play starts on the scene's first frame; the scene ends by <see cref="GoCharacterSelect"/>.
/// </summary>
public sealed partial class Gamemanager : Component
{
    /// <summary>The manager of the loaded game scene, or none outside it.</summary>
    public static Gamemanager? Instance => Runtime.Current.Services.Scene<Gamemanager>();

    public SummonObjCount? HydraCount;                      // (scene)
    public SummonObjCount? TurretCount;                     // (scene)
    public UITween? Tween_AutoMenu;                         // (scene)
    public GameObject? Button_AutoMenu;                     // (scene)
    public GameObject? Button_Upgrade;                      // (scene)
    public Transform? enemyHealthBarParent;                 // (scene)
    public GameObject? uiCam;
    public EventSystem? _eventSystem;                       // (scene)
    public string[] DungeonResource = [];                   // (scene)
    public string[] DungeonName = [];                       // (scene)
    public int nSelectDungeonIndex { get => FlowState.nSelectDungeonIndex; set => FlowState.nSelectDungeonIndex = value; }
    public string[] WaveSceneNames = [];                    // (scene)
    public string currentWaveSceneNamae { get => FlowState.currentWaveSceneNamae; set => FlowState.currentWaveSceneNamae = value; }
    public DungeonGenerator? dungeon;
    public bool bClearStage { get => FlowState.bClearStage; set => FlowState.bClearStage = value; }
    public IFloorSpawner? enemySpawner;
    public WaypointGenerator? WayGen;
    public HeroAndDKSpawn? heroAndDKSpawner;
    public readonly List<IBakedLight> pointlight = new();
    public List<IDroppedItem> ColliDropedItem => LootState.ColliDropedItem;
    /// <summary>The routine that manages the labels of the items in reach is running.</summary>
    public bool bToolTipRoutine { get => LootState.bToolTipRoutine; set => LootState.bToolTipRoutine = value; }
    public List<IDroppedItem> RemovingToolTip => LootState.RemovingToolTip;
    public List<GameObject> DropFotunes => LootState.DropFotunes;
    public List<IDroppedItem> DropItems => LootState.DropItems;
    public readonly List<Collider> TempColliders = new();
    public readonly List<IFloorFriend> listFriend = new();
    public IFloorPorter? porter;
    public Vector4 AmbientColor;
    public GameObject? Canvas_Overlay;                      // (scene)
    public GameObject? Canvas_World;                        // (scene)
    public GameObject? NextLevelButton;                     // (scene)
    public GameObject? LoadingRoot;                         // (scene)
    public UIImage? loadingAmountImage;                     // (scene)
    public UIText? loadingTitle;                            // (scene)
    public UIText? loadingText;                             // (scene)
    public GameObject? LoadingContinueBtn;                  // (scene)
    public UIImage? FadeImage;                              // (scene)
    public Title? title;                                    // (scene)
    public StepBar? stepBar { get => ProgressState.stepBar; set => ProgressState.stepBar = value; }                  // (scene)
    public UITween? DKAppearText;                           // (scene)
    public UITween? WaveText;                               // (scene)
    public World.Minimap.MiniMapGenerator? miniMap;
    public MiniMapEnemyDots? minimapEnemy;                  // (scene)
    public MiniMapEnemyDots? WaveExitPortalMinimap;         // (scene)
    public GameObject? minimapPlayerMask;                   // (scene)
    public GameObject? minimapUI;                           // (scene)
    public UIText? minimapFloorInfo;                        // (scene)
    public UIText? ClearNumBonusText;                       // (scene)
    public UIMessageBox? MessageBox { get => WindowsState.MessageBox; set => WindowsState.MessageBox = value; }  // (scene)
    public DungeonTimer? dungeonTimer { get => ProgressState.dungeonTimer; set => ProgressState.dungeonTimer = value; }  // (scene)
    public GameObject? UI_GoldEffect;
    public GameObject? UI_GemEffect;
    public GameObject? UI_RubyEffect;
    public FloatCurve? ChangeMonAttByLevelCurve;            // (scene)
    public FloatCurve? ItemRarityByFloor_Curve;             // (scene)
    public FloatCurve? AttackSpeedByLevel_Curve;            // (scene)
    public string curDungeonName { get => FlowState.curDungeonName; set => FlowState.curDungeonName = value; }
    public uint curDungeonSeed { get => FlowState.curDungeonSeed; set => FlowState.curDungeonSeed = value; }
    public int nGoldInDungeon { get => FlowState.nGoldInDungeon; set => FlowState.nGoldInDungeon = value; }
    public int nSPInDungeon { get => FlowState.nSPInDungeon; set => FlowState.nSPInDungeon = value; }
    public GameObject[] HideObjects = [];                   // (scene)
    public GameObject? UI_randBox;                          // (scene)
    public GameObject? UI_rubyBox;                          // (scene)
    public bool bClickBuyBoostPack { get => FlowState.bClickBuyBoostPack; set => FlowState.bClickBuyBoostPack = value; }
    public NavMeshAgent? DummyAgent;
    public int[] nBGMNumber = new int[9];
    public uint[] nMapSeed = new uint[19];
    public bool bChalangeMode { get => FlowState.bChalangeMode; set => FlowState.bChalangeMode = value; }
    public GameObject? RootModeButton;                      // (scene)
    public GameObject? ChalangeModeButton;                  // (scene)
    public GameObject? PowerSavingButton;                   // (scene)
    public GameObject? FastTimeButton;                      // (scene)
    public Button? ButtonLevelSelector;                     // (scene)
    public OnScreenStick? joystick;                         // (scene)
    public bool bStartGame { get => FlowState.bStartGame; set => FlowState.bStartGame = value; }
    public int nInitpixelDragThreshold;
    public GameMode currentGameMode { get => FlowState.currentGameMode; set => FlowState.currentGameMode = value; }
    public List<Items.ItemBase> delayDropItems => LootState.delayDropItems;
    public bool bPowerSavingMode { get => FlowState.bPowerSavingMode; set => FlowState.bPowerSavingMode = value; }
    public readonly List<ParticleSystem> ps = new();
    /// <summary>
    /// (scene) Play starts on the scene's first frame. A scene that only shows the play interface (a layout
    /// preview, a test of one widget) turns it off and drives the floor's steps itself.
    /// </summary>
    public bool bPlayOnStart = true;

    private FloorFlow? flow;
    private FloorLoot? loot;
    private FloorProgress? progress;
    private FloorExperience? experience;
    private FloorWindows? windows;

    /// <summary>The floor's flags and flow.</summary>
    public IFloorFlow Flow => FlowState;

    /// <summary>The floor's loot lists.</summary>
    public IFloorLoot Loot => LootState;

    /// <summary>The floor's countdown and kill bar.</summary>
    public IFloorProgress Progress => ProgressState;

    /// <summary>The floor's windows.</summary>
    public IFloorWindows Windows => WindowsState;

    // The components that own the floor's state sit on the manager's object, made with its first use.
    internal FloorFlow FlowState => flow ??= Own<FloorFlow>();
    internal FloorLoot LootState => loot ??= Own<FloorLoot>();
    internal FloorProgress ProgressState => progress ??= Own<FloorProgress>();
    internal FloorExperience Experience => experience ??= Own<FloorExperience>();
    internal FloorWindows WindowsState => windows ??= Own<FloorWindows>();

    private T Own<T>() where T : Component, new() => GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();

    /// <summary>The hero of the scene, or none.</summary>
    public static IFloorHero? Hero => FloorHooks.Instance.Hero;

    /// <summary>The later subsystems the floor calls.</summary>
    public static IFloorServices Services => FloorHooks.Instance.Services;

    /// <summary>The music track number per template index.</summary>
    public static readonly int[] BGMNumbers = [7, 2, 5, 1, 6, 7, 7, 4, 3];

    /// <summary>The layout seeds of floors 2 to 20 (the wave floors' entries are kept for the indexing).</summary>
    public static readonly uint[] MapSeeds =
    [
        491941952, 210525216, 1328333440, 214905632, 269869088, 1774351104, 344587808, 626494528, 149753872,
        332418848, 2087300608, 1084393856, 1217279872, 2142868480, 354278944, 302538272, 1506356096, 1848576,
        1658939392,
    ];

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    private IStatScene? statSceneBefore;
    private GameStatScene? statScene;

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = LootState;
        _ = WindowsState;
        // A kill's experience is counted before its step on the kill bar (the step may call the keeper).
        var kills = KillNotices.Instance.Listeners;
        kills.Listen(Experience);
        kills.Listen(ProgressState);
        PickUpNotices.Instance.Listeners.Listen(FlowState);
        WayGen = GameObject.GetComponent<WaypointGenerator>();
        heroAndDKSpawner = GameObject.GetComponent<HeroAndDKSpawn>();
        DummyAgent = Required(GameScenePaths.DummyAgent).GetComponent<NavMeshAgent>();
        uiCam = Required(GameScenePaths.UICamera);
        UI_GoldEffect = Required(GameScenePaths.GoldEffect);
        UI_GemEffect = Required(GameScenePaths.GemEffect);
        UI_RubyEffect = Required(GameScenePaths.RubyEffect);
        bChalangeMode = false;

        bool auto = Character?.nMode == 1;
        // A game that plays itself is watched, not touched: the screen must not go dark under it.
        ScreenSleep.Of(Runtime).NeverSleep = auto;
        Tween_AutoMenu?.GameObject.SetActive(auto);
        Button_AutoMenu?.SetActive(auto);
        Button_Upgrade?.SetActive(auto);
        PowerSavingButton?.SetActive(auto);
        FastTimeButton?.SetActive(auto);

        ObjectPool.Instance?.SetObjectsInGame();
        BindToRun();
        UpdateFotuneText();
        AddXP(0f);
        BGMNumbers.CopyTo(nBGMNumber, 0);
        MapSeeds.CopyTo(nMapSeed, 0);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (!bPlayOnStart) return;
        var info = Character;
        if (info == null)
        {
            // Nothing to play: the scene was loaded without a character (a tool or a test looking at it).
            Log.Warn("game scene: no current character, play does not start");
            return;
        }
        if (Localizer.Instance is { } localizer) localizer.Localize_AllTexts();
        else Log.Warn("game scene: no localizer, the windows keep their built texts");
        CreateHero();
        CreatePorter(info.nPorterType, false);
        Services.Inventory_Init();
        Services.Mercenary_Init(listFriend);

        // The stat block is a value held by the record: filled in place, not in a copy.
        ref var stat = ref info.stat;
        stat.fCurHP = stat.fMaxHP;
        stat.fDestHP = stat.fMaxHP;
        stat.fCurMP = stat.fMaxMP;
        Hero?.UpdateHPBar();
        Hero?.UpdateMPBar();

        nInitpixelDragThreshold = (_eventSystem ?? EventSystem.Current)?.PixelDragThreshold ?? 0;
        Joystick_Fix();
        Hero?.Summon_Drone();
        if (FadeImage != null)
        {
            // The scene opens on black; the first build fades it away.
            FadeImage.GameObject.SetActive(true);
            FadeImage.Color = new Vector4(0f, 0f, 0f, 1f);
        }
        // Play always resumes on the best floor reached.
        info.nCurrentFloor = info.nMaxFloor;
        Build();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // No floor's navigation data may survive into the next scene.
        NavMesh.RemoveAllNavMeshData();
        var kills = KillNotices.Instance.Listeners;
        kills.Leave(Experience);
        kills.Leave(ProgressState);
        PickUpNotices.Instance.Listeners.Leave(FlowState);
        UnbindFromRun();
    }

    // The shell and the stat computation reach this scene through run-wide hooks while it stands.
    private void BindToRun()
    {
        ShellHooks.Instance.Game = this;
        var my = MyInfo.Instance;
        statScene = new GameStatScene(this, my.StatScene);
        statSceneBefore = statScene.Rest;
        my.StatScene = statScene;
    }

    private void UnbindFromRun()
    {
        var hooks = ShellHooks.Instance.GameBinding;
        if (hooks.IsBound && ReferenceEquals(hooks.Value, this)) hooks.Clear();
        var my = MyInfo.Instance;
        if (statScene != null && ReferenceEquals(my.StatScene, statScene)) my.StatScene = statSceneBefore!;
        statSceneBefore = null;
        statScene = null;
    }

    // An object of the scene's authored data: an active one anywhere, else one of this scene switched off.
    private GameObject Required(string path)
        => GameObject.Find(path) ?? FindInOwnScene(path) ?? throw new InvalidOperationException("the game scene has no object '" + path + "'");

    private GameObject? FindInOwnScene(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        string? rest = slash < 0 ? null : path[(slash + 1)..];
        var roots = GameObject.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var hit = FindBelow(roots[i].Transform, first, rest);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? FindBelow(Transform t, string first, string? rest)
    {
        if (!t.GameObject.IsDestroyed && t.GameObject.Name == first)
        {
            var hit = rest == null ? t : t.Find(rest);
            if (hit != null) return hit.GameObject;
        }
        for (int i = 0; i < t.ChildCount; i++)
            if (FindBelow(t.GetChild(i), first, rest) is { } below) return below;
        return null;
    }
}
