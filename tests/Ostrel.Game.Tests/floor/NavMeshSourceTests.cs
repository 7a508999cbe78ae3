/*
 * Checks how Gamemanager turns colliders into navigation mesh build sources, and which dungeon
 * props then become walkable. The first three tests build small hierarchies with Node, run
 * AddNavMeshSrc through Sources and inspect the returned list. The last two call BuildNavMesh on a
 * manager that has been given a dungeon, then query the shared NavMesh. Each test creates its
 * HeadlessHost before the first GameObject and disposes it on leaving.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Floor;

public class NavMeshSourceTests
{
    /// <summary>
    /// The position is local, so nested nodes add up: a child at x = 1 below a prop at x = 10
    /// stands at world x = 11.
    /// </summary>
    private static GameObject Node(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>
    /// Starts from an empty list, so the counts in the tests are exactly what one walk from the
    /// given root has added.
    /// </summary>
    private static List<NavMeshBuildSource> Sources(Transform root)
    {
        var list = new List<NavMeshBuildSource>();
        Gamemanager.AddNavMeshSrc(root, ref list);
        return list;
    }

    [Fact]
    public void BoxesAndSpheresBelowAPropBecomeBoxesChildrenFirstAndTriggersAddNothing()
    {
        using var host = new HeadlessHost();
        // Placed away from the origin so that a source built from local instead of world positions
        // would show up in the translations checked below.
        var prop = Node("Prop", null, new Vector3(10, 0, 0));
        var floor = prop.AddComponent<BoxCollider>();
        floor.Size = new Vector3(4, 0.4f, 4);
        floor.Center = new Vector3(0, 3, 0);                     // left out: the box sits on its object
        var ball = Node("Ball", prop.Transform, new Vector3(0, 0, 5)).AddComponent<SphereCollider>();
        ball.Radius = 2f;
        ball.Center = new Vector3(0, 1, 0);
        // A trigger on a child of its own; its box must not appear in the list, which leaves three
        // sources from four colliders.
        var sensor = Node("Sensor", prop.Transform, Vector3.Zero).AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        // The parent named Empty has no collider, so this box is reached only if the walk goes on
        // through nodes that add nothing themselves.
        var deep = Node("Deep", Node("Empty", prop.Transform, Vector3.Zero).Transform, new Vector3(1, 0, 0)).AddComponent<BoxCollider>();
        deep.Size = Vector3.One;

        var list = Sources(prop.Transform);

        // Expected order: Ball, then Deep, then the prop's own box. Children come in the order
        // they were attached, and the index checks below depend on it.
        Assert.Equal(3, list.Count);
        Assert.All(list, s => Assert.Equal(NavMeshBuildSourceShape.Box, s.Shape));
        // The sphere: a box of edge r (not 2r) around the sphere's centre; no component recorded.
        Assert.Equal(new Vector3(2, 2, 2), list[0].Size);
        // Prop at x = 10, ball at z = 5 and the sphere's centre at y = 1 add up to (10, 1, 5).
        Assert.Equal(new Vector3(10, 1, 5), list[0].Transform.Translation);
        Assert.Null(list[0].Component);
        Assert.Same(deep, list[1].Component);
        Assert.Equal(new Vector3(11, 0, 0), list[1].Transform.Translation);
        // The node's own box comes last, with its collider and without its centre offset.
        Assert.Same(floor, list[2].Component);
        Assert.Equal(new Vector3(10, 0, 0), list[2].Transform.Translation);
        Assert.Equal(floor.Size, list[2].Size);
    }

    [Fact]
    public void SphereCentreMovesTheBoxInWorldAxesAndItsSizeStaysLocal()
    {
        using var host = new HeadlessHost();
        var go = Node("Turned", null, new Vector3(0, 0, 0));
        // A quarter turn about Z takes local X to world Y. Turned and scaled with the object, the
        // centre (0, 1, 0) would land at (-3, 0, 0), so the translation check tells the two
        // treatments apart.
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        go.Transform.LocalScale = new Vector3(3, 3, 3);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.Center = new Vector3(0, 1, 0);

        var s = Assert.Single(Sources(go.Transform));

        // Neither the turn nor the scale applies to the centre; the matrix keeps both for the box.
        Assert.Equal(new Vector3(0, 1, 0), s.Transform.Translation);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), s.Size);
        // The point 0.5 on local X is scaled by 3 to 1.5, turned onto world Y and raised by the
        // translation of 1, giving y = 2.5. This shows that the matrix still holds turn and scale
        // although the centre ignores them.
        var corner = Vector3.Transform(new Vector3(0.5f, 0, 0), s.Transform);
        // Four decimals are enough here, as the sine and cosine of a float quarter turn are not
        // exact.
        Assert.Equal(0f, corner.X, 4);
        Assert.Equal(1f + 1.5f, corner.Y, 4);
    }

    [Fact]
    public void OtherColliderKindsAreReportedWithTheirObjectAndSkipped()
    {
        using var host = new HeadlessHost();
        // The expected error is announced before the walk that logs it.
        host.ExpectError("navigation mesh: Pillar");
        var prop = Node("Prop", null, Vector3.Zero);
        // A supported collider on the parent shows that the capsule below is passed over without
        // stopping the walk.
        prop.AddComponent<BoxCollider>();
        Node("Pillar", prop.Transform, Vector3.Zero).AddComponent<CapsuleCollider>();

        var s = Assert.Single(Sources(prop.Transform));

        // Sources record the collider, so its GameObject tells that the one source left is the
        // prop's box and not the capsule.
        Assert.Equal(prop, ((Component)s.Component!).GameObject);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Pillar"));
    }

    [Fact]
    public void OnlyPropsFlaggedForNavigationShapeTheFloor()
    {
        using var host = new HeadlessHost();
        var items = new GameObject("DungeonItems");
        var manager = Manager();
        manager.dungeon = BoundsOnly();
        var bounds = manager.dungeon.GetDungeonBounds();
        // All three boxes are laid out from the middle of the dungeon's bounds, at height 0.
        var walkable = bounds.Center with { Y = 0 };
        // The boxes are 8 wide and their centres 12 apart, which leaves a gap of 4. A sample
        // radius of 0.5 therefore cannot reach from one box to its neighbour.
        var decor = walkable + new Vector3(12, 0, 0);
        var loose = walkable - new Vector3(12, 0, 0);
        // A precondition of the test: with a box outside the bounds, its absence from the mesh
        // would prove nothing about the navigation flag.
        Assert.True(bounds.Contains(decor) && bounds.Contains(loose), bounds.ToString());
        Prop(items, "Walkable", affects: true, at: walkable);
        Prop(items, "Decor", affects: false, at: decor);
        // Same size as the props but without DungeonPropData, so there is no flag to read and the
        // box must stay out.
        Node("Loose", items.Transform, loose).AddComponent<BoxCollider>().Size = new Vector3(8, 0.4f, 8);

        manager.BuildNavMesh();

        Assert.Equal(1, NavigationWorld.Current.DataCount);
        // A box 0.4 high centred on height 0 has its top at 0.2, so each sample starts on the
        // surface that would be walkable.
        Assert.True(NavMesh.SamplePosition(walkable + new Vector3(0, 0.2f, 0), out _, 0.5f));
        Assert.False(NavMesh.SamplePosition(decor + new Vector3(0, 0.2f, 0), out _, 0.5f));
        Assert.False(NavMesh.SamplePosition(loose + new Vector3(0, 0.2f, 0), out _, 0.5f));
    }

    [Fact]
    public void ARealFloorIsWalkableBetweenItsFarthestRoomsOnlyThroughItsFlaggedProps()
    {
        using var host = new HeadlessHost();
        var items = new GameObject("DungeonItems");
        var manager = Manager();
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        // Seed and theme must be in place before Build, which lays out the rooms and spawns the
        // props from them.
        dungeon.Config.Seed = FloorRules.Floor1Seed;
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        dungeon.Build();
        manager.dungeon = dungeon;
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var rooms = model.FindFurthestRooms();
        var s = dungeon.Config.GridCellSize;
        // Turns a grid cell into a world point: cell coordinates times the cell size, with the
        // centre for X and Z and the cell's base for Y, lifted by 0.1 to start just above the
        // floor.
        Vector3 At(Cell c) => new(c.Bounds.Center.X * s.X, c.Bounds.Location.y * s.Y + 0.1f, c.Bounds.Center.Z * s.Z);
        var path = new NavMeshPath();

        manager.BuildNavMesh();
        Assert.True(NavMesh.CalculatePath(At(rooms[0]!), At(rooms[1]!), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        // Without this the first mesh would still answer the path query, and the count below would
        // include its data.
        NavMesh.RemoveAllNavMeshData();
        // Layout and objects stay as they were; only the flag changes, so a lost path can have no
        // other cause.
        foreach (var prop in dungeon.SpawnedObjects) prop.GetComponent<DungeonPropData>()!.PropData!.AffectsNavigation = false;
        manager.BuildNavMesh();
        // A build without a single flagged prop still registers its mesh data.
        Assert.Equal(1, NavigationWorld.Current.DataCount);
        bool found = NavMesh.CalculatePath(At(rooms[0]!), At(rooms[1]!), path);
        // CalculatePath may report success for a partial path, so only a found and complete path
        // counts as failure.
        Assert.False(found && path.Status == NavMeshPathStatus.PathComplete);
        // The spawned props still hang below the items root, so the path was not lost to an empty
        // floor.
        Assert.True(items.Transform.ChildCount > 0);
    }

    /// <summary>
    /// The flag and the box sit on the same object, directly below the items root.
    /// </summary>
    private static GameObject Prop(GameObject items, string name, bool affects, Vector3 at)
    {
        var go = Node(name, items.Transform, at);
        go.AddComponent<BoxCollider>().Size = new Vector3(8, 0.4f, 8);
        go.AddComponent<DungeonPropData>().PropData = new PropTemplateData { NodeId = name, AffectsNavigation = affects };
        return go;
    }

    /// <summary>A manager switched off, so that only the called operation runs.</summary>
    internal static Gamemanager Manager()
    {
        var go = new GameObject("Gamemanager");
        // Must come before AddComponent; otherwise the manager would be added to an active object.
        go.SetActive(false);
        return go.AddComponent<Gamemanager>();
    }

    /// <summary>A dungeon without props: only its layout's bounds are used.</summary>
    private static DungeonGenerator BoundsOnly()
    {
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        // A fixed seed and room count give the same bounds on every run. No theme is added, so
        // there is nothing to spawn props from.
        dungeon.Config.Seed = 5;
        dungeon.Config.RoomCount = 12;
        dungeon.Build();
        return dungeon;
    }
}
