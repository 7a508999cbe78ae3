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
        string target = PathOf(name);
        // Encode first: a text that cannot be stored must not cost even a temporary file.
        byte[] bytes = Strict.GetBytes(text);
        WriteAt(target, bytes);
    }

    /// <summary>
    /// Replaces the whole file with <paramref name="bytes"/>, crash-safe as <see cref="WriteText"/>: for a caller
    /// that has its content as bytes already (a save made in a buffer it keeps).
    /// </summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteAt(PathOf(name), bytes);

    private static void WriteAt(string target, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(target)!;
        // A save in play finds its folder there: asking to make it would make a folder record each time.
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + TempSuffix);
        try
        {
            // Unbuffered: the content is written in one call, and a stream buffer would be made for each write.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        // The new file is in place; a folder that cannot be flushed costs durability, not the write.
        if (!FolderSync.Flush(folder)) Ostrel.Platform.Diagnostics.Log.Warn("could not flush the data folder after replacing " + Path.GetFileName(target));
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
