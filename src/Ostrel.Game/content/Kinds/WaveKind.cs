using System.Collections.Immutable;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One wave scene (a row of data/kinds/waves.json): its five phases in order, the names of the regular,
/// unique and keeper enemies its portals bring, and its ambient light colour. The names are ids of the
/// enemy and boss tables; <see cref="KindTables"/> checks that each exists with the right tier. An empty
/// unique list stands for every unique elite of the enemy table.
/// </summary>
public sealed record WaveKind : ITableRow
{
    /// <summary>The number of phases of every wave floor.</summary>
    public const int PhaseCount = 5;

    /// <summary>The wave scene's name.</summary>
    public string Id { get; init; } = "";

    public ImmutableArray<WavePhaseKind> phaseInfo { get; init; } = [];
    public ImmutableArray<string> enemy_melee_prefabs { get; init; } = [];
    public ImmutableArray<string> UniqueMonList { get; init; } = [];
    public ImmutableArray<string> DKNameList { get; init; } = [];

    /// <summary>Red, green, blue and alpha from 0 to 1.</summary>
    public ImmutableArray<float> ambient_color { get; init; } = [1, 1, 1, 1];

    /// <inheritdoc />
    public string? Check()
    {
        if (phaseInfo.IsDefault || phaseInfo.Length != PhaseCount) return "needs " + PhaseCount + " phases, has " + (phaseInfo.IsDefault ? 0 : phaseInfo.Length);
        for (int i = 0; i < phaseInfo.Length; i++)
        {
            var phase = phaseInfo[i];
            if (phase == null) return "phase " + (i + 1) + " is empty";
            if (phase.nPhase != i + 1) return "phase " + (i + 1) + " is numbered " + phase.nPhase;
            if (phase.nSpawnSec < 0) return "phase " + (i + 1) + " begins at second " + phase.nSpawnSec;
        }
        if (ambient_color.IsDefault || ambient_color.Length != 4) return "ambient_color needs 4 values";
        foreach (float c in ambient_color)
            if (KindRules.Chance(nameof(ambient_color), c) is { } bad) return bad;
        return KindRules.Names(nameof(enemy_melee_prefabs), enemy_melee_prefabs)
            ?? (UniqueMonList.IsDefault || UniqueMonList.Length == 0 ? null : KindRules.Names(nameof(UniqueMonList), UniqueMonList))
            ?? KindRules.Names(nameof(DKNameList), DKNameList);
    }
}
