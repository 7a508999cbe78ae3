using System.Text;

namespace Ostrel.Platform.Storage;

/// <summary>
/// Whole-file text storage in one folder (the persistent data folder). Names such as "/Account.qvd" are
/// relative to <see cref="Root"/>: one leading '/' is dropped, and a name that could leave the folder
/// ("..", rooted paths, backslashes, empty segments) is refused with <see cref="ArgumentException"/>.
/// Text is UTF-8 without a byte-order mark; text that cannot be encoded (a lone surrogate) is refused
/// rather than silently altered. Writes are crash-safe: a temporary file in the same folder is written
/// and flushed to disk, then atomically renamed over the target, so a reader sees the old whole file or
/// the new whole file, never a mix.
/// </summary>
public sealed partial class FileStore
{
    /// <summary>The suffix of the temporary files of unfinished writes: ".tmp".</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Creates a store over <paramref name="root"/> (created on first write).</summary>
    public FileStore(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("no data folder given", nameof(root));
        Root = Path.GetFullPath(root);
    }

    /// <summary>The absolute path of the folder.</summary>
    public string Root { get; }

    /// <summary>The absolute path of a stored name; throws <see cref="ArgumentException"/> for a name that escapes the folder.</summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string relative = name.StartsWith('/') ? name.Substring(1) : name;
        if (relative.Length == 0 || Path.IsPathRooted(relative) || relative.Contains('\\') || relative.Contains('\0'))
            throw new ArgumentException("not a file name inside the data folder: \"" + name + "\"", nameof(name));
        foreach (string segment in relative.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                throw new ArgumentException("not a file name inside the data folder: \"" + name + "\"", nameof(name));
        }
        string full = Path.GetFullPath(Path.Combine(Root, relative));
        if (!full.StartsWith(Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException("not a file name inside the data folder: \"" + name + "\"", nameof(name));
        return full;
    }

    /// <summary>Whether the file exists.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The whole text of the file (a leading byte-order mark is dropped); throws <see cref="FileNotFoundException"/> when it is missing.</summary>
    public string ReadText(string name) => File.ReadAllText(PathOf(name), Encoding.UTF8);

    /// <summary>The whole text of the file, or false when it does not exist.</summary>
    public bool TryReadText(string name, out string text)
    {
        string path = PathOf(name);
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>Deletes the file; false when there was none.</summary>
    public bool Delete(string name)
    {
        string path = PathOf(name);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>
    /// Renames <paramref name="from"/> to <paramref name="to"/> in one atomic step, replacing an existing
    /// target only when <paramref name="overwrite"/> is set. Throws <see cref="FileNotFoundException"/> when the
    /// source is missing and <see cref="IOException"/> when the target exists and may not be replaced.
    /// </summary>
    public void Move(string from, string to, bool overwrite = false)
    {
        string source = PathOf(from);
        string target = PathOf(to);
        if (!File.Exists(source)) throw new FileNotFoundException("no such file in the data folder: \"" + from + "\"", source);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Move(source, target, overwrite);
    }
}
