using System.Runtime.ExceptionServices;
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
    /// a new process, 10 ms once warm). The calling thread reads too, and reads any the pool has not taken, so a
    /// busy pool (a test run starting many games at once) never keeps it waiting: it blocked on the pool before,
    /// and the pool's other work (a request's answer) waited behind the blocked starts. Each table is put into the
    /// run on the calling thread, in the order below, and its fault reported in that order.
    /// </remarks>
    public static StartUpReport Run(Runtime runtime, string dataFolder, StartUpReport? report = null)
    {
        report ??= new StartUpReport();
        CheckSettings(runtime.Settings, report);
        var items = runtime.Services.Get<ItemManager>();
        var texts = new Reading<TextTable>(() => new TextTable(dataFolder));
        var labels = new Reading<LabelTable>(() => LabelTable.Load(dataFolder));
        var sounds = new Reading<SoundTable>(() => SoundTable.Load(dataFolder));
        var itemTables = new Reading<ItemManager>(() => { items.LoadDB(dataFolder); return items; });
        var kindTables = new Reading<KindTables>(() => KindTables.Load(dataFolder));
        Parallel.Invoke(texts.Read, labels.Read, sounds.Read, itemTables.Read, kindTables.Read);
        Load(report, () => runtime.Texts = texts.Result());
        CheckLanguageFiles(dataFolder, report);
        Load(report, () => runtime.Services.Register(labels.Result()));
        Load(report, () => runtime.Services.Register(sounds.Result()));
        Load(report, () =>
        {
            itemTables.Result();
            if (items.ShopDB == null) report.Error(Path.Combine(dataFolder, ItemAssets.ShopDBFile) + ": the shop catalogue is missing");
        });
        Load(report, () => runtime.Services.Register(kindTables.Result()));
        Load(report, () =>
        {
            if (runtime.Services.Find<KindTables>() is { } kinds) runtime.Services.Register(SpawnTable.Load(dataFolder, kinds));
        });
        return report;
    }

    // One table's reading, on whichever thread takes it: what it made, or its own fault (not wrapped), given back
    // on the calling thread.
    private sealed class Reading<T>(Func<T> read)
    {
        private T? value;
        private ExceptionDispatchInfo? fault;

        public void Read()
        {
            try { value = read(); }
            catch (Exception e) { fault = ExceptionDispatchInfo.Capture(e); }
        }

        public T Result()
        {
            fault?.Throw();
            return value!;
        }
    }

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
