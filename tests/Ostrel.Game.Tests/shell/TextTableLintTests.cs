/*
 * Reads the text files directly, without the game's table class, so that faults such a class might
 * hide, like a repeated key, stay visible. Load joins a language's main file and its part files
 * into one ordered list of key and text pairs, and each theory runs over that list once per
 * language. English is the reference for keys, order and format arguments. Checks on arguments
 * first pass the text through Shown, which applies the markup replacements, because doubled braces
 * are markup here and not escaped braces. Faults are collected and reported together for a
 * language.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ostrel.Game.Tests.Shell;

/// <summary>
/// Checks the authored localised-text table (data/text//// Checks the authored localised-text table (data/text/&lt;CODE&gt;.json): every language offers the same keys aslt;CODE/// Checks the authored localised-text table (data/text/&lt;CODE&gt;.json): every language offers the same keys asgt;.json and its part files): every language offers the same keys as
/// English, in the same order, with real texts that keep the English format arguments.
/// </summary>
public partial class TextTableLintTests
{
    /// <summary>
    /// These codes are also the file names, so a new language is checked only once its code is
    /// added here.
    /// </summary>
    private static readonly string[] Codes = { "EN", "FR", "GR", "JP", "KR", "RU", "SP", "TH", "VN", "CH1", "CH2" };

    public static TheoryData<string> AllLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var code in Codes)
        {
            data.Add(code);
        }
        return data;
    }

    /// <summary>
    /// English is left out because comparing it with itself would pass whatever it contained.
    /// </summary>
    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        foreach (var code in Codes)
        {
            if (code != "EN")
            {
                data.Add(code);
            }
        }
        return data;
    }

    /// <summary>
    /// Matches a numbered argument with an optional width or format and captures the number: "{0}"
    /// and "{0:N1}" give 0, "{1,5}" gives 1. Braces around a word, as in "{name}", do not match.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^{}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Each_file_is_a_flat_object_of_unique_non_empty_texts(string code)
    {
        var entries = Load(code);

        Assert.NotEmpty(entries);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var duplicates = new List<string>();
        var empty = new List<string>();
        foreach (var (key, text) in entries)
        {
            // Add returns false for a key already seen, whether the repeat is in the same file or
            // in another part file of the language.
            if (!seen.Add(key))
            {
                duplicates.Add(key);
            }
            if (string.IsNullOrWhiteSpace(text))
            {
                empty.Add(key);
            }
        }
        Assert.True(duplicates.Count == 0, $"{code}: duplicate keys: {string.Join(", ", duplicates)}");
        Assert.True(empty.Count == 0, $"{code}: empty texts: {string.Join(", ", empty)}");
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Each_translation_has_the_english_keys_in_the_english_order(string code)
    {
        var english = Load("EN").Select(e => e.Key).ToList();
        var translated = Load(code).Select(e => e.Key).ToList();

        // Except works on sets and ignores position, so these two checks settle which keys exist
        // and the loop below settles their order. They come first because one missing key would
        // shift all later ones and make the order message misleading.
        var missing = english.Except(translated, StringComparer.Ordinal).ToList();
        var extra = translated.Except(english, StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{code}: keys missing: {string.Join(", ", missing)}");
        Assert.True(extra.Count == 0, $"{code}: keys not in EN: {string.Join(", ", extra)}");
        for (var i = 0; i < english.Count; i++)
        {
            Assert.True(english[i] == translated[i], $"{code}: key {i} is \"{translated[i]}\", EN has \"{english[i]}\" there");
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Each_translation_uses_exactly_the_english_format_arguments(string code)
    {
        // ToDictionary throws on a repeated key, so this test needs the English keys to be unique.
        var english = Load("EN").ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var (key, text) in Load(code))
        {
            // A key unknown to English has nothing to compare with; the key test reports it.
            if (!english.TryGetValue(key, out var source))
            {
                continue;
            }
            var expected = Placeholders(source);
            var actual = Placeholders(text);
            // Compared as sets, so a translation may reorder or repeat arguments: "{1}: {0}"
            // agrees with "{0} / {1}", but dropping {1} is a fault.
            if (!expected.SetEquals(actual))
            {
                // Tripled braces print one real brace around the inserted value, so arguments 0
                // and 1 appear as "{0},{1}".
                faults.Add($"{key}: EN has {{{string.Join("},{", expected)}}}, {code} has {{{string.Join("},{", actual)}}}");
            }
        }
        Assert.True(faults.Count == 0, $"{code}: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Texts_with_format_arguments_format_cleanly_after_markup_replacement(string code)
    {
        var faults = new List<string>();
        foreach (var (key, text) in Load(code))
        {
            var shown = Shown(text);
            var arguments = Placeholders(text);
            if (arguments.Count == 0)
            {
                continue;
            }
            // string.Format throws when an index lies beyond the array, so the highest index sets
            // the size: a text with {0} and {2} needs three values.
            var values = new object[arguments.Max() + 1];
            for (var i = 0; i < values.Length; i++)
            {
                // A fractional float also exposes formats that accept only whole numbers; "{0:D2}"
                // throws a FormatException for it.
                values[i] = 12.5f;
            }
            try
            {
                var formatted = string.Format(CultureInfo.InvariantCulture, shown, values);
                // A brace that survives formatting would be seen by the player, even though
                // string.Format raised no error.
                if (formatted.Contains('{') || formatted.Contains('}'))
                {
                    faults.Add($"{key}: braces left in \"{formatted}\"");
                }
            }
            catch (FormatException e)
            {
                faults.Add($"{key}: {e.Message}");
            }
        }
        Assert.True(faults.Count == 0, $"{code}: {string.Join("; ", faults)}");
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Markup_brackets_come_in_pairs(string code)
    {
        var faults = new List<string>();
        foreach (var (key, text) in Load(code))
        {
            var opened = Count(text, "{{");
            var closed = Count(text, "}}");
            if (opened != closed)
            {
                // In an interpolated string four braces print as two, so the message shows the
                // markup as it is written in the file.
                faults.Add($"{key}: {opened} \"{{{{\" and {closed} \"}}}}\"");
            }
        }
        Assert.True(faults.Count == 0, $"{code}: {string.Join("; ", faults)}");
    }

    /// <summary>The table's own replacements, applied before a caller formats the text.</summary>
    private static string Shown(string text) => text.Replace("{{", "<").Replace("}}", ">").Replace("**", "\r\n");

    /// <summary>
    /// Returns the distinct argument numbers of a text. Markup is replaced first: "{{b}}{0}{{/b}}"
    /// becomes "&lt;b&gt;{0}&lt;/b&gt;" and yields only 0, while "{{0}}" becomes "&lt;0&gt;" and
    /// yields nothing.
    /// </summary>
    private static HashSet<int> Placeholders(string text)
    {
        var result = new HashSet<int>();
        foreach (Match m in PlaceholderPattern().Matches(Shown(text)))
        {
            result.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        return result;
    }

    /// <summary>
    /// Counts matches that do not overlap, since each search resumes behind the last match: "{{{{"
    /// holds two "{{". The fragment must not be empty, or the search would never advance.
    /// </summary>
    private static int Count(string text, string fragment)
    {
        var n = 0;
        for (var i = text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = text.IndexOf(fragment, i + fragment.Length, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }

    // The main file of a language, then its part files ("<part>.<CODE>.json") in name order, as the table reads them.
    private static List<KeyValuePair<string, string>> Load(string code)
    {
        var path = Path.Combine(TextFolder(), code + ".json");
        Assert.True(File.Exists(path), $"missing text file {path}");
        var entries = LoadFile(code, path);
        // The pattern needs a dot before the code, so "EN.json" itself does not match and is not
        // read twice. The sort is needed because GetFiles promises no order, and the order test
        // depends on one.
        var parts = Directory.GetFiles(TextFolder(), "*." + code + ".json").Order(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            entries.AddRange(LoadFile(code, part));
        }
        return entries;
    }

    /// <summary>
    /// Returns the pairs of one file in file order. EnumerateObject also yields repeated names, and
    /// a list keeps them for the duplicate check where a dictionary would lose them or throw.
    /// Comments and trailing commas make the parse fail.
    /// </summary>
    private static List<KeyValuePair<string, string>> LoadFile(string code, string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions
        {
            AllowTrailingCommas = false,
            CommentHandling = JsonCommentHandling.Disallow,
        });
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var entries = new List<KeyValuePair<string, string>>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // Checked before GetString, which throws on a number and returns null for a JSON null;
            // a nested object fails here as well, which keeps the files flat.
            Assert.True(property.Value.ValueKind == JsonValueKind.String, $"{code}: \"{property.Name}\" is not a text");
            entries.Add(new KeyValuePair<string, string>(property.Name, property.Value.GetString()!));
        }
        return entries;
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent whose data/text holds EN.json.
    /// Looking for that file, not just the folder, avoids stopping at an unrelated data/text on the
    /// way up.
    /// </summary>
    private static string TextFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data", "text");
            if (File.Exists(Path.Combine(candidate, "EN.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("no data/text folder above " + AppContext.BaseDirectory);
    }
}
