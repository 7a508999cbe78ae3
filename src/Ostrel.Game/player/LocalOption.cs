using System.Text.Json;
using Ostrel.Platform.Core;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Player;

/// <summary>
/// The local-options service: the device options in use and their plain JSON file "/LocalOption.qvd" in the
/// persistent data folder.
/// </summary>
public sealed class LocalOption
{
    /// <summary>The options file: "/LocalOption.qvd".</summary>
    public const string FileName = "/LocalOption.qvd";

    private readonly Runtime runtime;

    public LocalOption() : this(Runtime.Current)
    {
    }

    public LocalOption(Runtime runtime) => this.runtime = runtime;

    /// <summary>The service of the current run, made on first use.</summary>
    public static LocalOption Instance => Runtime.Current.Services.Get<LocalOption>();

    /// <summary>The options in use; none until the character screen loads or creates them.</summary>
    public _LocalOption? localOption;

    /// <summary>
    /// Reads the file into a new <see cref="localOption"/>; false (nothing changed) when there is no file. A file
    /// that is not a JSON object of the options throws <see cref="InvalidDataException"/> and changes nothing.
    /// </summary>
    public bool Load()
    {
        if (!runtime.Files.TryReadText(FileName, out string text)) return false;
        _LocalOption? read;
        try
        {
            read = JsonSerializer.Deserialize<_LocalOption>(text, JsonRecord.Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(FileName + ": not a local-options record: " + e.Message, e);
        }
        // A literal null is no options object either; the options in use stay as they are.
        localOption = read ?? throw new InvalidDataException(FileName + ": not a local-options record: null");
        return true;
    }

    /// <summary>Writes <see cref="localOption"/> as the whole file (crash-safe); callers save only once it is set.</summary>
    public void Save()
    {
        if (localOption == null) throw new InvalidOperationException("no local options to save");
        runtime.Files.WriteText(FileName, JsonRecord.ToJson(localOption));
    }
}
