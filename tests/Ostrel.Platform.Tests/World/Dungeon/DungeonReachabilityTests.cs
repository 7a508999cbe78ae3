/*
 * Checks that generated layouts can be walked, first on the cell graph and then on a navigation
 * mesh built from the props. The graph test needs only the layout, while the mesh tests pass the
 * output of DungeonTestThemes.Generate to Navigation and query paths between cell centres in world
 * units.
 */
using System.Numerics;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Dungeon;

public class DungeonReachabilityTests
{
    /// <summary>
    /// A breadth-first search from the first room; despite the name, the final loop demands that
    /// corridor and padding cells are reached too.
    /// </summary>
    [Theory]
    [InlineData(830143872u)]
    [InlineData(491941952u)]
    [InlineData(1774351104u)]
    [InlineData(7u)]
    [InlineData(989000u)]
    public void EveryRoomIsReachableThroughTheCellGraph(uint seed)
    {
        var model = GridDungeonLayout.Build(new GridDungeonConfig { Seed = seed });
        var start = model.Cells.First(c => c.CellType == CellType.Room);
        var reached = new HashSet<int> { start.Id };
        var queue = new Queue<Cell>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (int a in c.AdjacentCells)
            {
                var n = model.GetCell(a)!;
                // The walk test must come first, or a neighbour behind a closed side would be
                // marked as reached. Add returns false for a known cell, so each is queued at most
                // once and the loop ends.
                if (model.CanWalkBetween(c, n) && reached.Add(a)) queue.Enqueue(n);
            }
        }
        foreach (var c in model.Cells) Assert.True(reached.Contains(c.Id), $"seed {seed}: {c} cannot be walked to");
    }

    [Theory]
    [InlineData(830143872u, 1f)]
    [InlineData(491941952u, 1f)]
    [InlineData(1774351104u, 1.5f)]
    [InlineData(7u, 1f)]
    public void EveryRoomCentreHasACompleteNavigationPathFromTheStart(uint seed, float worldScale)
    {
        var config = new GridDungeonConfig { Seed = seed, vWorldScale = new Vector3(worldScale, 1, worldScale) };
        var (model, _, props) = DungeonTestThemes.Generate(config);
        var nav = DungeonTestThemes.Navigation(model, props);
        var rooms = model.FindFurthestRooms();
        var from = DungeonTestThemes.WorldCentre(model, rooms[0]!) + new Vector3(0, 0.1f, 0);
        var path = new NavMeshPath();
        foreach (var cell in model.Cells)
        {
            // Padding gets no path query here; rooms and corridors do.
            if (cell.CellType == CellType.CorridorPadding) continue;
            var to = DungeonTestThemes.WorldCentre(model, cell) + new Vector3(0, 1, 0);
            // The return value and the status are checked apart, as a path can be found and still
            // be only partial.
            Assert.True(nav.CalculatePath(from, to, path), $"seed {seed}: start is off the mesh");
            Assert.True(path.Status == NavMeshPathStatus.PathComplete, $"seed {seed}: {cell} gives a {path.Status} path");
        }
    }

    [Fact]
    public void WallsKeepPathsInsideTheLayout()
    {
        // A path between two rooms follows corridors: it is far longer than the straight line when no corridor runs straight.
        var config = new GridDungeonConfig { Seed = 491941952 };
        var (model, _, props) = DungeonTestThemes.Generate(config);
        var nav = DungeonTestThemes.Navigation(model, props);
        var rooms = model.FindFurthestRooms();
        var a = DungeonTestThemes.WorldCentre(model, rooms[0]!);
        var b = DungeonTestThemes.WorldCentre(model, rooms[1]!);
        var path = new NavMeshPath();
        nav.CalculatePath(a, b, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The margin asks for a real detour: rooms 50 units apart need a path of more than 55. It
        // depends on this seed's layout, so another seed may not meet it.
        Assert.True(path.Length > Vector3.Distance(a, b) * 1.1f, $"path {path.Length} hardly longer than the line {Vector3.Distance(a, b)}");
        // Every corner stands on the mesh.
        foreach (var c in path.Corners) Assert.True(nav.SamplePosition(c, out var hit, 0.3f), $"corner {c} off the mesh");
    }
}
