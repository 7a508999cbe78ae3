using System.Collections.Immutable;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// The clip events of one monster kind (a row of data/kinds/enemy-events.json, its id the kind's): each event
/// calls a handler of the kind's class by name at a time of one of its clips, named as its animator
/// controller names them. The on and off events of a weapon collider bound the window in which a blow lands.
/// </summary>
public sealed record EnemyEventKind : ITableRow
{
    /// <summary>The kind, a row of the enemy table.</summary>
    public string Id { get; init; } = "";

    public ImmutableArray<ClipEventRow> Events { get; init; } = [];

    /// <inheritdoc />
    public string? Check()
    {
        if (Events.IsDefault || Events.Length == 0) return "no events";
        for (int i = 0; i < Events.Length; i++)
        {
            var e = Events[i];
            if (ClipEventRow.Check(e, i) is { } bad) return bad;
            for (int j = 0; j < i; j++)
                if (Events[j] == e) return "event " + i + " repeats event " + j;
        }
        return null;
    }
}
