/*
 * Checks how AppSettings merges a JSON file with environment entries, turns text into typed values
 * and keeps secrets out of its output. Load takes the environment as a list of pairs, so the tests
 * pass their own entries and don't touch the process environment. The getter tests mostly go
 * through One, which needs no file and holds a single setting V. Where warnings matter, a
 * MemoryLogSink is installed around the getter call, since the wanted type and range are known
 * only there.
 */
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Settings;
using Ostrel.Platform.Tests.Storage;

namespace Ostrel.Platform.Tests.Settings;

public sealed class AppSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so no test sees another's
    /// settings.json.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string WriteFile(string json)
    {
        string path = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(path, json);
        return path;
    }

    private static KeyValuePair<string, string> Env(string k, string v) => new(k, v);

    [Fact]
    public void File_values_are_read_and_environment_overrides_them()
    {
        string path = WriteFile("{\"WebServer\":\"http://example.test/game/\",\"StorePage\":\"https://store.test/x\",\"HttpTimeoutSeconds\":5}");
        // Only names with the OSTREL_ prefix count, and the prefix is dropped:
        // OSTREL_LeaderboardFloor becomes LeaderboardFloor, while PATH is left out.
        var s = AppSettings.Load(path, [Env("OSTREL_WebServer", "http://override.test/"), Env("OSTREL_LeaderboardFloor", "board1"), Env("PATH", "/bin")]);
        Assert.Equal("http://override.test/", s.Get("WebServer"));
        Assert.Equal("https://store.test/x", s.Get("StorePage"));
        Assert.Equal("board1", s.Get("LeaderboardFloor"));
        // The file holds a JSON number here, not a string, and it must still be readable; 10 is
        // only the fallback.
        Assert.Equal(5, s.GetInt("HttpTimeoutSeconds", 10));
        Assert.Null(s.Get("PATH"));
        Assert.Null(s.Get("Missing"));
    }

    [Fact]
    public void Names_ignore_letter_case_so_upper_case_environment_names_work()
    {
        // none.json is not created, so the value can come only from the environment entry.
        var s = AppSettings.Load(Path.Combine(folder.Path, "none.json"), [Env("OSTREL_WEBSERVER", "http://a.test/")]);
        Assert.Equal("http://a.test/", s.Get("WebServer"));
    }

    [Fact]
    public void Missing_file_gives_only_environment_values()
    {
        var s = AppSettings.Load(Path.Combine(folder.Path, "none.json"), []);
        Assert.Empty(s.Names);
    }

    /// <summary>
    /// The second argument is what the message must mention: the setting's name for a nested value,
    /// the expected object for an array at the root, and the parse failure for cut-off text.
    /// </summary>
    [Theory]
    [InlineData("{\"WebServer\": {\"nested\": 1}}", "WebServer")]
    [InlineData("[\"a\"]", "object")]
    [InlineData("{\"WebServer\": ", "not valid JSON")]
    public void Bad_file_is_an_error_naming_the_problem(string json, string mentioned)
    {
        string path = WriteFile(json);
        var e = Assert.Throws<InvalidDataException>(() => AppSettings.Load(path, []));
        Assert.Contains(mentioned, e.Message);
        Assert.Contains(path, e.Message);
    }

    private static AppSettings One(string text) => AppSettings.FromValues(new Dictionary<string, string> { ["V"] = text });

    /// <summary>
    /// -1 is the fallback. Blanks around a number are accepted, but 2.5 is refused rather than cut
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 7 ", 7)]
    [InlineData("-3", -3)]
    [InlineData("2.5", -1)]
    [InlineData("", -1)]
    [InlineData("zz", -1)]
    public void Int_getter(string text, int expected) => Assert.Equal(expected, One(text).GetInt("V", -1));

    /// <summary>
    /// The comma row guards against culture rules: 2,5 must give the fallback, not 2.5 or 25.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("10", 10f)]
    [InlineData("2,5", -1f)]
    [InlineData("NaN", -1f)]
    [InlineData("", -1f)]
    public void Float_getter_reads_invariant_decimals(string text, float expected) => Assert.Equal(expected, One(text).GetFloat("V", -1f));

    /// <summary>
    /// Both ends of the range 1 to 120 are allowed. Unusable text warns, but empty text counts as
    /// unset and falls back silently.
    /// </summary>
    [Theory]
    [InlineData("5", 5f, false)]
    [InlineData("1", 1f, false)]
    [InlineData("120", 120f, false)]
    [InlineData("0.99", 10f, true)]
    [InlineData("121", 10f, true)]
    [InlineData("1e12", 10f, true)]
    [InlineData("-1e12", 10f, true)]
    [InlineData("NaN", 10f, true)]
    [InlineData("", 10f, false)]
    public void Ranged_getters_fall_back_with_a_warning_outside_their_range(string text, float expected, bool warned)
    {
        var sink = new MemoryLogSink();
        using (LogSinks.Use(sink))
        {
            Assert.Equal(expected, One(text).GetFloat("V", 10f, 1f, 120f));
            // The in-range rows 5, 1 and 120 must come back as ints; the others expect the int
            // fallback, so 0.99 gives 10 and not 0.
            Assert.Equal(expected == 120f || expected == 5f || expected == 1f ? (int)expected : 10, One(text).GetInt("V", 10, 1, 120));
        }
        // One sink covers both getters: false proves that neither warned, while true needs just
        // one of them to have done so.
        Assert.Equal(warned, sink.Contains(LogLevel.Warn, "V"));
    }

    [Fact]
    public void A_secret_outside_its_range_is_masked_in_the_warning()
    {
        var sink = new MemoryLogSink();
        using (LogSinks.Use(sink))
            Assert.Equal(3, AppSettings.FromValues(new Dictionary<string, string> { ["PinKey"] = "987654" }).GetInt("PinKey", 3, 0, 9));
        Assert.True(sink.Contains(LogLevel.Warn, "PinKey"));
        Assert.False(sink.ContainsAnywhere("987654"));
    }

    /// <summary>
    /// Unrecognised or empty text gives the fallback. Those rows use a fallback of true, which
    /// tells it apart from a parsed false.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("ON", false, true)]
    [InlineData("1", false, true)]
    [InlineData("no", true, false)]
    [InlineData("0", true, false)]
    [InlineData("maybe", true, true)]
    [InlineData("", true, true)]
    public void Bool_getter(string text, bool fallback, bool expected) => Assert.Equal(expected, One(text).GetBool("V", fallback));

    [Fact]
    public void Unset_settings_give_the_defaults()
    {
        Assert.Equal(-1, AppSettings.Empty.GetInt("Unset", -1));
        Assert.Equal("fb", AppSettings.Empty.GetString("Unset", "fb"));
        Assert.Equal("fb", One("").GetString("V", "fb"));
    }

    [Fact]
    public void Secret_values_are_never_printed()
    {
        // The four secret names end in Key, Token, Password and Secret; WebServer is the control
        // that must still be printed.
        var s = AppSettings.FromValues(new Dictionary<string, string>
        {
            ["CharacterFileKey"] = "0123456789abcdef",
            ["ApiToken"] = "tok-secret-1",
            ["AdminPassword"] = "hunter22",
            ["ClientSecret"] = "cs-9",
            ["WebServer"] = "http://example.test/",
        });
        string text = s.ToString();
        Assert.Contains("WebServer=\"http://example.test/\"", text);
        Assert.Contains("CharacterFileKey=" + Secret.Hidden, text);
        foreach (string secret in new[] { "0123456789abcdef", "tok-secret-1", "hunter22", "cs-9" })
            Assert.DoesNotContain(secret, text);
    }

    [Fact]
    public void A_bad_secret_value_is_masked_in_the_warning()
    {
        var sink = new MemoryLogSink();
        using (LogSinks.Use(sink))
        {
            var s = AppSettings.FromValues(new Dictionary<string, string> { ["PinKey"] = "12ab-secret" });
            // This text is not a number at all, so it fails in parsing, unlike 987654, which
            // parses and then fails the range.
            Assert.Equal(3, s.GetInt("PinKey", 3));
        }
        Assert.True(sink.Contains(LogLevel.Warn, "PinKey"));
        Assert.False(sink.ContainsAnywhere("12ab-secret"));
    }

    [Fact]
    public void With_changes_one_value_of_a_copy()
    {
        var a = AppSettings.FromValues(new Dictionary<string, string> { ["A"] = "1" });
        var b = a.With("B", "2");
        Assert.Null(a.Get("B"));
        Assert.Equal("1", b.Get("A"));
        // The lower-case b shows that the copy keeps the lookup that ignores letter case.
        Assert.Equal("2", b.Get("b"));
    }
}
