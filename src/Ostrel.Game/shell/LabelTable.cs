using System.Text.Json;
using Ostrel.Platform.Core;
using Ostrel.Platform.Json;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Shell;

/// <summary>
/// The fixed labels of the game scene's windows as data ("shell/labels.json" in the data folder): eight
/// groups in the order they are set (Game, LodingScreen, Menu, Inven, Shop, Skill, Merc, Option), each a list
/// of label assignments in order. Read once per run and checked: a group missing, an entry without field or
/// key, or an unknown group is an error naming the file.
/// </summary>
public sealed class LabelTable
{
    /// <summary>The table's file inside the data folder.</summary>
    public const string FileName = "shell/labels.json";

    /// <summary>The groups in the order <c>Localizer.Localize_AllTexts</c> sets them.</summary>
    public static readonly string[] GroupOrder = ["Game", "LodingScreen", "Menu", "Inven", "Shop", "Skill", "Merc", "Option"];

    private readonly Dictionary<string, LabelAssignment[]> groups = new(StringComparer.Ordinal);

    /// <summary>The table of the current run, read from the game's data folder on first use.</summary>
    public static LabelTable Instance
    {
        get
        {
            var services = Runtime.Current.Services;
            var table = services.Find<LabelTable>();
            if (table == null)
            {
                table = Load(TextTable.DefaultDataFolder);
                services.Register(table);
            }
            return table;
        }
    }

    /// <summary>Reads and checks the table in <paramref name="dataFolder"/>.</summary>
    public static LabelTable Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        Dictionary<string, LabelAssignment[]>? read;
        try
        {
            read = JsonSerializer.Deserialize<Dictionary<string, LabelAssignment[]>>(File.ReadAllText(path), JsonRecord.Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(path + ": not a label table: " + e.Message, e);
        }
        if (read == null) throw new InvalidDataException(path + ": empty label table");
        var table = new LabelTable();
        foreach (var (name, entries) in read)
        {
            if (Array.IndexOf(GroupOrder, name) < 0) throw new InvalidDataException(path + ": unknown label group \"" + name + "\"");
            for (int i = 0; i < entries.Length; i++)
                if (string.IsNullOrEmpty(entries[i].field) || string.IsNullOrEmpty(entries[i].key))
                    throw new InvalidDataException(path + ": entry " + i + " of group " + name + " lacks a field or a key");
            table.groups[name] = entries;
        }
        foreach (string name in GroupOrder)
            if (!table.groups.ContainsKey(name)) throw new InvalidDataException(path + ": label group \"" + name + "\" is missing");
        return table;
    }

    /// <summary>The assignments of a group, in order.</summary>
    public IReadOnlyList<LabelAssignment> Group(string name) => groups[name];

    /// <summary>Every text key the labels use.</summary>
    public IEnumerable<string> Keys()
    {
        foreach (var entries in groups.Values)
            foreach (var e in entries) yield return e.key;
    }
}
