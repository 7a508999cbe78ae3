using System.Globalization;

namespace Ostrel.Platform.Storage;

/// <summary>A file refused by a read because it is larger than the cap the reader set; nothing of it was read.</summary>
public sealed class FileTooLargeException : IOException
{
    /// <summary>Creates the error for <paramref name="path"/> of <paramref name="length"/> bytes against a cap of <paramref name="maxBytes"/>.</summary>
    public FileTooLargeException(string path, long length, long maxBytes)
        : base("file is larger than the cap of " + maxBytes.ToString(CultureInfo.InvariantCulture) + " bytes ("
               + length.ToString(CultureInfo.InvariantCulture) + " bytes): " + Path.GetFileName(path))
    {
        Length = length;
        MaxBytes = maxBytes;
    }

    /// <summary>The size of the file when it was refused.</summary>
    public long Length { get; }

    /// <summary>The cap it exceeded.</summary>
    public long MaxBytes { get; }
}
