using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Text;

/// <summary>
/// The localised-text table. Every language's files are read once, at construction, from
/// <c>&lt;dataFolder&gt;/text/</c> (see <see cref="TextFiles"/>) and converted there: every "{{" becomes "&lt;",
/// every "}}" becomes "&gt;" and every "**" becomes a line break ("\r\n"). <see cref="Get"/> gives the text of a key in
/// <see cref="CurrentLanguage"/> ("EN" at start-up), or, for a key without text or with an empty text, the key
/// followed by "[", the language code and "] No Text defined". Repeated calls for a key return the same string
/// and allocate nothing. Meant for the game thread.
/// </summary>
public sealed class TextTable
{
    /// <summary>The folder of the text files inside the data folder: "text".</summary>
    public const string TextFolderName = "text";

    /// <summary>What follows the key and code of a missing text: "] No Text defined".</summary>
    public const string MissingSuffix = "] No Text defined";

    private readonly Dictionary<string, Dictionary<string, string>> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, string>> missing = new(StringComparer.Ordinal);
    private Dictionary<string, string> currentTexts;
    private Dictionary<string, string> currentMissing;

    /// <summary>
    /// Reads the texts of every language in <see cref="LanguageCodes.All"/> from
    /// <c><paramref name="dataFolder"/>/text/</c>. Throws <see cref="InvalidDataException"/> naming the file and
    /// key of a bad entry. A language without files has no texts (a warning is logged).
    /// </summary>
    public TextTable(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, TextFolderName);
        foreach (string code in LanguageCodes.All)
        {
            var raw = TextFiles.Read(folder, code);
            if (raw.Count == 0) Log.Warn("no texts for language " + code + " in " + folder);
            var converted = new Dictionary<string, string>(raw.Count, StringComparer.Ordinal);
            foreach (var pair in raw)
                if (pair.Value.Length > 0) converted[pair.Key] = Convert(pair.Value);
            texts[code] = converted;
            missing[code] = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        CurrentLanguage = LanguageCodes.Default;
        currentTexts = texts[CurrentLanguage];
        currentMissing = missing[CurrentLanguage];
    }

    /// <summary>The game's data folder: "data" beside the executable.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The code of the current language.</summary>
    public string CurrentLanguage { get; private set; }

    /// <summary>Switches the language; an unknown code is logged and the current language kept (returns false).</summary>
    public bool SetLanguage(string code)
    {
        if (!LanguageCodes.IsKnown(code))
        {
            Log.Warn("unknown language code \"" + code + "\"; keeping " + CurrentLanguage);
            return false;
        }
        CurrentLanguage = code;
        currentTexts = texts[code];
        currentMissing = missing[code];
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the current language (see the class summary).</summary>
    public string Get(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (currentTexts.TryGetValue(key, out string? text)) return text;
        if (!currentMissing.TryGetValue(key, out string? note))
        {
            note = key + "[" + CurrentLanguage + MissingSuffix;
            currentMissing[key] = note;
        }
        return note;
    }

    /// <summary>Whether <paramref name="key"/> has a non-empty text in language <paramref name="code"/>.</summary>
    public bool HasText(string code, string key) => texts.TryGetValue(code, out var map) && map.ContainsKey(key);

    /// <summary>The keys with a non-empty text in language <paramref name="code"/> (empty for an unknown code), for data-lint tests.</summary>
    public IReadOnlyCollection<string> Keys(string code)
        => texts.TryGetValue(code, out var map) ? map.Keys : Array.Empty<string>();

    /// <summary>The converted text of <paramref name="key"/> in <paramref name="code"/>, or null when it has none.</summary>
    public string? Find(string code, string key)
        => texts.TryGetValue(code, out var map) && map.TryGetValue(key, out string? t) ? t : null;

    /// <summary>The display form of an authored text: "{{" to "&lt;", "}}" to "&gt;", "**" to a line break.</summary>
    public static string Convert(string authored)
        => authored.Replace("{{", "<", StringComparison.Ordinal)
            .Replace("}}", ">", StringComparison.Ordinal)
            .Replace("**", "\r\n", StringComparison.Ordinal);
}
