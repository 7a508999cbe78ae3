/*
 * Checks the dungeon templates made from the look table: their floors can be walked, repeat for a
 * seed, tint their stones, set and give back the scene light, bake their lights and place
 * breakables. Reachability tests go through Build, which adds world scale, navigation and hero
 * placement to the layout, while the listener tests use the lighter Built, which stops after the
 * layout. Theories take a look's name and fetch the rest through DungeonTemplates.LookOf or the
 * template path. A WorldFixture or HeadlessHost must exist before a template is instantiated,
 * because templates, scenes and navigation are reached through static members.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.World;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.Text;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Content;

public class DungeonTemplateTests
{
    /// <summary>
    /// Supplies one row per look, and serves the scene and breakable tests further down too, so a
    /// look added to the table is covered by those theories without an edit here.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var look in DungeonLooks.All) data.Add(look.Name);
        return data;
    }

    // Floor 1's seed, table seeds of early floors, a derived seed, two special floors and a rebuild step.
    private static readonly uint[] Seeds = [FloorRules.Floor1Seed, 491941952, 210525216, 1774351104, 21, 989000, 690000, 1774451104];

    /// <summary>A floor of a template as the floor build makes it: layout at world scale, navigation, hero, graph, spawner clean-up.</summary>
    private sealed record BuiltFloor(DungeonGenerator Dungeon, Vector3 Start, Vector3 End, List<Waypoint> Waypoints);

    /// <summary>
    /// The order of steps matters. The seed is set before the layout is built from it, and the
    /// scale before the navigation sources are gathered, so the mesh is made from props at their
    /// played size. The hero is placed once the mesh exists, and the waypoints are read only after
    /// the spawner has cleaned up its list.
    /// </summary>
    private static BuiltFloor Build(WorldFixture world, string name, uint seed)
    {
        var go = Templates.Instantiate(DungeonTemplates.Prefix + name);
        var dungeon = go.GetComponent<DungeonGenerator>()!;
        dungeon.Config.Seed = seed;
        dungeon.Build();
        world.DungeonItems.Transform.LocalScale = dungeon.Config.vWorldScale;
        var sources = new List<NavMeshBuildSource>();
        var items = world.DungeonItems.Transform;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var child = items.GetChild(i);
            // A child without prop data, or whose data has the flag off, fails the pattern and
            // adds no source, so the mesh ignores it and paths may run through it.
            if (child.GameObject.GetComponent<DungeonPropData>() is { AffectsNavigation: true }) Gamemanager.AddNavMeshSrc(child, ref sources);
        }
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), sources, dungeon.GetDungeonBounds(), Vector3.Zero, Quaternion.Identity));
        var (spawn, _) = world.Place(dungeon);
        var spawner = go.GetComponent<IFloorSpawner>()!;
        spawner.OptimizeWaypoint();
        return new BuiltFloor(dungeon, spawn.startPosition, spawn.endPosition, spawner.listWaypoint);
    }

    /// <summary>
    /// The status is tested besides the return value, because a path that leads only part of the
    /// way must count as unreachable. The path object belongs to the caller and is refilled by each
    /// call.
    /// </summary>
    private static bool Reachable(Vector3 from, Vector3 to, NavMeshPath path)
        => NavMesh.CalculatePath(from, to, path) && path.Status == NavMeshPathStatus.PathComplete;

    // Which waypoints of a built floor cannot be walked to from the start (the end room counts as one).
    private static List<string> Unreachable(BuiltFloor floor)
    {
        // One path object serves all the queries, as only its status straight after each
        // calculation is read.
        var path = new NavMeshPath();
        var failures = new List<string>();
        if (!Reachable(floor.Start, floor.End, path)) failures.Add("the end room");
        foreach (var w in floor.Waypoints)
            if (!Reachable(floor.Start, w.Transform.Position, path)) failures.Add("waypoint " + w.id + " at " + w.Transform.Position);
        return failures;
    }

    /// <summary>
    /// The floor build refuses a layout with an unreachable waypoint and tries the seed plus a step, up to its
    /// cap. Every table seed must give a fully reachable floor within the cap, and most on the first layout,
    /// so a template never leaves a floor where enemies stand out of the hero's reach and rarely costs a rebuild.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_waypoint_and_the_end_room_can_be_walked_to_within_the_rebuilds_on_a_table_of_seeds(string name)
    {
        var report = new List<string>();
        int firstTry = 0;
        foreach (uint seed in Seeds)
        {
            int attempts = 0;
            List<string> failures;
            do
            {
                // Each attempt gets its own world, disposed at the end of the pass, so the next
                // layout is not judged with the refused one's props and mesh still around.
                using var world = new WorldFixture();
                world.AddHero(Vector3.Zero);
                // Attempt 0 uses the table seed itself, attempt 1 the seed plus one step, and so
                // on. A sum beyond the range of uint wraps round instead of throwing.
                var floor = Build(world, name, unchecked(seed + FloorRules.SeedStep * (uint)attempts));
                // With too few waypoints the reachability check would pass with hardly anything to
                // test.
                Assert.True(floor.Waypoints.Count >= 3, name + " seed " + seed + ": only " + floor.Waypoints.Count + " waypoints");
                failures = Unreachable(floor);
                // The log belongs to this attempt's world, so it has to be read before the pass
                // ends and disposes it.
                Assert.False(world.Host.Log.HasErrors(), name + " seed " + seed + " logged an error");
                attempts++;
            }
            while (failures.Count > 0 && attempts < FloorRules.MaxBuildAttempts);
            // The counter was already raised for the layout that ended the loop, so 1 means that
            // only the first layout was built.
            if (attempts == 1) firstTry++;
            // The list holds the failures of the last attempt alone; a seed whose later layout
            // succeeded leaves it empty and is not reported.
            if (failures.Count > 0) report.Add("seed " + seed + ": " + string.Join(", ", failures));
        }
        Assert.True(report.Count == 0, name + ": no reachable layout within the rebuilds: " + string.Join("; ", report));
        // Doubling the count avoids a rounded division. With the 8 seeds of the table, 4
        // first-layout successes pass (8 >= 8) and 3 do not (6 >= 8).
        Assert.True(firstTry * 2 >= Seeds.Length, name + ": only " + firstTry + " of " + Seeds.Length + " seeds were reachable on the first layout");
    }

    /// <summary>
    /// The first layouts of forty seeds (those of floors 21 to 41 among them, whose seed is the floor): a refused
    /// layout costs a whole rebuild under the loading screen, so a template may refuse at most one of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_template_refuses_at_most_one_first_layout_in_forty_seeds(string name)
    {
        var refused = new List<string>();
        // Seeds 2 to 41 make the forty. No stepped seed is tried after a refusal, since the first
        // layout is what is being measured.
        for (uint seed = 2; seed < 42; seed++)
        {
            using var world = new WorldFixture();
            world.AddHero(Vector3.Zero);
            var failures = Unreachable(Build(world, name, seed));
            // One unreachable place is enough to refuse a layout, so only the first is named in
            // the message.
            if (failures.Count > 0) refused.Add("seed " + seed + ": " + failures[0]);
        }
        Assert.True(refused.Count <= 1, name + ": " + refused.Count + " of 40 first layouts refused: " + string.Join("; ", refused));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_template_builds_the_same_floor_for_the_same_seed_and_its_copy_keeps_the_listeners(string name)
    {
        // Both builds share one world, and the first dungeon is destroyed before the second is
        // made. The signature has by then been turned into a list of strings, so the comparison
        // does not depend on what the destroy does to the placed props.
        using var world = new WorldFixture();
        var first = Signature(Build(world, name, 77u).Dungeon);
        first.Dungeon.DestroyDungeon();
        var again = Signature(Build(world, name, 77u).Dungeon);
        Assert.Equal(first.Props, again.Props);

        // The copy gets a theme of its own in place of the look's, yet must still carry the
        // listener component and the seed.
        var copy = again.Dungeon.CreateCopy([new DungeonTheme("empty")]);
        Assert.NotNull(copy.GameObject.GetComponent<DungeonLookListener>());
        Assert.Equal(again.Dungeon.Config.Seed, copy.Config.Seed);
    }

    /// <summary>
    /// Each prop becomes its node id and position, in placement order. Two equal lists therefore
    /// mean the same props at the same places in the same order; rotation and scale are not
    /// compared. ToList runs the query at once, while the props still stand.
    /// </summary>
    private static (DungeonGenerator Dungeon, List<string> Props) Signature(DungeonGenerator dungeon)
        => (dungeon, dungeon.PlacedProps.Select(p => p.Data.NodeId + "@" + p.Transform.Translation).ToList());

    [Fact]
    public void The_templates_are_distinct_in_name_key_colours_and_shapes_and_the_lists_follow_the_table()
    {
        var looks = DungeonLooks.All;
        Assert.True(looks.Count >= 6);
        Assert.Equal(looks.Count, looks.Select(l => l.Name).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.NameKey).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.FloorA).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Backdrop).Distinct().Count());
        // No two looks share both their light prop and their dressing: the silhouettes tell them apart.
        Assert.Equal(looks.Count, looks.Select(l => l.LightShape + "/" + string.Join(",", l.DressingKinds)).Distinct().Count());
        // These lists are compared in order, not as sets: the game takes a template's resource and
        // shown name from the same index, so a swapped pair would show the wrong name.
        Assert.Equal(looks.Select(l => l.Name), DungeonTemplates.DungeonResource);
        Assert.Equal(looks.Select(l => l.NameKey), DungeonTemplates.DungeonName);
        // The nine expected tracks are written out below instead of being derived from the looks,
        // so a change to BgmNumber has to be made there as well. Tracks may repeat: 7 stands at
        // indexes 0, 5 and 6.
        Assert.Equal(Gamemanager_BgmTable, DungeonTemplates.BgmNumber);
    }

    // The music track per template index of the game scene.
    private static readonly int[] Gamemanager_BgmTable = [7, 2, 5, 1, 6, 7, 7, 4, 3];

    [Fact]
    public void Every_shown_name_has_a_text_in_every_language()
    {
        // The table is read straight from its data folder, so this test needs neither a world nor
        // a host.
        var table = new TextTable(TextTable.DefaultDataFolder);
        foreach (string code in LanguageCodes.All)
            foreach (var look in DungeonLooks.All)
            {
                Assert.True(table.HasText(code, look.NameKey), code + " has no text for " + look.NameKey);
                // An entry can exist and still be blank, so the text itself is checked after its
                // presence.
                Assert.False(string.IsNullOrWhiteSpace(table.Find(code, look.NameKey)), code + " " + look.NameKey);
            }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_template_registers_builds_its_look_and_logs_no_error(string name)
    {
        using var world = new WorldFixture();
        Assert.True(Templates.Exists(DungeonTemplates.Prefix + name));
        // LookOf takes the full template path, prefix included, not the bare look name.
        var look = DungeonTemplates.LookOf(DungeonTemplates.Prefix + name)!;
        var floor = Build(world, name, 5u);
        Assert.Equal(look.Ambient, floor.Dungeon.Config.AmbientLight);
        Assert.Equal(new Vector3(look.WorldScale), floor.Dungeon.Config.vWorldScale);
        var ids = floor.Dungeon.PlacedProps.Select(p => p.Data.NodeId).ToHashSet();
        // A kind is found only if the layout has a place for it, so the test relies on seed 5
        // giving at least one door and one low wall besides floors, walls and lights.
        foreach (var id in new[] { DungeonThemeFactory.FloorId, DungeonThemeFactory.WallId, DungeonThemeFactory.LowWallId, DungeonThemeFactory.DoorId, DungeonThemeFactory.LightId })
            Assert.Contains(id, ids);
        Assert.False(world.Host.Log.HasErrors());
    }
}

/// <summary>
/// Covers what a look does to the scene around its floor: stone tints, ambient light, camera
/// backdrop, underlay and point lights, and what becomes of them when the floor is destroyed or
/// copied.
/// </summary>
public class DungeonLookListenerTests
{
    /// <summary>
    /// Stops after the layout, with no world scale, navigation or hero, because the look is already
    /// applied by then. The caller must hold a WorldFixture open, and a camera too if the backdrop
    /// is to be checked.
    /// </summary>
    private static DungeonGenerator Built(string name, uint seed)
    {
        var dungeon = Templates.Instantiate(DungeonTemplates.Prefix + name).GetComponent<DungeonGenerator>()!;
        dungeon.Config.Seed = seed;
        dungeon.Build();
        return dungeon;
    }

    /// <summary>
    /// Gives one colour per stone, in the order the floor tiles were spawned, so the lists of two
    /// builds can be compared item by item.
    /// </summary>
    private static List<Vector4> StoneColours(DungeonGenerator dungeon)
    {
        var list = new List<Vector4>();
        var renderers = new List<MeshRenderer>();
        foreach (var go in dungeon.SpawnedObjects)
        {
            // An object without prop data yields null here, which differs from the floor id, so it
            // is skipped like any other prop.
            if (go.GetComponent<DungeonPropData>()?.PropData?.NodeId != DungeonThemeFactory.FloorId) continue;
            // The list is shared by all tiles and emptied for each, so the stones of one tile are
            // not counted again with the next.
            renderers.Clear();
            go.GetComponentsInChildren(renderers);
            list.AddRange(renderers.Where(r => r.GameObject.Name == DungeonThemeFactory.StoneName).Select(r => r.BaseColor));
        }
        return list;
    }

    [Theory]
    [InlineData("StoneHalls")]
    [InlineData("ForestRuin")]
    [InlineData("LavaForge")]
    public void Stones_are_tinted_between_the_floor_colours_the_same_on_every_build_and_vary_within_a_floor(string name)
    {
        using var world = new WorldFixture();
        var look = DungeonTemplates.LookOf(DungeonTemplates.Prefix + name)!;
        var first = Built(name, 9u);
        var colours = StoneColours(first);
        Assert.NotEmpty(colours);
        // The lower bound lies under the darker colour, so a stone may be shaded down to 77 % of
        // it. For a channel of 0.4 in one floor colour and 0.5 in the other, values from 0.308 to
        // 0.5001 pass. Alpha is not compared.
        var lo = Vector4.Min(look.FloorA, look.FloorB) * 0.77f;
        var hi = Vector4.Max(look.FloorA, look.FloorB) + new Vector4(1e-4f);
        Assert.All(colours, c => Assert.True(c.X >= lo.X && c.X <= hi.X && c.Y >= lo.Y && c.Y <= hi.Y && c.Z >= lo.Z && c.Z <= hi.Z, c.ToString()));
        // The division drops the remainder and the comparison is strict: 100 stones need at least
        // 26 different colours.
        Assert.True(colours.Distinct().Count() > colours.Count / 4, "the stones hardly vary");
        first.DestroyDungeon();
        // This comparison has no tolerance and includes the order, so the tint has to come from
        // the seed and not from a random source that runs on between builds.
        Assert.Equal(colours, StoneColours(Built(name, 9u)));
    }

    [Fact]
    public void The_played_floor_sets_the_scene_light_backdrop_and_underlay_and_its_destroy_takes_the_underlay()
    {
        using var world = new WorldFixture();
        // The camera is made before the floor, since the build writes the look's backdrop into the
        // main camera's clear colour.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var look = DungeonTemplates.LookOf(DungeonTemplates.Prefix + "IceCavern")!;
        var dungeon = Built("IceCavern", 3u);
        var light = AmbientLight.Current;
        Assert.Equal(look.KeyLight, light.SunColor);
        Assert.Equal(look.Fog, light.FogColor);
        Assert.True(light.FogBottom < light.FogTop);
        Assert.Equal(look.Backdrop, camera.ClearColor);
        var underlay = dungeon.Transform.Find("Underlay");
        Assert.NotNull(underlay);
        var lowestFloor = dungeon.PlacedProps.Where(p => p.Data.NodeId == DungeonThemeFactory.FloorId).Min(p => p.Transform.Translation.Y);
        // Adding the tallest scenery to the underlay's height gives the highest point it could
        // reach. With the lowest floor at 0, the underlay must lie deeper than MaxHeight.
        Assert.True(underlay!.Position.Y + DungeonScenery.MaxHeight < lowestFloor, "the underlay's scenery could reach a floor");
        Assert.True(underlay.ChildCount > 1, "no scenery on the underlay");

        dungeon.DestroyDungeon();
        // One frame runs so that the pending destruction takes effect before the underlay is
        // looked up again.
        world.Host.RunFrames(1);
        Assert.Null(dungeon.Transform.Find("Underlay"));
        Assert.False(world.Host.Log.HasErrors());
    }

    [Fact]
    public void When_the_floors_template_goes_the_run_gets_back_the_light_and_backdrop_it_had()
    {
        using var world = new WorldFixture();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var light = AmbientLight.Current;
        // The build changes the current light object in place, so its values are copied out first;
        // comparing through the reference alone would compare the light with itself.
        var (ambient, sun, fog, clear) = (light.Color, light.SunColor, light.FogColor, camera.ClearColor);
        var dungeon = Built("LavaForge", 6u);
        // Without this check the final comparison would also pass if the floor had never touched
        // the light.
        Assert.NotEqual(fog, light.FogColor);
        dungeon.DestroyDungeon();
        // DestroyDungeon clears the layout, while this removes the template's own object. The old
        // light is expected only after both and a frame.
        GameObject.Destroy(dungeon.GameObject);
        world.Host.RunFrames(1);
        Assert.Equal((ambient, sun, fog, clear), (light.Color, light.SunColor, light.FogColor, camera.ClearColor));
    }

    [Fact]
    public void A_copy_with_other_themes_keeps_the_scene_light_of_the_played_floor()
    {
        using var world = new WorldFixture();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var played = Built("SandTomb", 4u);
        // The copy is given the tiles of another look under a name of their own, as a minimap
        // would need. Building it must neither change the played floor's light and backdrop nor
        // make a second underlay.
        var copy = played.CreateCopy([DungeonThemeFactory.Create(DungeonTemplates.LookOf(DungeonTemplates.Prefix + "Crypt")! with { Name = "MiniMapTiles" })]);
        copy.Build();
        var sand = DungeonTemplates.LookOf(DungeonTemplates.Prefix + "SandTomb")!;
        Assert.Equal(sand.KeyLight, AmbientLight.Current.SunColor);
        Assert.Equal(sand.Backdrop, camera.ClearColor);
        Assert.Null(copy.Transform.Find("Underlay"));
    }

    [Theory]
    [InlineData("StoneHalls")]
    [InlineData("LavaForge")]
    public void Light_props_carry_a_point_light_of_the_looks_colour_and_range_for_the_baking(string name)
    {
        using var world = new WorldFixture();
        var look = DungeonTemplates.LookOf(DungeonTemplates.Prefix + name)!;
        var dungeon = Built(name, 11u);
        var lights = new List<VertexColor_PointLight>();
        world.DungeonItems.GetComponentsInChildren(lights);
        int lightProps = dungeon.PlacedProps.Count(p => p.Data.NodeId == DungeonThemeFactory.LightId);
        Assert.True(lightProps > 0);
        // A light prop may hold more than one light, so the number of props is only a lower bound.
        Assert.True(lights.Count >= lightProps);
        Assert.All(lights, l => Assert.Equal(look.LightColor, l.lightcolor));
        // The component's range holds the square of the look's range: a look range of 6 must give
        // 36. The last argument compares to three decimals.
        Assert.All(lights, l => Assert.Equal(look.LightRange * look.LightRange, l.Range, 3));
    }
}

/// <summary>
/// Loads each look's showcase scene, where baking and batching follow the floor build, and judges
/// them by what is left in the scene afterwards.
/// </summary>
public class DungeonLookSceneTests
{
    [Theory]
    [MemberData(nameof(DungeonTemplateTests.Names), MemberType = typeof(DungeonTemplateTests))]
    public void The_showcase_scene_builds_its_floor_bakes_its_lights_batches_it_and_logs_no_error(string name)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost(1f / 60f);
        WorldTemplates.Register(host.Runtime);
        DungeonLookScene.Register(host.Runtime);
        host.Runtime.Scenes.Load(DungeonLookScene.Prefix + name);
        host.RunFrames(2);
        var items = GameObject.Find("DungeonItems")!.Transform;
        Assert.True(items.ChildCount > 0);
        var lights = new List<VertexColor_PointLight>();
        // Inactive objects are searched too, so a light that was merely switched off would still
        // count as left over.
        items.GameObject.GetComponentsInChildren(lights, includeInactive: true);
        Assert.Empty(lights); // every light was baked and removed
        var batches = GameObject.Find(GameScenePaths.MeshBatchController)!.Transform;
        Assert.True(batches.ChildCount > 0, "nothing was batched");
        Assert.Equal(DungeonTemplates.LookOf(DungeonTemplates.Prefix + name)!.Backdrop, Camera.Main!.ClearColor);
        Assert.False(host.Log.HasErrors());
    }
}

public class DungeonBreakableTests
{
    [Theory]
    [MemberData(nameof(DungeonTemplateTests.Names), MemberType = typeof(DungeonTemplateTests))]
    public void The_looks_breakables_stand_on_room_tiles_on_their_own_layer_and_never_shape_navigation(string name)
    {
        using var world = new WorldFixture();
        var look = DungeonTemplates.LookOf(DungeonTemplates.Prefix + name)!;
        Assert.NotEmpty(look.Breakables);
        var dungeon = Templates.Instantiate(look.TemplatePath).GetComponent<DungeonGenerator>()!;
        dungeon.Config.Seed = 21u;
        dungeon.Build();
        // Cell types are read from the grid model, so the cast ties this test to templates that
        // build on a grid layout.
        var grid = (GridDungeonModel)dungeon.ActiveModel!;
        int breakableLayer = GameLayers.Index(GameLayers.BreakableObj);
        var placed = dungeon.PlacedProps.Where(p => look.Breakables.Contains(p.Data.TemplatePath)).ToList();
        // Assert.All passes on an empty list, so without this check a floor that placed no
        // breakables would satisfy the rules below.
        Assert.NotEmpty(placed);
        Assert.All(placed, p =>
        {
            Assert.False(p.Data.AffectsNavigation);
            // The socket keeps the id of the cell it was made in, which leads back to the cell's
            // type; a breakable in a corridor would fail here.
            Assert.Equal(CellType.Room, grid.GetCell(p.Socket.cellId)!.CellType);
        });
        // The pattern drops objects without prop data or template path before the lookup. The
        // count check that follows then makes sure that no placed breakable went without its
        // object.
        var objects = dungeon.SpawnedObjects.Where(o => o.GetComponent<DungeonPropData>()?.PropData?.TemplatePath is { } t && look.Breakables.Contains(t)).ToList();
        Assert.Equal(placed.Count, objects.Count);
        Assert.All(objects, o => Assert.Equal(breakableLayer, o.Layer));
        Assert.False(world.Host.Log.HasErrors());
    }
}
