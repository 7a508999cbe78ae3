using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.Settings;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.Floor;

/// <summary>
/// A small game scene "Game" with the named nodes the manager and the floor build read, a hero stand-in, a
/// camera rig, the play interface's pieces the moves between floors touch, and one real dungeon template
/// (the showcase theme) under "Dungeons/"; the manager object is made switched off, wired and switched on
/// last, as the scene's builder does. The character screen is the real one.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    public const string Key = "floor-Key_012345";
    public const string Dungeon = "FlowTest";

    public HeadlessHost Host { get; }

    /// <summary>Runs on the scene being built, before the manager is switched on.</summary>
    public Action<Gamemanager>? Wire { get; set; }

    /// <summary>The scene's hero carries the real hero (with the game's hero body) in place of the stand-in.</summary>
    public bool RealHero { get; }

    public GameSceneFixture(int nMode = 0, int nCurrentFloor = 2, int nMaxFloor = 2, bool save = true, bool realHero = false)
    {
        RealHero = realHero;
        Host = new HeadlessHost(settings: AppSettings.FromValues(new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = Key }));
        var rt = Host.Runtime;
        rt.Scenes.Register(CharacterSelect.GameSceneName, Build);
        StartUpScene.Register(rt);
        WorldTemplates.Register(rt);
        FloorStandIns.Register(rt);
        rt.Templates.Register("Dungeons/" + Dungeon, DungeonTemplate);
        for (int type = 0; type < FloorServices.PorterTemplates.Length; type++)
        {
            int porterType = type;
            rt.Templates.Register(FloorServices.PorterTemplates[type], parent =>
            {
                var porter = new GameObject("PorterBody", parent).AddComponent<FixturePorter>();
                porter.nType = porterType;
                return porter.GameObject;
            });
        }
        var info = new _CharacterInfo { nMode = nMode, nLevel = 1, nCurrentFloor = nCurrentFloor, nMaxFloor = nMaxFloor };
        foreach (var kind in RelicStandard.Kinds) info.RelicList.Add(RelicStandard.Create(kind, 2));
        MyInfo.Instance.currentCharInfo = info;
        MyInfo.Instance.UpdateStat();
        if (save) MyInfo.Instance.Save_currentCharInfo();
    }

    public static _CharacterInfo Character => MyInfo.Instance.currentCharInfo!;

    public static Gamemanager Manager => Gamemanager.Instance!;

    public static Button NextLevelButton => Manager.NextLevelButton!.GetComponent<Button>()!;

    public static TopCamera Rig => GameObject.Find(GameScenePaths.CameraRig)!.GetComponent<TopCamera>()!;

    /// <summary>The keeper of the floor being played.</summary>
    public static KeeperStandIn Keeper => (KeeperStandIn)Manager.heroAndDKSpawner!.DKEnemy!;

    /// <summary>Names and world positions of the floor's props, in child order: the layout as built.</summary>
    public static List<(string Name, Vector3 At)> Props()
    {
        var list = new List<(string, Vector3)>();
        var items = GameObject.Find(GameScenePaths.DungeonItems)!.Transform;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var t = items.GetChild(i);
            if (t.GameObject.GetComponent<DungeonPropData>() != null) list.Add((t.GameObject.Name, t.Position));
        }
        return list;
    }

    public static HeroStandIn Hero => GameObject.FindWithTag(GameTags.Player)!.GetComponent<HeroStandIn>()!;

    /// <summary>Loads the game scene and runs its first frame (the start of play).</summary>
    public void Enter()
    {
        var load = SceneManager.LoadScene(CharacterSelect.GameSceneName);
        Assert.True(Host.RunUntil(() => load.IsDone, maxFrames: 5));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Runs until the next floor's play has begun: when a floor is being played, first until its successor's
    /// build has started (which clears the start of play), then until the build has handed over.
    /// </summary>
    public void PlayFloor(int maxFrames = 1200)
    {
        if (Manager.bStartGame) Assert.True(Host.RunUntil(() => !Manager.bStartGame, maxFrames), "no new floor build started");
        Assert.True(Host.RunUntil(() => Manager.bStartGame, maxFrames), "play of the floor did not begin");
    }

    /// <summary>The character file of the current mode as written.</summary>
    public string SavedText() => File.ReadAllText(Path.Combine(Host.DataFolder, MyInfo.FileOfMode(Character.nMode).TrimStart('/')));

    public _CharacterInfo? Saved() => Character.nMode == 0 ? MyInfo.Instance.LoadCharInfo_ControlMode() : MyInfo.Instance.LoadCharInfo_AutoMode();

    private void Build(Scene scene)
    {
        SoundObjects.BuildService();
        var managers = new GameObject("Managers");
        var uiSound = new GameObject("UISound", managers.Transform);
        new GameObject("Boss_Apear", uiSound.Transform).AddComponent<AudioSource>().Clip = "Boss_Apear";
        foreach (string node in new[] { "DungeonItems", "TerrainMesh", "MinimapItems", "Enemies", "WaveItems" }) new GameObject(node);
        new GameObject("WaveMode", new GameObject("MiniMap").Transform);
        new GameObject("DummyAgent").AddComponent<NavMeshAgent>();
        var uiCam = new GameObject("3DUICamera");

        var rig = new GameObject("Camera");
        rig.AddComponent<TopCamera>();
        var eye = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, 20, -14);
        eye.AddComponent<Camera>();
        eye.AddComponent<GrayscaleEffect>().Enabled = false;

        var hero = RealHero ? HeroBody.Build() : new GameObject("Hero") { Tag = GameTags.Player };
        if (!RealHero) hero.AddComponent<HeroStandIn>();

        new GameObject("EventSystem").AddComponent<EventSystem>().PixelDragThreshold = 11;
        var overlay = new GameObject("Canvas(Overlay)");
        overlay.AddComponent<Canvas>();
        var fortune = new GameObject("Fortune", new GameObject("HealthBar", overlay.Transform).Transform);
        foreach (string purse in new[] { "Gold", "Gem", "Ruby" }) new GameObject(purse, fortune.Transform);
        var fade = new GameObject("FadeImage", overlay.Transform).AddComponent<UIImage>();
        fade.Color = new Vector4(0, 0, 0, 0);
        fade.GameObject.SetActive(false);
        var stickArea = new GameObject("Joystick", overlay.Transform);
        RectTransform.Of(stickArea).SizeDelta = new Vector2(500, 400);
        var ring = new GameObject("Ring", stickArea.Transform);
        RectTransform.Of(ring).SizeDelta = new Vector2(160, 160);
        var stick = stickArea.AddComponent<OnScreenStick>();
        stick.Base = RectTransform.Of(ring);

        var world = new GameObject(GameScenePaths.WorldCanvas);
        RectTransform.Of(world).AnchoredPosition3D = new Vector3(0, -1000, 100);
        new GameObject("HealthBar", world.Transform).SetActive(false);
        var timer = new GameObject("DungeonTimer", overlay.Transform).AddComponent<DungeonTimer>();
        // As the play screen wires it: the next floor without the result window.
        var next = new GameObject("NextLevelButton", overlay.Transform);
        next.AddComponent<Button>().OnClick.AddListener(() => Gamemanager.Instance?.BuildNextLevel());
        next.SetActive(false);

        var go = new GameObject("Gamemanager");
        go.SetActive(false);
        go.AddComponent<WaypointGenerator>().waypointParent = new GameObject("Waypoints");
        go.AddComponent<HeroAndDKSpawn>().DKNameList.Add(KeeperStandInTemplate.Name);
        var gm = go.AddComponent<Gamemanager>();
        gm.DungeonResource = [Dungeon, Dungeon];
        gm.DungeonName = ["Dungeon_Name_0", "Dungeon_Name_0"];
        gm.Canvas_Overlay = overlay;
        gm.Canvas_World = world;
        gm.FadeImage = fade;
        gm.joystick = stick;
        gm.dungeonTimer = timer;
        gm.NextLevelButton = next;
        gm._eventSystem = EventSystem.Current;
        GameSceneNodes.AddRequired();
        Wire?.Invoke(gm);
        // The run's pools, unless the wiring brought its own; the manager binds the text pools at creation.
        if (ObjectPool.Instance == null) new GameObject(ObjectPool.ObjectName).AddComponent<ObjectPool>().BuildPools();
        // The real hero comes once the interface it binds (the wiring may add to it) and the pools exist, before the manager.
        if (RealHero) hero.AddComponent<Ostrel.Game.Heroes.Hero_Main>().CanvasOverlay = overlay;
        _ = uiCam;
        go.SetActive(true);
    }

    private static GameObject DungeonTemplate(Transform? parent)
    {
        var go = new GameObject(Dungeon, parent);
        var dungeon = go.AddComponent<DungeonGenerator>();
        dungeon.TemplatePath = "Dungeons/" + Dungeon;
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        go.AddComponent<SpawnerStandIn>();
        return go;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A porter of the fixture's porter templates: it remembers where it was sent.</summary>
internal sealed class FixturePorter : Component, IFloorPorter
{
    public int nType;
    public readonly List<Vector3> Warps = new();

    public void Warp(Vector3 position)
    {
        Warps.Add(position);
        Transform.Position = position;
    }
}

/// <summary>
/// The named objects every game scene holds for the manager's creation, made where the scene lacks them:
/// the one list every floor test's scene is built from, so a name the manager starts to require is added here once.
/// </summary>
internal static class GameSceneNodes
{
    /// <summary>Makes each object of <see cref="GameScenePaths.RequiredAtCreation"/> and the floor's nodes that is missing.</summary>
    public static void AddRequired()
    {
        foreach (string path in GameScenePaths.RequiredAtCreation) Ensure(path);
        foreach (string path in GameScenePaths.FloorNodes) Ensure(path);
        var agent = GameObject.Find(GameScenePaths.DummyAgent)!;
        if (agent.GetComponent<NavMeshAgent>() == null) agent.AddComponent<NavMeshAgent>();
    }

    /// <summary>The object at <paramref name="path"/>, made with its missing parents.</summary>
    public static GameObject Ensure(string path)
    {
        string[] parts = path.Split('/');
        var node = GameObject.Find(parts[0]) ?? new GameObject(parts[0]);
        for (int i = 1; i < parts.Length; i++)
            node = node.Transform.Find(parts[i])?.GameObject ?? new GameObject(parts[i], node.Transform);
        return node;
    }
}
