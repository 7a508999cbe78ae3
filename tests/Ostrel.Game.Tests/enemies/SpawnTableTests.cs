/*
 * Checks the spawn table from file to spawner. The shipped data must cover the dungeon looks and
 * the regular monster kinds, a faulty row must be refused with a message that names it, and a
 * registered dungeon template must hand its rows to its EnemySpawner. Faulty rows are loaded from
 * a temporary folder against the shipped kinds, so the spawn file is the sole source of the error.
 */
using Ostrel.Game.Content;
using Ostrel.Platform.Data;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests.Enemies;

public class SpawnTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every faulty row gets a folder of its own
    /// and parallel cases do not collide.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "ostrel-spawns-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never call Load have no folder; the DirectoryNotFoundException this raises is
        // an IOException and is swallowed here.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    private SpawnTable Load(string spawns)
    {
        string folder = Path.Combine(data, KindTables.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SpawnTable.SpawnFile), spawns);
        // The kinds come from the default folder, so names such as Enemy_Wolf resolve as they do
        // in the game data.
        return SpawnTable.Load(data, KindTables.Load(TextTable.DefaultDataFolder));
    }

    [Fact]
    public void Every_dungeon_template_has_spawn_rows_of_regular_kinds_and_every_regular_kind_appears_somewhere()
    {
        var kinds = KindTables.Load(TextTable.DefaultDataFolder);
        var table = SpawnTable.Load(TextTable.DefaultDataFolder, kinds);
        foreach (var look in DungeonLooks.All)
        {
            Assert.True(table.Dungeons.TryGet(look.Name, out var row), look.Name + " has no spawn rows");
            Assert.True(row!.SpwanInfo.Length >= 3, look.Name + " holds fewer than three monster kinds");
        }
        // The loop above finds looks without rows; this finds rows whose Id matches no look, so
        // the names must agree both ways.
        Assert.All(table.Dungeons, d => Assert.Contains(DungeonLooks.All, l => l.Name == d.Id));
        var used = table.Dungeons.SelectMany(d => d.SpwanInfo).Select(r => r.EnemyTemplate).ToHashSet();
        // Other tiers are left out because SpwanInfo accepts regular kinds alone, as the "not
        // Regular" case below shows.
        Assert.All(kinds.Enemies.Where(k => k.Tier == EnemyTier.Regular), k => Assert.Contains(k.Id, used));
    }

    /// <summary>
    /// Each text is well-formed JSON with one fault, paired with a fragment the message must hold.
    /// A minimum of 4 over a maximum of 2 reports "above", and the unknown field Chance is refused
    /// rather than ignored.
    /// </summary>
    [Theory]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "Enemy_Nope" } ] } ]""", "Enemy_Nope")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "Enemy_Champ_Gargoyle" } ] } ]""", "not Regular")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "Enemy_Wolf" } ], "UniqueMonList": ["Enemy_Wolf"] } ]""", "not Unique")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [] } ]""", "no spawn rows")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "Enemy_Wolf", "nMinNumSpawn": 4, "nMaxNumSpawn": 2 } ] } ]""", "above")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "" } ] } ]""", "names no enemy")]
    [InlineData("""[ { "Id": "Cave", "SpwanInfo": [ { "EnemyTemplate": "Enemy_Wolf", "Chance": 1 } ] } ]""", "Chance")]
    public void A_faulty_row_is_named_with_its_reason(string spawns, string reason)
    {
        var e = Assert.Throws<RecordTableException>(() => Load(spawns));
        Assert.Contains("Cave", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_dungeon_template_is_made_with_the_spawn_rows_of_its_look_as_enemy_templates()
    {
        using var host = new HeadlessHost();
        DungeonTemplates.Register(host.Runtime);
        var table = SpawnTable.Instance;
        foreach (var look in DungeonLooks.All)
        {
            var go = Ostrel.Platform.Core.Templates.Instantiate(DungeonTemplates.Prefix + look.Name);
            var spawner = go.GetComponent<Ostrel.Game.Enemies.EnemySpawner>()!;
            var rows = table.Dungeons.Get(look.Name).SpwanInfo;
            // The table stores bare kind ids while the spawner holds template names, so the prefix
            // is added before comparing. The order of the rows counts too.
            Assert.Equal(rows.Select(r => EnemyKind.TemplatePrefix + r.EnemyTemplate), spawner.SpwanInfo.Select(s => s.EnemyTemplate));
            Assert.Equal(EnemySpawnerLimit, spawner.nLimitGenByWaypoint);
        }
    }

    /// <summary>
    /// Written out as a number, so that a changed limit in the spawner fails the test.
    /// </summary>
    private const int EnemySpawnerLimit = 25;
}
