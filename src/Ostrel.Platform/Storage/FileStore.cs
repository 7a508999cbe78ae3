using System.Text;
using System.Text.RegularExpressions;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Storage;

/// <summary>
/// Whole-file text storage in one folder (the persistent data folder). Names such as "/Account.qvd" are
/// relative to <see cref="Root"/>: one leading '/' is dropped, and a name that could leave the folder
/// ("..", rooted paths, backslashes, empty segments) is refused with <see cref="ArgumentException"/>.
/// Text is UTF-8 without a byte-order mark; text that cannot be encoded (a lone surrogate) is refused
/// rather than silently altered. Writes are crash-safe: a temporary file in the same folder is written
/// and flushed to disk, then atomically renamed over the target, so a reader sees the old whole file or
/// the new whole file, never a mix. Reads refuse files above a size cap before reading them, and opening
/// a store removes the temporary files that writes cut short by a crash left behind.
/// </summary>
public sealed partial class FileStore
{
    /// <summary>The largest file read when the caller names no cap: 16 MiB.</summary>
    public const long DefaultMaxReadBytes = 16L * 1024 * 1024;

    /// <summary>How old a temporary file must be before opening the store removes it: one minute, so a write in flight in another process is left alone.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(1);

    /// <summary>The suffix of the temporary files of unfinished writes: ".tmp".</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Creates a store over <paramref name="root"/> (created on first write) and removes the stale temporary
    /// files of this store's own pattern in it.
    /// </summary>
    public FileStore(string root)
    {
        if (string.IsNullOrWhiteSpace(root)) throw new ArgumentException("no data folder given", nameof(root));
        Root = Path.GetFullPath(root);
        RemoveStaleTemporaries();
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

    /// <summary>
    /// The whole text of the file (a leading byte-order mark is dropped); throws <see cref="FileNotFoundException"/>
    /// when it is missing and <see cref="FileTooLargeException"/> when it is larger than <paramref name="maxBytes"/>.
    /// </summary>
    public string ReadText(string name, long maxBytes = DefaultMaxReadBytes) => ReadCapped(PathOf(name), maxBytes);

    /// <summary>
    /// The whole text of the file, or false when it does not exist. Any other failure is passed on: a file
    /// larger than <paramref name="maxBytes"/> (<see cref="FileTooLargeException"/>, refused before it is read),
    /// a folder in its place or no access (<see cref="UnauthorizedAccessException"/>), an I/O error.
    /// </summary>
    public bool TryReadText(string name, out string text, long maxBytes = DefaultMaxReadBytes)
    {
        string path = PathOf(name);
        try
        {
            text = ReadCapped(path, maxBytes);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            text = "";
            return false;
        }
    }

    private static string ReadCapped(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The length is checked before a byte is read: a huge file costs no memory.
        if (stream.Length > maxBytes) throw new FileTooLargeException(path, stream.Length, maxBytes);
        var bytes = new byte[(int)stream.Length];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        // A file that grew while it was read is refused rather than read past the cap.
        if (read == bytes.Length && stream.ReadByte() >= 0) throw new FileTooLargeException(path, stream.Length, maxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TempPattern();

    /// <summary>Whether a file name is one of this store's temporary files (".&lt;name&gt;.&lt;32 hex digits&gt;.tmp").</summary>
    public static bool IsTemporaryName(string fileName) => TempPattern().IsMatch(fileName);

    private void RemoveStaleTemporaries()
    {
        if (!Directory.Exists(Root)) return;
        DateTime before = DateTime.UtcNow - StaleTempAge;
        try
        {
            foreach (string path in Directory.EnumerateFiles(Root, ".*" + TempSuffix))
            {
                if (!IsTemporaryName(Path.GetFileName(path)) || File.GetLastWriteTimeUtc(path) > before) continue;
                try
                {
                    File.Delete(path);
                    Log.Info("removed the temporary file of an unfinished write: " + Path.GetFileName(path));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn("could not remove the temporary file " + Path.GetFileName(path) + ": " + e.Message);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn("could not look for temporary files in the data folder: " + e.Message);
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
        FolderSync.Flush(Path.GetDirectoryName(target)!);
        if (Path.GetDirectoryName(source) != Path.GetDirectoryName(target)) FolderSync.Flush(Path.GetDirectoryName(source)!);
    }
}
