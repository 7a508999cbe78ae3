using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>
/// The three wave scenes, loaded on top of the game scene on every fifth floor. Each holds its props under
/// "WaveItems" with their own navigation data, its start point, portal groups, chest and exit marks under
/// "dummies", the node "WavePortals" the portals stand under, and its wave manager, given what its row of the
/// wave table lets its portals bring.
/// </summary>
public static class WaveScenes
{
    /// <summary>The node of the wave props, the marks and the portals.</summary>
    public const string ItemsNode = "WaveItems", DummiesNode = "dummies", PortalsNode = WaveManager.PortalsNode;

    /// <summary>Registers the scenes and the portal's template with a run.</summary>
    public static void Register(Runtime runtime)
    {
        WavePortalTemplate.Register(runtime);
        foreach (var arena in WaveArenas.All)
        {
            var a = arena;
            runtime.Scenes.Register(a.Id, scene => Build(a));
        }
    }

    /// <summary>Builds the scene of <paramref name="arena"/> in the scene being loaded.</summary>
    public static WaveManager Build(WaveArena arena)
    {
        var items = new GameObject(ItemsNode);
        WaveArenaBuilder.Build(arena, items.Transform);
        BuildNavigation(arena, items.Transform);
        LayUnderlay(arena);

        var dummies = new GameObject(DummiesNode);
        Mark(dummies.Transform, "dummy_start", arena.Cells('S')[0]);
        var groups = new GameObject("dummy_portals", dummies.Transform);
        var all = arena.PortalGroups();
        for (int g = 0; g < all.Count; g++)
        {
            var group = new GameObject("Group" + g, groups.Transform);
            for (int p = 0; p < all[g].Count; p++) Mark(group.Transform, "Point" + p, all[g][p]);
        }
        var exit = Mark(dummies.Transform, "dummy_exitportal", arena.Cells('E')[0]);
        var chest = Mark(dummies.Transform, "dummy_chest", arena.Cells('C')[0]);
        new GameObject(PortalsNode);

        var go = new GameObject("WaveManager");
        var wave = go.AddComponent<WaveManager>();
        var light = go.AddComponent<WaveSceneLight>();
        light.Arena = arena;
        light.Apply();
        var kinds = KindTables.Instance;
        if (kinds.Waves.TryGet(arena.Id, out var kind))
        {
            wave.enemy_melee_prefabs = WaveRoster.Regulars(kind);
            wave.UniqueMonList = WaveRoster.Uniques(kind, kinds.Enemies);
            wave.DKNameList = WaveRoster.Keepers(kind, GameScene.Keepers, kinds.Bosses.Contains);
            wave.ambient_color = new Vector4(kind.ambient_color[0], kind.ambient_color[1], kind.ambient_color[2], kind.ambient_color[3]);
            BakeRosterBodies(wave, kinds);
        }
        else Platform.Diagnostics.Log.Error("wave scene '" + arena.Id + "' has no row in the wave table; its portals bring nothing");
        wave.enemyPortalprefab = WavePortalTemplate.Path;
        wave.ExitPortal = ExitPortalTemplate.Path;
        wave.dummy_exitportal = exit;
        wave.dummy_chest = chest;
        return wave;
    }

    // The portals bring the roster in the middle of the fight: its kinds' bodies (the regulars, the unique
    // elites with their juniors, the keepers) are baked while the arena is built, where a kind's first bake (a
    // few megabytes of mesh work) would fall in a frame of play.
    private static void BakeRosterBodies(WaveManager wave, KindTables kinds)
    {
        foreach (string path in wave.enemy_melee_prefabs)
            if (path.StartsWith(SpawnEnemyPortal.EnemyPrefix, StringComparison.Ordinal)) BakeBody(kinds, path[SpawnEnemyPortal.EnemyPrefix.Length..]);
        foreach (string id in wave.UniqueMonList)
        {
            if (!BakeBody(kinds, id, out var unique)) continue;
            foreach (string junior in unique.JuniorSoldier) BakeBody(kinds, junior, out _);
        }
        foreach (string name in wave.DKNameList)
            if (BossLooks.Find(name) is { } keeper) MonsterBodies.BakeOf(keeper.Body);
    }

    private static void BakeBody(KindTables kinds, string id) => BakeBody(kinds, id, out _);

    private static bool BakeBody(KindTables kinds, string id, out EnemyKind kind)
    {
        if (!kinds.Enemies.TryGet(id, out kind!)) return false;
        if (MonsterLooks.Find(kind.Family) is { } look) MonsterBodies.BakeOf(look);
        return true;
    }

    // A flat ground far below the arena in its underlay colour: past the walls the camera sees depths through
    // the fog, not nothing.
    private static void LayUnderlay(WaveArena arena)
    {
        int rows = arena.Map.Length, cols = 0;
        foreach (string row in arena.Map) cols = Math.Max(cols, row.Length);
        var plane = new GameObject("Underlay");
        plane.Transform.Position = arena.Origin + new Vector3(cols * WaveArena.CellSize / 2, -WaveSceneLight.UnderlayDepth, -rows * WaveArena.CellSize / 2);
        // The plane primitive is 10 units square; the underlay reaches 40 units past the arena.
        plane.Transform.LocalScale = new Vector3((cols * WaveArena.CellSize + 80f) / 10f, 1f, (rows * WaveArena.CellSize + 80f) / 10f);
        var r = plane.AddComponent<Platform.Rendering.MeshRenderer>();
        r.Mesh = Platform.Rendering.Mesh.Primitive(Platform.Rendering.PrimitiveType.Plane);
        r.BaseColor = arena.Underlay;
    }

    private static Transform Mark(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        return go.Transform;
    }

    // The arena brings its walkable ground: built from its props' colliders, part of the navigation world while the scene stands.
    private static void BuildNavigation(WaveArena arena, Transform items)
    {
        var sources = new List<NavMeshBuildSource>();
        Floor.Gamemanager.AddNavMeshSrc(items, ref sources);
        int rows = arena.Map.Length, cols = 0;
        foreach (string row in arena.Map) cols = Math.Max(cols, row.Length);
        var size = new Vector3(cols * WaveArena.CellSize + 4f, 12f, rows * WaveArena.CellSize + 4f);
        var centre = arena.Origin + new Vector3(cols * WaveArena.CellSize / 2, 2f, -rows * WaveArena.CellSize / 2);
        var surface = new GameObject("WaveNavigation").AddComponent<NavMeshSurface>();
        surface.Build(sources, new NavBounds(centre, size));
    }
}
