using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.World;

/// <summary>
/// A headless run with the world's layers and templates, the scene nodes the floor fills and a hero that
/// carries a body on the hero's layer; floors are real generated dungeons dressed with the showcase theme.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public GameObject Enemies { get; }
    public GameObject DungeonItems { get; }
    public GameObject Waypoints { get; }

    public WorldFixture(float frameStep = 1f / 60f)
    {
        Host = new HeadlessHost(frameStep);
        WorldTemplates.Register(Host.Runtime);
        Enemies = new GameObject("Enemies");
        DungeonItems = new GameObject("DungeonItems");
        Waypoints = new GameObject("Waypoints");
    }

    /// <summary>A hero: tagged "Player", the stand-in's component, a capsule on the hero's layer.</summary>
    public HeroStandIn AddHero(Vector3 at)
    {
        var go = new GameObject("Hero") { Tag = GameTags.Player, Layer = GameLayers.Index(GameLayers.Player) };
        go.Transform.Position = at;
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        return go.AddComponent<HeroStandIn>();
    }

    /// <summary>A floor built from a seed, with a configuration the test may change first.</summary>
    public static DungeonGenerator Floor(uint seed, Action<GridDungeonConfig>? configure = null)
    {
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = seed;
        configure?.Invoke(dungeon.Config);
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        dungeon.Build();
        return dungeon;
    }

    /// <summary>The placement and graph components on a manager object, as the scene has them.</summary>
    public (HeroAndDKSpawn Spawn, WaypointGenerator Graph) Managers()
    {
        var go = new GameObject("Managers");
        var spawn = go.AddComponent<HeroAndDKSpawn>();
        var graph = go.AddComponent<WaypointGenerator>();
        graph.waypointParent = Waypoints;
        return (spawn, graph);
    }

    /// <summary>Places the hero and builds the graph on a floor, as the floor build does.</summary>
    public (HeroAndDKSpawn Spawn, WaypointGenerator Graph) Place(DungeonGenerator dungeon)
    {
        var (spawn, graph) = Managers();
        spawn.SpawnHero(dungeon, dungeon.ActiveModel);
        graph.BuildWaypoints(dungeon.ActiveModel, dungeon.Markers, spawn.startPosition, spawn.endPosition, dungeon.Config.vWorldScale);
        return (spawn, graph);
    }

    public static List<Waypoint> Nodes(bool includeInactive = false)
    {
        var list = new List<Waypoint>();
        GameObject.FindObjectsOfType(list, includeInactive);
        return list.OrderBy(w => w.id).ToList();
    }

    /// <summary>The world position of a cell written out by hand, component by component.</summary>
    public static Vector3 CellWorld(GridDungeonModel model, Cell cell, Vector3 worldScale)
    {
        var b = cell.Bounds;
        var s = model.GridConfig.GridCellSize;
        return new Vector3(
            (b.Location.x + b.Size.x / 2f) * s.X * worldScale.X,
            b.Location.y * s.Y * worldScale.Y,
            (b.Location.z + b.Size.z / 2f) * s.Z * worldScale.Z);
    }

    public void Dispose() => Host.Dispose();
}
