/*
 * Checks the grid layout generator over many seeds: that a seed repeats its result, that seeds
 * differ, and that the cells, doors, stairs and padding of a model agree with each other.
 * Repeatability is compared through LayoutHash, while the structural tests walk the model
 * directly. Several tests count over a range of seeds, so a change to the generator can fail them
 * without breaking any single layout.
 */
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Platform.Tests.World.Dungeon;

public class GridLayoutTests
{
    private static GridDungeonConfig Config(uint seed) => new() { Seed = seed };

    [Fact]
    public void SameSeedGivesIdenticalLayoutMarkersAndProps()
    {
        foreach (uint seed in new uint[] { 830143872, 491941952, 21, 0 })
        {
            // Each run gets a fresh theme whose floor rule draws random numbers, so the comparison
            // covers the props' random draws as well as the layout.
            var a = DungeonTestThemes.Generate(Config(seed), Themed());
            var b = DungeonTestThemes.Generate(Config(seed), Themed());
            Assert.Equal(LayoutHash.Of(a.Model, a.Markers, a.Props), LayoutHash.Of(b.Model, b.Markers, b.Props));
        }
    }

    [Fact]
    public void DifferentSeedsGiveDifferentLayouts()
    {
        var seen = new HashSet<ulong>();
        foreach (uint seed in new uint[] { 1, 2, 3, 100001, 1774351104, 1774451104 })
        {
            var g = DungeonTestThemes.Generate(Config(seed));
            // Add returns false when the hash is already in the set, which names the seed that
            // repeated an earlier one.
            Assert.True(seen.Add(LayoutHash.Of(g.Model, g.Markers, g.Props)), $"seed {seed} repeated another seed's layout");
        }
    }

    [Fact]
    public void SeededLayoutMatchesItsRecordedFingerprint()
    {
        // Recorded once: the layout and markers of a seed must not drift between runs, machines or refactorings.
        var g = DungeonTestThemes.Generate(Config(830143872));
        // Props are left out, so a change to the test theme does not disturb the recorded value.
        Assert.Equal(RecordedFingerprint, LayoutHash.Of(g.Model, g.Markers, Array.Empty<PlacedProp>()));
    }

    // Recorded again when padding beside stair tiles went.
    private const ulong RecordedFingerprint = 4683923401650482013UL;

    [Theory]
    [InlineData(830143872u)]
    [InlineData(491941952u)]
    [InlineData(1774351104u)]
    [InlineData(21u)]
    [InlineData(989000u)]
    public void LayoutIsConsistent(uint seed)
    {
        var model = GridDungeonLayout.Build(Config(seed));
        // Keyed by x and z without height, so two cells may not share a column even on different
        // levels.
        var owner = new Dictionary<(int, int), int>();
        foreach (var c in model.Cells)
        {
            Assert.Same(c, model.GetCell(c.Id));
            var b = c.Bounds;
            for (int z = b.Location.z; z < b.Location.z + b.Size.z; z++)
                for (int x = b.Location.x; x < b.Location.x + b.Size.x; x++)
                {
                    Assert.True(owner.TryAdd((x, z), c.Id), $"cells {owner.GetValueOrDefault((x, z))} and {c.Id} overlap at ({x}, {z})");
                    var info = model.GetGridCellLookup(x, z);
                    Assert.NotNull(info);
                    Assert.Equal(c.Id, info!.CellId);
                    Assert.Equal(c.CellType, info.CellType);
                }
            // Adjacency must hold both ways, or a walk through the graph could depend on where it
            // starts.
            foreach (int a in c.AdjacentCells) Assert.Contains(c.Id, model.GetCell(a)!.AdjacentCells);
        }
        foreach (var d in model.DoorManager.Doors)
        {
            var room = model.GetCell(d.RoomId)!; var other = model.GetCell(d.OtherCellId)!;
            Assert.Equal(CellType.Room, room.CellType);
            Assert.Contains(other.Id, room.AdjacentCells);
            // Doors join cells on one level; a change of height takes a stair.
            Assert.Equal(room.Bounds.Location.y, other.Bounds.Location.y);
            // The two door tiles must share an edge: (1, 0) and (2, 0) give 1, while a diagonal
            // pair gives 2 and the same tile twice gives 0.
            Assert.Equal(1, Math.Abs(d.RoomTile.x - d.OtherTile.x) + Math.Abs(d.RoomTile.z - d.OtherTile.z));
            Assert.True(model.GetGridCellLookup(d.RoomTile.x, d.RoomTile.z)!.ContainsDoor);
            Assert.True(model.GetGridCellLookup(d.OtherTile.x, d.OtherTile.z)!.ContainsDoor);
        }
        foreach (var s in model.Stairs)
        {
            var lo = model.GetCell(s.FromCellId)!; var hi = model.GetCell(s.ToCellId)!;
            // A stair runs from the lower cell to the upper one and climbs exactly one level.
            Assert.Equal(1, hi.Bounds.Location.y - lo.Bounds.Location.y);
            Assert.Contains(hi.Id, lo.AdjacentCells);
            Assert.True(model.ContainsStair(hi.Id, lo.Id));
            Assert.True(model.ContainsStairAtLocation(s.Position.x, s.Position.z));
            // One step from the stair tile in its direction must land in the upper cell: from (4,
            // 0) with direction (1, 0) that is tile (5, 0).
            Assert.Equal(s.ToCellId, model.GetGridCellLookup(s.Position.x + s.Direction.x, s.Position.z + s.Direction.z)!.CellId);
        }
        Assert.Null(model.GetGridCellLookup(model.Max.x + 5, model.Max.z + 5));
    }

    [Fact]
    public void FloorsLookLikeDungeons()
    {
        // Across a handful of seeds: several rooms of varied sizes, corridors with padding, dead ends and stairs.
        int stairs = 0, deadEnds = 0;
        foreach (uint seed in new uint[] { 2, 3, 4, 6, 7, 8, 9 })
        {
            var model = GridDungeonLayout.Build(Config(seed));
            var rooms = model.Cells.Where(c => c.CellType == CellType.Room).ToList();
            Assert.True(rooms.Count >= 5, $"seed {seed}: only {rooms.Count} rooms");
            // Compares floor areas, so a 2 by 3 room and a 3 by 2 room count as one size.
            Assert.True(rooms.Select(r => r.Bounds.Size.x * r.Bounds.Size.z).Distinct().Count() >= 3, $"seed {seed}: room sizes hardly vary");
            Assert.Contains(model.Cells, c => c.CellType == CellType.Corridor);
            Assert.Contains(model.Cells, c => c.CellType == CellType.CorridorPadding);
            Assert.InRange(model.Cells.Count, 20, 100);
            // Stairs and dead ends are summed over the seeds, because a single floor may have
            // none; the checks above must hold for each seed.
            stairs += model.Stairs.Count;
            // A room counts as a dead end when exactly one of its neighbours is joined to it by a
            // door.
            deadEnds += rooms.Count(r => r.AdjacentCells.Count(a => model.DoorManager.ContainsDoorBetweenCells(r.Id, a)) == 1);
        }
        Assert.True(stairs > 0, "no stairs on any floor");
        Assert.True(deadEnds > 0, "no dead-end rooms on any floor");
    }

    /// <summary>
    /// A stair fills its tile, so no one steps onto it from the side: every padding cell must open at its own
    /// height onto a corridor or padding tile that is not a stair, or it is a pocket nobody reaches.
    /// </summary>
    [Fact]
    public void EveryPaddingCellOpensOntoAFloorTileOfItsHeightThatIsNotAStair()
    {
        int stairs = 0, padding = 0;
        var steps = new (int x, int z)[] { (1, 0), (0, 1), (-1, 0), (0, -1) };
        for (uint seed = 1; seed <= 60; seed++)
        {
            var model = GridDungeonLayout.Build(Config(seed));
            stairs += model.Stairs.Count;
            foreach (var c in model.Cells.Where(c => c.CellType == CellType.CorridorPadding))
            {
                padding++;
                var b = c.Bounds;
                bool opens = false;
                // Both tile loops also test opens, because the break below leaves only the loop
                // over the four directions.
                for (int z = b.Location.z; z < b.Location.z + b.Size.z && !opens; z++)
                    for (int x = b.Location.x; x < b.Location.x + b.Size.x && !opens; x++)
                        foreach (var (dx, dz) in steps)
                        {
                            var info = model.GetGridCellLookup(x + dx, z + dz);
                            // The null test has to come first, as tiles off the layout have no
                            // info. The cell's own tiles do not count as a way out, and neither do
                            // rooms.
                            if (info == null || info.CellId == c.Id || info.CellType == CellType.Room) continue;
                            if (model.GetCell(info.CellId)!.Bounds.Location.y != b.Location.y) continue;
                            if (model.ContainsStairAtLocation(x + dx, z + dz)) continue;
                            opens = true;
                            break;
                        }
                Assert.True(opens, $"seed {seed}: padding {c} opens onto no floor tile of its height");
            }
        }
        // Guards against an empty pass: with few stairs or padding cells, the loop above would
        // prove little.
        Assert.True(stairs > 20 && padding > 200, $"only {stairs} stairs and {padding} padding cells in the seeds");
    }

    [Fact]
    public void FurthestRoomsAreTwoDistinctRooms()
    {
        var model = GridDungeonLayout.Build(Config(491941952));
        var pair = model.FindFurthestRooms();
        Assert.Equal(2, pair.Length);
        Assert.NotNull(pair[0]); Assert.NotNull(pair[1]);
        Assert.NotSame(pair[0], pair[1]);
        Assert.Equal(CellType.Room, pair[0]!.CellType);
        Assert.Equal(CellType.Room, pair[1]!.CellType);
        // The pair comes back in the order of the cell list, so callers can tell the first room
        // from the second in a repeatable way.
        Assert.True(model.Cells.ToList().IndexOf(pair[0]!) < model.Cells.ToList().IndexOf(pair[1]!));
    }

    /// <summary>
    /// In Stone the cell size affects only the stair's tilt and lift; the floor rule is what this
    /// theme adds.
    /// </summary>
    private static DungeonTheme Themed() => DungeonTestThemes.Stone(new System.Numerics.Vector3(4, 2, 4), floorTransform: new BrokenTiles());

    private sealed class BrokenTiles : TransformationRule
    {
        public override void GetTransform(PropSocket socket, DungeonModel model, System.Numerics.Matrix4x4 propTransform, DungeonRandom random,
            out System.Numerics.Vector3 position, out System.Numerics.Quaternion rotation, out System.Numerics.Vector3 scale)
        {
            // The base call fills all three results; only the rotation is then replaced by a
            // random yaw, so position and scale stay as the base rule set them.
            base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
            rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll((float)random.NextDouble(), 0, 0);
        }
    }
}
