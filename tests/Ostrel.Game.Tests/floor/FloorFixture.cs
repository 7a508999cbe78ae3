using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Dungeon;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.Floor;

/// <summary>
/// The shared game scene (<see cref="GameSceneFixture"/>) set up for the floor build: three dungeon templates
/// of real generated floors whose spawner is <see cref="FixtureSpawner"/> (told by <see cref="Script"/> how many
/// enemies to place and which layouts to refuse), the loading screen's widgets, the kill bar, the keeper's
/// banner, the run's pools, and a companion and a porter that count what the floor asks of them. The later
/// subsystems are <see cref="RecordingServices"/>.
/// </summary>
internal sealed class FloorFixture : IDisposable
{
    public static readonly string[] TemplateNames = ["Crypt", "Cave", "Ruin"];

    private readonly bool withSpawner;
    private readonly bool gameTemplates;

    public GameSceneFixture Scene { get; }
    public RecordingServices Services { get; } = new();
    public SpawnerScript Script { get; } = new();
    /// <summary>Times the keeper's banner opened: once per call of the keeper.</summary>
    public int KeeperBanners { get; private set; }
    public ObjectPool? Pools { get; private set; }
    public TestCompanion Friend { get; private set; } = null!;
    public TestCompanion Porter { get; private set; } = null!;

    /// <summary>
    /// A fixture on the game scene; <paramref name="gameTemplates"/> builds the game's own dungeon templates (with
    /// their spawner stand-in) in place of the fixture's three.
    /// </summary>
    public FloorFixture(int counter, int nMode = 0, int nPorterType = 0, bool spawner = true, bool gameTemplates = false)
    {
        withSpawner = spawner;
        this.gameTemplates = gameTemplates;
        Scene = new GameSceneFixture(nMode, counter, counter);
        Character.nPorterType = nPorterType;
        FloorHooks.Instance.Services = Services;
        foreach (var name in TemplateNames) RegisterTemplate(name);
        Scene.Wire = Wire;
    }

    public HeadlessHost Host => Scene.Host;
    public static Gamemanager Manager => GameSceneFixture.Manager;
    public static HeroStandIn Hero => GameSceneFixture.Hero;
    public static _CharacterInfo Character => GameSceneFixture.Character;
    public static GameObject Items => GameObject.Find("DungeonItems")!;

    /// <summary>Loads the scene; its start builds the floor of the character's counter.</summary>
    public void Enter() => Scene.Enter();

    /// <summary>Runs until the loading screen offers to continue (control mode) or the build has ended.</summary>
    public void RunToContinue(int maxFrames = 600)
    {
        bool ready = Host.RunUntil(() => !Manager.IsBuildingFloor || Manager.LoadingContinueBtn!.ActiveSelf, maxFrames);
        Assert.True(ready, "the floor build never got to its continue step");
    }

    /// <summary>Builds the current floor to its end and runs until play has begun.</summary>
    public void Play()
    {
        RunToContinue();
        if (Manager.IsBuildingFloor && Manager.LoadingContinueBtn!.ActiveSelf) Manager.LoadEndAndContinue();
        Scene.PlayFloor();
    }

    /// <summary>Names and world positions of the floor's generated props, in child order.</summary>
    public static List<(string Name, Vector3 At)> Props()
    {
        var list = new List<(string, Vector3)>();
        var items = Items.Transform;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var t = items.GetChild(i);
            if (!t.GameObject.IsDestroyed && t.GameObject.GetComponent<DungeonPropData>() != null) list.Add((t.GameObject.Name, t.Position));
        }
        return list;
    }

    /// <summary>Every pooled copy the run's pools hold, switched on or off.</summary>
    public List<PooledObject> PooledCopies()
    {
        var list = new List<PooledObject>();
        Pools!.GameObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    private void Wire(Gamemanager gm)
    {
        var poolObject = new GameObject(ObjectPool.ObjectName);
        Pools = poolObject.AddComponent<ObjectPool>();
        Pools.BuildPools();

        gm.DungeonResource = gameTemplates ? DungeonTemplates.DungeonResource : TemplateNames;
        gm.DungeonName = gameTemplates ? DungeonTemplates.DungeonName : TemplateNames.Select(n => "Dungeon_" + n).ToArray();
        gm.LoadingRoot = new GameObject("Loading");
        gm.LoadingContinueBtn = new GameObject("LoadingContinue", gm.LoadingRoot.Transform);
        gm.loadingAmountImage = new GameObject("LoadingBar", gm.LoadingRoot.Transform).AddComponent<UIImage>();
        gm.loadingTitle = new GameObject("LoadingTitle", gm.LoadingRoot.Transform).AddComponent<UIText>();
        gm.loadingText = new GameObject("LoadingText", gm.LoadingRoot.Transform).AddComponent<UIText>();
        gm.minimapFloorInfo = new GameObject("FloorInfo").AddComponent<UIText>();
        gm.minimapUI = new GameObject("MinimapUI");
        gm.minimapPlayerMask = new GameObject("PlayerMask");
        gm.stepBar = new GameObject("StepBar").AddComponent<StepBar>();
        gm.DKAppearText = new GameObject("DKAppearText").AddComponent<UITween>();
        gm.DKAppearText.Duration = 0.1f;
        gm.DKAppearText.OnOpened.AddListener(() => KeeperBanners++);

        // The porter comes from the porter service when the scene starts; the companion from the party.
        var porter = new GameObject("PorterBody");
        porter.AddComponent<BoxCollider>();
        Porter = porter.AddComponent<TestCompanion>();
        Services.Porter = Porter;
        Friend = new GameObject("Mercenary").AddComponent<TestCompanion>();
        Services.Party.Add(Friend);
    }

    private void RegisterTemplate(string name)
    {
        string path = "Dungeons/" + name;
        Host.Runtime.Templates.Register(path, parent =>
        {
            var go = new GameObject("Dungeon_" + name, parent);
            var dungeon = go.AddComponent<DungeonGenerator>();
            dungeon.TemplatePath = path;
            dungeon.Config.AmbientLight = new Vector4(0.3f, 0.3f, 0.4f, 1f);
            dungeon.Config.vWorldScale = new Vector3(1.5f, 1f, 1.5f);
            dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
            // A low scaffold on a few tiles that stands only while the floor is built.
            dungeon.Themes.Add(new DungeonTheme("Scaffolds").Add(DungeonMarkerNames.Ground, new PropTemplateData
            {
                NodeId = "Scaffold",
                Affinity = 0.05f,
                Builder = p =>
                {
                    var s = new GameObject("Scaffold", p);
                    s.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);
                    s.AddComponent<TempCollider>();
                    return s;
                },
            }));
            // Treasure chests in some rooms.
            dungeon.Themes.Add(new DungeonTheme("Chests").Add(DungeonMarkerNames.Ground, new PropTemplateData
            {
                NodeId = "Chest",
                Affinity = 0.02f,
                Builder = p =>
                {
                    var c = new GameObject("Chest", p);
                    c.AddComponent<TestChest>();
                    return c;
                },
            }));
            if (withSpawner) go.AddComponent<FixtureSpawner>().Script = Script;
            return go;
        });
    }

    public void Dispose() => Scene.Dispose();
}

/// <summary>A companion or porter of the party that counts the floor's calls.</summary>
internal sealed class TestCompanion : Component, IFloorFriend, IFloorPorter
{
    public int Stops;
    public int Warps;
    public Vector3 LastWarp;

    public void Stop() => Stops++;

    public void Warp(Vector3 position)
    {
        Warps++;
        LastWarp = position;
        Transform.Position = position;
    }
}

/// <summary>A treasure chest of the fixture's templates.</summary>
internal sealed class TestChest : Component, ITreasureBox;

/// <summary>What the fixture's spawners do and saw, shared by every copy of the templates.</summary>
internal sealed class SpawnerScript
{
    /// <summary>Layouts to refuse: each gets one waypoint no path reaches.</summary>
    public int Refusals { get; set; }
    /// <summary>Layout seeds always refused, as a layout with a sealed-off room is, however often it is built.</summary>
    public readonly HashSet<uint> RefusedSeeds = new();
    /// <summary>Enemies placed on a floor.</summary>
    public int Enemies { get; set; }
    /// <summary>The seed and template of every layout the spawner was asked to clean up.</summary>
    public readonly List<(uint Seed, string Template)> Layouts = new();
    /// <summary>The waypoints the last spawner was left with when it placed its enemies.</summary>
    public List<Waypoint> Placed = new();
    /// <summary>Times enemies were placed.</summary>
    public int Placements { get; set; }
}

/// <summary>
/// The spawner of the fixture's templates: keeps every waypoint but the start, the end and the useless ones,
/// adds an unreachable one to the layouts it is told to refuse, and places inactive enemies under "Enemies".
/// </summary>
internal sealed class FixtureSpawner : Component, IFloorSpawner
{
    public const string LostName = "Unreachable";

    public SpawnerScript Script = new();
    private readonly List<Waypoint> all = new();

    public List<Waypoint> listWaypoint { get; } = new();
    public int AllEnemyCount { get; private set; }

    public void OptimizeWaypoint()
    {
        var dungeon = GameObject.GetComponent<DungeonGenerator>()!;
        Script.Layouts.Add((dungeon.Config.Seed, GameObject.Name));
        listWaypoint.Clear();
        all.Clear();
        GameObject.FindObjectsOfType(all);
        foreach (var w in all) if (!w.bStartPoint && !w.bEndPoint && !w.bUseless) listWaypoint.Add(w);
        if (Script.RefusedSeeds.Contains(dungeon.Config.Seed)) { }
        else if (Script.Refusals > 0) Script.Refusals--;
        else return;
        // Far off the floor, under the template, so it goes with the refused layout.
        var lost = new GameObject(LostName, Transform).AddComponent<Waypoint>();
        lost.Transform.Position = new Vector3(5000, 0, 5000);
        listWaypoint.Insert(listWaypoint.Count / 2, lost);
    }

    public void BuildEnemy()
    {
        Script.Placements++;
        Script.Placed = new List<Waypoint>(listWaypoint);
        var node = GameObject.Find("Enemies")!.Transform;
        for (int i = 0; i < Script.Enemies; i++)
        {
            var enemy = new GameObject("Enemy" + i, node);
            enemy.SetActive(false);
        }
        AllEnemyCount = Script.Enemies;
    }
}
