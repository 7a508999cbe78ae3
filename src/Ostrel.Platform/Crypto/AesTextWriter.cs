using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Unicode;

namespace Ostrel.Platform.Crypto;

/// <summary>
/// The text of <see cref="AesText.Encrypt"/> made from UTF-8 bytes into buffers this writer keeps, as the
/// UTF-8 bytes of the Base64 text: for a caller that seals often (the saves during play), so that a save
/// costs no new copy of the plain text's bytes, the ciphertext and the Base64 text each time. Not for use
/// from two threads at once.
/// </summary>
public sealed class AesTextWriter : IDisposable
{
    private Aes? aes;
    private string? aesKey;
    private byte[] sealedBytes = [];
    private byte[] text = [];

    /// <summary>
    /// Encrypts <paramref name="plainUtf8"/> under a fresh random vector. The bytes returned are valid until
    /// the next call. Throws <see cref="ArgumentException"/> for bytes that are not UTF-8 (no reader could
    /// decrypt them to text) and for a key that is not 16 UTF-8 bytes.
    /// </summary>
    public ReadOnlySpan<byte> EncryptToUtf8(ReadOnlySpan<byte> plainUtf8, string key)
    {
        if (!Utf8.IsValid(plainUtf8)) throw new ArgumentException("the plain text is not UTF-8", nameof(plainUtf8));
        var cipher = AesFor(key);
        int body = cipher.GetCiphertextLengthCbc(plainUtf8.Length, PaddingMode.PKCS7);
        int all = AesText.BlockSize + body;
        Fit(ref sealedBytes, all);
        var iv = sealedBytes.AsSpan(0, AesText.BlockSize);
        RandomNumberGenerator.Fill(iv);
        cipher.EncryptCbc(plainUtf8, iv, sealedBytes.AsSpan(AesText.BlockSize, body), PaddingMode.PKCS7);
        Fit(ref text, Base64.GetMaxEncodedToUtf8Length(all));
        Base64.EncodeToUtf8(sealedBytes.AsSpan(0, all), text, out _, out int written);
        return text.AsSpan(0, written);
    }

    private Aes AesFor(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (aes != null && string.Equals(key, aesKey, StringComparison.Ordinal)) return aes;
        var made = AesText.Create(key);
        aes?.Dispose();
        aes = made;
        aesKey = key;
        return made;
    }

    // Buffers grow to twice what is asked, so a text that grows a little at a time is not copied each save: a
    // character saved as it is made has room for what play adds to it before its saves in play need more.
    private static void Fit(ref byte[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new byte[Math.Max(2 * length, buffer.Length * 2)];
    }

    /// <inheritdoc />
    public void Dispose()
    {
        aes?.Dispose();
        aes = null;
        aesKey = null;
    }
}
