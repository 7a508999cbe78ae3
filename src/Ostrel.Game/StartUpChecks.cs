using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Settings;
using Ostrel.Platform.Text;

namespace Ostrel.Game;

/// <summary>
/// Checks, before the first scene, what the game cannot start without: the settings it must have and every
/// data table (texts, window labels, sounds, items and shop, kinds). Each table is loaded into the run here,
/// so a fault is found at start-up and never as a black window or a game without items later. Every fault
/// is collected, not only the first, so one run names them all.
/// </summary>
public static class StartUpChecks
{
    /// <summary>Reads the settings file and the environment; an unreadable file is an error of the report and gives null.</summary>
    public static AppSettings? ReadSettings(string settingsFile, StartUpReport report)
    {
        try
        {
            return AppSettings.Load(settingsFile);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            report.Error(e is InvalidDataException ? e.Message : settingsFile + ": cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Checks the run's settings and loads the data tables of <paramref name="dataFolder"/> into <paramref name="runtime"/>.</summary>
    /// <remarks>
    /// The tables are read side by side on the thread pool: each one's first read is mostly the serializer's and
    /// the compiler's first work for its row types, which the cores share out (about 300 ms one after another in
    /// a new process, 10 ms once warm). Each table is put into the run on the calling thread, in the order below,
    /// and its fault reported in that order.
    /// </remarks>
    public static StartUpReport Run(Runtime runtime, string dataFolder, StartUpReport? report = null)
    {
        report ??= new StartUpReport();
        CheckSettings(runtime.Settings, report);
        var items = runtime.Services.Get<ItemManager>();
        var texts = Task.Run(() => new TextTable(dataFolder));
        var labels = Task.Run(() => LabelTable.Load(dataFolder));
        var sounds = Task.Run(() => SoundTable.Load(dataFolder));
        var itemTables = Task.Run(() => items.LoadDB(dataFolder));
        var kindTables = Task.Run(() => KindTables.Load(dataFolder));
        Load(report, () => runtime.Texts = Result(texts));
        CheckLanguageFiles(dataFolder, report);
        Load(report, () => runtime.Services.Register(Result(labels)));
        Load(report, () => runtime.Services.Register(Result(sounds)));
        Load(report, () =>
        {
            itemTables.GetAwaiter().GetResult();
            if (items.ShopDB == null) report.Error(Path.Combine(dataFolder, ItemAssets.ShopDBFile) + ": the shop catalogue is missing");
        });
        Load(report, () => runtime.Services.Register(Result(kindTables)));
        Load(report, () =>
        {
            if (runtime.Services.Find<KindTables>() is { } kinds) runtime.Services.Register(SpawnTable.Load(dataFolder, kinds));
        });
        return report;
    }

    // The table a reading made, or the reading's own fault (not wrapped).
    private static T Result<T>(Task<T> reading) => reading.GetAwaiter().GetResult();

    private static void CheckSettings(AppSettings settings, StartUpReport report)
    {
        // The key is needed at the first save; a bad one would end the game when the player presses Create.
        try
        {
            CharacterFileKey.Of(settings);
        }
        catch (CharacterTextException e)
        {
            report.Error(SettingNames.FileName + ": " + e.Message);
        }
    }

    // Every language has the files English has ("EN.json", "items.EN.json", ...): without one, that part of the
    // game shows "No Text defined" in that language. English itself is required.
    private static void CheckLanguageFiles(string dataFolder, StartUpReport report)
    {
        string folder = Path.Combine(dataFolder, TextTable.TextFolderName);
        string main = Path.Combine(folder, LanguageCodes.Default + ".json");
        if (!File.Exists(main))
        {
            report.Error(main + ": the text file of the start-up language is missing");
            return;
        }
        // Part files of English, as "{part}.EN.json" or "EN.{part}.json" with "{0}" for the code.
        var patterns = new List<string>();
        string code0 = LanguageCodes.Default;
        foreach (string path in Directory.EnumerateFiles(folder, "*.json"))
        {
            string name = Path.GetFileName(path);
            if (name.EndsWith("." + code0 + ".json", StringComparison.Ordinal)) patterns.Add(name[..^(code0.Length + 6)] + ".{0}.json");
            else if (name.StartsWith(code0 + ".", StringComparison.Ordinal) && name != code0 + ".json") patterns.Add("{0}." + name[(code0.Length + 1)..]);
        }
        patterns.Sort(StringComparer.Ordinal);
        foreach (string code in LanguageCodes.All)
        {
            if (code == code0) continue;
            string own = Path.Combine(folder, code + ".json");
            if (!File.Exists(own)) report.Warn(own + ": the text file of language " + code + " is missing");
            foreach (string pattern in patterns)
            {
                string file = Path.Combine(folder, string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, code));
                if (!File.Exists(file)) report.Warn(file + ": the text file of language " + code + " is missing");
            }
        }
    }

    private static void Load(StartUpReport report, Action load)
    {
        try
        {
            load();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The loaders name the file, the row or key, and the reason in their messages.
            report.Error(e is FileNotFoundException f && f.FileName != null ? f.FileName + ": the file is missing" : e.Message);
        }
    }
}
