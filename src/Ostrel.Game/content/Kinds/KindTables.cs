using Ostrel.Platform.Core;
using Ostrel.Platform.Data;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Content;

/// <summary>
/// The kind tables of the run, read from "kinds/" in the data folder and checked once: enemies, bosses, waves,
/// pooled effects and the monsters' clip events. Besides each row's own rules, every name a wave lists must be
/// a row of the enemy table (regular or unique, as the list asks) or of the boss table, and every kind with
/// clip events a row of the enemy table; a fault names the file, the row and its id.
/// </summary>
public sealed class KindTables
{
    /// <summary>The folder of the tables inside the data folder.</summary>
    public const string FolderName = "kinds";

    public const string EnemyFile = "enemies.json", BossFile = "bosses.json", WaveFile = "waves.json", EffectFile = "effects.json", EnemyEventFile = "enemy-events.json";

    private KindTables(RecordTable<EnemyKind> enemies, RecordTable<BossKind> bosses, RecordTable<WaveKind> waves, RecordTable<EffectKind> effects,
        RecordTable<EnemyEventKind> enemyEvents)
    {
        EnemyEvents = enemyEvents;
        Enemies = enemies;
        Bosses = bosses;
        Waves = waves;
        Effects = effects;
    }

    public RecordTable<EnemyKind> Enemies { get; }
    public RecordTable<BossKind> Bosses { get; }
    public RecordTable<WaveKind> Waves { get; }
    public RecordTable<EffectKind> Effects { get; }
    public RecordTable<EnemyEventKind> EnemyEvents { get; }

    /// <summary>The tables of the current run, read from the game's data folder on first use.</summary>
    public static KindTables Instance
    {
        get
        {
            var services = Runtime.Current.Services;
            var tables = services.Find<KindTables>();
            if (tables == null)
            {
                tables = Load(TextTable.DefaultDataFolder);
                services.Register(tables);
            }
            return tables;
        }
    }

    /// <summary>Reads and checks the four tables in <c><paramref name="dataFolder"/>/kinds/</c>; throws <see cref="RecordTableException"/>.</summary>
    public static KindTables Load(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, FolderName);
        var tables = new KindTables(
            RecordTable<EnemyKind>.Load(Path.Combine(folder, EnemyFile)),
            RecordTable<BossKind>.Load(Path.Combine(folder, BossFile)),
            RecordTable<WaveKind>.Load(Path.Combine(folder, WaveFile)),
            RecordTable<EffectKind>.Load(Path.Combine(folder, EffectFile)),
            RecordTable<EnemyEventKind>.Load(Path.Combine(folder, EnemyEventFile)));
        tables.CheckWaves();
        tables.CheckEnemyEvents();
        return tables;
    }

    private void CheckWaves()
    {
        for (int i = 0; i < Waves.Count; i++)
        {
            var wave = Waves[i];
            string? problem = Listed(wave.enemy_melee_prefabs, nameof(WaveKind.enemy_melee_prefabs), EnemyTier.Regular)
                ?? Listed(wave.UniqueMonList, nameof(WaveKind.UniqueMonList), EnemyTier.Unique);
            foreach (string name in wave.DKNameList)
                if (problem == null && !Bosses.Contains(name)) problem = nameof(WaveKind.DKNameList) + " names \"" + name + "\", which is not in " + BossFile;
            if (problem != null) throw new RecordTableException(Waves.Source, i, wave.Id, problem);
        }
    }

    private void CheckEnemyEvents()
    {
        for (int i = 0; i < EnemyEvents.Count; i++)
            if (!Enemies.Contains(EnemyEvents[i].Id))
                throw new RecordTableException(EnemyEvents.Source, i, EnemyEvents[i].Id, "no row of " + EnemyFile + " has this id");
    }

    private string? Listed(IEnumerable<string> names, string list, EnemyTier tier)
    {
        foreach (string name in names)
        {
            if (!Enemies.TryGet(name, out var kind)) return list + " names \"" + name + "\", which is not in " + EnemyFile;
            if (kind.Tier != tier) return list + " names \"" + name + "\", which is a " + kind.Tier + " enemy, not " + tier;
        }
        return null;
    }
}
