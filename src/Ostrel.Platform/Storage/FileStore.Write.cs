namespace Ostrel.Platform.Storage;

/// <summary>The crash-safe write.</summary>
public sealed partial class FileStore
{
    /// <summary>
    /// Replaces the whole file with <paramref name="text"/>: writes a temporary file beside it, flushes it to
    /// disk, renames it over the target and flushes the folder, so that after a power cut the folder holds the
    /// old file or the new one, never neither. On any failure the old file is left as it was, the temporary
    /// file is removed and the exception is passed on (an <see cref="IOException"/>, or an
    /// <see cref="System.Text.EncoderFallbackException"/> for text that cannot be encoded).
    /// </summary>
    public void WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var target = TargetOf(name);
        // Encode first: a text that cannot be stored must not cost even a temporary file.
        byte[] bytes = Strict.GetBytes(text);
        WriteAt(target, bytes);
    }

    /// <summary>
    /// Replaces the whole file with <paramref name="bytes"/>, crash-safe as <see cref="WriteText"/>: for a caller
    /// that has its content as bytes already (a save made in a buffer it keeps).
    /// </summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteAt(TargetOf(name), bytes);

    // Where a target's writes go: its folder and the temporary file beside it, named once per target and store.
    // The character is saved in the middle of play; naming the paths and a fresh temporary file at each save made
    // strings each time. Writes to one target take turns on its record, so they never share the temporary file.
    private sealed class WriteTarget(string path, string folder, string temp)
    {
        public readonly string Path = path, Folder = folder, Temp = temp;
    }

    private readonly Dictionary<string, WriteTarget> targets = new(StringComparer.Ordinal);

    // The target of a stored name (checked by PathOf the first time).
    private WriteTarget TargetOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (targets)
        {
            if (targets.TryGetValue(name, out var t)) return t;
            string path = PathOf(name);
            string folder = Path.GetDirectoryName(path)!;
            string temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + TempSuffix);
            targets[name] = t = new WriteTarget(path, folder, temp);
            return t;
        }
    }

    private static void WriteAt(WriteTarget target, ReadOnlySpan<byte> bytes)
    {
        lock (target)
        {
            string temp = target.Temp;
            try
            {
                // Written in one call on a bare handle: a stream would be made around it for each save.
                using (var handle = OpenTemp(target))
                {
                    RandomAccess.Write(handle, bytes, 0);
                    RandomAccess.FlushToDisk(handle);
                }
                File.Move(temp, target.Path, overwrite: true);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
            // The new file is in place; a folder that cannot be flushed costs durability, not the write.
            if (!FolderSync.Flush(target.Folder)) Ostrel.Platform.Diagnostics.Log.Warn("could not flush the data folder after replacing " + Path.GetFileName(target.Path));
        }
    }

    // The temporary file, emptied: it is this store's own, left only by a write that failed to remove it. A save
    // in play finds its folder there; one missing (the first write, or removed since) is made and the open tried again.
    private static Microsoft.Win32.SafeHandles.SafeFileHandle OpenTemp(WriteTarget target)
    {
        try
        {
            return File.OpenHandle(target.Temp, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(target.Folder);
            return File.OpenHandle(target.Temp, FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: the failure that brought us here is the one to report.
        }
    }
}
