/*
 * Checks the components that act around a dungeon build: an emitter marking cell centres, a
 * listener laying treasure volumes over dead-end rooms, an inserter renaming city houses, a
 * listener baking terrain into meshes, and a component that numbers object names. Each test opens
 * its own HeadlessHost first, whose log and frames are how warnings and deferred destruction are
 * observed. Hand-drawn layouts are passed straight to a component's hook, while generated floors
 * go through DungeonGenerator.Build, which calls the hooks itself. Destroyed objects are gone only
 * after host.RunFrames, so the teardown checks look both before and after a frame.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Terrain;

namespace Ostrel.Game.Tests.World.Rules;

public class MarkerEmitterAndListenerTests
{
    /// <summary>
    /// Runs a fresh RoomMidEmitter over the model. The builder writes into the list it is given, so
    /// the markers are read from that list and not from a return value.
    /// </summary>
    private static List<PropSocket> Emit(DungeonModel model)
    {
        var markers = new List<PropSocket>();
        new GameObject("Emitter").AddComponent<RoomMidEmitter>().EmitMarkers(new DungeonBuilder(model, markers));
        return markers;
    }

    /// <summary>
    /// A cell's kind only picks the marker's name: Room gives RoomCenter, and the three other kinds
    /// given here share CorridorCenter.
    /// </summary>
    [Theory]
    [InlineData(CellType.Room, "RoomCenter")]
    [InlineData(CellType.Corridor, "CorridorCenter")]
    [InlineData(CellType.CorridorPadding, "CorridorCenter")]
    [InlineData(CellType.Unknown, "CorridorCenter")]
    public void The_emitter_marks_the_middle_of_each_cells_floor_by_its_kind(CellType kind, string name)
    {
        using var host = new HeadlessHost();
        var draft = new GridLayoutDraft(new GridDungeonConfig { GridCellSize = new Vector3(4, 2, 4) });
        int id = draft.AddCell(kind, new IntVector3(4, 0, 7), new IntVector3(1, 1, 1));
        // A second cell with a negative origin, a raised floor and uneven sides shows that the
        // middle comes from the cell's size and not from its first tile.
        int wide = draft.AddCell(CellType.Room, new IntVector3(-3, 2, 1), new IntVector3(3, 1, 2));
        var markers = Emit(draft.Build());

        Assert.Equal(2, markers.Count);
        Assert.Equal(name, markers[0].SocketType);
        // The middle is (location + size / 2) * cell size on X and Z, with Y left at the floor: (4
        // + 0.5) * 4 = 18 and (7 + 0.5) * 4 = 30.
        Assert.Equal(Matrix4x4.CreateTranslation(18, 0, 30), markers[0].Transform);
        Assert.Equal(new IntVector3(4, 0, 7), markers[0].GridPosition);
        Assert.Equal(id, markers[0].cellId);
        Assert.Equal("RoomCenter", markers[1].SocketType);
        // Worked the same way: X is (-3 + 1.5) * 4 = -6, Z is (1 + 1) * 4 = 8, and the floor lies
        // at 2 * 2 = 4.
        Assert.Equal(new Vector3(-6, 4, 8), markers[1].Transform.Translation);
        Assert.Equal(wide, markers[1].cellId);
    }

    /// <summary>
    /// Emit makes a new emitter on each call, so a single warning after two calls means that the
    /// once-only rule holds across emitters and not just within one.
    /// </summary>
    [Fact]
    public void The_emitter_adds_nothing_to_a_layout_that_is_not_a_grid_and_says_so_once()
    {
        using var host = new HeadlessHost();
        Assert.Empty(Emit(RuleLayouts.City()));
        Assert.Empty(Emit(RuleLayouts.City()));
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "RoomMidEmitter"));
    }

    /// <summary>
    /// The emitter sits on the generator's own object, where Build finds it. The theme answers only
    /// the two centre markers, so the placed props can be counted one to one against the model's
    /// cells.
    /// </summary>
    [Fact]
    public void On_a_generated_floor_themes_dress_every_cell_centre_the_emitter_marks()
    {
        using var host = new HeadlessHost();
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        dungeon.GameObject.AddComponent<RoomMidEmitter>();
        dungeon.Config.Seed = 4242;
        var theme = new DungeonTheme("Centres")
            .Add(RoomMidEmitter.RoomCenter, new PropTemplateData { NodeId = "Brazier" })
            .Add(RoomMidEmitter.CorridorCenter, new PropTemplateData { NodeId = "Lamp" });
        dungeon.Themes.Add(theme);
        dungeon.Build();
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        Assert.Equal(model.Cells.Count(c => c.CellType == CellType.Room), dungeon.PlacedProps.Count(p => p.Data.NodeId == "Brazier"));
        // Corridor padding and unknown cells count here too, since whatever is not a Room is
        // marked as a corridor centre.
        Assert.Equal(model.Cells.Count(c => c.CellType != CellType.Room), dungeon.PlacedProps.Count(p => p.Data.NodeId == "Lamp"));
    }

    /// <summary>
    /// West room A and east room B at the ends of a long corridor (the two rooms farthest apart), a dead-end room
    /// D off its middle with a strip of corridor padding beside its door, and a room E reached by two short
    /// corridors: only D is a treasure room.
    /// </summary>
    private static GridDungeonModel DeadEnds(out int a, out int b, out int d, out int e)
    {
        var draft = new GridLayoutDraft(new GridDungeonConfig { GridCellSize = new Vector3(4, 2, 4) });
        a = draft.AddCell(CellType.Room, new IntVector3(0, 0, 0), new IntVector3(3, 1, 3));
        int c1 = draft.AddCell(CellType.Corridor, new IntVector3(3, 0, 1), new IntVector3(10, 1, 1));
        b = draft.AddCell(CellType.Room, new IntVector3(13, 0, 0), new IntVector3(3, 1, 3));
        d = draft.AddCell(CellType.Room, new IntVector3(6, 0, 2), new IntVector3(2, 1, 2));
        e = draft.AddCell(CellType.Room, new IntVector3(9, 0, -2), new IntVector3(2, 1, 2));
        // E touches two separate one-tile corridors but has a door to only one of them, so its
        // door count matches D's while its corridor count does not.
        int c2 = draft.AddCell(CellType.Corridor, new IntVector3(9, 0, 0), new IntVector3(1, 1, 1));
        draft.AddCell(CellType.Corridor, new IntVector3(10, 0, 0), new IntVector3(1, 1, 1));
        // The strip starts at x=8, right beside D's last tile at x=7, which gives D a second
        // neighbour that is only padding.
        draft.AddCell(CellType.CorridorPadding, new IntVector3(8, 0, 2), new IntVector3(5, 1, 1));
        draft.AddDoor(a, c1, new IntVector3(2, 0, 1), new IntVector3(3, 0, 1));
        draft.AddDoor(b, c1, new IntVector3(13, 0, 1), new IntVector3(12, 0, 1));
        draft.AddDoor(d, c1, new IntVector3(6, 0, 2), new IntVector3(6, 0, 1));
        draft.AddDoor(e, c2, new IntVector3(9, 0, -1), new IntVector3(9, 0, 0));
        return draft.Build();
    }

    /// <summary>
    /// Calls the layout hook directly, so that the hand-drawn model is judged without a generated
    /// one replacing it.
    /// </summary>
    [Fact]
    public void A_dead_end_room_that_is_not_one_of_the_two_farthest_gets_a_treasure_volume_over_its_footprint()
    {
        using var host = new HeadlessHost();
        var model = DeadEnds(out int a, out int b, out int d, out int e);
        // D and E have the same number of neighbours, so the bare count cannot tell them apart. D
        // qualifies because one of its two is padding, while both of E's are corridors.
        Assert.Equal(2, model.GetCell(e)!.AdjacentCells.Count);
        Assert.Equal(2, model.GetCell(d)!.AdjacentCells.Count);
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        var listener = dungeon.GameObject.AddComponent<OverrideVolume>();
        var treasure = new DungeonTheme("Treasure");
        listener.TreasureRoomTheme = treasure;

        listener.OnPostDungeonLayoutBuild(dungeon, model);

        // A and B have one corridor each and would pass as dead ends. They are left out only
        // because they are the start and end cells.
        Assert.Equal(a, listener.StartCell!.Id);
        Assert.Equal(b, listener.EndCell!.Id);
        var go = Assert.Single(listener.managedVolumes);
        // D covers tiles 6 to 7 on X and 2 to 3 on Z, which is 24 to 32 and 8 to 16 in world
        // units, so the middle is (28, 12) and the footprint is 8 by 8.
        Assert.Equal(new Vector3(28, 1, 12), go.Transform.Position);
        Assert.Equal(new Vector3(8, 5, 8), go.Transform.LocalScale);
        var volume = go.GetComponent<ThemeOverrideVolume>()!;
        Assert.Same(dungeon, volume.Dungeon);
        Assert.Same(treasure, volume.OverrideTheme);
        Assert.Equal(model.GetCell(d)!.Bounds.Location.x * 4 + 4, go.Transform.Position.X);
    }

    /// <summary>
    /// With one room there is no farthest pair, so both end cells stay null and must not stop the
    /// dead-end check. The room is 2 tiles of 2 units on each side, which puts its middle at (2,
    /// 2).
    /// </summary>
    [Fact]
    public void Without_two_farthest_rooms_a_lone_dead_end_room_is_still_a_treasure_room()
    {
        using var host = new HeadlessHost();
        var draft = new GridLayoutDraft(new GridDungeonConfig { GridCellSize = new Vector3(2, 2, 2) });
        int room = draft.AddCell(CellType.Room, new IntVector3(0, 0, 0), new IntVector3(2, 1, 2));
        int corridor = draft.AddCell(CellType.Corridor, new IntVector3(2, 0, 0), new IntVector3(3, 1, 1));
        draft.AddDoor(room, corridor, new IntVector3(1, 0, 0), new IntVector3(2, 0, 0));
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        var listener = dungeon.GameObject.AddComponent<OverrideVolume>();
        listener.TreasureRoomTheme = new DungeonTheme("Treasure");
        listener.OnPostDungeonLayoutBuild(dungeon, draft.Build());
        Assert.Null(listener.StartCell);
        Assert.Null(listener.EndCell);
        Assert.Equal(new Vector3(2, 1, 2), Assert.Single(listener.managedVolumes).Transform.Position);
    }

    /// <summary>
    /// One listener goes through every case in turn, and each call to the hook replaces the volumes
    /// of the call before. That is why the list holds exactly one volume, or none, after each step.
    /// </summary>
    [Fact]
    public void Treasure_volumes_come_from_their_template_or_stand_alone_and_without_a_theme_there_are_none()
    {
        using var host = new HeadlessHost();
        // The template already carries a ThemeOverrideVolume, which lets the count further down
        // show whether the listener reuses that component or adds a second one.
        Templates.Register("Dungeons/TestVolume", parent =>
        {
            var go = new GameObject("TestVolume", parent);
            go.AddComponent<ThemeOverrideVolume>();
            return go;
        });
        var model = DeadEnds(out _, out _, out _, out _);
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        var listener = dungeon.GameObject.AddComponent<OverrideVolume>();
        listener.OnPostDungeonLayoutBuild(dungeon, model);
        Assert.Empty(listener.managedVolumes);
        // The second call without a theme must stay silent, as the warning is given once.
        listener.OnPostDungeonLayoutBuild(dungeon, model);
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "no treasure-room theme"));

        listener.TreasureRoomTheme = new DungeonTheme("Treasure");
        listener.themeVolumeTemplate = "Dungeons/TestVolume";
        listener.OnPostDungeonLayoutBuild(dungeon, model);
        var made = Assert.Single(listener.managedVolumes);
        Assert.Equal("TestVolume", made.Name);
        var volumes = new List<ThemeOverrideVolume>();
        made.GetComponents(volumes);
        Assert.Single(volumes);

        // An unknown template path costs one warning but no volume: the listener falls back to an
        // object it makes itself.
        listener.themeVolumeTemplate = "Dungeons/Missing";
        listener.OnPostDungeonLayoutBuild(dungeon, model);
        Assert.NotNull(Assert.Single(listener.managedVolumes).GetComponent<ThemeOverrideVolume>());
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "Dungeons/Missing"));

        // A layout that is not a grid still clears the volumes left from the previous floor, so
        // none outlives its layout.
        listener.OnPostDungeonLayoutBuild(dungeon, RuleLayouts.City());
        Assert.Empty(listener.managedVolumes);
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "OverrideVolume: the layout is not a grid"));
    }

    /// <summary>
    /// Both themes answer the same Ground marker with different node ids, so a placed prop's NodeId
    /// alone tells which theme dressed its cell.
    /// </summary>
    private static DungeonGenerator TreasureFloor(out OverrideVolume listener)
    {
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        listener = dungeon.GameObject.AddComponent<OverrideVolume>();
        dungeon.Config.RoomCount = 12;
        dungeon.Themes.Add(new DungeonTheme("Stone").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "Floor" }));
        listener.TreasureRoomTheme = new DungeonTheme("Treasure").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "Gold" });
        return dungeon;
    }

    /// <summary>The cells that should be treasure rooms: rooms with one door, the two farthest apart left out.</summary>
    private static HashSet<int> ExpectedTreasureRooms(GridDungeonModel model)
    {
        var far = model.FindFurthestRooms();
        // The expected set is worked out from doors, independently of the listener's own choice,
        // so the two can be compared. FindFurthestRooms gives the pair to leave out, and its two
        // entries are compared with each cell.
        return model.Cells.Where(c => c.CellType == CellType.Room && model.DoorManager.Doors.Count(d => d.RoomId == c.Id) == 1 && c != far[0] && c != far[1])
            .Select(c => c.Id).ToHashSet();
    }

    /// <summary>
    /// Goes through each placed prop and looks its cell up in the expected set, so it catches both
    /// a treasure room left in stone and gold spilling into a neighbouring cell.
    /// </summary>
    private static void AssertTreasureFloor(DungeonGenerator dungeon)
    {
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var treasure = ExpectedTreasureRooms(model);
        foreach (var p in dungeon.PlacedProps)
            Assert.Equal(treasure.Contains(p.Socket.cellId) ? "Gold" : "Floor", p.Data.NodeId);
    }

    /// <summary>
    /// Rebuilds one dungeon over six seeds with padding of 0, 1 or 2. Volumes of the previous floor
    /// that still acted on the next one would put gold in the wrong rooms.
    /// </summary>
    [Fact]
    public void On_generated_floors_only_the_dead_end_rooms_floors_take_the_treasure_theme_also_when_rebuilt_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var dungeon = TreasureFloor(out var listener);
        int treasureRooms = 0;
        foreach (var (seed, padding) in new (uint, int)[] { (830143872u, 1), (17u, 1), (4242u, 2), (99991u, 0), (123456789u, 1), (5u, 0) })
        {
            dungeon.Config.CorridorPadding = padding;
            // Each layout is built right after the last without a frame in between, as a rebuilt floor is.
            dungeon.Config.Seed = seed;
            dungeon.Build();
            AssertTreasureFloor(dungeon);
            var expected = ExpectedTreasureRooms((GridDungeonModel)dungeon.ActiveModel!);
            Assert.Equal(expected.Count, listener.managedVolumes.Count);
            // The sum guards against seeds that yield no treasure room at all, in which case the
            // comparisons above would pass without showing anything.
            treasureRooms += expected.Count;
        }
        Assert.True(treasureRooms > 0, "the seeds make no dead-end room to show the rule");

        // One frame lets the pending destruction of the five earlier floors' volumes finish.
        // Inactive objects are searched too, so a volume that was merely switched off would still
        // be found.
        host.RunFrames(1);
        var standing = new List<ThemeOverrideVolume>();
        GameObject.FindObjectsOfType(standing, includeInactive: true);
        Assert.Equal(listener.managedVolumes.Count, standing.Count);

        dungeon.DestroyDungeon();
        // The listener's list empties at once, but the objects themselves need another frame
        // before the search comes back empty.
        Assert.Empty(listener.managedVolumes);
        host.RunFrames(1);
        standing.Clear();
        GameObject.FindObjectsOfType(standing, includeInactive: true);
        Assert.Empty(standing);
    }

    /// <summary>
    /// Ten cells of 8 by 6 span 80 by 60 units, and half of that is the centre from which the
    /// distances below are measured.
    /// </summary>
    private static CityDungeonModel City() => new(new CityDungeonConfig { CellSize = new Vector2(8, 6) }, 10, 10); // centre (40, 0, 30)

    /// <summary>
    /// Builds a bare marker at floor height. The name defaults to the house marker and is
    /// overridden to get one the inserter must ignore.
    /// </summary>
    private static PropSocket House(float x, float z, string name = CityDungeonModel.HouseMarker)
        => new() { SocketType = name, Transform = Matrix4x4.CreateTranslation(x, 0, z) };

    /// <summary>
    /// Ranges are tried in list order and both of their ends are inclusive, so reordering the
    /// overlapping Tower and Block ranges would change the names expected here.
    /// </summary>
    [Fact]
    public void House_markers_take_the_name_of_the_first_range_holding_their_distance_from_the_city_centre()
    {
        using var host = new HeadlessHost();
        var dungeon = new GameObject("City").AddComponent<DungeonGenerator>();
        dungeon.Transform.Position = new Vector3(100, 0, 100); // markers are in the city's own units
        var inserter = dungeon.GameObject.AddComponent<CitySkyscraperInserter>();
        inserter.skyscraperRanges.Add(new SkyscraperRange { startDistance = 0, endDistance = 10, markerName = "Tower" });
        inserter.skyscraperRanges.Add(new SkyscraperRange { startDistance = 5, endDistance = 20, markerName = "Block" });
        inserter.skyscraperRanges.Add(new SkyscraperRange { startDistance = 30, endDistance = 40, markerName = "Villa" });
        var markers = new List<PropSocket>
        {
            House(40, 30),        // 0: Tower
            House(50, 30),        // exactly 10: the first range's end
            House(40, 37),        // 7: both the first and second range; the first wins
            House(40, 45),        // 15: Block
            House(65, 30),        // 25: in no range
            House(40, 60),        // exactly 30: Villa
            House(40, 30, "Road"),
        };
        inserter.OnDungeonMarkersEmitted(dungeon, City(), markers);
        // Names change within the same list and the order is kept. A house in no range keeps its
        // name, and the Road marker stays as it is even though it stands at the very centre.
        Assert.Equal(new[] { "Tower", "Tower", "Tower", "Block", "House", "Villa", "Road" }, markers.Select(m => m.SocketType));
    }

    [Fact]
    public void The_inserter_leaves_grid_layouts_and_cities_without_houses_alone_and_says_so_once()
    {
        using var host = new HeadlessHost();
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        var inserter = dungeon.GameObject.AddComponent<CitySkyscraperInserter>();
        // The range is wide enough to take the house, which lies 50 units from the City() centre,
        // so an unchanged name comes from the layout being refused and not from the distance.
        inserter.skyscraperRanges.Add(new SkyscraperRange { startDistance = 0, endDistance = 1000, markerName = "Tower" });
        var markers = new List<PropSocket> { House(0, 0) };
        for (int i = 0; i < 2; i++) inserter.OnDungeonMarkersEmitted(dungeon, RuleLayouts.Sample(), markers);
        Assert.Equal("House", markers[0].SocketType);
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "CitySkyscraperInserter"));
        // A city without houses is not a misuse, so it is reported as information and leaves the
        // warning count alone.
        inserter.OnDungeonMarkersEmitted(dungeon, City(), new List<PropSocket> { House(0, 0, "Road") });
        Assert.True(host.Log.Contains(LogLevel.Info, "no house marker"));
    }

    /// <summary>
    /// Makes a sloped terrain away from the origin, so that a lost position or height would show.
    /// With painted false the Alphamaps are not set here.
    /// </summary>
    private static TerrainData Terrain(int layers, bool painted = true)
    {
        var go = new GameObject("Terrain");
        go.Transform.Position = new Vector3(5, -1, -3);
        var t = go.AddComponent<TerrainData>();
        t.Size = new Vector3(40, 6, 20);
        t.Heights = new float[9, 9];
        // Heights are fractions rising from 0 at one corner to (8 + 8) / 16 = 1 at the opposite
        // one.
        for (int z = 0; z < 9; z++) for (int x = 0; x < 9; x++) t.Heights[z, x] = (x + z) / 16f;
        for (int l = 0; l < layers; l++) t.Layers.Add(new TerrainLayer("Grass" + l, new Vector4(0.2f * l, 0.5f, 0.2f, 1), new Vector2(4 * (l + 1), 5)));
        if (painted)
        {
            t.Alphamaps = new float[4, 4, layers];
            // Each texel gives its full weight to one layer in a diagonal pattern. The check for
            // layers keeps the remainder from dividing by zero.
            for (int z = 0; z < 4; z++) for (int x = 0; x < 4; x++) if (layers > 0) t.Alphamaps[z, x, (x + z) % layers] = 1;
        }
        return t;
    }

    /// <summary>
    /// Puts the listener on the generator's own object, which is also where a single-piece terrain
    /// ends up.
    /// </summary>
    private static (DungeonGenerator, TerrainBakeListener) Baker(TerrainData? terrain, TerrainConvertInfo info)
    {
        var dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        var baker = dungeon.GameObject.AddComponent<TerrainBakeListener>();
        baker.sourceTerrain = terrain;
        baker.convertInfo = info;
        return (dungeon, baker);
    }

    /// <summary>
    /// Follows the whole path through Build and DestroyDungeon. The TerrainMesh node has to exist
    /// before the build, because the pieces are hung under the scene node of that name.
    /// </summary>
    [Fact]
    public void After_the_build_the_terrain_becomes_ground_pieces_under_the_terrain_node_and_goes_with_the_dungeon()
    {
        using var host = new HeadlessHost();
        var node = new GameObject("TerrainMesh");
        var terrain = Terrain(2);
        var (dungeon, baker) = Baker(terrain, new TerrainConvertInfo(2, 2, 5));
        dungeon.Config.Seed = 17;
        dungeon.Build();

        Assert.False(terrain.GameObject.ActiveSelf);
        Assert.Equal(4, node.Transform.ChildCount);
        var names = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            var piece = node.Transform.GetChild(i).GameObject;
            names.Add(piece.Name);
            Assert.Equal(GameLayers.Index(GameLayers.Ground), piece.Layer);
            // All the pieces share the terrain's own position, so they are told apart by their
            // meshes and not by their transforms.
            Assert.Equal(new Vector3(5, -1, -3), piece.Transform.LocalPosition);
            var renderer = piece.GetComponent<MeshRenderer>()!;
            Assert.Equal("Terrain2Tex", renderer.MaterialKey);
            var box = piece.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            Assert.Equal(renderer.Mesh!.Bounds.Size, box.Size);
            Assert.NotNull(piece.GetComponent<TempCollider>());
        }
        // X runs fastest, so the first row along X is complete before the second index goes up.
        Assert.Equal(new[] { "Terrain_0_0", "Terrain_1_0", "Terrain_0_1", "Terrain_1_1" }, names);
        Assert.Null(dungeon.GameObject.GetComponent<MeshRenderer>());
        var material = baker._2TexMaterial;
        Assert.Same(terrain.Alphamaps, material.ControlTexture);
        Assert.Equal("Grass0", material.GetSplatTexture(1));
        Assert.Equal("Grass1", material.GetSplatTexture(2));
        // Texture slots count from 1, and the scale is the terrain's width over the layer's tile
        // width: 40 / 4 = 10 for the first and 40 / 8 = 5 for the second.
        Assert.Equal(10f, material.GetUvScale(1));
        Assert.Equal(5f, material.GetUvScale(2));
        Assert.Null(material.SurfaceProgram);
        Assert.True(host.Log.Contains(LogLevel.Info, "TerrainBakeListener: "));

        // The scale is changed on purpose, to show that destroying the dungeon puts the node back
        // to one.
        node.Transform.LocalScale = new Vector3(2, 2, 2);
        // The pieces are collected before teardown, because they are switched off at once but
        // leave the node only after the next frame.
        var pieces = Enumerable.Range(0, node.Transform.ChildCount).Select(i => node.Transform.GetChild(i).GameObject).ToList();
        dungeon.DestroyDungeon();
        Assert.Equal(Vector3.One, node.Transform.LocalScale);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        host.RunFrames(1);
        Assert.Equal(0, node.Transform.ChildCount);
    }

    /// <summary>
    /// With a 1 by 1 split the mesh goes on the dungeon object, and the TerrainMesh node stays
    /// empty even though it exists.
    /// </summary>
    [Fact]
    public void A_single_piece_goes_on_the_listeners_own_object()
    {
        using var host = new HeadlessHost();
        var node = new GameObject("TerrainMesh");
        var (dungeon, baker) = Baker(Terrain(1), new TerrainConvertInfo(1, 1, 5));
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        var renderer = dungeon.GameObject.GetComponent<MeshRenderer>();
        Assert.Equal("Terrain_0_0", renderer!.Mesh!.Name);
        Assert.Equal("Terrain2Tex", renderer.MaterialKey);
        Assert.Equal(0, node.Transform.ChildCount);
    }

    /// <summary>
    /// Five layers and no layers each give a warning, while an unpainted terrain is passed over
    /// quietly. In all three cases the material keeps no texture and no control map.
    /// </summary>
    [Theory]
    [InlineData(5, true, "Shader not found: Terrain/Legacy/Diffuse 5 Textures")]
    [InlineData(0, true, "usedTexturesCount == 0")]
    [InlineData(2, false, null)]
    public void A_terrain_the_material_cannot_show_leaves_it_untouched(int layers, bool painted, string? warning)
    {
        using var host = new HeadlessHost();
        var node = new GameObject("TerrainMesh");
        var terrain = Terrain(layers, painted);
        var (dungeon, baker) = Baker(terrain, new TerrainConvertInfo(2, 1, 5));
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        Assert.Null(baker.GenerateMaterial_Splatmap_Legacy());
        Assert.Null(baker._2TexMaterial.GetSplatTexture(1));
        Assert.Null(baker._2TexMaterial.ControlTexture);
        if (warning != null) Assert.True(host.Log.Contains(LogLevel.Warn, warning));
        else Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warn);
        // A failed material does not stop the baking: the 2 by 1 split still makes two pieces and
        // the source terrain is still hidden.
        Assert.Equal(2, node.Transform.ChildCount);
        Assert.False(terrain.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The missing terrain and the missing node are reported separately, each once over two calls
    /// on the same listener.
    /// </summary>
    [Fact]
    public void Without_a_terrain_or_a_terrain_node_nothing_is_made_and_it_is_said_once()
    {
        using var host = new HeadlessHost();
        var (dungeon, baker) = Baker(null, new TerrainConvertInfo());
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        Assert.Null(dungeon.GameObject.GetComponent<MeshRenderer>());
        Assert.Single(host.Log.Entries, e => e.Message.Contains("the level has no terrain", StringComparison.Ordinal));

        var terrain = Terrain(2);
        baker.sourceTerrain = terrain;
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        baker.OnPostDungeonBuild(dungeon, RuleLayouts.Sample());
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "no scene node \"TerrainMesh\""));
        // The terrain is switched off even when there was no node to hang its pieces under.
        Assert.False(terrain.GameObject.ActiveSelf);
        // There is nothing to assert: the call only has to get through without a node or pieces,
        // since an exception would fail the test.
        baker.OnDungeonDestroyed(dungeon);
    }

    /// <summary>
    /// The number is a count of the siblings whose names contain the object's own, itself included,
    /// and not a running index. That is why both torches get the same number.
    /// </summary>
    [Fact]
    public void Objects_number_themselves_by_the_siblings_whose_names_hold_theirs_then_drop_the_component()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Props");
        var first = new GameObject("Torch", parent.Transform);
        var second = new GameObject("Torch", parent.Transform);
        new GameObject("Torch Holder", parent.Transform);
        new GameObject("Lamp", parent.Transform);
        var pair = new GameObject("Pair");
        var a = new GameObject("N", pair.Transform);
        var b = new GameObject("N", pair.Transform);
        var alone = new GameObject("Alone");
        foreach (var go in new[] { first, second, a, b, alone }) go.AddComponent<NameAppendIndex>();
        host.RunFrames(1);

        // Torch Holder contains Torch and makes the count 3. The second torch also gets 3, because
        // the renamed "Torch 3" still contains its name.
        Assert.Equal("Torch 3", first.Name);
        Assert.Equal("Torch 3", second.Name);
        Assert.Equal("N 2", a.Name);
        Assert.Equal("N 2", b.Name);
        // An object without a parent keeps its name, yet it loses the component like the rest.
        Assert.Equal("Alone", alone.Name);
        foreach (var go in new[] { first, second, a, b, alone }) Assert.Null(go.GetComponent<NameAppendIndex>());
    }
}
