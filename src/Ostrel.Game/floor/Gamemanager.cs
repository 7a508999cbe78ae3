using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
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
    public int nSelectDungeonIndex;
    public string[] WaveSceneNames = [];                    // (scene)
    public string currentWaveSceneNamae = "";
    public DungeonGenerator? dungeon;
    public bool bClearStage;
    public IFloorSpawner? enemySpawner;
    public WaypointGenerator? WayGen;
    public HeroAndDKSpawn? heroAndDKSpawner;
    public readonly List<IBakedLight> pointlight = new();
    public readonly List<IDroppedItem> ColliDropedItem = new();
    /// <summary>The routine that manages the labels of the items in reach is running.</summary>
    public bool bToolTipRoutine;
    public readonly List<IDroppedItem> RemovingToolTip = new();
    public readonly List<GameObject> DropFotunes = new();
    public readonly List<IDroppedItem> DropItems = new();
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
    public StepBar? stepBar;                                // (scene)
    public UITween? DKAppearText;                           // (scene)
    public UITween? WaveText;                               // (scene)
    public MiniMapEnemyDots? minimapEnemy;                  // (scene)
    public MiniMapEnemyDots? WaveExitPortalMinimap;         // (scene)
    public GameObject? minimapPlayerMask;                   // (scene)
    public GameObject? minimapUI;                           // (scene)
    public UIText? minimapFloorInfo;                        // (scene)
    public UIText? ClearNumBonusText;                       // (scene)
    public UIMessageBox? MessageBox;                        // (scene)
    public DungeonTimer? dungeonTimer;                      // (scene)
    public GameObject? UI_GoldEffect;
    public GameObject? UI_GemEffect;
    public GameObject? UI_RubyEffect;
    public FloatCurve? ChangeMonAttByLevelCurve;            // (scene)
    public FloatCurve? ItemRarityByFloor_Curve;             // (scene)
    public FloatCurve? AttackSpeedByLevel_Curve;            // (scene)
    public string curDungeonName = "";
    public uint curDungeonSeed;
    public int nGoldInDungeon;
    public int nSPInDungeon;
    public GameObject[] HideObjects = [];                   // (scene)
    public GameObject? UI_randBox;                          // (scene)
    public GameObject? UI_rubyBox;                          // (scene)
    public bool bClickBuyBoostPack;
    public NavMeshAgent? DummyAgent;
    public int[] nBGMNumber = new int[9];
    public uint[] nMapSeed = new uint[19];
    public bool bChalangeMode;
    public GameObject? RootModeButton;                      // (scene)
    public GameObject? ChalangeModeButton;                  // (scene)
    public GameObject? PowerSavingButton;                   // (scene)
    public GameObject? FastTimeButton;                      // (scene)
    public Button? ButtonLevelSelector;                     // (scene)
    public OnScreenStick? joystick;                         // (scene)
    public bool bStartGame;
    public int nInitpixelDragThreshold;
    public GameMode currentGameMode;
    public readonly List<Items.ItemBase> delayDropItems = new();
    public bool bPowerSavingMode;
    public readonly List<ParticleSystem> ps = new();

    /// <summary>The hero of the scene, or none.</summary>
    public static IFloorHero? Hero => FloorHooks.Instance.Hero;

    /// <summary>The later subsystems the floor calls.</summary>
    public static IFloorServices Services => FloorHooks.Instance.Services;
}
