/*
 * Checks how TextTable loads the JSON files in a data folder's text subfolder and looks up texts
 * by key in the current language. The constructor here writes a small set of files with known
 * gaps; a test may add or overwrite files with Write and then builds its table. That order
 * matters, because the table reads and checks the files as it is constructed. A gap in one
 * language is not filled from another: the lookup answers with the key and the language code.
 */
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Tests.Storage;
using Ostrel.Platform.Text;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Text;

public sealed class TextTableTests : IDisposable
{
    private readonly TempFolder data = new();

    public TextTableTests()
    {
        Directory.CreateDirectory(Path.Combine(data.Path, "text"));
        // Rich covers all three markup marks, and Empty is present but blank, which must count as
        // missing.
        Write("EN.json", """{"OK":"OK","Notice":"Notice","Rich":"{{color=red}}Hot{{/color}}**line two","Empty":""}""");
        Write("items.EN.json", """{"Item_Sword":"Sword"}""");
        // The language code may come first or last in a part file's name: EN.skills and items.EN
        // both feed EN.
        Write("EN.skills.json", """{"Skill_Whirl":"Whirlwind"}""");
        Write("FR.json", """{"OK":"D'accord"}""");
        Write("items.CH1.json", """{"Item_Sword":"剑"}""");
    }

    public void Dispose() => data.Dispose();

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(data.Path, "text", name), json);

    [Fact]
    public void Starts_in_english_and_converts_markup()
    {
        var table = new TextTable(data.Path);
        Assert.Equal("EN", table.CurrentLanguage);
        Assert.Equal("OK", table.Get("OK"));
        Assert.Equal("<color=red>Hot</color>\r\nline two", table.Get("Rich"));
    }

    /// <summary>
    /// Marks are replaced in pairs from the left: three stars give a line break and leave the third
    /// star. Single braces and stars stay.
    /// </summary>
    [Theory]
    [InlineData("{{b}}", "<b>")]
    [InlineData("a}}b{{c", "a>b<c")]
    [InlineData("one**two**", "one\r\ntwo\r\n")]
    [InlineData("***", "\r\n*")]
    [InlineData("{ } *", "{ } *")]
    public void Convert_rules(string authored, string shown) => Assert.Equal(shown, TextTable.Convert(authored));

    [Fact]
    public void Missing_or_empty_text_names_the_key_and_the_current_code()
    {
        var table = new TextTable(data.Path);
        Assert.Equal("Nope[EN] No Text defined", table.Get("Nope"));
        Assert.Equal("Empty[EN] No Text defined", table.Get("Empty"));
        table.SetLanguage("FR");
        // EN has Notice but FR lacks it, and the English text must not be used instead.
        Assert.Equal("Notice[FR] No Text defined", table.Get("Notice"));
        // JP is an accepted code although the setup writes no file for it.
        table.SetLanguage("JP");
        Assert.Equal("OK[JP] No Text defined", table.Get("OK"));
    }

    [Fact]
    public void Part_files_are_merged_into_their_language_only()
    {
        var table = new TextTable(data.Path);
        Assert.Equal("Sword", table.Get("Item_Sword"));
        Assert.Equal("Whirlwind", table.Get("Skill_Whirl"));
        Assert.Equal("剑", table.Find("CH1", "Item_Sword"));
        Assert.Null(table.Find("CH2", "Item_Sword"));
        // Empty is left out of the keys because its text is blank.
        Assert.Equal(new[] { "Item_Sword", "Notice", "OK", "Rich", "Skill_Whirl" }, table.Keys("EN").Order(StringComparer.Ordinal));
        Assert.Equal(new[] { "OK" }, table.Keys("FR"));
        Assert.Empty(table.Keys("XX"));
    }

    [Fact]
    public void Switching_language_and_unknown_codes()
    {
        var sink = new MemoryLogSink();
        var table = new TextTable(data.Path);
        Assert.True(table.SetLanguage("FR"));
        Assert.Equal("D'accord", table.Get("OK"));
        using (LogSinks.Use(sink))
        {
            // Codes must match in letter case, so fr is refused although FR is known. A refusal
            // keeps the current language.
            Assert.False(table.SetLanguage("fr"));
            Assert.False(table.SetLanguage("DE"));
        }
        Assert.Equal("FR", table.CurrentLanguage);
        Assert.True(sink.Contains(LogLevel.Warn, "\"DE\""));
        Assert.True(table.SetLanguage("EN"));
        Assert.Equal("OK", table.Get("OK"));
    }

    [Fact]
    public void Repeated_lookups_return_the_stored_strings_without_allocating()
    {
        var table = new TextTable(data.Path);
        Assert.Same(table.Get("Rich"), table.Get("Rich"));
        // The message for a missing key must be stored too, not built on each call. These checks
        // also make both strings before allocations are counted.
        Assert.Same(table.Get("Nope"), table.Get("Nope"));
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                table.Get("Rich");
                table.Get("Nope");
            }
        }));
    }

    /// <summary>
    /// A key may occur only once per language across all its files. In the second row the message
    /// has to name both files that share the key, EN.more.json and items.EN.json.
    /// </summary>
    [Theory]
    [InlineData("items.EN.json", """{"OK":"again"}""", "\"OK\"")]
    [InlineData("EN.more.json", """{"Item_Sword":"again"}""", "items.EN.json")]
    [InlineData("FR.json", """{"OK":"a","OK":"b"}""", "\"OK\"")]
    [InlineData("FR.json", """{"OK":3}""", "\"OK\"")]
    [InlineData("FR.json", """["OK"]""", "FR.json")]
    [InlineData("FR.json", """{"OK":""", "FR.json")]
    public void Bad_entries_are_errors_naming_the_file_and_key(string file, string json, string named)
    {
        // Where the name is already taken this replaces the good file from the constructor, so the
        // bad entry is the only fault.
        Write(file, json);
        var e = Assert.Throws<InvalidDataException>(() => new TextTable(data.Path));
        Assert.Contains(named, e.Message);
        Assert.Contains(file, e.Message);
    }

    [Fact]
    public void Missing_text_folder_gives_the_no_text_answer()
    {
        using var empty = new TempFolder();
        var sink = new MemoryLogSink();
        TextTable table;
        // The sink is active only during construction, so the warning must come from loading and
        // not from a lookup.
        using (LogSinks.Use(sink)) table = new TextTable(empty.Path);
        Assert.Equal("OK[EN] No Text defined", table.Get("OK"));
        Assert.True(sink.Contains(LogLevel.Warn, "EN"));
    }
}
