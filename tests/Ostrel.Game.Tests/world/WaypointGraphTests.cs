using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World;

public class WaypointGraphTests
{
    public static TheoryData<uint> Seeds => new() { 830143872u, 17u, 4242u, 99991u, 123456789u };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_cell_but_the_start_room_gets_a_node_numbered_from_1_in_cell_order(uint seed)
    {
        using var world = new WorldFixture();
        world.AddHero(Vector3.Zero);
        var dungeon = WorldFixture.Floor(seed, c => c.vWorldScale = new Vector3(1.25f, 1f, 0.8f));
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var (spawn, graph) = world.Place(dungeon);
        var nodes = WorldFixture.Nodes();
        var rooms = model.FindFurthestRooms();

        Assert.Equal(model.Cells.Count - 1, nodes.Count);
        Assert.Equal(Enumerable.Range(1, nodes.Count), nodes.Select(n => n.id));
        var cellsWithNodes = model.Cells.Where(c => c.Id != rooms[0]!.Id).ToList();
        for (int i = 0; i < nodes.Count; i++)
        {
            var cell = cellsWithNodes[i];
            Assert.Equal(cell.CellType, nodes[i].type);
            Assert.Equal(WorldFixture.CellWorld(model, cell, dungeon.Config.vWorldScale) + graph.waypointOffset, nodes[i].Transform.Position);
            Assert.Same(world.Waypoints.Transform, nodes[i].Transform.Parent);
            Assert.False(nodes[i].bShow);
            Assert.Empty(nodes[i].EnemyList);
        }
        var end = Assert.Single(nodes, n => n.bEndPoint);
        Assert.Equal(spawn.endPosition + graph.waypointOffset, end.Transform.Position);
        Assert.DoesNotContain(nodes, n => n.bStartPoint);
        Assert.Equal(dungeon.Config.vWorldScale, graph.vScale);
        Assert.Equal(spawn.startPosition, graph.heroPosition);
        Assert.Equal(spawn.endPosition, graph.dkPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void With_a_padding_of_one_tile_the_first_third_fifth_padding_cells_are_useless(int padding)
    {
        using var world = new WorldFixture();
        world.AddHero(Vector3.Zero);
        var dungeon = WorldFixture.Floor(4242u, c => c.CorridorPadding = padding);
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        world.Place(dungeon);
        var nodes = WorldFixture.Nodes();
        var pads = nodes.Where(n => n.type == CellType.CorridorPadding).ToList();
        if (padding == 0) { Assert.Empty(pads); return; }
        Assert.True(pads.Count >= 3, "the layout has too few padding cells to show the rule");
        for (int i = 0; i < pads.Count; i++) Assert.Equal(padding == 1 && i % 2 == 0, pads[i].bUseless);
        Assert.DoesNotContain(nodes, n => n.type != CellType.CorridorPadding && n.bUseless);
        Assert.Equal(model.Cells.Count(c => c.CellType == CellType.CorridorPadding), pads.Count);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Links_are_symmetric_and_follow_doors_heights_and_stairs(uint seed)
    {
        using var world = new WorldFixture();
        world.AddHero(Vector3.Zero);
        var dungeon = WorldFixture.Floor(seed);
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        world.Place(dungeon);
        var nodes = WorldFixture.Nodes();
        var cellOf = CellsOf(model, nodes);
        var startRoom = model.FindFurthestRooms()[0]!;
        foreach (var node in nodes)
        {
            var cell = cellOf[node];
            Assert.Equal(node.AdjacentWaypoints.Length, node.AdjacentWaypoints.Distinct().Count());
            foreach (var next in node.AdjacentWaypoints)
            {
                var other = cellOf[next];
                Assert.Contains(other.Id, cell.AdjacentCells);
                Assert.Contains(node, next.AdjacentWaypoints);
                Assert.True(model.CanWalkBetween(cell, other), $"{cell} linked to {other}");
            }
            // Every walkable neighbour that has a node is linked; the start room never is.
            foreach (int a in cell.AdjacentCells)
            {
                var other = model.GetCell(a)!;
                bool linked = node.AdjacentWaypoints.Any(n => cellOf[n].Id == a);
                Assert.Equal(a != startRoom.Id && model.CanWalkBetween(cell, other), linked);
            }
        }
        Assert.Contains(nodes, n => n.AdjacentWaypoints.Length > 0);
    }

    [Fact]
    public void Corridors_at_different_heights_link_only_over_a_stair_and_rooms_only_through_a_door()
    {
        int stairLinks = 0, heightSplits = 0, doorless = 0, doors = 0;
        using var world = new WorldFixture();
        var graph = world.Managers().Graph;
        for (uint seed = 1; seed <= 40; seed++)
        {
            var model = GridDungeonLayout.Build(new GridDungeonConfig { Seed = seed });
            foreach (var a in model.Cells)
                foreach (int id in a.AdjacentCells)
                {
                    var b = model.GetCell(id)!;
                    bool path = graph.HasDirectPath(model, a, b);
                    if (a.CellType == CellType.Room || b.CellType == CellType.Room)
                    {
                        bool door = model.DoorManager.ContainsDoorBetweenCells(a.Id, b.Id);
                        Assert.Equal(door, path);
                        if (door) doors++; else doorless++;
                    }
                    else if (a.Bounds.Location.y != b.Bounds.Location.y)
                    {
                        bool stair = model.ContainsStair(a.Id, b.Id);
                        Assert.Equal(stair, path);
                        if (stair) stairLinks++; else heightSplits++;
                    }
                    else Assert.True(path);
                }
        }
        // The seeds hold every case, so none of the assertions above ran empty.
        Assert.True(stairLinks > 0 && heightSplits > 0 && doors > 0 && doorless > 0,
            $"stairs {stairLinks}, height splits {heightSplits}, doors {doors}, doorless {doorless}");
    }

    [Theory]
    [InlineData(1, 2, 65538)]
    [InlineData(2, 1, 131073)]
    [InlineData(0, 0, 0)]
    [InlineData(300, 7, (300 << 16) | 7)]
    public void A_link_key_puts_the_first_id_in_the_high_half(int a, int b, int key)
        => Assert.Equal(key, WaypointGenerator.GetHash(a, b));

    [Fact]
    public void FlipYZ_swaps_height_and_depth()
        => Assert.Equal(new Vector3(1, 3, 2), WaypointGenerator.FlipYZ(new Vector3(1, 2, 3)));

    [Fact]
    public void A_layout_without_cells_gives_an_empty_graph_and_a_layout_of_one_room_a_single_node()
    {
        using var world = new WorldFixture();
        var (_, graph) = world.Managers();
        var empty = GridDungeonLayout.Build(new GridDungeonConfig { Seed = 3, RoomCount = 0 });
        Assert.Empty(empty.Cells);
        graph.BuildWaypoints(empty, [], Vector3.Zero, Vector3.Zero, Vector3.One);
        Assert.Empty(WorldFixture.Nodes(includeInactive: true));

        // One room: placement leaves the start elsewhere, so the room gets its node, with no neighbours.
        var single = GridDungeonLayout.Build(new GridDungeonConfig { Seed = 5, RoomCount = 1, CorridorPadding = 1 });
        Assert.Single(single.Cells);
        graph.BuildWaypoints(single, [], new Vector3(-999), new Vector3(-999), Vector3.One);
        var node = Assert.Single(WorldFixture.Nodes());
        Assert.Empty(node.AdjacentWaypoints);
        Assert.False(node.bEndPoint);
    }

    [Fact]
    public void Destroying_the_waypoints_hides_them_at_once_and_a_rebuild_numbers_from_1_again()
    {
        using var world = new WorldFixture();
        world.AddHero(Vector3.Zero);
        var dungeon = WorldFixture.Floor(17u);
        var (spawn, graph) = world.Place(dungeon);
        int count = WorldFixture.Nodes().Count;
        Assert.True(count > 5);

        graph.DestroyAllWaypoints();
        Assert.Empty(WorldFixture.Nodes()); // a clean-up in this same frame finds none
        graph.BuildWaypoints(dungeon.ActiveModel, dungeon.Markers, spawn.startPosition, spawn.endPosition, dungeon.Config.vWorldScale);
        world.Host.RunFrames(1);
        var rebuilt = WorldFixture.Nodes(includeInactive: true);
        Assert.Equal(count, rebuilt.Count);
        Assert.Equal(Enumerable.Range(1, count), rebuilt.Select(n => n.id));
        Assert.Equal(count, world.Waypoints.Transform.ChildCount);
    }

    [Fact]
    public void Without_a_parent_set_the_graph_makes_one_so_the_teardown_still_finds_its_nodes()
    {
        using var world = new WorldFixture();
        world.AddHero(Vector3.Zero);
        var dungeon = WorldFixture.Floor(17u);
        var (spawn, graph) = world.Managers();
        graph.waypointParent = null;
        spawn.SpawnHero(dungeon, dungeon.ActiveModel);
        graph.BuildWaypoints(dungeon.ActiveModel, dungeon.Markers, spawn.startPosition, spawn.endPosition, dungeon.Config.vWorldScale);
        Assert.NotNull(graph.waypointParent);
        Assert.NotEmpty(WorldFixture.Nodes());
        graph.DestroyAllWaypoints();
        world.Host.RunFrames(1);
        Assert.Empty(WorldFixture.Nodes(includeInactive: true));
    }

    private static Dictionary<Waypoint, Cell> CellsOf(GridDungeonModel model, List<Waypoint> nodes)
    {
        var map = new Dictionary<Waypoint, Cell>();
        foreach (var node in nodes)
        {
            var p = node.Transform.Position - new Vector3(0, 1, 0);
            map[node] = model.Cells.Single(c => FloorCellPosition.Same(FloorCellPosition.Of(model, c, Vector3.One), p));
        }
        return map;
    }
}
