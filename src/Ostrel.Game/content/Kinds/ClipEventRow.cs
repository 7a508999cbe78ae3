namespace Ostrel.Game.Content;

/// <summary>One clip event: the clip by name, seconds from its start, the handler it calls and the integer it passes (0 unless given).</summary>
public sealed record ClipEventRow
{
    public string Clip { get; init; } = "";
    public float Time { get; init; }
    public string Handler { get; init; } = "";
    public int IntParameter { get; init; }

    /// <summary>Why event <paramref name="i"/> of a list cannot be placed (empty, no clip or handler, a bad time), or null.</summary>
    public static string? Check(ClipEventRow? e, int i)
    {
        if (e == null) return "event " + i + " is empty";
        if (string.IsNullOrWhiteSpace(e.Clip)) return "event " + i + " names no clip";
        if (string.IsNullOrWhiteSpace(e.Handler)) return "event " + i + " names no handler";
        if (!float.IsFinite(e.Time) || e.Time < 0) return "event " + i + " on \"" + e.Clip + "\" is at " + e.Time + " s";
        return null;
    }
}
