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
    /// that is not a JSON object of the options, or that cannot be read at all (a folder in its place, no access,
    /// larger than <see cref="MaxFileBytes"/>), throws <see cref="InvalidDataException"/> and changes nothing.
    /// Values no play produces are brought into range with one warning (<see cref="Clamp"/>).
    /// </summary>
    public bool Load()
    {
        string text;
        try
        {
            if (!runtime.Files.TryReadText(FileName, out text, MaxFileBytes)) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(FileName + ": could not be read: " + e.Message, e);
        }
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
        if (read == null) throw new InvalidDataException(FileName + ": not a local-options record: null");
        string? clamped = Clamp(read);
        if (clamped != null) Ostrel.Platform.Diagnostics.Log.Warn(FileName + ": values out of range set back: " + clamped);
        localOption = read;
        return true;
    }

    /// <summary>The largest options file read: 64 KiB, far above the few hundred bytes it holds.</summary>
    public const long MaxFileBytes = 64 * 1024;

    /// <summary>
    /// Brings options into range in place: a volume that is not a number becomes the default 1, others are held to
    /// 0 to 1; a remembered mode other than -1, 0 and 1 becomes -1 (none). Returns the fields changed, or null.
    /// </summary>
    public static string? Clamp(_LocalOption options)
    {
        var changed = new List<string>();
        options.fVolume_Music = ClampVolume(options.fVolume_Music, nameof(options.fVolume_Music), changed);
        options.fVolume_Effect = ClampVolume(options.fVolume_Effect, nameof(options.fVolume_Effect), changed);
        if (options.nLastPlayMode is < -1 or > 1)
        {
            changed.Add(nameof(options.nLastPlayMode));
            options.nLastPlayMode = -1;
        }
        return changed.Count == 0 ? null : string.Join(", ", changed);
    }

    private static float ClampVolume(float volume, string name, List<string> changed)
    {
        if (volume is >= 0f and <= 1f) return volume;
        changed.Add(name);
        return float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>
    /// Writes <see cref="localOption"/> as the whole file; false, with a warning and the old file left as it
    /// was, when the disk refuses the write. Callers save only once the options are set.
    /// </summary>
    public bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ostrel.Platform.Diagnostics.Log.Warn("the device options could not be saved: " + e.Message);
            return false;
        }
    }

    /// <summary>Writes <see cref="localOption"/> as the whole file (crash-safe); callers save only once it is set.</summary>
    public void Save()
    {
        if (localOption == null) throw new InvalidOperationException("no local options to save");
        runtime.Files.WriteText(FileName, JsonRecord.ToJson(localOption));
    }
}
