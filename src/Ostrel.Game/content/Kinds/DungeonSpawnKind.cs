using System.Collections.Immutable;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// The monsters of one dungeon template (a row of data/kinds/spawns.json, its id the template's name): the
/// spawn rows its spawner picks from and the unique monsters it may hold. Rows and uniques name ids of the
/// enemy table; <see cref="KindTables"/> checks that each exists with the right tier.
/// </summary>
public sealed record DungeonSpawnKind : ITableRow
{
    /// <summary>The dungeon template's name under "Dungeons/".</summary>
    public string Id { get; init; } = "";

    public ImmutableArray<SpawnRowKind> SpwanInfo { get; init; } = [];
    public ImmutableArray<string> UniqueMonList { get; init; } = [];

    /// <inheritdoc />
    public string? Check()
    {
        if (SpwanInfo.IsDefault || SpwanInfo.Length == 0) return "no spawn rows";
        for (int i = 0; i < SpwanInfo.Length; i++)
        {
            var row = SpwanInfo[i];
            if (row == null || string.IsNullOrWhiteSpace(row.EnemyTemplate)) return "spawn row " + (i + 1) + " names no enemy";
            string? problem = KindRules.AtLeast(nameof(row.Probability), row.Probability, 0)
                ?? KindRules.Range(nameof(row.nMinNumSpawn), row.nMinNumSpawn, nameof(row.nMaxNumSpawn), row.nMaxNumSpawn);
            if (problem != null) return "spawn row " + (i + 1) + ": " + problem;
        }
        // A dungeon without uniques is allowed: its spawner places none.
        if (UniqueMonList.IsDefault) return null;
        foreach (string name in UniqueMonList)
            if (string.IsNullOrWhiteSpace(name)) return nameof(UniqueMonList) + " holds an empty name";
        return null;
    }
}

/// <summary>One spawn row as authored: the enemy's kind id and the three numbers that travel with it.</summary>
public sealed record SpawnRowKind
{
    public string EnemyTemplate { get; init; } = "";
    public float Probability { get; init; } = 1;
    public int nMinNumSpawn { get; init; } = 1;
    public int nMaxNumSpawn { get; init; } = 1;
}
