/*
 * Pins down which markers each selector rule admits, judging by facing, grid parity, door and
 * stair tiles, or cell kind. Most cases use the layout from RuleLayouts.Sample, a marker made by
 * RuleLayouts.Marker and the full-affinity prop Sure, so that only the property under test
 * decides. Separate tests cover the affinity roll and where its random numbers come from. The
 * Warnings helper counts log entries and also serves the emitter and listener tests.
 */
using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Rules;

public class SelectorRuleTests
{
    /// <summary>
    /// At affinity 1 the roll admits every time, as the test of the rolls shows, so a refusal with
    /// this prop comes from the rule's own condition.
    /// </summary>
    private static readonly PropTemplateData Sure = new() { NodeId = "Sure", Affinity = 1f };
    /// <summary>
    /// Shared by the tests as the random argument. The facing rules do not draw from it, so the
    /// order in which tests run does not change their results.
    /// </summary>
    private static readonly DungeonRandom Seeded = new(7);

    /// <summary>
    /// Attribute data can hold only constants, so rules are passed by name and created here. The
    /// Reverce and Reverse names are two different rules: the first admits -X or -Z, the second +X
    /// or -Z. An unknown name throws, so a typing error in the data fails the test.
    /// </summary>
    private static SelectorRule Rule(string name) => name switch
    {
        "NonViewBlockingSelectionRule2" => new NonViewBlockingSelectionRule2(),
        "NonViewBlockingSelectionRule_ARPG" => new NonViewBlockingSelectionRule_ARPG(),
        "ReverceNonViewBlockingSelectionRule" => new ReverceNonViewBlockingSelectionRule(),
        "ReverseNonViewBlockingSelectionRule" => new ReverseNonViewBlockingSelectionRule(),
        "NonStairTileSelectorRule" => new NonStairTileSelectorRule(),
        _ => throw new ArgumentException(name),
    };

    // Angles are the marker's facing in degrees from +X toward +Z: 0 = +X, 90 = +Z, 180 = -X, 270 = -Z.
    [Theory]
    // +X or +Z
    [InlineData("NonViewBlockingSelectionRule_ARPG", 0, true)]
    [InlineData("NonViewBlockingSelectionRule_ARPG", 90, true)]
    [InlineData("NonViewBlockingSelectionRule_ARPG", 45, true)]      // 0.7071 with both
    [InlineData("NonViewBlockingSelectionRule_ARPG", -45, true)]     // 0.7071 with +X
    [InlineData("NonViewBlockingSelectionRule_ARPG", -45.1f, false)] // 0.7059
    [InlineData("NonViewBlockingSelectionRule_ARPG", 136, false)]    // 46 degrees past +Z
    [InlineData("NonViewBlockingSelectionRule_ARPG", 180, false)]
    [InlineData("NonViewBlockingSelectionRule_ARPG", 270, false)]
    // -X or +Z
    [InlineData("NonViewBlockingSelectionRule2", 180, true)]
    [InlineData("NonViewBlockingSelectionRule2", 90, true)]
    [InlineData("NonViewBlockingSelectionRule2", 135, true)]
    [InlineData("NonViewBlockingSelectionRule2", 46, true)]       // 44 degrees from +Z
    [InlineData("NonViewBlockingSelectionRule2", 44.9f, false)]   // 45.1 degrees from +Z
    [InlineData("NonViewBlockingSelectionRule2", 0, false)]
    [InlineData("NonViewBlockingSelectionRule2", 270, false)]
    // -X or -Z
    [InlineData("ReverceNonViewBlockingSelectionRule", 180, true)]
    [InlineData("ReverceNonViewBlockingSelectionRule", 270, true)]
    [InlineData("ReverceNonViewBlockingSelectionRule", 225, true)]
    [InlineData("ReverceNonViewBlockingSelectionRule", 316, false)]
    [InlineData("ReverceNonViewBlockingSelectionRule", 0, false)]
    [InlineData("ReverceNonViewBlockingSelectionRule", 90, false)]
    // +X or -Z
    [InlineData("ReverseNonViewBlockingSelectionRule", 0, true)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 270, true)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 315, true)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 46, false)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 90, false)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 180, false)]
    public void Facing_rules_admit_markers_within_a_dot_of_0_707_of_their_two_directions(string rule, float facing, bool admitted)
    {
        using var host = new HeadlessHost();
        var model = RuleLayouts.Sample();
        // The larger scale shows that the direction is normalised first. At 136 degrees the dot
        // with +Z is 0.695, but at scale 2.5 an unnormalised one would be 1.74 and would wrongly
        // pass.
        foreach (float scale in new[] { 1f, 2.5f })
        {
            var socket = RuleLayouts.Marker(RuleLayouts.R1, facing, scale: scale);
            Assert.Equal(admitted, Rule(rule).CanSelect(socket, Sure, socket.Transform, model, Seeded));
        }
    }

    [Theory]
    [InlineData("NonViewBlockingSelectionRule_ARPG", 0)]
    [InlineData("ReverseNonViewBlockingSelectionRule", 270)]
    public void The_affinity_roll_draws_on_the_shared_source_and_refuses_draws_above_the_affinity(string rule, float facing)
    {
        using var host = new HeadlessHost();
        var model = RuleLayouts.Sample();
        var socket = RuleLayouts.Marker(RuleLayouts.R1, facing);
        // Two generators with the same seed: one is handed to the rule and the other is left alone
        // for comparison.
        var seeded = new DungeonRandom(99);
        var twin = new DungeonRandom(99);
        var r = Rule(rule);
        int Admitted(float affinity)
        {
            var prop = new PropTemplateData { Affinity = affinity };
            int n = 0;
            for (int i = 0; i < 400; i++) if (r.CanSelect(socket, prop, socket.Transform, model, seeded)) n++;
            return n;
        }

        Assert.Equal(400, Admitted(1f));
        Assert.Equal(0, Admitted(0f));
        int half = Admitted(0.5f);
        // Around 200 of the 400 are expected with a standard deviation of 10, so the bounds lie
        // six deviations out on each side.
        Assert.InRange(half, 140, 260);
        // After 1200 calls the generator handed to the rule is still level with its untouched
        // twin, so the rolls must come from another source.
        Assert.Equal(twin.NextDouble(), seeded.NextDouble());
        // The rolls do not touch facing: a marker facing away is refused whatever the affinity.
        var away = RuleLayouts.Marker(RuleLayouts.R1, facing + 180);
        Assert.False(r.CanSelect(away, Sure, away.Transform, model, seeded));
    }

    [Fact]
    public void The_rolls_follow_the_shared_source_so_a_reseeded_run_thins_alike()
    {
        var model = RuleLayouts.Sample();
        var socket = RuleLayouts.Marker(RuleLayouts.R1, 0);
        var prop = new PropTemplateData { Affinity = 0.5f };
        var rule = new NonViewBlockingSelectionRule_ARPG();
        // Each run opens its own host, because the host's seed is what starts the shared source
        // afresh. Seeded is passed as well but carries over between runs, so equal picks also show
        // that it plays no part.
        bool[] Run(int seed)
        {
            using var host = new HeadlessHost(seed: seed);
            var picks = new bool[64];
            for (int i = 0; i < picks.Length; i++) picks[i] = rule.CanSelect(socket, prop, socket.Transform, model, Seeded);
            return picks;
        }
        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    /// <summary>
    /// Negative sums matter because the remainder of an odd negative number is -1 in C#, so a test
    /// against 1 would miss it. Grid Y is fixed at 3, which would flip every answer if it were
    /// added to the sum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(-1, -1, true)]
    [InlineData(2, -3, false)]
    [InlineData(-2, 4, true)]
    public void Alternate_admits_markers_whose_grid_x_plus_z_is_even(int x, int z, bool admitted)
    {
        var socket = RuleLayouts.Marker(RuleLayouts.R1, grid: new IntVector3(x, 3, z));
        Assert.Equal(admitted, new AlternateSelectionRule().CanSelect(socket, Sure, socket.Transform, RuleLayouts.Sample(), Seeded));
    }

    // Tiles are 4 wide: x in [8, 12) is tile 2, [-4, 0) is tile -1.
    [Theory]
    [InlineData(10f, 6f, false)]          // R1's door tile (2, 1)
    [InlineData(14f, 6f, false)]          // C2's door tile (3, 1)
    [InlineData(6f, 6f, true)]            // R1 (1, 1)
    [InlineData(7.9999f, 6f, true)]       // a hair below 8 is still tile 1
    [InlineData(8f, 6f, false)]           // tile 2
    [InlineData(-0.0001f, 6f, false)]     // tile -1: R6's door tile
    [InlineData(-4.0001f, 6f, true)]      // tile -2: R6 without a door
    [InlineData(-3.9999f, 6f, false)]     // tile -1 again
    [InlineData(10f, 2f, true)]           // R1 (2, 0)
    [InlineData(100f, 100f, true)]        // no cell there: no door
    public void Non_door_tile_refuses_props_on_tiles_that_touch_a_door(float x, float z, bool admitted)
    {
        var model = RuleLayouts.Sample();
        // The marker stays at the origin, on a tile without a door, so the refusals can come only
        // from the prop's own matrix.
        var socket = RuleLayouts.Marker(RuleLayouts.R1);
        var prop = Matrix4x4.CreateTranslation(x, 0.3f, z);
        // Tiles are found by rounding down and not toward zero: -4.0001 / 4 gives tile -2, which
        // has no door, where cutting off the fraction would give R6's door tile -1.
        Assert.Equal(admitted, new NonDoorTileSelectionRule().CanSelect(socket, Sure, prop, model, Seeded));
    }

    /// <summary>
    /// Both conditions must hold. The stair's tile 5 spans X from 20 up to 24, and Z stays at 6,
    /// which is row 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 22f, false)]         // the stair's tile (5, 1)
    [InlineData(0f, 20f, false)]
    [InlineData(0f, 19.9999f, true)]     // tile 4
    [InlineData(0f, 18f, true)]
    [InlineData(90f, 18f, true)]         // facing +Z passes the standard test
    [InlineData(180f, 18f, false)]       // facing -X fails it before any tile is looked at
    [InlineData(270f, 22f, false)]
    public void Non_stair_tile_needs_the_standard_facing_and_a_tile_without_a_stair(float facing, float x, bool admitted)
    {
        var model = RuleLayouts.Sample();
        var socket = RuleLayouts.Marker(RuleLayouts.C2, facing);
        var prop = Matrix4x4.CreateTranslation(x, 0, 6f);
        Assert.Equal(admitted, new NonStairTileSelectorRule().CanSelect(socket, Sure, prop, model, Seeded));
    }

    /// <summary>
    /// Only the cell id changes between rows, so the answer has to come from looking the cell up in
    /// the model. Both rules are held to the same answers.
    /// </summary>
    [Theory]
    [InlineData(RuleLayouts.R1, true)]
    [InlineData(RuleLayouts.R6, true)]
    [InlineData(RuleLayouts.R7, true)]
    [InlineData(RuleLayouts.C2, false)]
    [InlineData(RuleLayouts.P3, false)]
    [InlineData(RuleLayouts.U5, false)]
    public void Room_rules_admit_markers_of_room_cells_only(int cellId, bool admitted)
    {
        var model = RuleLayouts.Sample();
        var socket = RuleLayouts.Marker(cellId);
        Assert.Equal(admitted, new RoomSelectionRule().CanSelect(socket, Sure, socket.Transform, model, Seeded));
        Assert.Equal(admitted, new MMRoomSelector().CanSelect(socket, Sure, socket.Transform, model, Seeded));
    }

    [Fact]
    public void A_marker_of_no_cell_and_a_layout_that_is_not_a_grid_are_refused_and_reported_once()
    {
        using var host = new HeadlessHost();
        var grid = RuleLayouts.Sample();
        var city = RuleLayouts.City();
        var lost = RuleLayouts.Marker(999);
        var ok = RuleLayouts.Marker(RuleLayouts.R1);
        var prop = Matrix4x4.CreateTranslation(6, 0, 6);
        // The order matters: the two room rules come first, because the loop below asks entries 0
        // and 1 about the lost marker.
        SelectorRule[] gridRules = { new RoomSelectionRule(), new MMRoomSelector(), new NonDoorTileSelectionRule(), new NonStairTileSelectorRule() };
        for (int round = 0; round < 3; round++)
        {
            Assert.False(gridRules[0].CanSelect(lost, Sure, prop, grid, Seeded));
            Assert.False(gridRules[1].CanSelect(lost, Sure, prop, grid, Seeded));
            foreach (var rule in gridRules) Assert.False(rule.CanSelect(ok, Sure, prop, city, Seeded));
        }
        // Each rule instance reports a problem once over the three rounds, which makes two
        // warnings for the lost marker and four for the city.
        Assert.Equal(2, Warnings(host, "names no cell"));
        Assert.Equal(4, Warnings(host, "not a grid layout"));
        // Having refused and warned does not disable a rule. The prop at (6, 6) is on tile (1, 1),
        // which has neither door nor stair, and the marker faces +X, so all four admit it.
        foreach (var rule in gridRules) Assert.True(rule.CanSelect(ok, Sure, prop, grid, Seeded));
    }

    /// <summary>
    /// Counts only warnings, matched by exact case. The log belongs to the host passed in, so a
    /// count covers what that host has logged so far.
    /// </summary>
    internal static int Warnings(HeadlessHost host, string fragment)
        => host.Log.Entries.Count(e => e.Level == LogLevel.Warn && e.Message.Contains(fragment, StringComparison.Ordinal));
}
