namespace Ostrel.Platform.Data;

/// <summary>One row of an authored data table read by <see cref="RecordTable{T}"/>: an immutable record with an id.</summary>
public interface ITableRow
{
    /// <summary>The row's id, unique in its table and never empty.</summary>
    string Id { get; }

    /// <summary>Why the row cannot be used (a rule of its kind it breaks), or null when it is sound.</summary>
    string? Check();
}
