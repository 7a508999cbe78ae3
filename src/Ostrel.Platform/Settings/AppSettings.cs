using System.Collections;
using System.Text;
using System.Text.Json;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Settings;

/// <summary>
/// The build settings: a flat JSON object of string values in <c>settings.json</c> beside the executable
/// (<see cref="Load()"/>), each overridable by an environment variable <c>OSTREL_&lt;Name&gt;</c>. Names are
/// matched ignoring letter case. Tests build settings with <see cref="FromValues"/>. Settings whose names
/// contain "Key", "Secret", "Password" or "Token" (<see cref="Secret.IsSecretName"/>) are never printed:
/// <see cref="ToString"/> and the warnings of the typed getters mask them.
/// </summary>
public sealed partial class AppSettings
{
    private readonly Dictionary<string, string> values;

    private AppSettings(Dictionary<string, string> values) => this.values = values;

    /// <summary>Settings with no values at all.</summary>
    public static AppSettings Empty => new(new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase));

    /// <summary>Settings made of exactly these values; the environment is not read.</summary>
    public static AppSettings FromValues(IEnumerable<KeyValuePair<string, string>> values)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in values) map[pair.Key] = pair.Value;
        return new AppSettings(map);
    }

    /// <summary>Reads <c>settings.json</c> in <see cref="AppContext.BaseDirectory"/> and the process environment.</summary>
    public static AppSettings Load()
        => Load(Path.Combine(AppContext.BaseDirectory, SettingNames.FileName), ReadEnvironment());

    /// <summary>Reads <paramref name="settingsFile"/> and the process environment (see <see cref="Load(string, IEnumerable{KeyValuePair{string, string}})"/>).</summary>
    public static AppSettings Load(string settingsFile) => Load(settingsFile, ReadEnvironment());

    /// <summary>
    /// Reads a settings file (a missing file gives no values) and applies the overrides found in
    /// <paramref name="environment"/> (variables named <c>OSTREL_&lt;Name&gt;</c>; others are ignored).
    /// Throws <see cref="InvalidDataException"/> naming the file (and the key) when the file is not a flat
    /// object of strings; numbers and booleans are taken as their text.
    /// </summary>
    public static AppSettings Load(string settingsFile, IEnumerable<KeyValuePair<string, string>> environment)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (File.Exists(settingsFile)) ReadFile(settingsFile, map);
        foreach (var pair in environment)
        {
            if (pair.Key.Length > SettingNames.EnvironmentPrefix.Length
                && pair.Key.StartsWith(SettingNames.EnvironmentPrefix, StringComparison.Ordinal))
                map[pair.Key.Substring(SettingNames.EnvironmentPrefix.Length)] = pair.Value;
        }
        return new AppSettings(map);
    }

    /// <summary>The names of every setting that has a value.</summary>
    public IReadOnlyCollection<string> Names => values.Keys;

    /// <summary>Whether the setting has a value (possibly empty).</summary>
    public bool Has(string name) => values.ContainsKey(name);

    /// <summary>The setting's text, or null when it is not set.</summary>
    public string? Get(string name) => values.TryGetValue(name, out string? v) ? v : null;

    /// <summary>The setting's text, or <paramref name="fallback"/> when it is not set or empty.</summary>
    public string GetString(string name, string fallback)
        => values.TryGetValue(name, out string? v) && v.Length > 0 ? v : fallback;

    /// <summary>
    /// A copy with one value changed; the copy's other values are this object's. Useful to derive a test's
    /// settings from a base.
    /// </summary>
    public AppSettings With(string name, string value)
    {
        var map = new Dictionary<string, string>(values, StringComparer.OrdinalIgnoreCase) { [name] = value };
        return new AppSettings(map);
    }

    /// <summary>"Name=value" pairs sorted by name, with secret values masked.</summary>
    public override string ToString()
    {
        var names = new List<string>(values.Keys);
        names.Sort(StringComparer.OrdinalIgnoreCase);
        var sb = new StringBuilder();
        foreach (string name in names)
        {
            if (sb.Length > 0) sb.Append("; ");
            sb.Append(name).Append('=').Append(Printable(name, values[name]));
        }
        return sb.ToString();
    }

    /// <summary>The value as it may appear in diagnostics: masked when the name is a secret's.</summary>
    public static string Printable(string name, string? value)
        => Secret.IsSecretName(name) ? Secret.Mask(value) : "\"" + value + "\"";

    private static List<KeyValuePair<string, string>> ReadEnvironment()
    {
        var list = new List<KeyValuePair<string, string>>();
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            if (e.Key is string k && e.Value is string v) list.Add(new KeyValuePair<string, string>(k, v));
        }
        return list;
    }

    private static void ReadFile(string path, Dictionary<string, string> map)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(path + ": not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException(path + ": expected a JSON object of settings");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                map[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => p.Value.GetRawText(),
                    JsonValueKind.Null => "",
                    _ => throw new InvalidDataException(path + ": setting \"" + p.Name + "\" must be a text value"),
                };
            }
        }
    }
}
