using System.Text.Json;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Json;
using Ostrel.Platform.Text;

namespace Ostrel.Game.Shell;

/// <summary>
/// The game's named sounds ("sounds.json" in the data folder: rows of name and kind) and their generators.
/// Read and checked once per run; <see cref="RegisterIn"/> fills a sound bank with one generator per name.
/// </summary>
public sealed class SoundTable
{
    /// <summary>The data file: "sounds.json".</summary>
    public const string FileName = "sounds.json";

    private readonly List<SoundEntry> entries;

    private SoundTable(List<SoundEntry> entries) => this.entries = entries;

    /// <summary>Every row in file order.</summary>
    public IReadOnlyList<SoundEntry> Entries => entries;

    /// <summary>The table of the current run, read from the game's data folder on first use.</summary>
    public static SoundTable Instance
    {
        get
        {
            var services = Runtime.Current.Services;
            var table = services.Find<SoundTable>();
            if (table == null)
            {
                table = Load(TextTable.DefaultDataFolder);
                services.Register(table);
            }
            return table;
        }
    }

    /// <summary>Reads and checks the file: a name twice, an empty name or a kind without a generator is an error naming the row.</summary>
    public static SoundTable Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        List<SoundEntry>? rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<SoundEntry>>(File.ReadAllText(path), JsonRecord.Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(path + ": not a list of sounds: " + e.Message, e);
        }
        if (rows == null) throw new InvalidDataException(path + ": no sounds");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (string.IsNullOrEmpty(row.name)) throw new InvalidDataException(path + ": row " + i + " has no name");
            if (!seen.Add(row.name)) throw new InvalidDataException(path + ": sound \"" + row.name + "\" is listed twice");
            if (SoundRecipes.For(row.name, row.kind) == null)
                throw new InvalidDataException(path + ": sound \"" + row.name + "\" has kind \"" + row.kind + "\", which has no generator");
        }
        return new SoundTable(rows);
    }

    /// <summary>Whether a sound of that name is listed.</summary>
    public bool Contains(string name)
    {
        foreach (var e in entries) if (e.name == name) return true;
        return false;
    }

    /// <summary>Registers the generator of every listed sound in <paramref name="bank"/>.</summary>
    public void RegisterIn(SoundBank bank)
    {
        foreach (var e in entries) bank.Register(e.name, SoundRecipes.For(e.name, e.kind)!);
    }
}
