/*
 * Checks world placement rules by comparing the position, rotation and scale they give with values
 * worked out apart from them. Random rules are checked against a twin: two sources start from one
 * seed, the rule draws from one and the test repeats the draws by hand from the other, so the
 * order of draws is itself under test. Run fills in a sample marker and layout where a test names
 * none, and the Same helpers compare within a tolerance. Layout rules are tried on a sample grid,
 * on generated floors and on a city, and the last test goes through ThemeApplier to show in which
 * frame the values apply.
 */
using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Rules;

public class TransformRuleTests
{
    /// <summary>
    /// A fixed seed keeps the statistical checks below repeatable: their counts and extremes come
    /// out the same from run to run.
    /// </summary>
    private const uint Seed = 20240611;

    /// <summary>
    /// The marker supplies the cell and the prop matrix supplies the place. With no matrix given,
    /// the prop stands exactly on its marker; with no marker given, it belongs to cell R1 of the
    /// sample layout.
    /// </summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Run(TransformationRule rule, DungeonRandom random,
        PropSocket? socket = null, DungeonModel? model = null, Matrix4x4? prop = null)
    {
        socket ??= RuleLayouts.Marker(RuleLayouts.R1);
        rule.GetTransform(socket, model ?? RuleLayouts.Sample(), prop ?? socket.Transform, random, out var p, out var r, out var s);
        return (p, r, s);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute value. The limit lets
    /// through about half a degree (2 × acos 0.99999 ≈ 0.51°), so an error of one whole degree
    /// still fails.
    /// </summary>
    private static void Same(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    private static void Same(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    // The draws written out by hand from a twin of the seeded source, in the order each rule takes them.
    private static float U(DungeonRandom r) => (float)r.NextDouble();
    /// <summary>
    /// Halves go to the even neighbour, so a draw of exactly 0.5 becomes 0. Applied to a draw
    /// between 0 and 1 this works as a coin: 0.3 gives 0 and 0.7 gives 1.
    /// </summary>
    private static int Whole(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
    private static Vector3 Sphere(DungeonRandom r)
    {
        // The height is drawn before the angle; swapping the two would use the same draws for
        // another point. Taking the radius from the height keeps the result at length 1: z = 0.6
        // gives a radius of 0.8.
        float z = 2 * U(r) - 1, a = 2 * MathF.PI * U(r), rad = MathF.Sqrt(1 - z * z);
        return new Vector3(rad * MathF.Cos(a), rad * MathF.Sin(a), z);
    }

    /// <summary>
    /// Each name must have a case in Expect, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Seeded => new()
    {
        "BrokenTiles", "ZFighting", "RandRotZ", "RandomRotZ", "RandomRotY90", "RandomRotY", "RandomCliff", "RandomGrave", "RandomGraveProp", "CliffTile",
    };

    [Theory]
    [MemberData(nameof(Seeded))]
    public void Each_random_rule_draws_from_the_seeded_source_in_its_order(string name)
    {
        var random = new DungeonRandom(Seed);
        var twin = new DungeonRandom(Seed);
        // The rule is made anew for each call while both sources run on, so the later calls pass
        // only if the earlier ones used up the right number of draws.
        for (int call = 0; call < 5; call++)
        {
            var (rule, expected) = Expect(name, twin);
            var got = Run(rule, random);
            Same(expected.Position, got.Position);
            Same(expected.Rotation, got.Rotation);
            Same(expected.Scale, got.Scale);
        }
        // Equal next values show that the rule took no draw beyond those written out in Expect,
        // which the compared results alone could not tell for the last call.
        Assert.Equal(twin.NextDouble(), random.NextDouble());
    }

    /// <summary>
    /// Returns a fresh rule together with the result it should give, and advances the twin by
    /// exactly the draws that rule takes. Moving a call of U or Sphere in a case changes the
    /// expected order.
    /// </summary>
    private static (TransformationRule, (Vector3 Position, Quaternion Rotation, Vector3 Scale)) Expect(string name, DungeonRandom t)
    {
        var one = Vector3.One;
        switch (name)
        {
            case "BrokenTiles":
            {
                // Three separate draws in the order x, y, z, each spread over -5 to 5 degrees: a
                // draw of 0.25 gives -2.5.
                float x = -5 + 10 * U(t), y = -5 + 10 * U(t), z = -5 + 10 * U(t);
                return (new BrokenTilesTransformRule(), (Vector3.Zero, MathEx.Euler(x, y, z), one));
            }
            case "ZFighting": return (new ZFightingFixTransformRule { movementDistance = 0.5f }, (Sphere(t) * 0.5f, Quaternion.Identity, one));
            case "RandRotZ": return (new RandRotZTransformRule(), (Vector3.Zero, MathEx.Euler(0, 0, Whole(360 * U(t))), one));
            // Unlike the whole-degree roll above, the draw is rounded before it is multiplied, so
            // just 0 and 90 can come out.
            case "RandomRotZ": return (new RandomRotZTransformRule(), (Vector3.Zero, MathEx.Euler(0, 0, 90 * Whole(U(t))), one));
            case "RandomRotY90": return (new RandomRotY90TransformRule(), (Vector3.Zero, MathEx.Euler(0, 90 * Whole(U(t)), 0), one));
            case "RandomRotY": return (new RandomRotYTransformRule(), (Vector3.Zero, MathEx.Euler(0, U(t) * 360, 0), one));
            case "RandomCliff":
            {
                // The turn is drawn ahead of the offset, so it needs its own statement: written
                // inside the tuple after the position, it would be drawn last.
                var turn = MathEx.Euler(0, U(t) * 360, 0);
                // The scaling squeezes the unit sphere to a quarter sideways and mirrors its
                // height, so a drawn point (0.6, 0.8, 0) becomes the offset (0.15, -0.8, 0).
                return (new RandomCliffTransformRule(), (Sphere(t) * new Vector3(0.25f, -1, 0.25f), turn, one));
            }
            case "RandomGrave":
            {
                // Maps the draw to a turn either way: 0.5 gives no turn and 0.75 gives +15 degrees
                // of the 30 allowed.
                var turn = MathEx.Euler(0, 30 * (2 * U(t) - 1), 0);
                float x = -0.5f + U(t), z = -0.5f + U(t);
                return (new RandomGraveTransformRule { maxRotationAngle = 30, maxOffsetDistance = 0.5f }, (new Vector3(x, 0, z), turn, one));
            }
            case "RandomGraveProp":
            {
                var turn = MathEx.Euler(0, 20 * (2 * U(t) - 1), 0);
                float x = -2 + 4 * U(t), z = -2 + 4 * U(t);
                return (new RandomGravePropTransform(), (new Vector3(x, 0, z), turn, one));
            }
            case "CliffTile":
            {
                // The offset reaches half the tile width to each side, here 2 of 4, and both its
                // draws come before the one for the yaw.
                float x = -2 + 4 * U(t), z = -2 + 4 * U(t);
                return (new CliffTileRandomTransformer { tileWidth = 4 }, (new Vector3(x, 0, z), MathEx.Euler(0, Whole(360 * U(t)), 0), one));
            }
            default: throw new ArgumentException(name);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_outputs_call_after_call()
    {
        // Both passes share these rule objects, so equal lists also show that a rule carries
        // nothing over from one pass that changes the next.
        var rules = WorldRuleSet.Transforms();
        List<(Vector3, Quaternion, Vector3)> Dress(uint seed)
        {
            var random = new DungeonRandom(seed);
            var list = new List<(Vector3, Quaternion, Vector3)>();
            // All rules draw from one source in turn, so a single draw too many or too few in one
            // of them would shift the results of those after it.
            for (int i = 0; i < 50; i++) foreach (var rule in rules) list.Add(Run(rule, random));
            return list;
        }
        Assert.Equal(Dress(Seed), Dress(Seed));
        Assert.NotEqual(Dress(Seed), Dress(Seed + 1));
    }

    [Fact]
    public void Yaw_by_quarters_gives_0_or_90_about_half_the_time_and_whole_degrees_reach_both_0_and_360()
    {
        // A zero yaw can read back from the quaternion as just under 360, so both ends of the
        // circle count as zero. Of 2000 draws, 900 to 1100 must be quarter turns.
        var random = new DungeonRandom(Seed);
        int quarter = 0, n = 2000;
        for (int i = 0; i < n; i++)
        {
            float yaw = MathEx.ToEuler(Run(new RandomRotY90TransformRule(), random).Rotation).Y;
            bool isQuarter = MathF.Abs(yaw - 90) < 0.01f;
            Assert.True(isQuarter || yaw < 0.01f || yaw > 359.99f, $"yaw {yaw}");
            if (isQuarter) quarter++;
        }
        Assert.InRange(quarter, n * 0.45, n * 0.55);

        // Rounding 360 × u to the nearest whole number: 0 for u below 1/720, 360 above 719/720.
        var draws = new DungeonRandom(Seed);
        bool low = false, high = false;
        // Each end has a chance of 1 in 720 per draw, so about 28 hits are expected in 20000
        // draws. The loop stops once both have been seen.
        for (int i = 0; i < 20000 && !(low && high); i++)
        {
            int deg = Whole(360 * U(draws));
            low |= deg == 0;
            high |= deg == 360;
        }
        Assert.True(low && high, "both ends of the whole-degree range come up");
        // Starts again from the same seed over the same number of draws, so the rolls compared
        // here include the 0 and 360 found above.
        var roll = new DungeonRandom(Seed);
        var twin = new DungeonRandom(Seed);
        for (int i = 0; i < 20000; i++)
        {
            int deg = Whole(360 * U(twin));
            Same(MathEx.Euler(0, 0, deg), Run(new RandRotZTransformRule(), roll).Rotation);
        }
    }

    /// <summary>
    /// Collects the largest offsets over 3000 runs and checks them from both sides: the upper limit
    /// shows that no move leaves its bounds, the lower one that the range is really used and not
    /// cut short.
    /// </summary>
    [Fact]
    public void Cliff_and_grave_moves_stay_in_their_bounds_and_the_grave_props_reach_two_units()
    {
        var random = new DungeonRandom(Seed);
        float side = 0, up = 0, down = 0, grave = 0, prop = 0, tile = 0;
        for (int i = 0; i < 3000; i++)
        {
            var cliff = Run(new RandomCliffTransformRule(), random).Position;
            side = MathF.Max(side, MathF.Sqrt(cliff.X * cliff.X + cliff.Z * cliff.Z));
            up = MathF.Max(up, cliff.Y);
            down = MathF.Min(down, cliff.Y);
            var g = Run(new RandomGraveTransformRule(), random).Position;
            grave = MathF.Max(grave, MathF.Max(MathF.Abs(g.X), MathF.Abs(g.Z)));
            Assert.Equal(0f, g.Y);
            // The 0.2 set here does not count: running the rule leaves the field at 2, and the
            // offsets reach that far.
            var p = new RandomGravePropTransform { maxOffsetDistance = 0.2f };
            var gp = Run(p, random);
            prop = MathF.Max(prop, MathF.Max(MathF.Abs(gp.Position.X), MathF.Abs(gp.Position.Z)));
            Assert.Equal(2f, p.maxOffsetDistance);
            float yaw = MathEx.ToEuler(gp.Rotation).Y;
            // Negative yaws read back as 360 minus the angle, so a turn of -20 appears as 340.
            Assert.True(yaw <= 20.001f || yaw >= 339.999f, $"grave yaw {yaw}");
            var c = Run(new CliffTileRandomTransformer(), random).Position;
            tile = MathF.Max(tile, MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Z)));
        }
        Assert.InRange(side, 0.2f, 0.25f + 1e-6f);
        Assert.InRange(up, 0.9f, 1f + 1e-6f);
        Assert.InRange(down, -1f - 1e-6f, -0.9f);
        Assert.InRange(grave, 0.19f, 0.2f + 1e-6f);
        Assert.InRange(prop, 1.9f, 2f + 1e-6f);
        Assert.InRange(tile, 1.4f, 1.5f + 1e-6f);
    }

    // Sample layout: C4 stands one step up (floor at 2), R1 at 0; tile (3, 0) is of kind Unknown.
    [Theory]
    [InlineData(RuleLayouts.C4, 26f, 0.5f, 6f, 1.5f)]   // on C4's tile: up from 0.5 to its floor at 2
    [InlineData(RuleLayouts.R1, 6f, 3.25f, 6f, -3.25f)] // down to R1's floor at 0
    [InlineData(RuleLayouts.C4, 100f, 0f, 100f, 2f)]    // no tile there: counts as a room and is clamped
    [InlineData(RuleLayouts.C2, 14f, 1f, 2f, 0f)]       // over the Unknown tile: left alone
    [InlineData(RuleLayouts.C2, 14f, 1f, 1.9999f, 0f)]
    [InlineData(RuleLayouts.C2, 14f, 1f, 4f, -1f)]      // the next tile up in z is C2's own
    public void Clamp_to_ground_moves_a_prop_to_its_cells_floor_unless_it_stands_over_an_unknown_tile(int cellId, float x, float y, float z, float dy)
    {
        // The marker decides whose floor counts, while the tile is looked up at the prop's own
        // place. The expected value is the floor height minus the prop's height, as in 2 - 0.5 =
        // 1.5 for the first row.
        var socket = RuleLayouts.Marker(cellId);
        var (p, r, s) = Run(new ClampToGroundTransformRule(), new DungeonRandom(1), socket, prop: Matrix4x4.CreateTranslation(x, y, z));
        Same(new Vector3(0, dy, 0), p);
        Same(Quaternion.Identity, r);
        Same(Vector3.One, s);
    }

    /// <summary>
    /// What counts is being listed by another cell, not having neighbours of one's own: R7 stays
    /// unturned because no list contains it, and an id without a cell gives the same result.
    /// </summary>
    [Theory]
    [InlineData(RuleLayouts.R1, true)]
    [InlineData(RuleLayouts.C4, true)]
    [InlineData(RuleLayouts.U5, true)]
    [InlineData(RuleLayouts.R7, false)] // no cell has R7 for a neighbour
    [InlineData(999, false)]
    public void Door_look_at_turns_60_degrees_when_some_cell_lists_the_markers_cell_as_a_neighbour(int cellId, bool turned)
    {
        var (p, r, s) = Run(new DoorLookatTransformRule(), new DungeonRandom(1), RuleLayouts.Marker(cellId));
        Same(turned ? MathEx.Euler(0, 60, 0) : Quaternion.Identity, r);
        Same(Vector3.Zero, p);
        Same(Vector3.One, s);
    }

    [Theory]
    [InlineData(17u, 1)]
    [InlineData(4242u, 0)]
    [InlineData(99991u, 2)]
    public void Door_look_at_turns_exactly_the_props_whose_cell_some_cell_lists_on_a_generated_floor(uint seed, int padding)
    {
        var model = GridDungeonLayout.Build(new GridDungeonConfig { Seed = seed, CorridorPadding = padding, RoomCount = 10 });
        foreach (var cell in model.Cells)
        {
            // Works out the answer by a plain search through the neighbour lists of the whole
            // floor, so the rule is checked on layouts whose links were not chosen by hand.
            bool listed = model.Cells.Any(c => c.AdjacentCells.Contains(cell.Id));
            var (_, r, _) = Run(new DoorLookatTransformRule(), new DungeonRandom(1), RuleLayouts.Marker(cell.Id), model);
            Same(listed ? MathEx.Euler(0, 60, 0) : Quaternion.Identity, r);
        }
    }

    [Fact]
    public void Layout_rules_keep_the_base_values_off_a_grid_or_for_a_marker_of_no_cell_and_say_so_once()
    {
        using var host = new HeadlessHost();
        var city = RuleLayouts.City();
        // Three units up, so a clamp to a floor at 0 would show as an offset of -3 instead of the
        // expected zero.
        var up = Matrix4x4.CreateTranslation(6, 3, 6);
        for (int i = 0; i < 3; i++)
        {
            foreach (var rule in new TransformationRule[] { new ClampToGroundTransformRule(), new DoorLookatTransformRule() })
            {
                var (p, r, s) = Run(rule, new DungeonRandom(1), model: city, prop: up);
                Same(Vector3.Zero, p);
                Same(Quaternion.Identity, r);
                Same(Vector3.One, s);
            }
            // This run uses the sample grid, so the layout is accepted and it is the unknown cell
            // id that stops the clamp.
            Same(Vector3.Zero, Run(new ClampToGroundTransformRule(), new DungeonRandom(1), RuleLayouts.Marker(999), prop: up).Position);
        }
        // Six runs on the city leave two warnings and three with the unknown cell leave one. The
        // rules are made anew in each round, so the memory of having warned cannot lie in the rule
        // object.
        Assert.Equal(2, SelectorRuleTests.Warnings(host, "not a grid layout"));
        Assert.Equal(1, SelectorRuleTests.Warnings(host, "names no cell"));
    }

    [Fact]
    public void Minimap_rules_scale_tiles_by_the_runs_minimap_scales()
    {
        using var host = new HeadlessHost();
        var scales = MiniMapTileScales.Current;
        // The ground tile takes the grid's x and z and keeps a height of 1: (4, 2, 4) becomes (4,
        // 1, 4). For a city the two numbers become x and z, while the wall scale stays as it was.
        scales.SetForGrid(new Vector3(4, 2, 4));
        Same(new Vector3(4, 1, 4), Run(new MiniMapGroundTransformRule(), new DungeonRandom(1)).Scale);
        Same(new Vector3(6, 1, 2), Run(new MiniMapWallTransformRule(), new DungeonRandom(1)).Scale);
        scales.SetForCity(new Vector2(8, 6));
        Same(new Vector3(8, 1, 6), Run(new MiniMapGroundTransformRule(), new DungeonRandom(1)).Scale);
        Same(new Vector3(6, 1, 2), Run(new MiniMapWallTransformRule(), new DungeonRandom(1)).Scale);
        var (p, r, _) = Run(new MiniMapWallTransformRule(), new DungeonRandom(1));
        Same(Vector3.Zero, p);
        Same(Quaternion.Identity, r);
        // A second host has scales of its own, so nothing set above reaches it and the ground tile
        // keeps scale one.
        using (new HeadlessHost())
            Same(Vector3.One, Run(new MiniMapGroundTransformRule(), new DungeonRandom(1)).Scale);
    }

    [Fact]
    public void The_generator_applies_a_rules_values_in_the_props_own_frame()
    {
        // A wall marker facing +Z at (10, 0, 6): its local +X is world +Z and its local +Z is world -X, so the
        // rule's offset (x, 0, z) moves the prop by (-z, 0, x) in the world, from one unit above the marker.
        var model = RuleLayouts.Sample();
        var socket = RuleLayouts.Marker(RuleLayouts.R1, 90, at: new Vector3(10, 0, 6));
        var rule = new CliffTileRandomTransformer();
        var prop = new PropTemplateData { NodeId = "Grave", TransformRule = rule, Offset = Matrix4x4.CreateTranslation(0, 1, 0) };
        var theme = new DungeonTheme("T").Add(socket.SocketType, prop);
        var placed = new List<PlacedProp>();
        ThemeApplier.Apply(new[] { socket }, new[] { theme }, Array.Empty<ThemeVolume>(), model, new DungeonRandom(Seed), placed);

        // Repeats the rule from a fresh source with the same seed. This matches the generator as
        // long as it takes no draw of its own before the rule's.
        var (p, _, _) = Run(rule, new DungeonRandom(Seed), socket, model, prop.Offset * socket.Transform);
        var expected = Vector3.Transform(p, prop.Offset * socket.Transform);
        Same(expected, Assert.Single(placed).Transform.Translation);
        // TransformNormal leaves out the translation, giving just the turned offset. With p = (1,
        // 0, 0.5) it is (-0.5, 0, 1), and the prop lands at (9.5, 1, 7).
        var local = Vector3.TransformNormal(p, socket.Transform);
        Same(new Vector3(-p.Z, 0, p.X), local);
        Same(new Vector3(10, 1, 6) + local, placed[0].Transform.Translation);
    }
}
