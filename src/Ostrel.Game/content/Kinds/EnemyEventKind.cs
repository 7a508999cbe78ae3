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
            if (e == null) return "event " + i + " is empty";
            if (string.IsNullOrWhiteSpace(e.Clip)) return "event " + i + " names no clip";
            if (string.IsNullOrWhiteSpace(e.Handler)) return "event " + i + " names no handler";
            if (!float.IsFinite(e.Time) || e.Time < 0) return "event " + i + " on \"" + e.Clip + "\" is at " + e.Time + " s";
            for (int j = 0; j < i; j++)
                if (Events[j] == e) return "event " + i + " repeats event " + j;
        }
        return null;
    }
}

/// <summary>One clip event: the clip by name, seconds from its start, the handler it calls and the integer it passes (0 unless given).</summary>
public sealed record ClipEventRow
{
    public string Clip { get; init; } = "";
    public float Time { get; init; }
    public string Handler { get; init; } = "";
    public int IntParameter { get; init; }
}
