/*
 * Lays out the command-line help as plain text from two tables of name and description pairs, one
 * for options and one for scenes. Build walks both tables in order and hands each pair to Entry,
 * which pads and wraps it into one shared StringBuilder, so the order of the tables is the order
 * of the text. Window names, language codes, scene names, arena ids and look names are read from
 * the classes that own them, once, when the static tables are initialised. The tables only
 * describe: nothing here parses an argument or starts a scene, so a new entry changes the text and
 * nothing else.
 */
using System.Text;
using Ostrel.Game;
using Ostrel.Game.Content;
using Ostrel.Game.Player;

namespace Ostrel.Desktop;

/// <summary>
/// The desktop program's options and the scenes --scene starts: the one list that --help prints and that
/// README.md shows word for word (a test holds the two together).
/// </summary>
internal static class HelpText
{
    /// <summary>The width the descriptions are wrapped to, and the column they start in.</summary>
    public const int Width = 110, Column = 28;

    /// <summary>The options with their arguments, and what each does.</summary>
    public static readonly (string Name, string Text)[] Options =
    [
        ("--frames N", "quit after N frames"),
        ("--fixed-dt SECONDS", "step every frame by this time instead of the clock (repeatable runs)"),
        ("--screenshot PATH", "write a PNG of the last frame and print the scene it shows"),
        ("--log PATH", "write the log to this file"),
        ("--scene NAME", "start this scene (below) instead of the first one"),
        ("--play MODE", "create a new character of the mode (control or auto) on the character screen, or play the one "
            + "of that mode already saved in the data folder, and play in, pressing the loading screen's continue "
            + "and the first-time OKs; starts at the character screen unless --scene says otherwise"),
        ("--crowd N", "with --play: once play starts, N enemies stand round the hero and fight it (the hero is kept "
            + "alive); the frames after they came are reported on their own"),
        ("--window NAME", "with --play: once the floor's title has gone, open a window of play to look at it ("
            + string.Join(", ", PlayDriver.Windows.Keys) + "; the challenge window is a control-mode one)"),
        ("--language CODE", "with --play: pick this language on the character screen first ("
            + string.Join(", ", Ostrel.Platform.Text.LanguageCodes.All) + ")"),
        ("--floor N", "with --play: the new character starts on floor N (every fifth is a wave floor)"),
        ("--bench", "run the drawing benchmark: a floor of the largest configuration with its baked lights, drawn by "
            + "the renderer and by raw raylib calls, before and after batching; prints both frame times, their ratio "
            + "and the draw calls (--frames N shares N frames among its runs)"),
        ("--no-driver-thread", "do not ask the graphics driver to take the drawing calls on a thread of its own (Mesa's "
            + "threaded dispatch, mesa_glthread=true, asked for before the window opens; mesa_glthread set in the "
            + "environment wins either way)"),
        ("--check-screenshot PATH", "check that a PNG is a real picture (not blank), then exit"),
        ("--help", "print this text and exit"),
    ];

    /// <summary>The scenes a player or a script starts by name, and what each shows.</summary>
    public static readonly (string Name, string Text)[] Scenes =
    [
        (GameEntry.FirstScene, "the first scene (the default): the logo and the version check, then the character screen"),
        (CharacterSelect.SceneName, "the character screen"),
        (BackendDemo.SceneName, "the backend's showcase: a lit floor, primitive meshes, particles, a minimap camera, a "
            + "world-space label, texts in several scripts, a button and filled images"),
        (WorldDemo.SceneName, "a generated dungeon with a walker and falling crates"),
        (EffectsDemo.SceneName, "the pooled effects going off again and again, shots bursting on a wall and breakable props"),
        (LootDemo.SceneName, "dropped items of every kind and rarity thrown with coins, gems and rubies"),
        (MonsterLooksDemo.SceneName, "every monster kind's look and moves; MonsterLooks/STATE holds them in an animator "
            + "state (10 the walk, 20 the first attack ...)"),
        (MonsterLooksDemo.UniqueSceneName, "the unique elites the same way (UniqueLooks/STATE too)"),
        (KeeperLooksDemo.SceneName, "every keeper's look and moves; KeeperLooks/STATE holds them in an animator state "
            + "(50 the first special, 90 the rage ...)"),
        (ChampionSkillsDemo.SceneName, "the champions' skill objects and buff auras"),
        (WaveLookScene.Prefix + "ARENA", "a wave arena from above, ARENA one of " + string.Join(", ", ArenaIds())),
        (DungeonLookScene.Prefix + "LOOK", "a dungeon template's floor, LOOK one of " + string.Join(", ", LookNames())),
        (BenchScene.Name, "2,000 primitives, 300 interface elements and 100 world-space labels under a turning camera"),
    ];

    /// <summary>The whole text, as --help prints it.</summary>
    public static string Build()
    {
        var sb = new StringBuilder("usage: Ostrel.Desktop [options]\n");
        foreach (var (name, text) in Options) Entry(sb, name, text);
        sb.Append("scenes:\n");
        foreach (var (name, text) in Scenes) Entry(sb, name, text);
        // Entry ends each entry with a newline; the last one is cut here, so the text ends on its
        // last word and a caller adds its own line end.
        return sb.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Runs while the Scenes table is being initialised, where string.Join draws the ids out in the
    /// order of WaveArenas.All; an arena added there shows up in the help with no edit here.
    /// </summary>
    private static IEnumerable<string> ArenaIds()
    {
        foreach (var arena in WaveArenas.All) yield return arena.Id;
    }

    /// <summary>
    /// Joined into the Scenes table in the same way, so the names a user sees after LOOK follow
    /// DungeonLooks.All.
    /// </summary>
    private static IEnumerable<string> LookNames()
    {
        foreach (var look in DungeonLooks.All) yield return look.Name;
    }

    // "  NAME" padded to the column, then the text wrapped at word breaks under it.
    private static void Entry(StringBuilder sb, string name, string text)
    {
        string head = "  " + name;
        // The 1 keeps at least one space between name and description. A name of 25 characters
        // makes a head of 27 and still shares the line; one of 26 makes 28, so it stands alone and
        // the description starts on the next line, indented to the column.
        if (head.Length + 1 > Column) sb.Append(head).Append('\n').Append(' ', Column);
        else sb.Append(head.PadRight(Column));
        // Counts the characters already on the current output line; both branches above leave it
        // at exactly Column.
        int line = Column;
        bool first = true;
        foreach (var word in text.Split(' '))
        {
            // The 1 is the space before the word. A line may reach Width exactly: at 104 a
            // five-letter word ends at 110 and stays, a six-letter one would end at 111 and wraps.
            // The first word on a line is never wrapped, so one longer than the 82 characters
            // available overruns the width instead of leaving an empty line above it.
            if (!first && line + 1 + word.Length > Width)
            {
                sb.Append('\n').Append(' ', Column);
                line = Column;
                // The word that caused the break now opens the new line, so it gets no space
                // before it and stays aligned with the column.
                first = true;
            }
            if (!first) { sb.Append(' '); line++; }
            sb.Append(word);
            line += word.Length;
            first = false;
        }
        // A bare newline here and above, not the platform's line ending, gives the same text on
        // every system.
        sb.Append('\n');
    }
}
