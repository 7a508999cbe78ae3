/*
 * Holds the command-line help to what it describes: the README, the option parser and the scene
 * registry. Readme climbs from the test's output folder to the README, and the first test looks
 * for the usage text in it. The other two tests walk the help's own tables, so an entry added
 * there is tried without a change here, unless it brings a new kind of argument or a new
 * placeholder in a scene name.
 */
using Ostrel.Game;
using Ostrel.Game.Content;
using Ostrel.Platform.Hosting;

namespace Ostrel.Desktop.Tests;

public class HelpTextTests
{
    private static string Readme()
    {
        // A README.md counts only when Ostrel.slnx lies beside it, so one in a folder on the way
        // up is passed over. Line endings become \n because the caller searches for \n.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(dir.FullName, "Ostrel.slnx"))) return File.ReadAllText(path).ReplaceLineEndings("\n");
        }
        throw new FileNotFoundException("README.md above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_readme_shows_the_help_text_word_for_word()
    {
        // Lines are indented by four spaces but empty ones stay empty, so trailing spaces in the
        // README's block fail the match, as does a missing blank line before or after it.
        var indented = string.Join('\n', CommandLine.Usage.Split('\n').Select(l => l.Length == 0 ? l : "    " + l));
        Assert.Contains("\n\n" + indented + "\n\n", Readme());
    }

    [Fact]
    public void Every_listed_option_is_one_the_command_line_takes_and_fits_the_width()
    {
        foreach (var (name, _) in HelpText.Options)
        {
            // A name of two words is an option and the kind of its argument: one ending in "N" is
            // parsed as the option followed by "5".
            var parts = name.Split(' ');
            // A sample argument of the right kind for the options that take one.
            string[] args = parts.Length == 1 ? [parts[0]] : [parts[0], parts[1] switch
            {
                "N" => "5",
                "SECONDS" => "0.02",
                "MODE" => "control",
                "CODE" => "EN",
                "NAME" when parts[0] == "--window" => "menu",
                _ => "x",
            }];
            if (parts[0] is "--window" or "--crowd" or "--language" or "--floor") args = [.. args, "--play", "auto"];
            Assert.True(CommandLine.Parse(args, out string? error) != null, name + ": " + error);
        }
        foreach (var line in CommandLine.Usage.Split('\n')) Assert.True(line.Length <= HelpText.Width, line);
    }

    [Fact]
    public void Every_listed_scene_starts_by_that_name()
    {
        using var host = new HeadlessHost();
        GameEntry.Register(host.Runtime);
        BenchScene.Register(host.Runtime);
        var names = new List<string>();
        foreach (var (name, _) in HelpText.Scenes)
        {
            // Names ending in a placeholder stand for a family of scenes, so they are replaced by
            // one name for each arena or look.
            if (name == WaveLookScene.Prefix + "ARENA") foreach (var a in WaveArenas.All) names.Add(WaveLookScene.Prefix + a.Id);
            else if (name == DungeonLookScene.Prefix + "LOOK") foreach (var l in DungeonLooks.All) names.Add(DungeonLookScene.Prefix + l.Name);
            else names.Add(name);
        }
        names.AddRange(["MonsterLooks/10", "MonsterLooks/20", "UniqueLooks/20", "KeeperLooks/50", "KeeperLooks/90"]);
        foreach (var name in names) Assert.True(host.Runtime.Scenes.IsRegistered(name), name);
    }
}
