namespace Ostrel.Platform.Data;

/// <summary>
/// A data table that cannot be used: names the file, the row index and the row's id (when the fault is in a
/// row) and the reason, in <see cref="Exception.Message"/> as "file: row 3 (id "Wolf"): reason".
/// </summary>
public sealed class RecordTableException : Exception
{
    /// <summary>Creates the error of a table file, or of one of its rows when <paramref name="row"/> is 0 or more.</summary>
    public RecordTableException(string file, int row, string? id, string reason, Exception? inner = null)
        : base(Describe(file, row, id, reason), inner)
    {
        File = file;
        Row = row;
        Id = id;
        Reason = reason;
    }

    /// <summary>The table's file.</summary>
    public string File { get; }

    /// <summary>The index of the bad row from 0, or -1 when the fault is the file's as a whole.</summary>
    public int Row { get; }

    /// <summary>The bad row's id, or null when it has none (or the fault is the file's).</summary>
    public string? Id { get; }

    /// <summary>What is wrong.</summary>
    public string Reason { get; }

    private static string Describe(string file, int row, string? id, string reason)
    {
        if (row < 0) return file + ": " + reason;
        return file + ": row " + row + (string.IsNullOrEmpty(id) ? "" : " (id \"" + id + "\")") + ": " + reason;
    }
}
