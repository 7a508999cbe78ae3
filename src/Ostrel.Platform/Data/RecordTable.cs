using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ostrel.Platform.Json;

namespace Ostrel.Platform.Data;

/// <summary>
/// An authored table of immutable records, read once from a JSON array of objects and checked row by row:
/// each row must read as a <typeparamref name="T"/> (a key the record does not declare is an error, so a
/// misspelt key never passes silently), have an id not used by an earlier row, and pass the record's own
/// <see cref="ITableRow.Check"/>. The first fault throws a <see cref="RecordTableException"/> naming the file,
/// the row index, the row's id and the reason. Rows keep file order; lookups by id are exact.
/// </summary>
public sealed class RecordTable<T> : IReadOnlyList<T> where T : class, ITableRow
{
    private static readonly JsonSerializerOptions StrictOptions = new(JsonRecord.Options)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly T[] rows;
    private readonly Dictionary<string, T> byId;

    private RecordTable(string source, T[] rows, Dictionary<string, T> byId)
    {
        Source = source;
        this.rows = rows;
        this.byId = byId;
    }

    /// <summary>The file (or other source name) the rows came from.</summary>
    public string Source { get; }

    /// <inheritdoc />
    public int Count => rows.Length;

    /// <inheritdoc />
    public T this[int index] => rows[index];

    /// <summary>Reads and checks the table in <paramref name="path"/>; a missing file is an error naming it.</summary>
    public static RecordTable<T> Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordTableException(path, -1, null, e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : "cannot be read: " + e.Message, e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads and checks a table from its JSON text; <paramref name="source"/> names it in errors.</summary>
    public static RecordTable<T> Parse(string json, string source)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new RecordTableException(source, -1, null, "not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new RecordTableException(source, -1, null, "expected a JSON array of rows");
            var list = new List<T>(doc.RootElement.GetArrayLength());
            var byId = new Dictionary<string, T>(StringComparer.Ordinal);
            int index = 0;
            foreach (JsonElement element in doc.RootElement.EnumerateArray())
            {
                T row = ReadRow(element, source, index);
                if (string.IsNullOrEmpty(row.Id)) throw new RecordTableException(source, index, null, "no id");
                if (!byId.TryAdd(row.Id, row)) throw new RecordTableException(source, index, row.Id, "the id is used by an earlier row");
                string? problem = row.Check();
                if (problem != null) throw new RecordTableException(source, index, row.Id, problem);
                list.Add(row);
                index++;
            }
            return new RecordTable<T>(source, list.ToArray(), byId);
        }
    }

    private static T ReadRow(JsonElement element, string source, int index)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new RecordTableException(source, index, null, "the row is not an object");
        try
        {
            return element.Deserialize<T>(StrictOptions) ?? throw new RecordTableException(source, index, null, "empty row");
        }
        catch (JsonException e)
        {
            // The id is read on its own, so that a row with a bad value is still named.
            throw new RecordTableException(source, index, PeekId(element), "bad value" + (e.Path is { Length: > 1 } p ? " at " + p.TrimStart('$', '.') : "") + ": " + FirstLine(e.Message), e);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or FormatException or OverflowException)
        {
            throw new RecordTableException(source, index, PeekId(element), "bad value: " + FirstLine(e.Message), e);
        }
    }

    private static string? PeekId(JsonElement element)
    {
        foreach (JsonProperty p in element.EnumerateObject())
            if (p.NameEquals(nameof(ITableRow.Id)) && p.Value.ValueKind == JsonValueKind.String) return p.Value.GetString();
        return null;
    }

    private static string FirstLine(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>The row with <paramref name="id"/>; an unknown id throws naming the table and the id.</summary>
    public T Get(string id)
        => byId.TryGetValue(id, out T? row) ? row : throw new KeyNotFoundException(Source + ": no row with id \"" + id + "\"");

    /// <summary>The row with <paramref name="id"/>, or false.</summary>
    public bool TryGet(string id, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T row) => byId.TryGetValue(id, out row);

    /// <summary>Whether a row has <paramref name="id"/>.</summary>
    public bool Contains(string id) => byId.ContainsKey(id);

    /// <inheritdoc />
    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)rows).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => rows.GetEnumerator();
}
