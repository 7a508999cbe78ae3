/*
 * Runs StartUpChecks against a private copy of the shipped data and checks the resulting report:
 * its errors, warnings and exit code. The constructor makes the copy, a test damages it through
 * Break or a direct delete, and only then calls Run. Faults pairs each damage that Break knows
 * with the words its error line must hold. Other tests cover the intact data, missing language
 * files, the character file key and the settings file.
 */
using System.Text.Json.Nodes;
using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Tests;

/// <summary>The start-up checks run on a copy of the shipped data folder with one fault put in.</summary>
public class StartUpChecksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder and damage
    /// done by one never reaches another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "ostrel-startup-" + Guid.NewGuid().ToString("N"));
    private readonly string data;

    public StartUpChecksTests()
    {
        data = Path.Combine(root, "data");
        Copy(TextTable.DefaultDataFolder, data);
    }

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failure, so an IOException
        // leaves the folder behind; other exceptions still surface.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private static void Copy(string from, string to)
    {
        // The target folder must exist before File.Copy writes into it. File.Copy refuses to
        // overwrite, which is no trouble in a fresh folder.
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    private string At(string relative) => Path.Combine(data, relative);

    /// <summary>
    /// Rewrites the file as valid JSON, so the checks get past parsing and meet the changed
    /// content. Faults of syntax are written as raw text in Break instead.
    /// </summary>
    private void Edit(string relative, Action<JsonNode> change)
    {
        var node = JsonNode.Parse(File.ReadAllText(At(relative)))!;
        change(node);
        File.WriteAllText(At(relative), node.ToJsonString());
    }

    private void Break(string fault)
    {
        switch (fault)
        {
            // Indexes count from 0, as do the rows in the error lines: database[3] here is the
            // "row 3" that Faults expects.
            case "item row": Edit("ItemDB.json", n => n["database"]![3]!["nStackCount"] = 0); break;
            case "item file": File.WriteAllText(At("ItemDB.json"), "{\"database\": [ {\"nItemID\": 1,"); break;
            case "item missing": File.Delete(At("ItemDB.json")); break;
            case "shop row": Edit("ShopDB.json", n => n["database"]![2]!["strName"] = ""); break;
            case "shop missing": File.Delete(At("ShopDB.json")); break;
            // Relies on the shipped table already having a "LevelUp" row; the added one is then
            // the second of that name.
            case "sound twice": Edit("sounds.json", n => n.AsArray().Add(JsonNode.Parse("{\"name\":\"LevelUp\",\"kind\":\"levelup\"}"))); break;
            case "sound kind": Edit("sounds.json", n => n[4]!["kind"] = "kazoo"); break;
            case "sound file": File.WriteAllText(At("sounds.json"), "[ {\"name\": "); break;
            case "text file": File.WriteAllText(At("text/EN.json"), "{ \"Notice\": "); break;
            case "text value": Edit("text/FR.json", n => n["Notice"] = 3); break;
            // Adds a second, well-formed file for GR, so the repeated key is what is wrong with
            // it, and the error must name both files.
            case "text twice": File.WriteAllText(At("text/extra.GR.json"), "{ \"Notice\": \"Hinweis\" }"); break;
            case "english missing": File.Delete(At("text/EN.json")); break;
            case "label group": Edit("shell/labels.json", n => n.AsObject().Remove("Skill")); break;
            // Row 1 must stay Demon_Evil in the shipped file, because Faults expects that name in
            // the error line; reordering the bosses breaks this case.
            case "boss row": Edit("kinds/bosses.json", n => n[1]!["RelicKind"] = 0); break;
            case "kind file missing": File.Delete(At("kinds/waves.json")); break;
            // A fault listed without a case here fails at once instead of running the checks on
            // undamaged data.
            default: throw new ArgumentException(fault);
        }
    }

    // Each fault, and what the one error line must name: the file, the row (or key) and the reason.
    public static TheoryData<string, string[]> Faults => new()
    {
        { "item row", ["ItemDB.json", "row 3", "stack size below 1"] },
        { "item file", ["ItemDB.json", "not a valid asset"] },
        { "item missing", ["ItemDB.json", "missing"] },
        { "shop row", ["ShopDB.json", "row 2", "no name key"] },
        { "shop missing", ["ShopDB.json", "missing"] },
        { "sound twice", ["sounds.json", "\"LevelUp\"", "listed twice"] },
        { "sound kind", ["sounds.json", "kazoo", "no generator"] },
        { "sound file", ["sounds.json", "not a list of sounds"] },
        { "text file", ["EN.json", "not valid JSON"] },
        { "text value", ["FR.json", "\"Notice\"", "not a string"] },
        { "text twice", ["extra.GR.json", "\"Notice\"", "already defined in GR.json"] },
        { "english missing", ["EN.json", "missing"] },
        { "label group", ["labels.json", "\"Skill\"", "missing"] },
        { "boss row", ["bosses.json", "row 1", "Demon_Evil", "no relic kind"] },
        { "kind file missing", ["waves.json", "missing"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_table_refuses_the_start_with_a_line_naming_file_row_and_reason(string fault, string[] named)
    {
        // The damage comes before Run, which reads the folder it is given.
        Break(fault);
        using var host = PlayerHost.Create();
        var report = StartUpChecks.Run(host.Runtime, data);
        Assert.False(report.Ok);
        Assert.Equal(StartUpReport.RefusedExitCode, report.ExitCode);
        // All the parts must stand in one and the same line; parts spread over several errors do
        // not count, though further errors are allowed.
        Assert.Contains(report.Errors, line => named.All(part => line.Contains(part, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_data_passes_and_is_loaded_into_the_run_before_the_first_scene()
    {
        using var host = PlayerHost.Create();
        var report = StartUpChecks.Run(host.Runtime, data);
        Assert.True(report.Ok, string.Join("; ", report.Errors));
        Assert.Empty(report.Warnings);
        Assert.Equal(0, report.ExitCode);
        Assert.True(host.Runtime.Texts.HasText("TH", "Notice"));
        Assert.True(ItemManager.Instance.bIsLoaded);
        Assert.NotNull(ItemManager.Instance.ShopDB);
        // The table registered as a service and the static Instance must be one object, so that
        // both ways of reaching it see the same sounds.
        Assert.Same(host.Runtime.Services.Find<SoundTable>(), SoundTable.Instance);
        Assert.NotNull(host.Runtime.Services.Find<LabelTable>());
        // An exact count of the shipped boss rows, to be changed together with bosses.json.
        Assert.Equal(7, KindTables.Instance.Bosses.Count);
    }

    [Theory]
    [InlineData("FR.json")]
    [InlineData("items.VN.json")]
    [InlineData("charselect.CH2.json")]
    public void A_missing_language_file_is_reported_and_the_game_still_starts(string file)
    {
        // Unlike EN.json, whose absence refuses the start in the Faults cases, these files may be
        // absent at the cost of a warning.
        File.Delete(At("text/" + file));
        using var host = PlayerHost.Create();
        var report = StartUpChecks.Run(host.Runtime, data);
        Assert.True(report.Ok, string.Join("; ", report.Errors));
        // Exactly one warning: a missing file is reported once, not once for each key it would
        // have held.
        string line = Assert.Single(report.Warnings);
        Assert.Contains(file, line);
        Assert.Contains("missing", line);
    }

    /// <summary>
    /// The last two keys each break one half of the rule: one is ASCII but 17 characters long, the
    /// other has 16 characters but not all of them ASCII. Counting characters alone would let the
    /// latter through.
    /// </summary>
    [Theory]
    [InlineData(null, "is not set")]
    [InlineData("", "is not set")]
    [InlineData("short-key", "16 ASCII characters")]
    [InlineData("0123456789abcdefX", "16 ASCII characters")]
    [InlineData("ключ-ключ-ключ-1", "16 ASCII characters")]
    public void A_character_file_key_that_is_not_valid_is_refused_naming_the_setting_never_its_value(string? key, string reason)
    {
        var values = new Dictionary<string, string>();
        // With null the setting is left out of the dictionary altogether, which is a different
        // input from a blank value but must give the same reason.
        if (key != null) values[PlayerSettingNames.CharacterFileKey] = key;
        using var host = new HeadlessHost(settings: AppSettings.FromValues(values));
        var report = StartUpChecks.Run(host.Runtime, data);
        Assert.Equal(StartUpReport.RefusedExitCode, report.ExitCode);
        string line = Assert.Single(report.Errors);
        Assert.Contains(PlayerSettingNames.CharacterFileKey, line);
        Assert.Contains(reason, line);
        // An empty string is contained in every line, so the check that the value is not shown
        // only makes sense for a key with characters in it.
        if (!string.IsNullOrEmpty(key)) Assert.DoesNotContain(key, line);
    }

    /// <summary>
    /// The cases go one level deeper each time: text that does not parse, valid JSON that is not an
    /// object, and an object holding a value that is not text.
    /// </summary>
    [Theory]
    [InlineData("{\"WebServer\": ", "not valid JSON")]
    [InlineData("[\"http://x/\"]", "expected a JSON object")]
    [InlineData("{\"WebServer\": {\"at\": 1}}", "\"WebServer\" must be a text value")]
    public void An_invalid_settings_file_is_an_error_naming_the_file(string text, string reason)
    {
        string file = Path.Combine(root, SettingNames.FileName);
        File.WriteAllText(file, text);
        var report = new StartUpReport();
        // Null together with an error in the report marks an unreadable file; a file that does not
        // exist gives a settings object and a clean report instead.
        Assert.Null(StartUpChecks.ReadSettings(file, report));
        Assert.Equal(StartUpReport.RefusedExitCode, report.ExitCode);
        string line = Assert.Single(report.Errors);
        Assert.StartsWith(file, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_missing_settings_file_gives_empty_settings()
    {
        var report = new StartUpReport();
        // The folder "none" is never created, so the directory is missing as well as the file.
        var settings = StartUpChecks.ReadSettings(Path.Combine(root, "none", SettingNames.FileName), report);
        Assert.NotNull(settings);
        Assert.True(report.Ok);
    }
}
