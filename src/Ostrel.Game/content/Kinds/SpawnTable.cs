using Ostrel.Platform.Core;
using Ostrel.Platform.Data;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Content;

/// <summary>
/// The spawn rows of every dungeon template, read from "kinds/spawns.json" and checked once against the enemy
/// table: every row's enemy must be a regular kind and every unique name a unique kind. A fault names the
/// file, the row and its id.
/// </summary>
public sealed class SpawnTable
{
    public const string SpawnFile = "spawns.json";

    private SpawnTable(RecordTable<DungeonSpawnKind> dungeons) => Dungeons = dungeons;

    /// <summary>One row per dungeon template that holds monsters, by template name.</summary>
    public RecordTable<DungeonSpawnKind> Dungeons { get; }

    /// <summary>The table of the current run, read from the game's data folder on first use.</summary>
    public static SpawnTable Instance
    {
        get
        {
            var services = Runtime.Current.Services;
            var table = services.Find<SpawnTable>();
            if (table == null)
            {
                table = Load(TextTable.DefaultDataFolder, KindTables.Instance);
                services.Register(table);
            }
            return table;
        }
    }

    /// <summary>Reads <c><paramref name="dataFolder"/>/kinds/spawns.json</c> and checks its names against <paramref name="kinds"/>; throws <see cref="RecordTableException"/>.</summary>
    public static SpawnTable Load(string dataFolder, KindTables kinds)
    {
        var dungeons = RecordTable<DungeonSpawnKind>.Load(Path.Combine(dataFolder, KindTables.FolderName, SpawnFile));
        for (int i = 0; i < dungeons.Count; i++)
        {
            var row = dungeons[i];
            string? problem = null;
            foreach (var spawn in row.SpwanInfo)
                problem ??= Listed(kinds, spawn.EnemyTemplate, nameof(DungeonSpawnKind.SpwanInfo), EnemyTier.Regular);
            foreach (string unique in row.UniqueMonList)
                problem ??= Listed(kinds, unique, nameof(DungeonSpawnKind.UniqueMonList), EnemyTier.Unique);
            if (problem != null) throw new RecordTableException(dungeons.Source, i, row.Id, problem);
        }
        return new SpawnTable(dungeons);
    }

    private static string? Listed(KindTables kinds, string name, string list, EnemyTier tier)
    {
        if (!kinds.Enemies.TryGet(name, out var kind)) return list + " names \"" + name + "\", which is not in " + KindTables.EnemyFile;
        return kind.Tier == tier ? null : list + " names \"" + name + "\", which is a " + kind.Tier + " enemy, not " + tier;
    }
}
