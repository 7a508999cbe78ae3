/*
 * Feeds KindTables.Load small JSON tables from a temporary folder and checks that good rows
 * receive their defaults and that bad rows raise a RecordTableException naming file, row, id and
 * reason. The constants form one consistent set: the default wave names enemies and a boss, and
 * the event table names an enemy. Load() writes all five files, with a test replacing the one it
 * is about and emptying those that refer to it. The last test reads the shipped tables instead and
 * compares their bosses with the item table.
 */
using Ostrel.Game.Content;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Tests.Content;

public class KindTableTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own instance and so its own folder; the Guid keeps cases and
    /// parallel runs from writing over each other.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "ostrel-kinds-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Wolf_A gives only an id and a family, so it shows the defaults. DK_Bear has Tier 2, which
    /// lets the default wave list it in UniqueMonList, where a regular enemy is refused.
    /// </summary>
    private const string Enemies = """
        [ { "Id": "Wolf_A", "Family": "Enemy_Wolf" },
          { "Id": "Archer_A", "Family": "Enemy_BraveArcher", "bRangeAttack": true },
          { "Id": "DK_Bear", "Family": "Enemy_DK_HumanBear", "Tier": 2 } ]
        """;

    /// <summary>
    /// The boss named by the default wave's DKNameList. Both the relic kind and the relic item are
    /// required, as the bad rows below show.
    /// </summary>
    private const string Bosses = """[ { "Id": "Demon_Wolf", "RelicKind": 1, "nRelicItemID": 16000 } ]""";

    /// <summary>
    /// A wave needs five phases numbered 1 to 5 in order. Only the first gives a spawn second, so
    /// the others show the default of 0.
    /// </summary>
    private const string Phases = """
        [ {"nPhase":1,"nSpawnSec":3}, {"nPhase":2}, {"nPhase":3}, {"nPhase":4}, {"nPhase":5} ]
        """;

    /// <summary>
    /// Builds a table of one wave. The extra text is added straight after the lists, so it must
    /// begin with a comma, as in the ambient_color case below. Passing lists replaces the three
    /// name lists together, so a caller has to give all of them.
    /// </summary>
    private static string Wave(string extra = "", string lists = """ "enemy_melee_prefabs": ["Wolf_A", "Archer_A"], "UniqueMonList": ["DK_Bear"], "DKNameList": ["Demon_Wolf"] """)
        => "[ { \"Id\": \"WaveScene01\", \"phaseInfo\": " + Phases + ", " + lists + extra + " } ]";

    /// <summary>
    /// One row on each side of EndsOnClock: behaviour 3 loads without a DisableTime, while
    /// behaviour 5 is refused unless it has one above 0.
    /// </summary>
    private const string Effects = """
        [ { "Id": "Sign_Magic", "Behaviour": 3, "nPoolSize": 20 },
          { "Id": "Brave_Arrow", "Behaviour": 5, "DisableTime": 2 } ]
        """;

    public void Dispose()
    {
        // A test that never calls Load() has no folder to delete. The DirectoryNotFoundException
        // this raises is an IOException, so it is swallowed and does not fail the test.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>
    /// Wolf_A must exist in the enemy table loaded beside this one, or the row is refused.
    /// </summary>
    private const string EnemyEvents = """
        [ { "Id": "Wolf_A", "Events": [ {"Clip":"Bite Attack","Time":0.56,"Handler":"Enable_Coll_NormalAttack"},
                                         {"Clip":"Bite Attack","Time":0.76,"Handler":"Disable_Coll_NormalAttack"} ] } ]
        """;

    /// <summary>
    /// Writes the five files and loads them, each from its argument or the good default. The waves
    /// default is null because Wave() is not a compile-time constant; null stands for the default
    /// wave.
    /// </summary>
    private KindTables Load(string enemies = Enemies, string bosses = Bosses, string? waves = null, string effects = Effects, string events = EnemyEvents)
    {
        // The tables go into a subfolder, but KindTables.Load is given its parent and finds the
        // subfolder itself.
        string folder = Path.Combine(data, KindTables.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, KindTables.EnemyFile), enemies);
        File.WriteAllText(Path.Combine(folder, KindTables.BossFile), bosses);
        File.WriteAllText(Path.Combine(folder, KindTables.WaveFile), waves ?? Wave());
        File.WriteAllText(Path.Combine(folder, KindTables.EffectFile), effects);
        File.WriteAllText(Path.Combine(folder, KindTables.EnemyEventFile), events);
        return KindTables.Load(data);
    }

    [Fact]
    public void Good_tables_load_with_the_authored_defaults_and_their_templates()
    {
        var kinds = Load();
        var wolf = kinds.Enemies.Get("Wolf_A");
        // The row gives no template; the expected path is "Enemy/" followed by the id. Bosses use
        // the same prefix, as checked below.
        Assert.Equal("Enemy/Wolf_A", wolf.Template);
        // None of these values is in the Wolf_A row, so the line pins the defaults; changing one
        // in the game means changing it here.
        Assert.Equal((150f, 6f, 9f, 1, EnemyTier.Regular), (wolf.fFindRange, wolf.fAttackMinRange, wolf.fAttackMaxRange, wolf.nNumTCPick, wolf.Tier));
        Assert.True(kinds.Enemies.Get("Archer_A").bRangeAttack);
        Assert.Equal("Enemy/Demon_Wolf", kinds.Bosses.Get("Demon_Wolf").Template);
        var wave = kinds.Waves.Get("WaveScene01");
        Assert.Equal([3, 0, 0, 0, 0], wave.phaseInfo.Select(p => p.nSpawnSec));
        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, wave.ambient_color.ToArray());
        Assert.False(kinds.Effects.Get("Sign_Magic").EndsOnClock);
        Assert.True(kinds.Effects.Get("Brave_Arrow").EndsOnClock);
    }

    /// <summary>
    /// The columns are the table to replace, its JSON, the zero-based row, the id and a piece of
    /// the expected reason. The Bat case has a good row first, so it expects row 1. Within the
    /// reasons phases are counted from 1, as in "phase 2 is numbered 3", but events from 0, as in
    /// "repeats event 0". The rest of a row is kept valid, so that the fault under test is the one
    /// reported.
    /// </summary>
    public static TheoryData<string, string, int, string, string> BadRows => new()
    {
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fAttackMinRange":10,"fAttackMaxRange":9} ]""", 0, "Wolf_A", "fAttackMinRange 10 is above fAttackMaxRange 9" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf"}, {"Id":"Bat","Family":"Enemy_RedBat","fRangeAttackProb":1.5} ]""", 1, "Bat", "fRangeAttackProb" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","NumAnimation_Die":0} ]""", 0, "Wolf_A", "NumAnimation_Die" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fFindRange":5} ]""", 0, "Wolf_A", "fFindRange" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fChaseMaxTime":"Infinity"} ]""", 0, "Wolf_A", "fChaseMaxTime" },
        { "enemy", """[ {"Id":"Wolf_A"} ]""", 0, "Wolf_A", "no family" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","Tier":7} ]""", 0, "Wolf_A", "unknown tier 7" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fFindRnage":100} ]""", 0, "Wolf_A", "fFindRnage" },
        { "boss", """[ {"Id":"Demon_Wolf","RelicKind":0,"nRelicItemID":16000} ]""", 0, "Demon_Wolf", "no relic kind" },
        { "boss", """[ {"Id":"Demon_Wolf","RelicKind":9,"nRelicItemID":16000} ]""", 0, "Demon_Wolf", "no relic kind" },
        { "boss", """[ {"Id":"Demon_Wolf","RelicKind":1} ]""", 0, "Demon_Wolf", "no relic item row" },
        { "boss", """[ {"Id":"Demon_Wolf","RelicKind":1,"nRelicItemID":16000,"fHealthMultiplierAuto":0} ]""", 0, "Demon_Wolf", "fHealthMultiplierAuto" },
        { "wave", Wave(", \"ambient_color\": [1, 1, 2, 1]"), 0, "WaveScene01", "ambient_color" },
        { "wave", Wave(lists: "\"enemy_melee_prefabs\": [\"Wolf_A\"], \"UniqueMonList\": [\"DK_Bear\"], \"DKNameList\": []"), 0, "WaveScene01", "DKNameList is empty" },
        { "wave", Wave(lists: "\"enemy_melee_prefabs\": [\"Wolf_B\"], \"UniqueMonList\": [\"DK_Bear\"], \"DKNameList\": [\"Demon_Wolf\"]"), 0, "WaveScene01", "\"Wolf_B\", which is not in enemies.json" },
        { "wave", Wave(lists: "\"enemy_melee_prefabs\": [\"Wolf_A\"], \"UniqueMonList\": [\"Wolf_A\"], \"DKNameList\": [\"Demon_Wolf\"]"), 0, "WaveScene01", "Regular enemy, not Unique" },
        { "wave", Wave(lists: "\"enemy_melee_prefabs\": [\"Wolf_A\"], \"UniqueMonList\": [\"DK_Bear\"], \"DKNameList\": [\"Demon_Cat\"]"), 0, "WaveScene01", "\"Demon_Cat\", which is not in bosses.json" },
        { "wave", """[ { "Id": "W", "phaseInfo": [ {"nPhase":1}, {"nPhase":2}, {"nPhase":3}, {"nPhase":4} ], "enemy_melee_prefabs": ["Wolf_A"], "UniqueMonList": ["DK_Bear"], "DKNameList": ["Demon_Wolf"] } ]""", 0, "W", "needs 5 phases, has 4" },
        { "wave", """[ { "Id": "W", "phaseInfo": [ {"nPhase":1}, {"nPhase":3}, {"nPhase":2}, {"nPhase":4}, {"nPhase":5} ], "enemy_melee_prefabs": ["Wolf_A"], "UniqueMonList": ["DK_Bear"], "DKNameList": ["Demon_Wolf"] } ]""", 0, "W", "phase 2 is numbered 3" },
        { "wave", """[ { "Id": "W", "phaseInfo": [ {"nPhase":1,"nSpawnSec":-3}, {"nPhase":2}, {"nPhase":3}, {"nPhase":4}, {"nPhase":5} ], "enemy_melee_prefabs": ["Wolf_A"], "UniqueMonList": ["DK_Bear"], "DKNameList": ["Demon_Wolf"] } ]""", 0, "W", "begins at second -3" },
        { "effect", """[ {"Id":"Sign_Magic","Behaviour":3}, {"Id":"Brave_Arrow","Behaviour":5} ]""", 1, "Brave_Arrow", "needs a DisableTime above 0" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","Colliders":["Coll_Weapon","Coll_Tail"]} ]""", 0, "Wolf_A", "\"Coll_Tail\", which is not one of" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","Colliders":["Coll_Weapon","Coll_Weapon"]} ]""", 0, "Wolf_A", "twice" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fFlightMinForce":900,"fFlightMaxForce":800} ]""", 0, "Wolf_A", "fFlightMinForce 900 is above" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","Fall":5} ]""", 0, "Wolf_A", "unknown fall 5" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","fMass":0} ]""", 0, "Wolf_A", "fMass" },
        { "enemy", """[ {"Id":"Wolf_A","Family":"Enemy_Wolf","crushType":5} ]""", 0, "Wolf_A", "unknown crushType 5" },
        { "events", """[ {"Id":"Wolf_B","Events":[{"Clip":"a","Time":0.1,"Handler":"Shot"}]} ]""", 0, "Wolf_B", "no row of enemies.json" },
        { "events", """[ {"Id":"Wolf_A","Events":[{"Clip":"a","Time":-0.1,"Handler":"Shot"}]} ]""", 0, "Wolf_A", "is at -0.1 s" },
        { "events", """[ {"Id":"Wolf_A","Events":[{"Clip":"a","Time":0.1,"Handler":""}]} ]""", 0, "Wolf_A", "names no handler" },
        { "events", """[ {"Id":"Wolf_A","Events":[{"Clip":"a","Time":0.1,"Handler":"Shot"},{"Clip":"a","Time":0.1,"Handler":"Shot"}]} ]""", 0, "Wolf_A", "repeats event 0" },
        { "events", """[ {"Id":"Wolf_A","Events":[]} ]""", 0, "Wolf_A", "no events" },
        { "effect", """[ {"Id":"Sign_Magic","Behaviour":3,"nPoolSize":0} ]""", 0, "Sign_Magic", "nPoolSize" },
        { "effect", """[ {"Id":"Sign_Magic","Behaviour":12} ]""", 0, "Sign_Magic", "unknown behaviour 12" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_refused_naming_its_file_row_id_and_reason(string table, string json, int row, string id, string reason)
    {
        // Replacing the enemies or bosses can remove names that the default wave or events refer
        // to, so those tables are loaded empty and the bad row is the only thing left to refuse.
        // Waves, events and effects are named by no other table here and can be swapped alone.
        var e = Assert.Throws<RecordTableException>(() => table switch
        {
            "enemy" => Load(enemies: json, waves: "[]", events: "[]"),
            "boss" => Load(bosses: json, waves: "[]"),
            "wave" => Load(waves: json),
            "events" => Load(events: json),
            _ => Load(effects: json),
        });
        // Effects are the fallback in both switches, so a new table label needs an arm in each, or
        // its JSON is loaded as effects.
        string file = table switch
        {
            "enemy" => KindTables.EnemyFile,
            "boss" => KindTables.BossFile,
            "wave" => KindTables.WaveFile,
            "events" => KindTables.EnemyEventFile,
            _ => KindTables.EffectFile,
        };
        // Only the file name is compared, because the folder is different for each test case.
        Assert.Equal(file, Path.GetFileName(e.File));
        Assert.Equal((row, id), (e.Row, e.Id));
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void The_shipped_tables_load_and_every_boss_drops_a_relic_row_of_its_kind()
    {
        var kinds = KindTables.Load(Ostrel.Platform.Text.TextTable.DefaultDataFolder);
        // Pins the number of shipped bosses, so adding or removing one means changing this count.
        Assert.Equal(7, kinds.Bosses.Count);
        var items = Ostrel.Game.Items.ItemAssets.LoadItemDB(Ostrel.Platform.Text.TextTable.DefaultDataFolder);
        foreach (var boss in kinds.Bosses)
        {
            var row = items.GetItemByID(boss.nRelicItemID);
            Assert.True(row != null, boss.Id + ": no item row " + boss.nRelicItemID);
            // The row existing is not enough: its first relic property must be the boss's own
            // kind, so an id pointing at another kind's relic fails here.
            Assert.Equal(boss.RelicKind, row!.RelicPropertyList[0]);
        }
    }
}
