/*
 * Builds floors from the dungeon templates with fixed seeds and checks the placed props against
 * the rules for where they may stand and how they are turned. Floor instantiates and builds a
 * template; Facing, Tile and YawFromMarker turn a prop's or marker's matrix into a direction, a
 * grid tile and an angle the tests can compare. Each test keeps a WorldFixture alive around its
 * floors and destroys a floor before building the next. Tests that could pass because nothing was
 * placed also count what they saw over the seeds.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.World;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Rules;

public class DungeonRuleWiringTests
{
    /// <summary>
    /// Gives one test case per look, so a look added to DungeonLooks is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var look in DungeonLooks.All) data.Add(look.Name);
        return data;
    }

    private static readonly uint[] Seeds = [FloorRules.Floor1Seed, 491941952, 21, 989000];

    private static DungeonGenerator Floor(string name, uint seed)
    {
        var dungeon = Templates.Instantiate(DungeonTemplates.Prefix + name).GetComponent<DungeonGenerator>()!;
        // The seed has to be in the config before Build, which makes the layout from it. The
        // caller destroys the dungeon.
        dungeon.Config.Seed = seed;
        dungeon.Build();
        return dungeon;
    }

    /// <summary>
    /// The matrix's first row is where the local +X axis points; normalizing takes out any scale.
    /// </summary>
    private static Vector3 Facing(PropSocket s) => Vector3.Normalize(new Vector3(s.Transform.M11, s.Transform.M12, s.Transform.M13));

    private static (int x, int z) Tile(PlacedProp p, GridDungeonModel model)
    {
        var s = model.GridConfig.GridCellSize;
        // The offset is applied first and then the marker's transform, which gives the place
        // before any turn or shift of the prop's own.
        var t = (p.Data.Offset * p.Socket.Transform).Translation;
        // Floor and not a plain cast, which would round toward zero: -0.5 belongs to tile -1, not
        // tile 0.
        return ((int)MathF.Floor(t.X / s.X), (int)MathF.Floor(t.Z / s.Z));
    }

    // The prop's own turn about the vertical, in degrees from its marker's, from -180 to 180.
    private static float YawFromMarker(PlacedProp p)
    {
        var own = Vector3.Normalize(new Vector3(p.Transform.M11, 0, p.Transform.M13));
        var marker = Facing(p.Socket);
        // The first argument is the sine and the second the cosine of the turn about Y. A marker
        // along +X with a prop along -Z gives atan2(1, 0), so +90 degrees.
        float deg = MathF.Atan2(marker.Z * own.X - marker.X * own.Z, Vector3.Dot(marker, own)) * 180f / MathF.PI;
        return deg;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Walls_doors_pillars_lights_and_rubble_stand_where_their_rules_allow(string name)
    {
        using var world = new WorldFixture();
        int lights = 0, pillars = 0;
        foreach (uint seed in Seeds)
        {
            var dungeon = Floor(name, seed);
            var model = (GridDungeonModel)dungeon.ActiveModel!;
            var wallsByMarker = new Dictionary<PropSocket, int>();
            foreach (var p in dungeon.PlacedProps)
            {
                var facing = Facing(p.Socket);
                // 0.707 is about the cosine of 45 degrees, so a side counts as open when it faces
                // within 45 degrees of +X or +Z.
                bool open = Vector3.Dot(facing, Vector3.UnitX) > 0.707f || Vector3.Dot(facing, Vector3.UnitZ) > 0.707f;
                var (x, z) = Tile(p, model);
                switch (p.Data.NodeId)
                {
                    case DungeonThemeFactory.WallId:
                    case DungeonThemeFactory.LowWallId:
                        // Checks both directions at once: a tall wall must be on an open side and
                        // a low wall must not be.
                        Assert.Equal(p.Data.NodeId == DungeonThemeFactory.WallId, open);
                        wallsByMarker[p.Socket] = wallsByMarker.GetValueOrDefault(p.Socket) + 1;
                        break;
                    case DungeonThemeFactory.DoorId:
                        Assert.True(open, "a tall door frame on a side the camera looks across");
                        break;
                    case DungeonThemeFactory.PillarId:
                        pillars++;
                        Assert.Equal(CellType.Room, model.GetCell(p.Socket.cellId)!.CellType);
                        // A tile with no lookup entry counts as having no door.
                        Assert.False(model.GetGridCellLookup(x, z)?.ContainsDoor ?? false, $"pillar on door tile ({x}, {z})");
                        Assert.Equal(model.GetCell(p.Socket.cellId)!.Bounds.Location.y * model.GridConfig.GridCellSize.Y, p.Transform.Translation.Y, 3);
                        break;
                    case DungeonThemeFactory.LightId:
                        lights++;
                        // The lowest bit is 0 for an even sum, so lights keep to every other tile
                        // like one colour of a chessboard: (2, 4) passes, (2, 3) fails.
                        Assert.Equal(0, (p.Socket.GridPosition.x + p.Socket.GridPosition.z) & 1);
                        break;
                    case DungeonThemeFactory.RubbleId:
                        Assert.False(model.ContainsStairAtLocation(x, z), $"rubble on stair tile ({x}, {z})");
                        Assert.False(model.GetGridCellLookup(x, z)?.ContainsDoor ?? false, $"rubble on door tile ({x}, {z})");
                        break;
                }
            }
            // Tall and low walls add to the same count, so a wall marker with neither (0) or with
            // both (2) fails.
            Assert.All(dungeon.Markers.Where(m => m.SocketType == DungeonMarkerNames.Wall), m => Assert.Equal(1, wallsByMarker.GetValueOrDefault(m)));
            dungeon.DestroyDungeon();
        }
        // Counted over the whole set of seeds, so a single seed may lack either one.
        Assert.True(lights > 0 && pillars > 0, "the seeds dress no light or pillar to show the rules");
    }

    [Theory]
    [InlineData("Crypt", "Grave")]
    [InlineData("CrystalMine", "Cart")]
    [InlineData("SandTomb", "Obelisk")]
    [InlineData("Cave", "Stalagmite")]
    [InlineData("IceCavern", "IceCrystal")]
    public void Dressing_is_turned_by_its_rule(string look, string kind)
    {
        using var world = new WorldFixture();
        int seen = 0;
        foreach (uint seed in Seeds)
        {
            var dungeon = Floor(look, seed);
            foreach (var p in dungeon.PlacedProps.Where(p => p.Data.NodeId == kind))
            {
                seen++;
                float yaw = YawFromMarker(p);
                // The second row is the local up axis. Two leans of 10 degrees leave its Y at
                // cos²(10°), about 0.970, which is an angle of about 14.1 degrees and just inside
                // the limit below.
                var up = Vector3.Normalize(new Vector3(p.Transform.M21, p.Transform.M22, p.Transform.M23));
                switch (kind)
                {
                    case "Grave":
                        Assert.InRange(yaw, -20.01f, 20.01f);
                        // A shift of up to 0.2 along both x and z gives a diagonal of about 0.283;
                        // the small extra takes up rounding.
                        Assert.InRange(Vector3.Distance((p.Data.Offset * p.Socket.Transform).Translation, p.Transform.Translation), 0f, 0.2f * MathF.Sqrt(2) + 1e-4f);
                        break;
                    case "Cart":
                    case "Obelisk":
                        // Accepts 0, 90 and -90 degrees. A half turn fails, since 180 differs from
                        // 90 by 90.
                        Assert.True(MathF.Abs(yaw) < 0.01f || MathF.Abs(MathF.Abs(yaw) - 90) < 0.01f, $"{kind} turned {yaw}");
                        break;
                    default:
                        // A lean of at most 10 degrees about x and z: the top tips no further than about 14 degrees.
                        Assert.InRange(MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI, 0f, 14.2f);
                        break;
                }
            }
        }
        Assert.True(seen > 0, $"the seeds dress no {kind} on {look}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Dead_end_rooms_hold_the_hoard_and_gold_and_keep_their_walls(string name)
    {
        using var world = new WorldFixture();
        int treasureRooms = 0;
        foreach (uint seed in Seeds)
        {
            var dungeon = Floor(name, seed);
            var model = (GridDungeonModel)dungeon.ActiveModel!;
            var listener = dungeon.GameObject.GetComponent<OverrideVolume>()!;
            var far = model.FindFurthestRooms();
            // Works out the expected rooms independently of the listener: rooms with exactly one
            // door, leaving out the two that FindFurthestRooms returns.
            var treasure = model.Cells.Where(c => c.CellType == CellType.Room && c != far[0] && c != far[1]
                && model.DoorManager.Doors.Count(d => d.RoomId == c.Id) == 1).Select(c => c.Id).ToHashSet();
            treasureRooms += treasure.Count;
            Assert.Equal(treasure.Count, listener.managedVolumes.Count);

            var hoards = dungeon.PlacedProps.Where(p => p.Data.NodeId == TreasureRoomTheme.HoardId).ToList();
            // Comparing the sorted room ids demands exactly one hoard per such room; a missing,
            // doubled or stray hoard makes the lists differ.
            Assert.Equal(treasure.OrderBy(i => i), hoards.Select(h => h.Socket.cellId).OrderBy(i => i));
            foreach (var h in hoards) Assert.Equal(RoomMidEmitter.RoomCenter, h.Socket.SocketType);
            // Gold may be absent from a room, but where it lies the room must be one of these.
            Assert.All(dungeon.PlacedProps.Where(p => p.Data.NodeId == TreasureRoomTheme.GoldPileId), p => Assert.Contains(p.Socket.cellId, treasure));
            foreach (int room in treasure)
            {
                Assert.Contains(dungeon.PlacedProps, p => p.Socket.cellId == room && p.Data.NodeId == DungeonThemeFactory.FloorId);
                Assert.Contains(dungeon.PlacedProps, p => p.Socket.cellId == room && p.Data.NodeId == DungeonThemeFactory.WallId);
            }
            // Works both ways: ground props in these rooms must come from the treasure theme, and
            // those elsewhere must not.
            foreach (var p in dungeon.PlacedProps.Where(p => p.Socket.SocketType == DungeonMarkerNames.Ground))
                Assert.Equal(treasure.Contains(p.Socket.cellId), ReferenceEquals(listener.TreasureRoomTheme, p.Theme));
            dungeon.DestroyDungeon();
        }
        Assert.True(treasureRooms > 0, $"the seeds make no dead-end room on {name}");
    }

    [Fact]
    public void The_same_seed_dresses_a_template_the_same_way_twice()
    {
        using var world = new WorldFixture();
        foreach (var look in DungeonLooks.All)
        {
            var a = Floor(look.Name, 491941952);
            // ToList reads the props now; a lazy query would run at the comparison, after this
            // floor has been destroyed.
            var first = a.PlacedProps.Select(p => (p.Data.NodeId, p.Transform)).ToList();
            a.DestroyDungeon();
            world.Host.RunFrames(1);
            var b = Floor(look.Name, 491941952);
            // Compares in order and with exact transforms, so the same props placed in a different
            // order would also fail.
            Assert.Equal(first, b.PlacedProps.Select(p => (p.Data.NodeId, p.Transform)).ToList());
            b.DestroyDungeon();
        }
    }
}
