namespace Ostrel.Platform.Crypto;

/// <summary>
/// Thrown by <see cref="AesText.Decrypt"/> when a text cannot be read back: not Base64, too short, not a
/// whole number of blocks, bad padding (a wrong key or damage), or a result that is not UTF-8 text.
/// The message never contains the key or the text.
/// </summary>
public sealed class CipherTextException : Exception
{
    /// <summary>Creates the exception with a reason.</summary>
    public CipherTextException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
