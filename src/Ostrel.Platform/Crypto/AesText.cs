using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Platform.Crypto;

/// <summary>
/// Text encryption of the saved-character format: AES-128 in CBC mode with PKCS#7 padding, a fresh random
/// 16-byte initialisation vector from the system's cryptographic source for every encryption, and the text
/// form Base64(IV followed by ciphertext) of the UTF-8 plain text. The key is 16 characters whose UTF-8 form
/// is exactly 16 bytes. The format carries no authentication tag (files written before must stay readable);
/// a wrong key or damaged text is caught by the padding and UTF-8 checks, which reject it with
/// overwhelming, though not absolute, likelihood.
/// </summary>
public static class AesText
{
    /// <summary>Bytes of the key, the initialisation vector and one block: 16.</summary>
    public const int BlockSize = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Encrypts <paramref name="plain"/>; throws <see cref="ArgumentException"/> for a key that is not 16 UTF-8 bytes.</summary>
    public static string Encrypt(string plain, string key)
    {
        ArgumentNullException.ThrowIfNull(plain);
        using Aes aes = Create(key);
        byte[] iv = RandomNumberGenerator.GetBytes(BlockSize);
        byte[] body = aes.EncryptCbc(StrictUtf8.GetBytes(plain), iv, PaddingMode.PKCS7);
        byte[] all = new byte[BlockSize + body.Length];
        iv.CopyTo(all, 0);
        body.CopyTo(all, BlockSize);
        return Convert.ToBase64String(all);
    }

    /// <summary>
    /// Decrypts a text made by <see cref="Encrypt"/>. Throws <see cref="CipherTextException"/> when the text
    /// cannot be read with this key, and <see cref="ArgumentException"/> for a key that is not 16 UTF-8 bytes.
    /// </summary>
    public static string Decrypt(string b64, string key)
    {
        ArgumentNullException.ThrowIfNull(b64);
        using Aes aes = Create(key);
        byte[] all;
        try
        {
            all = Convert.FromBase64String(b64);
        }
        catch (FormatException e)
        {
            throw new CipherTextException("encrypted text is not Base64", e);
        }
        if (all.Length < 2 * BlockSize || all.Length % BlockSize != 0)
            throw new CipherTextException("encrypted text has " + all.Length + " bytes, not an IV and whole blocks");
        byte[] plain;
        try
        {
            plain = aes.DecryptCbc(all.AsSpan(BlockSize), all.AsSpan(0, BlockSize), PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new CipherTextException("encrypted text does not decrypt with this key (wrong key or damaged)", e);
        }
        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            throw new CipherTextException("decrypted bytes are not UTF-8 text (wrong key or damaged)", e);
        }
    }

    internal static Aes Create(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        byte[] bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != BlockSize)
            throw new ArgumentException("the key must be 16 bytes of UTF-8, it has " + bytes.Length, nameof(key));
        Aes aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
