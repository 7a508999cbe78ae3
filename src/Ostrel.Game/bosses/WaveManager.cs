using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The wave floor: five phases of monsters out of portals within the floor's 300 seconds. A phase opens once
/// every enemy of the phases before it is dead and every portal of those phases has finished; the fifth ends
/// with a keeper, and when it is spent the floor is cleared. The bar over the play screen fills with the wave
/// clock and shows one mark per phase, set on the bar when its phase opens. One per wave scene, whose builder
/// sets the fields marked (scene). The phase routine is in WaveManager.Phases.cs, the marks in
/// WaveManager.Marks.cs, the clear and the wave squad in WaveManager.Clear.cs.
/// </summary>
public sealed partial class WaveManager : Component
{
    /// <summary>The interface objects and scene nodes the wave floor finds by name.</summary>
    public const string OverlayCanvas = "Canvas(Overlay)", ProgressName = "WaveProgress", FillPath = "Progress/Fill",
        PhaseMarkPath = "Progress/Phase", PhaseImageName = "Phase", MiniMapEnemies = "WaveMode/Enemies",
        MiniMapPortals = "WaveMode/EnemyPortals", StartPoint = "dummies/dummy_start", PortalGroups = "dummies/dummy_portals",
        PortalsNode = "WavePortals", ChestName = "EpicBox", ChestTemplate = ItemChestTemplate, BossDieSound = "Managers/UISound/Boss_Die",
        BossAppearSound = "Managers/UISound/Boss_Apear";

    private const string ItemChestTemplate = "Item/chest_Epic";

    /// <summary>How far from its centre the wave chest's touch reaches, in world units.</summary>
    public const float ChestReach = 2.7f;

    /// <summary>The wave manager of the loaded wave scene, or none; a manager of an unloaded scene counts as absent.</summary>
    public static WaveManager? Instance => Runtime.Current.Services.Scene<WaveManager>();

    public readonly List<_WavePhaseInfo> phaseInfo = new();
    public readonly List<EnemyBase> spawnEnemies = new();
    public string enemyPortalprefab = "";                    // (scene)
    public string[] enemy_melee_prefabs = [];                // (scene) template paths
    public string[] UniqueMonList = [];                      // (scene) names under "Enemy/"
    public string[] DKNameList = [];                         // (scene) names under "Enemy/"
    public string ExitPortal = "";                           // (scene) template path
    public Transform? dummy_exitportal;                      // (scene)
    public Transform? dummy_chest;                           // (scene)
    public Vector4 ambient_color = Vector4.One;              // (scene)
    public int currentTimeSec;
    public int currentPhase;
    public RectTransform? phaseBar1, phaseBar2, phaseBar3, phaseBar4, phaseBar5;
    public GameObject? ProgressBar;
    public UIImage? ProgressImage;
    public int nBarSize = WaveRules.BarSize;
    public GameObject? BomulBox;
    public bool bPause;

    /// <summary>Stops (or runs again) the wave clock; the hero's death stops it while the hero is dead.</summary>
    public void SetPause(bool pause) => bPause = pause;

    private Transform? portalsNode;
    private Transform? portalGroups;

    /// <summary>
    /// Sets the bar and its marks to their start, the clock and phase to 0, no enemy and no pause, appends the
    /// five phase records, makes the floor's epic chest, switched off, under "DungeonItems", then draws the
    /// wave and makes what it will bring (see WaveManager.Reserve.cs).
    /// </summary>
    public void Init_WaveInfo()
    {
        var overlay = GameObject.Find(OverlayCanvas)?.Transform;
        ProgressBar = overlay?.Find(ProgressName)?.GameObject;
        ProgressImage = ProgressBar?.Transform.Find(FillPath)?.GameObject.GetComponent<UIImage>();
        if (ProgressImage != null) ProgressImage.FillAmount = 0f;
        else Log.Warn("wave floor: the play screen has no wave bar; the wave runs without it");
        for (int k = 1; k <= WaveRules.PhaseCount; k++)
        {
            var mark = ProgressBar?.Transform.Find(PhaseMarkPath + k)?.GameObject.GetComponent<RectTransform>();
            SetMark(k, mark);
            if (mark == null) continue;
            SetMarkLit(mark, false);
            mark.AnchoredPosition = new Vector2(WaveRules.MarkStartX(k), WaveRules.MarkY);
        }
        currentTimeSec = 0;
        currentPhase = 0;
        spawnEnemies.Clear();
        bPause = false;
        phaseInfo.Add(new _WavePhaseInfo(1, WaveRules.FirstPhaseSecond));
        for (int k = 2; k <= WaveRules.PhaseCount; k++) phaseInfo.Add(new _WavePhaseInfo(k, 0));
        portalsNode = FindInScene(PortalsNode);
        portalGroups = FindInScene(PortalGroups);
        CreateChest();
        PlanAndReserve();
    }

    // The reward of a normal run: the wave chest, turned to the arena, hidden until the clear.
    private void CreateChest()
    {
        if (!Templates.Exists(ChestTemplate))
        {
            Log.Warn("wave floor: no chest template '" + ChestTemplate + "'; the floor has no chest");
            return;
        }
        var at = dummy_chest?.Position ?? Transform.Position;
        var chest = Templates.Instantiate(ChestTemplate, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 135f * MathF.PI / 180f));
        chest.Name = ChestName;
        chest.Transform.LocalScale = new Vector3(0.7f, 0.6f, 0.6f);
        chest.Transform.SetParent(GameObject.Find(GameScenePaths.DungeonItems)?.Transform);
        chest.GetComponent<TreasureBox>()?.ChangeKind(TreasureBox.eBoxType.Box_Wave);
        // Auto mode's hero stops once within 6 squared units of the chest (about 2.45) and the chest opens by
        // touch: its touch reaches past that stop, or the hero would stand before a closed chest for ever.
        if (chest.GetComponent<Ostrel.Platform.Physics.BoxCollider>() is { IsTrigger: true } touch)
        {
            var scale = chest.Transform.LocalScale;
            touch.Size = new Vector3(2f * ChestReach / scale.X, touch.Size.Y, 2f * ChestReach / scale.Z);
        }
        chest.SetActive(false);
        BomulBox = chest;
    }

    /// <summary>Moves the hero (the object tagged "Player") to the wave scene's start point; nothing without a hero.</summary>
    public void Spawn_Hero()
    {
        var player = GameObject.FindWithTag(GameTags.Player);
        if (player == null || player.GetComponent<IFloorHero>() == null) return;
        var start = FindInScene(StartPoint);
        if (start == null)
        {
            Log.Warn("wave floor: the wave scene has no start point; the hero stays where it is");
            return;
        }
        player.Transform.Position = start.Position;
    }

    /// <summary>
    /// Starts the wave's per-second routine. Lists of what the portals bring set again after the set-up are
    /// drawn from anew (and their copies made) first.
    /// </summary>
    public void StartWave()
    {
        if (Plan == null || !Plan.DrawnFrom(enemy_melee_prefabs, UniqueMonList, DKNameList))
        {
            ForgetReserve();
            PlanAndReserve();
        }
        StartRoutine(processWave());
    }

    /// <summary>Hides the wave bar and switches every minimap mark of the wave off.</summary>
    public void EndWaveMode()
    {
        ProgressBar?.SetActive(false);
        var map = GameObject.Find(GameScenePaths.MiniMap)?.Transform;
        map?.Find(MiniMapEnemies)?.GameObject.GetComponent<MiniMapMarkPool>()?.DisableAll();
        map?.Find(MiniMapPortals)?.GameObject.GetComponent<MiniMapMarkPool>()?.DisableAll();
    }

    /// <summary>The first record of <paramref name="nPhase"/>, or none.</summary>
    public _WavePhaseInfo? GetPhaseInfo(int nPhase)
    {
        foreach (var p in phaseInfo) if (p.nPhase == nPhase) return p;
        return null;
    }

    /// <summary>Drops the dead from <see cref="spawnEnemies"/>, then counts the living of <paramref name="nPhase"/> or earlier.</summary>
    public int GetNumEnemy(int nPhase)
    {
        spawnEnemies.RemoveAll(IsGone);
        int n = 0;
        foreach (var e in spawnEnemies) if (e.wave_phase <= nPhase) n++;
        return n;
    }

    // A destroyed enemy (its floor torn down under it) is as gone as a dead one.
    private static readonly Predicate<EnemyBase> IsGone = e => e == null || e.IsDestroyed || e.IsDead;

    /// <summary>False while a portal of <paramref name="nPhase"/> or earlier is still switched on, else true.</summary>
    public bool GetEndSpawn(int nPhase)
    {
        if (portalsNode == null || portalsNode.IsDestroyed) return true;
        for (int i = 0; i < portalsNode.ChildCount; i++)
        {
            var child = portalsNode.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var portal = child.GetComponent<SpawnEnemyPortal>();
            if (portal != null && portal.phase <= nPhase) return false;
        }
        return true;
    }

    private void SetMark(int phase, RectTransform? mark)
    {
        switch (phase)
        {
            case 1: phaseBar1 = mark; break;
            case 2: phaseBar2 = mark; break;
            case 3: phaseBar3 = mark; break;
            case 4: phaseBar4 = mark; break;
            case 5: phaseBar5 = mark; break;
        }
    }

    /// <summary>The mark of phase 1 to 5, or none.</summary>
    public RectTransform? Mark(int phase) => phase switch
    {
        1 => phaseBar1,
        2 => phaseBar2,
        3 => phaseBar3,
        4 => phaseBar4,
        5 => phaseBar5,
        _ => null,
    };

    private static void SetMarkLit(RectTransform mark, bool lit)
    {
        var image = mark.Transform.Find(PhaseImageName)?.GameObject.GetComponent<UIImage>();
        if (image != null) image.Enabled = lit;
    }

    // A node of this wave scene by path (its objects are found even when another scene has one of the name).
    private Transform? FindInScene(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        var roots = GameObject.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || root.Name != first) continue;
            return slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
        }
        return null;
    }
}
