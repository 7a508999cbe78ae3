using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.Enemies;

public class WaypointCleanUpTests
{
    [Fact]
    public void A_padding_node_beside_a_discarded_one_moves_halfway_toward_the_first_such_neighbour()
    {
        using var f = new SpawnFixture();
        var pad = f.Node(CellType.CorridorPadding, 0, 0);
        var room = f.Node(CellType.Room, 0, 8);
        var gone1 = f.Node(CellType.CorridorPadding, 4, 0);
        var gone2 = f.Node(CellType.CorridorPadding, -4, 0);
        var lonePad = f.Node(CellType.CorridorPadding, 10, 10);
        gone1.bUseless = gone2.bUseless = true;
        SpawnFixture.Link(pad, room);
        SpawnFixture.Link(pad, gone1);
        SpawnFixture.Link(pad, gone2);

        EnemySpawner.RecalculateCorridorPadding([pad, room, gone1, gone2, lonePad]);

        Assert.Equal(new Vector3(2, 1, 0), pad.Transform.Position);
        Assert.Equal(new Vector3(4, 1, 0), gone1.Transform.Position);
        Assert.Equal(new Vector3(10, 1, 10), lonePad.Transform.Position);
    }

    [Fact]
    public void Corridor_merging_folds_a_chain_into_its_first_node_step_by_step_and_leaves_rooms_alone()
    {
        using var f = new SpawnFixture();
        // room - c1 - c2 - c3 - room, and a padding node hanging off c3.
        var r1 = f.Node(CellType.Room, -8, 0);
        var c1 = f.Node(CellType.Corridor, 0, 0);
        var c2 = f.Node(CellType.Corridor, 4, 0);
        var c3 = f.Node(CellType.Corridor, 8, 0);
        var r2 = f.Node(CellType.Room, 16, 0);
        var p = f.Node(CellType.CorridorPadding, 8, 4);
        SpawnFixture.Link(r1, c1);
        SpawnFixture.Link(c1, c2);
        SpawnFixture.Link(c2, c3);
        SpawnFixture.Link(c3, r2);
        SpawnFixture.Link(c3, p);

        EnemySpawner.MergeCorridor([r1, c1, c2, c3, r2, p]);

        // c1 takes c2 and moves to their midpoint; with c2 gone c1 has no corridor neighbour left, and the
        // next scan finds c3, whose first live corridor neighbour is the padding node.
        Assert.True(c2.bUseless);
        Assert.True(c1.bMergedCorridor);
        Assert.Equal(new Vector3(2, 1, 0), c1.Transform.Position);
        Assert.True(p.bUseless);
        Assert.True(c3.bMergedCorridor);
        Assert.Equal(new Vector3(8, 1, 2), c3.Transform.Position);
        Assert.False(c3.bUseless);
        Assert.False(r1.bUseless || r2.bUseless || r1.bMergedCorridor);
    }

    [Fact]
    public void A_node_keeps_its_place_when_the_midpoint_has_no_ground_but_still_takes_its_neighbour()
    {
        using var f = new SpawnFixture();
        // Past the square's edge, as the midpoint of two corridor cells around a corner lies in the wall.
        var inside = f.Node(CellType.Corridor, 19, 0);
        var beyond = f.Node(CellType.Corridor, 25, 0);
        var pad = f.Node(CellType.CorridorPadding, 19.5f, 10);
        var gone = f.Node(CellType.CorridorPadding, 25.5f, 10);
        gone.bUseless = true;
        SpawnFixture.Link(inside, beyond);
        SpawnFixture.Link(pad, gone);

        EnemySpawner.RecalculateCorridorPadding([inside, beyond, pad, gone]);
        EnemySpawner.MergeCorridor([inside, beyond, pad, gone]);

        Assert.Equal(new Vector3(19, 1, 0), inside.Transform.Position);
        Assert.True(inside.bMergedCorridor && beyond.bUseless);
        Assert.Equal(new Vector3(19.5f, 1, 10), pad.Transform.Position);
    }

    [Fact]
    public void A_padding_node_is_dropped_alone_only_when_its_single_neighbour_was_dropped()
    {
        using var f = new SpawnFixture();
        var gone = f.Node(CellType.Corridor, 0, 0);
        gone.bUseless = true;
        var alone = f.Node(CellType.CorridorPadding, 4, 0);
        var twoWays = f.Node(CellType.CorridorPadding, -4, 0);
        var corridorAlone = f.Node(CellType.Corridor, 0, 4);
        var room = f.Node(CellType.Room, -8, 0);
        SpawnFixture.Link(alone, gone);
        SpawnFixture.Link(twoWays, gone);
        SpawnFixture.Link(twoWays, room);
        SpawnFixture.Link(corridorAlone, gone);

        EnemySpawner.DeleteAloneCorridor([gone, alone, twoWays, corridorAlone, room]);

        Assert.True(alone.bUseless);
        Assert.False(twoWays.bUseless);
        Assert.False(corridorAlone.bUseless);
    }

    [Fact]
    public void Corridor_nodes_next_to_a_room_are_dropped_when_pruning()
    {
        using var f = new SpawnFixture();
        var room = f.Node(CellType.Room, 0, 0);
        var byRoom = f.Node(CellType.Corridor, 4, 0);
        var padByRoom = f.Node(CellType.CorridorPadding, 0, 4);
        var inner = f.Node(CellType.Corridor, 8, 0);
        var room2 = f.Node(CellType.Room, 0, -8);
        SpawnFixture.Link(room, byRoom);
        SpawnFixture.Link(room, padByRoom);
        SpawnFixture.Link(byRoom, inner);
        SpawnFixture.Link(room, room2);

        EnemySpawner.DeleteRoomCorridor([room, byRoom, padByRoom, inner, room2]);

        Assert.True(byRoom.bUseless && padByRoom.bUseless);
        Assert.False(inner.bUseless || room.bUseless || room2.bUseless);
    }

    // A line of rooms joined by corridor nodes: room, n corridor nodes, room, n corridor nodes, room ...
    private static List<Waypoint> Line(SpawnFixture f, int corridors, int perGap)
    {
        var list = new List<Waypoint>();
        Waypoint last = f.Node(CellType.Room, 0, 0, 1);
        list.Add(last);
        float x = 0;
        for (int i = 0; i < corridors; i++)
        {
            x += 3;
            var c = f.Node(CellType.Corridor, x, 0, list.Count + 1);
            SpawnFixture.Link(last, c);
            list.Add(c);
            last = c;
            if ((i + 1) % perGap == 0)
            {
                x += 3;
                var r = f.Node(CellType.Room, x, 0, list.Count + 1);
                SpawnFixture.Link(last, r);
                list.Add(r);
                last = r;
            }
        }
        return list;
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Corridors_are_merged_only_from_13_usable_corridor_nodes_on(int corridors, bool merged)
    {
        using var f = new SpawnFixture();
        var nodes = Line(f, corridors, 4);
        f.Spawner.OptimizeWaypoint(nodes);
        Assert.Equal(merged, nodes.Any(n => n.bMergedCorridor));
        Assert.Equal(nodes.Count(n => !n.bUseless), f.Spawner.listWaypoint.Count);
        // Rooms always stay.
        Assert.Equal(nodes.Count(n => n.type == CellType.Room), f.Spawner.nNumRoom);
    }

    [Fact]
    public void The_list_keeps_scene_order_and_leaves_out_the_start_the_end_and_the_dropped_nodes_which_are_switched_off()
    {
        using var f = new SpawnFixture();
        var a = f.Node(CellType.Room, 0, 0, 1);
        var start = f.Node(CellType.Room, 5, 0, 2);
        start.bStartPoint = true;
        var b = f.Node(CellType.Corridor, 10, 0, 3);
        var end = f.Node(CellType.Room, 15, 0, 4);
        end.bEndPoint = true;
        var dropped = f.Node(CellType.CorridorPadding, 20, 0, 5);
        dropped.bUseless = true;
        var c = f.Node(CellType.CorridorPadding, 25, 0, 6);

        f.Spawner.OptimizeWaypoint();

        Assert.Equal([a, b, c], f.Spawner.listWaypoint);
        Assert.Same(end, f.Spawner.EndWayPoint);
        Assert.False(dropped.GameObject.ActiveSelf);
        Assert.True(end.GameObject.ActiveSelf && start.GameObject.ActiveSelf);
        Assert.Equal(3, f.Spawner.nNumRoom);
        Assert.Equal(2, f.Spawner.nNumCorridor);
    }

    [Fact]
    public void A_second_clean_up_forgets_the_first_floors_nodes()
    {
        using var f = new SpawnFixture();
        var first = f.Node(CellType.Room, 0, 0, 1);
        var end = f.Node(CellType.Room, 5, 0, 2);
        end.bEndPoint = true;
        f.Spawner.OptimizeWaypoint();
        Ostrel.Platform.Core.GameObject.Destroy(first.GameObject);
        Ostrel.Platform.Core.GameObject.Destroy(end.GameObject);
        f.Host.RunFrames(1);
        var next = f.Node(CellType.Corridor, 0, 0, 1);

        f.Spawner.OptimizeWaypoint();

        Assert.Equal([next], f.Spawner.listWaypoint);
        Assert.Null(f.Spawner.EndWayPoint);
    }
}
