/*
 * Lays out waypoints by hand in a SpawnFixture, runs BuildEnemy and checks what was placed, where
 * it stands and how it was counted. Most tests follow one path: create nodes, hand them to List,
 * build, then compare each waypoint's EnemyList with AllEnemyCount. Champions and uniques go
 * through the IEliteSpawn service, which some tests replace with a recorder so that regular groups
 * can be told from specials. Group offsets come from the static SpwanPosList, which must be back
 * at its 25 entries after a pass.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.Enemies;

public class EnemySpawnerTests
{
    /// <summary>An elite side that makes every champion and unique and remembers what it was asked.</summary>
    private sealed class EliteRecorder : IEliteSpawn
    {
        public readonly List<(GameObject Unique, Vector3 Point)> Uniques = new();
        public readonly List<(EnemyBase Enemy, string Template, Waypoint Waypoint, int Juniors)> Champions = new();
        /// <summary>
        /// Answers true but leaves the object as the spawner placed it, so position and active
        /// state can be checked untouched.
        /// </summary>
        public bool MakeUnique(GameObject unique, Vector3 point) { Uniques.Add((unique, point)); return true; }
        /// <summary>
        /// Makes no juniors, only notes how many were asked for; a champion's waypoint therefore
        /// holds a single enemy while this recorder is in use.
        /// </summary>
        public bool MakeChampion(EnemyBase enemy, string juniorTemplate, Waypoint waypoint, int juniors)
        {
            Champions.Add((enemy, juniorTemplate, waypoint, juniors));
            return true;
        }
    }

    /// <summary>
    /// Adds nothing to EnemyBase; it only gives the template a concrete component to attach.
    /// </summary>
    private sealed class SpawnTestEnemy : EnemyBase;

    private const string EliteTemplate = "Enemy/SpawnTestElite";

    /// <summary>
    /// Must run before BuildEnemy, since the spawn row refers to the template only by its path.
    /// </summary>
    private static void RegisterElite(SpawnFixture f)
        => f.Host.Runtime.Templates.Register(EliteTemplate, parent =>
        {
            var go = new GameObject("SpawnTestElite", parent);
            go.AddComponent<SpawnTestEnemy>();
            return go;
        });

    /// <summary>
    /// Both a room and a corridor are listed, so the empty result comes from the missing rows and
    /// not from a lack of waypoints.
    /// </summary>
    [Fact]
    public void A_dungeon_without_spawn_rows_gets_nothing()
    {
        using var f = new SpawnFixture(floorCounter: 40);
        f.Spawner.SpwanInfo = [];
        f.List(f.Node(CellType.Room, 0, 0), f.Node(CellType.Corridor, 8, 0));
        f.Spawner.BuildEnemy();
        Assert.Empty(f.Placed());
        Assert.Equal(0, f.Spawner.AllEnemyCount);
    }

    // The waypoints of a pass that hold a regular group: none of the champions and uniques the recorder made.
    private static IEnumerable<Waypoint> GroupWaypoints(IEnumerable<Waypoint> nodes, EliteRecorder elites)
        => nodes.Where(n => !n.EnemyList.Any(e => elites.Uniques.Any(u => u.Unique == e) || elites.Champions.Any(c => c.Enemy.GameObject == e)));

    // Every champion and unique made, so each waypoint drawn for one holds it.
    private static EliteRecorder MakeElites(SpawnFixture f)
    {
        RegisterElite(f);
        var elites = new EliteRecorder();
        // The recorder has to be registered before the pass, because BuildEnemy is what asks for
        // champions and uniques.
        f.Host.Runtime.Services.Register<IEliteSpawn>(elites);
        // As the only row, it also supplies the regular groups. Template names therefore cannot
        // tell a special from a group member, and GroupWaypoints goes by the recorder's lists
        // instead.
        f.Spawner.SpwanInfo = [new SpawnEnemyInfo(EliteTemplate)];
        // The unique is listed by the last part of its template path, without the "Enemy/" in
        // front.
        f.Spawner.UniqueMonList = ["SpawnTestElite"];
        return elites;
    }

    /// <summary>
    /// The room factor shows at the ends of the ranges. At counter 2, 2 x 1.3 = 2.6 is cut to 2 and
    /// 3 x 1.7 = 5.1 to 5. At counter 30 a corridor gets 6 to 8, so a room gets 7.8 cut to 7, up to
    /// 13.6 cut to 13.
    /// </summary>
    [Theory]
    [InlineData(CellType.Room, 2, 2, 5, true)]       // 2 to 3, times 1.3 to 1.7, cut to whole monsters
    [InlineData(CellType.Corridor, 2, 2, 3, true)]
    [InlineData(CellType.CorridorPadding, 30, 6, 8, true)]
    [InlineData(CellType.Room, 30, 7, 13, false)]
    [InlineData(CellType.Room, 90, 16, 25, false)]   // up to every offset of the grid; the ends are rare draws
    public void A_group_stands_on_distinct_grid_offsets_around_its_waypoint_switched_off_and_registered(CellType type, int c, int least, int most, bool ends)
    {
        // In auto mode, so no epic chest takes a waypoint.
        using var f = new SpawnFixture(floorCounter: c, mode: 1);
        var elites = MakeElites(f);
        var sizes = new HashSet<int>();
        // Twelve passes over ten waypoints give up to 120 group sizes, less those taken by
        // specials, enough for both ends of a narrow range to turn up.
        for (int pass = 0; pass < 12; pass++)
        {
            // Two rows of five waypoints, 8 apart in X and 16 in Z. A group reaches at most 3
            // units from its waypoint, so neighbouring groups cannot overlap.
            var nodes = Enumerable.Range(0, 10).Select(i => f.Node(type, -16 + 8 * (i % 5), -8 + 16 * (i / 5))).ToArray();
            f.List(nodes);
            f.Spawner.BuildEnemy();
            Assert.Equal(nodes.Sum(n => n.GetEnemyCount()), f.Spawner.AllEnemyCount);
            foreach (var w in GroupWaypoints(nodes, elites))
            {
                int n = w.GetEnemyCount();
                Assert.InRange(n, least, most);
                sizes.Add(n);
                var offsets = new HashSet<(float, float)>();
                foreach (var monster in w.EnemyList)
                {
                    Assert.False(monster.ActiveSelf);
                    Assert.Same(f.Enemies.Transform, monster.Transform.Parent);
                    var p = monster.Transform.Position - w.Transform.Position;
                    // A monster stands about one unit lower than its waypoint, with 0.3 of play
                    // either way.
                    Assert.InRange(p.Y, -1.3f, -0.7f);
                    // Turns the position back into a grid cell: the spacing is 1.5, so an X of 2.9
                    // gives 1.93 and rounds to 2. Rounding absorbs small shifts made when the
                    // monster is set on the mesh.
                    var offset = (MathF.Round(p.X / 1.5f), MathF.Round(p.Z / 1.5f));
                    Assert.InRange(offset.Item1, -2, 2);
                    Assert.InRange(offset.Item2, -2, 2);
                    // Add returns false for a cell already used, which is how a doubled offset is
                    // caught. Cells from -2 to 2 both ways make 25, the largest group possible.
                    Assert.True(offsets.Add(offset), "two monsters of a group share a grid offset");
                }
            }
            // The list is static and shared by later groups and passes, so every offset drawn must
            // be returned or later groups would have fewer places.
            Assert.Equal(25, EnemySpawner.SpwanPosList.Count);
            // Monsters and waypoints are removed at once, so the next pass starts on an empty
            // floor and its count covers only its own nodes.
            foreach (var monster in f.Placed()) GameObject.DestroyImmediate(monster);
            foreach (var w in nodes) GameObject.DestroyImmediate(w.GameObject);
        }
        if (ends)
        {
            Assert.Contains(least, sizes);
            Assert.Contains(most, sizes);
        }
        else Assert.True(sizes.Count >= 4, "the group sizes hardly vary");
    }

    /// <summary>
    /// Counter 2 gives each of the three waypoint types at least two monsters. The total is checked
    /// both against the waypoints' own counts and against the objects actually placed, so a monster
    /// that is registered but not counted, or the reverse, shows up.
    /// </summary>
    [Fact]
    public void Every_listed_waypoint_gets_its_group_and_the_count_is_their_sum()
    {
        using var f = new SpawnFixture(floorCounter: 2);
        var nodes = new[] { f.Node(CellType.Room, -10, -10), f.Node(CellType.Corridor, 0, 0), f.Node(CellType.CorridorPadding, 10, 10) };
        f.List(nodes);
        f.Spawner.BuildEnemy();
        Assert.All(nodes, n => Assert.True(n.GetEnemyCount() >= 2));
        Assert.Equal(nodes.Sum(n => n.GetEnemyCount()), f.Spawner.AllEnemyCount);
        Assert.Equal(f.Spawner.AllEnemyCount, f.Placed().Count);
    }

    /// <summary>
    /// At counter 90 a room asks for at least 16 monsters, so a limit of 4 cuts each regular group
    /// short. Finding two or more groups of exactly 4 shows that the cut ends one group and not the
    /// whole pass.
    /// </summary>
    [Fact]
    public void A_full_waypoint_ends_its_own_group_and_the_pass_goes_on_with_the_next()
    {
        using var f = new SpawnFixture(floorCounter: 90, mode: 1);
        var elites = MakeElites(f);
        var nodes = Enumerable.Range(0, 10).Select(i => f.Node(CellType.Room, -16 + 8 * (i % 5), -8 + 16 * (i / 5))).ToArray();
        f.List(nodes);
        f.Spawner.nLimitGenByWaypoint = 4;
        f.Spawner.BuildEnemy();
        var groups = GroupWaypoints(nodes, elites).ToList();
        Assert.True(groups.Count >= 2);
        Assert.All(groups, n => Assert.Equal(4, n.GetEnemyCount()));
        Assert.Equal(nodes.Sum(n => n.GetEnemyCount()), f.Spawner.AllEnemyCount);
        // Offsets must also be returned when a group stops early at the limit.
        Assert.Equal(25, EnemySpawner.SpwanPosList.Count);
    }

    /// <summary>
    /// The first waypoint sits on the border, so its offsets of +1.5 and +3 in X have no floor. The
    /// second is far outside, so its whole group is skipped. Skipped monsters must not be in the
    /// total either.
    /// </summary>
    [Fact]
    public void Monsters_whose_offset_lies_off_the_mesh_are_skipped_and_logged()
    {
        using var f = new SpawnFixture(floorCounter: 3);
        // On the square's edge: the grid's columns beyond it have no floor under them.
        var edge = f.Node(CellType.Room, SpawnFixture.Half, 0);
        var off = f.Node(CellType.Corridor, 40, 40);
        f.List(edge, off);
        f.Spawner.BuildEnemy();
        Assert.Equal(0, off.GetEnemyCount());
        Assert.All(edge.EnemyList, m => Assert.True(m.Transform.Position.X <= SpawnFixture.Half + 0.01f));
        Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("monster") && e.Message.Contains("navigation mesh"));
        Assert.Equal(edge.GetEnemyCount(), f.Spawner.AllEnemyCount);
    }

    /// <summary>
    /// The case without a wall is the control: it proves that 30 passes do draw the back rows, so a
    /// zero with the wall means those places were refused.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_monster_never_stands_on_the_far_side_of_a_wall_from_its_waypoint(bool wall)
    {
        using var f = new SpawnFixture(floorCounter: 3, wall: wall);
        int beyond = 0;
        for (int pass = 0; pass < 30; pass++)
        {
            // 1.5 in front of the wall: the grid's two back rows fall into it or behind it.
            var w = f.Node(CellType.Room, 0, 1.5f);
            f.List(w);
            f.Spawner.BuildEnemy();
            // With the waypoint at Z 1.5, offsets of -1.5 and -3 lead to Z 0 and -1.5, so only the
            // last row, behind the wall, falls below zero.
            beyond += w.EnemyList.Count(m => m.Transform.Position.Z < 0);
            foreach (var monster in f.Placed()) GameObject.DestroyImmediate(monster);
            GameObject.DestroyImmediate(w.GameObject);
        }
        if (wall) Assert.Equal(0, beyond);
        else Assert.True(beyond > 0, "no monster used the back rows of the grid");
    }

    /// <summary>
    /// Two rooms use the same bad row, so several attempts fail in one pass; Assert.Single requires
    /// that they share one log entry.
    /// </summary>
    [Fact]
    public void A_row_naming_a_missing_template_places_nothing_for_it_and_is_logged_once()
    {
        using var f = new SpawnFixture(floorCounter: 2);
        f.Spawner.SpwanInfo = [new SpawnEnemyInfo("Enemy/NoSuchMonster")];
        f.List(f.Node(CellType.Room, 0, 0), f.Node(CellType.Room, 10, 0));
        f.Spawner.BuildEnemy();
        Assert.Equal(0, f.Spawner.AllEnemyCount);
        Assert.Single(f.Host.Log.Entries, e => e.Message.Contains("Enemy/NoSuchMonster"));
    }

    /// <summary>
    /// No recorder is registered here, so the champion is really promoted and given juniors. The
    /// two counts differ by design: a champion with 5 juniors makes its waypoint report 6, but adds
    /// only 1 to AllEnemyCount.
    /// </summary>
    [Fact]
    public void A_champions_waypoint_holds_the_promoted_champion_and_its_juniors_of_its_kind_and_counts_the_champion_alone()
    {
        using var f = new SpawnFixture(floorCounter: 6);
        RegisterElite(f);
        EnemySkillTemplates.Register(f.Host.Runtime);
        f.Spawner.SpwanInfo = [new SpawnEnemyInfo(EliteTemplate)];
        var nodes = Enumerable.Range(0, 6).Select(i => f.Node(CellType.Corridor, -15 + 6 * i, 0)).ToArray();
        f.List(nodes);
        f.Spawner.BuildEnemy();

        // Champions are recognised by their scale, above 1.5; juniors are scaled to 1.1 and stay
        // below the threshold.
        var champions = f.Placed().Select(g => g.GetComponent<EnemyBase>()!).Where(e => e.Transform.LocalScale.X > 1.5f).ToList();
        Assert.InRange(champions.Count, 1, 2);
        int juniors = 0;
        foreach (var champion in champions)
        {
            var home = nodes.Single(n => n.EnemyList.Contains(champion.GameObject));
            Assert.True(champion.useChampSkill);
            // Counter 6 gives a group of 3 to 5, so an escort of 4, 5 or 7.
            Assert.Contains(champion.juniorList.Count, new[] { 4, 5, 7 });
            Assert.Equal(1 + champion.juniorList.Count, home.GetEnemyCount());
            Assert.All(champion.juniorList, j => Assert.Contains(j, home.EnemyList));
            Assert.All(champion.juniorList, j => Assert.False(j.ActiveSelf));
            Assert.All(champion.juniorList, j => Assert.Equal(1.1f, j.Transform.LocalScale.X, 4));
            // Summed over the champions so that the last check can take the juniors out of the
            // waypoint counts before comparing with the total.
            juniors += champion.juniorList.Count;
        }
        Assert.Equal(nodes.Sum(n => n.GetEnemyCount()) - juniors, f.Spawner.AllEnemyCount);
    }

    /// <summary>
    /// One unique and one or two champions take at most three of the five corridors, so at least
    /// two are left for regular groups, and the total has to add up from both kinds.
    /// </summary>
    [Fact]
    public void A_champion_and_a_unique_stand_one_and_a_half_to_the_side_of_their_waypoints_and_count_one_each()
    {
        using var f = new SpawnFixture(floorCounter: 10);
        var elites = MakeElites(f);
        var nodes = Enumerable.Range(0, 5).Select(i => f.Node(CellType.Corridor, -16 + 8 * i, 0)).ToArray();
        f.List(nodes);

        f.Spawner.BuildEnemy();

        var unique = Assert.Single(elites.Uniques);
        Assert.InRange(elites.Champions.Count, 1, 2);
        var specials = elites.Champions.Select(c => c.Enemy.GameObject).Append(unique.Unique).ToList();
        foreach (var special in specials)
        {
            // Single also proves that a special is registered on exactly one waypoint.
            var home = nodes.Single(n => n.EnemyList.Contains(special));
            Assert.Equal(1, home.GetEnemyCount());
            Assert.False(special.ActiveSelf);
            var p = special.Transform.Position;
            Assert.Equal(home.Transform.Position.X + 1.5f, p.X, 3);
            Assert.Equal(home.Transform.Position.Z, p.Z, 3);
        }
        foreach (var champion in elites.Champions)
        {
            Assert.Equal(EliteTemplate, champion.Template);
            Assert.InRange(champion.Juniors, 4, 6);
            Assert.Contains(champion.Enemy.GameObject, champion.Waypoint.EnemyList);
        }
        // Regular groups count in full and each special counts as one; with one unique, two
        // champions and groups of 7 in all, the total would be 10.
        int groups = nodes.Where(n => !n.EnemyList.Any(specials.Contains)).Sum(n => n.GetEnemyCount());
        Assert.Equal(groups + specials.Count, f.Spawner.AllEnemyCount);
    }

    [Fact]
    public void The_epic_chest_goes_to_the_first_room_on_the_mesh_in_list_order_and_that_room_holds_no_enemy()
    {
        // One floor in nine wants the chest: try passes until one does.
        for (int seed = 1; seed < 200; seed++)
        {
            // Each seed gets a new scene, disposed before the next one. If one floor in nine wants
            // the chest, the chance that 199 seeds all miss is below one in a billion.
            using var f = new SpawnFixture(floorCounter: 28, seed: seed);
            f.Host.Runtime.Templates.Register(EnemySpawner.EpicChestTemplate, parent => new GameObject("chest", parent));
            // The order is the point of the test: a corridor is no room, the next room is off the
            // mesh, the third entry is the first that qualifies, and the last must be left to its
            // enemies.
            var corridor = f.Node(CellType.Corridor, -15, 0);
            var offMesh = f.Node(CellType.Room, 40, 0);
            var room = f.Node(CellType.Room, 0, 0);
            var later = f.Node(CellType.Room, 10, 0);
            f.List(corridor, offMesh, room, later);
            f.Spawner.BuildEnemy();
            if (!f.Spawner.EpicChestPlaced) continue;

            // Yields the index of the matching child and fails unless there is exactly one, so a
            // second chest would be noticed too.
            var chest = Assert.Single(Enumerable.Range(0, f.DungeonItems.Transform.ChildCount), i => f.DungeonItems.Transform.GetChild(i).GameObject.Name == EnemySpawner.EpicBoxName);
            var box = f.DungeonItems.Transform.GetChild(chest);
            Assert.Equal(0, box.Position.X, 3);
            Assert.Equal(0, box.Position.Z, 3);
            Assert.True(Vector3.Distance(box.Forward, -Vector3.UnitZ) < 1e-3f, "the chest is not turned about");
            Assert.Equal(0, room.GetEnemyCount());
            Assert.Equal(0, offMesh.GetEnemyCount());
            Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("epic chest"));
            // The chest's room and the room off the mesh add nothing, so only the other two
            // waypoints make up the total.
            Assert.Equal(corridor.GetEnemyCount() + later.GetEnemyCount(), f.Spawner.AllEnemyCount);
            return;
        }
        Assert.Fail("no pass in 200 wanted the epic chest");
    }
}
