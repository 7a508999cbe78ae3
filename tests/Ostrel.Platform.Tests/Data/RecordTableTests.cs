/*
 * Checks the loading of a JSON array of rows into a table that is read by index or by id. A good
 * file keeps its order and fills missing keys from the row type's defaults. A single bad row fails
 * the whole load with a RecordTableException carrying the file, row index, id and reason, so an
 * author can find the mistake. The private Beast record supplies the defaults and the row check
 * that these tests lean on.
 */
using System.Collections.Immutable;
using Ostrel.Platform.Data;
using Ostrel.Platform.Tests.Storage;

namespace Ostrel.Platform.Tests.Data;

public class RecordTableTests
{
    private sealed record Beast : ITableRow
    {
        public string Id { get; init; } = "";
        public int Legs { get; init; } = 4;
        public float Speed { get; init; } = 1;
        /// <summary>
        /// The empty initializer matters: a default ImmutableArray is uninitialised and throws when
        /// enumerated, and the Bird row leaves this key out.
        /// </summary>
        public ImmutableArray<string> Calls { get; init; } = [];

        /// <summary>
        /// Null means the row is good; any other text is the reason, which the tests expect to find
        /// in the exception.
        /// </summary>
        public string? Check() => Legs < 0 ? "legs below 0" : float.IsFinite(Speed) ? null : "speed is not a number";
    }

    /// <summary>
    /// Returns the full path because the exception must report the file exactly as it was passed to
    /// Load.
    /// </summary>
    private static string Write(TempFolder folder, string json)
    {
        string path = Path.Combine(folder.Path, "beasts.json");
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void Rows_keep_file_order_missing_keys_keep_their_defaults_and_lookups_are_by_exact_id()
    {
        using var folder = new TempFolder();
        var table = RecordTable<Beast>.Load(Write(folder, """
            [ { "Id": "Wolf", "Speed": 2.5, "Calls": ["howl"] },
              { "Id": "Bird", "Legs": 2 },
              // comments and a trailing comma are allowed in authored tables
            ]
            """));
        Assert.Equal(["Wolf", "Bird"], table.Select(b => b.Id));
        // Index and id lead to the same object, not to equal copies.
        Assert.Same(table[0], table.Get("Wolf"));
        Assert.Equal(2.5f, table[0].Speed);
        Assert.Equal(new[] { "howl" }, table[0].Calls.ToArray());
        Assert.Equal(4, table.Get("Wolf").Legs);
        Assert.Equal((2, 1f), (table.Get("Bird").Legs, table.Get("Bird").Speed));
        Assert.Empty(table.Get("Bird").Calls);
        // Case counts in ids, so "wolf" does not find "Wolf".
        Assert.False(table.Contains("wolf"));
        Assert.False(table.TryGet("Cat", out _));
        // The message must name both the table's file and the id asked for, since the caller may
        // have several tables open.
        var missing = Assert.Throws<KeyNotFoundException>(() => table.Get("Cat"));
        Assert.Contains("beasts.json", missing.Message);
        Assert.Contains("\"Cat\"", missing.Message);
    }

    /// <summary>
    /// Each entry holds the JSON, the expected row index, the expected id and a piece of the
    /// reason. Index -1 means the file as a whole is at fault, and a null id means the row has none
    /// to report. When an id is repeated, the later row is blamed. "NaN" gets as far as
    /// Beast.Check, while "four" is refused as a value for Legs.
    /// </summary>
    public static TheoryData<string, int, string?, string> BadTables => new()
    {
        { """[ {"Id":"A"}, {"Id":"B","Legs":-2} ]""", 1, "B", "legs below 0" },
        { """[ {"Id":"A"}, {"Id":"B","Speed":"NaN"} ]""", 1, "B", "speed is not a number" },
        { """[ {"Id":"A"}, {"Id":"A","Legs":2} ]""", 1, "A", "used by an earlier row" },
        { """[ {"Id":"A"}, {"Legs":2} ]""", 1, null, "no id" },
        { """[ {"Id":"A"}, {"Id":""} ]""", 1, null, "no id" },
        { """[ {"Id":"A","Legs":"four"} ]""", 0, "A", "Legs" },
        { """[ {"Id":"A"}, {"Id":"B","Lgs":2} ]""", 1, "B", "Lgs" },
        { """[ {"Id":"A"}, null ]""", 1, null, "not an object" },
        { """[ {"Id":"A"}, 7 ]""", 1, null, "not an object" },
        { """[ {"Id":"A","Calls":null} ]""", 0, "A", "Calls" },
        { """{ "Id": "A" }""", -1, null, "array" },
        { """[ {"Id":"A"} """, -1, null, "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_row_is_named_by_file_index_and_id_with_the_reason(string json, int row, string? id, string reason)
    {
        using var folder = new TempFolder();
        string path = Write(folder, json);
        var e = Assert.Throws<RecordTableException>(() => RecordTable<Beast>.Load(path));
        Assert.Equal((path, row, id), (e.File, e.Row, e.Id));
        Assert.Contains(reason, e.Reason);
        Assert.StartsWith(path + ": ", e.Message);
        // Row and id appear in the message only when known, so these checks are skipped for -1 and
        // null.
        if (row >= 0) Assert.Contains("row " + row, e.Message);
        if (id != null) Assert.Contains("(id \"" + id + "\")", e.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "none.json");
        var e = Assert.Throws<RecordTableException>(() => RecordTable<Beast>.Load(path));
        // A missing file comes out as the same exception type as bad content, again with row -1,
        // so one catch covers both.
        Assert.Equal((path, -1), (e.File, e.Row));
        Assert.Contains("missing", e.Message);
    }
}
