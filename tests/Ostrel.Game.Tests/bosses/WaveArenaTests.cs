/*
 * Checks the wave arenas as they are built and the rules that choose a wave's enemies.
 * WaveArenaTests loads each arena's scene, gathers its marks and asks the navigation mesh whether
 * they can be reached, then compares the arenas' looks with each other. WaveRosterTests registers
 * a few templates under "Enemy/" and passes small hand-made rows to WaveRoster, so its results
 * depend on which names have a template. Each test creates its own host, and names must be
 * registered before the roster is asked.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Bosses;

public class WaveArenaTests
{
    /// <summary>
    /// Taken from WaveArenas.All, so an arena added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Arenas => new(WaveArenas.All.Select(a => a.Id));

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_mark_of_an_arena_stands_on_its_own_ground_and_every_portal_is_walkable_from_the_start(string id)
    {
        using var host = PlayerHost.Create();
        GameEntry.Register(host.Runtime);
        var load = SceneManager.LoadScene(id, LoadSceneMode.Additive);
        // The scene loads over several frames, and the wave manager and the named nodes below are
        // read only once it is done.
        Assert.True(host.RunUntil(() => load.IsDone, 10));
        var arena = WaveArenas.All.Single(a => a.Id == id);
        var wave = WaveManager.Instance!;

        var start = GameObject.Find("dummies/dummy_start")!.Transform.Position;
        var marks = new List<(string, Vector3)>
        {
            ("exit", wave.dummy_exitportal!.Position), ("chest", wave.dummy_chest!.Position), ("guardian", Gamemanager.WaveGuardianPosition),
        };
        var groups = GameObject.Find("dummies/dummy_portals")!.Transform;
        Assert.True(groups.ChildCount >= 2, "an arena needs portal groups to choose from");
        for (int g = 0; g < groups.ChildCount; g++)
        {
            var group = groups.GetChild(g);
            Assert.True(group.ChildCount >= 2, $"group {g} has {group.ChildCount} points");
            for (int p = 0; p < group.ChildCount; p++) marks.Add(($"group {g} point {p}", group.GetChild(p).Position));
        }
        var path = new NavMeshPath();
        foreach (var (what, at) in marks)
        {
            // A mark may lie up to 0.6 from the ground, and the path is then asked for to the
            // ground point found, not to the mark itself. The status is checked as well because a
            // path can be found that stops short of its goal.
            Assert.True(NavMesh.SamplePosition(at, out var hit, 0.6f), $"{id}: the {what} at {at} is off the ground");
            Assert.True(NavMesh.CalculatePath(start, hit.Position, path) && path.Status == NavMeshPathStatus.PathComplete, $"{id}: no way from the start to the {what}");
        }
        // The walls close the arena: nothing outside its cells is ground.
        var outside = arena.CellCentre(-1, 5);
        Assert.False(NavMesh.SamplePosition(outside, out _, 1.5f));

        var items = GameObject.Find("WaveItems")!.Transform;
        // Each map character other than '.' must have made one object named "Floor": a row such as
        // ".##." accounts for two.
        Assert.Equal(arena.Map.Sum(r => r.Count(c => c != '.')), Enumerable.Range(0, items.ChildCount).Count(i => items.GetChild(i).GameObject.Name == "Floor"));
        Assert.NotEmpty(wave.enemy_melee_prefabs);
        Assert.All(wave.enemy_melee_prefabs, p => Assert.True(Templates.Exists(p), p));
        Assert.All(wave.DKNameList, n => Assert.True(KindTables.Instance.Bosses.Contains(n), n));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_three_arenas_each_have_their_own_look()
    {
        using var host = PlayerHost.Create();
        var arenas = WaveArenas.All;
        // This compares the order as well as the names, so WaveScenes and WaveArenas.All have to
        // list the arenas alike.
        Assert.Equal(GameScene.WaveScenes, arenas.Select(a => a.Id));
        Assert.Equal(3, arenas.Select(a => a.Pillar).Distinct().Count());
        Assert.Equal(3, arenas.Select(a => a.Floor).Distinct().Count());
        Assert.Equal(3, arenas.Select(a => a.Wall).Distinct().Count());
        // The rows are joined into one string so that Distinct compares the maps by content; the
        // ambient colours below are joined for the same reason.
        Assert.Equal(3, arenas.Select(a => string.Join("", a.Map)).Distinct().Count());
        var kinds = KindTables.Instance.Waves;
        Assert.Equal(3, arenas.Select(a => kinds.Get(a.Id).ambient_color).Select(c => string.Join(",", c)).Distinct().Count());
    }
}

public class WaveRosterTests
{
    /// <summary>
    /// Enemy_Nobody never gets a template in these tests, so each row carries one regular that the
    /// roster has to drop.
    /// </summary>
    private static WaveKind Row(string[] keepers, string[]? uniques = null) => new()
    {
        Id = "W",
        enemy_melee_prefabs = ["Enemy_Wolf", "Enemy_Nobody"],
        UniqueMonList = [.. uniques ?? []],
        DKNameList = [.. keepers],
    };

    /// <summary>
    /// Row one keeps the only name found in both lists. Row two shares no name, so it falls back to
    /// the fighting keepers, where DK_StandIn drops out because it is not a known boss. Row three
    /// has nothing left after the same fallback. In row four Demon_Unbuilt is in both lists and is
    /// a boss, but it has no template.
    /// </summary>
    [Theory]
    // the row's keepers, the keepers the dungeon floors fight, what the wave gets
    [InlineData(new[] { "Demon_Wolf", "Demon_Evil" }, new[] { "Demon_Evil", "Demon_Cyclops" }, new[] { "Demon_Evil" })]
    [InlineData(new[] { "Demon_Wolf" }, new[] { "Demon_Cyclops", "DK_StandIn" }, new[] { "Demon_Cyclops" })]
    [InlineData(new[] { "Demon_Wolf" }, new[] { "DK_StandIn" }, new string[0])]
    [InlineData(new[] { "Demon_Unbuilt" }, new[] { "Demon_Unbuilt" }, new string[0])]
    public void Keepers_are_the_rows_among_those_that_fight_else_every_fighting_boss(string[] row, string[] fighting, string[] expected)
    {
        using var host = PlayerHost.Create();
        // The templates and the boss set differ by one name each way: DK_StandIn has only a
        // template and Demon_Unbuilt is only a boss. That way each condition is tested by itself.
        foreach (string name in new[] { "Demon_Wolf", "Demon_Evil", "Demon_Cyclops", "DK_StandIn" })
            host.Runtime.Templates.Register("Enemy/" + name, p => new GameObject(name, p));
        var bosses = new HashSet<string> { "Demon_Wolf", "Demon_Evil", "Demon_Cyclops", "Demon_Unbuilt" };
        Assert.Equal(expected, WaveRoster.Keepers(Row(row), fighting, bosses.Contains));
    }

    [Fact]
    public void Regulars_and_uniques_leave_out_what_has_no_template_and_an_empty_unique_row_takes_every_unique()
    {
        using var host = PlayerHost.Create();
        foreach (string name in new[] { "Enemy_Wolf", "Enemy_DK_A", "Enemy_DK_B" })
            host.Runtime.Templates.Register("Enemy/" + name, p => new GameObject(name, p));
        EnemyKind[] table =
        [
            new() { Id = "Enemy_Wolf", Family = "Wolf" }, new() { Id = "Enemy_DK_A", Family = "A", Tier = EnemyTier.Unique },
            new() { Id = "Enemy_DK_B", Family = "B", Tier = EnemyTier.Unique }, new() { Id = "Enemy_DK_C", Family = "C", Tier = EnemyTier.Unique },
        ];
        // Regulars come back as template paths with the "Enemy/" prefix, while uniques come back
        // as bare names.
        Assert.Equal(["Enemy/Enemy_Wolf"], WaveRoster.Regulars(Row([])));
        Assert.Equal(["Enemy_DK_A", "Enemy_DK_B"], WaveRoster.Uniques(Row([]), table));
        // Enemy_DK_C is in the row and in the table but has no template, so only Enemy_DK_B is
        // left.
        Assert.Equal(["Enemy_DK_B"], WaveRoster.Uniques(Row([], ["Enemy_DK_B", "Enemy_DK_C"]), table));
    }
}
