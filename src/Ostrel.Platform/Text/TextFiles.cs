using System.Text.Json;

namespace Ostrel.Platform.Text;

/// <summary>
/// Reads the text files of one language from a text folder: "&lt;code&gt;.json" and the part files
/// "&lt;part&gt;.&lt;code&gt;.json" or "&lt;code&gt;.&lt;part&gt;.json" (e.g. "items.EN.json"), so several
/// authors can each own a part. Each file is a flat JSON object of key to text. A key defined in two files,
/// a value that is not text, or a file that is not a JSON object is an error naming the file and the key.
/// </summary>
internal static class TextFiles
{
    /// <summary>The files of <paramref name="code"/> in <paramref name="folder"/>, main file first, then parts by name.</summary>
    public static List<string> FilesOf(string folder, string code)
    {
        var files = new List<string>();
        if (!Directory.Exists(folder)) return files;
        string main = Path.Combine(folder, code + ".json");
        var parts = new List<string>();
        foreach (string path in Directory.EnumerateFiles(folder, "*.json"))
        {
            string stem = Path.GetFileNameWithoutExtension(path);
            if (stem == code) continue;
            if (stem.StartsWith(code + ".", StringComparison.Ordinal) || stem.EndsWith("." + code, StringComparison.Ordinal))
                parts.Add(path);
        }
        parts.Sort(StringComparer.Ordinal);
        if (File.Exists(main)) files.Add(main);
        files.AddRange(parts);
        return files;
    }

    /// <summary>Reads every file of a language into raw key-to-text pairs.</summary>
    public static Dictionary<string, string> Read(string folder, string code)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var owner = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string path in FilesOf(folder, code))
        {
            using JsonDocument doc = Parse(path);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException(path + ": expected a JSON object of key to text");
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException(path + ": the text of key \"" + p.Name + "\" is not a string");
                if (owner.TryGetValue(p.Name, out string? first))
                    throw new InvalidDataException(path + ": key \"" + p.Name + "\" is already defined in " + Path.GetFileName(first));
                owner[p.Name] = path;
                texts[p.Name] = p.Value.GetString()!;
            }
        }
        return texts;
    }

    private static JsonDocument Parse(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(path + ": not valid JSON: " + e.Message, e);
        }
    }
}
