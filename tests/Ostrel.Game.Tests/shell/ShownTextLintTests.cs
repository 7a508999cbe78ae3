/*
 * Guards the rule that a player reads only texts from the text table. One test gathers the game's
 * source files, has ShownTextFlow compile them, and follows strings to the places where they
 * become text on screen; whatever it finds must be on the Allowed list. The other test runs the
 * same analysis on a small in-memory fixture with a known answer, so a fault in the analysis shows
 * up apart from a fault in the game's sources. In both, binding errors are checked before Run,
 * because a trail through code that did not bind proves nothing.
 */
using System.Diagnostics;

namespace Ostrel.Game.Tests.Shell;

/// <summary>
/// Every text a player reads comes from the text table: no string with a letter in it, written in the game's
/// code, may reach a text on screen, save the few below (each with its reason).
/// </summary>
public class ShownTextLintTests
{
    // Shown strings written in the code on purpose: (file, text, or null for every text of the file) and why.
    private static readonly (string File, string? Text, string Reason)[] Allowed =
    [
        ("player/StartUp/StartUpScene.cs", "OSTREL", "the game's name, the same in every language"),
        ("player/Screen/LanguageNumbers.cs", null, "each language's own name in its own writing, whatever the current language"),
        ("player/StartUp/VersionCheck.cs", "v", "the mark before the version number, as versions are written everywhere"),
        ("content/GameScene.Controls.cs", "E", "the name printed on the keyboard's key"),
        ("world/FPSDisplay.cs", "0 fps", "the frame-rate readout: a technical unit"),
        ("world/FPSDisplay.cs", " fps", "the frame-rate readout: a technical unit"),
        ("content/BackendDemo.cs", null, "the engine showcase scene, started by name for developers and never reached from the game's screens"),
    ];

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds src/Ostrel.Game with its project
    /// file, so the result does not depend on the build output's depth or on the working directory.
    /// Reaching the drive root without a match throws.
    /// </summary>
    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Ostrel.Game");
            if (File.Exists(Path.Combine(candidate, "Ostrel.Game.csproj"))) return candidate;
        }
        throw new DirectoryNotFoundException("no src/Ostrel.Game above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Reads every .cs file below root, except those in its top-level obj and bin folders, where
    /// generated sources would be linted as if written by hand. The separator in the prefix
    /// matters: without it a folder such as "objects" would be skipped too.
    /// </summary>
    internal static List<(string Path, string Text)> GameSources(string root)
    {
        var sources = new List<(string, string)>();
        foreach (string path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, path);
            if (relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            sources.Add((path, File.ReadAllText(path)));
        }
        return sources;
    }

    /// <summary>
    /// The file must match exactly, in the form Finding reports it: relative to the root, with
    /// forward slashes. A null Text admits the whole file, otherwise the text must be equal in
    /// full, so " fps" does not cover "fps".
    /// </summary>
    private static bool IsAllowed(ShownTextFlow.Finding f)
        => Allowed.Any(a => a.File == f.File && (a.Text == null || a.Text == f.Text));

    [Fact]
    public void No_string_written_in_the_code_is_shown_as_text()
    {
        string root = Root();
        var watch = Stopwatch.StartNew();
        var flow = ShownTextFlow.Compile(GameSources(root), root);
        var errors = flow.Errors();
        Assert.True(errors.Count == 0, "the sources did not bind, so the trail cannot be followed:\n" + string.Join("\n", errors));
        // Sorted by file and line so the failure list reads the same whatever order the files were
        // enumerated in.
        var shown = flow.Run().Where(f => !IsAllowed(f)).OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Line).ToList();
        Assert.True(shown.Count == 0, "texts written in the code instead of the text table (" + watch.ElapsedMilliseconds + " ms):\n"
            + string.Join("\n", shown.Select(f => $"{f.File}:{f.Line}: \"{f.Text}\"")));
    }

    // Each way a string can reach a text, and the ways that are not shown (a key, a number format, tags, a name).
    private const string Fixture = """
        using Ostrel.Platform.UI;

        namespace Ostrel.Game.Shell
        {
            public static class LocalizationText { public static string GetText(string key) => key; }
        }

        namespace Fixture
        {
            using Ostrel.Game.Shell;

            public static class Shown
            {
                private const string Unit = "F";
                private static readonly string[] Marks = ["XP", "GEM"];

                public static void Write(UIText t, UIText u, int n, int i)
                {
                    t.Text = n + Unit;
                    t.Text = LocalizationText.GetText("Key_Floor") + n;
                    t.Text = Label(n);
                    Put(t, "Lv " + n);
                    t.Text = n.ToString("N1");
                    string local = "xp";
                    t.Text = $"{local} {n} %";
                    u.SetText(Marks[i].AsSpan());
                    Span<char> buffer = stackalloc char[8];
                    "Lv.".AsSpan().CopyTo(buffer);
                    u.SetText(buffer);
                    var (kind, mark) = (1, "R");
                    t.Text = kind + mark;
                    t.Text = "<size=12>" + n + "</size>";
                    t.GameObject.Name = "Row";
                    var list = new List<string>();
                    list.Add("Dodge");
                    t.Text = list[0];
                }

                private static string Label(int n) => n > 1 ? "Floors" : "-";

                private static void Put(UIText t, string s) => t.Text = s;
            }
        }
        """;

    /// <summary>
    /// The fixture is handed over as text under an invented path, so nothing is read from disk for
    /// it.
    /// </summary>
    [Fact]
    public void The_trail_reaches_every_shown_string_and_stops_at_keys_formats_tags_and_names()
    {
        var flow = ShownTextFlow.Compile([("/fixture/Shown.cs", Fixture)], "/fixture");
        Assert.Empty(flow.Errors());
        var found = flow.Run();
        Assert.All(found, f => Assert.Equal("Shown.cs", f.File));
        // Both "XP" and "GEM" are expected because the index into Marks is unknown when the code
        // is analysed. "-" and " %" are absent since they hold no letter, and "Key_Floor", "N1",
        // the size tags and "Row" are the stops. Ordinal order puts "Lv " before "Lv." and
        // capitals before "xp".
        Assert.Equal(["Dodge", "F", "Floors", "GEM", "Lv ", "Lv.", "R", "XP", "xp"], found.Select(f => f.Text).Order(StringComparer.Ordinal));
        // A constant is named where it is shown, so the line leads to the text that shows it.
        Assert.Equal(19, found.Single(f => f.Text == "F").Line);
    }
}
