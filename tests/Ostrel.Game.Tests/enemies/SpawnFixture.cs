using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// A headless run with the nodes the spawner fills, a flat walkable square (from -20 to 20 on x and z, its top
/// at height 0) and hand-made waypoints one unit above it, as the graph builder lifts them. Monsters are a
/// plain template "Enemy/SpawnTestMonster" (an object with no behaviour), so the pass is seen on its own.
/// </summary>
internal sealed class SpawnFixture : IDisposable
{
    public const string Monster = "SpawnTestMonster";
    public const string MonsterTemplate = "Enemy/" + Monster;
    public const float Half = 20f;

    public HeadlessHost Host { get; }
    public GameObject Enemies { get; }
    public GameObject DungeonItems { get; }
    public EnemySpawner Spawner { get; }
    private readonly GameObject graph;

    /// <param name="wall">Adds a wall one unit thick along z = 0 from the far -x edge to x = 14, with a way round at the +x end.</param>
    public SpawnFixture(int floorCounter = 2, int mode = 0, int seed = 12345, bool wall = false)
    {
        Host = new HeadlessHost(seed: seed);
        Enemies = new GameObject("Enemies");
        DungeonItems = new GameObject("DungeonItems");
        graph = new GameObject("Waypoints");
        Host.Runtime.Templates.Register(MonsterTemplate, parent => new GameObject(Monster, parent));
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nCurrentFloor = floorCounter, nMode = mode, nLevel = 1 };
        var bounds = NavBounds.FromMinMax(new Vector3(-Half - 2, -2, -Half - 2), new Vector3(Half + 2, 6, Half + 2));
        var floor = NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(0, -0.25f, 0), new Vector3(2 * Half, 0.5f, 2 * Half));
        var sources = new List<NavMeshBuildSource> { floor };
        if (wall) sources.Add(NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(-3, 1.5f, 0), new Vector3(34, 3, 1f)));
        NavigationWorld.Current.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMeshBuildSettings.Default, sources, bounds, Vector3.Zero, Quaternion.Identity));
        Spawner = new GameObject("Dungeon").AddComponent<EnemySpawner>();
        Spawner.SpwanInfo = [new SpawnEnemyInfo(MonsterTemplate)];
    }

    /// <summary>The floor counter the pass reads.</summary>
    public static int FloorCounter { set => MyInfo.Instance.currentCharInfo!.nCurrentFloor = value; }

    /// <summary>A waypoint of a kind standing over (x, z), one unit above the floor.</summary>
    public Waypoint Node(CellType type, float x, float z, int id = 0)
    {
        var go = new GameObject("Waypoint" + id, graph.Transform);
        go.Transform.Position = new Vector3(x, 1, z);
        var w = go.AddComponent<Waypoint>();
        w.type = type;
        w.id = id;
        return w;
    }

    /// <summary>Links nodes both ways, in the order given.</summary>
    public static void Link(Waypoint a, Waypoint b)
    {
        a.AdjacentWaypoints = [.. a.AdjacentWaypoints, b];
        b.AdjacentWaypoints = [.. b.AdjacentWaypoints, a];
    }

    /// <summary>Lists the nodes as the clean-up would, in the order given.</summary>
    public void List(params Waypoint[] nodes)
    {
        Spawner.listWaypoint.Clear();
        Spawner.listWaypoint.AddRange(nodes);
    }

    /// <summary>Every monster under the enemies' node, switched on or off.</summary>
    public List<GameObject> Placed()
    {
        var list = new List<GameObject>();
        for (int i = 0; i < Enemies.Transform.ChildCount; i++) list.Add(Enemies.Transform.GetChild(i).GameObject);
        return list;
    }

    public void Dispose() => Host.Dispose();
}
